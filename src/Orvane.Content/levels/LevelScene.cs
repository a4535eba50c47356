using Orvane.Core;

namespace Orvane.Content;

/// <summary>
/// A level's scene: its cage, built by the cage's own file from the level's outline, the game camera, and the controller that plays
/// it. The room comes from the environment scene the level is added to.
/// </summary>
public static class LevelScene
{
    /// <param name="levelNumber">The number in the level's class names: 1 for level 1, 1000 for the tutorial.</param>
    public static void Define(int levelNumber, Action<CageBuilder> buildCage)
    {
        cages[levelNumber] = buildCage;
        Scenes.Define("Level" + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), scene => Build(scene, levelNumber, buildCage));
    }

    static readonly Dictionary<int, Action<CageBuilder>> cages = [];

    /// <summary>The cage builders of the defined levels by level number, so that a tool can build a cage as authored, outside a scene.</summary>
    public static IReadOnlyDictionary<int, Action<CageBuilder>> Cages => cages;

    public static Game Build(Scene scene, int levelNumber, Action<CageBuilder> buildCage)
    {
        var builder = new CageBuilder(levelNumber);
        buildCage(builder);
        var clips = builder.Finish();
        var cage = scene.Add(builder.Cage);
        cage.Add(new LevelContainer { levelId = levelNumber });

        var view = scene.Add("GameCamera");
        view.Position = new(0, 1, 1.75f);
        view.Rotation = Rotations.Euler(15, 180, 0);
        var camera = view.Add(new Camera { FieldOfView = 51.8f });
        var layer = view.Add(new PostProcessLayer());
        var looks = scene.Add("PostProcessing");
        var volumes = new PostProcessVolume?[]
        {
            looks.Add(new PostProcessVolume { Bloom = 0, Vignette = 1 }),
            looks.Add(new PostProcessVolume()),
            looks.Add(new PostProcessVolume()),
        };

        var controller = scene.Add("Game");
        var game = controller.Add(new Game
        {
            cage = cage,
            cageRotationBase = builder["CageRotationBase"],
            cageBaseStatic = builder["CageBaseStatic"],
            rootObject = builder["rootObject"],
            sceneCamera = camera,
            cageAnimation = clips,
            inventoryItems = [.. builder.Items],
            postProcessVolumes = volumes,
            postProcessLayer = layer,
            audioLib = Sounds.Library(),
            masterMixer = Mixer.Main ??= Sounds.Mixer(),
        });
        Hud.Build(scene, game);
        FadeCanvas.Build(scene, game);
        IntroFlight.Apply(game);
        ItemIcons.Provide(levelNumber - 1, builder.Items);
        return game;
    }
}
