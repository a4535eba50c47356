using Orvane.Core;
using N = Orvane.Core.LevelBase4.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// The cage door: a brass plate with the maze cut into it, the ball led along its one groove by a handle; below it, two rosewood
/// shutters slide apart off the keyhole. Side grooves that look like more of the maze stop short of the path, a wall of the plate
/// between, so that the one groove that runs unbroken from the ring to the flower is the way.
/// </summary>
public static partial class Level4Cage
{
    const float Cell = 32, MazePlate = 200, BallRadius = 9, Face = 7, HandleLean = 32;
    static readonly Material Groove = Finishes.Teal;

    /// <summary>The one path, in cells from the bottom left as seen: the ball starts at the first and ends at the last.</summary>
    static readonly (int Column, int Row)[] Path =
    [
        (0, 0), (3, 0), (3, 1), (1, 1), (1, 3), (2, 3), (2, 4), (1, 4), (1, 5), (3, 5), (3, 4),
        (4, 4), (4, 5), (5, 5), (5, 3), (4, 3), (4, 2), (5, 2), (5, 1), (4, 1), (4, 0), (5, 0),
    ];

    /// <summary>The side grooves that look like ways of the maze, each walled off at its mouth; the first cell is on the path.</summary>
    static readonly (int Column, int Row)[][] DeadEnds =
    [
        [(1, 2), (0, 2), (0, 4)],
        [(1, 1), (0, 1)],
        [(2, 3), (2, 2), (3, 2), (3, 3)],
        [(1, 5), (0, 5)],
    ];

    static void Door(CageBuilder cage, OnionBody body)
    {
        DoorFrame(cage, body);
        // The maze stands low and the lock high, so that the bird on its perch, seen from above, shows between them through the
        // door's bars.
        var maze = body.OnGallery(0, 506).Moved(0, 0, 10);
        Maze(cage, maze);
        Lock(cage, body.OnGallery(0, 756).Moved(0, 0, 10));
    }

    static Part DoorFrame(CageBuilder cage, OnionBody body)
    {
        const float Bottom = OnionBody.GalleryFloor + 6, Top = OnionBody.GalleryTop - 10;
        float half = OnionBody.DoorDegrees / 2;
        var doors = cage.Barred(N.Doors, body.OnGallery, OnionBody.GalleryFloor, OnionBody.GalleryTop, OnionBody.DoorDegrees, Brass, barPitch: 5.5f,
            rails: [618], dress: mesh =>
        {
            // Stout stiles at both edges, three hinge knuckles on the hinge's axis and an ivory pull at the free edge make it a door.
            foreach (float degrees in new[] { -half + 1, half - 1 })
                mesh.Tube([body.OnGallery(degrees, Bottom).At(0, 0, 4), body.OnGallery(degrees, Top).At(0, 0, 4)], 5.5f, 10);
            foreach (float y in new[] { Bottom + 50, (Bottom + Top) / 2, Top - 50 })
                mesh.Tube([body.OnGallery(half, y - 22).At(0, 0, 0), body.OnGallery(half, y + 22).At(0, 0, 0)], 7, 12);
            mesh.Tube([Pull(body).At(0, 0, 4), Pull(body).At(0, 0, 16)], 3, 8);
        });
        doors.Shape(Ivory, mesh => mesh.Ball(Pull(body).At(0, 0, 22), 8.5f, 14));
        // The jambs of the opening, on the cage, with the hinge's pins between the door's knuckles.
        cage.Part(N.CageRotationBase).Shape(Brass, mesh =>
        {
            foreach (float degrees in new[] { -half - 2.2f, half + 2.2f })
                mesh.Tube([body.OnGallery(degrees, OnionBody.GalleryFloor).At(0, 0, 0), body.OnGallery(degrees, OnionBody.GalleryTop).At(0, 0, 0)], 6, 10);
            foreach (float y in new[] { Bottom + 50, (Bottom + Top) / 2, Top - 50 })
            {
                mesh.Tube([body.OnGallery(half, y - 34).At(0, 0, 0), body.OnGallery(half, y - 22.5f).At(0, 0, 0)], 4.5f, 10);
                mesh.Tube([body.OnGallery(half, y + 22.5f).At(0, 0, 0), body.OnGallery(half, y + 34).At(0, 0, 0)], 4.5f, 10);
            }
        });
        return doors;
    }

    /// <summary>Where the door's pull stands, on its free edge between the maze and the lock.</summary>
    static Spot Pull(OnionBody body) => body.OnGallery(-OnionBody.DoorDegrees / 2 + 2.6f, 660);

