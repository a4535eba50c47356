/*
 * Follows sounds from the request to play until they end, by clip length, by a stop with or
 * without a fade, or with their scene. Each test opens a SoundRig, which supplies clips and
 * advances the clock in frames, sixty to the second. Tests hold the handle that playSound returns
 * and compare it with the pooled sources, whose volume and enabled flag show what is really
 * played. Sources are reused, so pool counts also tell whether a stopped sound gave its source
 * back.
 */
using Orvane.Core;

namespace Orvane.Tests.audio;

public class SoundLifetimeTests
{
    /// <summary>Tried from several frames, since whole frames are not whole tenths of a second in the clock's floats.</summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(6, false, true)]
    [InlineData(30, false, true)]
    public void TheSameClipWaitsATenthOfASecond(int framesApart, bool ignorePad, bool secondPlays)
    {
        using var rig = new SoundRig();
        var click = rig.Clip("click", 1);
        var other = rig.Clip("other", 1);

        for (int start = 0; start < 12; start++)
        {
            Assert.NotEqual(Audio.INVALID_SOUND_ID, Audio.playSound(click));
            rig.Step(framesApart);
            var second = Audio.playSound(click, ignorePad: ignorePad);

            // A refused request returns the invalid handle, which also counts as not playing.
            Assert.Equal(secondPlays, second != Audio.INVALID_SOUND_ID);
            Assert.Equal(secondPlays, Audio.isSoundPlaying(second));
            // The wait belongs to one clip, so a different clip plays at once.
            Assert.True(Audio.isSoundPlaying(Audio.playSound(other)));

            Audio.stopAllSounds();
            // At least seven frames pass, more than the six of the wait, so the next round's first
            // request is accepted. The growing count shifts each round to another clock value.
            rig.Step(7 + start);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void ASoundStartsInTheFirstUpdateAfterItsDelay(int delayMS)
    {
        using var rig = new SoundRig();
        var clip = rig.Clip("chime", 2, delayMS: delayMS);
        float delay = delayMS / 1000f;

        for (int start = 0; start < 8; start++)
        {
            float asked = Clock.Now;
            var chime = Audio.playSound(clip);
            // Asking alone makes no sound, even with no delay; that takes an update.
            Assert.True(rig.Loudness() < SoundRig.Silence);

            // Steps until the sound is heard, giving up after two seconds so that a silent clip
            // fails the range check below and does not hang the test.
            do
                rig.Step();
            while (rig.Loudness() < SoundRig.Silence && Clock.Now - asked < 2);

            // With no delay the sound is due one frame after the request, otherwise when the delay
            // is over. The upper bound allows half a frame more, so starting a whole frame late
            // fails.
            Assert.InRange(Clock.Now - asked, MathF.Max(delay, Clock.Delta) - 1e-3f, MathF.Max(delay, Clock.Delta) + Clock.Delta / 2);
            Audio.stopSound(chime);
            rig.Step(1 + start);
        }
    }

    [Fact]
    public void ALoopPlaysUntilItsHandleStopsIt()
    {
        using var rig = new SoundRig();
        var hum = Audio.playSound(rig.Clip("hum", 0.25f), loop: true);

        // One second is four times the clip's length, so only a loop can still be heard.
        rig.Step(60);
        Assert.True(Audio.isSoundPlaying(hum));
        Assert.True(rig.Loudness() > 0.1f);

        Audio.stopSound(hum);
        Assert.False(Audio.isSoundPlaying(hum));
        // The first measurement after the stop is thrown away, and only the next has to be silent.
        rig.Loudness();
        Assert.True(rig.Loudness() < SoundRig.Silence);

        Audio.playSound(rig.Clip("next", 1));
        // The new sound took over the stopped loop's source, so the pool did not grow.
        Assert.Single(rig.Pool);
    }

    [Fact]
    public void AStopFadesASoundOutOverItsCurve()
    {
        using var rig = new SoundRig();
        var hum = Audio.playSound(rig.Clip("hum", 0.25f, fadeOut: new((0, 1), (1, 0))), loop: true);
        rig.Step(5);
        var source = rig.Pool.Single();
        float full = source.Volume;

        Audio.stopSound(hum);
        float stopped = Clock.Now;
        // Half of the one-second fade. The wide range checks that the volume is on its way down
        // without tying the test to the curve's exact shape.
        rig.Step(30);
        Assert.InRange(source.Volume, 0.2f * full, 0.8f * full);

        // A sound that is fading out still counts as playing, until the last key of its curve has
        // passed.
        while (Clock.Now - stopped <= 1)
        {
            Assert.True(Audio.isSoundPlaying(hum));
            rig.Step();
        }
        Assert.False(Audio.isSoundPlaying(hum));
        Assert.False(source.Enabled);

        Audio.playSound(rig.Clip("next", 1));
        Assert.Same(source, rig.Pool.Single());
        Assert.True(source.Enabled);
    }

    [Fact]
    public void ASoundEndsWithItsClipAndFadesIntoItsEnd()
    {
        using var rig = new SoundRig();
        var chime = Audio.playSound(rig.Clip("chime", 0.5f, fadeOut: new((0, 1), (0.2f, 0))));
        float asked = Clock.Now;
        var source = rig.Pool.Single();
        float full = source.Volume;

        // The 0.2-second fade is timed to finish with the clip, so it starts at 0.3. After 24
        // frames, 0.4 seconds, it is about halfway.
        rig.Step(24);
        Assert.InRange(source.Volume, 0.1f * full, 0.9f * full);
        // The small margin keeps rounding in the clock from asking for a sound that has just
        // ended.
        while (Clock.Now - asked < 0.5f - 1e-4f)
        {
            Assert.True(Audio.isSoundPlaying(chime));
            rig.Step();
        }
        rig.Step();
        Assert.False(Audio.isSoundPlaying(chime));
    }

    /// <summary>The clip's end and the end of the stop's fade fall in one frame: the sound goes once, and only it goes.</summary>
    [Fact]
    public void TwoEndsInOneFrameRemoveOneSound()
    {
        using var rig = new SoundRig();
        var before = Audio.playSound(rig.Clip("before", 0.25f), loop: true);
        var ending = Audio.playSound(rig.Clip("ending", 0.99f, fadeOut: new((0, 1), (0.51f, 0))));
        var after = Audio.playSound(rig.Clip("after", 0.25f), loop: true);

        // The stop comes at about 0.483 seconds, so its 0.51-second fade ends at about 0.993, just
        // after the clip's own end at 0.99. After 59 frames, 0.983 seconds, neither has passed;
        // the 60th frame passes both.
        rig.Step(29);
        Audio.stopSound(ending);
        rig.Step(30);
        Assert.True(Audio.isSoundPlaying(ending));

        rig.Step();
        Assert.False(Audio.isSoundPlaying(ending));
        Assert.True(Audio.isSoundPlaying(before) && Audio.isSoundPlaying(after));
        // The two loops on either side must keep their sources, which shows that the double end
        // did not remove a neighbour.
        Assert.Equal(2, rig.Pool.Count(source => source.Enabled));
    }

    [Fact]
    public void AFadeInRaisesTheVolumeUntilAStopHoldsIt()
    {
        using var rig = new SoundRig();
        var clip = rig.Clip("swell", 0.25f, fadeIn: new((0, 0), (1, 1)), fadeOut: new((0, 1), (0.5f, 0)));
        clip.volumeDB = -6;
        var swell = Audio.playSound(clip, loop: true);
        var source = rig.Pool.Single();

        rig.Step(30);
        // Halfway through the fade-in, scaled by the clip's -6 decibels, a gain of 0.501.
        Assert.InRange(source.Volume, 0.2f * 0.501f, 0.8f * 0.501f);
        float halfway = source.Volume;

        Audio.stopSound(swell);
        rig.Step(12);
        // After 0.2 seconds the fade-out curve is near 0.6, still above the half volume at which
        // the stop froze the fade-in, so the volume has not moved. After 0.4 seconds the curve is
        // near 0.2 and pulls it down.
        Assert.Equal(halfway, source.Volume);
        rig.Step(12);
        Assert.True(source.Volume < halfway);
    }

    [Fact]
    public void CurvesOfOneKeyAreNotUsed()
    {
        using var rig = new SoundRig();
        // Either curve would show if it were used: the fade-in would hold the volume at 0.1.
        // Without a usable fade-out, the stop ends the sound at once.
        var hum = Audio.playSound(rig.Clip("hum", 0.25f, fadeIn: new((0, 0.1f)), fadeOut: new((0, 0))), loop: true);
        rig.Step(30);
        Assert.Equal(Audio.decibelToLinear(0), rig.Pool.Single().Volume);

        Audio.stopSound(hum);
        Assert.False(Audio.isSoundPlaying(hum));
    }

    [Fact]
    public void ASoundFadesOutWhenItNearsItsEndButNotWhenStopped()
    {
        using var rig = new SoundRig();
        var fade = new Curve((0, 1), (0.5f, 0));
        var song = Audio.playSound(rig.Clip("song", 2, fadeOut: fade), mixerGroup: MixerGroup.SOUNDTRACK);
        var hum = Audio.playSound(rig.Clip("hum", 4, fadeOut: fade), loop: true);
        var plain = Audio.playSound(rig.Clip("plain", 2));

        // The song's fade starts at 2 - 0.5 = 1.5 seconds. 84 frames are 1.4 seconds, just before
        // it, and twelve more are 1.6, just inside it.
        rig.Step(84);
        Audio.stopSound(hum);
        Assert.False(Audio.isSoundFadingOut(song));
        rig.Step(12);
        Assert.True(Audio.isSoundFadingOut(song));
        // The stopped loop is still in its half-second fade here, yet it is not reported; neither
        // are a clip without a curve and the invalid handle.
        Assert.False(Audio.isSoundFadingOut(hum) || Audio.isSoundFadingOut(plain) || Audio.isSoundFadingOut(Audio.INVALID_SOUND_ID));
    }

    [Fact]
    public void ASceneSourceGoesWithItsSceneAndPooledSoundsPlayOn()
    {
        using var rig = new SoundRig();
        Scenes.Define("room", scene => scene.Add("speaker").Add(new SoundSource()));
        Scenes.Define("hall", _ => { });
        Scenes.Load("room");
        // The scene must have taken over before its speaker can be found.
        rig.Step();
        var placed = rig.Clip("creak", 1);
        placed.audioSource = Scenes.Find("speaker")!.Require<SoundSource>();

        var creak = Audio.playSound(placed, loop: true);
        var song = Audio.playSound(rig.Clip("song", 5), mixerGroup: MixerGroup.SOUNDTRACK);
        rig.Step();
        Assert.True(placed.audioSource.Positioned && Audio.isSoundPlaying(creak));

        // Changing the scene ends the sound on the speaker, while the song, on a pooled source,
        // plays on. The clip still refers to the speaker that went with the room, and asking for
        // it again must still give a valid handle.
        Scenes.Load("hall");
        Assert.True(Host.Step());
        Assert.False(Audio.isSoundPlaying(creak));
        Assert.NotEqual(Audio.INVALID_SOUND_ID, Audio.playSound(placed));
        rig.Step();
        Assert.True(Audio.isSoundPlaying(song));
        Assert.Single(rig.Pool);

        Audio.stopAllSounds();
        Audio.playSound(rig.Clip("next", 1));
        Assert.Single(rig.Pool);
    }

    /// <summary>
    /// Both entries of a set are the same clip, asked for at the same moment, so two playing sounds
    /// show that the set gets past the wait between repeats. An empty set plays nothing in either
    /// mode.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 2)]
    [InlineData(false, 2, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0, 0)]
    public void ASetPlaysAllItsClipsOrOne(bool activateAll, int clips, int playing)
    {
        using var rig = new SoundRig();
        var click = rig.Clip("click", 1);

        new ActivateClips { activateAll = activateAll, elements = [.. Enumerable.Repeat(click, clips)] }.play();

        Assert.Equal(playing, rig.Pool.Count(source => source.Enabled));
    }
}
