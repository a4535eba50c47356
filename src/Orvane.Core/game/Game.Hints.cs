namespace Orvane.Core;

/// <summary>While a hint plays, its player owns the inventory icons and the finger; these hand them over and back.</summary>
public sealed partial class Game
{
    public const int MaxItems = 20;

    /// <summary>Where an icon was before a hint took it.</summary>
    public sealed class ArchivedItem
    {
        public SceneObject? parent;
        public Vector2 position;
        public bool active;
    }

    /// <summary>The finger that a hint moves over the screen.</summary>
    public Image? pointer;

    public readonly ArchivedItem[] archivedItems = [.. Enumerable.Range(0, MaxItems).Select(_ => new ArchivedItem())];

    /// <summary>The player's view when the hint began: the replay moves the camera, and the player comes back to this view.</summary>
    (Vector3 Position, Quaternion Rotation)? viewBeforeHint;

    public void walkthroughStartEvent()
    {
        if (sceneCamera is { } camera)
            viewBeforeHint = (camera.Owner.Position, camera.Owner.Rotation);
        for (int i = 0; i < items2d.Length && i < MaxItems; i++)
        {
            if (items2d[i] is not { } icon)
                continue;
            var kept = archivedItems[i];
            (kept.parent, kept.position, kept.active) = (icon.Owner.Parent, icon.Position, icon.Owner.Active);
            icon.MoveUnder(canvas?.Owner.Get<UiRect>());
            icon.Owner.Active = false;
        }
    }

    public void walkthroughEndEvent()
    {
        if (sceneCamera is { } camera && viewBeforeHint is { } view)
            (camera.Owner.Position, camera.Owner.Rotation) = view;
        viewBeforeHint = null;
        for (int i = 0; i < items2d.Length && i < MaxItems; i++)
        {
            if (items2d[i] is not { } icon)
                continue;
            var kept = archivedItems[i];
            icon.MoveUnder(kept.parent?.Get<UiRect>());
            icon.Position = kept.position;
            icon.Owner.Active = kept.active;
        }
    }

    /// <summary>Shows the recorded inventory, and the held item under the recorded finger.</summary>
    public void syncWalkthroughItems(int[] itemIndicies, int selectedItemId, Vector2 position, float recordingFov, FingerState state)
    {
        foreach (var icon in items2d)
        {
            if (icon is not null)
                icon.Owner.Active = false;
        }
        var besideSlot = new Vector2(0.053f * Stage.Height, 0);

        if (selectedItemId != -1 && iconOf(selectedItemId) is { } held)
        {
            int slot = Math.Max(0, Array.IndexOf(itemIndicies, selectedItemId));
            if (slot < inventorySlots.Length)
            {
                held.MoveUnder(inventorySlots[slot]);
                // Hung from the finger, as a dragged item is in play, so that the finger does not hide it.
                if (state == FingerState.Moving)
                {
                    hangHeldIcon(held, onScreen(position, recordingFov));
                }
                else
                {
                    (held.Scale, held.Angle) = (1, 0);
                    held.Position = inventorySlots[slot].Position - besideSlot;
                }
                held.Owner.Active = true;
            }
        }
        for (int i = 0; i < itemIndicies.Length && i < inventorySlots.Length; i++)
        {
            int item = itemIndicies[i];
            if (item == -1 || item == selectedItemId || iconOf(item) is not { } icon)
                continue;
            icon.MoveUnder(inventorySlots[i]);
            (icon.Scale, icon.Angle) = (1, 0);
            icon.Position = inventorySlots[i].Position - besideSlot;
            icon.Owner.Active = true;
        }
    }

    /// <summary>Fades the hint's finger in while it touches, and puts it where the recording has it.</summary>
    public void syncWalkthroughPointer(Vector2 position, float recordingFov, FingerState state)
    {
        if (pointer is null)
            return;
        float target = state is FingerState.Up or FingerState.None ? 0 : 1;
        float alpha = Maths.StepTowards(pointer.Colour.A, target, 10 * Clock.Delta);
        pointer.Colour = Colour.White with { A = alpha };
        pointer.Owner.Active = alpha >= 0.01f;
        pointer.Rect.Position = onScreen(position, recordingFov);
    }

    UiRect? iconOf(int item) => (uint)item < items2d.Length ? items2d[item] : null;

    // Heights are rescaled by the two fields of view, so that the recorded finger stays on the same part on a screen of another shape.
    Vector2 onScreen(Vector2 relative, float recordingFov)
    {
        float fov = sceneCamera?.FieldOfView ?? recordingFov;
        return new(relative.X * Stage.Width, ((relative.Y - 0.5f) * recordingFov / fov + 0.5f) * Stage.Height);
    }
}
