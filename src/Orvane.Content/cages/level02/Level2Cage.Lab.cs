using N = Orvane.Core.LevelBase2.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level2Cage
{
    // Risen, the lab stays sunk in the collar by only so much that its outer ring's rim clears the collar's top.
    const float LabHalf = 75, LabHeight = 130, LabRise = 128, RingCentre = 0;
    static readonly float[] RingRadii = [16, 31, 47, 62];

    // The lab sits sunk in the lantern collar, only its lid showing: two half-round sockets side by side. With both half circles
    // in, it rises and shows on its front three rings round a button; pressed, the button sends it back down and the lids open.
    static void Lab(CageBuilder cage)
    {
        const float Top = HexBody.CollarTop;
        var centre = new Vector3(0, Top - LabHeight / 2, 0);
        cage.Carrier(N.Empty, new Spot(centre, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), sound: Mechanisms.Drawer, keepAxes: true)
            .Rises(LabRise, 1.6f).Rises(-LabRise, 1.6f);
        var box = cage.Part(N.rotatorLab).At(centre * 0.001f);
        box.Shape(Brass, mesh =>
        {
            mesh.Block(new(0, Top - LabHeight / 2 - 2, 0), new(2 * LabHalf, LabHeight - 4, 2 * LabHalf), 2, 4);
            // The cap stops just under the collar's top, which hides it until the lab rises.
            mesh.Block(new(0, Top - 3.5f, 0), new(2 * LabHalf + 6, 6, 2 * LabHalf + 6), 1.5f, 4);
        });
        box.Shape(Pack.Band, mesh => mesh.Block(new(0, Top - LabHeight / 2, LabHalf + 0.5f), new(2 * LabHalf - 12, LabHeight - 16, 1), 0.3f, 4));
        // The recess under the lids where the key lies: a dark floor turned the same way as the rim, standing clear of the collar.
        box.Shape(Dark, mesh => mesh.With(Matrix4x4.CreateTranslation(0, Top, 0), () => mesh.Lathe("M0 0 L54 0 L54 1.5 L0 1.5", 40)));
        box.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(0, Top, 0), () => mesh.Lathe("M54 0 L60 0 L60 8 L58 9.5 L54 9", 48)));

        var ringAt = new Vector3(0, Top - LabHeight / 2 + RingCentre, LabHalf + 2);
        var facing = Rotations.Looking(Vector3.UnitZ, Vector3.UnitY);
        var figure = Finishes.Plain(0xffffff, 0.3f);
        figure.Texture = RingFigure();
        var front = new Spot(ringAt, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        // Inner to outer; the level's list runs circle1 to circle3.
        for (int i = 0; i < 3; i++)
        {
            float inner = RingRadii[i], outer = RingRadii[i + 1] - 1;
            var ring = cage.Dial(N.circleList[i], front, z: 1 + i * 0.5f, seconds: 8);
            ring.Own(figure, mesh => mesh.Annulus(inner, outer, 2, RingRadii[3]));
            // Its rim runs round the ring's own axis, in the ring's plane.
            ring.Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () =>
                mesh.Lathe($"M{outer} 0 L{outer + 0.5f} 0 L{outer + 0.5f} 2.6 L{outer - 1} 3 L{outer - 1} 2.2", 64)));
            // An ivory pointer on the rim shows where each ring stands and that it turns; the three meet the frame's mark at the top
            // on the middle stop, where the figure, drawn upside down on the ring, stands upright and whole.
            ring.Own(Ivory, mesh => mesh.Plate([new(0, 1 - outer), new(3, 8 - outer), new(-3, 8 - outer)], 2.4f, 3.6f, 0.3f));
            ring.ShapeCollider();
        }
        // The fixed mark at twelve o'clock: a brass bracket on the cap holds an ivory pointer out over the outer ring's rim, clear of
        // the rings as they turn beneath it.
        box.Shape(Brass, mesh => mesh.Block(new(0, Top - 2.5f, LabHalf + 5.75f), new(12, 4, 5.5f), 0.5f, 1));
        box.Shape(Ivory, mesh => mesh.Plate([new(0, Top - 9), new(-5, Top - 1), new(5, Top - 1)], LabHalf + 8, LabHalf + 9.5f, 0.3f));

        cage.Part(N.empCircleTopPuzzle).At(ringAt * 0.001f, facing);
        var glow = new Material(Shading.Plain) { Colour = Colour.Linear(0xd89a30), Roughness = 0.2f, EmissionColor = new Colour(1.0f, 0.62f, 0.18f) };
        var sleeve = cage.Part(N.buttonSlider2).At(ringAt * 0.001f, facing);
        sleeve.Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Lathe("M0 -7 L15 -7 L15 0 L13 2 L0 2", 32)));
        sleeve.Slide(Vector3.UnitZ * 10, 0.8f);
        // Sunk in its sleeve until the rings are set; the press plays its rise backwards.
        PushButton.Round(cage, N.buttonTop, new Spot(ringAt, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), cap: new(glow, "M0 -1 L11 -1 L11 7 C11 10 8 11 0 11", 32),
            rise: 12, riseSeconds: 0.8f, touch: PushButton.Touch.Box(new(0, 0, 2), new(30, 30, 16)));

        // The lids: each a half-round socket hinged on knuckles at its outer edge, cut straight there; they stand a little ajar,
        // close down on their half circles, and later swing up and out.
        const float LidTop = Top + 14, Ajar = 6;
        foreach (var (slot, placed, side) in new[] { (N.HalfCircleSlot1, N.HalfCirclePlaced1, 1f), (N.HalfCircleSlot2, N.HalfCirclePlaced2, -1f) })
        {
            var hinge = new Vector3(side * 49.5f, LidTop, 0);
            box.Shape(Brass, mesh => mesh.Block(new(side * 55, Top + 10.5f, 0), new(11, 3, 46), 0.6f, 1));
            // The lid's part keeps the lab's axes; its hinge runs from front to back across the lab's top.
            var lid = cage.Hang(slot, new Spot(hinge, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), leaf: -side * Vector3.UnitX,
                along: Vector3.UnitZ, outward: Vector3.UnitY, sound: Mechanisms.Socket, keepAxes: true)
                .Barrel(box, Brass, 42, 2.5f).Closes(Ajar, 0.6f).Opens(115, 1.2f).Leaf;
            var ajar = Matrix4x4.CreateTranslation(-hinge) * Matrix4x4.CreateRotationZ(-side * Ajar * Maths.DegreesToRadians) * Matrix4x4.CreateTranslation(hinge);
            lid.Shape(Brass, mesh => mesh.With(ajar, () =>
                mesh.With(Matrix4x4.CreateTranslation(0, 0, LidTop - 5) * Matrix4x4.CreateRotationX(-MathF.PI / 2), () =>
                    mesh.Leaf(Hinges.CutHalfDisc(52, 48, side), 5, 1))));
            lid.Box(new(-side * 25, -2, 0), new(50, 8, 104));

            // The half circle lies on its lid, its flat edge to the middle, where the two halves meet.
            var seat = new Spot(new(side * 16, LidTop + 0.2f, 0), -side * Vector3.UnitZ, side * Vector3.UnitX, Vector3.UnitY);
            cage.Seat(placed, seat, material: Ivory, item: HalfCircle, grip: Bounds.Around(new(0, 0, 3), new(76, 40, 6)));
        }

        var keySpot = new Vector3(0, Top, 0);
        // The key lies bow up on the recess's floor, its shank down in a socket in the lab, clear of the closed lids. Its area runs
        // up over the lids, where the finger meets it first once they have opened.
        var key = cage.Part(N.KeyPickup).At((keySpot + new Vector3(0, 1.6f, 0)) * 0.001f, Rotations.Looking(Vector3.UnitY, Vector3.UnitZ));
        cage.Pickup(N.keyPickup, new Spot(keySpot, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), Bounds.Around(new(0, 0, 32), new(120, 120, 20)), shows: key,
            item: mesh =>
            {
                KeyBody(mesh, withDials: true, scale: 0.7f);
                BowCross(mesh.Use(Dark), 0.7f);
            });

        KeyChart(cage, new Spot(new Vector3(0, Top + 1.5f, 0), -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY));

        var view = new Spot(new Vector3(0, Top + 40, LabHalf), -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Zoom.Camera(cage, N.camTop, view, new(150, 200), depth: 60, tilt: 30);
        // A tap anywhere on the lantern, from whichever side the cage is turned to, flies to the lab: the area fills the collar from
        // the roof to above the lids and the key's area over them, and stays inside its panels so that the gem set in its back is met
        // before it.
        const float Inside = 92, Above = 50;
        cage.Part(N.topZoom).At(new Vector3(0, HexBody.RoofTop, 0) * 0.001f, view.Rotation)
            .Box(new(0, (Top + Above - HexBody.RoofTop) / 2, 0), new(2 * Inside, Top + Above - HexBody.RoofTop, 2 * Inside));
    }

    /// <summary>
    /// Inlaid in the recess's floor, under the key and seen once it is taken: the key's bow as it will stand in the lock, each bit
    /// turned a quarter further clockwise than the one before, round the keyhole's cross. Seen from the front, as the lock is.
    /// </summary>
    static void KeyChart(CageBuilder cage, Spot floor)
    {
        // Drawn large enough to fill the recess's floor, and in broad lit gold lines, so that it reads from the lantern's view.
        const float Scale = 0.9f, Disc = 15 * Scale, Reach = Disc - 1.5f, Line = 1.3f, Frame = 36;
        cage.Part(N.rotatorLab).Shape(ChartGold, mesh => On(mesh, floor, () =>
        {
            mesh.Wire(Closed([new(-Frame, -Frame), new(Frame, -Frame), new(Frame, Frame), new(-Frame, Frame)]), Line * 1.2f, 0.4f, sides: 4);
            for (int i = 0; i < BitPlaces.Length; i++)
            {
                // Seen from the front the bits stand mirrored from the key's own millimetres, as they are placed in the lock.
                var at = new Vector2(-BitPlaces[i].X, BitPlaces[i].Y) * Scale;
                float turn = MathF.Tau * i / Orvane.Core.Level2.keyNumHotspots;
                var way = new Vector2(MathF.Sin(turn), MathF.Cos(turn));
                var side = new Vector2(way.Y, -way.X);
                mesh.Wire(Closed([.. Enumerable.Range(0, 16).Select(k => at + Disc * Outline.Direction(MathF.Tau * k / 16))]), Line, 0.4f, sides: 4);
                mesh.Plate([at + way * Reach, at + way * Reach * 0.55f + side * 5f, at + way * Reach * 0.55f + side * 2.4f, at - way * 3f + side * 2.4f,
                    at - way * 3f - side * 2.4f, at + way * Reach * 0.55f - side * 2.4f, at + way * Reach * 0.55f - side * 5f], 0, 0.6f, 0.1f);
            }
            mesh.Block(new(0, 0, 0.3f), new(22, 5, 0.6f), 0.1f, 1);
            mesh.Block(new(0, 0, 0.3f), new(5, 22, 0.6f), 0.1f, 1);
        }));
    }

    static readonly Material ChartGold = Finishes.Plain(0xe2ae4a, 0.45f) with { EmissionColor = new Colour(0.32f, 0.2f, 0.05f) };

    static List<Vector2> Closed(List<Vector2> outline) => [.. outline, outline[0]];

    /// <summary>One figure over the three rings: a songbird on a flowering branch, the moon over it; whole only when they agree, and
    /// upside down, as the rings stand at their first stop.</summary>
    static Texture RingFigure() => Painter.Picture(512, 512, canvas =>
    {
        canvas.Clear(new SkiaSharp.SKColor(0x0b, 0x4a, 0x52));
        canvas.RotateDegrees(180, 256, 256);
        using var fill = new SkiaSharp.SKPaint { IsAntialias = true };
        using var line = new SkiaSharp.SKPaint { IsAntialias = true, Style = SkiaSharp.SKPaintStyle.Stroke, StrokeCap = SkiaSharp.SKStrokeCap.Round };
        // The branch sweeps from low left out to the rim at the right.
        line.Color = new(0x6a, 0x40, 0x22);
        line.StrokeWidth = 18;
        using (var branch = new SkiaSharp.SKPath())
        {
            branch.MoveTo(20, 420);
            branch.CubicTo(160, 360, 300, 380, 500, 250);
            canvas.DrawPath(branch, line);
        }
        line.StrokeWidth = 9;
        canvas.DrawLine(300, 360, 380, 440, line);
        fill.Color = new(0xe0, 0x70, 0x90);
        foreach (var (x, y) in new[] { (120f, 380f), (390f, 445f), (460f, 270f), (230f, 365f) })
        {
            for (int p = 0; p < 5; p++)
            {
                var d = Outline.Direction(MathF.Tau * p / 5);
                canvas.DrawCircle(x + d.X * 14, y + d.Y * 14, 10, fill);
            }
        }
        // The bird, its body over the middle, its tail out to the left ring, its head to the right.
        fill.Color = new(0xd8, 0xb0, 0x50);
        canvas.DrawOval(256, 290, 70, 42, fill);
        canvas.DrawCircle(330, 250, 32, fill);
        using (var tail = new SkiaSharp.SKPath())
        {
            tail.MoveTo(200, 290);
            tail.LineTo(60, 250);
            tail.LineTo(80, 300);
            tail.LineTo(200, 312);
            canvas.DrawPath(tail, fill);
        }
        fill.Color = new(0xa0, 0x70, 0x30);
        canvas.DrawOval(250, 282, 42, 22, fill);
        fill.Color = new(0xf0, 0x90, 0x20);
        using (var beak = new SkiaSharp.SKPath())
        {
            beak.MoveTo(358, 242);
            beak.LineTo(392, 252);
            beak.LineTo(358, 262);
            canvas.DrawPath(beak, fill);
        }
        fill.Color = new(0x10, 0x10, 0x10);
        canvas.DrawCircle(340, 244, 6, fill);
        // A crescent moon high at the left.
        fill.Color = new(0xf0, 0xe0, 0xa8);
        canvas.DrawCircle(150, 120, 46, fill);
        fill.Color = new(0x0b, 0x4a, 0x52);
        canvas.DrawCircle(172, 106, 42, fill);
    });
}
