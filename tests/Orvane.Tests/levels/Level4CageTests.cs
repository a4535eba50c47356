using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>Level 4's onion cage as built for play: what lies in its niches against their velvet, and how its gems are held.</summary>
public sealed class Level4CageTests : StandingCage
{
    public Level4CageTests()
        : base(4, Level4Cage.Build)
    {
        Host.Step();
    }

    static IEnumerable<Vector3> WorldVertices(SceneObject body, Func<Material, bool>? only = null)
    {
        var renderer = body.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        var sections = mesh.Sections.Select((section, k) => (section, material: renderer.Materials[k]));
        return sections.Where(s => only?.Invoke(s.material) ?? true)
            .SelectMany(s => mesh.Indices.Skip(s.section.Start).Take(s.section.Count))
            .Distinct().Select(index => body.ToWorld(mesh.Vertices[index].Position));
    }

    // The drum's niches face straight out from the cage's axis.
    static Vector3 Outward(Vector3 point) => Vector3.Normalize(point with { Y = 0 });

    // What lies in a niche rests on its velvet: its lowest point neither sunk into the lining nor standing off it.
    [Theory]
    [InlineData("ScrewdriverPickup")]
    [InlineData("BallHandlePickup")]
    [InlineData("Key")]
    public void WhatLiesInANicheRestsOnItsVelvet(string name)
    {
        var part = cage[name];
        var outward = Outward(part.Position);
        float lowest = WorldVertices(part).Min(p => Vector3.Dot(p, outward)) / Millimetre;
        var velvet = cage.Cage.Family().Where(body => body.Get<MeshRenderer>() is not null)
            .SelectMany(body => WorldVertices(body, material => material == Level4Cage.Velvet))
            .Where(p => (p - part.Position).Without(outward).Length() < 70 * Millimetre).ToList();
        Assert.NotEmpty(velvet);
        float top = velvet.Max(p => Vector3.Dot(p, outward)) / Millimetre;
        Assert.True(MathF.Abs(lowest - top) <= 0.5f, $"{name}'s lowest point stands {lowest - top:0.0} mm off the velvet's top");
    }

    // The dome's gem is held from the front, as a setting holds a stone: brass of the cage's own stands before its bezel's rim and
    // over the stone inside it, and none of it reaches onto the table in the middle.
    [Fact]
    public void TheDomeGemsClawsHoldItsStoneFromTheFront()
    {
        var gem = cage["gem2"];
        var front = Vector3.Normalize(gem.Rotation.Turn(Vector3.UnitZ));
        var local = WorldVertices(gem).Select(p => (p - gem.Position) / Millimetre).ToList();
        float rim = local.Max(p => Vector3.Dot(p, front));
        float stone = WorldVertices(gem, material => material == Finishes.HiddenGem).Max(p => (p - gem.Position).Without(front).Length()) / Millimetre;
        var claws = WorldVertices(cage["CageRotationBase"]).Select(p => (p - gem.Position) / Millimetre)
            .Where(p => p.Without(front).Length() < stone && Vector3.Dot(p, front) is > 2 and < 12).ToList();
        Assert.Contains(claws, p => Vector3.Dot(p, front) > rim - 3);
        float inmost = claws.Min(p => p.Without(front).Length());
        Assert.True(inmost > stone * 0.62f, $"a claw reaches {inmost:0.0} mm from the stone's middle, onto its table");
    }

