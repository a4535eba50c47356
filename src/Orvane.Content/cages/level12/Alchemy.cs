using SkiaSharp;

namespace Orvane.Content;

/// <summary>
/// The alchemist's palette, for the attic workshop's cages to draw with: silver, red and black lacquer, ivory, dark pearwood, and
/// the four elements that the alchemist's boxes are lettered with.
/// </summary>
public static class Alchemy
{
    public static readonly Material Silver = Finishes.Metal(0.70f, 0.71f, 0.73f, 0.24f);
    public static readonly Material RedLacquer = Finishes.Lacquer, BlackLacquer = Finishes.Plain(0x0e0b0c, 0.12f);
    public static readonly Material Ivory = Finishes.Ivory, Pearwood = Finishes.Wood(0.36f, 0.22f, 0.16f, seed: 7);
    public static readonly Material Brass = Finishes.Brass, Dark = Finishes.DarkMetal, Gold = Finishes.Gold;

    /// <summary>The lacquers the four elements are painted in, in the order of <see cref="Essence"/>.</summary>
    public static readonly Material[] ElementColours =
    [
        Finishes.Plain(0x1d4a22, 0.2f), Finishes.Lacquer, Finishes.Lapis, Finishes.Plain(0xb08a22, 0.2f),
    ];

    /// <summary>Silver bands engraved on black lacquer: a row of roundels, each holding one of the four elements, between rules.</summary>
    public static readonly Material Band = Finishes.Engraved(ElementBand(), Silver, BlackLacquer);

    /// <summary>Silver chased with a lattice of fine lines and small stars where they cross, for broad surfaces such as a bell.</summary>
    public static readonly Material Chased = Finishes.Engraved(Lattice(), Silver, Finishes.Metal(0.42f, 0.43f, 0.45f, 0.35f), depth: 0.6f);

    public static readonly Style Pack = new(Silver, BlackLacquer, Band, Pearwood, Ivory, Finishes.Felt);

    /// <summary>The four elements as the alchemist draws them: earth, fire, water, air.</summary>
    public enum Essence { Earth, Fire, Water, Air }

    /// <summary>
    /// An element's sign in a face's own millimetres, x right, y up, standing <paramref name="z"/> out: fire and air a triangle
    /// pointing up, water and earth one pointing down, air and earth crossed by a bar; <paramref name="size"/> is its height.
    /// </summary>
    public static void Sign(MeshBuilder mesh, Essence essence, Vector2 at, float size, float z, float stroke)
    {
        bool up = essence is Essence.Fire or Essence.Air;
        float h = size / 2, w = size * 0.58f, s = up ? 1 : -1;
        Vector3 P(float x, float y) => new(at.X + x, at.Y + y, z);
        mesh.Tube([P(0, s * h), P(w, -s * h), P(-w, -s * h), P(0, s * h), P(w, -s * h)], stroke, 6);
        if (essence is Essence.Air or Essence.Earth)
            mesh.Tube([P(-w * 0.8f, -s * h * 0.15f), P(w * 0.8f, -s * h * 0.15f)], stroke, 6);
    }

    /// <summary>The same sign painted on a canvas, in white on black, for an engraving of <paramref name="size"/> pixels.</summary>
    public static void Sign(SKCanvas canvas, Essence essence, SKPoint at, float size, float stroke)
    {
        bool up = essence is Essence.Fire or Essence.Air;
        float h = size / 2, w = size * 0.58f, s = up ? -1 : 1;
        using var paint = Scrollwork.Stroke(stroke);
        using var path = new SKPath();
        path.MoveTo(at.X, at.Y + s * h);
        path.LineTo(at.X + w, at.Y - s * h);
        path.LineTo(at.X - w, at.Y - s * h);
        path.Close();
        canvas.DrawPath(path, paint);
        if (essence is Essence.Air or Essence.Earth)
            canvas.DrawLine(at.X - w * 0.8f, at.Y - s * h * 0.15f, at.X + w * 0.8f, at.Y - s * h * 0.15f, paint);
    }

    static Texture? band, lattice;

    static Texture Lattice() => lattice ??= Engraving.Relief(256, 256, 2, canvas =>
    {
        using var line = Scrollwork.Stroke(3);
        for (int k = -2; k <= 2; k++)
        {
            canvas.DrawLine(k * 128, 0, k * 128 + 256, 256, line);
            canvas.DrawLine(k * 128 + 256, 0, k * 128, 256, line);
        }
        using var star = Scrollwork.Stroke(4);
        foreach (var (x, y) in new[] { (0, 0), (128, 128), (256, 0), (0, 256), (256, 256), (128, 0), (0, 128), (256, 128), (128, 256) })
            if ((x + y) % 256 == 0 || x == 128 && y == 128)
                canvas.DrawCircle(x, y, 9, star);
            else
                canvas.DrawCircle(x, y, 4, star);
    });

    static Texture ElementBand() => band ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var ring = Scrollwork.Stroke(5);
        for (int k = 0; k < 4; k++)
        {
            var centre = new SKPoint(64 + 128 * k, 64);
            canvas.DrawCircle(centre, 40, ring);
            Sign(canvas, (Essence)k, centre, 44, 5);
            // A small star between the roundels.
            canvas.DrawCircle(128 + 128 * k, 64, 6, ring);
        }
        canvas.DrawLine(0, 6, 512, 6, Scrollwork.Stroke(6));
        canvas.DrawLine(0, 122, 512, 122, Scrollwork.Stroke(6));
    });
}
