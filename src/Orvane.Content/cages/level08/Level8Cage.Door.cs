using Orvane.Core;
using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The door: a plate of the codes' order at the top, the drawer of four symbol drums with the key behind them, the wing nut that
// winds the shutter off the keyhole, and the keyhole itself.
public static partial class Level8Cage
{
    /// <summary>
    /// Heights on the door. The wing nut stands low enough that, seen from above as the drums are, the drawn drawer still leaves a
    /// strip of board over the nut's upper wing, and is not taken to slide over it.
    /// </summary>
    const float HintAt = 700, DrawerAt = 612, NutAt = 494, KeyholeAt = 424;
    const float DrumPitch = 40, DrawerDepth = 58, DrawerTravel = 56;

    /// <summary>How far the wing nut's wings reach from the screw, their half width, and where the carriage's cheeks stand either
    /// side of them.</summary>
    const float WingReach = 26, WingHalf = 8, Cheek = 11.5f;

    /// <summary>The height of the finger sign over the wing nut, midway between the wings' sweep and the drawer's housing.</summary>
    const float TapSignAt = (NutAt + WingReach + DrawerAt - HousingRise) / 2;

    /// <summary>
    /// The keyhole's shutter: its half height, its width, how far its middle stands right of the keyhole's, and the shares of the
    /// carriage's run over which its catch holds it and over which it then springs clear, which end as the lock comes alive.
    /// </summary>
    const float LidHalf = 22, LidWidth = 74, LidShift = 1, LidCaught = 0.97f, LidSprings = 0.03f;

    /// <summary>
    /// The drawer's housing is let into the door this far, so that its front stays inside the round of the bowed bars; its half
    /// width keeps it clear of the bars beside the hinge as the door swings open, and its half height is where the door's
    /// board and middle bars stop at it.
    /// </summary>
    const float HousingSink = 42, HousingHalf = 93, HousingRise = 43;

    static void Door(CageBuilder cage)
    {
        const float Bottom = DeckBody.GalleryFloor + 4, Top = DeckBody.GalleryTop - 6, Half = DeckBody.DoorHalf;
        var hinge = DeckBody.OnDoor(Bottom).Moved(Half, 0);
        var doors = cage.Part(N.Doors).At(hinge.World(0, 0), Quaternion.Identity);
        var plate = DeckBody.OnDoor(0);
        const float Under = DrawerAt - HousingRise, Over = DrawerAt + HousingRise;
        doors.Drawn(Steel, plate, Vector2.Zero, 0, mesh =>
        {
            mesh.Tube([new(-Half, Bottom, 0), new(-Half, Top, 0), new(Half, Top, 0), new(Half, Bottom, 0), new(-Half, Bottom, 0)], 5, 8);
            // The middle bars run into the drawer's housing from above and below, which holds them.
            foreach (float x in new[] { -92f, 92f })
            {
                mesh.Tube([new(x, Bottom, -2), new(x, Under + 2, -2)], 3, 6);
                mesh.Tube([new(x, Over - 2, -2), new(x, Top, -2)], 3, 6);
            }
        });
        // The mechanisms stand on a walnut board down the door's middle, between two bars each side, in two lengths above and
        // below the housing.
        doors.Drawn(Walnut, plate, new(0, (Bottom + 15 + Under) / 2), -4, mesh => mesh.Block(Vector3.Zero, new(150, Under - Bottom - 15 + 1, 8), 2, 6))
            .Drawn(Walnut, plate, new(0, (Over + Top - 15) / 2), -4, mesh => mesh.Block(Vector3.Zero, new(150, Top - 15 - Over + 1, 8), 2, 6));
        cage.Part(N.rotatorBottom).At(hinge.World(0, 20), Quaternion.Identity).Drawn(Copper, hinge, new(0, 20), 0, mesh => mesh.Tube([new(0, -18, 0), new(0, 18, 0)], 8, 10));
        cage.Part(N.rotatorCircleTop).At(hinge.World(0, Top - Bottom - 20), Quaternion.Identity)
            .Drawn(Copper, hinge, new(0, Top - Bottom - 20), 0, mesh => mesh.Tube([new(0, -18, 0), new(0, 18, 0)], 8, 10));

        HintPlate(cage, doors, plate);
        DoorBox(cage, doors, plate);
        WingNut(cage, doors, plate);
        Keyhole(cage, doors, plate);
        // Open, the door stands far enough round that the housing's back is out of the bird's way through the doorway, and no
        // further, so that the box on its face stays clear of the bars beside the hinge.
        doors.Turn(Vector3.UnitY, -110, 1.8f);
        doors.Body.Add(Mechanisms.Door());
    }

