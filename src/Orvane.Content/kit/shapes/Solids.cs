namespace Orvane.Content.Kit;

/// <summary>Balls, bead rows, tubes and wires.</summary>
public static class Solids
{
    /// <summary>The fewest sides a ball keeps at the lowest quality, where a ball of six still reads as round.</summary>
    const int CoarseBallSegments = 6;

    /// <summary>
    /// Beads smaller than this (mm) are a few pixels across but in the closest views, so at the lowest quality each is only eight
    /// faces: there are thousands of them round a cage. Larger ones lose only a row of their faces, or they would show as studs.
    /// </summary>
    const float SmallBead = 4;

    /// <param name="coarseSegments">
    /// The sides round it at the lowest quality; by default half of them, even so that the ball stays as wide every way, and no
    /// fewer than six.
    /// </param>
    public static void Ball(this MeshBuilder mesh, Vector3 centre, float radius, int segments = 8, int coarseSegments = 0)
    {
        int coarse = coarseSegments > 0 ? coarseSegments : Math.Max(CoarseBallSegments, (segments + 3) / 4 * 2);
        if (coarse < segments)
            mesh.Detailed(() => Sphere(mesh, centre, radius, segments, Rings(segments)), () => Sphere(mesh, centre, radius, coarse, Rings(coarse)));
        else
            Sphere(mesh, centre, radius, segments, Rings(segments));
    }

    static int Rings(int segments) => Math.Max(2, segments * 2 / 3);

    static void Sphere(MeshBuilder mesh, Vector3 centre, float radius, int segments, int rings) =>
        Dome(mesh, centre, Vector3.UnitY, radius, segments, rings, MathF.PI);

