using static Orvane.Core.LevelBase;

namespace Orvane.Core;

/// <summary>Each frame: the player's touch becomes events for the level script, the camera moves, and the elements step.</summary>
public sealed partial class Game
{
    const int MaxHits = 100;

    public static bool TARVIK_MODE;
    public static readonly RayHit[] sharedHits = new RayHit[MaxHits];
    public static readonly RaycastHitComparer raycastHitComparer = new();

    // The counter's texts, made once, so that showing the count allocates nothing.
    static readonly string[] gemCounts = ["0/3", "1/3", "2/3", "3/3"];

    public static bool isDraggingItem() => selectedItem is not null;

    protected override void OnUpdate()
    {
        if (level is null)
            return;

        promptForRating();
        if (sceneCamera is { } camera)
            Audio.update(camera.Owner.Position, camera.Owner.Rotation);
        rotateSoundtrack();
        Services.update();
        if (PlayerSave.current is { } save)
            save.playTime += Clock.Delta;
        showGemCount();
        if (fadeScreenRefrence is not null)
            fadeScreenRefrence.fadingPaused = gameMode == GameMode.AR && !HollinAR.IsCameraReady();

        gameUpdate(out var fingerState, out var fingerScreenPosition, out bool guiConsumesEvents);

        bool hintPlays = WalkthroughSystem.isPlaying();
        bool showHud = !TARVIK_MODE && !hintPlays && !hideHud && !isAnyMenuOpen();
        setActive(arModeScreenRefrence, showHud && gameMode == GameMode.AR);
        setActive(normalModeScreenRefrence, showHud && gameMode == GameMode.Normal);
        foreach (var slot in inventorySlots)
            slot.Owner.Active = !isAnyMenuOpen() || hintPlays;

        bool showRoom = gameMode == GameMode.Normal || (gameMode == GameMode.AR && hintPlays);
        if (sceneCamera is not null)
            sceneCamera.Background = showRoom ? CameraBackground.Sky : CameraBackground.SolidColour;
        setActive(currentEnvironment, showRoom);

        if (cameraZoomed && currentZoomCamera is { } zoom)
            (zoomCameraTargetPosition, zoomCameraTargetRotation) = (zoom.gameObject.Position, zoom.gameObject.Rotation);
        if (gameMode == GameMode.AR)
            updateArPlacement(level.processEvent);
        if (sceneCamera is not null)
            rememberCageFromCamera(sceneCamera.Owner);

        WalkthroughSystem.update(this, sceneCamera?.Owner, inventory, selectedItem?.itemId ?? -1, fingerState, fingerScreenPosition,
            guiConsumesEvents);
        drawShownIcons();
    }

    /// <summary>Holds the horizontal field of view at 40 degrees, whatever the shape of the screen.</summary>
    protected override void OnLateUpdate()
    {
        drawShownIcons();
        drawNextIcon();
        if (gameMode == GameMode.Normal && !TARVIK_MODE && sceneCamera is { } camera)
            camera.FieldOfView = 2 * MathF.Atan(0.36397022f / (Stage.Width / (float)Stage.Height)) * Maths.RadiansToDegrees;
    }

