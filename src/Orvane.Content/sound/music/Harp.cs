namespace Orvane.Content.Sound;

/// <summary>A gut string plucked near its end: harmonics falling off with their number, the high ones dying first.</summary>
public static class Harp
{
    const int Harmonics = 10;
    const float Pluck = 0.16f, Stiffness = 0.00015f;

    public static void Note(Span<float> sound, int at, float hertz, float gain, float decay = 0)
    {
        if (at < 0 || at >= sound.Length)
            return;
        decay = decay > 0 ? decay : Math.Clamp(4.5f * MathF.Pow(220 / hertz, 0.5f), 1.2f, 7);
        Span<Mode> modes = stackalloc Mode[Harmonics];
        int count = 0;
        for (int n = 1; n <= Harmonics && hertz * n < 9000; n++)
        {
            float amplitude = MathF.Abs(MathF.Sin(n * MathF.PI * Pluck)) / MathF.Pow(n, 1.4f);
            modes[count++] = new(hertz * n * MathF.Sqrt(1 + Stiffness * n * n), amplitude, decay / (1 + 0.45f * (n - 1)));
        }
        Modal.Strike(sound, at, modes[..count], gain * 0.8f, 0.004f);
    }
}
