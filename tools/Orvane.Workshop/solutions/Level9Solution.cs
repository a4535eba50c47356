using static Orvane.Core.LevelBase9;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 9, as a player solves it: both door sliders for the first breaker, the cupboard for the second, both into the box and the
/// power on; the master switch unfolds the crane, which takes the key at the dial's key mark with four segments out and hands it
/// out at the gate mark; then the shutters and the key.
/// </summary>
sealed class Level9Solution : Solution
{
    protected override void Script()
    {
        Zoom(doorZoom);
        Slide(slider1, to: 1, by: rotator1slider);
        Slide(slider2, to: 1, by: rotator2slider);
        Take(secureTake1);

        Orbit(180);
        Zoom(cupboardZoom);
        Slide(doorback1, to: 1);
        Take(secureTake2);
        Aside(() =>
        {
            Press(gem2);
            Dismiss();
        });

        Orbit(270);
        Zoom(lockerZoom);
        Slide(secureGate1, to: 0.4f);
        Slide(secureGate2, to: 0.4f);
        Use(itemSecure1, on: securePlacement1Area);
        Use(itemSecure2, on: securePlacement2Area);
        Turn(switchPower, to: 0.9f, by: switchPowerZoom);
        Aside(() => Press(gem1));

        Orbit(90);
        Zoom(hookZoom);
        Slide(mainPowerSwitch, to: 1);
        Wait(3.5f);
        Turn(rotateHook, to: 6 / 24f);
        PushArmOut(4);
        Press(takeHook);
        Wait(1.5f);
        Turn(rotateHook, to: 14 / 24f);
        PushArmOut(9);
        // The key, handed out through the gap, is taken where it is seen from the controller.
        Take(keyPickup);
        Aside(() =>
        {
            Press(note);
            Dismiss();
        });

        Orbit(0);
        Aside(() => Press(gem3));
        Zoom(lockZoom);
        Slide(doorWood1, to: 1);
        Slide(doorWood2, to: 1);
        Use(itemKey, on: KeyLock);
        Turn(keySolved, to: 1);
    }

    // The lever pushes the arm out a segment at a time while it is held up; a hand pushes it again until enough are out.
    void PushArmOut(int segments)
    {
        for (int tries = 0; tries < 3 * segments && extendList.Count(segment => segment.current != 0) < segments; tries++)
            Slide(extendHook, to: 0);
        Wait(0.5f);
    }
}
