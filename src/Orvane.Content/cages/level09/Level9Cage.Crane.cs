using Orvane.Core;
using N = Orvane.Core.LevelBase9.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The crane hangs folded in the housing under the roof: a mast of three nested cylinders, an arm of nine nested square tubes, a
// cross-head with four hooks. It unfolds down through a hatch; the arm turns with the controller's head and reaches out a segment
// at a time. Everything here is authored folded, as the cage stands before the master switch is pulled.
public static partial class Level9Cage
{
    /// <summary>The arm's middle height, folded; each cylinder of the mast drops this far as it unfolds, which leaves the arm over
    /// the bird's head.</summary>
    const float ArmFolded = 738, Drop = 30;

    /// <summary>The hooks' distance from the mast with no segment out, wide of the bird on its perch, and what each segment adds.</summary>
    const float Reach = 140, Stroke = 20.4f;

    /// <summary>How far below the arm the key hangs, its bow in the hooks and clear of the cross-head.</summary>
    const float Grip = 78;


    static float ArmUnfolded => ArmFolded - 3 * Drop;

    static Vector3 Along(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(sin, 0, cos);
    }

    /// <summary>The key's place in the hooks with <paramref name="segments"/> out at a heading, once the crane has unfolded.</summary>
    static Vector3 GripPoint(float degrees, int segments) => Along(degrees) * (Reach + segments * Stroke) + new Vector3(0, ArmUnfolded - Grip, 0);

    /// <summary>A first clip that holds the part still for a while, then slides it by an offset of the cage's space, eased.</summary>
    static Part WaitThenSlide(this Part part, float waitSeconds, Vector3 offset, float seconds)
    {
        var timeline = part.Timeline;
        var rest = part.Rest;
        var to = part.LocalPose(part.Body.Position + offset * 0.001f, part.Body.Rotation);
        timeline.Key(0, rest);
        timeline.Key(waitSeconds, rest);
        for (int i = 1; i <= 12; i++)
        {
            float along = Maths.SmoothStep(0, 1, i / 12f);
            timeline.Key(waitSeconds + seconds * i / 12, new(Vector3.Lerp(rest.Position, to.Position, along), rest.Rotation, rest.Scale));
        }
        timeline.EndClip(waitSeconds + seconds);
        return part;
    }

