namespace Orvane.Content.Kit;

public static class LatheShape
{
    /// <summary>
    /// Turns a profile round the y axis. The profile's x is the radius and its y the height, in millimetres, as an SVG path. Sharp
    /// corners keep two normals; concave ones are shaded darker, since light reaches into them less.
    /// </summary>
    /// <param name="flutes">Adds to the radius at an angle (radians) and a profile point: flutes, lobes, knurling.</param>
    /// <param name="uvAlong">How much of the texture's height the profile spans, so that a short profile need not stretch it.</param>
    public static void Lathe(this MeshBuilder mesh, string profile, int segments = 96, Func<float, Vector2, float>? flutes = null,
        float fromDegrees = 0, float sweepDegrees = 360, float uvAround = 1, float uvAlong = 1)
    {
        var rings = Rings(Outline.Svg(profile, 4));
        float from = fromDegrees * Maths.DegreesToRadians, sweep = sweepDegrees * Maths.DegreesToRadians;
        mesh.Grid(segments, rings.Count - 1, (i, j) =>
        {
            float angle = from + sweep * i / segments;
            var ring = rings[j];
            float radius = ring.Point.X, slope = 0;
            if (flutes is not null)
            {
                radius += flutes(angle, ring.Point);
                slope = (flutes(angle + 0.002f, ring.Point) - flutes(angle - 0.002f, ring.Point)) / 0.004f / MathF.Max(radius, 1);
            }
            var (sin, cos) = MathF.SinCos(angle);
            var normal = new Vector3(ring.Normal.X * sin, ring.Normal.Y, ring.Normal.X * cos)
                - slope * MathF.Abs(ring.Normal.X) * new Vector3(cos, 0, -sin);
            return mesh.Vertex(new(radius * sin, ring.Point.Y, radius * cos), normal, new(uvAround * i / segments, 1 - ring.Along * uvAlong), ring.Shade);
        }, flutes is null ? CoarseStep(segments * 360 / MathF.Max(1, MathF.Abs(sweepDegrees))) : 1);
    }

    /// <summary>
    /// How many of a full turn's segments the lowest quality joins into one: half of them once there are enough for the silhouette
    /// to stay round. Flutes keep every segment, as fewer would lose them between the samples.
    /// </summary>
    public static int CoarseStep(float segmentsPerTurn) => segmentsPerTurn >= 24 ? 2 : 1;

    /// <summary>A flat lathe lying in the xy plane, facing -z, centred on (x, y): rosettes, dial faces, bosses.</summary>
    public static void Disc(this MeshBuilder mesh, Vector3 centre, string profile, int segments = 48, float turnDegrees = 0,
        Func<float, Vector2, float>? flutes = null) =>
        mesh.With(Matrix4x4.CreateRotationY(turnDegrees * Maths.DegreesToRadians) * Matrix4x4.CreateRotationX(-MathF.PI / 2)
            * Matrix4x4.CreateTranslation(centre), () => mesh.Lathe(profile, segments, flutes));

    readonly record struct Ring(Vector2 Point, Vector2 Normal, float Along, float Shade);

    static List<Ring> Rings(List<Vector2> drawn)
    {
        // A point drawn twice in a row, as where a path's curve ends on the point its next line starts from, has no way along it
        // to face across: it is kept once.
        var points = new List<Vector2>(drawn.Count);
        foreach (var point in drawn)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], point) > 1e-8f)
                points.Add(point);
        }

        float length = 0;
        for (int i = 1; i < points.Count; i++)
            length += Vector2.Distance(points[i], points[i - 1]);

        var rings = new List<Ring>();
        float walked = 0;
        for (int i = 0; i < points.Count; i++)
        {
            if (i > 0)
                walked += Vector2.Distance(points[i], points[i - 1]);
            Vector2 before = SideOf(i - 1), after = SideOf(i);
            float turn = before.X * after.Y - before.Y * after.X;
            float along = length > 0 ? walked / length : 0;
            if (Vector2.Dot(before, after) > 0.8f)
            {
                rings.Add(new(points[i], Vector2.Normalize(before + after), along, turn < -0.02f ? 0.7f : 1));
            }
            else
            {
                float shade = turn < 0 ? 0.35f : 1.1f;
                rings.Add(new(points[i], before, along, shade));
                rings.Add(new(points[i], after, along, shade));
            }
        }
        return rings;

        // The outward side of segment i, for a profile drawn from the bottom up with its outside to the right.
        Vector2 SideOf(int i)
        {
            i = Math.Clamp(i, 0, points.Count - 2);
            var along = Vector2.Normalize(points[i + 1] - points[i]);
            return new(along.Y, -along.X);
        }
    }
}
