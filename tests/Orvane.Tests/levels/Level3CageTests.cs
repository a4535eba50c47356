using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>Level 3's pagoda as built for play: its moving parts at the end of their clips, against what they must keep clear of.</summary>
public sealed class Level3CageTests : StandingCage
{
    public Level3CageTests()
        : base(3, Level3Cage.Build)
    {
        Host.Step();
    }

    /// <summary>Stands the object as its first clip leaves it.</summary>
    void AtEndOfFirstClip(string name)
    {
        var body = cage[name];
        var timeline = cage.Timeline(body);
        var end = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0]).Pose;
        (body.LocalPosition, body.LocalRotation, body.LocalScale) = (end.Position, end.Rotation, end.Scale);
    }

    /// <summary>A body's triangles of one material, where they lie in the world now, corner by corner.</summary>
    static IEnumerable<Vector3[]> WorldTriangles(SceneObject body, Material material)
    {
        var renderer = body.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        for (int s = 0; s < mesh.Sections.Length; s++)
        {
            if (renderer.Materials[Math.Min(s, renderer.Materials.Count - 1)] != material)
                continue;
            var section = mesh.Sections[s];
            for (int i = section.Start; i + 2 < section.Start + section.Count; i += 3)
                yield return [.. Enumerable.Range(i, 3).Select(k => body.ToWorld(mesh.Vertices[mesh.Indices[k]].Position))];
        }
    }

    /// <summary>A point as a zoom camera shows it, in heights of the stage from its middle; the stage's width spans 40°.</summary>
    static Vector2 OnStage(SceneObject camera, Vector3 point)
    {
        float stage = 2 * MathF.Tan(20 * Maths.DegreesToRadians) / 0.75f;
        var seen = camera.Rotation.Inverse().Turn(point - camera.Position);
        return seen.XY() / seen.Z / stage;
    }

    /// <summary>The smallest box round a body's mesh as a zoom camera shows it, in heights of the stage, whose width is 40°.</summary>
    static (Vector2 Min, Vector2 Max) SeenFrom(SceneObject camera, SceneObject body)
    {
        var seen = WorldVertices(body).Select(p => OnStage(camera, p)).ToList();
        return (seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
    }

    float Across(Vector3 point, Vector3 direction) => Vector3.Dot(point - cage["CageRotationBase"].Position, direction) / Millimetre;

    // Swung open, no part of a cupboard door reaches out past the plinth's edge, where it would hang over nothing.
    [Theory]
    [InlineData("cupboardDoor1")]
    [InlineData("cupboardDoor2")]
    public void AnOpenCupboardDoorStaysOverThePlinth(string door)
    {
        AtEndOfFirstClip(door);
        var axis = cage["CageRotationBase"].Position;
        float farthest = WorldVertices(cage[door]).Max(p => new Vector2(p.X - axis.X, p.Z - axis.Z).Length()) / Millimetre;
        Assert.True(farthest < PagodaBody.PlinthRadius, $"the open door reaches {farthest:0} mm out, past the plinth's {PagodaBody.PlinthRadius} mm");
    }

    // A cupboard door's pull stands at the inner end of its track while the door is shut, and as the door folds open it runs the
    // track's length towards the door's hinge, to the stop, and no farther; half opened, it is already there.
    [Theory]
    [InlineData("cupboardDoor1", "cupboardFold1")]
    [InlineData("cupboardDoor2", "cupboardFold2")]
    public void ACupboardPullRunsItsTrackAsTheDoorOpens(string door, string leaf)
    {
        var pull = Own(leaf + "Pull");
        float FromJoint() => MathF.Abs(pull.LocalPosition.X) / Millimetre;
        float shut = FromJoint();
        var hinge = cage[door];
        var rest = hinge.LocalRotation;
        var open = cage.Timeline(hinge).Keys.Last(key => key.Time <= cage.Timeline(hinge).ClipEnds[0]).Pose.Rotation;
        // The door's whole swing, about its hinge, the way it opens.
        var swing = open * Quaternion.Inverse(rest);
        var axis = Vector3.Normalize(new(swing.X, swing.Y, swing.Z));
        float whole = 2 * MathF.Acos(Math.Clamp(swing.W, -1, 1)) / Maths.DegreesToRadians;
        foreach (var (degrees, run) in new[] { (9f, 9f), (15f, 15f), (90f, 30f), (whole, 30f) })
        {
            hinge.LocalRotation = Quaternion.CreateFromAxisAngle(axis, degrees * Maths.DegreesToRadians) * rest;
            Host.Step();
            Assert.InRange(shut - FromJoint(), run - 0.5f, run + 0.5f);
        }
    }

    // Each pawl lies across its gauge column's slot until the star key's turn has run the quickest column 3 mm up, and then stands
    // wholly beside the slot, out of the way of every column's rise.
    [Fact]
    public void ThePawlsCrossTheSlotsUntilTheColumnsStartToRise()
    {
        var across = PagodaBody.OnCabinet(90, 0, 0).Right;
        float[] Gaps() => [.. Enumerable.Range(1, 4).Select(n =>
            WorldVertices(cage["leftBox"].Children.Single(child => child.Name == $"gaugePawl{n}")).Min(p => MathF.Abs(Vector3.Dot(p - cage[$"movingTube{n}"].Position, across))) / Millimetre)];
        Assert.All(Gaps(), gap => Assert.True(gap < 1, $"a pawl at rest keeps {gap:0.0} mm off its column's axis"));

        int quickest = Array.IndexOf(Level3.leverSolution, Level3.leverSolution.Max()) + 1;
        var column = cage[$"movingTube{quickest}"];
        var rest = column.LocalPosition;
        AtEndOfFirstClip(column.Name);
        column.LocalPosition = rest + Vector3.Normalize(column.LocalPosition - rest) * 3 * Millimetre;
        Host.Step();
        Assert.All(Gaps(), gap => Assert.True(gap > 5.5f, $"a swung pawl still reaches {gap:0.0} mm from its column's axis, over its slot"));
    }

    // Run out, the lever drawer stands on the shelf below its opening: the shelf reaches under the drawer's face.
    [Fact]
    public void TheDrawerRunOutStandsOnItsShelf()
    {
        AtEndOfFirstClip("empLeftBox");
        var side = PagodaBody.OnCabinet(90, 0, 0);
        var drawer = WorldVertices(cage["leftBox"]).ToList();
        float front = drawer.Max(p => Across(p, side.Out)), bottom = drawer.Min(p => Across(p, Vector3.UnitY));
        var under = WorldVertices(cage["CageRotationBase"]).Where(p =>
            Across(p, Vector3.UnitY) is var y && y > bottom - 12 && y < bottom + 0.5f && MathF.Abs(Across(p, side.Right)) < 150).ToList();
        Assert.NotEmpty(under);
        float reach = under.Max(p => Across(p, side.Out));
        Assert.True(reach > front - 15, $"the drawer's face stands {front - reach:0} mm beyond the shelf under it");
    }

    // Shut, the flap under the drawer's lintel hangs down to the drawer's top, leaving no more gap than its bevel to see the levers by;
    // run out, the drawer has tipped it up above every lever's knob.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLintelFlapCoversTheShutDrawerAndClearsTheKnobsRunOut(bool runOut)
    {
        if (runOut)
            AtEndOfFirstClip("empLeftBox");
        Host.Step();
        var flap = cage["CageRotationBase"].Children.Single(child => child.Name == "drawerFlap");
        float flapBottom = WorldVertices(flap).Min(p => Across(p, Vector3.UnitY));
        float knobsTop = Enumerable.Range(1, 4).SelectMany(n => WorldVertices(cage[$"leverUse{n}"])).Max(p => Across(p, Vector3.UnitY));
        var side = PagodaBody.OnCabinet(90, 0, 0);
        var drawer = WorldVertices(cage["leftBox"]).ToList();
        float front = drawer.Max(p => Across(p, side.Out));
        float drawerTop = drawer.Where(p => Across(p, side.Out) > front - 8).Max(p => Across(p, Vector3.UnitY));
        if (runOut)
        {
            Assert.True(flapBottom > knobsTop, $"the tipped flap comes down to {flapBottom:0.0} mm, below the knobs' tops at {knobsTop:0.0} mm");
            return;
        }
        Assert.InRange(flapBottom - drawerTop, 0, 2);
        // Nothing on the drawer's top stands out through the hanging flap.
        float flapBack = WorldVertices(flap).Min(p => Across(p, side.Out));
        float foremost = drawer.Where(p => Across(p, Vector3.UnitY) > flapBottom).Max(p => Across(p, side.Out));
        Assert.True(foremost < flapBack, $"the drawer's top reaches {foremost - flapBack:0.0} mm out through the flap");
    }

    // Seated in the medallion, the centre key's stem runs into the door's lock case and not out of the back of the door.
    [Fact]
    public void TheSeatedCentreKeyEndsInsideTheDoor()
    {
        AtEndOfFirstClip("mainDoorItemRotator");
        var face = PagodaBody.OnGallery(0, 0);
        var key = WorldVertices(cage["mainDoorItemRotator"]).ToList();
        var stem = cage["mainDoorItemRotator"].Position;
        float deepest = key.Min(p => Across(p, face.Out));
        var door = WorldVertices(cage["Doors"]).Where(p => Vector3.Distance(p.Without(face.Out), stem.Without(face.Out)) < 25 * Millimetre).ToList();
        Assert.NotEmpty(door);
        float back = door.Min(p => Across(p, face.Out));
        Assert.True(deepest >= back - 0.5f, $"the key's tip stands {back - deepest:0.0} mm out of the door's back");
    }

    // The door front's flaps follow the rotator's value; a release at or short of the run-on point leaves the rotator where it is
    // and the tile still held, so up to there the flaps stand shut, and they open only over the turn's last stretch.
    [Theory]
    [InlineData("doorFrontTop")]
    [InlineData("doorFrontBottom")]
    public void TheDoorFrontStaysShutUntilTheRotatorRunsOn(string flap)
    {
        var timeline = cage.Timeline(cage[flap]);
        float end = timeline.ClipEnds[0];
        var rest = timeline.Keys[0].Pose.Rotation;
        foreach (var (time, pose) in timeline.Keys.Where(key => key.Time <= Level3.doorRotatorRunsOn * end + 1e-4f))
            Assert.True(Quaternion.Dot(rest, pose.Rotation) is > 0.99999f or < -0.99999f, $"{flap} has turned at {time / end:0.00} of the rotator's turn");
        var open = timeline.Keys.Last(key => key.Time <= end).Pose.Rotation;
        float degrees = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(rest, open)))) / Maths.DegreesToRadians;
        Assert.InRange(degrees, 85, 95);
    }

    // Each socket's catch holds the idler by a tooth until its own triangle is home, so that one triangle alone leaves the other
    // catch plainly in the teeth and only the second is seen to free the train.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ATriangleHomeKnocksItsOwnCatchOutOfTheIdler(bool topSeated, bool bottomSeated)
    {
        foreach (var (holder, seated) in new[] { ("topTriangleHolder", topSeated), ("bottomTriangleHolder", bottomSeated) })
        {
            if (seated)
                AtEndOfFirstClip(holder);
        }
        Host.Step();

        var box = cage["rightBox"];
        var idler = box.Children.Single(child => child.Name == "triangleIdler");
        var axis = Vector3.Normalize(idler.Rotation.Turn(Vector3.UnitZ));
        float tips = idler.Require<MeshRenderer>().Mesh.Vertices.Max(v => v.Position.Without(Vector3.UnitZ).Length()) / Millimetre;
        foreach (var (holder, seated) in new[] { ("topTriangleHolder", topSeated), ("bottomTriangleHolder", bottomSeated) })
        {
            var pawl = box.Children.Single(child => child.Name == $"{holder}Catch");
            float nearest = WorldVertices(pawl).Min(p => (p - idler.Position).Without(axis).Length()) / Millimetre;
            if (seated)
                Assert.True(nearest > tips + 0.5f, $"{holder}'s catch stands {nearest:0.0} mm from the idler's axis, in its teeth ({tips:0.0} mm), with the triangle home");
            else
                Assert.True(nearest < tips - 1, $"{holder}'s catch stands {nearest:0.0} mm from the idler's axis, clear of its teeth ({tips:0.0} mm), with the socket empty");
        }
    }

    // Each socket's bar lies across the shut star doors, on them and not in them, until its own triangle is home and lifts it off,
    // so that after one triangle the other bar is still plainly seen to hold the doors.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATriangleHomeLiftsItsOwnBarOffTheStarDoors(bool topSeated, bool bottomSeated)
    {
        var sockets = new[] { ("topTriangleHolder", topSeated), ("bottomTriangleHolder", bottomSeated) };
        foreach (var (holder, seated) in sockets)
        {
            if (seated)
                AtEndOfFirstClip(holder);
        }
        Host.Step();

        var petals = StarDoors();
        var outward = cage["doorStar1"].Rotation.Turn(Vector3.UnitZ);
        foreach (var (holder, seated) in sockets)
        {
            int over = 0;
            foreach (var p in WorldVertices(Own($"{holder}Bar")))
            {
                var start = p + outward * 0.05f;
                if (petals.Select(petal => Meets(petal, new Ray(start, -outward))).Min() is not float at)
                    continue;
                over++;
                Assert.True(at > 0.05f - 0.0002f, $"{holder}'s bar goes {(0.05f - at) / Millimetre:0.0} mm into a star door");
            }
            if (seated)
                Assert.True(over == 0, $"{holder}'s bar still lies over the star doors with its triangle home");
            else
                Assert.True(over > 20, $"{holder}'s bar lies over the star doors at only {over} points with its socket empty");
        }
    }

    // With both triangles home the star doors slide out clear of the lifted bars and their hinges, all the way: nothing of either
    // bar stands over or under any door at any point of the doors' way out.
    [Fact]
    public void TheStarDoorsOpenClearOfTheLiftedBars()
    {
        AtEndOfFirstClip("topTriangleHolder");
        AtEndOfFirstClip("bottomTriangleHolder");
        Host.Step();
        var bars = new[] { "topTriangleHolderBar", "bottomTriangleHolderBar" }.Select(name => Own(name).Require<MeshRenderer>()).ToList();
        var outward = cage["doorStar1"].Rotation.Turn(Vector3.UnitZ);
        var doors = Enumerable.Range(1, 6).Select(i => cage[$"doorStar{i}"]).ToList();
        var ways = doors.Select(door => cage.Timeline(door).Keys).Select(keys => (From: keys[0].Pose.Position, To: keys[^1].Pose.Position)).ToList();
        for (int step = 0; step <= 10; step++)
        {
            for (int i = 0; i < doors.Count; i++)
                doors[i].LocalPosition = Vector3.Lerp(ways[i].From, ways[i].To, step / 10f);
            Host.Step();
            foreach (var p in doors.SelectMany(WorldVertices))
            {
                var ray = new Ray(p - outward * 0.05f, outward);
                Assert.True(bars.All(bar => Meets(bar, ray) is null), $"a star door passes a lifted bar {step * 10} % of its way out");
            }
        }
    }

    List<MeshRenderer> StarDoors() => [.. Enumerable.Range(1, 6).Select(i => cage[$"doorStar{i}"].Require<MeshRenderer>())];

    static float? Meets(MeshRenderer part, in Ray ray) =>
        Matrix4x4.Invert(part.Owner.LocalToWorld, out var toLocal) && part.Mesh.IsHitBy(ray.Transformed(toLocal), out float distance) ? distance : null;

    // Swung open and seen from the orbit within 70° of the cupboard's front, a cupboard door stands plainly clear above the cabinet's
    // foot rail: no sight line past one of its corners meets the rail or comes near it, where the door would seem to stand on the
    // rail or to end behind it.
    [Theory]
    [InlineData("cupboardDoor1")]
    [InlineData("cupboardDoor2")]
    public void AnOpenCupboardDoorIsSeenClearOfTheFootRail(string door)
    {
        // The orbit at rest, not the game's live camera, which an earlier play may have left anywhere.
        const float OrbitHeight = 1, OrbitDistance = 1.75f;
        AtEndOfFirstClip(door);
        // The band of wall that is to be seen between the door and the rail.
        const float Margin = 20;
        // The cage's foot, which stands on the table once the cage has risen into place.
        var foot = cage["CageBaseEmpty"].Position;
        float Height(Vector3 p) => (p.Y - foot.Y) / Millimetre;
        float Square(Vector3 p) => MathF.Max(MathF.Abs(p.X - foot.X), MathF.Abs(p.Z - foot.Z)) / Millimetre;
        float reach = WorldVertices(cage["CageRotationBase"]).Where(p => Height(p) is >= PagodaBody.PlinthTop and <= PagodaBody.CabinetBottom).Max(Square);
        bool InRail(Vector3 p) => Height(p) is >= PagodaBody.PlinthTop and <= PagodaBody.CabinetBottom + Margin
            && Square(p) is var s && s >= PagodaBody.CabinetHalf && s <= reach;
        // What lies behind the rail along a sight line, the cabinet and the plinth, hides it.
        bool Behind(Vector3 p) => Square(p) < PagodaBody.CabinetHalf || Height(p) < PagodaBody.PlinthTop;
        var corners = WorldVertices(cage[door]).ToList();
        var back = PagodaBody.OnCabinet(180, 0, 0).Out;
        for (int degrees = 0; degrees < 360; degrees += 5)
        {
            var eye = foot + Game.polarToCartesian(degrees * Maths.DegreesToRadians, OrbitHeight, OrbitDistance);
            // From where the cupboard is seen face on or at a slant, far round towards the sides; from nearer the side still its
            // doors are seen edge on, and the cupboard hides the far one.
            if (Vector3.Dot(Vector3.Normalize((eye - foot) with { Y = 0 }), back) < MathF.Cos(70 * Maths.DegreesToRadians))
                continue;
            foreach (var corner in corners)
            {
                var sight = Vector3.Normalize(corner - eye);
                var crossing = Enumerable.Range(-300, 900).Select(step => corner + sight * step * Millimetre).TakeWhile(p => !Behind(p)).FirstOrDefault(InRail);
                Assert.True(crossing == default, $"from {degrees}° round the cage, a sight line past a corner of {door} runs {Height(crossing) - PagodaBody.CabinetBottom:0} mm over the foot rail, under the {Margin} mm of wall that should show");
            }
        }
    }

    // Picked, a tile must be seen to come up at once in the picture's own view, which looks straight at it: one edge of its
    // outline moves by a good share of the tile, where a lift towards the eye alone moves them by a few pixels.
    [Fact]
    public void APickedTileIsPlainlySeenToComeUp()
    {
        var camera = cage["camPuzzle"];
        for (int k = 1; k <= 9; k++)
        {
            var piece = cage[$"puzzlePiece{k}"];
            var (restMin, restMax) = SeenFrom(camera, piece);
            AtEndOfFirstClip(piece.Name);
            var (min, max) = SeenFrom(camera, piece);
            float side = restMax.Y - restMin.Y;
            float moved = new[] { min.X - restMin.X, min.Y - restMin.Y, max.X - restMax.X, max.Y - restMax.Y }.Max(MathF.Abs);
            Assert.True(moved > 0.15f * side, $"picked, tile {k}'s outline moves at most {moved / side:P0} of its side in the picture's view");
        }
    }

    // With the drawer run out, every numeral of the levers' scales on its top and of the gauge on its face stands tall enough in
    // the drawer's view to be read at a glance. Each numeral has upright bars through its whole height, so the ivory seen in a
    // column of the stage runs unbroken down each numeral and breaks between one numeral and the next.
    [Fact]
    public void TheLeverAndGaugeNumeralsReadInTheDrawersView()
    {
        AtEndOfFirstClip("empLeftBox");
        var camera = cage["camStar"];
        var seen = WorldTriangles(cage["leftBox"], Finishes.Ivory).Select(t => t.Select(p => OnStage(camera, p)).ToArray())
            .Select(t => (X: t.Average(p => p.X), Low: t.Min(p => p.Y), High: t.Max(p => p.Y))).OrderBy(t => t.X).ToList();
        var columns = new List<List<(float X, float Low, float High)>>();
        foreach (var t in seen)
        {
            if (columns.Count == 0 || t.X - columns[^1][^1].X > 0.015f)
                columns.Add([]);
            columns[^1].Add(t);
        }
        var numerals = new List<float>();
        foreach (var column in columns)
        {
            float low = float.NaN, high = float.NaN;
            foreach (var t in column.OrderBy(t => t.Low))
            {
                if (t.Low > high + 0.0005f)
                {
                    numerals.Add(high - low);
                    (low, high) = (t.Low, t.High);
                }
                else
                    (low, high) = (float.IsNaN(low) ? t.Low : low, float.IsNaN(high) ? t.High : MathF.Max(high, t.High));
            }
            numerals.Add(high - low);
        }
        Assert.True(numerals.Count == 32, $"{columns.Count} columns: " + string.Join("; ", numerals.Select(n => (n * 1200).ToString("0"))));
        // On a stage 1200 pixels high, as the window opens on a common screen, about 22 pixels: a numeral read without peering.
        Assert.All(numerals, height => Assert.True(height > 0.018f, $"a numeral stands {height * 1200:0} pixels tall on a stage 1200 high"));
    }
}
