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

    /// <summary>How far a close view stands its mechanism to the left, of the stage's width, to keep it clear of the inventory.</summary>
    const float ClearOfBar = 0.06f;

    /// <summary>
    /// How far a station's close view stands it to the left: the drum curves away beside the block, and the next station's controls
    /// come into sight at the right edge, which must stand clear of the bar too.
    /// </summary>
    const float StationClearOfBar = 0.1f;

    /// <summary>How far out of the drum the block's face stands, and the petals over the dish.</summary>
    const float Face = 8, PetalsAt = 25, DishRadius = 62;

    /// <summary>
    /// Brushed silver, for the petals and the well under them: it shows no moving reflections, and is a little darker than the
    /// polished silver, so that petals facing the room's lamp read as metal and not as a white disc.
    /// </summary>
    static readonly Material Satin = Finishes.Metal(0.4f, 0.4f, 0.42f, 0.6f);

    /// <summary>How high the dish's silver collar stands over the petals' hinges: a petal stood upright is hidden within it.</summary>
    const float Collar = 62;

    // The ivory that a held button's cap glows in, the further in it is.
    static readonly Material GlowIvory = Finishes.Ivory with { EmissionColor = new Colour(0.55f, 0.42f, 0.2f) };

    // The amber of the lamps that show a button is in, and how far; and the dim amber of a hold ring's part still to fill.
    static readonly Material LampAmber = GlowIvory with { EmissionColor = new Colour(1f, 0.62f, 0.22f) },
        LampUnlit = Lacquer with { Colour = new Colour(0.3f, 0.2f, 0.08f), EmissionColor = new Colour(0.16f, 0.09f, 0.03f) };

    /// <summary>What one station is made of: its parts' names, its symbol, its control and the reward under its petals.</summary>
    readonly record struct Station(string Host, string Placer, string Place, string Placed, List<Vector2> Outline, string Tubes,
        IReadOnlyList<string> Petals, string Reward, Action<MeshBuilder> RewardShape, string Area, string Camera);

    static void SquareStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empSquarePlacer, N.squarePlacer, N.placeSquare, N.squarePlaced, SquareOutline, N.squareTubes, N.dList,
            N.starPickup, mesh => Symbol(mesh, StarOutline), N.squareZoom, N.camSquare), SocketAt, host => HeldButton(cage, host, N.buttonSquare, face), SquareDegrees);

    // The second square's socket, below the star's and well apart from it: the star wants a square beside it.
    static void StarStation(CageBuilder cage, Spot face)
    {
        var host = Build(cage, face, new(N.empStarPlacer, N.starPlacer, N.placeStar, N.starPlaced, StarOutline, N.starTubes, N.tDList,
            N.triPickup, mesh => Symbol(mesh, TriangleOutline), N.starZoom, N.camStar), SocketAt,
            host => Socket(cage, host, N.placeSquare2, N.squarePlaced2, face, ControlAt, SquareOutline, 0, waiting: true), StarDegrees);
        // While the square is wanted here, at its own station after giving up the star or in hand, a pale ghost of the square token
        // lies in the socket's hollow and an amber arrow runs into it from the side of the block that faces the square station: "a
        // square goes in this hole". Nothing lit stands on the hollow's rim or in its middle, which read as a button's frame and cap.
        // The square station's sign on this block's map glows and a chevron runs from it to this station's.
        var wanted = new Part(cage, new SceneObject($"{N.placeSquare2}Wanted", host.Body)).At(host.Body.Position, host.Body.Rotation);
        wanted.Drawn(Finishes.Ghost(0.14f), face, ControlAt, Face, mesh => mesh.Plate(Grown(SquareOutline, -5.5f), GlassProud + 0.2f, GlassProud + 0.8f, 0.3f));
        wanted.Drawn(EnteredAmber, face, ControlAt, Face, mesh => Arrow(mesh, LiftedAt + new Vector2(-10, -3), new(21, 1)));
        wanted.Drawn(EnteredAmber, face, BaysAt + new Vector2(-15, 0), Face, mesh =>
        {
            mesh.Plate([.. SquareOutline.Select(p => p * 0.26f)], 0, 1.4f, 0.3f);
            Chevron(mesh, 7.5f);
        });
        Telltale.Watching(wanted, N.empStarPlacer, Wanted(0, atStar: true, atCylinder: false));
        Fetch(cage, host, face);
    }

    /// <summary>
    /// While the square is wanted here and still seated at its own station, the sign at the arrow's tail pictures where to get it:
    /// the square station's socket in small, the square lifted out of it in the amber ring it wears there, and a chevron up between,
    /// all on the side of the block towards that station. The square taken, the picture goes out and the ghost and arrow stay.
    /// </summary>
    static void Fetch(CageBuilder cage, Part host, Spot face)
    {
        const float Small = 0.4f;
        var small = SquareOutline.Select(p => p * Small).ToList();
        var sign = new Part(cage, new SceneObject($"{N.placeSquare2}Fetch", host.Body)).At(host.Body.Position, host.Body.Rotation);
        var socket = ControlAt + LiftedAt + new Vector2(0, -LiftedBy);
        sign.Drawn(EmptyGlass, face, socket, Face, mesh => mesh.Plate(small, 0, 0.4f, 0.2f));
        sign.Drawn(Silver, face, socket, Face, mesh => mesh.Wire(Outline.Closed(Grown(small, 1.2f)), 0.8f, 0.5f));
        sign.Drawn(Silver, face, ControlAt + LiftedAt, Face + 1, mesh => mesh.With(Matrix4x4.CreateScale(Small), () => Symbol(mesh, SquareOutline)));
        sign.Drawn(Pickups.WaitingLit, face, ControlAt + LiftedAt, Face + 1, mesh => mesh.Wire(Outline.Closed(Grown(small, 2)), 0.8f, 1.5f));
        sign.Drawn(EnteredAmber, face, ControlAt + LiftedAt + new Vector2(0, -LiftedBy / 2), Face, mesh =>
            mesh.Tube([new(-2.6f, -1.3f, 0.8f), new(0, 1.3f, 0.8f), new(2.6f, -1.3f, 0.8f)], 0.7f, 6));
        // Watching the seated square, the lamp is dark while that square is not there.
        Telltale.Watching(sign, N.squarePlaced, Wanted(0, atStar: true, atCylinder: false));
    }

    /// <summary>
    /// Where the star station's sign stands the lifted square, from the second socket's middle, toward the square station's side of
    /// the block, and how far under it the small socket it is lifted from stands.
    /// </summary>
    static readonly Vector2 LiftedAt = new(52, 10);

    const float LiftedBy = 21;

    /// <summary>An arrow inlaid on a face, a shaft from one point to a head whose tip is at the other.</summary>
    static void Arrow(MeshBuilder mesh, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X);
        var back = to - along * 7;
        mesh.Tube([new(from, 0.8f), new(back + along, 0.8f)], 1, 6);
        mesh.Plate([to, back - across * 4.5f, back + across * 4.5f], 0, 1.6f, 0.2f);
    }

    /// <summary>A chevron on a map pointing along the row, to the right, at a distance from where the mesh stands.</summary>
    static void Chevron(MeshBuilder mesh, float x) =>
        mesh.Tube([new(x - 1.2f, 2.4f, 1.2f), new(x + 1.2f, 0, 1.2f), new(x - 1.2f, -2.4f, 1.2f)], 0.7f, 6);

    /// <summary>
    /// The ring every cage lights round a piece lying ready to take, lit round a seated symbol while it is wanted elsewhere: the
    /// square at the star's station once the star is out, and every symbol at the cylinder once the rod has opened the door's drum.
    /// The piece stands lifted a little out of its socket while its ring is lit, so that it reads as lying loose, ready to be taken
    /// out, and the ring rises with it.
    /// </summary>
    static void TakeMe(CageBuilder cage, Part seated, string placed, List<Vector2> outline, int symbol, bool atStar)
    {
        var piece = new Part(cage, new SceneObject($"{seated.Body.Name}Piece", seated.Body)).At(seated.Body.Position, seated.Body.Rotation)
            .Own(Silver, mesh => Symbol(mesh, outline));
        piece.Waits(cage, Pickups.WaitingAmber, placed, Wanted(symbol, atStar, atCylinder: true),
            mesh => mesh.Wire(Outline.Closed(Grown(outline, 4)), 1.7f, 8.4f));
        piece.Body.Add(new Lifting());
    }

    /// <summary>
    /// Stands its piece a few millimetres out of the socket while the piece's ring is lit, easing up and down over a moment, and
    /// seated otherwise; it writes only its own object.
    /// </summary>
    sealed class Lifting : Component
    {
        /// <summary>How far the piece stands out of its socket while it waits to be taken, in millimetres, and how fast it gets there.</summary>
        internal const float High = 4, PerSecond = 16;

        MeshRenderer? lamp;

        protected override void OnCopied() => lamp = null;

        protected override void OnLateUpdate()
        {
            lamp ??= Owner.Children.Count > 0 ? Owner.Children[0].Get<MeshRenderer>() : null;
            float goal = lamp is { Enabled: true } ? High * 0.001f : 0;
            float now = Owner.LocalPosition.Z;
            if (now == goal)
                return;
            Owner.LocalPosition = new(0, 0, Maths.StepTowards(now, goal, PerSecond * 0.001f * Clock.Delta));
        }
    }

    /// <summary>
    /// Whether a symbol is wanted: at the star's station, the square, once the star it freed is out and while the station has no
    /// square beside it and the drum is still shut; at the cylinder, any symbol not yet on it once the rod is in the drum. Each test
    /// keeps the objects it reads, found again only in another cage.
    /// </summary>
    static Func<SceneObject, bool> Wanted(int symbol, bool atStar, bool atCylinder)
    {
        string[] onCylinder = [N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain];
        SceneObject? root = null, star = null, second = null, rod = null, placed = null;
        return body =>
        {
            var top = body;
            while (top.Parent is not null)
                top = top.Parent;
            if (top != root)
            {
                root = top;
                star = top.Family().FirstOrDefault(other => Named(other, N.starPickup));
                second = top.Family().FirstOrDefault(other => Named(other, N.squarePlaced2));
                rod = top.Family().FirstOrDefault(other => Named(other, N.rodPlacein));
                placed = top.Family().FirstOrDefault(other => Named(other, onCylinder[symbol]));
            }
            bool drumOpen = rod is { Active: true };
            return (atStar && !drumOpen && star is { Active: false } && second is { Active: false })
                || (atCylinder && drumOpen && placed is { Active: false });
        };
    }

    /// <summary>Whether an object is the one of the level's table by that name, which may carry a suffix after a hash.</summary>
    static bool Named(SceneObject body, string name) =>
        body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal);

    /// <summary>Where the map of the stations stands on a station's block.</summary>
    static readonly Vector2 BaysAt = new(-85, -82);

    static void TriangleStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empTriPlacer, N.triPlacer, N.placeTri, N.triPlaced, TriangleOutline, N.triangleTubes, N.cDList,
            N.circlePickup, mesh => Symbol(mesh, CircleOutline), N.triangleZoom, N.camTriangle), new(-112, 0), host => Handle(cage, host, face), TriangleDegrees);

    // The rod lies across the dish, drawn small enough that its knob and collar lie wholly under the closed petals.
    static void CircleStation(CageBuilder cage, Spot face) =>
        Build(cage, face, new(N.empCylinderPlacer, N.cylinderPlacer, N.placeCircle, N.circlePlaced, CircleOutline, N.circleTubes, N.aList,
            N.rodPickup, mesh => mesh.With(Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(16, 0, 5), () => Rod(mesh)),
            N.cylinderZoom, N.camCylinder), SocketAt, host => HeldButton(cage, host, N.buttonCircle, face), CircleDegrees);

    /// <summary>Builds a station, and gives its block.</summary>
    static Part Build(CageBuilder cage, Spot face, Station station, Vector2 socketAt, Action<Part> control, float degrees)
    {
        var host = Block(cage, station.Host, face);
        Bays(host, face, BaysAt, degrees);
        cage.Part(station.Placer).At(face.World(0, 0), face.Rotation);
        int symbol = (int)MathF.Round((degrees - SquareDegrees) / (StarDegrees - SquareDegrees));
        Socket(cage, host, station.Place, station.Placed, face, socketAt, station.Outline, symbol);
        LockMark(cage, host, face, symbol);
        Done(cage, host, face, station.Reward);
        ToTheDoor(cage, host, face, symbol);
        if (symbol == 0)
            ToTheStar(cage, host, face);
        control(host);
        Manifold(cage, station.Tubes, face);
        Flower(cage, host, station.Petals, face);
        cage.Pickup(station.Reward, face.Moved(DishAt.X, DishAt.Y, Face + 5), Touch, item: station.RewardShape);
        Zoom.Frame(cage, station.Area, station.Camera, face, new(300, 200), depth: 50);
        Zoom.Aside(cage, station.Camera, face.World(0, 0, 25), StationClearOfBar, farther: 1.08f);
        return host;
    }

    /// <summary>
    /// A map of the five stations round the drum in turn, each by its own sign (the board's four buttons, then the four symbols):
    /// this station's sign larger and in ivory, the others small and dark, so that it reads as where the player stands and not as
    /// a count of presses.
    /// </summary>
    static void Bays(Part host, Spot face, Vector2 at, float degrees)
    {
        int own = (int)MathF.Round((degrees - ButtonsDegrees) / (SquareDegrees - ButtonsDegrees));
        List<Vector2>?[] signs = [null, SquareOutline, StarOutline, TriangleOutline, CircleOutline];
        for (int k = 0; k < signs.Length; k++)
        {
            bool mine = k == own;
            var sign = signs[k];
            float scale = mine ? 0.34f : 0.2f;
            var centre = at + new Vector2(15 * (k - 2), 0);
            host.Drawn(mine ? Ivory : Dark, face, centre, Face, mesh =>
            {
                if (sign is not null)
                    mesh.Plate([.. sign.Select(p => p * scale)], 0, mine ? 1.6f : 1, 0.3f);
                else
                    foreach (var corner in new[] { new Vector2(-1, -1), new(1, -1), new(-1, 1), new(1, 1) })
                        mesh.Ball(new(corner * 12 * scale, 0), 7 * scale, 8);
            });
        }
        // After the stations, the door's window with the row of four sockets under it, where the four symbols end.
        host.Drawn(Dark, face, at + DoorOnMap, Face, mesh => DoorMark(mesh, 1));
    }

    /// <summary>Where the door's mark stands on a station's map, after the circle's.</summary>
    static readonly Vector2 DoorOnMap = new(15 * 3 + 2, 0);

    /// <summary>The door's mark on the maps: a window's frame and four sockets under it, standing up from the face by a height.</summary>
    static void DoorMark(MeshBuilder mesh, float height)
    {
        mesh.Tube([new(-5, 5, height), new(5, 5, height), new(5, 0, height), new(-5, 0, height), new(-5, 5, height)], 0.8f, 6);
        for (int k = 0; k < 4; k++)
            mesh.Ball(new(-4.5f + 3 * k, -3, height), 1.1f, 6);
    }

    /// <summary>
    /// Once the rod has opened the door's drum, and while this station's symbol is not yet on the cylinder, this station's sign is
    /// ringed in amber on the map, chevrons run from it along the row, and the door's mark glows: the piece seated here goes on
    /// to the door.
    /// </summary>
    static void ToTheDoor(CageBuilder cage, Part host, Spot face, int symbol)
    {
        var lamp = new Part(cage, new SceneObject($"{host.Body.Name}ToDoor", host.Body)).At(host.Body.Position, host.Body.Rotation);
        var own = BaysAt + new Vector2(15 * (symbol - 1), 0);
        lamp.Drawn(EnteredAmber, face, own, Face, mesh =>
        {
            mesh.Tube([.. Enumerable.Range(0, 17).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 16) * 9, 1.2f))], 0.8f, 6);
            // A chevron in each gap past the ring, up to the door's mark.
            for (float x = 15 * 1.5f; x < DoorOnMap.X - 15 * (symbol - 1) - 6; x += 15)
                Chevron(mesh, x);
        });
        lamp.Drawn(EnteredAmber, face, BaysAt + DoorOnMap, Face, mesh => DoorMark(mesh, 1.8f));
        Telltale.Watching(lamp, host.Body.Name, Wanted(symbol, atStar: false, atCylinder: true));
    }

    /// <summary>
    /// While the square seated at its own station is wanted beside the star, its sign is ringed in amber on this block's map, a chevron
    /// runs from it to the star station's sign, and that glows: the piece seated here goes on to the next station.
    /// </summary>
    static void ToTheStar(CageBuilder cage, Part host, Spot face)
    {
        var lamp = new Part(cage, new SceneObject($"{host.Body.Name}ToStar", host.Body)).At(host.Body.Position, host.Body.Rotation);
        lamp.Drawn(EnteredAmber, face, BaysAt + new Vector2(-15, 0), Face, mesh =>
        {
            mesh.Tube([.. Enumerable.Range(0, 17).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 16) * 9, 1.2f))], 0.8f, 6);
            Chevron(mesh, 7.5f);
            mesh.With(Matrix4x4.CreateTranslation(15, 0, 0), () => mesh.Plate([.. StarOutline.Select(p => p * 0.3f)], 0, 2, 0.3f));
        });
        Telltale.Watching(lamp, host.Body.Name, Wanted(0, atStar: true, atCylinder: false));
    }

    /// <summary>The reward that frees each station, by the station's symbol: the square under the board's lid, then each reward in turn.</summary>
    static readonly string[] FreedBy = [N.squarePickup, N.starPickup, N.triPickup, N.circlePickup];

    /// <summary>Whether a station's socket or control is under the finger now, by the station's symbol.</summary>
    static bool Touched(int symbol) => symbol switch
    {
        0 => Level11.placeSquare is { focused: true } || Level11.buttonSquare is { focused: true },
        1 => Level11.placeStar is { focused: true } || Level11.placeSquare2 is { focused: true },
        2 => Level11.placeTri is { focused: true } || Level11.buttonTriangle is { focused: true },
        _ => Level11.placeCircle is { focused: true } || Level11.buttonCircle is { focused: true },
    };

    /// <summary>How long a lock's mark stays lit after the touch that showed it, in seconds: long enough to be seen on a slow frame.</summary>
    const float LockShown = 3;

    /// <summary>
    /// A station's lock: touched before its turn, while the reward that frees it still lies where it was, the sign of the station
    /// that comes first stands large and amber on this block's map, ringed, with a chevron from it to this station's own sign, for a
    /// few seconds: "that one first, then this", and not the red of a wrong move.
    /// </summary>
    static void LockMark(CageBuilder cage, Part host, Spot face, int symbol)
    {
        List<Vector2>?[] signs = [null, SquareOutline, StarOutline, TriangleOutline, CircleOutline];
        var lamp = new Part(cage, new SceneObject($"{host.Body.Name}Locked", host.Body)).At(host.Body.Position, host.Body.Rotation);
        var first = BaysAt + new Vector2(15 * (symbol - 2), 0);
        lamp.Drawn(EnteredAmber, face, first, Face, mesh =>
        {
            if (signs[symbol] is { } sign)
                mesh.Plate([.. sign.Select(p => p * 0.3f)], 0, 2, 0.3f);
            else
                foreach (var corner in new[] { new Vector2(-1, -1), new(1, -1), new(-1, 1), new(1, 1) })
                    mesh.Ball(new(corner * 3.4f, 1), 2.2f, 8);
            mesh.Tube([.. Enumerable.Range(0, 17).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 16) * 9, 1.2f))], 0.9f, 6);
            Chevron(mesh, 7.5f);
        });
        SceneObject? root = null, reward = null;
        float until = float.NegativeInfinity;
        Telltale.Watching(lamp, host.Body.Name, body =>
        {
            var top = body;
            while (top.Parent is not null)
                top = top.Parent;
            if (top != root)
                (root, reward, until) = (top, top.Family().FirstOrDefault(other => Named(other, FreedBy[symbol])), float.NegativeInfinity);
            bool locked = reward is { Active: true };
            if (locked && Touched(symbol))
                until = Clock.Now + LockShown;
            return locked && Clock.Now < until;
        });
    }

    /// <summary>The bright gold of a station's done lamp.</summary>
    static readonly Material DoneGold = Gold with { EmissionColor = new Colour(0.95f, 0.62f, 0.16f) };

    /// <summary>Where a station's done lamp stands on its block, beside the manifold's top right.</summary>
    static readonly Vector2 DoneAt = new(-34, 74);

    /// <summary>
    /// A station's done lamp: a lens in a silver bezel at the block's top corner that lights gold once the station has given up its
    /// reward, and stays lit for good. Its petals shut again and its control springs back once its symbol is taken out, and that
    /// reads as nothing undone.
    /// </summary>
    static void Done(CageBuilder cage, Part host, Spot face, string reward)
    {
        host.Drawn(Silver, face, DoneAt, Face, mesh => mesh.Boss(Vector3.Zero, "M5.5 0 L8 0 L8 2 L6.5 3 L5.5 3", 24));
        host.Drawn(EmptyGlass, face, DoneAt, Face, mesh => mesh.Boss(Vector3.Zero, "M0 0 L5.6 0 L5.6 1.6 L0 2.2", 24));
        var lamp = new Part(cage, new SceneObject($"{host.Body.Name}Done", host.Body)).At(host.Body.Position, host.Body.Rotation);
        lamp.Drawn(DoneGold, face, DoneAt, Face + 0.3f, mesh => mesh.Boss(Vector3.Zero, "M0 0 L5.6 0 L5.6 1.6 L0 2.2", 24));
        SceneObject? root = null, freed = null;
        Telltale.Watching(lamp, host.Body.Name, body =>
        {
            var top = body;
            while (top.Parent is not null)
                top = top.Parent;
            if (top != root)
                (root, freed) = (top, top.Family().FirstOrDefault(other => Named(other, reward)));
            return freed is { Active: false };
        });
    }

    /// <summary>What the finger meets of a symbol lying on a dish.</summary>
    static readonly Bounds Touch = Bounds.Around(new(0, 0, 6), new(46, 46, 16));

    /// <summary>The station's lacquered cabinet, standing out of the drum, and the dish's rim beside it.</summary>
    static Part Block(CageBuilder cage, string name, Spot face)
    {
        var host = cage.Part(name).At(face.World(0, 0), face.Rotation);
        Cabinet(host, face, new(-85, 0), new(130, 180));
        // The dish: an ebony drum out of the face, its silver rim standing round the petals.
        host.Drawn(Ebony, face, DishAt, -30, mesh => mesh.Boss(Vector3.Zero, $"M0 0 L{DishRadius + 14} 0 L{DishRadius + 14} {Face + 30} L0 {Face + 30}", 48));
        // The well's floor is satin, so that it shows no moving reflections that could pass for a mechanism behind the petals.
        host.Drawn(Satin, face, DishAt, Face, mesh => mesh.Boss(Vector3.Zero, $"M0 0 L{DishRadius - 8} 0 L{DishRadius - 8} 3 L{DishRadius - 12} 5 L0 5", 48));
        host.Drawn(Silver, face, DishAt, Face, mesh =>
        {
            float top = PetalsAt - Face + Collar;
            mesh.Boss(Vector3.Zero, $"M{DishRadius} 0 L{DishRadius + 14} 0 L{DishRadius + 14} {PetalsAt - Face - 2} L{DishRadius + 8} {PetalsAt - Face + 3} L{DishRadius + 6} {top - 4} L{DishRadius + 9} {top - 2} L{DishRadius + 8} {top} L{DishRadius + 2} {top} L{DishRadius} {top - 3}", 48);
        });
        return host;
    }

    /// <summary>
    /// A lacquered block framed as the pack's cabinets are: an ebony plinth round it, a silver bead and fillet round its bevelled
    /// face, a row of silver pearls along the plinth and a fluted rosette at each corner, so that it reads as joinery and not a box.
    /// </summary>
    static void Cabinet(Part host, Spot face, Vector2 at, Vector2 size)
    {
        const float Plinth = 10;
        host.Drawn(Ebony, face, at, -22, mesh => mesh.Block(Vector3.Zero, new(size.X + 2 * Plinth, size.Y + 2 * Plinth, 50), 3, 12));
        host.Drawn(Lacquer, face, at, -22, mesh => mesh.Block(Vector3.Zero, new(size.X, size.Y, 60), 4, 8));
        host.Drawn(Silver, face, at, 0, mesh =>
        {
            mesh.Tube(Ring(size - new Vector2(7, 7), 5, Face - 0.6f), 2.2f, 8);
            mesh.Tube(Ring(size + new Vector2(2, 2), 9, Face - 6), 1.4f, 6);
            mesh.Tube(Ring(size + new Vector2(2 * Plinth - 1, 2 * Plinth - 1), 12, 2.4f), 1.2f, 6);
            float half = size.X / 2 + Plinth / 2;
            int count = (int)(size.X / 9);
            foreach (float y in new[] { -size.Y / 2 - Plinth / 2, size.Y / 2 + Plinth / 2 })
                for (int k = 1; k < count; k++)
                    mesh.Ball(new(-half + 2 * half * k / count, y, 3), 1.8f, 6);
            foreach (var corner in new[] { new Vector2(-1, -1), new(1, -1), new(-1, 1), new(1, 1) })
                mesh.Boss(new(corner * (size / 2 + new Vector2(Plinth / 2)), 3), "M0 0 L6 0 L6 1.5 L4 3.5 L1.5 4.5 L0 4.6", 24,
                    flutes: (angle, point) => point.X > 3 ? 0.6f * MathF.Cos(8 * angle) : 0);
        });
    }

    /// <summary>A closed rounded rectangle at a height on the face, for a moulding to run round.</summary>
    static List<Vector3> Ring(Vector2 size, float corner, float z)
    {
        var outline = Outline.RoundedRectangle(size.X, size.Y, corner);
        return [.. outline.Append(outline[0]).Select(p => new Vector3(p, z))];
    }

    /// <summary>
    /// Twelve petals over the dish, hinged on its rim, that open forward like a flower to stand upright within the dish's collar,
    /// so that open they line it and stick out nowhere; the first carries the sound. Each has its hinge's knuckles along the rim,
    /// so that it reads as a leaf on a pin; no rib runs to the middle, where a line would read as a dial's pointer.
    /// </summary>
    static void Flower(CageBuilder cage, Part host, IReadOnlyList<string> petals, Spot face)
    {
        Iris.Hinged(cage, petals, face, DishAt, PetalsAt, DishRadius, Satin, swing: 90, seconds: 1.2f, thickness: 2, bevel: 0.5f,
            rivets: true);
        float share = 360f / petals.Count;
        for (int k = 0; k < petals.Count; k++)
        {
            Vector2 p0 = Outline.Direction((90 - share + share * k) * Maths.DegreesToRadians) * DishRadius,
                p1 = Outline.Direction((90 + share * k) * Maths.DegreesToRadians) * DishRadius, mid = (p0 + p1) / 2;
            cage.Part(petals[k]).Drawn(Silver, face, DishAt, PetalsAt, mesh =>
                mesh.Knuckles(new(p0 * 0.93f + mid * 0.04f, 0), new(p1 * 0.93f + mid * 0.04f, 0), 1.4f, 3, leaf: false));
        }
    }

    /// <summary>
    /// A socket in the block's face for a symbol: its outline sunk in, rimmed in silver, and the symbol that seats in it. A socket
    /// waiting for a symbol already used elsewhere shows that symbol's edge traced in ivory on its floor, so that the piece the
    /// player has had in hand is plainly wanted here again, in a hollow and not on a button.
    /// </summary>
    static void Socket(CageBuilder cage, Part host, string area, string placed, Spot face, Vector2 at, List<Vector2> outline,
        int symbol, bool waiting = false)
    {
        var spot = face.Moved(at.X, at.Y, Face);
        // The piece is drawn on a child of the seated part, so that it can rise out of the socket with its lamp; the finger meets it
        // anywhere in its rise.
        var (zone, seated) = cage.Socket(area, placed, spot, new(56, 56, 24), seat: 0, from: 14, material: Silver,
            grip: Bounds.Around(new(0, 0, 12), new(48, 48, 28)));
        // The bed's glass stands a hair proud of the lacquer face it lies in, so that the two never fight for the same depth, which
        // drew the hollow as a flickering picture of crossed shapes.
        zone.Own(EmptyGlass, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, GlassProud), () => mesh.Bed(Grown(outline, 3), Silver, floor: EmptyGlass)));
        if (waiting)
            host.Drawn(Ivory, face, at, Face, mesh =>
            {
                // The tile's own edge traced low on the dark floor, and nothing raised in the middle that could read as a cap.
                var traced = Grown(outline, -1.5f);
                for (int k = 0; k < traced.Count; k++)
                    mesh.Tube([new(traced[k], 0.1f), new(traced[(k + 1) % traced.Count], 0.1f)], 0.8f, 6);
            });
        // Seated by the time the level leaves it resting, at half its clip or three quarters.
        seated.Hold(0.75f);
        // The square seated at its own station is wanted at the star's as well; a second square beside the star only at the cylinder.
        TakeMe(cage, seated, placed, outline, symbol, atStar: symbol == 0 && !waiting);
    }

    /// <summary>
    /// The floor of an empty socket: a plain dark glass, smooth and without metal's mirror, which on this lacquer showed the block's
    /// red as a noisy picture in the hollow.
    /// </summary>
    static readonly Material EmptyGlass = Finishes.Plain(0x0c0c10, 0.45f);

    /// <summary>How far an empty socket's glass stands over the block's face, in millimetres.</summary>
    const float GlassProud = 0.4f;

    static List<Vector2> Grown(List<Vector2> outline, float by) =>
        [.. outline.Select(p => p.Length() < 0.01f ? p : p * (1 + by / p.Length()))];

    /// <summary>
    /// A button held in to open the petals: an ivory cap that glows as it goes in, in a silver bezel on the block. It goes in slowly
    /// enough that the ring round it, shown the moment it is pressed, is seen filling, and a quick click leaves it plainly unfilled.
    /// </summary>
    static void HeldButton(CageBuilder cage, Part host, string name, Spot face)
    {
        var seat = face.Moved(ControlAt.X, ControlAt.Y, Face);
        host.Drawn(Silver, face, ControlAt, Face, mesh => mesh.Boss(Vector3.Zero, "M0 0 L24 0 L25 3 L22 6 L17 6 L17 1 L0 1", 32));
        var button = PushButton.Round(cage, name, seat, cap: new(GlowIvory, "M0 -8 L15 -8 L15 5 L12 9 L0 10"), press: HeldPress,
            seconds: HeldSeconds, pad: 4);
        // The ring fills by the clock while the button is held, in the time it takes to go in, and drains at once when it is let go
        // early: a short click shows a small arc falling back.
        Func<Element?> element = name == N.buttonSquare ? () => Level11.buttonSquare : () => Level11.buttonCircle;
        HoldRing.Round(cage, host, button, face, ControlAt, Face + 6, HeldPress, LampAmber, track: LampUnlit, gauge: Dark,
            lit: share => new HeldFor(element, HeldSeconds, share));
    }

    /// <summary>How far a held button goes in, in millimetres, and in how many seconds.</summary>
    const float HeldPress = 8, HeldSeconds = 1;

    /// <summary>
    /// The triangle's handle, pulled down its slot; its ivory knob is what the finger takes, large enough to find and hold at a
    /// glance; what the finger meets is a box just round that knob, so that the grip seen is the grip taken.
    /// </summary>
    static void Handle(CageBuilder cage, Part host, Spot face)
    {
        Vector2 top = new(-45, 42), stroke = new(0, -90);
        var run = new Run(face, top, stroke);
        host.Slot(run, width: 12, margin: 12, z: Face, rails: Silver);
        var handle = cage.Slider(N.buttonTriangle, run, height: Face, seconds: 0.8f, lever: true)
            .Own(Silver, mesh => mesh.Tube([new(0, 0, 0), new(0, 0, 16)], 5, 12))
            .Knob(radius: HandleKnob, trim: Silver, seat: 14);
        // The ring round the slot's foot fills as the handle comes down, as a held button's does, and empties if it springs back.
        HoldRing.Round(cage, host, handle, face, top + stroke, Face + 1, stroke.Length(), LampAmber, radius: HandleKnob + 8, width: 5,
            track: LampUnlit, gauge: Dark);
        cage.Part(N.buttonTriangleZoom).At(run.World(Face + 14 + 1.5f * HandleKnob), face.Rotation)
            .Box(Vector3.Zero, new(2 * HandleKnob + 10, 2 * HandleKnob + 10, 2 * HandleKnob + 10));
    }

    /// <summary>The radius of the handle's knob, in millimetres.</summary>
    const float HandleKnob = 15;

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
