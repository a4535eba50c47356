using Orvane.Content;
using Orvane.Content.Birds;
using Orvane.Content.Kit;

namespace Orvane.Tests;

/// <summary>Level 7's bracket clock as built for play: the bird over the door's lock, and the stays of the clock's fall-front.</summary>
public sealed class Level7CageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-level7").FullName;
    readonly CageBuilder cage = new(7);

    public Level7CageTests()
    {
        Host.Boot(new Platform { DataFolder = folder });
        Level7Cage.Build(cage);
        cage.Finish();
        Scenes.Define("Level7Cage", scene => scene.Add(cage.Cage));
        Scenes.Load("Level7Cage");
        Host.Step();
    }

    SceneObject Own(string name) => cage.Cage.Family().Single(body => body.Name == name);

    static IEnumerable<Vector3> WorldVertices(SceneObject body) =>
        body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position));

    // From the whole cage's view in front of the door the bird's feet are seen over the lock's plate, so that none of it is
    // behind the lock.
    [Fact]
    public void TheBirdStandsInSightOverTheLock()
    {
        var eye = cage["camWholeCage"].Position;
        var feet = cage["CageRotationBase"].Position + Birds.FromTurningBase + SongbirdMotion.PerchTop;
        var lockMiddle = cage["LockHandleRotator"].Position;
        var plate = WorldVertices(cage["Doors"]).Where(p => Vector3.Distance(p, lockMiddle) < 0.101f).ToList();
        Assert.NotEmpty(plate);

        static float Elevation(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, MathF.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Z - from.Z) * (to.Z - from.Z)));
        float highest = plate.Max(p => Elevation(eye, p));
        Assert.True(Elevation(eye, feet) > highest, $"the feet are seen {(highest - Elevation(eye, feet)) * Maths.RadiansToDegrees:0.0}° below the lock's top");
    }

    // At every angle of the fall-front's drop each stay's link stays on the door's pin and its arm on its pivot, and no part of
    // either comes inside the trunk's walls; lying open, arm and link run in one straight line from the wall to the door.
    [Theory]
    [InlineData("clockStayLeft")]
    [InlineData("clockStayRight")]
    public void TheTrunkDoorsStaysFollowItDownAndHoldItStraight(string stay)
    {
        const float WallOutside = 0.110f;
        var door = cage["ClockPendulumHolder"];
        var (arm, link) = (Own(stay + "Arm"), Own(stay + "Link"));
        var pin = arm.Require<FoldingStay>().PinOnLid;
        var pinOnLink = link.ToLocal(door.ToWorld(pin));
        var (pivot, rest) = (arm.Position, door.LocalRotation);
        var across = BracketBody.OnGallery(90, 0).Right;
        var middle = cage["ClockPendulum"].Position;

        foreach (float degrees in new[] { 0f, -20, -45, -70, -90 })
        {
            door.LocalRotation = Rotations.About(door.Parent!.Rotation.Inverse().Turn(across), degrees) * rest;
            Host.Step();
            Assert.True(Vector3.Distance(link.ToWorld(pinOnLink), door.ToWorld(pin)) < 0.0005f, $"the link leaves the pin at {degrees}°");
            Assert.True(Vector3.Distance(arm.Position, pivot) < 1e-5f);
            foreach (var p in WorldVertices(arm).Concat(WorldVertices(link)))
                Assert.True(MathF.Abs(Vector3.Dot(p - middle, across)) > WallOutside, $"the stay comes inside the trunk's wall at {degrees}°");
        }
        var (from, to, knee) = (pivot, door.ToWorld(pin), link.Position);
        var along = Vector3.Normalize((to - from).Without(across));
        float off = ((knee - from).Without(across) - along * Vector3.Dot((knee - from).Without(across), along)).Length();
        Assert.True(off < 0.0005f, $"the open stay is bent {off * 1000:0.0} mm at its knee");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
