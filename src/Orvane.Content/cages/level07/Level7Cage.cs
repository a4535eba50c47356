using N = Orvane.Core.LevelBase7.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

/// <summary>
/// Level 7: a bracket clock in steel, copper and walnut. Below the door five jewelled leaves bear the engraved star of their order
/// and close over the golden five-sided piece; on one side a stopped wall clock hides the lever in its trunk; on the other a round
/// housing takes the piece and opens six doors on the key; the door's lock has a ring to turn home, shells and a notched rotator.
/// </summary>
public static partial class Level7Cage
{

    public static void Build(CageBuilder cage)
    {
        // The bird stands on a turned stand, high enough that the whole cage's views see it over the lock on the door, and low
        // enough that the lock's own close views, looking up at it, see none of it over the rim.
        new BracketBody(cage, Pack, perchStand: 40).Build();
        Floor(cage);
        Buttons(cage, BracketBody.OnCase(0, 208));
        Socket(cage, BracketBody.OnCase(-90, 208));
        WallClock(cage, BracketBody.OnGallery(90, 0));
        Door(cage, BracketBody.OnGallery(0, 0));
        Gems(cage);
        Note(cage);
        Wheels(cage, BracketBody.OnCase(180, 0));
        Wheels(cage, BracketBody.OnCase(90, 0, -120));
        Items(cage);
    }

    // On the back of the case and under the wall clock, a band of meshing wheels engraved in copper on a walnut ground, flush with
    // the case: ornament, as the frieze over it is. Wheels standing out of the wood were taken for controls, and behind a glazed
    // window for a mechanism to work.
    static void Wheels(CageBuilder cage, Spot back)
    {
        cage.Part(N.CageRotationBase).Drawn(WheelsEngraving, back, WheelsMiddle, 0, mesh =>
            mesh.Plate(Outline.RoundedRectangle(WheelsBand.X, WheelsBand.Y, 2), 0, 0.6f, 0.2f, uvSize: WheelsBand));
    }

    /// <summary>Where the engraved band of wheels lies on its face, and its size: one length of the engraving, four wheels long.</summary>
    static readonly Vector2 WheelsMiddle = new(75, 166), WheelsBand = new(144, 36);

    static readonly Material WheelsEngraving = Finishes.Engraved(ClockworkMotifs.WheelTrain(), Copper, Walnut);

    /// <summary>The gallery's floor: a dark-stained walnut, which in the lamp's light from behind the cage read near white when plain.</summary>
    static readonly Material FloorWood = Finishes.Wood(0.3f, 0.22f, 0.17f, seed: 7);

    // The gallery's floor is a walnut board with a copper rose let into it under the perch's stand.
    static void Floor(CageBuilder cage)
    {
        float floor = BracketBody.GalleryFloor;
        cage.Part(N.cageFloor).Shape(FloorWood, mesh => mesh.SquareLathe($"M{BracketBody.BarHalf - 4} {floor} L{BracketBody.BarHalf - 4} {floor + 3} L0 {floor + 3}"));
        var under = Matrix4x4.CreateTranslation(Birds.Birds.FromTurningBase * 1000);
        cage.Part(N.Cylinder).Shape(Copper, mesh => mesh.With(under, () => mesh.Lathe($"M0 {floor + 3} L60 {floor + 3} L62 {floor + 5} L40 {floor + 7} L0 {floor + 7}", 32)));
    }

    // Three garnets: low on the buttons' face, on the clock's board, and on the back of the case.
    static void Gems(CageBuilder cage)
    {
        var places = new[]
        {
            // Each stands with its bezel's foot, a millimetre under the stone, on the face it is set in.
            (N.gem1, N.gem1Zoom1, BracketBody.OnCase(0, 112, -104).Moved(0, 0, 7)),
            (N.gem2, N.gem1Zoom2, BracketBody.OnGallery(90, 748, 112).Moved(0, 0, 13)),
            (N.gem3, N.gem1Zoom3, BracketBody.OnCase(180, 250, 150).Moved(0, 0, 1)),
        };
        cage.Gems(Copper, 9, places);
    }

    // The letter stands against the back of the case under a copper paper clip, which goes with it when it is taken.
    static void Note(CageBuilder cage)
    {
        var pin = BracketBody.OnCase(180, 190, -60).Moved(0, 0, 6);
        cage.Letter(N.note, pin.World(0, 0), Rotations.Looking(pin.Up, pin.Out)).Own(Copper, PaperClip);
    }

    /// <summary>A wire clip over the letter's top edge, one loop in front and one behind, in the letter's own axes.</summary>
    static void PaperClip(MeshBuilder mesh)
    {
        foreach (float y in new[] { 6.5f, -0.6f })
            mesh.Tube([new(-5, y, 36), new(-5, y, 16), new(5, y, 16), new(5, y, 36)], 0.9f, 6);
        mesh.Tube([new(-5, 6.5f, 36), new(-5, 3, 38), new(-5, -0.6f, 36)], 0.9f, 6);
        mesh.Tube([new(5, 6.5f, 36), new(5, 3, 38), new(5, -0.6f, 36)], 0.9f, 6);
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemKey).Own(Brass, RingKey);
        cage.Part(N.itemLever).Own(Steel, Lever).Own(Copper, LeverArrow);
        cage.Part(N.itemGoldenpart).Own(Gold, Piece);
        cage.TouchSlots();
    }

    /// <summary>The golden five-sided piece: a thick pentagon with a bevelled face and a boss, its top corner up.</summary>
    static void Piece(MeshBuilder mesh)
    {
        mesh.Plate(Outline.Polygon(5, PieceRadius), 0, 6, 1.6f);
        mesh.Plate(Outline.Polygon(5, PieceRadius * 0.55f), 6, 8, 0.8f);
    }

    const float PieceRadius = 24;

    /// <summary>
    /// The lock's lever: a square steel shank that fits the ring's seat, a crossbar and an ivory grip, along -y. Pushed home, its
    /// origin stands this far over the ring's face, and the shank's foot rests on the seat's floor.
    /// </summary>
    const float LeverHome = 6;

    /// <summary>
    /// How long the lever is from its foot to the top of its grip: short enough that, pulled, it stays whole in the key's view
    /// that the pull brings, where a longer one lost its grip over the top.
    /// </summary>
    const float LeverLength = ShankLength + 4 + 2.5f * GripRadius;

    const float ShankLength = 26, GripRadius = 7;

    static void Lever(MeshBuilder mesh)
    {
        float stem = LeverHome - SeatFloor;
        mesh.Block(new(0, 0, -stem / 2), new(8, 8, stem), 0.8f, 1);
        mesh.Block(new(0, -ShankLength / 2, 0), new(10, ShankLength, 10), 1, 1.5f);
        mesh.Block(new(0, -ShankLength - 2, 0), new(34, 8, 8), 1, 2);
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, -ShankLength - 4, 0), () => mesh.Knob(Ivory, Steel, GripRadius));
    }

    /// <summary>A copper arrow let into the shank's face, pointing along it to the grip: the way the lever is drawn.</summary>
    static void LeverArrow(MeshBuilder mesh)
    {
        mesh.Block(new(0, -8, 5), new(3, 10, 1.2f), 0.2f, 1);
        mesh.Plate([new(0, -23), new(4.5f, -12), new(0, -14.5f), new(-4.5f, -12)], 4.4f, 5.6f, 0.3f);
    }
}
