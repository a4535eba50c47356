using N = Orvane.Core.LevelBase10.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

/// <summary>
/// Level 10: a three-sided clock spire in steel, copper and walnut. In one window of its case the pipe box turns over, nine pipe
/// tiles on its front and a crank with four shuttered clues on its back; in the other the small box, a knob's groove on its
/// front and four lock buttons and a key shutter on its back. The door's panel takes the crank between four covered shape
/// buttons, over a lock that two halves of a plate keep shut.
/// </summary>
public static partial class Level10Cage
{
    /// <summary>The height of the middle of both windows in the case.</summary>
    const float WindowMiddle = (TriangleBody.CaseBottom + TriangleBody.CaseTop) / 2;

    /// <summary>Each box's size: width, height and depth; it fills its window and turns over about its long axis.</summary>
    static readonly Vector3 BoxSize = new(440, 216, 50);

    /// <summary>
    /// The perch's stand: the bird sits just over the door's panel, seen through the bars above it, and flies out through the
    /// middle of the doorway's upper half, not along its head under the roof's rim.
    /// </summary>
    const float PerchStand = 60;

    public static void Build(CageBuilder cage)
    {
        var body = new TriangleBody(cage, Pack, perchStand: PerchStand, windows: [1, 2]);
        body.Build();
        PipeBox(cage, body.OnCase(1, WindowMiddle));
        SmallBox(cage, body.OnCase(2, WindowMiddle));
        Door(cage, body);
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    /// <summary>A box's walnut body in a copper frame on both faces, drawn round its middle.</summary>
    static void BoxBody(Part box, Spot middle)
    {
        box.Drawn(Walnut, middle, Vector2.Zero, 0, mesh => mesh.Block(Vector3.Zero, BoxSize, 2, 8));
        foreach (float side in new[] { -1f, 1f })
        {
            var face = side > 0 ? middle : middle with { Out = -middle.Out, Right = -middle.Right };
            box.Drawn(Copper, face, Vector2.Zero, BoxSize.Z / 2 - 0.5f, mesh =>
                mesh.Plate(Outline.RoundedRectangle(BoxSize.X - 6, BoxSize.Y - 6, 7), 0, 2, 0.6f));
            box.Drawn(Walnut, face, Vector2.Zero, BoxSize.Z / 2 + 1, mesh => mesh.Block(Vector3.Zero, new(BoxSize.X - 26, BoxSize.Y - 26, 1.2f), 0.3f, 5));
        }
        // The axle's steel bosses at both ends, where the box rides in its window.
        foreach (float end in new[] { -1f, 1f })
            box.Drawn(Steel, middle, new(end * (BoxSize.X / 2 + 1), 0), 0, mesh =>
                mesh.With(Matrix4x4.CreateRotationY(end * MathF.PI / 2), () => mesh.Boss(Vector3.Zero, "M0 0 L14 0 L15 3 L12 6 L0 6", 24)));
    }

    // Three emeralds: low on the front of the case, on its back corner, and low on the gallery's first corner, left of the door
    // as seen, where the inventory bar never lies over it in the door's views.
    static void Gems(CageBuilder cage, TriangleBody body)
    {
        cage.Gems(Copper, 10,
            (N.gem1, N.gem1Zoom1, body.OnCase(0, 180).Moved(190, 0, 4)),
            (N.gem2, N.gem1Zoom2, body.OnCorner(1, 160).Moved(0, 0, 4)),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(TriangleBody.BarApothem * TriangleBody.CornerCut + 6, 60, TriangleBody.GalleryFloor + 40)));
    }

