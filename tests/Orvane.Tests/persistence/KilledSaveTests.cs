using System.Diagnostics;
using Orvane.Core;
using Orvane.Workshop.Commands;

namespace Orvane.Tests.persistence;

/// <summary>A real process, saving through the game's own code, killed at random moments, again and again.</summary>
public sealed class KilledSaveTests
{
    const int Kills = 32;

    /// <summary>More than a run lives to make; it only bounds a run whose test has gone.</summary>
    const int RoundsPerRun = 5000;

    [Fact]
    public void AProcessKilledWhileItSavesLeavesExactlyOneWholeSaveOfThoseWritten()
    {
        using var folder = new SaveFolder();
        var random = new Random(1229);
        int onDisk = 0, halfCopies = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using var run = SaveLoop(folder.Folder, RoundsPerRun);
            string? first = run.StandardOutput.ReadLine();
            if (first is null)
                Assert.Fail("The saving process ended before its first save: " + run.StandardError.ReadToEnd());
            Thread.Sleep(random.Next(0, 40));
            run.Kill();
            string[] told = [first, .. run.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
            run.WaitForExit();
            int returned = int.Parse(told[^1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(onDisk + 1, int.Parse(first, System.Globalization.CultureInfo.InvariantCulture));

            // The last save it said was done, or the one after it, if it was killed between the rename and saying so.
            byte[] file = File.ReadAllBytes(folder.SavePath);
            int round = (int)folder.Load().playTime;
            Assert.True(round == returned || round == returned + 1, $"after the kill the save holds round {round}, the last returned was {returned}");
            Assert.Equal(Saved(round), file);
            Assert.DoesNotContain(folder.Lines, line => line.Contains("could not be read", StringComparison.Ordinal));
            halfCopies += File.Exists(folder.SavePath + ".new") ? 1 : 0;
            onDisk = round;
        }

        // A run that ends of itself leaves the save alone in the folder, whatever half copy the last kill left.
        using (var last = SaveLoop(folder.Folder, 3))
        {
            string told = last.StandardOutput.ReadToEnd();
            last.WaitForExit();
            Assert.True(last.ExitCode == 0, told + last.StandardError.ReadToEnd());
        }
        Assert.Equal([folder.SavePath], Directory.GetFiles(folder.Folder));
        Assert.Equal(Saved(onDisk + 3), File.ReadAllBytes(folder.SavePath));
        // Most kills land inside a write, where the fsync takes the time; had none, the loop would have shown nothing.
        Assert.True(halfCopies > 0, $"none of {Kills} kills landed inside a write");
    }

    static Process SaveLoop(string folder, int rounds)
    {
        string workshop = Path.Combine(AppContext.BaseDirectory, "Orvane.Workshop.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { "exec", workshop, SaveLoopCommand.Name, folder, rounds.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(argument);
        return Process.Start(info)!;
    }

    /// <summary>The whole file that the saving process writes in that round.</summary>
    static byte[] Saved(int round)
    {
        var save = new PlayerSave();
        SaveLoopCommand.Stamp(save, round);
        return SaveFolder.Bytes(save);
    }
}
