namespace Orvane.Content;

/// <summary>
/// A soft dark edge round an icon and a shadow cast down and to the right of it, so that an item stands off the smoked glass of its
/// slot and off the bright cage that shows through the glass, as a thing lying on the bar rather than a cut-out in it.
/// </summary>
static class IconShadow
{
    // Kept under half covered, so that the item's own outline is still where its pixels are more than half covered.
    const float Edge = 0.42f, Shadow = 0.38f;

    /// <summary>The icon, premultiplied RGBA, over its edge and shadow in black: the colours stay, the cover grows.</summary>
    public static byte[] Under(byte[] pixels, int size)
    {
        var cover = new float[size * size];
        for (int i = 0; i < cover.Length; i++)
            cover[i] = pixels[4 * i + 3] / 255f;
        int reach = Math.Max(1, size / 64), drop = Math.Max(1, size / 42);
        var edge = Blurred(Spread(cover, size, reach), size, reach);
        var cast = Blurred(Blurred(Shifted(cover, size, drop, drop + reach), size, 2 * reach), size, 2 * reach);

        var shown = (byte[])pixels.Clone();
        for (int i = 0; i < cover.Length; i++)
        {
            float under = MathF.Max(Edge * edge[i], Shadow * cast[i]);
            float alpha = cover[i] + (1 - cover[i]) * under;
            shown[4 * i + 3] = (byte)MathF.Round(255 * Math.Clamp(alpha, 0, 1));
        }
        return shown;
    }

    /// <summary>The largest cover within a square of the reach round each pixel.</summary>
    static float[] Spread(float[] cover, int size, int reach) => Pass(cover, size, reach, MathF.Max, 0);

    /// <summary>The mean cover within a square of the reach round each pixel.</summary>
    static float[] Blurred(float[] cover, int size, int reach)
    {
        var summed = Pass(cover, size, reach, (a, b) => a + b, 0);
        float square = (2 * reach + 1) * (2 * reach + 1);
        for (int i = 0; i < summed.Length; i++)
            summed[i] /= square;
        return summed;
    }

    /// <summary>A square gathered row by row and then column by column: the same result for a sum or a maximum, in far fewer steps.</summary>
    static float[] Pass(float[] cover, int size, int reach, Func<float, float, float> gather, float none)
    {
        var across = new float[cover.Length];
        var result = new float[cover.Length];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float value = none;
                for (int d = -reach; d <= reach; d++)
                    value = x + d >= 0 && x + d < size ? gather(value, cover[y * size + x + d]) : value;
                across[y * size + x] = value;
            }
        }
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float value = none;
                for (int d = -reach; d <= reach; d++)
                    value = y + d >= 0 && y + d < size ? gather(value, across[(y + d) * size + x]) : value;
                result[y * size + x] = value;
            }
        }
        return result;
    }

    /// <summary>The cover moved right and down, the picture's rows running from the top.</summary>
    static float[] Shifted(float[] cover, int size, int right, int down)
    {
        var moved = new float[cover.Length];
        for (int y = down; y < size; y++)
        {
            for (int x = right; x < size; x++)
                moved[y * size + x] = cover[(y - down) * size + x - right];
        }
        return moved;
    }
}
