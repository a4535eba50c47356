namespace Orvane.Content.Sound;

/// <summary>Shorthands for making recipes: mono sounds placed in stereo, and numbered takes of one kind, each from its own seed.</summary>
public static class Forge
{
    /// <summary>A seed that depends only on the name, so a take's sound changes only when its name or its code does.</summary>
    public static ulong Seed(string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in name)
            hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }

    /// <summary>A mono sound of the given length, drawn by <paramref name="fill"/>, a little off centre.</summary>
    public static Take Mono(float seconds, Seeded random, Action<float[], Seeded> fill, float pan = 0)
    {
        var sound = new float[Take.Samples(seconds)];
        fill(sound, random);
        var take = new Take(sound.Length);
        take.Add(0, sound, 1, pan);
        return take;
    }

    /// <summary>One recipe of a mono sound.</summary>
    public static Recipe One(string name, float seconds, Action<float[], Seeded> fill, bool loop = false, float peak = 0.7f)
    {
        float length = loop ? seconds + Recipe.Overlap : seconds;
        return new(name, seconds, () => Mono(length, new Seeded(Seed(name)), fill), loop, peak);
    }

    /// <summary>Takes "name1" to "nameN" of one sound, varied by their seeds and told which take they are.</summary>
    public static Recipe[] Takes(string name, int count, float seconds, Action<float[], Seeded, int> fill, bool loop = false,
        float peak = 0.7f) =>
        Enumerable.Range(1, count).Select(n => One(name + n, seconds, (sound, random) => fill(sound, random, n), loop, peak)).ToArray();

    public static int At(float seconds) => Take.Samples(seconds);
}
