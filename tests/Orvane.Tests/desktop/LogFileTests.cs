using Orvane.Desktop;

namespace Orvane.Tests.desktop;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A disk that fills while the game runs refuses the log's next line: the game plays on. The kernel's own always-full device
    /// stands in for the disk, so every write to it fails as a full one does, for any user.
    /// </summary>
    [Fact]
    public void ALogOnAFullDiskNeverThrowsIntoTheGame()
    {
        string path = Path.Combine(folder, "log.txt");
        File.CreateSymbolicLink(path, "/dev/full");

        var thrown = Record.Exception(() =>
        {
            using var log = new LogFile(path);
            log.Write(LogLevel.Info, "Level 3 started");
            log.Write(LogLevel.Warning, "Saving file failed");
            log.Fault(new InvalidOperationException("a fault of the game"));
        });

        Assert.Null(thrown);
    }
}
