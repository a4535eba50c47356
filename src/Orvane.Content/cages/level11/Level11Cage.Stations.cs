using Orvane.Core;
using N = Orvane.Core.LevelBase11.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The button board and the four stations. A station is a lacquered block with the symbol's socket and the station's control on
// its left, a glass manifold along its top, and on its right a silver dish under twelve petals that open like a flower on the
// next symbol.
public static partial class Level11Cage
{
    /// <summary>Where a station's parts stand on its face, in millimetres, x to the right as seen.</summary>
    static readonly Vector2 SocketAt = new(-105, 30), ControlAt = new(-105, -50), DishAt = new(62, 0);

    /// <summary>How far out of the drum the block's face stands, and the petals over the dish.</summary>
    const float Face = 8, PetalsAt = 25, DishRadius = 62;

    // The ivory that a held button's cap glows in, the further in it is.
    static readonly Material GlowIvory = Finishes.Ivory with { EmissionColor = new Colour(0.55f, 0.42f, 0.2f) };

    /// <summary>What one station is made of: its parts' names, its symbol, its control and the reward under its petals.</summary>
    readonly record struct Station(string Host, string Placer, string Place, string Placed, List<Vector2> Outline, string Tubes,
        IReadOnlyList<string> Petals, string Reward, Action<MeshBuilder> RewardShape, string Area, string Camera);

