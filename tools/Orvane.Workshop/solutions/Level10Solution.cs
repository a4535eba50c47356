using Orvane.Core;
using static Orvane.Core.LevelBase10;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 10, as a player solves it: the pipes turned until the flow closes, both power sliders to their ninth notch; the crank
/// on the box's back turned through its four clues and taken; in the door, the shape buttons in the clues' order; the knob
/// along its groove, the four lock buttons, the shutter and the key.
/// </summary>
sealed class Level10Solution : Solution
{
    protected override void Script()
    {
        Orbit(120);
        Zoom(labyrinthZoom);
        foreach (var piece in puzzlePieceList)
            TurnHome(piece);
        Slide(powerSlideLeft, to: 0.9f);
        Slide(powerSlideRight, to: 0.9f);
        Wait(4);
        Turn(puzzleBoxKey, to: 1);
        Wait(1);
        Take(puzzleBoxKey);
        Aside(() =>
        {
            Unzoom();
            Orbit(180);
            Press(gem2);
            Dismiss();
        });

        Orbit(0);
        Aside(() => Press(gem1));
        Zoom(doorZoom);
        Use(itemPuzzleKey, on: mainDoorKeyPlace);
        Wait(1);
        foreach (var button in new[] { squareButton, circleButton, triangleButton, rombButton })
            Press(button);
        Wait(1.5f);

        Unzoom();
        Orbit(-115);
        Zoom(labyrinth2Zoom);
        Trace(lineKnob, empWList, by: lineKnobZoom);
        Wait(2.5f);
        foreach (var button in buttonLockList)
            Press(button);
        Slide(keyDoorSlide, to: 0.5f);
        Take(keyPickup);
        Aside(() =>
        {
            Unzoom();
            Orbit(60);
            Press(gem3);
            Orbit(0);
            Orbit(-60);
            Press(note);
            Dismiss();
        });

        Orbit(0);
        Zoom(doorZoom);
        Zoom(lockZoom);
        Use(itemKey, on: keyPlace);
        Turn(keySolved, to: 1);
    }

    // A hand turns a tile a quarter at a time, back the way it came, until its pipes lie as the flow needs them.
    void TurnHome(Element piece)
    {
        for (int quarter = piece.currentHotspot; quarter > 0; quarter--)
            Turn(piece, to: (quarter - 1) / 4f);
    }
}
