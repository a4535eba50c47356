
namespace Orvane.Content.Birds;

/// <summary>
/// The songbird's materials, in the order that the game expects on its body: body, claws and eyes, down, beak, feathers, wings.
/// The glint in the eye comes last, since nothing recolours it.
/// </summary>
sealed record SongbirdMaterials(Material Body, Material Gloss, Material Down, Material Beak, Material Feathers, Material Wings,
    Material Glint)
{
    public static readonly Texture[] BodyPictures = [.. Plumage.All.Select(PlumagePictures.Body)];
    public static readonly Texture[] WingPictures = [.. Plumage.All.Select(PlumagePictures.Wings)];

    /// <summary>Fresh materials in the first look; the bird repaints them in its own when it starts.</summary>
    public static SongbirdMaterials Make()
    {
        var look = Plumage.All[0];
        return new(
            Feather(BodyPictures[0]),
            new Material(Shading.Plain) { Colour = Colour.Linear(0x0a0806), Roughness = 0.08f },
            Feather(null) with { Colour = Colour.Linear(0xeee6d6) },
            new Material(Shading.Plain) { Colour = Colour.Linear(look.Beak), Roughness = 0.35f },
            Feather(null) with { Colour = Colour.Linear(look.Crest) },
            Feather(WingPictures[0]),
            new Material(Shading.Unlit) { Colour = new(1.4f, 1.4f, 1.35f) });
    }

    static Material Feather(Texture? picture) => new(Shading.Feather) { Texture = picture, Roughness = 0.7f };
}
