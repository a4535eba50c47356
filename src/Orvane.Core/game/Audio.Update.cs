namespace Orvane.Core;

public static partial class Audio
{
    /// <summary>Once a frame: carries the listener to the camera and starts, fades and ends the sounds.</summary>
    public static void update(Vector3 cameraPos, Quaternion rotation)
    {
        // Before the first scene has set the audio up there is nothing to carry or to step.
        if (!GO.Exists())
            return;
        GO.Position = cameraPos;
        GO.Rotation = rotation;

        float now = Clock.Now;

        // Backwards, so that an entry can go during the walk; each goes at most once.
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            var sound = sounds[i];
            if (sound.isGone)
            {
                forgetSound(i);
                continue;
            }

            var source = sound.source;
            float elapsed = sound.elapsed(now);
            if (now - sound.time >= sound.startDelay - TIME_ROUNDING && sound.firstTimePlay)
            {
                source.Play();
                sound.firstTimePlay = false;
            }

            if (sound.fadeIn is { } fadeIn && sound.forceFadeOutTime < 0 && elapsed < fadeIn.EndTime)
                source.Volume = fadeIn.At(elapsed) * sound.maxVolume;

            if (!source.Loop)
            {
                if (sound.fadeOut is { } ending && elapsed > sound.clip.Length - ending.EndTime)
                    source.Volume = MathF.Min(source.Volume, ending.At(elapsed - (sound.clip.Length - ending.EndTime)) * sound.maxVolume);

                if (elapsed >= sound.clip.Length)
                {
                    removeSound(sound, i);
                    continue;
                }
            }

            if (sound.forceFadeOutTime >= 0 && sound.fadeOut is { } fadeOut)
            {
                float fading = now - sound.forceFadeOutTime;
                source.Volume = MathF.Min(source.Volume, fadeOut.At(fading) * sound.maxVolume);
                if (fading > fadeOut.EndTime)
                    removeSound(sound, i);
            }
        }
    }

    static void removeSound(Sound sound, int index)
    {
        sound.source.Enabled = false;
        if (sound.returnAudioSource)
            freeAudioSources.Add(sound.source);
        forgetSound(index);
    }

    static void forgetSound(int index)
    {
        sounds[index].giveBack();
        sounds.RemoveAt(index);
    }
}
