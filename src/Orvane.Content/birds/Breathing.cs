namespace Orvane.Content.Birds;

/// <summary>The blend shape a bird breathes by: only its skin, the body's first section, swells; claws, legs and feathers stay put.</summary>
static class Breathing
{
    /// <summary>Each vertex's offset at full breath: along its normal by <paramref name="swell"/> of its position, for skin alone.</summary>
    public static Vector3[] Swell(Mesh body, Func<Vector3, float> swell)
    {
        var skin = new bool[body.Vertices.Length];
        var first = body.Sections[0];
        for (int i = first.Start; i < first.Start + first.Count; i++)
            skin[body.Indices[i]] = true;
        return [.. body.Vertices.Select((vertex, i) => skin[i] ? vertex.Normal * swell(vertex.Position) : Vector3.Zero)];
    }
}
