using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.frontend;

/// <summary>A save that fails is told on screen in the player's language, over the scene, without taking its presses, and then goes.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    readonly SaveFolder folder = new();
    readonly string notFolder = Path.Combine(Path.GetTempPath(), "orvane-file-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        PlayerSave.tellPlayer = null;
        File.Delete(notFolder);
        folder.Dispose();
    }

    [Theory]
    [InlineData("en", "English")]
    [InlineData("de", "German")]
    public void AFailedSaveIsToldOnceOverTheSceneAndGoesAfterAWhile(string code, string language)
    {
        File.WriteAllText(notFolder, "");
        // Other tests leave a language loaded, or a dictionary of their own under its name: load this one afresh.
        Localization.currentLanguage = "";
        Host.Boot(new Platform { DataFolder = notFolder, Language = code });
        Screens.Define();
        Scenes.Define("Blank", scene => scene.Add("Camera").Add(new Camera()));
        Scenes.Define("Covered", scene =>
        {
            scene.Add("Camera").Add(new Camera());
            var canvas = scene.Add("Canvas");
            canvas.Add(new Canvas());
            canvas.Add(new UiRect { Anchors = Rect.Unit });
            new SceneObject("Screen", canvas).Add(new UiRect { Anchors = Rect.Unit }).Owner.Add(new Image { Colour = Colour.Black });
        });
        Scenes.Load("Blank");
        Host.Step();
        PlayerSave.current = null;
        PlayerSave.init();

        PlayerSave.flush();
        PlayerSave.flush();
        for (int i = 0; i < Clock.StepsPerSecond; i++)
            Host.Step();

        var notice = Assert.Single(Scenes.Lasting.Roots, root => root.Name == SaveNotice.Name);
        var text = notice.Find("Plate/Text")!.Require<Text>();
        Assert.Equal(Localization.loadLanguage(language)!["saveFailed"], text.Value);
        Assert.Equal(1, notice.Require<CanvasGroup>().Opacity);
        Assert.Null(Canvas.GraphicAt(text.Owner.Require<UiRect>().Centre));

        // A scene that comes after it with a screen of its own does not cover it.
        Scenes.Load("Covered");
        Host.Step();
        Host.Step();
        var painted = new List<UiQuad>();
        Canvas.PaintAll(painted);
        int plate = painted.FindIndex(quad => quad.Texture == notice.Find("Plate")!.Require<Image>().Sprite && quad.Colour.A > 0.99f);
        int cover = painted.FindIndex(quad => quad.Colour == Colour.Black);
        Assert.True(cover >= 0 && plate > cover, $"the notice is drawn at {plate}, the covering screen at {cover}");

        for (int i = 0; i < 10 * Clock.StepsPerSecond; i++)
            Host.Step();
        Assert.DoesNotContain(Scenes.Lasting.Roots, root => root.Name == SaveNotice.Name && root.IsLive);
    }
}
