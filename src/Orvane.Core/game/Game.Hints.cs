namespace Orvane.Core;

// The hooks through which a replaying hint takes over the inventory icons and the finger pointer. Between the start and the end
// notice the icons belong to the hint player, and the frame loop leaves them alone.
public sealed partial class Game
{
    /// <summary>An inventory icon's place before a replay took it over.</summary>
    public sealed class ArchivedItem
    {
        public SceneObject? parent;
        public Vector2 position;
        public bool active;
    }

    /// <summary>The HUD's inventory icons, indexed by item id.</summary>
    public static SceneObject?[] items2d = [];

    public ArchivedItem[] archivedItems = [.. Enumerable.Range(0, 20).Select(_ => new ArchivedItem())];

    /// <summary>The hint's finger image.</summary>
    public Image? pointer;

    /// <summary>The HUD's inventory slot objects, in slot order.</summary>
    public SceneObject[] inventorySlots = [];

    public void walkthroughStartEvent()
    {
        for (int i = 0; i < Math.Min(items2d.Length, archivedItems.Length); i++)
        {
            if (items2d[i] is not { } icon)
                continue;
            var archived = archivedItems[i];
            (archived.parent, archived.position, archived.active) = (icon.Parent, iconPosition(icon), icon.Active);
            icon.Active = false;
        }
    }

    public void walkthroughEndEvent()
    {
        for (int i = 0; i < Math.Min(items2d.Length, archivedItems.Length); i++)
        {
            if (items2d[i] is not { } icon)
                continue;
            var archived = archivedItems[i];
            if (archived.parent.Exists())
                icon.SetParent(archived.parent);
            placeIcon(icon, archived.position);
            icon.Active = archived.active;
        }
    }

    /// <summary>Shows the recorded inventory: each item in its slot, the held one following a moving finger.</summary>
    public void syncWalkthroughItems(int[] itemIndicies, int selectedItemId, Vector2 position, float recordingFov, FingerState state)
    {
        foreach (var icon in items2d)
        {
            if (icon is not null)
                icon.Active = false;
        }

        var offset = new Vector2(0.053f * Stage.Height, 0);
        if (selectedItemId != -1 && icon(selectedItemId) is { } held)
        {
            int slot = Math.Max(0, Array.IndexOf(itemIndicies, selectedItemId));
            if (this.slot(slot) is { } slotObject)
            {
                held.SetParent(slotObject);
                placeIcon(held, state == FingerState.Moving ? onScreen(position, recordingFov) : iconPosition(slotObject) - offset);
            }
            held.Active = true;
        }

        for (int i = 0; i < itemIndicies.Length; i++)
        {
            int item = itemIndicies[i];
            if (item == -1 || item == selectedItemId || icon(item) is not { } shown || slot(i) is not { } slotObject)
                continue;
            shown.SetParent(slotObject);
            placeIcon(shown, iconPosition(slotObject) - offset);
            shown.Active = true;
        }
    }

    /// <summary>Fades the finger in while it touches and out when it lifts, at the recorded place on the screen.</summary>
    public void syncWalkthroughPointer(Vector2 position, float recordingFov, FingerState state)
    {
        if (pointer is null)
            return;

        float target = state is FingerState.Up or FingerState.None ? 0 : 1;
        float alpha = Maths.StepTowards(pointer.Colour.A, target, 10 * Clock.Delta);
        pointer.Colour = Colour.White with { A = alpha };
        pointer.Owner.Active = alpha >= 0.01f;
        placeIcon(pointer.Owner, onScreen(position, recordingFov));
    }

    // The vertical rescaling by the two fields of view keeps the recorded finger on the same part of the cage on screens of
    // another shape.
    Vector2 onScreen(Vector2 relative, float recordingFov)
    {
        float fieldOfView = sceneCamera?.FieldOfView ?? recordingFov;
        float y = fieldOfView > 0 ? (relative.Y - 0.5f) * recordingFov / fieldOfView + 0.5f : relative.Y;
        return new(relative.X * Stage.Width, y * Stage.Height);
    }

    static SceneObject? icon(int item) => item >= 0 && item < items2d.Length ? items2d[item] : null;

    SceneObject? slot(int index) => index >= 0 && index < inventorySlots.Length ? inventorySlots[index] : null;

    static Vector2 iconPosition(SceneObject sceneObject) => sceneObject.Get<UiRect>()?.Position ?? sceneObject.Position.XY();

    static void placeIcon(SceneObject sceneObject, Vector2 stagePosition)
    {
        if (sceneObject.Get<UiRect>() is { } rect)
            rect.Position = stagePosition;
        else
            sceneObject.Position = new(stagePosition, 0);
    }
}