    // Four outlines in a row: the order in which the codes go on the drums.
    static void HintPlate(CageBuilder cage, Part doors, Spot plate)
    {
        doors.Drawn(Copper, plate, new(0, HintAt), 0, mesh => mesh.Plate(Outline.RoundedRectangle(200, 44, 6), 0, 3, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            int corners = Caskets[i switch { 0 => 0, 1 => 1, 2 => 2, _ => 3 }].Corners;
            doors.Drawn(Steel, plate, new((i - 1.5f) * DrumPitch, HintAt), 3, mesh => mesh.Plate(CodeOutline(corners, 15), 0, 2, 0.5f));
        }
        Zoom.Frame(cage, N.hintCombZoom, N.camPuzzleHint, plate.Moved(0, HintAt), new(210, 50), depth: 30);
    }

    // The drawer: four six-sided drums behind windows in its front, and the key on the tray behind them.
    static void DoorBox(CageBuilder cage, Part doors, Spot plate)
    {
        var front = plate.Moved(0, DrawerAt, DrawerDepth - HousingSink);
        float back = -HousingSink - 6, face = DrawerDepth - HousingSink + 2, depth = face - back, middle = (face + back) / 2;
        const float Wall = 6, Inner = HousingHalf - Wall, Height = 2 * HousingRise;
        // The housing is walnut like the board it stands in, so that from the side and from behind it reads as the door's box:
        // a head and a foot across its width, two cheeks between them and a back, set through the door.
        doors.Drawn(Walnut, plate, new(0, DrawerAt), 0, mesh =>
        {
            foreach (float y in new[] { HousingRise - Wall / 2, -HousingRise + Wall / 2 })
                Board(mesh, new(0, y, middle), new(2 * HousingHalf, depth, Wall));
            foreach (float x in new[] { HousingHalf - Wall / 2, -HousingHalf + Wall / 2 })
                mesh.Block(new(x, 0, middle), new(Wall, Height - 2 * Wall, depth), 1, 2);
            mesh.Block(new(0, 0, back + 2), new(2 * Inner, Height - 2 * Wall, 4), 1, 1.5f);
            // Lips over and under the drawer's front close the housing round it while it is in; they stop a millimetre short of
            // its edges, so that it runs out under them.
            mesh.Block(new(0, HousingRise - 10, face + 1.5f), new(2 * Inner, 12, 3), 1, 1.5f);
            mesh.Block(new(0, -HousingRise + 10, face + 1.5f), new(2 * Inner, 12, 3), 1, 1.5f);
        });
        var drawer = cage.Drawer(N.boxDoor, front).Opens(DrawerTravel, 1.2f).Part;
        drawer.Drawn(Copper, front, Vector2.Zero, 0, mesh =>
        {
            // The front, with a window for each drum, and the tray behind it.
            // The windows are one face high, so that only the face that looks out shows, and counts.
            mesh.Block(new(0, 18.5f, -2), new(2 * Inner - 2, 15, 6), 1, 2);
            mesh.Block(new(0, -18.5f, -2), new(2 * Inner - 2, 15, 6), 1, 2);
            for (int n = 0; n <= 4; n++)
                mesh.Block(new((n - 2) * DrumPitch, 0, -2), new(10, 44, 6), 1, 2);
            // Behind the drums a shelf carries the key, high enough to be seen over the front once the drawer is out.
            mesh.Block(new(0, 4, -DrawerDepth + 10), new(2 * Inner - 8, 4, 18), 0.5f, 1);
            mesh.Block(new(0, -8, -DrawerDepth + 2), new(2 * Inner - 8, 28, 4), 0.5f, 1);
            mesh.Block(new(-Inner + 4, -8, -DrawerDepth / 2), new(4, 28, DrawerDepth - 4), 0.5f, 1);
            mesh.Block(new(Inner - 4, -8, -DrawerDepth / 2), new(4, 28, DrawerDepth - 4), 0.5f, 1);
        });

        // Their axles run across the drawer; the level turns each about its own x.
        cage.SymbolDrums(N.combLockList, front, Symbols.Heavens, turnsAbout: Vector3.UnitX, pitch: DrumPitch, depth: -18, radius: 20, length: 34);

        // The key waits on the tray, out of sight in the housing until the drawer comes out. It lies flat, its bow across the
        // tray's depth, and is a little smaller than the one in the hand, so that the bow clears both the housing's back and the
        // drums' backs as the drawer runs.
        var tray = front.Moved(0, 7, -DrawerDepth + 10);
        var key = cage.Part(N.key).At(tray.World(0, 2), Rotations.Looking(-plate.Right, plate.Out));
        cage.Pickup(N.keyPickup, tray, Bounds.Around(new(0, 6, 0), new(120, 24, 30)), shows: key, item: mesh => mesh.DoorKey(45));
        Zoom.Camera(cage, N.camCombination, front.Moved(0, 0, DrawerTravel / 2), new(220, 110), depth: 20, tilt: 36);
        var area = cage[N.combZoom];
        area.Position = front.World(0, 0, 10);
        area.Rotation = front.Rotation;
        area.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new Vector3(0.22f, 0.1f, 0.05f))));
    }

    /// <summary>A walnut board lying across a face, its broad sides up and down, so that its grain runs along its top.</summary>
    static void Board(MeshBuilder mesh, Vector3 centre, Vector3 size) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(centre), () => mesh.Block(Vector3.Zero, size, 1, 2));

    // The wing nut on its screw: each tap spins it, and as it runs along the screw it carries the shutter off the keyhole.
    static void WingNut(CageBuilder cage, Part doors, Spot plate)
    {
        // One turn of the nut carries the carriage an eighth of its travel, and the thread is cut that coarse: each flick of the
        // wing nut spins it about once round, and it is seen to run a thread along the screw.
        const float Travel = 54, Pitch = Travel / 8;
        // The screw stands off the board by more than a wing's reach, so that the wings turn clear of the board behind them.
        var screw = plate.Moved(0, NutAt, 30);
        doors.Drawn(Steel, screw, Vector2.Zero, 0, mesh =>
        {
            mesh.Tube([new(-60, 0, 0), new(60, 0, 0)], 3, 8);
            for (int i = -8; i <= 8; i++)
                mesh.Tube([new(i * Pitch - Pitch / 4, -3.6f, 0), new(i * Pitch + Pitch / 4, 3.6f, 0)], 1, 4);
            mesh.Block(new(-64, 0, -16), new(6, 16, 32), 1, 1.5f);
            mesh.Block(new(64, 0, -16), new(6, 16, 32), 1, 1.5f);
        });
        var slider = cage.Part(N.sliderMech).At(screw.World(-30, 0), screw.Rotation);
        slider.Drawn(Copper, screw, new(-30, 0), 0, mesh =>
        {
            // The carriage is a pair of cheeks on the screw, one either side of the nut, which the nut pushes along as it runs; the
            // wings turn between them.
            foreach (float x in new[] { -Cheek, Cheek })
                mesh.Block(new(x, 0, 0), new(4, 18, 14), 1, 2);
            // A finger from the far cheek down to the shutter's top edge, which trips the shutter's catch at the end of the run.
            mesh.Tube([new(Cheek, -8, -4), new(Cheek, KeyholeAt - NutAt + LidHalf + 6, -4)], 2.5f, 6);
        });
        // The nut and its carriage are tapped, and so is the finger over them; the box stops short of the keyhole, so that the
        // key's aim is the lock's own, and of the drawer's housing above.
        slider.Box(new(0, 10, 10), new(110, 108, 50));
        slider.Slide(screw.Right * Travel, 1, eased: false);
        slider.Body.Add(Mechanisms.Slider());

        var nut = cage.Part(N.butterfly).At(screw.World(-30, 0), screw.Rotation);
        nut.Drawn(Brass with { Roughness = 0.55f }, screw, new(-30, 0), 0, mesh =>
        {
            // Each wing is a rounded lobe, longer than it is wide and thick enough that its faces curve: a thin flat wing turned
            // from the light mirrors the dark room beneath and reads as an open cup.
            // The boss between the wings is turned about the screw, closed at both ends.
            mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => mesh.Lathe("M0 -4 L8 -4 L8 4 L0 4", 12));
            mesh.Leaf(new(0, 5, 0), new(0, WingReach, 0), Vector3.UnitZ, WingHalf, 5);
            mesh.Leaf(new(0, -5, 0), new(0, -WingReach, 0), Vector3.UnitZ, WingHalf, 5);
        });
        // One wing bears an ivory stud through its tip, so that each tap's turn is seen as a turn, and where the nut came to rest,
        // even a few frames a second, where two like wings a half turn apart looked the same as the nut standing still.
        nut.Drawn(Ivory, screw, new(-30, 0), 0, mesh => mesh.Ball(new(0, WingReach - 4.5f, 0), 5.5f, 12));
        nut.Turn(screw.Right, 360, 1, eased: false);
        nut.Body.Add(Mechanisms.Gear());
        // Under the screw, clear of the wings' sweep, a brass arrow of the nut's whole run, from where it starts to where it trips
        // the shutter, with a notch for each turn of the nut, which is about what one flick gains: the nut is seen to climb the
        // scale a notch at a time, and how many flicks are left. Past the arrow's head, a keyhole: what the run's end opens.
        doors.Drawn(Brass, plate, new(-30, NutAt - WingReach - 12), 0, mesh =>
        {
            mesh.Block(new(Travel / 2 - 1, 0, 0.5f), new(Travel + 2, 5, 1), 0.2f, 0.4f);
            mesh.Plate([new(Travel, 10), new(Travel + 14, 0), new(Travel, -10)], 0, 1, 0.2f);
            for (int notch = 0; notch <= 8; notch++)
                mesh.Block(new(notch * Pitch, 6, 0.5f), new(1.4f, 6, 1), 0.2f, 0.3f);
        });
        // Over the nut's start, between its wings' sweep and the drawer's housing, a finger pressing at it on an ivory disc, the
        // sign that the memory tiles and the boxes' buttons bear: the nut is tapped, each tap a spin, and not turned by hand.
        doors.Drawn(Brass, plate, new(-30, TapSignAt), 0, mesh => mesh.Plate(Outline.Polygon(28, 17), 0, 1.2f, 0.4f))
            .Drawn(PressSign, plate, new(-30, TapSignAt), 1.2f, mesh => mesh.Plate(Outline.Polygon(28, 14.5f), 0, 0.4f, 0.2f, uvSize: new(29, 29)));
        doors.Drawn(Dark, plate, new(-30 + Travel + 24, NutAt - WingReach - 10), 0, mesh =>
        {
            mesh.Plate(Outline.Polygon(16, 4.2f), 0, 1, 0.2f);
            mesh.Plate([new(-1.6f, -2), new(1.6f, -2), new(3, -10), new(-3, -10)], 0, 1, 0.2f);
        });

        // The shutter stays over the keyhole, held by its catch, until the carriage has run all but the last of its way and trips
        // it; then it springs clear at once. The lock takes the key only from there: a shutter that slid with the carriage showed
        // the keyhole half way, where a key let go on it was turned away. Wide to the left of the keyhole, it hides the keyhole
        // until it has nearly run its whole way.
        var lid = cage.Shutter(N.keyholeLid, plate.Moved(-30, KeyholeAt, 14), plate.Right, sound: Mechanisms.Slider).Part;
        lid.Slide(plate.Right * Travel, LidSprings, eased: false, after: LidCaught)
            .Drawn(Copper, plate, new(-30 + LidShift, KeyholeAt), 12, mesh => mesh.Plate(Outline.RoundedRectangle(LidWidth, 2 * LidHalf, 6), 0, 3, 0.8f))
            // A dark ring on the shutter where the escutcheon lies beneath, and a brass arrow the way the shutter goes: the keyhole
            // is seen to wait under it for the wing nut's run, before any key is tried on it.
            .Drawn(Finishes.DarkMetal, plate, new(-30, KeyholeAt), 15, mesh => mesh.Boss(Vector3.Zero, "M16 -0.2 L18.5 -0.2 L18.5 0.5 L16 0.5", 24))
            .Drawn(Brass, plate, new(-30, KeyholeAt), 15, mesh =>
            {
                mesh.Block(new(25, 0, 0.3f), new(8, 3, 0.6f), 0.2f, 0.3f);
                mesh.Plate([new(29, 6), new(36, 0), new(29, -6)], 0, 0.8f, 0.2f);
            });
        Zoom.Frame(cage, N.keyButterflyZoom, N.camButterfly, plate.Moved(0, (NutAt + KeyholeAt) / 2), new(170, 140), depth: 50);
    }

    static void Keyhole(CageBuilder cage, Part doors, Spot plate)
    {
        var hole = plate.Moved(-30, KeyholeAt, 0);
        // The escutcheon is the lock's own, so that the key is aimed at what is seen once the shutter has slid away.
        cage.Keyhole(N.KeyLock, hole, touch: new(46, 46, 26), rim: Steel);
        cage.Key(N.keySolved, hole.Moved(0, 0, 12), Brass, length: 60, reach: 48);
        Zoom.Frame(cage, N.lockZoom, N.camLock, hole, new(70, 70), depth: 60);
        // The turn is watched nearly down the keyhole's axis: from the wing nut's wider view, aside of and above the lock, the
        // bow the hand circles stood well off the key's pivot on screen, and a circle round the bow turned the key far less.
        Zoom.Camera(cage, N.camLock, hole.Moved(0, 8), new(130, 110), depth: 50);
    }
}
