using static Orvane.Core.LevelBase;

namespace Orvane.Core;

// Every frame each element's value moves by itself where the framework set it going, and each scene object is posed from it.
// This runs every frame over the whole registry, so it allocates nothing.
public sealed partial class Game
{
    /// <summary>
    /// One frame of element stepping: first every element's value advances, in registry order, each finished movement reported at
    /// once through <paramref name="processEvent"/> with <see cref="InteractionEvent.Animation"/>; then every element is posed.
    /// <paramref name="secondsSinceStart"/> is the scene's age: during its first second hotspots pass without a tick.
    /// </summary>
    public static void stepElements(Action<InteractionEvent>? processEvent, float deltaTime, float secondsSinceStart)
    {
        // The count is read afresh each time round: a script answering an event sees, and may change, the whole registry.
        for (int i = 0; i < elementCount; i++)
            advance(elements[i], processEvent, deltaTime);
        for (int i = 0; i < elementCount; i++)
            pose(elements[i], deltaTime, secondsSinceStart);
    }

    static void advance(Element element, Action<InteractionEvent>? processEvent, float deltaTime)
    {
        if (element.animationState == AnimationState.Playing && element.animationParent is null)
            advanceClip(element, processEvent, deltaTime);
        if (element.animating)
            advanceToHotspot(element, processEvent, deltaTime);
    }

    static void advanceClip(Element element, Action<InteractionEvent>? processEvent, float deltaTime)
    {
        float target = element.animateToHotspot != -1 ? getHotspotValue(element, element.animateToHotspot)
            : Maths.Sign(element.animationSpeed) > 0 ? 1 : 0;
        element.current = Maths.StepTowards(element.current, target, stepAlongClip(element, element.animationSpeed, deltaTime));
        if (element.current != target)
            return;

        if (element.animateToHotspot != -1)
        {
            element.animateToHotspot = -1;
            element.animationState = AnimationState.Finished;
            reportEnd(element, processEvent);
        }
        else if (element.animationClipCount >= 2)
        {
            bool forward = element.animationSpeed > 0;
            element.animationClipCount--;
            setAnimationClip(element, element.animationClip + (forward ? 1 : -1));
            element.animationState = AnimationState.Playing;
            element.current = forward ? 0 : 1;
        }
        else
        {
            animationEnded = element;
            for (int i = 0; i < elementCount; i++)
            {
                if (elements[i].animationParent == element)
                    elements[i].animationParent = null;
            }
            element.animationState = AnimationState.Finished;
            processEvent?.Invoke(InteractionEvent.Animation);
        }
    }

    static void advanceToHotspot(Element element, Action<InteractionEvent>? processEvent, float deltaTime)
    {
        if (element.animDelay > 0)
        {
            element.animDelay -= deltaTime;
            return;
        }

        float target = element.hotspots[element.animTargetHotspot];
        float step = stepAlongClip(element, element.animSpeed, deltaTime);
        if (element.circular)
        {
            target = shortWayRound(element.current, target);
            element.current = Maths.Repeat(Maths.StepTowards(element.current, target, step));
        }
        else
        {
            element.current = Maths.StepTowards(element.current, target, step);
        }

        // Landing on a target moved across the seam leaves the value a whole turn from it: the report follows a frame later.
        if (element.current == target)
        {
            element.animating = false;
            reportEnd(element, processEvent);
        }
    }

    static void pose(Element element, float deltaTime, float secondsSinceStart)
    {
        var sceneObject = element.gameObject;
        if (sceneObject.Active != element.visible)
            sceneObject.Active = element.visible;
        if (element.rotationAxis != Vector3.Zero)
            sceneObject.LocalRotation = element.originalLocalRotation * Rotations.About(element.rotationAxis, element.current * 360);

        bool tick = element.hotspotType != HotspotType.None && element.animationState != AnimationState.Playing
            && element.hotspotCount > 0 && settleOnUniformHotspot(element, deltaTime, secondsSinceStart);
        if (!element.animating && !element.focused && element.hotspotSnapSpeed != 0)
            tick |= glideToNearestHotspot(element, deltaTime);

        if (element.current != element.currentPastFrame && element.animateMaterialTo != -1
            && sceneObject.Get<MeshRenderer>() is { Materials.Count: > 0 } renderer)
            renderer.OwnMaterial().EmissionColor = element.originalEmissionColor * (element.animateMaterialTo * element.current);

        if ((element.current != element.currentPastFrame || element.animationClip != element.animClipPastFrame)
            && levelAnimationShared is { } file && clipBounds(element, out float start, out float end))
            AnimationSystem.animateTransform(file, sceneObject, start + (end - start) * element.current, element.timelineIndex,
                AnimationClamp.Clamp);

        if (tick)
            playHotspotSound(element);
        element.currentPastFrame = element.current;
        element.animClipPastFrame = element.animationClip;
    }

    /// <summary>Tracks the uniform hotspot under a held element, or lets an idle one slide to the nearest; true for a tick.</summary>
    static bool settleOnUniformHotspot(Element element, float deltaTime, float secondsSinceStart)
    {
        float target = 0;
        if (!element.focused)
        {
            // Halves go up here, unlike the hotspot index, so a value parked on a midpoint still slides somewhere.
            float interval = hotspotIntervalSize(element);
            float intervals = element.current / interval;
            float below = MathF.Floor(intervals);
            target = interval * (intervals - below >= 0.5f ? below + 1 : below);
            element.current = Maths.StepTowards(element.current, target, deltaTime * 0.3f * MathF.Abs(element.animationSpeed));
        }

        int hotspot = getCurrentHotspot(element);
        bool tick = hotspot != element.currentHotspot && secondsSinceStart > 1;
        element.currentHotspot = hotspot;
        if (!element.focused && closeEnough(element.current, target))
            element.commitedHotspot = element.currentHotspot;
        return tick;
    }

    /// <summary>Glides an idle element towards its nearest explicit hotspot; true when the nearest one changed this frame.</summary>
    static bool glideToNearestHotspot(Element element, float deltaTime)
    {
        float target = element.hotspots[getHotspot(element)];
        float step = MathF.Abs(element.hotspotSnapSpeed) * deltaTime;
        element.current = element.circular
            ? Maths.Repeat(Maths.StepTowards(element.current, shortWayRound(element.current, target), step))
            : Maths.StepTowards(element.current, target, step);
        return getHotspot(element) != getHotspot(element, element.currentPastFrame);
    }

    // A speed's sign is not a direction here: the target is, so a negative speed must not carry the value away from it.
    static float stepAlongClip(Element element, float speed, float deltaTime)
    {
        float length = clipLength(element);
        return length > 0 ? MathF.Abs(speed) * deltaTime / length : float.PositiveInfinity;
    }

    /// <summary>The target moved by a whole turn when that is the shorter way across the seam between 1 and 0.</summary>
    static float shortWayRound(float current, float target) =>
        MathF.Abs(target - current) > 0.5f ? target - Maths.Sign(target - current) : target;

    static void reportEnd(Element element, Action<InteractionEvent>? processEvent)
    {
        animationEnded = element;
        processEvent?.Invoke(InteractionEvent.Animation);
    }
}
