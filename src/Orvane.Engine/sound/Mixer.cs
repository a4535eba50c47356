namespace Orvane.Engine;

/// <summary>Adds up what the sources play. The game talks to it from its own thread, and a sound device may pull from another.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const string MasterVolume = "MasterVolume";

    const int VoiceCount = 32;

    /// <summary>Gains glide over a few milliseconds, so that no start, stop or change of volume clicks.</summary>
    const float Glide = 1f / 96;

    readonly Lock gate = new();
    readonly Voice[] voices = new Voice[VoiceCount];
    readonly Dictionary<string, float> decibels = new() { [MasterVolume] = 0 };
    readonly Dictionary<string, string> parameterOfGroup = [];
    int nextVoice;

    /// <summary>Each group has a parameter, named like it with "Volume" added.</summary>
    public Mixer(params (string Group, float Decibels)[] groups)
    {
        foreach (var (group, level) in groups)
            decibels[parameterOfGroup[group] = group + "Volume"] = level;
    }

    /// <summary>The mixer that the sound device plays.</summary>
    public static Mixer? Main { get; set; }

    /// <summary>A volume parameter, in decibels.</summary>
    public float this[string parameter]
    {
        get => decibels[parameter];
        set
        {
            lock (gate)
                decibels[parameter] = value;
        }
    }

    /// <summary>Fills the buffer with left and right samples in turn.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var voice in voices.AsSpan())
            {
                if (voice.Clip is not null)
                    Add(ref voice, output);
            }
        }

        foreach (ref float sample in output)
            sample = MathF.Tanh(sample);
    }

    internal void Start(SoundSource source, AudioClip clip, string group)
    {
        Stop(source);
        lock (gate)
        {
            for (int tried = 0; tried < VoiceCount && voices[nextVoice].Source is not null; tried++)
                nextVoice = (nextVoice + 1) % VoiceCount;
            voices[nextVoice] = new() { Source = source, Clip = clip, Loop = source.Loop, Parameter = parameterOfGroup[group] };
            nextVoice = (nextVoice + 1) % VoiceCount;
        }
    }

    internal void Stop(SoundSource source)
    {
        lock (gate)
        {
            foreach (ref var voice in voices.AsSpan())
            {
                if (voice.Source == source)
                    voice.Source = null;
            }
        }
    }

    void Add(ref Voice voice, Span<float> output)
    {
        if (voice.Source is null && voice.Gain.LengthSquared() < 1e-8f)
        {
            voice = default;
            return;
        }

        if ((voice.Samples ??= voice.Clip!.Take()) is not { } samples)
            return;

        float level = MathF.Pow(10, (decibels[MasterVolume] + decibels[voice.Parameter]) / 20);
        var target = voice.Source is { } source ? source.Balance * source.Volume * level : Vector2.Zero;
        if (voice.Position == 0 && !voice.Loop)
            voice.Gain = target;

        for (int i = 0; i < output.Length; i += 2, voice.Position += 2)
        {
            if (voice.Position >= samples.Length && !voice.Loop)
            {
                voice = default;
                return;
            }

            voice.Position %= samples.Length;
            voice.Gain += (target - voice.Gain) * Glide;
            output[i] += samples[voice.Position] * voice.Gain.X / short.MaxValue;
            output[i + 1] += samples[voice.Position + 1] * voice.Gain.Y / short.MaxValue;
        }
    }

    /// <summary>One clip in play. Once it has no source it dies away.</summary>
    struct Voice
    {
        public SoundSource? Source;
        public AudioClip? Clip;
        public short[]? Samples;
        public string Parameter;
        public bool Loop;
        public int Position;
        public Vector2 Gain;
    }
}
