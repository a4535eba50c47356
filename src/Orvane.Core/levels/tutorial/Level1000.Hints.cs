namespace Orvane.Core;

// The guide's hints: the instruction's cross-fade, the pulsing ghosts, the back button's glow and the hand that shows a gesture.
public partial class Level1000
{
    const float TextFade = 0.4f;
    const float HandCycle = 2;
    const float HandMargin = 50;

    static Graphic? textGraphic => Game.instance?.tutorialText;

    static Graphic? backgroundGraphic => Game.instance?.tutorialTextBackground?.Get<Graphic>();

    static SceneObject? hand => Game.instance?.tutorialDrag;

    /// <summary>The guide's texts and hand show only on a clear screen with no menu open.</summary>
    static bool mayShow() => Game.instance?.fadeScreenRefrence is null or { state: FadeState.Idle } && !Game.isAnyMenuOpen();

    /// <summary>Fades the old text out and the new one in, putting the new one in at the darkest point.</summary>
    static void animateTutorialText()
    {
        bool shown = mayShow();
        setActive(textGraphic?.Owner, shown);
        setActive(Game.instance?.tutorialTextBackground, shown);

        float d = now - tutorialTextTimestamp;
        if (d < TextFade)
        {
            setTextAlpha(Maths.SmoothStep(1, 0, d / TextFade));
            return;
        }
        if (d < 2 * TextFade)
        {
            setTextAlpha(Maths.SmoothStep(0, 1, (d - TextFade) / TextFade));
            if (nextTutorialText.Length > 0 && Game.instance?.tutorialText is { } text)
            {
                text.Value = nextTutorialText;
                nextTutorialText = "";
            }
            return;
        }
        foreach (var graphic in (ReadOnlySpan<Graphic?>)[textGraphic, backgroundGraphic])
        {
            if (graphic is not null)
                graphic.Opacity = Maths.StepTowards(graphic.Opacity, 1, 3 * Clock.Delta);
        }
    }

    static void setTextAlpha(float alpha)
    {
        if (textGraphic is { } text)
            text.Opacity = alpha;
        if (backgroundGraphic is { } background)
            background.Opacity = alpha;
    }

    static void pulsateGhost(Element ghost)
    {
        setGhostAlpha(ghost, Maths.Lerp(0, 0.5f, MathF.Abs(MathF.Sin((now - ghostBoxTimestamp) * 1.5f))));
        ghost.visible = true;
    }

    /// <summary>Fades the ghost out at its own pace, whatever it showed; a ghost with nothing to fade goes at once.</summary>
    static void fadeGhost(Element ghost)
    {
        float alpha = ghostMaterial(ghost) is { } material ? Maths.StepTowards(material.Colour.A, 0, 0.4f * Clock.Delta) : 0;
        setGhostAlpha(ghost, alpha);
        if (alpha == 0)
            ghost.visible = false;
    }

    static void setGhostAlpha(Element ghost, float alpha)
    {
        if (ghostMaterial(ghost) is { } material)
            material.Colour = material.Colour with { A = alpha };
    }

    static Material? ghostMaterial(Element ghost) =>
        ghost.gameObject.Get<MeshRenderer>() is { Materials.Count: > 0 } renderer ? renderer.OwnMaterial() : null;

    static void pulsateBackButton()
    {
        if (Game.instance?.unzoomButtonHighlight is not { } highlight)
            return;
        float a = MathF.Abs(MathF.Sin((now - backButtonTimestamp) * 1.5f));
        setOpacity(highlight, Maths.Lerp(0.3f, 1, a));
        if (highlight.Get<UiRect>() is { } rect)
            rect.Scale = Maths.Lerp(0.7f, 0.95f, a);
        highlight.Active = true;
    }

    static void showBackButtonHighlight(bool shown) => setActive(Game.instance?.unzoomButtonHighlight, shown);

    /// <summary>The hand's place along its path, 0 to 1 over a two-second cycle.</summary>
    static float handCycle() => Maths.Repeat(now - dragTimestamp, HandCycle) * 0.5f;

    /// <summary>The hand fades in over the first quarter of its cycle and out over the last.</summary>
    static float handAlpha(float t) => t < 0.25f ? Maths.SmoothStep(0, 1, 4 * t)
        : t <= 0.75f ? 1
        : Maths.SmoothStep(1, 0, 4 * (t - 0.75f));

    /// <summary>Shows the hand at its place in the cycle, or, when it may not show, hides it so that it starts afresh.</summary>
    static void showHand(bool wanted, Vector2 at, float t)
    {
        if (!wanted)
        {
            hideHand();
            return;
        }
        if (hand is not { } body)
            return;
        body.Active = mayShow();
        if (body.Get<UiRect>() is { } rect)
            rect.Position = at;
        setOpacity(body, handAlpha(t));
    }

