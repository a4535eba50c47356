using static Orvane.Core.LevelBase5;

namespace Orvane.Workshop.Solutions;

/// <summary>Level 5, as a player solves it: the lever, the drums read off the four plates, the wires, both batteries, the magnet.</summary>
sealed class Level5Solution : Solution
{
    protected override void Script()
    {
        Zoom(leverZoom);
        Slide(powerLever, to: 1);
        Wait(4);

        Study(oZoom);
        Study(eZoom);
        Study(rZoom);
        Study(dZoom);
        Zoom(rotatorsZoom);
        for (int i = 0; i < 4; i++)
            Spin(combLockList[i], to: Orvane.Core.Level5.DialAnswer[i] / 6f);
        Take(batteryCombinationPlace);

        Zoom(wiresZoom);
        Use(itemBattery1, on: putBatteryFront);
        // The tiles start as 6 2 7 5 8 3 1 4; three exchanges close the circuit, 5 and 8 and 3 and 6 being alike.
        foreach (var (first, second) in new[] { (wirePlace6, wirePlace1), (wirePlace7, wirePlace6), (wirePlace5, wirePlace4) })
        {
            Press(first);
            Press(second);
            Wait(1.5f);
        }
        Take(batteryWireReward);
        Take(batteryWirePlace);

        Zoom(magnetZoom);
        Press(buttonMagnet);
        Use(itemBattery1, on: batteryMagnetArea1);
        Use(itemBattery2, on: batteryMagnetArea2);
        Wait(2);
        Press(buttonBattery);
        Take(keyPickup);

        Aside(() =>
        {
            Orbit(-60);
            Press(gem3);
            Dismiss();
            Orbit(120);
            Press(gem2);
            Press(note);
            Dismiss();
            Orbit(-160);
            Press(gem1);
        });

        Zoom(lockZoom);
        Use(itemKey, on: keyPlace);
        Turn(keySolved, to: 1);
    }
}
