using static Orvane.Core.LevelBase6;

namespace Orvane.Workshop.Solutions;

/// <summary>Level 6, as a player solves it: the two gears carried from box to box, each crank turned most of a round in one go.</summary>
sealed class Level6Solution : Solution
{
    protected override void Script()
    {
        Zoom(mainZoom);
        Take(gearMain1);

        Zoom(gearZoom);
        Turn(gearBoxRotator, to: 0.95f);
        Take(gearBoxGear);
        Aside(() =>
        {
            Press(gem1);
            Dismiss();
        });

        Zoom(leverZoom);
        Use(itemGear1, on: gearLeft);
        Turn(handleStaticHandleBox, to: 0.9f, by: handle1);
        Take(handlePickupable);
        Take(gearPlacedHandleBox);

        Zoom(rubberZoom);
        Use(itemGear1, on: putGearsRubber);
        Use(itemGear2, on: putGearsRubber);
        Turn(rubberHandle, to: 0.9f, by: handle3);
        Take(rubberPickuable);
        Take(rubberGearPlaced1);
        Take(rubberGearPlaced2);

        Zoom(keyPickupZoom);
        Use(itemGear1, on: gearPlaceBottom);
        Use(itemGear2, on: gearPlaceTop);
        Turn(handlePlacedKeyBox, to: 0.9f, by: handle4);
        Take(keyPickup);
        Take(gearStatic1KeyBox);
        Take(gearPlacedKeyBox);

        // The other two gems and the letter, round the back, before the door's train.
        Aside(() =>
        {
            Orbit(-180);
            Press(gem2);
            Press(gem3);
            Press(note);
            Dismiss();
        });

        Zoom(mainZoom);
        Use(itemGear1, on: doorLeftr);
        Use(itemGear2, on: doorRight);
        Use(itemHandle, on: doorLeftr);
        Use(itemRubber, on: doorRight);
        Turn(handleDoorPlaced, to: 0.9f, by: handle2);
        Use(itemKey, on: keyPlace);
        Turn(keySolved, to: 1);
    }
}
