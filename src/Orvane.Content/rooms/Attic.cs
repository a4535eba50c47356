/*
 * Makes the attic as data held in one static Room: painted wall and floor, lighting, table
 * finishes and a prop. Wall paints back to front on a single canvas, so later calls cover earlier
 * ones, and hands the window, boards, shelves and lamps to methods that draw round a local origin.
 * Light is a separate description whose boxes stand for the painted light sources, and nothing
 * ties the two together but equal numbers. Fixed seeds keep the random details the same, provided
 * the order of draws stays as it is.
 */
using SkiaSharp;
using static Orvane.Content.WallPainting;
using static Orvane.Content.WallPieces;

namespace Orvane.Content;

/// <summary>
/// Room 3, an attic workshop: plank walls under sloping rafters, a round window with the moon in it behind the cage, tools on a
/// board and jars on shelves, and a work lamp hanging over the bench at the far end.
/// </summary>
static class Attic
{
    static readonly Colour Bulb = new(1, 0.76f, 0.46f);

    /// <summary>
    /// Static fields are set in the order they are written and Room's initialiser reads this one,
    /// so it must stay above Room.
    /// </summary>
    static readonly Material Leather = Finishes.Plain(0x3a1a0a, 0.7f);

    public static readonly Room Room = new("Environment3", WallPainting.Paint(Wall, dustSeed: 10), Floor(), Light,
        new(Boards.Varnished(Boards.Paint(1024, new(0.09f, 0.055f, 0.03f), new(0.36f, 0.23f, 0.12f), 6, seed: 13, wear: 0.35f), roughness: 0.42f),
            Finishes.Engraved(Tooling.Ring(scrolls: false), Finishes.Plain(0x4a2a16, 0.5f), Leather, depth: -0.8f), Leather),
        Props);

    /// <summary>
    /// The boxes' first two numbers are a bearing and a height, as in Wall's calls to At: the
    /// window is at -20 and 1.35 in both, the first lamp at 24 and 2.1. Move a painted light and
    /// its box together, or reflections will come from bare planks.
    /// </summary>
    static Lighting Light() => new()
    {
        KeyPosition = new(-1.6f, 2.3f, 2.1f),
        KeyColour = new(1.95f, 1.55f, 1.1f),
        RimDirection = new(0.3f, 0.5f, -0.8f),
        RimColour = new(0.22f, 0.3f, 0.45f),
        Above = new(0.08f, 0.065f, 0.05f),
        FogColour = new(0.006f, 0.005f, 0.004f),
        SoftBoxes =
        [
            RoomLight.OnWall(-20, 1.35f, 1.8f, 1.8f, new(0.6f, 0.85f, 1.3f)),
            RoomLight.OnWall(24, 2.1f, 1.2f, 1.2f, Bulb * 2.2f),
            RoomLight.OnWall(150, 2, 1.6f, 1.8f, Bulb * 3.2f),
            RoomLight.OnWall(150, 0.2f, 3, 1.2f, Bulb * 0.9f),
            RoomLight.OnWall(-100, 1.8f, 1, 1, Bulb * 1.8f),
            RoomLight.OnWall(60, 0.8f, 2.6f, 3, new(0.3f, 0.2f, 0.12f)),
            RoomLight.OnWall(-60, 0.8f, 2.6f, 3, new(0.3f, 0.2f, 0.12f)),
            new(0, 75, 360, 30, new(0.35f, 0.28f, 0.2f)),
            new(0, -30, 360, 20, new(0.1f, 0.06f, 0.035f)),
        ],
    };

