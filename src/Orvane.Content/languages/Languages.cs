namespace Orvane.Content;

/// <summary>The language files, which are built into this assembly.</summary>
public static class Languages
{
    public static readonly string[] All = ["English", "German", "French", "Spanish"];

    public static void Install() => Assets.Provide("Languages/", Read);

    /// <summary>The text of a language's file, or none for a language that the game does not speak.</summary>
    public static string? Read(string language)
    {
        using var file = typeof(Languages).Assembly.GetManifestResourceStream($"Languages/{language}");
        return file is null ? null : new StreamReader(file).ReadToEnd();
    }
}
