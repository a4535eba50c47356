namespace Orvane.Content.Sound;

/// <summary>A comb's tine plucked by a pin: a clear fundamental, the tine's own high partials, and a faint tick of the pin.</summary>
public static class MusicBox
{
    static readonly (float Ratio, float Amplitude, float Decay)[] Tine = [(1, 1, 1), (2.003f, 0.08f, 0.45f), (5.4f, 0.18f, 0.2f), (8.93f, 0.06f, 0.1f)];

    public static void Note(Span<float> sound, int at, float hertz, float gain, float decay = 0)
    {
        if (at < 0 || at >= sound.Length)
            return;
        // Short tines ring for less time than long ones.
        decay = decay > 0 ? decay : Math.Clamp(2.6f * MathF.Pow(523 / hertz, 0.6f), 0.8f, 4);
        Span<Mode> modes = stackalloc Mode[Tine.Length];
        for (int i = 0; i < Tine.Length; i++)
            modes[i] = new(hertz * Tine[i].Ratio, Tine[i].Amplitude, decay * Tine[i].Decay);
        Modal.Strike(sound, at, modes, gain, 0.0015f);
        Modal.Strike(sound, at, [new(MathF.Min(hertz * 7.1f, 9000), 0.02f, 0.01f)], gain, 0.001f);
    }
}
