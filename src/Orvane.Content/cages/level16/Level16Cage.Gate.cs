using Orvane.Core;
using Orvane.Content.Sound;
using N = Orvane.Core.LevelBase16.Names;
using static Orvane.Content.Kit.Stars;

namespace Orvane.Content;

// The door: a flat bronze leaf across the gallery's opening, barred above and latticed below, hung on its right as seen. The
// lattice holds the four gate discs in rings round their windows, and the key hole between them behind two small leaves; a
// fixed lapis screen behind the lattice carries the discs' empty seats and the lock, and two bolts at the top and foot of the
// door draw back as the key turns.
public static partial class Level16Cage
{
    /// <summary>How far out of the middle the door's leaf stands, across the gallery's opening, in millimetres.</summary>
    const float DoorPlane = 186;

    /// <summary>The door's half width, its foot and head, and the rail between its lattice and its bars.</summary>
    const float DoorHalf = 110, DoorFoot = 352, DoorHead = 750, DoorRail = 572;

    /// <summary>How far the door's leaf swings open, in degrees.</summary>
    const float DoorOpens = 120;

    /// <summary>
    /// How far apart the discs' middles stand, across and up, and the key hole's height in the middle of the four: close enough,
    /// and high enough, that the arms' whole sweep lies within the leaf's frame, under its rail and over its foot, where it stays
    /// clear of the bars above and of the gallery's sill.
    /// </summary>
    const float DiscPitch = 96, KeyHeight = 462;

    /// <summary>A disc's body, the reach of its lug and the outer reach of its arm, in millimetres from its axle.</summary>
    const float DiscRadius = 34, LugReach = 48, ArmReach = 52;

    /// <summary>The radius round the key hole that the arms keep clear of at rest: the lattice's ring round it, and the key's arrow on it.</summary>
    const float LockClear = 30;

    /// <summary>The lattice's ring round the key hole, and the arrow of the key's whole turn just outside it.</summary>
    const float LockRing = 21, LockArrow = 25;

    /// <summary>Where disc n (1 to 4) stands on the door, as seen: 1 top left, 2 top right, 3 bottom left, 4 bottom right.</summary>
    static Vector2 DiscAt(int n) => new((n % 2 == 1 ? -1 : 1) * DiscPitch / 2, KeyHeight + (n <= 2 ? 1 : -1) * DiscPitch / 2);

    /// <summary>The way disc n's lug points at rest, in degrees counter-clockwise from right as seen: down on 1 and 2, up on 3 and 4.</summary>
    static float LugDegrees(int n) => n <= 2 ? -90 : 90;

    static Spot DoorFace => Spot.OnCylinder(DoorPlane, 0, 0);

