using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>The epilogue's pavilion as built for play: the lengths of the clips that the script's order relies on, and its clue.</summary>
public sealed class EpilogueCageTests : StandingCage
{
    public EpilogueCageTests()
        : base(1001, Level1001Cage.Build)
    {
        Host.Step();
    }

    /// <summary>The lengths of a part's clips, in seconds.</summary>
    float[] Clips(string name)
    {
        var ends = cage.Timeline(cage[name]).ClipEnds;
        return [.. ends.Select((end, i) => end - (i == 0 ? 0 : ends[i - 1]))];
    }

    [Fact]
    public void TheTwoCasingsMoveAlikeAndTheirHoldersAreDoneFirst()
    {
        Assert.Equal(2, Clips("topEgg").Length);
        Assert.Equal(Clips("topEgg"), Clips("downEgg"));
        // A holder still moving when its casing has done cannot be sent back, and lever B1 would never be freed.
        float casing = Clips("topEgg").Sum();
        Assert.All(new[] { "topEggHolder2", "downEggHolder2", "downEggHolder3" }, holder => Assert.True(Clips(holder)[0] < casing));
    }

    [Fact]
    public void AScrewIsHomeBeforeTheTipThatTurnsItHasStopped()
    {
        float shortestTip = MathF.Min(Clips("pelka8")[0], Clips("drill2_4")[0]);
        Assert.All(new[] { "screw1", "screw2", "screw3", "screw4" }, screw => Assert.True(Clips(screw)[0] < shortestTip));
        Assert.True(Clips("drill2_4")[0] < Clips("pelka8")[0]);
    }

    [Fact]
    public void TheFeathersOfTheLettersReadInOrderSpellTheCodeOfTheButtonBox()
    {
        string read = string.Concat(LetterDrawings.Drawings.Where(drawing => drawing.Feather is not null).Select(drawing => drawing.Feather!.Way switch
        {
            LetterDrawings.Pointing.Up => 'u',
            LetterDrawings.Pointing.Down => 'd',
            LetterDrawings.Pointing.Left => 'l',
            _ => 'r',
        }));
        Assert.Equal(Level1001.neededCode, read);
    }

    [Fact]
    public void TheRingHoldsEachRowOfScrewsInFrontOfTheDrillsAtItsMarks()
    {
        Risen();
        var ring = cage["middleRing"];
        var (rest, turn, _) = cage.Timeline(ring).Keys[0].Pose;
        var (top, _, _) = cage.Timeline(ring).Keys[^1].Pose;
        float Height(string screw, float value) => cage[screw].Position.Y + (Vector3.Lerp(rest, top, value) - rest).Y;
        _ = turn;
        float drills = Own("pelka8").Position.Y;
        Assert.Equal(drills, Height("screw1", 0.5f), 0.002f);
        Assert.Equal(drills, Height("screw4", 0.5f), 0.002f);
        Assert.Equal(drills, Height("screw2", 1), 0.002f);
        Assert.Equal(drills, Height("screw3", 1), 0.002f);
    }

    [Fact]
    public void TheEggsFootRocksUprightOnItsStemAndEndsItsRockWhereItBegan()
    {
        Risen();
        var foot = cage["egg2_1"];
        var keys = cage.Timeline(foot).Keys;
        // Everything that opens rides on the foot: a rock that tipped it over would tip the whole egg out of its casings.
        Assert.All(keys, key => Assert.InRange(Rotations.Angle(foot.Parent!.Rotation * key.Pose.Rotation, Quaternion.Identity), 0, 5));
        Assert.True(keys[^1].Pose.Position.IsNear(keys[0].Pose.Position));
        Assert.InRange(Rotations.Angle(keys[^1].Pose.Rotation, keys[0].Pose.Rotation), 0, 0.01f);
    }

