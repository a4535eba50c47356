using Orvane.Content;
using Orvane.Core;
using Orvane.Workshop;

namespace Orvane.Tests.frontend;

/// <summary>A player's pointer on a game with no window, started afresh: it waits until a part can be pressed, and presses its centre.</summary>
static class MenuPointer
{
    const int Patience = 60 * Clock.StepsPerSecond;

    /// <summary>Starts the game as the executable does, over the data folder and in the language, from its loading screen.</summary>
    public static void Boot(string folder, Action defineScenes, string language = "en")
    {
        Host.Boot(new Platform { DataFolder = folder, Language = language });
        Services.reset();
        (Menu.isPromoShowed, Audio.lib, PlayerSave.current) = (false, null, null);
        Game.gameToMenu = Game.gameToMenuStartScreen();
        defineScenes();
        Scenes.Load(LoadingScreen.Name);
    }

    /// <summary>The front end's scenes and no cage's: the scene between levels leads nowhere.</summary>
    public static void MenuScenes()
    {
        Screens.Define();
        Scenes.Define(Screens.Transition, _ => { });
    }

    public static SceneObject? Part(string path) =>
        Scenes.All.SelectMany(scene => scene.Roots).Select(root => root.Find(path)).FirstOrDefault(found => found is { IsLive: true });

    /// <summary>Whether the part can be seen and pressed: live, and with no fade or dialog over it.</summary>
    public static bool Ready(string path) =>
        Part(path) is { } part && Part("FadeOverlay") is null && Canvas.GraphicAt(part.Require<UiRect>().Centre)?.Owner.IsWithin(part) == true;

    public static void StepUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < Patience; i++)
        {
            if (done())
                return;
            LevelSession.Step(new InputFrame { Mouse = Vector2.Zero });
        }
        Assert.Fail($"Waited in vain for {what}: in {string.Join(", ", Scenes.All.Select(scene => scene.Name))}, "
            + $"the fade {(Part("FadeOverlay") is null ? "clear" : "over")}, "
            + $"{(Part(what) is { } part ? "under " + Canvas.GraphicAt(part.Require<UiRect>().Centre)?.Owner : "no such part")}.");
    }

    /// <summary>Presses and releases on the part once it is ready; returns where, in stage pixels.</summary>
    public static Vector2 Click(string path)
    {
        StepUntil(() => Ready(path), path);
        var at = Part(path)!.Require<UiRect>().Centre;
        LevelSession.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Began, at) });
        LevelSession.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Ended, at) });
        return at;
    }
}
