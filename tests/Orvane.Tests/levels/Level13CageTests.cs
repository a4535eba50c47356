using Orvane.Core;
using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>Level 13's athanor as built: the room a cage may take, at rest and while its boxes turn in their niches.</summary>
public sealed class Level13CageTests
{
    static readonly CageBuilder cage = Built();

    static CageBuilder Built()
    {
        var builder = new CageBuilder(13);
        Level13Cage.Build(builder);
        builder.Finish();
        // The cage is built sunk out of sight for its arrival; it is judged where it stands once it has arrived.
        builder["CageBaseEmpty"].Position += new Vector3(0, 1.4f, 0);
        return builder;
    }

    [Fact]
    public void TheAthanorStaysWithinTheRoomACageMayTake()
    {
        foreach (var body in Drawn(cage.Cage))
            AssertWithin(body);
    }

    [Theory]
    [InlineData("empTri")]
    [InlineData("empCube")]
    [InlineData("empCircle")]
    public void ABoxStaysWithinTheCagesRadiusAllTheWayRoundItsTurn(string name)
    {
        var box = cage[name];
        var keys = cage.Timeline(box).Keys;
        var rest = (box.Position, box.Rotation);
        Assert.True(keys.Count >= 2, $"{name} has no turn");
        // The clip's keys are written in the level's own axes, z up; the first key is the box at rest, which gives the way back.
        var axes = Quaternion.Inverse(keys[0].Pose.Rotation * Quaternion.Inverse(box.Rotation));
        var shift = keys[0].Pose.Position - Vector3.Transform(box.Position, Quaternion.Inverse(axes));
        try
        {
            for (int i = 0; i + 1 < keys.Count; i++)
            {
                for (int step = 0; step < 8; step++)
                {
                    float t = step / 8f;
                    var (a, b) = (keys[i].Pose, keys[i + 1].Pose);
                    box.Position = Vector3.Transform(Vector3.Lerp(a.Position, b.Position, t) - shift, axes);
                    box.Rotation = axes * Quaternion.Slerp(a.Rotation, b.Rotation, t);
                    foreach (var part in Drawn(box))
                        AssertWithin(part, $" {keys[i].Time + t * (keys[i + 1].Time - keys[i].Time):0.00} s into its turn");
                }
            }
            // The clip does turn the box over, so its back comes to the front.
            var turned = keys[^1].Pose.Rotation;
            Assert.True(MathF.Abs(Quaternion.Dot(turned, keys[0].Pose.Rotation)) < 0.01f, $"{name} does not end half turned");
        }
        finally
        {
            (box.Position, box.Rotation) = rest;
        }
    }

    // A box set right stands still a moment, its face lit, before it turns over: the hand that made the last turn sees it finish.
    [Theory]
    [InlineData("empTri")]
    [InlineData("empCube")]
    [InlineData("empCircle")]
    public void ABoxStandsStillAMomentBeforeItTurns(string name)
    {
        var keys = cage.Timeline(cage[name]).Keys;
        int moved = keys.ToList().FindIndex(key => MathF.Abs(Quaternion.Dot(key.Pose.Rotation, keys[0].Pose.Rotation)) < 0.9999f);
        Assert.True(moved > 0, $"{name} has no turn");
        Assert.True(keys[moved - 1].Time >= 0.5f, $"{name} starts to turn {keys[moved - 1].Time:0.00} s after it is set right");
    }

    [Fact]
    public void WhatTheSphereHoldsStaysWithinItsSpindleUntilTheHolderComesOut()
    {
        // The swapers turn about the spindle's axis, from the face of the box's back: their frame is the spindle's.
        var spindle = cage[LevelBase13.Names.swaperSmall1];
        const float Radius = 0.027f, Top = 0.057f;
        // The lever is not there yet: it is set in once the holder is out, and its lit outline shows only from then on.
        foreach (var body in Drawn(cage[LevelBase13.Names.extrudeMid]).Except(Drawn(cage[LevelBase13.Names.leverPlaced]))
            .Where(body => body.Name != $"{LevelBase13.Names.keyHolder}Crank"))
        {
            foreach (var vertex in body.Get<MeshRenderer>()!.Mesh.Vertices)
            {
                var at = spindle.ToLocal(body.ToWorld(vertex.Position));
                Assert.True(new Vector2(at.X, at.Y).Length() < Radius, $"{body.Name} stands out of the spindle, {at.X * 1000:0.0}, {at.Y * 1000:0.0} mm from its axis");
                Assert.True(at.Z < Top, $"{body.Name} stands {at.Z * 1000:0.0} mm over the back, above the sphere's petals");
            }
        }
    }

