using Orvane.Core;
using N = Orvane.Core.LevelBase3.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level3Cage
{
    // Under the door: a panel that runs to the left in grooved rails into a covered pocket, over a niche with the centre key.
    static void SlidingDoor(CageBuilder cage)
    {
        // Seen from outside x runs to the left here, hence the pocket at positive x. The panel is 156 by 106 and 5 thick, 20 out.
        const float Jamb = -88, PocketEnd = 262;
        var face = PagodaBody.OnCabinet(0, 0, 236);
        cage.Part(N.CageRotationBase).Shape(Dark, mesh => At(mesh, face, () => mesh.Block(new(0, 0, 3), new(164, 114, 6), 0.5f, 3)))
            .Shape(Brass, mesh => At(mesh, face, () =>
            {
                // Each rail is a channel: a web, a back flange and a front lip that hold the panel's edge between them.
                foreach (float sign in new[] { 1f, -1f })
                {
                    float along = (PocketEnd + Jamb - 6) / 2, length = PocketEnd - Jamb + 6;
                    mesh.Block(new(along, sign * 62, 16), new(length, 12, 32), 1.5f, 3);
                    mesh.Block(new(along, sign * 52.5f, 12.5f), new(length, 8, 7), 0.6f, 2);
                    mesh.Block(new(along, sign * 52.5f, 27), new(length, 8, 6), 1, 2);
                }
                mesh.Block(new(Jamb, 0, 16), new(12, 100, 32), 1.5f, 3);
                // The pocket: its cover, rolled at the mouth, and its closed end.
                mesh.Block(new(170, 0, 30), new(180, 112, 4), 1.2f, 4);
                mesh.Tube([new(80, -50, 30), new(80, 50, 30)], 3, 8);
                mesh.Block(new(PocketEnd - 3, 0, 16), new(6, 112, 32), 1, 2);
                // The key's rest on the back of the niche: a plain rosette round the bore its shank stood in. A star on it read,
                // once the key was taken, as the key's own star bow left behind.
                mesh.Disc(new(0, 0, 6), "M0 -2 L25 -2 L27 -1 L25 0 L0 0", 32);
            }))
            .Shape(Pack.Band, mesh => At(mesh, face, () => mesh.Block(new(170, 0, 32.2f), new(164, 96, 1), 0.3f, 3)))
            .Shape(Finishes.Felt, mesh => At(mesh, face, () => mesh.Disc(new(0, 0, 6), "M6 -2.8 L19 -2.8 L19 -2 L6 -2", 32)))
            .Shape(Dark, mesh => At(mesh, face, () => mesh.Disc(new(0, 0, 6), "M0 -2.3 L6 -2.3 L6 -2 L0 -2", 16)));

        // Together the two runs take the panel under the cover all but its trailing edge, whose finger pull stays at the pocket's
        // mouth, so that the panel is seen to have slid away and not to have vanished. The hand's run is all of it but the last
        // two millimetres, where it seats against the stop, so that the panel keeps up with the hand and does not creep on after
        // it is let go.
        var runs = face.Moved(0, 0, 20);
        cage.Shutter(N.doorSlide2, runs, -runs.Right).Opens(2, 0.2f);
        var panel = cage.Shutter(N.doorSlide1, runs, -runs.Right).Opens(128, 0.8f, eased: false).Part;
        panel.Own(Wood, mesh => mesh.Block(new(0, 0, 0), new(156, 106, 5), 1, 3))
            .Own(Brass, mesh => mesh.Block(new(0, 0, 2.6f), new(144, 90, 0.8f), 0.3f, 3))
            .Own(Ivory, mesh => mesh.With(Spot.AsSeen, () =>
            {
                // A finger pull at the right edge and an arrow pointing the way it runs.
                mesh.Block(new(62, 0, 3.5f), new(10, 56, 2), 0.6f, 2);
                mesh.Tube([new(-30, 0, 3.6f), new(30, 0, 3.6f)], 1.8f, 6);
                mesh.Tube([new(-30, 0, 3.6f), new(-18, 10, 3.6f)], 1.8f, 6);
                mesh.Tube([new(-30, 0, 3.6f), new(-18, -10, 3.6f)], 1.8f, 6);
            }))
            // Its touch box stands out past the front of the drawers' zoom area, so that a drag begun on the panel from the whole
            // cage's view slides the panel, where the area in front of it took the drag and turned the camera.
            .Box(new(0, 0, 11), new(160, 110, 34));

        // The centre key stands in the keyhole at the back of the niche, its star bow towards the finger.
        var keySpot = face.Moved(0, 0, -30);
        cage.Part(N.centerDoorKey).At(keySpot.World(0, 0), Rotations.Looking(-keySpot.Out, keySpot.Up))
            .Own(Brass, CentreKey).Own(Enamel, CentreKeyStar).Box(new(0, 0, -39), new(46, 46, 18));
        Zoom.Frame(cage, N.drawersZoom, N.camDrawers, face.Moved(40, 0), new(380, 150), depth: 40);
        // Drawn back and aside, so that the panel's far end stands clear of the inventory bar, which the centre key is taken into.
        Zoom.Aside(cage, N.camDrawers, face.World(40, 0), 0.07f, farther: 1.15f);
    }

    /// <summary>
    /// The centre key: a door key whose bow is a broad star, face-on to the finger that turns it, so that it reads as the
    /// medallion's and not as the cage key. A neck carries the shank on to the star.
    /// </summary>
    static void CentreKey(MeshBuilder mesh)
    {
        mesh.DoorKey(64, bow: 0);
        mesh.Tube([new(0, 0, -30), new(0, 0, -41)], 2.7f, 8);
        mesh.With(Matrix4x4.CreateTranslation(0, 0, -41), () => mesh.Wire(Closed(Star(5, 19, 9)), 1.6f, 0));
    }

    /// <summary>The centre key's star, in the medallion's blue enamel.</summary>
    static void CentreKeyStar(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateTranslation(0, 0, -41), () => mesh.Plate(Star(5, 18, 8), -1.8f, 1.8f, 0.6f));

    /// <summary>The radius of the arrow round the door's dial, in millimetres: clear of its fluted rim, under the rail above it.</summary>
    const float DialArrow = 44;

    /// <summary>The radius of the centre key's collar on the dial's face, between the white dot and the fluted rim.</summary>
    const float DialCollar = 34.5f;

    // The door, hinged at the left, with a medallion: the rotator above two shutters over the missing tile, and the lock on the right.
    static void Door(CageBuilder cage)
    {
        // The top rail clears the cornice above it as the door swings.
        const float Bottom = PagodaBody.GalleryFloor + 8, Top = PagodaBody.GalleryTop - 18, Half = PagodaBody.DoorHalf;
        // The door turns about its hinge stile, which two brackets from the jamb bar hold in rings above and below the medallion.
        var hinge = PagodaBody.OnGallery(-Half + 2, Bottom).Moved(0, 0, 5);
        var doors = cage.Part(N.Doors).At(hinge.World(0, 0), Quaternion.Identity);
        float jamb = -PagodaBody.BarHalf * 7 / 11f;
        cage.Part(N.CageRotationBase).Shape(Brass, mesh =>
        {
            foreach (float y in new[] { 470f, 790f })
            {
                var ring = Enumerable.Range(0, 25).Select(i => { var d = Outline.Direction(MathF.Tau * i / 24); return hinge.At(d.X * 7.5f, y - Bottom, d.Y * 7.5f); }).ToList();
                mesh.Tube(ring, 2, 6);
                mesh.Tube([PagodaBody.OnGallery(jamb, y).At(0, 0, 0), hinge.At(-9, y - Bottom)], 2.4f, 8);
            }
        });
        doors.Shape(Brass, mesh =>
        {
            // The bars stand clear of both stiles.
            for (float x = -5 * 27; x <= 5 * 27; x += 27)
            {
                if (MathF.Abs(x) < 96)
                {
                    mesh.Tube([PagodaBody.OnGallery(x, Bottom).At(0, 0, 3), PagodaBody.OnGallery(x, 506).At(0, 0, 3)], 3, 6);
                    mesh.Tube([PagodaBody.OnGallery(x, 740).At(0, 0, 3), PagodaBody.OnGallery(x, Top).At(0, 0, 3)], 3, 6);
                }
                else
                {
                    mesh.Tube([PagodaBody.OnGallery(x, Bottom).At(0, 0, 3), PagodaBody.OnGallery(x, Top).At(0, 0, 3)], 3, 6);
                }
            }
            foreach (float y in new[] { Bottom + 4, 500f, 746f, Top - 2 })
                mesh.Tube([PagodaBody.OnGallery(-Half + 2, y).At(0, 0, 5), PagodaBody.OnGallery(Half - 2, y).At(0, 0, 5)], 4.5f, 8);
            mesh.Tube([PagodaBody.OnGallery(-Half + 2, Bottom).At(0, 0, 5), PagodaBody.OnGallery(-Half + 2, Top).At(0, 0, 5)], 5, 8);
            mesh.Tube([PagodaBody.OnGallery(Half - 2, Bottom).At(0, 0, 5), PagodaBody.OnGallery(Half - 2, Top).At(0, 0, 5)], 5, 8);
        });
        doors.Turn(Vector3.UnitY, 105, 1.8f);

        // The medallion: a frame with a window for the tile below and the rotator's boss above.
        var plate = PagodaBody.OnGallery(0, 620).Moved(0, 0, 8);
        doors.Shape(Brass, mesh => At(mesh, plate, () =>
        {
            mesh.Block(new(0, 110, 0), new(196, 24, 8), 1.5f, 4);
            // The window between the bars is 108 by 86, even about the tile, so that both shutters hinge on its edges.
            mesh.Block(new(0, -111.5f, 0), new(196, 21, 8), 1.5f, 4);
            mesh.Block(new(0, -7, 0), new(196, 16, 8), 1.5f, 2);
            mesh.Block(new(-76, -58, 0), new(44, 86, 8), 1.5f, 2);
            mesh.Block(new(76, -58, 0), new(44, 86, 8), 1.5f, 2);
            mesh.Block(new(0, 52, -2), new(196, 100, 4), 1, 4);
        })).Shape(Enamel, mesh => At(mesh, plate, () => mesh.Block(new(0, -58, -4.5f), new(120, 96, 1), 0.3f, 2)))
            // The enamel behind the window is backed in brass, so that from inside the cage the medallion's back is metal and not
            // a blue pane behind the bird.
            .Shape(Brass, mesh => At(mesh, plate, () => mesh.Block(new(0, -58, -6), new(124, 100, 2), 0.5f, 2)))
            .Shape(Pack.Band, mesh => At(mesh, plate, () => mesh.Block(new(0, 52, 0.3f), new(180, 86, 0.8f), 0.3f, 4)));

        var window = plate.Moved(0, -58, -1);
        cage.Part(N.empMainDoorPuzzle).At(plate.World(0, 0), plate.Rotation);
        cage.Part(N.empDoorFront).At(window.World(0, 0), window.Rotation);
        cage.Part(N.mainDoorPuzzle).At(window.World(0, 0, -3), window.Rotation);
        cage.Part(N.puzzlePieceMissing).At(window.World(0, 0, -3), window.Rotation).Own(Brass, TileBacking).Own(PictureMaterial(), mesh => PictureTile(mesh, 1))
            .Box(new(0, 0, 3), new(60, 60, 10));

        // Two flaps swing out square to the medallion on pins at the window's head and foot, level with the frame's face; closed,
        // they lie in the window in front of the tile.
        foreach (var (name, sign) in new[] { (N.doorFrontTop, 1f), (N.doorFrontBottom, -1f) })
        {
            // Scrubbed by the rotator, so evenly, and only over the last of its turn, past where a release lets it run on: a turn
            // left short leaves them shut, as the tile behind them is not yet free.
            var shutter = cage.Hang(name, window.Moved(0, sign * 43, 5), leaf: -sign * window.Up, sound: Mechanisms.Slider)
                .Opens(90, 1.6f * (1 - Level3.doorRotatorRunsOn), eased: false, after: 1.6f * Level3.doorRotatorRunsOn).Leaf;
            shutter.Own(Brass, mesh => mesh.Block(new(0, -sign * 21.5f, -1.6f), new(94, 42, 3), 1, 2))
                .Own(Ivory, mesh => mesh.Block(new(0, -sign * 38, 0), new(70, 3, 1), 0.3f, 1))
                .Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => mesh.Lathe("M0 -47 L2.6 -47 L2.6 47 L0 47", 10)));
        }

        var boss = plate.Moved(0, 52, 2);
        cage.Part(N.empMainDoorRotator).At(boss.World(0, 0), boss.Rotation);
        var rotator = cage.Part(N.mainDoorRotator).At(boss.World(0, 0), boss.Rotation);
        rotator.Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M0 -6 L34 -6 L38 -3 L36 0 L0 0", 40, flutes: (a, p) => p.X > 30 ? MathF.Max(0, MathF.Cos(a * 8)) * 3 : 0))
            // On the face the player sees: the blue ring, and a keyhole inside the outline of the centre key's star bow, so
            // that the key is seen to go here.
            .Own(Enamel, mesh => mesh.Disc(new(0, 0, 6.6f), "M24 0 L31 0 L31 0.5 L24 0.5", 40))
            .Own(Dark, mesh =>
            {
                mesh.Disc(new(0, 0, 6.9f), "M0 0 L5 0 L5 0.6 L0 0.6", 16);
                mesh.Block(new(0, -6, 6.6f), new(4.5f, 12, 0.6f), 0.2f, 1);
            })
            .Own(Ivory, mesh =>
            {
                mesh.Ball(new(0, 28, 7), 3.5f, 10);
                mesh.Wire(Closed(Star(5, 21, 10)), 1.3f, 6.6f);
            })
            .Box(new(0, 0, -4), new(84, 84, 10));
        // Clockwise as seen, as the hand circles it to open the door front; the other way round, it ran against the hand.
        rotator.Turn(boss.Out, 360, 2.4f, eased: false);
        // Round the dial on the medallion, an arrow of the whole turn clockwise from the top back round to it, and on the rail
        // above a pointer at the white dot's home: a dial let go at a half turn shows the half still to go, and where it ends.
        doors.Shape(Ivory, mesh => At(mesh, boss, () => mesh.With(Spot.AsSeen, () =>
        {
            mesh.TurnArrow(Vector2.Zero, DialArrow, 90 - 14, -(360 - 28), 1.2f, 2.2f, tick: false);
            mesh.Plate([new(0, DialArrow + 1.5f), new(-5, DialArrow + 9), new(5, DialArrow + 9)], 2, 3, 0.3f);
        })));

        // The key goes in up to its collar, so that no more than its bow stands off the medallion: a key standing out a hand's
        // breadth is seen across the bars from the side. Its stem runs on into a lock case on the door's inner face.
        // It is held by the whole face of the dial and its rim, since a hand that circles a dial takes it anywhere on it, most
        // often by the white dot; held by the star bow alone, the dial did not answer a drag started on its rim.
        cage.Key(N.mainDoorItemRotator, boss.Moved(0, 0, -14), Brass, degrees: 0, grip: Bounds.Around(new(0, 0, -30), new(88, 88, 36)), shape: mesh =>
        {
            CentreKey(mesh);
            CentreKeyStar(mesh.Use(Enamel));
            // Its collar, an ivory ring that seats on the dial's face round the blue one: the hand that takes the dial by its face,
            // well off the axis, takes the key with it, where the star bow alone stands off the face and turns about a centre that,
            // seen from the view's height, is not the dial's.
            mesh.Use(Ivory).Wire(Closed(Outline.Polygon(48, DialCollar)), 1.2f, -21.6f);
        });
        doors.Shape(Brass, mesh => At(mesh, plate, () => mesh.Block(new(0, 52, -22), new(46, 46, 36), 1.5f, 4)));
        Zoom.Frame(cage, N.centerZoom, N.camCenter, plate, new(210, 250), depth: 50);

        // The lock sits on the door's latch stile and turns with the cage key.
        // Low on the latch stile, just over the foot rail: higher up it would stand behind the screen's corner buttons and the
        // inventory in the medallion's view.
        var post = PagodaBody.OnGallery(Half - 26, 452).Moved(0, 0, 9);
        doors.Shape(Brass, mesh => At(mesh, post, () => mesh.Block(new(0, 0, 2), new(44, 50, 10), 1.5f, 5)));
        var hole = post.Moved(0, 0, 8);
        cage.Keyhole(N.LockCollider, hole, touch: new(60, 80, 16), radius: 15);
        cage.Key(N.keySolved, hole, Brass);
        cage.Part(N.keyEmpty).At(hole.World(0, 0), hole.Rotation);
        Zoom.Frame(cage, N.keyZoom, N.camKey, post, new(100, 86), depth: 50);
    }
}
