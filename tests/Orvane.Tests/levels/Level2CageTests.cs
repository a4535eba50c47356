using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests;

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
        var lab = cage["Empty"];
        var timeline = cage.Timeline(lab);
        (lab.LocalPosition, lab.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0]).Pose;
        Host.Step();
        float collarTop = HexBody.CollarTop * Millimetre;
        foreach (string ring in new[] { "circle1", "circle2", "circle3" })
        {
            float lowest = WorldVertices(cage[ring]).Min(p => p.Y);
            Assert.True(lowest > collarTop, $"{ring} reaches {(collarTop - lowest) * 1000:0.0} mm into the collar");
        }
    }
}
