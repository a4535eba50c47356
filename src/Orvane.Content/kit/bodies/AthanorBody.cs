using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>
/// The cage as an athanor, the alchemist's tower furnace: an eight-sided plinth and firebox of lacquer between silver corner
/// posts, each face either a panel engraved with flames or a framed niche that a box turns in on its pivots; a round gallery of
/// bars; and over it an eight-sided tower of two receding tiers with fire ports, a silver chimney, and a crescent on its finial.
/// Heights and apothems (centre to the middle of a face) are millimetres; the door is at +z, and face k stands at 45 k degrees.
/// </summary>
public sealed class AthanorBody(CageBuilder cage, Style style, IReadOnlyList<int> niches)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 820;
    public const float DrumApothem = 400, BarRadius = 300, DoorDegrees = 48;

    /// <summary>
    /// How far out a niche's box turns about its axle: the box's corners, swung round, stay inside the cage's reach of 460, and the
    /// niche's back wall stands clear behind them.
    /// </summary>
    public const float AxleApothem = 324, NicheBack = 212;

    /// <summary>Half a niche's opening across, between its cheeks.</summary>
    public const float NicheHalfWidth = 148;

    static readonly float ToCorner = 1 / MathF.Cos(22.5f * Maths.DegreesToRadians);

    /// <summary>Half a face's width, corner to corner.</summary>
    static readonly float HalfFace = DrumApothem * MathF.Tan(22.5f * Maths.DegreesToRadians);

    /// <summary>Each tier of the tower: its apothem, its foot and its head.</summary>
    static readonly (float Apothem, float Foot, float Head)[] Tiers = [(230, 846, 990), (160, 998, 1100)];

    const float ChimneyFoot = 1106, ChimneyHead = 1196, ChimneyApothem = 56, BallAt = 1222, BallRadius = 18;

    /// <summary>The middle of drum face k, from the door's face round to the right as seen from above, at a height.</summary>
    public Spot OnFace(int face, float height) => Spot.OnCylinder(DrumApothem, 45 * face, height);

    /// <summary>Where a niche's box turns: the middle of its axle, its front's axes looking out of face k.</summary>
    public Spot InNiche(int face) => Spot.OnCylinder(AxleApothem, 45 * face, (DrumBottom + DrumTop) / 2);

    /// <summary>A place on the gallery's bars.</summary>
    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarRadius, degrees, height);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, 418 * ToCorner, PlinthTop, Plinth, PlinthTrim);

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Ground, Firebox).Shape(Flames, FlamePanels).Shape(style.Wood, NicheWells)
            .Shape(style.Trim, NicheFrames).Shape(style.Trim, Gallery).Shape(style.Ground, TowerWalls).Shape(style.Trim, TowerTrim)
            .Shape(Finishes.DarkMetal, FirePorts);
        body.Shape(style.Floor, mesh => mesh.Lathe("M346 383 L0 383", 120));
        // A closed body inside the bars and behind the niches: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"],
            FormattableString.Invariant($"M0 120 L{NicheBack - 12} 120 L{NicheBack - 12} 380 L270 380 L270 840 L220 840 L220 994 L150 994 L150 1104 L56 1104 L56 1200 L0 1200"));

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.15f, 2.3f), new(0, 0.6f, 0));
    }

    /// <summary>An eight-sided turned profile, its radii given to the middles of the faces.</summary>
    static void Octagon(MeshBuilder mesh, string profile) =>
        mesh.With(Matrix4x4.CreateScale(ToCorner, 1, ToCorner), () => mesh.Lathe(profile, 8, fromDegrees: 22.5f));

    static IEnumerable<float> Corners => Enumerable.Range(0, 8).Select(k => 45 * k + 22.5f);

    static Vector3 Outward(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(sin, 0, cos);
    }

    static void Plinth(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateScale(418f / 436 * ToCorner, 1, 418f / 436 * ToCorner), () => mesh.Lathe(Skeleton.TurnedPlinth, 8, fromDegrees: 22.5f));

    /// <summary>Beads along the plinth's top, and on each of its eight faces a silver fire sign, point up.</summary>
    static void PlinthTrim(MeshBuilder mesh)
    {
        mesh.Beads(386, 71, 5, Skeleton.OnPlinth);
        foreach (var face in Enumerable.Range(0, 8).Select(k => Spot.OnCylinder(418, 45 * k, 36)))
            mesh.With(face.Frame(0, 0), () => mesh.Wire(Outline.Polygon(3, 11), 1.6f));
    }

    /// <summary>The firebox's foot and head, eight-sided, and silver posts up its corners.</summary>
    static void Mouldings(MeshBuilder mesh)
    {
        Octagon(mesh, "M0 70 L410 70 C414 72 416 78 414 84 C418 90 416 98 410 102 L404 106 L402 110 L0 110");
        Octagon(mesh, "M0 330 L402 330 L406 334 C414 336 418 344 414 352 C418 358 416 368 408 372 L352 378 L346 382 L0 382");
        foreach (float degrees in Corners)
        {
            var at = Outward(degrees) * (DrumApothem * ToCorner + 2);
            mesh.Tube([at + new Vector3(0, DrumBottom, 0), at + new Vector3(0, DrumTop, 0)], 8, 10);
            foreach (float y in new[] { DrumBottom + 12, DrumTop - 12 })
                mesh.Ball(at + new Vector3(0, y, 0), 11, 12);
        }
    }

    bool IsNiche(int face) => niches.Contains(face);

    /// <summary>The firebox's lacquered faces: a full slab on a panelled face, two cheeks beside a niche.</summary>
    void Firebox(MeshBuilder mesh)
    {
        for (int k = 0; k < 8; k++)
        {
            var face = OnFace(k, (DrumBottom + DrumTop) / 2);
            float height = DrumTop - DrumBottom;
            if (!IsNiche(k))
            {
                mesh.With(face.Frame(0, 0, -12), () => mesh.Block(Vector3.Zero, new(2 * HalfFace, height, 24), 1, 1));
                continue;
            }
            float cheek = HalfFace - NicheHalfWidth;
            foreach (float side in new[] { -1f, 1f })
                mesh.With(face.Frame(side * (NicheHalfWidth + cheek / 2), 0, -12), () => mesh.Block(Vector3.Zero, new(cheek, height, 24), 1, 1));
        }
    }

    static Material? flames;

    /// <summary>Lacquer engraved in silver: three flames over a grate in an arched border, with sparks rising round them.</summary>
    static Material Flames => flames ??= Finishes.Engraved(Engraving.Relief(560, 384, 2, canvas =>
    {
        using var line = Scrollwork.Stroke(6);
        using var fine = Scrollwork.Stroke(3);
        using (var arch = new SKPath())
        {
            arch.MoveTo(24, 370);
            arch.LineTo(24, 150);
            arch.ArcTo(new SKRect(24, 14, 536, 286), 180, 180, false);
            arch.LineTo(536, 370);
            arch.Close();
            canvas.DrawPath(arch, line);
        }
        canvas.DrawLine(60, 318, 500, 318, line);
        for (int x = 80; x <= 480; x += 40)
            canvas.DrawLine(x, 318, x, 352, fine);
        foreach (var (x, tall) in new[] { (190f, 150f), (280f, 210f), (370f, 150f) })
        {
            using var flame = new SKPath();
            float foot = 306, w = tall * 0.32f;
            flame.MoveTo(x, foot - tall);
            flame.CubicTo(x + w * 0.2f, foot - tall * 0.6f, x + w * 1.3f, foot - tall * 0.5f, x + w, foot - tall * 0.12f);
            flame.CubicTo(x + w * 0.8f, foot, x - w * 0.8f, foot, x - w, foot - tall * 0.12f);
            flame.CubicTo(x - w * 1.2f, foot - tall * 0.4f, x - w * 0.1f, foot - tall * 0.55f, x, foot - tall);
            canvas.DrawPath(flame, line);
            using var tongue = new SKPath();
            tongue.MoveTo(x, foot - tall * 0.55f);
            tongue.CubicTo(x + w * 0.5f, foot - tall * 0.3f, x + w * 0.4f, foot - 12, x, foot - 10);
            tongue.CubicTo(x - w * 0.4f, foot - 12, x - w * 0.5f, foot - tall * 0.3f, x, foot - tall * 0.55f);
            canvas.DrawPath(tongue, fine);
        }
        // Sparks rising along the arch: plain stars, so that nothing on a flame panel reads as one of the ring's signs.
        for (int k = 0; k < 7; k++)
        {
            float a = (200 + 140f * k / 6) * MathF.PI / 180;
            float x = 280 + MathF.Cos(a) * 208, y = 170 + MathF.Sin(a) * 118;
            for (int ray = 0; ray < 4; ray++)
            {
                var d = Outline.Direction(ray * MathF.PI / 4) * (ray % 2 == 0 ? 8 : 5);
                canvas.DrawLine(x - d.X, y - d.Y, x + d.X, y + d.Y, fine);
            }
        }
    }, repeats: false), Finishes.Silver, Finishes.Lacquer);

    /// <summary>On every face that carries no niche, the engraved flame panel in a thin silver rim.</summary>
    void FlamePanels(MeshBuilder mesh)
    {
        for (int k = 0; k < 8; k++)
        {
            if (IsNiche(k))
                continue;
            var size = new Vector2(2 * HalfFace - 36, DrumTop - DrumBottom - 20);
            mesh.With(OnFace(k, (DrumBottom + DrumTop) / 2).Frame(0, 0), () =>
                mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 6), -0.5f, 0.6f, 0.3f, uvSize: size));
        }
    }

    /// <summary>A niche's ebony well: its back wall and its sides, closed above and below by the firebox's mouldings.</summary>
    void NicheWells(MeshBuilder mesh)
    {
        foreach (int k in niches)
        {
            float height = DrumTop - DrumBottom, depth = DrumApothem - NicheBack;
            var face = OnFace(k, (DrumBottom + DrumTop) / 2);
            mesh.With(face.Frame(0, 0, -depth - 4), () => mesh.Block(Vector3.Zero, new(2 * NicheHalfWidth + 8, height, 8), 0.5f, 0.5f));
            foreach (float side in new[] { -1f, 1f })
                mesh.With(face.Frame(side * (NicheHalfWidth + 4), 0, -depth / 2), () => mesh.Block(Vector3.Zero, new(8, height, depth), 0.5f, 0.5f));
        }
    }

    /// <summary>
    /// A niche's silver frame round its opening, and on each cheek the pivot the box turns on: a boss on the frame with its pin
    /// running in to the box's end along the axle.
    /// </summary>
    void NicheFrames(MeshBuilder mesh)
    {
        foreach (int k in niches)
        {
            var face = OnFace(k, (DrumBottom + DrumTop) / 2);
            float half = (DrumTop - DrumBottom) / 2 - 3;
            mesh.With(face.Frame(0, 0, 1), () => mesh.Wire(Outline.RoundedRectangle(2 * NicheHalfWidth + 4, 2 * half, 3), 2.4f));
            float axle = DrumApothem - AxleApothem;
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (NicheHalfWidth + 8);
                mesh.With(face.Frame(x, 0, 0), () => mesh.Boss(Vector3.Zero, "M0 0 L7 0 L7 2.5 L5.5 4 L2.5 5 L0 5", 20));
                // The pin, from the cheek's inside to the box's end.
                mesh.Tube([face.At(side * (NicheHalfWidth + 2), 0, -axle), face.At(side * (NicheHalfWidth - 9), 0, -axle)], 5, 10);
            }
        }
    }

    /// <summary>
    /// Between every two bars but the door's, a small round stud on the face of the ring that binds them: flat and low on the ring,
    /// so that it reads as the ring's own work; lozenges standing free over it, level with the door's lock, read as handles to slide.
    /// </summary>
    static void Gallery(MeshBuilder mesh)
    {
        Skeleton.Bars(mesh, 30, BarRadius, GalleryFloor, GalleryTop, DoorDegrees);
        mesh.Lathe("M288 604 L308 604 L310 610 L308 616 L288 616", 120);
        mesh.Lathe("M270 812 L312 812 C320 814 322 822 316 828 L270 830", 120);
        foreach (float degrees in Enumerable.Range(0, 30).Select(i => 360f * (i + 0.5f) / 30)
            .Where(d => MathF.Abs(Maths.Repeat(d + 180, 360) - 180) >= DoorDegrees / 2 + 2))
            mesh.With(Spot.OnCylinder(309.5f, degrees, 610).Frame(0, 0), () => mesh.Boss(Vector3.Zero, "M0 0 L3 0 L3 0.6 L2 1.2 L0 1.2", 10));
    }

    /// <summary>The tower's lacquered walls, each tier a shorter, narrower octagon than the one under it.</summary>
    static void TowerWalls(MeshBuilder mesh)
    {
        foreach (var (apothem, foot, head) in Tiers)
            Octagon(mesh, FormattableString.Invariant($"M0 {foot} L{apothem} {foot} L{apothem} {head} L0 {head}"));
    }

    /// <summary>The canopy over the gallery, each tier's foot and cornice, posts up the tiers' corners, the chimney and the crescent.</summary>
    static void TowerTrim(MeshBuilder mesh)
    {
        Octagon(mesh, "M0 826 L312 826 C322 828 326 834 322 840 L302 846 L0 846");
        foreach (var (apothem, foot, head) in Tiers)
        {
            Octagon(mesh, FormattableString.Invariant($"M0 {foot} L{apothem + 14} {foot} C{apothem + 18} {foot + 3} {apothem + 16} {foot + 9} {apothem + 6} {foot + 12} L0 {foot + 12}"));
            Octagon(mesh, FormattableString.Invariant($"M0 {head - 10} L{apothem + 8} {head - 10} L{apothem + 16} {head - 2} L{apothem + 16} {head + 6} L0 {head + 6}"));
            foreach (float degrees in Corners)
            {
                var at = Outward(degrees) * (apothem * ToCorner + 1);
                mesh.Tube([at + new Vector3(0, foot + 10, 0), at + new Vector3(0, head - 10, 0)], 4.5f, 8);
            }
        }
        // The chimney: a silver stack that narrows a little, bound by two rings, under a flared cap.
        Octagon(mesh, FormattableString.Invariant(
            $"M0 {ChimneyFoot} L{ChimneyApothem + 12} {ChimneyFoot} L{ChimneyApothem} {ChimneyFoot + 10} L{ChimneyApothem - 10} {ChimneyHead - 14} L{ChimneyApothem + 8} {ChimneyHead - 6} L{ChimneyApothem + 12} {ChimneyHead} L{ChimneyApothem - 16} {ChimneyHead + 4} L0 {ChimneyHead + 4}"));
        foreach (float y in new[] { 1130f, 1164f })
            Octagon(mesh, FormattableString.Invariant($"M{ChimneyApothem - 8} {y} L{ChimneyApothem + 1} {y} L{ChimneyApothem + 3} {y + 4} L{ChimneyApothem} {y + 8} L{ChimneyApothem - 8} {y + 8}"));
        // The finial over the flue: a rod, a ball, and a crescent standing on it, horns up, broad enough to read from across the room.
        mesh.Tube([new(0, ChimneyHead, 0), new(0, BallAt, 0)], 4, 10);
        mesh.Ball(new(0, BallAt, 0), BallRadius, 20);
        // Two crescents crossed, so that the finial reads as one from every side.
        foreach (float turn in new[] { 0f, MathF.PI / 2 })
        {
            var crescent = Enumerable.Range(0, 21).Select(k =>
            {
                float a = (195 + 150f * k / 20) * Maths.DegreesToRadians;
                return Vector3.Transform(new Vector3(MathF.Cos(a) * 44, BallAt + BallRadius + 46 + MathF.Sin(a) * 44, 0), Matrix4x4.CreateRotationY(turn));
            }).ToList();
            mesh.Tube(crescent, t => 2 + 6.5f * MathF.Sin(t * MathF.PI), 10);
        }
        // On each corner of the firebox's head, a silver flame on a turned foot, as if the furnace burned through its roof.
        foreach (float degrees in Corners)
        {
            var at = Outward(degrees) * 396;
            mesh.With(Matrix4x4.CreateTranslation(at + new Vector3(0, 372, 0)), () =>
                mesh.Lathe("M0 0 L14 0 L14 4 L9 7 L7 12 L12 16 C16 24 14 36 8 46 C5 52 2 58 0 64", 20));
        }
    }

    /// <summary>On each face of each tier, an arched fire port, sooted iron.</summary>
    static void FirePorts(MeshBuilder mesh)
    {
        foreach (var (apothem, foot, head) in Tiers)
        {
            float width = apothem * 0.36f, height = (head - foot) * 0.5f;
            var arch = Outline.Svg(FormattableString.Invariant(
                $"M{-width / 2} {-height / 2} L{width / 2} {-height / 2} L{width / 2} {height / 2 - width / 2} C{width / 2} {height / 2 + width * 0.15f} {-width / 2} {height / 2 + width * 0.15f} {-width / 2} {height / 2 - width / 2} Z"));
            for (int k = 0; k < 8; k++)
            {
                var face = Spot.OnCylinder(apothem, 45 * k, (foot + head) / 2 + 2);
                mesh.With(face.Frame(0, 0), () => mesh.Plate(arch, -0.5f, 1.5f, 0.5f));
            }
        }
    }
}
