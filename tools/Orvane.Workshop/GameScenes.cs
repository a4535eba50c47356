namespace Orvane.Workshop;

/// <summary>
/// Defines the game's scenes for a headless run, as the executable does for the window. The level scenes (cage, controller, HUD)
/// are defined by the content once they exist; this is the one place where the workshop asks for them.
/// </summary>
static class GameScenes
{
    public static void Define()
    {
        // The content's scene definitions plug in here, e.g. Orvane.Content.Scenes.DefineAll(), once the level scenes land.
    }
}
