using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>Flat outlines and profiles, in millimetres.</summary>
public static class Outline
{
    /// <summary>The points of an SVG path: a profile for a lathe, or an outline for a plate. Curves are cut into straight runs.</summary>
    public static List<Vector2> Svg(string path, int stepsPerCurve = 6)
    {
        using var parsed = SKPath.ParseSvgPathData(path) ?? throw new ArgumentException($"Not an SVG path: {path}", nameof(path));
        using var walk = parsed.CreateRawIterator();
        var points = new List<Vector2>();
        var q = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = walk.Next(q)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    points.Add(At(0));
                    break;
                case SKPathVerb.Line:
                    points.Add(At(1));
                    break;
                case SKPathVerb.Quad or SKPathVerb.Conic or SKPathVerb.Cubic:
                    float weight = verb == SKPathVerb.Conic ? walk.ConicWeight() : 1;
                    for (int i = 1; i <= stepsPerCurve; i++)
                        points.Add(OnCurve(verb, i / (float)stepsPerCurve, weight));
                    break;
            }
        }
        return points;

        Vector2 At(int i) => new(q[i].X, q[i].Y);

        Vector2 OnCurve(SKPathVerb kind, float t, float weight)
        {
            float s = 1 - t;
            if (kind == SKPathVerb.Cubic)
                return s * s * s * At(0) + 3 * s * s * t * At(1) + 3 * s * t * t * At(2) + t * t * t * At(3);
            return (s * s * At(0) + 2 * weight * s * t * At(1) + t * t * At(2)) / (s * s + 2 * weight * s * t + t * t);
        }
    }

    /// <summary>
    /// How far, in millimetres, a rounded corner's straight steps may fall inside its arc: a third of a pixel in the closest zoom,
    /// which frames a mechanism six centimetres wide. Corners of a millimetre or two, round every small block of a cage, need three
    /// or four steps for that and not five, and the blocks ran to tens of thousands of triangles a cage.
    /// </summary>
    public const float CornerTolerance = 0.05f;

    /// <summary>A rectangle with rounded corners round the origin, counter-clockwise.</summary>
    /// <param name="stepsPerCorner">The most steps round each corner: fewer where fewer keep within <see cref="CornerTolerance"/>.</param>
    public static List<Vector2> RoundedRectangle(float width, float height, float radius, int stepsPerCorner = 5)
    {
        radius = MathF.Min(radius, MathF.Min(width, height) / 2);
        stepsPerCorner = Math.Min(stepsPerCorner, StepsPerCorner(radius));
        var points = new List<Vector2>();
        for (int corner = 0; corner < 4; corner++)
        {
            var centre = new Vector2(corner is 0 or 3 ? width / 2 - radius : radius - width / 2, corner < 2 ? height / 2 - radius : radius - height / 2);
            for (int i = 0; i <= stepsPerCorner; i++)
                points.Add(centre + Direction((corner + i / (float)stepsPerCorner) * MathF.PI / 2) * radius);
        }
        return WithoutRepeats(points);
    }

    /// <summary>The fewest steps round a quarter of a circle of this radius whose chords stay within the tolerance of the arc.</summary>
    public static int StepsPerCorner(float radius) => radius <= CornerTolerance ? 1
        : Math.Max(1, (int)MathF.Ceiling(MathF.PI / 4 / MathF.Acos(1 - CornerTolerance / radius)));

    /// <summary>A rectangle with square corners round a centre, counter-clockwise: four corners, for a flat inlay that needs no rounding.</summary>
    public static List<Vector2> Rectangle(float width, float height, Vector2 centre = default) =>
        [centre + new Vector2(-width / 2, -height / 2), centre + new Vector2(width / 2, -height / 2), centre + new Vector2(width / 2, height / 2),
            centre + new Vector2(-width / 2, height / 2)];

    /// <summary>A regular polygon round the origin, counter-clockwise, its first corner at the angle given in degrees.</summary>
    public static List<Vector2> Polygon(int corners, float radius, float firstCornerDegrees = 90) =>
        [.. Enumerable.Range(0, corners).Select(i => Direction((firstCornerDegrees + 360f * i / corners) * Maths.DegreesToRadians) * radius)];

    /// <summary>The outline with its first point repeated at the end, so that a wire along it closes.</summary>
    public static List<Vector2> Closed(IReadOnlyList<Vector2> outline) => [.. outline, outline[0]];

    /// <summary>A spiral that winds inwards from the radius round the centre: the stroke of scrollwork.</summary>
    public static List<Vector2> Spiral(Vector2 centre, float radius, float startRadians, float direction, float turns = 1.5f, int steps = 26) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            float t = i / (float)steps;
            return centre + Direction(startRadians + direction * t * turns * MathF.Tau) * radius * (1 - 0.86f * MathF.Pow(t, 1.15f));
        })];

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    static List<Vector2> WithoutRepeats(List<Vector2> points)
    {
        for (int i = points.Count - 1; i >= 0 && points.Count > 1; i--)
        {
            if (Vector2.Distance(points[i], points[(i + 1) % points.Count]) < 0.01f)
                points.RemoveAt(i);
        }
        return points;
    }
}
