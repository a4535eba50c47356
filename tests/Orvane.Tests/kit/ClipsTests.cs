using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

public class ClipsTests
{
    // A turn that waits first stands still through the wait and turns after it, all in one clip, and the clip after it starts
    // where the turn ends.
    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    public void ATurnThatWaitsStandsStillThroughTheWaitInItsOwnClip(float after)
    {
        var cage = new CageBuilder(3);
        var part = new Part(cage, new SceneObject("turner", cage.Cage)).At(new(0.1f, 0.2f, 0.3f), Quaternion.Identity);
        part.Turn(Vector3.UnitY, 90, 2, after: after).Slide(Vector3.UnitX * 10, 1);

        var timeline = part.Timeline;
        Assert.Equal([after + 2, after + 3], timeline.ClipEnds);
        foreach (var (time, pose) in timeline.Keys.Where(key => key.Time <= after))
            Assert.True(Quaternion.Dot(pose.Rotation, Quaternion.Identity) > 0.99999f, $"the part has turned at {time} s, in its wait");
        var turned = timeline.Keys.Last(key => key.Time <= after + 2).Pose.Rotation;
        Assert.True(MathF.Abs(Quaternion.Dot(turned, Rotations.About(Vector3.UnitY, 90))) > 0.99999f);
        Assert.True(timeline.Keys.Where(key => key.Time > after && key.Time < after + 2).All(key => Quaternion.Dot(key.Pose.Rotation, Quaternion.Identity) < 0.99999f));
    }
}