    /// <summary>A ring of touching beads round the y axis.</summary>
    /// <param name="seat">
    /// Where the beads sit on or against something, the way into it across the ring, as (outward, up): (0, -1) for beads on a
    /// ledge, (-1, 0) for beads on an outer face. The half of each bead that is buried there is left out, half its triangles in
    /// rows of hundreds. By default the beads are whole.
    /// </param>
    public static void Beads(this MeshBuilder mesh, float ringRadius, float height, float beadRadius, Vector2 seat = default)
    {
        int count = Math.Max(3, (int)(MathF.Tau * ringRadius / (beadRadius * 2.1f)));
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
            var at = new Vector3(ringRadius * sin, height, ringRadius * cos);
            if (seat != Vector2.Zero)
            {
                var bare = Vector2.Normalize(-seat);
                var pole = new Vector3(bare.X * sin, bare.Y, bare.X * cos);
                mesh.Detailed(() => Dome(mesh, at, pole, beadRadius, 6, 2), () => Dome(mesh, at, pole, beadRadius, beadRadius < SmallBead ? 4 : 6, 1));
            }
            else if (beadRadius < SmallBead)
                mesh.Ball(at, beadRadius, 6, coarseSegments: 4);
            else
                mesh.Detailed(() => Sphere(mesh, at, beadRadius, 6, Rings(6)), () => Sphere(mesh, at, beadRadius, 6, Rings(6) - 1));
        }
    }

    /// <summary>
    /// How far from its pole a seated bead reaches, in radians: a little past its middle, so that where the bead stands a little
    /// off what it sits on, or that is not flat, no gap shows under its rim.
    /// </summary>
    const float DomeReach = 110 * Maths.DegreesToRadians;

    /// <summary>
    /// The part of a ball round its pole out to <paramref name="reach"/> radians from it, in rows of faces from the pole down; a
    /// whole ball reaches to pi. Round an upright pole it starts along +x and turns towards +z.
    /// </summary>
    static void Dome(MeshBuilder mesh, Vector3 centre, Vector3 pole, float radius, int segments, int rings, float reach = DomeReach)
    {
        // The turn that stands the upright pole along this one; a pole straight down turns about x.
        var axis = Vector3.Cross(Vector3.UnitY, pole);
        var turn = axis.LengthSquared() > 1e-12f ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(pole.Y, -1, 1)))
            : pole.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var (side, other) = (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitZ, turn));
        mesh.Grid(segments, rings, (i, j) =>
        {
            float around = MathF.Tau * i / segments, down = reach * j / rings;
            var outward = pole * MathF.Cos(down) + (side * MathF.Cos(around) + other * MathF.Sin(around)) * MathF.Sin(down);
            return mesh.Vertex(centre + outward * radius, outward, new(i / (float)segments, j / (float)rings));
        });
    }

    /// <summary>A tube along the points, its radius a function of the way along (0 to 1).</summary>
    public static void Tube(this MeshBuilder mesh, IReadOnlyList<Vector3> points, Func<float, float> radius, int sides = 7)
    {
        int last = points.Count - 1;
        var frames = new (Vector3 Side, Vector3 Up)[last + 1];
        var up = new Vector3(0.31f, 0.13f, 0.9f);
        for (int i = 0; i <= last; i++)
        {
            var along = (points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)]).Normalized();
            up = up.Without(along).Normalized();
            if (up.IsZero())
                up = Vector3.UnitY.Without(along).Normalized();
            frames[i] = (up, Vector3.Cross(along, up));
        }
        mesh.Grid(last, sides, (i, j) =>
        {
            var round = Outline.Direction(MathF.Tau * j / sides);
            var outward = frames[i].Side * round.X + frames[i].Up * round.Y;
            float t = i / (float)last;
            return mesh.Vertex(points[i] + outward * radius(t), outward, new(t, j / (float)sides));
        });
    }

    public static void Tube(this MeshBuilder mesh, IReadOnlyList<Vector3> points, float radius, int sides = 7) =>
        mesh.Tube(points, _ => radius, sides);

    /// <summary>
    /// An arrow round a centre at a depth, from a tick across its start through <paramref name="sweepDegrees"/> (negative runs
    /// clockwise, as seen in the xy plane), its head pointing the way it runs: it says which way a part turns, and how far; with
    /// <paramref name="stop"/>, a bar across the head's tip marks where the turn ends. A <paramref name="head"/> over 1 makes the
    /// head that much bolder, and a <paramref name="chevron"/> halfway along repeats its way, for an arrow whose sweep is long
    /// enough that its head alone is read the wrong way round.
    /// </summary>
    public static void TurnArrow(this MeshBuilder mesh, Vector2 centre, float radius, float fromDegrees, float sweepDegrees, float depth,
        float width, bool tick = true, bool stop = false, float head = 1, bool chevron = false)
    {
        Vector2 Round(float degrees, float r) => centre + r * Outline.Direction(degrees * Maths.DegreesToRadians);
        float length = width * 3.5f * head, headDegrees = MathF.Sign(sweepDegrees) * length / radius * Maths.RadiansToDegrees;
        float end = fromDegrees + sweepDegrees - headDegrees;
        int steps = Math.Max(3, (int)MathF.Ceiling(MathF.Abs(end - fromDegrees) / 6));
        mesh.Tube([.. Enumerable.Range(0, steps + 1).Select(k => new Vector3(Round(fromDegrees + (end - fromDegrees) * k / steps, radius), depth))],
            width / 2, 6);
        var (tip, foot) = (Round(fromDegrees + sweepDegrees, radius), Round(end, radius));
        var across = Vector2.Normalize(foot - centre) * width * 1.7f * head;
        mesh.Plate([tip, foot + across, foot - across], depth - width / 2, depth + width / 2, 0.3f);
        if (chevron)
        {
            // Two strokes from a point on the arc back to either side of it, a head's length behind.
            float middle = fromDegrees + sweepDegrees / 2;
            var (point, back) = (Round(middle + headDegrees / 2, radius), Round(middle - headDegrees / 2, radius));
            var side = Vector2.Normalize(back - centre) * width * 1.7f * head;
            foreach (var wing in (ReadOnlySpan<Vector2>)[back + side, back - side])
                mesh.Tube([new Vector3(wing, depth), new Vector3(point, depth)], width / 2, 6);
        }
        void Across(float degrees, float half, float thickness) =>
            mesh.Tube([new Vector3(Round(degrees, radius - half), depth), new Vector3(Round(degrees, radius + half), depth)], thickness, 6);
        if (tick)
            Across(fromDegrees, width * 2, width / 2);
        // A bar across the head's tip: the turn ends there, not where a hand would guess, a half or a quarter turn.
        if (stop)
            Across(fromDegrees + sweepDegrees, width * 1.6f, width * 0.45f);
    }

    /// <summary>A wire that follows a flat outline at a depth: scrollwork, bars, filigree.</summary>
    public static void Wire(this MeshBuilder mesh, IEnumerable<Vector2> outline, float radius, float depth = 0, float taper = 0, int sides = 6) =>
        mesh.Tube([.. outline.Select(p => new Vector3(p, depth))], t => radius * (1 - taper * t), sides);

    /// <summary>A leaf from a to b, its face turned towards up, shaded from the first colour at its stem to the second.</summary>
    public static void Leaf(this MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 up, float width, float thickness, float curl = 0,
        bool round = true)
    {
        var along = b - a;
        var side = Vector3.Cross(along, up).Normalized();
        up = Vector3.Cross(side, along).Normalized();
        mesh.Grid(8, 8, (i, j) =>
        {
            float u = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / 8);
            float swell = MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(u, round ? 1.4f : 0.8f))), round ? 0.5f : 0.9f);
            var round8 = Outline.Direction(MathF.Tau * j / 8);
            var position = a + along * u + up * curl * MathF.Sin(MathF.PI * u) + (side * round8.X * width + up * round8.Y * thickness) * swell;
            var normal = side * round8.X * thickness * 2 + up * round8.Y * width + along.Normalized() * (u - 0.5f) * width * 0.5f;
            return mesh.Vertex(position, normal, new(u, j / 8f), 0.8f + 0.3f * u);
        }, coarseStep: 2);
    }
}
