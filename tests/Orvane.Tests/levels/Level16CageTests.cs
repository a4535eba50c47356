using Orvane.Content;
using N = Orvane.Core.LevelBase16.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 16's observatory as built for play: the feeder's key sliders out of reach until it rises, and in reach after.</summary>
public sealed class Level16CageTests : StandingCage
{
    /// <summary>The key sliders' help areas, which the level lets drive their sliders from the start.</summary>
    static readonly string[] Helps = [N.keySliderHelp1, N.keySliderHelp2, N.keySliderHelp3, N.keySliderHelp4];

    public Level16CageTests()
        : base(16, Level16Cage.Build)
    {
        Risen();
    }

    [Fact]
    public void WhileTheFeederIsDownNoPressFromRoundTheCageReachesAKeySlider()
    {
        foreach (var help in Helps)
        {
            var target = cage[help].Position;
            foreach (float degrees in (ReadOnlySpan<float>)[120, 150, 180, 210, 240])
            {
                foreach (float height in (ReadOnlySpan<float>)[0.2f, 0.6f, 1.2f, 1.8f])
                {
                    var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                    var eye = new Vector3(1.75f * sin, height, 1.75f * cos);
                    var hit = FirstHit(eye, target, skipped: cage[N.sliders2Zoom]);
                    Assert.False(hit is not null && Helps.Any(name => cage[name] == hit), $"{help} is reached from {degrees} degrees at {height}");
                }
            }
        }
    }

    [Fact]
    public void OnceTheFeederHasRisenItsViewsReachEveryKeySlider()
    {
        var feeder = cage[N.birdFeeder];
        var (risen, turn, _) = cage.Timeline(feeder).Keys[^1].Pose;
        (feeder.LocalPosition, feeder.LocalRotation) = (risen, turn);
        Host.Step();

        foreach (var (help, camera, area) in new[]
        {
            (N.keySliderHelp1, N.camSlider2Top, N.sliders2TopZoom), (N.keySliderHelp2, N.camSlider2Top, N.sliders2TopZoom),
            (N.keySliderHelp3, N.camSlider2Bottom, N.sliders2BottomZoom), (N.keySliderHelp4, N.camSlider2Bottom, N.sliders2BottomZoom),
        })
        {
            // From a view, its own area and the feeder's first view, both out of play by then, take no touch.
            Assert.Same(cage[help], FirstHit(cage[camera].Position, cage[help].Position, cage[area], cage[N.sliders2Zoom]));
        }
    }

