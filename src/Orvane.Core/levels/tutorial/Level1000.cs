namespace Orvane.Core;

/// <summary>
/// The tutorial: a door button uncovers the key hole, a slider opens the box with the key, and the key in the lock opens the door.
/// Its guided steps live in the other parts of the class.
/// </summary>
public partial class Level1000 : LevelBase1000
{
    /// <summary>How far along its slot the knob must be pushed to open the box; let go short of it, the knob runs back.</summary>
    public const float SliderOpens = 0.85f;

    // The door key's turned parts, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        cageBaseRotationInit(baseRotation, CageRotationBase);
        initDoors();
        initBox();
        initTutorial();
        useVibration(keySolved, 10);
        keyTurnedParts = [Doors];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        processCageDoorKey(keySolved, itemKey, keyTurnedParts, keyPlace, type, null, camWholeCage, -1.8f, 0.95f, false);
        processDoors(type);
        processBox(type);
        if (type == InteractionEvent.Update)
            processGuide();
    }

    static void initDoors()
    {
        registerZoomArea(null, camWholeCage);
        registerZoomArea(keyHoleZoom, camButton);
        keySolved.visible = false;
        roPos1.visible = false;
        roPos2.visible = false;
        keyPlace.usable = false;
        buttonKeyHole.area = keyClick;
    }

    static void initBox()
    {
        registerZoomArea(boxZoom, camBox);
        sliderSmall.area = slider;
        useVibration(sliderSmall, 10);
        keyPickup.usable = false;
        keyPickup.take = itemKey;
    }

    /// <summary>The button, then the cover sliding off the key hole; only then does the lock take the key.</summary>
    static void processDoors(InteractionEvent type)
    {
        // A proxied element keeps its flags once it is unusable, so the press is taken once.
        if (type == InteractionEvent.Up && buttonKeyHole.hit && buttonKeyHole.usable)
        {
            buttonKeyHole.usable = false;
            playAnimation(buttonKeyHole, 0, 5, resetCurrent: true);
            // The camera stays; the next zoom into the doors shows the lock and the key together.
            changeCameraForZoomArea(keyHoleZoom, camKey);
        }
        else if (type == InteractionEvent.Animation && animationEnded == buttonKeyHole)
        {
            playAnimation(keyHole, 0, 2, resetCurrent: true);
        }
        else if (type == InteractionEvent.Animation && animationEnded == keyHole)
        {
            keyPlace.usable = true;
        }
    }

    /// <summary>The slider: pushed past <see cref="SliderOpens"/> it opens the box; let go short of that it runs back to 0 first.</summary>
    static void processBox(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && sliderSmall.focused)
        {
            dragRelative(sliderSmall, -6 * changeRelative.X, type, 0, 1);
            if (type == InteractionEvent.DragEnd && sliderSmall.current <= SliderOpens)
            {
                sliderSmall.usable = false;
                playAnimation(sliderSmall, 0, -5, resetCurrent: false, ignoreWithSameParams: false);
            }
            Game.syncToDraggedSoundElements(sliderSmall, sliderSmall.gameObject.Position, 0.01f);
        }
        else if (type == InteractionEvent.Animation && animationEnded == sliderSmall && sliderSmall.current == 0)
        {
            sliderSmall.usable = true;
        }
        else if (type == InteractionEvent.Update)
        {
            if (sliderSmall.current > SliderOpens)
            {
                sliderSmall.usable = sliderSmall.focused = false;
                playAnimation(sliderSmall, 0, 5, resetCurrent: false, ignoreWithSameParams: false);
                keyPickup.usable = true;
            }
            foreach (var part in smallList)
                part.current = sliderSmall.current;
        }
    }

    /// <summary>The guide, by the saved play mode: in the room once the camera has flown in, in AR once the cage stands.</summary>
    static void processGuide()
    {
        switch (Game.gameMode)
        {
            case GameMode.AR when Game.currentSetupState == SetupState.SetupDone:
                processTutorialAR();
                break;
            case GameMode.AR:
                hideGuide();
                break;
            case GameMode.Normal when !Game.isCamInIntroMode():
                processTutorial();
                break;
        }
    }
}
