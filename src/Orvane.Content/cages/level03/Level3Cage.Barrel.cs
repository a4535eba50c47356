using Orvane.Core;
using SkiaSharp;
using N = Orvane.Core.LevelBase3.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level3Cage
{
    /// <summary>How far a triangle slides into its socket as it is placed, in millimetres.</summary>
    const float TriangleSeat = 11;

    // The right side: a square barrel on an axle along the side. Its outer face carries the picture behind two sliding doors;
    // rolled half a turn it brings round the star key, the two triangle sockets and the six star doors over the cage key.
    static void PictureBarrel(CageBuilder cage)
    {
        const float Side = 200, Length = 404;
        var face = PagodaBody.OnCabinet(-90, 0, 240).Moved(0, 0, 8);
        var axle = face.Moved(0, 0, -Side / 2);
        // The finished picture stands a moment, whole, before the barrel rolls it away and brings its far face round.
        var barrel = cage.Carrier(N.empRightBox, axle, axle: face.Right, sound: Mechanisms.Gear).Shows(-face.Out, 2.4f, after: 1.2f);
        var box = cage.Part(N.rightBox).At(axle.World(0, 0), axle.Rotation);
        box.Own(Wood, mesh => mesh.Block(Vector3.Zero, new(Length, Side - 4, Side - 4), 3, 6))
            .Own(Brass, mesh =>
            {
                foreach (float x in new[] { -Length / 2 + 4, Length / 2 - 4 })
                    mesh.Block(new(x, 0, 0), new(8, Side, Side), 2, 6);
                mesh.Block(new(0, 0, Side / 2 - 1), new(196, 196, 2), 0.8f, 3);
            })
            .Own(Pack.Band, mesh =>
            {
                mesh.Block(new(0, Side / 2 - 1.5f, 0), new(Length - 30, 1, Side - 30), 0.3f, 4);
                mesh.Block(new(0, -Side / 2 + 1.5f, 0), new(Length - 30, 1, Side - 30), 0.3f, 4);
            });
        foreach (var (name, x) in new[] { (N.rightBoxTopRotator, -Length / 2 - 6f), (N.rightBoxBottomRotator, Length / 2 + 6f) })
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
            cage.Part(N.puzzlePieceParentList[k - 1]).At(place.World(0, 0), place.Rotation).Box(new(0, 0, 9), new(Tile, Tile, 12))
                .Own(Dark, mesh => mesh.Block(new(0, 0, 0.2f), new(Tile - 2, Tile - 2, 1.4f), 0.3f, 2));
            var piece = cage.Part(N.puzzlePieceList[k - 1]).At(place.World(0, 0), place.Rotation);
            piece.Own(Brass, TileBacking).Own(PictureMaterial(), mesh => PictureTile(mesh, k));
            // Picked, a tile comes up off its bed, grows and rides up a little, so that from straight in front, where a lift
            // towards the eye alone barely shows, it is seen at once to stand over its neighbours with its dark bed bare below it.
            // The second, lifted higher still, passes over the first as the two change places.
            piece.MoveTo(Lifted(piece, place, 22), 1).MoveTo(Lifted(piece, place, 46), 1);
            // The first tile is the missing one: it is set into its bed when it is found, and heard going in.
            if (k == 1)
                cage.Seat(N.puzzlePiece1, place);
        }
        // The missing tile's bed lights round its edge in the tile's square while the tile is in the bar, so that the dark square in
        // the doors' window is seen to wait for it; the lamp rides on the place, which the shuffle brings to the middle.
        var empty = Enumerable.Range(0, 4).Select(i => (Tile / 2 - 4) * new Vector2(i is 0 or 3 ? -1 : 1, i < 2 ? 1 : -1)).ToList();
        cage.Part(N.puzzlePieceParentList[0]).Asks(cage, Finishes.Gold, () => Level3.itemPuzzlePiece, mesh =>
        {
            mesh.Wire(Closed(empty), 1.6f, 1.8f);
            mesh.Wire(Closed([.. empty.Select(corner => corner * 0.45f)]), 1.2f, 1.8f);
        });

        // Two doors slide apart over the picture; a square window between them leaves the centre place open.
        foreach (var (name, sign) in new[] { (N.doorPuzzle1, -1f), (N.doorPuzzle2, 1f) })
        {
            var door = cage.Shutter(name, face.Moved(sign * 44, 0, 12), face.Right * sign, sound: Mechanisms.Slider).Opens(96, 1.2f).Part;
            // Its own x is mirrored to read as seen, so that the notch sits at the inner edge.
            float inner = -sign * 44;
            door.Own(Wood, mesh => mesh.With(Spot.AsSeen, () =>
            {
                mesh.Block(new(sign * 15, 0, 0), new(58, 182, 5), 1, 2);
                mesh.Block(new(inner + sign * 15, 61.5f, 0), new(30, 59, 5), 1, 2);
                mesh.Block(new(inner + sign * 15, -61.5f, 0), new(30, 59, 5), 1, 2);
            })).Own(Pack.Band, mesh => mesh.With(Spot.AsSeen, () =>
            {
                // An enamel panel on the outer leaf and on each of the notch's cheeks, set in the wood as on the cupboard doors.
                mesh.Block(new(sign * 15, 0, 2.6f), new(44, 168, 0.8f), 0.3f, 3);
                mesh.Block(new(inner + sign * 15, 61.5f, 2.6f), new(18, 47, 0.8f), 0.3f, 2);
                mesh.Block(new(inner + sign * 15, -61.5f, 2.6f), new(18, 47, 0.8f), 0.3f, 2);
            })).Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
            {
                mesh.Block(new(sign * 30, 0, 3), new(6, 40, 3), 0.8f, 2);
                mesh.Tube([new(-sign * 44, 33, 3), new(sign * 44, 33, 3)], 1.4f, 5);
                mesh.Tube([new(-sign * 44, -33, 3), new(sign * 44, -33, 3)], 1.4f, 5);
            }));
        }
        // The doors run in a channel along the top and the bottom of the face, which holds their edges under a lip.
        box.Own(Brass, mesh => mesh.With(Spot.AsSeen * Matrix4x4.CreateTranslation(0, 0, Side / 2), () =>
        {
            foreach (float sign in new[] { 1f, -1f })
            {
                mesh.Block(new(0, sign * 95, 7.5f), new(Length - 20, 6, 15), 0.8f, 2);
                mesh.Block(new(0, sign * 90, 4.5f), new(Length - 20, 6, 9), 0.5f, 1);
                mesh.Block(new(0, sign * 90, 15.9f), new(Length - 20, 6, 2.4f), 0.6f, 1);
            }
        }));

        // The far face, laid out as the half turn brings it round.
        var back = barrel.Face(-face.Out, Side / 2 + 1);
        // Six petals close over the cage key like an iris; each rides out on a brass runner of its own, which keeps it off the key
        // and holds it up as it slides, and stops short of the face's edge.
        const float Petal = 50, Travel = 44, Over = 6, Module = 1.5f;
        const int RingTeeth = 60, IdlerTeeth = 20;
        var corners = Enumerable.Range(0, 6).Select(k => Petal * Outline.Direction(k * MathF.PI / 3)).ToList();
        cage.Part(N.rightBox).Shape(Brass, mesh => At(mesh, back, () => mesh.Block(new(0, 0, 0), new(Length - 24, Side - 24, 2), 0.6f, 4)))
            .Shape(Dark, mesh => At(mesh, back, () => mesh.Plate(corners, 1, 1.4f, 0.2f)))
            .Shape(Brass, mesh => At(mesh, back, () =>
            {
                for (int k = 0; k < 6; k++)
                {
                    var along = Outline.Direction((90 + 60 * k) * Maths.DegreesToRadians);
                    var (from, to) = (along * 40, along * (Petal * MathF.Sqrt(3) / 2 + Travel - 2));
                    mesh.Tube([new(from.X, from.Y, 1 + Over / 2), new(to.X, to.Y, 1 + Over / 2)], Over / 2, 6);
                }
            }));

        var starCentre = back.Moved(0, 0, 1);
        var key = cage.Part(N.Key).At(starCentre.World(0, 0, 1.5f), starCentre.Rotation);
        // The key lies on a felt cushion, which is what the finger takes it from.
        cage.Pickup(N.keyPickup, starCentre, Bounds.Around(new(0, 0, 5), new(90, 80, 18)), shows: key, item: LyingKey)
            .Own(Finishes.Felt, mesh => mesh.Block(new(0, 0, 0.75f), new(76, 26, 1.5f), 0.5f, 6));
        cage.Part(N.empKeyDoor).At(starCentre.World(0, 0), starCentre.Rotation);
        for (int i = 1; i <= 6; i++)
        {
            float angle = 90 + 60 * (i - 1);
            var outward = Outline.Direction(angle * Maths.DegreesToRadians);
            var door = cage.Part(N.doorStarList[i - 1]).At(starCentre.World(0, 0, Over), starCentre.Rotation);
            var petal = new List<Vector2> { new(0, 0), Petal * Outline.Direction((angle - 30) * Maths.DegreesToRadians), Petal * Outline.Direction((angle + 30) * Maths.DegreesToRadians) };
            var inset = petal.Select(p => p * 0.8f + outward * 6).ToList();
            door.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(petal, 0, 3, 0.8f)))
                .Own(Enamel, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(inset, 3, 3.6f, 0.3f)));
            var away = starCentre.Right * outward.X + starCentre.Up * outward.Y;
            door.Slide(away * Travel, 1.2f);
        }

        // The star key is kept as a tool is, in bright gold off the brass: raised on three brass rests over its outline inlaid in the
        // plate, the stem under a spring clip, a clear stone glinting in its bow. In a framed felt panel it read as a locked case.
        var keySpot = back.Moved(140, 0, 1);
        const float Lift = 9, Stem = Lift + 2.5f;
        cage.Part(N.rightBox).Shape(Ivory, mesh => At(mesh, keySpot, () =>
            {
                mesh.Wire(Closed(Star(5, 33, 15)), 1.1f, 0.3f);
                mesh.Wire([new(-6, -17), new(-6, -51), new(6, -51), new(6, -17)], 1.1f, 0.3f);
            }))
            .Shape(Brass, mesh => At(mesh, keySpot, () =>
            {
                // Two rests under the star's lower arms, one under the stem, which lies on it.
                foreach (var rest in new Vector3[] { new(-12, -16, Lift), new(12, -16, Lift), new(0, -30, Stem - 4) })
                {
                    mesh.Disc(rest with { Z = 0 }, "M0 -0.5 L6 -0.5 L7 0 L0 0", 16);
                    mesh.Tube([rest with { Z = 0 }, rest], 2.4f, 8);
                }
                mesh.Tube([.. Enumerable.Range(0, 13).Select(k => (-30 + 240 * k / 12f) * Maths.DegreesToRadians)
                    .Select(a => new Vector3(5.6f * MathF.Cos(a), -40, Stem + 5.6f * MathF.Sin(a)))], 1.3f, 6);
                foreach (float x in new[] { -4.85f, 4.85f })
                    mesh.Tube([new(x, -40, Stem - 2.8f), new(x, -40, 0)], 1.3f, 6);
            }));
        cage.Pickup(N.starKey, keySpot.Moved(0, 0, Lift), Bounds.Around(new(0, 0, 4), new(76, 104, 14)), material: Finishes.Gold, item: StarKey)
            .Own(StarKeyGlint, StarKeyStone);

        foreach (var (area, holder, pivot, y) in new[] { (N.topTriangle, N.topTriangleHolder, N.empTopTriangleHolder, 48f), (N.bottomTriangle, N.bottomTriangleHolder, N.empBottomTriangleHolder, -48f) })
        {
            var socket = back.Moved(-140, y, 1);
            cage.Part(pivot).At(socket.World(0, 0), socket.Rotation);
            // Each triangle carries a toothed ring that seats round its socket and meshes with the idler between the two.
            var (zone, placed) = cage.Socket(area, holder, socket, touch: new(84, 80, 16), seat: 1, from: TriangleSeat, item: mesh =>
            {
                Triangle(mesh);
                mesh.With(Matrix4x4.CreateTranslation(0, 0, 1.5f), () => mesh.Gear(RingTeeth, Module, 3, spokes: 0));
            });
            // A round socket, so that the triangle can turn in it, with the triangle's outline inlaid where it is to lie; its rim is
            // what the finger aims the triangle at.
            zone.Own(Dark, mesh => mesh.Disc(Vector3.Zero, "M0 -1 L36 -1 L36 0 L0 0", 40))
                .Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M35 0 L35 -3 L38 -3.6 L40 -2 L40 0", 48))
                .Own(Ivory, mesh => mesh.Wire(Closed(Outline.Polygon(3, 31)), 1, 1.2f));
            placed.Turn(socket.Out, 60, 0.8f);
        }
        // An idler meshes with both triangles' rings, so that the second triangle seated completes the train that turns them both
        // and, beside the petals, is seen to work them.
        var idlerCentre = new Vector2(-140 + MathF.Sqrt(MathF.Pow(GearShape.Pitch(RingTeeth, Module) + GearShape.Pitch(IdlerTeeth, Module), 2) - 48 * 48), 0);
        var idlerSpot = back.Moved(idlerCentre.X, idlerCentre.Y, 2.5f);
        var idler = new Part(cage, new SceneObject("triangleIdler", cage[N.rightBox])).At(idlerSpot.World(0, 0), idlerSpot.Rotation)
            .Own(Brass, mesh => mesh.Gear(IdlerTeeth, Module, 3));
        TurnsWith.Geared(idler, cage[N.topTriangleHolder], back.Out, idlerSpot.Out, -(float)RingTeeth / IdlerTeeth);
        TriangleCatches(cage, back, idlerCentre, GearShape.Pitch(IdlerTeeth, Module), 360f / IdlerTeeth);
        TriangleBars(cage, back);
        Zoom.Frame(cage, N.puzzleZoom, N.camPuzzle, face.Moved(0, 0, -8), new(430, 240), depth: 40);
    }

    /// <summary>
    /// Two catches hold the idler by its teeth, one for each socket, so that the train cannot run while either socket is empty. Each
    /// is a brass pawl whose tail ends in a finger under its socket's ring: the triangle coming home presses the finger into the
    /// ring's bore and knocks its own catch out of the teeth. After the first triangle the other catch is still plainly in; the
    /// second frees the idler, and the train runs.
    /// </summary>
    static void TriangleCatches(CageBuilder cage, Spot back, Vector2 idlerCentre, float idlerPitch, float toothDegrees)
    {
        const float Finger = 5, Swing = 30;
        foreach (var (holder, sign) in new[] { (N.topTriangleHolder, 1f), (N.bottomTriangleHolder, -1f) })
        {
            var socket = new Vector2(-140, sign * 48);
            // The nose between two teeth of the idler, the finger under the middle of the ring's band.
            var nose = idlerCentre + (idlerPitch - 1) * Outline.Direction(sign * 1.5f * toothDegrees * Maths.DegreesToRadians);
            var tail = socket + 42 * Outline.Direction(-sign * 7.5f * Maths.DegreesToRadians);
            var centre = (nose + tail) / 2;
            var pivot = back.Moved(centre.X, centre.Y, 1);
            var (toNose, toTail) = (nose - centre, tail - centre);
            var along = Vector2.Normalize(toNose);
            var across = new Vector2(-along.Y, along.X);
            var pawl = new Part(cage, new SceneObject($"{holder}Catch", cage[N.rightBox])).At(pivot.World(0, 0), pivot.Rotation)
                // Dark steel on the brass plate, so that the catch and where its nose stands are seen at a glance.
                .Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
                {
                    // The arm to the nose stands as thick as the idler's teeth; the tail lies thin under the ring's band.
                    mesh.Plate([across * 5 - along * 5, toNose - along * 6 + across * 3, toNose, toNose - along * 6 - across * 3, -across * 5 - along * 5], 0, 3, 0.5f);
                    mesh.Plate([across * 3, toTail + across * 2.4f, toTail - across * 2.4f, -across * 3], 0, 0.8f, 0.2f);
                    mesh.Boss(new(toTail.X, toTail.Y, 0), $"M0 0 L2.4 0 L2.4 {Finger - 0.6f} L1.8 {Finger} L0 {Finger}", 12);
                }))
                .Own(Brass, mesh => mesh.Boss(new(0, 0, 3), "M0 0 L3.6 0 L3.6 0.8 C3.6 1.6 2.4 2 0 2", 16));
            // The ring meets the finger's top as it comes the last millimetres home.
            TurnsWith.Tripped(pawl, cage[holder], -back.Out, TriangleSeat - Finger + 1, TriangleSeat, back.Out, -sign * Swing);
        }
    }

    /// <summary>
    /// A dark steel bar for each socket lies across the star's petals on its side of the middle, hinged beside the socket, so that
    /// shut petals are seen to be barred; the triangle coming home lifts its own bar off them, out of the face. After the first
    /// triangle the other bar still plainly holds the petals, by the socket still empty, where the petals staying shut under a
    /// train's hidden catch showed no cause.
    /// </summary>
    static void TriangleBars(CageBuilder cage, Spot back)
    {
        // The hinge stands clear of the idler's catches and of the petals' way out, which sweeps all of the face beside the star.
        const float Hinge = -80, Off = 10, Pin = 13, Reach = 75, Width = 6;
        float lift = Vector3.Dot(Rotations.About(back.Up, 90).Turn(back.Right), back.Out) > 0 ? 90 : -90;
        foreach (var (holder, sign) in new[] { (N.topTriangleHolder, 1f), (N.bottomTriangleHolder, -1f) })
        {
            var hinge = back.Moved(Hinge, sign * Off, Pin);
            var bar = new Part(cage, new SceneObject($"{holder}Bar", cage[N.rightBox])).At(hinge.World(0, 0), hinge.Rotation)
                .Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
                {
                    mesh.Block(new(Reach / 2 + 1, 0, 0), new(Reach - 2, Width, 3), 0.6f, 1.5f);
                    mesh.Tube([new(0, -4, 0), new(0, 4, 0)], 2.6f, 10);
                }));
            // The post that carries the hinge's pin, standing out of the face under it.
            cage.Part(N.rightBox).Shape(Dark, mesh => At(mesh, back.Moved(Hinge, sign * Off), () => mesh.Tube([new(0, 0, 0.5f), new(0, 0, Pin - 2.4f)], 2.4f, 10)));
            TurnsWith.Tripped(bar, cage[holder], -back.Out, 2, TriangleSeat, back.Up, lift);
        }
    }

    /// <summary>The cage key lying flat, as it waits under the petals: a ring bow, the stem and a bit, all in the plane.</summary>
    static void LyingKey(MeshBuilder mesh)
    {
        mesh.With(Matrix4x4.CreateTranslation(-22, 0, 0), () => mesh.Plate(Outline.Polygon(24, 10), 0, 3, 0.8f, hole: 5.5f));
        mesh.Block(new(4, 0, 1.5f), new(44, 5, 3), 0.8f, 1);
        mesh.Block(new(-11, 0, 1.5f), new(4, 9, 3.4f), 0.8f, 1);
        mesh.Block(new(22, -5, 1.5f), new(9, 10, 3), 0.8f, 1);
        mesh.Block(new(29, -4, 1.5f), new(5, 7, 3), 0.6f, 1);
    }

    /// <summary>The star key: a five-pointed star bow on a short stem with a square bit.</summary>
    static void StarKey(MeshBuilder mesh)
    {
        mesh.Plate(Star(5, 30, 13), 0, 5, 1.2f, hole: 5);
        mesh.Tube([new(0, -14, 2.5f), new(0, -48, 2.5f)], 4, 8);
        mesh.Block(new(0, -44, 2.5f), new(16, 8, 5), 1, 1);
    }

    /// <summary>A clear stone in the star key's bow, which glints as a loose thing of worth does among the fixed brass.</summary>
    static readonly Material StarKeyGlint = Finishes.Gem(0xdcecff);

    static void StarKeyStone(MeshBuilder mesh) => mesh.With(Matrix4x4.CreateTranslation(0, 0, 4), () => mesh.GemStone(5));

    /// <summary>
    /// The star key set into its lock, seen from its face: the star standing proud of the recess and a short stem to the bar it is
    /// turned by, low enough that the bar, seen from above, hides no more of the star than its middle.
    /// </summary>
    static void PlacedStarKey(MeshBuilder mesh)
    {
        mesh.Plate(Star(5, 30, 13), 0, 5, 1.2f);
        mesh.Tube([new(0, 0, 5), new(0, 0, StarKeyBarHeight + 2)], 4, 8);
        mesh.Tube([new(-StarKeyBar, 0, StarKeyBarHeight), new(StarKeyBar, 0, StarKeyBarHeight)], 3.2f, 8);
    }

    /// <summary>Half the placed star key's bar, in millimetres: wider than its lock, so that its ends are taken well off the axis;
    /// and how far from the axis its grip begins.</summary>
    const float StarKeyBar = 52, StarKeyGripFrom = 32;

    /// <summary>How far the placed star key's bar stands out over the key's face, in millimetres.</summary>
    const float StarKeyBarHeight = 12;

    /// <summary>Both triangles are the same: an equilateral plate with a rim and a ring to take it by.</summary>
    static void Triangle(MeshBuilder mesh)
    {
        mesh.Plate(Outline.Polygon(3, 30), 0, 6, 1.5f, hole: 7);
        mesh.Wire(Closed(Outline.Polygon(3, 24)), 1.4f, 6.5f);
    }

    /// <summary>A picked tile's pose, out of its bed by the lift given, raised a little up the picture and grown.</summary>
    static Pose Lifted(Part piece, Spot place, float lift) =>
        piece.LocalPose(place.World(0, 0) + (place.Out * lift + place.Up * TileRise) * 0.001f, place.Rotation) with { Scale = new(TileGrowth) };

    /// <summary>How far a picked tile rides up the picture, in millimetres, and how much larger it stands.</summary>
    const float TileRise = 9, TileGrowth = 1.14f;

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

        // A stream across the foot of the picture under a red bridge, so that the bottom row, all hills else, shows at once
        // whether its tiles run on into each other.
        line.Color = new SKColor(0x8c, 0xc0, 0xd0);
        line.StrokeWidth = 22;
        canvas.DrawPath(SKPath.ParseSvgPathData("M20 590 C120 540 220 500 300 505 C390 510 470 560 590 535"), line);
        line.Color = new SKColor(0xa8, 0x2a, 0x22);
        line.StrokeWidth = 9;
        canvas.DrawPath(SKPath.ParseSvgPathData("M236 520 C262 470 338 470 364 520"), line);
        line.StrokeWidth = 5;
        canvas.DrawPath(SKPath.ParseSvgPathData("M236 498 C262 452 338 452 364 498"), line);
        foreach (float x in new[] { 256f, 282f, 318f, 344f })
            canvas.DrawLine(x, 478 + MathF.Abs(x - 300) * 0.35f, x, 500 + MathF.Abs(x - 300) * 0.4f, line);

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
