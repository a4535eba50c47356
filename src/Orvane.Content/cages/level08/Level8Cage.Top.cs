using SkiaSharp;
using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The deck: a dial at its middle with a long arm, a lens that slides along the arm, and four small caskets under hoods round it.
// A casket slides out when its box's button is pressed; with the arm over it and the lens at its distance its symbol shows.
public static partial class Level8Cage
{
    /// <summary>The lens's distance from the dial's axis at its four stops, outermost first.</summary>
    static readonly float[] LensStops = [260, 217, 173, 130];

    const float ArmHeight = 70, LensRadius = 30, RailHalf = 42;

    /// <summary>
    /// The arm's outer end, past the lens's outermost stop, and the roller under it, which runs on the deck beyond the hoods.
    /// Kept well inside the deck's rim, so that the dial's view, looking down the arm, sees deck to its very corners.
    /// </summary>
    static readonly float ArmEnd = LensStops[0] + 44, Roller = LensStops[0] + 46 + 40;

    /// <summary>Each casket: its name, glow, code, the dial's stop over it, the lens's stop, its code's outline and dial symbol.</summary>
    static readonly (string Box, string Glow, string Code, string Zoom, string Camera, int Stop, int Lens, int Corners, int Sign)[] Caskets =
    [
        (N.boxStar, N.glow1, N.starCode, N.leverUpZoom, N.camLeverUp, 2, 3, 0, 3),
        (N.boxSquare, N.glow2, N.rombCode, N.memoryUpZoom, N.camMemoryUp, 6, 1, 4, 2),
        (N.boxTriangle, N.glow3, N.triCode, N.rotatorsUpZoom, N.camRotatorsUp, 13, 2, 3, 5),
        (N.boxTubesTop, N.glow4, N.squareCode, N.tubesUpZoom, N.camTubesUp, 17, 0, 5, 0),
    ];

    /// <summary>The deck's angle from the door of the dial's stop: a rising value turns the arm anticlockwise seen from above, carrying its view to the right.</summary>
    static float StopDegrees(int stop) => 360f * stop / 19;

    /// <summary>
    /// The dial's view, high over the arm and looking all but straight down it, and the point it looks at: the hub's cap, which a
    /// finger takes the arm by, and the arrows round it stand well clear of the stage's foot, and the grip at the stage's top,
    /// while the stage's corners still fall on the deck. Lower and over the hub's end, the view cut the cap at its foot.
    /// </summary>
    static readonly Vector3 Eye = new(0, DeckBody.DeckTop + 470, 110), EyeOn = new(0, DeckBody.DeckTop + 70, 117);

    /// <summary>
    /// How far the dial's view stands from the dial's origin. The script turns the dial by the stroke times that distance, so the
    /// origin lies far down the dial's axis, under the table: from the view over the arm a quarter of the stage's width then swings
    /// the arm a stop, and three widths carry it to the last casket.
    /// </summary>
    const float ViewReach = 1520;

    /// <summary>
    /// How far the dial's view stands from the lens's origin. The script slides the lens by the stroke times that distance, and
    /// the lens, a third of a metre under the view, runs the short way between the outermost and the innermost casket: at its own
    /// distance it would lag at about half the finger's pace, so its origin lies this far off, down under the deck, where it keeps
    /// pace with the finger along its whole run.
    /// </summary>
    const float LensReach = 760;

    /// <summary>
    /// The lens's origin at its rest on the outermost stop, under the glass; halfway along its run it stands at its reach from the
    /// view.
    /// </summary>
    static Vector3 LensOrigin()
    {
        float along = (LensStops[0] + LensStops[3]) / 2 - Eye.Z;
        return new(0, Eye.Y - MathF.Sqrt(LensReach * LensReach - along * along), LensStops[0]);
    }

