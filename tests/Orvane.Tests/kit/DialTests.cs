using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase1.Names;

namespace Orvane.Tests.kit;

/// <summary>
/// A face-on dial stands with its axle looking out of its spot, towards a camera that faces the spot, and its clip turns it about
/// that axle evenly, the way it is told as seen from outside, no more than 45 degrees between keys; a knurled dial stands out of
/// its face, and what the finger meets holds it.
/// </summary>
public sealed class DialTests
{
    [Theory]
    [InlineData("the door", true, 360f)]
    [InlineData("the door", false, 360f)]
    [InlineData("a flank", true, 120f)]
    [InlineData("a flank", false, 120f)]
    [InlineData("a deck", true, 360f)]
    public void ItTurnsAboutAnAxleThatLooksOutTheWayItIsToldAsSeenFromOutside(string on, bool clockwise, float degrees)
    {
        var spot = Faces.Named(on);
        var cage = new CageBuilder(1);
        var dial = cage.Dial(N.namePlate, spot, new(10, -5), 12, clockwise, degrees, seconds: 3).Body;
        Assert.True(Vector3.Distance(dial.Position, spot.World(10, -5, 12)) < 1e-6f);
        Assert.True(Vector3.Dot(dial.Forward, spot.Out) > 0.9999f, "the dial's axle does not look out of its spot");

        var timeline = cage.Timeline(dial);
        Assert.Equal([3f], timeline.ClipEnds);
        var parent = dial.Parent!.Rotation;
        var keys = timeline.Keys.Select(key => (key.Time, Up: (parent * key.Pose.Rotation).Turn(Vector3.UnitY))).ToList();
        Assert.True(Vector3.Distance(keys[0].Up, spot.Up) < 1e-4f, "the clip does not start at the dial's rest");
        float turned = 0;
        for (int i = 1; i < keys.Count; i++)
        {
            var (before, after) = (keys[i - 1].Up, keys[i].Up);
            Assert.True(MathF.Abs(Vector3.Dot(after, spot.Out)) < 1e-4f, $"at {keys[i].Time} s the dial has tipped off its axle");
            // Clockwise as seen from outside carries the dial's head from its up towards its right.
            float step = MathF.Atan2(Vector3.Dot(Vector3.Cross(before, after), spot.Out), Vector3.Dot(before, after)) * Maths.RadiansToDegrees;
            Assert.InRange(MathF.Abs(step), 0.01f, 45);
            Assert.True(step > 0 == clockwise, $"at {keys[i].Time} s the dial turns the other way");
            turned += step;
            Assert.Equal(MathF.Abs(turned) / degrees, keys[i].Time / 3, 0.01f);
        }
        Assert.Equal(degrees, MathF.Abs(turned), 0.1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(18f)]
    public void AKnurledDialStandsOutOfItsFaceAndWhatTheFingerMeetsHoldsItAndItsPointer(float hub)
    {
        var cage = new CageBuilder(1);
        var dial = cage.Dial(N.namePlate, Faces.Named("the door")).Knurled(Finishes.Steel, 42, thickness: 10, hub: hub).Pointer(Finishes.Ivory, 14, 41, 10).Body;
        cage.Finish();
        var mesh = dial.Require<MeshRenderer>().Mesh;
        var box = dial.Require<BoxCollider>().LocalBounds;
        Assert.All(mesh.Vertices, v => Assert.True(box.Contains(v.Position), $"the corner at {v.Position * 1000} mm lies outside the dial's collider"));
        Assert.All(mesh.Vertices, v => Assert.True(v.Position.Z > -1e-5f, $"the corner at {v.Position * 1000} mm lies behind the face the dial stands on"));

        // The disc's top and the pointer's face the eye, and the pointer reaches up the dial to its tip.
        var renderer = dial.Require<MeshRenderer>();
        foreach (var material in new[] { Finishes.Steel, Finishes.Ivory })
        {
            var section = mesh.Sections[renderer.Materials.ToList().IndexOf(material)];
            var corners = Enumerable.Range(section.Start, section.Count).Select(i => mesh.Vertices[mesh.Indices[i]]).ToList();
            float top = corners.Max(v => v.Position.Z);
            for (int i = 0; i < corners.Count; i += 3)
            {
                var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
                if (MathF.Min(a.Position.Z, MathF.Min(b.Position.Z, c.Position.Z)) < top - 1e-5f)
                    continue;
                var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
                Assert.True(front.Z > 0 && a.Normal.Z > 0, $"the top's triangle at {a.Position * 1000} mm faces into the face");
            }
            if (material == Finishes.Ivory)
                Assert.Equal(0.041f, corners.Max(v => v.Position.Y), 0.0005f);
        }
    }
}
