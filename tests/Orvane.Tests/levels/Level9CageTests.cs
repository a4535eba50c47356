using Orvane.Content;
using Orvane.Content.Birds;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>
/// Level 9's crane house as built for play: the controller's lamps, the sheave, the room the bird keeps, the door's and gates' swing,
/// the latches' turns and the clear doorway.
/// </summary>
public sealed class Level9CageTests : StandingCage
{

    public Level9CageTests()
        : base(9, Level9Cage.Build)
    {
        Host.Step();
    }

    bool Lit(string lamp) => Own(lamp).Require<MeshRenderer>().Enabled;

    [Fact]
    public void TheGaugeLightsALampForEachSegmentOutAndTheHookLampWhileTheKeyIsHeld()
    {
        cage["keyPickupSolved"].Active = false;
        Host.Step();
        Assert.DoesNotContain(Enumerable.Range(1, 9), k => Lit($"armLamp{k}"));
        Assert.False(Lit("gripLamp"));

        foreach (int k in new[] { 1, 2, 3 })
            cage[$"extend{k}"].LocalPosition += new Vector3(0.02f, 0, 0);
        cage["keyPickupSolved"].Active = true;
        Host.Step();

        Assert.Equal([true, true, true, false, false, false, false, false, false], Enumerable.Range(1, 9).Select(k => Lit($"armLamp{k}")));
        Assert.True(Lit("gripLamp"));
    }

    // The power makes only the master switch live: the head's rim lights once the crane has unfolded, when it answers, and not
    // before, when a hand would turn the head and see nothing move. Its button lights only where a press takes the key.
    [Fact]
    public void TheHeadsRingLightsOnlyOnceTheCraneHasUnfolded()
    {
        cage["greenPower"].Active = true;
        Host.Step();
        Assert.True(Lit("pullLamp"));
        Assert.False(Lit("rimLamp"));
        Assert.False(Lit("grabLamp"));

        cage["smallCylinderMid"].LocalPosition += new Vector3(0, 0, -0.03f);
        Host.Step();
        Assert.True(Lit("rimLamp"));
        Assert.False(Lit("grabLamp"));
        Assert.False(Lit("pressLamp"));
    }

