using Orvane.Core;

namespace Orvane.Workshop.Check;

/// <summary>
/// A part that its level lights as it moves, authored with its glow on a material other than its first: the game scales only the
/// first material's glow, so the glow burns the same whatever the part does and the player never sees it light.
/// </summary>
sealed class GlowOffItsFirstMaterial : IRule
{
    public IEnumerable<Finding> Find(CheckedLevel level)
    {
        if (level.Authored is not { } cage)
            yield break;
        foreach (var element in LevelBase.registered.ToArray())
        {
            string name = element.gameObject.Name;
            if (element.animateMaterialTo <= 0 || !cage.Has(name) || cage[name].Get<MeshRenderer>() is not { } renderer)
                continue;
            int glowing = renderer.Materials.ToList().FindIndex(Glows);
            if (glowing > 0)
                yield return new(level.Name, element.name, $"is lit by its level, but its glow is not on its first material: its material {glowing} burns always");
        }
    }

    static bool Glows(Material material) => material.EmissionColor is { } glow && glow.Rgb != Vector3.Zero;
}
