namespace Orvane.Content.Kit;

public static class BlobShape
{
    /// <summary>
    /// The surface where a distance function crosses zero, sampled every <paramref name="step"/> millimetres inside the box: plump,
    /// soft bodies made of smoothly joined balls. Normals follow the function's slope, so the surface is smooth wherever it bends.
    /// </summary>
    /// <param name="uv">The texture coordinates of a point on the surface.</param>
    public static void Blob(this MeshBuilder mesh, Func<Vector3, float> distance, Vector3 low, Vector3 high, float step,
        Func<Vector3, Vector2> uv) =>
        mesh.Detailed(() => Sampled(mesh, distance, low, high, step, uv), () => Sampled(mesh, distance, low, high, step * CoarseStep, uv));

    /// <summary>
    /// The coarse copy samples this much farther apart, in under half the triangles: a soft body's outline stays round, and its
    /// shading was never in its facets.
    /// </summary>
    const float CoarseStep = 1.6f;

    static void Sampled(MeshBuilder mesh, Func<Vector3, float> distance, Vector3 low, Vector3 high, float step, Func<Vector3, Vector2> uv)
    {
        int nx = (int)MathF.Ceiling((high.X - low.X) / step), ny = (int)MathF.Ceiling((high.Y - low.Y) / step);
        int nz = (int)MathF.Ceiling((high.Z - low.Z) / step);
        var field = new float[nx + 1, ny + 1, nz + 1];
        Parallel.For(0, nx + 1, i =>
        {
            for (int j = 0; j <= ny; j++)
                for (int k = 0; k <= nz; k++)
                    field[i, j, k] = distance(low + new Vector3(i, j, k) * step);
        });

        // One vertex in each cell that the surface crosses, pulled onto the surface; quads join the cells round each crossed edge.
        var ids = new int[nx, ny, nz];
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                for (int k = 0; k < nz; k++)
                {
                    int inside = 0;
                    for (int c = 0; c < 8; c++)
                        inside += field[i + (c & 1), j + (c >> 1 & 1), k + (c >> 2)] < 0 ? 1 : 0;
                    if (inside is 0 or 8)
                        continue;
                    var p = low + new Vector3(i + 0.5f, j + 0.5f, k + 0.5f) * step;
                    for (int pull = 0; pull < 3; pull++)
                        p -= Slope(p) * distance(p);
                    ids[i, j, k] = mesh.Vertex(p, Slope(p), uv(p));
                    if (i == 0 || j == 0 || k == 0)
                        continue;
                    bool isIn = field[i, j, k] < 0;
                    if (isIn != field[i + 1, j, k] < 0)
                        Quad(ids[i, j, k], ids[i, j - 1, k], ids[i, j - 1, k - 1], ids[i, j, k - 1]);
                    if (isIn != field[i, j + 1, k] < 0)
                        Quad(ids[i, j, k], ids[i - 1, j, k], ids[i - 1, j, k - 1], ids[i, j, k - 1]);
                    if (isIn != field[i, j, k + 1] < 0)
                        Quad(ids[i, j, k], ids[i - 1, j, k], ids[i - 1, j - 1, k], ids[i, j - 1, k]);
                }
            }
        }

        Vector3 Slope(Vector3 p)
        {
            const float D = 0.25f;
            return new Vector3(distance(p + new Vector3(D, 0, 0)) - distance(p - new Vector3(D, 0, 0)),
                distance(p + new Vector3(0, D, 0)) - distance(p - new Vector3(0, D, 0)),
                distance(p + new Vector3(0, 0, D)) - distance(p - new Vector3(0, 0, D))).Normalized();
        }

        void Quad(int a, int b, int c, int d)
        {
            mesh.Triangle(a, b, c);
            mesh.Triangle(a, c, d);
        }
    }

    /// <summary>Joins two distances with a fillet of about <paramref name="k"/> millimetres.</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0) / k;
        return MathF.Min(a, b) - h * h * k / 4;
    }

    /// <summary>The distance to a cone with rounded ends from a (radius ra) to b (radius rb).</summary>
    public static float Cone(Vector3 p, Vector3 a, Vector3 b, float ra, float rb)
    {
        float t = Maths.Clamp01(Vector3.Dot(p - a, b - a) / (b - a).LengthSquared());
        return (p - Vector3.Lerp(a, b, t)).Length() - (ra + (rb - ra) * t);
    }

    /// <summary>Roughly the distance to an ellipsoid of these half-axes round the centre.</summary>
    public static float Ellipsoid(Vector3 p, Vector3 centre, Vector3 radii)
    {
        var q = (p - centre) / radii;
        float k0 = q.Length(), k1 = (q / radii).Length();
        return k1 > 0 ? k0 * (k0 - 1) / k1 : -radii.X;
    }
}
