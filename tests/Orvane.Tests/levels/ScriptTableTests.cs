/*
 * Checks that a level's init registers its cage's objects path by path in a fixed order. The
 * expected order is written below as runs of parent and names, which are flattened to full paths,
 * built as bare objects and then registered by the level's own init. The result in
 * LevelBase.registered is compared with these runs, and so is the list from LevelTables. Objects
 * must be built before init runs, since registering a path that is not there yields a warning and
 * no element.
 */
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>The tables register the cages' objects in the order that the hint recordings were made against.</summary>
public class ScriptTableTests : TestCage
{
    /// <summary>
    /// Ends in a slash, as the other parents do, because parent and name are joined with nothing
    /// between them.
    /// </summary>
    const string Body = "rootObject/CageBaseEmpty/CageRotationBase/";

    // Runs of one parent and the objects registered under it one after another; a parent of "" is the cage object itself.
    static readonly (string Parent, string[] Names)[] tutorial =
    [
        ("", ["rootObject"]),
        ("rootObject/", ["CageBaseEmpty"]),
        ("rootObject/CageBaseEmpty/", ["baseRotation"]),
        ("rootObject/CageBaseEmpty/baseRotation/", ["baseRotationCollider#area"]),
        ("rootObject/CageBaseEmpty/", ["CageRotationBase"]),
        (Body, ["ghostBox", "cageFloor"]),
        (Body + "cageFloor/", ["camBox", "camButton"]),
        (Body, ["camWholeCage"]),
        (Body + "Cylinder.030/", ["Doors"]),
        (Body + "Cylinder.030/Doors/", ["keyPickup#collisionBox"]),
        (Body + "Cylinder.030/Doors/Cube.002/", ["Cube", "keyHoleZoom#area", "keyClick#area", "keyHole", "buttonKeyHole", "keyPlace#area"]),
        (Body + "Cylinder.030/Doors/", ["bottomDoorRisers", "topDoorRisers", "keySolved#collisionBox.001"]),
        (Body + "Cylinder.030/Doors/keySolved#collisionBox.001/", ["roPos1"]),
        (Body + "Cylinder.030/Doors/", ["roPos2"]),
        (Body, ["cageInsideCollider#area|insidecollider", "moverBox"]),
        (Body + "moverBox/", ["sliderGhost", "sliderSmall"]),
        (Body + "moverBox/sliderSmall/", ["slider#area"]),
        (Body + "moverBox/", ["small1", "small2", "small3", "small4", "small5", "small6"]),
        (Body, ["keyRotator"]),
        ("rootObject/CageBaseEmpty/", ["boxZoom#area", "camKey"]),
        ("rootObject/", ["cageBlack", "CageBaseStatic"]),
        ("rootObject/CageBaseStatic/", ["topMask", "helloCage6", "helloCage5", "helloCage4", "helloCage3", "helloCage2", "helloCage1", "hiddenBase"]),
        ("inventorySlot.002/", ["itemKey"]),
    ];

    /// <summary>
    /// A parent comes back in a later run when something under one of its children is registered in
    /// between: rightLock, then its slot2, then leftLock. Merging the two locker runs would put
    /// slot2 after leftLock and break the order. Cube.002 and the like occur only within a parent
    /// path; Build makes them on the way, but they are not registered themselves.
    /// </summary>
    static readonly (string Parent, string[] Names)[] level1 =
    [
        ("", ["rootObject"]),
        ("rootObject/", ["CageBaseEmpty"]),
        ("rootObject/CageBaseEmpty/", ["baseRotation"]),
        ("rootObject/CageBaseEmpty/baseRotation/", ["baseRotationCollider#area"]),
        ("rootObject/CageBaseEmpty/", ["CageRotationBase"]),
        (Body, ["gem3#collisionConvex", "gem1Zoom3#area", "gem2#collisionConvex", "gem1Zoom2#area", "BallKeySolved#collisionSphere", "topSlot#area", "locker"]),
        (Body + "locker/", ["rightLock#area"]),
        (Body + "locker/rightLock#area/", ["slot2"]),
        (Body + "locker/", ["leftLock#area"]),
        (Body + "locker/leftLock#area/", ["slot1"]),
        (Body, ["keyEmpty"]),
        (Body + "keyEmpty/", ["keySolved#collisionBox"]),
        (Body, ["topZoom#area", "keyZoom#area", "keyTopUnlock", "keyBottomUnlock", "triangleKey#collisionBox", "cageFloor"]),
        (Body + "cageFloor/", ["camHint", "camLocker", "camTriangle", "camKey", "camTop"]),
        (Body, ["camWholeCage"]),
        (Body + "Cylinder.030/Cube.002/", ["TopDrawer"]),
        (Body + "Cylinder.030/", ["keyPickup#area"]),
        (Body + "Cylinder.030/keyPickup#area/", ["Key"]),
        (Body + "Cylinder.030/", ["Doors"]),
        (Body + "Cylinder.030/Doors/", ["ordeZoom#area", "KeyHole#area"]),
        (Body + "Cylinder.030/Doors/Cube.015/", ["namePlate"]),
        (Body + "Cylinder.030/", ["note#collisionBox"]),
        (Body, ["CombinationBox"]),
        (Body + "CombinationBox/", ["BallKey#collisionSphere", "triangleKeySlot#collisionConvex"]),
        (Body + "CombinationBox/triangleKeySlot#collisionConvex/", ["triangleKeySolved"]),
        (Body + "CombinationBox/", ["CombinationLock_3#collisionConvex", "CombinationLock_2#collisionConvex", "CombinationLock_1#collisionConvex",
            "CombinationLock_4#collisionConvex"]),
        (Body, ["cageMiniDoorsEmpty"]),
        (Body + "cageMiniDoorsEmpty/", ["cageMiniDoors"]),
        (Body, ["lockerZoom#area", "triangleZoom#area", "cageInsideCollider#area|insidecollider", "gem1#collisionConvex", "gem1Zoom1#area"]),
        ("rootObject/", ["topMask", "cageBlack", "CageBaseStatic"]),
        ("rootObject/CageBaseStatic/", ["helloCage6", "helloCage5", "helloCage4", "helloCage3", "helloCage2", "helloCage1", "hiddenBase"]),
        ("inventorySlot.001/", ["itemTriangleKey"]),
        ("inventorySlot.000/", ["itemBallKey"]),
        ("inventorySlot.002/", ["itemKey"]),
    ];

