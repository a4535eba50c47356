using Orvane.Core;

namespace Orvane.Tests.persistence;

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

    /// <summary>The whole file that the record makes, written nowhere.</summary>
    public static byte[] Bytes(PlayerSave save)
    {
        var held = PlayerSave.current;
        try
        {
            PlayerSave.current = save;
            using var bytes = new MemoryStream();
            using (var writer = new BinaryWriter(bytes))
                PlayerSave.writeSave(writer);
            return bytes.ToArray();
        }
        finally
        {
            PlayerSave.current = held;
        }
    }

    /// <summary>A little progress: one level, its three gems and its letter, and 210 s of play.</summary>
    public static PlayerSave Played()
    {
        var save = new PlayerSave { playTime = 210 };
        save.levelsFinished[0] = 1;
        save.gemsCollected.AsSpan(0, 3).Fill(1);
        save.notesCollected[0] = 1;
        return save;
    }
}
