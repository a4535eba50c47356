namespace Orvane.Core;

/// <summary>One configured sound, as the content authors it.</summary>
public sealed class LoadedAudioClip
{
    /// <summary>None plays nothing. Its name identifies it for the rule against starting the same sound twice at once.</summary>
    public AudioClip? clip;

    /// <summary>0 dB is full volume.</summary>
    public float volumeDB;

    public int delayMS;

    /// <summary>Seconds from the start to a gain factor; used only with more than one key.</summary>
    public Curve? fadeIn;

    /// <summary>Seconds into the fade to a gain factor: it ends the clip, and a stop; used only with more than one key.</summary>
    public Curve? fadeOut;

    /// <summary>When set, the sound comes from this source in the scene, positioned, instead of from all round.</summary>
    public SoundSource? audioSource;
}
