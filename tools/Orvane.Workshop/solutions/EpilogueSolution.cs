using Orvane.Core;
using static Orvane.Core.LevelBase1001;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// The epilogue, as a player solves it: box 1's bead right and down, box 2's along its snake with the button box turned to each
/// way; the ring at its middle mark and both drills, at its top mark and both drills again; lever B2 held down until it is full,
/// lever B3 pulled; the key from the key box into the door, and the ending watched.
/// </summary>
sealed class EpilogueSolution : Solution
{
    protected override IEnumerable<Element> Loops => [egg2_1];

    protected override void Script()
    {
        Zoom(p1Zoom);
        Press(p1_right, until: () => Reached(p1Mover, empP1_2));
        Press(p1_down, until: () => Reached(p1Mover, empP1_3));

        Zoom(p2Zoom);
        Press(p2_right, until: () => Reached(p2Mover, empP2_2));
        TurnButtonsTo(1);
        Press(p2_top, until: () => Reached(p2Mover, empP2_3));
        TurnButtonsTo(3);
        Press(p2_left, until: () => Reached(p2Mover, empP2_4));
        TurnButtonsTo(1);
        Press(p2_top, until: () => Reached(p2Mover, empP2_5));
        TurnButtonsTo(0);
        Press(p2_right, until: () => Reached(p2Mover, empP2_6));

        // Round to the levers by the viewer's left, as every walk here goes, so that each step's hint gets there in a few strokes.
        Orbit(120);
        Zoom(behindLeversZoom);
        Slide(leverB1, to: 0.5f);
        RunDrills();
        Zoom(behindLeversZoom);
        Slide(leverB1, to: 1);
        RunDrills();

        Zoom(behindLeversZoom);
        Hold(leverB2, to: 1, seconds: 2.3f);
        Slide(leverB3, to: 0.9f);
        Take(keyPickup);

        // The egg's view is reached through the bars from any side.
        Zoom(middleKeyZoom);
        Use(itemKey, on: keyPlace);
        Turn(keyPlaced, to: 1);
    }

    static bool Reached(Element mover, Element point) => Vector3.Distance(mover.gameObject.Position, point.gameObject.Position) < 0.001f;

    // Each pull of the lever past its mark turns the box on by one face.
    void TurnButtonsTo(int face)
    {
        for (int pulls = 0; pulls < 4 && boxButtons.currentHotspot != face; pulls++)
            Slide(leverMorvel, to: 0.9f);
    }

    // From the levers on round to the right drill's lever, past the door to the left drill's, and on round back to the levers.
    void RunDrills()
    {
        Zoom(lever2Zoom);
        Slide(leverDrill2, to: 0.9f);
        Orbit(0);
        Zoom(lever1Zoom);
        Slide(leverLeft, to: 0.9f);
    }
}
