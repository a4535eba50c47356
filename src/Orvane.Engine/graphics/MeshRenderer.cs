namespace Orvane.Engine;

/// <summary>Shows a mesh at its object's pose, with one material for each of its sections.</summary>
public sealed class MeshRenderer(Mesh mesh, params Material[] materials) : Listed<MeshRenderer>
{
    bool ownsMaterials;

    public Mesh Mesh => mesh;
    public IReadOnlyList<Material> Materials => materials;
    public bool CastsShadow { get; set; } = true;

    /// <summary>0 to 100: how much of the mesh's blend shape is applied.</summary>
    public float BlendWeight { get; set; }

    /// <summary>A material that can be changed without changing any other object.</summary>
    public Material OwnMaterial(int index = 0)
    {
        if (!ownsMaterials)
            TakeOwnMaterials();
        return materials[index];
    }

    protected internal override void OnCopied()
    {
        if (ownsMaterials)
            TakeOwnMaterials();
    }

    void TakeOwnMaterials()
    {
        materials = Array.ConvertAll(materials, material => material with { });
        ownsMaterials = true;
    }
}
