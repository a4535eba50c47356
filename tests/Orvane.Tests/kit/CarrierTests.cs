using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// A box that carries its faces brings round to the front the face that it is told to, about its own axle; a spot on that face
/// reads upright once it is there; a lab that rises waits, then lifts straight up and comes back down.
/// </summary>
public sealed class CarrierTests
{
    static readonly Spot Middle = Spot.OnCylinder(250, -75, 220);

    static Carrier Box(CageBuilder cage, Vector3 axle) => new Part(cage, new SceneObject("box", cage.Cage)).Carrier(Middle, axle);

    static Vector3 Named(string face) => face switch
    {
        "top" => Middle.Up,
        "bottom" => -Middle.Up,
        "right" => Middle.Right,
        "left" => -Middle.Right,
        _ => -Middle.Out,
    };

    /// <summary>Where a direction of the box at rest looks at the end of each clip.</summary>
    static List<Vector3> AtClipEnds(Carrier box, Vector3 direction)
    {
        var keys = box.Box.Timeline.Keys;
        var rest = keys[0].Pose.Rotation;
        return [.. box.Box.Timeline.ClipEnds.Select(end => keys.Last(key => key.Time <= end).Pose.Rotation * rest.Inverse())
            .Select(turn => turn.Turn(direction))];
    }

    [Theory]
    [InlineData("level", "top,back")]
    [InlineData("level", "bottom")]
    [InlineData("level", "back")]
    [InlineData("upright", "left,front")]
    [InlineData("upright", "right,back,left")]
    public void EachClipBringsTheFaceNamedRoundToTheFront(string axle, string faces)
    {
        var cage = new CageBuilder(3);
        var box = Box(cage, axle == "level" ? Middle.Right : Middle.Up);
        var named = faces.Split(',').Select(face => face == "front" ? Middle.Out : Named(face)).ToList();
        foreach (var face in named)
            box.Shows(face, 1);

        Assert.Equal(box.Box.Rest, box.Box.Timeline.Keys[0].Pose);
        for (int clip = 0; clip < named.Count; clip++)
            Assert.True(Vector3.Dot(AtClipEnds(box, named[clip])[clip], Middle.Out) > 0.9999f,
                $"clip {clip} leaves its face looking elsewhere");
        // Each clip turns about the axle alone, so that the axle itself never moves.
        Assert.All(AtClipEnds(box, box.Axle), axis => Assert.True(Vector3.Dot(axis, box.Axle) > 0.9999f));
    }

    // What is drawn on a face, laid out in its spot, stands upright and reads left to right once the box has turned it to the front.
    [Theory]
    [InlineData("level", "top")]
    [InlineData("level", "back")]
    [InlineData("upright", "left")]
    [InlineData("upright", "right")]
    public void AFacesSpotReadsUprightOnceTheFaceIsAtTheFront(string axle, string face)
    {
        const float Depth = 55;
        var cage = new CageBuilder(3);
        var box = Box(cage, axle == "level" ? Middle.Right : Middle.Up);
        var spot = box.Face(Named(face), Depth);
        box.Shows(Named(face), 1);
        var keys = box.Box.Timeline.Keys;
        var turn = keys[^1].Pose.Rotation * keys[0].Pose.Rotation.Inverse();

        Assert.True(Vector3.Distance(turn.Turn(spot.Origin - Middle.Origin), Middle.Out * Depth) < 0.01f,
            "the face's spot does not come to the front");
        Assert.True(Vector3.Dot(turn.Turn(spot.Up), Middle.Up) > 0.9999f, "the face's spot comes round on its side or upside down");
        Assert.True(Vector3.Dot(turn.Turn(spot.Right), Middle.Right) > 0.9999f, "the face's spot comes round mirrored");
        Assert.True(Vector3.Dot(turn.Turn(spot.Out), Middle.Out) > 0.9999f, "the face's spot looks away once at the front");
    }

    [Fact]
    public void ALabWaitsThenRisesStraightUpAndSinksBack()
    {
        const float Rise = 90, Wait = 0.6f;
        var cage = new CageBuilder(3);
        var box = Box(cage, Middle.Up).Rises(Rise, 1, after: Wait).Rises(-Rise, 1);
        var keys = box.Box.Timeline.Keys;
        var rest = keys[0].Pose;

        Assert.Equal([Wait + 1, Wait + 2], box.Box.Timeline.ClipEnds);
        Assert.All(keys.Where(key => key.Time <= Wait), key => Assert.Equal(rest.Position, key.Pose.Position));
        foreach (var (time, pose) in keys)
        {
            var moved = (pose.Position - rest.Position) * 1000;
            Assert.True((moved - Middle.Up * Vector3.Dot(moved, Middle.Up)).Length() < 1e-3f,
                $"at {time} s the lab has strayed off its upright");
            Assert.InRange(Vector3.Dot(moved, Middle.Up), -1e-3f, Rise + 1e-3f);
            Assert.True(Rotations.Angle(rest.Rotation, pose.Rotation) < 0.01f, $"at {time} s the lab has turned");
        }
        Assert.Equal(Rise, Vector3.Dot(keys.Last(key => key.Time <= Wait + 1).Pose.Position - rest.Position, Middle.Up) * 1000, 0.01f);
        Assert.True(Vector3.Distance(keys[^1].Pose.Position, rest.Position) < 1e-6f, "the lab does not sink back to its well");
    }
}
