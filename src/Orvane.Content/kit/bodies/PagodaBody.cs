namespace Orvane.Content.Kit;

/// <summary>
/// The cage in its pagoda form: a round turned plinth, a square rosewood cabinet framed in brass on which the mechanisms are
/// mounted, a square gallery of bars with a door at the front, and a roof of two flared tiers with upswept corners and a finial.
/// Heights and half sides are millimetres; the door is at +z. Openings cut windows in the cabinet's sides for boxes that turn
/// or slide in them.
/// </summary>
public sealed class PagodaBody(CageBuilder cage, Style style, params PagodaBody.Opening[] openings)
{
    public const float PlinthTop = 60, CabinetBottom = 80, CabinetTop = 390, GalleryFloor = 410, GalleryTop = 840, RoofTop = 1270;
    public const float PlinthRadius = 440, CabinetHalf = 290, BarHalf = 272;

    /// <summary>
    /// A window in one side of the cabinet: the side's angle from the door, its extent as seen from outside, and how deep its dark
    /// reveals reach in; a box that turns in the window needs them no deeper than the wall, or its corners sweep through them.
    /// </summary>
    public readonly record struct Opening(float Degrees, float Left, float Bottom, float Right, float Top, float Deep = 40);

    /// <summary>A place on a side of the cabinet: 0 the door's side, 90 the left as seen from the door, -90 the right.</summary>
    public static Spot OnCabinet(float degrees, float x, float height) => Spot.OnCylinder(CabinetHalf, degrees, height).Moved(x, 0);