    [Fact]
    public void EveryBigSignStandsSquareOnItsSlotWhicheverSignItCarries()
    {
        // At rest every swaper waits on the one spot below the spindle; a sign set aside there by its own sign would stand aside on
        // every slot, so that the slots seem to shift after each swap and a sign covers the double arrow beside it.
        var spindle = cage[LevelBase13.Names.swaperSmall1];
        foreach (var name in LevelBase13.Names.swaperBigList)
        {
            var rim = Drawn(cage[name]).Where(body => !body.Name.EndsWith("Lifted", StringComparison.Ordinal)).SelectMany(body =>
                body.Get<MeshRenderer>()!.Mesh.Vertices.Select(vertex => spindle.ToLocal(body.ToWorld(vertex.Position)))).Where(at => -at.Y > 0.075f).ToList();
            float middle = (rim.Min(at => at.X) + rim.Max(at => at.X)) / 2;
            Assert.True(MathF.Abs(middle) < 0.0005f, $"{name}'s sign stands {middle * 1000:0.0} mm aside of its slot");
        }
    }

    [Fact]
    public void EverySwaperIsTakenWhereItsSignIsDrawn()
    {
        // Past the arm's end, what is drawn below the spindle is the sign's boss: 84 and 46 mm out, 18 and 15 mm across.
        var beyond = LevelBase13.Names.swaperBigList.Select(name => (name, 0.075f)).Concat(LevelBase13.Names.swaperSmallList.Select(name => (name, 0.0385f)));
        foreach (var (name, arm) in beyond)
        {
            var swaper = cage[name];
            var sign = Drawn(swaper).SelectMany(body => body.Get<MeshRenderer>()!.Mesh.Vertices
                .Select(vertex => swaper.ToLocal(body.ToWorld(vertex.Position)))).Where(at => -at.Y > arm).ToList();
            float drawn = (sign.Min(at => at.X) + sign.Max(at => at.X)) / 2;
            var taken = swaper.Get<BoxCollider>()!.LocalBounds;
            float middle = (taken.Min.X + taken.Max.X) / 2;
            Assert.True(MathF.Abs(drawn - middle) < 0.002f, $"{name} is taken {middle * 1000:0.0} mm aside but its sign is drawn {drawn * 1000:0.0} mm aside");
        }
    }

    [Fact]
    public void TheSmallSignsStandInFrontOfEveryBigSwapersCollarAndArm()
    {
        // At rest all fourteen wait on the one spot below the spindle, so that each big swaper's collar and arm run round under the
        // small signs' place as they do under some small sign on every slot: drawn over a small sign, they cut it in pieces.
        var frame = cage[LevelBase13.Names.swaperSmall1];
        List<Vector3> Within(string name) => [.. Drawn(cage[name]).Where(body => !body.Name.EndsWith("Lifted", StringComparison.Ordinal))
            .SelectMany(body => body.Get<MeshRenderer>()!.Mesh.Vertices.Select(vertex => frame.ToLocal(body.ToWorld(vertex.Position))))
            .Where(at => Vector2.Distance(new(at.X, at.Y), new(0, -0.040f)) < 0.0115f)];
        float front = LevelBase13.Names.swaperSmallList.Min(name => Within(name).Min(at => MathF.Abs(at.Z)));
        foreach (var name in LevelBase13.Names.swaperBigList)
        {
            var under = Within(name);
            Assert.NotEmpty(under);
            float reach = under.Max(at => MathF.Abs(at.Z));
            Assert.True(reach < front, $"{name} reaches {reach * 1000:0.0} mm off the back over a small sign, which stands from {front * 1000:0.0} mm");
        }
    }

    static IEnumerable<SceneObject> Drawn(SceneObject root) => root.Family().Where(body =>
        !body.Name.StartsWith("item", StringComparison.Ordinal) && body.Get<MeshRenderer>() is not null);

    static void AssertWithin(SceneObject body, string when = "")
    {
        foreach (var vertex in body.Get<MeshRenderer>()!.Mesh.Vertices)
        {
            var corner = body.ToWorld(vertex.Position);
            Assert.True(corner.Y is > -0.01f and < 1.3f, $"{body.Name} reaches {corner.Y:0.000} m high{when}");
            Assert.True(MathF.Sqrt(corner.X * corner.X + corner.Z * corner.Z) < 0.461f, $"{body.Name} reaches out to {corner}{when}");
        }
    }
}
