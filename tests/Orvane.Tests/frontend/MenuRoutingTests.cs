/*
 * Starts the menu through a MenuRig, lets it settle and checks which screens and dialogs are up,
 * how it moves between screens and what it does over time. What a level asked for goes in as a
 * GameToMenu and is read back through the static Game.gameToMenu, so the tests can see which
 * requests the menu has used up. Several tests fade to a screen and call Settle before they act
 * again, so that the fade is over when they look. Each test has a rig of its own and disposes of
 * it at the end.
 */
using Orvane.Core;

namespace Orvane.Tests.frontend;

public sealed class MenuRoutingTests
{
    /// <summary>
    /// Leaves out three children that are no part of the routing, so that the tests compare just
    /// screens and dialogs. The names come in child order, which is why the caller sorts both
    /// sides.
    /// </summary>
    static string[] Shown(Menu menu) =>
        [.. menu.Owner.Children.Where(child => child.Active && child.Name is not ("overlay" or "birds" or "quality")).Select(child => child.Name)];

    /// <summary>
    /// Here -1 stands for no pack. The last row asks for three things at once, and the finished
    /// pack wins: packFinished1 is up, while the dialog for pack 3 and the game's end stay down.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false, false, "start")]
    [InlineData(2, -1, false, false, "levelSelect packFinished2")]
    [InlineData(-1, -1, true, false, "levelSelect gameFinished")]
    [InlineData(-1, -1, false, true, "levelSelect epilogueFinished")]
    [InlineData(-1, 3, false, false, "levelSelect levelDialog")]
    [InlineData(1, 3, true, false, "levelSelect packFinished1")]
    public void ReturningFromALevelOpensTheScreenAndDialogItAskedFor(int packFinish, int packShow, bool game, bool epilogue, string shown)
    {
        using var rig = new MenuRig(new GameToMenu(packFinish, packShow, game, epilogue));
        rig.Settle();
        Assert.Equal(shown.Split(' ').Order(), Shown(rig.Menu).Order());
        Assert.False(Game.gameToMenu.epilogueFinishDialog);
        // The pack to show keeps its value after its dialog has opened, 3 in the fifth row, unlike
        // the epilogue's flag, which is down by now.
        Assert.Equal(packShow, Game.gameToMenu.packShowDialog);
    }

    [Fact]
    public void ClosingThePackDialogBringsUpTheGameFinishedOneAndClearsItsFlag()
    {
        using var rig = new MenuRig(new GameToMenu(4, -1, true, false), otherGame: "https://example.org/other");
        rig.Settle();
        // The flag has to outlast the pack's dialog, since it is what brings up the next one when
        // that closes.
        Assert.True(Game.gameToMenu.gameFinishDialog);

        // Hiding the panel tells the menu nothing, so the test also calls the handler that goes on
        // to the next dialog.
        rig.Menu.packFinishDialog[4]!.Active = false;
        rig.Menu.packFinishDialogClosed();
        Assert.True(rig.Menu.gameFinishDialog!.Active);
        Assert.True(rig.Menu.crossPromoScreen!.Active);
        Assert.False(Game.gameToMenu.gameFinishDialog);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://example.org/other", true)]
    public void TheCrossPromotionComesUpOnTheFirstVisitOfTheTreeOnlyWhenThereIsAnotherGame(string otherGame, bool shown)
    {
        using var rig = new MenuRig(new GameToMenu(2, -1, false, false), otherGame: otherGame);
        rig.Settle();
        Assert.Equal(shown, rig.Menu.crossPromoScreen!.Active);
        // The flag is set in both rows, even where no promotion came up.
        Assert.True(Menu.isPromoShowed);

        // A second visit to the tree needs a way out and back, with each fade finished before the
        // next begins.
        rig.Menu.crossPromoScreen.Active = false;
        rig.Menu.FadeToScreen(Menu.startScreenIndex);
        rig.Settle();
        rig.Menu.FadeToScreen(Menu.levelSelectScreenIndex);
        rig.Settle();
        Assert.False(rig.Menu.crossPromoScreen.Active);
    }

    [Fact]
    public void TheBackKeyQuitsOnlyFromTheStartScreen()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Menu.FadeToScreen(Menu.levelSelectScreenIndex);
        rig.Settle();
        rig.Step(input: new InputFrame { Back = true });
        Assert.False(Host.QuitRequested);

        // The test goes to the start screen itself, so the second half does not depend on where
        // the first Back led.
        rig.Menu.FadeToScreen(Menu.startScreenIndex);
        rig.Settle();
        rig.Step(input: new InputFrame { Back = true });
        Assert.True(Host.QuitRequested);
        Assert.Contains("Quitting", rig.Lines);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(-1)]
    public void AScreenWithoutAPanelIsRefusedAndTheCurrentOneStays(int screen)
    {
        using var rig = new MenuRig();
        rig.Settle();
        // None of the three numbers may change activeScreen, and the overlay's opacity of 0 shows
        // that no fade was left halfway.
        rig.Menu.FadeToScreen(screen);
        rig.Settle();
        Assert.Equal(Menu.startScreenIndex, rig.Menu.activeScreen);
        Assert.Equal(0, rig.Menu.fadeOverlay!.Opacity);
    }

    [Fact]
    public void AfterItsFirstSecondsTheMenuSignsAPlayerWhoWasSignedInBackIn()
    {
        using var rig = new MenuRig(progress: save => save.useGameServices = GameServicesState.GoolgePlayHasLoggedIn);
        // Stops five steps short of the delay; the ten that follow pass it by five, so rounding to
        // whole steps cannot decide the result.
        rig.Step((int)(Menu.servicesDelay * Clock.StepsPerSecond) - 5);
        Assert.False(Services.inited);
        rig.Step(10);
        Assert.True(Services.usingGooglePlayGameServices);
        Assert.Single(rig.Lines, "Services init!");
    }

    [Fact]
    public void PlayTimeGrowsWhileTheMenuIsOpen()
    {
        using var rig = new MenuRig();
        double before = PlayerSave.current!.playTime;
        rig.Step(60);
        // Sixty steps add 1 to the play time, compared to three decimals because the sum is built
        // from fractions.
        Assert.Equal(1, PlayerSave.current.playTime - before, 3);
    }
}
