using N = Orvane.Core.LevelBase6.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

/// <summary>
/// Level 6: an octagonal clock tower in steel, copper and walnut. Below the door a dial box keeps the second gear under a lid held
/// by twelve bolts; on the drum's faces three crank boxes each show bare pegs where gears are missing; the door carries its own
/// train, with a square socket for the crank handle and two empty pulleys for the belt, and a shutter over its keyhole.
/// </summary>
public static partial class Level6Cage
{
    const float Module = 3;

    /// <summary>Teeth of the loose gears, which fit every place; of each crank's pinion; of the fixed wheels.</summary>
    const int Loose = 16, Pinion = 10, Wheel = 18;

    static readonly Material Belt = Finishes.Plain(0x2a1a14, 0.7f);

    public static void Build(CageBuilder cage)
    {
        var body = new OctagonBody(cage, Pack);
        body.Build();
        GearBox(cage, body.OnDrum(0, 220));
        HandleBox(cage, body.OnDrum(1, 220));
        RubberBox(cage, body.OnDrum(-1, 220));
        KeyBox(cage, body.OnDrum(2, 220));
        DoorTrain(cage, body);
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    /// <summary>Where a gear of <paramref name="teeth"/> meshes with one of <paramref name="from"/> teeth at a point, at an angle.</summary>
    static Vector2 Meshing(Vector2 at, int from, int teeth, float degrees) =>
        at + Outline.Direction(degrees * Maths.DegreesToRadians) * Module * (from + teeth) / 2;

    /// <summary>A wheel of the train: it turns a crank's full turn times the teeth ratio, against the wheel that drives it.</summary>
    static Part Wheeled(Part part, Spot spot, int teeth, float crankDegrees, Material material, float z = 6)
    {
        part.Own(material, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, z), () => mesh.Gear(teeth, Module, 6)));
        part.Turn(spot.Out, crankDegrees * Pinion / teeth, 2, eased: false);
        part.Body.Add(Mechanisms.Gear());
        return part;
    }

    /// <summary>A bare steel arbor standing out of the panel, where a gear can go.</summary>
    static void Peg(MeshBuilder mesh) => mesh.Disc(Vector3.Zero, "M0 0 L12 0 L12 2 L5 3 L5 14 L6 15 L4 17 L0 17", 20);

    static void Panel(CageBuilder cage, string box, Spot spot, Vector2 size)
    {
        cage.Part(box).At(spot.World(0, 0), spot.Rotation)
            .Drawn(Walnut, spot, Vector2.Zero, 2, mesh => mesh.Block(Vector3.Zero, new(size.X, size.Y, 8), 2, 6))
            .Drawn(Copper, spot, Vector2.Zero, 6, mesh => mesh.Plate(Outline.RoundedRectangle(size.X - 8, size.Y - 8, 6), 0, 1.5f, 0.5f))
            .Drawn(Pack.Band, spot, Vector2.Zero, 7.6f, mesh => mesh.Block(Vector3.Zero, new(size.X - 24, size.Y - 24, 0.4f), 0.1f, 4));
    }

    /// <summary>
    /// A crank of the clockwise or counter-clockwise sense: its pinion and arm turn one full turn, and the ivory knob is drawn on
    /// the touch area, which turns with it unless the area is its sibling.
    /// </summary>
    static Part Crank(CageBuilder cage, string crankName, string areaName, Spot spot, Vector2 at, float degrees, bool areaTurns = true)
    {
        var crank = cage.Dial(crankName, spot, at, 8, clockwise: degrees > 0, degrees: MathF.Abs(degrees), sound: Mechanisms.Gear());
        crank.Own(Steel, mesh => mesh.Gear(Pinion, Module, 6));
        crank.Own(Steel, mesh => mesh.Block(new(0, 20, 10), new(10, 48, 4), 1, 2));
        crank.Box(new(0, 40, 18), new(16, 16, 16));
        var area = cage.Part(areaName);
        if (areaTurns)
        {
            area.At(spot.World(at.X, at.Y, 8), spot.Rotation).Box(new(0, 38, 18), new(44, 44, 30));
            area.Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 40, 12), () => mesh.Knob(Ivory, Brass, 7)));
            // The finger circles the crank by its knob's area.
            area.TurnedAbout(spot.Out);
        }
        return crank;
    }

    // Three emeralds: on the dial box's rim, on the back face of the drum, and low on the face beside it.
    static void Gems(CageBuilder cage, OctagonBody body)
    {
        cage.Gems(Copper, 10,
            (N.gem1, N.gem1Zoom1, body.OnDrum(0, 220).Moved(112, -86, 8)),
            (N.gem2, N.gem1Zoom2, body.OnDrum(4, 250).Moved(0, 0, 4)),
            (N.gem3, N.gem1Zoom3, body.OnDrum(-3, 150).Moved(60, 0, 4)));
    }

    // The letter is pinned to the panel of a face behind, beside the third gem.
    static void Note(CageBuilder cage, OctagonBody body)
    {
        var pin = body.OnDrum(-3, 270).Moved(-50, 0, 6);
        cage.Letter(N.note, pin.World(0, 0), Rotations.Looking(pin.Up, pin.Out));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemHandle).Own(Steel, HandleItem);
        cage.Part(N.itemRubber).Own(Belt, mesh => mesh.Tube([.. Enumerable.Range(0, 25).Select(i => { var d = Outline.Direction(MathF.Tau * i / 24); return new Vector3(d.X * 22, d.Y * 22, 0); })], 3, 8));
        cage.Part(N.itemKey).Own(Brass, mesh => mesh.DoorKey(60));
        cage.Part(N.itemGear1).Own(Copper, mesh => mesh.Gear(Loose, Module, 6));
        cage.Part(N.itemGear2).Own(Copper, mesh => mesh.Gear(Loose, Module, 6));
        cage.TouchSlots();
    }
}
