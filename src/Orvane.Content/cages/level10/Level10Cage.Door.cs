using N = Orvane.Core.LevelBase10.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>Half the square round the door key's axis where a finger takes hold of it, in millimetres: past its turn's arrow.</summary>
    internal const float KeyGrip = 26;

    /// <summary>The radius of the door key's hole's rim; the arrow of the key's turn runs round it.</summary>
    internal const float KeyholeRadius = 19;

    /// <summary>The door's panel, its bottom and top; the bars above it show the bird on its stand.</summary>
    const float PanelBottom = TriangleBody.GalleryFloor + 6, PanelTop = 600;

    // The door: bars over a walnut panel with the crank's socket, four covered shape buttons, and the lock under its plates.
    static void Door(CageBuilder cage, TriangleBody body)
    {
        float half = TriangleBody.HalfFace(TriangleBody.BarApothem) - 8;
        float middleY = (PanelBottom + PanelTop) / 2;
        var plate = body.OnGallery(0, middleY).Moved(0, 0, 8);
        var hinge = plate.Moved(-half, 0);
        var doors = cage.Part(N.Doors).At(hinge.World(0, 0), Quaternion.Identity);
        float panelHalf = (PanelTop - PanelBottom) / 2, top = TriangleBody.GalleryTop - 6 - middleY;
        doors.Drawn(Steel, plate, Vector2.Zero, 0, mesh =>
        {
            mesh.Tube([new(-half + 4, -panelHalf, 0), new(-half + 4, top, 0), new(half - 4, top, 0), new(half - 4, -panelHalf, 0), new(-half + 4, -panelHalf, 0)], 5, 8);
            for (int b = -5; b <= 5; b++)
                mesh.Tube([new(b * 38, panelHalf, -2), new(b * 38, top, -2)], 3, 6);
            mesh.Tube([new(-half + 4, panelHalf, 0), new(half - 4, panelHalf, 0)], 4, 8);
            mesh.Tube([new(-half + 4, (panelHalf + top) / 2 + 20, -1), new(half - 4, (panelHalf + top) / 2 + 20, -1)], 2.5f, 6);
        });
        doors.Drawn(Walnut, plate, Vector2.Zero, -3, mesh => mesh.Block(Vector3.Zero, new(2 * half - 10, 2 * panelHalf - 6, 6), 1.5f, 4));
        Panel(doors, plate, new(2 * half - 26, 2 * panelHalf - 22));
        // The door stands in the cage's axes, hung at its left edge as seen, which is world +x; its box lies behind all on it.
        doors.Box(new(-half, (top - panelHalf) / 2, -3), new(2 * half, top + panelHalf, 6));
        doors.Body.Add(Mechanisms.Door());

        // The crank's socket in the middle, on a steel wheel, with the outline of its arm round it.
        var socket = new Vector2(0, 40);
        doors.Drawn(Steel, plate, socket, 1.6f, mesh => mesh.Gear(24, 3.2f, 2.4f, spokes: 6));
        var place = cage.Placed(N.mainDoorKeyPlace, plate, socket, 2).Box(new(0, 0, 12), new(96, 56, 26));
        place.Own(Dark, mesh => mesh.Block(new(0, 0, 0.5f), new(13, 13, 1.2f), 0.2f, 0.5f));
        place.Own(Steel, mesh => mesh.Plate(Outline.Polygon(32, 14), 0, 1.5f, 0.4f, hole: 8));
        var arm = Outline.RoundedRectangle(2 * CrankReach + 6, 19, 9);
        place.Own(Ivory, mesh => mesh.Wire([.. arm, arm[0]], 1.1f, 0.4f));
        cage.Placed(N.mainDoorKey, plate, socket, 2 + 30).Own(Brass, CrankShaft).Own(Brass, CrankArm).Own(Ivory, CrankGrips)
            .Sphere(new(0, 0, 5), 30).Slide(-plate.Out * 30, 0.9f).Turn(plate.Out, 360, 2, eased: false);

        // The four shape buttons, each under a cover hung at its top edge, in an order that is not the answer's.
        (int Shape, float X)[] buttons = [(1, -165), (3, -95), (0, 95), (2, 165)];
        string[] names = [N.squareButton, N.circleButton, N.triangleButton, N.rombButton];
        string[] covers = [N.squareCover, N.circleCover, N.triCover, N.rombCover];
        foreach (var (shape, x) in buttons)
        {
            var seat = plate.Moved(x, socket.Y, 1.6f);
            doors.Drawn(Dark, plate, new(x, socket.Y), 1.6f, mesh => mesh.Plate(Outline.Polygon(32, 26), 0, 1, 0.2f));
            var outline = Shapes[shape](19);
            var button = cage.Part(names[shape]).At(seat.World(0, 0), seat.Rotation)
                .Lit(PushButton.Glowing(Ivory), mesh => mesh.Plate(outline, 0, 9, 1.6f)).Box(new(0, 0, 6), new(44, 44, 14));
            PushButton.Moves(button, seat, 6);
            var hinge2 = plate.Moved(x, socket.Y + 29, 14);
            cage.Hang(covers[shape], hinge2, leaf: -hinge2.Up, sound: Mechanisms.Lid).Opens(172, 0.9f).Plate(Copper, 58, 56, 3)
                .Barrel(doors, Steel, 40, 2.6f, 3);
        }

        // The cage's lock below the socket, shut behind two halves of a round plate that part sideways, within the panel.
        var lockAt = new Vector2(0, -38);
        var hole = plate.Moved(lockAt.X, lockAt.Y, 2);
        cage.Keyhole(N.keyPlace, hole, touch: new(66, 66, 90), rim: Steel, radius: KeyholeRadius);
        foreach (var (name, way) in new[] { (N.keyHoleTop, 1f), (N.keyHoleDown, -1f) })
        {
            var half2 = cage.Placed(name, plate, lockAt, 8);
            // A placed part's own x points left as seen, so the half that slides right is drawn on its own -x.
            half2.Own(Copper, mesh => mesh.Plate([.. Enumerable.Range(0, 17).Select(k => Outline.Direction(MathF.PI * k / 16) * 28)
                .Select(p => new Vector2(-way * p.Y - way * 0.5f, p.X))], -2, 2, 0.6f));
            half2.Slide(plate.Right * (way * 36), 0.7f);
        }
        cage.Part(N.keyEmpty).At(plate.World(lockAt.X, lockAt.Y, 16), plate.Rotation);
        // Seen down its axis the key's bow is a narrow bar; a hand circles it along the arrow of its turn round the hole, and a
        // drag begun there, off the bow, took hold of nothing. The finger meets the key anywhere within that arrow.
        cage.Key(N.keySolved, plate.Moved(lockAt.X, lockAt.Y, 12), Brass, length: 60, reach: 46,
            grip: new(new(-KeyGrip, -KeyGrip, -56), new(KeyGrip, KeyGrip, -16)));
        doors.Turn(Vector3.UnitY, 105, 1.8f);

        // The lock's area covers its plates and stops well short of the crank's socket above it, so that a crank let go a little
        // low is refused in the door's view instead of flying into the lock's. It stands out deeper than the lock's own area,
        // which stands out in front of the door's.
        var lockSpot = plate.Moved(lockAt.X, lockAt.Y);
        Zoom.Frame(cage, N.lockZoom, N.camLock, lockSpot, new(64, 56), depth: 70, reach: 100);
        // The lock's view looks straight down the key's axis from close by, so that the key's bow stands broad over its hole, with
        // the arrow of its whole turn round it, and a hand that circles the bow circles the axis it turns about.
        Zoom.Camera(cage, N.camLock, lockSpot, new(80, 70), depth: 70);

        // The door's area stands out over the whole panel past the lock view's eye: from afar a tap anywhere on the panel, its
        // socket and its lock flies to the door's view, which shows every button whole, and not into the lock's, which frames the
        // key alone. From the lock's view the eye stands inside the area, which a ray from inside does not hit, so that a drop or
        // a press there reaches the lock and the parts round it.
        float lockEye = Vector3.Dot(cage[N.camLock].Position - plate.World(0, 0), plate.Out) * 1000;
        CloseView(cage, N.doorZoom, N.camDoor, plate.Moved(0, 10), new(2 * half, 2 * panelHalf), depth: 50, areaDepth: lockEye + 20);
    }

    /// <summary>
    /// The door panel's dress, within <paramref name="size"/> round the spot: a copper field in a stepped steel moulding riveted
    /// all round, a bead inside it, and along its foot a band of meshing wheels under the lock.
    /// </summary>
    static void Panel(Part doors, Spot plate, Vector2 size)
    {
        var (w, h) = (size.X / 2, size.Y / 2);
        doors.Drawn(Copper, plate, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 8), 0, 1.6f, 0.5f));
        doors.Drawn(Steel, plate, Vector2.Zero, 0, mesh =>
        {
            // Two steps of moulding: a broad flat frame, and a narrower one standing on it.
            foreach (var (width, depth, inset) in new[] { (12f, 3.5f, 0f), (5f, 6.5f, 3.5f) })
            {
                float x = w - inset - width / 2, y = h - inset - width / 2;
                mesh.Block(new(0, y, depth / 2), new(size.X - 2 * inset, width, depth), 0.8f, 1);
                mesh.Block(new(0, -y, depth / 2), new(size.X - 2 * inset, width, depth), 0.8f, 1);
                mesh.Block(new(x, 0, depth / 2), new(width, size.Y - 2 * inset - 2 * width, depth), 0.8f, 1);
                mesh.Block(new(-x, 0, depth / 2), new(width, size.Y - 2 * inset - 2 * width, depth), 0.8f, 1);
            }
            for (float x = -w + 14; x <= w - 13; x += (size.X - 28) / 14)
                foreach (float y in new[] { -h + 4, h - 4 })
                    mesh.Ball(new(x, y, 3.5f), 2.6f, 8);
            for (float y = -h + 4.5f + (size.Y - 9) / 4; y < h - 10; y += (size.Y - 9) / 4)
                foreach (float x in new[] { -w + 4, w - 4 })
                    mesh.Ball(new(x, y, 3.5f), 2.6f, 8);
            mesh.Tube([new(-w + 16, -h + 16, 1.6f), new(-w + 16, h - 16, 1.6f), new(w - 16, h - 16, 1.6f), new(w - 16, -h + 16, 1.6f), new(-w + 16, -h + 16, 1.6f)], 1.4f, 5);
        });
        // The band of wheels runs along the foot, inside the bead.
        var band = Finishes.Engraved(ClockworkMotifs.GearBand(), Copper, Dark);
        doors.Drawn(band, plate, new(0, -h + 32), 1.6f, mesh => mesh.Plate(Outline.RoundedRectangle(size.X - 44, 28, 2), 0, 1.2f, 0.3f, uvSize: new(112, 28)));
    }
}
