/*
 * Checks the menu's debug commands and the small developer displays. The save tests call a command
 * on the rig's menu and then read the save through Reloaded, so they judge what reached the file.
 * The tester and log tests add a component to the menu's owner and watch its effect.
 */
using Orvane.Core;

namespace Orvane.Tests.frontend;

public sealed class DeveloperToolTests
{
    [Fact]
    public void AllButOneLeavesTheLastLevelUnfinishedInTheSavedFile()
    {
        using var rig = new MenuRig();
        rig.Menu.DebugUnlockAllButOneLevel();
        var save = rig.Reloaded();
        // The span covers levels 0 to 24, so 24 finished with the last at 0 leaves exactly one
        // open.
        Assert.Equal(24, save.levelsFinished.AsSpan(0, 25).Count((byte)1));
        Assert.Equal(0, save.levelsFinished[24]);
        Assert.False(PlayerSave.allLevelsFinished());
    }

    [Fact]
    public void UnlockingEverythingThenClearingKeepsTheOptionsAndTheSignIn()
    {
        using var rig = new MenuRig(progress: save =>
        {
            (save.musicEnabled, save.qualityLevel, save.hapticFeedback) = (false, GraphicsQualityLevel.High, false);
            save.useGameServices = GameServicesState.GoolgePlayHasLoggedIn;
        });
        rig.Menu.DebugUnlockAll();
        var full = rig.Reloaded();
        Assert.True(PlayerSave.allLevelsFinished());
        // Twenty-five levels with three gems each make 75.
        Assert.Equal(75, PlayerSave.getCollectedGemCount());
        Assert.True(full.tutorialFinished && full.secretFinished && full.notesCollected.All(n => n == 1));

        rig.Menu.DebugClearAll();
        var cleared = rig.Reloaded();
        Assert.Equal(0, PlayerSave.getCollectedGemCount());
        Assert.True(cleared.levelsFinished.All(n => n == 0) && !cleared.tutorialFinished);
        // These four values were set before the menu was built, and clearing progress must not
        // touch them.
        Assert.Equal((false, GraphicsQualityLevel.High, false, GameServicesState.GoolgePlayHasLoggedIn),
            (cleared.musicEnabled, cleared.qualityLevel, cleared.hapticFeedback, cleared.useGameServices));
    }

    /// <summary>
    /// Each step of the limit halves the share, so 3 gives 1/8, while 0 has a name of its own.
    /// </summary>
    [Theory]
    [InlineData(0, "Max")]
    [InlineData(1, "1/2")]
    [InlineData(2, "1/4")]
    [InlineData(3, "1/8")]
    public void TheTextureLimitIsLabelledAsAShare(int limit, string label) => Assert.Equal(label, QualityTester.textureLabel(limit));

    [Fact]
    public void ThePerformanceTesterSwitchesAGroupBackAndForth()
    {
        using var rig = new MenuRig();
        var tester = rig.Menu.Owner.Add(new PerformanceTester { birds = rig.Menu.birds });
        rig.Step();
        tester.Toggle(0);
        Assert.False(rig.Menu.birds!.Active);
        tester.Toggle(0);
        Assert.True(rig.Menu.birds.Active);
    }

    [Fact]
    public void TheHintStepLogLineNamesTheLevelAndStepWhenEitherChanges()
    {
        using var rig = new MenuRig();
        (Game.currentSelectedLevel, Game.currentPuzzle) = (4, 2);
        rig.Menu.Owner.Add(new DebugLog());
        rig.Step(3);
        // Three steps with an unchanged level and puzzle must log once. Level index 4 is written
        // as Level5, but puzzle 2 stays 2.
        Assert.Single(rig.Lines, "Current hint video: Level5: 2");
    }
}
