namespace Orvane.Content.Sound;

/// <summary>The gestures every mechanism is made of: strikes of metal and wood, rubbing, and the stick and slip of a creak.</summary>
public static class Parts
{
    /// <summary>A small bright metal part snapping against another.</summary>
    public static void Tick(float[] sound, int at, Seeded random, float hertz, float gain, float decay = 0.03f)
    {
        Modal.Strike(sound, at, Modal.Body(Modal.Bar, random.Around(hertz, 0.04f), decay, random, 0.7f), gain);
        Hiss.Tap(sound, at, random, hertz * 2.5f, gain * 0.6f, 0.0015f);
    }

    /// <summary>Wood on wood: a dull, short, low ring.</summary>
    public static void Knock(float[] sound, int at, Seeded random, float hertz, float gain, float decay = 0.1f)
    {
        Modal.Strike(sound, at, Modal.Body(Modal.Wood, random.Around(hertz, 0.04f), decay, random, 0.5f, 0.05f), gain);
        Hiss.Tap(sound, at, random, hertz * 4, gain * 0.4f, 0.003f);
    }

    /// <summary>A heavier metal part coming to rest: a plate's partials, longer.</summary>
    public static void Clank(float[] sound, int at, Seeded random, float hertz, float gain, float decay = 0.35f)
    {
        Modal.Strike(sound, at, Modal.Body(Modal.Plate, random.Around(hertz, 0.03f), decay, random, 0.75f, 0.03f), gain);
        Hiss.Tap(sound, at, random, hertz * 3, gain * 0.5f, 0.002f);
    }

    /// <summary>
    /// One part rubbing along another: noise in a wandering band, with the faint ticks of the surfaces catching, at about
    /// <paramref name="grains"/> a second.
    /// </summary>
    public static void Rub(float[] sound, int from, int length, Seeded random, float hertz, float q, float gain, float grains,
        float grainHertz)
    {
        length = Math.Min(length, sound.Length - from);
        if (length <= 0)
            return;
        var band = Biquad.BandPass(hertz, q);
        var body = Biquad.LowPass(hertz * 3);
        float wobble = random.Between(0, 6), rate = random.Between(2.5f, 4);
        for (int i = 0; i < length; i++)
        {
            if (i % 64 == 0)
            {
                float t = i / (float)Take.Rate;
                band.SetBandPass(hertz * (1 + 0.15f * MathF.Sin(wobble + MathF.Tau * rate * t) + 0.07f * MathF.Sin(3.1f * t + wobble)), q);
            }
            sound[from + i] += gain * body.Process(band.Process(random.Signed()));
        }
        var grainSound = new float[length];
        for (float t = random.Between(0, 1 / grains); t < length / (float)Take.Rate - 0.02f; t += random.Between(0.3f, 1.7f) / grains)
            Tick(grainSound, Take.Samples(t), random, random.Around(grainHertz, 0.2f), gain * random.Between(0.08f, 0.3f), 0.012f);
        for (int i = 0; i < length; i++)
            sound[from + i] += grainSound[i];
    }

    /// <summary>
    /// Stick and slip: a train of small releases, their rate following <paramref name="rate"/> over the share of the length,
    /// rung through the body's resonances.
    /// </summary>
    public static void Creak(float[] sound, int from, int length, Seeded random, Func<float, float> rate, float[] bodyHertz, float gain)
    {
        length = Math.Min(length, sound.Length - from);
        var pulses = new float[length];
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            double before = phase;
            phase += rate(t) * random.Around(1, 0.25f) / Take.Rate;
            if (Math.Floor(phase) > Math.Floor(before))
                pulses[i] = random.Around(1, 0.4f);
        }
        var rubbed = new float[length];
        foreach (float hertz in bodyHertz)
        {
            var resonance = Biquad.BandPass(random.Around(hertz, 0.03f), 18);
            for (int i = 0; i < length; i++)
                rubbed[i] += resonance.Process(pulses[i]);
        }
        // The rasp of the surfaces follows the releases, eased so that it breathes rather than buzzes.
        var air = Biquad.BandPass(bodyHertz[0] * 3, 2);
        var top = Biquad.LowPass(bodyHertz[^1] * 1.5f);
        float rasp = 0, ease = 1 - Envelope.DecayPerSample(0.03f);
        for (int i = 0; i < length; i++)
        {
            rasp += (MathF.Min(1, pulses[i] * 40) - rasp) * ease;
            sound[from + i] += gain * top.Process(rubbed[i] + 0.3f * rasp * air.Process(random.Signed()));
        }
    }

    /// <summary>Breath through a band that slides from one pitch to another: the soft rush of air past the ear.</summary>
    public static void Whoosh(float[] sound, Seeded random, float fromHertz, float toHertz, float gain)
    {
        var air = Hiss.Band(sound.Length, random, fromHertz, toHertz, 1.4f);
        var soft = Biquad.LowPass(MathF.Max(fromHertz, toHertz) * 1.5f);
        for (int i = 0; i < sound.Length; i++)
            sound[i] += gain * soft.Process(air[i]);
    }

    /// <summary>Multiplies the stretch by a rise and fall, leaving the rest as it was.</summary>
    public static void Fade(float[] sound, int from, int length, float attack, float release) =>
        Envelope.Swell(sound.AsSpan(from, Math.Min(length, sound.Length - from)), attack, release);
}
