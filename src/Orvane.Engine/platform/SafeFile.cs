namespace Orvane.Engine;

public static class SafeFile
{
    /// <summary>Replaces a file so that, whenever the process dies or the disk fills, either the whole old or the whole new one is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string aside = path + ".new";
        try
        {
            using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }
            File.Move(aside, path, overwrite: true);
        }
        catch (Exception) when (File.Exists(aside))
        {
            // A half-written copy would only take space from a disk that may already be full.
            File.Delete(aside);
            throw;
        }
    }

    /// <summary>Moves a file that could not be read to a name that is not yet taken, where no write will replace it.</summary>
    public static void SetAside(string path) =>
        File.Move(path, Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(name => !Path.Exists(name)));

    /// <summary>Whether this is the file system saying no, as opposed to a fault of ours.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;
}
