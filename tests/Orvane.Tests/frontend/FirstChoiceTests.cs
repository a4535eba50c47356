/*
 * Walks the menu screens by object path and checks where clicks lead, what plays and how Escape
 * steps back. xUnit makes a new instance for each test, so the constructor boots the game afresh
 * and Dispose resets the static services. Click and StepUntil run game steps until a part is
 * ready, so the waits are counted in steps, not real time.
 */
using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.persistence;
using static Orvane.Tests.frontend.MenuPointer;

namespace Orvane.Tests.frontend;

/// <summary>The front end played by pointer alone, from a first start with no save, through to the first cage's start.</summary>
public sealed class FirstChoiceTests : IDisposable
{
    readonly SaveFolder folder = new();
    readonly List<string> loads = [];

    /// <summary>
    /// The handler is added in the callback that Boot runs just before loading its first scene, so
    /// loads begins with the loading screen.
    /// </summary>
    public FirstChoiceTests() => Boot(folder.Folder, () =>
    {
        MenuScenes();
        Scenes.Loaded += (scene, _) => loads.Add(scene.Name);
    });

    [Fact]
    public void TheFirstCageChosenFromTheTitleStartsWithTheTutorial()
    {
        Assert.False(File.Exists(folder.SavePath));
        Click("Start/Button0");
        Click("LevelSelect/Pack0");
        Click("PackDialog/Panel/Level0");
        StepUntil(() => loads.Contains(Screens.Transition), "the scene between levels");

        Assert.Equal([LoadingScreen.Name, "LevelSelect", Screens.Transition], loads);
        // The choice is diverted: the tutorial is selected, and the chosen level, 0, is kept for
        // afterwards.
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
        // Pack 2 starts at level index 10, which is labelled 11.
        Assert.Equal("11", Part("PackDialog/Panel/Level0/Label")!.Require<Text>().Value);

        Host.Step(new InputFrame { Back = true });
        StepUntil(() => Part("PackDialog") is null, "the dialog to close");
        // A further second of steps would reveal an Escape that closed the dialog and then left
        // the tree too.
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
