namespace Orvane.Engine;

public static class SafeFile
{
    /// <summary>Every call that reading and writing make goes through here; a test puts calls here that fail as a disk or a dying process does.</summary>
    internal static FileCalls Calls { get; set; } = new();

    /// <summary>
    /// Opens a file to read it; none when it is not there. Any other failure is thrown: a file that could not be looked at is not
    /// a file that is absent, and must not be written over as if it were.
    /// </summary>
    public static Stream? OpenRead(string path)
    {
        try
        {
            return Calls.OpenRead(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Replaces a file so that, whenever the process dies, the disk fills or the power goes, either the whole old or the whole new one is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Calls.CreateDirectory(folder);
        string aside = path + ".new";
        try
        {
            using (var file = Calls.Create(aside))
            {
                file.Write(contents);
                // Renamed before its bytes are on the disk, the new name could stand for an empty file after a power cut.
                Calls.FlushToDisk(file);
            }
            Calls.Move(aside, path);
        }
        catch (Exception)
        {
            // A half-written copy would only take space from a disk that may already be full.
            TryDelete(aside);
            throw;
        }
        Calls.FlushFolder(folder);
    }

    /// <summary>
    /// Copies a file that could not be read whole to a name that no write takes. The file itself stays where it is, to be replaced
    /// only by a whole new one, so that what could be read of it is never lost on the way.
    /// </summary>
    public static void KeepCopy(string path)
    {
        string copy = FreeName(path);
        try
        {
            Calls.Copy(path, copy);
        }
        catch (FileNotFoundException)
        {
            // Gone already: there is nothing left to keep.
        }
        catch (Exception)
        {
            TryDelete(copy);
            throw;
        }
    }

    /// <summary>Moves a file that could not be read to a name that is not yet taken, where no write will replace it.</summary>
    public static void SetAside(string path) => Calls.Move(path, FreeName(path));

    /// <summary>Whether this is the file system saying no, as opposed to a fault of ours.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    static string FreeName(string path) => Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(name => !Calls.Exists(name));

    static void TryDelete(string path)
    {
        try
        {
            Calls.Delete(path);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            // The failure that brought us here is the one to report.
        }
    }
}