    /// <summary>The core step: input, events, camera and elements. Its outputs go to the hint recorder and player.</summary>
    void gameUpdate(out FingerState fingerState, out Vector2 fingerScreenPosition, out bool guiConsumesEvents)
    {
        (fingerState, fingerScreenPosition, guiConsumesEvents) = (FingerState.None, Vector2.Zero, true);
        setActive(pointer?.Owner, false);
        foreach (var icon in items2d)
            setActive(icon?.Owner, false);
        setActive(heldItemShade?.Owner, false);
        setActive(heldItemPin?.Owner, false);
        poseInventory();
        slideInventoryBar();

        var (p, down, up, moving, pinchIn, back, cancelled) = readTouches();
        poseRefusedDrop(down);
        poseDragSign(down);
        if (down)
            fingerState = FingerState.Down;
        else if (up)
            fingerState = FingerState.Up;
        else if (moving)
            fingerState = FingerState.Moving;

        pointerPosition = new(p.X, p.Y);
        pointerPositionRelative = pointerPosition / Stage.Size;
        pointerPressed = down || moving || up;
        bool inputAllowed = pointerPressed && !WalkthroughSystem.isPlaying()
            && (colliderScreenBlocker is null || colliderScreenBlocker.fadeTimer == 0);

        Element? itemUnder = null, touched = null, areaBehind = null;
        Vector3 touchedPoint = default;
        partOutOfUseUnder = null;
        if (Canvas.GraphicAt(pointerPosition) is null && inputAllowed && !levelCompleted && !isAnyMenuOpen() && sceneCamera is not null)
        {
            (guiConsumesEvents, fingerScreenPosition) = (false, pointerPositionRelative);
            (itemUnder, touched, touchedPoint, areaBehind) = castIntoCage(sceneCamera!, pointerPosition);
        }

        if (down)
        {
            // A drag that ended without its DragEnd must not leave its grab behind for this one.
            resetDragState();
            if (touched is not null)
                pointerDownPositionWorldSpace = touchedPoint;
            if (itemUnder is null)
                markTouched(touched, focus: true);
            selectedItem = itemUnder;
            tapBehind = itemUnder is null ? areaBehind : null;
            pressForDragSign(itemUnder is null ? touched : null, pointerPosition);
            if (itemUnder is null)
                rememberCage();
            pointerStartPositionRelative = pointerPositionRelative;
        }

        if (!inputAllowed)
        {
            foreach (var element in registered)
                element.focused = false;
        }

        if (moving)
        {
            changeInPixels = new(p.X - pointerPositionLast.X, p.Y - pointerPositionLast.Y);
            changeRelative = relativeChange(changeInPixels);
            level!.processEvent(InteractionEvent.Drag);
            if (selectedItem is { } held && (uint)held.itemId < items2d.Length && items2d[held.itemId] is { } icon)
            {
                icon.Owner.Active = true;
                hangHeldIcon(icon, pointerPosition);
            }
            if (itemUnder is not null)
            {
                foreach (var element in registered)
                    element.hit = false;
            }
            else
            {
                markTouched(touched, focus: false);
            }
            if (mayOrbit())
                orbitInput(changeRelative);
        }

        // With both the unzoom button hidden and taps shut off, a guided step is waiting for one thing: it must not be left.
        bool mayLeaveZoom = !(cameraRestrictions.noBack && cameraRestrictions.noZoom);
        // A back key that closed a screen over the level has done its step back.
        back = back && !isAnyMenuOpen() && !AndroidBackButton.tookThisFrame();
        if ((pinchIn || back) && cameraZoomed && mayLeaveZoom)
            UnzoomCamera();

        pointerPositionLast = p;
        cameraMotion();
        stepElements(level!.processEvent, Clock.Delta, Clock.Now - startTimestamp);

        if (up)
        {
            var dropped = selectedItem;
            if (dropped is not null)
                rememberCage();
            level.processEvent(InteractionEvent.DragEnd);
            level.processEvent(InteractionEvent.Up);
            for (int i = 0; i < elementCount; i++)
            {
                var element = elements[i];
                if (element.focused && element.take is { } item)
                    takeItem(element, item, emptyHanded: true, playSound: true);
            }
            tapZoomArea();
            if (dropped is not null && dropDidNothing(dropped))
                refuseDrop(dropped);
            else if (dropped is null)
                offerDragSign();
            selectedItem = null;
        }
        else if (cancelled)
        {
            // A lost focus or a second finger is no release, and the script is sent neither DragEnd nor Up: nothing is tapped,
            // taken or placed, and the item goes back to its slot. What the drag left behind goes when the next finger comes down.
            foreach (var element in registered)
                element.focused = element.hit = false;
            selectedItem = null;
        }

        level.processEvent(InteractionEvent.Update);
        updateDraggedSoundElements();
        playCameraMoveSound();
    }

    (Vector3 Position, bool Down, bool Up, bool Moving, bool PinchIn, bool Back, bool Cancelled) readTouches()
    {
        var frame = Input.Frame;
        var p = pointerPositionLast;
        bool down = false, up = false, moving = false, pinchIn = false, cancelled = false;

        if (frame is { First: { } first, Second: { } second })
        {
            float distance = Vector2.Distance(first.Position, second.Position);
            if (second.Phase == TouchPhase.Began)
                pinchDistanceLast = distance;
            pinchIn = distance - pinchDistanceLast < -50;
            // A second finger turns the drag into a pinch: the first finger's touch is lost there, as if it were cancelled.
            cancelled = !wasMultiTouched;
            wasMultiTouched = true;
        }
        else if (frame.Pinch > 0)
        {
            // A wheel notch towards the player or a right click: the desktop's pinch, whole in one frame.
            pinchIn = true;
        }
        else if (frame.First is { } touch)
        {
            if (!wasMultiTouched)
            {
                p = new(touch.Position, 0);
                down = touch.Phase == TouchPhase.Began;
                up = touch.Phase == TouchPhase.Ended;
                moving = touch.Phase is TouchPhase.Moved or TouchPhase.Resting;
                cancelled = touch.Phase == TouchPhase.Cancelled;
            }
        }
        else
        {
            wasMultiTouched = false;
        }
        return (p, down, up, moving, pinchIn, frame.Back, cancelled);
    }

