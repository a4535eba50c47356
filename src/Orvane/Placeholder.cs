/*
 * Registers a one-canvas scene under a fixed name. Define only stores the builder; the camera,
 * canvas and swatch are made when the builder runs, and the nested Swatch then picks the image's
 * colour from its pressed state at each update.
 */
namespace Orvane;

/// <summary>Stands in for the game until its scenes exist: a camera and one swatch that darkens while it is pressed.</summary>
static class Placeholder
{
    public const string Scene = "Placeholder";

    public static readonly Colour Resting = Colour.Screen(0xC89B3C);
    public static readonly Colour Pressed = Colour.Screen(0x3C6EC8);

    public static void Define() => Scenes.Define(Scene, scene =>
    {
        scene.Add("Camera").Add(new Camera { Background = CameraBackground.SolidColour, BackgroundColour = Colour.Linear(0x15131A) });

        var canvas = scene.Add("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new UiRect { Anchors = Rect.Unit });

        var swatch = new SceneObject("Swatch", canvas);
        swatch.Add(new UiRect { SizeDelta = new(320, 320) });
        swatch.Add(new Image { Colour = Resting, TakesPointer = true });
        swatch.Add(new Swatch());
    });

    sealed class Swatch : Button
    {
        protected override void OnUpdate()
        {
            // The base update runs before IsPressed is read, so the colour follows the state
            // Button leaves.
            base.OnUpdate();
            Owner.Require<Image>().Colour = IsPressed ? Pressed : Resting;
        }
    }
}
