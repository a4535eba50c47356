namespace Orvane.Core;

/// <summary>
/// Level 16: the observatory. Four groups of three star rings stand on the cage; each group turned to its answer locks and opens
/// what it guards: groups 1, 3 and 4 the holders of three gate discs, group 2 the bird feeder, whose two pairs of key sliders open
/// a drawer with the cage key and one with the fourth disc. The discs set on the gate turn in quarters and block each other by
/// their lugs and arms; at their answer the gate's centre doors open on the key hole. A single dial opens one clue panel; on a
/// small board two movers pass a gate dial to their goals and open the other. Two gem sliders pushed home open a secret door.
/// </summary>
public partial class Level16 : LevelBase16
{
    public static bool rotator1Solved, rotator2Solved, rotator3Solved, rotator4Solved;

    /// <summary>Positions of a ring and of the two hint dials, and of a gate disc.</summary>
    public const int numHotspots8 = 8, numHotspots4 = 4;

    public const float rotationSpeedRotator = 1.2f;

    public static readonly int[] startingPosRotator1 = [1, 2, 3], startingPosRotator2 = [2, 1, 5],
        startingPosRotator3 = [1, 3, 7], startingPosRotator4 = [3, 1, 5];

    /// <summary>
    /// The ring positions each group accepts, ring by ring: every group is right at 0, 0, 0, and a few rings carry face 0's
    /// picture again on other faces.
    /// </summary>
    public static readonly int[][][] ringAnswers =
    [
        [[0, 3], [0, 3, 5], [0]],
        [[0], [0], [0]],
        [[0], [0], [0]],
        [[0, 6], [0, 5], [0, 2, 4, 6]],
    ];

    /// <summary>The gate discs' answer, by disc 1 to 4: where the lugs of each row face each other.</summary>
    public static readonly int[] discAnswer = [3, 1, 1, 3];

    /// <summary>Where the hint dials let through: the slot lies along the board's line at 0 and at half a turn.</summary>
    public static readonly int[] hintDialOpen = [0, 4];

    public static int iMover1Point, iMover1Line, iMover1Closest, iMover2Point, iMover2Line, iMover2Closest;

    /// <summary>Points held on the hint board: [0] the gate point (4 while shut, -1 while open), [1] and [2] the movers' closest points.</summary>
    public static int[] box4Layout = [];

    /// <summary>For each board point, the lines that meet there; for each line, its two ends.</summary>
    public static int[][] box4Lines = [], box4Points = [];

    /// <summary>The hint board's lines, each by its two end points: a chain 0-1-3-4-5-7-8, with a siding 1-2 and a siding 7-6.</summary>
    public static readonly int[][] boardLines = [[0, 1], [1, 2], [1, 3], [3, 4], [4, 5], [5, 7], [6, 7], [7, 8]];

    /// <summary>For each point of the hint board, the lines that meet there, in the order that breaks ties.</summary>
    public static readonly int[][] boardPointLines = [[0], [0, 1, 2], [1], [2, 3], [3, 4], [4, 5], [6], [5, 6, 7], [7]];

    /// <summary>The gate point of the hint board, in the middle of its dial.</summary>
    public const int GatePoint = 4;

    /// <summary>Where the movers start, and the goals that open the panel: mover 1 from point 6 to 0, mover 2 from 2 to 8.</summary>
    public const int Mover1Start = 6, Mover2Start = 2, Mover1Goal = 0, Mover2Goal = 8;

    /// <summary>How fast a released mover glides to its point, in units a second.</summary>
    const float MoverGlide = 0.15f;

    // The door's parts, made once a play so that no frame allocates them.
    static Element[] gateParts = [], lockers = [];
    static Element[][] groups = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        Element[] discs = [key1, key2, key3, key4];
        for (int i = 0; i < discs.Length; i++)
        {
            discs[i].usable = false;
            discs[i].take = itemRotatorList[i];
        }
        key4.area = keyPickup2;
        keyInCage.usable = false;
        keyInCage.take = itemKey;
        keyInCage.area = keyPickup;

        foreach (var placed in rotPlacedList)
            placed.visible = false;
        keySolved.visible = false;
        rotator1Solved = rotator2Solved = rotator3Solved = rotator4Solved = false;
        Array.Clear(discStops);

        groups = [r1_rList, r2_rList, r3_rList, r4_rList];
        int[][] starts = [startingPosRotator1, startingPosRotator2, startingPosRotator3, startingPosRotator4];
        for (int g = 0; g < groups.Length; g++)
        {
            for (int i = 0; i < groups[g].Length; i++)
            {
                var ring = groups[g][i];
                ring.dragType = DragType.Circular;
                hotspotRepeatUniform(ring, numHotspots8, 1);
                ring.current = ring.commited = starts[g][i] / (float)numHotspots8;
            }
        }
        foreach (var placed in rotPlacedList)
            hotspotRepeatUniform(placed, numHotspots4, 1);

