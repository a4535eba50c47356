using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.persistence;
using Orvane.Workshop;
using Orvane.Workshop.Solutions;
using static Orvane.Tests.frontend.MenuPointer;

namespace Orvane.Tests.frontend;

/// <summary>
/// A new player's first evening, by pointer alone from an empty data folder: the title, the first pack, the tutorial and the first
/// cage with a gem and its letter, back to the menu; then a new start of the game over the same folder, where the screens show it all.
/// </summary>
public sealed class NewPlayerTests : IDisposable
{
    readonly SaveFolder folder = new();
    readonly List<string> loads = [];

    public void Dispose()
    {
        Services.reset();
        (Game.instance, Game.currentEnvironment, LevelBase.cageObject) = (null, null, null);
        LevelBase.initBase();
        folder.Dispose();
    }

    [Fact]
    public void FindsTheFirstCagesMarkGemAndLetterAfterANewStart()
    {
        Boot();
        Assert.False(File.Exists(folder.SavePath));
        StepUntil(() => Part("Track/Bar") is not null, "the loading screen's bar");
        Click("Start/Button0");
        Click("LevelSelect/Pack0");
        Click("PackDialog/Panel/Level0");

        Play("tutorial", Game.TutorialLevelIndex);
        Play("level01", 0);
        // The first cage leads straight on to the second; its menu button leads home.
        var first = Game.instance;
        StepUntil(() => Game.currentSelectedLevel == 1 && Game.instance is { IsRunning: true } game && game != first, "the second cage");
        Click("NormalMode/OptionsButton");
        Click("Options/Panel/MainMenu");
        StepUntil(() => Ready("Start/Button0"), "the title");
        var shown = loads.Where(name => name != "Bird").ToArray();
        Assert.Equal([LoadingScreen.Name, "LevelSelect", Screens.Transition, "Environment2", "Level1000", Screens.Transition,
            "Environment1", "Level1", Screens.Transition, "Environment2", "Level2", "LevelSelect"], shown);

        Boot();
        Click("Start/Button0");
        Click("LevelSelect/Pack0");
        StepUntil(() => Ready("PackDialog/Panel/Level0"), "the pack dialog");
        Assert.True(Part("PackDialog/Panel/Level0/Check") is not null, "The first cage should bear its finished mark.");
        Assert.Equal(3, Enumerable.Range(0, 3).Count(j => Part($"PackDialog/Panel/Level0/Gem{j}") is not null));
        Assert.Null(Part("PackDialog/Panel/Level1/Check"));
        Click("PackDialog/Panel/Close");
        StepUntil(() => Ready("LevelSelect/Back"), "the tree");
        Click("LevelSelect/Back");
        Click("Start/Button1");
        StepUntil(() => Ready("Notes/Album/Previous"), "the notes album");
        var pages = Part("Notes/Album/Carousel/Content")!.Children;
        Assert.True(pages[0].Find("OpenedBackground")!.IsLive, "The first cage's letter should lie open in the album.");
        Assert.True(pages[1].Find("Closed")!.IsLive, "The second cage's letter should still be sealed.");
        Assert.Equal(NotesScreen.noteLabel(0), Part("Notes/Album/TextPlate/Text")!.Require<Text>().Value);
    }

    /// <summary>A start of the game as the executable makes it, with nothing kept from the last one but the data folder.</summary>
    void Boot()
    {
        loads.Clear();
        MenuPointer.Boot(folder.Folder, () =>
        {
            GameContent.Define();
            Scenes.Loaded += (scene, _) => loads.Add(scene.Name);
        });
    }

    /// <summary>Waits for the level to come up and solves it with the workshop's pilot, which has a player's means only.</summary>
    static void Play(string level, int index)
    {
        var before = Game.instance;
        StepUntil(() => Game.instance is { IsRunning: true } game && game != before && Game.currentSelectedLevel == index
            && LevelBase.elementCount > 0, level);
        var solution = Solution.ByLevel[level]();
        solution.Play(level, frame => LevelSession.Step(frame));
        StepUntil(() => LevelBase.levelCompleted, $"the end of {level}");
    }
}
