using System.Text;

namespace Orvane.Core;

/// <summary>Every text of the game in the device's language, with English behind it for keys that a language lacks.</summary>
public static partial class Localization
{
    public const string DEFAULT_LANGUAGE = "English";

    /// <summary>What a key found in neither language shows.</summary>
    const string Missing = "%%";

    public static Dictionary<string, string>? dictionary;
    public static Dictionary<string, string>? backupDictionary;
    public static string currentLanguage = "";

    // Shared by the parser and by translate, which never call each other, so that neither allocates a buffer per call.
    public static readonly StringBuilder sharedTextBuilder = new(1024);
    public static readonly StringBuilder sharedLookupBuilder = new(64);

    // The device reports a two-letter code; the game speaks these, and anything else gets the default.
    static readonly (string Code, string Name)[] spoken = [("en", "English"), ("de", "German"), ("fr", "French"), ("es", "Spanish")];

    /// <summary>Loads the device's language, unless it is the one already loaded.</summary>
    public static void init()
    {
        string language = deviceLanguage();
        if (language == currentLanguage)
            return;

        var loaded = loadLanguage(language);
        dictionary = loaded ?? [];
        backupDictionary = language == DEFAULT_LANGUAGE ? dictionary : loadLanguage(DEFAULT_LANGUAGE) ?? [];
        // A language whose file was not there is not taken as loaded, so that the next call tries again.
        currentLanguage = loaded is null ? "" : language;
    }

    /// <summary>The name of the language that the device asks for, among those the game speaks.</summary>
    public static string deviceLanguage()
    {
        var code = Host.Platform.Language.AsSpan();
        int end = code.IndexOfAny('-', '_');
        code = end >= 0 ? code[..end] : code;
        foreach (var (known, name) in spoken)
        {
            if (code.Equals(known, StringComparison.OrdinalIgnoreCase))
                return name;
        }
        return DEFAULT_LANGUAGE;
    }

    /// <summary>The text of the key in the current language, else in English, else "%%".</summary>
    public static string lookupInDictionary(string line) =>
        dictionary?.GetValueOrDefault(line) ?? backupDictionary?.GetValueOrDefault(line) ?? Missing;

    /// <summary>The entries of the packaged language file, or none when there is no such file or it is malformed.</summary>
    public static Dictionary<string, string>? loadLanguage(string language) =>
        Assets.Load<string>("Languages/" + language) is { } text ? parseYaml(text, language) : null;
}
