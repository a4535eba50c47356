/*
 * Checks what the level tree starts and what it shows for a given save. Most tests fill the save
 * through MenuRig's progress callback, which runs before the menu is built, then choose a level or
 * read which marks, gems and birds are active. A choice sets the static Game.currentSelectedLevel
 * at once, but Loads is read only after Settle has run the fade.
 */
using Orvane.Core;

namespace Orvane.Tests.frontend;

public sealed class LevelTreeTests
{
    /// <summary>
    /// Pack 2, button 2 is level 2 * 5 + 2 = 12; with the tutorial unfinished, it is kept as the
    /// level to follow.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 2, Game.TutorialLevelIndex, 12)]
    [InlineData(false, 0, 0, Game.TutorialLevelIndex, 0)]
    [InlineData(true, 4, 4, 24, -1)]
    public void ChoosingALevelStartsTheTutorialFirstUntilItIsFinished(bool tutorialDone, int pack, int button, int started, int after)
    {
        using var rig = new MenuRig(new GameToMenu(-1, pack, false, false), save => save.tutorialFinished = tutorialDone);
        // Set to -1 so that the third case can show it untouched when no tutorial comes first.
        Game.levelAfterTutorial = -1;
        rig.Settle();
        rig.Menu.levelSelectButtons[button].Owner.Require<Button>().Click();
        Assert.Equal(started, Game.currentSelectedLevel);
        Assert.Equal(after, Game.levelAfterTutorial);

        rig.Settle();
        Assert.Equal("Ads", rig.Loads[^1]);
    }

    [Fact]
    public void TheEpilogueStartsDirectlyOnceTheTutorialIsDoneAndALockedChoiceStartsNothing()
    {
        using var rig = new MenuRig(progress: save => save.tutorialFinished = true);
        rig.Settle();
        // Here -1 is the locked choice; settling gives a load time to happen before its absence is
        // checked.
        rig.Menu.levelButtonClick(-1);
        rig.Settle();
        Assert.DoesNotContain("Ads", rig.Loads);

        rig.Menu.levelButtonClick(Game.SecretLevelIndex);
        Assert.Equal(Game.SecretLevelIndex, Game.currentSelectedLevel);
        rig.Settle();
        Assert.Equal("Ads", rig.Loads[^1]);
    }

    [Fact]
    public void ThePackDialogNumbersItsLevelsAndShowsTheGemsFoundFromTheFirstIcon()
    {
        using var rig = new MenuRig(progress: save =>
        {
            // Gems lie three to a level, so this is the third gem of level 20, at index 62.
            save.gemsCollected[20 * 3 + 2] = 1;
            save.levelsFinished[22] = 1;
            save.gemsCollected[24 * 3] = save.gemsCollected[24 * 3 + 1] = save.gemsCollected[24 * 3 + 2] = 1;
        });
        rig.Menu.showLevelDialog(4);
        var buttons = rig.Menu.levelSelectButtons;
        Assert.Equal(["21", "22", "23", "24", "25"], buttons.Select(b => b.title!.Value));
        // Icons fill by count, not by which gem was found, so a lone third gem lights the first
        // icon.
        Assert.Equal([true, false, false], buttons[0].gems.Select(g => g!.Active));
        Assert.Equal([true, true, true], buttons[4].gems.Select(g => g!.Active));
        Assert.Equal([false, false, true, false, false], buttons.Select(b => b.check!.Active));
    }

    /// <summary>
    /// The result is birds * finished / 20, rounded down and capped at birds: 7 * 5 / 20 = 1.75
    /// shows 1, and 8 * 25 / 20 = 10 shows 8.
    /// </summary>
    [Theory]
    [InlineData(10, 8, 4)]
    [InlineData(5, 7, 1)]
    [InlineData(20, 8, 8)]
    [InlineData(25, 8, 8)]
    [InlineData(0, 8, 0)]
    public void TheTreeHoldsABirdForEveryShareOfTwentyFinishedLevels(int finished, int birds, int shown) =>
        Assert.Equal(shown, Menu.birdsShown(finished, birds));

    [Fact]
    public void TheTreeShowsTheBirdsThatTheSaveHasEarned()
    {
        using var rig = new MenuRig(progress: save => save.levelsFinished.AsSpan(0, 10).Fill(1));
        Assert.Equal(4, rig.Menu.birds!.Children.Count(bird => bird.Active));
    }

    [Fact]
    public void APackIsMarkedOnlyWhenItsFiveLevelsHoldOne()
    {
        using var rig = new MenuRig(progress: save =>
        {
            save.levelsFinished.AsSpan(0, 5).Fill(1);
            save.levelsFinished.AsSpan(5, 5).Fill(1);
            // Level 7 belongs to pack 1, and a single value other than 1 keeps that pack unmarked.
            save.levelsFinished[7] = 2;
        });
        Assert.Equal([true, false, false, false, false], rig.Menu.packChecks.Select(mark => mark!.Active));
    }
}