    static void Maze(CageBuilder cage, Spot maze)
    {
        var board = Board();
        var part = cage.Part(N.Maze).At(maze.World(0, 0), maze.Rotation);
        part.Own(Brass, mesh => mesh.Block(new(0, 0, Face / 2 - 0.5f), new(MazePlate + 14, MazePlate + 14, Face - 1), 1.5f, 10))
            .Own(Finishes.Engraved(board.Engraving(MazePlate, 512, 14, border: 3), Brass, Groove, depth: 2), mesh => mesh.With(Spot.AsSeen, () =>
                mesh.Block(new(0, 0, Face - 0.5f), new(MazePlate, MazePlate, 1), 0.3f, 6)))
            .Own(Finishes.Gold, mesh => mesh.With(Spot.AsSeen, () =>
            {
                // A ring round the start and a flower at the end, raised on the plate.
                var start = CellXY(Path[0]);
                mesh.Boss(new(start.X, start.Y, Face), "M12 0 L15 0 L15 1.6 L12 1.6", 32);
                var end = CellXY(Path[^1]);
                for (int k = 0; k < 6; k++)
                {
                    var d = Outline.Direction(MathF.Tau * k / 6) * 13;
                    mesh.Ball(new(end.X + d.X, end.Y + d.Y, Face + 0.6f), 3.4f, 8);
                }
            }))
            .ShapeCollider();

        board.Place(cage, N.empMazeList, maze, Face + BallRadius - 2);

        // The ball's carrier starts on the first point, its z the plate's normal; the ball's own drag sound is the level's.
        var start = cage[N.empMaze1].Position;
        cage.Part(N.ballPlacer).At(start, maze.Rotation);
        cage.Part(N.Ball).At(start, maze.Rotation).Own(Brass, mesh => mesh.Ball(Vector3.Zero, BallRadius, 28)).Own(Dark, Socket).Box(new(0, 0, 4), new(26, 26, 22));
        // The handle leans up the plate out of the ball's crown, as a little lever does, so that the view onto the maze sees its
        // foot on the ball and its stem running up to the knob, and not only a knob on the door, which read as the door's pull.
        var lean = Rotations.About(maze.Right, HandleLean) * maze.Rotation;
        cage.Part(N.BallHandle).At(start, lean).Own(Brass, HandleShape).Own(Ivory, KnobShape)
            .Box(new(0, 0, 27), new(32, 32, 24));
        // Once the ball is in and the handle is in the bar, the handle's own shape stands in the ball's crown in the amber every
        // place that waits for a piece lights in, a little slimmer than the handle, so that the handle covers it: a ball that will
        // not move by itself is seen to wait for the thing that steers it. Amber and not gold, which burnt white under the light.
        part.Asks(cage, Kit.Pickups.WaitingAmber, () => Level4.ballPlaced ? Level4.itemBallHandle : null, (lamp, lit) =>
            lamp.At(start, lean).Own(lit, mesh => mesh.With(Ghost, () => { HandleShape(mesh); KnobShape(mesh); })));

        Kit.Zoom.Frame(cage, N.topZoom, N.camTop, maze, new(MazePlate + 20, MazePlate + 20), depth: 55);
    }