        rotatorHint2.dragType = DragType.Circular;
        hotspotRepeatUniform(rotatorHint2, numHotspots8, 1);
        rotatorHint2.current = rotatorHint2.commited = 2f / numHotspots8;

        (iMover1Point, iMover1Line, iMover1Closest) = (Mover1Start, -1, Mover1Start);
        (iMover2Point, iMover2Line, iMover2Closest) = (Mover2Start, -1, Mover2Start);

        rotatorHint3.dragType = DragType.Circular;
        hotspotRepeatUniform(rotatorHint3, numHotspots8, 1);
        rotatorHint3.current = rotatorHint3.commited = 3f / numHotspots8;
        moverHint3_1.area = moverHint3Help_1;
        moverHint3_2.area = moverHint3Help_2;

        box4Layout = [GatePoint, iMover1Point, iMover2Point];
        box4Points = boardLines;
        box4Lines = boardPointLines;

        gemSlider1.area = gemSliderHelp1;
        gemSlider2.area = gemSliderHelp2;
        gem3.area = gem1Zoom3;
        gem3.usable = gem1Zoom3.usable = false;

        registerZoomArea(rotator1Zoom, camRotator1);
        registerZoomArea(rotator2Zoom, camRotator2);
        registerZoomArea(rotator3Zoom, camRotator3);
        registerZoomArea(rotator4Zoom, camRotator4);
        registerZoomArea(gateZoom, camGate);
        registerZoomArea(null, camSlider2Help);
        registerZoomArea(sliders2Zoom, camSliders2);
        registerZoomArea(sliders2TopZoom, camSlider2Top);
        registerZoomArea(sliders2BottomZoom, camSlider2Bottom);
        registerZoomArea(rotatorSingleZoom, camRotatorSingle);
        registerZoomArea(slidersZoom, camSliders);
        registerZoomArea(gem3CloseZoom, camGem3);
        registerZoomArea(null, camWholeCage);
        registerZoomArea(null, camKey);

        sliders2BottomZoom.usable = sliders2TopZoom.usable = keyPlace.usable = false;

        // A ring ticks at each of its eight positions.
        foreach (var group in groups)
        {
            foreach (var ring in group)
                useVibration(ring, numHotspots8);
        }
        useVibration(rotatorHint2, numHotspots8);

