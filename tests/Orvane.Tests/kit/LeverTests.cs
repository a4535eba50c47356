using Orvane.Content.Kit;
using N5 = Orvane.Core.LevelBase5.Names;
using N9 = Orvane.Core.LevelBase9.Names;

namespace Orvane.Tests.kit;

/// <summary>
/// A lever swings its ball out of its face and over its pin, never into the face it stands on, and a switch turns the way a key
/// does for the same sign of turn: both as seen from in front of their face, whatever face that is.
/// </summary>
public sealed class LeverTests
{
    /// <summary>Builds the cage's meshes and stands it risen out of the table, so that its upright space is the world's.</summary>
    static void Finish(CageBuilder cage)
    {
        cage.Finish();
        var (standing, upright, _) = cage.Timeline(cage["CageBaseEmpty"]).Keys[^1].Pose;
        (cage["CageBaseEmpty"].LocalPosition, cage["CageBaseEmpty"].LocalRotation) = (standing, upright);
    }

    /// <summary>The middle of one material of a built part, in its own space.</summary>
    static Vector3 Middle(SceneObject body, Material material)
    {
        var renderer = body.Require<MeshRenderer>();
        var section = renderer.Mesh.Sections[Array.IndexOf([.. renderer.Materials], material)];
        var points = Enumerable.Range(section.Start, section.Count).Select(i => renderer.Mesh.Vertices[renderer.Mesh.Indices[i]].Position).ToList();
        return points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Count;
    }

    /// <summary>Where a point of the part stands, as seen on the face from its origin in millimetres, once the part takes its pose at a time of its clip.</summary>
    static Vector3 SeenAt(CageBuilder cage, SceneObject body, Spot face, Vector3 own, float time)
    {
        (body.LocalPosition, body.LocalRotation, _) = cage.Timeline(body).Keys.Last(key => key.Time <= time + 1e-4f).Pose;
        var p = body.ToWorld(own) * 1000 - face.Origin;
        return new(Vector3.Dot(p, face.Right), Vector3.Dot(p, face.Up), Vector3.Dot(p, face.Out));
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(-120f)]
    public void ALeverSwingsItsBallOutOfItsFaceAndOverItsPin(float degrees)
    {
        var cage = new CageBuilder(5);
        var pin = Spot.OnCylinder(300, degrees, 500);
        var lever = cage.Lever(N5.powerLever, pin).Body;
        Finish(cage);
        var ball = Middle(lever, Finishes.Ivory);

        var (rest, middle, end) = (SeenAt(cage, lever, pin, ball, 0), SeenAt(cage, lever, pin, ball, 0.5f), SeenAt(cage, lever, pin, ball, 1));
        Assert.True(rest.Y > 40 && MathF.Abs(rest.X) < 0.01f, $"at rest the ball stands at {rest} mm of its pin, not up the face over it");
        Assert.True(middle.Z > rest.Z + 20, $"half way over the ball stands {middle.Z:0} mm out of the face, where it rested {rest.Z:0} mm out");
        Assert.True(end.Y < -30 && end.Z > 0, $"pulled over, the ball stands at {end} mm of its pin, not below it and in front of the face");

        (lever.LocalPosition, lever.LocalRotation, _) = cage.Timeline(lever).Keys[0].Pose;
        Assert.True(lever.Require<SphereCollider>().Contains(lever.ToWorld(ball)), "the finger's ball round the knob misses the knob");
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    public void ASwitchTurnsClockwiseAsSeenForAPositiveTurn(float degrees, float towards)
    {
        var cage = new CageBuilder(9);
        var face = Spot.OnCylinder(340, 270, 165);
        var knob = cage.Switch(N9.switchPower, face, degrees).Body;
        Finish(cage);
        var tip = Middle(knob, Finishes.Copper);

        var (rest, end) = (SeenAt(cage, knob, face, tip, 0), SeenAt(cage, knob, face, tip, 0.6f));
        Assert.True(rest.Y > 20 && MathF.Abs(rest.X) < 0.01f, $"at rest the bar's tip stands at {rest} mm, not up the face");
        Assert.True(towards * end.X > 20 && MathF.Abs(end.Y) < 0.01f, $"turned {degrees} degrees, the tip stands at {end} mm, not on the {(towards > 0 ? "right" : "left")} as seen");
    }
}
