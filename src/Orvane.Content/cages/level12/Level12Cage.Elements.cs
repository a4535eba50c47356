namespace Orvane.Content;

// The four elements that the alchemist's spheres and boxes are lettered with, each in its own lacquer and its own sign.
public static partial class Level12Cage
{
    /// <summary>The four elements as the alchemist draws them: earth, fire, water, air.</summary>
    enum Essence { Earth, Fire, Water, Air }

    /// <summary>The lacquers the four elements are painted in, in the order of <see cref="Essence"/>.</summary>
    static readonly Material[] ElementColours =
    [
        Finishes.Plain(0x1d4a22, 0.2f), Finishes.Lacquer, Finishes.Lapis, Finishes.Plain(0xb08a22, 0.2f),
    ];

    /// <summary>
    /// An element's sign in a face's own millimetres, x right, y up, standing <paramref name="z"/> out: fire and air a triangle
    /// pointing up, water and earth one pointing down, air and earth crossed by a bar; <paramref name="size"/> is its height.
    /// </summary>
    static void Sign(MeshBuilder mesh, Essence essence, Vector2 at, float size, float z, float stroke)
    {
        bool up = essence is Essence.Fire or Essence.Air;
        float h = size / 2, w = size * 0.58f, s = up ? 1 : -1;
        Vector3 P(float x, float y) => new(at.X + x, at.Y + y, z);
        mesh.Tube([P(0, s * h), P(w, -s * h), P(-w, -s * h), P(0, s * h), P(w, -s * h)], stroke, 6);
        if (essence is Essence.Air or Essence.Earth)
            mesh.Tube([P(-w * 0.8f, -s * h * 0.15f), P(w * 0.8f, -s * h * 0.15f)], stroke, 6);
    }
}
