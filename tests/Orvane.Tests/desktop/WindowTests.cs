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
    public void TheSwatchTakesItsPressedColourWhileTheButtonIsHeld()
    {
        using var display = VirtualDisplay.Start();
        using var game = display.StartGame();

        var window = display.WaitForWindow("Orvane", Patience, game);
        var centre = (window.X + window.Width / 2, window.Y + window.Height / 2);
        var corner = (window.X + 4, window.Y + 4);

        display.WaitForColour(centre, Placeholder.Resting, Patience, game);
        display.Run("xdotool", $"mousemove {centre.Item1} {centre.Item2} mousedown 1");
        display.WaitForColour(centre, Placeholder.Pressed, Patience, game);
        display.Run("xdotool", "mouseup 1");
        display.WaitForColour(centre, Placeholder.Resting, Patience, game);

        var (r, g, b) = display.Screenshot().At(corner);
        Assert.True(r < 60 && g < 60 && b < 60, $"The window beyond the swatch should be dark, not ({r}, {g}, {b}).");
    }
}
