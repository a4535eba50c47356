/*
 * Loads the scene named for currentSelectedLevel on top of the room, publishes the room's
 * environment, and removes its own object at the first load reported.
 */
namespace Orvane.Core;

/// <summary>In each room's scene: adds the chosen level to it.</summary>
public sealed class LoadCurrentLevelOnStart : Component
{
    public SceneObject? environment;

    protected override void OnStart()
    {
        Localization.translateCurrentScene();
        Scenes.Load(Game.levelSceneName(Game.currentSelectedLevel), LoadMode.Additive);
        Scenes.Loaded += OnLevelFinishedLoading;
        Game.currentEnvironment = environment;
    }

    public void OnLevelFinishedLoading(Scene scene, LoadMode mode)
    {
        // Left subscribed, this handler would run again on later loads.
        Scenes.Loaded -= OnLevelFinishedLoading;
        Owner.Destroy();
    }
}
