namespace Orvane.Core;

/// <summary>
/// The epilogue: an egg in the last cage. Box 1's two buttons push its mover down its track and the upper casing rises off the egg;
/// box 2's turning box of direction buttons pushes the second mover along its spiral and the lower casing sinks away, and its
/// letters spell a code of the old letters' feathers. Lever B1 sets the ring's height, the two drills turn the four screws, lever B2
/// held at its end charges, lever B3 opens the key box. The key opens the door; the mechanisms run back by themselves and the egg
/// opens, part by part, until its last part has opened and the game is over.
/// </summary>
public partial class Level1001 : LevelBase1001
{
    public static bool clickerSliderSolved, boxClickerSliderSolved, screwsMidScrewed, screwsBotScrewed, keyDoorOpened;

    /// <summary>The faces of the turning button box, and the divisions of lever B1's three heights.</summary>
    public static int numHotspot5 = 4, numHotspot3 = 2;

    /// <summary>Lever B2's charge, 0 to 1.</summary>
    public static float strenght;

    /// <summary>The egg's stages reached, in the order of <see cref="processEgg"/>'s table.</summary>
    public static bool[] eggPart = new bool[6];

    /// <summary>The pause between the egg's stages: how long it has run, and whether it runs.</summary>
    public static float timeElapsed;
    public static bool waitTime;

    /// <summary>The egg's casings whose holders have done their work, 0 to 2.</summary>
    public static int casesSolved;

    /// <summary>The door has opened: the mechanisms run back and the egg opens; no puzzle answers any more.</summary>
    public static bool rewind;

    /// <summary>The pause after a box is solved, while the view shows the casing that moves.</summary>
    public static float timeCount;
    public static bool startTime;

    public static RewindState rewindState = RewindState.Holders;

    /// <summary>The step of the screws' run back, 1 to 3.</summary>
    public static int screwState = 1;

    public enum RewindState { Holders, Drills, Screws, Casings }

    public static void init()
    {
        initBase();
        initLevel();
        cageBaseRotationInit(baseRotation, CageRotationBase);

        keyPickup.area = keyPickupZoom;
        keyPickup.take = itemKey;
        keyPickupZoom.usable = false;
        keyPlaced.visible = false;
        foreach (var ray in eggRayList)
            ray.visible = false;

        initBoxes();

        leverB1.area = leverB1Area;
        leverB2.area = leverB2Area;
        leverB3.area = leverB3Area;
        leverB1.usable = leverB2.usable = leverB3.usable = false;
        green3.visible = green2.visible = green1.visible = false;
        hotspotClampUniform(leverB1, numHotspot3, 1);
        leverB1.current = leverB1.commited = 0;
        foreach (var lever in leverBList)
            useVibration(lever, 10);
        foreach (var marker in greenMarkerList)
            marker.visible = false;

        eggPart = new bool[6];
        foreach (var part in eggParts)
            part.visible = false;
        initEgg();

        clickerSliderSolved = boxClickerSliderSolved = screwsMidScrewed = screwsBotScrewed = keyDoorOpened = false;
        strenght = 0;
        timeElapsed = 0;
        waitTime = false;
        casesSolved = 0;
        rewind = false;
        timeCount = 0;
        startTime = false;
        rewindState = RewindState.Holders;
        screwState = 1;
        keyBoxZoom.usable = false;

        registerZoomArea(p1Zoom, camP1);
        registerZoomArea(p2Zoom, camP2);
        registerZoomArea(null, camAction1);
        registerZoomArea(null, camAction2);
        registerZoomArea(lever1Zoom, camLeverDrillLever1);
        registerZoomArea(lever2Zoom, camLeverDrillLever2);
        registerZoomArea(behindLeversZoom, camLevers);
        registerZoomArea(keyBoxZoom, camKeyBox);
        registerZoomArea(middleKeyZoom, camEggCloseup);
        registerZoomArea(null, camCinematic);
        useVibration(keyPlaced, 10);
    }

    /// <summary>The egg's opening parts, hidden until the closed egg gives way to them.</summary>
    static Element[] eggParts =>
        [egg2_1, egg2_2, egg3_1, egg3_2, egg4_1, egg4_2, egg5_1, egg5_2, egg6_1, egg6_2, egg7_1, egg7_2, egg7_3, egg8_1, egg8_2];

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        if (rewind)
        {
            processRewind(type);
            processEgg(type);
        }
        else
        {
            processLevers(type);
            processClickerSlider(type);
            processBoxClickerSlider(type);
            processHolders(type);
            processDrills(type);
            processCageDoor(type);
        }
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        if (type == InteractionEvent.Update)
            updateProgress();
        setCurrentPuzzle();
    }

    static void updateProgress()
    {
        // Both box views stay shut while the view shows the casing that a solved box has set moving.
        if (startTime && timeCount < 2)
        {
            p1Zoom.usable = p2Zoom.usable = false;
            timeCount += Clock.Delta;
        }
        else if (timeCount >= 2)
        {
            timeCount = 0;
            p1Zoom.usable = p2Zoom.usable = true;
            startTime = false;
        }
        if (!screwsMidScrewed && screw1.current == 1 && screw4.current == 1)
            screwsMidScrewed = true;
        if (!screwsBotScrewed && screw2.current == 1 && screw3.current == 1)
            screwsBotScrewed = true;
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(clickerSliderSolved, boxClickerSliderSolved, screwsMidScrewed, screwsBotScrewed, keyDoorOpened);

    /// <summary>Plays a clip once: from where the part stands, or from its start, and again only when <paramref name="repeatable"/>.</summary>
    static bool play(Element element, int clip, float speed, bool fromStart = false, bool repeatable = false, int toHotspot = -1) =>
        playAnimation(element, clip, speed, resetCurrent: fromStart, ignoreWithSameParams: !repeatable, animateToHotspot: toHotspot);

    static bool ended(Element element) => animationEnded == element;
}
