/*
 * Builds one room's surroundings as a single static Room, put together from a painted wall, a
 * floor, lights, a table top and one prop. Wall paints from back to front on a shared canvas:
 * plain surfaces go straight on it in picture coordinates, while Window, Fireplace and the other
 * fittings are drawn through wall.At, with their own origin at an angle and height. Light places
 * glowing boxes at the same angles as the painted window, candles and fire, so a fitting moved in
 * one must be moved in the other. Fixed seeds keep the random detail the same on each painting.
 */
using SkiaSharp;
using static Orvane.Content.WallPainting;
using static Orvane.Content.WallPieces;

namespace Orvane.Content;

/// <summary>
/// Room 1, a library by candlelight: a moonlit window between crimson curtains behind the cage, candle sconces either side, shelves of
/// books all round, and a fire under a portrait at the far end.
/// </summary>
static class Library
{
    /// <summary>
    /// Stands above Room because static fields are set in the order written, and the Wall method
    /// handed to Room reads it.
    /// </summary>
    static readonly uint[] Leathers = [0xff58241c, 0xff1f4040, 0xff684a24, 0xff2c2c44, 0xff46301e, 0xff3a1a22];
    static readonly Colour Candle = new(1, 0.78f, 0.5f);

    public static readonly Room Room = new("Environment1", WallPainting.Paint(Wall, dustSeed: 8), Floor(), Light,
        new(Boards.Varnished(Boards.Paint(1024, new(0.07f, 0.025f, 0.014f), new(0.34f, 0.13f, 0.06f), 5, seed: 11)),
            Finishes.Engraved(Tooling.Ring(scrolls: true), Finishes.Gold, Finishes.Felt, depth: 0.6f), Finishes.Felt),
        Props);

    /// <summary>
    /// The first box is 2.1 by 3.6, the painted window's own size (twice 1.05 across, 3.6 tall).
    /// Settings not named here, such as RimDirection, stay as Lighting sets them.
    /// </summary>
    static Lighting Light() => new()
    {
        KeyPosition = new(1.4f, 2.2f, 2.3f),
        KeyColour = new(1.9f, 1.6f, 1.22f),
        RimColour = new(0.2f, 0.34f, 0.52f),
        FogColour = new(0.004f, 0.006f, 0.008f),
        SoftBoxes =
        [
            RoomLight.OnWall(0, 1.4f, 2.1f, 3.6f, new(0.95f, 1.45f, 2.1f)),
            RoomLight.OnWall(-24, 1.3f, 1.3f, 1.3f, Candle * 2.4f),
            RoomLight.OnWall(24, 1.3f, 1.3f, 1.3f, Candle * 2.4f),
            RoomLight.OnWall(90, 1.3f, 1.2f, 1.4f, Candle * 1.6f),
            RoomLight.OnWall(-90, 1.3f, 1.2f, 1.4f, Candle * 1.6f),
            RoomLight.OnWall(152, 1.3f, 1.4f, 1.6f, Candle * 2.2f),
            RoomLight.OnWall(208, 1.5f, 1.8f, 2.6f, Candle * 2.8f),
            RoomLight.OnWall(180, -1.2f, 2, 1.4f, new(2, 0.9f, 0.35f)),
            RoomLight.OnWall(60, 0.6f, 2.8f, 5, new(0.22f, 0.16f, 0.1f)),
            RoomLight.OnWall(-60, 0.6f, 2.8f, 5, new(0.22f, 0.16f, 0.1f)),
            new(0, 80, 360, 30, new(0.5f, 0.45f, 0.38f)),
            new(0, -30, 360, 20, new(0.12f, 0.06f, 0.04f)),
        ],
    };

