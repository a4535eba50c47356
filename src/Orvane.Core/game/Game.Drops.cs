using static Orvane.Core.LevelBase;

namespace Orvane.Core;

/// <summary>
/// An item in hand is drawn large, and an item let go where it does nothing says so: a knock, and its icon shakes its head as it
/// glides back to its slot. A drop that changed nothing in the cage, took the camera nowhere and was not let go over the bar
/// itself is such a drop, whichever level it is in.
/// </summary>
public sealed partial class Game
{
    /// <summary>How many times its slot's size an item is drawn while in hand.</summary>
    public const float heldIconScale = 2;

    /// <summary>
    /// Seconds an icon shakes after a wrong drop, its swing in degrees and how many times a second it swings, and the smoothing
    /// time of its way home meanwhile: slow enough to be seen at the few frames a second of a busy machine.
    /// </summary>
    public const float refusedShakeTime = 0.8f, refusedShakeDegrees = 14, refusedShakeRate = 3, refusedGlideTime = 0.6f;

    /// <summary>A pool of shade that the HUD lays under the item in hand, so that it stands off whatever it passes over.</summary>
    public UiRect? heldItemShade;

    readonly float[] iconScaleVelocities = new float[InventorySize];
    readonly float[] refusedShakeLeft = new float[InventorySize];

    // Kept for the game, so that a release allocates nothing.
    static readonly (bool Visible, bool Usable, AnimationState State, int Clip, bool Animating, Element? Take)[] beforeDrop =
        new (bool, bool, AnimationState, int, bool, Element?)[MaxElements];
    int elementsBeforeDrop;
    Element? zoomBeforeDrop;

    void shadeHeldIcon(UiRect icon)
    {
        if (heldItemShade is null)
            return;
        heldItemShade.Owner.Active = true;
        heldItemShade.Position = icon.Centre;
    }

    /// <summary>Notes the cage as the held item is let go, before the level hears of the release.</summary>
    void rememberBeforeDrop()
    {
        elementsBeforeDrop = elementCount;
        zoomBeforeDrop = cameraZoomed ? currentZoomCamera : null;
        for (int i = 0; i < elementCount; i++)
        {
            var e = elements[i];
            beforeDrop[i] = (e.visible, e.usable, e.animationState, e.animationClip, e.animating, e.take);
        }
    }

    /// <summary>Whether the release that just ended left the held item with nothing done: still in hand, the cage and camera unchanged.</summary>
    bool dropDidNothing(Element held)
    {
        bool tap = Vector2.Distance(pointerStartPositionRelative, pointerPositionRelative) < 0.032f;
        bool overBar = inventoryBar is not null && inventoryBar.OnStage.Contains(pointerPosition);
        if (tap || overBar || !hasItem(held) || elementCount != elementsBeforeDrop || (cameraZoomed ? currentZoomCamera : null) != zoomBeforeDrop)
            return false;
        for (int i = 0; i < elementCount; i++)
        {
            var e = elements[i];
            if (beforeDrop[i] != (e.visible, e.usable, e.animationState, e.animationClip, e.animating, e.take))
                return false;
        }
        return true;
    }

    void refuseDrop(Element held)
    {
        int slot = Array.IndexOf(inventory, held);
        if (slot >= 0)
            refusedShakeLeft[slot] = refusedShakeTime;
        Audio.playSound(audioLib.itemRefused);
    }

    /// <summary>How long a slot's icon takes to glide home: longer while it shakes off a wrong drop, so that its way back is seen.</summary>
    float iconGlideTime(int slot) => refusedShakeLeft[slot] > 0 ? refusedGlideTime : inventoryItemPickupTime;

    /// <summary>A slot's icon back to its own size, and turned by what is left of its shake.</summary>
    void settleIcon(UiRect icon, int slot)
    {
        icon.Scale = Maths.Damp(icon.Scale, 1, ref iconScaleVelocities[slot], inventoryItemPickupTime);
        float left = refusedShakeLeft[slot] = MathF.Max(0, refusedShakeLeft[slot] - Clock.Delta);
        float swing = MathF.Sin(MathF.Tau * refusedShakeRate * (refusedShakeTime - left));
        icon.Angle = refusedShakeDegrees * swing * left / refusedShakeTime;
    }
}
