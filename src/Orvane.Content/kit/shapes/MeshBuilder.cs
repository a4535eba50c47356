namespace Orvane.Content.Kit;

/// <summary>
/// Gathers triangles for one mesh, a section for each material. Shapes are authored in millimetres, through a stack of
/// transforms, and come out in the game's units.
/// </summary>
public sealed class MeshBuilder
{
    const float Millimetre = 0.001f;

    readonly List<Vertex> vertices = [];
    readonly List<(Material Material, List<int> Indices)> sections = [];
    Func<Vector3, Vector3> place = static p => p;
    List<int> indices;

    public MeshBuilder(Material material)
    {
        indices = [];
        sections.Add((material, indices));
    }

    /// <summary>Multiplies the colour of what follows: baked occlusion, or a darker run of metal.</summary>
    public Vector3 Tint { get; set; } = Vector3.One;

    public int VertexCount => vertices.Count;

    /// <summary>What follows is covered by this material.</summary>
    public MeshBuilder Use(Material material)
    {
        int found = sections.FindIndex(section => ReferenceEquals(section.Material, material));
        if (found < 0)
        {
            sections.Add((material, []));
            found = sections.Count - 1;
        }
        indices = sections[found].Indices;
        return this;
    }

    /// <summary>
    /// What follows is covered by this material, whose section leads the built mesh whatever is drawn before or after it: the
    /// game lights or dims only an element's first material.
    /// </summary>
    public MeshBuilder UseFirst(Material material)
    {
        Use(material);
        int found = sections.FindIndex(section => ReferenceEquals(section.Indices, indices));
        var section = sections[found];
        sections.RemoveAt(found);
        sections.Insert(0, section);
        return this;
    }

    /// <summary>Runs the drawing with its points moved first by the function, then by what was already in force.</summary>
    public void With(Func<Vector3, Vector3> move, Action draw)
    {
        var outer = place;
        place = p => outer(move(p));
        try
        {
            draw();
        }
        finally
        {
            place = outer;
        }
    }

    public void With(Matrix4x4 move, Action draw) => With(p => Vector3.Transform(p, move), draw);

    /// <param name="shade">Multiplies the tint here, to darken a crease or lighten a ridge.</param>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, float shade = 1)
    {
        var world = place(position);
        // Normals go through the same transform, bends included, by moving a nearby point.
        var turned = (place(position + normal.Normalized() * 0.2f) - world).Normalized();
        vertices.Add(new(world * Millimetre, turned.IsZero() ? Vector3.UnitY : turned, uv, Tint * shade));
        return vertices.Count - 1;
    }

    /// <summary>A triangle facing the way its vertices' normals point, whichever order they come in.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vector3 pa = vertices[a].Position, pb = vertices[b].Position, pc = vertices[c].Position;
        var facing = Vector3.Cross(pb - pa, pc - pa);
        if (facing.LengthSquared() < 1e-20f)
            return;
        if (Vector3.Dot(facing, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) < 0)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A sheet of (across + 1) × (along + 1) vertices, made by the function, joined in quads.</summary>
    public void Grid(int across, int along, Func<int, int, int> vertex)
    {
        var ids = new int[across + 1, along + 1];
        for (int i = 0; i <= across; i++)
            for (int j = 0; j <= along; j++)
                ids[i, j] = vertex(i, j);
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < along; j++)
            {
                Triangle(ids[i, j], ids[i + 1, j], ids[i + 1, j + 1]);
                Triangle(ids[i, j], ids[i + 1, j + 1], ids[i, j + 1]);
            }
        }
    }

    public bool IsEmpty => sections.TrueForAll(section => section.Indices.Count == 0);

    /// <summary>The mesh and the material of each of its sections.</summary>
    public (Mesh Mesh, Material[] Materials) Build()
    {
        var used = sections.Where(section => section.Indices.Count > 0).ToList();
        var all = new List<int>();
        var spans = new MeshSection[used.Count];
        for (int i = 0; i < used.Count; i++)
        {
            spans[i] = new(all.Count, used[i].Indices.Count);
            all.AddRange(used[i].Indices);
        }
        return (new Mesh([.. vertices], [.. all], spans), [.. used.Select(section => section.Material)]);
    }
}
