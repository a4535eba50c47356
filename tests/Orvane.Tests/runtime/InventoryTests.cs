/*
 * Checks how items enter the inventory, hang in their slots, and leave it when removed or used.
 * takeItem fills the first free slot, hides the pickup and hangs the item before the camera behind
 * a 2D icon; removeItem and removeSelectedItem undo this. checkTakeItem and checkItemPlaced add
 * the conditions on the pointer event. The inventory, the selected item and the event type are
 * static in LevelBase, so each test builds and disposes its own TinyCage.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class InventoryTests
{
    [Fact]
    public void ATakenItemHangsAtTheFirstFreeSlotAndIsPickedByItsSlotsCollider()
    {
        using var cage = new TinyCage();
        TinyCage.FingerAt(new(300, 400));
        Assert.True(LevelBase.takeItem(cage.pickups[0], cage.items[0]));
        Assert.True(LevelBase.takeItem(cage.pickups[1], cage.items[1]));

        var slot = cage.slots[1];
        Assert.Same(cage.items[1], LevelBase.inventory[1]);
        Assert.True(cage.items[1].visible);
        Assert.False(cage.pickups[1].visible);
        // The item counts as visible although its mesh is not drawn: the icon is what the player
        // sees, while the item is still found under the slot's centre.
        Assert.False(cage.items[1].gameObject.Require<MeshRenderer>().Enabled);
        // There is one object between the item and the camera; it carries the position in front of
        // the slot.
        Assert.Same(cage.camera.Owner, cage.items[1].gameObject.Parent!.Parent);
        Assert.Same(cage.items[1], cage.ItemUnder(slot.Centre));
        Assert.Same(cage.items[0], cage.ItemUnder(cage.slots[0].Centre));

        var icon = Game.items2d[cage.items[1].itemId];
        Assert.True(icon.Owner.Active);
        Assert.Equal([icon.Owner.Name, "frame"], slot.Owner.Children.Select(child => child.Name));
        // The icon starts half its width to the right of the finger at x = 300, with the width
        // scaled from the slot's own size to its size on the stage.
        Assert.Equal(300 + icon.Size.X / 2 * slot.OnStage.Size.X / slot.Size.X, icon.Position.X, 2);
    }

    /// <summary>
    /// A field of view of 50 gives the plain distance, and each 10 degrees wider brings the item
    /// 0.2 nearer.
    /// </summary>
    [Theory]
    [InlineData(60, -0.2f)]
    [InlineData(50, 0)]
    [InlineData(40, 0.2f)]
    public void AWiderViewHangsTheItemNearer(float fieldOfView, float fartherBy)
    {
        using var cage = new TinyCage();
        cage.camera.FieldOfView = fieldOfView;
        LevelBase.takeItem(null, cage.items[0]);

        var ray = cage.camera.RayThrough(cage.slots[0].Centre);
        // The distance is measured from the ray's origin to the item's parent, since the parent is
        // what hangs at the slot.
        float along = Vector3.Distance(ray.Origin, cage.items[0].gameObject.Parent!.Position);
        Assert.Equal(Game.itemInventoryDistanceFromCamera + fartherBy, along, 4);
        Assert.True(cage.items[0].visible);
    }

    public static TheoryData<string, bool> Refusals => new()
    {
        { "another item in hand", true },
        { "another item in hand, taken anyway", false },
        { "already held", false },
        { "inventory full", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ATakeThatIsRefusedChangesNothing(string situation, bool emptyHanded)
    {
        using var cage = new TinyCage();
        var item = cage.items[5];
        switch (situation)
        {
            case "another item in hand" or "another item in hand, taken anyway":
                LevelBase.takeItem(null, cage.items[0]);
                LevelBase.selectedItem = cage.items[0];
                break;
            case "already held":
                item = cage.items[0];
                LevelBase.takeItem(null, item);
                break;
            case "inventory full":
                // Items 0 up to the inventory size are taken, which leaves item 5 without a slot.
                for (int i = 0; i < LevelBase.InventorySize; i++)
                    LevelBase.takeItem(null, cage.items[i]);
                break;
        }
        // A copy is needed, as the live array compared with itself would pass whatever the take
        // did.
        var before = LevelBase.inventory.ToArray();

        bool taken = LevelBase.takeItem(cage.pickups[5], item, emptyHanded);

        // With emptyHanded false, an item in hand does not stop the take, so this case succeeds
        // and the new item lands in slot 1 behind the held one.
        if (situation == "another item in hand, taken anyway")
        {
            Assert.True(taken);
            Assert.Same(item, LevelBase.inventory[1]);
            return;
        }
        Assert.False(taken);
        Assert.Equal(before, LevelBase.inventory);
        Assert.True(cage.pickups[5].visible);
    }

    [Fact]
    public void AFreedSlotIsFilledBeforeTheEnd()
    {
        using var cage = new TinyCage();
        for (int i = 0; i < LevelBase.InventorySize; i++)
            LevelBase.takeItem(null, cage.items[i]);
        Assert.False(LevelBase.takeItem(null, cage.items[5]));

        // Slots 0, 1, 3 and 4 stay filled, so the next item has to go into the gap at 2.
        LevelBase.removeItem(cage.items[2]);
        Assert.True(LevelBase.takeItem(null, cage.items[5]));

        Assert.Same(cage.items[5], LevelBase.inventory[2]);
        Assert.False(LevelBase.hasItem(cage.items[2]));
        Assert.False(cage.items[2].visible);
    }

    [Fact]
    public void RemovingTheSelectedItemEmptiesItsSlotAndPutsItsIconAway()
    {
        using var cage = new TinyCage();
        LevelBase.takeItem(null, cage.items[0]);
        LevelBase.takeItem(null, cage.items[1]);

        // Nothing has been selected yet, so this call must leave both items alone.
        LevelBase.removeSelectedItem();
        Assert.True(LevelBase.hasItem(cage.items[0]) && LevelBase.hasItem(cage.items[1]));

        LevelBase.selectedItem = cage.items[1];
        LevelBase.removeSelectedItem();

        var icon = Game.items2d[cage.items[1].itemId];
        Assert.Equal([cage.items[0], null, null, null, null], LevelBase.inventory);
        Assert.False(cage.items[1].visible);
        Assert.False(icon.Owner.Active);
        Assert.Null(icon.Owner.Parent);
        // Removal empties the slot but leaves selectedItem pointing at the item, so hasItem is
        // what tells whether it is still held.
        Assert.Same(cage.items[1], LevelBase.selectedItem);
        Assert.False(LevelBase.isInventoryEmpty());
    }

    /// <summary>
    /// The columns are event, item in hand, place hit, keepSelectedItem, then placed and still
    /// held. A use takes the item away unless keepSelectedItem is true, and an attempt that fails
    /// leaves it in the inventory.
    /// </summary>
    [Theory]
    [InlineData(InteractionEvent.Up, true, true, false, true, false)]
    [InlineData(InteractionEvent.Up, true, true, true, true, true)]
    [InlineData(InteractionEvent.Up, true, false, false, false, true)]
    [InlineData(InteractionEvent.Up, false, true, false, false, true)]
    [InlineData(InteractionEvent.DragEnd, true, true, false, false, true)]
    public void AnItemIsUsedOnlyWhenReleasedInHandOverItsPlace(InteractionEvent type, bool inHand, bool placeHit,
        bool keepSelectedItem, bool placed, bool stillHeld)
    {
        using var cage = new TinyCage();
        LevelBase.takeItem(null, cage.items[0]);
        LevelBase.selectedItem = inHand ? cage.items[0] : null;
        LevelBase.currentEventType = type;
        cage.keyLock.hit = placeHit;

        Assert.Equal(placed, LevelBase.checkItemPlaced(cage.items[0], cage.keyLock, keepSelectedItem));
        Assert.Equal(stillHeld, LevelBase.hasItem(cage.items[0]));
    }

    [Theory]
    [InlineData(InteractionEvent.Up, true, true)]
    [InlineData(InteractionEvent.Up, false, false)]
    [InlineData(InteractionEvent.Drag, true, false)]
    public void AnItemIsTakenWhenItsPickupIsReleasedUnderTheFinger(InteractionEvent type, bool focused, bool taken)
    {
        using var cage = new TinyCage();
        LevelBase.currentEventType = type;
        cage.pickups[3].focused = focused;

        Assert.Equal(taken, LevelBase.checkTakeItem(cage.pickups[3], cage.items[3]));
        Assert.Equal(taken, LevelBase.hasItem(cage.items[3]));
        // The pickup disappears only together with a successful take; a refused one stays in the
        // level.
        Assert.Equal(!taken, cage.pickups[3].visible);
    }
}
