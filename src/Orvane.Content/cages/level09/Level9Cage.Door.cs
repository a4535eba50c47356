using N = Orvane.Core.LevelBase9.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The cage door: a flat steel frame with bars, hinged on its left. Low on it the lock hides behind two walnut shutters; high on it
// a small compartment holds the first breaker behind two gates, each held by a latch on the other and freed by its own slider.
public static partial class Level9Cage
{
    /// <summary>The door's frame, its top low enough that the frame swings out under the roof's fascia.</summary>
    const float DoorHalf = 116, DoorBottom = 386, DoorTop = 805;

    /// <summary>
    /// How far the hinges' line stands out beyond the door's stile, and the radius of their knuckles: far enough that the door,
    /// folding back along the bars, carries the gates lying open on its face wide of the doorway's post.
    /// </summary>
    const float HingeOut = 24, Knuckle = 5;

    static void Door(CageBuilder cage, GirderBody body)
    {
        var front = body.OnGallery(0, 0).Moved(0, 0, 4);
        var doors = cage.Part(N.Doors).At(front.World(-DoorHalf - HingeOut, DoorBottom), Quaternion.Identity);
        DoorHinges(cage, doors, front);
        doors.Shape(Steel, mesh =>
        {
            mesh.Tube([front.At(-DoorHalf, DoorBottom), front.At(-DoorHalf, DoorTop), front.At(DoorHalf, DoorTop), front.At(DoorHalf, DoorBottom),
                front.At(-DoorHalf, DoorBottom)], 5, 8);
            for (float x = -DoorHalf + 24; x < DoorHalf - 10; x += 24)
                mesh.Tube([front.At(x, 480, -1), front.At(x, 690, -1)], 3, 6);
            foreach (float y in new[] { 480f, 690f })
                mesh.Tube([front.At(-DoorHalf, y), front.At(DoorHalf, y)], 4, 8);
            // Rivets down both stiles, as the girders have.
            for (float y = DoorBottom + 20; y < DoorTop - 10; y += 36)
            {
                mesh.Ball(front.At(-DoorHalf, y, 5), 2.4f, 6);
                mesh.Ball(front.At(DoorHalf, y, 5), 2.4f, 6);
            }
            // The lock's plate fills the door below the bars.
            mesh.With(Frame(front, 0, 433), () => mesh.Block(Vector3.Zero, new(2 * DoorHalf - 6, 90, 4), 1, 3));
        });
        doors.Shape(Copper, mesh => mesh.With(Frame(front, 0, 433, 3), () =>
        {
            mesh.Block(new(0, 34, 5), new(220, 6, 8), 0.8f, 1);
            mesh.Block(new(0, -34, 5), new(220, 6, 8), 0.8f, 1);
            // Stops at the rails' ends, where the shutters come to rest.
            foreach (float x in new[] { -110f, 110f })
                mesh.Block(new(x, 0, 6), new(4, 74, 10), 0.8f, 1);
        }));
        Gates(cage, front);
        Lock(cage, front.Moved(0, 433, 4));
        // Out and round to lie along the outside of the bars, so that from the front it is plainly open and clear of the bird's way.
        doors.Turn(Vector3.UnitY, 160, 2.2f).Body.Add(Mechanisms.Door());
    }

    // Two hinges on the door's left, each of three knuckles: the door's middle one on a strap from its stile, the outer two on
    // rods from the doorway's post, behind the hinges' line so that the door swings out and away from them.
    static void DoorHinges(CageBuilder cage, Part doors, Spot front)
    {
        float axis = -DoorHalf - HingeOut;
        var post = Spot.OnCylinder(GirderBody.JambRadius, GirderBody.JambDegrees, 0).Origin;
        foreach (float low in new[] { DoorBottom + 30, DoorTop - 80 })
        {
            var (from, to) = (front.At(axis, low), front.At(axis, low + 60));
            doors.Shape(Steel, mesh =>
            {
                mesh.Knuckles(from, to, Knuckle, 3, leaf: true);
                mesh.With(Frame(front, axis + HingeOut / 2, low + 30), () =>
                    mesh.Plate([new(-HingeOut / 2 - 1, -7), new(HingeOut / 2 + 1, -7), new(HingeOut / 2 + 1, 7), new(-HingeOut / 2 - 1, 7)], -2, 2, 0.5f));
            });
            cage.Part(N.cageBody2).Shape(Steel, mesh =>
            {
                mesh.Knuckles(from, to, Knuckle, 3, leaf: false);
                foreach (float y in new[] { low + 10, low + 50 })
                    mesh.Tube([post with { Y = y }, front.At(axis, y)], 2.6f, 6);
            });
        }
    }

