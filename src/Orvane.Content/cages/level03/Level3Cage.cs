using N = Orvane.Core.LevelBase3.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Level 3: a square rosewood pagoda cage. Under the door a sliding panel hides the centre key; the door's medallion turns with
/// it and parts two shutters from the missing tile; on the right a square barrel carries a nine-tile picture behind two sliding
/// doors and, rolled over, the star key, two triangle sockets and six star doors over the cage key; on the left a drawer with a
/// star lock pushes four gauge tubes up and slides out to show four levers; at the back a cupboard holds a triangle and a gem.
/// </summary>
public static partial class Level3Cage
{
    static readonly Material Enamel = Finishes.Lapis;

    const float Tile = 56, Pitch = 58;

    public static void Build(CageBuilder cage)
    {
        var body = new PagodaBody(cage, Pack,
            // The barrel's window is tall enough for its corners to turn, with reveals no deeper than the wall; the drawer's leaves
            // room over its top for the levers' knobs and the round box.
            new PagodaBody.Opening(-90, -212, 105, 212, 375, Deep: 16),
            new PagodaBody.Opening(90, -186, 168, 186, 356));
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
        // Waxed rather than polished: a glossy floor mirrors the key light white round the bird.
        cage.Part(N.cageFloor).Shape(Wood with { Roughness = 0.6f }, mesh => mesh.Block(new(0, PagodaBody.GalleryFloor + 2, 0), new(2 * PagodaBody.BarHalf - 10, 4, 2 * PagodaBody.BarHalf - 10), 1, 2));
        // The finial's spindle stands on the lantern, seen through the bars as the roof's king post.
        cage.Part(N.Cylinder).Shape(Brass, mesh => mesh.Lathe("M0 800 L8 800 L8 830 L14 836 L8 842 L0 842", 16));
    }

