using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The rotator box: four star dials on the left, four toothed dials on the right, each to be turned home to the mark over it; a
// screw in the middle of each set turns when the set is home, and the button above rises when both are.
public static partial class Level8Cage
{
    /// <summary>The middles of the two sets of four dials, the star set on the left, and of the button above them.</summary>
    static readonly Vector2 StarSet = new(-64, -34), ComplexSet = new(64, -34), RotatorButton = new(0, 57);

    const float DialPitch = 60, DialRadius = 25;

    static void RotatorBox(CageBuilder cage, Spot face)
    {
        var box = cage.Part(N.boxRotator);
        for (int n = 1; n <= 4; n++)
        {
            var offset = new Vector2(n % 2 == 1 ? -DialPitch / 2 : DialPitch / 2, n <= 2 ? DialPitch / 2 : -DialPitch / 2);
            Dial(cage, box, face, N.starRotatorList[n - 1], StarSet + offset, star: true);
            Dial(cage, box, face, N.complexRotatorList[n - 1], ComplexSet + offset, star: false);
        }
        // A slotted screw in the middle of each set, which gives a quarter turn when its four dials are home: plain hardware, so
        // that nothing between the dials reads as a symbol to be matched.
        foreach (var (name, set) in new[] { (N.star1, StarSet), (N.star2, ComplexSet) })
        {
            var screw = cage.Placed(name, face, set, 2);
            screw.Own(Steel, mesh => mesh.Outward("M0 0 L8 0 L8 1.5 C7.5 3.5 4 4.5 0 4.5", 20));
            screw.Own(Dark, mesh => mesh.Block(new(0, 0, 4.3f), new(11, 2, 1), 0.2f, 0.5f));
            screw.Turn(face.Out, -90, 0.8f);
            screw.Body.Add(Mechanisms.Iris());
        }
        cage.Part(N.empCD);
        Button(cage, N.empButton3, N.button3, N.cDList, face, RotatorButton);
        // The three views show the same board, and in each the other two areas can be tapped. The star set's area stands out
        // over its dials, where a press from afar must meet it; the toothed set's lies flat on the board, under the dials' faces,
        // so that a finger on a toothed dial takes the dial after the star set's view was come in by; and the button's area
        // stops short of the dials' top row.
        Zoom.Frame(cage, N.rotatorsBottomZoom, N.camRotatorsBottom, face.Moved(StarSet.X, StarSet.Y), new(120, 124), depth: 40);
        Zoom.Frame(cage, N.rotatorsMiddleZoom, N.camRotators, face.Moved(ComplexSet.X, ComplexSet.Y), new(120, 124), depth: 4);
        Zoom.Frame(cage, N.rotatorsTopZoom, N.camRotatorsButton, face.Moved(RotatorButton.X, RotatorButton.Y - 2), new(160, 40), depth: 40);
        // Whichever part the player works, the close-up shows the whole board: both sets, their stars and the button.
        foreach (var camera in new[] { N.camRotatorsBottom, N.camRotators, N.camRotatorsButton })
            Zoom.Camera(cage, camera, face, new(270, 206), depth: 40);
    }

    /// <summary>A dial of eight stops that turns clockwise, its ivory pointer up at home under a copper mark.</summary>
    static void Dial(CageBuilder cage, Part box, Spot face, string name, Vector2 at, bool star)
    {
        box.Drawn(Copper, face, at + new Vector2(0, DialRadius + 4), 0, mesh => mesh.Plate([new(-5, 5), new(5, 5), new(0, -3)], 0, 2, 0.5f));
        for (int k = 0; k < 8; k++)
        {
            var tick = at + Outline.Direction(MathF.Tau * k / 8 + MathF.PI / 2) * (DialRadius - 1);
            box.Drawn(Steel, face, tick, 0, mesh => mesh.Ball(Vector3.Zero, 1.6f, 6));
        }
        var dial = cage.Dial(name, face, at, 1);
        if (star)
            dial.Own(Steel, mesh => mesh.Plate(StarOutline(8, DialRadius - 3, DialRadius - 9), 0, 5, 1));
        else
            dial.Own(Steel, mesh => mesh.Outward("M0 0 L21 0 L22 2 L21 5 L0 5", 72, flutes: (a, p) => p.X > 17 ? 2f * MathF.Cos(a * 12) : 0));
        dial.Pointer(Ivory, 0, DialRadius - 4, 5);
        dial.Own(Brass, mesh => mesh.Ball(new(0, 0, 7), 4, 10));
        dial.Box(new(0, 0, 5), new(2 * DialRadius + 4, 2 * DialRadius + 4, 10));
    }

    static List<Vector2> StarOutline(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => Outline.Direction(MathF.PI / 2 + MathF.PI * i / points) * (i % 2 == 0 ? outer : inner))];
}
