using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>A level's cage built as for play, alone in a scene of its own over a throw-away data folder, for tests that measure it.</summary>
public abstract class StandingCage : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-cage").FullName;

    /// <summary>Loaded but not yet woken: the first step wakes it, so that a test may set the cage's pose before.</summary>
    protected StandingCage(int level, Action<CageBuilder> build)
    {
        cage = new(level);
        Host.Boot(new Platform { DataFolder = folder });
        build(cage);
        cage.Finish();
        Scenes.Define($"Level{level}Cage", scene => scene.Add(cage.Cage));
        Scenes.Load($"Level{level}Cage");
    }

    protected const float Millimetre = 0.001f;

    /// <summary>Stands the cage as risen out of the table, as play holds it, so that its upright space is the world's.</summary>
    protected void Risen()
    {
        var (standing, upright, _) = cage.Timeline(cage["CageBaseEmpty"]).Keys[^1].Pose;
        (cage["CageBaseEmpty"].LocalPosition, cage["CageBaseEmpty"].LocalRotation) = (standing, upright);
        Host.Step();
    }

    protected readonly CageBuilder cage;

    /// <summary>Stands a body as one of its clips leaves it, the first by default, and lets the scene catch up.</summary>
    protected void AtEndOfClip(SceneObject body, int clip = 0)
    {
        var timeline = cage.Timeline(body);
        (body.LocalPosition, body.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[clip] + 1e-4f).Pose;
        Host.Step();
    }

    /// <summary>The cage's object of that name, wherever it hangs.</summary>
    protected SceneObject Own(string name) => cage.Cage.Family().Single(body => body.Name == name);

    /// <summary>Where a body's mesh lies in the world now, vertex by vertex.</summary>
    protected static IEnumerable<Vector3> WorldVertices(SceneObject body) =>
        body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position));

    /// <summary>The drawn points of one object alone, of the sections drawn in a material.</summary>
    protected static IEnumerable<Vector3> Drawn(SceneObject body, Material material)
    {
        var renderer = body.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        return mesh.Sections.Where((_, k) => renderer.Materials[k] == material)
            .SelectMany(section => mesh.Indices.Skip(section.Start).Take(section.Count))
            .Distinct().Select(index => body.ToWorld(mesh.Vertices[index].Position));
    }

    /// <summary>
    /// Taps from the orbit's eyes, at each turn in degrees and each height in metres, on the point and round it by each offset: those
    /// that meet something other than the expected objects first, named with what they met.
    /// </summary>
    protected static List<string> OrbitTapsMissing(Vector3 point, ReadOnlySpan<int> turns, ReadOnlySpan<float> heights, ReadOnlySpan<Vector3> offsets,
        params SceneObject[] expected)
    {
        var faults = new List<string>();
        foreach (int degrees in turns)
        {
            foreach (float height in heights)
            {
                var eye = Orvane.Core.Game.polarToCartesian(degrees * Maths.DegreesToRadians, height, 1.75f);
                foreach (var offset in offsets)
                {
                    var hit = FirstHit(eye, point + offset);
                    if (hit is null || Array.IndexOf(expected, hit) < 0)
                        faults.Add($"{degrees} deg at {height}: {hit?.Name ?? "nothing"}");
                }
            }
        }
        return faults;
    }

    /// <summary>The object whose collider a ray from the eye towards the point meets first, leaving out the objects that take no touch.</summary>
    protected static SceneObject? FirstHit(Vector3 eye, Vector3 point, params SceneObject[] skipped)
    {
        var hits = new RayHit[64];
        var ray = new Ray(eye, Vector3.Normalize(point - eye));
        int count = Rays.CastAll(ray, hits);
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Distance < best && Array.IndexOf(skipped, hit.Collider.Owner) < 0)
                (nearest, best) = (hit.Collider.Owner, hit.Distance);
        }
        return nearest;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
