using Orvane.Core;

namespace Orvane.Tests;

/// <summary>A booted engine whose data folder is a fresh temporary one, and whose log lines are kept.</summary>
sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Directory.CreateDirectory(Folder);
        Host.Boot(new Platform { DataFolder = Folder, Log = (_, line) => Lines.Add(line) });
        PlayerSave.current = null;
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "orvane-" + Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(Folder, PlayerSave.SAVE_FILE_NAME);

    public List<string> Lines { get; } = [];

    /// <summary>The record as a new start of the game reads it.</summary>
    public PlayerSave Load()
    {
        PlayerSave.current = null;
        PlayerSave.init();
        return PlayerSave.current!;
    }

    public void Dispose()
    {
        PlayerSave.current = null;
        Directory.Delete(Folder, recursive: true);
    }
}
