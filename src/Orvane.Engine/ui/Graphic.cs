namespace Orvane.Engine;

/// <summary>Something drawn in its object's <see cref="UiRect"/>. An object has at most one.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether it keeps the pointer from what lies behind it, seen or not.</summary>
    public bool TakesPointer { get; set; }

    public UiRect Rect => Owner.Require<UiRect>();

    public float Opacity
    {
        get => Colour.A;
        set => Colour = Colour with { A = Maths.Clamp01(value) };
    }

    internal abstract UiQuad? Quad();

    private protected UiQuad QuadOver(Rect local)
    {
        var toStage = Rect.LocalToStage;
        return new(
            Vector2.Transform(local.Min, toStage),
            Vector2.TransformNormal(new(local.Size.X, 0), toStage),
            Vector2.TransformNormal(new(0, local.Size.Y), toStage),
            Colour);
    }

    /// <summary>The largest part of the rectangle that has the picture's shape.</summary>
    private protected Rect Fitted(Texture picture)
    {
        var (local, size) = (Rect.Local, new Vector2(picture.Width, picture.Height));
        var half = size * MathF.Min(local.Size.X / size.X, local.Size.Y / size.Y) / 2;
        return new(local.Centre - half, local.Centre + half);
    }
}

/// <summary>A picture, or with none a plain colour.</summary>
public sealed class Image : Graphic
{
    public Texture? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while there is one.</summary>
    public Texture? OverrideSprite { get; set; }

    /// <summary>How much of it is shown, from the left.</summary>
    public float Fill { get; set; } = 1;

    public bool KeepsShape { get; set; }

    internal override UiQuad? Quad()
    {
        var picture = OverrideSprite ?? Sprite;
        var quad = QuadOver(KeepsShape && picture is not null ? Fitted(picture) : Rect.Local);
        return quad with { Texture = picture, Across = quad.Across * Fill, Uv = new(Vector2.Zero, new(Fill, 1)) };
    }
}

/// <summary>Shows what a camera has drawn off screen.</summary>
public sealed class RawImage : Graphic
{
    public RenderTarget? Target { get; set; }

    internal override UiQuad? Quad() => Target is null ? null : QuadOver(Rect.Local) with { Target = Target };
}
