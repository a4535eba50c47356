using static Orvane.Core.LevelBase2;

namespace Orvane.Workshop.Solutions;

/// <summary>Level 2, as a player solves it: the picture made whole, the spheres on their signs, the lab, the rings, the key.</summary>
sealed class Level2Solution : Solution
{
    protected override void Script()
    {
        // The drums start on 4, 6, 5 and 2: the first three are brought to the last one's stop.
        Zoom(puzzleZoom);
        foreach (var drum in new[] { ImageRotator1, ImageRotator2, ImageRotator3 })
            Spin(drum, to: 2 / 8f);
        Take(HalfCircle1);

        Zoom(draggerZoom);
        for (int i = 0; i < 3; i++)
            Slide(SphereList[i], to: Orvane.Core.Level2.sphereCorrectPositions[i] / 6f);
        Take(HalfCircle2);
        Aside(() =>
        {
            Press(note);
            Dismiss();
        });

        Zoom(topZoom);
        Use(itemCircle1, on: HalfCircleSlot1);
        Use(itemCircle2, on: HalfCircleSlot2);
        // The rings start on 2, 5 and 7: each goes round until its pointer meets the frame's mark at the top.
        Turn(circle1, to: 4 / 8f);
        Turn(circle2, to: 4 / 8f);
        Turn(circle3, to: 4 / 8f);
        Press(buttonTop);
        Take(keyPickup);

        // The gems, round the back, before the cage opens.
        Aside(() =>
        {
            Orbit(180);
            Press(gem1);
            Dismiss();
            Press(gem2);
            Orbit(120);
            Press(gem3);
        });

        Zoom(keyZoom);
        Use(itemKey, on: SpecialLock);
        // The key lay on a drawing of its bow with each bit a quarter further round: the bits are set as it shows.
        Study(topZoom);
        Zoom(keyZoom);
        Turn(keypart2, to: 0.25f);
        Turn(keypart3, to: 0.5f);
        Turn(keypart4, to: 0.75f);
        Turn(SpecialKey, to: 1);
    }
}
