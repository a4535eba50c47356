namespace Orvane.Core;

/// <summary>
/// The four stations: a symbol in its socket and the station's control held, pulled or placed open its twelve petals over the
/// next symbol. They keep no flags; what they stand at is in their parts, so that a station can be emptied and closed again.
/// </summary>
public partial class Level11
{
    static void processPushPuzzle(InteractionEvent type, Element item, Element placed, Element placeHolder, Element tubes,
        Element[] coverPieces, Element itemUnlocked, Element? inventoryItemUnlocked, Element interactable, InteractableType interactableType,
        Element? interactablePlacedArea, Element? interactableItem)
    {
        switch (type)
        {
            case InteractionEvent.DragEnd:
                dropIntoStation(item, placed, placeHolder, tubes, interactable, interactableType, interactablePlacedArea, interactableItem);
                break;
            case InteractionEvent.Up:
                if (interactableType == InteractableType.Placer && interactable.focused)
                    interactablePlacedArea!.usable = true;
                if (placed.focused)
                {
                    placeHolder.usable = true;
                    restart(tubes, -1);
                }
                break;
            case InteractionEvent.Drag when interactable.focused && interactableType == InteractableType.Button:
                playAnimation(interactable, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
                break;
            case InteractionEvent.Update:
                updateStation(interactableType, placed, coverPieces, itemUnlocked, interactable);
                break;
        }
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && interactable.focused && interactableType == InteractableType.Handle)
        {
            stopAnimation(interactable);
            // The handle's travel runs down the station's face: a downward stroke, falling on the stage, pulls it.
            dragRelative(interactable, changeRelative.Y * -10, type, 0, 1);
        }
    }

    static void dropIntoStation(Element item, Element placed, Element placeHolder, Element tubes, Element interactable,
        InteractableType interactableType, Element? interactablePlacedArea, Element? interactableItem)
    {
        if (selectedItem == item && placeHolder.hit)
        {
            placeHolder.usable = false;
            removeSelectedItem();
            setVisible(placed, true, true);
            placed.take = item;
            stopAnimation(placed);
            playAnimation(placed, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
            restart(tubes, 1);
        }
        if (interactableType == InteractableType.Placer && selectedItem is { } held && held == interactableItem && interactablePlacedArea!.hit)
        {
            removeSelectedItem();
            stopAnimation(interactable);
            playAnimation(interactable, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
            interactablePlacedArea.usable = false;
            setVisible(interactable, true, true);
            interactable.take = interactableItem;
        }
    }

    static void updateStation(InteractableType kind, Element placed, Element[] coverPieces, Element itemUnlocked, Element interactable)
    {
        switch (kind)
        {
            case InteractableType.Button:
                if (!interactable.focused && !placed.visible)
                    closeCovers(coverPieces, itemUnlocked);
                if (!interactable.focused && (!placed.visible || interactable.current < 0.95f))
                    springBack(interactable);
                if (interactable.focused && interactable.current > 0.95f)
                    openCovers(coverPieces);
                break;
            case InteractableType.Handle:
                bool stays = placed.visible && interactable.current >= 0.95f;
                if (!stays)
                    closeCovers(coverPieces, itemUnlocked);
                if (!interactable.focused && !stays)
                    springBack(interactable);
                if (interactable.current > 0.95f)
                    openCovers(coverPieces);
                break;
            case InteractableType.Placer:
                if (!(placed.visible && interactable.visible))
                    closeCovers(coverPieces, itemUnlocked);
                // A second square that has come to rest counts as well as one still seating itself: it settles at 0.75, below the
                // mark, and would otherwise never open the covers again after the star was taken out and put back.
                if (interactable.visible && (interactable.current > 0.95f || interactable.animationState != AnimationState.Playing))
                {
                    if (placed.visible && placed.current > 0.45f)
                        openCovers(coverPieces);
                    else if (!placed.visible)
                        return;
                }
                break;
        }
        unlock(kind, placed, coverPieces, itemUnlocked, interactable);
    }

    static void closeCovers(Element[] coverPieces, Element itemUnlocked)
    {
        foreach (var piece in coverPieces)
        {
            if (piece.current == 0)
                continue;
            if (piece.animationSpeed > 0)
                stopAnimation(piece);
            playAnimation(piece, 0, -closeCoverSpeed, resetCurrent: false, ignoreWithSameParams: false);
        }
        if (itemUnlocked.visible)
            itemUnlocked.usable = false;
    }

    static void openCovers(Element[] coverPieces)
    {
        foreach (var piece in coverPieces)
            restart(piece, 1);
    }

    static void springBack(Element interactable)
    {
        if (interactable.current != 0)
            restart(interactable, -1);
    }

    /// <summary>The first petal fully open frees the reward; the symbol settles half into its socket, a second square three quarters.</summary>
    static void unlock(InteractableType kind, Element placed, Element[] coverPieces, Element itemUnlocked, Element interactable)
    {
        if (!placed.visible || coverPieces[0].current != 1)
            return;
        itemUnlocked.usable = true;
        if (placed.animationState != AnimationState.Playing)
            placed.current = Maths.StepTowards(placed.current, 0.5f, 2 * Clock.Delta);
        if (kind == InteractableType.Placer && interactable.animationState != AnimationState.Playing)
            interactable.current = Maths.StepTowards(interactable.current, 0.75f, 2 * Clock.Delta);
    }

    /// <summary>Plays on from where the part stands, whichever way it was going.</summary>
    static void restart(Element element, float speed)
    {
        stopAnimation(element);
        playAnimation(element, 0, speed, resetCurrent: false, ignoreWithSameParams: false);
    }
}
