using Orvane.Core;
using N = Orvane.Core.LevelBase12.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The big box: a lacquered barrel on the drum's left. Its front carries three rings round three element spheres, three selectors
// and the middle sphere that shows each selector's pattern; rolled over, its back carries four rings round four spheres and a
// six-leaf iris over the second rotator part.
public static partial class Level12Cage
{
    const float BigLength = 380, BigSection = 150;

    /// <summary>Where the rings' middles stand on the front and on the back, and the row of the selectors and middle sphere.</summary>
    static readonly float[] FrontRings = [-125, 0, 125], BackRings = [-138, -46, 46, 138];

    const float RingRow = 26, LowRow = -46, RingRadius = 33, SphereRadius = 18;

    /// <summary>Where the middle sphere stands, right of the selectors and under the gap between the second and third rings.</summary>
    const float MidX = 72, MidY = -40, MidRadius = 29;

    static void BigBox(CageBuilder cage, GlobeBody body)
    {
        // Its face stands out only so far that its outer corners stay inside the cage's round.
        var (box, front, back) = Barrel(cage, body.OnDrum(BigBoxDegrees, AxleHeight), 412, N.empPuzzleBoxBig, N.puzzleBoxBig, BigLength, BigSection,
            2.4f, N.ballsZoom, N.camBalls);
        PatternFace(cage, box, front);
        BackFace(cage, box, back);
    }

    static void PatternFace(CageBuilder cage, Part box, Spot face)
    {
        // A silver panel framed with a bead, and under each ring a shallow well.
        var (rings, areas, spheres) = (N.SpherePuzzleRingList, N.SPRingZoomList, N.SpherePuzzleSphereList);
        var raised = face.Moved(0, 0, 1.5f);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(FrontRings[i], RingRow);
            TurningRing(cage, rings[i], areas[i], raised, at, RingRadius);
            if (i == 2)
                cage.Placed(N.empHelper, raised, at, 8 + SphereRadius * 0.4f);
            ElementBall(cage, spheres[i], raised.Moved(at.X, at.Y, 8 + SphereRadius * 0.4f), SphereRadius);
        }

        // The selectors, each marked with its number of dots, left of the middle sphere, which shows the selected pattern with
        // the same dots above it.
        var (selectors, caps, glows, zooms) = (N.SpherePuzzleButtonList, N.sphereButtonList, N.sphereButtonGlowList, N.SPButtonZoomList);
        for (int r = 0; r < 3; r++)
        {
            var seat = raised.Moved(-150 + 50 * r, LowRow);
            Selector(cage, selectors[r], caps[r], glows[r], zooms[r], seat, r);
            box.Drawn(Ivory, seat, Vector2.Zero, 0, mesh => Dots(mesh, r + 1, new(0, 27), 0.8f));
        }

