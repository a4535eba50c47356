using Orvane.Core;
using N = Orvane.Core.LevelBase13.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

/// <summary>
/// Level 13: an athanor in silver, oxblood lacquer and ivory, its gallery under a tower of fire ports and a chimney with a
/// crescent. On the eight-sided firebox stand the hexagonal plate with its six tiles round the triangle's iris, and in three
/// framed niches three lacquered boxes that turn over on their pivots to show their backs: the triangle's, the square's and the
/// circle's. On every face the tiles carry pieces of one silver line that runs on over the lacquer when they stand right. The door
/// carries the lock.
/// </summary>
public static partial class Level13Cage
{
    /// <summary>The firebox's faces, counted round from the door's, that carry the plate and the three boxes' niches.</summary>
    const int SixFace = 1, TriangleFace = 3, SquareFace = 5, CircleFace = 7;

    /// <summary>The height of the plate's middle, level with the boxes' axles.</summary>
    const float StationHeight = 220;

    public static void Build(CageBuilder cage)
    {
        var body = new AthanorBody(cage, Pack, [TriangleFace, SquareFace, CircleFace]);
        body.Build();

        SixPlate(cage, body.OnFace(SixFace, StationHeight));
        TriangleBox(cage, body.InNiche(TriangleFace));
        SquareBox(cage, body.InNiche(SquareFace));
        CircleBox(cage, body.InNiche(CircleFace));
        Door(cage, body);
        TriangleWay(cage, body.OnFace(SixFace + 1, StationHeight));
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    /// <summary>
    /// While the triangle is in the bar, on the flame panel between the plate it comes out of and the triangle's box, a lit
    /// triangle of its shape with an arrow on toward the box: seen beside the plate where it is taken, and from all round.
    /// </summary>
    static void TriangleWay(CageBuilder cage, Spot panel)
    {
        var lit = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 2.2f };
        var way = new Part(cage, new SceneObject("triangleWay", cage.Cage)).Drawn(lit, panel, new(0, -8), 1.5f, mesh =>
        {
            mesh.Wire(Outline.Closed(Outline.Polygon(3, 30, 90)), 2.4f);
            mesh.Wire(Outline.Closed(Outline.Polygon(3, 20, 90)), 1.4f);
            // The arrow runs from the triangle's left corner on toward the box, which stands on the next face to the left.
            mesh.Tube([new(-36, -15, 0), new(-96, -15, 0)], 2.2f, 8);
            foreach (float side in new[] { -12f, 12f })
                mesh.Tube([new(-100, -15, 0), new(-86, -15 + side, 0)], 2.2f, 8);
        });
        Telltale.Watching(way, N.placeTri, _ => Level13.itemTri is { } token && LevelBase.hasItem(token));
    }

    // Three rubies in the corners over the flame panels' arches, on the faces between the stations, of the size most cages' stones
    // are, where smaller ones showed as a few red pixels from the whole cage's view.
    static void Gems(CageBuilder cage, AthanorBody body)
    {
        const float Stone = 10.5f;
        cage.Gem(N.gem1, N.gem1Zoom1, body.OnFace(2, StationHeight).Moved(-120, 74, 2), Silver, Stone, touch: 60);
        cage.Gem(N.gem2, N.gem1Zoom2, body.OnFace(4, StationHeight).Moved(120, 74, 2), Silver, Stone, touch: 60);
        cage.Gem(N.gem3, N.gem1Zoom3, body.OnFace(6, StationHeight).Moved(-120, 74, 2), Silver, Stone, touch: 60);
    }

    // The letter stands tucked behind a silver strap riveted across the door's face of the firebox, under its grate.
    static void Note(CageBuilder cage, AthanorBody body)
    {
        var strap = body.OnFace(0, StationHeight).Moved(96, -62, 3);
        // The strap is lacquered like the panel under it, so that once the letter is taken it reads as part of the panel and not
        // as a silver thing left to take; only its two rivets shine.
        cage.Part(N.Cylinder_006).At(strap.World(0, 0), strap.Rotation)
            .Own(Lacquer, mesh => mesh.Block(new(0, 0, 2.5f), new(46, 7, 2), 0.5f, 1.5f))
            .Own(Silver, mesh =>
            {
                foreach (float x in new[] { -19f, 19f })
                    mesh.Boss(new(x, 0, 3.5f), "M0 0 L1.8 0 L1.8 0.6 L1.2 1.2 L0 1.2", 10);
            });
        cage.Letter(N.note, strap.World(0, -4, 1.5f), Rotations.Looking(strap.Up, strap.Out), seal: Finishes.RedWax);
    }

