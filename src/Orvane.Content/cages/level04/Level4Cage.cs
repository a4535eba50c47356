using Orvane.Core;
using N = Orvane.Core.LevelBase4.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Level 4: an onion-domed cage. On the right flank four dials each carry a piece of a vine that runs on across their frame;
/// set whole, they open the little doors over the ball's handle. At the back six pipped buttons, pressed from one pip to six, open
/// a little panel on the screwdriver; the screwdriver draws the screw from the box beside them, which holds the ball. Ball and
/// handle go into the maze engraved on the door; led through it, the ball opens the folding doors of the key box below. Two
/// rosewood shutters slide off the keyhole, and the key opens the door.
/// </summary>
public static partial class Level4Cage
{

    /// <summary>The crimson velvet that lines the niches, lit enough to show in their shade against the ivory and brass laid on it.</summary>
    internal static readonly Material Velvet = Finishes.Plain(0x96303f, 0.9f);

    /// <summary>
    /// Smoked amber glass, dark while the button is out, that lights up bright once it has gone in at its turn: the level scales
    /// this glow by how far the button is in, so a cap that springs back goes dark again.
    /// </summary>
    static readonly Material Amber = new(Shading.Plain)
    {
        Colour = Colour.Linear(0x603410),
        Roughness = 0.2f,
        EmissionColor = new Colour(1.15f, 0.5f, 0.08f, 1),
    };

    public static void Build(CageBuilder cage)
    {
        var body = new OnionBody(cage, Pack);
        body.Build();
        Floor(cage);
        Rotators(cage, body.OnDrum(90, 222));
        Buttons(cage, body.OnDrum(-62, 222), body.OnDrum(-128, 222), Amber);
        ScrewdriverBox(cage, body.OnDrum(168, 222));
        KeyBox(cage, body.OnDrum(0, 222));
        Door(cage, body);
        Gems(cage, body);
        Note(cage);
        Items(cage);
    }

    // An enamel floor with a brass rosette under the perch.
    static void Floor(CageBuilder cage) =>
        cage.Part(N.cageFloor).Shape(Enamel, mesh => mesh.Lathe("M0 383 L318 383 L318 384 L0 384", 96))
            .Shape(Brass, mesh => mesh.Lathe("M0 384 L40 384 C52 384 56 386 60 384.5 L0 384.5", 48, flutes: (a, p) => 6 * MathF.Cos(8 * a)));