    [Theory]
    [InlineData(0, "p2_right", 1, 0)]
    [InlineData(1, "p2_top", 0, 1)]
    [InlineData(2, "p2_down", 0, -1)]
    [InlineData(3, "p2_left", -1, 0)]
    public void AtEachFaceOfTheButtonBoxItsButtonFacesOutWithAFeatherPointingTheWayItPushes(int face, string button, float right, float up)
    {
        Risen();
        var box = cage["boxButtons"];
        var keys = cage.Timeline(box).Keys;
        float end = cage.Timeline(box).ClipEnds[0];
        // The face's stop is a quarter of the clip's turn for each face; the game turns the box between its keys.
        float time = end * face / 4;
        int next = keys.ToList().FindIndex(key => key.Time >= time);
        var (before, after) = (keys[Math.Max(next - 1, 0)], keys[next]);
        float share = after.Time > before.Time ? (time - before.Time) / (after.Time - before.Time) : 0;
        (box.LocalPosition, box.LocalRotation) = (Vector3.Lerp(before.Pose.Position, after.Pose.Position, share),
            Rotations.Slerp(before.Pose.Rotation, after.Pose.Rotation, share));
        Host.Step();

        var front = cage["box2"];
        var (outward, screenRight, screenUp) = (front.Right, -front.Up, front.Forward);
        var seat = cage[button];
        Assert.True(Vector3.Dot(seat.Forward, outward) > 0.999f, $"{button} does not face out at face {face}");
        // The feather's point, past its arrowhead, is the gold that reaches farthest from the button's middle.
        var feather = Drawn(seat, Finishes.Gold).MaxBy(point => Vector3.Distance(point, seat.Position)) - seat.Position;
        var way = Vector2.Normalize(new(Vector3.Dot(feather, screenRight), Vector3.Dot(feather, screenUp)));
        Assert.True(Vector2.Dot(way, new(right, up)) > 0.9f, $"{button}'s feather points {way} at face {face}");
    }

    [Theory]
    [InlineData("empP1_", 3)]
    [InlineData("empP2_", 6)]
    public void EverySegmentOfATrackIsOnePress(string points, int count)
    {
        // A press carries the bead 0.005 / (1 - e^(-1/3)), all of it within about half a second; the bead must reach the next
        // point with that, and a little to spare, or a single press is seen to start it and let it slide back.
        float press = 0.005f / (1 - MathF.Exp(-1 / 3f));
        for (int i = 1; i < count; i++)
        {
            float length = Vector3.Distance(cage[$"{points}{i}"].Position, cage[$"{points}{i + 1}"].Position);
            Assert.InRange(length, 8 * Millimetre, press - 2 * Millimetre);
        }
    }

    [Theory]
    [InlineData("p1_right")]
    [InlineData("p1_down")]
    [InlineData("p2_top")]
    public void AButtonsPressComesBackOutSoThatEachPressIsSeen(string button)
    {
        var keys = cage.Timeline(cage[button]).Keys;
        float deepest = keys.Max(key => Vector3.Distance(key.Pose.Position, keys[0].Pose.Position));
        Assert.True(deepest > 2 * Millimetre, $"{button} does not go in");
        Assert.Equal(keys[0].Pose.Position, keys[^1].Pose.Position);
        Assert.Single(cage.Timeline(cage[button]).ClipEnds);
    }

