/*
 * Opens the achievements screen over a real local game service and reads its rows back from the
 * scene tree. The services and the save are static, so the test resets them before it starts and
 * Dispose resets them again. Host.Step carries out the scene changes between the calls.
 */
using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.services;

public sealed class AchievementsScreenTests : IDisposable
{
    readonly SaveFolder folder = new();

    [Fact]
    public void TheScreenListsTheEightWithWhatEarnsThemAndWhichAreEarned()
    {
        Host.Boot(new Platform { DataFolder = folder.Folder, GameService = new LocalGameService(folder.Folder, Services.achievements) });
        Services.reset();
        PlayerSave.current = null;
        PlayerSave.init();
        Screens.Define();
        Scenes.Define("Blank", _ => { });
        Scenes.Load("Blank");
        Host.Step();

        // Signing in comes first, because an achievement saved while signed out is dropped and its
        // row would read as not yet earned.
        Services.loginGooglePlay();
        Services.saveAchievement(Services.achievementFind3Letters);
        Services.showAchievementsUI();
        Host.Step();
        Host.Step();

        var panel = Scenes.All.Single(scene => scene.Name == AchievementsScreen.Name).Roots[0].Find("Achievements/Panel")!;
        var rows = panel.Children.Where(child => child.Name.StartsWith("Row", StringComparison.Ordinal)).ToList();
        string text(SceneObject row, string part) => row.Find(part)!.Require<Text>().Value;
        // Rows must follow the order of Services.achievements, as both sequences are compared
        // place by place.
        Assert.Equal(Services.achievements.Select(id => Localization.lookupInDictionary(AchievementsScreen.Key(id))), rows.Select(row => text(row, "Name")));
        Assert.Equal(8, rows.Select(row => text(row, "Text")).Distinct().Count());
        Assert.Equal(Services.achievements.Select(id => id == Services.achievementFind3Letters ? "Earned" : "Not yet earned"),
            rows.Select(row => text(row, "State")));
        Assert.DoesNotContain(rows, row => text(row, "Name").Contains('%'));

        // Back is pressed for one frame only; the next step lets the screen's scene go.
        Host.Step(new InputFrame { Back = true });
        Host.Step();
        Assert.DoesNotContain(Scenes.All, scene => scene.Name == AchievementsScreen.Name);
    }

    public void Dispose()
    {
        Services.reset();
        folder.Dispose();
    }
}
