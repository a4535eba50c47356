/*
 * Keeps the collected items and their icons at the HUD slots while the camera moves, and slides
 * the inventory bar in and out. For each slot, `poseInventory` puts the item's holder on the
 * camera ray through the slot, `easeHome` brings the item to rest inside that holder, and the icon
 * glides to the slot. The damping velocities are kept per slot from one call to the next, so the
 * motion builds up over repeated calls.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

/// <summary>The items in the inventory hang in front of the camera behind their slots, and their icons sit in the slots.</summary>
public sealed partial class Game
{
    static readonly Quaternion slotTurn = Rotations.Euler(90, 0, 0) * Rotations.Euler(0, 180, 0);

    void poseInventory()
    {
        if (sceneCamera is not { } camera)
            return;
        for (int j = 0; j < inventory.Length && j < inventorySlots.Length; j++)
        {
            // Comes before the check for an empty slot, so a slot without an item is passed on
            // too, with null if it holds no icon.
            markRefusal(j, inventorySlots[j].Owner.Children is [var shown, ..] ? shown.Get<UiRect>() : null);
            if (inventory[j] is not { } item)
                continue;

            var holder = item.gameObject.Parent;
            if (holder is not null)
            {
                var ray = camera.RayThrough(inventorySlots[j].Centre * CustomSizeRenderTarget.screenPercentage);
                // At a field of view of 50 the distance is 1.8; at 60 it is 1.8 - 0.2 = 1.6, so a
                // wider view, which makes things look smaller, brings the item nearer.
                holder.Position = ray.At(itemInventoryDistanceFromCamera + (50 - camera.FieldOfView) / 50);
                holder.LocalRotation = slotTurn;
            }
            // The selected item is left out, or it would be pulled back to its slot while in use.
            if (item != selectedItem)
                easeHome(item, j);

            // During a hint `syncWalkthroughItems` places the icons, and gliding them here would
            // work against it.
            if (!WalkthroughSystem.isPlaying() && inventorySlots[j].Owner.Children is [var iconObject, ..]
                && iconObject.Get<UiRect>() is { } icon)
            {
                iconObject.Active = true;
                icon.AnchoredPosition = Vectors.Damp(icon.AnchoredPosition, Vector2.Zero, ref item2dCurrentVelocity[j], iconGlideTime(j));
                if (item != selectedItem)
                    settleIcon(icon, j);
            }
        }
    }

    void easeHome(Element item, int slot)
    {
        var body = item.gameObject;
        // Close enough in position, the item takes its exact home pose, turn and scale included,
        // which ends the easing.
        if (Vector3.Distance(body.LocalPosition, item.originalLocalPosition) <= 0.001f)
        {
            (body.LocalPosition, body.LocalRotation, body.LocalScale) = (item.originalLocalPosition, item.originalLocalRotation, item.originalLocalScale);
            return;
        }

        float time = inventoryItemPickupTime;
        body.LocalPosition = Vectors.Damp(body.LocalPosition, item.originalLocalPosition, ref inventoryItemCurrentPositionVelocities[slot], time);
        body.LocalScale = Vectors.Damp(body.LocalScale, item.originalLocalScale, ref inventoryItemCurrentScaleVelocities[slot], time);
        float gap = Rotations.Angle(body.LocalRotation, item.originalLocalRotation);
        // Guards the division below against a gap of zero.
        if (gap > 0)
        {
            float left = Maths.Damp(gap, 0.001f, ref inventoryItemCurrentRotationVelocities[slot], time);
            // The angle is damped as one number and turned into a share of the way: from 90 down
            // to 72 degrees is (90 - 72) / 90 = 0.2. The clamp keeps a gap already below the 0.001
            // target from turning the item backwards.
            body.LocalRotation = Rotations.Slerp(body.LocalRotation, item.originalLocalRotation, Maths.Clamp01((gap - left) / gap));
        }
    }

    void slideInventoryBar()
    {
        bool hintPlays = WalkthroughSystem.isPlaying();
        // A completed level hides the bar even during a hint. Otherwise a hint shows it even when
        // empty, and in normal mode items alone are not enough without the zoom.
        bool show = (!isInventoryEmpty() || hintPlays) && !levelCompleted && (gameMode != GameMode.Normal || cameraZoomed || hintPlays);
        // Runs from 0, fully shown, to 1, fully hidden; at 0.25 the bar is a quarter of the offset
        // out.
        inventroyCurrentHidePos = Maths.Damp(inventroyCurrentHidePos, show ? 0 : 1, ref inventroyCurrentHideVelocity, inventroyHideTime);
        if (inventoryBar is not null)
        {
            inventoryBar.AnchoredPosition = inventoryBar.AnchoredPosition with { X = inventroyHideOffset * inventroyCurrentHidePos };
            // Sliding out, it fades: the bar stands at the stage's edge, and beyond it lies the room.
            if (inventoryBar.Owner.Get<CanvasGroup>() is { } fade)
                fade.Opacity = 1 - inventroyCurrentHidePos;
        }
    }
}
