using static Orvane.Core.LevelBase4;

namespace Orvane.Workshop.Solutions;

/// <summary>Level 4, as a player solves it: the vine made whole, the buttons by their pips, the screw, the maze, the shutters, the key.</summary>
sealed class Level4Solution : Solution
{
    protected override void Script()
    {
        // The dials first, as the level counts its steps, so that the player who asks for a hint at each step has one.
        Zoom(rotatorsZoom);
        foreach (var rotator in RotatorList)
            Turn(rotator, to: 0);
        Take(BallHandlePickup);

        // From the dials' close view the way round stops short of the buttons: out first, then round.
        Unzoom();
        Orbit(0);
        Zoom(buttons1Zoom);
        // One pip, then the row of two to five, then six: the view goes with the presses.
        foreach (var button in buttonClickList)
            Press(button);
        Take(ScrewdriverPickup);

        Orbit(-125);
        Zoom(screwBoxZoom);
        Use(itemScrewdriver, on: ScrewdriverBoxDoor);
        Turn(Screwdriver, to: 1);
        Take(BallPickup);

        Zoom(topZoom);
        Use(itemBall, on: Maze);
        Use(itemBallHandle, on: Maze);
        Trace(ballPlacer, empMazeList, by: BallHandle);
        Take(keyPickup);

        Aside(() =>
        {
            Orbit(40);
            Press(gem1);
            Dismiss();
            Orbit(120);
            Orbit(200);
            Press(gem3);
            Press(gem2);
            Orbit(318);
            Press(note);
            Dismiss();
        });

        Zoom(lockZoom);
        Slide(doorWood1, to: 1);
        Slide(doorWood2, to: 1);
        Use(itemKey, on: KeyHole);
        Turn(CageDoorKey, to: 1);
    }
}
