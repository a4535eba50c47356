using Orvane.Core;

namespace Orvane.Content;

/// <summary>
/// What the game has to tell the player about the save: a plate low on the stage, over every scene, for some seconds. It takes no
/// press, so that whatever the player was doing goes on under it.
/// </summary>
static class SaveNotice
{
    public const string Name = "SaveNotice";

    const float ShownSeconds = 8, FadeSeconds = 0.5f, Width = 820, Height = 180;

    public static void Install() => PlayerSave.tellPlayer = Show;

    static void Show(string key)
    {
        foreach (var earlier in Scenes.Lasting.Roots.Where(root => root.Name == Name).ToList())
            earlier.Destroy();
        Localization.init();

        // The lasting scene outlives every load, so a save that fails as a level ends is still told in the scene after it.
        var notice = new SceneObject(Name);
        notice.Add(new Canvas());
        notice.Add(new UiRect { Anchors = Rect.Unit });
        notice.Add(new CanvasGroup { Opacity = 0 });
        var plate = Ui.At(notice, "Plate", 0.5f, 0.12f, Width, Height);
        plate.Add(new Image { Sprite = Look.Plate((int)Width, (int)Height) });
        Ui.Label(plate, "Text", Localization.lookupInDictionary(key), 0.5f, 0.5f, Width - 80, Height - 40, 34);
        notice.Add(new Fading());
        Scenes.Lasting.Add(notice);
    }

    sealed class Fading : Component
    {
        float age;

        protected override void OnUpdate()
        {
            // Canvases are drawn in the order they came on: this one comes on again after any that a later scene brought.
            var canvas = Owner.Require<Canvas>();
            if (Running<Canvas>.Latest != canvas)
            {
                canvas.Enabled = false;
                canvas.Enabled = true;
            }
            age += Clock.Delta;
            Owner.Require<CanvasGroup>().Opacity = Math.Clamp(Math.Min(age, ShownSeconds - age) / FadeSeconds, 0, 1);
            if (age >= ShownSeconds)
                Owner.Destroy();
        }
    }
}
