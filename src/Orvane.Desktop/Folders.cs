namespace Orvane.Desktop;

/// <summary>Where the game keeps the player's files and finds its own.</summary>
static class Folders
{
    public const string Name = "Orvane";

    /// <summary>The per-user data folder: under XDG_DATA_HOME on Linux, the usual ones on Windows and macOS.</summary>
    public static string Data(Func<string, string?> environment)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Name);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", Name);
        // The freedesktop convention is that a relative value is to be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, Name);
    }

    /// <summary>The baked data that is installed beside the executable.</summary>
    public static string Baked => Path.Combine(AppContext.BaseDirectory, "baked");
}
