using Orvane.Core;
using static Orvane.Core.LevelBase13;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 13, as a player solves it: each face's tiles turned until its silver line runs unbroken, on the hexagonal plate for the
/// triangle, on the triangle's box with the triangle set in, then its slider for the square; on the square's box with the square
/// set in, then its back for the lever; on the circle's box, then the plug and each big swaper beside the small one with its
/// sign; the lever in the holder the sphere pushes out, turned for the key; the key in the door.
/// </summary>
sealed class Level13Solution : Solution
{
    /// <summary>How long a box takes to tumble over, the moment it stands still first included, and the swapers to spread out.</summary>
    const float TumbleSeconds = 3.6f, SpreadSeconds = 4.5f;

    protected override void Script()
    {
        Orbit(45);
        Zoom(sixZoom);
        foreach (var tile in sixRotList)
            Turn(tile, to: 0);
        Wait(1.6f);
        Take(triPickup);
        Aside(() =>
        {
            Orbit(90);
            Press(gem1);
            Dismiss();
        });

        Orbit(135);
        Zoom(triZoom);
        for (int i = 0; i < 3; i++)
            Turn(triangleRotList[i], to: 0);
        Use(itemTri, on: placeTri);
        Turn(triangleRot4, to: 0);
        Wait(TumbleSeconds);
        Slide(slider, to: 1);
        Wait(1.4f);
        Take(fourPickup);
        Aside(() =>
        {
            Orbit(180);
            Press(gem2);
        });

        Orbit(225);
        Zoom(squareZoom);
        foreach (var tile in cubeRotList)
            Turn(tile, to: 0);
        Use(itemFour, on: placeFour);
        Turn(cubeRotPlaced, to: 0);
        Wait(TumbleSeconds);
        foreach (var tile in cubeRotBackList)
            Turn(tile, to: 0);
        Wait(1.6f);
        Take(leverPickup);
        Aside(() =>
        {
            Orbit(270);
            Press(gem3);
        });

        Orbit(315);
        Zoom(circleZoom);
        foreach (var tile in circleRotList)
            Turn(tile, to: 0);
        Wait(TumbleSeconds);
        Slide(plug, to: 1);
        Wait(SpreadSeconds);
        // Each big swaper is carried round the spindle by a drag, a press alone moving nothing; let go over another's slot, it
        // sends that one back to the slot it came from, so three exchanges set all seven beside their partners.
        foreach (int big in new[] { 0, 2, 3 })
            Turn(swaperBigList[big], to: SlotOfPartner(big) / 6f);
        Wait(3);
        Use(itemLever, on: keyHolder);
        Turn(leverPlaced, to: 1);
        Wait(1.4f);
        Take(keyPickup);
        Aside(() =>
        {
            Orbit(0);
            Press(note);
            Dismiss();
        });

        Orbit(0);
        Zoom(lockZoom);
        Use(itemKey, on: keyHit);
        Turn(keySolved, to: 1);
    }

    /// <summary>The slot of the small swaper whose sign a big one carries: small k stands in slot k once they have spread out.</summary>
    static int SlotOfPartner(int big)
    {
        for (int row = 0; row < Level13.circleBackSolution.GetLength(0); row++)
        {
            if (Level13.circleBackSolution[row, 0] == big)
                return Level13.circleBackSolution[row, 1];
        }
        throw new InvalidOperationException($"Big swaper {big} has no partner.");
    }
}