    // The key on the dial's rim, the ring round the button and the darts pointing in at it light while the hooks hang over the key
    // in its holder, and not more than half a segment out or in, nor a stop round from it.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.0125f, 0f, false)]
    [InlineData(-0.0125f, 0f, false)]
    [InlineData(0f, 15f, false)]
    [InlineData(0.004f, 4f, true)]
    public void TheRimsKeyLightsWhileTheHooksHangOverTheKey(float outward, float degrees, bool lit)
    {
        var axis = cage["CageRotationBase"].Position;
        var key = cage["keyUnhide"].Position - axis;
        var flat = key with { Y = 0 };
        var over = Vector3.Transform(Vector3.Normalize(flat) * (flat.Length() + outward), Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180));
        cage["hookBall"].Position = axis + over with { Y = key.Y + 0.2f };
        Host.Step();
        Assert.Equal([lit, lit, lit], new[] { "keyStopLamp", "grabLamp", "pressLamp" }.Select(Lit));
    }

    // The box's switch drops every breaker when it is turned with one missing or down: its arrow lights only with all six in and up.
    [Theory]
    [InlineData(null, true)]
    [InlineData("secure1Placed", false)]
    [InlineData("secure2Placed", false)]
    [InlineData("secureGreen4", false)]
    public void TheSwitchsArrowLightsOnlyWithAllSixBreakersInAndUp(string? missing, bool lit)
    {
        if (missing is not null)
            cage[missing].Active = false;
        Host.Step();
        Assert.Equal(lit, Lit("switchReady"));
    }

    // The gauge's face carries the dial's two signs beside the lamps that their stops want lit: the key level with the fourth lamp,
    // the reach that takes the key from its holder, and the gap with the seventh to the ninth, the reach that hands it out; level
    // with any other lamp, the legend beside the column is bare, so that no sign can be read against the wrong count.
    [Fact]
    public void TheGaugesSignsStandBesideTheLampsThatTheirStopsWant()
    {
        var lamps = Enumerable.Range(1, 9).Select(k => Own($"armLamp{k}").Position).ToList();
        float pitch = Vector3.Distance(lamps[0], lamps[1]);
        var up = Vector3.Normalize(lamps[8] - lamps[0]);
        var across = Vector3.Normalize((cage["greenPower"].Position - lamps[0]).Without(up));
        var legend = Drawn(cage["hookController"], Finishes.Brass).Concat(Drawn(cage["hookController"], Finishes.Ivory))
            .Select(p => (Lamp: 1 + Vector3.Dot(p - lamps[0], up) / pitch, Aside: Vector3.Dot(p - lamps[0], across) / Millimetre))
            .Where(p => p.Aside is > 9.5f and < 40).ToList();
        var marked = Enumerable.Range(1, 9).Where(k => legend.Exists(p => MathF.Abs(p.Lamp - k) < 0.3f)).ToList();
        Assert.Equal([Level9.HolderReach, .. Enumerable.Range(Level9.PickupReach, 10 - Level9.PickupReach)], marked);
    }

    // Every lamp lights under glass in a ring, as a lamp does, and not bare on its panel as a stone sits in its setting: a glass
    // dome stands over all of the lamp, wider than it and wholly before it, and a brass bezel stands round it.
    [Theory]
    [InlineData("redPower")]
    [InlineData("greenPower")]
    [InlineData("gripLamp")]
    [InlineData("secureRed3")]
    [InlineData("secureGreen6")]
    [InlineData("secureRed1Placed")]
    [InlineData("secureGreen2Placed")]
    public void EveryLampLightsUnderGlassInABezel(string name)
    {
        var lamp = Own(name);
        var outward = Vector3.Normalize(lamp.Rotation.Turn(Vector3.UnitZ));
        var centre = lamp.Position;
        (float Across, float Out) Seen(Vector3 p) => ((p - centre).Without(outward).Length() / Millimetre, Vector3.Dot(p - centre, outward) / Millimetre);
        var light = WorldVertices(lamp).Select(Seen).ToList();
        var near = cage.Cage.Family().Where(body => body.Get<MeshRenderer>() is not null).ToList();
        var glass = near.SelectMany(body => Drawn(body, Finishes.Glass)).Select(Seen).Where(p => p.Across < 20 && MathF.Abs(p.Out) < 20).ToList();
        Assert.True(glass.Count > 0, $"{name} lights bare, under no glass");
        Assert.True(glass.Max(p => p.Across) >= light.Max(p => p.Across), $"{name} reaches wider than its glass");
        Assert.True(glass.Min(p => p.Out) >= light.Max(p => p.Out) - 0.05f, $"{name} stands through its glass: glass {glass.Min(p => p.Out):0.0}..{glass.Max(p => p.Out):0.0}, lamp {light.Min(p => p.Out):0.0}..{light.Max(p => p.Out):0.0}");
        var bezel = near.SelectMany(body => Drawn(body, Finishes.Brass)).Select(Seen)
            .Where(p => p.Across > light.Max(q => q.Across) && p.Across < 20 && MathF.Abs(p.Out) < 10).ToList();
        Assert.True(bezel.Count > 0 && bezel.Max(p => p.Out) > light.Max(p => p.Out), $"no brass bezel stands round {name}");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-45)]
    public void TheSheaveTurnsThreeTimesAsFarAsTheArm(float degrees)
    {
        var sheave = Own("sheave");
        var rest = sheave.Rotation;
        var arm = cage["extendBase"];
        arm.Rotation = Rotations.About(Vector3.UnitY, degrees) * arm.Rotation;
        Host.Step();

        Assert.Equal(3 * MathF.Abs(degrees), Rotations.Angle(sheave.Rotation, rest), 0.5f);
        // About its own axle, across the door's axis, so that it stays between its cheeks.
        Assert.True(Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, sheave.Rotation * rest.Inverse())) < 0.001f);
    }

    // Whatever hangs from the arm circles the mast wider than the bird reaches round its perch, at every heading and reach; the
    // hooks are judged by their pivots, as they are drawn folded up under the arm. Handed out at the gap, with any reach that the
    // gap's view takes it from, the key stands beside all the room the bird moves in, seen from that view, never in front of it.
    [Fact]
    public void TheHooksAndTheKeyInThemPassWideOfTheBird()
    {
        var perch = Birds.FromTurningBase;
        foreach (string hook in new[] { "hook1", "hook2", "hook3", "hook4" })
        {
            var p = cage[hook].Position - cage["CageRotationBase"].Position;
            Assert.True(MathF.Sqrt(p.X * p.X + p.Z * p.Z) - perch.Length() > SongbirdShape.Reach, $"{hook} hangs within the bird's reach");
        }
        foreach (string name in new[] { "hookBase", "hookBall", "keyPickupSolved" })
        {
            var body = cage[name];
            foreach (var vertex in body.Require<MeshRenderer>().Mesh.Vertices)
            {
                var p = body.ToWorld(vertex.Position) - cage["CageRotationBase"].Position;
                float fromMast = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                Assert.True(fromMast - perch.Length() > SongbirdShape.Reach, $"{name} comes within {fromMast:0.000} m of the mast");
            }
        }

        var mast = cage["CageRotationBase"].Position;
        var eye = cage["camKeyPickup"].Position;
        var ahead = Vector3.Normalize(cage["camKeyPickup"].Rotation.Turn(Vector3.UnitZ) with { Y = 0 });
        float Across(Vector3 p) => MathF.Atan2(Vector3.Dot(Vector3.Cross(Vector3.UnitY, ahead), p - eye), Vector3.Dot(ahead, (p - eye) with { Y = 0 }));
        var bird = mast + perch;
        float birdMiddle = Across(bird), birdHalf = MathF.Asin(SongbirdShape.Reach / Vector3.Distance(eye with { Y = 0 }, bird with { Y = 0 }));
        var stroke = cage.Timeline(cage["extend1"]).Keys[^1].Pose.Position - cage.Timeline(cage["extend1"]).Keys[0].Pose.Position;
        var key = cage["keyPickupSolved"];
        var resting = key.Position - mast;
        var toGap = Matrix4x4.CreateRotationY(Level9.PickupStop / 24f * MathF.Tau);
        var outward = Vector3.Normalize(Vector3.TransformNormal(resting with { Y = 0 }, toGap));
        for (int segments = Level9.PickupReach; segments <= 9; segments++)
        {
            var across = key.Require<MeshRenderer>().Mesh.Vertices
                .Select(vertex => mast + Vector3.Transform(key.ToWorld(vertex.Position) - mast, toGap) + outward * stroke.Length() * segments)
                .Select(Across).ToList();
            bool apart = across.Max() < birdMiddle - birdHalf || across.Min() > birdMiddle + birdHalf;
            Assert.True(apart, $"with {segments} segments out the key, {across.Min() * Maths.RadiansToDegrees:0.0}° to {across.Max() * Maths.RadiansToDegrees:0.0}° across the gap's view, stands in front of the bird's room, {(birdMiddle - birdHalf) * Maths.RadiansToDegrees:0.0}° to {(birdMiddle + birdHalf) * Maths.RadiansToDegrees:0.0}°");
        }
    }

    // Handed out at the gap with any reach that lets it be taken, the key is taken by a tap on it from the gap's own view, and from
    // the controller's, where the player stands as the arm goes out, each with its own area shut: every tap on the key's drawn
    // points, or on the ring of light round it, meets its pickup first, and no panel, bar or shield of the cage's that answers a
    // touch stands in front of it. The ring is seen nearly face-on from both, round the key, and not edge-on as a stroke beside it.
    [Theory]
    [InlineData(7, "camKeyPickup", "keyPickupZoom")]
    [InlineData(8, "camKeyPickup", "keyPickupZoom")]
    [InlineData(9, "camKeyPickup", "keyPickupZoom")]
    [InlineData(7, "camHook", "hookZoom")]
    [InlineData(8, "camHook", "hookZoom")]
    [InlineData(9, "camHook", "hookZoom")]
    public void TheKeyHandedOutAtTheGapIsTakenByATapOnIt(int segments, string view, string shut)
    {
        Risen();
        foreach (string name in new[] { "bigCylinderMid", "middleCylinderMid", "smallCylinderMid" })
            AtEndOfClip(cage[name]);
        for (int k = 1; k <= segments; k++)
            AtEndOfClip(cage[$"extend{k}"]);
        var arm = cage["extendBase"];
        arm.Rotation = Quaternion.Concatenate(arm.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Level9.PickupStop / 24f * MathF.Tau));
        Host.Step();

        var eye = cage[view].Position;
        var key = cage["keyPickupSolved"];
        var ahead = cage[view].Rotation.Turn(Vector3.UnitZ);
        float off = MathF.Acos(Vector3.Dot(ahead, Vector3.Normalize(key.Position - eye))) * Maths.RadiansToDegrees;
        Assert.True(off < 15, $"with {segments} out, the key hangs {off:0}° off {view}");
        var facing = Own("keyPickupWaits").Rotation.Turn(Vector3.UnitZ);
        float aslant = MathF.Acos(MathF.Abs(Vector3.Dot(facing, Vector3.Normalize(key.Position - eye)))) * Maths.RadiansToDegrees;
        Assert.True(aslant < 30, $"with {segments} out, the ring round the key is seen {aslant:0}° aslant from {view}");
        var missed = WorldVertices(key).Concat(WorldVertices(Own("keyPickupWaits"))).Where((_, i) => i % 7 == 0)
            .Select(p => FirstHit(eye, p, cage[shut])).Where(hit => hit != cage["keyPickup"]).Select(hit => hit?.Name ?? "nothing").ToList();
        Assert.True(missed.Count == 0, $"with {segments} out, {missed.Count} taps on the key from {view} meet {string.Join(", ", missed.Distinct())}");
    }

    // The gap's view looks straight in through the gap's middle: its camera looks level at the cage's axis, and the gap's two
    // posts stand at equal angles either side of the view's middle, so that the frame is seen square and not aslant.
    [Fact]
    public void TheGapsViewLooksStraightInThroughItsMiddle()
    {
        var view = cage["camKeyPickup"];
        var eye = view.Position - cage["CageRotationBase"].Position;
        var ahead = view.Rotation.Turn(Vector3.UnitZ);
        Assert.True(MathF.Abs(ahead.Y) < 0.02f, $"the gap's view looks {MathF.Asin(ahead.Y) * Maths.RadiansToDegrees:0.0}° up or down");
        var level = Vector3.Normalize(ahead with { Y = 0 });
        float Across(Vector3 p) => MathF.Atan2(Vector3.Dot(Vector3.Cross(Vector3.UnitY, level), p - eye), Vector3.Dot(level, (p - eye) with { Y = 0 }));
        Assert.True(MathF.Abs(Across(Vector3.Zero)) < 0.2f * Maths.DegreesToRadians, "the gap's view does not look at the cage's axis");

        // The gap's frame, its posts and the sill and lintel between them, stands on the posts' circle, as the doorway's do, those
        // far round; the outer half of its tubes stands beyond the bars and short of the girders, where the posts meet sill and lintel.
        float posts = (GirderBody.BarRadius + 4) * Millimetre;
        var post = Drawn(cage["CageRotationBase"], family: false)
            .Where(p => FromAxis(p) > posts + 2 * Millimetre && FromAxis(p) < posts + 6 * Millimetre && (MathF.Abs(p.Y - 0.14f) < 0.008f || MathF.Abs(p.Y - 0.32f) < 0.008f)
                && Vector3.Dot(Vector3.Normalize(p with { Y = 0 }), -level) > 0.9f)
            .Select(Across).ToList();
        Assert.Contains(post, a => a < 0);
        Assert.Contains(post, a => a > 0);
        float lean = (post.Min() + post.Max()) * Maths.RadiansToDegrees;
        Assert.True(MathF.Abs(lean) < 0.5f, $"the gap's posts stand {lean:0.0}° off the view's middle between them");
    }

    // In the lock's view the door key, pushed home, stands over its hole: the bow, which the hand circles, is seen round the point
    // that the key turns about, and not a finger's breadth off it.
    [Fact]
    public void TheKeyHomeInTheLockIsSeenOverItsHole()
    {
        var key = cage["keySolved"];
        AtEndOfClip(key);
        var view = cage["camLock"];
        // In heights of the stage from its middle, whose width spans 40°.
        Vector2 OnStage(Vector3 p)
        {
            var seen = view.Rotation.Inverse().Turn(p - view.Position);
            return seen.XY() / seen.Z / (2 * MathF.Tan(20 * Maths.DegreesToRadians) / 0.75f);
        }
        // The bow is the key's outermost 20 mm, away from the hole along the way the key went in.
        var outward = -key.Forward;
        var points = key.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => key.ToWorld(vertex.Position)).ToList();
        float outermost = points.Max(p => Vector3.Dot(p - key.Position, outward));
        var bow = points.Where(p => Vector3.Dot(p - key.Position, outward) > outermost - 20 * Millimetre).Select(OnStage).ToList();
        var seenBow = (bow.Aggregate(Vector2.Min) + bow.Aggregate(Vector2.Max)) / 2;
        // Half a fingertip, 3 % of the stage's height across.
        float off = Vector2.Distance(seenBow, OnStage(key.Position));
        Assert.True(off < 0.015f, $"the bow is seen {off * 100:0.0} % of the stage's height off the key's hole");
    }

    // Every drawn point of an object, and of all that hangs on it, in metres from the middle of the gallery's floor.
    IEnumerable<Vector3> Drawn(SceneObject root, bool family = true) => (family ? root.Family() : [root])
        .SelectMany(body => body.Get<MeshRenderer>() is { } renderer ? renderer.Mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position)) : [])
        .Select(p => p - cage["CageRotationBase"].Position);

    static float FromAxis(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    // Stands a part at one of its clip's keys, or back at rest.
    void Pose(string name, int key)
    {
        var (position, rotation, _) = cage.Timeline(cage[name]).Keys[key].Pose;
        (cage[name].LocalPosition, cage[name].LocalRotation) = (position, rotation);
    }

    int Keys(string name) => cage.Timeline(cage[name]).Keys.Count;

    [Fact]
    public void TheGatesSwingOutOfTheirCompartmentAndTheDoorOutOfTheBars()
    {
        float face = cage["Doors"].Position.Z;
        foreach (string gate in new[] { "gate1", "gate2" })
        {
            for (int k = 0; k < Keys(gate); k++)
            {
                Pose(gate, k);
                Assert.True(Drawn(cage[gate]).Min(p => p.Z) > face - 0.0015f, $"{gate} swings back into the compartment at key {k}");
            }
        }

        // What starts outside the bars and their posts stays outside; what starts within, the compartment, comes out of them.
        float bars = (GirderBody.JambRadius + 5) * 0.001f;
        var rest = Drawn(cage["Doors"]).Select(FromAxis).ToList();
        for (int k = 0; k < Keys("Doors"); k++)
        {
            Pose("Doors", k);
            var now = Drawn(cage["Doors"]).Select(FromAxis).ToList();
            int inward = Enumerable.Range(0, now.Count).Count(i => now[i] < MathF.Min(rest[i], bars) - 0.0005f);
            Assert.True(inward == 0, $"{inward} points of the door turn in towards the bars at key {k}");
        }
        Assert.True(Drawn(cage["Doors"]).Min(FromAxis) > bars, "the door, open, does not clear the bars");
    }

    // The upper latch's bar lies across where the lower one would turn up to, and the other way round: each must keep to its own
    // side of the other, at every key, whether the other is still shut or already turned.
    [Fact]
    public void EitherLatchTurnsClearOfTheOther()
    {
        (Vector2 Low, Vector2 High) Box(SceneObject body)
        {
            var points = Drawn(body).ToList();
            return (new(points.Min(p => p.X), points.Min(p => p.Y)), new(points.Max(p => p.X), points.Max(p => p.Y)));
        }

        foreach (var (turning, other) in new[] { ("rotator1", "rotator2"), ("rotator2", "rotator1") })
        {
            foreach (int otherKey in new[] { 0, Keys(other) - 1 })
            {
                Pose(other, otherKey);
                for (int k = 0; k < Keys(turning); k++)
                {
                    Pose(turning, k);
                    var (a, b) = (Box(cage[turning]), Box(cage[other]));
                    bool apart = a.High.X < b.Low.X || b.High.X < a.Low.X || a.High.Y < b.Low.Y || b.High.Y < a.Low.Y;
                    Assert.True(apart, $"{turning} at key {k} runs into {other} at key {otherKey}");
                }
            }
            Pose(other, 0);
            Pose(turning, 0);
        }
    }

    // Seen from the door or from the cupboard, the key in its holder stands to one side of the bird, never over it; the perch's
    // dowel, which runs across, may pass behind it.
    [Fact]
    public void TheKeyInItsHolderStandsBesideTheBirdSeenFromTheDoorAndTheCupboard()
    {
        var bird = Birds.Songbird().Family().Where(body => body.Active && body.Name != "Perch")
            .SelectMany(body => body.Get<MeshRenderer>() is { } renderer ? renderer.Mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position).X) : [])
            .ToList();
        var key = Drawn(cage["keyUnhide"]).Select(p => p.X).ToList();
        bool apart = key.Max() < bird.Min() || bird.Max() < key.Min();
        Assert.True(apart, $"the key, across {key.Min():0.000} to {key.Max():0.000} m, stands over the bird, across {bird.Min():0.000} to {bird.Max():0.000} m");
    }

    // What slides aside ends inside its frame: the breaker box's end shutters short of the edge of its copper face, and the
    // cupboard's door within the pocket's case, in front of the drum and behind the case's face.
    [Fact]
    public void TheSlidingDoorsEndWithinTheirFrames()
    {
        foreach (string shutter in new[] { "secureGate1", "secureGate2" })
        {
            Pose(shutter, Keys(shutter) - 1);
            float across = Drawn(cage[shutter]).Max(p => MathF.Abs(p.Z));
            Assert.True(across < 0.189f, $"{shutter}, open, reaches {across:0.000} m from the box's middle, past its face");
        }

        Pose("doorBack2", Keys("doorBack2") - 1);
        var door = Drawn(cage["doorBack2"]).ToList();
        var degrees = door.Select(p => Maths.Repeat(MathF.Atan2(p.X, p.Z) / Maths.DegreesToRadians, 360)).ToList();
        Assert.True(degrees.Min() > 189 && degrees.Max() < 213, $"the cupboard's door, open, runs from {degrees.Min():0.0} to {degrees.Max():0.0} degrees, out of its pocket");
        Assert.True(door.Max(FromAxis) < 0.402f, "the cupboard's door, open, stands out through its pocket's case");
    }

    // The cupboard's door, slid open into its pocket, rides on the copper rails that carry it, its foot on the lower one and its
    // head under the upper; and the pocket is closed above, below and at its far end down to the drum, so that nothing of it or
    // of the door stands off the drum with the drum seen behind.
    [Fact]
    public void TheCupboardDoorRunsOnItsRailsIntoAPocketClosedToTheDrum()
    {
        Pose("doorBack2", Keys("doorBack2") - 1);
        var door = Drawn(cage["doorBack2"]).ToList();
        static float Degrees(Vector3 p) => Maths.Repeat(MathF.Atan2(p.X, p.Z) / Maths.DegreesToRadians, 360);
        var (from, to) = (door.Min(Degrees), door.Max(Degrees));
        var (foot, head) = (door.Min(p => p.Y), door.Max(p => p.Y));
        var housing = Drawn(cage["Cube"], family: false).ToList();
        var alongside = housing.Where(p => Degrees(p) > from && Degrees(p) < to).ToList();
        var rails = alongside.Where(p => FromAxis(p) is > 0.357f and < 0.399f).ToList();

        float under = rails.Where(p => p.Y < foot + 0.0005f).Max(p => p.Y), over = rails.Where(p => p.Y > head - 0.0005f).Min(p => p.Y);
        Assert.True(foot - under < 0.0005f, $"the open door's foot stands {(foot - under) / Millimetre:0.0} mm over its rail");
        Assert.True(over - head < 0.0005f, $"the open door's head stands {(over - head) / Millimetre:0.0} mm under its rail");

        float drum = GirderBody.DrumRadius * Millimetre;
        Assert.Contains(alongside, p => p.Y > head && FromAxis(p) < drum);
        Assert.Contains(alongside, p => p.Y < foot && FromAxis(p) < drum);
        var end = housing.Where(p => Degrees(p) > to && Degrees(p) < to + 6).ToList();
        Assert.Contains(end, p => FromAxis(p) < drum && p.Y < foot);
        Assert.Contains(end, p => FromAxis(p) < drum && p.Y > head);
    }

    // The first ruby's setting lies on the breaker box's copper face, far enough inside its edge that it reads clear of the bead
    // that binds the box's bottom and of the box's sides.
    [Fact]
    public void TheFirstRubySitsOnTheBreakerBoxFaceClearOfItsEdge()
    {
        var box = cage["secureBox"];
        var setting = WorldVertices(cage["gem1"]).Select(box.ToLocal).ToList();
        // The copper face is 378 by 178 mm round the box's middle; the beads run 6 mm beyond it, top and bottom.
        float fromSide = 189 * Millimetre - setting.Max(p => MathF.Abs(p.X)), fromBottom = 89 * Millimetre - setting.Max(p => MathF.Abs(p.Y));
        Assert.True(fromSide > 3 * Millimetre, $"the ruby's setting comes within {fromSide / Millimetre:0.0} mm of the face's side");
        Assert.True(fromBottom > 3 * Millimetre, $"the ruby's setting comes within {fromBottom / Millimetre:0.0} mm of the face's bottom, by its bead");
    }

    // The controller stays seated in the drum through all of the crane's unfolding: what it carries moves with it, and only the
    // master switch, which the player pulls, goes anywhere; a face that came out towards its view would seem to come apart.
    [Fact]
    public void TheControllerStaysSeatedWhileTheCraneUnfolds()
    {
        var master = cage["mainPowerSwitch"].Family().ToHashSet();
        var parts = cage["empHookController"].Family().Where(body => !master.Contains(body)).ToList();
        var rest = parts.SelectMany(body => Drawn(body, family: false)).ToList();
        for (int k = 0; k < Keys("empHookController"); k++)
        {
            Pose("empHookController", k);
            var now = parts.SelectMany(body => Drawn(body, family: false)).ToList();
            float moved = rest.Zip(now, Vector3.Distance).Max();
            Assert.True(moved < 0.1f * Millimetre, $"the controller's face moves {moved / Millimetre:0.0} mm at key {k} of its clip");
        }
    }

    // The bird flies out through the doorway; only the door itself, which swings away, may stand in it.
    [Fact]
    public void NothingOfTheBodyCrossesTheDoorway()
    {
        var crossing = Drawn(cage["CageRotationBase"], family: false)
            .Where(p => MathF.Abs(p.X) < 0.11f && p.Y is > 0.02f and < 0.42f && p.Z > 0.3f).ToList();
        Assert.True(crossing.Count == 0, $"{crossing.Count} points of the body stand in the doorway, the first at {crossing.FirstOrDefault()}");
    }
}