    // The door's bars, and on them the lock: a keyhole between two silver plates that the key slides apart.
    static void Door(CageBuilder cage, AthanorBody body)
    {
        cage.Barred(N.Doors, (degrees, height) => body.OnGallery(degrees, height), AthanorBody.GalleryFloor, AthanorBody.GalleryTop,
            AthanorBody.DoorDegrees, Silver, 6.5f, [560, 700], new CageDoor.Arch(40, 24));
        var front = body.OnGallery(0, 0).Moved(0, 0, 6);
        // The lock stands on the fixed bars just left of the door, clear of its swing: it is plainly part of the frame, and stays
        // there as the door opens instead of seeming left standing in the cage.
        float left = Vector3.Dot(body.OnGallery(10, 0).World(0, 0) - front.World(0, 0), front.Right) > 0 ? -1 : 1;
        var hole = body.OnGallery(left * (AthanorBody.DoorDegrees / 2 + 6.5f), 0).Moved(0, 630, 10);
        // The lock's plate: lacquer in a silver frame, screwed to the bars at its corners.
        var plate = cage.Part(N.Cylinder_037).At(hole.World(0, 0), hole.Rotation).Own(Lacquer, mesh => mesh.Block(new(0, 0, -3), new(60, 100, 6), 1, 4))
            .Own(Silver, mesh =>
            {
                mesh.Wire(Outline.RoundedRectangle(54, 94, 3), 1.4f, 0);
                foreach (var corner in new[] { new Vector2(-22, -42), new(22, -42), new(-22, 42), new(22, 42) })
                    mesh.Boss(new(corner, 0), "M0 0 L3 0 L3 1 L2 2 L0 2", 12);
                foreach (float y in new[] { -19f, 19f })
                    mesh.Tube([new(-14, y, 1), new(14, y, 1)], 0.8f, 6);
            });
        // The keyhole carries the arrow of the whole turn the key must make, round its rim: broad, since the turn is more than
        // half a circle and a hand stopped at the half must see that it is not done.
        cage.Keyhole(N.keyHit, hole, new(44, 44, 30), Silver, radius: KeyholeRadius, arrow: KeyArrow);
        // While the crank is in hand, a red ring struck through stands round the keyhole: the crank is not this lock's key, and a
        // drop of it here is refused before it is tried.
        var refused = new Part(cage, new SceneObject($"{N.keyHit}Refused", plate.Body)).Drawn(Finishes.RefusedLamp, hole, Vector2.Zero, 1.5f, mesh =>
        {
            mesh.Wire(Outline.Closed(Outline.Polygon(28, 19)), 1.4f);
            mesh.Tube([new(-13.4f, 13.4f, 0), new(13.4f, -13.4f, 0)], 1.4f, 6);
        });
        Telltale.Watching(refused, N.Cylinder_037, _ => Level13.selectedItem is { } held && held == Level13.itemLever);
        cage.Part(N.keyEmpty).At(hole.World(0, 0), hole.Rotation);
        var key = cage.Key(N.keySolved, hole.Moved(0, 0, 3), Gold, length: 56);
        // The kit's arrow runs round the escutcheon's rim this far out.
        TurnEnd(cage, plate, key, hole, KeyholeRadius + 4.2f + KeyArrow);
        // The two bolts that the key draws apart, up and down: clip 0 follows its turn, clip 1 runs them home. They stand fast
        // through most of the turn and give only as it ends, so that the lock plainly asks for the whole of it.
        foreach (var (bolt, y) in new[] { (N.lockTop, BoltRest), (N.lockBottom, -BoltRest) })
        {
            BoltSocket(cage, plate, hole, MathF.Sign(y));
            cage.Part(bolt).At(hole.World(0, y, 2), hole.Rotation)
                .Own(Silver, mesh => mesh.Block(Vector3.Zero, new(36, 2 * BoltHalf, 5), 1, 1.5f))
                .Own(Ivory, mesh => mesh.Block(new(0, MathF.Sign(y) * 3, 2.8f), new(26, 2, 1), 0.3f, 0.5f))
                .Bolt(front.Up * MathF.Sign(y), BoltTravel, from: 0.7f);
        }
        cage.Part(N.empDoorCam).At(hole.World(0, 0), hole.Rotation);
        Zoom.Frame(cage, N.lockZoom, N.camLock, hole, new(72, 104), depth: 40);
    }

    /// <summary>
    /// The keyhole's radius and its arrow's width; how far the key turns in the lock; and the bolts' half height, travel and rest from
    /// the keyhole's middle.
    /// </summary>
    const float KeyholeRadius = 14, KeyArrow = 2.8f, KeyTurn = DoorKeys.TurnDegrees, BoltHalf = 5, BoltTravel = 14, BoltRest = 30;

