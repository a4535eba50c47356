using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>The tutorial's lantern as built for play: what the guide's ghosts and hands rely on, and the room it may take.</summary>
public sealed class TutorialCageTests
{
    static readonly CageBuilder cage = Built();

    static CageBuilder Built()
    {
        var builder = new CageBuilder(1000);
        Level1000Cage.Build(builder);
        builder.Finish();
        // The cage is built sunk out of sight for its arrival; it is judged where it stands once it has arrived.
        builder["CageBaseEmpty"].Position += new Vector3(0, 1.4f, 0);
        return builder;
    }

    [Fact]
    public void EachGhostGlowsWithASeeThroughMaterialOfItsOwn()
    {
        var materials = new[] { "Cube", "ghostBox", "sliderGhost", "keyRotator" }.Select(name =>
        {
            var renderer = cage[name].Get<MeshRenderer>();
            Assert.NotNull(renderer);
            Assert.Single(renderer.Materials);
            Assert.True(renderer.Materials[0].IsSeeThrough, name);
            return renderer.Materials[0];
        }).ToList();
        // The guide fades one ghost while another pulses: a shared material would fade both.
        Assert.Equal(materials.Count, materials.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void TheLanternStaysWithinTheRoomACageMayTake()
    {
        var drawn = cage.Cage.Family().Where(body => !body.Name.StartsWith("item", StringComparison.Ordinal)
            && body.Get<MeshRenderer>() is not null);
        foreach (var body in drawn)
        {
            foreach (var vertex in body.Get<MeshRenderer>()!.Mesh.Vertices)
            {
                var corner = body.ToWorld(vertex.Position);
                Assert.True(corner.Y is > -0.01f and < 1.3f, $"{body.Name} reaches {corner.Y:0.000} m high");
                Assert.True(MathF.Sqrt(corner.X * corner.X + corner.Z * corner.Z) < 0.461f, $"{body.Name} reaches out to {corner}");
            }
        }
    }

    [Fact]
    public void TheGuidesHandsPointAtTheLockAndCircleTheKeysAxle()
    {
        var hole = cage["keyPlace"];
        Assert.True(Vector3.Distance(cage["keyHole"].Position, hole.Position) < 0.02f, "the insert-key hand points away from the hole");
        var key = cage["keySolved"];
        var axle = Vector3.Transform(Vector3.UnitZ, key.Rotation);
        var off = cage["roPos1"].Position - key.Position;
        Assert.True((off - Vector3.Dot(off, axle) * axle).Length() < 0.001f, "the turn hand's centre is off the key's axle");
    }

    [Fact]
    public void TheSliderGhostShowsTheKnobsWholeTravel()
    {
        static Vector3 Travel(SceneObject body)
        {
            var keys = cage.Timeline(body).Keys;
            return keys[^1].Pose.Position - keys[0].Pose.Position;
        }

        Assert.True(Vector3.Distance(Travel(cage["sliderSmall"]), Travel(cage["sliderGhost"])) < 1e-4f);
        Assert.True(Travel(cage["sliderGhost"]).Length() > 0.04f);
    }
}
