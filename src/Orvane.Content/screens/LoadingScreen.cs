using Orvane.Core;

namespace Orvane.Content;

/// <summary>The first scene: the game's name over the room while a brass bar fills.</summary>
public static class LoadingScreen
{
    public const string Name = "Loading";

    internal static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = CameraBackground.SolidColour, BackgroundColour = Colour.Black });
        var canvas = MenuScreen.Canvas(scene);
        Ui.Fill(canvas, "Backdrop", window: true).Add(new Image { Sprite = Look.Backdrop });
        MenuScreen.Title(canvas, 0.6f);
        Ui.Label(canvas, "Loading", "%loading%", 0.5f, 0.3f, 600, 60, 34, Look.Muted, italic: true);

        var track = Ui.At(canvas, "Track", 0.5f, 0.25f, 520, 14);
        track.Add(new Image { Colour = new(0.16f, 0.12f, 0.09f) });
        var bar = Ui.Fill(track, "Bar").Add(new Image { Colour = Look.Brass });
        var overlay = Ui.Fill(canvas, "Overlay", window: true).Add(new Image { Colour = Colour.Black });
        canvas.Add(new Loading { loadingBar = bar, overlay = overlay });
        canvas.Add(new TranslateOnStart());
    }

    /// <summary>The loading scene has no menu to translate its texts for it.</summary>
    sealed class TranslateOnStart : Component
    {
        protected override void OnStart()
        {
            Localization.init();
            Localization.translateObject(Owner);
        }
    }
}
