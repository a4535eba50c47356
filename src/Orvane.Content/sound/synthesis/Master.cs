namespace Orvane.Content.Sound;

/// <summary>Turns a render into a finished clip: the right length, under its peak, and silent or seamless at its edges.</summary>
public static class Master
{
    /// <summary>Long enough that a cut never clicks, short enough that no strike loses its edge.</summary>
    const float EdgeIn = 0.0015f, EdgeOut = 0.012f;

    public static Take Finish(Recipe recipe, Take render)
    {
        var take = new Take(Take.Samples(recipe.Seconds));
        if (recipe.Loop)
            Fold(render, take);
        else
            take.Add(render);

        Limiter.Normalize(take, recipe.Peak * 1.25f);
        Limiter.Apply(take, recipe.Peak);
        if (!recipe.Loop)
            Edges(take);
        return take;
    }

    /// <summary>
    /// Crossfades the overrun into the start, so that the last sample leads on to the first. The fade keeps the power whatever the
    /// two stretches share: noise against noise, or a piece of music against its own next round.
    /// </summary>
    static void Fold(Take render, Take into)
    {
        int length = into.Length, overlap = Math.Min(render.Length - length, length);
        float r = Correlation(render, length, overlap);
        for (int i = 0; i < length; i++)
        {
            float left = render.Left[i], right = render.Right[i];
            if (i < overlap)
            {
                float rise = (i + 0.5f) / overlap, fall = 1 - rise;
                float norm = 1 / MathF.Sqrt(rise * rise + fall * fall + 2 * rise * fall * r);
                left = (left * rise + render.Left[length + i] * fall) * norm;
                right = (right * rise + render.Right[length + i] * fall) * norm;
            }
            into.Left[i] = left;
            into.Right[i] = right;
        }
    }

    static float Correlation(Take render, int length, int overlap)
    {
        double both = 0, first = 1e-12, second = 1e-12;
        for (int i = 0; i < overlap; i++)
        {
            float a = render.Left[i] + render.Right[i], b = render.Left[length + i] + render.Right[length + i];
            both += a * b;
            first += a * a;
            second += b * b;
        }
        return (float)Math.Clamp(both / Math.Sqrt(first * second), 0, 1);
    }

    static void Edges(Take take)
    {
        int rise = Take.Samples(EdgeIn), fall = Take.Samples(EdgeOut);
        for (int i = 0; i < take.Length; i++)
        {
            float gain = Envelope.Rise(i / (float)rise) * Envelope.Rise((take.Length - 1 - i) / (float)fall);
            take.Left[i] *= gain;
            take.Right[i] *= gain;
        }
    }
}
