/*
 * Checks the level tables against what the level scripts register, and the lookups that lead from
 * a number to a level. The table tests build an object at each path, run the script's init and
 * compare the static element fields it fills, so building comes before init and the assertions
 * after it. The other tests call the solved-step count directly and swap marked delegates into the
 * game's static slots.
 */
using System.Reflection;
using Orvane.Core;

namespace Orvane.Tests.levels;

public class LevelTableTests : TestCage
{
    [Fact]
    public void LevelOnesTableRegistersItsCageInOrder()
    {
        var paths = LevelTables.pathsOf(1)!;
        foreach (string path in paths)
            Build(path);

        LevelTemplate.init();

        Assert.Empty(Warnings);
        Assert.Equal(66, LevelBase.elementCount);
        // Compares order as well as names; the cut to 66 keeps entries past the registered count
        // out.
        Assert.Equal(paths, LevelBase.elements.Take(66).Select(element => element.name));
        Assert.Equal((0, 1, 2), (LevelBase1.itemTriangleKey.itemId, LevelBase1.itemBallKey.itemId, LevelBase1.itemKey.itemId));
        Assert.Equal(
            ["CombinationLock_1#collisionConvex", "CombinationLock_2#collisionConvex", "CombinationLock_3#collisionConvex",
                "CombinationLock_4#collisionConvex"],
            LevelBase1.CombinationLock_List.Select(element => element.localName));
        // Ordinal order puts the capital C ahead of the lowercase names.
        Assert.Equal(
            ["CombinationLock_List: 4", "gem1ZoomList: 3", "gemList: 3", "helloCageList: 6", "slotList: 2"],
            Lists(typeof(LevelBase1)));
        Assert.Equal("rootObject/CageBaseEmpty/CageRotationBase/Cylinder.030/Cube.002/TopDrawer", LevelBase1.TopDrawer.name);
    }

    [Fact]
    public void LevelZeroRegistersFourObjectsAndNoLists()
    {
        foreach (string path in LevelBase0.paths)
            Build(path);

        Level0.init();
        // Nothing is asserted on this update itself; it fails the test only by throwing.
        Level0.processEvent(InteractionEvent.Update);

        Assert.Equal(["Cube", "Sphere", "Plane", "CageBaseEmpty"], LevelBase.registered.ToArray().Select(element => element.name));
        Assert.Same(LevelBase.elements[2], LevelBase0.Plane);
        Assert.Empty(Lists(typeof(LevelBase0)));
        // Number 0 gives null even though level 0 has paths of its own.
        Assert.All([0, 26], number => Assert.Null(LevelTables.pathsOf(number)));
    }

    /// <summary>
    /// Counting stops at the first false, so true, false, true, true gives 1 despite the later two.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, true }, 1)]
    [InlineData(new[] { true, true, true, true }, 4)]
    [InlineData(new[] { false, false, false, false }, 0)]
    [InlineData(new[] { false, true }, 0)]
    [InlineData(new bool[0], 0)]
    public void TheChainCountsOnlyLeadingSolvedSteps(bool[] steps, int expected) =>
        Assert.Equal(expected, LevelBase.leadingSolved(steps));

    [Fact]
    public void LevelsAreLookedUpByIndex()
    {
        // These slots are static, so the finally block restores them even when an assertion fails.
        var saved = (Game.tutorialDelegates, Game.secretDelegates, Game.levelDelegates[0], Game.levelDelegates[24]);
        // Each call creates a separate instance, which lets Assert.Same tell the four apart by
        // reference.
        Game.LevelDelegates Make() => new(() => { }, _ => { });
        var (tutorial, epilogue, first, last) = (Make(), Make(), Make(), Make());
        (Game.tutorialDelegates, Game.secretDelegates, Game.levelDelegates[0], Game.levelDelegates[24]) = (tutorial, epilogue, first, last);
        try
        {
            Assert.Same(tutorial, Game.getLevelDelegatesWithIndex(Game.TutorialLevelIndex));
            Assert.Same(epilogue, Game.getLevelDelegatesWithIndex(Game.SecretLevelIndex));
            Assert.Same(first, Game.getLevelDelegatesWithIndex(0));
            Assert.Same(last, Game.getLevelDelegatesWithIndex(24));
            Assert.All([-1, 25, Game.FaceLevelIndex], index => Assert.Null(Game.getLevelDelegatesWithIndex(index)));
        }
        finally
        {
            (Game.tutorialDelegates, Game.secretDelegates, Game.levelDelegates[0], Game.levelDelegates[24]) = saved;
        }
    }

    /// <summary>
    /// Call only after init, since a list field that is still null throws here. Sorting is needed
    /// because reflection guarantees no field order.
    /// </summary>
    static List<string> Lists(Type table) =>
    [
        .. table.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => field.FieldType == typeof(Element[]))
            .Select(field => $"{field.Name}: {((Element[])field.GetValue(null)!).Length}").Order(StringComparer.Ordinal),
    ];
}