    /// <summary>
    /// What a press at the point reaches: the item's slot, the nearest usable element, where it is met, and behind that element
    /// the first close view's area on the ray, when the element is not one itself.
    /// </summary>
    (Element? ItemUnder, Element? Touched, Vector3 Point, Element? AreaBehind) castIntoCage(Camera camera, Vector2 stagePoint)
    {
        var ray = camera.RayThrough(stagePoint * CustomSizeRenderTarget.screenPercentage);
        int count = Rays.CastAll(ray, sharedHits);
        sortByDistance(count);

        Element? itemUnder = null, touched = null, areaBehind = null;
        Vector3 point = default;
        for (int i = 0; i < count && (itemUnder is null || touched is null || areaBehind is null); i++)
        {
            var hitObject = sharedHits[i].Collider.Owner;
            if (itemUnder is null && hitObject.Get<ItemReference>() is { item: { visible: true } item })
                itemUnder = item;
            if (hitObject.Get<ElementReference>()?.reference is not { usable: true, visible: true } element
                || element.availableInMode != GameMode.Any && element.availableInMode != gameMode)
                continue;
            if (touched is null)
                (touched, point) = (element, sharedHits[i].Point);
            else if (areaBehind is null && element != touched && isZoomArea(element) && !isZoomArea(touched))
                areaBehind = element;
        }
        // The first part on the ray that is no close view's area, seen, and out of use: a drop let go over it was aimed at a part
        // that takes nothing now, even where the area of its view stands in front of it and flies the camera in.
        for (int i = 0; i < count; i++)
        {
            if (sharedHits[i].Collider.Owner.Get<ElementReference>()?.reference is not { visible: true } element || isZoomArea(element)
                || element.availableInMode != GameMode.Any && element.availableInMode != gameMode)
                continue;
            if (!element.usable)
                partOutOfUseUnder = element;
            break;
        }
        // The buffer lasts for the game: a collider left in it would keep its whole scene alive after the level is gone.
        Array.Clear(sharedHits, 0, count);
        return (itemUnder, touched, point, areaBehind);
    }

    // An insertion sort: the hits are few and nearly in order, and the library's sort would allocate a delegate every frame.
    static void sortByDistance(int count)
    {
        for (int i = 1; i < count; i++)
        {
            var hit = sharedHits[i];
            int j = i - 1;
            for (; j >= 0 && raycastHitComparer.Compare(sharedHits[j], hit) > 0; j--)
                sharedHits[j + 1] = sharedHits[j];
            sharedHits[j + 1] = hit;
        }
    }

    /// <summary>Marks the touched element and those it stands for; a proxied element that cannot be used keeps its flags.</summary>
    static void markTouched(Element? touched, bool focus)
    {
        for (int i = 0; i < elementCount; i++)
        {
            var element = elements[i];
            bool isTouched = element == touched || (element.area is not null && element.area == touched);
            if (element.area is not null && !(element.usable && element.visible))
                continue;
            element.hit = isTouched;
            if (focus)
                element.focused = isTouched;
        }
    }

    Vector2 relativeChange(Vector2 pixels)
    {
        float roll = (sceneCamera?.Owner.LocalRotation.ToEuler().Z ?? 0) * Maths.DegreesToRadians;
        float scale = cage?.LocalScale.X ?? 1;
        var (sin, cos) = MathF.SinCos(roll);
        return new((pixels.X * cos - pixels.Y * sin) / Stage.Width / scale, (pixels.X * sin + pixels.Y * cos) / Stage.Height / scale);
    }

    bool mayOrbit() => gameMode == GameMode.Normal && !cameraZoomed && cameraInIntroModeTimer <= 0 && selectedItem is null
        && !preventNonArCamMovement && !cameraFlyMode && !isAnyMenuOpen();