    /// <summary>A latch on the gates' seam: its pivot in the compartment's frame as seen, and the way its bar points at rest.</summary>
    readonly record struct Latch(string Name, string Click, Vector2 Pivot, float RestDegrees);

    // The upper latch rides on the left gate and its bar lies over the right one; the lower, the other way round. Both turn a
    // quarter counter-clockwise as seen, the upper bar up and the lower down, so that neither sweeps through the other.
    static readonly Latch[] Latches = [new(N.rotator2, N.rotator2click, new(-10, -6), 0), new(N.rotator1, N.rotator1click, new(10, -22), 180)];

    /// <summary>How far a latch's bar reaches from its pivot, how far it turns, and the height of its boss's face over the gates.</summary>
    const float LatchReach = 23, LatchTurn = 90, LatchFace = 7;

    /// <summary>
    /// A latch's marks on one gate, drawn in the compartment's frame: an inlaid brass arc along the path of the bar's end, from
    /// beside it at rest to a head short of the seam, so that all of it lies on the gate under that end; and the brass peg beside
    /// the pivot that the bar comes to rest against. Only what lies over the gate that <paramref name="keep"/> takes, by the
    /// distance across, is drawn.
    /// </summary>
    static void LatchMarks(MeshBuilder mesh, Latch latch, Func<float, bool> keep)
    {
        const float Radius = LatchReach - 1, Inlay = 3.4f;
        float from = latch.RestDegrees + 12, to = latch.RestDegrees + 48;
        Vector2 Round(float degrees, float radius) => latch.Pivot + radius * Outline.Direction(degrees * Maths.DegreesToRadians);
        var arc = Enumerable.Range(0, 13).Select(k => Round(from + (to - from) * k / 12, Radius)).ToList();
        if (arc.TrueForAll(point => keep(point.X)))
        {
            mesh.Tube([.. arc.Select(point => new Vector3(point, Inlay))], 1.1f, 5);
            var across = Outline.Direction(to * Maths.DegreesToRadians) * 3.4f;
            mesh.Plate([arc[^1] + across, Round(to + 10, Radius), arc[^1] - across], Inlay + 0.5f, 4.5f, 0.2f);
        }
        // The stop stands beside the bar's end, on the side it turns towards.
        var stop = Round(latch.RestDegrees + LatchTurn, LatchReach - 5) + Outline.Direction((latch.RestDegrees + 2 * LatchTurn) * Maths.DegreesToRadians) * 6;
        if (keep(stop.X))
            mesh.Disc(new(stop, LatchFace + 1.5f), "M0 0 L2.6 0 L2.6 4.5 L0 4.5", 10);
    }

    /// <summary>
    /// Which metal a latch and the knob that turns it are picked out in, so that each knob is seen to work one latch: the left
    /// knob's copper, the right one's brass.
    /// </summary>
    static Material Paired(string latch) => latch == N.rotator1 ? Copper : Brass;

    /// <summary>
    /// The rod from under a knob's slot, on the gate at <paramref name="side"/>, down to its latch's height and across to the seam,
    /// where the latch's bar lies over it at rest: drawn inlaid, in the compartment's frame.
    /// </summary>
    static void LatchRod(MeshBuilder mesh, Latch latch, float side)
    {
        const float Inlay = 3.4f;
        float x = side * 28, y = latch.Pivot.Y;
        mesh.Tube([new(x, 18, Inlay), new(x, y, Inlay), new(side * 2, y, Inlay)], 1.1f, 5);
        mesh.Disc(new(x, 18, Inlay), "M0 0 L2.4 0 L2.4 1.6 L0 1.8", 10);
    }