        gateParts = [gate];
        lockers = [lockerTop, lockerBottom];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processItems(type);
        processBoxes(type);
        processRotators(type);
        processSecretDoor(type);
        processGems(type, gemList);
        processNote(type, note, letterZoom);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        processCageDoorKey(keySolved, itemKey, gateParts, keyPlace, type, lockers, camWholeCage, -1.8f, 0.95f, false);
        setCurrentPuzzle();
    }

    /// <summary>Any disc item dropped on a free place of the gate shows that place's own disc there.</summary>
    static void processItems(InteractionEvent type)
    {
        if (type != InteractionEvent.Up || selectedItem is not { } item || Array.IndexOf(itemRotatorList, item) < 0)
            return;
        for (int i = 0; i < rotPlaceList.Length; i++)
        {
            if (!rotPlaceList[i].hit)
                continue;
            rotPlaceList[i].usable = false;
            setVisible(rotPlacedList[i], true, true);
            removeSelectedItem();
        }
    }

    /// <summary>Each group of three rings, turned by a sideways drag, locks and opens what it guards once it stands at its answer.</summary>
    static void processRotators(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            for (int g = 0; g < groups.Length; g++)
            {
                if (groupSolved(g))
                    continue;
                foreach (var ring in groups[g])
                {
                    if (ring.focused)
                        spinRelative(ring, -(rotationSpeedRotator * changeRelative.X), type);
                }
            }
            return;
        }
        if (type != InteractionEvent.Update)
            return;
        for (int g = 0; g < groups.Length; g++)
        {
            if (groupSolved(g) || !ringsAtAnswer(groups[g], ringAnswers[g]))
                continue;
            foreach (var ring in groups[g])
                ring.usable = false;
            switch (g)
            {
                case 0:
                    rotator1Solved = true;
                    playAnimation(key1Holder, 0, 1);
                    key1.usable = true;
                    break;
                case 1:
                    rotator2Solved = true;
                    playAnimation(birdFeeder, 0, 1);
                    Game.switchZoomCamera(camSlider2Help, -1, -1);
                    sliders2Zoom.usable = false;
                    sliders2BottomZoom.usable = sliders2TopZoom.usable = true;
                    break;
                case 2:
                    rotator3Solved = true;
                    playAnimation(key3Holder, 0, 1);
                    key2.usable = true;
                    break;
                default:
                    rotator4Solved = true;
                    playAnimation(key4Holder, 0, 1);
                    key3.usable = true;
                    break;
            }
        }
    }

    static bool groupSolved(int group) => group switch
    {
        0 => rotator1Solved,
        1 => rotator2Solved,
        2 => rotator3Solved,
        _ => rotator4Solved,
    };

    static bool ringsAtAnswer(Element[] rings, int[][] accepted)
    {
        for (int i = 0; i < rings.Length; i++)
        {
            if (Array.IndexOf(accepted[i], rings[i].commitedHotspot) < 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A gate disc that would turn into a quarter swept by its neighbour's lug is held at that quarter's edge: each row lists the
    /// disc, the quarter it may not enter (an open interval), and the neighbour and position that shut it.
    /// </summary>
    static readonly (int Disc, float From, float To, int Neighbour, int At)[] discBlocks =
    [
        (3, 0.75f, 1, 1, 0),
        (3, 0, 0.25f, 4, 3),
        (1, 0.5f, 0.75f, 2, 1),
        (1, 0.75f, 1, 3, 0),
        (2, 0, 0.25f, 1, 3),
        (2, 0.75f, 1, 4, 0),
        (4, 0.75f, 1, 2, 0),
        (4, 0.5f, 0.75f, 3, 1),
    ];

    /// <summary>The order in which the discs take a drag.</summary>
    static readonly int[] discOrder = [3, 1, 2, 4];

    static Element disc(int number) => rotPlacedList[number - 1];

    /// <summary>Whether a disc at this value is kept out of it by a placed neighbour.</summary>
    public static bool discBlocked(int number, float value) => discBlocker(number, value) > 0;

    /// <summary>The placed neighbour whose lug keeps a disc out of this value, or 0 when none does.</summary>
    static int discBlocker(int number, float value)
    {
        foreach (var (turned, from, to, neighbour, at) in discBlocks)
        {
            if (turned == number && value > from && value < to && disc(neighbour).visible && disc(neighbour).currentHotspot == at)
                return neighbour;
        }
        return 0;
    }

    /// <summary>
    /// For each gate disc by number, the neighbour whose lug last held it back while dragged, when, and which way the finger pushed
    /// it (+1 where its value would rise), kept until any disc turns: the cage shows that lug pressed on and the disc giving
    /// against it. Play never reads it.
    /// </summary>
    public static readonly (int By, float At, int Way)[] discStops = new (int, float, int)[5];

    static void processBoxes(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
            dragBoxes(type);
        else if (type == InteractionEvent.Update)
            updateBoxes();
    }

    static void dragBoxes(InteractionEvent type)
    {
        foreach (int number in discOrder)
        {
            var placed = disc(number);
            if (!placed.focused || !placed.visible)
                continue;
            float before = placed.current;
            float step = spinRotate(placed, -1, type, 0, float.PositiveInfinity, 0.05f);
            // The record of a stop stands until a disc turns again, so that the cage can keep showing it to a slow eye.
            if (discBlocker(number, placed.current) is var by and > 0)
            {
                placed.current = before;
                Array.Clear(discStops);
                discStops[number] = (by, Clock.Now, MathF.Sign(step));
            }
            else if (placed.current != before)
            {
                Array.Clear(discStops);
            }
        }

        if (type == InteractionEvent.DragEnd && rotPlaced1.usable && discsAtAnswer())
        {
            playAnimation(doorCenter1, 0, 2);
            playAnimation(doorCenter2, 0, 2);
            foreach (var placed in rotPlacedList)
                placed.usable = false;
            // The last turn may have ended against a lug; the discs now stand done, and nothing holds them back.
            Array.Clear(discStops);
            keyPlace.usable = true;
            changeCameraForZoomArea(gateZoom, camKey);
            Game.switchZoomCamera(camKey, -1, -1);
        }

        if (feederDoor1.focused)
            dragRelative(feederDoor1, changeRelative.Y * -15, type, 0, 1);
        if (feederDoor2.focused)
            dragRelative(feederDoor2, changeRelative.Y * 15, type, 0, 1);

        // The help areas numbered 3 and 4 drive the sliders numbered 4 and 3.
        dragKeySlider(keySliderHelp1, keySlider1, -15, type);
        dragKeySlider(keySliderHelp2, keySlider2, 15, type);
        dragKeySlider(keySliderHelp3, keySlider4, 15, type);
        dragKeySlider(keySliderHelp4, keySlider3, -15, type);

        if (rotatorHint2.focused)
            spinRotate(rotatorHint2, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity);
        if (rotatorHint3.focused)
            spinRotate(rotatorHint3, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity);

        if (moverHint3_1.focused && !(iMover1Point == GatePoint && !hintGateOpen))
        {
            iMover1Closest = dragAlongFork(empSliderList, moverHint3_1, box4Lines, box4Points, box4Layout, ref iMover1Point, ref iMover1Line, 0.001f);
            box4Layout[1] = iMover1Closest;
            Game.syncToDraggedSoundElements(moverHint3_1, moverHint3_1.gameObject.Position, 0.01f);
        }
        if (moverHint3_2.focused && !(iMover2Point == GatePoint && !hintGateOpen))
        {
            iMover2Closest = dragAlongFork(empSliderList, moverHint3_2, box4Lines, box4Points, box4Layout, ref iMover2Point, ref iMover2Line, 0.001f);
            box4Layout[2] = iMover2Closest;
            Game.syncToDraggedSoundElements(moverHint3_2, moverHint3_2.gameObject.Position, 0.01f);
        }
    }

    static bool discsAtAnswer()
    {
        for (int i = 0; i < rotPlacedList.Length; i++)
        {
            if (rotPlacedList[i].currentHotspot != discAnswer[i])
                return false;
        }
        return true;
    }

    /// <summary>A key slider runs on to its end once let go past 0.8, and its area takes no more touches.</summary>
    static void dragKeySlider(Element help, Element slider, float factor, InteractionEvent type)
    {
        if (!help.focused)
            return;
        dragRelative(slider, changeRelative.X * factor, type, 0, 1);
        if (slider.commited > 0.8f)
        {
            playAnimation(slider, 0, 1, resetCurrent: false);
            help.usable = false;
        }
    }

    static bool hintGateOpen => Array.IndexOf(hintDialOpen, rotatorHint3.commitedHotspot) >= 0;

    static void updateBoxes()
    {
        if (keyDoor.animationState == AnimationState.Stopped && !keySliderHelp1.focused && !keySliderHelp2.focused
            && keySlider1.current > 0.9f && keySlider2.current > 0.9f)
        {
            playAnimation(keyDoor, 0, 2);
            keyInCage.usable = true;
        }
        if (keyDoor2.animationState == AnimationState.Stopped && !keySliderHelp3.focused && !keySliderHelp4.focused
            && keySlider3.current > 0.9f && keySlider4.current > 0.9f)
        {
            playAnimation(keyDoor2, 0, 2);
            key4.usable = true;
        }
        if (Array.IndexOf(hintDialOpen, rotatorHint2.commitedHotspot) >= 0)
            playAnimation(gateHint2, 0, 1.5f);

        box4Layout[0] = hintGateOpen ? -1 : GatePoint;
        if (!moverHint3_1.focused)
            PointNetwork.glide(empSliderList, moverHint3_1, iMover1Closest, MoverGlide, ref iMover1Point, ref iMover1Line);
        if (!moverHint3_2.focused)
            PointNetwork.glide(empSliderList, moverHint3_2, iMover2Closest, MoverGlide, ref iMover2Point, ref iMover2Line);
        if (iMover1Point == Mover1Goal && iMover2Point == Mover2Goal)
            playAnimation(gateHint3, 0, 2);
    }

    /// <summary>Two gem sliders, each pushed home, open the secret door over the third gem.</summary>
    static void processSecretDoor(InteractionEvent type)
    {
        if (type is not (InteractionEvent.Drag or InteractionEvent.DragEnd))
            return;
        if (gemSlider1.focused)
            dragSnapToEnd(type, gemSlider1, changeRelative.Y * -15, 0.8f, true, true, 0, 1);
        if (gemSlider2.focused)
            dragSnapToEnd(type, gemSlider2, changeRelative.Y * -15, 0.8f, true, true, 0, 1);
        if (gemSlider1.commited > 0.8f && gemSlider2.commited > 0.8f)
        {
            playAnimation(secretDoor, 0, 2);
            gem3.usable = gem1Zoom3.usable = true;
        }
    }

    /// <summary>
    /// The point-network mover of the hint board: the pointer's sideways and upward movement, scaled by the mover's distance from
    /// the camera, moves it in the board's plane, where screen right is the board's -y and up its +z.
    /// </summary>
    public static int dragAlongFork(Element[] grid, Element slider, int[][] lines, int[][] points, int[] layout, ref int iPoint,
        ref int iLine, float turnRadius)
    {
        float distance = Camera.Main is { } camera ? Vector3.Distance(camera.Owner.Position, slider.gameObject.Position) : 1;
        var movement = new Vector3(0, -changeRelative.X, changeRelative.Y) * 4 * distance;
        return PointNetwork.dragAlongFork(grid, slider, lines, points, layout, movement, ref iPoint, ref iLine, turnRadius,
            time: 0.157f, local: true);
    }

    static void setCurrentPuzzle() => Game.currentPuzzle = leadingSolved(rotator1Solved, rotator2Solved, rotator3Solved, rotator4Solved);
}