    static void Gate(CageBuilder cage)
    {
        var face = DoorFace;
        // Wide open, past square, so that the leaf shows its face to the whole cage's view rather than its edge.
        var leaf = cage.Hang(N.gate, face.Moved(DoorHalf + 4, DoorFoot), leaf: -face.Right).Opens(DoorOpens, 1.8f);
        leaf.Leaf.Shape(Bronze, mesh => DoorLeaf(mesh, face));
        leaf.Leaf.Drawn(Gold, face, new(0, DoorHead - 20), 6, mesh => mesh.Plate(Outline.Polygon(10, 14).Select((p, i) => i % 2 == 0 ? p : p * 0.42f).ToList(), 0, 3, 0.6f));
        // The answer's line, engraved in gold across each row of the lattice: where the two lugs of a row meet, tip to tip.
        foreach (float row in (ReadOnlySpan<float>)[KeyHeight + DiscPitch / 2, KeyHeight - DiscPitch / 2])
            leaf.Leaf.Drawn(Gold, face, new(0, row), 3.5f, mesh => mesh.Block(Vector3.Zero, new(DiscPitch - 2 * DiscRadius - 6, 2.2f, 1.2f), 0.3f, 0.5f));
        Screen(cage, face);
        AnswerPlaque(leaf.Leaf, face);
        var swung = Telltale.TurnedFrom(leaf.Leaf.Body, 4);

        for (int n = 1; n <= 4; n++)
        {
            var at = DiscAt(n);
            var place = cage.Part(N.rotPlaceList[n - 1]).At(face.World(at.X, at.Y, -8), face.Rotation).Box(new(0, 0, 12), new(82, 82, 40));
            place.Bed(Outline.Polygon(40, DiscRadius), Bronze, width: 2.6f, depth: 2);
            place.Own(Bronze, mesh => mesh.Disc(new(0, 0, 0.5f), "M0 0 L5 0 L5 6 L3 8 L0 8", 16));
            // The door carries its discs away as it opens: the seat, its raised ring round a dark bed and its pin, goes from the
            // screen with them, which is left plain behind the open door rather than showing a second set of rings.
            Telltale.Watching(place, N.gate, body => !swung(body));
            var disc = cage.Dial(N.rotPlacedList[n - 1], face, at, z: 8).Box(new(0, 0, 7), new(2 * DiscRadius + 8, 2 * DiscRadius + 8, 16));
            int number = n;
            // The disc is drawn on a child of its own, which gives a few degrees against the lug that holds it back and settles.
            var drawn = new Part(cage, new SceneObject($"{N.rotPlacedList[n - 1]}Drawn", disc.Body))
                .Own(Bronze, mesh => mesh.With(Spot.AsSeen, () => DiscShape(mesh, LugDegrees(number), ArmRaised(number))))
                .Own(StarLapis, mesh => mesh.With(Spot.AsSeen, () => DiscFace(mesh)))
                .Own(Gold, mesh => mesh.With(Spot.AsSeen, () => DiscLug(mesh, LugDegrees(number))));
            drawn.Body.Add(new GivingDisc(n));
            // The lug's red cap, lit while it holds back a neighbour's arm that the finger presses into it: broader than the lug
            // and past its tip, over the arm's edge where the two meet, so that it is seen from the door's whole view.
            var pressed = new Part(cage, new SceneObject($"{N.rotPlacedList[n - 1]}Pressed", drawn.Body))
                .Own(Finishes.RefusedLamp, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(LugCap(LugDegrees(number)), 14, 15.2f, 0.4f)));
            pressed.Body.Add(new PressedLug(n));
            // A red bar from the held disc's hub to the lug that holds it, lit with the lug's cap: which disc is stopped, and by what.
            foreach (int by in (ReadOnlySpan<int>)[n % 2 == 1 ? n + 1 : n - 1, n <= 2 ? n + 2 : n - 2])
            {
                var towards = Vector2.Normalize(DiscAt(by) - at);
                var held = new Part(cage, new SceneObject($"{N.rotPlacedList[n - 1]}HeldBy{by}", leaf.Leaf.Body))
                    .Drawn(Finishes.RefusedLamp, face, at, LampHeight + 2, mesh => mesh.Plate(Bar(towards * 11, towards * (DiscPitch - LugReach - 6), 2.8f), 0, 1, 0.3f));
                held.Body.Add(new HeldLine(n, by));
            }
            // Round the hub, still on the leaf while the disc turns under them: an arrow each way, lit where the disc may turn
            // now and dark where a neighbour's lug holds it, so that which disc is free is read before it is touched.
            foreach (int way in (ReadOnlySpan<int>)[1, -1])
            {
                var free = new Part(cage, new SceneObject($"{N.rotPlacedList[n - 1]}Way{(way > 0 ? "Clockwise" : "Anticlockwise")}", leaf.Leaf.Body))
                    .Drawn(FreeLamp, face, at, LampHeight, mesh => mesh.TurnArrow(Vector2.Zero, 18, 90 - way * 25, -way * 120, 0, 3.4f, tick: false, head: 1.2f));
                free.Body.Add(new FreeWay(n, way));
            }
        }