    /// <summary>A point of a surface with its axes as seen: x right, y up, z out.</summary>
    static Matrix4x4 Frame(Spot spot, float x, float y, float z = 0)
    {
        var o = spot.At(x, y, z);
        return new(spot.Right.X, spot.Right.Y, spot.Right.Z, 0, spot.Up.X, spot.Up.Y, spot.Up.Z, 0, spot.Out.X, spot.Out.Y, spot.Out.Z, 0, o.X, o.Y, o.Z, 1);
    }

    /// <summary>How far the gates swing open, in degrees: as far as the knobs on them let them lie back against the door.</summary>
    const float GateSwing = 150;

    static void Gates(CageBuilder cage, Spot front)
    {
        const float Y = 746, Width = 60, Height = 96, Depth = 44;
        var centre = front.Moved(0, Y);
        // The compartment behind the gates, fixed to the door.
        cage.Part(N.Doors).Shape(Steel, mesh => mesh.With(Frame(centre, 0, 0), () =>
        {
            mesh.Block(new(0, 0, -Depth), new(2 * Width + 16, Height + 16, 3), 0.6f, 3);
            foreach (float s in new[] { -1f, 1f })
            {
                mesh.Block(new(s * (Width + 6), 0, -Depth / 2), new(4, Height + 16, Depth), 0.5f, 1);
                mesh.Block(new(0, s * (Height / 2 + 6), -Depth / 2), new(2 * Width + 16, 4, Depth), 0.5f, 1);
            }
        }));
        // Seen from inside the cage its back is a walnut panel held by four studs, not a bare mirror of steel.
        cage.Part(N.Doors).Shape(Walnut, mesh => mesh.With(Frame(centre, 0, 0), () =>
            mesh.Block(new(0, 0, -Depth - 2.5f), new(2 * Width + 2, Height + 2, 2), 0.5f, 1)));
        cage.Part(N.Doors).Shape(Steel, mesh => mesh.With(Frame(centre, 0, 0), () =>
        {
            foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
                mesh.Ball(new(x * (Width - 6), y * (Height / 2 - 6), -Depth - 3.5f), 2.5f, 8);
        }));
        Mount(cage, N.secureTake1, centre, 0, 0, -Depth + 2).Own(Walnut, Breaker).Sphere(new(0, 0, 8), 24);

        foreach (var (gate, side) in new[] { (N.gate1, -1f), (N.gate2, 1f) })
        {
            // Outward, for the compartment is shallower than a gate is wide, and round until the gate lies back along the door's face
            // with its knob still in front of it: a gate left standing out would reach past the bars.
            var part = cage.Hang(gate, centre.Moved(side * Width, 0, 2), leaf: -side * centre.Right).Opens(GateSwing, 1.2f).Leaf;
            part.Shape(Steel, mesh => mesh.With(Frame(centre, side * Width / 2, 0, 2), () =>
            {
                mesh.Block(Vector3.Zero, new(Width - 2, Height, 4), 1, 2);
            }));
            // Above the knob's slot, an arrow out to the slot's far end, the way the knob is pushed.
            part.Shape(Paired(side < 0 ? N.rotator1 : N.rotator2), mesh => mesh.With(Frame(centre, side * Width / 2, 0, 4.6f), () =>
            {
                mesh.Block(new(side * -4, 35, 0.5f), new(16, 2.4f, 1), 0.2f, 0.4f);
                mesh.Plate([new(side * 4, 39), new(side * 11, 35), new(side * 4, 31)], 0, 1, 0.2f);
            }));
            part.Shape(Copper, mesh => mesh.With(Frame(centre, side * (Width - 4), 0, 4), () =>
                mesh.Tube([new(0, -Height / 2, 0), new(0, Height / 2, 0)], 3, 8)));
            // Each latch's turn and its stop are marked on the gates that the bar sweeps over, and an inlaid rod runs from its knob's
            // slot to its bar, in the metal that the knob and the latch share.
            foreach (var latch in Latches)
                part.Shape(Paired(latch.Name), mesh => mesh.With(Frame(centre, 0, 0), () =>
                {
                    LatchMarks(mesh, latch, keep: x => side * x > 1.6f);
                    if (side == -MathF.Sign(latch.Pivot.X))
                        LatchRod(mesh, latch, side);
                }));
        }
        // Each slider runs outward in its gate's slot; its rod turns the latch that the other gate carries across the seam.
        foreach (var (slider, area, latch, gate, side) in new[] { (N.slider1, N.rotator1slider, N.rotator1, N.gate1, -1f), (N.slider2, N.rotator2slider, N.rotator2, N.gate2, 1f) })
        {
            var run = new Run(centre, new(side * 20, 24), new(side * 16, 0));
            cage.Part(gate).Slot(run, width: 8, depth: 1, z: 4.6f);
            cage.Slider(slider, run, height: 6, seconds: 0.3f).Own(Paired(latch), mesh => mesh.Block(Vector3.Zero, new(12, 6, 3), 0.5f, 1));
            // The knob is drawn on the touch area that rides on the slider, so that the finger aims at what it sees.
            cage.Part(area).At(run.World(6), run.Face.Rotation).Box(new(0, 0, 8), new(34, 30, 20)).Knob(6, Steel).DraggedAlong(run.Offset);
        }
        foreach (var latch in Latches)
        {
            // A brass boss sunk into its gate, and a steel bar from it across the seam, clear of the other gate's face.
            var at = centre.World(latch.Pivot.X, latch.Pivot.Y, LatchFace);
            var part = cage.Part(latch.Name).At(at, centre.Rotation);
            part.Own(Paired(latch.Name), mesh => mesh.Disc(Vector3.Zero, "M0 0 L6 0 L6 3 L0 4", 16))
                .Own(Steel, mesh => mesh.Block(new(MathF.Sign(latch.Pivot.X) * LatchReach / 2, 0, -0.6f), new(LatchReach + 1, 6, 3), 0.6f, 1.5f));
            part.Turn(centre.Out, -LatchTurn, 0.5f).Body.Add(Mechanisms.Rotator());
            cage.Part(latch.Click).At(at, centre.Rotation);
        }
        Zoom.Frame(cage, N.doorZoom, N.camDoor, centre, new(2 * Width + 40, Height + 40), depth: 40);
    }

