namespace Orvane.Engine;

/// <summary>The root of a piece of interface. It scales with the stage, and its later children cover its earlier ones.</summary>
public sealed class Canvas : Listed<Canvas>
{
    /// <summary>The stage in canvas units.</summary>
    public static readonly Vector2 ReferenceSize = new(960, 1280);

    /// <summary>Stage pixels to a canvas unit.</summary>
    public static float ScaleFactor => Stage.Height / ReferenceSize.Y;

    /// <summary>Appends all that the running canvases show, from back to front.</summary>
    public static void PaintAll(List<UiQuad> quads)
    {
        foreach (var canvas in Running<Canvas>.All)
            Paint(canvas.Owner, opacity: 1, clip: null, quads);
    }

    /// <summary>The foremost graphic that takes the pointer at a point of the stage.</summary>
    public static Graphic? GraphicAt(Vector2 point)
    {
        Graphic? foremost = null;
        foreach (var canvas in Running<Canvas>.All)
            foremost = GraphicAt(canvas.Owner, point) ?? foremost;
        return foremost;
    }

    static void Paint(SceneObject node, float opacity, Rect? clip, List<UiQuad> quads)
    {
        opacity *= node.Get<CanvasGroup>()?.Opacity ?? 1;
        if (!node.Active || opacity <= 0)
            return;

        if (node.Get<Graphic>() is { Enabled: true, Colour.A: > 0 } graphic && graphic.Quad() is { } quad)
            quads.Add(quad with { Colour = quad.Colour with { A = quad.Colour.A * opacity }, Clip = clip });
        if (node.Get<ScrollView>() is not null)
            clip = node.Require<UiRect>().OnStage;
        for (int i = 0; i < node.Children.Count; i++)
            Paint(node.Children[i], opacity, clip, quads);
    }

    static Graphic? GraphicAt(SceneObject node, Vector2 point)
    {
        if (!node.Active || (node.Get<ScrollView>() is not null && !node.Require<UiRect>().Contains(point)))
            return null;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (GraphicAt(node.Children[i], point) is { } found)
                return found;
        }
        return node.Get<Graphic>() is { Enabled: true, TakesPointer: true } graphic && graphic.Rect.Contains(point) ? graphic : null;
    }
}