    /// <summary>A tap, or an item let go, over a zoom area flies to its camera; the first registered area wins.</summary>
    void tapZoomArea()
    {
        bool isTap = Vector2.Distance(pointerStartPositionRelative, pointerPositionRelative) < 0.032f;
        if (cameraInIntroModeTimer > 0 || !(selectedItem is not null || isTap) || cameraRestrictions.noZoom)
            return;

        for (int i = 0; i < zoomAreasCount; i++)
        {
            if (zoomAreas[i] is { hit: true } && openZoomArea(i))
                return;
        }
        // From the orbit, a tap on a part that did nothing with it, a slider or a knob that only a drag works, flies to the close
        // view whose area stands behind the part: from afar such a part stands in front of its own view's area, and a tap on it
        // was a tap on nothing. In a close view a tap that misses is left a miss, for the area behind is another view's.
        if (isTap && !cameraZoomed && selectedItem is null && tapBehind is { usable: true } behind && !cageChangedSinceTap())
            openZoomArea(Array.IndexOf(zoomAreas, behind, 0, zoomAreasCount));
    }

    /// <summary>Flies to the close view of the area at the index, unless the camera is kept to another; says whether it did.</summary>
    bool openZoomArea(int i)
    {
        if (i < 0 || zoomCameras[i] is not { } zoomCamera || cameraRestrictions.zoomArea is { } only && only != zoomAreas[i])
            return false;
        switchZoomCamera(zoomCamera, -1, -1);
        showUnzoomButton(true);
        return true;
    }

    static bool isZoomArea(Element element) => Array.IndexOf(zoomAreas, element, 0, zoomAreasCount) >= 0;

    /// <summary>The part out of use that the pointer stands over this frame, behind any close view's area in front of it.</summary>
    Element? partOutOfUseUnder;

    /// <summary>The close view's area that stood behind the part the last press came down on, when it was one to tap through.</summary>
    Element? tapBehind;

    /// <summary>Whether anything in the cage has changed since the press came down: a tap that did anything is not a tap on nothing.</summary>
    bool cageChangedSinceTap()
    {
        if (elementCount != elementsBefore || (cameraZoomed ? currentZoomCamera : null) != zoomBefore)
            return true;
        for (int i = 0; i < elementCount; i++)
        {
            // A press is judged by what it shows, hides, plays or moves.
            if (cageBefore[i] != Standing.Of(elements[i]) with { Take = cageBefore[i].Take })
                return true;
        }
        return false;
    }

    void promptForRating()
    {
        if (fadeScreenRefrence is { state: FadeState.Idle } && (gameMode == GameMode.AR || cameraInIntroModeTimer <= 0)
            && currentSelectedLevel == 4 && !storeReviewRequested)
        {
            Host.Platform.RatingPrompt?.Show();
            storeReviewRequested = true;
        }
    }

    void rotateSoundtrack()
    {
        int count = audioLib.soundtracksGame.Length;
        if (count == 0 || !Audio.isSoundFadingOut(ambientSoundId))
            return;
        int next;
        do
            next = Chance.Below(count);
        while (next == ambientSoundIndex && count > 1);
        ambientSoundIndex = next;
        ambientSoundId = Audio.playSound(audioLib.soundtracksGame[next], loop: false, ignorePad: false, MixerGroup.SOUNDTRACK);
    }

    void showGemCount()
    {
        int found = 0;
        if (gemCounter is not null)
            gemCounter.Active = levelHasGems;
        if (levelHasGems && PlayerSave.current is { } save)
        {
            for (int gem = 0; gem < 3; gem++)
                found += save.gemsCollected[3 * levelIndex + gem] == 1 ? 1 : 0;
        }
        foreach (var text in gemsText)
            text.Value = gemCounts[found];
    }

    void playCameraMoveSound()
    {
        float gap = MathF.Abs(normalCameraAngleTarget - normalCameraAngle);
        if (gap > 0.05f && moveSoundId == Audio.INVALID_SOUND_ID)
        {
            moveSoundId = Audio.playSound(audioLib.move, loop: true);
        }
        else if (gap < 0.05f && moveSoundId != Audio.INVALID_SOUND_ID)
        {
            Audio.stopSound(moveSoundId);
            moveSoundId = Audio.INVALID_SOUND_ID;
        }
    }

    static void setActive(SceneObject? target, bool active)
    {
        if (target is not null)
            target.Active = active;
    }

    /// <summary>Where the cage stands as seen from the camera, turned to the camera's heading: an AR level places the next cage so.</summary>
    void rememberCageFromCamera(SceneObject camera)
    {
        if (cage is null)
            return;
        var heading = camera.Forward with { Y = 0 };
        float turn = Vectors.SignedAngle(Vector3.UnitZ, heading, Vector3.UnitY);
        cageLastScenePosition = Rotations.About(Vector3.UnitY, -turn).Turn(cage.Position - camera.Position);
    }

    /// <summary>Nearer hits first.</summary>
    public sealed class RaycastHitComparer : IComparer<RayHit>
    {
        public int Compare(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);
    }
}
