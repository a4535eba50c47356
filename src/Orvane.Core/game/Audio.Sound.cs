namespace Orvane.Core;

public static partial class Audio
{
    /// <summary>One sound in play. Finished sounds are kept for the next, so that playing one allocates nothing.</summary>
    sealed class Sound
    {
        static readonly Stack<Sound> spare = [];

        public SoundId id;
        public MixerGroup group;
        public SoundSource source = null!;

        /// <summary>The source came from the pool and goes back to it.</summary>
        public bool returnAudioSource;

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

        public static Sound take(SoundId id, MixerGroup group, SoundSource source, bool returnAudioSource)
        {
            var sound = spare.Count > 0 ? spare.Pop() : new Sound();
            (sound.id, sound.group, sound.source, sound.returnAudioSource) = (id, group, source, returnAudioSource);
            (sound.maxVolume, sound.startDelay, sound.time, sound.firstTimePlay, sound.forceFadeOutTime) = (0, 0, 0, true, -1);
            (sound.fadeIn, sound.fadeOut) = (null, null);
            return sound;
        }

        /// <summary>Done with: nothing may hold it afterwards.</summary>
        public void giveBack()
        {
            (source, fadeIn, fadeOut) = (null!, null, null);
            spare.Push(this);
        }

        /// <summary>Seconds since it really started, after its delay.</summary>
        public float elapsed(float now) => now - (time + startDelay);
    }
}
