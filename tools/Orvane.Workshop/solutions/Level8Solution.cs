using Orvane.Core;
using Orvane.Workshop.Pilot;
using static Orvane.Core.LevelBase8;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 8, as a player solves it: the four boxes in turn, each button pressed as it rises; the lens read over each casket; the
/// drums set in the plate's order; the wing nut spun until the keyhole is clear; the key.
/// </summary>
sealed class Level8Solution : Solution
{
    /// <summary>The lens's stop over each casket and the dial's stop at it: star, rhombus, triangle, square.</summary>
    static readonly (int Dial, int Lens)[] Readings = [(2, 3), (6, 1), (13, 2), (17, 0)];

    // The tubes box's pipes swing from the start until each stage is caught.
    protected override IEnumerable<Element> Loops => pipeDList.Concat(pipeTList);

    protected override void Script()
    {
        IgnoreLoops();

        Zoom(leverZoom);
        Slide(lever, to: 1);
        Press(button1);
        Aside(() =>
        {
            Zoom(leverZoom);
            Press(gem1);
            Dismiss();
        });

        Zoom(memoryZoom);
        foreach (var (a, b) in new[] { (domino1, domino11), (domino2, domino9), (domino3, domino10), (domino4, domino8), (domino5, domino6), (domino7, domino12) })
        {
            Press(a);
            Press(b);
        }
        Press(button2);

        Zoom(rotatorsBottomZoom);
        foreach (var dial in starRotatorList)
            Turn(dial, to: 0);
        foreach (var dial in complexRotatorList)
            Turn(dial, to: 0);
        Press(button3);

        Zoom(tubesZoom);
        foreach (var pipe in pipeDList)
            Catch(pipe);
        Press(button4);

        Orbit(0);
        Zoom(rotatorZoom);
        foreach (var (dial, lens) in Readings)
        {
            // The dial turns slowly, whatever the hand's speed: a long way round takes two strokes.
            if (dial / 19f - rotatorTop.current > 0.25f)
                Slide(rotatorTop, to: (rotatorTop.current + dial / 19f) / 2, within: 0.05f);
            Slide(rotatorTop, to: dial / 19f, within: 0.015f);
            Slide(magnifierGlass, to: lens / 3f, within: 0.05f);
            Wait(1);
        }

        Aside(() =>
        {
            // The back is a long way round from where the dial's view hands the camera back: the view is dragged round in two goes.
            Orbit(-100);
            Orbit(180);
            Press(gem2);
            Press(note);
            Dismiss();
            Orbit(0);
            Press(gem3);
        });

        Study(hintCombZoom);
        Zoom(combZoom);
        for (int i = 0; i < 4; i++)
            Spin(combLockList[i], to: Level8.DoorCombination[i] / 6f);
        Take(keyPickup);

        Zoom(keyButterflyZoom);
        while (!KeyLock.usable)
            Press(sliderMech);
        Use(itemKey, on: KeyLock);
        Turn(keySolved, to: 1);
    }

    /// <summary>Holds the finger over the catch button and taps as the stage's copper pipe comes in to meet the steel one.</summary>
    void Catch(Element pipe) => Gesture($"Catch({pipe.localName})", buttonPipesZoom.localName, () =>
    {
        Hand.Reach(AimAt(Target.Part(buttonPipesZoom)));
        for (float waited = 0; !(pipe.animationSpeed > 0 && pipe.current > 0.82f && pipe.current < 0.9f) && waited < 10; waited += Clock.Delta)
            Hand.Hold(Clock.Delta);
        Hand.Tap();
    });
}
