using Orvane.Core;
namespace Orvane.Content;

/// <summary>The few ways the HUD places a rectangle, a picture, words and a button. Lengths are canvas units.</summary>
static class HudKit
{
    public static readonly Vector2 Centre = new(0.5f), TopLeft = new(0, 1), TopRight = new(1, 1), Right = new(1, 0.5f), Top = new(0.5f, 1);

    /// <summary>A rectangle of the given size, anchored at one point of its parent (or of the window), its pivot at that point.</summary>
    public static UiRect Box(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, bool onWindow = false) =>
        new SceneObject(name, parent).Add(new UiRect
        {
            Anchors = new(anchor, anchor),
            Pivot = anchor,
            AnchoredPosition = at,
            SizeDelta = size,
            OnWindow = onWindow,
        });

    /// <summary>A rectangle that covers its parent, or the whole window.</summary>
    public static UiRect Cover(SceneObject parent, string name, bool onWindow = false) =>
        new SceneObject(name, parent).Add(new UiRect { Anchors = Rect.Unit, OnWindow = onWindow });

    public static Image Picture(this UiRect box, Texture? sprite, Colour? colour = null, bool takesPointer = false) =>
        box.Owner.Add(new Image { Sprite = sprite, Colour = colour ?? Colour.White, TakesPointer = takesPointer, KeepsShape = sprite is not null });

    /// <summary>Words, given as "%key%" so that the scene's translation fills them in.</summary>
    public static Text Words(this UiRect box, string words, float size, Colour? colour = null, bool italic = false) =>
        box.Owner.Add(new Text { Value = words, Size = size, Colour = colour ?? HudArt.Cream, Italic = italic });

    /// <summary>Makes the box a button that clicks, then does what it is for.</summary>
    public static Button Clicks(this UiRect box, Action action)
    {
        if (box.Owner.Get<Graphic>() is { } graphic)
            graphic.TakesPointer = true;
        return box.Owner.Add(new Button
        {
            Clicked = () =>
            {
                Game.buttonClick();
                action();
            },
        });
    }

    /// <summary>The back key presses this button, unless the screen named is open over it.</summary>
    public static UiRect BackKey(this UiRect box, SceneObject? unlessOpen = null)
    {
        box.Owner.Add(new AndroidBackButton { parent = unlessOpen });
        return box;
    }

    /// <summary>A round brass button with a sign in it.</summary>
    public static UiRect RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 at, Texture sign, Action action,
        float diameter = 66, bool onWindow = false)
    {
        var button = Box(parent, name, anchor, at, new(diameter), onWindow);
        button.Picture(HudArt.Ring);
        Box(button.Owner, "Sign", Centre, Vector2.Zero, new(diameter)).Picture(sign);
        button.Clicks(action);
        return button;
    }

    /// <summary>A capsule with words in it.</summary>
    public static UiRect WordButton(SceneObject parent, string name, Vector2 at, string words, Action action, float width = 520, float height = 84)
    {
        var button = Box(parent, name, Top, at, new(width, height));
        button.Picture(HudArt.Capsule((int)width, (int)height));
        Box(button.Owner, "Label", Centre, Vector2.Zero, new(width - 60, height - 24)).Words(words, 40);
        button.Clicks(action);
        return button;
    }
}
