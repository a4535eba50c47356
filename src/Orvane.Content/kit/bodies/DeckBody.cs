namespace Orvane.Content.Kit;

/// <summary>
/// The cage as a barrel under a table: a turned plinth, a round drum whose four quarters carry mechanisms, a gallery of bars that
/// bow outwards between a narrow floor ring and a narrow top ring, and over it a broad flat deck with a raised rim, on which
/// things can stand and turn. Heights and radii are millimetres; the door is a flat panel at +z.
/// </summary>
public sealed class DeckBody(CageBuilder cage, Style style)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 780, DeckBottom = 790;
    public const float DeckTop = 822;
    public const float PlinthRadius = 430, DrumRadius = 360, EndRadius = 300, BulgeRadius = 340, DeckRadius = 400;

    /// <summary>Half the door's width, and how far in front of the axis its panel stands.</summary>
    public const float DoorHalf = 118, DoorFront = 300;

    /// <summary>A place on the drum's face: its angle round the cage from the door, and its height above the table.</summary>
    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    /// <summary>
    /// A place on the deck, at an angle round from the door and a distance from the middle: its z is up, its y away from the
    /// middle, as someone standing at the middle and looking out sees it.
    /// </summary>
    public static Spot OnDeck(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        var outward = new Vector3(sin, 0, cos);
        return new(outward * radius + new Vector3(0, DeckTop, 0), Vector3.Cross(Vector3.UnitY, outward), outward, Vector3.UnitY);
    }

    /// <summary>The door's face, x across it as seen from outside, from its middle at a height.</summary>
    public static Spot OnDoor(float height) => new(new(0, height, DoorFront), -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>How far the bowed bars stand from the axis at a height of the gallery.</summary>
    public static float BarRadius(float height)
    {
        float t = (height - GalleryFloor) / (GalleryTop - GalleryFloor);
        return EndRadius + (BulgeRadius - EndRadius) * MathF.Sin(MathF.PI * t);
    }

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(404, 71, 5, Skeleton.OnPlinth));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Floor, mesh => mesh.Lathe("M386 354 L340 366 L316 372 L312 382 L0 382", 120)).Shape(style.Ground, Drum).Shape(style.Band, Frieze).Shape(style.Trim, Gallery);
        body.Shape(style.Wood, Deck).Shape(style.Accent, DeckTrim);
        // Inside the bars and under the deck: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"], $"M0 120 L350 120 L350 380 L{EndRadius - 14} 380 L{EndRadius - 14} {GalleryTop} L0 {GalleryTop}");

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.15f, 2.2f), new(0, 0.5f, 0));
    }

    static void Plinth(MeshBuilder mesh) => mesh.Lathe(Skeleton.TurnedPlinth, 120);

    static void Mouldings(MeshBuilder mesh)
    {
        mesh.Lathe(Skeleton.DrumFoot, 120);
        mesh.Lathe("M0 330 L366 330 L372 336 C384 338 390 346 386 354", 120);
        // The floor ring and the top ring that the bars bow out between.
        mesh.Lathe($"M{EndRadius - 8} 376 L{EndRadius + 10} 376 L{EndRadius + 12} 384 L{EndRadius - 8} 386", 96);
        mesh.Lathe($"M{EndRadius - 8} {GalleryTop - 6} L{EndRadius + 10} {GalleryTop - 6} L{EndRadius + 14} {GalleryTop + 4} L{EndRadius - 8} {GalleryTop + 6}", 96);
    }

    static void Drum(MeshBuilder mesh) => mesh.Lathe("M360 110 L360 300", 120);

    static void Frieze(MeshBuilder mesh) => mesh.Lathe("M361 300 L361 330", 160, uvAround: 6, uvAlong: 1);

    static void Gallery(MeshBuilder mesh)
    {
        const int Bars = 44;
        float doorDegrees = MathF.Atan2(DoorHalf + 12, DoorFront) * Maths.RadiansToDegrees;
        for (int i = 0; i < Bars; i++)
        {
            float degrees = 360f * i / Bars;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < doorDegrees)
                continue;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var bar = Enumerable.Range(0, 13).Select(k =>
            {
                float y = GalleryFloor + (GalleryTop - GalleryFloor) * k / 12f, r = BarRadius(y);
                return new Vector3(r * sin, y, r * cos);
            }).ToList();
            mesh.Tube(bar, 3.2f, 6);
        }
        // A hoop round the bulge holds the bars apart. It stops at the door's posts and is fastened to them, so that the doorway
        // is clear for the door to swing and the bird to fly through.
        const float Post = DoorHalf + 8, Hoop = BulgeRadius + 1.5f;
        float middle = (GalleryFloor + GalleryTop) / 2, end = MathF.Asin(Post / Hoop);
        var arc = Enumerable.Range(0, 89).Select(k =>
        {
            var (sin, cos) = MathF.SinCos(end + (MathF.Tau - 2 * end) * k / 88f);
            return new Vector3(Hoop * sin, middle, Hoop * cos);
        }).ToList();
        mesh.Tube(arc, 4.5f, 8);
        // Posts either side of the door, from floor ring to top ring, each with a collar where the hoop's end is fixed to it.
        foreach (float x in new[] { -Post, Post })
        {
            mesh.Tube([new(x, GalleryFloor, DoorFront - 4), new(x, GalleryTop, DoorFront - 4)], 7, 8);
            mesh.Tube([new(x, middle, DoorFront - 4), new(x, middle, arc[0].Z)], 4.5f, 8);
            mesh.Ball(new(x, middle, arc[0].Z), 4.5f, 8);
            mesh.Tube([new(x, middle - 7, DoorFront - 4), new(x, middle + 7, DoorFront - 4)], 9, 10);
        }
    }

    // The deck's edge is turned, but its top is one flat board with its grain running straight across: a lathe's texture would
    // smear the grain into rings and streaks from the middle, and a straight grain shows that the deck stays put while things on
    // it turn.
    static void Deck(MeshBuilder mesh)
    {
        mesh.Lathe($"M0 {DeckBottom} L{DeckRadius - 10} {DeckBottom} L{DeckRadius} {DeckBottom + 10} L{DeckRadius} {DeckTop - 6} L{DeckRadius - 6} {DeckTop}", 120);
        mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, DeckTop, 0), () =>
            mesh.Plate(Outline.Polygon(120, DeckRadius - 6), -6, 0, 0.5f, uvSize: new(240, 240)));
    }

    static void DeckTrim(MeshBuilder mesh)
    {
        // A copper rim round the deck, and brackets under it down to the top ring.
        mesh.Lathe($"M{DeckRadius - 14} {DeckTop} L{DeckRadius + 2} {DeckTop - 2} L{DeckRadius + 4} {DeckTop + 12} L{DeckRadius - 2} {DeckTop + 16} L{DeckRadius - 14} {DeckTop + 8}", 120);
        for (int k = 0; k < 12; k++)
        {
            float degrees = 30 * k + 15;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var curve = Enumerable.Range(0, 9).Select(i =>
            {
                float t = i / 8f, r = EndRadius + 6 + (DeckRadius - 30 - EndRadius) * MathF.Sin(t * MathF.PI / 2), y = GalleryTop - 20 + (DeckBottom - GalleryTop + 20) * t;
                return new Vector3(r * sin, y, r * cos);
            }).ToList();
            mesh.Tube(curve, 5, 6);
        }
    }
}
