namespace Orvane.Content.Kit;

/// <summary>
/// Gathers triangles for one mesh, a section for each material. Shapes are authored in millimetres, through a stack of
/// transforms, and come out in the game's units. A shape may also be drawn more coarsely for the lowest quality: its triangles
/// then go to a second copy of the mesh, which the renderer makes only when it first draws at that quality.
/// </summary>
public sealed class MeshBuilder
{
    const float Millimetre = 0.001f;

    /// <summary>Which copies the triangles drawn now belong to.</summary>
    enum Copies { Both, Full, Coarse }

    readonly List<Vertex> vertices = [];
    // Vertices that only the coarse copy uses; their ids are the complements of their places here, so that the full mesh's
    // vertices keep the numbers that the shapes counted on.
    readonly List<Vertex> coarseOnly = [];
    readonly List<(Material Material, List<int> Full, List<int> Coarse)> sections = [];
    Func<Vector3, Vector3> place = static p => p;
    int section;
    Copies copies = Copies.Both;
    bool differs;

    public MeshBuilder(Material material) => sections.Add((material, [], []));

    /// <summary>Multiplies the colour of what follows: baked occlusion, or a darker run of metal.</summary>
    public Vector3 Tint { get; set; } = Vector3.One;

    public int VertexCount => vertices.Count;

    /// <summary>What follows is covered by this material.</summary>
    public MeshBuilder Use(Material material)
    {
        section = sections.FindIndex(each => ReferenceEquals(each.Material, material));
        if (section < 0)
        {
            sections.Add((material, [], []));
            section = sections.Count - 1;
        }
        return this;
    }

    /// <summary>
    /// What follows is covered by this material, whose section leads the built mesh whatever is drawn before or after it: the
    /// game lights or dims only an element's first material.
    /// </summary>
    public MeshBuilder UseFirst(Material material)
    {
        Use(material);
        var used = sections[section];
        sections.RemoveAt(section);
        sections.Insert(0, used);
        section = 0;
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

    /// <summary>
    /// Draws the shape in full for the higher qualities and, in its place, the coarse drawing for the lowest, where a software
    /// rasteriser pays for every triangle. Inside either drawing, a nested choice takes the same side.
    /// </summary>
    public void Detailed(Action full, Action coarse)
    {
        if (copies != Copies.Both)
        {
            (copies == Copies.Full ? full : coarse)();
            return;
        }
        if (!differs)
        {
            // Until now every triangle was both copies'.
            differs = true;
            foreach (var (_, whole, both) in sections)
                both.AddRange(whole);
        }
        try
        {
            copies = Copies.Full;
            full();
            copies = Copies.Coarse;
            coarse();
        }
        finally
        {
            copies = Copies.Both;
        }
    }

    /// <param name="shade">Multiplies the tint here, to darken a crease or lighten a ridge.</param>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, float shade = 1)
    {
        var world = place(position);
        // Normals go through the same transform, bends included, by moving a nearby point.
        var turned = (place(position + normal.Normalized() * 0.2f) - world).Normalized();
        Vertex made = new(world * Millimetre, turned.IsZero() ? Vector3.UnitY : turned, uv, Tint * shade);
        if (copies == Copies.Coarse)
        {
            coarseOnly.Add(made);
            return ~(coarseOnly.Count - 1);
        }
        vertices.Add(made);
        return vertices.Count - 1;
    }

    Vertex At(int id) => id >= 0 ? vertices[id] : coarseOnly[~id];

    /// <summary>A triangle facing the way its vertices' normals point, whichever order they come in.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vertex va = At(a), vb = At(b), vc = At(c);
        var facing = Vector3.Cross(vb.Position - va.Position, vc.Position - va.Position);
        if (facing.LengthSquared() < 1e-20f)
            return;
        if (Vector3.Dot(facing, va.Normal + vb.Normal + vc.Normal) < 0)
            (b, c) = (c, b);
        var (_, full, coarse) = sections[section];
        if (copies != Copies.Coarse)
            full.AddRange(a, b, c);
        if (differs && copies != Copies.Full)
            coarse.AddRange(a, b, c);
    }

    /// <summary>A sheet of (across + 1) × (along + 1) vertices, made by the function, joined in quads.</summary>
    /// <param name="coarseStep">The coarse copy joins only every so many columns across, and the last: for a sheet bent round.</param>
    public void Grid(int across, int along, Func<int, int, int> vertex, int coarseStep = 1)
    {
        var ids = new int[across + 1, along + 1];
        for (int i = 0; i <= across; i++)
            for (int j = 0; j <= along; j++)
                ids[i, j] = vertex(i, j);
        if (coarseStep > 1 && across >= 2 * coarseStep)
            Detailed(() => Join(ids, 1), () => Join(ids, coarseStep));
        else
            Join(ids, 1);
    }

    void Join(int[,] ids, int step)
    {
        int across = ids.GetLength(0) - 1, along = ids.GetLength(1) - 1;
        for (int i = 0; i < across; i += step)
        {
            int next = Math.Min(i + step, across);
            for (int j = 0; j < along; j++)
            {
                Triangle(ids[i, j], ids[next, j], ids[next, j + 1]);
                Triangle(ids[i, j], ids[next, j + 1], ids[i, j + 1]);
            }
        }
    }

    public bool IsEmpty => sections.TrueForAll(each => each.Full.Count == 0 && each.Coarse.Count == 0);

    /// <summary>The mesh and the material of each of its sections; the coarse copy, if any shape drew one, keeps the same sections.</summary>
    public (Mesh Mesh, Material[] Materials) Build()
    {
        var used = sections.Where(each => each.Full.Count > 0 || each.Coarse.Count > 0).ToList();
        var (indices, spans) = Joined(used.ConvertAll(each => each.Full));
        Vertex[] shared = [.. vertices];
        if (!differs)
            return (new Mesh(shared, indices, spans), [.. used.Select(each => each.Material)]);
        var (coarseIndices, coarseSpans) = Joined(used.ConvertAll(each => each.Coarse));
        Vertex[] own = [.. coarseOnly];
        var mesh = new Mesh(shared, indices, spans) { MakeCoarse = () => Compacted(shared, own, coarseIndices, coarseSpans) };
        return (mesh, [.. used.Select(each => each.Material)]);
    }

    static (int[] Indices, MeshSection[] Spans) Joined(List<List<int>> runs)
    {
        var all = new List<int>(runs.Sum(run => run.Count));
        var spans = new MeshSection[runs.Count];
        for (int i = 0; i < runs.Count; i++)
        {
            spans[i] = new(all.Count, runs[i].Count);
            all.AddRange(runs[i]);
        }
        return ([.. all], spans);
    }

    /// <summary>A mesh of only the vertices that the indices use, shared or the coarse copy's own, numbered afresh.</summary>
    static Mesh Compacted(Vertex[] shared, Vertex[] own, int[] indices, MeshSection[] spans)
    {
        var renumbered = new int[shared.Length + own.Length];
        var kept = new List<Vertex>();
        var remapped = new int[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            int id = indices[i], slot = id >= 0 ? id : shared.Length + ~id;
            if (renumbered[slot] == 0)
            {
                kept.Add(id >= 0 ? shared[id] : own[~id]);
                renumbered[slot] = kept.Count;
            }
            remapped[i] = renumbered[slot] - 1;
        }
        return new Mesh([.. kept], remapped, spans);
    }
}