    // A brass box proud of the drum. Its front drops open on a hinge along its foot, as a writing box's fall does, and lies level
    // on two brackets below, clear of the box; shut, a screw through the hasp at its head into the latch post above holds it.
    static void ScrewdriverBox(CageBuilder cage, Spot face)
    {
        const float Width = 150, Height = 150, Depth = 50;
        // The hinge's line runs under the box's foot, so that the fallen front lies below the box and not across its opening.
        const float HingeDrop = 3, Knuckle = 5, Post = Height / 2 + 12, Front = 146, Thick = 5;
        var box = cage.Part(N.ScrewdriverBox).At(face.World(0, 0), face.Rotation)
            .Own(Brass, mesh =>
            {
                mesh.Block(new(0, Height / 2 - 4, Depth / 2), new(Width, 8, Depth), 1.5f, 3);
                mesh.Block(new(0, -Height / 2 + 4, Depth / 2), new(Width, 8, Depth), 1.5f, 3);
                mesh.Block(new(Width / 2 - 4, 0, Depth / 2), new(8, Height, Depth), 1.5f, 3);
                mesh.Block(new(-Width / 2 + 4, 0, Depth / 2), new(8, Height, Depth), 1.5f, 3);
                // The latch post, standing on the box's head, that the screw bites into.
                mesh.Block(new(0, Post, Depth - 12), new(40, 24, 24), 2, 4);
                // The brackets the fallen front lies on: an arm out of the drum under each end of the hinge, braced from below.
                float under = -Height / 2 - HingeDrop - Thick / 2;
                foreach (float x in new[] { -Width / 2 + 22, Width / 2 - 22 })
                {
                    mesh.Block(new(x, under - 3.5f, 57), new(6, 7, 126), 1, 1.5f);
                    mesh.Tube([new(x, under - 32, -6), new(x, under - 5, 96)], 2.6f, 8);
                }
            })
            // Lined as the niches are, velvet on rosewood, so that its inside reads as the box's and not as a hole in the drum.
            .Own(Brass, mesh => mesh.Lining(new(0, 0, (2.5f + Depth) / 2), new(Width - 16, Height - 16, Depth - 2.5f), 2.5f, Velvet, Wood))
            .Own(Brass, mesh => mesh.Boss(new(0, -30, 5), "M0 0 L26 0 L28 4 L24 8 L0 6", 32));

        // The ball waits in a cup inside.
        var cup = face.Moved(0, -30, 14);
        cage.Pickup(N.BallPickup, cup, Bounds.Around(new(0, 0, 4), new(70, 70, 36)), item: mesh => mesh.Ball(Vector3.Zero, 12, 14));

        // Once the screw has dropped out of its hasp the front falls forward onto its brackets, its velvet-lined inside up.
        var hinge = face.Moved(0, -Height / 2 - HingeDrop, Depth + 3);
        var fall = cage.Hang(N.ScrewdriverBoxDoor, hinge, leaf: hinge.Up).Opens(90, 1.4f, after: 0.9f)
            .Plate(Brass, Front, Width - 4, Thick, bevel: 1.2f, corner: 6, gap: HingeDrop)
            .Barrel(box, Brass, Width - 10, Knuckle);
        // The middle of the front and of its hasp, from the hinge's line.
        float middle = HingeDrop + Front / 2, hasp = Post + Height / 2 + HingeDrop;
        fall.Leaf.Own(Pack.Band, mesh => mesh.Block(new(0, middle, 2.8f), new(Width - 24, Height - 24, 1), 0.3f, 6))
            .Own(Velvet, mesh => mesh.Block(new(0, middle, -2.8f), new(Width - 24, Front - 20, 1), 0.3f, 6))
            // The hasp: a tab up from the front's head over the latch post, with a hole for the screw.
            .Own(Brass, mesh => mesh.Block(new(0, hasp, 0), new(36, 40, Thick), 1.2f, 6))
            .Box(new(0, (hasp + 20) / 2, 0), new(Width, hasp + 20, 8));
        fall.Leaf.Own(Dark, mesh => mesh.Tube([new(0, middle - 12, 3.2f), new(0, middle + 12, 3.2f)], 1.2f, 4));
        // The pin through the knuckles, its ends showing past them.
        cage.Part(N.Cylinder).At(hinge.World(0, 0), Rotations.Looking(face.Right, face.Out))
            .Own(Brass, mesh => mesh.Tube([new(0, 0, -Width / 2 + 2), new(0, 0, Width / 2 - 2)], 2.4f, 10));

        var screwSpot = face.Moved(0, Post, Depth + 6);
        var screw = cage.Part(N.Screw).At(screwSpot.World(0, 0), screwSpot.Rotation);
        screw.Own(Brass, mesh => mesh.Boss(new(0, 0, 0), "M0 0 L9 0 C11 1 11 4 8 5 L0 5.5", 24))
            .Own(Dark, mesh => mesh.Block(new(0, 0, 5.4f), new(2.4f, 14, 1), 0.2f, 0.4f));
        screw.Unscrew(face.Out, -360, 14, 1.2f).MoveTo(Fall(screw, face), 0.6f);

        // The screwdriver stands out of the screw's slot, its fluted ivory handle towards the player.
        var driver = cage.Part(N.Screwdriver).At(screwSpot.World(0, 0, 5), screwSpot.Rotation);
        driver.Own(Ivory, mesh => ScrewdriverShape(mesh, handle: true))
            .Own(Brass, mesh => ScrewdriverShape(mesh, handle: false)).Box(new(0, 0, 70), new(48, 48, 120));
        driver.Unscrew(face.Out, -360, 14, 1.2f).MoveTo(Fall(driver, face), 0.6f);
        // The hand turns it round the screw's axis, as a key.
        driver.TurnedAbout(face.Out);
        driver.Body.Add(Mechanisms.Key());

        Zoom.Frame(cage, N.screwBoxZoom, N.camScrews, face.Moved(-10, 0), new(220, 170), depth: 70);
    }

