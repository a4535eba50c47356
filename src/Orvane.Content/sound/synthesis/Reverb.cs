namespace Orvane.Content.Sound;

/// <summary>
/// A hall of eight delay lines that feed each other through an orthogonal mix, each losing its highs on the way round, after a few
/// diffusing all-passes. The lines' lengths share no factor, so the echoes thicken instead of ringing.
/// </summary>
public sealed class Reverb
{
    static readonly int[] Lengths = [1433, 1601, 1867, 2053, 2251, 2399, 2633, 2879];
    static readonly int[] Diffusers = [142, 107, 379, 277];

    readonly float[][] lines = Lengths.Select(length => new float[length]).ToArray();
    readonly float[] gains, damped = new float[8];
    readonly float[][] diffusers = Diffusers.Select(length => new float[length]).ToArray();
    readonly int[] diffuserAt = new int[4], lineAt = new int[8];
    readonly float damping;

    /// <param name="seconds">The time the hall takes to fall by 60 dB.</param>
    /// <param name="brightness">From 0, dark, to 1, where nothing is lost to the walls but the level.</param>
    public Reverb(float seconds, float brightness = 0.5f)
    {
        gains = Lengths.Select(length => MathF.Pow(10, -3f * length / (seconds * Take.Rate))).ToArray();
        damping = 1 - brightness;
    }

    /// <summary>Adds the hall's answer to the take, <paramref name="wet"/> of it, the dry sound kept.</summary>
    public void Apply(Take take, float wet)
    {
        Span<float> outs = stackalloc float[8];
        for (int i = 0; i < take.Length; i++)
        {
            float input = Diffuse(0.5f * (take.Left[i] + take.Right[i]));
            for (int k = 0; k < 8; k++)
                outs[k] = Read(k);
            Mix(outs);
            float left = 0, right = 0;
            for (int k = 0; k < 8; k++)
            {
                damped[k] += (1 - damping * 0.7f) * (outs[k] - damped[k]);
                Write(k, damped[k] * gains[k] + input * (k % 2 == 0 ? 0.35f : -0.35f));
                if (k % 2 == 0)
                    left += outs[k];
                else
                    right += outs[k];
            }
            for (int k = 0; k < 8; k++)
                lineAt[k] = lineAt[k] + 1 == Lengths[k] ? 0 : lineAt[k] + 1;
            take.Left[i] += wet * left * 0.5f;
            take.Right[i] += wet * right * 0.5f;
        }
    }

    float Read(int k) => lines[k][lineAt[k]];

    void Write(int k, float value) => lines[k][lineAt[k]] = value;

    /// <summary>A scaled Hadamard mix: energy kept, every line heard in every other.</summary>
    static void Mix(Span<float> x)
    {
        for (int size = 1; size < 8; size *= 2)
        {
            for (int i = 0; i < 8; i += 2 * size)
            {
                for (int j = i; j < i + size; j++)
                    (x[j], x[j + size]) = (x[j] + x[j + size], x[j] - x[j + size]);
            }
        }
        for (int i = 0; i < 8; i++)
            x[i] *= 0.35355339f;
    }

    float Diffuse(float x)
    {
        for (int d = 0; d < diffusers.Length; d++)
        {
            var line = diffusers[d];
            float delayed = line[diffuserAt[d]];
            float v = x + 0.6f * delayed;
            line[diffuserAt[d]] = v;
            diffuserAt[d] = diffuserAt[d] + 1 == line.Length ? 0 : diffuserAt[d] + 1;
            x = delayed - 0.6f * v;
        }
        return x;
    }
}
