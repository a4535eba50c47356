namespace Orvane.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}

/// <summary>One piece of the interface, as the renderer draws it over the picture. Positions are stage pixels.</summary>
/// <param name="Corner">The bottom left corner.</param>
/// <param name="Across">From there to the bottom right corner.</param>
/// <param name="Upward">From there to the top left corner.</param>
/// <param name="Colour">Multiplies the picture; on its own it fills the quad.</param>
public readonly record struct UiQuad(Vector2 Corner, Vector2 Across, Vector2 Upward, Colour Colour)
{
    public Texture? Texture { get; init; }

    /// <summary>The part of the texture that is shown, from its top left (Min) to its bottom right (Max).</summary>
    public Rect Uv { get; init; } = Rect.Unit;

    /// <summary>In place of a texture: the whole of a camera's picture, the margins beyond the stage included.</summary>
    public RenderTarget? Target { get; init; }

    /// <summary>Nothing is drawn outside this.</summary>
    public Rect? Clip { get; init; }
}