    static void SquareStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empSquarePlacer, N.squarePlacer, N.placeSquare, N.squarePlaced, SquareOutline, N.squareTubes, N.dList,
            N.starPickup, mesh => Symbol(mesh, StarOutline), N.squareZoom, N.camSquare), SocketAt, host => HeldButton(cage, host, N.buttonSquare, face));

    // The second square's socket, below the star's and well apart from it: the star wants a square beside it.
    static void StarStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empStarPlacer, N.starPlacer, N.placeStar, N.starPlaced, StarOutline, N.starTubes, N.tDList,
            N.triPickup, mesh => Symbol(mesh, TriangleOutline), N.starZoom, N.camStar), SocketAt,
            host => Socket(cage, host, N.placeSquare2, N.squarePlaced2, face, ControlAt, SquareOutline));

    static void TriangleStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empTriPlacer, N.triPlacer, N.placeTri, N.triPlaced, TriangleOutline, N.triangleTubes, N.cDList,
            N.circlePickup, mesh => Symbol(mesh, CircleOutline), N.triangleZoom, N.camTriangle), new(-112, 0), host => Handle(cage, host, face));

    // The rod lies across the dish, its knob to the right as seen.
    static void CircleStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empCylinderPlacer, N.cylinderPlacer, N.placeCircle, N.circlePlaced, CircleOutline, N.circleTubes, N.aList,
            N.rodPickup, mesh => mesh.With(Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(26, 0, 8), () => Rod(mesh)),
            N.cylinderZoom, N.camCylinder), SocketAt, host => HeldButton(cage, host, N.buttonCircle, face));

    static void Build(CageBuilder cage, Spot face, Station station, Vector2 socketAt, Action<Part> control)
    {
        var host = Block(cage, station.Host, face);
        cage.Part(station.Placer).At(face.World(0, 0), face.Rotation);
        Socket(cage, host, station.Place, station.Placed, face, socketAt, station.Outline);
        control(host);
        Manifold(cage, station.Tubes, face);
        Flower(cage, host, station.Petals, face);
        cage.Pickup(station.Reward, face.Moved(DishAt.X, DishAt.Y, Face + 5), Touch, item: station.RewardShape);
        Zoom.Frame(cage, station.Area, station.Camera, face, new(300, 190), depth: 50);
    }

    /// <summary>What the finger meets of a symbol lying on a dish.</summary>
    static readonly Bounds Touch = Bounds.Around(new(0, 0, 6), new(46, 46, 16));

    /// <summary>The station's lacquered block, standing out of the drum, with silver edging, and the dish's rim beside it.</summary>
    static Part Block(CageBuilder cage, string name, Spot face)
    {
        var host = cage.Part(name).At(face.World(0, 0), face.Rotation);
        host.Drawn(Lacquer, face, new(-85, 0), -22, mesh => mesh.Block(Vector3.Zero, new(130, 180, 60), 2, 6));
        host.Drawn(Silver, face, new(-85, 0), Face, mesh =>
        {
            foreach (float y in new[] { -88f, 88f })
                mesh.Tube([new(-64, y, 0), new(64, y, 0)], 2.4f, 8);
            foreach (float x in new[] { -64f, 64f })
                mesh.Tube([new(x, -88, 0), new(x, 88, 0)], 2.4f, 8);
            foreach (var corner in new[] { new Vector2(-64, -88), new(64, -88), new(-64, 88), new(64, 88) })
                mesh.Ball(new(corner, 0), 4, 10);
        });
        // The dish: an ebony drum out of the face, its silver rim standing round the petals.
        host.Drawn(Ebony, face, DishAt, -30, mesh => mesh.Boss(Vector3.Zero, $"M0 0 L{DishRadius + 14} 0 L{DishRadius + 14} {Face + 30} L0 {Face + 30}", 48));
        host.Drawn(Silver, face, DishAt, Face, mesh =>
        {
            mesh.Boss(Vector3.Zero, $"M0 0 L{DishRadius - 8} 0 L{DishRadius - 8} 3 L{DishRadius - 12} 5 L0 5", 48);
            mesh.Boss(Vector3.Zero, $"M{DishRadius} 0 L{DishRadius + 14} 0 L{DishRadius + 14} {PetalsAt - Face - 2} L{DishRadius + 10} {PetalsAt - Face + 3} L{DishRadius + 2} {PetalsAt - Face + 3} L{DishRadius} {PetalsAt - Face - 2}", 48);
        });
        return host;
    }

    /// <summary>Twelve petals over the dish, hinged on its rim, that open forward like a flower; the first carries the sound.</summary>
    static void Flower(CageBuilder cage, Part host, IReadOnlyList<string> petals, Spot face) =>
        Iris.Hinged(cage, petals, face, DishAt, PetalsAt, DishRadius, Silver, swing: 105, seconds: 1.2f, thickness: 2, bevel: 0.5f,
            rivets: true);

    /// <summary>A socket in the block's face for a symbol: its outline sunk in, rimmed in silver, and the symbol that seats in it.</summary>
    static void Socket(CageBuilder cage, Part host, string area, string placed, Spot face, Vector2 at, List<Vector2> outline)
    {
        var spot = face.Moved(at.X, at.Y, Face);
        var (zone, seated) = cage.Socket(area, placed, spot, new(56, 56, 24), seat: 0, from: 14, material: Silver,
            item: mesh => Symbol(mesh, outline), grip: Bounds.Around(new(0, 0, 6), new(48, 48, 16)));
        zone.Bed(Grown(outline, 3), Silver);
        // Seated by the time the level leaves it resting, at half its clip or three quarters.
        seated.Hold(0.75f);
    }

    static List<Vector2> Grown(List<Vector2> outline, float by) =>
        [.. outline.Select(p => p.Length() < 0.01f ? p : p * (1 + by / p.Length()))];

    /// <summary>A button held in to open the petals: an ivory cap that glows as it goes in, in a silver bezel on the block.</summary>
    static void HeldButton(CageBuilder cage, Part host, string name, Spot face)
    {
        var seat = face.Moved(ControlAt.X, ControlAt.Y, Face);
        host.Drawn(Silver, face, ControlAt, Face, mesh => mesh.Boss(Vector3.Zero, "M0 0 L24 0 L25 3 L22 6 L17 6 L17 1 L0 1", 32));
        PushButton.Round(cage, name, seat, cap: new(GlowIvory, "M0 -8 L15 -8 L15 5 L12 9 L0 10"), press: 8, seconds: 0.4f, pad: 4);
    }

    /// <summary>The triangle's handle, pulled down its slot; its ivory knob is what the finger takes.</summary>
    static void Handle(CageBuilder cage, Part host, Spot face)
    {
        var run = new Run(face, new(-45, 42), new(0, -74));
        host.Slot(run, width: 10, margin: 10, z: Face, rails: Silver);
        cage.Slider(N.buttonTriangle, run, height: Face, seconds: 0.8f, lever: true)
            .Own(Silver, mesh => mesh.Tube([new(0, 0, 0), new(0, 0, 12)], 3.5f, 10))
            .Knob(radius: 9, trim: Silver, seat: 10);
        cage.Part(N.buttonTriangleZoom).At(run.World(Face + 20), face.Rotation).Box(Vector3.Zero, new(36, 36, 36));
    }

    /// <summary>A silver manifold along the block's top with three glass vials that rise as the symbol goes in.</summary>
    static void Manifold(CageBuilder cage, string tubes, Spot face)
    {
        var part = cage.Part(tubes).At(face.World(-85, 72, Face + 8), face.Rotation);
        part.Own(Glass, mesh =>
        {
            foreach (float x in new[] { -30f, 0f, 30f })
                mesh.Tube([new(x, -4, 0), new(x, 10, 0)], 5, 12);
        });
        part.Own(Silver, mesh =>
        {
            foreach (float x in new[] { -30f, 0f, 30f })
                mesh.Boss(new(x, 11, 0), "M0 -1 L6 -1 L6 2 L0 3", 12);
        });
        part.Slide(face.Up * 9, 0.6f);
    }
}
