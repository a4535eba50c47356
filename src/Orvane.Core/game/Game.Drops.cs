using static Orvane.Core.LevelBase;

namespace Orvane.Core;

/// <summary>
/// An item in hand is drawn large, and an item let go where it does nothing says so: a knock, and its icon shakes its head as it
/// glides back to its slot. A drop that changed nothing in the cage, took the camera nowhere but out from one close view to a
/// wider one, and was not let go over the bar itself is such a drop, whichever level it is in; so is one let go over a part out of
/// use, even where the area of that part's view stood in front of it and took the camera in.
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

    /// <summary>
    /// Seconds that a refused item's slot and icon stay red once it is back, and the last of them over which the red fades. The
    /// shake is over within a frame or two at a busy machine's pace, and a game with no sound says nothing else: the red stays
    /// long enough for a player who looks a few seconds later to see that the item went back because it was refused.
    /// </summary>
    public const float refusedMarkTime = 3, refusedMarkFade = 1;

    static readonly Colour refusedWell = Colour.Screen(0xff4030), refusedIcon = Colour.Screen(0xff9080);

    /// <summary>A pool of shade that the HUD lays under the item in hand, so that it stands off whatever it passes over.</summary>
    public UiRect? heldItemShade;

    /// <summary>
    /// A small ring that the HUD lays on the finger itself, from which the item in hand hangs: the icon stands beside the finger,
    /// so that the hand does not hide it, and the ring shows what a drop falls on.
    /// </summary>
    public UiRect? heldItemPin;

    /// <summary>
    /// A sign that the HUD lays where a refused item was let go: the eye is on that spot, not on the bar, and a player who looks
    /// there a few seconds later sees that the drop was refused rather than missed. It lasts as the slot's red does.
    /// </summary>
    public UiRect? refusedDropMark;

    float refusedDropLeft;

    readonly float[] iconScaleVelocities = new float[InventorySize];
    readonly float[] refusedShakeLeft = new float[InventorySize];
    readonly float[] refusedMarkLeft = new float[InventorySize];

    /// <summary>What of an element a press or a release may change, to tell afterwards whether it changed anything.</summary>
    readonly record struct Standing(bool Visible, bool Usable, AnimationState State, int Clip, bool Animating, Element? Take, float Current)
    {
        public static Standing Of(Element e) => new(e.visible, e.usable, e.animationState, e.animationClip, e.animating, e.take, e.current);
    }

    // The cage as it stood when a drop was let go or a tap came down, kept for the game so that neither allocates: an item in
    // hand is never a tap, so the two never need it at once.
    static readonly Standing[] cageBefore = new Standing[MaxElements];
    int elementsBefore;
    Element? zoomBefore;

    /// <summary>
    /// Hangs the item in hand from the finger, large, with the left edge of its picture at the finger: half the picture's drawn
    /// width to the right, as the icon is placed at the finger when it is taken. Its shade lies under it, the pin on the finger.
    /// </summary>
    internal void hangHeldIcon(UiRect icon, Vector2 finger)
    {
        (icon.Scale, icon.Angle) = (heldIconScale, 0);
        icon.Position = finger + new Vector2(drawnWidth(icon) / 2, 0);
        float pinReach = 0;
        if (heldItemPin is { } pin)
        {
            pin.Owner.Active = true;
            pin.Position = finger;
            pinReach = pin.OnStage.Size.X / 2;
        }
        // Set off to the right by the ring's reach, the pool darkens the item's ground and leaves the finger's point clear.
        if (heldItemShade is { } shade)
        {
            shade.Owner.Active = true;
            shade.Position = icon.Centre + new Vector2(pinReach, 0);
        }
    }

    /// <summary>How wide an icon's picture is drawn on the stage: a picture that keeps its shape fills only its box's height when it is tall.</summary>
    public static float drawnWidth(UiRect icon)
    {
        var box = icon.OnStage.Size;
        return icon.Owner.Get<Image>() is { KeepsShape: true, Sprite: { Width: > 0, Height: > 0 } picture }
            ? MathF.Min(box.X, box.Y * picture.Width / picture.Height)
            : box.X;
    }

    /// <summary>Notes the cage and the close view as they stand, before the level hears of a release or a press.</summary>
    void rememberCage()
    {
        (elementsBefore, zoomBefore) = (elementCount, cameraZoomed ? currentZoomCamera : null);
        for (int i = 0; i < elementCount; i++)
            cageBefore[i] = Standing.Of(elements[i]);
    }

    /// <summary>Whether the release that just ended left the held item with nothing done: still in hand, the cage and camera unchanged.</summary>
    bool dropDidNothing(Element held)
    {
        bool tap = Vector2.Distance(pointerStartPositionRelative, pointerPositionRelative) < 0.032f;
        bool overBar = inventoryBar is not null && inventoryBar.OnStage.Contains(pointerPosition);
        var zoomNow = cameraZoomed ? currentZoomCamera : null;
        // A flight into a close view is what a drop on its area does, unless the drop was let go over a part of that view that is
        // out of use, such as a lock that is not yet open: the camera flies in, and the item is refused there all the same.
        bool flewIn = zoomNow != zoomBefore && !steppedBack(zoomNow);
        if (tap || overBar || !hasItem(held) || elementCount != elementsBefore || flewIn && partOutOfUseUnder is null)
            return false;
        // A flight hands the close view's area back and takes the other's: that is the camera's doing, not the item's.
        bool flew = zoomNow != zoomBefore;
        for (int i = 0; i < elementCount; i++)
        {
            var e = elements[i];
            // A part's value is not asked: a drop is judged by what it shows, hides, plays or hands over.
            var now = Standing.Of(e) with { Current = cageBefore[i].Current };
            if (flew && isZoomArea(e))
                now = now with { Usable = cageBefore[i].Usable };
            if (cageBefore[i] != now)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether a drop took the camera from one close view out to another farther from the cage, as a drop that misses a small part
    /// and falls on the wider view's area behind it: the item did nothing, and the flight out is no sign of that.
    /// </summary>
    bool steppedBack(Element? zoomNow)
    {
        if (zoomBefore?.gameObject is not { } before || zoomNow?.gameObject is not { } now)
            return false;
        var centre = cage?.Position ?? Vector3.Zero;
        return Vector3.Distance(now.Position, centre) > Vector3.Distance(before.Position, centre);
    }

    void refuseDrop(Element held)
    {
        int slot = Array.IndexOf(inventory, held);
        if (slot >= 0)
            (refusedShakeLeft[slot], refusedMarkLeft[slot]) = (refusedShakeTime, refusedMarkTime);
        refusedDropLeft = refusedMarkTime;
        if (refusedDropMark is { } mark)
            mark.Position = pointerPosition;
        Audio.playSound(audioLib.itemRefused);
    }

    /// <summary>Shows the sign at a refused drop while what is left of it lasts, fading at its end; the next touch ends it.</summary>
    void poseRefusedDrop(bool touched)
    {
        refusedDropLeft = touched ? 0 : MathF.Max(0, refusedDropLeft - Clock.Delta);
        if (refusedDropMark is not { } mark)
            return;
        setActive(mark.Owner, refusedDropLeft > 0);
        if (mark.Owner.Get<Image>() is { } picture)
            picture.Colour = Colour.White with { A = Maths.Clamp01(refusedDropLeft / refusedMarkFade) };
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

    /// <summary>
    /// Reddens a slot's well and its icon while what is left of a refusal lasts; taking the item up again, or an empty slot, ends
    /// it at once.
    /// </summary>
    void markRefusal(int slot, UiRect? icon)
    {
        bool resting = inventory[slot] is { } item && item != selectedItem;
        float left = refusedMarkLeft[slot] = resting ? MathF.Max(0, refusedMarkLeft[slot] - Clock.Delta) : 0;
        float red = Maths.Clamp01(left / refusedMarkFade);
        if (inventorySlots[slot].Owner.Get<Image>() is { } well)
            well.Colour = Towards(refusedWell, red) with { A = well.Colour.A };
        if (icon?.Owner.Get<Image>() is { } picture)
            picture.Colour = Towards(refusedIcon, red) with { A = picture.Colour.A };
    }

    static Colour Towards(Colour red, float amount) =>
        new(1 + (red.R - 1) * amount, 1 + (red.G - 1) * amount, 1 + (red.B - 1) * amount);
}
