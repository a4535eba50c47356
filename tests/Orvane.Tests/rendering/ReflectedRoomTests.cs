using Orvane.Desktop.Rendering;

namespace Orvane.Tests.Rendering;

public sealed class ReflectedRoomTests
{
    /// <summary>
    /// A room lit by one soft box, and the side of the six, in the order the lean shader reads them (+x, -x, +y, -y, +z, -z), that
    /// faces it.
    /// </summary>
    public static TheoryData<string, float, float, int> Sides => new()
    {
        { "above", 0, 85, 2 },
        { "below", 0, -85, 3 },
        { "along +z", 0, 0, 4 },
        { "along -z", 180, 0, 5 },
        { "along +x", -90, 0, 0 },
        { "along -x", 90, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_ambient_cube_is_brightest_on_the_side_that_faces_the_light(string where, float azimuth, float elevation, int side)
    {
        var lighting = new Lighting { SoftBoxes = [new(azimuth, elevation, 40, 40, new(4, 4, 4))] };
        var sides = ReflectedRoom.AmbientCube(ReflectedRoom.Prefilter(lighting));

        int brightest = Array.IndexOf(sides, sides.MaxBy(colour => colour.X));
        Assert.True(brightest == side, $"lit from {where}, side {brightest} is the brightest, not {side}: {string.Join(", ", sides)}");
    }
}
