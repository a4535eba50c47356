/*
 * Holds two float channels of equal length that sounds are summed into. The Add methods mix on top
 * of what is there and drop whatever falls outside, so the length never grows. Left and Right hand
 * out the live arrays, which callers also change in place. Levels may pass 1 while mixing; only
 * ToSamples clamps them.
 */
namespace Orvane.Content.Sound;

/// <summary>A stereo sound being made, at the mixer's rate, in floats where 1 is full scale.</summary>
public sealed class Take
{
    public const int Rate = Mixer.SampleRate;

    /// <summary>
    /// The argument's type picks the unit: 2f means two seconds, 2 means two samples. The Add
    /// overloads for mono sounds differ in the same way.
    /// </summary>
    public Take(float seconds) : this(Samples(seconds)) { }

    public Take(int length)
    {
        Left = new float[length];
        Right = new float[length];
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int Length => Left.Length;
    public float Seconds => Length / (float)Rate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Mixes a mono sound in from sample <paramref name="at"/>, placed between left (-1) and right (1) at equal power.</summary>
    public void Add(int at, ReadOnlySpan<float> mono, float gain = 1, float pan = 0)
    {
        // Pan 0 gives both sides a gain of 1, because the root of 2 undoes the 0.707 of the
        // centre; pan -1 gives 1.414 left and 0 right.
        var (sin, cos) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        float left = gain * cos * MathF.Sqrt(2), right = gain * sin * MathF.Sqrt(2);
        // A negative position skips the sound's first -at samples.
        for (int i = Math.Max(0, -at); i < mono.Length && at + i < Length; i++)
        {
            Left[at + i] += mono[i] * left;
            Right[at + i] += mono[i] * right;
        }
    }

    public void Add(float seconds, ReadOnlySpan<float> mono, float gain = 1, float pan = 0) => Add(Samples(seconds), mono, gain, pan);

    public void Add(Take other, int at = 0, float gain = 1)
    {
        for (int i = Math.Max(0, -at); i < other.Length && at + i < Length; i++)
        {
            Left[at + i] += other.Left[i] * gain;
            Right[at + i] += other.Right[i] * gain;
        }
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>Left and right in turn, rounded to 16 bits.</summary>
    public short[] ToSamples()
    {
        var samples = new short[2 * Length];
        for (int i = 0; i < Length; i++)
        {
            samples[2 * i] = ToShort(Left[i]);
            samples[2 * i + 1] = ToShort(Right[i]);
        }
        return samples;
    }

    /// <summary>
    /// Clamping at -32767 keeps the range symmetric, so -1 and 1 map to equal magnitudes.
    /// </summary>
    static short ToShort(float value) => (short)Math.Clamp(MathF.Round(value * short.MaxValue), -short.MaxValue, short.MaxValue);
}
