using Orvane.Core;
using static Orvane.Core.LevelBase11;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 11, as a player solves it: the buttons in the order that the wheel carries their pips past its pointer; then each station
/// in turn, its symbol in the socket and its control worked, taking the next symbol and the placed ones back; the rod in the
/// door's tumbler; each symbol dropped through the window as its socket comes round; the key.
/// </summary>
sealed class Level11Solution : Solution
{
    // The wheel and the cylinder turn for ever, and petals held open are set going again every frame.
    protected override IEnumerable<Element> Loops => [rotator, cylinderRotating, .. dList, .. tDList, .. cDList, .. aList];

    /// <summary>How long the petals take to open once the control lets them.</summary>
    const float PetalSeconds = 1.6f;

    /// <summary>How long a held button is kept in: longer than it takes to go all the way.</summary>
    const float HeldSeconds = 1.5f;

    protected override void Script()
    {
        IgnoreLoops();
        Study(buttonZoom);
        Wait(6);
        Press(button2);
        Press(button1);
        Press(button4);
        Press(button3);
        Take(squarePickup);
        Aside(() =>
        {
            Press(gem1);
            Dismiss();
        });

        Zoom(squareZoom);
        Use(itemSquare, on: placeSquare);
        Hold(buttonSquare, HeldSeconds);
        Wait(PetalSeconds);
        Take(starPickup);
        Take(squarePlaced);

        Zoom(starZoom);
        Use(itemStar, on: placeStar);
        Use(itemSquare, on: placeSquare2);
        Wait(PetalSeconds);
        Take(triPickup);
        Take(starPlaced);
        Take(squarePlaced2);
        Aside(() => Press(gem2));

        Zoom(triangleZoom);
        Use(itemTri, on: placeTri);
        Slide(buttonTriangle, to: 1);
        Wait(PetalSeconds);
        Take(circlePickup);
        Take(triPlaced);

        Zoom(cylinderZoom);
        Use(itemCircle, on: placeCircle);
        Hold(buttonCircle, HeldSeconds);
        Wait(PetalSeconds);
        Take(rodPickup);
        Take(circlePlaced);

        Orbit(-26);
        Aside(() =>
        {
            Press(note);
            Dismiss();
            Press(gem3);
        });

        Orbit(0);
        Zoom(doorZoom);
        Use(itemRod, on: placeItemFront);
        Wait(1);
        // Each piece goes in as the window next shows its ghost, whichever that is: the one whose socket comes round soonest, with time
        // enough left to carry it over.
        var left = new List<int> { 0, 1, 2, 3 };
        while (left.Count > 0)
        {
            int symbol = left.MinBy(ComesRoundIn);
            left.Remove(symbol);
            Use(Level11.inventoryItems[symbol], on: placeItem, when: () => SocketUnderWindow(symbol));
        }
        Take(keyPickup);

        // The key goes in and is turned from the box's view, where the lock stands in sight above the tumbler.
        Use(itemKey, on: KeyLock);
        Turn(keySolved, to: 1);
    }

    /// <summary>
    /// How much of a turn the cylinder has yet to make before symbol i's socket is last well inside the window, less the share it
    /// turns while a piece is carried over from the bar.
    /// </summary>
    static float ComesRoundIn(int symbol)
    {
        const float Carrying = 0.06f;
        float last = Level11.rotatorHotspots[symbol] + Level11.rotatorInputOffset * 3 / 4;
        return Maths.Repeat(last - Carrying - cylinderRotating.current, 1);
    }

    /// <summary>Whether the cylinder shows symbol i's socket well inside the window, as an eye judges it.</summary>
    static bool SocketUnderWindow(int symbol)
    {
        float middle = Level11.rotatorHotspots[symbol] + Level11.rotatorInputOffset / 2;
        return MathF.Abs(cylinderRotating.current - middle) < Level11.rotatorInputOffset / 4;
    }
}
