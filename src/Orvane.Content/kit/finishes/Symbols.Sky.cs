using SkiaSharp;

namespace Orvane.Content.Kit;

public sealed partial class Symbols
{
    /// <summary>The sky of the observatory: sun, crescent moon, star, comet, ringed planet, arrow, fish and crown.</summary>
    public static Symbols Sky { get; } = new(Sun, Moon, Star, Comet, Planet, Arrow, Fish, Crown);

    /// <summary>The same signs in another order, or with some repeated: entry k of the order is the sign in place k.</summary>
    public Symbols Arranged(params int[] order) => new([.. order.Select(k => signs[k])]);

    // A shaft with a broad head and two feathers at its tail, laid on the rising diagonal.
    static void Arrow(SKCanvas c)
    {
        c.DrawLine(0.18f, 0.82f, 0.74f, 0.26f, Line(0.08f));
        using var head = new SKPath();
        head.MoveTo(0.88f, 0.12f);
        head.LineTo(0.58f, 0.22f);
        head.LineTo(0.78f, 0.42f);
        head.Close();
        c.DrawPath(head, Fill);
        foreach (float off in new[] { 0f, 0.1f })
        {
            c.DrawLine(0.2f + off, 0.8f - off, 0.08f + off, 0.68f - off, Line(0.06f));
            c.DrawLine(0.2f + off, 0.8f - off, 0.32f + off, 0.92f - off, Line(0.06f));
        }
    }

    // A plump body with a forked tail and an eye cut out of it: a fish, never a leaf.
    static void Fish(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(0.08f, 0.3f, 0.7f, 0.7f));
        using var tail = new SKPath();
        tail.MoveTo(0.62f, 0.5f);
        tail.LineTo(0.94f, 0.26f);
        tail.LineTo(0.86f, 0.5f);
        tail.LineTo(0.94f, 0.74f);
        tail.Close();
        using var eye = new SKPath();
        eye.AddCircle(0.24f, 0.45f, 0.05f);
        using var whole = body.Op(tail, SKPathOp.Union);
        using var cut = whole.Op(eye, SKPathOp.Difference);
        c.DrawPath(cut, Fill);
    }
}
