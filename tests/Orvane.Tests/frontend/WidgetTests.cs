/*
 * Checks small parts of the menu one by one: the blinker, the back key's button, the screen-wide
 * row, the safe area and the prologue's fade. The blinker and the row are called as plain static
 * functions; the others are added under a running menu and driven by the rig's steps.
 */
using Orvane.Core;

namespace Orvane.Tests.frontend;

public sealed class WidgetTests
{
    /// <summary>
    /// On for 0.5 and off for 0.25 makes a round of 0.75: 0.1 is on, 0.6 falls in the pause, and
    /// 0.8 is 0.05 into the next round, so on again.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.8f, true)]
    [InlineData(0.1f, true)]
    public void TheBlinkerIsOnForTheFirstPartOfEachRound(float t, bool on) => Assert.Equal(on, SimpleImageBlinker.isOn(t, 0.5f, 0.25f));

    [Fact]
    public void TheBackKeyPressesTheBackButtonUnlessItsDialogIsOpen()
    {
        using var rig = new MenuRig();
        var dialog = MenuRig.Panel(rig.Menu.Owner, "dialog", active: true);
        int presses = 0;
        var back = MenuRig.Panel(rig.Menu.Owner, "back", active: true);
        back.Add(new Button { Clicked = () => presses++ });
        // With the dialog as its parent this button lets the key pass while the dialog is open;
        // the close button below has no such condition.
        back.Add(new AndroidBackButton { parent = dialog });
        var close = MenuRig.Panel(dialog, "close", active: true);
        close.Add(new Button { Clicked = () => dialog.Active = false });
        close.Add(new AndroidBackButton());
        rig.Step();

        rig.Step(input: new InputFrame { Back = true });
        Assert.False(dialog.Active);
        // The dialog closes during this very step, and the same press must not go on to the button
        // behind it.
        Assert.Equal(0, presses);
        rig.Step(input: new InputFrame { Back = true });
        Assert.Equal(1, presses);
    }

    [Fact]
    public void TheScreenWideLayoutSkipsInactiveChildren()
    {
        using var rig = new MenuRig();
        var row = MenuRig.Panel(rig.Menu.Owner, "row", active: true).Require<UiRect>();
        var children = Enumerable.Range(0, 3).Select(i => MenuRig.Panel(row.Owner, "page" + i, active: i != 1).Require<UiRect>()).ToArray();
        ScreenSizedHorizontalLayout.layOut(row, 1080);
        // The row leaves no gap for the hidden page: the two shown have their centres at 540 and
        // 540 + 1080 = 1620, and the row is 2 * 1080 = 2160 wide.
        Assert.Equal([540f, 1620f], new[] { children[0], children[2] }.Select(c => c.AnchoredPosition.X));
        Assert.All(new[] { children[0], children[2] }, c => Assert.Equal(1080, c.SizeDelta.X));
        Assert.Equal(2160, row.SizeDelta.X);
    }

    [Fact]
    public void TheSafeAreaOfAScreenWithNothingHiddenLeavesTheElementOverItsParent()
    {
        using var rig = new MenuRig();
        var safe = MenuRig.Panel(rig.Menu.Owner, "safe", active: true);
        safe.Add(new ScreenSafeAreaScaler());
        rig.Step();
        var rect = safe.Require<UiRect>();
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void TheSpotGrowsToCoverTheScreenInATenthOfASecond()
    {
        using var rig = new MenuRig();
        var fade = MenuRig.Panel(rig.Menu.Owner, "fade");
        var spot = MenuRig.Panel(fade, "spot", active: true);
        // Both anchors lie on the centre, so the spot's size is its own and does not stretch with
        // its parent.
        spot.Require<UiRect>().Anchors = new(new(0.5f), new(0.5f));
        var prologue = fade.Add(new PrologueFade { centerSpot = spot.Add(new Image()) });
        prologue.startFade();
        // Six steps of a sixtieth make the tenth of a second, so the fade must be unfinished after
        // five and done after the sixth.
        rig.Step(5);
        Assert.False(prologue.isFaded());
        rig.Step(1);
        Assert.True(prologue.isFaded());
    }
}
