namespace Orvane.Core;

/// <summary>
/// The door's drum: the rod set in its face turns it round to the sphere, which opens on a cylinder that turns without end. A
/// symbol dropped through the window while its own socket passes stays on the cylinder; with all four the drum turns back and
/// its casing opens on the key.
/// </summary>
public partial class Level11
{
    static void processFinalPuzzle(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up:
                if (placeItemFront.hit && selectedItem == itemRod)
                {
                    removeSelectedItem();
                    setVisible(rodPlacein, true, true);
                    playAnimation(rodPlacein, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
                    wheelPlaced = true;
                }
                if (placeItem.hit)
                    dropOnCylinder();
                break;
            case InteractionEvent.Update when finalPuzzleNumPlaced == 4:
                playAnimation(empDoorRotate, 0, -1, resetCurrent: true, ignoreWithSameParams: true);
                break;
            case InteractionEvent.Animation:
                cylinderAnimationEnded();
                break;
        }
    }

    /// <summary>Only the symbol whose window is open goes in; any other stays in the hand.</summary>
    static void dropOnCylinder()
    {
        float turn = cylinderRotating.current;
        for (int i = 0; i < inventoryItems.Length; i++)
        {
            if (selectedItem != inventoryItems[i] || turn <= rotatorHotspots[i] || turn >= rotatorHotspots[i] + rotatorInputOffset)
                continue;
            removeSelectedItem();
            setVisible(placedItems[i], true, true);
            finalPuzzleNumPlaced++;
        }
    }

    static void cylinderAnimationEnded()
    {
        if (animationEnded == rodPlacein)
        {
            playAnimation(empDoorRotate, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
        }
        else if (animationEnded == empDoorRotate)
        {
            if (finalPuzzleNumPlaced == 4)
            {
                playAnimation(empKeyCasing, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
                allSymbolsPlaced = true;
                Audio.stopSound(rotatorSoundId);
            }
            else
            {
                foreach (var piece in sphereOpenList)
                    playAnimation(piece, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
            }
        }
        else if (animationEnded == sphereOpen1)
        {
            placeItem.usable = true;
            turnCylinder();
            if (Audio.lib is { } lib)
            {
                lib.level11Rotator.audioSource = cylinderRotating.gameObject.Get<SoundSource>();
                rotatorSoundId = Audio.playSound(lib.level11Rotator, loop: true, ignorePad: false, MixerGroup.SFX);
            }
        }
        else if (animationEnded == cylinderRotating)
        {
            // The cylinder keeps turning, also once the puzzle is solved.
            turnCylinder();
        }
        else if (animationEnded == empKeyCasing)
        {
            keyPickup.usable = true;
        }
    }

    static void turnCylinder() => playAnimation(cylinderRotating, 0, 1, resetCurrent: true, ignoreWithSameParams: false);
}
