using Orvane.Content;
using Orvane.Content.Birds;
using Orvane.Content.Kit;

namespace Orvane.Tests;

/// <summary>Level 9's crane house as built for play: the controller's lamps, the sheave, and the room the bird keeps.</summary>
public sealed class Level9CageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-level9").FullName;
    readonly CageBuilder cage = new(9);

    public Level9CageTests()
    {
        Host.Boot(new Platform { DataFolder = folder });
        Level9Cage.Build(cage);
        cage.Finish();
        Scenes.Define("Level9Cage", scene => scene.Add(cage.Cage));
        Scenes.Load("Level9Cage");
        Host.Step();
    }

    SceneObject Own(string name) => cage.Cage.Family().Single(body => body.Name == name);

    bool Lit(string lamp) => Own(lamp).Require<MeshRenderer>().Enabled;

    [Fact]
    public void TheGaugeLightsALampForEachSegmentOutAndTheHookLampWhileTheKeyIsHeld()
    {
        cage["keyPickupSolved"].Active = false;
        Host.Step();
        Assert.DoesNotContain(Enumerable.Range(1, 9), k => Lit($"armLamp{k}"));
        Assert.False(Lit("gripLamp"));

        foreach (int k in new[] { 1, 2, 3 })
            cage[$"extend{k}"].LocalPosition += new Vector3(0.02f, 0, 0);
        cage["keyPickupSolved"].Active = true;
        Host.Step();

        Assert.Equal([true, true, true, false, false, false, false, false, false], Enumerable.Range(1, 9).Select(k => Lit($"armLamp{k}")));
        Assert.True(Lit("gripLamp"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-45)]
    public void TheSheaveTurnsThreeTimesAsFarAsTheArm(float degrees)
    {
        var sheave = Own("sheave");
        var rest = sheave.Rotation;
        var arm = cage["extendBase"];
        arm.Rotation = Rotations.About(Vector3.UnitY, degrees) * arm.Rotation;
        Host.Step();

        Assert.Equal(3 * MathF.Abs(degrees), Rotations.Angle(sheave.Rotation, rest), 0.5f);
        // About its own axle, across the door's axis, so that it stays between its cheeks.
        Assert.True(Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, sheave.Rotation * rest.Inverse())) < 0.001f);
    }

    // Whatever hangs from the arm circles the mast wider than the bird reaches round its perch, at every heading and reach; the
    // hooks are judged by their pivots, as they are drawn folded up under the arm.
    [Fact]
    public void TheHooksAndTheKeyInThemPassWideOfTheBird()
    {
        var perch = Birds.FromTurningBase;
        foreach (string hook in new[] { "hook1", "hook2", "hook3", "hook4" })
        {
            var p = cage[hook].Position - cage["CageRotationBase"].Position;
            Assert.True(MathF.Sqrt(p.X * p.X + p.Z * p.Z) - perch.Length() > SongbirdShape.Reach, $"{hook} hangs within the bird's reach");
        }
        foreach (string name in new[] { "hookBase", "hookBall", "keyPickupSolved" })
        {
            var body = cage[name];
            foreach (var vertex in body.Require<MeshRenderer>().Mesh.Vertices)
            {
                var p = body.ToWorld(vertex.Position) - cage["CageRotationBase"].Position;
                float fromMast = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                Assert.True(fromMast - perch.Length() > SongbirdShape.Reach, $"{name} comes within {fromMast:0.000} m of the mast");
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
