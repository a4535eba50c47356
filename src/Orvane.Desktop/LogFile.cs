using System.Globalization;

namespace Orvane.Desktop;

/// <summary>Writes every line to a file in the data folder, and warnings and errors to stderr as well.</summary>
sealed class LogFile : IDisposable
{
    readonly Lock gate = new();
    readonly StreamWriter? file;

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
        lock (gate)
            file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {line}"));
    }

    /// <summary>Into the file alone: the player is told in a sentence where to find it.</summary>
    public void Fault(Exception fault)
    {
        lock (gate)
            file?.WriteLine($"Fault: {fault}");
    }

    public void Dispose()
    {
        lock (gate)
            file?.Dispose();
    }
}
