using Orvane.Core;
using N = Orvane.Core.LevelBase11.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The door: silver bars, and low on it a lacquered tumbler on a horizontal axle. Its front carries the round casing with the rod's
// square socket, and the key behind the casing; its top a silver sphere of eight segments over the turning cylinder, whose four
// sockets pass a window in the shroud. The rod set in turns the tumbler a quarter, bringing the sphere to the front.
public static partial class Level11Cage
{
    /// <summary>The tumbler's axle: its height, how far out of the door it stands, and half the tumbler's side.</summary>
    const float AxleHeight = 482, AxleOut = 70, Half = 58;

    /// <summary>The sphere's radius over the tumbler's top, and the cylinder's radius and half its length inside it.</summary>
    const float SphereRadius = 50, RollerRadius = 28, RollerHalf = 36;

    /// <summary>
    /// How long the cylinder takes to turn once; each window is open for 0.175 of it, a little over five seconds, long enough for a
    /// player who sees it lit on one slow frame to take the piece and let go before it closes; the longest wait, most of a turn, is
    /// under twenty-five seconds.
    /// </summary>
    const float RollerSeconds = 30;

    /// <summary>How far the door's view stands back, as a share of the distance that frames the whole tumbler and yoke.</summary>
    const float DoorViewFarther = 0.85f;

    static void Door(CageBuilder cage, AlembicBody body)
    {
        var doors = cage.Barred(N.Doors, (degrees, height) => body.OnGallery(degrees, height), DrumBody.GalleryFloor, DrumBody.GalleryTop,
            DrumBody.DoorDegrees, Silver, 6.5f, [560, 700], new CageDoor.Arch(40, 24));
        var front = body.OnGallery(0, 0).Moved(0, 0, 6);
        var axle = front.At(0, AxleHeight, AxleOut);
        // The tumbler hangs in a silver yoke bolted to the door: broad cheeks from the bars to round plates about its axle, so that it
        // reads from every side as held on the door and not standing loose in front of it.
        doors.Shape(Silver, mesh =>
        {
            foreach (float x in new[] { -Half - 8, Half + 8 })
            {
                mesh.With(Frame(front.Right, front.Up, front.Out, front.At(x, AxleHeight, AxleOut / 2)), () =>
                    mesh.Block(Vector3.Zero, new(6, 84, AxleOut + 10), 1, 2));
                mesh.With(Frame(front.Out, front.Up, -front.Right, front.At(x, AxleHeight, AxleOut)), () =>
                {
                    mesh.Boss(Vector3.Zero, "M0 -3 L42 -3 L42 3 L0 3", 32);
                    mesh.Boss(Vector3.Zero, "M0 -4 L12 -4 L12 4 L9 6 L0 6", 24);
                });
            }
        });
        Tumbler(cage, front, axle);
        Lock(cage, front);
        Zoom.Frame(cage, N.doorZoom, N.camDoor, front.Moved(0, AxleHeight + 10, 0), new(200, 210), depth: AxleOut + Half + 40);
        // The view stands close enough that the cylinder's window, once the drum has turned, reads at a few frames a second beside
        // the bar of pieces, and still sees the lock above.
        Zoom.Aside(cage, N.camDoor, front.World(0, AxleHeight + 10, (AxleOut + Half + 40) / 2), ClearOfBar, farther: DoorViewFarther);
    }

    static void Tumbler(CageBuilder cage, Spot front, Vector3 axle)
    {
        var tumbler = cage.Part(N.empDoorRotate).At(axle * 0.001f, front.Rotation);
        var cube = cage.Part(N.cubeFront).At(axle * 0.001f, front.Rotation);
        cube.Shape(Lacquer, mesh => mesh.With(Frame(front.Right, front.Up, front.Out, axle), () => mesh.Block(Vector3.Zero, new(2 * Half, 2 * Half, 2 * Half), 3, 8)));
        cube.Shape(Silver, mesh =>
        {
            foreach (var corner in new[] { new Vector2(-1, -1), new(1, -1), new(-1, 1), new(1, 1) })
            {
                var edge = front.Right * corner.X * (Half + 1) + front.Up * corner.Y * (Half + 1);
                mesh.Tube([axle + edge - front.Out * (Half + 1), axle + edge + front.Out * (Half + 1)], 2.6f, 8);
                var side = front.Right * corner.X * (Half + 1) + front.Out * corner.Y * (Half + 1);
                mesh.Tube([axle + side - front.Up * (Half + 1), axle + side + front.Up * (Half + 1)], 2.6f, 8);
                var top = front.Up * corner.X * (Half + 1) + front.Out * corner.Y * (Half + 1);
                mesh.Tube([axle + top - front.Right * (Half + 1), axle + top + front.Right * (Half + 1)], 2.6f, 8);
            }
            // The casing's collar on the front, round the key's recess.
            mesh.With(Frame(front.Right, front.Up, front.Out, axle + front.Out * Half), () =>
                mesh.Boss(Vector3.Zero, "M34 0 L42 0 L42 10 L34 10", 40));
        });
        cube.Shape(Dark, mesh => mesh.With(Frame(front.Right, front.Up, front.Out, axle + front.Out * Half), () =>
            mesh.Boss(Vector3.Zero, "M0 0 L34 0 L34 1 L0 1", 40)));

        // The quarter turn that brings the top to the front.
        float sense = Vector3.Dot(Vector3.Transform(front.Up, Rotations.About(front.Right, 90)), front.Out) > 0 ? 1 : -1;
        tumbler.Turn(front.Right, 90 * sense, 1.8f).Body.Add(Mechanisms.Lid());

        Casing(cage, cube, front, axle);
        Sphere(cage, cube, front, axle);
        Roller(cage, front, axle);
    }

