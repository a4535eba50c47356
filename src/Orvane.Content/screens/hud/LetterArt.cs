/*
 * Paints an envelope and its letter paper as textures held in static fields, each from a drawing
 * callback given to Painter. The envelope's pictures share one canvas size and one set of
 * coordinates, so they line up when laid over each other in equal rectangles; the paper has a
 * smaller canvas of its own. The open envelope is split into layers so that the paper can lie
 * between its back and its front pocket.
 */
using Orvane.Core;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The envelope that a found letter arrives in, in its parts: closed, its open flap, its front, and the paper.</summary>
static class LetterArt
{
    const int Width = 440, Height = 280;

    /// <summary>
    /// Static fields are set in the order they are written, so these stay above the textures: a
    /// callback run during set-up would otherwise draw with unset, fully transparent colours.
    /// </summary>
    static readonly SKColor Paper = new(0xee, 0xe2, 0xc4), PaperShade = new(0xd2, 0xc2, 0x9c), Ink = new(0x6b, 0x52, 0x30);

    public static readonly Texture Closed = Painter.Picture(Width, Height, canvas =>
    {
        Body(canvas);
        using var fold = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Ink.WithAlpha(120) };
        // Left open, without a closing Z, because the body's outline already draws the top edge.
        // The tip falls at 0.58 of 280, about 162, where the seal is centred.
        using var flap = SKPath.ParseSvgPathData($"M6 6L{Width / 2} {Height * 0.58f}L{Width - 6} 6");
        canvas.DrawPath(flap, fold);
        Seal(canvas, Width / 2f, Height * 0.58f);
    });

    /// <summary>The flap standing open above the envelope's back.</summary>
    public static readonly Texture OpenTop = Painter.Picture(Width, Height, canvas =>
    {
        using var back = new SKPaint { IsAntialias = true, Color = PaperShade };
        // The back fills only the lower half, from y 140 to 274; the flap's base meets it at 140
        // in the same shade.
        canvas.DrawRect(6, Height / 2f, Width - 12, Height / 2f - 6, back);
        using var flap = SKPath.ParseSvgPathData($"M6 {Height / 2}L{Width / 2} 8L{Width - 6} {Height / 2}Z");
        canvas.DrawPath(flap, back);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Ink.WithAlpha(110) };
        canvas.DrawPath(flap, edge);
    });

    /// <summary>The envelope's front pocket, which the paper slides out of.</summary>
    public static readonly Texture Front = Painter.Picture(Width, Height, canvas =>
    {
        // The top edge dips from 140 at the sides to 224 in the middle, the height at which
        // FrontTop centres its seal.
        using var front = SKPath.ParseSvgPathData($"M6 {Height / 2}L{Width / 2} {Height * 0.8f}L{Width - 6} {Height / 2}V{Height - 6}H6Z");
        using var fill = new SKPaint { IsAntialias = true, Color = Paper };
        canvas.DrawPath(front, fill);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Ink.WithAlpha(110) };
        canvas.DrawPath(front, edge);
    });

    /// <summary>The broken seal on the open front.</summary>
    public static readonly Texture FrontTop = Painter.Picture(Width, Height, canvas => Seal(canvas, Width / 2f, Height * 0.8f));

    public static readonly Texture Sheet = Painter.Picture(360, 300, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0xf6, 0xee, 0xd8) };
        canvas.DrawRect(4, 4, 352, 292, fill);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.5f, Color = Ink.WithAlpha(90) };
        canvas.DrawRect(4, 4, 352, 292, edge);
    });

    static void Body(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Height), [Paper, PaperShade], SKShaderTileMode.Clamp) };
        canvas.DrawRoundRect(new SKRect(6, 6, Width - 6, Height - 6), 6, 6, fill);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Ink.WithAlpha(130) };
        canvas.DrawRoundRect(new SKRect(6, 6, Width - 6, Height - 6), 6, 6, edge);
    }

    /// <summary>
    /// Centred on the given point, so callers pass the tip of the fold it covers.
    /// </summary>
    static void Seal(SKCanvas canvas, float x, float y)
    {
        using var wax = new SKPaint { IsAntialias = true, Color = new SKColor(0x8c, 0x16, 0x1c) };
        canvas.DrawCircle(x, y, 24, wax);
        using var mark = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = new SKColor(0xc0, 0x50, 0x50) };
        canvas.DrawCircle(x, y, 15, mark);
    }
}
