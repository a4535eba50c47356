using Orvane.Core;
using N = Orvane.Core.LevelBase3.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level3Cage
{
    // The left side: a drawer whose face has a star lock and a gauge of four tubes; turning the star key pushes the tubes up and
    // then runs the drawer out, so that its top with four sliding levers and a round door clears the wall.
    static void StarDrawer(CageBuilder cage)
    {
        // The levers' stops stand far enough apart to be set by a hand that is seen aslant, and the drawer runs out far enough to
        // bare all four.
        const float Width = 360, Height = 156, Depth = 140, Out = 124, LeverPitch = 30;
        var face = PagodaBody.OnCabinet(90, 0, 251).Moved(0, 0, 6);
        var centre = face.Moved(0, 0, -Depth / 2);
        cage.Drawer(N.empLeftBox, centre).Opens(Out, 1.6f);
        var box = cage.Part(N.leftBox).At(centre.World(0, 0), centre.Rotation);
        box.Own(Wood, mesh => mesh.Block(Vector3.Zero, new(Width, Height, Depth), 3, 5))
            .Own(Brass, mesh => mesh.Block(new(0, 0, Depth / 2 - 1), new(Width - 14, Height - 14, 3), 1, 4))
            .Own(Enamel, mesh => mesh.Block(new(0, Height / 2 + 0.2f, 10), new(Width - 20, 1, Depth - 40), 0.3f, 4));

        var top = new Spot(face.At(0, Height / 2, 0), face.Right, -face.Out, face.Up);
        var gauge = face.Moved(0, 0, 2);
        cage.Part(N.empLevers).At(top.World(0, 0), top.Rotation);
        cage.Part(N.empMovingTubes).At(gauge.World(0, 0), gauge.Rotation);
        for (int n = 1; n <= 4; n++)
        {
            float x = 10 + (n - 1) * 46;
            // The gauge: a glazed slot in a brass bezel, the red column rising in it to its lever's stop, and an engraved arrow
            // up to the lever it reads for, so that the column reads as a reading and not as one more slider.
            box.Shape(Dark, mesh => At(mesh, gauge, () =>
            {
                mesh.Block(new(-x, -2, 0), new(12, 116, 2), 0.3f, 5);
                mesh.Tube([new(-x, 60, 1), new(-x, 74, 1)], 1.6f, 6);
                mesh.Tube([new(-x, 74, 1), new(-x - 5, 68, 1)], 1.6f, 6);
                mesh.Tube([new(-x, 74, 1), new(-x + 5, 68, 1)], 1.6f, 6);
            }));
            box.Shape(Brass, mesh => At(mesh, gauge, () => mesh.Wire(Closed([new(-x - 8, -62), new(-x + 8, -62), new(-x + 8, 58), new(-x - 8, 58)]), 1.8f, 1.5f)));
            // Each stop of the gauge bears the numeral of the lever's stop it stands for, the same on both and as tall as the stops'
            // pitch allows, so that it reads at the drawer's view, where dots and notches ran together.
            box.Shape(Ivory, mesh => At(mesh, gauge, () =>
            {
                for (int k = 0; k < 4; k++)
                    StopNumeral(mesh, new(-x + 21, -30 + k * 25, 0.4f), k, 19);
            }));
            int answer = Level3.leverSolution[n - 1];
            // A red column with a pointed head, pointing at the pips of its stop: no knob, since nothing here is to be taken hold of.
            // It rises as the star key turns, as far as its lever's answer.
            cage.Slider(N.movingTubeList[n - 1], new Run(gauge, new(x, -54), new(0, 24 + answer * 25)), height: 3, seconds: 1.2f)
                .Own(Finishes.RedWax, mesh =>
                {
                    mesh.Tube([new(0, -10, 0), new(0, -1, 0)], 4, 10);
                    mesh.Plate([new(-8, -3.5f), new(8, 0), new(-8, 3.5f)], -1, 2, 0.4f);
                });

            // The lever on the top, right above its tube: stop 0 at the front edge, stop 3 towards the wall.
            var slot = top.Moved(x, 18);
            var run = new Run(top, new(x, 18), new(0, 3 * LeverPitch));
            box.Slot(run, margin: 8.5f, depth: 2);
            // The top is seen aslant, and the view looks down on it steeply enough that its numerals read as those on the face do.
            box.Shape(Ivory, mesh => At(mesh, slot, () =>
            {
                for (int k = 0; k < 4; k++)
                    StopNumeral(mesh, new(21, k * LeverPitch, 0.4f), k, 22);
            }));
            cage.Slider(N.leverList[n - 1], run, height: 1, lever: true).Own(Brass, mesh => mesh.Block(new(0, 0, 1), new(20, 12, 3), 0.8f, 2));
            // The knob belongs to the touch area, so that what the finger takes hold of is what it sees.
            cage.Part(N.leverUseList[n - 1]).At(run.World(1), run.Face.Rotation).Box(new(0, 0, 10), new(40, 30, 30)).Knob(7, seat: 2.5f)
                .DraggedAlong(run.Offset);
        }

        // A steel rod from the star lock along under the gauge, rising to the foot of each column, so that the columns are seen
        // to wait on the lock and not on a touch of their own; in ivory, the face's colour for what is to be read, it ran on from the
        // lock's arrow and read as a drawing of how to turn it.
        new Part(cage, new SceneObject("gaugeRod", cage[N.leftBox])).At(gauge.World(0, 0), gauge.Rotation).Own(Finishes.Steel, mesh =>
        {
            mesh.Tube([new(LockAcross, -40, 1), new(LockAcross, -70, 1), new(-148, -70, 1)], 2, 6);
            for (int n = 1; n <= 4; n++)
                mesh.Tube([new(-10 - (n - 1) * 46, -70, 1), new(-10 - (n - 1) * 46, -63, 1)], 2, 6);
        });

        GaugePawls(cage, gauge);

        // The star lock on the drawer's face, and the key that goes into it.
        var lockSpot = face.Moved(-LockAcross, LockUp, 2);
        // How far out of the lock's face the star key's face stands, pushed home.
        const float KeyIn = 8;
        cage.Part(N.empStarKeyPlacer).At(lockSpot.World(0, 0), lockSpot.Rotation);
        // The lock turns about the bar of the key set in it, which the hand circles: the drawer is seen from above, so a centre on
        // the face would stand on screen a finger's breadth above the key, and a hand circling the key would turn it back and forth.
        const float KeyBar = KeyIn + StarKeyBarHeight;
        var placer = cage.Part(N.starKeyPlacer).At(lockSpot.World(0, 0, KeyBar), lockSpot.Rotation);
        var onFace = Matrix4x4.CreateTranslation(0, 0, -KeyBar);
        placer.Own(Brass, mesh => mesh.With(onFace, () => mesh.Disc(Vector3.Zero, "M0 -6 L40 -6 L44 -3 L42 0 L0 0", 48, flutes: (a, p) => p.X > 36 ? MathF.Max(0, MathF.Cos(a * 10)) * 3 : 0)))
            // On the face the player sees, an ivory outline round a dark star, so that the star key's place shows across the drawer.
            .Own(Dark, mesh => mesh.With(onFace, () => mesh.Plate(Star(5, 32, 14), 6.1f, 6.5f, 0.2f)))
            .Own(Ivory, mesh => mesh.With(onFace, () =>
            {
                mesh.Ball(new(0, 38, 7), 3.5f, 10);
                mesh.Wire(Closed(Star(5, 34, 15)), 1.3f, 6.6f);
            }))
            .Box(new(0, 0, -4 - KeyBar), new(96, 96, 10));
        placer.Turn(lockSpot.Out, 360, 2.4f, eased: false);
        // Round the lock, clear of the key's bar as it sweeps, an arrow of the whole turn clockwise, from beside the rod back round
        // to a bar there: a player who stops at a quarter or a half turn sees how far the key has still to go. Its two ends meet
        // below the key, where a plain head was read the wrong way round, so the head is bold and a chevron over the top repeats
        // the way.
        new Part(cage, new SceneObject("lockArrow", cage[N.leftBox])).At(lockSpot.World(0, 0), lockSpot.Rotation)
            .Own(Ivory, mesh => mesh.With(Spot.AsSeen, () =>
                mesh.TurnArrow(Vector2.Zero, LockArrow, 258, -336, 0.6f, 3.2f, tick: false, stop: true, head: 1.5f, chevron: true)));
        cage.Part(N.empStarKeyPlaced).At(lockSpot.World(0, 0), lockSpot.Rotation);
        // Its star lies nearly flush and its bar spans the lock, with a knurled ivory grip at each end well off the axis. Only the
        // grips and the star's arm tips are what the finger meets: a hand begun on the hub circles nothing, and the key turned
        // wildly or not at all under it, so the hub is a plain dark nut over the star that takes no hold and is seen not to.
        var key = cage.Key(N.starKeyPlaced, lockSpot.Moved(0, 0, KeyIn), Brass, reach: 32, degrees: 0, grip: StarKeyGrip(1),
            facingOut: true, shape: mesh =>
            {
                PlacedStarKey(mesh);
                // An enamel star let into its face, since the plain brass face, turned to the eye, mirrors only the dark.
                mesh.Use(Enamel).Plate(Star(5, 24, 10), 5, 5.8f, 0.3f);
                // The nut on the hub, dark and smooth, where nothing is to be taken hold of.
                mesh.Use(Dark).With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, StarKeyBarHeight - 1), () =>
                    mesh.Lathe("M0 0 L7.5 0 L7.5 5 L6 6.5 L0 6.5", 6));
                mesh.Use(Ivory);
                foreach (float x in new[] { -1f, 1f })
                {
                    // A barrel knurled along its length, the hand's place, between a brass collar and a brass cap.
                    mesh.With(Matrix4x4.CreateRotationZ(-x * MathF.PI / 2) * Matrix4x4.CreateTranslation(x * StarKeyGripFrom, 0, StarKeyBarHeight), () =>
                        mesh.Lathe($"M0 0 L6.4 0 L7 1.5 L7 {StarKeyBar - StarKeyGripFrom - 1.5f} L6.4 {StarKeyBar - StarKeyGripFrom} L0 {StarKeyBar - StarKeyGripFrom}", 36,
                            flutes: (a, p) => p.X > 6.8f ? 1.1f * MathF.Abs(MathF.Cos(a * 10)) : 0));
                }
                mesh.Use(Brass);
                foreach (float x in new[] { -1f, 1f })
                {
                    mesh.With(Matrix4x4.CreateRotationZ(-x * MathF.PI / 2) * Matrix4x4.CreateTranslation(x * (StarKeyGripFrom - 3), 0, StarKeyBarHeight), () =>
                        mesh.Lathe("M0 0 L5 0 L5.6 1 L5.6 3 L0 3", 16));
                    mesh.With(Matrix4x4.CreateRotationZ(-x * MathF.PI / 2) * Matrix4x4.CreateTranslation(x * StarKeyBar, 0, StarKeyBarHeight), () =>
                        mesh.Lathe("M0 0 L6 0 L6 2 L4 4 L0 4.5", 16));
                }
            });
        key.Box(StarKeyGrip(-1).Centre, StarKeyGrip(-1).Size);
        // The star's five arm tips, well off the hub, where a hand circling the star itself takes it.
        for (int arm = 0; arm < 5; arm++)
        {
            var tip = 23 * Outline.Direction(MathF.PI / 2 + MathF.Tau * arm / 5);
            key.Sphere(new(-tip.X, tip.Y, -3), 8);
        }

        // A round brass box on the drawer's top, over the left corner, holds the second triangle; its lid is hinged on the side
        // away from the levers and lifts to stand upright, so that it neither sweeps over them nor leaves the drawer's top.
        const float Lid = 42, Rim = 10;
        var pocket = top.Moved(-110, 46, 0);
        box.Shape(Dark, mesh => At(mesh, pocket, () => mesh.Disc(new(0, 0, 0.2f), "M0 -0.8 L37 -0.8 L37 0 L0 0", 40)))
            .Shape(Brass, mesh => At(mesh, pocket, () => mesh.Disc(Vector3.Zero, $"M37 0 L37 {-Rim} L{Lid} {-Rim} L{Lid} 0", 48)));
        cage.Pickup(N.trianglePiece2, pocket.Moved(0, 0, 1), Bounds.Around(new(0, 0, 4), new(70, 64, 14)), item: Triangle);
        var pin = pocket.Moved(-Lid, 0, Rim + 1.5f);
        box.Shape(Brass, mesh => At(mesh, pin, () =>
        {
            foreach (float y in new[] { -15f, 15f })
                mesh.Tube([new(0, y - 7, 0), new(0, y + 7, 0)], 2.4f, 10);
        }));
        var round = cage.Hang(N.rotatingDoor, pin, leaf: pin.Right).Opens(100, 1.2f).Leaf;
        round.Own(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(-Lid, 0, 0), () => mesh.Disc(new(0, 0, -1.5f), $"M0 -3 L{Lid - 2} -3 L{Lid} -1.5 L{Lid - 2} 0 L0 0", 48)))
            .Own(Pack.Band, mesh => mesh.With(Matrix4x4.CreateTranslation(-Lid, 0, 1.6f), () => mesh.Disc(Vector3.Zero, $"M0 -0.4 L{Lid - 8} -0.4 L{Lid - 8} 0 L0 0", 40)))
            .Own(Brass, mesh => mesh.Block(new(-2 * Lid - 2, 0, 0), new(8, 14, 2.4f), 0.8f, 1))
            .Own(Brass, mesh => mesh.Tube([new(0, -7.5f, 0), new(0, 7.5f, 0)], 2.6f, 10));

        // Under the opening a shelf on two brackets, with a runner along it under each end of the drawer: run out, the drawer is
        // seen to stand on it and not to hang from the wall.
        var sill = PagodaBody.OnCabinet(90, 0, 168);
        const float Reach = Out + 16;
        cage.Part(N.CageRotationBase).Shape(Wood, mesh => At(mesh, sill, () => mesh.Block(new(0, -5, Reach / 2), new(Width + 28, 10, Reach), 1.5f, 3)))
            .Shape(Brass, mesh => At(mesh, sill, () =>
            {
                mesh.Block(new(0, -5, Reach + 1), new(Width + 32, 12, 3), 0.8f, 2);
                foreach (float x in new[] { -Width / 2 + 30, Width / 2 - 30 })
                {
                    mesh.Block(new(x, 2.4f, Reach / 2 + 2), new(10, 4.8f, Reach - 4), 0.8f, 1);
                    // A bracket: an arm under the shelf, a strut up to it from a plate on the wall, and a knob where the two meet.
                    mesh.Block(new(x, -13, Reach / 2 - 2), new(8, 6, Reach - 8), 0.8f, 1);
                    mesh.Tube([new(x, -72, 2), new(x, -15, Reach - 14)], 3.2f, 8);
                    mesh.Block(new(x, -44, 3), new(12, 64, 6), 1, 2);
                    mesh.Ball(new(x, -15, Reach - 10), 4.5f, 10);
                }
            }));

        // The drawer runs on two guides in the gaps at its ends, clear of the levers that pass over its top.
        foreach (var (name, x) in new[] { (N.leftBoxTopRotator, -Width / 2 - 3f), (N.leftBoxBottomRotator, Width / 2 + 3f) })
        {
            var rail = face.Moved(x, -Height / 2 + 20, -Depth / 2);
            cage.Part(name).At(rail.World(0, 0), rail.Rotation).Shape(Dark, mesh => mesh.Block(rail.At(0, 0, 0), new(Depth, 10, 4), 0.5f, 1));
        }
        DrawerFlap(cage, face, Width);

        // Steep enough that the levers' stops on the top stand a finger's breadth apart on screen, and no steeper, so that the lock
        // on the face, which the hand circles, is seen nearly round.
        Zoom.Frame(cage, N.starZoom, N.camStar, face.Moved(0, 20, -4), new(300, 200), depth: 150, tilt: 36);
        // The last lever, at the drawer's right end, would stand at the inventory bar's edge.
        Zoom.Aside(cage, N.camStar, face.World(0, 20), 0.07f);
    }

    /// <summary>
    /// A brass flap hung from the opening's lintel down to the shut drawer's top, so that the levers, which wait for the drawer, are
    /// out of sight until it runs out and not seen half under the lintel; the drawer's first millimetres tip it up and out to stand
    /// as a little canopy over the wall, clear of the knobs passing under it.
    /// </summary>
    static void DrawerFlap(CageBuilder cage, Spot face, float width)
    {
        const float Lintel = 356, Overlap = 4, Drop = 26.5f + Overlap, Tipped = 3;
        // On the wall's face over the opening's head, which it overlaps so that no sliver of the top shows above it, and in front
        // of the round box's rim, which stands out to the drawer's face.
        var hinge = PagodaBody.OnCabinet(90, 0, Lintel + Overlap).Moved(0, 0, 5);
        float up = Vector3.Dot(Rotations.About(hinge.Right, 90).Turn(-hinge.Up), hinge.Out) > 0 ? 90 : -90;
        var flap = new Part(cage, new SceneObject("drawerFlap", cage[N.CageRotationBase])).At(hinge.World(0, 0), hinge.Rotation)
            .Own(Brass, mesh =>
            {
                mesh.Block(new(0, -Drop / 2, -1), new(width + 8, Drop, 2), 0.5f, 1);
                mesh.Tube([new(-width / 2 - 4, 0, -1), new(width / 2 + 4, 0, -1)], 2, 8);
            })
            .Own(Pack.Band, mesh => mesh.Block(new(0, -Drop / 2, 0.1f), new(width - 20, Drop - 8, 0.4f), 0.2f, 1));
        TurnsWith.Tripped(flap, cage[N.empLeftBox], face.Out, 0, Tipped, hinge.Right, up);
    }

    /// <summary>
    /// A brass pawl across each gauge slot over its column's head, so that the columns are seen to be held and a drag on them to be
    /// in vain; the star key's first turn swings them all up out of the slots, before the quickest column has risen 3 mm.
    /// </summary>
    static void GaugePawls(CageBuilder cage, Spot gauge)
    {
        var quickest = cage[N.movingTubeList[Array.IndexOf(Level3.leverSolution, Level3.leverSolution.Max())]];
        for (int n = 1; n <= 4; n++)
        {
            // Pivoted beside the slot, the pawl reaches across it to the far side, where its tip rests on a little stop.
            float x = 10 + (n - 1) * 46;
            var pivot = gauge.Moved(x + 9, -42, 5);
            // Bright steel, across the black slot and the brass bezel, since brass on brass was not seen to hold anything.
            var pawl = new Part(cage, new SceneObject($"gaugePawl{n}", cage[N.leftBox])).At(pivot.World(0, 0), pivot.Rotation)
                .Own(Finishes.Steel, mesh =>
                {
                    mesh.Block(new(9, 0, 0), new(22, 6, 3.5f), 0.8f, 1);
                    mesh.Tube([new(0, 0, -4), new(0, 0, 2)], 3, 10);
                })
                .Own(Brass, mesh => mesh.Tube([new(0, 0, 2), new(0, 0, 3)], 2, 8));
            cage.Part(N.leftBox).Shape(Brass, mesh => At(mesh, gauge, () => mesh.Tube([new(-x + 10, -46, 1), new(-x + 10, -46, 4.5f)], 1.5f, 8)));
            TurnsWith.Tripped(pawl, quickest, gauge.Up, 0, 3, gauge.Out, 90);

            // Under the pawl's pivot, a red lamp in a brass cup that lights, as the pawl knocks, when the held column is pressed.
            var lampSpot = gauge.Moved(x + 10, -54, 1);
            cage.Part(N.leftBox).Shape(Brass, mesh => At(mesh, lampSpot, () => mesh.Tube([new(0, 0, 0), new(0, 0, 2.5f)], 4.6f, 12)));
            new Part(cage, new SceneObject($"gaugeLamp{n}", cage[N.leftBox])).At(lampSpot.World(0, 0), lampSpot.Rotation)
                .Own(HeldLamp, mesh => mesh.Ball(new(0, 0, 2.5f), 3.4f, 10));
            var leftBox = cage[N.leftBox];
            pawl.Body.Add(new PawlKnock(N.movingTubeList[n - 1], $"gaugeLamp{n}", leftBox.ToLocal(gauge.World(x, -60)), leftBox.ToLocal(gauge.World(x, 58)),
                0.1f, Vector3.UnitZ));
        }
    }

    /// <summary>Where the star lock's centre stands on the drawer's face, from its middle, in millimetres; and its arrow's radius,
    /// clear of the key's grips as they sweep round.</summary>
    const float LockAcross = 107, LockUp = 4, LockArrow = 63;

    /// <summary>
    /// The box round one grip of the star key's bar, <paramref name="side"/> 1 or -1, in the set key's own millimetres: its bar
    /// stands out over the lock, towards the finger, and the box is a fingertip across round the grip.
    /// </summary>
    static Bounds StarKeyGrip(float side) =>
        Bounds.Around(new(side * (StarKeyGripFrom + StarKeyBar + 6) / 2, 0, -StarKeyBarHeight - 2), new(StarKeyBar - StarKeyGripFrom + 14, 30, 30));

    /// <summary>The held column's lamp, lit.</summary>
    static readonly Material HeldLamp = Finishes.RedWax with { EmissionColor = new(1.6f, 0.12f, 0.08f, 1) };

    /// <summary>A stop's numeral, one to four, upright as seen and centred on the point given.</summary>
    static void StopNumeral(MeshBuilder mesh, Vector3 at, int stop, float height) =>
        mesh.With(Spot.AsSeen * Matrix4x4.CreateTranslation(at), () => mesh.Numeral(StopNumerals[stop], height, height * 0.17f, 1.2f));

    static readonly string[] StopNumerals = ["I", "II", "III", "IV"];
}
