namespace Orvane.Content.Kit;

/// <summary>Roman numerals built of straight bars, as a clockmaker cuts them: I, V and X, in the xy plane, standing out along z.</summary>
public static class RomanNumerals
{
    /// <summary>Draws the numeral centred on the origin, <paramref name="height"/> tall, each bar <paramref name="stroke"/> wide.</summary>
    public static void Numeral(this MeshBuilder mesh, string numeral, float height, float stroke, float depth = 1.2f)
    {
        float width = height * 0.62f, gap = stroke * 0.9f;
        float Width(char c) => c == 'I' ? stroke : width;
        float total = numeral.Sum(Width) + gap * (numeral.Length - 1), x = -total / 2;
        foreach (char c in numeral)
        {
            float w = Width(c), middle = x + w / 2;
            switch (c)
            {
                case 'I':
                    Bar(mesh, new(middle, -height / 2), new(middle, height / 2), stroke, depth);
                    break;
                case 'V':
                    Bar(mesh, new(x + stroke / 2, height / 2), new(middle, -height / 2), stroke, depth);
                    Bar(mesh, new(x + w - stroke / 2, height / 2), new(middle, -height / 2), stroke * 0.7f, depth);
                    break;
                case 'X':
                    Bar(mesh, new(x + stroke / 2, height / 2), new(x + w - stroke / 2, -height / 2), stroke, depth);
                    Bar(mesh, new(x + w - stroke / 2, height / 2), new(x + stroke / 2, -height / 2), stroke * 0.7f, depth);
                    break;
                default:
                    throw new ArgumentException($"No bars for the numeral {c}.", nameof(numeral));
            }
            x += w + gap;
        }
        // Serifs across the top and the foot, as on a dial's chapter ring.
        Bar(mesh, new(-total / 2 - stroke * 0.4f, height / 2), new(total / 2 + stroke * 0.4f, height / 2), stroke * 0.45f, depth);
        Bar(mesh, new(-total / 2 - stroke * 0.4f, -height / 2), new(total / 2 + stroke * 0.4f, -height / 2), stroke * 0.45f, depth);
    }

    /// <summary>
    /// A bar's corners are rounded by under a millimetre, a pixel at the closest view: a chamfer shows them as well, and a drawer
    /// of numerals rounded in five steps was a fifth of its cage's triangles.
    /// </summary>
    const int StepsPerCorner = 1;

    static void Bar(MeshBuilder mesh, Vector2 from, Vector2 to, float width, float depth)
    {
        var along = to - from;
        float angle = MathF.Atan2(along.Y, along.X);
        var middle = (from + to) / 2;
        mesh.With(Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(middle.X, middle.Y, depth / 2),
            () => mesh.Block(Vector3.Zero, new(along.Length() + width * 0.3f, width, depth), 0.2f, 0.1f, StepsPerCorner));
    }
}