    /// <summary>A place on the front row of bars, where the door hangs.</summary>
    public static Spot OnGallery(float x, float height) => Spot.OnCylinder(BarHalf, 0, height).Moved(x, 0);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(418, PlinthTop + 1, 4.5f, Skeleton.OnPlinth));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Wood, Cabinet).Shape(style.Trim, Frame).Shape(style.Band, Panels).Shape(Finishes.DarkMetal, Linings);
        body.Shape(style.Trim, Gallery).Shape(style.Trim, Roof).Shape(style.Band, RoofFrieze);
        ShieldFarSide(cage["cageInsideCollider"]);

        Skeleton.Foundations(cage, style, feltRadius: 420, ringRadius: 450);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.08f, 2.15f), new(0, 0.6f, 0));
    }

    static void Plinth(MeshBuilder mesh) => mesh.Lathe(
        "M0 0 L428 0 C436 0 440 6 440 12 L440 20 C440 26 434 28 430 30 C440 34 442 42 438 48 L430 54 L414 57 L406 60 L0 60", 120);

    // Four walls with a window wherever a side has an opening; the wood runs between the brass posts.
    void Cabinet(MeshBuilder mesh)
    {
        for (int side = 0; side < 4; side++)
        {
            float degrees = side * 90;
            var face = OnCabinet(degrees, 0, 0).Moved(0, 0, -8);
            var hole = openings.Where(o => Maths.Repeat(o.Degrees - degrees + 180, 360) - 180 is > -1 and < 1).Select(o => (Opening?)o).FirstOrDefault();
            mesh.With(Matrix4x4.CreateFromQuaternion(face.Rotation) * Matrix4x4.CreateTranslation(face.Origin), () =>
            {
                const float Half = CabinetHalf - 12;
                if (hole is not { } o)
                {
                    mesh.Block(new(0, (CabinetBottom + CabinetTop) / 2, 0), new(2 * Half, CabinetTop - CabinetBottom, 16), 1, 2);
                    return;
                }
                // Seen from outside x runs to the right; the part's own x runs to the left, hence the signs.
                Wall(mesh, -Half, Half, CabinetBottom, o.Bottom);
                Wall(mesh, -Half, Half, o.Top, CabinetTop);
                Wall(mesh, -Half, -o.Right, o.Bottom, o.Top);
                Wall(mesh, -o.Left, Half, o.Bottom, o.Top);
            });
        }
    }

    static void Wall(MeshBuilder mesh, float x0, float x1, float y0, float y1)
    {
        if (x1 - x0 > 1 && y1 - y0 > 1)
            mesh.Block(new((x0 + x1) / 2, (y0 + y1) / 2, 0), new(x1 - x0, y1 - y0, 16), 1, 1);
    }

    void Frame(MeshBuilder mesh)
    {
        mesh.SquareLathe($"M{CabinetHalf + 18} {PlinthTop} L{CabinetHalf + 18} {CabinetBottom - 6} L{CabinetHalf + 6} {CabinetBottom} L0 {CabinetBottom}");
        mesh.SquareLathe($"M0 {CabinetTop} L{CabinetHalf + 8} {CabinetTop} L{CabinetHalf + 22} {CabinetTop + 8} L{CabinetHalf + 22} {GalleryFloor - 6} L{CabinetHalf + 10} {GalleryFloor} L0 {GalleryFloor}");
        // Brass posts at the four corners, turned with rings.
        for (int corner = 0; corner < 4; corner++)
        {
            var (sin, cos) = MathF.SinCos((corner * 90 + 45) * Maths.DegreesToRadians);
            float r = CabinetHalf * MathF.Sqrt(2) - 4;
            mesh.With(Matrix4x4.CreateTranslation(r * sin, 0, r * cos), () =>
                mesh.Lathe($"M0 {CabinetBottom} L20 {CabinetBottom} L16 {CabinetBottom + 14} L14 {CabinetTop - 16} L20 {CabinetTop - 4} L20 {CabinetTop} L0 {CabinetTop}", 16));
        }
        foreach (var o in openings)
        {
            // A brass moulding round each window.
            var face = OnCabinet(o.Degrees, 0, 0).Moved(0, 0, 1);
            var ring = new List<Vector3> { face.At(o.Left - 6, o.Bottom - 6), face.At(o.Right + 6, o.Bottom - 6), face.At(o.Right + 6, o.Top + 6), face.At(o.Left - 6, o.Top + 6), face.At(o.Left - 6, o.Bottom - 6) };
            mesh.Tube(ring, 5, 8);
        }
    }

    // Enamel panels with the vine on every stretch of wall that has no window, set in the wood.
    void Panels(MeshBuilder mesh)
    {
        for (int side = 0; side < 4; side++)
        {
            float degrees = side * 90;
            if (openings.Any(o => Maths.Repeat(o.Degrees - degrees + 180, 360) - 180 is > -1 and < 1))
                continue;
            var face = OnCabinet(degrees, 0, 0).Moved(0, 0, 0.5f);
            mesh.With(Matrix4x4.CreateFromQuaternion(face.Rotation) * Matrix4x4.CreateTranslation(face.Origin), () =>
                mesh.Block(new(0, (CabinetBottom + CabinetTop) / 2, 0), new(2 * CabinetHalf - 70, CabinetTop - CabinetBottom - 50, 2), 0.5f, 8));
        }
    }

    // The window's reveals, dark, so that a box in it has an inside behind it.
    void Linings(MeshBuilder mesh)
    {
        foreach (var o in openings)
        {
            var face = OnCabinet(o.Degrees, 0, 0);
            float Deep = o.Deep;
            mesh.With(Matrix4x4.CreateFromQuaternion(face.Rotation) * Matrix4x4.CreateTranslation(face.Origin), () =>
            {
                mesh.Block(new(-(o.Left + o.Right) / 2, o.Bottom - 2, -Deep / 2), new(o.Right - o.Left, 3, Deep), 0.5f, 1);
                mesh.Block(new(-(o.Left + o.Right) / 2, o.Top + 2, -Deep / 2), new(o.Right - o.Left, 3, Deep), 0.5f, 1);
                mesh.Block(new(-o.Left + 2, (o.Bottom + o.Top) / 2, -Deep / 2), new(3, o.Top - o.Bottom, Deep), 0.5f, 1);
                mesh.Block(new(-o.Right - 2, (o.Bottom + o.Top) / 2, -Deep / 2), new(3, o.Top - o.Bottom, Deep), 0.5f, 1);
            });
        }
    }

    void Gallery(MeshBuilder mesh)
    {
        // Bars along each side, none where the door hangs; a rail at mid height and a cornice under the roof.
        const int PerSide = 11;
        for (int side = 0; side < 4; side++)
        {
            for (int i = 0; i <= PerSide; i++)
            {
                float x = -BarHalf + 2 * BarHalf * i / PerSide;
                if (side == 0 && MathF.Abs(x) < DoorHalf + 12)
                    continue;
                var spot = Spot.OnCylinder(BarHalf, side * 90, 0).Moved(x, 0);
                mesh.Tube([spot.At(0, GalleryFloor), spot.At(0, GalleryTop)], 3.4f, 6);
            }
        }
        MidRail(mesh, PerSide);
        mesh.SquareLathe($"M{BarHalf - 8} {GalleryTop - 12} L{BarHalf + 10} {GalleryTop - 12} C{BarHalf + 20} {GalleryTop - 8} {BarHalf + 22} {GalleryTop} {BarHalf + 14} {GalleryTop + 8} L0 {GalleryTop + 8}");
        // Flowering scrolls in the arches between the bars, below the cornice.
        for (int side = 0; side < 4; side++)
        {
            for (int i = 0; i < 4; i++)
            {
                float x = -BarHalf + BarHalf * (2 * i + 1) / 4f;
                if (side == 0 && MathF.Abs(x) < DoorHalf + 20)
                    continue;
                var spot = Spot.OnCylinder(BarHalf, side * 90, GalleryTop - 70).Moved(x, 0);
                mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), () =>
                {
                    mesh.Wire(Outline.Spiral(new(-22, 0), 22, 0, 1, 1.3f), 2.2f);
                    mesh.Wire(Outline.Spiral(new(22, 0), 22, MathF.PI, 1, 1.3f), 2.2f);
                    mesh.Ball(new(0, -30, 0), 6, 8);
                });
            }
        }
    }

    // The rail at mid height runs round the gallery but stops at the bars either side of the door, which would swing through it.
    static void MidRail(MeshBuilder mesh, int perSide)
    {
        const float Height = GalleryFloor + 216;
        float jamb = -BarHalf + 2 * BarHalf * MathF.Floor((BarHalf - DoorHalf - 12) / (2 * BarHalf) * perSide) / perSide;
        for (int side = 0; side < 4; side++)
        {
            var spot = Spot.OnCylinder(BarHalf + 1, side * 90, Height);
            var spans = side == 0 ? new[] { (-BarHalf - 8, jamb), (-jamb, BarHalf + 8) } : [(-BarHalf - 8, BarHalf + 8)];
            foreach (var (from, to) in spans)
            {
                var centre = spot.At((from + to) / 2, 0);
                mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(centre), () =>
                    mesh.Block(Vector3.Zero, new(to - from, 12, 14), 2, 2));
            }
            if (side == 0)
            {
                foreach (float x in new[] { jamb, -jamb })
                    mesh.Ball(spot.At(x, 0), 8, 12);
            }
        }
    }

    /// <summary>Half the door's width.</summary>
    public const float DoorHalf = 150;

    static void Roof(MeshBuilder mesh)
    {
        // The lower tier flares out over the gallery, the upper one over a short lantern, each with corners swept up.
        mesh.SquareLathe("M318 846 C300 850 260 862 220 890 C196 910 184 930 176 960 L0 960", cornerLift: 46, across: 24);
        mesh.SquareLathe("M316 844 L318 846 L300 836 L0 836", across: 4);
        mesh.SquareLathe("M150 960 L150 1030 L0 1030");
        mesh.SquareLathe("M236 1030 C220 1034 190 1046 150 1070 C122 1090 104 1112 96 1136 L0 1136", cornerLift: 34, across: 24);
        mesh.SquareLathe("M234 1028 L236 1030 L220 1022 L0 1022", across: 4);
        mesh.Lathe("M0 1136 L40 1136 C52 1140 54 1150 44 1156 L24 1164 C34 1174 34 1188 24 1194 L14 1210 L10 1240 L16 1246 L10 1252 L3 1270 L0 1270", 32);
        // Bells hang from the swept corners.
        foreach (var (reach, height) in new[] { (330f, 884f), (246f, 1058f) })
        {
            for (int corner = 0; corner < 4; corner++)
            {
                var (sin, cos) = MathF.SinCos((corner * 90 + 45) * Maths.DegreesToRadians);
                float r = reach * MathF.Sqrt(2) - 14;
                mesh.With(Matrix4x4.CreateTranslation(r * sin, 0, r * cos), () =>
                    mesh.Lathe($"M0 {height - 20} L4 {height - 20} L4 {height - 30} C9 {height - 32} 10 {height - 40} 10 {height - 46} L12 {height - 50} L0 {height - 50}", 14));
            }
        }
    }

    // The lantern between the tiers carries the vine band.
    static void RoofFrieze(MeshBuilder mesh) => mesh.SquareLathe("M152 970 L152 1020", across: 8);

    /// <summary>A closed body inside the walls and bars: rays from the camera meet it before anything on the far side.</summary>
    static void ShieldFarSide(SceneObject shield)
    {
        var mesh = new MeshBuilder(Finishes.Black);
        Matrix4x4.Invert(shield.LocalToWorld, out var toShield);
        mesh.With(Matrix4x4.CreateScale(0.001f) * toShield * Matrix4x4.CreateScale(1000), () =>
        {
            mesh.Block(new(0, (CabinetBottom + CabinetTop) / 2 + 20, 0), new(2 * CabinetHalf - 240, CabinetTop - CabinetBottom - 40, 2 * CabinetHalf - 240), 1, 1);
            mesh.Block(new(0, (GalleryFloor + GalleryTop) / 2 + 10, 0), new(2 * BarHalf - 30, GalleryTop - GalleryFloor, 2 * BarHalf - 30), 1, 1);
        });
        shield.Add(new MeshCollider(mesh.Build().Mesh));
    }
}
