/*
 * Feeds small outlines to the element-table generator through OutlineRun and checks the code or
 * the diagnostics that come out. For a sound outline, the run compiles and loads the generated
 * code, and the tests read it by reflection: Registered calls initLevel and returns the paths it
 * registered, while Field and Lists read the element fields. For a faulty one there is no
 * assembly, only Diagnostics, so those tests look at nothing else.
 */
namespace Orvane.Tests.generators;

public class ElementTableGeneratorTests
{
    [Fact]
    public void RegistersTheMarkedLinesInOutlineOrderUnderTheirPathSteps()
    {
        // Two spaces make one level. A name before a slash is only a step in the path:
        // "Cylinder.030/" is not registered itself but appears in its children's paths. The blank
        // line closes nothing, so "gem1" still falls under "CageBaseEmpty" by its indent.
        var run = OutlineRun.Of("""
            // a comment line
            rootObject
              CageBaseEmpty   // a comment after an object
                Cylinder.030/
                  Cube.002/TopDrawer
                  Doors
                    Cube.015/namePlate

                gem1
            inventorySlot.001/itemTriangleKey
            inventorySlot.000/itemBallKey
            """);

        Assert.Equal(
            [
                "rootObject", "rootObject/CageBaseEmpty", "rootObject/CageBaseEmpty/Cylinder.030/Cube.002/TopDrawer",
                "rootObject/CageBaseEmpty/Cylinder.030/Doors", "rootObject/CageBaseEmpty/Cylinder.030/Doors/Cube.015/namePlate",
                "rootObject/CageBaseEmpty/gem1", "inventorySlot.001/itemTriangleKey", "inventorySlot.000/itemBallKey",
            ],
            run.Registered());
        Assert.Equal(run.Registered(), (string[])run.Type("LevelBase7").GetField("paths")!.GetValue(null)!);
        Assert.Equal("inventorySlot.000/itemBallKey", run.Field("itemBallKey"));
    }

    [Fact]
    public void AReopenedParentTakesUpItsChildrenAgain()
    {
        // Registration may come back to a parent, or register a parent only after its children.
        var run = OutlineRun.Of("""
            root/
              a
                b
              c
              a/
                d
              box/
                lid
              box
            """);

        // "a/" reopens the registered "a" without registering it again, and "box" is registered
        // only where it stands without a slash, after its "lid".
        Assert.Equal(["root/a", "root/a/b", "root/c", "root/a/d", "root/box/lid", "root/box"], run.Registered());
    }

    [Fact]
    public void AFieldIsTheNameUpToItsFirstTag()
    {
        var run = OutlineRun.Of("""
            rootObject/
              cageInsideCollider#area|insidecollider
              keySolved#collisionBox.001
              slider|insidecollider#area
            """);

        // Either "#" or "|" ends the field's name, whichever comes first, while the registered
        // path keeps its tags.
        Assert.Equal("rootObject/cageInsideCollider#area|insidecollider", run.Field("cageInsideCollider"));
        Assert.Equal("rootObject/keySolved#collisionBox.001", run.Field("keySolved"));
        Assert.Equal("rootObject/slider|insidecollider#area", run.Field("slider"));
    }

    /// <summary>
    /// Each row gives the names and the lists expected from them. The number at the very end
    /// decides: "gem1Zoom2" goes to "gem1ZoomList" and not to "gemList", and "v2beta" goes nowhere.
    /// Numbers may have gaps, one member is enough for a list, and prefixes differ by case. Order
    /// is by value, so "s2" comes before "s10".
    /// </summary>
    public static TheoryData<string[], string[]> Numbered => new()
    {
        { ["gem0", "gem2"], ["gemList: gem0 gem2"] },
        {
            ["s12", "s3", "s10", "s1", "s14", "s9", "s2", "s11", "s4", "s13", "s5", "s8", "s6", "s7"],
            ["sList: s1 s2 s3 s4 s5 s6 s7 s8 s9 s10 s11 s12 s13 s14"]
        },
        { ["buttonSlider2"], ["buttonSliderList: buttonSlider2"] },
        { ["a4Cube_2", "A4Cube_1", "a4Cube_1"], ["A4Cube_List: A4Cube_1", "a4Cube_List: a4Cube_1 a4Cube_2"] },
        {
            ["CombinationLock_3#collisionConvex", "CombinationLock_2", "CombinationLock_1", "CombinationLock_4"],
            ["CombinationLock_List: CombinationLock_1 CombinationLock_2 CombinationLock_3 CombinationLock_4"]
        },
        { ["gem3", "gem1Zoom1", "gem1", "gem1Zoom2"], ["gem1ZoomList: gem1Zoom1 gem1Zoom2", "gemList: gem1 gem3"] },
        { ["door", "Cube", "v2beta"], [] },
    };

    [Theory]
    [MemberData(nameof(Numbered))]
    public void NumberedFieldsGatherIntoTheirPrefixsListInNumericOrder(string[] names, string[] lists)
    {
        var run = OutlineRun.Of("cage/\n" + string.Concat(names.Select(name => $"  {name}\n")));

        // Lists returns full paths sorted by field name in ordinal order, which is why
        // "A4Cube_List" precedes "a4Cube_List". The step and the tag are stripped to keep the rows
        // short.
        Assert.Equal(lists, run.Lists().Select(list => list.Replace("cage/", "").Replace("#collisionConvex", "")));
    }

