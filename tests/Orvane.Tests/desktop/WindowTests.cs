namespace Orvane.Tests.Desktop;

/// <summary>Runs only where a virtual X server, xdotool and ImageMagick are installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        string[] missing = [.. new[] { "Xvfb", "xdotool", "import" }.Where(tool => !VirtualDisplay.IsInstalled(tool))];
        if (missing.Length > 0)
            Skip = $"The window test needs {string.Join(", ", missing)}; ./test installs them where it can.";
    }
}

public sealed class WindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    [WindowFact]
    public void TheGameOpensAtItsTitleAndEscapeThereEndsIt()
    {
        using var display = VirtualDisplay.Start();
        using var game = display.StartGame();

        var window = display.WaitForWindow("Orvane", Patience, game);
        display.Run("xdotool", $"mousemove {window.X + window.Width / 2} {window.Y + window.Height / 2}");

        // Escape does nothing on the loading screen, and ends the game once the title is up.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!game.HasExited && waited.Elapsed < Patience)
        {
            display.Run("xdotool", "key Escape", mayFail: true);
            Thread.Sleep(500);
        }
        Assert.True(game.HasExited, "The game should have ended on Escape at its title. " + game.Output);
        Assert.DoesNotContain("fault", game.Output, StringComparison.OrdinalIgnoreCase);
    }
}
