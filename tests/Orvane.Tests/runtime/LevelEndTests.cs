/*
 * Checks what finishLevel does: it records the level, picks the next one or the menu, chooses the
 * dialogs and starts the fade. The tests set up earlier progress in the save of a TinyCage, finish
 * the level, and read the results from the static Game fields and from what the cage recorded.
 * Reread loads the save anew, so the checks on it cover what reached the file and not just the
 * object in memory.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class LevelEndTests
{
    /// <summary>A level ending: the level, the levels already finished, the epilogue's state; where it leads, and the dialogs.</summary>
    public static TheoryData<string, int, int[], bool, FadeTo, int, GameToMenu, bool> Endings => new()
    {
        { "first time, next level open", 3, [], false, FadeTo.NextLevel, 4, new(-1, -1, false, false), true },
        { "replay, next level done", 3, [3, 4], false, FadeTo.Menu, 3, new(-1, 0, false, false), false },
        { "replay, next level open", 2, [2], false, FadeTo.NextLevel, 3, new(-1, -1, false, false), false },
        { "first time, last of an open pack", 4, [], false, FadeTo.Menu, 4, new(-1, -1, false, false), true },
        { "first time, completes pack 2", 12, [10, 11, 13, 14], false, FadeTo.Menu, 12, new(2, 2, false, false), true },
        { "last cage, epilogue to come", 7, [.. Except(7)], false, FadeTo.NextLevel, Game.SecretLevelIndex, new(-1, -1, false, false), true },
        { "last cage, epilogue done", 7, [.. Except(7)], true, FadeTo.Menu, 7, new(1, -1, true, false), true },
        { "replay of the last level", 24, [.. Except(-1)], true, FadeTo.Menu, 24, new(-1, 4, false, false), false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ALevelEndsInTheNextLevelOrTheMenuWithTheDialogsOfTheProgress(string ending, int level, int[] finished,
        bool epilogueFinished, FadeTo to, int nextLevel, GameToMenu dialogs, bool showNote)
    {
        using var cage = new TinyCage(level);
        // Finished levels decide both the target and the dialogs. Level 12 with 10, 11, 13 and 14
        // done completes the pack of levels 10 to 14, index 12 / 5 = 2, and leads to the menu with
        // that pack's dialog.
        foreach (int done in finished)
            cage.save.levelsFinished[done] = 1;
        cage.save.secretFinished = epilogueFinished;

        LevelBase.finishLevel();

        Assert.True(LevelBase.levelCompleted, ending);
        Assert.Equal((to, false, -8f, showNote), cage.Fade);
        Assert.Equal(nextLevel, Game.currentSelectedLevel);
        Assert.Equal(dialogs, Game.gameToMenu);
        Assert.Equal(1, Reread().levelsFinished[level]);
        Assert.True(Game.hideHud);
        Assert.Equal([(level, "GameMode=Normal")], cage.statistics.completed);
    }

    [Fact]
    public void FinishingTwiceKeepsThePackDialogAndLeavesTheEpilogueUnplayed()
    {
        using var cage = new TinyCage(level: 24);
        foreach (int done in Except(24))
            cage.save.levelsFinished[done] = 1;

        LevelBase.finishLevel();
        // The timer serves as a marker: a second finish that restarted the fade would overwrite
        // the 1.
        cage.fadeScreen.timer = 1;
        LevelBase.finishLevel();

        Assert.Equal(1, cage.fadeScreen.timer);
        // The first finish has already selected the epilogue, so a second one that ran in full
        // would record the epilogue as finished.
        Assert.Equal(Game.SecretLevelIndex, Game.currentSelectedLevel);
        Assert.False(Reread().secretFinished);
        Assert.Single(cage.statistics.completed);
        Assert.Equal(1, cage.birdFlights);
    }

    /// <summary>
    /// Level 7 earns the award because levels 0 to 24 without it are done, while 19 and 20 earn
    /// nothing by themselves. The list is written out because attribute arguments must be
    /// constants.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], "achievement_finish_first_cage")]
    [InlineData(20, new int[0], null)]
    [InlineData(19, new int[0], null)]
    [InlineData(7, new[] { 0, 1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24 }, "achievement_finish_all_cages")]
    [InlineData(Game.SecretLevelIndex, new int[0], "achievement_foeturae")]
    public void FinishingAllCagesIsAwardedForTheLastMissingCageWhicheverItIs(int level, int[] finished, string? achievement)
    {
        using var cage = new TinyCage(level);
        foreach (int done in finished)
            cage.save.levelsFinished[done] = 1;

        LevelBase.finishLevel();

        Assert.Equal(achievement is null ? [] : [achievement], cage.achievements);
    }

    [Theory]
    [InlineData(GameMode.Normal, true, false)]
    [InlineData(GameMode.AR, false, true)]
    public void TheTutorialLeadsToTheLevelThePlayerChose(GameMode mode, bool finishedNormal, bool finishedAr)
    {
        using var cage = new TinyCage(Game.TutorialLevelIndex, mode);
        // The chosen level is set before the finish, which takes it as the next selection in place
        // of a neighbouring level.
        Game.levelAfterTutorial = 6;

        LevelBase.finishLevel();

        var save = Reread();
        // Each mode sets its own flag and leaves the other false, so a tutorial finished in one
        // mode does not count for the other.
        Assert.Equal((finishedNormal, finishedAr), (save.tutorialFinished, save.tutorialFinishedAR));
        Assert.Equal(6, Game.currentSelectedLevel);
        Assert.Equal((FadeTo.NextLevel, false, -8f, true), cage.Fade);
        Assert.Equal([(Game.TutorialLevelIndex, mode == GameMode.AR ? "GameMode=AR" : "GameMode=Normal")], cage.statistics.completed);
        // The tutorial must not mark any entry among the ordinary levels.
        Assert.All(save.levelsFinished, level => Assert.Equal(0, level));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheEpilogueShowsItsDialogTheFirstTimeOnly(bool finishedBefore, bool dialog)
    {
        using var cage = new TinyCage(Game.SecretLevelIndex);
        cage.save.secretFinished = finishedBefore;

        LevelBase.finishLevel();

        Assert.True(Reread().secretFinished);
        // The last field asks for the epilogue's dialog, so it is true only if the save did not
        // already hold the epilogue as finished.
        Assert.Equal(new GameToMenu(-1, -1, false, dialog), Game.gameToMenu);
        Assert.Equal((FadeTo.Menu, true, -2.5f, true), cage.Fade);
    }

    [Fact]
    public void TheEndStopsTheSoundtrackAndShowsTheWholeCage()
    {
        using var cage = new TinyCage(level: 3);
        var wholeCage = LevelBase.registerElement("rootObject/note")!;
        LevelBase.registerZoomArea(null, wholeCage);
        // An id other than the invalid one is set first, so the check below can see that finishing
        // has reset it.
        Game.ambientSoundId = new SoundId(7);

        LevelBase.finishLevel(wholeCage);

        Assert.Equal(Audio.INVALID_SOUND_ID, Game.ambientSoundId);
        Assert.Same(wholeCage, Game.currentZoomCamera);
        Assert.Equal((1f, 0.5f), (Game.cameraTranslationTimeOverride, Game.cameraRotationTimeOverride));
    }

    /// <summary>
    /// No level has the number -1, so Except(-1) gives all of them.
    /// </summary>
    static IEnumerable<int> Except(int level) => Enumerable.Range(0, Game.MAX_LEVELS).Where(other => other != level);

    /// <summary>The record as the next start of the game reads it from the file.</summary>
    static PlayerSave Reread()
    {
        // With current cleared, init has to load the record again. PlayerSave.current is replaced
        // by this, so call it after the level has been finished.
        PlayerSave.current = null;
        PlayerSave.init();
        return PlayerSave.current!;
    }
}
