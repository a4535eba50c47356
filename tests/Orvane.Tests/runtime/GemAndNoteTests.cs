/*
 * Checks how gems and notes are shown, collected and recorded in the save. TinyCage supplies a
 * level with its save, gems, note and icon; a test sets the finger and an element's focus, then
 * passes an event to processGems or processNote. A collected gem sends an icon flying to the help
 * button, and later Update events move it there. The Game callbacks are static, so tests that set
 * one clear it again.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class GemAndNoteTests
{
    const int Level = 3;

    [Fact]
    public void AReplayedLevelHidesTheGemsAlreadyFound()
    {
        using var cage = new TinyCage(Level);
        // The save holds three gems per level, so gem 1 of level 3 is entry 3 * 3 + 1 = 10.
        cage.save.gemsCollected[Level * 3 + 1] = 1;
        var placed = cage.pickups[..3];

        LevelBase.initGems(cage.gems, cage.gemAreas, placed);

        Assert.Equal([true, false, true], cage.gems.Select(gem => gem.visible));
        Assert.Equal(cage.gemAreas, cage.gems.Select(gem => gem.area));
        // The placed gems are the reverse of the collectable ones: only the gem already found
        // shows in its place, with its value at 1.
        Assert.Equal([false, true, false], placed.Select(gem => gem.visible));
        Assert.Equal(1, placed[1].current);
    }

    /// <summary>
    /// The texts double as the switch labels in the test; "tap" has no case there and so leaves the
    /// state untouched.
    /// </summary>
    public static TheoryData<string, bool> Releases => new()
    {
        { "tap", true },
        { "finger travelled 6 % of the screen", false },
        { "another gem still flying", false },
        { "level completed", false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void AGemIsCollectedByATapWhileNoGemFliesAndTheLevelIsOn(string release, bool collected)
    {
        using var cage = new TinyCage(Level);
        LevelBase.initGems(cage.gems, cage.gemAreas);
        TinyCage.FingerAt(new(200, 500));
        switch (release)
        {
            case "finger travelled 6 % of the screen":
                LevelBase.pointerPositionRelative += new Vector2(0.06f, 0);
                break;
            case "another gem still flying":
                // An enabled icon is what marks a gem as still in flight.
                cage.gemIcon.Enabled = true;
                break;
            case "level completed":
                LevelBase.finishLevel();
                break;
        }
        cage.gems[2].focused = true;

        LevelBase.processGems(InteractionEvent.Up, cage.gems);

        // The count and the index are both checked, so a gem credited to a wrong entry fails too.
        Assert.Equal(collected ? 1 : 0, cage.save.gemsCollected.Count(gem => gem != 0));
        Assert.Equal(collected, cage.save.gemsCollected[Level * 3 + 2] != 0);
        Assert.Equal(!collected, cage.gems[2].visible);
        if (collected)
        {
            Assert.True(cage.gemIcon.Enabled);
            // The flight starts where the camera projects the gem onto the screen.
            Assert.Equal(cage.camera.Project(cage.gems[2].gameObject.Position).XY(), cage.gemIcon.Rect.Position);
        }
    }

    [Fact]
    public void AGemFoundInTheLastLevelIsNotCreditedToTheEpilogueAfterTheEnd()
    {
        using var cage = new TinyCage(level: 24);
        // Levels 0 to 23 are marked, so finishing 24 completes the set and the selected level
        // moves on to the epilogue. A gem taken now would be stored under that index.
        Array.Fill(cage.save.levelsFinished, (byte)1, 0, 24);
        LevelBase.finishLevel();
        Assert.Equal(Game.SecretLevelIndex, Game.currentSelectedLevel);
        TinyCage.FingerAt(new(200, 500));
        cage.gems[0].focused = true;
        cage.note.focused = true;

        LevelBase.processGems(InteractionEvent.Up, cage.gems);
        LevelBase.processNote(InteractionEvent.Up, cage.note);

        Assert.All(cage.save.gemsCollected, gem => Assert.Equal(0, gem));
        Assert.All(cage.save.notesCollected, note => Assert.Equal(0, note));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheFirstGemOfTheGameOpensTheGemsScreenWhenItsIconArrives(int gemsFoundBefore, bool screenShown)
    {
        using var cage = new TinyCage(Level);
        int shown = 0;
        Game.onShowGemsScreen = () => shown++;
        // Entry 0 belongs to another level, which shows that the screen depends on gems found in
        // the whole game and not in this level.
        cage.save.gemsCollected[0] = (byte)gemsFoundBefore;
        TinyCage.FingerAt(new(200, 500));
        cage.gems[1].focused = true;
        LevelBase.processGems(InteractionEvent.Up, cage.gems);

        int updates = 0;
        // The count rises only while the icon is enabled, so it ends as the number of updates
        // flown. The limit of 600 keeps an icon that never arrives from hanging the test.
        while (cage.gemIcon.Enabled && updates++ < 600)
        {
            // Checked before each update, so the screen can open only in the very update that ends
            // the flight.
            Assert.Equal(0, shown);
            LevelBase.processGems(InteractionEvent.Update, cage.gems);
        }
        Game.onShowGemsScreen = null;

        Assert.False(cage.gemIcon.Enabled);
        Assert.InRange(updates, 2, 120);
        Assert.InRange(Vector2.Distance(cage.gemIcon.Rect.Position, cage.helpButton.Position), 0, 0.1f);
        Assert.InRange(cage.gemIcon.Opacity, 0.5f, 0.9f);
        Assert.Equal(screenShown ? 1 : 0, shown);
    }

    [Fact]
    public void ACollectedNoteStaysHiddenWhenTheLevelIsPlayedAgain()
    {
        using var cage = new TinyCage(Level);
        LevelBase.initNote(cage.note);
        Assert.True(cage.note.visible);

        // The same note is initialised a second time, so initNote has to hide a note that is
        // already visible.
        cage.save.notesCollected[Level] = 1;
        LevelBase.initNote(cage.note);
        Assert.False(cage.note.visible);
    }

    [Theory]
    [InlineData(InteractionEvent.Up, "zoom", true)]
    [InlineData(InteractionEvent.Up, "note", false)]
    [InlineData(InteractionEvent.DragEnd, "zoom", false)]
    public void ANoteWithItsOwnTapAreaIsCollectedThroughIt(InteractionEvent type, string touched, bool collected)
    {
        using var cage = new TinyCage(Level);
        var opened = new List<(int Note, Vector2 From, Vector2 To)>();
        Game.onShowNote = (note, from, to) => opened.Add((note, from, to));
        TinyCage.FingerAt(new(200, 500));
        (touched == "zoom" ? cage.noteZoom : cage.note).focused = true;

        // Once a tap area is passed, a release on the note itself no longer collects it; only a
        // release on the area does.
        LevelBase.processNote(type, cage.note, cage.noteZoom);
        Game.onShowNote = null;

        Assert.Equal(collected, cage.save.notesCollected[Level] != 0);
        Assert.Equal(!collected, cage.note.visible);
        Assert.Equal(!collected, cage.noteZoom.visible);
        var expected = collected
            ? new[] { (Level, cage.camera.Project(cage.note.gameObject.Position).XY(), cage.helpButton.Position) }
            : [];
        // One comparison covers both outcomes: a single call with the level, start and target when
        // collected, and no call otherwise.
        Assert.Equal(expected, opened);
    }
}
