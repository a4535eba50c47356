using System.Globalization;
using Orvane.Core;

namespace Orvane.Workshop;

/// <summary>The levels by the names the commands take: tutorial, level01 to level25, epilogue.</summary>
public static class Levels
{
    public static readonly string[] Names =
        ["tutorial", .. Enumerable.Range(1, Game.MAX_LEVELS).Select(n => "level" + n.ToString("00", CultureInfo.InvariantCulture)), "epilogue"];

    /// <summary>The game's index for the level, or none for a name that is no level.</summary>
    public static int? Index(string name) => name switch
    {
        "tutorial" => Game.TutorialLevelIndex,
        "epilogue" => Game.SecretLevelIndex,
        _ when name.StartsWith("level", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n is >= 1 and <= Game.MAX_LEVELS && name.Length == 7 => n - 1,
        _ => null,
    };

    /// <summary>
    /// The scene that starts the level as the player meets it: its room, which brings the level in as it does after the
    /// transition scene, or the level's own scene where it has no room.
    /// </summary>
    public static string StartScene(int index) =>
        AdsScreen.environmentFor(index) is { } room && Scenes.IsDefined(room) ? room : Game.levelSceneName(index);

    /// <summary>The levels that an argument names: one, or all of them.</summary>
    public static string[]? Named(string argument) => argument == "all" ? Names : Index(argument) is null ? null : [argument];
}
