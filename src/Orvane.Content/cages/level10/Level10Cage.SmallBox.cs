using N = Orvane.Core.LevelBase10.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>
    /// The knob's way along the groove, points 0 to 14, in millimetres across the small box's front: a meander of square bends, its
    /// last stretch short, since the knob stops wherever it is let go on it.
    /// </summary>
    static readonly Vector2[] Track =
    [
        new(-180, 55), new(-125, 55), new(-125, -55), new(-70, -55), new(-70, 55), new(-15, 55), new(-15, 0), new(40, 0),
        new(40, -55), new(95, -55), new(95, 55), new(150, 55), new(150, -10), new(190, -10), new(190, -55),
    ];

    /// <summary>Grooves that branch off the way and end blind, walled off where they would meet it.</summary>
    static readonly Vector2[][] BlindGrooves =
    [
        [new(-180, 0), new(-180, -55)],
        [new(-15, -55), new(-15, -35)],
        [new(150, -55), new(120, -55)],
    ];

    // The small box: the knob's groove on its front; turned over, four lock buttons and the shutter over the key.
    static void SmallBox(CageBuilder cage, Spot middle)
    {
        var carrier = cage.Carrier(N.empSmallPuzzle, middle, axle: middle.Right).Shows(-middle.Out, 1.8f)
            .Shields(Vector3.Zero, BoxSize - new Vector3(4, 4, 4));
        var box = cage.Placed(N.smallPuzzleBox, middle, Vector2.Zero);
        BoxBody(box, middle);
        var front = middle.Moved(0, 0, BoxSize.Z / 2 + 2);

        var grooves = new Grooves([.. Track, .. BlindGrooves.SelectMany(spur => spur)],
            [new([.. Enumerable.Range(0, Track.Length)]), new([15, 16]), new([17, 18]), new([19, 20])]);
        grooves.Cut(box, front, Dark, width: 16, depth: 1.4f, seat: 9);
        // Raised steel edging along both sides of every groove, so that it reads as a channel the knob runs in.
        foreach (var (from, to) in grooves.Lines)
        {
            var along = Vector2.Normalize(to - from);
            var across = new Vector2(-along.Y, along.X) * 10;
            foreach (float s in new[] { -1f, 1f })
                box.Drawn(Steel, front, Vector2.Zero, 0, mesh => mesh.Tube([new(from.X - along.X * 8 + s * across.X, from.Y - along.Y * 8 + s * across.Y, 1),
                    new(to.X + along.X * 8 + s * across.X, to.Y + along.Y * 8 + s * across.Y, 1)], 1.6f, 5));
        }
        // A ring round the start and a copper star at the end.
        box.Drawn(Ivory, front, Track[0], 1.4f, mesh => mesh.Plate(Outline.Polygon(32, 15), 0, 1, 0.3f, hole: 11));
        box.Drawn(Copper, front, Track[^1], 1.4f, mesh => mesh.Plate([.. Enumerable.Range(0, 12).Select(k => Outline.Direction(MathF.Tau * k / 12) * (k % 2 == 0 ? 17 : 11))], 0, 1.2f, 0.3f, hole: 10));

        grooves.Place(cage, N.empWList, front, 12);
        cage.Part(N.empWstart).At(front.World(Track[0].X, Track[0].Y, 12), front.Rotation);
        var knob = cage.Part(N.lineKnob).At(front.World(Track[0].X, Track[0].Y, 12), front.Rotation);
        knob.Own(Steel, mesh => mesh.Tube([new(0, 0, -12), new(0, 0, 0)], 4, 10));
        knob.Own(Ivory, mesh => mesh.Ball(new(0, 0, 4), 11, 18));
        knob.Own(Brass, mesh => mesh.Boss(new(0, 0, -9), "M0 0 L8 0 L9 2 L7 4 L0 4", 16));
        knob.Sphere(new(0, 0, 2), 14);
        cage.Part(N.lineKnobZoom).At(front.World(Track[0].X, Track[0].Y, 12), front.Rotation).Box(new(0, 0, 2), new(36, 36, 30));

        LockButtons(cage, carrier.Face(-middle.Out, BoxSize.Z / 2 + 2), box);
        CloseView(cage, N.labyrinth2Zoom, N.camLabyrinth2, middle.Moved(0, 0, BoxSize.Z / 2), new(BoxSize.X, BoxSize.Y), depth: 60);
    }

    /// <summary>The four lock buttons' seats on the small box's back, as seen.</summary>
    static readonly Vector2[] LockSeats = [new(-165, 42), new(-75, 42), new(-165, -42), new(-75, -42)];

    static void LockButtons(CageBuilder cage, Spot back, Part box)
    {
        var seats = LockSeats;
        box.Drawn(Steel, back, new(-120, 0), 0, mesh => mesh.Plate(Outline.RoundedRectangle(176, 160, 12), 0, 2.5f, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            var seat = back.Moved(seats[i].X, seats[i].Y, 2.5f);
            box.Drawn(Dark, back, seats[i], 2.5f, mesh => mesh.Plate(Outline.Polygon(32, 25), 0, 1, 0.2f));
            PushButton.Round(cage, N.keyButtonLockList[i], seat, cap: new(PushButton.Glowing(Copper), "M0 0 L19 0 L19 8 C19 12 15 14 10 14.5 L0 15", 32),
                collar: new(Steel, "M0 0 L22 0 L22 3 L20 5 L0 5", 32), press: 8, seconds: 0.35f);
            cage.Part(N.buttonLockList[i]).At(seat.World(0, 0), seat.Rotation).Box(new(0, 0, 9), new(56, 56, 28));
        }

        // The key lies in a lined pocket under a steel shutter that is pushed up once the four are in.
        var pocket = new Vector2(95, -42);
        box.Drawn(Walnut, back, pocket, 0, mesh => mesh.Lining(new(0, 0, 10), new(110, 76, 20), 4, Finishes.Felt, Walnut));
        var flat = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 4);
        cage.Pickup(N.keyPickup, back.Moved(pocket.X, pocket.Y, 4), Bounds.Around(new(0, 0, 6), new(100, 66, 16)),
            shows: cage.Placed(N.key, back, pocket, 4), item: mesh => mesh.With(flat, () => mesh.DoorKey(60)));
        var run = new Run(back, pocket, new(0, 88));
        // Rails on both sides carry the shutter over the tray and show its way up.
        foreach (float side in new[] { -1f, 1f })
            box.Drawn(Steel, back, new(pocket.X + side * 61, 2), 0, mesh => mesh.Block(new(0, 0, 12), new(6, 186, 24), 0.6f, 1));
        // A copper conduit runs from the buttons' plate to the shutter: the shutter waits on them.
        box.Drawn(Copper, back, Vector2.Zero, 0, mesh => mesh.Tube([new(-30, -42, 3), new(pocket.X - 64, -42, 3)], 2.6f, 8));
        var shutter = cage.Shutter(N.keyDoorSlide, run, height: 23, Steel, new(116, 84), seconds: 0.9f, edge: Copper,
            originBehind: ShutterOriginBehind);
        var onFace = Matrix4x4.CreateTranslation(0, 0, ShutterOriginBehind);
        LockShutterDress(shutter, onFace);
        // Each stud lights while its button is in, so the shutter shows how many of the four it still waits on.
        var lit = PushButton.Glowing(Copper) with { EmissionColor = Copper.Colour * 1.6f };
        for (int i = 0; i < 4; i++)
        {
            var stud = Stud(seats[i]);
            var lamp = Mount(cage, N.keyButtonLockList[i] + "Lamp", shutter.Body)
                .Own(lit, mesh => mesh.With(onFace, () => mesh.Boss(new(stud.X, stud.Y, 2.3f), "M0 0 L4 0 L4.5 1 L3 2.5 L0 2.5", 12)));
            Telltale.Watching(lamp, N.keyButtonLockList[i], Telltale.MovedFrom(cage[N.keyButtonLockList[i]], 4));
        }
    }

    /// <summary>
    /// How far behind the box's back the key shutter's origin stands. The script slides it by the stroke times the view's distance
    /// to its origin, and its short run up the box, seen from the box's view at its own distance, went under half the finger's
    /// way: from this far back it keeps pace with the finger.
    /// </summary>
    const float ShutterOriginBehind = 950;

    /// <summary>Where a lock button's stud stands on the shutter, in its own millimetres, set as the buttons are and as seen.</summary>
    static Vector2 Stud(Vector2 seat) => new(38 + (seat.X < -120 ? 8 : -8), 12 + MathF.Sign(seat.Y) * 8);

    /// <summary>
    /// The shutter's face, in its own millimetres moved out to the face by <paramref name="onFace"/>, whose x runs left as seen: four copper studs set as the four buttons are, on the
    /// side towards them, for what it waits on; an ivory arrow up for the way it goes; a bail across its foot to push it by.
    /// </summary>
    static void LockShutterDress(Part shutter, Matrix4x4 onFace)
    {
        foreach (var seat in LockSeats)
        {
            var stud = Stud(seat);
            shutter.Own(Copper, mesh => mesh.With(onFace, () => mesh.Boss(new(stud.X, stud.Y, 2), "M0 0 L4 0 L4.5 1 L3 2.5 L0 2.5", 12)));
        }
        shutter.Own(Ivory, mesh => mesh.With(onFace, () =>
        {
            mesh.Block(new(-36, 2, 2.6f), new(7, 26, 1.2f), 0.3f, 0.5f);
            mesh.Plate([new(-36, 32), new(-49, 15), new(-23, 15)], 2, 3.2f, 0.3f);
        }));
        shutter.Own(Steel, mesh => mesh.With(onFace, () =>
        {
            mesh.Tube([new(-30, -31, 2), new(-30, -31, 11), new(30, -31, 11), new(30, -31, 2)], 3.2f, 8);
            for (int rib = 0; rib < 3; rib++)
                mesh.Block(new(0, -18 + rib * 5, 2.6f), new(40, 2, 1.4f), 0.4f, 0.5f);
        }));
    }
}