    // The round casing swings open to the left as seen, carrying the rod's socket with it, and shows the key lying in its recess.
    static void Casing(CageBuilder cage, Part cube, Spot front, Vector3 axle)
    {
        var face = axle + front.Out * (Half + 10);
        var hinge = face - front.Right * 42;
        var casing = cage.Part(N.empKeyCasing).At(hinge * 0.001f, front.Rotation);
        casing.Shape(Silver, mesh => mesh.With(Frame(front.Right, front.Up, front.Out, face), () =>
        {
            mesh.Boss(Vector3.Zero, "M0 0 L42 0 L42 3 L39 5 L0 5", 40);
            mesh.Boss(new(0, 0, 5), "M0 0 L26 0 L24 3 L0 3", 32);
        }));
        casing.Shape(Silver, mesh => mesh.Knuckles(hinge + front.Out * 3 - front.Up * 20, hinge + front.Out * 3 + front.Up * 20, 3.5f, 3, leaf: true));
        // The hinge's fixed leaf runs from the tumbler's face out to the knuckles, so that the casing swung open hangs on the box.
        cube.Shape(Silver, mesh => mesh.With(Frame(front.Right, front.Up, front.Out, hinge - front.Out * 4 - front.Right * 3), () =>
            mesh.Block(Vector3.Zero, new(6, 40, 14), 1, 2)));
        float sense = Vector3.Dot(Vector3.Transform(front.Right, Rotations.About(front.Up, 90)), front.Out) > 0 ? 1 : -1;
        casing.Turn(front.Up, 115 * sense, 1.2f).Body.Add(Mechanisms.Lid());

        var rosette = front with { Origin = face + front.Out * 8 };
        cage.Part(N.rotatorFront).At(rosette.World(0, 0), front.Rotation).Own(Ivory, mesh => mesh.Boss(Vector3.Zero, "M10 0 L20 0 L20 2 L16 3 L10 3", 32));
        cage.Part(N.placeItemFront).At(rosette.World(0, 0), front.Rotation).Box(new(0, 0, 10), new(44, 44, 26))
            .Own(Dark, mesh => mesh.Plate(Outline.RoundedRectangle(12, 12, 1), -1, 1.5f, 0.3f))
            .Own(Silver, mesh => mesh.Boss(Vector3.Zero, "M8 0 L10 0 L10 2.5 L8 2.5", 20));
        // Touched while the rod is not in it, the socket and a ring round the casing stand red for a few seconds: the casing is shut
        // and the tumbler still until something is set in its socket.
        var shut = new Part(cage, new SceneObject($"{cage[N.placeItemFront].Name}Shut", cage[N.placeItemFront])).At(rosette.World(0, 0), front.Rotation)
            .Own(Finishes.RefusedLamp, mesh =>
            {
                mesh.Tube([.. Enumerable.Range(0, 25).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 24) * 36, -2))], 1.6f, 6);
                var edge = Outline.RoundedRectangle(13, 13, 1);
                for (int k = 0; k < edge.Count; k++)
                    mesh.Tube([new(edge[k], 0.6f), new(edge[(k + 1) % edge.Count], 0.6f)], 1.1f, 6);
            });
        float until = float.NegativeInfinity;
        SceneObject? root = null, rod = null;
        Telltale.Watching(shut, N.placeItemFront, body =>
        {
            var top = body;
            while (top.Parent is not null)
                top = top.Parent;
            if (top != root)
                (root, rod, until) = (top, top.Family().FirstOrDefault(other => Named(other, N.rodPlacein)), float.NegativeInfinity);
            bool open = rod is { Active: true };
            if (!open && Level11.placeItemFront is { focused: true }
                && (Level11.selectedItem is null || Level11.selectedItem != Level11.itemRod))
                until = Clock.Now + ShutShown;
            return !open && Clock.Now < until;
        });
        // While the rod is carried, in hand or not, the square socket it fits and a ring round the casing glow amber: from the door's
        // view the small socket reads as the place the rod's square end goes.
        cage.Part(N.placeItemFront).Asks(cage, EnteredAmber, () => Level11.itemRod, (lamp, lit) => lamp.At(rosette.World(0, 0), front.Rotation).Own(lit, mesh =>
        {
            mesh.Tube([.. Enumerable.Range(0, 33).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 32) * 39, -2))], 1.3f, 6);
            mesh.Tube([.. Enumerable.Range(0, 17).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 16) * 9, 2.8f))], 0.9f, 6);
            var edge = Outline.RoundedRectangle(13, 13, 1);
            for (int k = 0; k < edge.Count; k++)
                mesh.Tube([new(edge[k], 1.7f), new(edge[(k + 1) % edge.Count], 1.7f)], 0.8f, 6);
        }));

        // The rod goes in shaft first down a bore in the casing, so that only its collar and knob stand proud of the socket, clear
        // of the floor once the tumbler has turned its face down.
        cage.Part(N.rodPlacein).At(rosette.World(0, 0, 16), front.Rotation).Own(Silver, SeatedRod).Slide(-front.Out * 16, 0.6f)
            .Body.Add(Mechanisms.Socket());

        // The key lies in the recess behind the casing, wholly under it.
        var recess = front with { Origin = face - front.Out * 9 };
        cage.Part(N.keyPickup).At(recess.World(0, 0), front.Rotation).Box(new(0, 0, 4), new(60, 60, 10));
        cage.Part(N.key).At(recess.World(0, 0, 3), Rotations.Looking(-front.Up, front.Out))
            .Own(Gold, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, 10), () => mesh.DoorKey(56)));
    }

    /// <summary>How long the casing's red stays after a touch that found it shut, in seconds: long enough to be seen on a slow frame.</summary>
    const float ShutShown = 3;

    /// <summary>
    /// How far each shell opens, in degrees: its farthest point then stands 2R - R cos(swing) from the axis, which stays within the
    /// tumbler's side, so that open the shells crown the box and stick out of it nowhere.
    /// </summary>
    const float ShellSwing = 38;

    // Eight silver segments make a sphere's cap over the tumbler's top; each is a curved shell, lacquered inside and beaded along
    // its edges, that opens outwards about the hinge at its foot like a tulip.
    static void Sphere(CageBuilder cage, Part cube, Spot front, Vector3 axle)
    {
        var top = axle + front.Up * Half;
        // The ring the segments stand on, with each hinge's middle knuckle between the two on its segment.
        cube.Shape(Silver, mesh => mesh.With(Frame(front.Right, -front.Out, front.Up, top), () =>
            mesh.Boss(Vector3.Zero, $"M{SphereRadius + 3} 0 L{SphereRadius + 3} 2 L{SphereRadius + 1} 3.5 L{SphereRadius - 4} 3.5 L{SphereRadius - 4} 0", 64)));
        const float R = SphereRadius, r = SphereRadius - 2.5f;
        string outer = $"M{R} 0 C{R} {R * 0.552f} {R * 0.552f} {R} 0.5 {R}", inner = $"M0.5 {r} C{r * 0.552f} {r} {r} {r * 0.552f} {r} 0";
        var hub = front.Out * (R - 4);
        for (int i = 0; i < 8; i++)
        {
            float from = 45 * i + 0.6f, middle = (from + 21.9f) * Maths.DegreesToRadians;
            var outward = Vector3.Normalize(front.Right * MathF.Sin(middle) + front.Out * MathF.Cos(middle));
            var foot = top + outward * SphereRadius;
            var segment = cage.Part(N.sphereOpenList[i]).At(foot * 0.001f, front.Rotation);
            cage.Part(N.empSphereOpenList[i]).At(foot * 0.001f, front.Rotation);
            var frame = Frame(front.Right, front.Up, front.Out, top);
            segment.Shape(Silver, mesh => mesh.With(frame, () => mesh.Lathe(outer, 16, fromDegrees: from, sweepDegrees: 43.8f)));
            segment.Shape(Lacquer, mesh => mesh.With(frame, () => mesh.Lathe(inner, 16, fromDegrees: from, sweepDegrees: 43.8f)));
            // A bead along both meridian edges and a rolled rim at the foot, so that the shell shows its thickness.
            segment.Shape(Silver, mesh =>
            {
                foreach (float edge in new[] { from, from + 43.8f })
                    mesh.Tube([.. Enumerable.Range(0, 13).Select(k => Meridian(front, top, edge, (R - 1.2f), 90f * k / 12))], 1.5f, 6);
                mesh.Tube([.. Enumerable.Range(0, 7).Select(k => Meridian(front, top, from + 43.8f * k / 6, R - 1.2f, 0))], 1.8f, 6);
            });
            var hinge = Vector3.Normalize(Vector3.Cross(front.Up, outward));
            segment.Shape(Silver, mesh => mesh.Knuckles(foot - hinge * 9 + outward * 1.5f, foot + hinge * 9 + outward * 1.5f, 2.2f, 3, leaf: false));
            cube.Shape(Silver, mesh => mesh.Knuckles(foot - hinge * 9 + outward * 1.5f, foot + hinge * 9 + outward * 1.5f, 2.2f, 3, leaf: true));
            float sense = Vector3.Dot(Vector3.Transform(front.Up, Rotations.About(hinge, 90)), outward) > 0 ? 1 : -1;
            segment.Turn(hinge, ShellSwing * sense, 1.4f);
            if (i == 0)
                segment.Body.Add(Mechanisms.Iris());
        }
    }

    /// <summary>A point on the sphere's cap, at an angle round from the front and an angle up from its foot.</summary>
    static Vector3 Meridian(Spot front, Vector3 top, float degrees, float radius, float up)
    {
        float round = degrees * Maths.DegreesToRadians, rise = up * Maths.DegreesToRadians;
        var across = front.Right * MathF.Sin(round) + front.Out * MathF.Cos(round);
        return top + (across * MathF.Cos(rise) + front.Up * MathF.Sin(rise)) * radius;
    }

    /// <summary>
    /// The cylinder inside the sphere turns evenly about an axle across the tumbler. Socket i is drawn where it must stand, so that
    /// the turn brings it under the window's middle at the middle of its window, 0.0875 + 0.25 i of the way round.
    /// </summary>
    static void Roller(CageBuilder cage, Spot front, Vector3 axle)
    {
        var centre = axle + front.Up * Half;
        cage.Part(N.empCylinder).At(centre * 0.001f, front.Rotation);
        var roller = cage.Part(N.cylinderRotating).At(centre * 0.001f, front.Rotation);
        roller.Shape(Ivory, mesh => mesh.Tube([centre - front.Right * RollerHalf, centre + front.Right * RollerHalf], RollerRadius, 32));
        // Where each socket and the opening lie in the cylinder's own turning, to tell which socket faces the window now.
        var rest = roller.Body.LocalRotation;
        var toOwn = Quaternion.Inverse(roller.Body.Rotation);
        var sockets = Enumerable.Range(0, 4).Select(i => Vector3.Transform(Vector3.Transform(front.Up,
            Rotations.About(front.Right, -360 * (Level11.rotatorHotspots[i] + Level11.rotatorInputOffset / 2))), toOwn)).ToArray();
        var opening = Vector3.Transform(front.Up, toOwn);
        float reach = MathF.Cos(Level11.rotatorInputOffset * MathF.PI);
        bool Facing(SceneObject body, int i) =>
            Vector3.Dot(Vector3.Transform(sockets[i], Quaternion.Inverse(rest) * body.LocalRotation), opening) > reach;
        // How far round the cylinder stands, as a share of its turn, read from where its first socket faces.
        var axis = Vector3.Transform(front.Right, toOwn);
        float Turned(SceneObject body)
        {
            var socket = Vector3.Transform(sockets[0], Quaternion.Inverse(rest) * body.LocalRotation);
            float past = MathF.Atan2(Vector3.Dot(Vector3.Cross(opening, socket), axis), Vector3.Dot(opening, socket));
            return Maths.Repeat(Level11.rotatorHotspots[0] + Level11.rotatorInputOffset / 2 + past / MathF.Tau, 1);
        }
        // How many seconds until the window of symbol i opens, from where the cylinder stands.
        float SecondsTo(SceneObject body, int i) => Maths.Repeat(Level11.rotatorHotspots[i] - Turned(body), 1) * RollerSeconds;
        // How many seconds symbol i's window, open now, stays open.
        float SecondsLeft(SceneObject body, int i) =>
            Maths.Repeat(Level11.rotatorHotspots[i] + Level11.rotatorInputOffset - Turned(body), 1) * RollerSeconds;
        var refused = new Refusal(Facing);
        var outlines = new[] { SquareOutline, StarOutline, TriangleOutline, CircleOutline };
        string[] placed = [N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain];
        for (int i = 0; i < 4; i++)
        {
            float middle = Level11.rotatorHotspots[i] + Level11.rotatorInputOffset / 2;
            var facing = Vector3.Transform(front.Up, Rotations.About(front.Right, -360 * middle));
            // The socket's top leads along the turn, so that under the window it points away from the viewer, up on the screen, as
            // its piece is drawn in the hand and in the row below.
            var up = Vector3.Cross(front.Right, facing);
            var at = centre + facing * (RollerRadius + 0.5f);
            var outline = outlines[i];
            // The socket is only a thin ivory rim on the ivory: the cylinder's opening is no wider than a socket is long, so a socket
            // stands half in sight for a while either side of its window, and a dark socket would read there as "now" while a drop is
            // still refused. Its shape shows plainly only lit.
            var socket = Frame(-front.Right, up, facing, centre + facing * (RollerRadius + 0.2f));
            var rim = Grown(outline, 2).Select(p => p * SocketScale).ToList();
            roller.Shape(Ivory, mesh => mesh.With(socket, () =>
            {
                for (int k = 0; k < rim.Count; k++)
                    mesh.Tube([new(rim[k], 0), new(rim[(k + 1) % rim.Count], 0)], 0.7f, 6);
            }));
            // The socket's shape glows amber on its floor while it faces the window, the time a drop of its symbol is taken, if that
            // symbol is carried: the window answers what the player has, and with an empty bar it shows nothing to drop. A drop of the
            // piece refused a moment ago lights its socket wherever it stands on the drum, for as long as the refusal's sign lasts.
            int own = i;
            var glow = new Part(cage, new SceneObject($"cylinderSocketLamp{i}", roller.Body)).Shape(EnteredAmber, mesh =>
                mesh.With(socket, () => mesh.Plate([.. outline.Select(p => p * 0.58f)], 0.15f, 0.35f, 0.05f)));
            Telltale.Watching(glow, roller.Body.Name, body => (Facing(body, own) && Carried(own)) || refused.Of(body) == own);
            // Over the lit floor a ghost of the very piece rides in the socket, steady: its edge a lit rim standing proud of the
            // socket's, its boss a ring, its body a pale glaze.
            var edge = Grown(outline, 1).Select(p => p * SocketScale).ToList();
            var ghost = new Part(cage, new SceneObject($"cylinderSocketGhost{i}", roller.Body)).Shape(EnteredAmber, mesh => mesh.With(socket, () =>
            {
                for (int k = 0; k < edge.Count; k++)
                    mesh.Tube([new(edge[k], 1.8f), new(edge[(k + 1) % edge.Count], 1.8f)], 1.3f, 6);
                mesh.Tube([.. Enumerable.Range(0, 13).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 12) * 3, 1.8f))], 0.9f, 6);
            }));
            ghost.Shape(Finishes.Ghost(0.45f), mesh => mesh.With(socket, () => mesh.Plate(edge, 0.5f, 1.6f, 0.2f)));
            var away = Wanted(i, atStar: false, atCylinder: true);
            Telltale.Watching(ghost, roller.Body.Name, body => (Facing(body, own) && away(body) && Carried(own)) || refused.Of(body) == own);
            cage.Part(placed[i]).At(at * 0.001f, Rotations.Looking(facing, up))
                .Own(Silver, mesh => mesh.With(Matrix4x4.CreateScale(0.6f), () => Symbol(mesh, outline)));
        }
        roller.Turn(front.Right, 360, RollerSeconds, eased: false);
        roller.Body.Add(new SoundSource());

        // The shroud closes round the cylinder but for the window, 63 degrees wide, that faces out through the open sphere.
        var shroud = cage.Part(N.cylinderBlocker).At(centre * 0.001f, front.Rotation);
        float open = Level11.rotatorInputOffset * 360 / 2;
        shroud.Shape(Silver, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var arc = Enumerable.Range(0, 13).Select(k =>
                {
                    float degrees = side * (open + (180 - open) * k / 12f);
                    return centre + Vector3.Transform(front.Up, Rotations.About(front.Right, degrees)) * (RollerRadius + 4);
                }).ToList();
                foreach (float x in new[] { -RollerHalf - 2, -RollerHalf / 3, RollerHalf / 3, RollerHalf + 2 })
                    mesh.Tube([.. arc.Select(p => p + front.Right * x)], 2.2f, 6);
            }
        });
        // A piece let go over the window while its socket was away lights a trail of lamps along the drum, between the shroud's
        // middle bars, from where its socket stands now round to the window, while the refusal's sign lasts: the socket is there,
        // and coming round.
        float middleOf(int i) => Level11.rotatorHotspots[i] + Level11.rotatorInputOffset / 2;
        for (float behind = open + TrailStep / 2; behind < 360 - TrailStep / 2; behind += TrailStep)
        {
            float degrees = behind;
            var at = centre + Vector3.Transform(front.Up, Rotations.About(front.Right, -degrees)) * (RollerRadius + 4);
            var dot = new Part(cage, new SceneObject($"cylinderTrail{(int)degrees}", shroud.Body)).Shape(EnteredAmber, mesh => mesh.Ball(at, 2.6f, 8));
            Telltale.Watching(dot, roller.Body.Name, body => refused.Of(body) is int s && s >= 0
                && degrees < 360 * Maths.Repeat(middleOf(s) - Turned(body), 1));
        }
        cage.Part(N.circleCloser).At(centre * 0.001f, front.Rotation).Shape(Silver, mesh =>
        {
            foreach (float x in new[] { -RollerHalf - 5, RollerHalf + 5 })
                mesh.With(Frame(front.Out, front.Up, front.Right * MathF.Sign(x), centre + front.Right * x), () =>
                    mesh.Boss(Vector3.Zero, $"M0 -2 L{RollerRadius + 6} -2 L{RollerRadius + 6} 2 L0 3", 32));
        });

        // The window's frame is where a symbol is dropped; the brackets at its middle mark where the symbol's own socket must stand.
        var window = front with { Origin = centre + front.Up * (RollerRadius + 7), Up = -front.Out, Out = front.Up };
        // Its touch area runs well past the frame on every side, so that a piece let go a little off the rim still falls in the window.
        var drop = cage.Part(N.placeItem).At(window.World(0, 0), window.Rotation).Box(new(0, 0, 6), new(2 * RollerHalf + 40, DropReach, 30))
            .Shape(Ivory, mesh =>
            {
                Frame(mesh, window, 2);
                Brackets(mesh, window, 1.4f);
            });
        // The brackets light amber while the held symbol's socket is within its window, which is when it goes in; with nothing in
        // hand they stay dark, so that lit means "let go now" and the row of wanted pieces below is what stands out.
        var lamp = new Part(cage, new SceneObject($"{drop.Body.Name}Lamp", drop.Body)).Shape(EnteredAmber, mesh =>
        {
            Brackets(mesh, window, 1.9f);
            Frame(mesh, window, 2.6f);
        });
        Telltale.Watching(lamp, roller.Body.Name, body => HeldSymbol() is int held && held >= 0 && Facing(body, held));
        // While its socket is away, the frame glows a cool blue round the window: it waits for the socket, and says neither "now"
        // (gold) nor "wrong" (the red of a refusal), so that the symbol held over it is not read as the wrong piece.
        var waiting = new Part(cage, new SceneObject($"{drop.Body.Name}Waiting", drop.Body)).Shape(WaitingLamp, mesh =>
        {
            Frame(mesh, window, 2.6f);
        });
        Telltale.Watching(waiting, roller.Body.Name, body => HeldSymbol() is int held && held >= 0 && !Facing(body, held)
            && SecondsTo(body, held) > CountdownLamps * CountdownStep);
        // In the last seconds before the held symbol's socket comes round the frame brightens to a pale blue, and stays so until the
        // window opens: a hand over the window sees it coming for longer than a slow frame's gap and lets go as it lights amber.
        var warming = new Part(cage, new SceneObject($"{drop.Body.Name}Warming", drop.Body)).Shape(WarmingLamp, mesh =>
        {
            Frame(mesh, window, 2.6f);
        });
        Telltale.Watching(warming, roller.Body.Name, body => HeldSymbol() is int held && held >= 0 && !Facing(body, held)
            && SecondsTo(body, held) <= CountdownLamps * CountdownStep);

        // With a symbol in hand, its own outline glows amber inside the frame's near edge, either side of the middle: this frame is
        // where the piece in hand is dropped, and not a shape to be set by clicking.
        for (int i = 0; i < 4; i++)
        {
            int own = i;
            var outline = outlines[i];
            var sign = new Part(cage, new SceneObject($"{drop.Body.Name}Drop{i}", drop.Body)).Shape(EnteredAmber, mesh =>
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    var frame = Frame(window.Right, window.Up, window.Out, window.At(side * 24, -16, 1));
                    mesh.With(frame, () => mesh.Plate([.. outline.Select(p => p * 0.26f)], 0, 1.2f, 0.2f));
                }
            });
            Telltale.Watching(sign, roller.Body.Name, _ => HeldSymbol() == own);
        }

        // Below the frame a row of the four pieces' empty sockets says what the window wants before anything is in hand: each is
        // ringed in amber while its piece is still seated at its station once the rod is in, and glows gold once it rides on the cylinder.
        for (int i = 0; i < 4; i++)
        {
            var outline = outlines[i];
            var slot = Frame(window.Right, window.Up, window.Out, window.At(FedSlotsAt(i), -34, 0));
            drop.Shape(Dark, mesh => mesh.With(slot, () => mesh.Plate([.. Grown(outline, 4).Select(p => p * 0.24f)], -0.5f, 0.8f, 0.2f)));
            // An amber ring round the dark socket, left empty inside: the ring a station lights round the seated piece to take out,
            // so that the row reads as pieces to fetch from there and not as shapes to click here.
            // Every other point of a round outline is plenty for a ring a centimetre across.
            var rim = outline.Where((_, k) => outline.Count <= 12 || k % 2 == 0).Select(p => p * 0.27f).ToList();
            var wanted = new Part(cage, new SceneObject($"{drop.Body.Name}Wants{i}", drop.Body)).Shape(EnteredAmber, mesh =>
                mesh.With(slot, () =>
                {
                    for (int k = 0; k < rim.Count; k++)
                        mesh.Tube([new(rim[k], 1.2f), new(rim[(k + 1) % rim.Count], 1.2f)], 1.1f, 6);
                }));
            Telltale.Watching(wanted, N.rodPlacein, Wanted(i, atStar: false, atCylinder: true));
            var fed = new Part(cage, new SceneObject($"{drop.Body.Name}Fed{i}", drop.Body)).Shape(FedGold, mesh =>
                mesh.With(slot, () => mesh.Plate([.. outline.Select(p => p * 0.24f)], 0.6f, 1.6f, 0.2f)));
            Telltale.Watching(fed, placed[i], _ => true);
            // While a piece still out has its socket in the window, its socket in the row fills amber as the one in the window does: the
            // row says which piece the window takes now, with nothing in hand.
            int own = i;
            var wants = Wanted(i, atStar: false, atCylinder: true);
            var now = new Part(cage, new SceneObject($"{drop.Body.Name}Now{i}", drop.Body)).Shape(EnteredAmber, mesh =>
                mesh.With(slot, () => mesh.Plate([.. outline.Select(p => p * 0.2f)], 0.6f, 1.6f, 0.2f)));
            Telltale.Watching(now, roller.Body.Name, body => Facing(body, own) && wants(body) && Carried(own));
        }
        // With it, a short arrow from above the frame's top points down into the socket, steady with the ghost: the two read as "this
        // piece goes in here, now", a place and not a gesture, while the piece is carried.
        for (int i = 0; i < 4; i++)
        {
            int own = i;
            var wants = Wanted(i, atStar: false, atCylinder: true);
            var arrow = new Part(cage, new SceneObject($"{drop.Body.Name}Arrow{i}", drop.Body)).Shape(EnteredAmber, mesh => ArrowInto(mesh, window, outlines[own]));
            Telltale.Watching(arrow, roller.Body.Name, body => Facing(body, own) && wants(body) && Carried(own));
        }
        // At either end of the row an amber arrow points up from it into the window's frame while a piece still out is carried: the
        // row's pieces go in there.
        var into = new Part(cage, new SceneObject($"{drop.Body.Name}Into", drop.Body)).Shape(EnteredAmber, mesh =>
        {
            foreach (float x in new[] { FedSlotsAt(0) - 11, FedSlotsAt(3) + 11 })
            {
                mesh.Tube([window.At(x, -38, 0.8f), window.At(x, -29, 0.8f)], 0.9f, 6);
                mesh.With(Frame(window.Right, window.Up, window.Out, window.At(x, -28, 0)), () =>
                    mesh.Plate([new(0, 2.5f), new(-3, -2), new(3, -2)], 0.6f, 1.6f, 0.2f));
            }
        });
        var stillOut = Enumerable.Range(0, 4).Select(i => Wanted(i, atStar: false, atCylinder: true)).ToArray();
        Telltale.Watching(into, N.rodPlacein, body =>
        {
            // A loop and not a query: this runs every frame and must not allocate.
            for (int i = 0; i < stillOut.Length; i++)
            {
                if (stillOut[i](body) && Carried(i))
                    return true;
            }
            return false;
        });

        // In the window three pairs of lamps count down to the held symbol's window, one more each share of the last seconds before it,
        // and all are lit as it opens; then, held or not, while a wanted piece's socket is in the window they go out again one pair
        // after another, the inner first, as the socket passes: a player on a slow frame sees it coming, that it is open now, and
        // that it will soon be gone.
        var inWindow = Enumerable.Range(0, 4).Select(i => Wanted(i, atStar: false, atCylinder: true)).ToArray();
        for (int j = 0; j < CountdownLamps; j++)
        {
            int lit = j;
            // A pair inside the frame's top, either side of the brackets, closing in on the middle as the window nears, so that the
            // finger over the middle hides neither row.
            var dot = new Part(cage, new SceneObject($"{drop.Body.Name}Countdown{j}", drop.Body)).Shape(EnteredAmber, mesh =>
            {
                foreach (float side in new[] { -1f, 1f })
                    mesh.Ball(window.At(side * (RollerHalf - 2 - 7 * lit), 18, 1), 2.6f, 8);
            });
            Telltale.Watching(dot, roller.Body.Name, body =>
            {
                int held = HeldSymbol();
                for (int i = 0; i < inWindow.Length; i++)
                {
                    if (Facing(body, i) && (i == held || (held < 0 && inWindow[i](body) && Carried(i))))
                        return SecondsLeft(body, i) > lit * WindowSeconds / CountdownLamps;
                }
                return held >= 0 && !Facing(body, held) && SecondsTo(body, held) <= (CountdownLamps - lit) * CountdownStep;
            });
        }
    }

    /// <summary>How far apart round the drum the lamps of a refused piece's trail stand, in degrees.</summary>
    const float TrailStep = 12;

    /// <summary>How far the window's touch area reaches across the turn, in millimetres: the frame's height and a finger's width beyond.</summary>
    const float DropReach = 76;

    /// <summary>How many seconds each window stays open.</summary>
    const float WindowSeconds = Level11.rotatorInputOffset * RollerSeconds;

    /// <summary>How many lamps count down to a window, and how many seconds each stands for.</summary>
    const int CountdownLamps = 3;

    const float CountdownStep = 1.5f;

    /// <summary>
    /// The pale bright blue of the window's frame in the seconds before the held symbol's socket comes round: still a wait, and no
    /// amber, so that amber in the window means only "let go now".
    /// </summary>
    static readonly Material WarmingLamp = Finishes.Plain(0x8cc4ec, 0.3f) with { EmissionColor = new Colour(0.3f, 0.6f, 0.95f) };

    /// <summary>The cool glow of the window's frame while it waits for the held symbol's socket to come round.</summary>
    static readonly Material WaitingLamp = Finishes.Plain(0x3c6e9a, 0.3f) with { EmissionColor = new Colour(0.10f, 0.28f, 0.55f) };

    /// <summary>Where the fed row's socket of symbol i stands along the window, in the cylinder's order.</summary>
    static float FedSlotsAt(int i) => -27 + 18 * i;

    /// <summary>The gold that a fed piece's socket glows in below the window.</summary>
    static readonly Material FedGold = Gold with { EmissionColor = new Colour(0.3f, 0.19f, 0.04f) };

    /// <summary>Which of the four symbols the player has in hand, as the cylinder's index, or -1.</summary>
    static int HeldSymbol() => Level11.selectedItem is { } item ? Array.IndexOf(Level11.inventoryItems, item) : -1;

    /// <summary>Whether the symbol of that index of the cylinder is carried, in hand or in the inventory bar.</summary>
    static bool Carried(int symbol) => Level11.inventoryItems is { } items && symbol < items.Length && items[symbol] is { } item
        && (Level11.selectedItem == item || LevelBase.hasItem(item));

    /// <summary>
    /// Which symbol was let go over the cylinder's window while its socket was away, and so stayed in the bar, for as long as the
    /// game's sign of a refused drop lasts; -1 while there is none. It watches the hand once a frame, whichever lamp asks first.
    /// </summary>
    sealed class Refusal(Func<SceneObject, int, bool> facing)
    {
        SceneObject? root;
        float seen = float.NaN, until = float.NegativeInfinity;
        int held = -1, symbol = -1;
        bool over;

        public int Of(SceneObject body)
        {
            if (Clock.Now == seen)
                return Clock.Now < until ? symbol : -1;
            seen = Clock.Now;
            var top = body;
            while (top.Parent is not null)
                top = top.Parent;
            if (top != root)
                (root, held, symbol, until) = (top, -1, -1, float.NegativeInfinity);
            int now = HeldSymbol();
            if (now >= 0)
            {
                // Taking a piece up again ends the sign, as the next touch ends the game's.
                if (held < 0)
                    until = float.NegativeInfinity;
                over = Level11.placeItem is { usable: true, hit: true } && !facing(body, now);
            }
            else if (held >= 0 && over && Carried(held))
                (symbol, until) = (held, Clock.Now + Game.refusedMarkTime);
            held = now;
            if (symbol >= 0 && !Carried(symbol))
                until = float.NegativeInfinity;
            return Clock.Now < until ? symbol : -1;
        }
    }

    /// <summary>The window's frame, a rectangle round the opening.</summary>
    static void Frame(MeshBuilder mesh, Spot window, float thickness)
    {
        float w = RollerHalf + 6, h = 24;
        mesh.Tube([window.At(-w, -h), window.At(w, -h), window.At(w, h), window.At(-w, h), window.At(-w, -h)], thickness, 8);
    }

    /// <summary>Four corner brackets round the window's middle, a socket's size, where a socket passes under it.</summary>
    static void Brackets(MeshBuilder mesh, Spot window, float thickness)
    {
        const float Side = 14, Arm = 6;
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            mesh.Tube([window.At(x * (Side - Arm), y * Side), window.At(x * Side, y * Side), window.At(x * Side, y * (Side - Arm))], thickness, 8);
    }

    /// <summary>How much smaller than its piece a socket on the cylinder is drawn.</summary>
    const float SocketScale = 0.62f;

    /// <summary>
    /// A short arrow from above the window's frame down to the top of a piece's socket as it stands at the window's middle: it stands
    /// clear above the finger holding a piece over the middle, and points into the socket rather than across the window.
    /// </summary>
    static void ArrowInto(MeshBuilder mesh, Spot window, List<Vector2> outline)
    {
        float tip = Grown(outline, 1).Max(p => p.Y) * SocketScale + 3;
        mesh.Tube([window.At(0, tip + 20, 3.5f), window.At(0, tip + 6, 3.5f)], 1.5f, 8);
        mesh.With(Frame(window.Right, window.Up, window.Out, window.At(0, tip, 2.5f)), () =>
            mesh.Plate([new(0, 0), new(5, 7.5f), new(-5, 7.5f)], 0, 1.6f, 0.2f));
    }

    /// <summary>Half the side of the square round the key's axis where a finger takes hold of it, in millimetres.</summary>
    internal const float KeyGrip = 26;

    // The lock on the door's right stile as seen, above the tumbler; the bolt that the key draws back beside it.
    static void Lock(CageBuilder cage, Spot front)
    {
        var hole = front.Moved(-70, 690, 4);
        cage.Keyhole(N.KeyLock, hole, new(44, 44, 30), Silver, radius: 14);
        cage.Part(N.keyEmpty).At(hole.World(0, 0), hole.Rotation);
        // Seen from the box's view below, the key's bow is a thin bar: the finger meets it anywhere within a broad square round its
        // axis, so that a drag begun on its ring or beside it turns it.
        cage.Key(N.keySolved, hole.Moved(0, 0, 3), Gold, length: 56, grip: new(new(-KeyGrip, -KeyGrip, -56), new(KeyGrip, KeyGrip, -16)));
        cage.Part(N.locks).At(hole.World(0, -26, 2), hole.Rotation).Own(Silver, mesh => mesh.Block(Vector3.Zero, new(34, 8, 5), 1, 1.5f))
            .Bolt(front.Right, 18);
        // The lock's zoom area lies flat on the stile, standing out only beside and above the keyhole, so that the key dropped on
        // the keyhole from the box's view below goes in there rather than only flying to the lock; the rest still flies there.
        Zoom.Camera(cage, N.camLock, hole, new(110, 110), depth: 40);
        var zone = cage[N.lockZoom];
        (zone.Position, zone.Rotation) = (hole.World(0, 0), hole.Rotation);
        foreach (var (at, size) in new[] { (new Vector3(0, 0, 1.5f), new Vector3(130, 130, 13)), (new Vector3(-48, 0, 20), new Vector3(34, 130, 50)),
            (new Vector3(48, 0, 20), new Vector3(34, 130, 50)), (new Vector3(0, 48, 20), new Vector3(62, 34, 50)) })
            zone.Add(new BoxCollider(Bounds.Around(at * 0.001f, size * 0.001f)));
    }
}
