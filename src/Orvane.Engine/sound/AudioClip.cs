namespace Orvane.Engine;

/// <summary>
/// A sound whose length is known at once, but whose samples are made in the background when a device first asks for them: a game
/// with no sound device never pays for them.
/// </summary>
/// <param name="make">Gives left and right samples in turn, at <see cref="Mixer.SampleRate"/>.</param>
public sealed class AudioClip(string name, float length, Func<short[]> make)
{
    /// <summary>Anything longer is music, which is too large to keep once it has played.</summary>
    const float LongestKept = 20;

    Task<short[]>? making;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public short[] MakeSamples() => make();

    /// <summary>The samples, or none while they are still being made.</summary>
    internal short[]? Take()
    {
        making ??= Task.Run(make);
        if (!making.IsCompletedSuccessfully)
            return null;

        var samples = making.Result;
        if (length > LongestKept)
            making = null;
        return samples;
    }
}
