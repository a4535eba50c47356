/*
 * Checks the built rooms: each has its backdrop, lighting and level loader, its painted textures
 * are opaque and of the expected size, and a ray cast straight down meets the table. The theories
 * go through Built, which makes a fresh Scene for each case from one entry of Content.Rooms.All,
 * while the epilogue's room is looked up by its scene name. The texture and table tests count on
 * the environment being the first root of the scene.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.rooms;

public sealed class RoomTests
{
    public static TheoryData<int> Indices => [0, 1, 2];

    static Scene Built(int index)
    {
        var scene = new Scene("Room");
        Content.Rooms.Build(scene, Content.Rooms.All[index]);
        return scene;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void A_room_scene_has_its_backdrop_light_and_a_loader_pointing_at_it(int index)
    {
        var scene = Built(index);
        // Single makes the search strict: it throws if no root carries the loader, and also if two
        // do.
        var loader = scene.Roots.Select(root => root.Get<LoadCurrentLevelOnStart>()).Single(found => found is not null)!;

        // The list counts from 0 and the scene names from 1, so index 2 must be Environment3.
        Assert.Equal($"Environment{index + 1}", Content.Rooms.All[index].Scene);
        Assert.NotNull(loader.environment);
        Assert.Contains(loader.environment, scene.Roots);
        Assert.NotNull(loader.environment.Get<Backdrop>());
        Assert.NotNull(loader.environment.Get<Lighting>());
    }

    [Fact]
    public void The_epilogue_stands_in_the_pavilion_a_room_of_its_own_with_its_backdrop_and_light()
    {
        var pavilion = Content.Rooms.All.Single(room => room.Scene == AdsScreen.environmentFor(Game.SecretLevelIndex));
        Assert.Equal("Environment5", pavilion.Scene);
        var scene = new Scene("Room");
        Content.Rooms.Build(scene, pavilion);
        var environment = scene.Roots.Select(root => root.Get<LoadCurrentLevelOnStart>()).Single(found => found is not null)!.environment!;
        Assert.NotNull(environment.Get<Backdrop>());
        Assert.NotNull(environment.Get<Lighting>());
    }

    [Fact]
    public void Every_room_is_defined_by_name()
    {
        Host.Boot(new Platform { DataFolder = "" });
        Content.Rooms.Define();
        // The name is passed as the failure message too, so a room that is not defined is named in
        // the result.
        Assert.All(["Environment1", "Environment2", "Environment3", "Environment5"], name => Assert.True(Scenes.IsDefined(name), name));
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Painted_textures_are_the_size_they_are_kept_at_and_opaque(int index)
    {
        var backdrop = Built(index).Roots[0].Require<Backdrop>();
        foreach (var (texture, width, height) in new[] { (backdrop.Wall, 1024, 256), (backdrop.Floor!, 1024, 1024) })
        {
            Assert.Equal((width, height), (texture.Width, texture.Height));
            var pixels = texture.Pixels;
            Assert.Equal(width * height * 4, pixels.Length);
            // Alpha is the fourth byte of each pixel, so the walk starts at 3 and steps by 4. For
            // the message, byte 4099 is pixel 1024, which at a width of 1024 is x 0, y 1.
            for (int i = 3; i < pixels.Length; i += 4)
                Assert.True(pixels[i] == 255, $"a transparent pixel at {i / 4 % width}, {i / 4 / width}");
        }
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_table_top_is_at_zero_and_reaches_past_the_cage_and_the_cameras_view(int index)
    {
        var table = Built(index).Roots[0].Find("Table")!.Require<MeshRenderer>().Mesh;
        var top = table.Bounds;

        Assert.InRange(top.Max.Y, 0, 0.003f);
        // Straight down onto the cage's footprint, and out at the edge of a wide window's view, the first thing met is the table.
        foreach (var (x, z) in new[] { (0f, 0f), (0.46f, 0f), (0, -0.46f), (-0.33f, 0.33f), (1.15f, 0.6f), (-1.2f, -0.55f) })
        {
            // The ray starts at height 1, so the distance is 1 minus the height of the surface:
            // 0.997 is a top at 0.003, the highest allowed above, and 1.001 is one at -0.001.
            Assert.True(table.IsHitBy(new Ray(new(x, 1, z), -Vector3.UnitY), out float distance), $"no table under {x}, {z}");
            Assert.InRange(distance, 0.997f, 1.001f);
        }
    }
}
