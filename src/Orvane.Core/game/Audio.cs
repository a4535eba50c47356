namespace Orvane.Core;

/// <summary>
/// The game's one sound manager, set up once and used by every scene. Sounds live on the game clock, so they start, fade and end
/// the same with or without a sound device.
/// </summary>
public static partial class Audio
{
    /// <summary>Seconds within which the same clip is not started again.</summary>
    public const float SOUND_MIN_PAD = 0.1f;

    /// <summary>Game times are floats: a span of whole frames must not come out a hair short of what it stands for.</summary>
    const float TIME_ROUNDING = 1e-3f;

    const float SILENT_DB = -144;
    const string SFX_GROUP = "Sfx";
    const string SOUNDTRACK_GROUP = "Soundtrack";
    const string SFX_VOLUME = SFX_GROUP + "Volume";
    const string SOUNDTRACK_VOLUME = SOUNDTRACK_GROUP + "Volume";

    static uint idCounter;

    /// <summary>Returned when no sound was started; no sound ever carries it.</summary>
    public static readonly SoundId INVALID_SOUND_ID = newSoundId();

    public static AudioLib? lib;
    public static bool soundtrackOn = true;
    public static bool sfxsOn = true;

    /// <summary>The mixer's own settings, which switching a group on again brings back.</summary>
    public static float masterMixerMax, sfxMixerMax, soundtrackMixerMax;

    static Mixer mixer = null!;

    /// <summary>Carries the listener and the pooled sources, and outlives every scene.</summary>
    static SceneObject GO = null!;

    /// <summary>In order of their start.</summary>
    static readonly List<Sound> sounds = [];

    /// <summary>Idle sources, reused last in first out, so that a steady game makes no new ones.</summary>
    static readonly List<SoundSource> freeAudioSources = [];

    /// <summary>Sets the system up, once; the save record is read first if it has not been.</summary>
    public static void init(AudioLib audioLib, Mixer masterMixer)
    {
        // A new boot of the engine empties the lasting scene, and with it the sources: that is the one case of a second set-up.
        if (lib is not null && GO.Exists())
            return;

        lib = audioLib;
        mixer = masterMixer;
        GO = new SceneObject("Audio");
        GO.Add(new SoundListener());
        Scenes.Lasting.Add(GO);
        sounds.Clear();
        freeAudioSources.Clear();

        PlayerSave.init();
        soundtrackOn = PlayerSave.current!.musicEnabled;
        sfxsOn = PlayerSave.current.soundEnabled;

        masterMixerMax = mixer[Mixer.MasterVolume];
        sfxMixerMax = mixer[SFX_VOLUME];
        soundtrackMixerMax = mixer[SOUNDTRACK_VOLUME];
        mixer[SOUNDTRACK_VOLUME] = soundtrackOn ? soundtrackMixerMax : SILENT_DB;
        mixer[SFX_VOLUME] = sfxsOn ? sfxMixerMax : SILENT_DB;
    }

    static SoundId newSoundId() => new(idCounter++);
}
