using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase1000.Names;
using N9 = Orvane.Core.LevelBase9.Names;

namespace Orvane.Tests.kit;

/// <summary>
/// A slider, whatever face it stands on and however the objects above it are turned, faces out of the face, travels the run it is
/// given the way a finger on that face would draw it, and runs in a slot that shows the whole of that travel.
/// </summary>
public sealed class SliderTests
{
    /// <summary>Faces round the drum, on a top that looks up, and runs every way along them, in millimetres as seen.</summary>
    public static TheoryData<float, bool, float, float> Runs => new()
    {
        { 0, false, 50, 0 },
        { -58, false, -50, 0 },
        { 90, false, 0, -72 },
        { 200, false, 0, 40 },
        { 30, false, 30, -30 },
        { 120, true, 0, 75 },
        { -30, true, -20, 35 },
    };

    /// <summary>A face on the drum, 220 mm up, or the top of a box standing out from it, which faces up, its y running back to the drum.</summary>
    static Spot Face(float degrees, bool top)
    {
        var side = Spot.OnCylinder(300, degrees, 220);
        return top ? new Spot(side.At(0, 60, 20), side.Right, -side.Out, side.Up) : side;
    }

    /// <summary>Builds the cage's meshes and stands it risen out of the table, as play holds it, so that its upright space is the world's.</summary>
    static void Finish(CageBuilder cage)
    {
        cage.Finish();
        var (standing, upright, _) = cage.Timeline(cage["CageBaseEmpty"]).Keys[^1].Pose;
        (cage["CageBaseEmpty"].LocalPosition, cage["CageBaseEmpty"].LocalRotation) = (standing, upright);
    }

    /// <summary>The vertices of one material of a built part, in the cage's upright space, in millimetres.</summary>
    static List<Vector3> Drawn(SceneObject body, Material material)
    {
        var renderer = body.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        var section = mesh.Sections[Array.IndexOf([.. renderer.Materials], material)];
        return [.. Enumerable.Range(section.Start, section.Count).Select(i => body.ToWorld(mesh.Vertices[mesh.Indices[i]].Position) * 1000)];
    }

    /// <summary>A point in a face's own axes: across to the right as seen, up, and out of it.</summary>
    static Vector3 Seen(Spot face, Vector3 point) =>
        new(Vector3.Dot(point - face.Origin, face.Right), Vector3.Dot(point - face.Origin, face.Up), Vector3.Dot(point - face.Origin, face.Out));

    // The box's knob in the tutorial stands under the turned box and the cage's root, which turns local z up: the travel is still
    // the one drawn on the face, evenly when a drag scrubs it and eased when the part runs by itself, and the knob stands out of it.
    [Theory]
    [MemberData(nameof(Runs))]
    public void ASliderTravelsItsRunAsSeenOnItsFace(float degrees, bool top, float x, float y)
    {
        var face = Face(degrees, top);
        var run = new Run(face, new(-10, 5), new(x, y));
        foreach (bool eased in new[] { false, true })
        {
            var cage = new CageBuilder(1000);
            var slider = cage.Slider(N.sliderSmall, run, height: 4, seconds: 2, eased: eased).Knob(7).Body;
            var parent = slider.Parent!;
            var keys = cage.Timeline(slider).Keys;
            Vector3 At(float time)
            {
                var pose = keys.Last(key => key.Time <= time + 1e-4f).Pose;
                return Seen(face, parent.ToWorld(pose.Position) * 1000);
            }

            Assert.True(Vector3.Distance(At(0), new(-10, 5, 4)) < 0.01f, $"the slider starts at {At(0)} mm of the face");
            Assert.True(Vector3.Distance(At(2), new(-10 + x, 5 + y, 4)) < 0.01f, $"the slider ends at {At(2)} mm of the face");
            float quarter = Vector2.Dot(new Vector2(At(0.5f).X + 10, At(0.5f).Y - 5), Vector2.Normalize(new(x, y))) / run.Length;
            if (eased)
                Assert.InRange(quarter, 0.05f, 0.2f);
            else
                Assert.InRange(quarter, 0.24f, 0.26f);
            Assert.True(Vector3.Dot(slider.Rotation.Turn(Vector3.UnitZ), face.Out) > 0.9999f, "the slider does not face out of its face");

            Finish(cage);
            Assert.All(Drawn(slider, Finishes.Ivory), p => Assert.True(Seen(face, p).Z > 4, $"the knob's ball reaches {Seen(face, p).Z:0.0} mm into the face"));
        }
    }