    /// <summary>
    /// The cage's key, its bit towards +z and hanging towards -y: a collared shank and a flat clover bow lying across the bit, so
    /// that in the keyhole, whose slot stands upright, the bow lies level and is seen from above, and in its box it lies face up.
    /// </summary>
    static void KeyShape(MeshBuilder mesh, float length)
    {
        float s = length / 70;
        mesh.With(Matrix4x4.CreateScale(s), () =>
        {
            mesh.Tube([new(0, 0, -36), new(0, 0, 30)], 3, 10);
            mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -32), () =>
                mesh.Lathe("M0 -4 L3.5 -4 L5 -2 L3.5 0 L5 2 L3.5 4 L0 4", 16));
            mesh.Block(new(0, -6, 24), new(4, 9, 12), 1, 1);
            mesh.Block(new(0, -9, 18), new(4, 5, 4), 0.8f, 0.8f);
            // The bow: a ring with a lobe at each side and one at its end, all in the plane of x and z.
            Vector3 Round(Vector2 centre, float radius, int k, int count)
            {
                var d = Outline.Direction(MathF.Tau * k / count);
                return new(centre.X + d.X * radius, 0, centre.Y + d.Y * radius);
            }
            mesh.Tube([.. Enumerable.Range(0, 33).Select(k => Round(new(0, -50), 13, k, 32))], 3, 8);
            foreach (var lobe in new Vector2[] { new(-15, -53), new(15, -53), new(0, -66) })
                mesh.Tube([.. Enumerable.Range(0, 17).Select(k => Round(lobe, 5, k, 16))], 2.4f, 6);
        });
    }

    /// <summary>
    /// The ball's handle, its foot at the ball's middle and its knob towards +z: a brass pin and a bell-shaped foot that sits down
    /// over the ball's crown with the pin in its socket, a short brass stem, and the ivory knob it is held by. Side on it is a
    /// knob on a stem over a foot, as a little lever or a gear stick is, with nothing of a key's about it: no ring to hold, no bit.
    /// </summary>
    static void HandleShape(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => mesh.Lathe(FormattableString.Invariant(
            // The foot's hollow follows the ball's crown half a millimetre off it, so that fitted it sits down on the ball.
            $"M0 {PinFoot} L{SocketRadius - 0.2f} {PinFoot} L{SocketRadius - 0.2f} 8.9 L3.4 9 L4.6 8.3 L5.4 7.7 L{FootRadius} {FootRimAt} L5.5 9.8 L4.2 11.2 L{StemRadius} 12.4 L{StemRadius} {KnobFoot + 1} L0 {KnobFoot + 1}"), 20));

    /// <summary>The handle's shape as its waiting place shows it: as long, and slimmer all round, so that it stays inside the handle.</summary>
    static readonly Matrix4x4 Ghost = Matrix4x4.CreateScale(GhostSlimmer, GhostSlimmer, 1);

    /// <summary>How much slimmer the waiting place's handle is than the handle.</summary>
    const float GhostSlimmer = 0.9f;

    /// <summary>How far from the ball's middle the handle's pin ends, down in the socket.</summary>
    const float PinFoot = 6;

    /// <summary>How wide the handle's foot is across its rim, from its axis: over the ball's crown and well inside its round.</summary>
    const float FootRadius = 5.9f;

    /// <summary>How far from the ball's middle the foot's rim stands, where the foot is widest.</summary>
    const float FootRimAt = 8.2f;

    /// <summary>The handle's stem, from its axis: half the knob's width or less, so that the knob is plainly the thing to hold.</summary>
    const float StemRadius = 2;

    /// <summary>Where the stem meets the handle's knob, in millimetres from the ball's middle: a short stem, so that the handle
    /// reads as a knob on the ball and not as a rod.</summary>
    const float KnobFoot = 22;

    /// <summary>How wide the handle's knob is across, from its stem: as wide as the foot and a little more, well inside the ball it steers.</summary>
    const float KnobRadius = 7;

    /// <summary>How far from the ball's middle the knob is widest.</summary>
    const float KnobWidestAt = KnobFoot + 8.5f;

    /// <summary>How far from the ball's middle the knob's crown stands.</summary>
    const float KnobTop = KnobFoot + 14;

    /// <summary>
    /// The handle's knob: a turned ivory pear on a beaded neck, fullest high up, as a lever's knob is, which reads as a thing to take
    /// in the fingers and not as a second ball. It is no wider than the ball: wider, it read as a lid too big for what it was fitted to.
    /// </summary>
    static void KnobShape(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => mesh.Lathe(FormattableString.Invariant(
            $"M0 {KnobFoot - 1} L2.9 {KnobFoot - 1} C3.9 {KnobFoot - 0.6f} 3.9 {KnobFoot + 1} 2.9 {KnobFoot + 1.6f} C4.2 {KnobFoot + 2.6f} {KnobRadius} {KnobFoot + 5} {KnobRadius} {KnobWidestAt} C{KnobRadius} {KnobFoot + 12} 4.6 {KnobTop} 0 {KnobTop}"), 24));

    /// <summary>The socket in the ball's crown that the handle's pin goes into, from its axis.</summary>
    const float SocketRadius = 2.2f;

    /// <summary>
    /// The ball's socket: a small dark hole in its crown that the handle's pin goes into, flush with the ball so that the ball seen
    /// from the front stays a plain ball and no knob.
    /// </summary>
    static void Socket(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => mesh.Lathe(FormattableString.Invariant($"M{SocketRadius} {BallRadius - 0.6f} L{SocketRadius} {BallRadius + 0.05f} L0 {BallRadius + 0.05f}"), 16));

    static Vector2 CellXY((int Column, int Row) cell) => new((cell.Column - 2.5f) * Cell, (cell.Row - 2.5f) * Cell);

    /// <summary>
    /// The plate's grooves: the path's cells first, where its points stand, then the side grooves, each cut as deep as the path but
    /// walled off a wall's width short of it: 7 mm of the groove's round end and 8 mm of brass stand between them and the path's edge.
    /// </summary>
    static Grooves Board()
    {
        var points = Path.Concat(DeadEnds.SelectMany(spur => spur)).Select(CellXY).ToList();
        var runs = new List<Kit.Groove>();
        int first = Path.Length;
        foreach (var spur in DeadEnds)
        {
            runs.Add(new([.. Enumerable.Range(first, spur.Length)], Walled: 22));
            first += spur.Length;
        }
        runs.Add(new([.. Enumerable.Range(0, Path.Length)]));
        return new(points, runs);
    }

    // Two rosewood shutters run in brass rails across a lock plate; each overlaps the keyhole, so both must go. Each runs to a brass
    // stop at its rail's outer end, where the key wants it: short of the stop, the keyhole already shows, so the stop's amber lamp
    // says the shutter is not yet home.
    static void Lock(CageBuilder cage, Spot spot)
    {
        const float Width = 226, Height = 96, ShutterWidth = 64, Overlap = 14, Travel = 52;
        cage.Part(N.Doors).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), () =>
        {
            mesh.Block(new(0, 0, 2.5f), new(Width, Height, 5), 1.5f, 8);
            mesh.Block(new(0, Height / 2 - 6, 10), new(Width - 4, 8, 10), 1, 2);
            mesh.Block(new(0, -Height / 2 + 6, 10), new(Width - 4, 8, 10), 1, 2);
        }));

        var hole = spot.Moved(0, 0, 5);
        cage.Keyhole(N.KeyHole, hole, touch: new(24, 30, 6), radius: 13);

        // Each slides straight out to its own side, evenly, as the finger draws it.
        foreach (var (name, side, z) in new[] { (N.doorWood1, -1f, 8f), (N.doorWood2, 1f, 12f) })
        {
            cage.Shutter(name, new Run(spot, new(side * (ShutterWidth / 2 - Overlap), 0), new(side * Travel, 0)), z, Finishes.Rosewood,
                new(ShutterWidth, Height - 20), edge: Brass);
            ShutterStop(cage, spot, name, side * (ShutterWidth - Overlap + Travel + StopWidth / 2), Height - 20);
        }

        cage.Part(N.keyEmpty).At(hole.World(0, 0), hole.Rotation);
        cage.Key(N.CageDoorKey, hole, Brass, shape: mesh => KeyShape(mesh, 76));

        // Seen face-on, the key's bow stands over its hole on screen, so that circling the bow turns the key as far as the hand goes round.
        Kit.Zoom.Frame(cage, N.lockZoom, N.camKey, spot, new(Width + 20, Height + 20), depth: 60);
    }

    const float StopWidth = 10, StopFace = 16;

    /// <summary>
    /// The brass stop at the outer end of a shutter's rail, <paramref name="x"/> from the lock's middle as seen, with an upright amber
    /// lamp in its face: lit while the shutter stands neither shut nor home against it, and blinking while the key stands in its hole
    /// and waits on this shutter, so that the eye goes from the stopped key to the shutter that holds it.
    /// </summary>
    static void ShutterStop(CageBuilder cage, Spot spot, string shutter, float x, float height)
    {
        var at = new Vector2(x, 0);
        // The buttons' amber as bright as a cap pressed home, so that a thin lamp at the lock's edge still calls.
        var lit = Amber with { EmissionColor = Amber.EmissionColor * 1.75f };
        cage.Part(N.Doors).Drawn(Brass, spot, at, StopFace / 2 + 2.5f, mesh => mesh.Block(Vector3.Zero, new(StopWidth, height, StopFace - 5), 0.8f, 1.5f))
            .Drawn(StopGlass, spot, at, StopFace, mesh => StopLamp(mesh, height, 3.3f));
        foreach (var (suffix, blink) in new[] { ("Stop", 0f), ("Waits", 0.8f) })
        {
            var lamp = new Part(cage, new SceneObject(shutter + suffix, cage[N.Doors])).Drawn(lit, spot, at, StopFace, mesh => StopLamp(mesh, height, 3.6f));
            Telltale.Watching(lamp, shutter, _ => blink > 0 ? KeyWaitsOn(shutter) : PartWay(shutter) && !KeyWaitsOn(shutter), blink);
        }
    }

    static void StopLamp(MeshBuilder mesh, float height, float radius) => mesh.Tube([new(0, -height / 2 + 12, 0), new(0, height / 2 - 12, 0)], radius, 8);

    /// <summary>The stop's lamp glass, dark amber until the shutter or the key lights it.</summary>
    static readonly Material StopGlass = Finishes.Plain(0x2a1a08, 0.15f);

    /// <summary>How far the level counts a shutter drawn when it lets go of it and the shutter runs the rest of the way home.</summary>
    const float DoorHome = 0.95f;

    static Element? Shutter(string name) => name == N.doorWood1 ? Level4.doorWood1 : Level4.doorWood2;

    /// <summary>Whether the shutter has left its shut place but not reached its stop, where the level lets it run home.</summary>
    public static bool PartWay(string shutter) => Shutter(shutter) is { } door && door.current > 0.02f && door.current < DoorHome;

    /// <summary>Whether the key stands in its hole, still to go home, and this shutter is what it waits on.</summary>
    public static bool KeyWaitsOn(string shutter) =>
        Level4.CageDoorKey is { visible: true, usable: true, animationClip: 1 } && Shutter(shutter) is { } door && door.current < DoorHome;
}
