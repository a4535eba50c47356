using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.frontend;

/// <summary>The front end played by pointer alone, from a first start with no save, through to the first cage's start.</summary>
public sealed class FirstChoiceTests : IDisposable
{
    const int Patience = 60 * Clock.StepsPerSecond;

    readonly SaveFolder folder = new();
    readonly List<string> loads = [];

    public FirstChoiceTests()
    {
        Host.Boot(new Platform { DataFolder = folder.Folder, GameService = new LocalGameService(folder.Folder) });
        Services.reset();
        (Menu.isPromoShowed, Audio.lib, PlayerSave.current) = (false, null, null);
        Game.gameToMenu = Game.gameToMenuStartScreen();
        Screens.Define();
        Scenes.Define(Screens.Transition, _ => { });
        Scenes.Loaded += (scene, _) => loads.Add(scene.Name);
        Scenes.Load(LoadingScreen.Name);
    }

    static SceneObject? Part(string path) =>
        Scenes.All.SelectMany(scene => scene.Roots).Select(root => root.Find(path)).FirstOrDefault(found => found is { IsLive: true });

    /// <summary>Whether the part can be seen and pressed: live, and with no fade or dialog over it.</summary>
    static bool Ready(string path) =>
        Part(path) is { } part && Part("FadeOverlay") is null && Canvas.GraphicAt(part.Require<UiRect>().Centre)?.Owner.IsWithin(part) == true;

    static void StepUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < Patience; i++)
        {
            if (done())
                return;
            Host.Step(new InputFrame { Mouse = Vector2.Zero });
        }
        Assert.Fail($"Waited in vain for {what}: in {string.Join(", ", Scenes.All.Select(scene => scene.Name))}, "
            + $"the fade {(Part("FadeOverlay") is null ? "clear" : "over")}, {Part(what)?.ToString() ?? "no part"}.");
    }

    static void Click(string path)
    {
        StepUntil(() => Ready(path), path);
        var at = Part(path)!.Require<UiRect>().Centre;
        Host.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Began, at) });
        Host.Step(new InputFrame { Mouse = at, First = new Touch(TouchPhase.Ended, at) });
    }

    [Fact]
    public void TheFirstCageChosenFromTheTitleStartsWithTheTutorial()
    {
        Assert.False(File.Exists(folder.SavePath));
        Click("Start/Button0");
        Click("LevelSelect/Pack0");
        Click("PackDialog/Panel/Level0");
        StepUntil(() => loads.Contains(Screens.Transition), "the scene between levels");

        Assert.Equal([LoadingScreen.Name, "LevelSelect", Screens.Transition], loads);
        Assert.Equal(Game.TutorialLevelIndex, Game.currentSelectedLevel);
        Assert.Equal(0, Game.levelAfterTutorial);
    }

    [Fact]
    public void TheTitlePlaysTheMenuTheme()
    {
        StepUntil(() => Ready("Start/Button0"), "the title");

        var theme = Audio.lib?.soundtrackMenu.clip;
        Assert.NotNull(theme);
        Assert.Contains(Scenes.Lasting.Roots.SelectMany(root => root.AllInFamily<SoundSource>()),
            source => source.Clip == theme && source.Loop && source.IsRunning);
    }

    [Fact]
    public void EscapeClosesThePackDialogBeforeItLeavesTheTree()
    {
        Click("Start/Button0");
        Click("LevelSelect/Pack2");
        StepUntil(() => Ready("PackDialog/Panel/Level0"), "the pack dialog");
        Assert.Equal("11", Part("PackDialog/Panel/Level0/Label")!.Require<Text>().Value);

        Host.Step(new InputFrame { Back = true });
        StepUntil(() => Part("PackDialog") is null, "the dialog to close");
        for (int i = 0; i < Clock.StepsPerSecond; i++)
            Host.Step();
        Assert.NotNull(Part("LevelSelect"));

        Host.Step(new InputFrame { Back = true });
        StepUntil(() => Ready("Start/Button0"), "the title");
        Assert.False(Host.QuitRequested);
    }

    public void Dispose()
    {
        Services.reset();
        folder.Dispose();
    }
}
