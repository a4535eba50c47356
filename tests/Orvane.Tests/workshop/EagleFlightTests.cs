using Orvane.Content.Birds;
using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// The eagle's broad spread wings as it leaves a solved cage: beating on the perch before the push-off, swept back through the door,
/// raised over its back outside it and spread beside the cage, they pass through no part of it, the gallery's bars, the open leaf,
/// the cornice or the gallery's ceiling.
/// </summary>
public sealed class EagleFlightTests
{
    public static TheoryData<string> EagleLevels => [.. Solution.ByLevel.Keys.Where(level => int.TryParse(level.Replace("level", ""), out int n) && n is >= 16 and <= 20)];

    [Theory]
    [MemberData(nameof(EagleLevels))]
    public void ItsWingsPassThroughNoPartOfTheCage(string level)
    {
        var solution = Solution.ByLevel[level]();
        int steps = 0;
        string? through = null;
        PlayCommand.PlayOnce(level, solution, new(Stepped: _ =>
        {
            if (LevelBase.levelCompleted && Game.eagle?.flyObject is { Active: true } flying && ++steps % 2 == 0)
                through ??= Crossing(flying, steps * Clock.Delta);
        }, Solved: () =>
        {
            while (steps * Clock.Delta < 8)
                solution.Hand.Hold(Clock.Delta);
        }));
        Assert.True(steps > 0, "the eagle never flew");
        Assert.Null(through);
    }

    /// <summary>The first part of the cage that an edge of either wing cuts, with when and where.</summary>
    static string? Crossing(SceneObject eagle, float seconds)
    {
        foreach (var wing in new[] { eagle.Find("EagleWingLeft")!, eagle.Find("EagleWingRight")! })
        {
            var mesh = wing.Require<MeshRenderer>().Mesh;
            var wingBounds = mesh.Bounds.Transformed(wing.LocalToWorld);
            var near = Running<MeshRenderer>.All.ToArray().Where(renderer => !renderer.Owner.IsWithin(eagle) && renderer.Materials.Any(m => !m.IsSeeThrough && m.Colour.A > 0)
                && Overlap(renderer.Mesh.Bounds.Transformed(renderer.Owner.LocalToWorld), wingBounds)).ToArray();
            var (vertices, indices) = (mesh.Vertices, mesh.Indices);
            for (int i = 0; i < indices.Length; i += 3)
            {
                var (a, b) = (wing.ToWorld(vertices[indices[i]].Position), wing.ToWorld(vertices[indices[i + 1]].Position));
                float length = Vector3.Distance(a, b);
                if (length < 1e-5f)
                    continue;
                // A triangle is hit only from its front, so the edge is tried both ways.
                foreach (var (from, to) in new[] { (a, b), (b, a) })
                {
                    var ray = new Ray(from, (to - from) / length);
                    foreach (var renderer in near)
                    {
                        if (Matrix4x4.Invert(renderer.Owner.LocalToWorld, out var toLocal)
                            && renderer.Mesh.IsHitBy(ray.Transformed(toLocal), out float distance) && distance <= length)
                            return $"{wing.Name} passes through {renderer.Owner.Name} at {seconds:0.00} s, at {from}";
                    }
                }
            }
        }
        return null;
    }

    static bool Overlap(Bounds a, Bounds b) => Vector3.Max(a.Min, b.Min) is var low && Vector3.Min(a.Max, b.Max) is var high
        && low.X <= high.X && low.Y <= high.Y && low.Z <= high.Z;
}
