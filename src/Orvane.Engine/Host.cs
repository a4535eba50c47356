namespace Orvane.Engine;

/// <summary>Runs the game one fixed step at a time, for a window, a test or a tool.</summary>
public static class Host
{
    public static Platform Platform { get; private set; } = new() { DataFolder = "" };

    /// <summary>The game has asked to end.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Empties the engine and puts it on a platform. Scenes and assets are defined afterwards.</summary>
    public static void Boot(Platform platform, int seed = 0)
    {
        Scenes.Reset();
        Platform = platform;
        QuitRequested = false;
        Assets.Reset();
        Clock.Reset();
        Chance.Seed(seed);
        Display.Reset();
        Stage.Reset();
        Input.Frame = default;
        Mixer.Main = null;
    }

    /// <summary>Advances the game by <see cref="Clock.Delta"/>. False, with the input unused, while a scene is being built.</summary>
    public static bool Step(in InputFrame input = default)
    {
        if (!Scenes.Settle())
            return false;

        Clock.Advance();
        Input.Frame = input;
        LifeCycle.StartNewcomers();
        UiPointer.Dispatch(input);
        LifeCycle.Update();
        return true;
    }

    public static void Quit() => QuitRequested = true;
}
