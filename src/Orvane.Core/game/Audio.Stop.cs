namespace Orvane.Core;

public static partial class Audio
{
    /// <summary>Ends the sound at once, or with a fade-out curve begins its fade now; an unknown handle does nothing.</summary>
    public static void stopSound(SoundId id)
    {
        int index = indexOf(id);
        if (index < 0)
            return;

        var sound = sounds[index];
        if (sound.fadeOut is null)
            removeSound(sound, index);
        else
            sound.forceFadeOutTime = Clock.Now;
    }

    public static void stopAllSounds()
    {
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            var sound = sounds[i];
            if (sound.isGone)
                forgetSound(i);
            else if (sound.fadeOut is not null)
                sound.forceFadeOutTime = Clock.Now;
            else
                removeSound(sound, i);
        }
    }

    /// <summary>Waiting for its delay, playing or fading.</summary>
    public static bool isSoundPlaying(SoundId id) => indexOf(id) >= 0;

    /// <summary>
    /// Whether the sound has reached the fade that ends its clip, which is when a soundtrack hands over to the next. A stop's fade
    /// does not count.
    /// </summary>
    public static bool isSoundFadingOut(SoundId id)
    {
        int index = indexOf(id);
        if (index < 0 || sounds[index] is not { fadeOut: { } fadeOut } sound)
            return false;
        return sound.elapsed(Clock.Now) > sound.clip.Length - fadeOut.EndTime;
    }

    /// <summary>The first sound with this handle whose source is still there, or -1.</summary>
    static int indexOf(SoundId id)
    {
        if (id == INVALID_SOUND_ID)
            return -1;
        // A loop rather than FindIndex: a lambda that captures the handle would be allocated every step.
        for (int i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].id == id && !sounds[i].isGone)
                return i;
        }
        return -1;
    }
}
