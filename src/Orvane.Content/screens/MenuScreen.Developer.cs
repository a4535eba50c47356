using Orvane.Core;

namespace Orvane.Content;

static partial class MenuScreen
{
    /// <summary>The developers' progress shortcuts, placed only in developers' builds, since they change the save unasked.</summary>
    static void DeveloperTools(SceneObject canvas, Menu menu)
    {
#if DEBUG
        var row = Ui.At(canvas, "DeveloperTools", 0.5f, 0.015f, 960, 40);
        (string Label, Action Act)[] tools =
        [
            ("Unlock levels", menu.DebugUnlockAllLevels), ("Unlock all", menu.DebugUnlockAll), ("Clear all", menu.DebugClearAll),
            ("All but one", menu.DebugUnlockAllButOneLevel),
        ];
        foreach (var (i, (label, act)) in tools.Index())
            Ui.Button(row, "Tool" + i, label, 0.14f + i * 0.24f, 0.5f, () =>
            {
                act();
                menu.setBirdsOnTree();
            }, 200, 40, 20);
#endif
    }
}
