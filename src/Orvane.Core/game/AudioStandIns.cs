namespace Orvane.Core;

// Stand-ins until the audio system is merged; this file goes when it arrives.

public enum MixerGroup
{
    SFX = 0,
    SOUNDTRACK = 1,
}

public sealed class SoundId(uint value)
{
    public readonly uint value = value;

    public static bool operator ==(SoundId? a, SoundId? b) => a?.value == b?.value;

    public static bool operator !=(SoundId? a, SoundId? b) => !(a == b);

    public override bool Equals(object? other) => other is SoundId id && id.value == value;

    public override int GetHashCode() => (int)value;
}

public sealed class LoadedAudioClip
{
    public AudioClip? clip;
}

public sealed class AudioTag : Component
{
    public LoadedAudioClip[] drag = [];
}

public static class Audio
{
    static uint idCounter = 1;
    static readonly List<SoundId> playing = [];

    public static readonly SoundId INVALID_SOUND_ID = new(0);

    public static SoundId playRandomSound(LoadedAudioClip[] clips, bool loop = false, bool ignorePad = false,
        MixerGroup mixerGroup = MixerGroup.SFX)
    {
        var id = new SoundId(idCounter++);
        playing.Add(id);
        return id;
    }

    public static void stopSound(SoundId id) => playing.Remove(id);

    public static bool isSoundPlaying(SoundId id) => playing.Contains(id);
}
