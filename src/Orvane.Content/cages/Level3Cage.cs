using Orvane.Content.Kit;
using Orvane.Content.Sound;
using Orvane.Core;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>
/// Level 3: a square rosewood pagoda cage. Under the door a sliding panel hides the centre key; the door's medallion turns with
/// it and parts two shutters from the missing tile; on the right a square barrel carries a nine-tile picture behind two sliding
/// doors and, rolled over, the star key, two triangle sockets and six star doors over the cage key; on the left a drawer with a
/// star lock pushes four gauge tubes up and slides out to show four levers; at the back a cupboard holds a triangle and a gem.
/// </summary>
public static class Level3Cage
{
    static readonly Style Look = Style.Garden;
    static readonly Material Brass = Finishes.Brass, Ivory = Finishes.Ivory, Dark = Finishes.DarkMetal, Ruby = Finishes.HiddenGem;
    static readonly Material Enamel = Finishes.Lapis, Wood = Finishes.Rosewood, Paper = Finishes.Plain(0xbfae8c, 0.8f);

    const float Tile = 56, Pitch = 58;

    public static void Build(CageBuilder cage)
    {
        var body = new PagodaBody(cage, Look,
            new PagodaBody.Opening(-90, -212, 118, 212, 362),
            new PagodaBody.Opening(90, -186, 168, 186, 334));
        body.Build();
        Floor(cage);
        SlidingDoor(cage);
        Door(cage);
        PictureBarrel(cage);
        StarDrawer(cage);
        Cupboard(cage);
        Gems(cage);
        Note(cage);
        Items(cage);
        Sounds(cage);
    }

    static void Floor(CageBuilder cage)
    {
        cage.Part("cageFloor").Shape(Wood, mesh => mesh.Block(new(0, PagodaBody.GalleryFloor + 2, 0), new(2 * PagodaBody.BarHalf - 10, 4, 2 * PagodaBody.BarHalf - 10), 1, 2));
        // The finial's spindle stands on the lantern, seen through the bars as the roof's king post.
        cage.Part("Cylinder").Shape(Brass, mesh => mesh.Lathe("M0 800 L8 800 L8 830 L14 836 L8 842 L0 842", 16));
    }

    // Under the door: a panel that slides to the left into a covered pocket, over a niche with the centre key.
    static void SlidingDoor(CageBuilder cage)
    {
        var face = PagodaBody.OnCabinet(0, 0, 236);
        cage.Part("CageRotationBase").Shape(Dark, mesh => At(mesh, face, () => mesh.Block(new(0, 0, 3), new(164, 114, 6), 0.5f, 3)))
            .Shape(Brass, mesh => At(mesh, face, () =>
            {
                // The rails above and below, the right jamb, and the pocket's cover on the left.
                mesh.Block(new(-80, 62, 16), new(340, 12, 32), 1.5f, 3);
                mesh.Block(new(-80, -62, 16), new(340, 12, 32), 1.5f, 3);
                mesh.Block(new(-88, 0, 16), new(12, 120, 32), 1.5f, 3);
                mesh.Block(new(170, 0, 30), new(180, 112, 4), 1.2f, 4);
            }))
            .Shape(Look.Band, mesh => At(mesh, face, () => mesh.Block(new(170, 0, 32.2f), new(164, 96, 1), 0.3f, 3)));

        var carriage = cage.Part("doorSlide2").At(face.World(0, 0, 20), face.Rotation);
        var panel = cage.Part("doorSlide1").At(face.World(0, 0, 20), face.Rotation);
        panel.Own(Wood, mesh => mesh.Block(new(0, 0, 0), new(156, 106, 5), 1, 3))
            .Own(Brass, mesh => mesh.Block(new(0, 0, 2.6f), new(144, 94, 0.8f), 0.3f, 3))
            .Own(Ivory, mesh => mesh.With(Spot.AsSeen, () =>
            {
                // A finger pull at the right edge and an arrow pointing the way it runs.
                mesh.Block(new(62, 0, 3.5f), new(10, 56, 2), 0.6f, 2);
                mesh.Tube([new(-30, 0, 3.6f), new(30, 0, 3.6f)], 2, 6);
                mesh.Tube([new(-30, 0, 3.6f), new(-18, 10, 3.6f)], 2, 6);
                mesh.Tube([new(-30, 0, 3.6f), new(-18, -10, 3.6f)], 2, 6);
            }))
            .Box(Vector3.Zero, new(160, 110, 12));
        panel.Slide(face.Right * -86, 0.8f, eased: false);
        carriage.Slide(face.Right * -66, 0.7f);

        var keySpot = face.Moved(0, 0, 8);
        cage.Part("centerDoorKey").At(keySpot.World(0, 0), Rotations.Looking(keySpot.Right, keySpot.Out))
            .Own(Brass, CentreKey).Box(new(0, 0, -4), new(34, 20, 100));
        Zoom.Frame(cage, "drawersZoom", "camDrawers", face.Moved(40, 0), new(380, 150), depth: 40);
    }

    /// <summary>The centre key: a door key whose bow is a star, so that it reads as the medallion's.</summary>
    static void CentreKey(MeshBuilder mesh)
    {
        mesh.DoorKey(64);
        mesh.With(Matrix4x4.CreateTranslation(0, 0, -41), () => mesh.Plate(Star(5, 13, 6), -2, 2, 0.8f));
    }

