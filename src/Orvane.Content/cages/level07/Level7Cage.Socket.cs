using N = Orvane.Core.LevelBase7.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The socket housing: a steel wheel with a five-sided bed near its rim and six doors over a well at its middle. The golden piece
// set in the bed is a handle: the wheel turns a sixth under it, and the doors open on the key lying in the well.
public static partial class Level7Cage
{
    const float HousingRadius = 112, WellRadius = 40, HousingFace = 40, HousingBack = 34;
    static readonly Vector2 Bed = new(0, 70);

    static void Socket(CageBuilder cage, Spot face)
    {
        cage.Part(N.CageRotationBase)
            // A deep walnut frame holds the housing well out from the case, with room behind it for the key's well.
            .Drawn(Walnut, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(260, 246, 10), 0, HousingBack, 2, hole: HousingRadius + 1))
            .Drawn(Copper, face, Vector2.Zero, HousingBack, mesh => mesh.Plate(Outline.Polygon(60, HousingRadius + 12), 0, 3, 1, hole: HousingRadius + 1))
            .Drawn(Dark, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.Polygon(48, HousingRadius), 0, 6, 0.5f));
        // A sixth of a turn, so that the well's six-sided frame and doors come to rest upright as they started: turned by any
        // other angle the opened frame stood askew and was read as having seven sides.
        var housing = cage.Carrier(N.empPlacePiece, face.Moved(0, 0, HousingBack), axle: face.Out).Turns(60, 1.4f).Box;
        housing.Drawn(Steel, face, Vector2.Zero, HousingBack, mesh => mesh.Plate(Outline.Polygon(72, HousingRadius), 0, HousingFace - HousingBack, 1.5f, hole: WellRadius))
            .Drawn(Dark, face, Vector2.Zero, HousingFace, mesh => mesh.Disc(Vector3.Zero, $"M{WellRadius} 0 L{WellRadius} {HousingFace - 6} L0 {HousingFace - 6}", 36))
            .Drawn(Copper, face, Vector2.Zero, HousingFace, mesh => mesh.Plate(Outline.Polygon(6, WellRadius + 9, 30), 0, 2.5f, 0.8f, hole: WellRadius));
        // A row of rivets round the housing's rim, so that its turn shows.
        for (int k = 0; k < 20; k++)
            housing.Drawn(Copper, face, Outline.Direction(k * MathF.Tau / 20) * (HousingRadius - 9), HousingFace, mesh => mesh.Ball(Vector3.Zero, 2.2f, 6));
        cage.Placed(N.Circle_000, face, Vector2.Zero, HousingBack);

        // The bed shows the piece's outline: a copper rim and a dark floor, the drop area's own.
        var (bed, _) = cage.Socket(N.piecePlacement, N.piecePlaced, face.Moved(Bed.X, Bed.Y, HousingFace), touch: new(64, 64, 22), from: 22,
            material: Gold, item: Piece, grip: Bounds.Around(new(0, 0, 4), new(50, 50, 10)));
        bed.Drawn(Copper, face, Bed, HousingFace, mesh => mesh.Plate(Outline.Polygon(5, PieceRadius + 6), 0, 1.6f, 0.5f, hole: PieceRadius + 1))
            .Drawn(Dark, face, Bed, HousingFace, mesh => mesh.Plate(Outline.Polygon(5, PieceRadius + 1), 0, 0.4f, 0.1f));

        // The key lies flat on the well's floor, bow and bit face up, shifted along its shank so that it lies centred in the well,
        // its bow clear of the copper frame.
        var flat = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 7) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationZ(0.6f);
        cage.Pickup(N.keyPickup, face.Moved(0, 0, 6), Bounds.Around(new(0, 0, 20), new(76, 76, 40)), shows: cage.Placed(N.key, face, Vector2.Zero, 10),
            item: mesh => mesh.With(flat, () => mesh.DoorKey(54)));
        Iris.Hinged(cage, N.doorCircleList, face, Vector2.Zero, HousingFace + 3, WellRadius + 2, Copper, swing: -100, seconds: 1.2f);

        Zoom.Frame(cage, N.fiveSidesZoom, N.camFiveSides, face, new(250, 250), depth: 60);
    }
}
