using static Orvane.Core.LevelBase12;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 12, as a player solves it: the small box's dial to the element on its plaque, the power wheels to their red marks, both
/// lamps lit for the first rotator part; each selector's pattern on the big box, read from the middle sphere; the back spheres
/// from the plate at the back for the second part; both parts on the door and the four rotators to their line; then the key.
/// </summary>
sealed class Level12Solution : Solution
{
    protected override void Script()
    {
        Orbit(-90);
        Zoom(balls2Zoom);
        Turn(smallDial, to: 0.5f, by: smallDialZoom);
        Wait(2.5f);
        Turn(smallPowerRotator1, to: 0);
        Turn(smallPowerRotator2, to: 0);
        Wait(1);
        Press(smallButtonLeft);
        Press(smallButtonRight);
        Wait(1.5f);
        Take(collectRot1);
        Aside(() =>
        {
            Orbit(-135);
            Press(note);
            Dismiss();
        });

        Orbit(0);
        Orbit(90);
        Zoom(ballsZoom);
        for (int pattern = 0; pattern < 3; pattern++)
        {
            if (pattern > 0)
                Press(SpherePuzzleButtonList[pattern]);
            Wait(1.5f);
            for (int i = 0; i < 3; i++)
                Turn(SpherePuzzleRingList[i], to: Orvane.Core.Level12.spherePuzzleSolution[pattern, i] / 8f, by: SPRingZoomList[i]);
            Wait(1.5f);
        }
        Wait(3);
        Aside(() =>
        {
            Orbit(140);
            Press(gem2);
            Dismiss();
        });

        Orbit(180);
        Zoom(hint3Zoom);
        Study(hint3Zoom);
        Aside(() => Press(gem1));
        Orbit(90);
        Zoom(ballsZoom);
        for (int i = 0; i < 4; i++)
            Turn(SphereBackPuzzleRingList[i], to: Orvane.Core.Level12.sphereBackPuzzleSolution[i] / 8f, by: SBPuzzleRingZoomList[i]);
        Wait(1.5f);
        Take(collectRot2);

        Orbit(0);
        Aside(() => Press(gem3));
        Zoom(doorZoom);
        Use(itemRot1, on: rotatorTopPlace);
        Use(itemRot2, on: rotatorBottomPlace);
        Wait(1);
        for (int i = 0; i < 4; i++)
            Turn(DoorRotatorList[i], to: Orvane.Core.Level12.doorRotatorSolution[i] / 6f);
        Wait(1);
        Take(keyPickup);
        Zoom(lockZoom);
        Use(itemKey, on: keyPlace);
        Turn(keySolved, to: 1);
    }
}
