namespace Orvane.Engine;

/// <summary>The tint multiplies the material's colour, and carries baked occlusion.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector3 Tint);

/// <summary>A run of a mesh's indices that one material covers.</summary>
public readonly record struct MeshSection(int Start, int Count);

/// <summary>Triangles that never change. A triangle's front is the side that (b - a) x (c - a) points to.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices, MeshSection[] sections)
{
    const int TrianglesPerCluster = 64;

    // Modelled shapes keep neighbouring triangles together, so a box round each run of them spares a ray nearly all.
    Bounds[]? clusters;
    Func<Mesh>? makeCoarse;
    Mesh? coarse;

    public Mesh(Vertex[] vertices, int[] indices) : this(vertices, indices, [new(0, indices.Length)]) { }

    public Vertex[] Vertices => vertices;
    public int[] Indices => indices;
    public MeshSection[] Sections => sections;
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>
    /// Makes the same shape in fewer triangles, with the same sections, for the lowest quality. It is made when it is first drawn,
    /// so that a player at the higher qualities never waits for it or holds it.
    /// </summary>
    public Func<Mesh>? MakeCoarse { init => makeCoarse = value; }

    /// <summary>
    /// The coarse copy, or this mesh where there is none, or where the mesh changes shape and the copy has no blend shape of its
    /// own to follow it. Rays and colliders always meet this mesh.
    /// </summary>
    public Mesh Coarse
    {
        get
        {
            if (coarse is null)
            {
                coarse = makeCoarse?.Invoke() ?? this;
                if (BlendShape is not null && coarse.BlendShape?.Length != coarse.Vertices.Length)
                    coarse = this;
                makeCoarse = null;
            }
            return coarse;
        }
    }

    /// <summary>How far each vertex moves at full <see cref="MeshRenderer.BlendWeight"/>.</summary>
    public Vector3[]? BlendShape { get; init; }

    /// <summary>The farthest any vertex moves at full blend weight, so that a box round the mesh can be widened to hold every pose.</summary>
    public float BlendReach => blendReach ??= BlendShape?.Max(offset => offset.Length()) ?? 0;

    float? blendReach;

    /// <summary>Finds the nearest triangle that faces the ray.</summary>
    public bool IsHitBy(in Ray ray, out float distance) => IsHitBy(ray, new(0, indices.Length), out distance);

    /// <summary>Finds the nearest triangle of one section that faces the ray.</summary>
    public bool IsHitBy(in Ray ray, MeshSection section, out float distance) =>
        float.IsFinite(distance = Nearest(ray, section, fromBehind: false));

    /// <summary>Whether the first surface seen from the point is seen from behind.</summary>
    public bool Encloses(Vector3 point)
    {
        var ray = new Ray(point, new(0.48f, 0.6f, 0.64f));
        var all = new MeshSection(0, indices.Length);
        return Bounds.Contains(point) && Nearest(ray, all, fromBehind: true) < Nearest(ray, all, fromBehind: false);
    }

    float Nearest(in Ray ray, MeshSection section, bool fromBehind)
    {
        const int Stride = 3 * TrianglesPerCluster;
        float nearest = float.PositiveInfinity;
        if (!Bounds.IsCrossedBy(ray, out _))
            return nearest;

        clusters ??= FindClusters();
        int end = section.Start + section.Count;
        for (int cluster = section.Start / Stride; cluster * Stride < end; cluster++)
        {
            if (!clusters[cluster].IsCrossedBy(ray, out float entry) || entry > nearest)
                continue;

            for (int i = Math.Max(cluster * Stride, section.Start); i < Math.Min((cluster + 1) * Stride, end); i += 3)
            {
                Vector3 a = vertices[indices[i]].Position, b = vertices[indices[i + 1]].Position, c = vertices[indices[i + 2]].Position;
                if (ray.MeetsTriangle(a, fromBehind ? c : b, fromBehind ? b : c, out float distance))
                    nearest = MathF.Min(nearest, distance);
            }
        }
        return nearest;
    }

    /// <summary>
    /// Finds the boxes round the runs of triangles now, for a mesh that rays will meet: a collider's. Left to the first ray that
    /// crosses the mesh, they are made in the middle of whatever drag first passes over the part.
    /// </summary>
    internal void ReadyForRays() => clusters ??= FindClusters();

    Bounds[] FindClusters()
    {
        const int Stride = 3 * TrianglesPerCluster;
        var found = new Bounds[(indices.Length + Stride - 1) / Stride];
        Array.Fill(found, Bounds.Empty);
        for (int i = 0; i < indices.Length; i++)
            found[i / Stride] = found[i / Stride].Including(vertices[indices[i]].Position);
        return found;
    }
}
