/*
 * Grows a branching tree once from a fixed seed, shrinks it about its foot to fit a square
 * picture, and keeps the result in one shared list. Both the perch points and the painted texture
 * are derived from that list, so birds placed by the perches line up with the drawn branches.
 * Static initialisers run from top to bottom: the branches come first, then the perches, then the
 * picture. The birds are drawn apart from the tree, in a picture of their own for a plumage and a
 * direction.
 */
using Orvane.Core;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The old tree on the level screen, grown from a seed, and the places on its branches where the freed birds perch.</summary>
static class Tree
{
    public const int Side = 720;
    /// <summary>
    /// Fixes the shape of the tree and with it the perches; the buds draw from the next seed, so a
    /// change here alters all three.
    /// </summary>
    const int Seed = 7;

    /// <summary>
    /// Ends are in picture pixels with y growing downwards; depth 0 is the trunk.
    /// </summary>
    sealed record Branch(SKPoint From, SKPoint To, float Width, int Depth);

    /// <summary>
    /// Must stay above the perches and the picture, whose initialisers read it and would otherwise
    /// find null.
    /// </summary>
    static readonly List<Branch> branches = Fitted(Grow());

    /// <summary>Where the birds sit, in shares of the picture from its bottom left, in the order in which they arrive.</summary>
    public static IReadOnlyList<Vector2> Perches { get; } = ChoosePerches(20);

    /// <summary>
    /// Records a branch before its children, so the trunk is the first entry, which the fitting
    /// relies on. The random numbers are taken in recursion order; one draw more or less changes
    /// everything grown after it.
    /// </summary>
    static List<Branch> Grow()
    {
        var random = new Chance.Stream(Seed);
        var grown = new List<Branch>();
        void Split(SKPoint from, float angle, float length, float width, int depth)
        {
            // The angle is in radians from straight up, positive to the right: at 0 the trunk runs
            // from (360, 680) to (360, 505).
            var to = new SKPoint(from.X + MathF.Sin(angle) * length, from.Y - MathF.Cos(angle) * length);
            grown.Add(new(from, to, width, depth));
            // Branches of depth 6 are recorded but not split, which ends the recursion.
            if (depth == 6)
                return;
            // The trunk has three children and takes no random number here; a later branch has
            // two, or three about three times in ten.
            int children = depth < 1 ? 3 : 2 + (random.NextDouble() < 0.3 ? 1 : 0);
            for (int i = 0; i < children; i++)
            {
                // The crown spreads wide and low, as an old tree in a garden does, rather than climbing.
                float spread = (i - (children - 1) / 2f) * (depth == 0 ? 0.95f : 0.7f) + (random.NextSingle() - 0.5f) * 0.3f;
                // A child keeps 85% of its parent's lean. The trunk's three children fan out at
                // -0.95, 0 and 0.95, and a later pair at -0.35 and 0.35, each shifted by up to
                // 0.15.
                float turn = angle * 0.85f + spread;
                // The limit of 1.3 lies below a quarter turn (about 1.57), so no branch points
                // downwards.
                Split(to, Math.Clamp(turn, -1.3f, 1.3f), length * (0.72f + random.NextSingle() * 0.1f), width * 0.64f, depth + 1);
            }
        }
        Split(new(Side / 2f, Side - 40), 0, 175, 50, 0);
        return grown;
    }

    /// <summary>The tree scaled about the foot of its trunk so that its crown, buds and birds stay inside the picture.</summary>
    static List<Branch> Fitted(List<Branch> grown)
    {
        const float Margin = 40;
        var foot = grown[0].From;
        float reach = grown.Max(b => MathF.Max(MathF.Abs(b.To.X - foot.X), 0)), top = grown.Min(b => b.To.Y);
        // The tighter of the two limits wins, and 1 caps it, so a small tree is not enlarged. With
        // a reach of 400 and a top at -20, the sides allow 320 / 400 = 0.8 and the height 600 /
        // 700 = 0.86, so the scale is 0.8.
        float scale = MathF.Min(1, MathF.Min((Side / 2f - Margin) / reach, (foot.Y - Margin * 2) / (foot.Y - top)));
        SKPoint at(SKPoint p) => new(foot.X + (p.X - foot.X) * scale, foot.Y + (p.Y - foot.Y) * scale);
        // The square root thins branches less than it shortens them: a scale of 0.64 leaves 0.8 of
        // the width.
        return [.. grown.Select(b => b with { From = at(b.From), To = at(b.To), Width = b.Width * MathF.Sqrt(scale) })];
    }

