namespace Orvane.Content.Kit;

/// <summary>The barrel of a hinge, split between the frame and the leaf so that a door plainly hangs on its edge.</summary>
public static class Hinges
{
    /// <summary>
    /// The knuckles along the hinge line from one end to the other, in equal lengths with a hair between them: the frame carries
    /// the first, third and so on, the leaf the ones between, so that drawn for both they make one barrel.
    /// </summary>
    public static void Knuckles(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, int count, bool leaf)
    {
        var step = (to - from) / count;
        var gap = Vector3.Normalize(step) * 0.4f;
        for (int i = leaf ? 1 : 0; i < count; i += 2)
            mesh.Tube([from + step * i + gap, from + step * (i + 1) - gap], radius, 10);
    }

    /// <summary>
    /// Half a disc on the side of x that the sign gives, its round edge cut straight at <paramref name="cut"/> from the middle:
    /// a lid that can hang on that straight edge.
    /// </summary>
    public static List<Vector2> CutHalfDisc(float radius, float cut, float side)
    {
        float edge = MathF.Acos(cut / radius);
        var outline = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            float a = -MathF.PI / 2 + (MathF.PI / 2 - edge) * i / 8;
            outline.Add(new(radius * MathF.Cos(a), radius * MathF.Sin(a)));
        }
        for (int i = 0; i <= 8; i++)
        {
            float a = edge + (MathF.PI / 2 - edge) * i / 8;
            outline.Add(new(radius * MathF.Cos(a), radius * MathF.Sin(a)));
        }
        return side > 0 ? outline : [.. outline.Select(p => new Vector2(-p.X, p.Y)).Reverse()];
    }

    /// <summary>A leaf of an outline in the xy plane from z = 0 to the thickness, faced on both sides: a lid seen open shows its underside.</summary>
    public static void Leaf(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float thickness, float bevel)
    {
        mesh.Plate(outline, thickness / 2, thickness, bevel);
        var mirrored = outline.Select(p => new Vector2(p.X, -p.Y)).ToList();
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI), () => mesh.Plate(mirrored, -thickness / 2, 0, bevel));
    }
}
