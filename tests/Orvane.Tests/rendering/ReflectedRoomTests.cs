using Orvane.Desktop.Rendering;

namespace Orvane.Tests.rendering;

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

    static Lighting Room(float boxAzimuth, float fog = 0.002f) => new()
    {
        SoftBoxes = [new(boxAzimuth, 20, 40, 30, new(2, 1.8f, 1.5f)), new(-120, 10, 30, 30, new(0.4f, 0.5f, 0.7f))],
        FogColour = new(fog, fog, fog),
    };

    [Fact]
    public void A_new_light_alike_in_what_it_reflects_takes_the_kept_prefiltering()
    {
        var cache = new ReflectedRoom.Cache();
        var first = cache.For(Room(30));

        Assert.Same(first, cache.For(Room(30)));
        // The fog is not reflected: a room that differs only there reflects the same.
        Assert.Same(first, cache.For(Room(30, fog: 0.01f)));
        var moved = cache.For(Room(60));
        Assert.NotSame(first, moved);
        var faces = Enumerable.Range(0, first.Length);
        Assert.Contains(faces, k => !first[k].AsSpan().SequenceEqual(moved[k]));
        var fresh = ReflectedRoom.Prefilter(Room(60));
        Assert.All(faces, k => Assert.Equal(fresh[k], moved[k]));
        // The earlier room is still kept after another has come.
        Assert.Same(first, cache.For(Room(30)));
    }
}
