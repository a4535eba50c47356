using static Orvane.Core.LevelBase1000;

namespace Orvane.Workshop.Solutions;

/// <summary>The tutorial, as its guide asks: the door's button, round to the box, the knob, the key, back to the lock.</summary>
sealed class TutorialSolution : Solution
{
    protected override void Script()
    {
        Zoom(keyHoleZoom);
        Press(buttonKeyHole);
        Unzoom();

        Orbit(-58);
        Zoom(boxZoom);
        // Once open, the knob is sent home to its end on every frame: it never rests in the pilot's eyes.
        Ignore(sliderSmall);
        Ignore(sliderGhost);
        Slide(sliderSmall, to: 1, by: slider);
        Take(keyPickup);
        Unzoom();

        Orbit(0);
        Zoom(keyHoleZoom);
        Use(itemKey, on: keyPlace);
        Turn(keySolved, to: 1);
    }
}
