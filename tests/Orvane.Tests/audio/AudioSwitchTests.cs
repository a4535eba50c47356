/*
 * Checks the music and sound switches and the decibel conversions. Each switch test opens a
 * SoundRig with chosen saved settings, then reads the result from the mixer's volumes, the save
 * file or the measured loudness.
 */
using Orvane.Core;

namespace Orvane.Tests.audio;

public class AudioSwitchTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheSwitchesFollowTheSaveAndAreSavedWhenFlipped(bool music, bool sound)
    {
        using var rig = new SoundRig(music, sound);
        Assert.Equal(music ? SoundRig.SoundtrackDecibels : -144, rig.Mixer["SoundtrackVolume"]);
        Assert.Equal(sound ? SoundRig.SfxDecibels : -144, rig.Mixer["SfxVolume"]);

        Audio.toggleSoundtrack();
        Audio.toggleSfxs();

        Assert.Equal(music ? -144 : SoundRig.SoundtrackDecibels, rig.Mixer["SoundtrackVolume"]);
        Assert.Equal(sound ? -144 : SoundRig.SfxDecibels, rig.Mixer["SfxVolume"]);
        Assert.Equal(0, rig.Mixer["MasterVolume"]);
        byte[] file = File.ReadAllBytes(rig.SavePath);
        // Bytes 4 and 5 of the save hold music and sound, 1 for on, so each must now be the
        // opposite of its starting value.
        Assert.Equal([(byte)(music ? 0 : 1), (byte)(sound ? 0 : 1)], file[4..6]);
    }

    [Fact]
    public void MusicOffSilencesOnlyTheSoundtrack()
    {
        using var rig = new SoundRig(music: false);
        var song = rig.Clip("song", 2);
        var click = rig.Clip("click", 2);

        Audio.playSound(song, mixerGroup: MixerGroup.SOUNDTRACK);
        rig.Step();
        Assert.True(rig.Loudness() < SoundRig.Silence);

        // With no group given, the clip does not go to the soundtrack, so it stays audible.
        Audio.playSound(click);
        rig.Step();
        Assert.True(rig.Loudness() > 0.1f);
    }

    /// <summary>
    /// The gain is 10 to the power of decibels / 20: -6 gives 0.501.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-6, 0.501)]
    [InlineData(-20, 0.1)]
    public void DecibelsBecomeGains(float decibels, float gain) => Assert.Equal(gain, Audio.decibelToLinear(decibels), 0.001f);

    /// <summary>
    /// A gain of 0 has no finite logarithm, so it maps to the floor of -144, the same level a
    /// switched-off group gets.
    /// </summary>
    [Theory]
    [InlineData(0, -144)]
    [InlineData(1, 0)]
    [InlineData(0.5, -6.0206)]
    public void GainsBecomeDecibels(float gain, float decibels) => Assert.Equal(decibels, Audio.linearToDecibel(gain), 0.001f);
}