    // The clue's two shutters take a press anywhere on what the window shows of them, their ribs at the seam too, from the feeder's
    // first view and from the raised feeder's upper view, which looks down on them.
    [Fact]
    public void EachShutterTakesAPressAnywhereOnItsStripFromBothViews()
    {
        var faults = new List<string>();
        foreach (bool risen in (ReadOnlySpan<bool>)[false, true])
        {
            if (risen)
            {
                var feeder = cage[N.birdFeeder];
                (feeder.LocalPosition, feeder.LocalRotation, _) = cage.Timeline(feeder).Keys[^1].Pose;
                Host.Step();
            }
            // Down, the feeder's first view is open and its two slider views are out of use; risen, the upper view is open instead.
            var (camera, idle) = risen
                ? (N.camSlider2Top, new[] { cage[N.sliders2TopZoom], cage[N.sliders2Zoom] })
                : (N.camSliders2, new[] { cage[N.sliders2Zoom], cage[N.sliders2TopZoom], cage[N.sliders2BottomZoom] });
            {
                foreach (var name in (ReadOnlySpan<string>)[N.feederDoor1, N.feederDoor2])
                {
                    var shutter = cage[name];
                    // Across the window, and from edge to edge of the strip, the ribs at the seam included.
                    for (int across = -12; across <= 12; across += 6)
                    {
                        for (int up = -17; up <= 17; up += 2)
                        {
                            var point = Vector3.Transform(new Vector3(across, up, 0) * 0.001f, shutter.LocalToWorld);
                            var hit = FirstHit(cage[camera].Position, point, idle);
                            if (hit != shutter)
                                faults.Add($"{(risen ? "risen" : "down")}, {camera}, {name} at ({across}, {up}): {hit?.Name}");
                        }
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The turrets' zoom areas and the rings that each carries, group 1 first.</summary>
    static readonly (string Area, string[] Rings)[] Turrets =
    [
        (N.rotator1Zoom, N.r1_rList), (N.rotator2Zoom, N.r2_rList), (N.rotator3Zoom, N.r3_rList), (N.rotator4Zoom, N.r4_rList),
    ];

    // From all round the orbit, a tap on a ring face that is plainly seen goes to that ring's own turret's view, all but a very
    // few, and not to a neighbour's whose area stands in front of it or over it.
    [Fact]
    public void ATapOnATurretSeenFromTheOrbitOpensThatTurretsView()
    {
        var renderers = cage.Cage.AllInFamily<MeshRenderer>().ToList();
        var areas = Turrets.Select(turret => cage[turret.Area]).ToArray();
        var faults = new List<string>();
        int seen = 0;
        for (int degrees = 0; degrees < 360; degrees += 10)
        {
            foreach (float height in (ReadOnlySpan<float>)[0.6f, 1f, 1.4f])
            {
                var eye = Orvane.Core.Game.polarToCartesian(degrees * Maths.DegreesToRadians, height, 1.75f);
                for (int g = 0; g < Turrets.Length; g++)
                {
                    var own = Turrets[g].Rings.Select(ring => cage[ring]).ToArray();
                    foreach (var ring in own)
                    {
                        // The middles of its eight faces, where their signs are, which a player aims at.
                        var corners = WorldVertices(ring).Take(32).ToArray();
                        foreach (var point in Enumerable.Range(0, 8).Select(k => (corners[4 * k] + corners[4 * k + 1] + corners[4 * k + 2] + corners[4 * k + 3]) / 4))
                        {
                            var ray = new Ray(eye, Vector3.Normalize(point - eye));
                            // Only where the ring itself is what the eye sees there and a fingertip's width round it, as a player
                            // taps what is plainly seen, not a sliver beside a nearer turret.
                            var across = Vector3.Normalize(Vector3.Cross(ray.Direction, Vector3.UnitY));
                            Vector3[] round = [Vector3.Zero, across, -across, Vector3.UnitY, -Vector3.UnitY];
                            if (!round.All(offset => Nearest(renderers, new Ray(eye, Vector3.Normalize(point + offset * Fingertip - eye)))?.Owner == ring))
                                continue;
                            seen++;
                            var hit = FirstHit(eye, point + ray.Direction * 0.001f);
                            int reached = Array.IndexOf(areas, hit);
                            if (reached >= 0 && reached != g)
                                faults.Add($"{degrees} deg at {height}: {ring.Name} opens turret {reached + 1}");
                        }
                    }
                }
            }
        }
        // The boxes that stand for a turret's round take a sliver past its silhouette at their corners: a few grazing taps there.
        Assert.True(seen > 1000, $"only {seen} ring faces are plainly seen from the orbit");
        Assert.True(faults.Count * 50 < seen, $"{faults.Count} of {seen} taps reach a neighbour's view: " + string.Join("\n", faults.Take(12)));
    }

    // Once the discs are home and the key is in its lock, the lock's view is the door's: a tap on the key from the orbit opens
    // that view, rather than meeting the key, which only turns under a drag.
    [Fact]
    public void ATapOnTheKeyInItsLockFromTheOrbitOpensTheLocksView()
    {
        var key = cage[N.keySolved];
        var timeline = cage.Timeline(key);
        var home = timeline.Keys.First(at => at.Time >= timeline.ClipEnds[0] - 0.001f).Pose;
        (key.LocalPosition, key.LocalRotation) = (home.Position, home.Rotation);
        Host.Step();
        var faults = OrbitTapsMissing(cage[N.keyEmpty].Position, [-30, -15, 0, 15, 30], [0.6f, 1f, 1.4f],
            [Vector3.Zero, new(0.01f, 0, 0), new(-0.01f, 0, 0), new(0, 0.01f, 0), new(0, -0.01f, 0)], cage[N.gateZoom]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A disc held back by a neighbour's lug lights that lug red, and only that one, with the bar from the held disc to it, and
    // keeps them lit, however long the eye takes to come back, until a disc turns again.
    [Fact]
    public void TheLugThatHoldsADiscBackAndTheBarToItStayLitUntilADiscTurns()
    {
        // The lamp knocks as it lights.
        Orvane.Core.Audio.init(new Orvane.Core.AudioLib(), new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        var lamps = N.rotPlacedList.Select(name => Own($"{name}Pressed").Get<MeshRenderer>()!).ToArray();
        var bars = (from n in Enumerable.Range(1, 4)
                    from m in Enumerable.Range(1, 4)
                    where Math.Abs(n - m) is 1 or 2 && n + m != 5
                    select (n, m, Own($"{N.rotPlacedList[n - 1]}HeldBy{m}").Get<MeshRenderer>()!)).ToArray();
        Assert.Equal(8, bars.Length);
        Array.Clear(Orvane.Core.Level16.discStops);
        Host.Step();
        Assert.All(lamps, lamp => Assert.False(lamp.Enabled));
        Assert.All(bars, bar => Assert.False(bar.Item3.Enabled));

        Orvane.Core.Level16.discStops[3] = (1, Clock.Now, 1);
        for (int step = 0; step < Clock.StepsPerSecond * 10; step++)
            Host.Step();
        Assert.True(lamps[0].Enabled);
        Assert.All(lamps.Skip(1), lamp => Assert.False(lamp.Enabled));
        Assert.All(bars, bar => Assert.Equal(bar is (3, 1, _), bar.Item3.Enabled));

        Array.Clear(Orvane.Core.Level16.discStops);
        Host.Step();
        Assert.False(lamps[0].Enabled);
        Assert.All(bars, bar => Assert.False(bar.Item3.Enabled));
    }

    // A disc held back gives the way it was pushed, clockwise as seen for a rising push, far enough to be read against its own
    // marks, stays given until a disc turns again, and then stands back at rest.
    [Fact]
    public void ADiscHeldBackGivesTheWayItWasPushedUntilADiscTurns()
    {
        var body = cage[N.rotPlaced3];
        var drawn = Own($"{N.rotPlaced3}Drawn");
        // As seen: disc 1 stands above disc 3, disc 4 to its right.
        var up = Vector3.Normalize(cage[N.rotPlaced1].Position - body.Position);
        var right = Vector3.Normalize(cage[N.rotPlaced4].Position - body.Position);
        var top = body.Position + up * 0.04f;
        var local = body.ToLocal(top);
        float Swing() => Vector3.Dot(Vector3.Transform(Vector3.Transform(local, drawn.LocalRotation), body.LocalToWorld) - top, right);
        Array.Clear(Orvane.Core.Level16.discStops);
        Host.Step();
        Assert.Equal(0, Swing(), 4);

        foreach (int way in (ReadOnlySpan<int>)[1, -1])
        {
            Orvane.Core.Level16.discStops[3] = (1, Clock.Now, way);
            for (int step = 0; step < Clock.StepsPerSecond * 10; step++)
            {
                Host.Step();
                // Ten degrees at four centimetres out is about seven millimetres along the top.
                Assert.InRange(way * Swing(), 0.006f, 0.008f);
            }
            Array.Clear(Orvane.Core.Level16.discStops);
            Host.Step();
            Assert.Equal(0, Swing(), 4);
        }
    }

    // The key's arrow round the lock shows only once the leaves over the keyhole have parted: over the shut leaves it would be
    // read as their own knob's turn.
    [Fact]
    public void TheKeysArrowShowsOnlyOnceTheLeavesHaveParted()
    {
        var leaf = cage[N.doorCenter1];
        var (parted, _, _) = cage.Timeline(leaf).Keys[^1].Pose;
        var shut = leaf.LocalPosition;
        ShowOnlyWhileMoved([Own($"{N.keyPlace}Arrow").Get<MeshRenderer>()!], () => leaf.LocalPosition = parted, () => leaf.LocalPosition = shut);
    }

    // The open door carries the discs away and its key with it: the screen behind keeps neither the discs' seats nor the keyhole,
    // which stand on it while the door is shut.
    [Fact]
    public void TheScreenBehindTheOpenDoorShowsNoSeatsAndNoKeyhole()
    {
        var gate = cage[N.gate];
        var shut = gate.LocalRotation;
        var open = shut * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20 * Maths.DegreesToRadians);
        MeshRenderer[] fixedParts = [.. N.rotPlaceList.Append(N.keyPlace).Select(name => cage[name].Get<MeshRenderer>()!)];
        gate.LocalRotation = open;
        ShowOnlyWhileMoved(fixedParts, () => gate.LocalRotation = shut, () => gate.LocalRotation = open);
    }

    // Before the discs are home, the lock cannot be used, and the door's view area stands out in front of it: the key let go there
    // from the orbit must meet the lock, or the seat of a disc already set on the door, as the first part behind that area, for
    // the drop to be refused as one on a part out of use, rather than the gallery's shield, which takes touches.
    [Fact]
    public void FromTheOrbitTheShutLockIsThePartBehindTheDoorsViewArea()
    {
        Host.Step();
        var faults = new List<string>();
        foreach (float degrees in (ReadOnlySpan<float>)[-30, -15, 0, 15, 30])
        {
            foreach (float height in (ReadOnlySpan<float>)[0.6f, 1f, 1.4f])
            {
                var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                var eye = new Vector3(1.75f * sin, height, 1.75f * cos);
                foreach (var offset in new Vector3[] { Vector3.Zero, new(0.006f, 0, 0), new(-0.006f, 0, 0), new(0, 0.006f, 0), new(0, -0.006f, 0) })
                {
                    // The key is not yet shown in the lock.
                    var hit = FirstHit(eye, cage[N.keyPlace].Position + offset, cage[N.gateZoom], cage[N.keySolved]);
                    if (hit is null || hit != cage[N.keyPlace] && !N.rotPlaceList.Any(name => cage[name] == hit))
                        faults.Add($"from {degrees} degrees at {height}, {offset}: {hit?.Name}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The lamps are dark at rest, all lit once a part is moved, and dark again once it is moved back.</summary>
    static void ShowOnlyWhileMoved(MeshRenderer[] lamps, Action move, Action back)
    {
        Host.Step();
        Assert.All(lamps, lamp => Assert.False(lamp.Enabled));
        move();
        Host.Step();
        Assert.All(lamps, lamp => Assert.True(lamp.Enabled));
        back();
        Host.Step();
        Assert.All(lamps, lamp => Assert.False(lamp.Enabled));
    }

    /// <summary>How far round a point, in metres, a ring must be seen for the point to count as plainly seen: half a face's height.</summary>
    const float Fingertip = 0.008f;

    /// <summary>The drawn part that a ray meets first.</summary>
    static MeshRenderer? Nearest(List<MeshRenderer> renderers, in Ray ray)
    {
        MeshRenderer? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var part in renderers)
        {
            if (!part.Enabled || !part.Owner.Active)
                continue;
            if (Matrix4x4.Invert(part.Owner.LocalToWorld, out var toLocal) && part.Mesh.IsHitBy(ray.Transformed(toLocal), out float distance) && distance < best)
                (nearest, best) = (part, distance);
        }
        return nearest;
    }
}
