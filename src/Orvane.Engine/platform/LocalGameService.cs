using System.Text;

namespace Orvane.Engine;

/// <summary>
/// A game service that lives on this machine: signing in succeeds at once, and the achievements earned are kept in a file of their
/// own beside the save, one id a line. It knows the game's achievements by their ids, as a platform's service knows those it issued.
/// </summary>
public sealed class LocalGameService(string dataFolder, IEnumerable<string> achievements) : IGameService
{
    public const string FileName = "achievements.txt";

    /// <summary>A file larger than this was not written by us, and is not read.</summary>
    const int LargestFile = 16 * 1024;

    readonly HashSet<string> ids = new(achievements, StringComparer.Ordinal);
    readonly SortedSet<string> unlocked = new(StringComparer.Ordinal);

    public string Path => System.IO.Path.Combine(dataFolder, FileName);

    public bool IsInitialised { get; private set; }

    public bool IsSignedIn { get; private set; }

    public IReadOnlySet<string> Unlocked => unlocked;

    /// <summary>Opens the achievements screen; the game sets it once it has one to show.</summary>
    public Action? Present { get; set; }

    public void Initialise()
    {
        if (IsInitialised)
            return;
        IsInitialised = true;
        Read();
    }

    public void SignIn(Action<bool> answered)
    {
        Initialise();
        IsSignedIn = true;
        answered(true);
    }

    public void SignOut() => IsSignedIn = false;

    public void ReportProgress(string achievementId, double percent, Action<bool> answered)
    {
        if (!IsSignedIn || !IsAchievement(achievementId))
        {
            answered(false);
            return;
        }
        if (percent >= 100 && unlocked.Add(achievementId) && !Write())
        {
            unlocked.Remove(achievementId);
            answered(false);
            return;
        }
        answered(true);
    }

    public void ShowAchievements()
    {
        Initialise();
        Present?.Invoke();
    }

    /// <summary>Whether the id is one of the game's own: a line damaged into another word of the same letters is no achievement.</summary>
    public bool IsAchievement(string id) => ids.Contains(id);

    void Read()
    {
        string path = Path;
        try
        {
            if (!File.Exists(path))
                return;
            if (new FileInfo(path).Length > LargestFile)
                throw new InvalidDataException("The file is too large to be ours.");

            // Whatever else the file holds, the lines that name the game's achievements still count.
            var lines = File.ReadAllText(path, Encoding.UTF8).Split('\n');
            unlocked.UnionWith(lines.Select(line => line.Trim()).Where(IsAchievement));
        }
        catch (Exception error) when (SafeFile.IsRefusal(error) || error is InvalidDataException)
        {
            Log.Warning($"The achievements could not be read and are set aside: {path} ({error.Message})");
            TrySetAside(path);
        }
    }

    bool Write()
    {
        try
        {
            SafeFile.Write(Path, Encoding.UTF8.GetBytes(string.Join('\n', unlocked) + "\n"));
            return true;
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Log.Warning($"The achievements could not be written: {Path} ({error.Message})");
            return false;
        }
    }

    static void TrySetAside(string path)
    {
        try
        {
            if (File.Exists(path))
                SafeFile.SetAside(path);
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Log.Warning($"The achievements file could not be moved aside: {error.Message}");
        }
    }
}
