using Orvane.Core;

namespace Orvane.Workshop;

/// <summary>
/// A level started for real with no window, in its room: a booted engine on a throw-away data folder, stepped at the game's rate.
/// </summary>
public sealed class LevelSession : IDisposable
{
    /// <summary>The longest a level scene may take to come up, in steps.</summary>
    const int LongestStart = 10 * Clock.StepsPerSecond;

    readonly string folder = Directory.CreateTempSubdirectory("orvane-workshop-").FullName;

    LevelSession(string level, int index, string baked, IPortraitPainter? portraits)
    {
        (Level, Index) = (level, index);
        // A folder named for this session wins over the one set for every session.
        Host.Boot(new Platform
        {
            DataFolder = folder,
            BakedFolder = baked.Length > 0 ? baked : BakedFolder,
            Log = (severity, line) => Logged.Add($"{severity}: {line}"),
            Portraits = portraits,
        });
        if (Window is { } window)
            Stage.FitInto(window.Width, window.Height);
        DefineScenes();
        string scene = Game.levelSceneName(index);
        if (!Scenes.IsDefined(scene))
            throw Unavailable($"{level} cannot be started: the game defines no scene {scene} yet.");

        PlayerSave.current = null;
        PlayerSave.init();
        PlayerSave.current!.gameMode = GameMode.Normal;
        if (Quality is { } quality)
            PlayerSave.current.qualityLevel = quality;
        Game.currentSelectedLevel = index;
        Scenes.Load(Levels.StartScene(index));
        for (int i = 0; Game.instance is not { IsRunning: true } || LevelBase.elementCount == 0; i++)
        {
            if (i == LongestStart)
                throw Unavailable($"{level} did not start: its scene came up without a running game or with no elements.");
            Step(default);
        }
    }

    // A session that never starts is never disposed: its data folder goes with it.
    LevelUnavailable Unavailable(string why)
    {
        Directory.Delete(folder, recursive: true);
        return new(why);
    }

    /// <summary>Defines the scenes after each boot: the game's own, or a test's.</summary>
    public static Action DefineScenes { get; set; } = GameScenes.Define;

    /// <summary>The graphics quality every session starts with; none keeps a new save's own.</summary>
    public static GraphicsQualityLevel? Quality { get; set; }

    /// <summary>The size of the window the game pretends to be drawn in, which sets the stage the hand aims in; none keeps the engine's.</summary>
    public static (int Width, int Height)? Window { get; set; }

    /// <summary>Where the game finds its baked data, such as the hint archives; none by default.</summary>
    public static string BakedFolder { get; set; } = "";

    public string Level { get; }
    public int Index { get; }
    public List<string> Logged { get; } = [];

    /// <summary>
    /// Starts the level by its command name; with a baked folder, its hints can be played. With a portrait painter its item icons
    /// are drawn as the game's window draws them; without, as where there is no device.
    /// </summary>
    public static LevelSession Start(string level, string baked = "", IPortraitPainter? portraits = null) =>
        new(level, Levels.Index(level) ?? throw new LevelUnavailable($"There is no level {level}."), baked, portraits);

    /// <summary>One game step; a scene still being built holds the frame back until it is there.</summary>
    public static void Step(in InputFrame frame)
    {
        while (!Host.Step(frame))
            Thread.Yield();
    }

    /// <summary>The gems found in this level; the tutorial, kept past the levels' records, has none.</summary>
    public int Gems => Enumerable.Range(3 * Index, 3).Count(slot => PlayerSave.current!.gemsCollected is var found && slot < found.Length && found[slot] == 1);

    public int Notes => Index < PlayerSave.MAX_LEVELS ? PlayerSave.current!.notesCollected[Index] : 0;

    public void Dispose()
    {
        // The level's own tables keep its elements for good; the registry cuts them from their objects only once those are
        // destroyed, so the scenes go first, or every level a tool ever started would stay in memory.
        foreach (var scene in Scenes.All)
        {
            foreach (var root in scene.Roots.ToList())
                root.Destroy();
        }
        // The engine forgets destroyed components as a step begins.
        Step(default);
        LevelBase.cageObject = null;
        LevelBase.initBase();
        Game.instance = null;
        Game.currentEnvironment = null;
        (Game.bird, Game.eagle, Game.dove) = (null, null, null);
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>A level that cannot be started here, with the reason.</summary>
public sealed class LevelUnavailable(string message) : Exception(message);
