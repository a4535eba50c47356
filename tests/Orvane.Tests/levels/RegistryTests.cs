/*
 * Exercises the static registry in LevelBase: how paths become numbered elements, how zoom areas
 * pair with cameras, and how the closest element is picked. Register, inherited from TestCage,
 * first builds the objects on a path and then registers it, while Build alone leaves them
 * unregistered. The registry is static state, so the counts and ids expected here hold only
 * because the TestCage constructor calls initBase before each test.
 */
using Orvane.Core;

namespace Orvane.Tests.levels;

public class RegistryTests : TestCage
{
    [Fact]
    public void ItemsAreNumberedInRegistrationOrderWhateverTheirSlot()
    {
        var key = Register("inventorySlot.002/itemKey");
        var ball = Register("inventorySlot.000/itemBall");
        var plain = Register("rootObject/keyitem");
        var capital = Register("rootObject/ItemBox");

        // Ids follow the calls, so slot .002 gets 0 and slot .000 gets 1. The two plain elements
        // also show itemId 0, so only visible tells them from the first item.
        Assert.Equal((0, false), (key.itemId, key.visible));
        Assert.Equal((1, false), (ball.itemId, ball.visible));
        Assert.All([plain, capital], element => Assert.Equal((0, true), (element.itemId, element.visible)));
        Assert.Equal(2, LevelBase.itemIdCounter);

        var slot = Cage.Find("inventorySlot.002")!;
        Assert.Same(key, slot.Get<ItemReference>()!.item);
        Assert.Null(key.gameObject.Get<ItemReference>());
        Assert.Same(key, key.gameObject.Get<ElementReference>()!.reference);
        Assert.Null(Cage.Find("rootObject")!.Get<ItemReference>());

        // Starting the registry again sets the item counter back, so the next item is 0 and not 2.
        LevelBase.initBase();
        Assert.Equal(0, Register("inventorySlot.001/itemLater").itemId);
    }

    [Fact]
    public void ABadPathRegistersNothing()
    {
        Register("inventorySlot.000/itemKey");
        Build("rootObject/door");

        // A misspelt name, an item missing from a slot that exists, and a real object named
        // without its parent: a path must lead down from the cage object.
        Assert.Null(LevelBase.registerElement("rootObject/dor"));
        Assert.Null(LevelBase.registerElement("inventorySlot.000/itemMissing"));
        Assert.Null(LevelBase.registerElement("door"));

        // Only the first itemKey counts. The failed item path has used up no item id.
        Assert.Equal((1, 1), (LevelBase.elementCount, LevelBase.itemIdCounter));
        Assert.Equal(
            ["rootObject/dor", "inventorySlot.000/itemMissing", "door"],
            Warnings.Select(line => line.Replace("Trying to register element with bad name: ", "")));
    }

    [Fact]
    public void AnElementKeepsTheObjectsTaggedNameIdAndPose()
    {
        const string Path = "rootObject/CageBaseEmpty/CageRotationBase/topSlot#area";
        var slot = Build(Path, new Vector3(1, 2, 3));
        slot.LocalScale = new Vector3(2, 2, 2);
        slot.Active = false;

        var element = LevelBase.registerElement(Path)!;

        // Build numbers the objects down the path from 1, so the slot, fourth after rootObject,
        // CageBaseEmpty and CageRotationBase, has id 4. The #area tag stays in both names, and
        // being inactive does not hide the slot from registration.
        Assert.Equal(("topSlot#area", Path, 4), (element.localName, element.name, element.id));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2, 2, 2)), (element.originalLocalPosition, element.originalLocalScale));
        Assert.Equal((true, true, -1, -1), (element.visible, element.usable, element.animateToHotspot, element.vibrationHotspotCount));
        Assert.Same(element, LevelBase.registered[0]);
    }

    [Fact]
    public void ElementsShareTheDefaultHotspotsArray()
    {
        var a = Register("rootObject/a");
        var b = Register("rootObject/b");

        Assert.Same(Element.defaultHotspots, a.hotspots);
        Assert.Same(a.hotspots, b.hotspots);
    }

    [Fact]
    public void ZoomPairsKeepTheirOrderAndOnlyTheFirstMatchingPairChangesCamera()
    {
        var (area, camera, other, whole) = (Register("r/area"), Register("r/cam"), Register("r/cam2"), Register("r/whole"));
        LevelBase.registerZoomArea(area, camera);
        LevelBase.registerZoomArea(null, whole);
        LevelBase.registerZoomArea(area, whole);

        // No pair has other as its area, so this call changes nothing. The next one matches pairs
        // 0 and 2 but changes only pair 0, which leaves other, whole, whole.
        LevelBase.changeCameraForZoomArea(other, whole);
        LevelBase.changeCameraForZoomArea(area, other);

        Assert.Equal(3, LevelBase.zoomAreasCount);
        Assert.Equal(new[] { area, null, area }, LevelBase.zoomAreas[..3]);
        Assert.Equal(new[] { other, whole, whole }, LevelBase.zoomCameras[..3]);
        Assert.Equal((GameMode.Normal, GameMode.Any), (area.availableInMode, camera.availableInMode));
    }

    // Candidates lie along x from the element at the origin; the extra one, when there is one, is last.
    public static TheoryData<GameMode, float[], float?, float, int> Closest => new()
    {
        { GameMode.Normal, [], null, float.PositiveInfinity, -1 },
        { GameMode.Normal, [3, 2, 2, 5], null, float.PositiveInfinity, 1 },
        { GameMode.Normal, [0.3f], null, 1, 0 },
        { GameMode.AR, [0.3f, 0.25f], null, 1, 1 },
        { GameMode.AR, [0.26f], null, 1, -1 },
        { GameMode.AR, [40], null, float.PositiveInfinity, 0 },
        { GameMode.Normal, [2], 1, float.PositiveInfinity, 1 },
        { GameMode.Normal, [2], 2, float.PositiveInfinity, 0 },
        { GameMode.Normal, [], 1.5f, 1, -1 },
    };

    /// <summary>
    /// On a tie the earlier candidate wins, and a listed one beats the extra: 3, 2, 2, 5 gives
    /// index 1. In AR a limit of 1 reaches less far, taking 0.25 but not 0.26, while an infinite
    /// limit still takes 40.
    /// </summary>
    [Theory]
    [MemberData(nameof(Closest))]
    public void TheClosestCandidateIsStrictlyNearerThanTheLimit(GameMode mode, float[] distances, float? extra, float limit,
        int expected)
    {
        (PlayerSave.current ??= new()).gameMode = mode;
        var element = Register("r/element");
        // ToList registers the candidates once, here; a lazy query would register them again on
        // each enumeration.
        var candidates = distances.Select((x, i) => Register($"r/c{i}", new Vector3(x, 0, 0))).ToList();
        var extraElement = extra is { } x ? Register("r/extra", new Vector3(0, x, 0)) : null;

        var closest = LevelBase.getClosestElement(element, candidates, extraElement, limit);

        Assert.Same(expected < 0 ? null : candidates.Append(extraElement).ElementAt(expected), closest);
    }
}