        // The key hole between the discs, behind two half-round leaves that part sideways.
        var centre = face.Moved(0, KeyHeight);
        foreach (var (name, side) in new[] { (N.doorCenter1, -1f), (N.doorCenter2, 1f) })
        {
            var half = cage.Part(name).At(centre.World(0, 0, 5), face.Rotation);
            half.Own(Bronze, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(HalfRound(18, side), 0, 3, 0.6f)));
            half.Own(Gold, mesh => mesh.With(Spot.AsSeen, () => mesh.Ball(new(side * 10, 0, 3.5f), 2.2f, 8)));
            half.Slide(face.Right * side * 22, 0.8f);
            half.Body.Add(Mechanisms.Drawer());
        }
        cage.Part(N.keyEmpty).At(centre.World(0, 0, -8), face.Rotation);
        cage.Key(N.keySolved, centre.Moved(0, 0, -8), Gold, length: 60);
        // The keyhole's own arrow would lie behind the lattice's ring round it: the key's whole turn is drawn just outside the
        // ring instead, broad and standing over the lattice's bars and over the keyhole's leaves as they part, so that the
        // lock's close view shows the whole way the key must go. It shows only once the leaves have parted: over the shut
        // leaves it reads as their own knob's turn, which does nothing.
        // Its area stands out well past the gallery's shield in front of the door and broad round the hole, so that from the orbit
        // the lock is the part met behind the door's view area: a key let go on it before it opens is refused there.
        var keyhole = cage.Keyhole(N.keyPlace, centre.Moved(0, 0, -10), new(52, 60, 76), rim: Bronze, radius: 13, turn: 0);
        // The lock is the screen's, but its key goes with the door: once the door swings, the screen shows no keyhole of its own.
        Telltale.Watching(keyhole, N.gate, body => !swung(body));
        var arrow = new Part(cage, new SceneObject($"{N.keyPlace}Arrow", leaf.Leaf.Body))
            .Drawn(Ivory, face, new(0, KeyHeight), 9.5f, mesh => mesh.TurnArrow(Vector2.Zero, LockArrow, 90, -DoorKeys.TurnDegrees, 0, 3.2f, stop: true, head: 1.5f, chevron: true));
        Telltale.Watching(arrow, N.doorCenter1, Telltale.MovedFrom(cage[N.doorCenter1], 6));

        Bolts(cage, face);
        // The area is the door's width and the lattice's height, clear of the turrets beside it, and stands out past the key in
        // its lock, so that a tap on the key from the orbit opens the lock's view rather than meeting the key.
        Zoomed(cage, N.gateZoom, N.camGate, face.Moved(0, KeyHeight), new(250, 220), depth: 60, new(0, 0, 32), new(2 * DoorHalf, DoorRail - DoorFoot + 20, 84));
        // Close, so that the key seen end on in its hole is broad enough on the stage to be circled well away from its axis.
        Zoom.Camera(cage, N.camKey, centre, new(80, 80), depth: 70);
    }

    /// <summary>Half a disc on the side of x that the sign gives, its straight edge on the middle, as seen.</summary>
    static List<Vector2> HalfRound(float radius, float side) =>
        [.. Enumerable.Range(0, 13).Select(i => Outline.Direction(MathF.PI / 2 - side * MathF.PI * i / 12) * radius + new Vector2(side * 0.5f, 0))];

    /// <summary>The leaf's frame, its bars above the middle rail and its lattice of rings below, drawn on the door's face.</summary>
    static void DoorLeaf(MeshBuilder mesh, Spot face)
    {
        Vector3 At(float x, float y, float z = 0) => face.At(x, y, z);
        mesh.Tube([At(-DoorHalf, DoorFoot), At(-DoorHalf, DoorHead), At(DoorHalf, DoorHead), At(DoorHalf, DoorFoot), At(-DoorHalf, DoorFoot)], 5, 8);
        mesh.Tube([At(-DoorHalf, DoorRail), At(DoorHalf, DoorRail)], 4.5f, 8);
        mesh.Tube([At(-DoorHalf, 655), At(DoorHalf, 655)], 2.6f, 6);
        for (float x = -DoorHalf + 22; x < DoorHalf - 10; x += 22)
            mesh.Tube([At(x, DoorRail, -1), At(x, DoorHead, -1)], 2.6f, 6);
        // Rings round the four disc windows and the key hole, joined to each other and to the frame by short bars.
        for (int n = 1; n <= 4; n++)
        {
            var at = DiscAt(n);
            mesh.Tube([.. Enumerable.Range(0, 33).Select(i => { var d = Outline.Direction(MathF.Tau * i / 32) * (DiscRadius + 5); return At(at.X + d.X, at.Y + d.Y); })], 3.5f, 8);
            float sx = MathF.Sign(at.X), sy = MathF.Sign(at.Y - KeyHeight);
            mesh.Tube([At(sx * (DiscPitch / 2 + DiscRadius + 5), at.Y), At(sx * DoorHalf, at.Y)], 3, 6);
            mesh.Tube([At(at.X, at.Y + sy * (DiscRadius + 5)), At(at.X, sy > 0 ? DoorRail : DoorFoot)], 3, 6);
        }
        mesh.Tube([.. Enumerable.Range(0, 25).Select(i => { var d = Outline.Direction(MathF.Tau * i / 24) * LockRing; return At(d.X, KeyHeight + d.Y); })], 3, 8);
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var from = new Vector2(sx, sy) * LockRing * MathF.Sqrt(0.5f);
            var to = new Vector2(sx * DiscPitch / 2, sy * DiscPitch / 2) - Vector2.Normalize(new Vector2(sx, sy)) * (DiscRadius + 5);
            mesh.Tube([At(from.X, KeyHeight + from.Y), At(to.X, KeyHeight + to.Y)], 2.6f, 6);
        }
        // Stops on the frame where the bolts come through it, top and foot.
        mesh.Block(At(-70, DoorHead, 0), new(16, 12, 12), 1, 2);
        mesh.Block(At(70, DoorFoot, 0), new(16, 12, 12), 1, 2);
        // A rim round the lattice standing out on posts as far as the discs' arms, so that their whole sweep is seen to lie
        // within its frame rather than over the bars and the sill.
        float rimX = DoorHalf - 3, rimFoot = DoorFoot + 3, rimHead = DoorRail - 3;
        Vector3[] corners = [At(-rimX, rimFoot, RimOut), At(-rimX, rimHead, RimOut), At(rimX, rimHead, RimOut), At(rimX, rimFoot, RimOut)];
        mesh.Tube([.. corners, corners[0]], 2.6f, 8);
        foreach (var corner in corners)
            mesh.Tube([corner, corner - face.Out * RimOut], 2.6f, 8);
    }

    /// <summary>How far out of the leaf the rim round the lattice stands: just past the discs' arms.</summary>
    const float RimOut = 21;

    /// <summary>
    /// A small plaque hung on the door's bars over the lattice, carrying the discs' answer as a model of the lattice in the door's
    /// own metals, to scale and as seen: the four discs in their square round the lock, each with its bronze arm and its gold lug
    /// as it stands at the answer, so that the lugs of each row are seen to meet tip to tip just as the discs below will show them.
    /// </summary>
    static void AnswerPlaque(Part door, Spot face)
    {
        const float Scale = 0.32f;
        var size = new Vector2(80, 66);
        var spot = face.Moved(0, DoorRail + 42, 4);
        door.Drawn(Lapis, spot, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 3), -1.5f, 1, 0.4f));
        door.Drawn(Bronze, spot, Vector2.Zero, 0, mesh =>
        {
            mesh.Plate(Outline.RoundedRectangle(size.X + 8, size.Y + 8, 4), -3, -1, 0.6f);
            float x = size.X / 2 - 2.5f, y = size.Y / 2 - 2.5f;
            mesh.Tube([new(-x, -y, 1), new(-x, y, 1), new(x, y, 1), new(x, -y, 1), new(-x, -y, 1)], 1.2f, 6);
        });
        // The lattice's ring round the lock, and round each disc, as on the door.
        door.Drawn(Bronze, spot, Vector2.Zero, 1, mesh =>
        {
            mesh.Tube([.. Enumerable.Range(0, 25).Select(i => new Vector3(Outline.Direction(MathF.Tau * i / 24) * LockRing * Scale, 0))], 1, 6);
            for (int n = 1; n <= 4; n++)
            {
                var at = DiscAt(n) - new Vector2(0, KeyHeight);
                mesh.Tube([.. Enumerable.Range(0, 33).Select(i => new Vector3((at + Outline.Direction(MathF.Tau * i / 32) * (DiscRadius + 5)) * Scale, 0))], 1.1f, 6);
            }
        });
        for (int n = 1; n <= 4; n++)
        {
            var at = (DiscAt(n) - new Vector2(0, KeyHeight)) * Scale;
            float lug = LugDegrees(n) - 90 * Level16.discAnswer[n - 1];
            bool raised = ArmRaised(n);
            // The disc's own shapes, scaled, standing on the plaque's face.
            var model = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateTranslation(0, 0, 1 - 8 * Scale);
            door.Drawn(Bronze, spot, at, 0, mesh => mesh.With(model, () => DiscShape(mesh, lug, raised)));
            door.Drawn(StarLapis, spot, at, 0, mesh => mesh.With(model, () => DiscFace(mesh)));
            door.Drawn(Gold, spot, at, 0, mesh => mesh.With(model, () => DiscLug(mesh, lug)));
        }
    }

    /// <summary>The fixed lapis screen behind the lattice, strewn with stars, in a bronze frame across the opening's lower half.</summary>
    static void Screen(CageBuilder cage, Spot face)
    {
        var screen = cage.Part(N.cageBody);
        screen.Drawn(StarLapis, face, new(0, (DoorFoot + DoorRail) / 2 - 2), -12, mesh =>
            mesh.Plate(Outline.RoundedRectangle(2 * DoorHalf - 8, DoorRail - DoorFoot - 4, 3), -4, 0, 0.5f, uvSize: new(120, 120)));
        screen.Shape(Bronze, mesh => mesh.Tube([face.At(-DoorHalf + 2, DoorFoot - 6, -12), face.At(-DoorHalf + 2, DoorRail, -12), face.At(DoorHalf - 2, DoorRail, -12),
            face.At(DoorHalf - 2, DoorFoot - 6, -12)], 3.5f, 8));
    }

    /// <summary>The share of the key's turn over which the bolts stand still: past a quarter turn, which a key is often thought to want.</summary>
    const float BoltsWait = 0.5f;

    /// <summary>The two bolts through the door's frame, each in a keeper on the cage: the top one rises and the foot one drops as the key turns.</summary>
    static void Bolts(CageBuilder cage, Spot face)
    {
        foreach (var (name, x, y, sense) in new[] { (N.lockerTop, -70f, DoorHead + 6, 1f), (N.lockerBottom, 70f, DoorFoot - 4, -1f) })
        {
            var bolt = cage.Part(name).At(face.World(x, y, 0), face.Rotation);
            bolt.Own(Bronze, mesh => mesh.Block(new(0, -sense * 6, 0), new(8, 26, 8), 1, 2));
            bolt.Own(Gold, mesh => mesh.Ball(new(0, sense * 6, 5), 3, 8));
            // Still over the first part of the key's turn, so that a quarter turn leaves the door plainly locked, and drawn
            // evenly over the rest of it, into their keepers only as the turn ends.
            bolt.Slide(face.Up * sense * 20, 1.2f * (1 - BoltsWait), eased: false, after: 1.2f * BoltsWait);
            bolt.Body.Add(Mechanisms.Drawer());
            cage.Part(N.cageBody).Drawn(Bronze, face, new(x, y + sense * 16), -2, mesh => mesh.Block(Vector3.Zero, new(22, 16, 14), 1, 2));
        }
    }

    /// <summary>
    /// A disc's bronze body and its arm, as seen with x to the right: a round plate with a milled rim, and from it a broad arm a
    /// quarter turn wide that reaches past the rim, between the lug's line and a quarter turn clockwise of it. Its sides stand a
    /// lug's half width in from those lines, so that a neighbour's lug pointing along one meets the arm's side, tip by flank,
    /// rather than lying over it. Its middle, which at rest points along a diagonal and so at the lock on one of them, is cut back
    /// round the lock's collar and arrow. A raised arm lies a layer over a lower one, so that where two neighbours' arms reach into
    /// the same gap one passes over the other.
    /// </summary>
    static void DiscShape(MeshBuilder mesh, float lugDegrees, bool raised = false)
    {
        mesh.Disc(new(0, 0, 8), "M0 0 L34 0 L34 5 L31 8 L0 8", 48);
        var arm = ArmOutline(lugDegrees);
        float low = raised ? ArmLayer : 0;
        mesh.Plate(arm, 8 + low, 8 + low + ArmLayer, 0.7f);
        // The raised arm's web down to the disc, inside its rim.
        if (raised)
            mesh.Plate([.. arm.Select(p => p.Length() > DiscRadius - 2 ? Vector2.Normalize(p) * (DiscRadius - 2) : p)], 8, 8 + low, 0.4f);
    }

    /// <summary>A disc's arm as seen, in millimetres round the disc's middle, for a lug pointing the way given.</summary>
    static List<Vector2> ArmOutline(float lugDegrees)
    {
        float from = (lugDegrees - 90) * Maths.DegreesToRadians, to = lugDegrees * Maths.DegreesToRadians;
        const int Steps = 24;
        const float Inner = DiscRadius - 6;
        var arm = new List<Vector2>();
        float outerIn = MathF.Asin(ArmSide / ArmReach), innerIn = MathF.Asin(ArmSide / Inner);
        for (int i = 0; i <= Steps; i++)
        {
            float angle = from + outerIn + (to - from - 2 * outerIn) * i / Steps;
            arm.Add(Outline.Direction(angle) * ArmOuter((from + to) / 2 - angle));
        }
        for (int i = Steps; i >= 0; i--)
            arm.Add(Outline.Direction(from + innerIn + (to - from - 2 * innerIn) * i / Steps) * Inner);
        return arm;
    }

    /// <summary>How far in from the lug's lines an arm's sides stand, and how thick an arm is: a raised arm lies one thickness up.</summary>
    const float ArmSide = 4.5f, ArmLayer = 2.6f;

    /// <summary>Whether disc n's arm lies in the upper layer: those of discs 2 and 3, whose neighbours are all discs 1 and 4.</summary>
    static bool ArmRaised(int n) => n is 2 or 3;

    /// <summary>
    /// How far the arm reaches at an angle off its middle: its whole reach, but short of the circle round the lock that
    /// <see cref="LockClear"/> gives, where the middle points at the lock from the diagonal's length away.
    /// </summary>
    static float ArmOuter(float offMiddle)
    {
        float diagonal = DiscPitch / MathF.Sqrt(2), across = diagonal * MathF.Sin(offMiddle);
        if (MathF.Abs(across) >= LockClear)
            return ArmReach;
        return MathF.Min(ArmReach, diagonal * MathF.Cos(offMiddle) - MathF.Sqrt(LockClear * LockClear - across * across));
    }

    static void DiscShape(MeshBuilder mesh, bool item) => DiscShape(mesh, -90);

    /// <summary>The disc's lapis face with its stars, inside the milled rim.</summary>
    static void DiscFace(MeshBuilder mesh) => mesh.Plate(Outline.Polygon(40, DiscRadius - 4), 8, 8.6f, 0.3f, uvSize: new(70, 70));

    /// <summary>The disc's gold lug, a stout tooth from its hub to past its rim, and the boss on its axle.</summary>
    static void DiscLug(MeshBuilder mesh, float lugDegrees)
    {
        // As deep as both layers of arms, which it stops.
        mesh.Plate(LugOutline(lugDegrees), 8, 14, 0.8f);
        mesh.Disc(new(0, 0, 14), "M0 0 L9 0 L9 2 L6 4 L0 4", 20);
    }

    /// <summary>The lug's tooth as seen, pointing the way given, from the hub to past the rim.</summary>
    static List<Vector2> LugOutline(float lugDegrees)
    {
        var along = Outline.Direction(lugDegrees * Maths.DegreesToRadians);
        var across = new Vector2(-along.Y, along.X);
        return [across * 7 + along * 8, along * (LugReach - 6) + across * 6, along * LugReach, along * (LugReach - 6) - across * 6, -across * 7 + along * 8];
    }

    // The red of a lug that holds an arm back.

    /// <summary>The lit cap over a lug pointing the way given: the lug's tooth grown on every side, most at its tip.</summary>
    static List<Vector2> LugCap(float lugDegrees)
    {
        var along = Outline.Direction(lugDegrees * Maths.DegreesToRadians);
        var across = new Vector2(-along.Y, along.X);
        return [across * 12 + along * 6, along * (LugReach - 4) + across * 12, along * (LugReach + 7), along * (LugReach - 4) - across * 12, -across * 12 + along * 6];
    }

    /// <summary>
    /// How far over the door's face the lamps on the discs stand: over the lugs, the arms and the hub's boss's foot, so that the
    /// disc turns under them.
    /// </summary>
    const float LampHeight = 23.5f;

    /// <summary>The lamp of a way a disc may turn, and the same arrow unlit where it is held.</summary>
    static readonly Material FreeLamp = Finishes.Plain(0xe8d8a8, 0.3f) with { EmissionColor = new Colour(0.9f, 0.78f, 0.45f) };

    static readonly Colour FreeColour = FreeLamp.Colour, HeldColour = Colour.Linear(0x141210);

    /// <summary>A straight bar from one point to another, as broad as twice the half width given.</summary>
    static List<Vector2> Bar(Vector2 from, Vector2 to, float half)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * half;
        return [from + across, to + across, to - across, from - across];
    }

    /// <summary>
    /// How far a disc gives against the lug that holds it back, in degrees: enough that its arm is seen pressed on into the lug's
    /// red cap and its stars stand plainly off where they were. It stays given until a disc turns again.
    /// </summary>
    const float GiveDegrees = 10;

    /// <summary>
    /// Turns a disc's drawn body a few degrees the way the finger pushed it while a neighbour's lug holds it back, and lets it
    /// back once a disc turns again, so that a refused turn is seen to meet something rather than to miss the disc. It reads the
    /// level's record of the stops and writes only its own object's turn, over the disc's value that the level turns.
    /// </summary>
    sealed class GivingDisc(int disc) : Component
    {
        protected override void OnLateUpdate()
        {
            var (by, _, way) = Level16.discStops[disc];
            // A rising value turns the disc clockwise as seen, which its own z, mirrored as seen, makes a positive turn.
            float degrees = by > 0 ? way * GiveDegrees : 0;
            Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Maths.DegreesToRadians);
        }
    }

    /// <summary>
    /// Shows a disc's red lug face while a neighbour's arm is held back by it, until a disc turns again, and knocks once as it
    /// lights: the disc that will not turn shows what stops it. It reads the level's record of the stops and writes only its own lamp.
    /// </summary>
    sealed class PressedLug(int disc) : Component
    {
        static readonly LoadedAudioClip Knock = Mechanisms.Clip(MechanismClips.SliderKnock[0], -4);
        MeshRenderer? lamp;
        bool lit;

        protected override void OnCopied() => (lamp, lit) = (null, false);

        protected override void OnLateUpdate()
        {
            lamp ??= Owner.Get<MeshRenderer>();
            bool shows = false;
            foreach (var (by, _, _) in Level16.discStops)
                shows |= by == disc;
            if (shows && !lit)
                Audio.playSound(Knock);
            lit = shows;
            if (lamp is not null)
                lamp.Enabled = shows;
        }
    }

    /// <summary>Shows the red bar from a held disc to the neighbour whose lug holds it, while the level's record of the stops says so.</summary>
    sealed class HeldLine(int disc, int by) : Component
    {
        MeshRenderer? lamp;

        protected override void OnCopied() => lamp = null;

        protected override void OnLateUpdate()
        {
            lamp ??= Owner.Get<MeshRenderer>();
            if (lamp is not null)
                lamp.Enabled = Level16.discStops[disc].By == by;
        }
    }

    /// <summary>
    /// Lights a disc's arrow one way while the script's rule lets the disc turn that way from where it stands, and darkens it
    /// while a neighbour's lug holds it; both are hidden while the disc is not on the gate or no longer turns.
    /// </summary>
    sealed class FreeWay(int disc, int way) : Component
    {
        MeshRenderer? lamp;
        bool? free;

        protected override void OnCopied() => (lamp, free) = (null, null);

        protected override void OnLateUpdate()
        {
            lamp ??= Owner.Get<MeshRenderer>();
            if (lamp is null)
                return;
            // A cage standing without its level has no discs to read.
            if (Level16.rotPlacedList.Length < disc)
            {
                lamp.Enabled = false;
                return;
            }
            var placed = Level16.rotPlacedList[disc - 1];
            lamp.Enabled = placed.visible && placed.usable;
            // A rising value turns the disc clockwise as seen.
            bool now = !Level16.discBlocked(disc, Maths.Repeat(placed.current + way * 0.02f));
            if (now == free)
                return;
            free = now;
            var material = lamp.OwnMaterial();
            material.Colour = now ? FreeColour : HeldColour;
            material.EmissionColor = now ? FreeLamp.EmissionColor : null;
        }
    }

    static void DiscLug(MeshBuilder mesh, bool item) => DiscLug(mesh, -90);
}
