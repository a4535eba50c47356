using Orvane.Core;

namespace Orvane.Tests.desktop;

/// <summary>Runs only where a virtual X server, xdotool and ImageMagick are installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        string[] missing = [.. new[] { "Xvfb", "xdotool", "import" }.Where(tool => !VirtualDisplay.IsInstalled(tool))];
        if (missing.Length > 0)
            Skip = $"The window test needs {string.Join(", ", missing)}; ./test installs them where it can.";
    }

    /// <summary>
    /// A play of minutes, which would more than double the suite's time: CI runs it on its own after ./test, with
    /// ORVANE_LONG_PLAYS=1 set.
    /// </summary>
    public bool Long
    {
        get => isLong;
        init
        {
            isLong = value;
            if (value && Skip is null && Environment.GetEnvironmentVariable("ORVANE_LONG_PLAYS") != "1")
                Skip = "A long play: set ORVANE_LONG_PLAYS=1 to run it.";
        }
    }

    readonly bool isLong;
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

    /// <summary>A data home where no folder can be made (a file stands there) costs the log and the save, never the play.</summary>
    [WindowFact]
    public void TheGamePlaysWhereItsDataFolderCannotBeMade()
    {
        using var display = VirtualDisplay.Start();
        string home = display.FilePath("a file, not a folder");
        File.WriteAllText(home, "");
        using var game = display.StartGame(dataHome: home);

        IntoTheTutorial(display, game);
        Assert.Contains($"The log cannot be written to {Path.Combine(home, "Orvane", "log.txt")}", game.Output, StringComparison.Ordinal);
    }

    /// <summary>Clicks from the loading screen through the menus into the tutorial, and waits until its cage is seen.</summary>
    static void IntoTheTutorial(VirtualDisplay display, VirtualDisplay.Game game, Action? started = null)
    {
        var spots = MenuSpots.Find();
        var window = display.WaitForWindow("Orvane", Patience, game);
        (int X, int Y) at(string part) => MenuSpots.OnScreen(spots[part], window);

        // The loading bar is brass on a dark track, where the title has only its dark backdrop.
        display.WaitForPicture(picture => picture.At(at(MenuSpots.Bar)) is var (r, g, b) && r > 100 && r > 1.5 * b && r > g,
            Patience, "the loading screen's bar", game);
        foreach (var button in new[] { MenuSpots.Play, MenuSpots.FirstPack, MenuSpots.FirstCage })
        {
            WaitForLight(display, at(button), button, window, game);
            display.Run("xdotool", $"mousemove {at(button).X} {at(button).Y} click 1");
        }

        started?.Invoke();
        // The level fades in from black over its room.
        var centre = MenuSpots.OnScreen(new(0.5f, 0.5f), window);
        display.WaitForPicture(picture => picture.Brightness(centre, reach: 40) > 30, Patience, "the tutorial's cage", game);
        Assert.DoesNotContain("fault", game.Output, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void ANewPlayerClicksFromTheLoadingScreenIntoTheTutorial()
    {
        using var display = VirtualDisplay.Start();
        using var game = display.StartGame();

        IntoTheTutorial(display, game, started: () =>
        {
            string started = $"Level {Game.TutorialLevelIndex} started";
            display.WaitUntil(() => display.GameLog.Contains(started, StringComparison.Ordinal), Patience, "the tutorial to start", game);
        });
    }

    [WindowFact(Long = true)]
    public void TheFirstCageOpensUnderARealMouseAndItsSaveKeepsTheGemsAndTheLetter()
    {
        var (frames, stage) = FirstCageByThePilot();
        using var display = VirtualDisplay.Start();
        using var game = display.StartGame("Orvane.Workshop", "open level01");
        var window = display.WaitForWindow("Orvane", Patience, game);
        display.WaitUntil(() => display.GameLog.Contains("Level 0 started", StringComparison.Ordinal), Patience, "the first cage", game);
        // The script begins by waiting out the flight in; a little more does no harm, while starting early would.
        Thread.Sleep(TimeSpan.FromSeconds(10));

        string script = display.FilePath("level01.xdo");
        File.WriteAllText(script, MouseScript.Write(frames, stage, window));
        display.Run("xdotool", script, seconds: (int)(frames.Count / 60f * 3) + 60);
        display.WaitUntil(() => display.GameLog.Contains("Level 0 completed", StringComparison.Ordinal), Patience, "the cage to open", game);

        Host.Boot(new Platform { DataFolder = display.DataFolder! });
        PlayerSave.current = null;
        PlayerSave.init();
        var save = PlayerSave.current!;
        Assert.Equal(1, save.levelsFinished[0]);
        Assert.Equal([1, 1, 1], save.gemsCollected[..3]);
        Assert.Equal(1, save.notesCollected[0]);
        PlayerSave.current = null;
    }

    /// <summary>The frames of the pilot's hand through the first cage, played with no window, and the stage it aimed on.</summary>
    static (List<InputFrame> Frames, Vector2 Stage) FirstCageByThePilot()
    {
        using var session = Orvane.Workshop.LevelSession.Start("level01");
        var solution = Orvane.Workshop.Solutions.Solution.ByLevel["level01"]();
        solution.Play("level01", frame => Orvane.Workshop.LevelSession.Step(frame));
        Assert.True(LevelBase.levelCompleted, "The pilot should open the first cage with no window first.");
        return ([.. solution.Hand.Frames], Stage.Size);
    }

    /// <summary>
    /// Waits until a button is up and answers the pointer: its face lights under the pointer, brighter than in the pictures just
    /// before and after with the pointer away, which a fade cannot be at both ends.
    /// </summary>
    static void WaitForLight(VirtualDisplay display, (int X, int Y) button, string name, (int X, int Y, int Width, int Height) window, VirtualDisplay.Game game)
    {
        // A point on the face beside the label, which is drawn the same lit or not.
        var face = (button.X - window.Height / 22, button.Y);
        double away() => display.Screenshot().Brightness(face, reach: 2);
        display.WaitUntil(() =>
        {
            display.Run("xdotool", $"mousemove {window.X + 2} {window.Y + 2}");
            double before = away();
            display.Run("xdotool", $"mousemove {button.X} {button.Y}");
            Thread.Sleep(200);
            double lit = display.Screenshot().Brightness(face, reach: 2);
            display.Run("xdotool", $"mousemove {window.X + 2} {window.Y + 2}");
            Thread.Sleep(200);
            double after = away();
            return lit > before + 2 && lit > after + 2 && Math.Abs(before - after) < 1.5;
        }, Patience, $"{name} to light under the pointer", game);
    }
}
