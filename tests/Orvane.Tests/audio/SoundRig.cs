using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.audio;

/// <summary>The audio system on a booted engine with no sound device: its mixer is rendered by hand to hear what plays.</summary>
sealed class SoundRig : IDisposable
{
    public const float SfxDecibels = -3, SoundtrackDecibels = -10;

    /// <summary>A stopped voice dies away rather than ending in a click; this far down it is gone.</summary>
    public const float Silence = 1e-5f;

    readonly SaveFolder folder = new();

    public SoundRig(bool music = true, bool sound = true)
    {
        PlayerSave.init();
        PlayerSave.current!.musicEnabled = music;
        PlayerSave.current.soundEnabled = sound;
        Audio.init(new AudioLib(), Mixer);
        Step(10);
    }

    public Mixer Mixer { get; } = new(("Sfx", SfxDecibels), ("Soundtrack", SoundtrackDecibels));

    public string SavePath => folder.SavePath;

    /// <summary>The sources that the system keeps for itself.</summary>
    public IEnumerable<SoundSource> Pool => Scenes.Lasting.Roots.Single(root => root.Name == "Audio").AllInFamily<SoundSource>();

    /// <summary>A steady tone, whose samples are made before the test listens for it.</summary>
    public LoadedAudioClip Clip(string name, float seconds, Curve? fadeIn = null, Curve? fadeOut = null, int delayMS = 0)
    {
        short[] samples = [.. Enumerable.Repeat((short)10000, 2 * (int)(seconds * Mixer.SampleRate))];
        var clip = new AudioClip(name, seconds, () => samples);

        var probe = Scenes.Lasting.Add("probe");
        probe.Add(new SoundSource { Clip = clip, Loop = true, Output = (Mixer, "Sfx") }).Play();
        Assert.True(SpinWait.SpinUntil(() => Loudness() > 0, TimeSpan.FromSeconds(10)));
        probe.Destroy();
        Assert.True(Loudness() < Silence);

        return new() { clip = clip, fadeIn = fadeIn, fadeOut = fadeOut, delayMS = delayMS };
    }

    /// <summary>Frames of the game, each with the audio update that the scenes give it.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Host.Step());
            Audio.update(Vector3.Zero, Quaternion.Identity);
        }
    }

    /// <summary>The peak of the mixer's output, after long enough for every change of gain to have settled.</summary>
    public float Loudness()
    {
        float[] output = new float[8192];
        Mixer.Render(output);
        return output[^256..].Max(MathF.Abs);
    }

    public void Dispose() => folder.Dispose();
}
