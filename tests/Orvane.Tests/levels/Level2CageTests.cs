using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>Level 2's pavilion as built for play: the half circles in their niches and the lab's rings over the collar.</summary>
public sealed class Level2CageTests : StandingCage
{
    public Level2CageTests()
        : base(2, Level2Cage.Build)
    {
        Risen();
    }

    // Each half circle stands on the brass under it, the niche's bottom rail or the sill under the folding doors, instead of
    // hanging in the dark in the middle of its niche: straight down from its lowest points lies the brass, neither a gap away
    // nor over them.
    [Theory]
    [InlineData("HalfCircle1")]
    [InlineData("HalfCircle2")]
    public void AHalfCircleStandsOnTheBrassUnderIt(string name)
    {
        var points = WorldVertices(cage[name]).ToList();
        float foot = points.Min(p => p.Y);
        var body = cage["CageRotationBase"].Require<MeshRenderer>();
        Assert.True(Matrix4x4.Invert(body.Owner.LocalToWorld, out var toLocal));
        const float Above = 0.002f;
        var lowest = points.Where(p => p.Y < foot + 0.0005f).ToList();
        Assert.NotEmpty(lowest);
        foreach (var p in lowest)
        {
            var ray = new Ray(p + Vector3.UnitY * Above, -Vector3.UnitY);
            Assert.True(body.Mesh.IsHitBy(ray.Transformed(toLocal), out float at), $"nothing lies under {name} at {p * 1000} mm");
            float gap = at - Above;
            Assert.True(MathF.Abs(gap) < 0.0006f, $"{name} stands {gap * 1000:0.0} mm over what lies under it");
        }
    }

    // Risen, the lab shows its three rings whole over the collar it rises from: no ring's rim is cut by the collar's top.
    [Fact]
    public void TheRisenLabsRingsClearTheCollar()
    {
        AtFirstClipsEnd(cage["Empty"]);
        float collarTop = HexBody.CollarTop * Millimetre;
        foreach (string ring in new[] { "circle1", "circle2", "circle3" })
        {
            float lowest = WorldVertices(cage[ring]).Min(p => p.Y);
            Assert.True(lowest > collarTop, $"{ring} reaches {(collarTop - lowest) * 1000:0.0} mm into the collar");
        }
    }

