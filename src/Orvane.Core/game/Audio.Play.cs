/*
 * Turns a clip into an entry in the shared sounds list and returns its handle. Nothing is heard
 * yet: Audio.update calls Play on the source once the delay is over, then fades and removes the
 * entry. The source is either the one placed with the clip or one from a pool, to which
 * removeSound returns it. Audio.init must have run, since it creates the mixer and the object that
 * holds pooled sources.
 */
namespace Orvane.Core;

public static partial class Audio
{
    /// <summary>Starts a sound at the next <see cref="update"/> after its delay; none when the same clip began less than 0.1 s ago.</summary>
    public static SoundId playSound(LoadedAudioClip clip, bool loop = false, bool ignorePad = false, MixerGroup mixerGroup = MixerGroup.SFX)
    {
        if (clip.clip is not { } audioClip)
            return INVALID_SOUND_ID;

        float now = Clock.Now;
        // The pad counts from when the earlier sound was asked for, not from the end of its delay.
        // If that was at 10.00, a request at 10.05 is refused and one at 10.10 passes; -1 means no
        // such sound is listed.
        if (!ignorePad && getSoundTimeWithSameClipName(audioClip.Name) is var t and >= 0 && now - t < SOUND_MIN_PAD - TIME_ROUNDING)
            return INVALID_SOUND_ID;

        SoundSource source;
        // A placed source belongs to its scene, so it must not enter the pool.
        bool returnAudioSource = clip.audioSource is null;
        if (clip.audioSource is { } placed)
        {
            source = placed;
            // removeSound disables a source when its sound ends, so it has to be enabled again
            // here.
            source.Enabled = true;
            source.Positioned = true;
            assignSourceToGroup(source, mixerGroup);
        }
        else
        {
            source = getFreeAudioSource(mixerGroup);
        }

        // 0 dB gives a gain of 1, and -20 dB gives 0.1.
        float maxVolume = decibelToLinear(clip.volumeDB);
        source.Clip = audioClip;
        source.Loop = loop;
        source.Volume = maxVolume;

        var sound = Sound.take(newSoundId(), mixerGroup, source, returnAudioSource);
        sound.maxVolume = maxVolume;
        sound.time = now;
        sound.startDelay = clip.delayMS / 1000f;
        // A curve with fewer than two keys counts as no fade; without a fade-out, stopSound ends
        // the sound at once.
        sound.fadeIn = clip.fadeIn is { KeyCount: > 1 } ? clip.fadeIn : null;
        sound.fadeOut = clip.fadeOut is { KeyCount: > 1 } ? clip.fadeOut : null;
        sounds.Add(sound);
        return sound.id;
    }

    /// <summary>One of the clips, each as likely; none from an empty set.</summary>
    public static SoundId playRandomSound(LoadedAudioClip[] clips, bool loop = false, bool ignorePad = false,
        MixerGroup mixerGroup = MixerGroup.SFX) =>
        clips.Length == 0 ? INVALID_SOUND_ID : playSound(clips[Chance.Below(clips.Length)], loop, ignorePad, mixerGroup);

    /// <summary>The latest start of a sound of this clip, or -1.</summary>
    internal static float getSoundTimeWithSameClipName(string clipName)
    {
        float latest = -1;
        foreach (var sound in sounds)
        {
            // Gone is tested first because the clip is read through the source.
            if (!sound.isGone && sound.clip.Name == clipName)
                latest = MathF.Max(latest, sound.time);
        }
        return latest;
    }

    static SoundSource getFreeAudioSource(MixerGroup group)
    {
        SoundSource source;
        if (freeAudioSources.Count == 0)
        {
            source = GO.Add(new SoundSource { Positioned = false });
        }
        else
        {
            source = freeAudioSources[^1];
            freeAudioSources.RemoveAt(freeAudioSources.Count - 1);
            source.Enabled = true;
        }

        assignSourceToGroup(source, group);
        return source;
    }

    /// <summary>
    /// Sets which mixer volume, and so which of the player's switches, governs the source; a group
    /// other than SOUNDTRACK counts as effects.
    /// </summary>
    static void assignSourceToGroup(SoundSource source, MixerGroup group) =>
        source.Output = (mixer, group == MixerGroup.SOUNDTRACK ? SOUNDTRACK_GROUP : SFX_GROUP);
}
