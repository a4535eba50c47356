namespace Orvane.Engine;

/// <summary>Words that wrap within their rectangle, shrink until they fit it, and stand in its middle.</summary>
public sealed class Text : Graphic
{
    (string Value, Vector2 Pixels) set;
    Texture? picture;

    /// <summary>Pictures for the characters that stand for icons, which no machine's serif has.</summary>
    public static Dictionary<string, Texture> Icons { get; } = [];

    public string Value { get; set; } = "";

    /// <summary>The size of the type before any shrinking, in canvas units.</summary>
    public float Size { get; init; } = 36;

    public bool Italic { get; init; }

    public bool AlignLeft { get; init; }

    /// <summary>The size at which it fits.</summary>
    public float FittedSize => Typesetter.Fit(Value, Rect.Size, Size, Italic).Size;

    internal override UiQuad? Quad()
    {
        if (Icons.TryGetValue(Value, out var icon))
            return QuadOver(Fitted(icon)) with { Texture = icon };

        var pixels = Vector2.Round(Rect.Size * Canvas.ScaleFactor);
        if (Value == "" || pixels.X < 1 || pixels.Y < 1)
            return null;
        if (set != (Value, pixels))
            (set, picture) = ((Value, pixels), Typesetter.Set(Value, pixels, Size * Canvas.ScaleFactor, Italic, AlignLeft));

        // Type is only sharp on whole pixels of the window.
        var quad = QuadOver(Rect.Local);
        return quad with { Texture = picture, Corner = Vector2.Round(quad.Corner - Stage.WindowOrigin) + Stage.WindowOrigin };
    }
}
