namespace Orvane.Content.Sound;

/// <summary>Noise, the stuff of rubbing, scraping and air.</summary>
public static class Hiss
{
    public static float[] White(int length, Seeded random)
    {
        var sound = new float[length];
        for (int i = 0; i < length; i++)
            sound[i] = random.Signed();
        return sound;
    }

    /// <summary>White noise through a band, the band's centre free to move from one end of the sound to the other.</summary>
    public static float[] Band(int length, Seeded random, float fromHertz, float toHertz, float q)
    {
        var sound = White(length, random);
        var filter = Biquad.BandPass(fromHertz, q);
        for (int i = 0; i < length; i++)
        {
            if (i % 32 == 0)
                filter.SetBandPass(fromHertz * MathF.Pow(toHertz / fromHertz, i / (float)length), q);
            sound[i] = filter.Process(sound[i]);
        }
        return sound;
    }

    /// <summary>A short burst of noise with a quick fall, the contact of one part with another.</summary>
    public static void Tap(Span<float> sound, int at, Seeded random, float hertz, float gain, float seconds = 0.004f)
    {
        int length = Math.Min(Take.Samples(seconds) * 4, sound.Length - at);
        if (length <= 0)
            return;
        var burst = Band(length, random, hertz, hertz, 1.2f);
        Envelope.Percussive(burst, 0.0005f, seconds * 4);
        for (int i = 0; i < length; i++)
            sound[at + i] += burst[i] * gain;
    }
}
