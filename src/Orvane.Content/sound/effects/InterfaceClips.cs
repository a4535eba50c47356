using static Orvane.Content.Sound.Forge;

namespace Orvane.Content.Sound;

/// <summary>The sounds of the player's own hand: picking things up, the note, the camera, and the menus.</summary>
public static class InterfaceClips
{
    /// <summary>A soft pluck and a lift of air, for an item into the pocket.</summary>
    public static readonly Recipe[] ItemPickup = Takes("itemPickup", 3, 0.7f, (s, r, n) =>
    {
        Parts.Whoosh(s, r, 500, 2400, 0.25f);
        Parts.Fade(s, 0, At(0.3f), 0.12f, 0.15f);
        Array.Clear(s, At(0.3f), s.Length - At(0.3f));
        int[][] intervals = [[74, 79], [76, 81], [72, 79]];
        int[] keys = intervals[n - 1];
        Harp.Note(s, At(0.06f), Pitch.Hertz(keys[0]), 0.7f, 0.9f);
        Harp.Note(s, At(0.14f), Pitch.Hertz(keys[1]), 0.6f, 0.9f);
    });

    /// <summary>A gem's sparkle: quick high bells up a pentatonic scale, over a shimmer.</summary>
    public static readonly Recipe[] DiamondPickup = Takes("diamondPickup", 3, 1.5f, (s, r, n) =>
    {
        int[] scale = [84, 86, 88, 91, 93, 96, 98];
        int start = n - 1;
        for (int i = 0; i < 6; i++)
        {
            float at = 0.01f + 0.055f * i + r.Between(0, 0.012f);
            MusicBox.Note(s, At(at), Pitch.Hertz(scale[(start + i) % scale.Length] + (start + i >= scale.Length ? 12 : 0)), 0.5f, 0.9f);
        }
        var shimmer = Hiss.Band(At(0.6f), r, 6000, 9000, 3);
        Envelope.Swell(shimmer, 0.05f, 0.45f);
        for (int i = 0; i < shimmer.Length; i++)
            s[i] += 0.15f * shimmer[i];
    });

    /// <summary>Paper: crackles of many small folds and a soft swish.</summary>
    static void Rustle(float[] s, Seeded r, float seconds, float density, float swish)
    {
        int length = Math.Min(s.Length, At(seconds));
        for (float t = 0; t < seconds - 0.02f; t += r.Between(0.2f, 1.8f) / density)
        {
            float shape = MathF.Sin(MathF.PI * t / seconds);
            Hiss.Tap(s, At(t), r, r.Between(2200, 6000), 0.6f * shape * r.Between(0.3f, 1), 0.002f);
        }
        var air = Hiss.Band(length, r, 1600, 3500, 0.8f);
        Envelope.Swell(air, seconds * 0.35f, seconds * 0.5f);
        for (int i = 0; i < length; i++)
            s[i] += swish * air[i];
    }

    public static readonly Recipe NotePickup = One("notePickup", 0.6f, (s, r) => Rustle(s, r, 0.45f, 90, 0.25f));
    public static readonly Recipe NotePickup2 = One("notePickup2", 0.6f, (s, r) => Rustle(s, r, 0.5f, 70, 0.3f));
    public static readonly Recipe NoteOpen = One("noteOpen", 0.75f, (s, r) => Rustle(s, r, 0.65f, 110, 0.35f));
    public static readonly Recipe NoteClose = One("noteClose", 0.5f, (s, r) => Rustle(s, r, 0.35f, 80, 0.3f));

    /// <summary>Soft air rising towards the thing looked at, or falling away from it.</summary>
    public static readonly Recipe ZoomIn = One("zoomIn", 0.6f, (s, r) =>
    {
        Parts.Whoosh(s, r, 280, 1300, 1);
        Envelope.Shape(s, (0, 0), (0.55f, 1), (1, 0));
    });

    public static readonly Recipe ZoomOut = One("zoomOut", 0.6f, (s, r) =>
    {
        Parts.Whoosh(s, r, 1300, 280, 1);
        Envelope.Shape(s, (0, 0), (0.35f, 1), (1, 0));
    });

    /// <summary>
    /// The cage turning on its stand: a low hum that swells and ebbs twice a round. Every part repeats within the loop, so it
    /// runs on without a seam of its own.
    /// </summary>
    public static readonly Recipe Move = One("move", 4, (s, r) =>
    {
        var rub = Hiss.Band(s.Length, r, 380, 380, 0.9f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Take.Rate, swell = 0.6f + 0.4f * MathF.Sin(MathF.PI * t);
            s[i] = swell * (0.5f * MathF.Sin(MathF.Tau * 110 * t) + 0.25f * MathF.Sin(MathF.Tau * 165 * t) + 0.12f * MathF.Sin(MathF.Tau * 220.5f * t) +
                0.25f * rub[i]);
        }
    }, loop: true, peak: 0.4f);

    /// <summary>A small dry click of a lacquered key.</summary>
    public static readonly Recipe ButtonClick = One("buttonClick", 0.12f, (s, r) =>
    {
        Parts.Knock(s, 0, r, 1400, 0.8f, 0.03f);
        Parts.Tick(s, At(0.001f), r, 4200, 0.35f, 0.015f);
    });

    /// <summary>
    /// An item that does not fit where it was let go: a muffled wooden knock and a lower one after it, the shape of a head shaken
    /// "no", soft enough to be heard often.
    /// </summary>
    public static readonly Recipe ItemRefused = One("itemRefused", 0.4f, (s, r) =>
    {
        Parts.Knock(s, At(0.005f), r, 420, 0.8f, 0.06f);
        Parts.Knock(s, At(0.13f), r, 300, 0.65f, 0.08f);
        Parts.Fade(s, 0, s.Length, 0.002f, 0.08f);
    });

    /// <summary>A locked cage's lock shaken in vain: a dull rattle, twice.</summary>
    public static readonly Recipe LevelLocked = One("levelLocked", 0.65f, (s, r) =>
    {
        for (int i = 0; i < 2; i++)
        {
            Parts.Clank(s, At(0.02f + 0.17f * i), r, 260, 1 - 0.25f * i, 0.18f);
            Parts.Tick(s, At(0.045f + 0.17f * i), r, 1500, 0.35f, 0.04f);
        }
    });
}
