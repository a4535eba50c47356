namespace Orvane.Core;

public sealed partial class PlayerSave
{
    /// <summary>A save that is there but could not be read whole; a copy of it is kept before the first write replaces it.</summary>
    static bool keepUnreadable;

    /// <summary>A save that may be there but could not be looked at: nothing is written over it until the game starts again.</summary>
    static bool leaveAlone;

    /// <summary>The player has heard that saving fails; told again only once a save has gone through.</summary>
    static bool toldFailure;

    /// <summary>Shows the player a text of the game's languages, by its key; the game's screens set it.</summary>
    public static Action<string>? tellPlayer;

    static string path => Path.GetFullPath(Path.Combine(Host.Platform.DataFolder, SAVE_FILE_NAME));

    /// <summary>Makes <see cref="current"/> once per process, from the file when there is one.</summary>
    public static void init()
    {
        if (current is not null)
            return;

        current = new PlayerSave();
        (keepUnreadable, leaveAlone, toldFailure) = (false, false, false);
        string file = path;
        try
        {
            using var stream = SafeFile.OpenRead(file);
            if (stream is null)
            {
                Log.Info("Save file not found: " + file);
                return;
            }
            // Only the layout's bytes are read, however large the file has grown.
            using var reader = new BinaryReader(stream);
            readSave(reader);
        }
        catch (Exception error) when (SafeFile.IsRefusal(error) && error is not EndOfStreamException)
        {
            // Taken for a new game, the save would be replaced by the first change; the game plays on and leaves it for the next run.
            leaveAlone = true;
            Log.Warning($"Save file could not be read, and nothing is saved over it until the game starts again: {file} ({error.Message})");
            tellPlayer?.Invoke("saveUnreadable");
        }
        catch (Exception error)
        {
            // A damaged save must never stop the start: what was read stands, the rest keeps its defaults.
            keepUnreadable = true;
            Log.Warning($"Save file could not be read whole, the rest stays as new: {file} ({error.Message})");
        }
    }

    /// <summary>Writes the whole file anew. A failure leaves the old file and the record in memory as they were.</summary>
    public static void flush()
    {
        if (leaveAlone)
            return;
        string file = path;
        try
        {
            if (keepUnreadable)
                SafeFile.KeepCopy(file);
            keepUnreadable = false;

            using var bytes = new MemoryStream(SAVE_FILE_SIZE);
            using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
                writeSave(writer);
            SafeFile.Write(file, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
            toldFailure = false;
        }
        catch (Exception error)
        {
            // The game plays on with what it holds; the next save that the folder takes stores all of it.
            Log.Warning($"Saving file failed: {file} ({error.Message})");
            if (!toldFailure)
                tellPlayer?.Invoke("saveFailed");
            toldFailure = true;
        }
    }
}