    /// <summary>
    /// Level number and count of paths; 1000 is the tutorial.
    /// </summary>
    public static TheoryData<int, int> Tables => new() { { 1000, 48 }, { 1, 66 } };

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheScriptsRegisterTheirCagesObjectsInOrder(int levelNumber, int count)
    {
        var expected = (levelNumber == 1000 ? tutorial : level1).SelectMany(run => run.Names.Select(name => run.Parent + name)).ToList();
        foreach (string path in expected)
            Build(path);
        // Level numbers start at 1 and indexes at 0, so level 1 is index 0 and the tutorial is
        // index 999.
        Game.currentSelectedLevel = levelNumber - 1;

        Game.getLevelDelegatesWithIndex(levelNumber - 1)!.init();

        // Checked first because a path that init could not find leaves its name in a warning,
        // which tells more than two unequal lists.
        Assert.Empty(Warnings);
        // Pins the length of the runs above, so that a name dropped both there and from the
        // level's own table still fails.
        Assert.Equal(count, expected.Count);
        Assert.Equal(expected, LevelTables.pathsOf(levelNumber));
        Assert.Equal(expected, LevelBase.registered.ToArray().Select(element => element.name));
    }

    [Fact]
    public void TheTutorialsListsAndItsOneItemFollowItsObjects()
    {
        // The paths come from the level's own table here, so this test looks only at what init
        // makes of the objects and not at their order.
        foreach (string path in LevelTables.pathsOf(1000)!)
            Build(path);
        Level1000.init();

        // This list counts up from 1 to 6, although the cages are registered from 6 down to 1.
        Assert.Equal(["helloCage1", "helloCage2", "helloCage3", "helloCage4", "helloCage5", "helloCage6"],
            LevelBase1000.helloCageList.Select(element => element.localName));
        Assert.Equal(["small1", "small2", "small3", "small4", "small5", "small6"], LevelBase1000.smallList.Select(element => element.localName));
        Assert.Equal(["roPos1", "roPos2"], LevelBase1000.roPosList.Select(element => element.localName));
        // The key is the tutorial's only item, so its id is 0 even though it lies in slot .002.
        Assert.Equal(0, LevelBase1000.itemKey.itemId);
        // The links must lead to the very elements registered. They work in either order: keyClick
        // is registered before its button, slider after sliderSmall.
        Assert.Same(LevelBase1000.keyClick, LevelBase1000.buttonKeyHole.area);
        Assert.Same(LevelBase1000.slider, LevelBase1000.sliderSmall.area);
    }

    [Fact]
    public void OnlyLevelsWithACageOutlineAreRegistered()
    {
        var registered = Enumerable.Range(0, Game.MAX_LEVELS).Where(index => Game.getLevelDelegatesWithIndex(index) is not null).ToList();

        // Assert.All passes on an empty list, so level 1 must be found first for the next check to
        // mean anything.
        Assert.Contains(0, registered);
        Assert.All(registered, index => Assert.NotNull(LevelTables.pathsOf(index + 1)));
        // Asked for by its own index, since the scan above covers only indexes below MAX_LEVELS.
        Assert.NotNull(Game.getLevelDelegatesWithIndex(Game.TutorialLevelIndex));
    }
}
