namespace Orvane.Engine;

/// <summary>The way a material meets the light.</summary>
public enum Shading
{
    /// <summary>Enamel, ivory, wood, paper. A picture texture, if there is one, multiplies the colour.</summary>
    Plain,

    /// <summary>Plain, with a patina that is fixed to the object.</summary>
    Metal,

    /// <summary>A raised figure on a ground. The data texture holds slope (r, g), figure mask (b) and openness (a).</summary>
    Engraved,

    /// <summary>A cut stone that sparkles. Texture coordinates run from -1 to 1 across its face.</summary>
    Gem,

    /// <summary>Soft, with little shadow and a bright rim. A picture texture, if there is one, multiplies the colour.</summary>
    Feather,

    /// <summary>Shows its colour and picture whatever the light.</summary>
    Unlit,

    /// <summary>Clear but for its reflections and its opacity. Casts no shadow.</summary>
    Glass,

    /// <summary>Unlit, blended by its opacity, brighter at the rim. Casts no shadow.</summary>
    Ghost,
}

/// <summary>How a surface looks. Shared between meshes: change one only through <see cref="MeshRenderer.OwnMaterial"/>.</summary>
public sealed record Material(Shading Shading)
{
    public Colour Colour { get; set; } = Colour.White;
    public float Metalness { get; init; }
    public float Roughness { get; init; } = 0.3f;
    public Texture? Texture { get; set; }

    /// <summary>What lies between an engraving's figures.</summary>
    public Colour GroundColour { get; init; } = Colour.Black;
    public float GroundMetalness { get; init; }
    public float GroundRoughness { get; init; } = 0.2f;

    /// <summary>How high an engraving's figures stand; negative cuts them in.</summary>
    public float Relief { get; init; } = 1;

    /// <summary>The light it gives off (the shaders' "_EmissionColor"); none for a material that never glows.</summary>
    public Colour? EmissionColor { get; set; }

    /// <summary>0 to 1: the warm glow with which a hint points at a part (the shaders' "_Highlight").</summary>
    public float Highlight { get; set; }

    public bool IsSeeThrough => Shading is Shading.Glass or Shading.Ghost;
}