    /// <summary>
    /// One arrow just ahead of the fingertip, pointing the way the finger goes (stage pixels, y up). A swipe too shows only its
    /// own way: the guided orbit turns one way only, and a second arrow sends the player the way that does nothing.
    /// </summary>
    static void showArrows(Vector2 heading)
    {
        if (hand is not { } body)
            return;
        foreach (var side in new[] { "Left", "Right" })
            setActive(body.Find(side), false);
        if (body.Find("Ahead") is not { } ahead)
            return;
        ahead.Active = true;
        if (heading.LengthSquared() < 1e-6f || ahead.Get<UiRect>() is not { } rect)
            return;
        var along = Vector2.Normalize(heading);
        // The picture points left; the fingertip stands about 55 canvas units above the hand's middle.
        rect.AnchoredPosition = new Vector2(0, 55) + along * 80;
        rect.Angle = MathF.Atan2(along.Y, along.X) * Maths.RadiansToDegrees + 180;
    }

    /// <summary>Where the hand's middle goes so that its fingertip touches a stage point.</summary>
    static Vector2 underFingertip(Vector2 at) => at - new Vector2(0, 55) * Canvas.ScaleFactor;

    static void hideHand()
    {
        setActive(hand, false);
        dragTimestamp = now;
    }

    /// <summary>The swipe that turns the camera, shown only while the orbit rests and no finger is down.</summary>
    static void animateSwipe(bool fromRight)
    {
        bool resting = MathF.Abs(Game.normalCameraAngle - Game.normalCameraAngleTarget) < 0.01f && !pointerPressed;
        float t = handCycle(), right = Stage.Width - HandMargin;
        var (from, to) = fromRight ? (right, HandMargin) : (HandMargin, right);
        showArrows(new Vector2(to - from, 0));
        showHand(resting, new Vector2(Maths.Lerp(from, to, t), 0.2f * Stage.Height), t);
    }

    /// <summary>From beside the first inventory slot to the key hole, while no item is in hand and the key is not in.</summary>
    static void animateInsertKey()
    {
        bool wanted = !Game.isDraggingItem() && keySolved.current < 0.05f;
        float t = handCycle();
        var start = Game.instance?.inventorySlots is [var slot, ..] ? slot.Position : Vector2.Zero;
        var end = onStage(keyPlace);
        showArrows(end - start);
        showHand(wanted, underFingertip(Vector2.Lerp(start, end, Maths.SmoothStep(0, 1, Maths.Clamp01(1.6f * t - 0.3f)))), t);
    }

    /// <summary>
    /// Half a circle round the key's bow, from below it over its left side to above it, as the key turns, while no finger is down.
    /// </summary>
    static void animateDragKey()
    {
        float t = handCycle();
        var centre = onStage(roPos1);
        float radius = MathF.Max(Vector2.Distance(onStage(roPos2), centre), 1);
        float angle = MathF.PI * Maths.Clamp01(t) - MathF.PI;
        var along = new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
        showArrows(along);
        showHand(!pointerPressed, underFingertip(new Vector2(centre.X + radius * MathF.Sin(angle), centre.Y + radius * MathF.Cos(angle))), t);
    }

    /// <summary>The slider's ghost runs while the real slider rests at 0, and again a second after each run or stop.</summary>
    static void animateSlider() => runGhost(sliderGhost, ref sliderGhostTimestamp, sliderSmall.current == 0);

    /// <summary>The key-turn ghost, in AR, runs while the key is not held.</summary>
    static void animateKeyRotator3D() => runGhost(keyRotator, ref keyRotatorTimestamp, !keySolved.focused);

    static void runGhost(Element ghost, ref float timestamp, bool atRest)
    {
        if (ghost.animationState == AnimationState.Playing)
        {
            if (atRest)
            {
                ghost.visible = true;
                setGhostAlpha(ghost, ghostRunAlpha(ghost.current));
                return;
            }
            timestamp = -1;
            stopAnimation(ghost);
            ghost.current = 0;
        }
        else
        {
            // A wait that began on a clock since restarted would never end.
            if (timestamp < 0 || timestamp > now)
                timestamp = now;
            if (now - timestamp > 1)
            {
                playAnimation(ghost, 0, 3, resetCurrent: true, ignoreWithSameParams: false);
                timestamp = -1;
            }
        }
        ghost.visible = false;
    }

    static float ghostRunAlpha(float c) => c < 0.3f ? Maths.SmoothStep(0, 0.3f, c / 0.3f)
        : c <= 0.7f ? 0.3f
        : Maths.SmoothStep(0.3f, 0, (c - 0.7f) / 0.3f);

    /// <summary>Where a part of the cage stands on the stage, in stage pixels.</summary>
    static Vector2 onStage(Element element)
    {
        if (Game.instance?.sceneCamera is not { } camera)
            return Vector2.Zero;
        float scale = CustomSizeRenderTarget.screenPercentage > 0 ? CustomSizeRenderTarget.screenPercentage : 1;
        return camera.Project(element.gameObject.Position).XY() / scale;
    }

    /// <summary>A hint made of several pictures fades through its group; a single picture fades itself.</summary>
    static void setOpacity(SceneObject hint, float opacity)
    {
        if (hint.Get<CanvasGroup>() is { } group)
            group.Opacity = opacity;
        else if (hint.Get<Graphic>() is { } picture)
            picture.Opacity = opacity;
    }

    static void setActive(SceneObject? target, bool active)
    {
        if (target is not null)
            target.Active = active;
    }
}