    // Out of the hasp, the screw and its driver drop away down the front of the box.
    static Pose Fall(Part part, Spot face)
    {
        var turn = Rotations.About(face.Right, 50);
        return part.LocalPose(part.Body.Position + (face.Out * 40 - face.Up * 70) * 0.001f, turn * part.Body.Rotation);
    }

    // Below the door: a box with two pairs of folding doors over the cage key.
    static void KeyBox(CageBuilder cage, Spot face)
    {
        const float Width = 176, Height = 128, Depth = 34, Leaf = Width / 4 - 2;
        var box = cage.Part(N.keyBox).At(face.World(0, 0), face.Rotation);
        box.Own(Brass, mesh =>
        {
            mesh.Block(new(0, Height / 2 + 4, Depth / 2), new(Width + 20, 10, Depth), 1.5f, 3);
            mesh.Block(new(0, -Height / 2 - 4, Depth / 2), new(Width + 20, 10, Depth), 1.5f, 3);
            mesh.Block(new(Width / 2 + 6, 0, Depth / 2), new(10, Height + 8, Depth), 1.5f, 3);
            mesh.Block(new(-Width / 2 - 6, 0, Depth / 2), new(10, Height + 8, Depth), 1.5f, 3);
        }).Own(Brass, mesh => mesh.Lining(new(0, 0, (2 + Depth) / 2), new(Width, Height, Depth - 2), 2, Velvet, Wood));

        // Its bit, which hangs below the shank, rests on the velvet.
        var key = face.Moved(0, 0, 15.5f);
        // Its bow to the left as seen, the key set along so that bow and bit lie evenly across the box.
        var lying = cage.Part(N.Key).At(key.World(26, 0), Rotations.Looking(key.Right, key.Out));
        cage.Pickup(N.keyPickup, key, Bounds.Around(new(0, 0, 4), new(120, 84, 26)), shows: lying, item: mesh => KeyShape(mesh, 90));

        // Each outer leaf swings out on the frame; its inner leaf folds back against it.
        foreach (var (outer, inner, side) in new[] { (N.door3_1, N.door3_2, -1f), (N.door3_4, N.door3_3, 1f) })
        {
            var hinge = face.Moved(side * Width / 2, 0, Depth + 2);
            var pair = cage.Hang(outer, hinge, leaf: -side * hinge.Right).Opens(100, 1.2f).Plate(Wood, Leaf, Height - 4, 4, gap: 0);
            var first = pair.Leaf;
            first.Own(Brass, mesh => mesh.Tube([new(0, -Height / 2 + 4, 0), new(0, Height / 2 - 4, 0)], 2.6f, 8));
            first.Own(Brass, mesh => mesh.Leaf(new(side * Leaf * 0.5f, -30, 2.5f), new(side * Leaf * 0.5f, 30, 2.5f), Vector3.UnitZ, 16, 1.2f));

            var second = pair.Folding(cage.Part(inner), Leaf).Folds(165, 1.2f).Plate(Wood, Leaf, Height - 4, 4, gap: 1).Leaf;
            second.Own(Brass, mesh => mesh.Tube([new(0, -Height / 2 + 8, 2.2f), new(0, Height / 2 - 8, 2.2f)], 2, 8));
            second.Own(Ivory, mesh => mesh.Ball(new(side * (Leaf - 6), 0, 4), 4, 10));
        }
        Zoom.Frame(cage, N.topZoom2, N.camKeyPickup, face, new(240, 150), depth: 40);
    }

