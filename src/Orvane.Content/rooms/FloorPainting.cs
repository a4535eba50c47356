using SkiaSharp;

namespace Orvane.Content;

/// <summary>A room's floor seen from above, filling the foot of the wall's cylinder, with the table's shadow on it.</summary>
static class FloorPainting
{
    /// <summary>The size the room draws the floor at: a larger picture would hold memory on the device that no view reads.</summary>
    public const int Side = 1024;
    const float PixelsPerUnit = Side / (2 * WallPainting.Radius);

    /// <summary>The floor, origin at the room's middle and one unit to <see cref="PixelsPerUnit"/> pixels.</summary>
    public static Texture Paint(Texture ground, Action<SKCanvas> over) => new(Side, Side, TextureKind.Picture, () =>
    {
        // Boards of the floor's own size are painted over where they lie, rather than copied into a second floor's worth of bytes.
        var pixels = ground.Width == Side && ground.Height == Side ? ground.Pixels : Painter.Pixels(Side, Side, c =>
            Painter.AsImage(ground.Pixels, ground.Width, ground.Height, image => c.DrawImage(image, new SKRect(0, 0, Side, Side))));
        // The boards are never drawn on their own: kept, their bytes would outlive the floor's, which are let go once uploaded.
        ground.Forget();
        Painter.Over(pixels, Side, Side, c => Furnish(c, over));
        return pixels;
    })
    { Shrinks = false };

    /// <summary>What lies on the boards: the room's own rugs and such, and the dark under the table and towards the walls.</summary>
    static void Furnish(SKCanvas c, Action<SKCanvas> over)
    {
        c.Save();
        c.Translate(Side / 2f, Side / 2f);
        c.Scale(PixelsPerUnit);
        over(c);
        // Under the table it is dark; towards the walls the lamps reach it less.
        c.DrawCircle(0, 0, 2.2f, Radial(2.2f, [0xf0000000, 0xc0000000, 0], [0, 0.55f, 1]));
        c.DrawCircle(0, 0, 2 * WallPainting.Radius, Radial(2 * WallPainting.Radius, [0, 0, 0xd0000000], [0, 0.3f, 0.5f]));
        c.Restore();
    }

    static SKPaint Radial(float radius, uint[] colours, float[] stops) => new()
    {
        Shader = SKShader.CreateRadialGradient(new(0, 0), radius, [.. colours.Select(c => new SKColor(c))], stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A round rug of the given radius, its ground and its border's colour, with a ring of flowers in the border.</summary>
    public static void Rug(SKCanvas c, float radius, uint ground, uint border, int seed)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(ground) };
        c.DrawCircle(0, 0, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = new SKColor(border);
        paint.StrokeWidth = 0.05f;
        c.DrawCircle(0, 0, radius - 0.1f, paint);
        c.DrawCircle(0, 0, radius - 0.5f, paint);
        paint.Style = SKPaintStyle.Fill;
        var random = new Chance.Stream(seed);
        for (int i = 0; i < 40; i++)
        {
            float angle = MathF.Tau * i / 40, r = radius - 0.3f;
            paint.Color = new SKColor(WallPieces.Shade(border, 0.6f + 0.4f * random.NextSingle()));
            c.DrawCircle(r * MathF.Cos(angle), r * MathF.Sin(angle), 0.09f, paint);
        }
        // Worn tufts, so the pile is not flat.
        for (int i = 0; i < 3000; i++)
        {
            float angle = MathF.Tau * random.NextSingle(), r = radius * MathF.Sqrt(random.NextSingle());
            paint.Color = new SKColor(0, 0, 0, (byte)random.Next(10, 40));
            c.DrawCircle(r * MathF.Cos(angle), r * MathF.Sin(angle), 0.02f + 0.04f * random.NextSingle(), paint);
        }
    }
}
