using Orvane.Core;

namespace Orvane.Content;

/// <summary>What makes one room: its painted walls and floor, its light, its table, and what stands near the table.</summary>
/// <remarks>The textures are painted once, when first seen; the light is made afresh for each load, being a component.</remarks>
sealed record Room(string Scene, Texture Wall, Texture Floor, Func<Lighting> Lighting, TableFinish Table, Action<SceneObject>? Props = null);

/// <summary>The rooms a cage is shown in. Each is a scene that brings in the chosen level, which brings its own camera.</summary>
public static class Rooms
{
    internal static readonly Room[] All = [Library.Room, Conservatory.Room, Attic.Room, Observatory.Room, Pavilion.Room];

    public static void Define()
    {
        foreach (var room in All)
            Scenes.Define(room.Scene, scene => Build(scene, room));
    }

    internal static void Build(Scene scene, Room room)
    {
        var environment = scene.Add("Environment");
        environment.Add(new Backdrop
        {
            Wall = room.Wall,
            Floor = room.Floor,
            Radius = WallPainting.Radius,
            Top = WallPainting.Top,
            Bottom = WallPainting.Bottom,
        });
        environment.Add(room.Lighting());
        environment.Add(new PostProcessVolume());
        Table.Add(environment, room.Table);
        room.Props?.Invoke(environment);

        // The room stays behind the exit fade's black until the level it brings in puts up its own cover, as the loader goes then.
        var loader = scene.Add("LevelLoader");
        loader.Add(new LoadCurrentLevelOnStart { environment = environment });
        FadeCanvas.Hold(loader);
    }
}