    // The groove reaches its margin past both ends of the travel and no further, along the run and not across it, at any angle.
    [Theory]
    [MemberData(nameof(Runs))]
    public void ASlotShowsTheWholeTravelBetweenItsRails(float degrees, bool top, float x, float y)
    {
        var face = Face(degrees, top);
        var run = new Run(face, new(-10, 5), new(x, y));
        var cage = new CageBuilder(1000);
        var host = cage.Part(N.moverBox).Slot(run, width: 8, margin: 6, z: 2, rails: Finishes.Steel).Body;
        Finish(cage);

        var along = Vector2.Normalize(run.Travel);
        var across = new Vector2(-along.Y, along.X);
        (float Along, float Across, float Out) Place(Vector3 p)
        {
            var seen = Seen(face, p);
            var from = new Vector2(seen.X, seen.Y) - run.From;
            return (Vector2.Dot(from, along), Vector2.Dot(from, across), seen.Z);
        }

        var groove = Drawn(host, Finishes.DarkMetal).Select(Place).ToList();
        Assert.InRange(groove.Min(p => p.Along), -6.01f, -5.99f);
        Assert.InRange(groove.Max(p => p.Along), run.Length + 5.99f, run.Length + 6.01f);
        Assert.InRange(groove.Max(p => MathF.Abs(p.Across)), 3.99f, 4.01f);
        Assert.All(groove, p => Assert.InRange(p.Out, 1.39f, 2.61f));
        // A rail each side, beyond the groove's edge, along its whole length.
        var rails = Drawn(host, Finishes.Steel).Select(Place).ToList();
        foreach (float side in new[] { -1f, 1f })
        {
            var rail = rails.Where(p => side * p.Across > 0).ToList();
            Assert.True(rail.Min(p => side * p.Across) > 4, "a rail lies over the groove");
            Assert.True(rail.Min(p => p.Along) < -6 && rail.Max(p => p.Along) > run.Length + 6, "a rail stops short of the groove's ends");
        }
    }

    // A shutter is drawn aside by its pull, so the pull is on the edge that leads; the finger meets the whole panel, on the shutter
    // or on the touch area that rides on it.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void AShuttersPullLeadsAndItsTouchCoversThePanel(float side, bool area)
    {
        var cage = new CageBuilder(9);
        var face = Spot.OnCylinder(340, 10, 430);
        var run = new Run(face, new(side * 20, 0), new(side * 50, 0));
        var shutter = cage.Shutter(N9.doorWood1, run, 9, Finishes.Walnut, new(70, 56), area: area ? N9.doorWood1Zoom : null).Body;
        Finish(cage);

        var middle = face.At(side * 20, 0, 9);
        var pull = Drawn(shutter, Finishes.Ivory);
        float lead = Vector3.Dot(pull.Aggregate(Vector3.Zero, (sum, p) => sum + p) / pull.Count - middle, face.Right);
        Assert.True(side * lead > 20, $"the pull stands {lead:0.0} mm across the shutter, not at the edge that leads it to {side}");

        // Each point of the panel a hair towards its middle, since the panel's faces are the box's own.
        var touch = (area ? cage[N9.doorWood1Zoom] : shutter).Require<BoxCollider>();
        Assert.All(Drawn(shutter, Finishes.Walnut), p => Assert.True(touch.Contains((middle + (p - middle) * 0.99f) / 1000),
            $"the panel's point {Seen(face, p)} mm lies outside what the finger meets"));
    }
}
