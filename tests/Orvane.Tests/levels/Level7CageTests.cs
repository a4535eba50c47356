using Orvane.Content;
using Orvane.Content.Birds;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>Level 7's bracket clock as built for play: the bird over the door's lock but behind it from close by, the flap of
/// the clock's trunk, the socket's six-sided well and the lock's shells.</summary>
public sealed class Level7CageTests : StandingCage
{
    public Level7CageTests()
        : base(7, Level7Cage.Build)
    {
        Risen();
    }

    /// <summary>The whole cage's camera, and the orbit's lowest view of the door, where the lock stands highest against the bird.</summary>
    Vector3 WholeView(string eye) => eye == "camWholeCage"
        ? cage["camWholeCage"].Position
        : Game.polarToCartesian(0, Game.cameraMinHeight, Game.cameraUnzoomedDistance);

    // A numeral slides straight from its slot to the empty one, except where the way runs across a third slot, as between opposite
    // hours through the middle: every other way between two slots is a groove of the dial's board, and no groove is drawn elsewhere.
    [Fact]
    public void EveryWayANumeralSlidesIsAGrooveOfTheDial()
    {
        var slots = Orvane.Core.LevelBase7.Names.ClockEmptyList.Select(name => cage[name].Position).ToList();
        var grooves = Level7Cage.Board.Runs.Select(run => (Math.Min(run.Through[0], run.Through[1]), Math.Max(run.Through[0], run.Through[1]))).ToHashSet();
        float Off(Vector3 p, Vector3 from, Vector3 to)
        {
            var along = Vector3.Normalize(to - from);
            return Vector3.Distance(p, from + along * Math.Clamp(Vector3.Dot(p - from, along), 0, Vector3.Distance(from, to)));
        }

        for (int a = 0; a < slots.Count; a++)
        {
            for (int b = a + 1; b < slots.Count; b++)
            {
                bool across = Enumerable.Range(0, slots.Count).Any(c => c != a && c != b && Off(slots[c], slots[a], slots[b]) < Millimetre);
                Assert.True(grooves.Contains((a, b)) == !across, $"slots {a} and {b} {(across ? "are joined across a third" : "have no groove between them")}");
            }
        }
    }