    static readonly Material LockLamp = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 2.2f };

    /// <summary>
    /// Where the key's turn ends, made plain: a bold lit stop bar across the arrow's head at exactly the key's end angle, and on
    /// the key's bow a lit index that leans from the bow's head back to the plate and turns with it, so that it meets the bar when
    /// the turn is whole; at a half turn it plainly stands short of it.
    /// </summary>
    static void TurnEnd(CageBuilder cage, Part plate, Part key, Spot hole, float arrowRadius)
    {
        var end = Outline.Direction((90 - KeyTurn) * Maths.DegreesToRadians);
        new Part(cage, new SceneObject($"{N.keySolved}Stop", plate.Body)).At(hole.World(0, 0), hole.Rotation)
            .Own(LockLamp, mesh => mesh.With(Spot.AsSeen, () =>
                mesh.Tube([new(end * (arrowRadius - 6), 1.6f), new(end * (arrowRadius + 6), 1.6f)], 1.5f, 8)));
        // In the key's own frame: its bit runs to +z, into the hole, and the bead on its bow's head to +y.
        const float Scale = 56 / 70f;
        new Part(cage, new SceneObject($"{N.keySolved}Index", key.Body)).At(key.Body.Position, key.Body.Rotation)
            .Own(LockLamp, mesh =>
            {
                var head = new Vector3(0, 15 * Scale, -43 * Scale);
                var tip = new Vector3(0, arrowRadius, -4.5f);
                mesh.Tube([head, tip], 1.1f, 8);
                mesh.Ball(tip, 1.9f, 10);
            });
    }

    /// <summary>
    /// At the plate's edge beyond a bolt, the socket it runs into: a dark slot its width, its far end lit while the key is in, so
    /// that a bolt stopped partway plainly has not reached it; home, the bolt covers the lit end.
    /// </summary>
    static void BoltSocket(CageBuilder cage, Part plate, Spot hole, float side)
    {
        float rest = BoltRest + BoltHalf, home = BoltRest + BoltHalf + BoltTravel;
        plate.Own(Dark, mesh => mesh.Block(new(0, side * (rest + home) / 2, 0.15f), new(38, home - rest, 0.3f), 0.1f, 1));
        var lamp = new Part(cage, new SceneObject($"{N.Cylinder_037}Socket{(side > 0 ? "Top" : "Bottom")}", plate.Body))
            .At(hole.World(0, 0), hole.Rotation)
            .Own(LockLamp, mesh => mesh.Block(new(0, side * (home - 2.2f), 0.9f), new(34, 3.6f, 1.8f), 0.3f, 1));
        Telltale.Watching(lamp, N.keySolved, _ => Level13.keySolved is { visible: true });
    }

    static Material? panel;

    /// <summary>
    /// The lacquer of the faces, engraved in silver: a double rule round the edge, a sun in each corner and a crescent at the
    /// middle of each long side.
    /// </summary>
    static Material Panel => panel ??= Finishes.Engraved(Engraving.Relief(600, 392, 2, canvas =>
    {
        using var line = Scrollwork.Stroke(5);
        using var fine = Scrollwork.Stroke(2.5f);
        canvas.DrawRoundRect(10, 10, 580, 372, 14, 14, line);
        canvas.DrawRoundRect(22, 22, 556, 348, 8, 8, fine);
        foreach (var (x, y) in new[] { (46f, 46f), (554f, 46f), (46f, 346f), (554f, 346f) })
        {
            canvas.DrawCircle(x, y, 11, fine);
            for (int k = 0; k < 8; k++)
            {
                var d = Outline.Direction(k * MathF.PI / 4);
                canvas.DrawLine(x + d.X * 15, y + d.Y * 15, x + d.X * 22, y + d.Y * 22, fine);
            }
        }
        foreach (float y in new[] { 22f, 370f })
            canvas.DrawArc(new SkiaSharp.SKRect(288, y - 12, 312, y + 12), y < 100 ? 0 : 180, 180, false, fine);
    }, repeats: false), Silver, Lacquer);

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemTri).Own(Ivory, mesh => TriangleToken(mesh));
        cage.Part(N.itemFour).Own(Ivory, SquareToken);
        // The crank's icon shows it from the side, its knob standing up off the arm: a bent handle, where seen from above along its
        // arm it read as one more key.
        cage.Part(N.itemLever).Own(Silver, mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI / 2), () => Crank(mesh)));
        cage.Part(N.itemKey).Own(Gold, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }
}
