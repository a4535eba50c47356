namespace Orvane.Content.Kit;

/// <summary>The box a finger meets round a drawn part, grown from what the part shows so that it always covers it.</summary>
static class Grip
{
    /// <summary>
    /// What the shape, drawn round its own origin, spans in millimetres; with <paramref name="keep"/>, only of the points that pass
    /// it, as the part of a key that stands out of its hole.
    /// </summary>
    public static Bounds Extent(Material material, Action<MeshBuilder> draw, Func<Vector3, bool>? keep = null)
    {
        var scratch = new MeshBuilder(material);
        draw(scratch);
        var (mesh, _) = scratch.Build();
        var extent = Bounds.Empty;
        foreach (var vertex in mesh.Vertices)
        {
            var point = vertex.Position * 1000;
            if (keep?.Invoke(point) ?? true)
                extent = extent.Including(point);
        }
        return extent;
    }

    /// <summary>A box round the extent, at least as large as the given size about the extent's middle.</summary>
    public static Bounds AtLeast(Bounds extent, Vector3 size) => Bounds.Around(extent.Centre, Vector3.Max(extent.Size, size));

    /// <summary>Gives the part a box collider of the bounds, in its own millimetres.</summary>
    public static Part Box(Part part, Bounds box) => part.Box(box.Centre, box.Size);
}
