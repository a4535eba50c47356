using Orvane.Core;
using N = Orvane.Core.LevelBase1001.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// The key box on the drum beside the lever panel, shut by two pairs of folding porcelain doors; and the pavilion's door, barred
// in verdigris, its lock at the egg's height and the bolts that the key draws up into the door's head and down into its sill.
public static partial class Level1001Cage
{
    /// <summary>The lock's height beside the door.</summary>
    const float LockHeight = 540;

    /// <summary>
    /// Degrees round from the door's latch edge that the lock stands on the leaf, on its last bar; and how far its face stands out
    /// in front of the bars, in millimetres.
    /// </summary>
    const float LockInDoor = 3, LockFace = 12;

    /// <summary>How far towards the lock's side of the door the lock's and the egg's view is centred, in millimetres.</summary>
    const float LockViewAside = 66;

    static void KeyBox(CageBuilder cage, PavilionBody body)
    {
        var face = body.OnDrum(KeyBoxDegrees, Working).Moved(0, 0, 4);
        const float Width = 120, Height = 96, Depth = 30;
        var box = cage.Part(N.keyBox).At(face.World(0, 0), face.Rotation);
        box.Drawn(Verdigris, face, Vector2.Zero, 0, mesh =>
        {
            mesh.Lining(new(0, 0, Depth / 2), new(Width, Height, Depth), 4, Finishes.DarkMetal, Verdigris);
            Rim(mesh, Width + 14, Height + 14, 8, z: Depth, radius: 3.4f, sides: 8);
        });
        // The key on two gilded hooks in the box.
        var hooks = face.Moved(0, 0, 8);
        box.Drawn(Gold, hooks, Vector2.Zero, 0, mesh =>
        {
            foreach (float x in (float[])[-20, 20])
                mesh.Tube([new(x, 6, -4), new(x, 6, 4), new(x, 10, 6)], 1.6f, 6);
        });
        var key = cage.Part(N.keyPickup).At(hooks.World(0, 0, 6), Rotations.Looking(face.Right, face.Up));
        key.Own(Gold, mesh => mesh.DoorKey(60));
        cage.Pickup(N.keyPickupZoom, hooks.Moved(0, 0, 6), Bounds.Around(new(0, 0, 4), new(80, 36, 20)));

        // Two folding pairs meet in the middle: each outer leaf swings out on the box's edge and its inner leaf folds back on it.
        const float Leaf = Width / 4;
        foreach (var (outer, inner, side) in new[] { (N.door3_1, N.door3_2, -1f), (N.door3_4, N.door3_3, 1f) })
        {
            var edge = face.Moved(side * Width / 2, 0, Depth + 2);
            var outerLeaf = cage.Hang(outer, edge, side * -face.Right, sound: Mechanisms.Lid);
            DoorLeaf(outerLeaf.Leaf, face, new(side * (Width / 2 - Leaf / 2), 0), Depth + 2, Leaf, Height);
            var fold = face.Moved(side * (Width / 2 - Leaf), 0, Depth + 2);
            var innerLeaf = cage.Hang(inner, fold, side * -face.Right, sound: Mechanisms.Lid);
            DoorLeaf(innerLeaf.Leaf, face, new(side * (Width / 2 - 1.5f * Leaf), 0), Depth + 2, Leaf, Height);
            outerLeaf.Opens(100, 1.4f);
            innerLeaf.Closes(170, 1.4f);
        }
        Zoom.Frame(cage, N.keyBoxZoom, N.camKeyBox, face, new(150, 120), depth: 60);
    }

