/*
 * Finds a two-letter lower-case language code: the environment is asked first, SDL's most
 * preferred locale second, and "en" is the answer when neither gives one.
 */
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The system's language, as a two-letter code.</summary>
static class Locale
{
    /// <summary>LC_ALL, then LC_MESSAGES, then LANG, as the C library reads them; "C" and "POSIX" name no language.</summary>
    public static string? FromEnvironment(Func<string, string?> environment)
    {
        foreach (string variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(variable) is not { Length: > 0 } value)
                continue;
            string language = value.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            // The first non-empty variable decides alone: with LC_ALL=C and LANG=de_DE.UTF-8, "c"
            // fails the length test and null comes back without LANG being read.
            return language.Length == 2 && language.All(char.IsAsciiLetterLower) ? language : null;
        }
        return null;
    }

    public static string OfSystem() => FromEnvironment(Environment.GetEnvironmentVariable) ?? FromSdl() ?? "en";

    static unsafe string? FromSdl()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
            return null;
        try
        {
            // An empty list has no first locale to dereference, hence the count test; the text is
            // copied into a managed string, which outlives the free below.
            string? language = count > 0 ? SDL3.PtrToStringUTF8(locales[0]->language) : null;
            return language is { Length: 2 } ? language.ToLowerInvariant() : null;
        }
        finally
        {
            SDL_free(locales);
        }
    }
}