    // Three emeralds: on the drum between the key box and the dials, on the onion's lower ring at the back, and on the plinth.
    static void Gems(CageBuilder cage, OnionBody body)
    {
        var places = new[]
        {
            (N.gem1, N.gem1Zoom1, body.OnDrum(44, 226).Moved(0, 0, 2)),
            (N.gem2, N.gem1Zoom2, OnRing(OnionBody.OnionAt(OnionBody.RingsAt[0]), 191.25f)),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(420, 214, 36)),
        };
        cage.Gems(Brass, 10, places);
        // The dome's gem is clasped to its ring by two claws, so that it is seen to be held and not to float.
        var dome = places[1].Item3;
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateFromQuaternion(dome.Rotation) * Matrix4x4.CreateTranslation(dome.Origin), () =>
        {
            // Two claws bent round the ring behind the bezel, at its head and foot; each runs up past the bezel's rim and folds over
            // onto the stone's shoulder in front, as a setting's prongs hold a stone, leaving its table clear.
            foreach (float sign in new[] { -1f, 1f })
            {
                mesh.Block(new(0, sign * 15, -2), new(8, 5, 4), 1, 2);
                mesh.Block(new(0, sign * 11.25f, -6), new(8, 14, 4), 1, 2);
                mesh.Tube([new(0, sign * 15, -2), new(0, sign * 15, 3), new(0, sign * 13, 5.6f), new(0, sign * 9.6f, 5.4f)], 1.4f, 8);
            }
        }));
    }

    // Set on the onion's lower ring where a rib crosses it.
    static Spot OnRing(Vector2 ring, float degrees) => Spot.OnCylinder(ring.X + 3, degrees, ring.Y);

    /// <summary>
    /// The letter lies on the gallery's ledge outside the bars, on the brass moulding's outer face, which falls away gently from the
    /// chamfer at its inner edge to its rim: the only flat ground this close to the eye. The plinth's top is no ledge at all, the
    /// drum's foot standing over all of it but its bead row, and a letter laid there ran through the beads.
    /// </summary>
    static void Note(CageBuilder cage)
    {
        const float Scale = 0.65f;
        // The moulding's outer face, from just outside its chamfer to just inside its rim, and how far it falls across that.
        const float Inner = 350.5f, Outer = 389.5f, Fall = 378 - 374, Run = 390 - 350;
        float middle = (Inner + Outer) / 2;
        var ledge = Spot.OnCylinder(middle, 318, 378 - (middle - 350) * Fall / Run);
        var up = Vector3.Normalize(Vector3.UnitY * Run + ledge.Out * Fall);
        // The paper's underside stands half a millimetre over the letter's origin. Its touch box stands well above the thin sheet:
        // a press just over the letter, seen from above, passes it by on into the bars.
        cage.Letter(N.note, ledge.World(0, 0) - up * (0.5f * Scale / 1000), Rotations.Looking(Vector3.Cross(ledge.Right, up), up), scale: Scale,
            touch: (new(0, 16, 0), new(90, 36, 64)));
    }

    static void Items(CageBuilder cage)
    {
        // In hand the brass is bright gold, which keeps its colour in the inventory's small dark ring where brass goes dull brown.
        // The handle is seen side on there, foot, stem and knob, where end on it showed only its knob, as an egg.
        var gold = Finishes.Gold;
        cage.Part(N.itemBallHandle).Own(gold, mesh => HandleShape(mesh)).Own(Ivory, KnobShape);
        // The ball in satin gold: polished, a ball of metal mirrors the dark round it and shows as black.
        cage.Part(N.itemBall).Own(gold with { Roughness = 0.55f }, mesh => mesh.Ball(Vector3.Zero, 12, 20)).Own(Dark, mesh =>
        {
            // The socket, bored through, so that whichever side is turned to the eye shows it a little off the middle.
            foreach (float turn in new[] { MathF.PI / 2 - 0.6f, -MathF.PI / 2 + 0.6f })
                mesh.With(Matrix4x4.CreateRotationY(turn), () => mesh.Boss(new(0, 0, 11.3f), "M0 0 L3.4 0 L3.4 0.6 L0 0.6", 16));
        });
        cage.Part(N.itemKey).Own(gold, mesh => KeyShape(mesh, 60));
        cage.Part(N.itemScrewdriver).Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, -66), () => ScrewdriverShape(mesh, true)))
            .Own(gold, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, -66), () => ScrewdriverShape(mesh, false)));
        cage.TouchSlots();
    }
}
