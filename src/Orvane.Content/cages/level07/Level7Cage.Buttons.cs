using Orvane.Core;
using N = Orvane.Core.LevelBase7.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The five buttons: jewelled steel leaves that close over the golden piece. A copper star runs across them from a ringed start
// jewel, one stroke to each jewel in the order the script wants; solved, the leaves part and uncover the piece.
public static partial class Level7Cage
{
    const float LeafRadius = 82, JewelRadius = 58, LeafBase = 18, LeafTop = 24, LeafDraw = 22;

    /// <summary>
    /// How far the bezel reaches: past the leaves drawn out by more than they stand over it, so that, seen from the buttons' close
    /// view, opened they lie within its rim and not over the panel's edge.
    /// </summary>
    const float BezelRadius = LeafRadius + LeafDraw + 8;

    /// <summary>Amber glass that glows as its button goes down.</summary>
    static readonly Material Amber = new(Shading.Plain)
    {
        Colour = Colour.Linear(0xa85a14),
        Roughness = 0.15f,
        EmissionColor = new Colour(0.95f, 0.5f, 0.1f, 1),
    };

    /// <summary>Where button k (1 to 5) stands round the star: the order's k-th stroke leads every second corner on.</summary>
    static float ButtonDegrees(int button)
    {
        int place = Array.IndexOf(Level7.simonSolution, button - 1);
        return 90 + 72 * (2 * place % 5);
    }

    static Vector2 Jewel(int button) => Outline.Direction(ButtonDegrees(button) * Maths.DegreesToRadians) * JewelRadius;

    static void Buttons(CageBuilder cage, Spot face)
    {
        var panel = cage.Placed(N.Circle_028, face, Vector2.Zero);
        panel.Drawn(Walnut, face, Vector2.Zero, 0, mesh => mesh.Block(new(0, 0, 3), new(250, 230, 6), 1.5f, 10))
            .Drawn(Copper, face, Vector2.Zero, 6, mesh => mesh.Plate(Outline.Polygon(72, BezelRadius), 0, LeafBase - 6, 1, hole: LeafRadius + 2))
            .Drawn(Steel, face, Vector2.Zero, 6, mesh => mesh.Plate(Outline.Polygon(60, LeafRadius + 3), 0, 1.5f, 0.4f))
            // Under the leaves, the piece's five-sided bed.
            .Drawn(Dark, face, Vector2.Zero, 7.5f, mesh => mesh.Plate(Outline.Polygon(5, PieceRadius + 6), 0, 0.6f, 0.2f));
        // The bezel's beads are all alike: five larger ones among them were taken for five more buttons.
        for (int k = 0; k < 60; k++)
            panel.Drawn(Steel, face, Outline.Direction(k * MathF.Tau / 60) * (LeafRadius + 8), LeafBase, mesh => mesh.Ball(Vector3.Zero, 1.2f, 5));

        cage.Pickup(N.PentaPickup, face.Moved(0, 0, 7.5f), Bounds.Around(new(0, 0, 4), new(56, 56, 8)), material: Gold, item: Piece);

        var strokes = StarStrokes();
        for (int button = 1; button <= 5; button++)
        {
            float degrees = ButtonDegrees(button);
            var outward = Outline.Direction(degrees * Maths.DegreesToRadians);
            var leaf = cage.Placed(N.SimonList[button - 1], face, Vector2.Zero, LeafBase);
            var sector = Enumerable.Range(0, 9).Select(i => Outline.Direction((degrees - 35 + 70 * i / 8f) * Maths.DegreesToRadians) * LeafRadius);
            var outline = new List<Vector2> { outward * 6 };
            outline.AddRange(sector);
            leaf.Drawn(Steel, face, Vector2.Zero, LeafBase, mesh => mesh.Plate(outline, 0, LeafTop - LeafBase, 1.2f));
            // A bright wear ring round the jewel, where the finger goes.
            leaf.Drawn(Copper, face, Jewel(button), LeafTop, mesh => mesh.Disc(new(0, 0, 1.6f), "M9 0 L15 0 L15 1.6 L9 1.6", 24));
            foreach (var stroke in strokes)
            {
                foreach (var run in InSector(stroke, degrees))
                    leaf.Drawn(Copper, face, Vector2.Zero, LeafTop + 0.6f, mesh => mesh.Tube([.. run.Select(p => new Vector3(p, 0))], 1.5f, 6));
            }
            if (button == StartButton)
                leaf.Drawn(Copper, face, Jewel(button), LeafTop, mesh => mesh.Disc(new(0, 0, 2.4f), "M16.5 0 L20.5 0 L20.5 2.4 L16.5 2.4", 28));
            // Every stroke carries its arrowhead, on the leaf it leaves from: with one on the first stroke only, the way round the
            // star was a guess at its second jewel, which has two strokes to it.
            foreach (var stroke in strokes)
            {
                var at = ArrowAt(stroke);
                if (InLeaf(at, degrees))
                    leaf.Drawn(Gold, face, at, LeafTop + 0.6f, mesh => ArrowHead(mesh, stroke));
            }
            leaf.ShapeCollider();
            // Pressed, a leaf sinks a little; solved, it rises clear of the bezel's beads and draws outward, just far enough to
            // uncover the piece and no further than the bezel's rim.
            PushButton.Moves(leaf, face, press: 2).Slide(face.Out * 6 + (face.Right * outward.X + face.Up * outward.Y) * LeafDraw, 1.2f);

            var glow = cage.Placed(N.SimonGlowList[button - 1], face, Jewel(button), LeafTop);
            PushButton.Glow(glow.Own(Amber, mesh => mesh.Disc(new(0, 0, 7), "M0 0 L4 0.5 C8 2 9.5 5 9 7 L0 7", 24)), leaf);
        }
        Zoom.Frame(cage, N.simonZoom, N.camSimon, face, new(260, 240), depth: 30);
    }

