using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.frontend;
using Orvane.Tests.persistence;

namespace Orvane.Tests.desktop;

/// <summary>
/// Where the front end's parts lie, as fractions of the stage from its bottom left: found by walking the same screens with no
/// window, so that a test of the real window presses where the layout puts a button rather than where a test once measured it.
/// </summary>
static class MenuSpots
{
    public const string Bar = "Track", Play = "Start/Button0", FirstPack = "LevelSelect/Pack0", FirstCage = "PackDialog/Panel/Level0";

    public static Dictionary<string, Vector2> Find()
    {
        using var folder = new SaveFolder();
        MenuPointer.Boot(folder.Folder, MenuPointer.MenuScenes);
        MenuPointer.StepUntil(() => MenuPointer.Part(Bar) is not null, "the loading screen");
        var spots = new Dictionary<string, Vector2> { [Bar] = MenuPointer.Part(Bar)!.Require<UiRect>().Centre / Stage.Size };
        foreach (var path in new[] { Play, FirstPack, FirstCage })
            spots[path] = MenuPointer.Click(path) / Stage.Size;
        Services.reset();
        return spots;
    }

    /// <summary>The screen pixel of a stage fraction: the stage is the largest centred 3:4 upright rectangle in the window.</summary>
    public static (int X, int Y) OnScreen(Vector2 spot, (int X, int Y, int Width, int Height) window)
    {
        float height = MathF.Min(window.Height, window.Width * 4f / 3), width = height * 3 / 4;
        float left = window.X + (window.Width - width) / 2, top = window.Y + (window.Height - height) / 2;
        return ((int)(left + spot.X * width), (int)(top + (1 - spot.Y) * height));
    }
}
