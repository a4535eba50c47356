using SkiaSharp;
using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The tubes box: in three stages a copper pipe and a steel pipe swing towards each other and apart by themselves, each in its
// channel; the big button under them slides a sleeve over the joint, which holds only if the pipes' ends are inside the lit
// window where they meet, and then the next stage starts.
public static partial class Level8Cage
{
    /// <summary>
    /// How long each stage's pipes take to meet: the later stages swing faster. A clamp holds for the last fifth of the swing in
    /// and the first fifth of the swing out, two fifths of this in all, which is at least 1.2 s: long enough to be seen and
    /// pressed at a few frames a second.
    /// </summary>
    static readonly float[] StageSeconds = [3.5f, 3.2f, 3];

    const float PipeReach = 40;

    /// <summary>
    /// How far either side of the joint the lit window runs: the copper pipe's end is inside it from four fifths of its swing's
    /// time on, which is when a clamp holds, and the steel pipe's end at the same time. The swing eases, so by then the pipes
    /// have come further than four fifths of their way.
    /// </summary>
    static readonly float WindowHalf = PipeReach * (1 - Maths.SmoothStep(0, 1, 0.8f)) + 2;

    /// <summary>The level's lamps: the window where the pipes meet, the ring round the catch button, the rims of risen box buttons.</summary>
    static readonly Material TubesLamp = Finishes.Plain(0xffc070, 0.4f) with { EmissionColor = new Colour(1, 0.62f, 0.22f, 1) };