    static void TopDial(CageBuilder cage)
    {
        var centre = DeckBody.OnDeck(0, 0);
        float pivotDepth = MathF.Sqrt(ViewReach * ViewReach - Eye.Z * Eye.Z) - (Eye.Y - DeckBody.DeckTop);
        var dial = cage.Dial(N.rotatorTop, centre, z: -pivotDepth, seconds: 4);
        var metal = cage.Part(N.rotatorMetal).At(centre.World(0, 0), Quaternion.Identity);
        // The dial's disc is dull, darker steel: polished, it threw the lamp's glare back into the views that look down on it.
        dial.Shape(Steel with { Roughness = 0.55f, Colour = new Colour(0.36f, 0.38f, 0.41f, 1) }, mesh => mesh.Lathe($"M0 {DeckBody.DeckTop} L70 {DeckBody.DeckTop} L72 {DeckBody.DeckTop + 6} L66 {DeckBody.DeckTop + 12} L0 {DeckBody.DeckTop + 12}", 64));
        dial.Shape(Copper, mesh => mesh.Lathe($"M0 {DeckBody.DeckTop + 12} L40 {DeckBody.DeckTop + 12} L38 {DeckBody.DeckTop + 30} L14 {DeckBody.DeckTop + ArmHeight} L0 {DeckBody.DeckTop + ArmHeight + 4}", 48));
        dial.Box(new(0, 0, pivotDepth + 20), new(150, 150, 40));
        // Stop marks let into the fixed deck round the dial, one for each of its nineteen rests and long ones at the caskets, and a
        // pointer on the dial's rim: as the arm swings, the pointer runs along marks that stay where they are.
        cage.Part(N.CageRotationBase).Shape(Copper, mesh =>
        {
            for (int k = 0; k < 19; k++)
            {
                float length = k is 2 or 6 or 13 or 17 ? 24 : 12;
                mesh.With(Matrix4x4.CreateRotationY(StopDegrees(k) * Maths.DegreesToRadians), () =>
                    mesh.Block(new(0, DeckBody.DeckTop + 0.5f, 80 + length / 2), new(k is 2 or 6 or 13 or 17 ? 6 : 3.5f, 1.6f, length), 0.5f, 1));
            }
        });
        dial.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, DeckBody.DeckTop + 12, 0), () =>
            mesh.Plate([new(-7, -50), new(0, -80), new(7, -50)], 0, 1.5f, 0.5f)));

        TurnArrows(cage, dial);

        // The arm, a slotted steel bar out to the rim, is where a finger turns the dial.
        float y = DeckBody.DeckTop + ArmHeight;
        var arm = cage.Part(N.magnifier).At(centre.World(0, 0), Quaternion.Identity);
        arm.Shape(Steel, mesh =>
        {
            // Two rails, the lens running between them, joined at the hub by a yoke and by a crossbar at the outer end.
            mesh.Tube([new(-RailHalf, y, 30), new(-RailHalf, y, ArmEnd - 2)], 4, 8);
            mesh.Tube([new(RailHalf, y, 30), new(RailHalf, y, ArmEnd - 2)], 4, 8);
            mesh.Block(new(0, y, 33), new(2 * RailHalf + 12, 8, 30), 1.5f, 2);
            mesh.Block(new(0, y, ArmEnd), new(2 * RailHalf + 12, 8, 12), 1.5f, 2);
            // A strut under each rail, from the dial's foot, carries the arm's weight out over the caskets.
            foreach (float x in new[] { -RailHalf, RailHalf })
                mesh.Tube([new(x, DeckBody.DeckTop + 12, 52), new(x, DeckBody.DeckTop + 30, 80), new(x, y - 4, 150)], 2.6f, 6);
        });
        // On the yoke, which the dial's view looks down on, an arrow across the arm each way it can be taken from where it stands.
        foreach (float side in new[] { 1f, -1f })
        {
            var half = OneWay(cage, arm, side);
            half.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, y + 4, 0), () =>
                mesh.Plate([.. new Vector2[] { new(0, -37), new(28, -37), new(28, -44), new(42, -33), new(28, -22), new(28, -29), new(0, -29) }
                    .Select(point => point with { X = side * point.X })], 0, 1.5f, 0.4f)));
        }
        // Past the grip a short bar carries a leg down to a roller that runs on the deck beyond the hoods, under the arm's end.
        arm.Shape(Steel, mesh =>
        {
            mesh.Block(new(0, y, (ArmEnd + Roller) / 2), new(12, 6, Roller - ArmEnd + 8), 1, 1.5f);
            mesh.Tube([new(0, y - 2, Roller), new(0, DeckBody.DeckTop + 10, Roller)], 3, 8);
            mesh.Tube([new(-7, DeckBody.DeckTop + 10, Roller), new(7, DeckBody.DeckTop + 10, Roller)], 2, 6);
        });
        arm.Shape(Brass, mesh =>
        {
            mesh.Tube([new(-6, DeckBody.DeckTop + 8, Roller), new(-2, DeckBody.DeckTop + 8, Roller)], 8, 16);
            mesh.Tube([new(2, DeckBody.DeckTop + 8, Roller), new(6, DeckBody.DeckTop + 8, Roller)], 8, 16);
        });
        // The yoke turns on a brass collar round the top of the hub.
        arm.Shape(Brass, mesh => mesh.Lathe($"M13 {y - 8} L24 {y - 8} L25 {y - 6} L25 {y + 4} L24 {y + 6} L13 {y + 6}", 32));
        arm.Shape(Brass, mesh =>
        {
            foreach (float x in new[] { -RailHalf, RailHalf })
                mesh.Ball(new(x, DeckBody.DeckTop + 12, 52), 4.5f, 8);
        });
        // The arm's pivot: a nut and a domed cap on the hub's top, which turn with the arm over the fixed deck.
        arm.Shape(Steel, mesh => mesh.Lathe($"M0 {y + 6} L15 {y + 6} L15 {y + 14} L0 {y + 14}", 6));
        // The cap is ivory, the one pale thing on the hub, so that from the whole cage's view it reads as the place to tap.
        arm.Shape(Ivory, mesh => mesh.Lathe($"M0 {y + 14} L11 {y + 14} C11 {y + 20} 6 {y + 24} 0 {y + 24}", 24));
        // The grip at the arm's end, where a finger takes the dial round.
        arm.Shape(Ivory, mesh => mesh.Block(new(0, y + 9, ArmEnd), new(46, 12, 22), 3, 4));
        arm.Box(new(0, ArmHeight, (30 + ArmEnd) / 2), new(2 * RailHalf + 24, 24, ArmEnd - 30 + 12));

        float lensAt = LensStops[0];
        var lensOrigin = LensOrigin();
        var lens = cage.Part(N.magnifierGlass).At(lensOrigin * 0.001f, Quaternion.Identity);
        lens.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(0, y, lensAt), () =>
        {
            mesh.Lathe($"M{LensRadius} -4 L{LensRadius + 6} -4 L{LensRadius + 7} 0 L{LensRadius + 6} 4 L{LensRadius} 4 L{LensRadius - 1} 0 L{LensRadius} -4", 40);
        }));
        // A clear glass, barely tinted, so that the symbol under it keeps its contrast.
        var clear = Glass with { Colour = new Colour(0.9f, 0.95f, 1, 0.08f) };
        lens.Shape(clear, mesh => mesh.With(Matrix4x4.CreateTranslation(0, y, lensAt), () =>
            mesh.Lathe($"M0 -2 L{LensRadius} -1 L{LensRadius} 1 L0 2", 40)));
        // The lens is taken by its ring and no wider, standing just over the arm's own box so that from the dial's view the ring
        // is what a finger meets: a taller, wider box stood in front of the hub from the whole cage's view, and a tap meant for
        // the hub took the lens instead.
        lens.Box(new Vector3(0, DeckBody.DeckTop + ArmHeight + 6, lensAt) - lensOrigin, new(2 * LensRadius + 14, 28, 2 * LensRadius + 14));
        lens.Slide(-Vector3.UnitZ * (LensStops[0] - LensStops[3]), 1.5f, eased: false).DraggedAlong(Vector3.UnitZ);
        lens.Body.Add(Mechanisms.Slider());

        // The dial's view rides on it, high over the arm, looking all but straight down on it: the deck fills the stage to its
        // corners, so that nothing beyond the rim shows, and the lens is seen from nearly above, where its symbol is largest.
        var eye = Eye * 0.001f;
        var look = EyeOn * 0.001f;
        cage[N.camRotatorRound].Position = eye;
        // Its top is towards the arm's end: looking all but straight down, the deck's up is too nearly along the view to say it.
        cage[N.camRotatorRound].Rotation = Rotations.Looking(look - eye, Vector3.UnitZ);
        // The dial's area lies over the back half of the dial, across the deck, where the whole cage's view turns round to tap it:
        // its origin stands in its middle, so that the side it is to be tapped from is plain from where it stands.
        var zoom = cage[N.rotatorZoom];
        zoom.Position = centre.World(0, 0) + zoom.Rotation.Turn(new Vector3(0, 0.07f, 0));
        zoom.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new Vector3(0.19f, 0.14f, 0.19f))));
        _ = metal;

        foreach (var casket in Caskets)
            Casket(cage, casket.Box, casket.Glow, casket.Code, casket.Zoom, casket.Camera, casket.Stop, LensStops[casket.Lens], casket.Corners, casket.Sign);
    }

    /// <summary>
    /// Two brass arrows laid round the dial's steel ring, one on each side of the arm and pointing away from it, each shown while
    /// the dial can turn its way.
    /// </summary>
    static void TurnArrows(CageBuilder cage, Part dial)
    {
        const float Radius = 53, From = 50, To = 118, Lift = DeckBody.DeckTop + 13;
        static Vector3 Round(float degrees, float radius)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return new(sin * radius, Lift, cos * radius);
        }
        foreach (float side in new[] { 1f, -1f })
        {
            var arc = Enumerable.Range(0, 9).Select(k => Round(side * (From + (To - From) * k / 8f), Radius)).ToList();
            OneWay(cage, dial, side).Shape(Brass, mesh =>
            {
                mesh.Tube(arc, 2.2f, 6);
                // The head: a flat triangle on the ring, its tip running on round the arc.
                var (tip, left, right) = (Round(side * (To + 12), Radius), Round(side * To, Radius - 7), Round(side * To, Radius + 7));
                var outline = new List<Vector2> { new(left.X, -left.Z), new(tip.X, -tip.Z), new(right.X, -right.Z) };
                mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, Lift - 1.5f, 0), () =>
                    mesh.Plate(outline, 0, 3, 0.6f));
            });
        }
    }

    /// <summary>
    /// A part of its own on the dial or the arm for an arrow that points to one side of the arm, across the deck's +X for a side of
    /// 1, shown only while the dial can turn that way: its clip neither wraps nor goes below its rest, so from rest it turns only
    /// the other way, towards -X, where a sideways stroke to the left takes it, and at the clip's end only back.
    /// </summary>
    static Part OneWay(CageBuilder cage, Part on, float side)
    {
        var part = new Part(cage, new SceneObject($"{on.Body.Name.Split('#')[0]}Arrow{(side > 0 ? "Back" : "On")}", on.Body));
        Func<SceneObject, bool> shows = side > 0
            ? _ => Orvane.Core.LevelBase8.rotatorTop is { current: > OffRest }
            : _ => Orvane.Core.LevelBase8.rotatorTop is not { current: >= 1 - OffRest };
        return Telltale.Watching(part, N.rotatorTop, shows);
    }

    /// <summary>How far, as a share of its clip, the dial must stand off an end of its turn for it to turn towards that end.</summary>
    const float OffRest = 0.01f;

    /// <summary>Where the lens's mark lies on a casket's floor, off its middle so that the arm's stem runs to a corner, and its size.</summary>
    static readonly Vector2 LensMark = new(-4, 4);

    const float LensMarkRadius = 9;

    static void Casket(CageBuilder cage, string box, string glow, string code, string zoom, string camera, int stop, float radius, int corners,
        int sign)
    {
        float degrees = StopDegrees(stop);
        var open = DeckBody.OnDeck(degrees, radius);
        var home = DeckBody.OnDeck(degrees, radius + 46);
        // The hood stands over the casket's home; its top shows the code's outline, so that the player knows which box is which.
        cage.Part(N.CageRotationBase).Drawn(Walnut, home, Vector2.Zero, 0, mesh => mesh.Block(new(0, 6, 20), new(52, 40, 40), 2, 4))
            .Drawn(Copper, home, Vector2.Zero, 40, mesh => mesh.Plate(CodeOutline(corners, 14), 0, 2, 0.5f));

        // It runs in from under its hood.
        var casket = cage.Shutter(box, home, -home.Up).Opens(46, 1).Part;
        casket.Drawn(Copper, home, Vector2.Zero, 0, mesh =>
        {
            mesh.Block(new(0, 0, 1), new(40, 40, 2), 0.5f, 3);
            foreach (var (x, yy, w, h) in new[] { (0f, 19f, 40f, 3f), (0f, -19f, 40f, 3f), (19f, 0f, 3f, 40f), (-19f, 0f, 3f, 40f) })
                mesh.Block(new(x, yy, 12), new(w, h, 22), 0.5f, 1);
        });
        // Over the lamp on the casket's floor lies a cut-out of the lens on its arm: it says the casket is there to be read through
        // the lens, and the lamp shines round it, so that it reads as a light to look into and not a button to press.
        casket.Drawn(Copper, home, LensMark, 2.6f, mesh => mesh.Plate(Outline.Polygon(32, LensMarkRadius), 0, 1.2f, 0.3f, hole: LensMarkRadius - 2.5f))
            .Drawn(Copper, home, LensMark, 2.6f, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 4), () =>
                mesh.Block(new(0, -LensMarkRadius - 6, 0.6f), new(3.5f, 12, 1.2f), 0.3f, 1)));

        // The lamp is the casket's whole floor, lying on it under the grille, so that no raised disc stands there to be pressed.
        var light = cage.Part(glow).At(home.World(0, 0, 2), home.Rotation);
        var warm = Finishes.Plain(0xffc070, 0.4f) with { EmissionColor = new Colour(1, 0.7f, 0.3f, 1) };
        light.Own(warm, mesh => mesh.Plate(Outline.RoundedRectangle(34, 34, 2), 0, 0.6f, 0.1f));
        var tag = Mechanisms.Socket();
        tag.visible = tag.activate1;
        light.Body.Add(tag);

        // The code: its outline round a dial symbol, seen only in the lens: it lies just under the glass, inside the brass rim.
        var symbol = CodeFace(corners, sign);
        var shown = cage.Part(code).At(home.World(0, 0, 4), home.Rotation);
        shown.Drawn(symbol, home, Vector2.Zero, ArmHeight - 3.2f, mesh =>
            mesh.Plate(Outline.Polygon(32, LensRadius - 1.5f), 0, 0.4f, 0.1f, uvSize: new(2 * LensRadius - 3, 2 * LensRadius - 3)));

        // The close-up is centred a little inside the open casket, so that the outermost casket's view stops short of the rim.
        Zoom.Frame(cage, zoom, camera, DeckBody.OnDeck(degrees, radius - 18), new(110, 110), depth: 30);
    }

    /// <summary>The outline a code is drawn in: a star, or a polygon of three, four (a rhombus) or four turned (a square) corners.</summary>
    static List<Vector2> CodeOutline(int corners, float radius) => corners switch
    {
        0 => StarOutline(5, radius, radius * 0.45f),
        5 => Outline.Polygon(4, radius, 45),
        _ => Outline.Polygon(corners, radius),
    };

    static readonly Dictionary<(int, int), Material> codeFaces = [];

    static Material CodeFace(int corners, int sign)
    {
        if (codeFaces.TryGetValue((corners, sign), out var made))
            return made;
        var relief = Engraving.Relief(256, 256, 3, canvas =>
        {
            // The casket's outline runs faintly round the rim, and the symbol stands bold and large over it, ringed by a margin of
            // bare ivory, so that no line of the outline touches it.
            using var path = new SKPath();
            var outline = CodeOutline(corners, 122);
            path.MoveTo(128 + outline[0].X, 128 - outline[0].Y);
            foreach (var point in outline.Skip(1))
                path.LineTo(128 + point.X, 128 - point.Y);
            path.Close();
            using var faint = new SKPaint { Color = new SKColor(0x60, 0x60, 0x60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            canvas.DrawPath(path, faint);
            using (var margin = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateDilate(12, 12),
            })
            {
                canvas.SaveLayer(margin);
                Symbols.Heavens.Draw(canvas, sign, 30, 30, 196);
                canvas.Restore();
            }
            Symbols.Heavens.Draw(canvas, sign, 30, 30, 196);
        }, repeats: false);
        // Dark lines on ivory, which the glass over them cannot wash out.
        return codeFaces[(corners, sign)] = Finishes.Engraved(relief, Dark, Ivory);
    }
}