    static void Wall(WallPainting wall)
    {
        var c = wall.Canvas;
        // The planks draw from this stream first and the jars go on from it, so one more draw here
        // changes the jars too.
        var random = new Chance.Stream(6);
        // Upright planks all round, each its own shade.
        for (float x = 0; x < Width; x += Px(0.32f))
        {
            uint plank = Shade(0xff2a1a10, 0.7f + 0.5f * random.NextSingle());
            c.DrawRect(x, 0, Px(0.32f), Height, Vertical(0, Height, Shade(plank, 0.6f), plank, Shade(plank, 0.5f)));
            // The dark gap is on the plank's own left edge, because the next plank would paint
            // over one on its right.
            c.DrawRect(x, 0, 2, Height, Fill(0xff0a0604));
        }
        // The roof comes down on both long sides: rafters slope from the ridge above each gable towards the floor.
        using var rafter = Line(0xff0c0703, Px(0.3f));
        using var edge = Line(0xff5a3a20, Px(0.05f));
        foreach (float gable in (ReadOnlySpan<float>)[0, 180])
        {
            foreach (float sense in (ReadOnlySpan<float>)[-1, 1])
            {
                for (int i = 0; i < 5; i++)
                {
                    // Each rafter leans 30 degrees away from its gable on the way down: with gable
                    // 0 and sense 1, the first goes from 22 to 52 and the last from 82 to 112. The
                    // last one from gable 180 goes from 98 to 68, so the two cross near 90.
                    float from = X(gable + sense * (22 + i * 15)), to = X(gable + sense * (52 + i * 15));
                    // The picture closes on itself, so copies one width to either side bring a
                    // rafter that runs off one end back in at the other.
                    foreach (float shift in (ReadOnlySpan<float>)[-Width, 0, Width])
                    {
                        c.DrawLine(from + shift, Y(Top), to + shift, Y(-0.3f), rafter);
                        // The light edge is shifted 0.13, within the rafter's half width of 0.15,
                        // so it lies along the right side.
                        c.DrawLine(from + shift + Px(0.13f), Y(Top), to + shift + Px(0.13f), Y(-0.3f), edge);
                    }
                }
            }
        }
        // A purlin runs round under the rafters.
        c.DrawRect(0, Y(2.5f), Width, Px(0.28f), Fill(0xff1a1008));
        // Starting 0.24 down a beam 0.28 deep, this 0.04 strip ends flush with its lower edge.
        c.DrawRect(0, Y(2.5f) + Px(0.24f), Width, Px(0.04f), Fill(0xff3c2818));

        wall.At(-20, 1.35f, RoundWindow);
        wall.At(24, 2.1f, canvas => Lamp(canvas, 0, 0, Px(1.6f), Px(0.06f)));
        foreach (float at in (ReadOnlySpan<float>)[-55, 55])
            wall.At(at, 2, ToolBoard);
        foreach (float at in (ReadOnlySpan<float>)[-115, 100])
        {
            wall.At(at, 2.2f, canvas => Shelves(canvas, 2.4f, 3.6f, 4, 0xff2a1a0e,
                (left, right, floor, room) => Jars(canvas, random, left, right, floor, room)));
        }
        wall.At(-100, 2.4f, canvas => Lamp(canvas, 0, 0, Px(1.4f), Px(0.05f)));
        wall.At(150, 2, WorkLamp);
        // The bench under the work lamp.
        wall.At(150, -0.3f, canvas =>
        {
            canvas.DrawRect(-Px(2), 0, Px(4), Px(0.16f), Fill(0xff3a2412));
            canvas.DrawRect(-Px(1.9f), Px(0.16f), Px(0.16f), Px(2), Fill(0xff1a1008));
            canvas.DrawRect(Px(1.74f), Px(0.16f), Px(0.16f), Px(2), Fill(0xff1a1008));
            // Canvas y grows downwards and the bench top is at 0, so things standing on it start
            // at minus their own height.
            canvas.DrawRect(-Px(1.2f), -Px(0.3f), Px(0.6f), Px(0.3f), Fill(0xff2a2a2e));
            canvas.DrawRect(Px(0.4f), -Px(0.5f), Px(0.3f), Px(0.5f), Fill(0xff4a3a2a));
        });
        // This must stay last, as it darkens all that is painted below -0.8, the bench's legs
        // included, from about half to nearly black.
        c.DrawRect(0, Y(-0.8f), Width, Y(Bottom) - Y(-0.8f), Vertical(Y(-0.8f), Y(Bottom), 0x80000000, 0xf0000000));
    }

