namespace Orvane.Core;

public sealed partial class PlayerSave
{
    /// <summary>A save that is there but could not be read whole; it is moved aside before the first write replaces it.</summary>
    static bool keepUnreadable;

    static string path => Path.GetFullPath(Path.Combine(Host.Platform.DataFolder, SAVE_FILE_NAME));

    /// <summary>Makes <see cref="current"/> once per process, from the file when there is one.</summary>
    public static void init()
    {
        if (current is not null)
            return;

        current = new PlayerSave();
        keepUnreadable = false;
        string file = path;
        if (!File.Exists(file))
        {
            Log.Info("Save file not found: " + file);
            return;
        }

        try
        {
            // Only the layout's bytes are read, however large the file has grown.
            using var reader = new BinaryReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read));
            readSave(reader);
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
        string file = path;
        try
        {
            if (keepUnreadable && File.Exists(file))
                SafeFile.SetAside(file);
            keepUnreadable = false;

            using var bytes = new MemoryStream(SAVE_FILE_SIZE);
            using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
                writeSave(writer);
            SafeFile.Write(file, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        }
        catch (Exception error)
        {
            // The game plays on with what it holds; the next save that the folder takes stores all of it.
            Log.Warning($"Saving file failed: {file} ({error.Message})");
        }
    }
}