    /// <summary>
    /// While the key is in the bar, the lock on the leaf's latch edge lights a ring round its keyhole: that is the lock the key
    /// fits. A key lit on the door's plate as well, pointing across to the lock, was taken for the place to drop it.
    /// </summary>
    static void KeyWay(CageBuilder cage, Spot hole)
    {
        var lit = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 2.2f };
        static bool Held(SceneObject _) => Level1001.itemKey is { } key && LevelBase.hasItem(key);
        Shows(cage, N.CageBaseEmpty, N.keyPlace, Held, lit, hole, Vector2.Zero, 1.8f,
            mesh => mesh.Wire(Outline.Closed(Outline.Polygon(40, 23.5f)), 1.5f), tag: "Held");
    }

    static void DoorLeaf(Part leaf, Spot face, Vector2 middle, float z, float width, float height)
    {
        leaf.Drawn(Porcelain, face, middle, z, mesh => mesh.Block(new(0, 0, 2), new(width - 1.5f, height - 2, 4), 0.8f, 1.5f));
        leaf.Drawn(Gold, face, middle, z + 4, mesh =>
        {
            Rim(mesh, width - 8, height - 10, 3, z: 0.4f, radius: 0.9f, sides: 5);
            mesh.Leaf(new(0, -14, 0.8f), new(0, 14, 0.8f), Vector3.UnitZ, 5, 0.8f, 1);
        });
    }

    static void Door(CageBuilder cage, PavilionBody body)
    {
        var front = body.OnGallery(0, 0);
        var doors = cage.Barred(N.Doors, body.OnGallery, DrumBody.GalleryFloor, DrumBody.GalleryTop, DrumBody.DoorDegrees, Verdigris,
            barPitch: 6, rails: [LockHeight - 40, LockHeight + 40], arch: new(60, 30), dress: mesh =>
            {
                // A porcelain plate between the two rails, where the bolts are guided.
                mesh.With(front.Frame(0, LockHeight, 4), () => mesh.Block(Vector3.Zero, new(60, 74, 5), 1.2f, 6));
            });
        doors.Shape(Gold, mesh => mesh.With(front.Frame(0, LockHeight, 7), () =>
        {
            Rim(mesh, 52, 66, 5, z: 0, radius: 1.4f, sides: 6);
        }));
        // The hinge: one pin from the gallery's floor to its top, round which the leaf's knuckles turn.
        var axis = body.OnGallery(DrumBody.DoorDegrees / 2, 0).Origin;
        cage.Part(N.CageBaseEmpty).Shape(Verdigris, mesh => mesh.With(Matrix4x4.CreateTranslation(axis), () =>
            mesh.Lathe(FormattableString.Invariant($"M0 {DrumBody.GalleryFloor} L4 {DrumBody.GalleryFloor} L4 {DrumBody.GalleryTop} L0 {DrumBody.GalleryTop}"), 12)));
        doors.Shape(Verdigris, mesh =>
        {
            foreach (float low in (float[])[DrumBody.GalleryFloor + 20, DrumBody.GalleryTop - 66])
                mesh.Knuckles(axis + new Vector3(0, low, 0), axis + new Vector3(0, low + 50, 0), 7, 1, leaf: true);
        });
        // The lock is on the leaf's latch edge, its face to the front as the door's is, so that the key is turned face on from in
        // front, and the leaf, when it swings open, carries its lock and the key in it out beside the view and away from it, the
        // egg seen beyond. The drop place's own keyhole stands where the leaf's is while the door is shut, and is gone once it moves.
        var latch = body.OnGallery(-DrumBody.DoorDegrees / 2 + LockInDoor, 0);
        var hole = new Spot(latch.Origin + new Vector3(0, LockHeight, LockFace), front.Right, Vector3.UnitY, Vector3.UnitZ);
        doors.Shape(Verdigris, mesh => mesh.With(hole.Frame(0, 0, -LockFace), () => mesh.Boss(Vector3.Zero,
            FormattableString.Invariant($"M0 0 L15 0 L15 {LockFace - 3} L13 {LockFace} L0 {LockFace}"), 32)));
        var rest = cage[N.Doors];
        var shut = Telltale.TurnedFrom(rest, 0.5f);
        Telltale.Watching(cage.Part(N.keyPlace).At(hole.World(0, 0), hole.Rotation).Box(new(0, 0, 8), new(44, 44, 24))
            .Own(Gold, mesh => mesh.Boss(Vector3.Zero, "M0 -0.5 L10 -0.5 L12 1 L10 2.5 L0 2.5", 24))
            .Own(Finishes.DarkMetal, mesh =>
            {
                mesh.Boss(new(0, 2.6f, 2.4f), "M0 0 L2.8 0 L2.8 0.6 L0 0.6", 16);
                mesh.Block(new(0, -1.4f, 2.7f), new(3.4f, 9, 0.6f), 0.2f, 1);
            }), N.Doors, door => !shut(door));
        cage.Key(N.keyPlaced, hole.Moved(0, 0, 3), Gold, length: 64, reach: 40);
        // On a porcelain plate on the lock's face round the key, the key's whole turn: clockwise from the top over to the right and
        // on round, as far as the key goes, with a bold head, a chevron halfway and a bar where it ends.
        doors.Drawn(Porcelain, hole, Vector2.Zero, 0, mesh => mesh.Disc(Vector3.Zero, "M0 0 L26 0 L26 1 L24 1.6 L0 1.6", 32))
            .Drawn(Gold, hole, Vector2.Zero, 1.7f, mesh => mesh.TurnArrow(Vector2.Zero, 19, 90, -DoorKeys.TurnDegrees, 0, 2.6f,
                stop: true, head: 1.4f, chevron: true));
        KeyWay(cage, hole);
        // The bolts run up into the door's head and down into its sill as the key turns.
        cage.Part(N.topDoorRisers).At(front.World(0, LockHeight + 40, 10), front.Rotation)
            .Own(Gold, mesh => mesh.Tube([new(0, 0, 0), new(0, 190, 0)], 3, 8)).Bolt(Vector3.UnitY, 30);
        cage.Part(N.bottomDoorRisers).At(front.World(0, LockHeight - 40, 10), front.Rotation)
            .Own(Gold, mesh => mesh.Tube([new(0, 0, 0), new(0, -110, 0)], 3, 8)).Bolt(-Vector3.UnitY, 30);
        // From the lock's view the lock, and through the door the egg. The view is centred on the door's latch side, so that the
        // inventory bar at the stage's right edge covers nothing of the lock.
        Zoom.Frame(cage, N.middleKeyZoom, N.camEggCloseup, front.Moved(LockViewAside, LockHeight - 10, 0), new(270, 290), depth: 40, tilt: 12);
        // The egg is what a player taps first, from every side: the whole pavilion above the drum flies to the same view, standing
        // before the bars, whose touch area would take the press and do nothing.
        var zone = cage[N.middleKeyZoom];
        // A drum of its own just outside the bars' touch area and within the bars, so that it takes a press on the egg from any
        // side before that area does, and nothing below the gallery: a box's corners would stand out past the drum over the key box
        // and the other panels, and take their taps.
        Skeleton.TouchArea(zone, "M318 380 L318 820 C318 960 212 1082 0 1102", 64);
        // Face on to the lock, close, straight down the key's own line as the egg's view looks: the key turns under the circling
        // hand, and the long move to the egg after the door has opened is one slow step back, the egg in sight all the way.
        Zoom.Camera(cage, N.camCinematic, hole, new(80, 80), depth: 70);
        body.Panes(cage);
    }
}