    /// <summary>A round window with its cross of bars, the moon and night cloud outside.</summary>
    static void RoundWindow(SKCanvas c)
    {
        float r = Px(0.85f);
        c.DrawCircle(0, 0, r + Px(0.16f), Fill(0xff1e140c));
        // The sky is brightest up to the left, near the moon. The far rim is about 1.42 r from the
        // gradient's centre, short of its 1.6 r, so the darkest colour is not quite reached.
        using var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(-r * 0.3f, -r * 0.3f), r * 1.6f,
                [new SKColor(0xff6a9ac0), new SKColor(0xff2c4a6a), new SKColor(0xff142438)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(0, 0, r, sky);
        c.DrawCircle(-r * 0.35f, -r * 0.3f, Px(0.13f), Fill(0xffeef6ff));
        // The halo reaches past the frame and spills onto the planks; the bars come after it so
        // that they stay dark against the moon.
        c.DrawCircle(-r * 0.35f, -r * 0.3f, Px(0.9f), Glow(-r * 0.35f, -r * 0.3f, Px(0.9f), 0x80b0d8ff));
        using var bar = Line(0xff140c06, Px(0.06f));
        c.DrawLine(-r, 0, r, 0, bar);
        c.DrawLine(0, -r, 0, r, bar);
        c.DrawCircle(0, 0, r * 0.45f, new SKPaint { Color = new SKColor(0xff140c06), Style = SKPaintStyle.Stroke, StrokeWidth = Px(0.05f), IsAntialias = true });
        // Moonlight falls on the planks below it.
        c.DrawCircle(0, Px(1.2f), Px(1.6f), Glow(0, Px(1.2f), Px(1.6f), 0x30607890));
    }

    /// <summary>A board of tools hung on nails: saws, hammers, spanners, a square, a coil of wire.</summary>
    static void ToolBoard(SKCanvas c)
    {
        c.DrawRect(-Px(1.1f), 0, Px(2.2f), Px(1.6f), Fill(0xff3a2a1a));
        c.DrawCircle(0, Px(0.8f), Px(1.8f), Glow(0, Px(0.8f), Px(1.8f), 0x30d88a3c));
        using var steel = Fill(0xff5a5a5e);
        using var handle = Fill(0xff5a3418);
        using var wire = Line(0xff7a4a20, Px(0.03f));
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.95f)} {Px(0.2f)} L{-Px(0.45f)} {Px(0.25f)} L{-Px(0.45f)} {Px(0.55f)} L{-Px(0.95f)} {Px(0.75f)} Z"), steel);
        c.DrawRect(-Px(1.05f), Px(0.15f), Px(0.14f), Px(0.26f), handle);
        for (int i = 0; i < 3; i++)
        {
            // Hammers stand 0.2 apart with heads 0.18 wide, which leaves 0.02 between them.
            float x = -Px(0.25f) + i * Px(0.2f);
            c.DrawRect(x - Px(0.025f), Px(0.2f), Px(0.05f), Px(0.6f), handle);
            c.DrawRect(x - Px(0.09f), Px(0.15f), Px(0.18f), Px(0.07f), steel);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = Px(0.45f) + i * Px(0.14f);
            c.DrawRect(x - Px(0.02f), Px(0.2f), Px(0.04f), Px(0.4f + 0.08f * i), steel);
            c.DrawCircle(x, Px(0.2f), Px(0.05f), steel);
        }
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.9f)} {Px(1)} L{-Px(0.9f)} {Px(1.5f)} L{-Px(0.2f)} {Px(1.5f)}"), Line(0xff8a8a8e, Px(0.05f)));
        c.DrawCircle(Px(0.6f), Px(1.15f), Px(0.22f), wire);
        c.DrawCircle(Px(0.6f), Px(1.15f), Px(0.17f), wire);
    }

    /// <summary>Jars, bottles and boxes, some catching the light on their shoulders.</summary>
    static void Jars(SKCanvas c, Chance.Stream random, float left, float right, float floor, float room)
    {
        using var glass = Fill(0);
        using var shine = Fill(0x50ffe0b0);
        for (float x = left + Px(0.05f); x < right - Px(0.3f);)
        {
            float w = Px(0.14f + 0.2f * random.NextSingle()), h = room * (0.35f + 0.5f * random.NextSingle());
            uint[] colours = [0xff2a3a2a, 0xff4a3018, 0xff1e2a34, 0xff5a4a30, 0xff3a2020];
            // One paint serves all the jars, so its colour must be set before each is drawn.
            glass.Color = new SKColor(colours[random.Next(colours.Length)]);
            if (random.NextSingle() < 0.5f)
            {
                c.DrawRoundRect(x, floor - h, w, h, w * 0.25f, w * 0.25f, glass);
                c.DrawRect(x + w * 0.15f, floor - h - Px(0.05f), w * 0.7f, Px(0.06f), Fill(0xff6a5030));
            }
            else
            {
                c.DrawRoundRect(x, floor - h * 0.7f, w, h * 0.7f, w * 0.4f, w * 0.4f, glass);
                // The neck runs from h down to 0.65 h and the body's top is at 0.7 h, so they
                // overlap and no gap shows.
                c.DrawRect(x + w * 0.35f, floor - h, w * 0.3f, h * 0.35f, glass);
            }
            c.DrawRect(x + w * 0.15f, floor - h * 0.6f, w * 0.12f, h * 0.4f, shine);
            // The loop's only step is here: a width of at least 0.14 plus a gap of at least 0.04,
            // so x moves on each time and the loop ends.
            x += w + Px(0.04f + 0.1f * random.NextSingle());
        }
    }

    /// <summary>An enamel shade on its flex, the bulb under it bright, a cone of light under it on the bench.</summary>
    static void WorkLamp(SKCanvas c)
    {
        c.DrawLine(0, -Px(3), 0, -Px(0.2f), Line(0xff0a0604, Px(0.03f)));
        // Plus adds the cone's light to what is behind it instead of covering it, and only the
        // alpha falls to zero, so the colour holds as it fades.
        using var cone = new SKPaint
        {
            BlendMode = SKBlendMode.Plus,
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Px(2.4f)), [new SKColor(0x50d89048), new SKColor(0x00d89048)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.3f)} 0 L{-Px(1.8f)} {Px(2.4f)} L{Px(1.8f)} {Px(2.4f)} L{Px(0.3f)} 0 Z"), cone);
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.1f)} {-Px(0.22f)} L{Px(0.1f)} {-Px(0.22f)} L{Px(0.42f)} {Px(0.05f)} L{-Px(0.42f)} {Px(0.05f)} Z"), Fill(0xff2a3a34));
        // Painted after the shade, just under its rim at 0.05, so that the glow falls over the
        // enamel.
        Lamp(c, 0, Px(0.06f), Px(2), Px(0.09f));
    }

    /// <summary>Wide worn boards, sawdust and shavings round the table's foot.</summary>
    static Texture Floor() => FloorPainting.Paint(Boards.Paint(FloorPainting.Side, new(0.05f, 0.03f, 0.017f), new(0.2f, 0.12f, 0.06f), 16, seed: 23, wear: 0.4f), c =>
    {
        var random = new Chance.Stream(7);
        using var dust = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 1500; i++)
        {
            // Squaring the random number crowds the dust inwards: 0.5 gives a radius of 1.75, so
            // about half of it lies in the first 0.45 of a ring that runs from 1.3 to 3.1.
            float angle = MathF.Tau * random.NextSingle(), r = 1.3f + 1.8f * MathF.Pow(random.NextSingle(), 2);
            dust.Color = new SKColor(0xa0, 0x78, 0x48, (byte)random.Next(20, 70));
            c.DrawCircle(r * MathF.Cos(angle), r * MathF.Sin(angle), 0.015f + 0.03f * random.NextSingle(), dust);
        }
    });

    /// <summary>An oil can at the table's far edge.</summary>
    static void Props(SceneObject room)
    {
        var can = TableProps.Place(room, "OilCan", orbitDegrees: 210, distance: 1.1f);
        var mesh = new MeshBuilder(Finishes.Metal(0.3f, 0.32f, 0.3f, 0.45f));
        mesh.Lathe("M0 0 L70 0 Q80 0 80 10 L80 60 Q80 80 50 96 L18 110 L0 112", 32);
        // Use changes the finish for what is added next, so the body must be turned before this
        // and the spout added after.
        mesh.Use(Finishes.Brass);
        // The spout starts at 105, below the body's top at 112, so its open end is buried; its
        // radius tapers from 8 to 3.
        mesh.Tube([new(0, 105, 0), new(0, 150, 40), new(0, 190, 110)], t => 8 - 5 * t, 8);
        TableProps.Show(can, mesh);
    }
}
