using SkiaSharp;
using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The tubes box: in three stages a copper pipe and a steel pipe swing towards each other and apart; the big button drops a
// clamp on the joint, which holds only if the pipes are nearly meeting, and then the next stage starts.
public static partial class Level8Cage
{
    /// <summary>How long each stage's pipes take to meet: the later stages swing faster.</summary>
    static readonly float[] StageSeconds = [2, 1.5f, 1.2f];

    const float PipeReach = 40;

    static void TubesBox(CageBuilder cage, Spot face)
    {
        var box = cage.Part(N.boxTubes);
        for (int k = 1; k <= 3; k++)
        {
            float y = 62 - 58 * (k - 1), seconds = StageSeconds[k - 1];
            var joint = new Vector2(-30, y);
            // The pipes run in a dark channel; a copper collar marks where they meet.
            box.Drawn(Dark, face, joint, 0, mesh => mesh.Block(Vector3.Zero, new(200, 26, 1), 0.3f, 6));
            box.Drawn(Copper, face, joint + new Vector2(0, -16), 0, mesh => mesh.Block(Vector3.Zero, new(8, 4, 3), 0.8f, 1));

            // Seen from the front the copper pipe comes from the left, the steel one from the right; at the end of their
            // swing they meet at the collar, where the coupling on the copper pipe's tip slides over the joint.
            var restD = joint - new Vector2(PipeReach + 2, 0);
            var pipeD = cage.Placed(N.pipeDList[k - 1], face, restD, 10);
            pipeD.Drawn(Copper, face, restD, 10, mesh => mesh.Tube([new(-60, 0, 0), new(0, 0, 0)], 6, 12));
            pipeD.Drawn(Copper, face, restD, 10, mesh => mesh.Tube([new(-62, 0, 0), new(-56, 0, 0)], 8.5f, 12));
            pipeD.Slide(face.Right * PipeReach, seconds);
            pipeD.Body.Add(Mechanisms.Drawer());
            var restT = joint + new Vector2(PipeReach + 2, 0);
            var pipeT = cage.Placed(N.pipeTList[k - 1], face, restT, 10);
            // The steel pipe is a little shorter, so that the top one ends short of the ring round the box's button.
            pipeT.Drawn(Steel, face, restT, 10, mesh => mesh.Tube([new(0, 0, 0), new(54, 0, 0)], 6, 12));
            pipeT.Drawn(Steel, face, restT, 10, mesh => mesh.Tube([new(-1, 0, 0), new(3, 0, 0)], 7.5f, 12));
            pipeT.Slide(-face.Right * PipeReach, seconds);
            pipeT.Body.Add(Mechanisms.Socket());

            var grabbers = cage.Placed(N.grabbersList[k - 1], face, restD, 10);
            grabbers.Drawn(Brass, face, restD, 10, mesh => mesh.Tube([new(-16, 0, 0), new(-2, 0, 0)], 9.5f, 12));
            grabbers.Drawn(Brass, face, restD, 10, mesh => mesh.Tube([new(-15, 0, 0), new(-13, 0, 0)], 11, 12));
            grabbers.Slide(face.Right * 12, 0.45f);
            grabbers.Body.Add(Mechanisms.Button());
        }

        var catchAt = new Vector2(100, -40);
        cage.Part(N.empButtonPipes).At(face.World(catchAt.X, catchAt.Y), face.Rotation);
        // It glows as it goes in, the level's sign that the pipes were told to turn.
        PushButton.Round(cage, N.buttonPipes, face.Moved(catchAt.X, catchAt.Y), cap: new(PushButton.Glowing(Copper), "M0 0 L26 0 L27 6 L24 9 L0 9", 32),
            press: 6, seconds: 0.2f, touch: PushButton.Touch.Box(new(0, 0, 8), new(56, 56, 16)));
        // Its ivory cap is flat, and on its face two pipe ends meet in a clamp: the button clamps the pipes where they meet.
        var cap = cage.Placed(N.buttonPipesZoom, face, catchAt, 9);
        cap.Own(Ivory, mesh => mesh.Outward("M0 0 L20 0 L20 6 L18.5 8 L0 8", 32)).Box(new(0, 0, 5), new(46, 46, 12));
        cap.Own(Finishes.Engraved(ClampSign(), Dark, Ivory), mesh => mesh.Plate(Outline.Polygon(32, 18.2f), 7.6f, 8.2f, 0.2f, uvSize: new(36, 36)));

        cage.Part(N.empDD);
        Button(cage, N.empButton4, N.button4, N.dDList, face, new(100, 55));
        Zoom.Frame(cage, N.tubesZoom, N.camTubes, face, new(270, 206), depth: 60);
    }

    /// <summary>The catch button's sign: a copper pipe and a steel one meeting end to end, and the clamp's jaws closing on the joint.</summary>
    static Texture ClampSign() => Engraving.Relief(256, 256, 3, canvas =>
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRect(14, 104, 108, 48, white);
        canvas.DrawRect(134, 104, 108, 48, white);
        foreach (float way in new[] { 1f, -1f })
        {
            // A jaw either side of the joint, with a broad arrowhead pointing at it.
            float jaw = 128 - way * 74;
            canvas.DrawRect(80, jaw - 12, 96, 24, white);
            using var head = new SKPath();
            head.MoveTo(96, jaw + way * 12);
            head.LineTo(160, jaw + way * 12);
            head.LineTo(128, jaw + way * 40);
            head.Close();
            canvas.DrawPath(head, white);
        }
    }, repeats: false);
}
