namespace Orvane.Engine;

public static class SafeFile
{
    /// <summary>Opens the copy that a write fills; a test puts a stream here that fails as a full disk or a dying process does.</summary>
    internal static Func<string, Stream> Create { get; set; } = path => new FileStream(path, FileMode.Create, FileAccess.Write);

    /// <summary>Replaces a file so that, whenever the process dies or the disk fills, either the whole old or the whole new one is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string aside = path + ".new";
        try
        {
            using (var file = Create(aside))
            {
                file.Write(contents);
                if (file is FileStream onDisk)
                    onDisk.Flush(flushToDisk: true);
                else
                    file.Flush();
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
