using Orvane.Core;
using N = Orvane.Core.LevelBase2.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level2Cage
{
    const float DrumRadius = 52, DrumHeight = 46, DrumPitch = 49, FirstDrum = 146;

    // Four drums on one upright axle at the pane's right; at its left, two small doors close a niche over the first half circle.
    static void Pictures(CageBuilder cage, Spot pane)
    {
        var axle = pane.Moved(70, 0, 10);
        cage.Part(N.empSlideStack).At(axle.World(0, 0), axle.Rotation);
        cage.Part(N.CageRotationBase).Shape(Brass, mesh =>
        {
            // Caps above and below the stack and the axle between them.
            mesh.With(Matrix4x4.CreateTranslation(axle.Origin with { Y = 0 }), () =>
            {
                mesh.Lathe($"M0 {FirstDrum - 30} L{DrumRadius + 8} {FirstDrum - 30} L{DrumRadius + 10} {FirstDrum - 27} L{DrumRadius + 6} {FirstDrum - 25} L0 {FirstDrum - 25}", 40);
                float top = FirstDrum + 3 * DrumPitch + DrumHeight / 2 + 2;
                mesh.Lathe($"M0 {top} L{DrumRadius + 8} {top} L{DrumRadius + 10} {top + 3} L{DrumRadius + 6} {top + 6} L0 {top + 6}", 40);
            });
        });
        cage.Part(N.CageRotationBase).Shape(Dark, mesh => On(mesh, pane, () => mesh.Block(new(70, 0, 0.5f), new(126, 210, 1), 0.2f, 4)));

        var picture = Finishes.Plain(0xffffff, 0.45f);
        picture.Texture = Scene();
        for (int k = 0; k < 4; k++)
        {
            float y = FirstDrum + DrumPitch * (3 - k) - axle.Origin.Y;
            var drum = cage.Part(N.ImageRotatorList[k]).At(axle.World(0, y), Rotations.Looking(axle.Out, Vector3.UnitY));
            // The first drum is the top one; the picture's top quarter is on it.
            drum.Own(picture, mesh => mesh.Band(DrumRadius, -DrumHeight / 2, DrumHeight / 2, k / 4f, (k + 1) / 4f));
            // The brass core stands a millimetre inside the picture, so that the two never fight for the same surface.
            drum.Own(Brass, mesh => mesh.Lathe($"M0 {-DrumHeight / 2} L{DrumRadius + 1.5f} {-DrumHeight / 2} L{DrumRadius + 1.5f} {-DrumHeight / 2 + 2} L{DrumRadius - 1} {-DrumHeight / 2 + 2} L{DrumRadius - 1} {DrumHeight / 2 - 2} L{DrumRadius + 1.5f} {DrumHeight / 2 - 2} L{DrumRadius + 1.5f} {DrumHeight / 2} L0 {DrumHeight / 2}", 48));
            drum.Box(Vector3.Zero, new(2 * DrumRadius, DrumHeight, 2 * DrumRadius));
            // Its face runs to the right as its value rises, with the finger that drags it.
            drum.Turn(Vector3.UnitY, -360, 8, eased: false).TurnedAbout(Vector3.UnitY);
            drum.Body.Add(Mechanisms.Drum());
        }
        cage.Part(N.rightBoxTopRotator).At(axle.World(0, FirstDrum + 3 * DrumPitch + 30 - axle.Origin.Y), axle.Rotation)
            .Own(Brass, mesh => mesh.Lathe("M0 0 L10 0 C14 4 12 10 6 14 L0 16", 16));

        // The niche with its two little doors, each hinged at its outer edge.
        var niche = pane.Moved(-110, 10, 0);
        cage.Part(N.CageRotationBase).Shape(Dark, mesh => On(mesh, niche, () => mesh.Block(new(0, 0, 1), new(100, 120, 2), 0.2f, 3)));
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => On(mesh, niche, () =>
        {
            // The rails end at the stiles, so that no two faces share the corners.
            mesh.Block(new(0, 64, 6), new(100, 8, 12), 1, 2);
            mesh.Block(new(0, -64, 6), new(100, 8, 12), 1, 2);
            mesh.Block(new(-54, 0, 6), new(8, 136, 12), 1, 2);
            mesh.Block(new(54, 0, 6), new(8, 136, 12), 1, 2);
        }));
        // The half circle stands on the frame's bottom rail, against the niche's back, where a thing put away would stand.
        var holder = niche.Moved(0, -60 + HalfCircleFoot, 2);
        cage.Pickup(N.HalfCircle1, holder, Bounds.Around(HalfCircleBox, HalfCircleSize), material: Ivory, item: HalfCircle);
        // The right door swings back nearly flat against the pane, into the room before the drums: at a right angle it would stand
        // edge-on to the view, which looks on it from the drums' side, and seem to vanish. The left one has the pane's corner
        // beside it and stops short of it.
        foreach (var (name, side, opens) in new[] { (N.ImageRotatorDoor1, -1f, 105f), (N.ImageRotatorDoor2, 1f, 160f) })
        {
            var hinge = niche.Moved(side * 50, 0, 12);
            // It hangs on knuckles at the frame's inner edge.
            var door = cage.Hang(name, hinge, leaf: -side * hinge.Right).Barrel(cage.Part(N.CageRotationBase), Brass, 120, 3)
                .Opens(opens, 1).Leaf;
            door.Shape(Brass, mesh => On(mesh, hinge, () =>
            {
                mesh.Block(new(-side * 25, 0, 1), new(49, 120, 3), 0.8f, 3);
                mesh.Ball(new(-side * 42, 0, 5), 4, 8);
            }));
            // Shut, the two doors carry between them the picture as the drums must show it, the pavilion in the middle.
            var half = Finishes.Plain(0xffffff, 0.45f);
            half.Texture = Miniature(side);
            door.Shape(half, mesh => On(mesh, hinge, () => mesh.With(Matrix4x4.CreateTranslation(-side * 25, 0, 2.5f), () =>
                mesh.Plate(Outline.RoundedRectangle(MiniatureHalf, MiniatureHeight, 2), 0, 0.9f, 0.3f, uvSize: new(MiniatureHalf, MiniatureHeight)))));
        }
        Zoom.Frame(cage, N.puzzleZoom, N.camPuzzle, pane.Moved(-10, 0, 0), new(330, 230), depth: 70);
    }

    /// <summary>
    /// The drums' stop at which the pavilion stands at the front, where the niche's doors show it, and its middle across the
    /// picture there: the band's middle faces out at value 0, and a rising value carries the picture to the right.
    /// </summary>
    internal const int PavilionStop = 2;

    internal static readonly float PavilionX = SceneWidth * Maths.Repeat(0.5f - PavilionStop / (float)Level2.imageRotatorNumHotspots, 1);

    const int SceneWidth = 1024, SceneHeight = 512;

    /// <summary>Each door's picture, and how much of the picture round the drums the two show, as the front of the stack does.</summary>
    const float MiniatureHalf = 40, MiniatureHeight = 108, MiniatureGap = 10, MiniatureSpan = 400;

    /// <summary>The half of the front of the picture, at the pavilion's stop, that the door on that side (-1 left, 1 right) carries.</summary>
    static Texture Miniature(float side) => Painter.Picture(160, 432, canvas =>
    {
        float perMillimetre = MiniatureSpan / (2 * MiniatureHalf + MiniatureGap), from = PavilionX + (side < 0 ? -MiniatureSpan / 2 : MiniatureGap / 2 * perMillimetre);
        canvas.Scale(160 / (MiniatureHalf * perMillimetre), 432f / SceneHeight);
        canvas.Translate(-from, 0);
        Paint(canvas);
    });

    /// <summary>
    /// The picture round the drums: a garden at dusk with a pavilion, a tree and its bird, a stream and a sun; its trunk, roofs,
    /// stems and the stream cross from drum to drum, so that it is plainly whole only when all four stand alike.
    /// </summary>
    static Texture Scene() => Painter.Picture(SceneWidth, SceneHeight, Paint, repeats: true);

    static void Paint(SkiaSharp.SKCanvas canvas)
    {
        using var sky = new SkiaSharp.SKPaint
        {
            Shader = SkiaSharp.SKShader.CreateLinearGradient(new(0, 0), new(0, 300),
            [new(0x1c, 0x3a, 0x5a), new(0xd8, 0x8a, 0x4a)], SkiaSharp.SKShaderTileMode.Clamp)
        };
        canvas.DrawRect(0, 0, 1024, 512, sky);
        using var fill = new SkiaSharp.SKPaint { IsAntialias = true };
        void Fill(uint rgb) => fill.Color = new SkiaSharp.SKColor(rgb | 0xff000000);
        // The sun, low over the hills.
        Fill(0xf4d27a);
        canvas.DrawCircle(800, 250, 56, fill);
        Fill(0x2f5a3a);
        using (var hills = new SkiaSharp.SKPath())
        {
            hills.MoveTo(0, 330);
            for (int x = 0; x <= 1024; x += 16)
                hills.LineTo(x, 310 + 30 * MathF.Sin(x / 1024f * MathF.Tau * 2) + 14 * MathF.Sin(x / 70f));
            hills.LineTo(1024, 512);
            hills.LineTo(0, 512);
            canvas.DrawPath(hills, fill);
        }
        // A stream winding down across the lower drums.
        Fill(0x5aa0c8);
        using (var stream = new SkiaSharp.SKPath())
        {
            stream.MoveTo(560, 330);
            stream.CubicTo(520, 390, 700, 420, 640, 512);
            stream.LineTo(700, 512);
            stream.CubicTo(760, 420, 580, 390, 590, 330);
            canvas.DrawPath(stream, fill);
        }
        // The pavilion: six-sided, its roof on the top drum and its steps on the bottom one, drawn about its middle.
        canvas.Save();
        canvas.Translate(PavilionX - 300, 0);
        Fill(0x8a2a20);
        using (var roof = new SkiaSharp.SKPath())
        {
            roof.MoveTo(300, 40);
            roof.CubicTo(290, 110, 240, 150, 190, 170);
            roof.LineTo(410, 170);
            roof.CubicTo(360, 150, 310, 110, 300, 40);
            canvas.DrawPath(roof, fill);
        }
        Fill(0xd8b060);
        canvas.DrawRect(205, 170, 190, 12, fill);
        foreach (float x in new[] { 215f, 265f, 335f, 385f })
            canvas.DrawRect(x - 6, 182, 12, 200, fill);
        canvas.DrawRect(190, 382, 220, 16, fill);
        canvas.DrawRect(175, 398, 250, 16, fill);
        Fill(0xe8c870);
        canvas.DrawCircle(300, 36, 8, fill);
        canvas.Restore();
        // The tree, its trunk through all four drums, its crown on the top two, the bird on its branch.
        Fill(0x4a2c1a);
        canvas.DrawRect(880, 120, 26, 392, fill);
        using (var branch = new SkiaSharp.SKPaint { IsAntialias = true, Color = new(0x4a, 0x2c, 0x1a), StrokeWidth = 10, Style = SkiaSharp.SKPaintStyle.Stroke })
            canvas.DrawLine(892, 210, 990, 170, branch);
        Fill(0x3f7a3a);
        foreach (var (x, y, r) in new[] { (850f, 90f, 60f), (930f, 70f, 64f), (900f, 140f, 50f), (1000f, 110f, 40f), (820f, 150f, 40f) })
            canvas.DrawCircle(x, y, r, fill);
        Fill(0x1a2a6a);
        canvas.DrawOval(980, 152, 22, 13, fill);
        canvas.DrawCircle(1000, 144, 9, fill);
        Fill(0xf0a020);
        using (var beak = new SkiaSharp.SKPath())
        {
            beak.MoveTo(1008, 142);
            beak.LineTo(1020, 146);
            beak.LineTo(1008, 149);
            canvas.DrawPath(beak, fill);
        }
        // Tall flowers in the front, their stems rising from the bottom drum to heads on the second.
        foreach (var (x, height, colour) in new[] { (60f, 300f, 0xd84a6aU), (120f, 250f, 0xf0d040U), (470f, 280f, 0xc060d0U), (760f, 320f, 0xf07040U) })
        {
            using var stem = new SkiaSharp.SKPaint { IsAntialias = true, Color = new(0x4a, 0x8a, 0x3a), StrokeWidth = 6, Style = SkiaSharp.SKPaintStyle.Stroke };
            canvas.DrawLine(x, 512, x, 512 - height, stem);
            Fill(colour);
            for (int p = 0; p < 6; p++)
            {
                var d = Outline.Direction(MathF.Tau * p / 6);
                canvas.DrawCircle(x + d.X * 16, 512 - height + d.Y * 16, 11, fill);
            }
            Fill(0xf8e8a0);
            canvas.DrawCircle(x, 512 - height, 8, fill);
        }
    }
}
