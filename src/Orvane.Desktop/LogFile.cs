using System.Globalization;

namespace Orvane.Desktop;

/// <summary>Writes every line to a file in the data folder, and warnings and errors to stderr as well.</summary>
sealed class LogFile : IDisposable
{
    readonly Lock gate = new();
    StreamWriter? file;

    public LogFile(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Console.Error.WriteLine($"The log cannot be written to {path}: {error.Message}");
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine(line);
        Append(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {line}"));
    }

    /// <summary>Into the file alone: the player is told in a sentence where to find it.</summary>
    public void Fault(Exception fault) => Append($"Fault: {fault}");

    public void Dispose()
    {
        lock (gate)
            GiveUp();
    }

    /// <summary>A disk that fills or turns read-only under the game costs the log, never the game: it is said once, and the file is left.</summary>
    void Append(string line)
    {
        lock (gate)
        {
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception error) when (SafeFile.IsRefusal(error))
            {
                Console.Error.WriteLine($"The log cannot be written to {Path} any more: {error.Message}");
                GiveUp();
            }
        }
    }

    void GiveUp()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            // What the writer still held is what the disk has just refused.
        }
        file = null;
    }
}
