using static Orvane.Core.LevelBase1;

namespace Orvane.Workshop.Solutions;

/// <summary>Level 1, as a player solves it: the latches, the triangle key, the dials read off the door, the ball, the key.</summary>
sealed class Level1Solution : Solution
{
    protected override void Script()
    {
        Zoom(lockerZoom);
        Slide(slot1, to: 1, by: leftLock);
        Slide(slot2, to: 1, by: rightLock);
        Take(triangleKey);
        Aside(() =>
        {
            Press(gem1);
            Dismiss();
        });

        Zoom(triangleZoom);
        Use(itemTriangleKey, on: triangleKeySlot);

        Study(ordeZoom);
        Zoom(triangleZoom);
        for (int i = 0; i < 4; i++)
            Spin(CombinationLock_List[i], to: Orvane.Core.Level1.DialAnswer[i] / 6f);
        Take(BallKey);

        Zoom(topZoom);
        Use(itemBallKey, on: topSlot);
        Turn(BallKeySolved, to: 0.95f);
        Take(keyPickup);

        // The other two gems and the letter, round the back, before the cage opens.
        Aside(() =>
        {
            Orbit(-110);
            Press(gem3);
            Orbit(-160);
            Press(gem2);
            Orbit(150);
            Press(note);
            Dismiss();
        });

        Zoom(keyZoom);
        Use(itemKey, on: KeyHole);
        Turn(keySolved, to: 1);
    }
}
