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
}