    // The first button lights as the view leaves it for the row of the second to the fifth, where it cannot be seen: each die of
    // the plaque, in that view, lights with its button and goes dark as it springs back, so the plaque counts the presses.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachButtonPressedShowsLitOnThePlaqueInTheRowsView(int number)
    {
        var lamp = Own($"Button{number}Lamp");
        var button = cage[$"Button{number}"];
        var rest = (button.LocalPosition, button.LocalRotation);
        var camera = cage["camButtons2"];
        float stage = 2 * MathF.Tan(20 * Maths.DegreesToRadians) / 0.75f;
        bool InView(Vector3 p) => camera.Rotation.Inverse().Turn(p - camera.Position) is var v && v.Z > 0
            && MathF.Abs(v.X / v.Z / stage) < 0.75f * 0.5f && MathF.Abs(v.Y / v.Z / stage) < 0.5f;
        Assert.All(WorldVertices(lamp), p => Assert.True(InView(p), "the lamp stands outside the row's view"));
        if (number == 1)
            Assert.DoesNotContain(WorldVertices(button), InView);

        var timeline = cage.Timeline(button);
        var pressed = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0]).Pose;
        foreach (var (position, rotation, lit) in new[] { (rest.LocalPosition, rest.LocalRotation, false), (pressed.Position, pressed.Rotation, true), (rest.LocalPosition, rest.LocalRotation, false) })
        {
            (button.LocalPosition, button.LocalRotation) = (position, rotation);
            Host.Step();
            Assert.Equal(lit, lamp.Require<MeshRenderer>().Enabled);
        }
    }

    // In the maze's view the handle's knob stands off the ball it steers, so that the claws on the ball and the stem show between
    // them: a knob right over the ball hid both and read as the door's pull.
    [Fact]
    public void TheHandlesKnobStandsOffTheBallInTheMazesView()
    {
        var camera = cage["camTop"];
        float stage = 2 * MathF.Tan(20 * Maths.DegreesToRadians) / 0.75f;
        Vector2 Seen(Vector3 p) => camera.Rotation.Inverse().Turn(p - camera.Position) is var v ? v.XY() / v.Z / stage : default;
        var ball = cage["Ball"];
        var centre = Seen(ball.Position);
        float radius = WorldVertices(ball, material => material == Finishes.Brass).Max(p => Vector2.Distance(Seen(p), centre));
        var knob = WorldVertices(cage["BallHandle"], material => material == Finishes.Ivory).Select(Seen).ToList();
        float nearest = knob.Min(p => Vector2.Distance(p, centre));
        Assert.True(nearest > 0.4f * radius, $"the knob comes within {nearest / radius:P0} of the ball's radius from its middle, over the ball");
    }

    /// <summary>Every drawn point of an object in the cage's upright space, in millimetres: its axis at the middle, y up from the table.</summary>
    List<Vector3> Upright(SceneObject body)
    {
        Risen();
        var floor = cage["CageRotationBase"].Position;
        return [.. WorldVertices(body).Select(p => (p - floor) / Millimetre + new Vector3(0, OnionBody.GalleryFloor, 0))];
    }

    static float FromAxis(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    /// <summary>The top of a turned profile at a radius: the highest of its edges that span it, or nothing where none does.</summary>
    static float? TopOf(List<Vector2> profile, float radius) => profile.Zip(profile.Skip(1))
        .Where(edge => MathF.Min(edge.First.X, edge.Second.X) <= radius && radius <= MathF.Max(edge.First.X, edge.Second.X) && edge.First.X != edge.Second.X)
        .Select(edge => float.Lerp(edge.First.Y, edge.Second.Y, (radius - edge.First.X) / (edge.Second.X - edge.First.X)))
        .DefaultIfEmpty(float.NaN).Max() is var top && float.IsNaN(top) ? null : top;

    // The letter lies on the gallery's ledge, on the face of the brass moulding outside the bars: all of it over the moulding, none
    // of it sunk into it, and its paper touching it along both its inner and its outer edge, so that it lies flat along the face and
    // is not propped on one edge.
    [Fact]
    public void TheLetterLiesFlatOnTheGallerysLedge()
    {
        var ledge = Outline.Svg(Skeleton.DrumHead, 16);
        var letter = Upright(cage["note"]).Select(p => new Vector2(FromAxis(p), p.Y)).ToList();
        var gaps = letter.Select(p => (p.X, Gap: p.Y - (TopOf(ledge, p.X) ?? float.NaN))).ToList();
        Assert.All(gaps, g => Assert.False(float.IsNaN(g.Gap), $"a point of the letter {g.X:0} mm from the axis hangs off the ledge"));
        float sunk = gaps.Min(g => g.Gap);
        Assert.True(sunk > -0.3f, $"the letter sinks {-sunk:0.0} mm into the moulding");
        float inner = letter.Min(p => p.X), outer = letter.Max(p => p.X), quarter = (outer - inner) / 4;
        foreach (var (edge, near) in new[] { ("inner", (Func<float, bool>)(x => x < inner + quarter)), ("outer", x => x > outer - quarter) })
        {
            float gap = gaps.Where(g => near(g.X)).Min(g => g.Gap);
            Assert.True(gap < 1, $"the letter's {edge} edge stands {gap:0.0} mm off the moulding");
        }
    }

    // No bead of the body's rows passes through the letter, as they did when it lay across the plinth's beads: round the whole
    // ring, every bead's middle stands further than its radius from the letter's box. The letter is a flat sheet, so the box, in
    // its own axes, is the sheet; its points are only its corners, which a bead between them never comes near. The rows: under
    // the drum's foot on the plinth, on the drum's foot, on its head.
    [Theory]
    [InlineData(404, 71, 4.5f)]
    [InlineData(384, 106, 3.2f)]
    [InlineData(380, 364, 3.6f)]
    public void TheLetterLiesClearOfTheBeadRows(float ring, float height, float bead)
    {
        Risen();
        var note = cage["note"];
        Matrix4x4.Invert(note.LocalToWorld, out var toNote);
        var sheet = note.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => vertex.Position).ToList();
        var margin = new Vector3(bead * Millimetre);
        var (low, high) = (sheet.Aggregate(Vector3.Min) - margin, sheet.Aggregate(Vector3.Max) + margin);
        var floor = cage["CageRotationBase"].Position;
        var through = Enumerable.Range(0, 3600).Select(k => k / 10f * Maths.DegreesToRadians)
            .Select(a => floor + new Vector3(ring * MathF.Sin(a), height - OnionBody.GalleryFloor, ring * MathF.Cos(a)) * Millimetre)
            .Select(p => Vector3.Transform(p, toNote))
            .Where(p => p.X > low.X && p.X < high.X && p.Y > low.Y && p.Y < high.Y && p.Z > low.Z && p.Z < high.Z).ToList();
        Assert.True(through.Count == 0, $"the beads of the row {ring} mm out and {height} mm up run through the letter");
    }

    // The handle fitted to the ball in the maze: its knob stands out wider than the stem, to be held, but well inside the ball it
    // steers, where a knob wider than the ball read as a lid too big for what it was fitted to.
    [Fact]
    public void TheFittedHandlesKnobIsSizedToTheBallItSteers()
    {
        var handle = cage["BallHandle"];
        var along = Vector3.Normalize(handle.Rotation.Turn(Vector3.UnitZ));
        float Across(Vector3 p) => (p - handle.Position).Without(along).Length() / Millimetre;
        float Along(Vector3 p) => Vector3.Dot(p - handle.Position, along) / Millimetre;
        float knob = WorldVertices(handle, material => material == Finishes.Ivory).Max(Across);
        float stem = WorldVertices(handle, material => material == Finishes.Brass).Where(p => Along(p) is > 13 and < 34.5f).Max(Across);
        var ball = cage["Ball"];
        float radius = WorldVertices(ball, material => material == Finishes.Brass).Max(p => Vector3.Distance(p, ball.Position)) / Millimetre;
        Assert.True(knob >= 2 * stem, $"the knob, {knob:0.0} mm across its stem, hardly stands out of the stem's {stem:0.0} mm");
        Assert.True(knob <= 0.8f * radius, $"the knob reaches {knob:0.0} mm from its stem, over the ball's {radius:0.0} mm radius");
    }
}