    // The letter is held by a copper clip on the case's third corner.
    static void Note(CageBuilder cage, TriangleBody body)
    {
        var pin = body.OnCorner(2, 250).Moved(0, 0, 8);
        cage.Part(N.Cylinder_010).At(pin.World(0, 0), pin.Rotation)
            .Drawn(Copper, pin, new(0, 46), -4, mesh => mesh.Tube([new(-14, 0, 0), new(14, 0, 0)], 5, 10));
        cage.Letter(N.note, pin.World(0, 0), Rotations.Looking(pin.Up, pin.Out));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemPuzzleKey).Own(Brass, CrankShaft).Own(Brass, OneArm).Own(Ivory, OneGrip).Own(Glint, CrankStone);
        cage.Part(N.itemKey).Own(Brass, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }

    /// <summary>Half the crank's arm, end to end, and how far out along it its grips stand.</summary>
    const float CrankReach = 48, GripAt = 33;

    /// <summary>
    /// The crank's shaft and square socket, in polished brass as the cage's other loose items, along its own z from the arm at 0
    /// to the socket's end at -34.
    /// </summary>
    static void CrankShaft(MeshBuilder mesh)
    {
        mesh.Tube([new(0, 0, 0), new(0, 0, -30)], 5, 10);
        mesh.Block(new(0, 0, -31), new(12, 12, 8), 1, 1);
        mesh.Boss(new(0, 0, -2), "M0 0 L9 0 L10 2 L8 5 L0 5", 16);
    }

    /// <summary>
    /// The crank's arm, across its own x: a flat brass bar with a hub over the shaft, an arm and a grip each way. Its +x end, the
    /// one that sweeps the dial's arrow to its stop bar, comes to a point, and its other end is round: with both ends alike, either
    /// could be taken for the pointer, and an arm whose other end lay near the bar for a turn done.
    /// </summary>
    static void CrankArm(MeshBuilder mesh)
    {
        const float Half = 6.5f, Taper = 17;
        var round = Enumerable.Range(0, 13).Select(k => Outline.Direction(MathF.PI / 2 + MathF.PI * k / 12) * Half - new Vector2(CrankReach - Half, 0));
        mesh.Plate([.. round, new(CrankReach - Taper, -Half), new(CrankReach + 4, 0), new(CrankReach - Taper, Half)], 0, 5, 1.2f);
        mesh.Boss(new(0, 0, 5), "M0 0 L10 0 L10.5 1.5 L8 4 L0 4", 18);
    }

    /// <summary>The crank's two turned ivory grips, standing up from the arm's ends on its own +z, where a hand takes it.</summary>
    static void CrankGrips(MeshBuilder mesh)
    {
        foreach (float side in new[] { -1f, 1f })
            mesh.Boss(new(side * GripAt, 0, 5), "M0 0 L4 0 L4 3 L7 7 L8 15 L7 23 L4.5 27 L0 27.5", 16);
    }

    /// <summary>
    /// The crank as its icon shows it: the shaft, with one arm out to the side and its grip standing up at the end. Seen from the
    /// side, as the bar shows an item, the crank's own two arms and grips read as a bar on a stick; one throw reads as a crank.
    /// </summary>
    static void OneArm(MeshBuilder mesh)
    {
        mesh.Plate([.. Outline.RoundedRectangle(CrankReach + 12, 13, 6.4f).Select(p => p + new Vector2(CrankReach / 2, 0))], 0, 5, 1.2f);
        mesh.Boss(new(0, 0, 5), "M0 0 L10 0 L10.5 1.5 L8 4 L0 4", 18);
    }

    static void OneGrip(MeshBuilder mesh) => mesh.Boss(new(GripAt + 4, 0, 5), "M0 0 L4 0 L4 3 L7 7 L8 15 L7 23 L4.5 27 L0 27.5", 16);

    /// <summary>A clear stone that glints in the crank's hub, as a loose thing of worth does, unlike the fixed parts round it.</summary>
    static readonly Material Glint = Finishes.Gem(0xdcecff);

    static void CrankStone(MeshBuilder mesh) => mesh.With(Matrix4x4.CreateTranslation(0, 0, 9), () => mesh.GemStone(5));
}