    // From the whole cage's views in front of the door the bird's feet are seen over the lock's plate, so that none of it is
    // behind the lock.
    [Theory]
    [InlineData("camWholeCage")]
    [InlineData("orbit")]
    public void TheBirdStandsInSightOverTheLock(string view)
    {
        var eye = WholeView(view);
        var feet = cage["CageRotationBase"].Position + Birds.FromTurningBase + SongbirdMotion.PerchTop;
        var lockMiddle = cage["LockHandleRotator"].Position;
        var plate = WorldVertices(cage["Doors"]).Where(p => Vector3.Distance(p, lockMiddle) < LockRadius).ToList();
        Assert.NotEmpty(plate);

        static float Elevation(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, MathF.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Z - from.Z) * (to.Z - from.Z)));
        float highest = plate.Max(p => Elevation(eye, p));
        Assert.True(Elevation(eye, feet) > highest, $"the feet are seen {(highest - Elevation(eye, feet)) * Maths.RadiansToDegrees:0.0}° below the lock's top");
    }

    // From the lock's own close views the bird stands wholly behind the lock's plate, through its whole round of glances, songs
    // and hops, so that none of it sits on the rim as if it were part of the mechanism. The lever and the key are left out: the
    // player first sees the lock without them, and the lever would hide the most.
    [Theory]
    [InlineData("camCenter")]
    [InlineData("camKey")]
    public void TheLocksCloseViewsShowNothingOfTheBird(string camera)
    {
        var bird = Perched();
        foreach (string item in new[] { "LockHandle", "keyPlaced" })
            cage[item].Active = false;
        Host.Step();
        var eye = cage[camera].Position;
        var lockMiddle = cage["LockHandleRotator"].Position;
        var lockParts = cage["Doors"].AllInFamily<MeshRenderer>().Where(part => part.IsRunning).ToList();
        var parts = bird.AllInFamily<MeshRenderer>().Where(part => part.IsRunning).ToList();
        const int Every = Clock.StepsPerSecond / 5;
        for (int step = 0; step < SongbirdMotion.IdleSeconds * Clock.StepsPerSecond; step += Every)
        {
            for (int i = 0; i < Every; i++)
                Host.Step();
            // Its highest points, which would show first over the rim, and a spread of all the others.
            var points = parts.SelectMany(part => WorldVertices(part.Owner)).ToList();
            foreach (var p in points.OrderByDescending(p => p.Y).Take(40).Concat(points.Where((_, i) => i % 60 == 0)))
            {
                var ray = new Ray(eye, Vector3.Normalize(p - eye));
                float reach = Vector3.Distance(eye, p) - 0.001f;
                bool behind = lockParts.Any(part => Meets(part, ray) is float at && at < reach && Vector3.Distance(ray.At(at), lockMiddle) < LockRadius);
                Assert.True(behind, $"{camera} shows the bird {(p.Y - lockMiddle.Y) * 1000:0} mm over the lock's middle, {(step + Every) * Clock.Delta:0.0} s into its round");
            }
        }
    }

    /// <summary>The lock's reach from its middle: the copper plate behind the ring.</summary>
    const float LockRadius = 0.101f;

    static float? Meets(MeshRenderer part, in Ray ray) =>
        Matrix4x4.Invert(part.Owner.LocalToWorld, out var toLocal) && part.Mesh.IsHitBy(ray.Transformed(toLocal), out float distance) ? distance : null;

    /// <summary>The songbird as the game sets it in the cage: on its perch, its idle round begun.</summary>
    SceneObject Perched()
    {
        var turning = cage["CageRotationBase"];
        var bird = Scenes.Current.Add(Birds.Songbird());
        bird.SetParent(turning, keepWorldPose: true);
        bird.Position += turning.Position;
        Host.Step();
        return bird;
    }

    // The trunk's flap falls on its hinge to hang in front of the case: at every pose of its fall no part of it comes back inside
    // the trunk's front or the moulding under it, and let down it hangs close against the wall, inside the plinth's outline, its
    // hinge on its foot where it was.
    // Solved, the five leaves draw outward off the piece, and lie within the copper bezel's rim, not out over the walnut past it:
    // on the panel, and as the buttons' view sees them, with a band of the rim still seen round them. Leaves that reached all but
    // the rim's edge, standing over the bezel, were seen past it and over the panel's top edge.
    /// <summary>How much of the bezel's rim must be seen round the opened leaves from the buttons' view.</summary>
    const float RimSeen = 4 * Millimetre;

    [Fact]
    public void TheOpenedLeavesLieWithinTheirBezel()
    {
        var panel = Own("Circle.028");
        Matrix4x4.Invert(panel.LocalToWorld, out var toPanel);
        Vector3 OnPanel(Vector3 world) => Vector3.Transform(world, toPanel);
        // The bezel's rim: the panel's top edge, over the walnut, where only the bezel and its beads stand.
        var rims = WorldVertices(panel).Select(OnPanel).Where(p => p.Z > 16.5f * Millimetre && p.Z < 18.1f * Millimetre).ToList();
        float rim = rims.Max(p => new Vector2(p.X, p.Y).Length()), rimFace = rims.Max(p => p.Z);
        var eye = OnPanel(cage["camSimon"].Position);
        // Where the view sees a point of a leaf against the rim's face: along the line from the eye through it.
        Vector2 Seen(Vector3 p) => new Vector2(eye.X, eye.Y) + (new Vector2(p.X, p.Y) - new Vector2(eye.X, eye.Y)) * ((eye.Z - rimFace) / (eye.Z - p.Z));
        for (int button = 1; button <= 5; button++)
        {
            var leaf = cage[$"Simon{button}"];
            AtEndOfClip(leaf, clip: 1);
            var points = WorldVertices(leaf).Select(OnPanel).ToList();
            float reach = points.Max(p => new Vector2(p.X, p.Y).Length()), seen = points.Max(p => Seen(p).Length());
            Assert.True(reach < rim, $"opened, leaf {button} reaches {reach / Millimetre:0} mm from the middle, past the bezel's rim at {rim / Millimetre:0} mm");
            Assert.True(seen < rim - RimSeen, $"opened, leaf {button} is seen {seen / Millimetre:0.0} mm from the middle, leaving less than {RimSeen / Millimetre:0} mm of the bezel's rim at {rim / Millimetre:0} mm to be seen round it");
        }
    }

    [Fact]
    public void TheTrunksFlapFallsClearAndHangsInsideThePlinth()
    {
        const float TrunkFront = 0.044f, Moulding = 0.036f, Plinth = (BracketBody.PlinthHalf - BracketBody.BarHalf) * Millimetre;
        var flap = cage["ClockPendulumHolder"];
        var face = BracketBody.OnGallery(90, 0);
        // The bars' plane, through the pendulum's pivot, which stands 18 mm in front of it.
        var bars = cage["ClockPendulum"].Position - face.Out * 0.018f;
        float Out(Vector3 p) => Vector3.Dot(p - bars, face.Out);
        float hingeOut = Out(flap.Position);
        var keys = cage.Timeline(flap).Keys;
        foreach (var (time, pose) in keys)
        {
            (flap.LocalPosition, flap.LocalRotation) = (pose.Position, pose.Rotation);
            Host.Step();
            Assert.True(MathF.Abs(Out(flap.Position) - hingeOut) < 1e-5f, $"the flap leaves its hinge at {time:0.00} s");
            foreach (var p in WorldVertices(flap))
            {
                float least = p.Y < BracketBody.GalleryFloor * Millimetre ? Moulding : TrunkFront;
                Assert.True(Out(p) > least - 0.0005f, $"at {time:0.00} s of its fall the flap comes {(least - Out(p)) * 1000:0.0} mm inside the case at {p.Y * 1000:0} mm up");
            }
        }
        float farthest = WorldVertices(flap).Max(Out);
        Assert.True(farthest < Plinth, $"let down, the flap stands {farthest * 1000:0} mm out from the bars, past the plinth's {Plinth * 1000:0}");
        float top = WorldVertices(flap).Max(p => p.Y);
        Assert.True(top < flap.Position.Y + 0.004f, $"let down, the flap reaches {(top - flap.Position.Y) * 1000:0} mm over its hinge instead of hanging from it");
    }

    // Pushed home, the lever stands on what lies under it on the ring, its stem on its seat's floor, and nothing of it sinks into
    // the ring: judged by a ray dropped onto the ring from over every point of the lever.
    [Fact]
    public void ThePushedHomeLeverStandsOnItsSeatAndNotInTheRing()
    {
        var (lever, ring) = (cage["LockHandle"], cage["LockHandleRotator"]);
        var timeline = cage.Timeline(lever);
        (lever.LocalPosition, lever.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0]).Pose;
        Host.Step();
        var outward = ring.Rotation.Turn(Vector3.UnitZ);
        var surface = ring.Require<MeshRenderer>();
        int over = 0;
        foreach (var p in WorldVertices(lever))
        {
            if (Meets(surface, new Ray(p + outward * 0.05f, -outward)) is not float at)
                continue;
            over++;
            float sunk = 0.05f - at;
            Assert.True(sunk < 0.0002f, $"the lever sinks {sunk * 1000:0.0} mm into the ring at {ring.ToLocal(p) * 1000} mm in its own axes");
        }
        Assert.True(over > 0, "nothing of the lever stands over the ring");
    }

    // The ring turned home takes the lever from the hand wherever the lever will stand once fitted, not only on the seat at its rim:
    // a tap from the lock's view at every point of the fitted lever meets the ring before the door behind it.
    [Fact]
    public void TheRingHomeTakesTheLeverWhereTheLeverWillStand()
    {
        var (lever, ring, doors) = (cage["LockHandle"], cage["LockHandleRotator"], cage["Doors"]);
        AtEndOfClip(lever);
        var eye = cage["camCenter"].Position;
        var rings = ring.AllInFamily<Collider>().Where(collider => collider.Owner == ring).ToList();
        foreach (var p in WorldVertices(lever))
        {
            var ray = new Ray(eye, Vector3.Normalize(p - eye));
            float? ringAt = rings.Select(collider => collider.IsHitBy(ray, out float at) ? at : (float?)null).Where(at => at is not null).Min();
            Assert.True(ringAt is not null, $"a tap on the lever's point {lever.ToLocal(p) * 1000} mm meets no part of the ring");
            Assert.False(doors.Require<Collider>().IsHitBy(ray, out float door) && door < ringAt, $"a tap on the lever's point {lever.ToLocal(p) * 1000} mm meets the door first");
        }
    }

    // While the trunk's fall-front is shut, the lever on the trunk's floor is out of sight through the window that shows the
    // pendulum: from the clock's own view and from the orbit's lowest and highest views of that side, where the eye looks deepest
    // down through the window. Only what is not see-through hides it.
    [Theory]
    [InlineData("camClock")]
    [InlineData("lowest")]
    [InlineData("highest")]
    public void TheShutTrunkHidesTheLever(string view)
    {
        var clock = cage["camClock"].Position;
        float side = MathF.Atan2(clock.X, clock.Z);
        var eye = view switch
        {
            "camClock" => clock,
            "lowest" => Game.polarToCartesian(side, Game.cameraMinHeight, Game.cameraUnzoomedDistance),
            _ => Game.polarToCartesian(side, Game.cameraMaxHeight, Game.cameraUnzoomedDistance),
        };
        var lever = cage["LockhandlePickup"];
        var opaque = cage.Cage.AllInFamily<MeshRenderer>().Where(part => part.IsRunning && part.Owner != lever).ToList();
        foreach (var p in WorldVertices(lever))
        {
            var ray = new Ray(eye, Vector3.Normalize(p - eye));
            float reach = Vector3.Distance(eye, p) - 0.001f;
            bool hidden = opaque.Any(part => Matrix4x4.Invert(part.Owner.LocalToWorld, out var toLocal) && part.Mesh.Sections.Where((_, i) => !part.Materials[i].IsSeeThrough)
                .Any(section => part.Mesh.IsHitBy(ray.Transformed(toLocal), section, out float at) && at < reach));
            Assert.True(hidden, $"{view} sees the lever's point {lever.ToLocal(p) * 1000} mm through the shut trunk");
        }
    }

    // The lever is seen whole wherever it stands in view: pushed home and pulled in the lock's view where the pull is made, and
    // pulled in the key's view that the pull brings, where a taller lever lost its grip over the stage's top edge.
    [Theory]
    [InlineData("camCenter", 0)]
    [InlineData("camCenter", 1)]
    [InlineData("camKey", 1)]
    public void TheLeverIsSeenWholeInTheLocksViews(string view, int clip)
    {
        var lever = cage["LockHandle"];
        var timeline = cage.Timeline(lever);
        (lever.LocalPosition, lever.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[clip] + 1e-4f).Pose;
        Host.Step();
        var camera = cage[view];
        foreach (var p in WorldVertices(lever))
        {
            var (across, up) = OnStage(camera, p);
            Assert.True(MathF.Abs(across) < 0.5f - EdgeMargin && MathF.Abs(up) < 0.5f - EdgeMargin,
                $"{view} shows the lever's point {lever.ToLocal(p) * 1000} mm at {across:0.00} across and {up:0.00} up the stage");
        }
    }

    // The lock's view, where the lever is fitted and pulled, shows the pull a hand's length up the stage: from afar, where the
    // fitted lever stood a few pixels tall, a short pull was all a hand made, and it stopped short of where the pull counts.
    [Fact]
    public void TheLocksViewShowsTheLeversPullAHandsLengthUpTheStage()
    {
        var lever = cage["LockHandle"];
        var timeline = cage.Timeline(lever);
        float SeenUp(float time)
        {
            (lever.LocalPosition, lever.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= time + 1e-4f).Pose;
            Host.Step();
            return OnStage(cage["camCenter"], lever.Position).Up;
        }
        float pull = SeenUp(timeline.ClipEnds[1]) - SeenUp(timeline.ClipEnds[0]);
        Assert.True(pull >= MinimumPull, $"the lock's view shows the lever's whole pull {pull:0.000} of the stage's height");
    }

    // The fitted lever is taken wherever the lock's view shows its pull: on the ivory arrows and small levers of the boards either
    // side and on the grip's relief between the rails, a pull begun there meets the lever first. Begun on an arrow, it did nothing.
    // The zoom areas and the ring take no touch once the lever is in.
    [Fact]
    public void APullBegunOnThePullsArrowsTakesTheFittedLever()
    {
        var (lever, doors) = (cage["LockHandle"], cage["Doors"]);
        AtEndOfClip(lever);
        var eye = cage["camCenter"].Position;
        var signs = Drawn(doors, Finishes.Ivory).ToList();
        Assert.NotEmpty(signs);
        foreach (var p in signs)
        {
            var first = FirstHit(eye, p, cage["centerZoom"], cage["keyZoom"], cage["keyPlacement"], cage["LockHandleRotator"]);
            Assert.True(first == lever, $"a pull begun on the door's sign at {doors.ToLocal(p) * 1000} mm meets {first?.Name ?? "nothing"}");
        }
    }

    /// <summary>The least share of the stage's height that the lever's whole pull spans in the view where it is made.</summary>
    const float MinimumPull = 0.07f;

    // The key's arrow on the rotator shows only once the rotator stands home: before, tilted round with it, it was read as the way
    // to turn the rotator, which turns the other way.
    [Fact]
    public void TheKeysArrowShowsOnlyOnceTheRotatorStandsHome()
    {
        var arrow = Own("LockRotator1KeyArrow").Require<MeshRenderer>();
        try
        {
            foreach (bool home in (ReadOnlySpan<bool>)[false, true, false])
            {
                Orvane.Core.Level7.lockRotatorsCorrect = home;
                Host.Step();
                Assert.Equal(home, arrow.Enabled);
            }
        }
        finally
        {
            Orvane.Core.Level7.lockRotatorsCorrect = false;
        }
    }

    // The lever's seat on the ring glows only while the lever is in the bar: tried on the socket housing and refused there, a
    // stranger could not tell where it goes.
    [Fact]
    public void TheLeversSeatGlowsOnlyWhileTheLeverIsInTheBar()
    {
        var lamp = Own("LockHandleRotatorLit").Require<MeshRenderer>();
        var lever = Orvane.Core.Level7.itemLever;
        Orvane.Core.Level7.itemLever = new();
        var kept = LevelBase.inventory[0];
        try
        {
            foreach (var had in (ReadOnlySpan<Element?>)[null, Orvane.Core.Level7.itemLever, new Element(), null])
            {
                LevelBase.inventory[0] = had;
                Host.Step();
                Assert.Equal(had is not null && had == Orvane.Core.Level7.itemLever, lamp.Enabled);
            }
        }
        finally
        {
            (Orvane.Core.Level7.itemLever, LevelBase.inventory[0]) = (lever, kept);
        }
    }

    // The key's turn arrow on the rotator is seen all through the key's turn from the key's view: at every pose of the turn, a ray
    // from the camera to each point of the arrow meets nothing of the key first. A bow that swept over it hid the way to go.
    [Fact]
    public void TheKeysTurnArrowIsSeenAllThroughTheKeysTurn()
    {
        var (rotator, key, eye) = (cage["LockRotator1"], cage["keyPlaced"], cage["camKey"].Position);
        var arrow = Drawn(Own("LockRotator1KeyArrow"), Finishes.Ivory).ToList();
        Assert.NotEmpty(arrow);
        var timeline = cage.Timeline(key);
        var turn = timeline.Keys.Where(k => k.Time >= timeline.ClipEnds[0] - 1e-4f && k.Time <= timeline.ClipEnds[1] + 1e-4f).ToList();
        Assert.True(turn.Count > 1, "the key has no turn to follow");
        var mesh = key.Require<MeshRenderer>().Mesh;
        foreach (var pose in turn)
        {
            (key.LocalPosition, key.LocalRotation, _) = pose.Pose;
            Host.Step();
            Assert.True(Matrix4x4.Invert(key.LocalToWorld, out var toKey));
            foreach (var p in arrow)
            {
                var ray = new Ray(eye, Vector3.Normalize(p - eye));
                bool hidden = mesh.Sections.Any(section => mesh.IsHitBy(ray.Transformed(toKey), section, out float at) && at < Vector3.Distance(eye, p));
                Assert.False(hidden, $"at {pose.Time:0.00} s of its turn the key hides the arrow's point {rotator.ToLocal(p) * 1000} mm");
            }
        }
    }

    // A dial turned by circling it turns on screen as far as the hand circles it: the rotator at three times the circled share of a
    // turn over its third of a turn, the ring once round for a circle. A rotator turning further than the hand was seen to lag it.
    [Theory]
    [InlineData("LockRotator1", 3)]
    [InlineData("LockHandleRotator", 1)]
    public void ADialTurnsAsFarAsTheHandCirclesIt(string dial, float speed)
    {
        var part = cage[dial];
        var axis = part.Parent!.Rotation.Inverse().Turn(cage["LockHandleRotator"].Rotation.Turn(Vector3.UnitZ));
        var keys = cage.Timeline(part).Keys;
        float turned = 0;
        for (int i = 1; i < keys.Count; i++)
        {
            var step = keys[i].Pose.Rotation * keys[i - 1].Pose.Rotation.Inverse();
            turned += 2 * MathF.Atan2(Vector3.Dot(new(step.X, step.Y, step.Z), axis), step.W) * Maths.RadiansToDegrees;
        }
        Assert.Equal(360 / speed, MathF.Abs(turned), 0.5f);
    }

    // In its hole, the door key is taken by a hand circling wide round its bow's middle, as well as close round it: a press from the
    // key's view anywhere on a circle round it, out to an eighth of the stage's height, meets the key before the lock or the door.
    // A grip that stopped just past the ring missed a hand circling wider.
    [Theory]
    [InlineData(0.03f)]
    [InlineData(0.125f)]
    public void TheDoorKeyIsTakenOnAWideCircleRoundItsMiddle(float radius)
    {
        var (key, camera) = (cage["keyPlaced"], cage["camKey"]);
        AtEndOfClip(key);
        var (across, up) = OnStage(camera, key.Position);
        float halfWidth = MathF.Tan(20 * Maths.DegreesToRadians), halfHeight = halfWidth / 0.75f;
        var others = new[] { "Doors", "keyPlacement", "LockRotator1" }.SelectMany(name => cage[name].AllInFamily<Collider>().Where(c => c.Owner == cage[name])).ToList();
        for (int k = 0; k < 16; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.Tau / 16);
            float x = across + radius * cos * 0.75f, y = up + radius * sin;
            var ray = new Ray(camera.Position, Vector3.Normalize(camera.Rotation.Turn(new Vector3(x * 2 * halfWidth, y * 2 * halfHeight, 1))));
            Assert.True(key.Require<Collider>().IsHitBy(ray, out float at), $"a press {k * 360 / 16} degrees round the key, {radius} of the stage out, misses it");
            Assert.DoesNotContain(others, other => other.IsHitBy(ray, out float nearer) && nearer < at);
        }
    }

    /// <summary>How far inside the stage's edges, as a share of its width or height, what must be seen whole stands.</summary>
    const float EdgeMargin = 0.03f;

    /// <summary>Where a point stands on a camera's stage, from its middle, as shares of the stage's width and height.</summary>
    static (float Across, float Up) OnStage(SceneObject camera, Vector3 p)
    {
        float halfWidth = MathF.Tan(20 * Maths.DegreesToRadians), halfHeight = halfWidth / 0.75f;
        var v = camera.Rotation.Inverse().Turn(p - camera.Position);
        Assert.True(v.Z > 0, "the point stands behind the camera");
        return (v.X / v.Z / halfWidth / 2, v.Y / v.Z / halfHeight / 2);
    }

    // Drawn back by the key, each bolt lies wholly inside its keeper on the latch post, so that nothing of it shows past the post
    // once the door swings free; shot, it reaches out of the keeper into the door's staple.
    [Theory]
    [InlineData("door1")]
    [InlineData("door2")]
    public void ADrawnBoltLiesWhollyInItsKeeper(string name)
    {
        var (post, bolt) = (cage["Cylinder.014"], cage[name]);
        // The post is one tube from the floor to the cornice, so that the only points it has at a bolt's height are its keeper's.
        var keeper = WorldVertices(post).Where(p => MathF.Abs(p.Y - bolt.Position.Y) < 0.015f).Select(post.ToLocal)
            .Aggregate(Bounds.Empty, (box, p) => box.Including(p));
        bool Inside() => WorldVertices(bolt).All(p => keeper.Contains(post.ToLocal(p)));
        Assert.False(Inside(), "the bolt never leaves its keeper");

        var keys = cage.Timeline(bolt).Keys;
        (bolt.LocalPosition, bolt.LocalRotation, _) = keys[^1].Pose;
        Assert.True(Inside(), $"{name} stands out of its keeper when drawn back");
    }
    // The socket's well has a six-sided copper frame on the housing that the piece turns. Seen from the socket's own view it stands
    // with a corner straight up both before and after the turn: turned by anything but a multiple of a sixth, the opened well
    // stood askew and was read as having seven sides.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWellsFrameStandsUprightInItsView(bool turned)
    {
        var housing = cage["empPlacePiece"];
        if (turned)
            (housing.LocalPosition, housing.LocalRotation, _) = cage.Timeline(housing).Keys[^1].Pose;
        Host.Step();
        var camera = cage["camFiveSides"];
        var (right, up) = (camera.Rotation.Turn(Vector3.UnitX), camera.Rotation.Turn(Vector3.UnitY));
        var middle = cage["keyPickup"].Position;
        var out_ = Vector3.Cross(right, up);
        // The frame's corners are the housing's points furthest out within the well's reach, short of the rivets and the rim.
        var near = WorldVertices(housing).Select(p => (p - middle).Without(out_)).Where(p => p.Length() < 0.06f).ToList();
        float reach = near.Max(p => p.Length());
        var corners = near.Where(p => p.Length() > reach - 0.0005f).ToList();
        Assert.True(reach > 0.045f, $"the frame's corners stand only {reach * 1000:0.0} mm from the well's middle");
        foreach (var corner in corners)
        {
            float degrees = MathF.Atan2(Vector3.Dot(corner, right), Vector3.Dot(corner, up)) * Maths.RadiansToDegrees;
            float off = MathF.Abs(Maths.Repeat(degrees + 30, 60) - 30);
            Assert.True(off < 1, $"a corner of the frame stands {off:0.0}° off the six upright places, {(turned ? "after" : "before")} the turn");
        }
    }

    // Shut, the lock's shells hide the rotator wholly, its grip included; opening, they swing out of the lock's face while its core
    // comes forward, and no shell ever goes into the core, the rotator, the keyhole's collar, the ring or the door's plate.
    [Fact]
    public void TheLocksShellsCoverTheRotatorAndOpenIntoNothing()
    {
        var shells = Enumerable.Range(1, 6).Select(k => cage[$"LockShell{k}"]).ToList();
        var core = cage["LockMainRotator"];
        var outward = cage["LockHandleRotator"].Rotation.Turn(Vector3.UnitZ);
        var under = new[] { "LockMainRotator", "LockRotator1", "keyPlacement", "LockHandleRotator", "Doors" }
            .Select(name => cage[name].Require<MeshRenderer>()).ToList();

        float rotatorTop = WorldVertices(cage["LockRotator1"]).Max(p => Vector3.Dot(p, outward));
        float shellsBack = shells.SelectMany(WorldVertices).Min(p => Vector3.Dot(p, outward));
        Assert.True(shellsBack > rotatorTop, $"the rotator stands {(rotatorTop - shellsBack) * 1000:0.0} mm up through the shut shells");

        var coreKeys = cage.Timeline(core).Keys;
        var shellKeys = cage.Timeline(shells[0]).Keys;
        int sampled = 0;
        for (int i = 0; i < shellKeys.Count; i++)
        {
            float time = shellKeys[i].Time;
            foreach (var shell in shells)
                (shell.LocalPosition, shell.LocalRotation, _) = cage.Timeline(shell).Keys[i].Pose;
            (core.LocalPosition, core.LocalRotation, _) = coreKeys.Last(key => key.Time <= time + 1e-4f).Pose;
            Host.Step();
            foreach (var p in shells.SelectMany(WorldVertices))
            {
                foreach (var surface in under)
                {
                    if (Meets(surface, new Ray(p + outward * 0.1f, -outward)) is not float at)
                        continue;
                    float sunk = 0.1f - at;
                    Assert.True(sunk < 0.0003f, $"a shell goes {sunk * 1000:0.0} mm into {surface.Owner.Name} {time:0.00} s into its opening");
                }
            }
            sampled++;
        }
        Assert.True(sampled > 2, "the shells' opening has too few keys to follow");
    }
}