    static void Wall(WallPainting wall)
    {
        var c = wall.Canvas;
        // The four bookcases draw from this one stream in turn, so an extra draw, or a change in
        // their order, changes the books that follow.
        var random = new Chance.Stream(3);
        c.DrawRect(0, 0, Width, Height, Vertical(0, Height, 0xff0a1418, 0xff14282e, 0xff183038, 0xff12222a, 0xff0a0c0e));
        // Panelling below the dado rail, all the way round.
        c.DrawRect(0, Y(-0.7f), Width, Y(Bottom) - Y(-0.7f), Vertical(Y(-0.7f), Y(Bottom), 0xff1c120c, 0xff0e0806));
        c.DrawRect(0, Y(-0.7f), Width, Px(0.08f), Fill(0xff2a1a10));
        // Each outline spans 0.12 to 0.98 of its 1.1 step, which leaves 0.24 between neighbours.
        for (float x = 0; x < Width; x += Px(1.1f))
            c.DrawRect(x + Px(0.12f), Y(-0.9f), Px(0.86f), Px(1.2f), Line(0xff281810, 3));

        wall.At(0, 3.3f, Window);
        // The curtains come after the window so that cloth covers glass where they overlap.
        wall.At(-10, 3.9f, canvas => Curtain(canvas, 0.95f, 6.3f, 3.6f, -1, 0xff4a0e16));
        wall.At(10, 3.9f, canvas => Curtain(canvas, 0.95f, 6.3f, 3.6f, 1, 0xff4a0e16));
        foreach (float at in (ReadOnlySpan<float>)[-24, 24, 152, 208])
            wall.At(at, 1.15f, canvas => Sconce(canvas, 3));
        foreach (float at in (ReadOnlySpan<float>)[-90, 90])
        {
            wall.At(at, 1.15f, canvas => Sconce(canvas, 1));
        }
        foreach (float at in (ReadOnlySpan<float>)[-125, -60, 60, 125])
        {
            wall.At(at, 3.5f, canvas => Shelves(canvas, 2.7f, 5.9f, 7, 0xff24160e,
                (left, right, floor, room) => Books(canvas, random, left, right, floor, room, Leathers)));
            // Candlelight catches the middle shelves.
            wall.At(at, 1, canvas => canvas.DrawCircle(0, 0, Px(2.4f), Glow(0, 0, Px(2.4f), 0x3cd88a3c)));
        }
        wall.At(180, 0.1f, Fireplace);
    }

    /// <summary>A tall arched window, its top middle at the origin: moonlit sky, the tops of trees, leaded panes.</summary>
    static void Window(SKCanvas c)
    {
        float w = Px(1.05f), h = Px(3.6f);
        // Straight sides rise to y = w, then two curves meet 0.15 above the origin; y grows
        // downwards.
        using var opening = SKPath.ParseSvgPathData($"M{-w} {h} L{-w} {w} Q{-w} 0 0 {-Px(0.15f)} Q{w} 0 {w} {w} L{w} {h} Z");
        // The fill that follows hides the inner half of this 0.2 stroke, leaving a frame 0.1 wide.
        c.DrawPath(opening, Line(0xff0b1418, Px(0.2f)));
        c.DrawPath(opening, Vertical(0, h, 0xff2c5878, 0xff4f8ca6, 0xff2c6078, 0xff16303e));
        c.Save();
        // The moon's glow reaches 1.4 from its centre, well past the left side, so it is cut to
        // the arch. The clip is lifted before the sill, which is wider than the opening.
        c.ClipPath(opening, antialias: true);
        c.DrawCircle(-w * 0.45f, Px(0.9f), Px(1.4f), Glow(-w * 0.45f, Px(0.9f), Px(1.4f), 0x90c8e8ff));
        c.DrawCircle(-w * 0.45f, Px(0.9f), Px(0.2f), Fill(0xffe8f4ff));
        var random = new Chance.Stream(5);
        using var leaves = Fill(0x80102c38);
        // The power below 1 crowds the leaves towards the sill: a draw of 0.5 gives about 0.66, so
        // a height of 0.87h, where an even spread would give 0.81h.
        for (int i = 0; i < 90; i++)
            c.DrawCircle(-w + 2 * w * random.NextSingle(), h * (0.62f + 0.38f * MathF.Pow(random.NextSingle(), 0.6f)), Px(0.1f + 0.2f * random.NextSingle()), leaves);
        c.Restore();
        using var lead = Line(0xff10202a, Px(0.05f));
        foreach (float x in (ReadOnlySpan<float>)[-w / 3, w / 3])
            c.DrawLine(x, Px(0.15f), x, h, lead);
        // Starting just below the arch, where the opening has its full width, lets each bar run
        // from side to side. They fall at 1.15, 1.77, 2.39 and 3.01; the next, 3.63, is past the
        // foot at 3.6.
        for (float y = w + Px(0.1f); y < h; y += Px(0.62f))
            c.DrawLine(-w, y, w, y, lead);
        c.DrawPath(SKPath.ParseSvgPathData($"M{-w} {w} Q{-w * 0.9f} {w * 0.5f} {-w / 3} {w * 0.3f} M{w} {w} Q{w * 0.9f} {w * 0.5f} {w / 3} {w * 0.3f}"), lead);
        c.DrawRect(-w - Px(0.2f), h, 2 * w + Px(0.4f), Px(0.12f), Fill(0xff2c4650));
    }