    /// <summary>Half the width of the box round the door key that the finger meets, in millimetres: inside the opened shutters.</summary>
    const float KeyGrip = 32;

    // The keyhole in a copper escutcheon, behind two walnut shutters that slide out to either side along their rails.
    static void Lock(CageBuilder cage, Spot spot)
    {
        const float ShutterWidth = 70, Travel = 50;
        cage.Keyhole(N.KeyLock, spot, touch: new(26, 32, 6), rim: Copper, radius: 13);
        foreach (var (name, area, side, z) in new[] { (N.doorWood1, N.doorWood1Zoom, -1f, 9f), (N.doorWood2, N.doorWood2Zoom, 1f, 13f) })
            cage.Shutter(name, new Run(spot, new(side * (ShutterWidth / 2 - 12), 0), new(side * Travel, 0)), z, Walnut, new(ShutterWidth, 56), area: area);
        cage.Part(N.keyEmpty).At(spot.World(0, 0), spot.Rotation);
        // The view takes in both shutters, so the key in it is small: the finger meets it anywhere over its bow and a ring round it,
        // as far out as the shutters leave clear, and not only close over the hole.
        cage.Key(N.keySolved, spot, Gold, length: 64, grip: new Bounds(new(-KeyGrip, -KeyGrip, -60), new(KeyGrip, KeyGrip, -16)));
        // Nearly face-on, so that the key's bow, which the hand circles, is seen over the hole that it turns about, and only so far
        // from above that its shank still shows which way the bow stands.
        Zoom.Frame(cage, N.lockZoom, N.camLock, spot, new(230, 90), depth: 50, tilt: 7);
    }
}
