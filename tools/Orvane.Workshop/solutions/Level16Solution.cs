using static Orvane.Core.LevelBase16;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 16, as a player solves it: the first turret's rings from the chart on its own sleeve; the dial's lid for the second
/// chart, and its turret, which raises the feeder; the board's movers past the gate dial for the third chart, and its turret;
/// the feeder's shutters for the fourth, and its turret. Then the feeder's drawers, the four discs set on the door and turned
/// past each other's lugs, and the key.
/// </summary>
sealed class Level16Solution : Solution
{
    protected override void Script()
    {
        Orbit(60);
        Zoom(rotator1Zoom);
        SpinHome(r1_rList);
        Take(key1);

        Orbit(0);
        Orbit(-90);
        Zoom(rotatorSingleZoom);
        Turn(rotatorHint2, to: 0);
        Wait(1.2f);
        Study(rotatorSingleZoom);
        Orbit(-60);
        Zoom(rotator2Zoom);
        SpinHome(r2_rList);
        Wait(2);

        Orbit(0);
        Orbit(90);
        Zoom(slidersZoom);
        Turn(rotatorHint3, to: 0.5f);
        Trace(moverHint3_1, [.. new[] { 6, 7, 5, 4, 3, 1, 0 }.Select(p => empSliderList[p])], by: moverHint3Help_1);
        Trace(moverHint3_2, [.. new[] { 2, 1, 3, 4, 5, 7, 8 }.Select(p => empSliderList[p])], by: moverHint3Help_2);
        Wait(1);
        Study(slidersZoom);
        Orbit(120);
        Zoom(rotator3Zoom);
        SpinHome(r3_rList);
        Take(key2);

        Orbit(180);
        Zoom(sliders2TopZoom);
        Slide(feederDoor1, to: 1);
        Slide(feederDoor2, to: 1);
        Wait(1);
        Orbit(-120);
        Zoom(rotator4Zoom);
        // Its bottom ring shows the chart's arrow again half way round, which is nearer.
        Spin(r4_r1, to: 0);
        Spin(r4_r2, to: 0);
        Spin(r4_r3, to: 0.5f);
        Wait(1.5f);
        Take(key3);
        Aside(() =>
        {
            Orbit(-150);
            Press(gem2);
            Dismiss();
        });

        Orbit(180);
        Zoom(sliders2TopZoom);
        Slide(keySlider1, to: 1, by: keySliderHelp1);
        Slide(keySlider2, to: 1, by: keySliderHelp2);
        Take(keyInCage);
        Zoom(sliders2BottomZoom);
        Slide(keySlider3, to: 1, by: keySliderHelp4);
        Slide(keySlider4, to: 1, by: keySliderHelp3);
        Take(key4);
        Aside(() =>
        {
            Orbit(200);
            Press(gem1);
        });

        Orbit(90);
        Orbit(0);
        Aside(() =>
        {
            Press(letterZoom);
            Dismiss();
            Zoom(gem3CloseZoom);
            Slide(gemSlider1, to: 1);
            Slide(gemSlider2, to: 1);
            Press(gem3);
        });
        Zoom(gateZoom);
        Use(itemRotator1, on: rotPlace1);
        Use(itemRotator2, on: rotPlace2);
        Use(itemRotator3, on: rotPlace3);
        Use(itemRotator4, on: rotPlace4);
        // Three and two a quarter clockwise, then one and four a quarter back, each past a neighbour's lug that has moved away.
        Turn(rotPlaced3, to: 0.25f);
        Turn(rotPlaced2, to: 0.25f);
        Turn(rotPlaced1, to: 0.75f);
        Turn(rotPlaced4, to: 0.75f);
        Wait(1.5f);
        Use(itemKey, on: keyPlace);
        Turn(keySolved, to: 1);
    }

    /// <summary>Rolls each ring of a group round to its first face, the one its chart shows.</summary>
    void SpinHome(Orvane.Core.Element[] rings)
    {
        foreach (var ring in rings)
            Spin(ring, to: 0);
        Wait(1.5f);
    }
}
