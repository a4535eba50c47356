using Orvane.Content.Kit;
using Orvane.Content.Sound;

namespace Orvane.Content;

// The rotator box: a row of star dials below, a row of toothed dials above, each to be turned home to the mark over it; a star
// at each row's end turns when the row is home, and the button above rises when both are.
public static partial class Level8Cage
{
    static readonly float[] RowHeights = [-66, 4, 70];

    static void RotatorBox(CageBuilder cage, Spot face)
    {
        var box = cage.Part("boxRotator");
        for (int n = 1; n <= 4; n++)
        {
            Dial(cage, box, face, $"starRotator{n}", new(-105 + 60 * (n - 1), RowHeights[0]), star: true);
            Dial(cage, box, face, $"complexRotator{n}", new(-105 + 60 * (n - 1), RowHeights[1]), star: false);
        }
        // Each row's star, on the right: its points fold out when the row is home.
        foreach (var (name, row) in new[] { ("star1", 0), ("star2", 1) })
        {
            var at = new Vector2(118, RowHeights[row]);
            var star = Place(cage, name, face, at, 2);
            star.Own(Copper, mesh => mesh.Plate(StarOutline(5, 16, 6), 0, 3, 0.8f));
            star.Own(Steel, mesh => mesh.Ball(new(0, 0, 4), 3.5f, 8));
            star.Turn(face.Out, -144, 0.8f);
            star.Body.Add(Mechanisms.Iris());
        }
        cage.Part("empCD");
        Button(cage, "empButton3", "button3", "cD", face, new(0, RowHeights[2]));
        Zoom.Frame(cage, "rotatorsBottomZoom", "camRotatorsBottom", face.Moved(0, RowHeights[0]), new(270, 62), depth: 40);
        Zoom.Frame(cage, "rotatorsMiddleZoom", "camRotators", face.Moved(0, RowHeights[1]), new(270, 62), depth: 40);
        Zoom.Frame(cage, "rotatorsTopZoom", "camRotatorsButton", face.Moved(0, RowHeights[2]), new(270, 58), depth: 40);
    }

    /// <summary>A dial of eight stops that turns clockwise, its ivory pointer up at home under a copper mark.</summary>
    static void Dial(CageBuilder cage, Part box, Spot face, string name, Vector2 at, bool star)
    {
        box.On(Copper, face, at + new Vector2(0, 29), 0, mesh => mesh.Plate([new(-5, 5), new(5, 5), new(0, -3)], 0, 2, 0.5f));
        for (int k = 0; k < 8; k++)
        {
            var tick = at + Outline.Direction(MathF.Tau * k / 8 + MathF.PI / 2) * 25;
            box.On(Steel, face, tick, 0, mesh => mesh.Ball(Vector3.Zero, 1.6f, 6));
        }
        var dial = Place(cage, name, face, at, 1);
        if (star)
            dial.Own(Steel, mesh => mesh.Plate(StarOutline(8, 21, 15), 0, 5, 1));
        else
            dial.Own(Steel, mesh => mesh.Gear(12, 3.2f, 5, spokes: 4));
        dial.Own(Ivory, mesh => mesh.Plate([new(-3.5f, 0), new(3.5f, 0), new(2, 19), new(0, 22), new(-2, 19)], 5, 7, 0.6f));
        dial.Own(Brass, mesh => mesh.Ball(new(0, 0, 7), 4, 10));
        dial.Box(new(0, 0, 4), new(54, 54, 12));
        dial.Turn(face.Out, -360, 2, eased: false);
        dial.Body.Add(Mechanisms.Dial());
    }

    static List<Vector2> StarOutline(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => Outline.Direction(MathF.PI / 2 + MathF.PI * i / points) * (i % 2 == 0 ? outer : inner))];
}