    /// <summary>The fireplace at the far end, its mantel shelf's middle at the origin, with a portrait over it.</summary>
    static void Fireplace(SKCanvas c)
    {
        float w = Px(1.3f);
        c.DrawRect(-w, 0, 2 * w, Px(2.5f), Fill(0xff1a1612));
        c.DrawRect(-w * 0.62f, Px(0.9f), w * 1.24f, Px(1.6f), Fill(0xff050302));
        // Nothing clips this glow, so it spills beyond the opening onto the surround; the flame is
        // laid over it.
        c.DrawCircle(0, Px(2.3f), Px(1.4f), Glow(0, Px(2.3f), Px(1.4f), 0xc0ff7a20));
        c.DrawOval(0, Px(2.2f), w * 0.4f, Px(0.35f), Fill(0xffffc070));
        c.DrawRect(-w - Px(0.12f), -Px(0.1f), 2 * w + Px(0.24f), Px(0.14f), Fill(0xff2e2620));
        // The portrait: a figure in the dark, in a gilt frame.
        c.DrawRect(-Px(0.8f), -Px(2.4f), Px(1.6f), Px(2), Fill(0xff6a4a20));
        // Inset by 0.1 on each side, which leaves the gilt rectangle beneath showing as the frame.
        c.DrawRect(-Px(0.7f), -Px(2.3f), Px(1.4f), Px(1.8f), Vertical(-Px(2.3f), -Px(0.5f), 0xff1a2420, 0xff2a2418, 0xff120c08));
        c.DrawOval(0, -Px(1.7f), Px(0.22f), Px(0.28f), Fill(0xff6a5040));
        c.DrawOval(0, -Px(0.9f), Px(0.5f), Px(0.5f), Fill(0xff1c1418));
        // At 0.95 the candles clear the portrait's frame, which ends at 0.8, and still stand on
        // the shelf, which ends at 1.42.
        foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
        {
            c.DrawRect(Px(x) - Px(0.03f), -Px(0.4f), Px(0.06f), Px(0.4f), Fill(0xffd8c098));
            Lamp(c, Px(x), -Px(0.47f), Px(0.4f), Px(0.04f));
        }
        c.DrawRect(-Px(0.16f), -Px(0.42f), Px(0.32f), Px(0.42f), Fill(0xff3a2a14));
        c.DrawCircle(0, -Px(0.26f), Px(0.11f), Fill(0xffa89870));
    }

    /// <summary>Dark boards under a round rug, and the table's shadow on both.</summary>
    static Texture Floor() => FloorPainting.Paint(Boards.Paint(FloorPainting.Side, new(0.05f, 0.025f, 0.014f), new(0.16f, 0.085f, 0.045f), 20, seed: 21), c =>
    {
        // Lengths are in room units, without Px, because FloorPainting has already scaled the
        // canvas. It lays the table's shadow, 2.2 in radius, after this call, so the rug's outer
        // 0.7 shows beyond it.
        FloorPainting.Rug(c, 2.9f, 0xff3a0c14, 0xff8a6a30, seed: 6);
    });

    /// <summary>A candlestick with its candle lit, at the table's far edge.</summary>
    static void Props(SceneObject room) =>
        TableProps.Candlestick(room, orbitDegrees: 200, distance: 1.1f);
}