    static int StartButton => Level7.simonSolution[0] + 1;

    /// <summary>The star's five strokes from jewel to jewel in the order, the last one home to the start.</summary>
    static List<(Vector2 From, Vector2 To)> StarStrokes()
    {
        var order = Level7.simonSolution;
        return [.. order.Select((button, k) => (Jewel(button + 1), Jewel(order[(k + 1) % order.Length] + 1)))];
    }

    /// <summary>The pieces of a stroke that lie over the leaf whose middle is at the angle, each a run of points.</summary>
    static IEnumerable<List<Vector2>> InSector((Vector2 From, Vector2 To) stroke, float degrees)
    {
        var run = new List<Vector2>();
        for (int i = 0; i <= 60; i++)
        {
            var p = Vector2.Lerp(stroke.From, stroke.To, i / 60f);
            float off = MathF.Abs(Maths.Repeat(MathF.Atan2(p.Y, p.X) * Maths.RadiansToDegrees - degrees + 180, 360) - 180);
            // The strokes stop short of the leaves' edges, as a line cut across separate leaves would.
            if (off < 34 && p.Length() > 8)
            {
                run.Add(p);
                continue;
            }
            if (run.Count > 1)
                yield return run;
            run = [];
        }
        if (run.Count > 1)
            yield return run;
    }

    /// <summary>A stroke's arrowhead, just clear of the ring round the jewel it leaves from.</summary>
    static Vector2 ArrowAt((Vector2 From, Vector2 To) stroke) => stroke.From + Vector2.Normalize(stroke.To - stroke.From) * 28;

    /// <summary>Whether a point lies on the leaf whose middle is at the angle, clear of the leaves' edges.</summary>
    static bool InLeaf(Vector2 point, float degrees) =>
        MathF.Abs(Maths.Repeat(MathF.Atan2(point.Y, point.X) * Maths.RadiansToDegrees - degrees + 180, 360) - 180) < 30 && point.Length() > 12;

    /// <summary>A solid gilt arrowhead on a stroke, its point leading on from the jewel the stroke leaves.</summary>
    static void ArrowHead(MeshBuilder mesh, (Vector2 From, Vector2 To) stroke)
    {
        var along = Vector2.Normalize(stroke.To - stroke.From);
        var side = new Vector2(-along.Y, along.X);
        mesh.Plate([along * 9, -along * 7 + side * 7.5f, -along * 3, -along * 7 - side * 7.5f], 0, 2, 0.3f);
    }
}
