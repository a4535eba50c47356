namespace Orvane.Core;

public static partial class Audio
{
    /// <summary>One sound in play.</summary>
    sealed class Sound(SoundId id, MixerGroup group, SoundSource source, bool returnAudioSource)
    {
        public readonly SoundId id = id;
        public readonly MixerGroup group = group;
        public readonly SoundSource source = source;

        /// <summary>The source came from the pool and goes back to it.</summary>
        public readonly bool returnAudioSource = returnAudioSource;

        /// <summary>Linear gain.</summary>
        public float maxVolume;

        /// <summary>In seconds.</summary>
        public float startDelay;

        /// <summary>The game time at which it was asked for.</summary>
        public float time;

        public bool firstTimePlay = true;

        /// <summary>-1, or the game time at which a stop began its fade.</summary>
        public float forceFadeOutTime = -1;

        public Curve? fadeIn, fadeOut;

        /// <summary>A source of an unloaded scene is gone; the sound then no longer counts.</summary>
        public bool isGone => !source.Exists();

        public AudioClip clip => source.Clip!;

        /// <summary>Seconds since it really started, after its delay.</summary>
        public float elapsed(float now) => now - (time + startDelay);
    }
}