        var mid = raised.Moved(MidX, MidY, 4);
        var faces = new (float, Material, Action<MeshBuilder>)[3];
        for (int r = 0; r < 3; r++)
        {
            int row = r;
            faces[r] = (r * 0.5f, BlackLacquer, mesh =>
            {
                // Each sphere's element in its own lacquer, left to right as the spheres stand, under the selector's dots.
                for (int i = 0; i < 3; i++)
                {
                    var essence = Showing(Level12.spherePuzzleSolution[row, i]);
                    var at = new Vector2(-15 + 15 * i, -3);
                    mesh.Use(ElementColours[(int)essence]).With(Matrix4x4.CreateTranslation(at.X, at.Y, 0), () => mesh.Plate(Outline.Polygon(20, 6.8f), 0, 0.8f, 0.2f));
                    mesh.Use(Ivory);
                    Sign(mesh, essence, at, 8, 1.2f, 0.75f);
                }
                Dots(mesh, row + 1, new(0, 11), 0.4f, small: true);
            }
            );
        }
        FacedBall(cage, N.SpherePuzzleSphereMid, mid, MidRadius, mid.Right, 240, faces, seconds: 2, faceShare: 0.78f);
        // The middle sphere is a display, not a control: it sits deep in a silver bezel, four screws round it, behind glass.
        float rim = MidRadius + 6;
        box.Drawn(Silver, raised, new(MidX, MidY), 0, mesh =>
        {
            mesh.Disc(Vector3.Zero, $"M{MidRadius} 0 L{MidRadius + 3} 0 L{rim} 3 L{rim} 34 L{rim - 2} 36 L{MidRadius + 1} 36 L{MidRadius + 1} 33", 40);
            foreach (float degrees in new[] { 45f, 135f, 225f, 315f })
            {
                var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                mesh.Ball(new(cos * (rim - 3), sin * (rim - 3), 36), 1.6f, 8);
            }
        });
        box.Drawn(Glass, raised, new(MidX, MidY), 35, mesh => mesh.Disc(Vector3.Zero, $"M0 0 L{MidRadius + 1.5f} 0 L{MidRadius + 1.5f} 0.6 L0 0.6", 40));
    }

    /// <summary>A row of small ivory dots centred at a point, for a selector's number.</summary>
    static void Dots(MeshBuilder mesh, int count, Vector2 at, float z, bool small = false)
    {
        float pitch = small ? 4 : 7, radius = small ? 1.2f : 2.2f;
        for (int k = 0; k < count; k++)
            mesh.Ball(new(at.X + (k - (count - 1) / 2f) * pitch, at.Y, z), radius, 8);
    }

    /// <summary>
    /// A selector: a silver button pressed in while it is chosen, with a glowing ring round its ivory cap; once its pattern is done
    /// the cap sinks and turns its black bar across, and stays so. Round the button a silver shutter has two windows, through which
    /// two amber arcs on the cap glow while its pattern waits; the done cap's quarter turn carries them behind the shutter, so
    /// that the selectors still to be pressed are the ones that glow.
    /// </summary>
    static void Selector(CageBuilder cage, string selector, string cap, string glow, string zoom, Spot seat, int number)
    {
        const float Shutter = 18.5f;
        var button = PushButton.Round(cage, selector, seat, cap: new(Silver, "M0 0 L16 0 L16 8 L14 11 L0 11"), press: 4);
        button.Drawn(BlackLacquer, seat, Vector2.Zero, 0, mesh => mesh.Disc(Vector3.Zero, $"M15 0 L{Shutter + 3} 0 L{Shutter + 3} 1 L15 1", 32));
        button.Drawn(Silver, seat, Vector2.Zero, 7.5f, mesh =>
        {
            foreach (float middle in new[] { 90f, 270f })
                mesh.Tube(Arc(middle, 55, Shutter), 2.6f, 8);
        });
        var top = cage.Placed(cap, seat, Vector2.Zero, 11);
        top.Drawn(Ivory, seat.Moved(0, 0, 11), Vector2.Zero, 0, mesh => mesh.Disc(new(0, 0, 4), "M0 0 L8 0 L10 2 L10 4 L0 4", 24));
        top.Drawn(BlackLacquer, seat.Moved(0, 0, 11), Vector2.Zero, 4.5f, mesh => mesh.Block(Vector3.Zero, new(3, 14, 1.4f), 0.3f, 0.6f));
        void Arcs(Part part, Material material, float radius) => part.Drawn(material, seat, Vector2.Zero, 3, mesh =>
        {
            foreach (float middle in new[] { 0f, 180f })
                mesh.Tube(Arc(middle, 35, Shutter), radius, 6);
        });
        Arcs(top, WaitingAmber, 1.4f);
        // The selected stage still to be done burns amber in the shutter's windows; the others stay dim there.
        int stage = number;
        Arcs(Telltale.Watching(new Part(cage, new SceneObject($"{cap}Active", top.Body)), cap, _ => ActiveStage(stage)), ActiveAmber, 1.5f);
        top.Turn(seat.Out, 90, 0.6f);
        var lamp = cage.Placed(glow, seat, Vector2.Zero, 11);
        lamp.Lit(GlowWhite, mesh => mesh.Disc(new(0, 0, 2), "M11 0 L14 0 L14 1.5 L11 1.5", 24));
        PushButton.Glow(lamp, button);
        cage.Placed(zoom, seat, Vector2.Zero, 11).Box(new(0, 0, -2), new(40, 40, 16));
    }

    // Dim amber paint in the shutter's windows, carried behind the shutter once the stage is done.
    static readonly Material WaitingAmber = Finishes.Plain(0x4a3414, 0.4f);

    // The same windows lit, for the stage that the spheres now answer.
    static readonly Material ActiveAmber = Finishes.Plain(0xffa830, 0.3f) with { EmissionColor = new Colour(1.5f, 0.85f, 0.2f) };

    /// <summary>Whether selector <paramref name="stage"/> is the one chosen and its pattern still to be done.</summary>
    public static bool ActiveStage(int stage) =>
        Level12.spheresPuzzleActiveButton == stage && Level12.spherePuzzleSolved is { } done && !done[stage];

    /// <summary>Points along an arc of a circle in a spot's own plane, <paramref name="half"/> degrees either side of its middle.</summary>
    static Vector3[] Arc(float middle, float half, float radius) => [.. Enumerable.Range(0, 13).Select(k =>
    {
        var (sin, cos) = MathF.SinCos((middle - half + 2 * half * k / 12) * Maths.DegreesToRadians);
        return new Vector3(cos * radius, sin * radius, 0);
    })];

    static void BackFace(CageBuilder cage, Part box, Spot face)
    {
        var raised = face.Moved(0, 0, 1.5f);
        var (rings, areas, spheres) = (N.SphereBackPuzzleRingList, N.SBPuzzleRingZoomList, N.SphereBackPuzzleSphereList);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(BackRings[i], RingRow);
            TurningRing(cage, rings[i], areas[i], raised, at, 31);
            ElementBall(cage, spheres[i], raised.Moved(at.X, at.Y, 8 + 17 * 0.4f), 17);
        }

        // The iris over the second rotator part stands on a collar, the part waiting in its well.
        var centre = new Vector2(0, LowRow);
        box.Drawn(Silver, raised, centre, 0, mesh => mesh.Disc(new(0, 0, 14), "M28 0 L33 0 L36 2 L36 14 L28 14", 36));
        box.Drawn(Dark, raised, centre, 0, mesh => mesh.Disc(new(0, 0, 1), "M0 0 L28 0 L28 1 L0 1", 28));
        Iris.Hinged(cage, N.SphereBackPuzzleDoorList, raised, centre, 13, 29, Silver, swing: 100, seconds: 1);
        cage.Placed(N.collectRotHolder2, raised, centre, 2);
        cage.Placed(N.collectRot2, raised, centre, 2).Own(Silver, mesh => RotatorPart(mesh, 22, Silver, Gold, 0)).Box(new(0, 0, 4), new(48, 48, 14));
    }
}