    static void Crane(CageBuilder cage)
    {
        var down = new Vector3(0, -Drop, 0);
        // The hatch under the housing: two plates that slide apart on two rails hung from the roof, out from under the folded arm
        // and its hooks, and clear of the arm as it drops between the rails.
        // The rails run along the folded arm, so that its hooks drop between them.
        var alongArm = Matrix4x4.CreateRotationY(ArmOffset * Maths.DegreesToRadians);
        cage.Part(N.empDoorMiddle).At(new Vector3(0, 712, 0) * 0.001f);
        cage.Part(N.CageRotationBase).Shape(Steel, mesh => mesh.With(alongArm, () =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                mesh.Block(new(0, 706, side * 52), new(600, 5, 6), 0.8f, 1.5f);
                foreach (float end in new[] { -1f, 1f })
                    mesh.Block(new(end * 297, 758, side * 52), new(6, 104, 6), 0.8f, 1.5f);
            }
        }));
        foreach (var (name, side) in new[] { (N.doorMid1, 1f), (N.doorMid2, -1f) })
        {
            var hatch = cage.Shutter(name, Vector3.Transform(new Vector3(side * 74, 711, 0), alongArm),
                Vector3.TransformNormal(Vector3.UnitX * side, alongArm)).Opens(150, 0.7f).Part;
            hatch.Shape(Steel, mesh => mesh.With(alongArm, () => mesh.Block(new(side * 74, 711, 0), new(148, 4, 112), 0.8f, 2)));
            hatch.Shape(Copper, mesh => mesh.With(alongArm, () => mesh.Block(new(side * 12, 708, 0), new(6, 3, 40), 0.5f, 1)));
        }

        // Eight bolts through the housing's wall hold the folded mast; they draw back first.
        cage.Part(N.empBallSide).At(new Vector3(0, 760, 0) * 0.001f);
        for (int i = 0; i < 8; i++)
        {
            var outward = Along(45 * i);
            var bolt = cage.Part(N.bSList[i]).At((outward * 100 + new Vector3(0, 760, 0)) * 0.001f);
            bolt.Shape(Brass, mesh => mesh.Tube([outward * 88 + new Vector3(0, 760, 0), outward * 104 + new Vector3(0, 760, 0)], 4, 8));
            bolt.Shape(Brass, mesh => mesh.Ball(outward * 104 + new Vector3(0, 760, 0), 5.5f, 8));
            bolt.WaitThenSlide(0.1f, outward * 10, 0.4f);
            if (i == 0)
                bolt.Body.Add(Mechanisms.Drawer());
        }

        var big = cage.Part(N.bigCylinderMid).At(new Vector3(0, 780, 0) * 0.001f);
        big.Shape(Steel, mesh => mesh.Lathe("M20 754 L25 754 L26 757 L26 806 L20 806", 32));
        big.WaitThenSlide(0.6f, down, 0.8f).Body.Add(Mechanisms.Drawer());
        var middle = cage.Part(N.middleCylinderMid).At(new Vector3(0, 780, 0) * 0.001f);
        middle.Shape(Copper, mesh => mesh.Lathe("M15 752 L20 752 L21 755 L21 804 L15 804", 32));
        middle.WaitThenSlide(1.3f, down, 0.8f).Body.Add(Mechanisms.Drawer());
        cage.Part(N.empMidBall).At(new Vector3(0, 760, 0) * 0.001f);
        for (int i = 0; i < 8; i++)
        {
            var outward = Along(45 * i + 22.5f);
            var ball = cage.Part(N.mBList[i]).At((outward * 19 + new Vector3(0, 760, 0)) * 0.001f, Quaternion.Identity);
            ball.Own(Brass, mesh => mesh.Ball(Vector3.Zero, 3.2f, 8));
            ball.WaitThenSlide(2.0f, outward * 3, 0.3f);
            if (i == 0)
                ball.Body.Add(Mechanisms.Button());
        }
        // The smallest cylinder drops last, and its end is what frees the controls: its clip is the longest of the unfolding.
        var small = cage.Part(N.smallCylinderMid).At(new Vector3(0, 780, 0) * 0.001f);
        small.Shape(Steel, mesh => mesh.Lathe("M0 752 L15 752 L16 755 L16 802 L0 802", 32));
        small.WaitThenSlide(2.0f, down, 1.3f).Body.Add(Mechanisms.Drawer());

        cage.Part(N.empHook).At(new Vector3(0, ArmFolded, 0) * 0.001f);
        Arm(cage);
        // The sheave on the roof turns three times for every turn of the arm, as if it drove it.
        var sheave = new Part(cage, new SceneObject("sheave", cage[N.CageRotationBase])).At(new Vector3(0, GirderBody.SheaveAxle, 0) * 0.001f, Quaternion.Identity);
        TurnsWith.Geared(sheave.Shape(Steel, GirderBody.Sheave), cage[N.extendBase], Vector3.UnitY, Vector3.UnitZ, 3);
        Hooks(cage);
        // The gap's view looks straight in through the gap's middle, face-on to its frame, at the key handed out to one side of it;
        // from far enough back that the bird, further in, stands clear to the other side.
        const float Depth = 50;
        var straightIn = Spot.OnCylinder(1, GapFrameDegrees, 0);
        var handedOut = Along(GapFrameDegrees) * (Reach + 8 * Stroke) + new Vector3(0, 575, 0);
        var view = straightIn with { Origin = handedOut - straightIn.Out * Depth / 2 };
        // Its area stands outside the key, beyond the reach of its tap area: from the crane's controller across the cage the key is
        // met first and a tap takes it there, where the player stands; from the orbit outside the gap the area comes first.
        Zoom.Frame(cage, N.keyPickupZoom, N.camKeyPickup, straightIn with { Origin = handedOut + straightIn.Out * KeyOutside }, new(250, 250), depth: Depth);
        Zoom.Camera(cage, N.camKeyPickup, view, new(250, 250), depth: Depth);
    }

    static void Arm(CageBuilder cage)
    {
        var u = Along(Heading(0));
        var centre = new Vector3(0, ArmFolded, 0);
        var arm = cage.Part(N.extendBase).At(centre * 0.001f);
        arm.Shape(Steel, mesh => mesh.With(Turned(u), () =>
        {
            mesh.Block(new(4, ArmFolded, 0), new(84, 24, 24), 1.5f, 2);
            mesh.Block(new(0, ArmFolded + 14, 0), new(30, 6, 30), 1, 3);
        })).Shape(Copper, mesh => mesh.With(Turned(u), () => mesh.Block(new(-44, ArmFolded, 0), new(18, 32, 32), 2, 3)));
        // Unfolding it only waits for the mast; then it turns a whole round with the head.
        arm.Hold(2.9f).Turn(Vector3.UnitY, 360, 4, eased: false);
        arm.Body.Add(Mechanisms.Rotator());

        for (int k = 1; k <= 9; k++)
        {
            float width = 21 - 1.4f * k;
            var segment = cage.Part(N.extendList[k - 1]).At((centre + u * Reach) * 0.001f);
            // Steel sections, each ringed in copper at its mouth, read as one arm drawn out; sections alternating in two metals
            // read as blocks stacked end to end.
            segment.Shape(Steel, mesh => mesh.With(Turned(u), () =>
                mesh.Block(new(Reach - 20, ArmFolded, 0), new(39, width, width), 0.8f, 1)));
            segment.Shape(Copper, mesh => mesh.With(Turned(u), () =>
                mesh.Block(new(Reach - 3, ArmFolded, 0), new(4, width + 1.6f, width + 1.6f), 0.6f, 1)));
            segment.Slide(u * Stroke, 0.3f);
            segment.Body.Add(Mechanisms.Drawer());
        }
    }

    // A drawing along +x turned to run along the arm's heading.
    static Matrix4x4 Turned(Vector3 heading) =>
        Matrix4x4.CreateTranslation(0, -ArmFolded, 0) * Matrix4x4.CreateRotationY(MathF.Atan2(-heading.Z, heading.X)) * Matrix4x4.CreateTranslation(0, ArmFolded, 0);

    static void Hooks(CageBuilder cage)
    {
        var u = Along(Heading(0));
        var tip = new Vector3(0, ArmFolded, 0) + u * Reach;
        cage.Part(N.hookBall).At(tip * 0.001f, Quaternion.Identity).Own(Brass, mesh => mesh.Ball(Vector3.Zero, 7, 12));
        var head = tip - new Vector3(0, 18, 0);
        cage.Part(N.hookBase).At(head * 0.001f, Quaternion.Identity).Own(Steel, mesh =>
        {
            mesh.Block(Vector3.Zero, new(30, 6, 30), 1, 4);
            mesh.Tube([new(0, 0, 0), new(0, 14, 0)], 4, 8);
        });
        var side = Vector3.Cross(Vector3.UnitY, u);
        for (int i = 0; i < 4; i++)
        {
            var outward = Vector3.Normalize(u * MathF.Cos(MathF.PI / 2 * i + MathF.PI / 4) + side * MathF.Sin(MathF.PI / 2 * i + MathF.PI / 4));
            var pivot = head + outward * 11 - new Vector3(0, 3, 0);
            var hook = cage.Part(N.hookList[i]).At(pivot * 0.001f);
            // Drawn hanging open; the rest pose folds it up flat under the arm, and unfolding lets it down.
            var axis = Vector3.Cross(Vector3.UnitY, outward);
            var claw = new List<Vector3>();
            for (int s = 0; s <= 8; s++)
            {
                float t = s / 8f, bend = t > 0.7f ? (t - 0.7f) / 0.3f : 0;
                claw.Add(pivot + outward * (4 * t - 9 * bend) - new Vector3(0, 34 * t, 0));
            }
            hook.Shape(Steel, mesh => mesh.Tube(claw, 2.2f, 6));
            var folded = Rotations.About(axis, -80);
            hook.Body.Rotation = folded * hook.Body.Rotation;
            hook.WaitThenTurn(2.2f, axis, 80 + 12, 0.7f).Turn(axis, -16, 0.5f);
            if (i == 0)
                hook.Body.Add(Mechanisms.Iris());
        }

        var grip = tip - new Vector3(0, Grip, 0);
        // The tap area encloses the key in the hooks, whose own collider gives nothing, and the ring of light round it. It faces
        // along the arm, so that the ring stands face-on to the gap's view when the arm hands the key out, and to the controller
        // across the cage.
        var key = cage.Part(N.keyPickupSolved).At(grip * 0.001f, Quaternion.Identity);
        var pickup = cage.Pickup(N.keyPickup, new Spot(grip, Vector3.Cross(u, Vector3.UnitY), Vector3.UnitY, u),
            Bounds.Around(new(0, 4, 0), new(2 * TakeRingRadius + 6, 118, 2 * TakeRingRadius + 6)), shows: key, material: Gold, item: HangingKey);
        // The amber ring that every cage lights round an item lying to be taken, lit while a tap on the key takes it: the arm has
        // handed it out through the gap far enough, and pulling the arm back in by a segment shuts the take again.
        pickup.Waits(cage, Pickups.WaitingAmber, () => Level9.keyPickup, mesh => mesh.With(Matrix4x4.CreateTranslation(0, TakeRingMiddle, 0), () =>
            mesh.Wire(Outline.Closed(Outline.Polygon(40, TakeRingRadius)), 1.7f)));
    }


    /// <summary>How far out from the key handed out by eight segments the gap's area begins: past the ninth segment's reach and
    /// the half width of the key's tap area.</summary>
    const float KeyOutside = Stroke + TakeRingRadius + 3 + 10;

    /// <summary>The middle of the key's length below its grip, and the take ring's radius, wide of the bow and the bit.</summary>
    const float TakeRingMiddle = -6, TakeRingRadius = 46;

    /// <summary>
    /// The key upright, bow up and bit down, as the hooks hold it and the holder stands it: its bow is two rings crossed, so that it
    /// shows face-on both to the controller and through the gap, wherever the arm has turned it.
    /// </summary>
    static void HangingKey(MeshBuilder mesh)
    {
        const float Bow = 12, BowAt = 20;
        foreach (var (a, b) in new[] { (Vector3.UnitY, Vector3.UnitZ), (Vector3.UnitY, Vector3.UnitX) })
            mesh.Tube([.. Enumerable.Range(0, 29).Select(i =>
            {
                var d = Outline.Direction(MathF.Tau * i / 28);
                return a * (BowAt + d.X * Bow) + b * d.Y * Bow;
            })], 3.2f, 8);
        mesh.Tube([new(0, BowAt - Bow, 0), new(0, -44, 0)], 3.2f, 8);
        mesh.Lathe($"M0 {BowAt - Bow - 6} L4.8 {BowAt - Bow - 6} L4.8 {BowAt - Bow - 1} L0 {BowAt - Bow - 1}", 16);
        mesh.Block(new(0, -36, 7), new(4, 12, 12), 1, 1);
        mesh.Block(new(0, -30, 11), new(4, 4, 5), 0.8f, 0.8f);
    }

    // The key's holder at the back: a post that rises out of a sleeve in the floor with a cradle on top, and a fence that keeps a
    // longer arm out of its sector; the key stands in the cradle exactly where four segments bring the hooks.
    static void KeyHolder(CageBuilder cage)
    {
        const float Rise = 90;
        var key = GripPoint(HolderDegrees, Level9.HolderReach);
        var radial = Along(HolderDegrees);
        var floor = new Vector3(key.X, GirderBody.GalleryFloor, key.Z);
        cage.Part(N.empKeyHolder).At(floor * 0.001f)
            .Shape(Steel, mesh => mesh.Disc(floor, "M0 0 L22 0 L22 3 L12 6 L12 60 L0 60", 24));
        // The holder's post rises out of its stand as the crane unfolds, and its cradle turns the key's bow to the hooks.
        var post = cage.Carrier(N.keyHolder2, new Spot(floor + new Vector3(0, 60, 0), -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            sound: Mechanisms.Drawer, keepAxes: true).Rises(Rise, 1.0f, after: 0.6f).Box;
        float top = key.Y - 50 - Rise;
        post.Shape(Steel, mesh => mesh.Tube([floor with { Y = 300 }, floor with { Y = top }], 8, 12));
        post.Shape(Copper, mesh =>
        {
            var a = floor + radial * 22;
            var b = floor + radial * 96;
            foreach (float y in new[] { top - 30, top + 25, top + 80 })
                mesh.Tube([a with { Y = y }, b with { Y = y }], 3, 6);
            mesh.Tube([a with { Y = top - 40 }, a with { Y = top + 80 }], 3, 6);
            mesh.Tube([b with { Y = top - 40 }, b with { Y = top + 80 }], 3, 6);
        });
        cage.Carrier(N.keyHolder, new Spot(floor with { Y = top }, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ))
            .Turns(90, 0.6f, after: 1.4f).Box.Own(Brass, mesh => mesh.Lathe("M0 0 L14 0 L16 4 L16 14 L12 14 L10 6 L0 6", 20));
        cage.Part(N.keyUnhide).At((key - new Vector3(0, Rise, 0)) * 0.001f, Quaternion.Identity).Own(Gold, HangingKey);
    }
}
