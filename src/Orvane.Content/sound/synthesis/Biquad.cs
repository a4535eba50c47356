/*
 * Runs a mono signal through a second-order recursion, one sample at a time. Each setter turns a
 * frequency and q into coefficients through Angle and Set, and Process applies them to the last
 * two inputs and outputs. Setting leaves that history alone, so a sweep carries on without a
 * break; for the same reason an instance should follow one signal, in order.
 */
namespace Orvane.Content.Sound;

/// <summary>A two-pole filter of the usual cookbook kinds. Its coefficients may change between samples, for sweeps.</summary>
public sealed class Biquad
{
    float b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public static Biquad LowPass(float hertz, float q = 0.707f) => new Biquad().SetLowPass(hertz, q);
    public static Biquad HighPass(float hertz, float q = 0.707f) => new Biquad().SetHighPass(hertz, q);
    public static Biquad BandPass(float hertz, float q) => new Biquad().SetBandPass(hertz, q);

    public Biquad SetLowPass(float hertz, float q = 0.707f)
    {
        var (sin, cos, alpha) = Angle(hertz, q);
        _ = sin;
        // At 0 Hz the b terms and the a terms both sum to 2 - 2cos, so a steady level passes at
        // gain 1.
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(float hertz, float q = 0.707f)
    {
        var (_, cos, alpha) = Angle(hertz, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unity gain at the centre, so a narrow band rings without growing louder.</summary>
    public Biquad SetBandPass(float hertz, float q)
    {
        var (_, cos, alpha) = Angle(hertz, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }

    public void Process(Span<float> sound)
    {
        for (int i = 0; i < sound.Length; i++)
            sound[i] = Process(sound[i]);
    }

    static (float Sin, float Cos, float Alpha) Angle(float hertz, float q)
    {
        // The clamp holds the angle above zero and at most 0.9 pi, which keeps sin positive.
        float w = MathF.Tau * Math.Clamp(hertz, 10, Take.Rate * 0.45f) / Take.Rate;
        var (sin, cos) = MathF.SinCos(w);
        return (sin, cos, sin / (2 * q));
    }

    /// <summary>
    /// Dividing by na0 scales the output's own coefficient to 1, which Process takes for granted.
    /// </summary>
    Biquad Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        (b0, b1, b2, a1, a2) = (nb0 / na0, nb1 / na0, nb2 / na0, na1 / na0, na2 / na0);
        return this;
    }
}
