/*
 * Drives a running level's on-screen interface much as a player would and reads back what changed.
 * HudLevel supplies the level, the lookup of objects by path, the clicks and the time steps, while
 * Open brings up the screen a test names before any input goes in. Steps between acting and
 * asserting give the game time to respond. Some of the state read here is static on Game, Audio
 * and PlayerSave, so the tests count on a new HudLevel to start it from known values.
 */
using System.Reflection;
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.hud;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so a case gets its own level
    /// here and Dispose ends it before the next case in the class starts.
    /// </summary>
    readonly HudLevel level = new();

    /// <summary>
    /// The property has the same name as its type, so Game.x in the tests can reach both this
    /// level's instance members, such as inventoryBar, and static ones, such as cameraZoomed.
    /// </summary>
    Game Game => level.Game;

    public void Dispose() => level.Dispose();

    /// <summary>
    /// These strings have to match the fields of Game letter for letter, spelling included;
    /// renaming a field there still compiles here and then fails at run time.
    /// </summary>
    public static TheoryData<string> HudFields =>
    [
        "canvas", "normalModeScreenRefrence", "arModeScreenRefrence", "placeCageScreenRefrence", "optionsScreenRefrence",
        "settingsScreenRefrence", "notesGridRefrence", "notesScreenRefrence", "hintAdScreenRefrence", "gemTutorialScreenReference",
        "crossPromo", "hapticFeedback", "pointer", "inventoryBar", "inventorySlots", "gemsText", "gem2D", "helpButton", "unzoomButton",
        "tutorialTextBackground", "tutorialDrag", "fadeScreenRefrence", "introCameraAngleAnimation", "introCameraHeightAnimation",
        "introCameraDistanceAnimation",
    ];

    [Theory]
    [MemberData(nameof(HudFields))]
    public void TheHudGivesTheControllerEveryPartByName(string field)
    {
        // Only public instance fields are found. For any other name GetField gives null, and the
        // case fails with a NullReferenceException instead of an assertion.
        var value = typeof(Game).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(Game);
        Assert.NotNull(value);
        // An array passes the null check even when it is empty or has gaps, so its length and
        // elements are checked too.
        if (value is Array parts)
        {
            Assert.NotEmpty(parts);
            Assert.All(parts.Cast<object?>(), Assert.NotNull);
        }
    }

    [Theory]
    [InlineData(HudLevel.LevelIndex, true)]
    [InlineData(Game.TutorialLevelIndex, false)]
    [InlineData(Game.SecretLevelIndex, false)]
    public void TheGemCounterShowsOnlyInALevelThatHasGems(int index, bool shown)
    {
        Game.levelIndex = index;
        // The level was built before the index changed, so a step has to run with the new index
        // before the counter is read.
        HudLevel.Steps(1);
        Assert.Equal(shown, Game.gemCounter!.Active);
    }

    [Fact]
    public void TheScreensComponentsHaveAllTheirParts()
    {
        var hints = Game.hintAdScreenRefrence!.Get<hintAdScreen>()!;
        Assert.All((object?[])[hints.hintScreen, hints.background, hints.title, hints.optionsButton, hints.backButton,
            hints.hintsScreenDiamondsButton, hints.hintsScreenNotesButton, hints.replaying], Assert.NotNull);
        var notes = Game.notesScreenRefrence!;
        Assert.All((object?[])[notes.note, notes.notesGrid, notes.LetterClosed, notes.LetterOpenTop, notes.LetterPaper, notes.LetterTop,
            notes.LetterTopTop, notes.LetterText, notes.scrollView, notes.scrollNote, notes.noteText, notes.scrollPages, notes.drawing], Assert.NotNull);
        Assert.Equal(5, Game.inventorySlots.Length);
        Assert.All(Game.inventorySlots, slot => Assert.Empty(slot.Owner.Children));
    }

    /// <summary>Which screen a button is on, and how to tell that it did its work.</summary>
    static readonly Dictionary<string, (string Screen, Func<HudLevel, bool> Done)> buttons = new()
    {
        ["Hud/NormalMode/OptionsButton"] = ("", l => l.Game.optionsScreenRefrence!.Active),
        ["Hud/NormalMode/HintButton"] = ("", l => l.Game.hintAdScreenRefrence!.Active),
        ["Hud/NormalMode/UnzoomButton"] = ("zoomed", _ => !Game.cameraZoomed),
        ["Hud/Options/Panel/Resume"] = ("options", l => !l.Game.optionsScreenRefrence!.Active),
        ["Hud/Options/Panel/BackButton"] = ("options", l => !l.Game.optionsScreenRefrence!.Active),
        ["Hud/Options/Panel/Music"] = ("options", _ => !Audio.soundtrackOn),
        ["Hud/Options/Panel/Sound"] = ("options", _ => !Audio.sfxsOn),
        ["Hud/Options/Panel/Graphics"] = ("options", _ => PlayerSave.current!.qualityLevel == GraphicsQualityLevel.High),
        ["Hud/Options/Panel/Notes"] = ("options", l => l.Game.notesGridRefrence!.IsLive && !l.Game.optionsScreenRefrence!.Active),
        ["Hud/Options/Panel/Achievements"] = ("options", l => l.Service.Achievements == 1),
        ["Hud/Options/Panel/MainMenu"] = ("options", l => l.Game.fadeScreenRefrence!.state == FadeState.ToBlack),
        ["Hud/Settings/Panel/BackButton"] = ("settings", l => l.Game.optionsScreenRefrence!.Active && !l.Game.settingsScreenRefrence!.Active),
        ["Hud/Gems/Panel/Continue"] = ("gems", l => !l.Game.gemTutorialScreenReference!.Active),
        ["Hud/HintScreen/HintPanel/PlayHint"] = ("hint", l => l.Log.Lines.Contains("Error loading hint!")),
        ["Hud/HintScreen/HintPanel/Gems"] = ("hint", l => l.Game.gemTutorialScreenReference!.Active),
        ["Hud/HintScreen/HintPanel/Notes"] = ("hint", l => l.Game.notesGridRefrence!.IsLive && !l.Game.hintAdScreenRefrence!.Active),
        ["Hud/HintScreen/OptionsButton"] = ("hint", l => l.Game.optionsScreenRefrence!.Active && !l.Game.hintAdScreenRefrence!.Active),
        ["Hud/HintScreen/BackButton"] = ("hint", l => !l.Game.hintAdScreenRefrence!.Active),
        ["Hud/Notes/NotesGrid/BackButton"] = ("notes", l => !l.Game.notesGridRefrence!.Active && !l.Game.notesScreenRefrence!.Owner.Active),
        ["Hud/Notes/NotesGrid/Carousel/Next"] = ("notes", l => l.Game.notesScreenRefrence!.scrollView!.endPosition > 0),
    };

    /// <summary>
    /// Only the paths go to the runner; the test looks up the screen and the check by path, so a
    /// new dictionary entry becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Buttons => [.. buttons.Keys];

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AClickOnAButtonDoesItsWork(string path)
    {
        var (screen, done) = buttons[path];
        Open(screen);
        // The check has to be false first, or a state that already held, such as music that was
        // off, would pass without the click doing anything.
        Assert.False(done(level), "done before the click");

        HudLevel.Click(level.Find(path));

        Assert.True(done(level));
    }

    /// <summary>
    /// The way back and the menu take turns in one corner. A press made again on the way back before the picture showed the
    /// first one's work lands on the menu that came back there: it opens nothing until the pointer has left the menu.
    /// </summary>
    [Fact]
    public void ASecondPressOnTheWayBackDoesNotOpenTheMenuThatCameBackUnderIt()
    {
        Open("zoomed");
        // The centre is taken once and used for all the presses, so they land on the same point
        // whichever button is there.
        var corner = level.Find("Hud/NormalMode/UnzoomButton").Require<UiRect>().Centre;

        ClickAt(corner);
        Assert.False(Game.cameraZoomed);
        ClickAt(corner);
        Assert.False(Game.optionsScreenRefrence!.Active, "the menu opened for the press meant for the way back");

        // Two steps with the mouse 300 by 200 away and no touch let the pointer leave; the same
        // click then opens the menu.
        HudLevel.Steps(2, new InputFrame { Mouse = corner + new Vector2(300, 200) });
        ClickAt(corner);
        Assert.True(Game.optionsScreenRefrence!.Active);

        // A press takes two steps, touch down and touch up at one point. The ten steps after it
        // keep the mouse there without a touch, so the pointer does not leave between presses.
        static void ClickAt(Vector2 at)
        {
            Host.Step(new InputFrame { First = new Touch(TouchPhase.Began, at, Vector2.Zero), Mouse = at });
            Host.Step(new InputFrame { First = new Touch(TouchPhase.Ended, at, Vector2.Zero), Mouse = at });
            HudLevel.Steps(10, new InputFrame { Mouse = at });
        }
    }

    public static TheoryData<string, string> Screens => new()
    {
        { "options", "Hud/Options" },
        { "settings", "Hud/Settings" },
        { "gems", "Hud/Gems" },
        { "hint", "Hud/HintScreen" },
        { "notes", "Hud/Notes/NotesGrid" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheBackKeyClosesTheOpenScreen(string screen, string path)
    {
        Open(screen);
        // Being live beforehand shows that the path is right and the screen open, so the later
        // false is the key's work.
        Assert.True(level.Find(path).IsLive);

        Host.Step(new InputFrame { Back = true });

        Assert.False(level.Find(path).IsLive);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheScreenOnTop()
    {
        Open("hint");
        Game.showGemsScreen();
        // Back is set for a single step, so one screen closes: the gems screen, opened last, goes
        // and the hint screen stays.
        Host.Step(new InputFrame { Back = true });
        Assert.False(Game.gemTutorialScreenReference!.Active);
        Assert.True(Game.hintAdScreenRefrence!.Active);
    }

    [Fact]
    public void TheInventoryBarSlidesOutAndFadesWhenEmptyAndUnzoomed()
    {
        // X runs from 0, in view, to 100, slid out.
        Assert.True(Game.inventoryBar!.AnchoredPosition.X > 99, "the bar shows as the level starts");
        HudLevel.Steps(90);
        Game.switchZoomCamera(HudLevel.zoomCamera);
        // Zooming in is not enough by itself: with nothing taken, the bar is still out. Precision
        // 0 compares whole numbers, so 99.7 counts as 100.
        HudLevel.Steps(90);
        var fade = Game.inventoryBar!.Owner.Get<CanvasGroup>()!;
        Assert.Equal(100, Game.inventoryBar.AnchoredPosition.X, 0);
        Assert.Equal(0, fade.Opacity, 2);

        level.TakeBoth();
        HudLevel.Steps(120);
        Assert.Equal(0, Game.inventoryBar.AnchoredPosition.X, 0);
        Assert.Equal(1, fade.Opacity, 2);
        // The icon is the very object that items2d holds for the key, moved under the first slot,
        // not a copy.
        Assert.Same(Game.items2d[HudLevel.key.itemId].Owner, Game.inventorySlots[0].Owner.Children[0]);

        // The items are still held, so it is the zoom alone that sends the bar out again.
        Game.UnzoomCamera();
        HudLevel.Steps(90);
        Assert.Equal(100, Game.inventoryBar.AnchoredPosition.X, 0);
    }

    [Fact]
    public void EveryItemHasAnIconOfItsOwn()
    {
        var icons = HudLevel.items.Select(item => Assets.Load<Texture>("Items/" + ItemIcons.Name(HudLevel.LevelIndex, item.Name))!).ToList();
        Assert.All(icons, Assert.NotNull);
        foreach (var icon in icons)
        {
            byte[] pixels = icon.Pixels;
            // A pixel has four bytes with opacity last, so pixel 2 has its opacity at byte 11.
            // Only fully opaque pixels are counted.
            int opaque = Enumerable.Range(0, icon.Width * icon.Height).Count(i => pixels[4 * i + 3] == 255);
            Assert.Equal(0, pixels[3]);
            // A 100 by 100 icon needs from 500 to 7500 opaque pixels, which rules out both a
            // nearly blank picture and a filled square.
            Assert.InRange(opaque, icon.Width * icon.Height / 20, icon.Width * icon.Height * 3 / 4);
        }
        Assert.NotEqual(icons[0].Pixels, icons[1].Pixels);
        // This wants the same texture instance, not equal pixels, so loading by name has to give
        // the shared one and the key has to come first in items.
        Assert.Same(icons[0], Game.items2d[HudLevel.key.itemId].Owner.Get<Image>()!.Sprite);
    }

    /// <summary>
    /// The empty name, used for buttons on the normal view, matches no case and goes straight to
    /// the steps; so does a misspelt name, without an error.
    /// </summary>
    void Open(string screen)
    {
        switch (screen)
        {
            case "zoomed":
                Game.switchZoomCamera(HudLevel.zoomCamera);
                // The button is switched on explicitly, so the tests do not depend on the zoom
                // call to show it.
                Game.instance!.unzoomButton!.Active = true;
                break;
            case "options":
                Game.ShowOptionsScreen();
                break;
            case "settings":
                Game.ShowSettingsScreen();
                break;
            case "gems":
                Game.showGemsScreen();
                break;
            case "hint":
                Game.ShowHintAdScreen();
                break;
            case "notes":
                Game.ShowNotesScreen();
                break;
        }
        HudLevel.Steps(30);
    }
}
