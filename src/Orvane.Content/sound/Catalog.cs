/*
 * Gathers by reflection the recipes held in the listed classes' fields into one list, which
 * Sounds.Bake renders. Static initialisers run from top to bottom, so the recipes and Holders must
 * stay above All.
 */
using System.Reflection;

namespace Orvane.Content.Sound;

/// <summary>Every recipe there is, found on the classes that hold them, so that the bake and the tests miss none.</summary>
public static class Catalog
{
    public static readonly Recipe OrvaneOpen = MechanismClips.Release("orvaneOpen", 420, [79, 83, 86, 91]);
    public static readonly Recipe Level2OrvaneOpen = MechanismClips.Release("level2OrvaneOpen", 380, [77, 81, 84, 89]);
    public static readonly Recipe Level4OrvaneOpen = MechanismClips.Release("level4OrvaneOpen", 460, [76, 79, 83, 88]);
    public static readonly Recipe Level15OrvaneOpen = MechanismClips.Release("level15OrvaneOpen", 340, [74, 78, 81, 86]);
    public static readonly Recipe Level16To20OrvaneOpen = MechanismClips.Release("level16_20OrvaneOpen", 300, [72, 76, 79, 84, 88]);

    /// <summary>
    /// A new class of recipes goes unbaked until it is listed here.
    /// </summary>
    static readonly Type[] Holders = [typeof(MechanismClips), typeof(InterfaceClips), typeof(Birdsong), typeof(MusicClips), typeof(Catalog)];

    /// <summary>
    /// Reads public static fields, so a private recipe is skipped; a field of another type, or one
    /// still null because it is declared below, adds nothing and raises no error.
    /// </summary>
    public static IReadOnlyList<Recipe> All { get; } = Holders
        .SelectMany(holder => holder.GetFields(BindingFlags.Public | BindingFlags.Static))
        .SelectMany(field => field.GetValue(null) switch
        {
            Recipe one => [one],
            Recipe[] many => many,
            _ => Array.Empty<Recipe>(),
        })
        .ToArray();
}