    /// <summary>Stands a part as its first clip leaves it: the lab risen, the key slid in, a door open.</summary>
    void AtFirstClipsEnd(SceneObject part)
    {
        var timeline = cage.Timeline(part);
        (part.LocalPosition, part.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0]).Pose;
        Host.Step();
    }

    /// <summary>Stands a part as its clip has it at a value, between the keys round it, its first clip being the whole run from 0 to 1.</summary>
    void Pose(SceneObject part, float value)
    {
        var keys = cage.Timeline(part).Keys;
        float time = value * keys[^1].Time;
        int next = Math.Max(1, keys.ToList().FindIndex(key => key.Time >= time));
        var ((from, a), (to, b)) = (keys[next - 1], keys[next]);
        float t = to > from ? (time - from) / (to - from) : 1;
        (part.LocalPosition, part.LocalRotation) = (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }

    // The rings' answer is read from the frame: each ring's ivory pointer stands straight under the fixed mark at twelve o'clock
    // on the one stop where the figure is drawn upright, and no other stop brings it near.
    [Fact]
    public void EachRingsPointerMeetsTheFramesMarkOnTheMiddleStopOnly()
    {
        // The mark stands out in front of all else on the lab, which faces the cage's front.
        var lab = cage["rotatorLab"];
        var front = WorldVertices(lab).Where(p => p.Z - lab.ToWorld(Vector3.Zero).Z > 83.6f * Millimetre).ToList();
        Assert.NotEmpty(front);
        var mark = front.Aggregate(Vector3.Zero, (sum, p) => sum + p) / front.Count;
        foreach (string name in new[] { "circle1", "circle2", "circle3" })
        {
            var ring = cage[name];
            for (int stop = 0; stop < 8; stop++)
            {
                Pose(ring, stop / 8f);
                Host.Step();
                // The pointer alone stands higher off the ring than its rim.
                var tip = ring.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => vertex.Position).Where(p => p.Z > 3.1f * Millimetre).ToList();
                Assert.NotEmpty(tip);
                var pointer = ring.ToWorld(tip.Aggregate(Vector3.Zero, (sum, p) => sum + p) / tip.Count) - ring.ToWorld(Vector3.Zero);
                var toMark = mark - ring.ToWorld(Vector3.Zero);
                float off = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new(pointer.X, pointer.Y)), Vector2.Normalize(new(toMark.X, toMark.Y))), -1, 1))
                    / Maths.DegreesToRadians;
                if (stop == 4)
                    Assert.True(off < 2, $"on the middle stop {name}'s pointer stands {off:0.0}° off the frame's mark");
                else
                    Assert.True(off > 40, $"on stop {stop} {name}'s pointer stands only {off:0.0}° off the frame's mark");
            }
        }
    }

    // The arrow round the lock says to turn there: once the key is in, a press anywhere along the arrow's ring, as the lock's view
    // sees it, lands on the key, so that the drag the arrow asks for turns it.
    [Fact]
    public void OnceInTheKeyIsTurnedByItsRingsArrowAllRound()
    {
        var key = cage["SpecialKey"];
        AtFirstClipsEnd(key);
        var lockAt = cage["SpecialLock"];
        var eye = cage["camKey"].Position;
        var grip = key.Require<Collider>();
        foreach (float radius in new[] { Level2Cage.TurnRing - 4, Level2Cage.TurnRing, Level2Cage.TurnRing + 6 })
        {
            for (int degrees = 0; degrees < 360; degrees += 30)
            {
                var round = Outline.Direction(degrees * Maths.DegreesToRadians) * radius * Millimetre;
                var point = lockAt.ToWorld(Vector3.Zero) + lockAt.Rotation.Turn(new Vector3(round, 0));
                Assert.True(grip.IsHitBy(new Ray(eye, Vector3.Normalize(point - eye)), out _),
                    $"a press on the ring {radius} mm out at {degrees}° misses the key");
            }
        }
    }

    // Open, each of the niche's little doors still shows the puzzle's view a face, not an edge that seems to vanish.
    [Theory]
    [InlineData("ImageRotatorDoor1")]
    [InlineData("ImageRotatorDoor2")]
    public void AnOpenNicheDoorShowsThePuzzlesViewItsFace(string name)
    {
        var door = cage[name];
        AtFirstClipsEnd(door);
        var points = WorldVertices(door).ToList();
        var middle = points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Count;
        var face = door.Rotation.Turn(Vector3.UnitZ);
        var look = Vector3.Normalize(cage["camPuzzle"].Position - middle);
        float facing = MathF.Asin(MathF.Abs(Vector3.Dot(face, look))) / Maths.DegreesToRadians;
        Assert.True(facing > 20, $"open, {name} stands {facing:0}° off edge-on to the puzzle's view");
    }

    // The keyhole is a cross, and the bits are its arms: at each quarter of its turn every bit's arm lies along one arm of the
    // cross, all four alike at a quarter, and the four quarters lay the four different arms, which is all the lock asks.
    [Fact]
    public void AtEachQuarterEveryBitLiesAlongOneArmOfTheKeyholesCrossAndTheQuartersLayAllFour()
    {
        var cross = cage["Cube"];
        var arms = new HashSet<(int, int)>();
        foreach (float quarter in new[] { 0, 0.25f, 0.5f, 0.75f })
        {
            var laid = new HashSet<(int, int)>();
            foreach (string name in new[] { "keypart1", "keypart2", "keypart3", "keypart4" })
            {
                var bit = cage[name];
                Pose(bit, quarter);
                Host.Step();
                var middle = WorldVertices(bit).Aggregate(Vector3.Zero, (sum, p) => sum + p) / bit.Require<MeshRenderer>().Mesh.Vertices.Length;
                var way = cross.Rotation.Inverse().Turn(middle - bit.ToWorld(Vector3.Zero));
                var flat = Vector2.Normalize(new Vector2(way.X, way.Y));
                var arm = MathF.Abs(flat.X) > MathF.Abs(flat.Y) ? (Math.Sign(flat.X), 0) : (0, Math.Sign(flat.Y));
                float off = MathF.Acos(MathF.Max(MathF.Abs(flat.X), MathF.Abs(flat.Y))) / Maths.DegreesToRadians;
                Assert.True(off < 3, $"at {quarter} {name} points {off:0.0}° off the cross's arms");
                laid.Add(arm);
            }
            Assert.True(laid.Count == 1, $"at {quarter} the bits point {laid.Count} ways");
            arms.UnionWith(laid);
        }
        Assert.Equal(4, arms.Count);
    }

    // The niche's doors show the pavilion in the middle of the picture; with all four drums on the pavilion's stop, the middle
    // of the picture on each faces the puzzle's view, so that what the doors show is what the drums come to.
    [Fact]
    public void OnThePavilionsStopEachDrumShowsThePavilionsMiddleToThePuzzlesView()
    {
        var eye = cage["camPuzzle"].Position;
        foreach (string name in new[] { "ImageRotator1", "ImageRotator2", "ImageRotator3", "ImageRotator4" })
        {
            var drum = cage[name];
            Pose(drum, Level2Cage.PavilionStop / 8f);
            Host.Step();
            var band = drum.Require<MeshRenderer>().Mesh.Vertices
                .Where(vertex => MathF.Abs(new Vector2(vertex.Position.X, vertex.Position.Z).Length() - 52 * Millimetre) < 0.05f * Millimetre);
            var facing = band.MinBy(vertex => Vector3.Distance(drum.ToWorld(vertex.Position), eye));
            float across = Maths.Repeat(facing.Uv.X, 1) * 1024;
            float off = MathF.Abs(MathF.IEEERemainder(across - Level2Cage.PavilionX, 1024));
            Assert.True(off <= 1024 / 64f + 0.5f, $"{name} shows the picture {off:0} px from the pavilion's middle to the puzzle's view");
        }
    }

    // The lantern flies to the lab from whichever side the cage is turned to: a level ray at the collar from each of its six faces,
    // low and high, meets the lab's area first among the zoom areas, but for the gem's in its back, which stands in front of it.
    [Fact]
    public void TheLanternAnswersATapFromEverySideExceptWhereItsGemIs()
    {
        var areas = cage.Cage.Family().Where(body => body.Name.Contains("Zoom", StringComparison.Ordinal) && body.Get<Collider>() is not null).ToList();
        foreach (float degrees in new[] { 0f, 60, 120, 180, 240, 300 })
        {
            foreach (float height in new[] { HexBody.RoofTop + 25, HexBody.CollarTop - 10 })
            {
                var way = new Vector3(MathF.Sin(degrees * Maths.DegreesToRadians), 0, MathF.Cos(degrees * Maths.DegreesToRadians));
                var ray = new Ray(new Vector3(0, height * Millimetre, 0) + way, -way);
                var first = areas.Select(body => (body, hit: body.Require<Collider>().IsHitBy(ray, out float at), at))
                    .Where(entry => entry.hit).OrderBy(entry => entry.at).Select(entry => entry.body).FirstOrDefault();
                bool behindGem = degrees == 180 && MathF.Abs(height - 1070) < 40;
                Assert.True(first?.Name.Split('#')[0] == (behindGem ? "gem1Zoom2" : "topZoom"), $"from {degrees}° at {height} mm a tap meets {first?.Name ?? "nothing"}");
            }
        }
    }

    // From the orbit, a tap on the lab's top, where the halves go, opens the lab's view: nothing on the lab meets the finger first.
    [Fact]
    public void ATapOnTheLabsTopFromTheOrbitOpensTheLabsView()
    {
        var middle = new Vector3(0, (HexBody.CollarTop + 14) * Millimetre, 0);
        var faults = OrbitTapsMissing(middle, [-150, -90, -30, 0, 30, 90, 150, 180], [1f, 1.4f, 1.8f],
            [Vector3.Zero, new(0.02f, 0, 0), new(-0.02f, 0, 0), new(0, 0, 0.02f), new(0, 0, -0.02f)], cage["topZoom"]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
