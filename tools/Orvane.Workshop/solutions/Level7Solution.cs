using static Orvane.Core.LevelBase7;

namespace Orvane.Workshop.Solutions;

/// <summary>Level 7, as a player solves it: the star's order on the buttons, the piece in its socket, the numerals to their hours,
/// then the lock: ring home, lever in and pulled, rotator to its middle stop, and the key.</summary>
sealed class Level7Solution : Solution
{
    protected override void Script()
    {
        Ignore(ClockPendulum);

        Study(simonZoom);
        foreach (var button in new[] { Simon4, Simon1, Simon2, Simon5, Simon3 })
            Press(button);
        Wait(1.5f);
        Take(PentaPickup);
        Aside(() =>
        {
            Press(gem1);
            Dismiss();
        });

        Zoom(fiveSidesZoom);
        Use(itemGoldenpart, on: piecePlacement);
        Wait(3);
        Take(keyPickup);

        // The shortest way round the grooves: III down the middle, IX up the right, III on round, and so on.
        Zoom(clockZoom);
        foreach (var (number, from, to) in new[] { (1, 4, 5), (3, 2, 4), (1, 5, 2), (4, 1, 5), (2, 3, 1), (3, 4, 3), (4, 5, 4) })
            Trace(ClockNumberList[number - 1], [ClockEmptyList[from - 1], ClockEmptyList[to - 1]], by: ClockNumberZoomList[number - 1]);
        Wait(2);
        Take(LockhandlePickup);
        Aside(() => Press(gem2));

        Orbit(180);
        Aside(() =>
        {
            Press(gem3);
            Press(note);
            Dismiss();
        });

        Zoom(centerZoom);
        Turn(LockHandleRotator, to: 0.975f, within: 0.02f);
        Wait(0.5f);
        Use(itemLever, on: LockHandleRotator);
        Slide(LockHandle, to: 1);
        Turn(LockRotator1, to: 0.5f, within: 0.03f);
        Wait(1);
        Use(itemKey, on: keyPlacement);
        Turn(keyPlaced, to: 1);
    }
}
