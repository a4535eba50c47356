using Orvane.Core;

namespace Orvane.Workshop.Check;

/// <summary>
/// A drawn shape with a corner or a facing that is not a number: the device draws its triangles anywhere or nowhere, and every
/// measure taken over the mesh (its bounds, a ray's hit, a framing) is spoiled by it.
/// </summary>
sealed class ShapeNotANumber : IRule
{
    public IEnumerable<Finding> Find(CheckedLevel level)
    {
        foreach (var renderer in level.Cage.AllInFamily<MeshRenderer>())
        {
            int spoiled = 0;
            foreach (var vertex in renderer.Mesh.Vertices)
            {
                if (!Finite(vertex.Position) || !Finite(vertex.Normal))
                    spoiled++;
            }
            if (spoiled > 0)
                yield return new(level.Name, renderer.Owner.Name, $"has {spoiled} corners that are not a number");
        }
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