    static void TubesBox(CageBuilder cage, Spot face)
    {
        var box = cage.Part(N.boxTubes);
        for (int k = 1; k <= 3; k++)
        {
            // The joints stand in a column straight over the catch button, so that the button is seen to act where they meet.
            float y = 72 - 34 * (k - 1), seconds = StageSeconds[k - 1];
            var joint = new Vector2(0, y);
            // The pipes run in a dark channel; round the joint a lit window, a bar above and below the pipes' path and a post at
            // either end, that both pipes' ends must be inside for a clamp to hold.
            box.Drawn(Dark, face, joint, 0, mesh => mesh.Block(Vector3.Zero, new(200, 24, 1), 0.3f, 6));
            box.Drawn(TubesLamp, face, joint, 0.6f, mesh =>
            {
                // Flat inlays of four corners each: the window is drawn three times over on the box.
                foreach (float side in new[] { -1f, 1f })
                {
                    mesh.Plate(Outline.Rectangle(2 * WindowHalf, 1.8f, new(0, side * 9.5f)), 0, 0.6f, 0.1f);
                    mesh.Plate(Outline.Rectangle(2, 21, new(side * WindowHalf, 0)), 0, 0.6f, 0.1f);
                }
            });

            // Seen from the front the copper pipe comes from the left, the steel one from the right; at the end of their swing
            // they meet in the window. Neither has a knob or a collar to take hold of: they are not for the hand.
            var restD = joint - new Vector2(PipeReach + 2, 0);
            var pipeD = cage.Placed(N.pipeDList[k - 1], face, restD, 10);
            pipeD.Drawn(Copper, face, restD, 10, mesh => mesh.Tube([new(-60, 0, 0), new(0, 0, 0)], 6, 12));
            pipeD.Slide(face.Right * PipeReach, seconds);
            pipeD.Body.Add(Mechanisms.Drawer());
            var restT = joint + new Vector2(PipeReach + 2, 0);
            var pipeT = cage.Placed(N.pipeTList[k - 1], face, restT, 10);
            pipeT.Drawn(Steel, face, restT, 10, mesh => mesh.Tube([new(0, 0, 0), new(58, 0, 0)], 6, 12));
            pipeT.Slide(-face.Right * PipeReach, seconds);
            pipeT.Body.Add(Mechanisms.Socket());

            // The clamp: a thin brass sleeve flush on the copper pipe's end, riding with it, that the button slides on over the
            // joint; it holds only where the steel pipe's end is there to be taken.
            var grabbers = cage.Placed(N.grabbersList[k - 1], face, restD, 10);
            grabbers.Drawn(Brass, face, restD, 10, mesh => mesh.Tube([new(-9, 0, 0), new(0, 0, 0)], 6.8f, 12));
            grabbers.Slide(face.Right * 10, 0.45f);
            grabbers.Body.Add(Mechanisms.Button());

            // Over the joint a lamp, lit while a press would hold: the copper pipe is inside the window and its sleeve still open.
            // It stays dark while the stage waits its turn or is already clamped, so that only the row the button acts on lights.
            var lampAt = joint + new Vector2(0, 16);
            box.Drawn(Dark, face, lampAt, 0.6f, mesh => mesh.Plate(Outline.Polygon(16, 5), 0, 0.6f, 0.2f));
            var lamp = new Part(cage, new SceneObject($"tubesMeet{k}", box.Body))
                .Drawn(TubesLamp, face, lampAt, 1.2f, mesh => mesh.Plate(Outline.Polygon(16, 4.2f), 0, 0.6f, 0.2f));
            var (pipeIn, sleeveOn) = (Telltale.MovedFrom(pipeD.Body, PipeReach * Maths.SmoothStep(0, 1, 0.8f)), Telltale.MovedFrom(grabbers.Body, 1));
            string sleeveName = grabbers.Body.Name;
            Telltale.Watching(lamp, pipeD.Body.Name, pipe => pipeIn(pipe) && !pipe.Children.Any(sleeve => sleeve.Name == sleeveName && sleeveOn(sleeve)));
        }

        var catchAt = new Vector2(0, -50);
        cage.Part(N.empButtonPipes).At(face.World(catchAt.X, catchAt.Y), face.Rotation);
        // A lit ring round the button, which is the box's one control: the pipes swing by themselves.
        box.Drawn(TubesLamp, face, catchAt, 0, mesh => mesh.Outward("M31 0 L35 0 L35 2 L31 2", 32));
        // It glows as it goes in, the level's sign that the pipes were told to turn.
        PushButton.Round(cage, N.buttonPipes, face.Moved(catchAt.X, catchAt.Y), cap: new(PushButton.Glowing(Copper), "M0 0 L26 0 L27 6 L24 9 L0 9", 32),
            press: 6, seconds: 0.2f, touch: PushButton.Touch.Box(new(0, 0, 8), new(60, 60, 16)));
        // Its ivory cap is flat, and on its face a finger presses where two pipe ends meet: press here to clamp the pipes.
        var cap = cage.Placed(N.buttonPipesZoom, face, catchAt, 9);
        cap.Own(Ivory, mesh => mesh.Outward("M0 0 L20 0 L20 6 L18.5 8 L0 8", 32)).Box(new(0, 0, 5), new(46, 46, 12));
        cap.Own(Finishes.Engraved(ClampSign(), Dark, Ivory), mesh => mesh.Plate(Outline.Polygon(32, 18.2f), 7.6f, 8.2f, 0.2f, uvSize: new(36, 36)));

        cage.Part(N.empDD);
        Button(cage, N.empButton4, N.button4, N.dDList, face, new(96, -50));
        Zoom.Frame(cage, N.tubesZoom, N.camTubes, face, new(270, 206), depth: 60);
    }

    /// <summary>The catch button's sign: a copper pipe and a steel one meeting end to end, and a finger pressing on the joint.</summary>
    static Texture ClampSign() => Engraving.Relief(256, 256, 3, canvas =>
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRect(14, 184, 106, 40, white);
        canvas.DrawRect(136, 184, 106, 40, white);
        // The hand points down, its fingertip on the gap between the pipes' ends.
        PressSigns.PressingFinger(canvas, 128, 172, 1.15f);
    }, repeats: false);
}