    [Theory]
    [InlineData("p1Zoom")]
    [InlineData("p2Zoom")]
    [InlineData("behindLeversZoom")]
    [InlineData("lever1Zoom")]
    [InlineData("lever2Zoom")]
    public void APressFromRoundTheCageAnywhereOnAMechanismMeetsItsZoomAreaFirst(string area)
    {
        // A button, lever or turning box that stands out past its area takes the press from afar, and the view never opens.
        Risen();
        var zone = cage[area];
        var outward = Vector3.Normalize(zone.Forward with { Y = 0 });
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward));
        foreach (float height in (ReadOnlySpan<float>)[0.6f, 1.1f])
        {
            var eye = new Vector3(0, height, 0) + outward * 1.75f;
            foreach (float across in (ReadOnlySpan<float>)[-0.04f, -0.02f, 0, 0.02f, 0.04f])
            {
                foreach (float up in (ReadOnlySpan<float>)[-0.03f, 0, 0.03f])
                {
                    var point = zone.Position + right * across + Vector3.UnitY * up;
                    var hits = new RayHit[64];
                    int count = Rays.CastAll(new Ray(eye, Vector3.Normalize(point - eye)), hits);
                    var first = hits.AsSpan(0, count).ToArray().MinBy(hit => hit.Distance).Collider?.Owner;
                    Assert.True(first == zone, $"{first?.Name} takes a press at {across}, {up} from {height}");
                }
            }
        }
    }

    [Fact]
    public void APressOnTheEggFromAnySideFliesToItsView()
    {
        // Elsewhere than through the door, the bars' touch area takes the press first and does nothing.
        Risen();
        var egg = cage["eggWholesome"].Position;
        for (int degrees = 0; degrees < 360; degrees += 30)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var eye = new Vector3(1.75f * sin, 0.9f, 1.75f * cos);
            foreach (float up in (ReadOnlySpan<float>)[-0.06f, 0, 0.06f])
            {
                var hits = new RayHit[64];
                int count = Rays.CastAll(new Ray(eye, Vector3.Normalize(egg + Vector3.UnitY * up - eye)), hits);
                var first = hits.AsSpan(0, count).ToArray().MinBy(hit => hit.Distance).Collider?.Owner;
                Assert.True(first == cage["middleKeyZoom"], $"{first?.Name} takes a press on the egg from {degrees} degrees");
            }
        }
    }

    /// <summary>Where a point lies across a camera's picture: right and up of its middle, in tangents of the angle off its axis.</summary>
    static Vector2 Seen(SceneObject camera, Vector3 point)
    {
        var local = camera.Rotation.Inverse().Turn(point - camera.Position);
        return new(local.X / local.Z, local.Y / local.Z);
    }

    [Fact]
    public void TheKeysArrowRunsTheWayTheKeyTurnsAsTheKeysViewSeesIt()
    {
        // The arrow begins at the top and runs clockwise, as the key turns: most of it lies to the right of the key.
        Risen();
        var view = cage["camCinematic"];
        var key = cage["keyPlaced"];
        var timeline = cage.Timeline(key);
        var turn = timeline.Keys.Where(k => k.Time >= timeline.ClipEnds[0] - 1e-4f).Take(2).ToArray();
        var start = key.Parent!.ToWorld(turn[0].Pose.Position);
        var above = start + view.Rotation.Turn(Vector3.UnitY) * 0.02f;
        var turned = (key.Parent.Rotation * turn[1].Pose.Rotation * turn[0].Pose.Rotation.Inverse() * key.Parent.Rotation.Inverse()).Turn(above - start) + start;
        Assert.True(Seen(view, turned).X > Seen(view, above).X, "the key turns anticlockwise as its view sees it");

        var arrow = Drawn(cage["Doors"], Finishes.Gold).Where(point => Vector3.Distance(point, start) < 0.03f).ToList();
        Assert.NotEmpty(arrow);
        var middle = arrow.Aggregate(Vector3.Add) / arrow.Count;
        Assert.True(Seen(view, middle).X > Seen(view, start).X + 0.01f, "the key's arrow runs anticlockwise as its view sees it");
    }

    [Fact]
    public void TheKeyIsTurnedWhereTheLeafNeverPassesAndTheEggIsInSightAllTheWayToItsView()
    {
        // The script turns to the egg's view at the controller's own quick pace and moves there slowly: the turn must be small, and
        // the egg in the picture from where it begins; the leaf swings open well clear of the lens.
        Risen();
        var (view, egg) = (cage["camCinematic"], cage["camEggCloseup"]);
        Assert.True(Rotations.Angle(view.Rotation, egg.Rotation) < 15, "the turn to the egg's view is a wide one");
        var shell = cage["eggWholesome"].Position;
        foreach (float share in (ReadOnlySpan<float>)[0, 0.5f, 1])
        {
            var at = Vector3.Lerp(view.Position, egg.Position, share);
            var seen = egg.Rotation.Inverse().Turn(shell - at);
            Assert.True(MathF.Abs(seen.X / seen.Z) < 0.3f && MathF.Abs(seen.Y / seen.Z) < 0.4f, $"the egg is out of the picture {share} of the way");
        }

        var door = cage["Doors"];
        var timeline = cage.Timeline(door);
        foreach (var key in timeline.Keys.Where(k => k.Time <= timeline.ClipEnds[0] + 1e-4f))
        {
            (door.LocalPosition, door.LocalRotation) = (key.Pose.Position, key.Pose.Rotation);
            Host.Step();
            float nearest = WorldVertices(door).Min(point => Vector3.Distance(point, view.Position));
            Assert.True(nearest > 0.08f, $"the leaf passes {nearest * 1000:0} mm from the key's view at {key.Time:0.00} s");
        }
    }

    [Fact]
    public void APressOnThePanelsRoundTheDrumIsNotTakenByTheEggsView()
    {
        // The key box is shut at first and its own area not yet in use: a press on it must fall on nothing, not fly into the cage.
        Risen();
        var egg = cage["middleKeyZoom"];
        foreach (string panel in (ReadOnlySpan<string>)["keyBoxZoom", "behindLeversZoom", "p1Zoom", "p2Zoom", "lever1Zoom", "lever2Zoom"])
        {
            var at = cage[panel].Position;
            var outward = Vector3.Normalize(at with { Y = 0 });
            foreach (float height in (ReadOnlySpan<float>)[0.6f, 1.1f, 1.6f])
            {
                var eye = outward * 1.75f + Vector3.UnitY * height;
                var hits = new RayHit[64];
                int count = Rays.CastAll(new Ray(eye, Vector3.Normalize(at - eye)), hits);
                var first = hits.AsSpan(0, count).ToArray().Where(hit => hit.Collider.Owner.Name != panel + "#area")
                    .MinBy(hit => hit.Distance).Collider?.Owner;
                Assert.True(first != egg, $"the egg's view takes a press on {panel} from {height}");
            }
        }
    }

    /// <summary>The cage's own shapes that show what a part of the outline has done, by the part they watch, and whether each is lit.</summary>
    IEnumerable<(string Name, bool Lit)> Shown(string watched) => cage.Cage.Family()
        .Where(body => body.Name.StartsWith(watched + "Shows", StringComparison.Ordinal))
        .Select(body => (body.Name[(watched.Length + 5)..], body.Require<MeshRenderer>().Enabled));

    [Theory]
    [InlineData("")]
    [InlineData("d")]
    [InlineData("dlru")]
    [InlineData("dlrulrru")]
    public void TheCellsOfBox2ShowTheLettersEnteredSoFarInOrder(string entered)
    {
        string before = Level1001.currnetCode;
        try
        {
            Level1001.currnetCode = entered;
            Host.Step();
            // Each lit feather is named by its letter and its cell's place along the row, 15 apart from -52.
            var cells = new char[8];
            Array.Fill(cells, '.');
            foreach (var (name, lit) in Shown("box2").Where(shape => shape.Lit))
            {
                int cell = (int.Parse(name[1..name.IndexOf('_')], System.Globalization.CultureInfo.InvariantCulture) + 52) / 15;
                Assert.Equal('.', cells[cell]);
                cells[cell] = name[0];
            }
            Assert.Equal(entered.PadRight(8, '.'), new string(cells));
        }
        finally
        {
            Level1001.currnetCode = before;
        }
    }

    [Theory]
    // A screw's head lights on the lever panel and on its drill lever's plate; a drill lights the drill drawn on its lever's plate.
    [InlineData("screw1", 2)]
    [InlineData("screw3", 2)]
    [InlineData("pelka1", 1)]
    [InlineData("drill2_1", 1)]
    public void AScrewDrivenHomeOrADrillSentOutLightsItsSignWhereItsLeverIs(string part, int signs)
    {
        Host.Step();
        var signsOf = () => Shown(part).Where(shape => !shape.Name.StartsWith("Stop", StringComparison.Ordinal));
        Assert.Equal(signs, signsOf().Count());
        Assert.All(signsOf(), shape => Assert.False(shape.Lit));
        AtEndOfClip(cage[part]);
        Assert.All(signsOf(), shape => Assert.True(shape.Lit));
    }

    [Theory]
    // Lever B1's middle stop holds the ring with screws 1 and 4 before the drills, its lowest with screws 2 and 3.
    [InlineData("", true, true)]
    [InlineData("screw1", true, true)]
    [InlineData("screw1 screw4", false, true)]
    [InlineData("screw3", true, true)]
    [InlineData("screw2 screw3", true, false)]
    [InlineData("screw1 screw2 screw3 screw4", false, false)]
    public void TheLampAtEachOfLeverB1sWorkingStopsStaysLitUntilBothScrewsOfItsRowHaveTurned(string turned, bool middle, bool lowest)
    {
        Host.Step();
        foreach (var screw in turned.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            AtEndOfClip(cage[screw]);
        bool Lit(params string[] row) => row.SelectMany(Shown).Where(shape => shape.Name.StartsWith("Stop", StringComparison.Ordinal))
            .Any(shape => shape.Lit);
        Assert.Equal(middle, Lit("screw1", "screw4"));
        Assert.Equal(lowest, Lit("screw2", "screw3"));
    }

    [Theory]
    [InlineData(0, 1, "01")]
    [InlineData(1, 0, "10")]
    [InlineData(3, 4, "34")]
    [InlineData(5, 4, "54")]
    // The level starting again puts the bead back on its first point: no way was travelled.
    [InlineData(4, 0, "")]
    public void ABeadsMoveToTheNextPointLightsTheWayItWentForAMoment(int from, int to, string lit)
    {
        int before = Level1001.iSnap2;
        try
        {
            var trail = () => Shown("p2Mover").Where(shape => shape.Name.StartsWith("Trail", StringComparison.Ordinal));
            Assert.Equal(10, trail().Count());
            // The bead comes to its first point, wherever it stood before, and stays there.
            Level1001.iSnap2 = from;
            for (int step = 0; step < 3 * Clock.StepsPerSecond; step++)
                Host.Step();
            Assert.DoesNotContain(trail(), shape => shape.Lit);
            Level1001.iSnap2 = to;
            Host.Step();
            Assert.Equal(lit, string.Concat(trail().Where(shape => shape.Lit).Select(shape => shape.Name[5..7])));
            // Lit long enough for a slow picture, and then out.
            for (int step = 0; step < 2 * Clock.StepsPerSecond; step++)
                Host.Step();
            Assert.Equal(lit.Length > 0, trail().Any(shape => shape.Lit));
            for (int step = 0; step < Clock.StepsPerSecond; step++)
                Host.Step();
            Assert.DoesNotContain(trail(), shape => shape.Lit);
        }
        finally
        {
            Level1001.iSnap2 = before;
        }
    }

    [Fact]
    public void EachChargeMarkerLightsALargeLampInLeverB2sSlotTheFirstLowest()
    {
        Risen();
        var markers = Enumerable.Range(1, 4).Select(k => $"greenMarker{k}").ToArray();
        var pin = cage["leverB2"].Position;
        var heights = new List<float>();
        foreach (var marker in markers)
        {
            foreach (var other in markers)
                cage[other].Active = other == marker;
            Host.Step();
            var lit = cage.Cage.Family().Where(body => body.Name.StartsWith("greenMarker", StringComparison.Ordinal) && body.Name.Contains("Shows")
                && body.Require<MeshRenderer>().Enabled).ToList();
            var lamp = Assert.Single(lit);
            Assert.StartsWith(marker + "Shows", lamp.Name);
            var points = WorldVertices(lamp).ToList();
            var middle = points.Aggregate(Vector3.Add) / points.Count;
            Assert.True(points.Max(point => Vector3.Distance(point, middle)) > 4 * Millimetre, $"{marker}'s lamp is a pip");
            var below = pin - middle;
            Assert.True(below.Y > 8 * Millimetre && new Vector2(below.X, below.Z).Length() < 6 * Millimetre, $"{marker}'s lamp is not under the lever");
            heights.Add(middle.Y);
        }
        Assert.Equal(heights.Order(), heights);
    }

    [Fact]
    public void ALockedLeverIsHeldByAStapleWhileItsRedLampIsLit()
    {
        Host.Step();
        Assert.True(Shown("red2").Single().Lit);
        cage["red2"].Active = false;
        Host.Step();
        Assert.False(Shown("red2").Single().Lit);
    }

    [Theory]
    // Box 2's groove runs right, up, left, up, right over the points 0 to 5.
    [InlineData(0, "p2_right", false)]
    [InlineData(0, "p2_top", true)]
    [InlineData(0, "p2_left", true)]
    [InlineData(1, "p2_top", false)]
    [InlineData(1, "p2_left", false)]
    [InlineData(1, "p2_right", true)]
    [InlineData(5, "p2_left", false)]
    [InlineData(5, "p2_right", true)]
    public void APressThatTheGrooveStopsLightsARedBarOnThatSideOfTheBeadAndKeepsItLit(int point, string button, bool blocked)
    {
        int before = Level1001.iSnap2;
        try
        {
            Level1001.iSnap2 = point;
            Host.Step();
            Assert.False(Shown(button).Single().Lit);
            var rest = cage[button].LocalPosition;
            cage[button].LocalPosition = rest + new Vector3(0, 0, 0.002f);
            Host.Step();
            cage[button].LocalPosition = rest;
            Host.Step();
            Assert.Equal(blocked, Shown(button).Single().Lit);
        }
        finally
        {
            Level1001.iSnap2 = before;
        }
    }
}