    // The door, hinged at the left, with a medallion: the rotator above two shutters over the missing tile, and the lock on the right.
    static void Door(CageBuilder cage)
    {
        const float Bottom = PagodaBody.GalleryFloor + 8, Top = PagodaBody.GalleryTop - 14, Half = PagodaBody.DoorHalf;
        var hinge = PagodaBody.OnGallery(-Half, Bottom);
        var doors = cage.Part("Doors").At(hinge.World(0, 0), Quaternion.Identity);
        doors.Shape(Brass, mesh =>
        {
            for (float x = -Half + 6; x <= Half - 5; x += 27)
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
            mesh.Block(new(0, -110, 0), new(196, 24, 8), 1.5f, 4);
            mesh.Block(new(0, -7, 0), new(196, 16, 8), 1.5f, 2);
            mesh.Block(new(-76, -58, 0), new(44, 88, 8), 1.5f, 2);
            mesh.Block(new(76, -58, 0), new(44, 88, 8), 1.5f, 2);
            mesh.Block(new(0, 52, -2), new(196, 100, 4), 1, 4);
        })).Shape(Enamel, mesh => At(mesh, plate, () => mesh.Block(new(0, -58, -5), new(120, 96, 2), 0.4f, 2)))
            .Shape(Look.Band, mesh => At(mesh, plate, () => mesh.Block(new(0, 52, 0.3f), new(180, 86, 0.8f), 0.3f, 4)));

        var window = plate.Moved(0, -58, -1);
        cage.Part("empMainDoorPuzzle").At(plate.World(0, 0), plate.Rotation);
        cage.Part("empDoorFront").At(window.World(0, 0), window.Rotation);
        cage.Part("mainDoorPuzzle").At(window.World(0, 0, -3), window.Rotation);
        cage.Part("puzzlePieceMissing").At(window.World(0, 0, -3), window.Rotation).Own(Brass, TileBacking).Own(PictureMaterial(), mesh => PictureTile(mesh, 1))
            .Box(new(0, 0, 3), new(60, 60, 10));

