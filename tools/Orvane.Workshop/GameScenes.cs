namespace Orvane.Workshop;

/// <summary>
/// Defines the game's scenes for a headless run, as the executable does for the window: the birds now, and each level's scene
/// (cage, controller, HUD) as its cage lands, through <c>LevelScene.Define</c>. This is the one place the workshop asks for them.
/// </summary>
static class GameScenes
{
    public static void Define() => Content.GameContent.Define();
}
