using Orvane.Core;
using static Orvane.Content.HudKit;

namespace Orvane.Content;

/// <summary>The cover that a level fades in from and out to, over the whole window, with the cage's number or title on it.</summary>
public static class FadeCanvas
{
    public static FadeScreen Build(Scene scene, Game game)
    {
        var root = scene.Add("FadeCanvas");
        root.Add(new UiRect { Anchors = Rect.Unit });
        root.Add(new Canvas());

        var cover = Cover(root, "Background", onWindow: true);
        var background = cover.Picture(null, Colour.Black, takesPointer: true);

        var start = Box(root, "LevelStart", Centre, new(0, 40), new(330));
        var medallion = start.Picture(HudArt.Medallion);
        var word = Box(start.Owner, "Cage", Centre, new(0, 78), new(200, 50)).Words("%level%", 38, HudArt.Brass, italic: true);
        word.Owner.Add(new MatchOpacity { source = medallion });
        var number = Box(start.Owner, "Number", Centre, new(0, -18), new(200, 150)).Words("1", 130, HudArt.Cream);

        var complete = Box(root, "LevelComplete", Centre, new(0, 40), new(760, 150));
        var plate = complete.Picture(HudArt.TitleBand(760, 150));
        var title = Box(complete.Owner, "Title", Centre, Vector2.Zero, new(640, 118)).Words("%complete%", 88, HudArt.Bright, italic: true);

        var dots = Dots(root);

        var fade = root.Add(new FadeScreen
        {
            background = background,
            levelStart = medallion,
            levelStartTxt = number,
            levelComplete = plate,
            levelCompleteTxt = title,
            dots = dots,
        });
        game.fadeScreenRefrence = fade;
        return fade;
    }

    /// <summary>
    /// The black and the dots that a level's exit fade ends on and the next level's cover starts from, for the scenes in between
    /// to hold while the next level wakes and its first frame is drawn.
    /// </summary>
    public static SceneObject Hold(SceneObject parent)
    {
        var root = new SceneObject("FadeHold", parent);
        root.Add(new UiRect { Anchors = Rect.Unit });
        root.Add(new Canvas());
        Cover(root, "Background", onWindow: true).Picture(null, Colour.Black, takesPointer: true);
        Dots(root);
        return root;
    }

    static Text Dots(SceneObject root) =>
        Box(root, "Dots", new(0.5f, 0), new(0, 60), new(200, 60), onWindow: true).Words("· · ·", 54, HudArt.Brass);
}

/// <summary>Fades with another graphic, for the words that stand beside a faded label.</summary>
public sealed class MatchOpacity : Component
{
    public Graphic? source;

    protected override void OnLateUpdate()
    {
        if (source is not null && Owner.Get<Graphic>() is { } own)
            own.Opacity = source.Opacity;
    }
}