    /// <summary>Points on the middle branches, spread over the crown so that no two birds crowd each other.</summary>
    static List<Vector2> ChoosePerches(int count)
    {
        // Steep branches are left out, since the run must exceed 0.4 of the rise. The perch lies
        // two thirds along the branch, raised by half its width to its upper edge.
        var candidates = branches.Where(b => b.Depth is >= 1 and <= 5 && MathF.Abs(b.To.X - b.From.X) > MathF.Abs(b.To.Y - b.From.Y) * 0.4f)
            .Select(b => new SKPoint((b.From.X + b.To.X * 2) / 3, (b.From.Y + b.To.Y * 2) / 3 - b.Width / 2)).ToList();
        var chosen = new List<SKPoint>();
        // Works from the top of the picture down and takes a point only if it is more than 44
        // pixels from those already taken; the result can hold fewer than the count asked for.
        foreach (var point in candidates.OrderBy(p => p.Y))
        {
            if (chosen.Count < count && chosen.All(other => SKPoint.Distance(other, point) > 44))
                chosen.Add(point);
        }
        // The lowest perch comes first, and y is turned to grow upwards: (360, 180) becomes (0.5,
        // 0.75).
        return [.. chosen.OrderByDescending(p => p.Y).Select(p => new Vector2(p.X / Side, 1 - p.Y / Side))];
    }

    /// <summary>
    /// Painted back to front: glow, ground, branches, then buds.
    /// </summary>
    public static Texture Picture { get; } = Painter.Picture(Side, Side, canvas =>
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new(Side / 2f, Side * 0.45f), Side * 0.5f,
            [new SKColor(0xF3, 0xC9, 0x7A, 60), SKColors.Transparent], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Side, Side, glow);

        using var ground = new SKPaint { IsAntialias = true, Color = new SKColor(0x0E, 0x0A, 0x08, 200) };
        canvas.DrawOval(Side / 2f, Side - 38, 250, 22, ground);

        using var bark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        foreach (var branch in branches)
        {
            bark.StrokeWidth = branch.Width;
            bark.Color = new SKColor(0x2B, 0x1C, 0x13);
            canvas.DrawLine(branch.From, branch.To, bark);
            // The candle stands to the left: its light catches the left side of every branch.
            rim.StrokeWidth = MathF.Max(1, branch.Width * 0.22f);
            rim.Color = new SKColor(0xC9, 0x95, 0x55, 150);
            // On an upright branch 50 wide the rim is 11 wide and centred 15 to the left, so it
            // covers 9.5 to 20.5 and stays within the half width of 25.
            var offset = new SKPoint(-branch.Width * 0.3f, 0);
            canvas.DrawLine(branch.From + offset, branch.To + offset, rim);
        }

        // A stream of its own keeps the buds' draws from disturbing the tree's shape.
        var random = new Chance.Stream(Seed + 1);
        using var bud = new SKPaint { IsAntialias = true };
        foreach (var tip in branches.Where(b => b.Depth >= 5))
        {
            bud.Color = random.NextDouble() < 0.5 ? new SKColor(0x9C, 0xB8, 0x6A, 220) : new SKColor(0xE8, 0xDD, 0xC8, 200);
            canvas.DrawCircle(tip.To, 3 + random.NextSingle() * 3, bud);
        }
    });

    /// <summary>A small round songbird, in one of the three plumages.</summary>
    public static Texture Bird(LowPolyBird.LowPolyTextureColor plumage, bool facingLeft) => Painter.Picture(96, 96, canvas =>
    {
        // The bird below is drawn facing right; this mirrors it about the middle of the 96-pixel
        // picture.
        if (facingLeft)
            canvas.Scale(-1, 1, 48, 48);
        var (body, breast) = plumage switch
        {
            LowPolyBird.LowPolyTextureColor.Blue => (new SKColor(0x3F, 0x6F, 0xC4), new SKColor(0xE8, 0x9A, 0x5A)),
            LowPolyBird.LowPolyTextureColor.Yellow => (new SKColor(0xE2, 0xB7, 0x3A), new SKColor(0xF6, 0xE7, 0xA8)),
            _ => (new SKColor(0xC2, 0x3A, 0x2E), new SKColor(0xF1, 0xC9, 0xA8)),
        };
        // One paint is recoloured between the shapes, so their order sets both colour and overlap:
        // the breast covers the body, and the eye comes last.
        using var paint = new SKPaint { IsAntialias = true, Color = body };
        using var tail = new SKPath();
        tail.MoveTo(30, 56);
        tail.LineTo(6, 70);
        tail.LineTo(14, 50);
        tail.Close();
        canvas.DrawPath(tail, paint);
        canvas.DrawOval(44, 54, 24, 19, paint);
        canvas.DrawCircle(64, 38, 13, paint);
        paint.Color = breast;
        canvas.DrawOval(54, 60, 12, 11, paint);
        paint.Color = new SKColor(0xE9, 0xB0, 0x3E);
        using var beak = new SKPath();
        beak.MoveTo(75, 35);
        beak.LineTo(86, 39);
        beak.LineTo(75, 43);
        beak.Close();
        canvas.DrawPath(beak, paint);
        paint.Color = new SKColor(0x12, 0x0C, 0x0A);
        canvas.DrawCircle(68, 35, 2.6f, paint);
        using var wing = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0, 0, 0, 90) };
        // Angles run clockwise from the right, so 200 to 310 degrees passes over the top and
        // leaves an open curve.
        canvas.DrawArc(new SKRect(26, 42, 58, 66), 200, 110, false, wing);
        using var feet = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0x5A, 0x40, 0x2A) };
        canvas.DrawLine(42, 72, 40, 82, feet);
        canvas.DrawLine(52, 72, 54, 82, feet);
    });
}