    /// <summary>
    /// Each row is an outline, the expected id and the line counted from one. OEL004 covers a name
    /// already taken, whether by another line, by a member such as "paths" or "registerElement", or
    /// by a list: "gem1" makes "gemList", so a line of that name clashes. The OEL007 rows show that
    /// "itemKey" is refused under "rootObject/", under a slot with a two-digit number, and under a
    /// slot that is not at the top.
    /// </summary>
    public static TheoryData<string, string, int> Faults => new()
    {
        { "a\n   b", "OEL001", 2 },
        { "a\n\tb", "OEL001", 2 },
        { "a\n    b", "OEL001", 2 },
        { "  a", "OEL001", 1 },
        { "a\nb c", "OEL002", 2 },
        { "a/ /b", "OEL002", 1 },
        { "a\n  \"b\"", "OEL002", 2 },
        { "a\n  Cube.015", "OEL003", 2 },
        { "a/\n  class", "OEL003", 2 },
        { "a\n  slot1\nb\n  slot1#area", "OEL004", 4 },
        { "a\n  b\na\n", "OEL004", 3 },
        { "paths", "OEL004", 1 },
        { "a/\n  registerElement", "OEL004", 2 },
        { "gem1\ngemList", "OEL004", 2 },
        { "a\n  latch#area\n    x\n  latch/\n    y", "OEL005", 4 },
        { "a\n  hinge/\n  b", "OEL006", 2 },
        { "rootObject/\n  itemKey", "OEL007", 2 },
        { "inventorySlot.01/itemKey", "OEL007", 1 },
        { "box/\n  inventorySlot.001/itemKey", "OEL007", 2 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyOutlineFailsTheBuildAtItsLine(string outline, string id, int line)
    {
        var run = OutlineRun.Of(("levels/level03/Level3.elements", outline));

        // Single also requires that one mistake brings no further reports after it.
        var fault = Assert.Single(run.Diagnostics);
        Assert.Equal(id, fault.Id);
        Assert.Equal(Microsoft.CodeAnalysis.DiagnosticSeverity.Error, fault.Severity);
        var place = fault.Location.GetLineSpan();
        Assert.Equal("levels/level03/Level3.elements", place.Path);
        // Roslyn counts lines from zero, hence the added one.
        Assert.Equal(line, place.StartLinePosition.Line + 1);
    }

    /// <summary>
    /// The file name must be "Level" and the number without a leading zero, even in a folder named
    /// "level03".
    /// </summary>
    [Theory]
    [InlineData("levels/level03/Cage3.elements", "OEL008")]
    [InlineData("levels/level03/Level03.elements", "OEL008")]
    public void AnOutlineIsNamedAfterItsLevel(string path, string id)
    {
        var run = OutlineRun.Of((path, "a"));

        Assert.Equal(id, Assert.Single(run.Diagnostics).Id);
    }

    [Fact]
    public void TheCageNamesEveryObjectOnceAndItsNumberedRunsInOrder()
    {
        var run = OutlineRun.Of("""
            rootObject
              Cylinder.030/
                leaf2#area
                leaf1
              holder3/
                leaf3
              holder1/
                ring
            """);
        var names = run.Type("LevelBase7").GetNestedType("Names")!;
        // GetRawConstantValue works only on constants, so this also checks that the names are
        // compile-time constants.
        string Name(string identifier) => (string)names.GetField(identifier)!.GetRawConstantValue()!;

        // Registered or only a path step, tags dropped; a step's dots become underscores in its identifier but not in its name.
        Assert.Equal("leaf2", Name("leaf2"));
        Assert.Equal("holder3", Name("holder3"));
        Assert.Equal("Cylinder.030", Name("Cylinder_030"));
        // The run gathers leaves from different parents, and "leaf1" comes first though "leaf2" is
        // written before it.
        Assert.Equal(["leaf1", "leaf2", "leaf3"], (string[])names.GetField("leafList")!.GetValue(null)!);
        Assert.Equal(["holder1", "holder3"], (string[])names.GetField("holderList")!.GetValue(null)!);
        // The element lists stay as they were: only registered objects.
        Assert.Null(run.Type("LevelBase7").GetField("holderList"));
    }

    [Fact]
    public void ALevelHasOneOutline()
    {
        // The folders differ but the file names agree, and that is enough for both to claim level
        // 3.
        var run = OutlineRun.Of(("levels/a/Level3.elements", "a"), ("levels/b/Level3.elements", "b"));

        Assert.Equal("OEL009", Assert.Single(run.Diagnostics).Id);
    }

    [Fact]
    public void TheRegistryHandsOutEachLevelsPaths()
    {
        // The outlines are passed with level 2 first, so the sorted levelNumbers cannot come from
        // input order. Level 1 has no outline, and pathsOf answers null for it without throwing.
        var run = OutlineRun.Of(("levels/level02/Level2.elements", "a\n  b"), ("levels/level00/Level0.elements", "c"));
        var pathsOf = run.Type("LevelTables").GetMethod("pathsOf")!;

        Assert.Equal(["a", "a/b"], (IReadOnlyList<string>)pathsOf.Invoke(null, [2])!);
        Assert.Equal(["c"], (IReadOnlyList<string>)pathsOf.Invoke(null, [0])!);
        Assert.Null(pathsOf.Invoke(null, [1]));
        Assert.Equal([0, 2], (int[])run.Type("LevelTables").GetField("levelNumbers")!.GetValue(null)!);
    }
}