        // Two flaps hinged at the window's head and foot swing out square to the medallion, so that open they stay within its frame.
        foreach (var (name, sign) in new[] { ("doorFrontTop", 1f), ("doorFrontBottom", -1f) })
        {
            var shutter = cage.Part(name).At(window.World(0, sign * 44, 1), window.Rotation);
            shutter.Own(Brass, mesh => mesh.Block(new(0, -sign * 22, 0), new(94, 44, 3), 1, 2))
                .Own(Ivory, mesh => mesh.Block(new(0, -sign * 40, 1.8f), new(70, 3, 1), 0.3f, 1))
                .Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => mesh.Lathe("M0 -47 L2.6 -47 L2.6 47 L0 47", 10)));
            // Scrubbed by the rotator, so evenly.
            shutter.Turn(window.Right, sign * 90, 1.6f, eased: false);
        }

        var boss = plate.Moved(0, 52, 2);
        cage.Part("empMainDoorRotator").At(boss.World(0, 0), boss.Rotation);
        var rotator = cage.Part("mainDoorRotator").At(boss.World(0, 0), boss.Rotation);
        rotator.Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M0 -6 L34 -6 L38 -3 L36 0 L0 0", 40, flutes: (a, p) => p.X > 30 ? MathF.Max(0, MathF.Cos(a * 8)) * 3 : 0))
            .Own(Enamel, mesh => mesh.Disc(new(0, 0, -6.2f), "M8 0 L28 0 L28 0.5 L8 0.5", 40))
            .Own(Dark, mesh => mesh.Plate(Star(5, 9, 4), -6.6f, -6.3f, 0.2f))
            .Own(Ivory, mesh => mesh.Ball(new(0, 30, -7), 3.5f, 10))
            .Box(new(0, 0, -4), new(84, 84, 10));
        rotator.Turn(boss.Out, -360, 2.4f, eased: false);

        var key = cage.Part("mainDoorItemRotator").At(boss.World(0, 0, 46), Rotations.Looking(-boss.Out, boss.Up));
        key.Own(Brass, CentreKey).Box(new(0, 0, -36), new(36, 36, 40));
        key.Slide(-boss.Out * 40, 0.7f);
        Zoom.Frame(cage, "centerZoom", "camCenter", plate, new(210, 250), depth: 50);

        // The lock sits on the door's latch stile and turns with the cage key.
        // Low on the latch stile, just over the foot rail: higher up it would stand behind the screen's corner buttons and the
        // inventory in the medallion's view.
        var post = PagodaBody.OnGallery(Half - 26, 452).Moved(0, 0, 8);
        doors.Shape(Brass, mesh => At(mesh, post, () => mesh.Block(new(0, 0, 2), new(44, 50, 10), 1.5f, 5)));
        var hole = post.Moved(0, 0, 8);
        cage.Part("LockCollider").At(hole.World(0, 0), hole.Rotation).Box(new(0, 0, 4), new(60, 80, 16))
            .Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M0 -0.5 L15 -0.5 L17 1 L15 2.5 L0 2.5", 24))
            .Own(Dark, mesh => mesh.Block(new(0, -2, 2.7f), new(6, 14, 0.6f), 0.2f, 1));
        var solved = cage.Part("keySolved").At(hole.World(0, 0, 40), Rotations.Looking(-hole.Out, hole.Up));
        solved.Own(Brass, mesh => mesh.DoorKey(70)).Box(new(0, 0, -36), new(30, 30, 40));
        solved.Slide(-hole.Out * 40, 0.7f).Turn(hole.Out, 200, 1.2f);
        cage.Part("keyEmpty").At(hole.World(0, 0), hole.Rotation);
        Zoom.Frame(cage, "keyZoom", "camKey", post, new(100, 86), depth: 50);
    }

    // The right side: a square barrel on an axle along the side. Its outer face carries the picture behind two sliding doors;
    // rolled half a turn it brings round the star key, the two triangle sockets and the six star doors over the cage key.
    static void PictureBarrel(CageBuilder cage)
    {
        const float Side = 200, Length = 404;
        var face = PagodaBody.OnCabinet(-90, 0, 240).Moved(0, 0, 8);
        var axle = face.Moved(0, 0, -Side / 2);
        var barrel = cage.Part("empRightBox").At(axle.World(0, 0), axle.Rotation);
        var box = cage.Part("rightBox").At(axle.World(0, 0), axle.Rotation);
        box.Own(Wood, mesh => mesh.Block(Vector3.Zero, new(Length, Side - 4, Side - 4), 3, 6))
            .Own(Brass, mesh =>
            {
                foreach (float x in new[] { -Length / 2 + 4, Length / 2 - 4 })
                    mesh.Block(new(x, 0, 0), new(8, Side, Side), 2, 6);
                mesh.Block(new(0, 0, Side / 2 - 1), new(196, 196, 2), 0.8f, 3);
            })
            .Own(Look.Band, mesh =>
            {
                mesh.Block(new(0, Side / 2 - 1.5f, 0), new(Length - 30, 1, Side - 30), 0.3f, 4);
                mesh.Block(new(0, -Side / 2 + 1.5f, 0), new(Length - 30, 1, Side - 30), 0.3f, 4);
            });
        barrel.Turn(face.Right, 180, 2.4f);
        foreach (var (name, x) in new[] { ("rightBoxTopRotator", -Length / 2 - 6f), ("rightBoxBottomRotator", Length / 2 + 6f) })
        {
            var hub = axle.Moved(x, 0);
            cage.Part(name).At(hub.World(0, 0), Rotations.Looking(face.Right, face.Up))
                .Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M0 -10 L22 -10 L26 -5 L22 0 L0 0", 24));
        }

        // The picture, each tile on its own place as it belongs; the script shuffles them.
        for (int k = 1; k <= 9; k++)
        {
            var place = face.Moved(((k - 1) % 3 - 1) * Pitch, (1 - (k - 1) / 3) * Pitch, 1);
            // Each place has a dark bed under its tile, so that the empty one shows where the missing tile goes.
            cage.Part($"puzzlePieceParent{k}").At(place.World(0, 0), place.Rotation).Box(new(0, 0, 9), new(Tile, Tile, 12))
                .Own(Dark, mesh => mesh.Block(new(0, 0, 0.2f), new(Tile - 2, Tile - 2, 1.4f), 0.3f, 2));
            var piece = cage.Part($"puzzlePiece{k}").At(place.World(0, 0), place.Rotation);
            piece.Own(Brass, TileBacking).Own(PictureMaterial(), mesh => PictureTile(mesh, k));
            piece.Slide(place.Out * 14, 1).Slide(place.Out * 14, 1);
        }

        // Two doors slide apart over the picture; a square window between them leaves the centre place open.
        foreach (var (name, sign) in new[] { ("doorPuzzle1", -1f), ("doorPuzzle2", 1f) })
        {
            var door = cage.Part(name).At(face.World(sign * 44, 0, 12), face.Rotation);
            door.Own(Wood, mesh => mesh.With(Spot.AsSeen, () =>
            {
                float inner = -sign * 44;
                // Its own x is mirrored to read as seen, so that the notch sits at the inner edge.
                mesh.Block(new(sign * 15, 0, 0), new(58, 184, 5), 1, 2);
                mesh.Block(new(inner + sign * 15, 62, 0), new(30, 60, 5), 1, 2);
                mesh.Block(new(inner + sign * 15, -62, 0), new(30, 60, 5), 1, 2);
            })).Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
            {
                mesh.Block(new(sign * 30, 0, 3), new(6, 40, 3), 0.8f, 2);
                mesh.Tube([new(-sign * 44, 33, 3), new(sign * 44, 33, 3)], 1.4f, 5);
                mesh.Tube([new(-sign * 44, -33, 3), new(sign * 44, -33, 3)], 1.4f, 5);
            }));
            door.Slide(face.Right * (sign * 96), 1.2f);
        }

        // The far face, authored upside down so that the half turn brings it round upright.
        var back = new Spot(axle.At(0, 0, -Side / 2 - 1), face.Right, -face.Up, -face.Out);
        cage.Part("rightBox").Shape(Brass, mesh => At(mesh, back, () => mesh.Block(new(0, 0, 0), new(Length - 24, Side - 24, 2), 0.6f, 4)))
            .Shape(Dark, mesh => At(mesh, back, () =>
            {
                mesh.Disc(new(0, 0, -1.2f), "M0 0 L60 0 L60 0.4 L0 0.4", 6, turnDegrees: 0);
                mesh.Block(new(140, 0, 1.2f), new(80, 110, 1), 0.3f, 3);
            }));

        var starCentre = back.Moved(0, 0, 1);
        cage.Part("Key").At(starCentre.World(-10, 0, 3), Rotations.Looking(starCentre.Right, starCentre.Out)).Own(Brass, mesh => mesh.DoorKey(56));
        // The key lies on a felt cushion, which is what the finger takes it from.
        cage.Part("keyPickup").At(starCentre.World(0, 0), starCentre.Rotation).Box(new(0, 0, 5), new(90, 80, 18))
            .Own(Finishes.Felt, mesh => mesh.Block(new(0, 0, 1), new(96, 40, 2), 0.6f, 8));
        cage.Part("empKeyDoor").At(starCentre.World(0, 0), starCentre.Rotation);
        for (int i = 1; i <= 6; i++)
        {
            float angle = 90 + 60 * (i - 1);
            var outward = Outline.Direction(angle * Maths.DegreesToRadians);
            var door = cage.Part($"doorStar{i}").At(starCentre.World(0, 0, 4), starCentre.Rotation);
            var petal = new List<Vector2> { new(0, 0), 62 * Outline.Direction((angle - 30) * Maths.DegreesToRadians), 62 * Outline.Direction((angle + 30) * Maths.DegreesToRadians) };
            var inset = petal.Select(p => p * 0.8f + outward * 8).ToList();
            door.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(petal, 0, 3, 0.8f)))
                .Own(Enamel, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(inset, 3, 3.6f, 0.3f)));
            var away = starCentre.Right * outward.X + starCentre.Up * outward.Y;
            door.Slide(away * 56, 1.2f);
        }

        var keySpot = back.Moved(140, 0, 1);
        cage.Part("starKey").At(keySpot.World(0, 0), keySpot.Rotation).Own(Brass, StarKey).Box(new(0, 0, 4), new(76, 104, 14));

        foreach (var (area, holder, pivot, y) in new[] { ("topTriangle", "topTriangleHolder", "empTopTriangleHolder", 48f), ("bottomTriangle", "bottomTriangleHolder", "empBottomTriangleHolder", -48f) })
        {
            var socket = back.Moved(-140, y, 1);
            // The socket's rim is what the finger aims the triangle at.
            cage.Part(area).At(socket.World(0, 0), socket.Rotation).Box(new(0, 0, 5), new(84, 80, 16))
                .Own(Dark, mesh => mesh.Plate(Outline.Polygon(3, 34), 0, 1, 0.3f))
                .Own(Brass, mesh => mesh.Wire(Closed(Outline.Polygon(3, 38)), 2.4f, 1.5f));
            cage.Part(pivot).At(socket.World(0, 0), socket.Rotation);
            var placed = cage.Part(holder).At(socket.World(0, 0, 12), socket.Rotation);
            placed.Own(Brass, Triangle);
            placed.Slide(-socket.Out * 10, 0.6f).Turn(socket.Out, 60, 0.8f);
        }
        Zoom.Frame(cage, "puzzleZoom", "camPuzzle", face.Moved(0, 0, -8), new(430, 240), depth: 40);
    }

    /// <summary>The star key: a five-pointed star bow on a short stem with a square bit.</summary>
    static void StarKey(MeshBuilder mesh)
    {
        mesh.Plate(Star(5, 30, 13), 0, 5, 1.2f, hole: 5);
        mesh.Tube([new(0, -14, 2.5f), new(0, -48, 2.5f)], 4, 8);
        mesh.Block(new(0, -44, 2.5f), new(16, 8, 5), 1, 1);
    }

    /// <summary>The star key set into its lock, seen from its face: the star flush in the recess and its stem standing out to turn it by.</summary>
    static void PlacedStarKey(MeshBuilder mesh)
    {
        mesh.Plate(Star(5, 30, 13), -2, 4, 1.2f);
        mesh.Tube([new(0, 0, 4), new(0, 0, 24)], 4, 8);
        mesh.Tube([new(-20, 0, 22), new(20, 0, 22)], 3.2f, 8);
    }

    /// <summary>Both triangles are the same: an equilateral plate with a rim and a ring to take it by.</summary>
    static void Triangle(MeshBuilder mesh)
    {
        mesh.Plate(Outline.Polygon(3, 30), 0, 6, 1.5f, hole: 7);
        mesh.Wire(Closed(Outline.Polygon(3, 24)), 1.4f, 6.5f);
    }

    // The left side: a drawer whose face has a star lock and a gauge of four tubes; turning the star key pushes the tubes up and
    // then runs the drawer out, so that its top with four sliding levers and a round door clears the wall.
    static void StarDrawer(CageBuilder cage)
    {
        const float Width = 360, Height = 156, Depth = 140, Out = 112;
        var face = PagodaBody.OnCabinet(90, 0, 251).Moved(0, 0, 6);
        var centre = face.Moved(0, 0, -Depth / 2);
        var drawer = cage.Part("empLeftBox").At(centre.World(0, 0), centre.Rotation);
        var box = cage.Part("leftBox").At(centre.World(0, 0), centre.Rotation);
        box.Own(Wood, mesh => mesh.Block(Vector3.Zero, new(Width, Height, Depth), 3, 5))
            .Own(Brass, mesh => mesh.Block(new(0, 0, Depth / 2 - 1), new(Width - 14, Height - 14, 3), 1, 4))
            .Own(Enamel, mesh => mesh.Block(new(0, Height / 2 - 0.5f, 10), new(Width - 20, 1, Depth - 40), 0.3f, 4));
        drawer.Slide(face.Out * Out, 1.6f);

        var top = new Spot(face.At(0, Height / 2, 0), face.Right, -face.Out, face.Up);
        var gauge = face.Moved(0, 0, 2);
        cage.Part("empLevers").At(top.World(0, 0), top.Rotation);
        cage.Part("empMovingTubes").At(gauge.World(0, 0), gauge.Rotation);
        for (int n = 1; n <= 4; n++)
        {
            float x = 10 + (n - 1) * 46;
            // The gauge: a slot with four notches, the tube rising in it to its lever's stop.
            box.Shape(Dark, mesh => At(mesh, gauge, () => mesh.Block(new(-x, -2, 0), new(12, 116, 2), 0.3f, 5)));
            // Each stop of the gauge is a long tick with as many pips as the lever's stop it stands for, so that the two read alike.
            box.Shape(Ivory, mesh => At(mesh, gauge, () =>
            {
                for (int k = 0; k < 4; k++)
                {
                    mesh.Block(new(-x - 14, -30 + k * 25, 0.5f), new(13, 3.6f, 1.4f), 0.3f, 1);
                    Pips(mesh, new(-x + 10, -30 + k * 25, 1), k + 1);
                }
            }));
            int answer = Level3.leverSolution[n - 1];
            var tube = cage.Part($"movingTube{n}").At(gauge.World(x, -54, 3), gauge.Rotation);
            // A bright ivory bar across the slot marks the reading.
            tube.Own(Brass, mesh => mesh.Tube([new(0, -10, 0), new(0, 0, 0)], 4, 10)).Own(Ivory, mesh => mesh.Ball(new(0, 0, 0), 5.5f, 12))
                .Own(Ivory, mesh => mesh.Block(new(0, 0, 1), new(22, 4.5f, 4), 0.8f, 2));
            tube.Slide(face.Up * (24 + answer * 25), 1.2f, eased: false);

            // The lever on the top, right above its tube: stop 0 at the front edge, stop 3 towards the wall.
            var slot = top.Moved(x, 18);
            box.Shape(Dark, mesh => At(mesh, slot, () => mesh.Block(new(0, 37, 0), new(10, 92, 2), 0.3f, 4)));
            box.Shape(Ivory, mesh => At(mesh, slot, () =>
            {
                for (int k = 0; k < 4; k++)
                {
                    mesh.Block(new(-13, k * 25, 0.5f), new(12, 3.6f, 1.4f), 0.3f, 1);
                    Pips(mesh, new(10, k * 25, 1), k + 1);
                }
            }));
            var lever = cage.Part($"lever{n}").At(slot.World(0, 0, 1), slot.Rotation);
            lever.Own(Brass, mesh => mesh.Block(new(0, 0, 1), new(20, 12, 3), 0.8f, 2));
            lever.Slide(-face.Out * 75, 1, eased: false);
            // The knob belongs to the touch area, so that what the finger takes hold of is what it sees.
            cage.Part($"leverUse{n}").At(slot.World(0, 0, 1), slot.Rotation).Box(new(0, 0, 10), new(40, 30, 30)).Own(Ivory, mesh => mesh.Knob(Ivory, Brass, 7));
        }

        // The star lock on the drawer's face, and the key that goes into it.
        var lockSpot = face.Moved(-110, 6, 2);
        cage.Part("empStarKeyPlacer").At(lockSpot.World(0, 0), lockSpot.Rotation);
        var placer = cage.Part("starKeyPlacer").At(lockSpot.World(0, 0), lockSpot.Rotation);
        placer.Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M0 -6 L40 -6 L44 -3 L42 0 L0 0", 48, flutes: (a, p) => p.X > 36 ? MathF.Max(0, MathF.Cos(a * 10)) * 3 : 0))
            .Own(Dark, mesh => mesh.Plate(Star(5, 32, 14), -6.6f, -6.2f, 0.2f))
            .Own(Ivory, mesh => mesh.Ball(new(0, 37, -7), 3.5f, 10))
            .Box(new(0, 0, -4), new(96, 96, 10));
        placer.Turn(lockSpot.Out, 360, 2.4f, eased: false);
        cage.Part("empStarKeyPlaced").At(lockSpot.World(0, 0), lockSpot.Rotation);
        var placed = cage.Part("starKeyPlaced").At(lockSpot.World(0, 0, 40), lockSpot.Rotation);
        placed.Own(Brass, PlacedStarKey).Own(Ivory, mesh => mesh.Ball(new(0, 0, 26), 7, 12)).Box(new(0, 0, 14), new(70, 70, 32));
        placed.Slide(-lockSpot.Out * 32, 0.7f);

        // A round door on the drawer's top, over the left corner, swings aside about its pin from the second triangle.
        var pocket = top.Moved(-110, 44, 0);
        box.Shape(Dark, mesh => At(mesh, pocket, () => mesh.Plate(Outline.Polygon(3, 36), 0.2f, 1, 0.3f)));
        cage.Part("trianglePiece2").At(pocket.World(0, 0, 1), pocket.Rotation).Own(Brass, Triangle).Box(new(0, 0, 4), new(70, 64, 14));
        var pin = pocket.Moved(-46, 0, 9);
        var round = cage.Part("rotatingDoor").At(pin.World(0, 0), pin.Rotation);
        round.Own(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(-46, 0, 0), () => mesh.Disc(Vector3.Zero, "M0 -3 L44 -3 L46 -1 L44 1 L0 1", 40)))
            .Own(Look.Band, mesh => mesh.With(Matrix4x4.CreateTranslation(-46, 0, 1.2f), () => mesh.Disc(Vector3.Zero, "M0 0 L38 0 L38 0.4 L0 0.4", 40)))
            .Own(Brass, mesh => mesh.Lathe("M0 -8 L5 -8 L5 4 L0 4", 12));
        round.Turn(pin.Out, -150, 1.4f);

        foreach (var (name, y) in new[] { ("leftBoxTopRotator", Height / 2 + 2f), ("leftBoxBottomRotator", -Height / 2 - 2f) })
        {
            var rail = face.Moved(0, y, -Depth / 2);
            cage.Part(name).At(rail.World(0, 0), rail.Rotation).Shape(Dark, mesh => mesh.Block(rail.At(0, 0, 0), new(8, 4, Depth), 0.5f, 1));
        }
        Zoom.Frame(cage, "starZoom", "camStar", face.Moved(0, 20, -4), new(400, 200), depth: 140, tilt: 34);
    }

    // At the back a cupboard with two hinged doors: the first gem behind the left, the first triangle behind the right.
    static void Cupboard(CageBuilder cage)
    {
        const float Width = 240, Height = 190, Depth = 70;
        var face = PagodaBody.OnCabinet(180, 0, 236);
        cage.Part("CageRotationBase").Shape(Wood, mesh => At(mesh, face, () =>
        {
            mesh.Block(new(0, Height / 2 + 6, Depth / 2), new(Width + 24, 12, Depth + 6), 1.5f, 3);
            mesh.Block(new(0, -Height / 2 - 6, Depth / 2), new(Width + 24, 12, Depth + 6), 1.5f, 3);
            mesh.Block(new(Width / 2 + 6, 0, Depth / 2), new(12, Height + 24, Depth + 6), 1.5f, 3);
            mesh.Block(new(-Width / 2 - 6, 0, Depth / 2), new(12, Height + 24, Depth + 6), 1.5f, 3);
            mesh.Block(new(0, 0, Depth / 2 - 8), new(8, Height, Depth - 16), 1, 2);
        })).Shape(Dark, mesh => At(mesh, face, () => mesh.Block(new(0, 0, 4), new(Width, Height, 4), 0.5f, 2)))
            .Shape(Brass, mesh => At(mesh, face, () => mesh.Lathe($"M0 {Height / 2 + 12} L10 {Height / 2 + 12} L10 {Height / 2 + 30} L0 {Height / 2 + 30}", 12)));

        cage.Part("Cylinder.001");
        foreach (var (name, sign) in new[] { ("cupboardDoor1", -1f), ("cupboardDoor2", 1f) })
        {
            var hinge = face.Moved(sign * Width / 2, 0, Depth + 2);
            var door = cage.Part(name).At(hinge.World(0, 0), hinge.Rotation);
            door.Own(Wood, mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(-sign * Width / 4, 0, 0), new(Width / 2 - 2, Height, 6), 1.2f, 3)))
                .Own(Look.Band, mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(-sign * Width / 4, 0, 3.2f), new(Width / 2 - 26, Height - 26, 1), 0.3f, 4)))
                .Own(Ivory, mesh => mesh.With(Spot.AsSeen, () => mesh.With(Matrix4x4.CreateTranslation(-sign * (Width / 2 - 16), 0, 3), () => mesh.Knob(Ivory, Brass, 6))))
                .Own(Brass, mesh => mesh.Tube([new(0, -Height / 2 + 4, 0), new(0, Height / 2 - 4, 0)], 3, 8))
                .Box(new(sign * Width / 4, 0, 4), new(Width / 2 - 2, Height, 18));
            // The left door swings out to the left, the right one to the right.
            door.Turn(face.Up, sign * -110, 1.2f);
        }

        var gemSpot = face.Moved(-Width / 4, -20, 12);
        cage.Part("gem1").At(gemSpot.World(0, 0), gemSpot.Rotation).Own(Ruby, mesh => mesh.GemStone(11)).Own(Brass, mesh => mesh.Bezel(11));
        cage.Part("gem1Zoom1").At(gemSpot.World(0, 0), gemSpot.Rotation).Box(new(0, 0, 10), new(80, 80, 40));
        var shelf = face.Moved(Width / 4, -10, 10);
        cage.Part("trianglePiece1").At(shelf.World(0, 0), shelf.Rotation).Own(Brass, Triangle).Box(new(0, 0, 6), new(76, 70, 24));
        Zoom.Frame(cage, "cupboardZoom", "camCupboard", face, new(280, 220), depth: 80);
    }

    // The other two gems: under the lower roof's back corner bell, and set into the plinth's rim on the right.
    static void Gems(CageBuilder cage)
    {
        var places = new[]
        {
            ("gem2", "gem1Zoom2", Spot.OnCylinder(306, 160, PagodaBody.GalleryTop + 22).Moved(0, 0, 4)),
            ("gem3", "gem1Zoom3", Spot.OnCylinder(PagodaBody.PlinthRadius, -60, 30)),
        };
        foreach (var (gem, area, spot) in places)
        {
            cage.Part(gem).At(spot.World(0, 0), spot.Rotation).Own(Ruby, mesh => mesh.GemStone(10)).Own(Brass, mesh => mesh.Bezel(10));
            cage.Part(area).At(spot.World(0, 0), spot.Rotation).Box(new(0, 0, 10), new(80, 80, 30));
        }
    }

    static void Note(CageBuilder cage)
    {
        var ledge = Spot.OnCylinder(392, 160, PagodaBody.PlinthTop);
        cage.Part("Cylinder.030");
        cage.Part("note").At(ledge.World(0, 0), Rotations.Looking(ledge.Right, Vector3.UnitY))
            .Own(Paper, mesh => mesh.Letter(Paper, Finishes.RedWax)).Box(new(0, 6, 0), new(96, 16, 66));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part("itemCenterDoorKey").Own(Brass, CentreKey);
        cage.Part("itemStarKey").Own(Brass, StarKey);
        cage.Part("itemTriangle1").Own(Brass, Triangle);
        cage.Part("itemTriangle2").Own(Brass, Triangle);
        cage.Part("itemPuzzlePiece").Own(Brass, TileBacking).Own(PictureMaterial(), mesh => PictureTile(mesh, 1));
        cage.Part("itemKey").Own(Brass, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }

    static void Sounds(CageBuilder cage)
    {
        foreach (var name in new[] { "doorSlide1", "doorSlide2" })
            cage[name].Add(Mechanisms.Drawer());
        foreach (var name in new[] { "cupboardDoor1", "cupboardDoor2", "rotatingDoor" })
            cage[name].Add(Mechanisms.Door());
        foreach (var name in new[] { "doorPuzzle1", "doorPuzzle2", "doorFrontTop", "doorFrontBottom" })
            cage[name].Add(Mechanisms.Slider());
        for (int i = 1; i <= 6; i++)
            cage[$"doorStar{i}"].Add(Mechanisms.Iris());
        for (int i = 1; i <= 4; i++)
        {
            cage[$"lever{i}"].Add(Mechanisms.Lever());
            cage[$"movingTube{i}"].Add(Mechanisms.Slider());
        }
        foreach (var name in new[] { "mainDoorRotator", "starKeyPlacer" })
            cage[name].Add(Mechanisms.Rotator());
        foreach (var name in new[] { "mainDoorItemRotator", "starKeyPlaced", "keySolved" })
            cage[name].Add(Mechanisms.Key());
        foreach (var name in new[] { "topTriangleHolder", "bottomTriangleHolder", "puzzlePiece1" })
            cage[name].Add(Mechanisms.Socket());
        cage["empRightBox"].Add(Mechanisms.Gear());
        cage["empLeftBox"].Add(Mechanisms.Drawer());
        cage["Doors"].Add(Mechanisms.Door());
    }

    /// <summary>A row of small raised dots, the first at the given point, running away from the slot.</summary>
    static void Pips(MeshBuilder mesh, Vector3 first, int count)
    {
        for (int j = 0; j < count; j++)
            mesh.Ball(first + new Vector3(j * 4.8f, 0, 0), 1.9f, 6);
    }

    static void At(MeshBuilder mesh, Spot spot, Action draw) =>
        mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), draw);

    static List<Vector2> Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => (i % 2 == 0 ? outer : inner) * Outline.Direction(MathF.PI / 2 + MathF.PI * i / points))];

    static List<Vector2> Closed(List<Vector2> outline) => [.. outline, outline[0]];

    static void TileBacking(MeshBuilder mesh) => mesh.Block(new(0, 0, 1), new(Tile, Tile, 4), 0.8f, 2);

    /// <summary>Tile k of the picture, laid out as seen: piece 1 is the top left corner, piece 9 the bottom right.</summary>
    static void PictureTile(MeshBuilder mesh, int k)
    {
        int row = (k - 1) / 3, column = (k - 1) % 3;
        float h = Tile / 2 - 2, u0 = column / 3f + 0.004f, u1 = (column + 1) / 3f - 0.004f, v0 = row / 3f + 0.004f, v1 = (row + 1) / 3f - 0.004f;
        mesh.With(Spot.AsSeen, () =>
        {
            var normal = Vector3.UnitZ;
            int a = mesh.Vertex(new(-h, h, 3.1f), normal, new(u0, v0));
            int b = mesh.Vertex(new(h, h, 3.1f), normal, new(u1, v0));
            int c = mesh.Vertex(new(h, -h, 3.1f), normal, new(u1, v1));
            int d = mesh.Vertex(new(-h, -h, 3.1f), normal, new(u0, v1));
            mesh.Triangle(a, b, c);
            mesh.Triangle(a, c, d);
        });
    }

    static Material? picture;

    static Material PictureMaterial() => picture ??= new Material(Shading.Plain) { Colour = new(0.62f, 0.6f, 0.56f), Roughness = 0.35f, Texture = Picture() };

    /// <summary>
    /// The picture: a bird on a flowering branch before a moon, in a patterned border, so that every tile, the middle one too,
    /// shows something of its own.
    /// </summary>
    static Texture Picture() => Painter.Picture(600, 600, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var sky = SKShader.CreateLinearGradient(new(0, 0), new(0, 600), [new SKColor(0x1d, 0x3a, 0x6e), new SKColor(0x6f, 0x9a, 0xa8), new SKColor(0xd8, 0xb8, 0x7a)], null, SKShaderTileMode.Clamp);
        fill.Shader = sky;
        canvas.DrawRect(0, 0, 600, 600, fill);
        fill.Shader = null;

        fill.Color = new SKColor(0xf4, 0xe6, 0xb0);
        canvas.DrawCircle(440, 150, 70, fill);
        fill.Color = new SKColor(0x4b, 0x6b, 0x4a);
        canvas.DrawPath(SKPath.ParseSvgPathData("M0 470 C120 420 220 460 300 440 C400 415 500 450 600 420 L600 600 L0 600 Z"), fill);
        fill.Color = new SKColor(0x2e, 0x48, 0x34);
        canvas.DrawPath(SKPath.ParseSvgPathData("M0 520 C140 500 260 540 380 515 C470 500 540 520 600 505 L600 600 L0 600 Z"), fill);

        // The branch from the lower left up to the right, with leaves and blossoms along it.
        line.Color = new SKColor(0x4a, 0x2c, 0x1c);
        line.StrokeWidth = 16;
        canvas.DrawPath(SKPath.ParseSvgPathData("M40 560 C120 430 200 380 300 350 C380 325 470 300 560 230"), line);
        line.StrokeWidth = 8;
        canvas.DrawPath(SKPath.ParseSvgPathData("M200 395 C190 320 150 270 110 230"), line);
        canvas.DrawPath(SKPath.ParseSvgPathData("M430 305 C450 380 480 420 520 450"), line);
        foreach (var (x, y, r) in new[] { (110f, 230f, 22f), (150f, 290f, 18f), (470f, 280f, 20f), (520f, 450f, 24f), (250f, 370f, 16f), (560f, 230f, 18f), (80f, 470f, 20f) })
        {
            fill.Color = new SKColor(0xe8, 0x8a, 0x9a);
            for (int p = 0; p < 5; p++)
            {
                var d = Outline.Direction(MathF.Tau * p / 5);
                canvas.DrawCircle(x + d.X * r * 0.6f, y + d.Y * r * 0.6f, r * 0.5f, fill);
            }
            fill.Color = new SKColor(0xf6, 0xd0, 0x5a);
            canvas.DrawCircle(x, y, r * 0.3f, fill);
        }
        fill.Color = new SKColor(0x5c, 0x8a, 0x3c);
        foreach (var (x, y, a) in new[] { (170f, 360f, -40f), (340f, 330f, 30f), (400f, 300f, -60f), (290f, 360f, 70f), (130f, 440f, 20f) })
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(a);
            canvas.DrawOval(0, 0, 28, 11, fill);
            canvas.Restore();
        }

        // The bird in the middle, perched on the branch.
        fill.Color = new SKColor(0xc8, 0x4a, 0x2a);
        canvas.DrawOval(300, 295, 52, 36, fill);
        canvas.DrawCircle(345, 262, 24, fill);
        fill.Color = new SKColor(0x3a, 0x4a, 0x8a);
        canvas.DrawPath(SKPath.ParseSvgPathData("M260 280 C280 250 320 255 335 285 C310 300 280 305 260 280 Z"), fill);
        canvas.DrawPath(SKPath.ParseSvgPathData("M250 300 L190 260 L200 320 Z"), fill);
        fill.Color = new SKColor(0xf0, 0xb0, 0x30);
        canvas.DrawPath(SKPath.ParseSvgPathData("M366 258 L392 266 L366 272 Z"), fill);
        fill.Color = SKColors.Black;
        canvas.DrawCircle(352, 256, 4, fill);

        // The border: a brass band with a running scroll, different along each side so that the edge tiles differ too.
        line.Color = new SKColor(0xb0, 0x84, 0x3c);
        line.StrokeWidth = 28;
        canvas.DrawRect(14, 14, 572, 572, line);
        line.Color = new SKColor(0x5a, 0x2a, 0x18);
        line.StrokeWidth = 4;
        canvas.DrawRect(30, 30, 540, 540, line);
        fill.Color = new SKColor(0x7a, 0x1a, 0x1a);
        for (int i = 0; i < 12; i++)
        {
            float t = 40 + i * 47;
            canvas.DrawCircle(t, 14, 5, fill);
            canvas.DrawRect(586 - 5, t - 5, 10, 10, fill);
        }
        fill.Color = new SKColor(0x1a, 0x4a, 0x5a);
        for (int i = 0; i < 12; i++)
        {
            float t = 40 + i * 47;
            canvas.DrawPath(SKPath.ParseSvgPathData($"M{t} 580 L{t + 7} 586 L{t} 592 L{t - 7} 586 Z"), fill);
            canvas.DrawCircle(14, t, 4, fill);
        }
    });
}
