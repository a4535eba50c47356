using Orvane.Core;
using N = Orvane.Core.LevelBase16.Names;
using static Orvane.Content.Kit.Stars;

namespace Orvane.Content;

// The bird feeder at the back: a lapis box with a bronze roof standing in a well in the ledge. Above the ledge its face shows
// the fourth group's number and, behind two little shutters that part up and down, that group's clue. Below the ledge, out of
// sight and out of reach behind a shield until the second group rises it out of the well, are its two drawers, each opened by
// a pair of key sliders that run outwards: the upper holds the cage key, the lower the fourth disc.
public static partial class Level16Cage
{
    /// <summary>The feeder's face radius and depth, its width, its foot and head at rest, and how far it rises.</summary>
    const float FeederFace = 340, FeederDepth = 90, FeederWidth = 200, FeederFoot = 225, FeederHead = 525, FeederRise = 120;

    /// <summary>The heights at rest of the upper and lower rows of the slider panel, and how far a key slider runs.</summary>
    const float UpperRow = 315, LowerRow = 255, KeySliderTravel = 50;

    static void Feeder(CageBuilder cage)
    {
        var face = Spot.OnCylinder(FeederFace, FeederDegrees, 0);
        var middle = face.Moved(0, (FeederFoot + FeederHead) / 2, -FeederDepth / 2);
        var feeder = cage.Part(N.birdFeeder).At(middle.World(0, 0), face.Rotation);
        float height = FeederHead - FeederFoot;
        // The box stands a little behind its face plates, so that the clue and the shutters find room between them.
        feeder.Drawn(Lapis, middle, Vector2.Zero, -2, mesh => mesh.Block(Vector3.Zero, new(FeederWidth, height, FeederDepth - 4), 1.5f, 3));
        // The face above the ledge, with its clue window; the shutters run behind it.
        float windowFoot = 375, windowHead = 455, windowHalf = 17;
        feeder.Drawn(Bronze, face, Vector2.Zero, 0, mesh =>
        {
            mesh.Block(new(0, (ObservatoryBody.LedgeTop + 2 + windowFoot) / 2, 1.5f), new(FeederWidth - 8, windowFoot - ObservatoryBody.LedgeTop - 2, 3), 0.6f, 1);
            mesh.Block(new(0, (windowHead + FeederHead - 4) / 2, 1.5f), new(FeederWidth - 8, FeederHead - 4 - windowHead, 3), 0.6f, 1);
            mesh.Block(new(-(windowHalf + FeederWidth / 2 - 4) / 2, (windowFoot + windowHead) / 2, 1.5f), new(FeederWidth / 2 - 4 - windowHalf, windowHead - windowFoot, 3), 0.6f, 1);
            mesh.Block(new((windowHalf + FeederWidth / 2 - 4) / 2, (windowFoot + windowHead) / 2, 1.5f), new(FeederWidth / 2 - 4 - windowHalf, windowHead - windowFoot, 3), 0.6f, 1);
        });
        // The guides the shutters run in, up and down the window's sides.
        feeder.Drawn(Gold, face, Vector2.Zero, 3, mesh =>
        {
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                mesh.Tube([new(side * (windowHalf + 1.5f), windowFoot - 2, 0), new(side * (windowHalf + 1.5f), windowHead + 2, 0)], 1.6f, 8);
        });
        // A dowel under the window for a bird to stand on.
        feeder.Drawn(Bronze, face, new(0, 361), 3, mesh => mesh.Tube([new(-30, 0, 6), new(30, 0, 6)], 4, 10));
        CluePlate(feeder, face, new(0, (windowFoot + windowHead) / 2), -2.6f, 3, scale: 0.6f);
        NumberStars(feeder, face, new(0, 488), 3, 3, radius: 7);
        feeder.Shape(Bronze, mesh => Roof(mesh, face));
        feeder.Shape(Gold, mesh => mesh.Ball(face.At(0, FeederHead + 44, -FeederDepth / 2), 7, 12));

        foreach (var (name, from, travel) in new[] { (N.feederDoor1, (windowFoot * 3 + windowHead) / 4, -70f), (N.feederDoor2, (windowFoot + windowHead * 3) / 4, 66f) })
        {
            // Thin, between the clue and the face plate that it runs behind.
            var shutter = cage.Slider(name, new Run(face, new(0, from), new(0, travel)), height: -0.45f);
            shutter.Own(Bronze, mesh => mesh.Block(Vector3.Zero, new(2 * windowHalf + 14, 39, 0.9f), 0.2f, 1));
            // Flat, as it runs behind the face: ivory ribs to take it by at the edge where the shutters meet, and a gold arrow the
            // way it runs.
            float sense = MathF.Sign(travel);
            shutter.Own(Ivory, mesh =>
            {
                for (int rib = 0; rib < 3; rib++)
                    mesh.Block(new(0, -sense * (16 - rib * 3.5f), 0.3f), new(22, 1.8f, 0.7f), 0.2f, 1);
            });
            shutter.Own(Gold, mesh =>
            {
                mesh.Plate([new(0, sense * 9), new(-7, sense * 1), new(7, sense * 1)], 0.2f, 0.7f, 0.15f);
                mesh.Block(new(0, -sense * 3, 0.45f), new(4, 8.5f, 0.5f), 0.1f, 1);
            });
            // The area is as thin as the shutter and ends at the seam, so that from the raised feeder's view, which looks down on
            // the shutters, a press on the lower one's ribs at the seam takes that shutter rather than the upper one over it.
            shutter.Box(new(0, 0, 1), new(2 * windowHalf + 4, 39, 3));
        }

        // Beside the window, a lamp for each shutter, lit while it stands open, and an arrow the way it runs: with one open, the
        // other's dark lamp says that the clue is only half shown.
        float seam = (windowFoot + windowHead) / 2;
        foreach (var (name, sense) in new[] { (N.feederDoor1, -1f), (N.feederDoor2, 1f) })
        {
            var at = new Vector2(34, seam + sense * 22);
            feeder.Drawn(Dark, face, at, 3, mesh => mesh.Plate(Outline.Polygon(16, 6.5f), 0, 1, 0.3f));
            var lamp = new Part(cage, new SceneObject($"{name}Open", feeder.Body))
                .Drawn(GoalLamp, face, at, 3, mesh => mesh.Plate(Outline.Polygon(16, 5.5f), 0.4f, 1.6f, 0.3f));
            Telltale.Watching(lamp, name, Telltale.MovedFrom(cage[name], 30));
            feeder.Drawn(Ivory, face, new(-34, seam + sense * 22), 3, mesh =>
            {
                mesh.Block(new(0, -sense * 3, 0.6f), new(2.6f, 12, 1.2f), 0.3f, 0.5f);
                mesh.Plate([new(0, sense * 9), new(-5, sense * 2), new(5, sense * 2)], 0, 1.2f, 0.3f);
            });
        }

        // The slider panel, below the ledge at rest.
        feeder.Drawn(Bronze, face, new(0, (FeederFoot + ObservatoryBody.LedgeTop) / 2), 0, mesh =>
            mesh.Plate(Outline.RoundedRectangle(FeederWidth - 8, ObservatoryBody.LedgeTop - FeederFoot - 6, 3), 0, 3, 0.6f));
        Drawer(cage, N.keyDoor, N.keyPickup, face.Moved(0, UpperRow, 3), cage.Part(N.keyInCage), key: true, open: 56);
        // The lower drawer runs out further than the upper, so that its disc comes out from under the upper one's front, open
        // over it by then, and is seen from above.
        Drawer(cage, N.keyDoor2, N.keyPickup2, face.Moved(0, LowerRow, 3), cage.Part(N.key4), key: false, open: 62);
        var sliders = new[]
        {
            (N.keySlider1, N.keySliderHelp1, new Vector2(-46, UpperRow), -1f),
            (N.keySlider2, N.keySliderHelp2, new Vector2(46, UpperRow), 1f),
            (N.keySlider3, N.keySliderHelp4, new Vector2(-46, LowerRow), -1f),
            (N.keySlider4, N.keySliderHelp3, new Vector2(46, LowerRow), 1f),
        };
        foreach (var (slider, help, from, sense) in sliders)
        {
            var run = new Run(face, from, new(sense * KeySliderTravel, 0));
            feeder.Slot(run, width: 8, margin: 8, z: 3, rails: Gold);
            cage.Slider(slider, run, height: 4).Own(Bronze, mesh => mesh.Block(Vector3.Zero, new(16, 16, 3), 0.6f, 2));
            // The knob is the help area's own, which the finger holds the slider by.
            cage.Part(help).At(run.World(4), face.Rotation).Knob(7, Bronze).Box(new(0, 0, 10), new(30, 32, 28)).DraggedAlong(run.Offset);
        }
        feeder.Slide(Vector3.UnitY * FeederRise, 1.8f);
        feeder.Body.Add(Mechanisms.Drawer());
        // The second group's turret opens this feeder rather than itself, and the view flies from the one to the other: its two
        // stars light on its sleeve as the feeder rises, and the same two stars stand lit between the drawers that rise into view.
        var number = new Part(cage, new SceneObject($"{N.birdFeeder}Number", cage[N.cageBody]));
        NumberStars(number, Spot.OnCylinder(TurretRadius + 104, TurretDegrees[1], 382), Vector2.Zero, 1.8f, 1, radius: 7.4f, GoalLamp, pitch: 7 * 2.6f);
        Telltale.Watching(number, N.birdFeeder, Telltale.MovedFrom(feeder.Body, 2));
        NumberStars(feeder, face, new(0, (UpperRow + LowerRow) / 2), 3.2f, 1, radius: 5.5f, GoalLamp);

        // The well's bronze rim on the ledge, and the shield that keeps the panel out of reach while it is down there.
        cage.Part(N.cageBody).Drawn(Bronze, face.Moved(0, 0, -FeederDepth / 2), new(0, ObservatoryBody.LedgeTop), 0, mesh =>
        {
            float w = FeederWidth / 2 + 6, d = FeederDepth / 2 + 6;
            mesh.Tube([new(-w, 1, -d), new(w, 1, -d), new(w, 1, d), new(-w, 1, d), new(-w, 1, -d)], 4, 8);
        });
        Shield(cage[N.cageBody], face.Moved(0, (FeederFoot + ObservatoryBody.LedgeTop) / 2, 10), new(FeederWidth + 30, ObservatoryBody.LedgeTop - FeederFoot - 2, FeederDepth + 60));

        // Each area is the feeder's own width, above the ledge, and no deeper than the feeder and its drawers.
        Zoomed(cage, N.sliders2Zoom, N.camSliders2, face.Moved(0, 440), new(FeederWidth + 20, 180), depth: 40,
            new(0, (ObservatoryBody.LedgeTop + FeederHead + 44) / 2 - 440, -FeederDepth / 2 + 5), new(FeederWidth + 4, FeederHead + 44 - ObservatoryBody.LedgeTop, FeederDepth + 10));
        // The upper view takes in the upper drawer's row and, over it, the shutters of the clue, which the raised feeder carries up.
        Zoomed(cage, N.sliders2TopZoom, N.camSlider2Top, face.Moved(0, UpperRow + FeederRise + 78), new(FeederWidth + 20, 180), depth: 16,
            new(0, 0, 8), new(FeederWidth + 4, 200, 26), tilt: 34);
        Zoomed(cage, N.sliders2BottomZoom, N.camSlider2Bottom, face.Moved(0, LowerRow + FeederRise), new(FeederWidth + 20, 52), depth: 16,
            new(0, 0, 8), new(FeederWidth + 4, 72, 26), tilt: 42);
        Zoom.Camera(cage, N.camSlider2Help, face.Moved(0, (UpperRow + LowerRow) / 2 + FeederRise), new(FeederWidth + 30, 150), depth: 70, tilt: 32);
    }