    // At the back a cupboard with two hinged doors: the first gem behind the left, the first triangle behind the right.
    static void Cupboard(CageBuilder cage)
    {
        const float Width = 250, Height = 150, Depth = 36;
        // Hung high on the wall, as high as the moulding under the gallery lets its crest, shallow and no wider than its two
        // compartments need, so that the doors swung back beside it lie close to the wall and stand plainly clear of the foot rail
        // below, and are not seen to end on it or behind it, even from far round towards the sides.
        var face = PagodaBody.OnCabinet(180, 0, 282);
        cage.Part(N.CageRotationBase).Shape(Wood, mesh => At(mesh, face, () =>
        {
            mesh.Block(new(0, Height / 2 + 6, Depth / 2), new(Width + 24, 12, Depth + 6), 1.5f, 3);
            mesh.Block(new(0, -Height / 2 - 6, Depth / 2), new(Width + 24, 12, Depth + 6), 1.5f, 3);
            mesh.Block(new(Width / 2 + 6, 0, Depth / 2), new(12, Height + 24, Depth + 6), 1.5f, 3);
            mesh.Block(new(-Width / 2 - 6, 0, Depth / 2), new(12, Height + 24, Depth + 6), 1.5f, 3);
            mesh.Block(new(0, 0, Depth / 2 - 8), new(8, Height, Depth - 16), 1, 2);
        })).Shape(Dark, mesh => At(mesh, face, () => mesh.Block(new(0, 0, 4), new(Width, Height, 4), 0.5f, 2)))
            .Shape(Brass, mesh => At(mesh, face, () => mesh.Lathe($"M0 {Height / 2 + 12} L10 {Height / 2 + 12} L10 {Height / 2 + 30} L0 {Height / 2 + 30}", 12)));

        cage.Part(N.Cylinder_001);
        // Each door folds in two, as a screen does: the leaf on the hinge swings round until it lies back beside the frame, while
        // the outer leaf, hinged to its edge, folds back towards the opening; opened, the pair stands as a V against the wall beside
        // the opening, the inner leaf on its hinge at the frame and the outer one out from their joint. Folded flat on each other
        // they were seen as one plain door standing off the frame.
        const float Leaf = (Width / 2 - 5) / 2, Joint = 4 + Leaf + 0.5f, Swing = 186, Fold = 135;
        foreach (var (name, fold, sign) in new[] { (N.cupboardDoor1, "cupboardFold1", -1f), (N.cupboardDoor2, "cupboardFold2", 1f) })
        {
            // The hinge pin stands on the front edge of the frame, level with the door's face, so that the leaf swings out clear of
            // the stile instead of through it; the leaf lies back from the pin into the opening.
            var hinge = face.Moved(sign * Width / 2, 0, Depth + 5);
            var door = cage.Hang(name, hinge, leaf: -sign * hinge.Right).Opens(Swing, 1.4f, eased: false).Leaf;
            door.Own(Wood, mesh => mesh.Block(new(sign * (4 + Leaf / 2), 0, -3), new(Leaf, Height - 2, 6), 1.2f, 3))
                .Own(Pack.Band, mesh => mesh.Block(new(sign * (4 + Leaf / 2), 0, 0.2f), new(Leaf - 16, Height - 26, 1), 0.3f, 4))
                .Own(Brass, mesh =>
                {
                    // The pin and the door's own knuckle; the frame carries the two either side of it.
                    mesh.Tube([new(0, -Height / 2 + 2, 0), new(0, Height / 2 - 2, 0)], 2, 8);
                    mesh.Tube([new(0, -14, 0), new(0, 14, 0)], 3.4f, 10);
                    mesh.Block(new(sign * 3, 0, -1.5f), new(6, 26, 3), 0.5f, 1);
                    // The fold's pin on the leaves' faces, so that the outer leaf folds round onto the inner one's face.
                    mesh.Tube([new(sign * Joint, -Height / 2 + 4, 0), new(sign * Joint, Height / 2 - 4, 0)], 1.6f, 8);
                    foreach (float y in new[] { -Height / 3, Height / 3 })
                        mesh.Tube([new(sign * Joint, y - 10, 0), new(sign * Joint, y + 10, 0)], 2.6f, 10);
                })
                // The door is taken by its outer half, round the knob, where it runs along with the hand from the first.
                .Box(new(sign * (Width / 4 + 15), 0, 0), new(Width / 2 - 32, Height, 18));
            var outer = new Part(cage, new SceneObject(fold, cage[name])).At(hinge.World(-sign * Joint, 0), hinge.Rotation)
                .Own(Wood, mesh => mesh.Block(new(sign * (0.5f + Leaf / 2), 0, -3), new(Leaf, Height - 2, 6), 1.2f, 3))
                .Own(Pack.Band, mesh => mesh.Block(new(sign * (0.5f + Leaf / 2), 0, 0.2f), new(Leaf - 16, Height - 26, 1), 0.3f, 4))
                .Own(Brass, mesh => mesh.Tube([new(0, -10, 0), new(0, 10, 0)], 2.6f, 10));
            TurnsWith.Geared(outer, cage[name], hinge.Up, hinge.Up, -Fold / Swing);
            CupboardPull(cage, outer, cage[name], hinge.Up, sign);
            cage.Part(N.CageRotationBase).Shape(Brass, mesh =>
            {
                foreach (float y in new[] { -Height / 3, Height / 3 })
                    mesh.Tube([hinge.At(0, y - 14), hinge.At(0, y + 14)], 3.4f, 10);
            });
        }

        var gemSpot = face.Moved(-Width / 4, -20, 12);
        cage.Gem(N.gem1, N.gem1Zoom1, gemSpot, Brass, 11, touchDepth: 40);
        var shelf = face.Moved(Width / 4, -10, 10);
        // It hangs by its ring on a peg in the cupboard's back; the peg stands in a rosette and ends in a knob, so that left bare it
        // reads as a hook screwed to the back and not as a crumb of gold in the dark.
        cage.Pickup(N.trianglePiece1, shelf, Bounds.Around(new(0, 0, 6), new(76, 70, 24)), item: Triangle);
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => At(mesh, shelf, () =>
        {
            mesh.Disc(new(0, 2, -4), "M0 -2.5 L13 -2.5 L15 -1.2 L13 0 L0 0", 24);
            mesh.Tube([new(0, 2, -4), new(0, 2, 9)], 2.5f, 10);
            mesh.Ball(new(0, 2, 9.5f), 4, 10);
        }));
        Zoom.Frame(cage, N.cupboardZoom, N.camCupboard, face, new(Width + 90, 220), depth: 80);
        // The folded right door stands out beside the frame, and must stand clear of the inventory bar.
        Zoom.Aside(cage, N.camCupboard, face.World(0, 0), 0.07f, farther: 1.1f);
    }

    /// <summary>How far a cupboard door's pull runs along its track, in millimetres, and over how much of the door's swing.</summary>
    const float PullTravel = 30, PullDegrees = 30;

    /// <summary>
    /// The pull on a cupboard door's outer leaf, by its free edge: an upright ivory bar, long across the way it runs, on a slide in a
    /// brass track that runs out towards the door's hinge to a stop, with a double chevron engraved under it pointing that way. A
    /// round knob there read as a button to press; the bar in its track is seen to be drawn sideways, and it runs along the track
    /// to its stop as the door begins to fold open under the hand.
    /// </summary>
    static void CupboardPull(CageBuilder cage, Part leaf, SceneObject door, Vector3 hingeAxis, float sign)
    {
        const float Home = 46, Stop = Home - PullTravel - 4;
        float middle = (Home + Stop) / 2;
        leaf.Own(Brass, mesh =>
            {
                // The track: a plate with a raised lip either side of its slot, and a stop block at its outer end; the plate runs down
                // under the slot to carry the chevrons clear of the panel's pattern.
                mesh.Block(new(sign * middle, -8, 1.2f), new(PullTravel + 18, 30, 1.2f), 0.4f, 1);
                foreach (float y in new[] { -4.2f, 4.2f })
                    mesh.Block(new(sign * middle, y, 2.2f), new(PullTravel + 16, 2.4f, 1.4f), 0.4f, 1);
                mesh.Block(new(sign * (Stop - 3), 0, 3), new(4, 14, 4), 0.6f, 1);
            })
            .Own(Dark, mesh => mesh.Block(new(sign * middle, 0, 1.9f), new(PullTravel + 14, 6, 0.2f), 0.1f, 1))
            .Own(Ivory, mesh =>
            {
                // Two chevrons under the track, pointing along it towards the stop.
                for (int k = 0; k < 2; k++)
                {
                    float tip = Stop + 8 + k * 11;
                    mesh.Tube([new(sign * (tip + 7), -11.5f, 1.9f), new(sign * tip, -17, 1.9f), new(sign * (tip + 7), -22.5f, 1.9f)], 1.7f, 6);
                }
            });
        var pull = new Part(cage, new SceneObject(leaf.Body.Name + "Pull", leaf.Body)).At(leaf.Body.ToWorld(new Vector3(sign * Home, 0, 0) * 0.001f), leaf.Body.Rotation)
            .Own(Brass, mesh =>
            {
                mesh.Block(new(0, 0, 2.4f), new(8, 4, 1.6f), 0.4f, 1);
                mesh.Tube([new(0, 0, 2), new(0, 0, 9)], 2.2f, 10);
            })
            .Own(Ivory, mesh =>
            {
                mesh.Tube([new(0, -21, 11), new(0, 21, 11)], 3.6f, 12);
                mesh.Ball(new(0, -21, 11), 3.6f, 10);
                mesh.Ball(new(0, 21, 11), 3.6f, 10);
            });
        pull.Body.Add(new PullSlide(door.Name, door.LocalRotation, door.Parent is { } parent ? parent.Rotation.Inverse().Turn(hingeAxis) : hingeAxis,
            new Vector3(-sign * PullTravel * 0.001f, 0, 0), PullDegrees));
    }

    /// <summary>
    /// Slides a door's pull along its track, in its leaf's space, as the door turns from shut through the given degrees about its
    /// hinge. It reads the door and writes only the pull.
    /// </summary>
    sealed class PullSlide(string door, Quaternion shut, Vector3 axis, Vector3 travel, float degrees) : Component
    {
        SceneObject? target;
        Vector3 rest;
        bool placed;

        protected override void OnCopied() => (target, placed) = (null, false);

        protected override void OnLateUpdate()
        {
            if (!placed)
                (rest, placed) = (Owner.LocalPosition, true);
            if (target is null || target.IsDestroyed)
            {
                target = OwnCage.Find(Owner, body => body.Name == door);
                if (target is null)
                    return;
            }
            var turn = target.LocalRotation * shut.Inverse();
            float turned = MathF.Abs(2 * MathF.Atan2(Vector3.Dot(new(turn.X, turn.Y, turn.Z), axis), turn.W) / Maths.DegreesToRadians);
            Owner.LocalPosition = rest + travel * Math.Clamp(turned / degrees, 0, 1);
        }
    }

    // The other two gems: under the lower roof's back corner bell, and set into the plinth's rim on the right.
    static void Gems(CageBuilder cage)
    {
        cage.Gems(Brass, 10,
            (N.gem2, N.gem1Zoom2, Spot.OnCylinder(306, 160, PagodaBody.GalleryTop + 22).Moved(0, 0, 4)),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(PagodaBody.PlinthRadius, -60, 30)));
    }

    static void Note(CageBuilder cage)
    {
        var ledge = Spot.OnCylinder(392, 160, PagodaBody.PlinthTop);
        cage.Part(N.Cylinder_030);
        cage.Letter(N.note, ledge.World(0, 0), Rotations.Looking(ledge.Right, Vector3.UnitY));
    }

    static void Items(CageBuilder cage)
    {
        // The items in hand are in bright gold, which keeps its colour in the small dark ring of the inventory where brass goes grey;
        // the tile carries its corner of the picture in shapes of its own, since the icon shows no painting.
        var gold = Finishes.Gold;
        cage.Part(N.itemCenterDoorKey).Own(gold, CentreKey).Own(Enamel, CentreKeyStar);
        cage.Part(N.itemStarKey).Own(gold, StarKey).Own(StarKeyGlint, StarKeyStone);
        cage.Part(N.itemTriangle1).Own(gold, Triangle);
        cage.Part(N.itemTriangle2).Own(gold, Triangle);
        cage.Part(N.itemPuzzlePiece).Own(gold, TileBacking).Own(Finishes.Plain(0x2a4a7e, 0.5f), mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(4, -4, 3.2f), new(Tile - 12, Tile - 12, 0.8f), 0.2f, 2)))
            .Own(Finishes.Plain(0xb0843c, 0.5f), mesh => mesh.With(Spot.AsSeen, () =>
            {
                mesh.Block(new(0, Tile / 2 - 5, 3.2f), new(Tile - 4, 8, 1), 0.3f, 2);
                mesh.Block(new(-Tile / 2 + 5, 0, 3.2f), new(8, Tile - 4, 1), 0.3f, 2);
            }))
            .Own(Finishes.Plain(0x9a2020, 0.5f), mesh => mesh.With(Spot.AsSeen, () =>
            {
                for (int i = 0; i < 4; i++)
                    mesh.Ball(new(-12 + i * 11, Tile / 2 - 5, 4), 1.8f, 6);
            }))
            .Own(Finishes.Plain(0x1a5a6a, 0.5f), mesh => mesh.With(Spot.AsSeen, () =>
            {
                for (int i = 0; i < 4; i++)
                    mesh.Ball(new(-Tile / 2 + 5, 12 - i * 11, 4), 1.8f, 6);
            }));
        // A bold plain bow, unlike the centre key's star.
        cage.Part(N.itemKey).Own(gold, mesh => mesh.DoorKey(60, bow: 4.6f));
        cage.TouchSlots();
    }

    static void Sounds(CageBuilder cage)
    {
        for (int i = 1; i <= 6; i++)
            cage[N.doorStarList[i - 1]].Add(Mechanisms.Iris());
        foreach (var name in new[] { N.mainDoorRotator, N.starKeyPlacer })
            cage[name].Add(Mechanisms.Rotator());
        cage[N.Doors].Add(Mechanisms.Door());
    }

    static void At(MeshBuilder mesh, Spot spot, Action draw) =>
        mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), draw);

    static List<Vector2> Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => (i % 2 == 0 ? outer : inner) * Outline.Direction(MathF.PI / 2 + MathF.PI * i / points))];

    static List<Vector2> Closed(List<Vector2> outline) => [.. outline, outline[0]];
}