    /// <summary>The feeder's pitched roof: two bronze slopes meeting at a ridge over its face and back.</summary>
    static void Roof(MeshBuilder mesh, Spot face)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.With(face.Frame(side * FeederWidth / 4 + side * 4, FeederHead + 20, -FeederDepth / 2), () =>
                mesh.With(Matrix4x4.CreateRotationZ(-side * 0.38f), () => mesh.Block(Vector3.Zero, new(FeederWidth / 2 + 24, 5, FeederDepth + 16), 1, 2)));
        }
        mesh.With(face.Frame(0, FeederHead + 40, -FeederDepth / 2), () => mesh.Block(Vector3.Zero, new(8, 8, FeederDepth + 18), 1, 3));
        mesh.With(face.Frame(0, FeederHead - 2, -FeederDepth / 2), () => mesh.Block(Vector3.Zero, new(FeederWidth + 6, 6, FeederDepth + 6), 1, 2));
    }

    /// <summary>
    /// A drawer in the slider panel, shut at the spot: a bronze front with an ivory pull and a tray behind it holding its prize,
    /// which the area over the tray hands out once it runs open.
    /// </summary>
    static void Drawer(CageBuilder cage, string name, string area, Spot front, Part prize, bool key, float open)
    {
        // It runs out, by the millimetres given, no further than leaves a part of its tray in the feeder, as a drawer keeps its
        // runners.
        const float Width = 76, Tall = 46, Deep = 74;
        var drawer = cage.Drawer(name, front);
        drawer.Part.Own(Bronze, mesh => mesh.Block(new(0, 0, 2), new(Width, Tall, 4), 0.8f, 2))
            .Own(Ivory, mesh => mesh.Ball(new(0, 0, 7), 4.5f, 12))
            // The tray's floor is high in the drawer, so that from above its prize shows over the front.
            .Own(Dark, mesh => mesh.Block(new(0, 0, -Deep / 2), new(Width - 6, 3, Deep), 0.4f, 1))
            .Own(Bronze, mesh =>
            {
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    mesh.Block(new(side * (Width / 2 - 4), Tall / 4 - 2, -Deep / 2), new(3, Tall / 2, Deep), 0.4f, 1);
                mesh.Block(new(0, Tall / 4 - 2, -Deep + 2), new(Width - 6, Tall / 2, 3), 0.4f, 1);
            });
        drawer.Opens(open, 1);
        var tray = front.Moved(0, 2, -Deep / 2);
        // Over the prize, which on the key's cradle stands higher.
        cage.Part(area).At(tray.World(0, key ? 14 : 6, 0), front.Rotation).Box(new(0, 0, 4), new(Width - 4, 30, Deep + 10));
        if (key)
        {
            // The key lies on a cradle as high as the front, so that from the feeder's first view it shows over the front, and a
            // lit rim round the cradle marks it until it is taken.
            drawer.Part.Own(Bronze, mesh => mesh.Block(new(0, 14, -Deep / 2 + 6), new(Width - 14, 22, 30), 0.6f, 2));
            prize.At(tray.World(0, Tall / 2 + 1, 6), Rotations.Looking(front.Right, front.Up) * Rotations.About(Vector3.UnitZ, 90)).Own(Gold, mesh => mesh.DoorKey(62));
            var rim = new Part(cage, new SceneObject($"{name}Lit", drawer.Part.Body))
                .Own(GoalLamp, mesh => mesh.Tube([new(-Width / 2 + 6, Tall / 2 + 3, -Deep / 2 - 10), new(Width / 2 - 6, Tall / 2 + 3, -Deep / 2 - 10),
                    new(Width / 2 - 6, Tall / 2 + 3, -Deep / 2 + 22), new(-Width / 2 + 6, Tall / 2 + 3, -Deep / 2 + 22), new(-Width / 2 + 6, Tall / 2 + 3, -Deep / 2 - 10)], 1.4f, 6));
            Telltale.Watching(rim, N.keyInCage, _ => true);
        }
        else
            prize.At(tray.World(0, 1, -2), Rotations.Looking(front.Up, -front.Out)).Own(Bronze, mesh => mesh.With(Matrix4x4.CreateScale(0.62f), () => DiscShape(mesh, -90)))
                .Own(StarLapis, mesh => mesh.With(Matrix4x4.CreateScale(0.62f), () => DiscFace(mesh)))
                .Own(Gold, mesh => mesh.With(Matrix4x4.CreateScale(0.62f), () => DiscLug(mesh, -90)));
    }

    /// <summary>An unseen box that the finger meets, at a spot of the cage's upright space, in millimetres, on a part of any turn.</summary>
    static void Shield(SceneObject part, Spot spot, Vector3 size)
    {
        var centre = part.ToLocal(spot.World(0, 0));
        var turn = Quaternion.Inverse(part.Rotation) * spot.Rotation;
        var local = Vector3.Abs(turn.Turn(size * 0.001f));
        part.Add(new BoxCollider(Bounds.Around(centre, local)));
    }
}
