/*
 * Tests the parts that sound is made from: recipes, chord symbols, tunes, the limiter and the
 * packed format. Most checks compare exact values, because a baked file can stand in for a recipe
 * only if rendering is repeatable and packing loses nothing. The limiter is judged by its output's
 * peak and its steps from sample to sample.
 */
using Orvane.Content.Sound;

namespace Orvane.Tests.sound;

public sealed class SynthesisTests
{
    [Fact]
    public void TheSameRecipeMakesTheSameSamplesAndTakesDiffer()
    {
        Assert.Equal(MechanismClips.DialTick[0].Make(), MechanismClips.DialTick[0].Make());
        Assert.Equal(Bank.FileName(MechanismClips.DialTick[0]), Bank.FileName(MechanismClips.DialTick[0]));
        // Takes of one sound need different file names as well as samples, or one baked file would
        // serve for both.
        Assert.NotEqual(MechanismClips.DialTick[0].Make(), MechanismClips.DialTick[1].Make());
        Assert.NotEqual(Bank.FileName(MechanismClips.DialTick[0]), Bank.FileName(MechanismClips.DialTick[1]));
    }

    /// <summary>
    /// Numbers count semitones, so 38 and 62 are both D, two octaves apart. The tones are sorted
    /// upwards and folded into 55 to 66, which is why D starts on its fifth, 57. A note after the
    /// slash replaces the bass only.
    /// </summary>
    [Theory]
    [InlineData("D", 38, new[] { 57, 62, 66 })]
    [InlineData("F#m", 42, new[] { 57, 61, 66 })]
    [InlineData("Gm7", 43, new[] { 55, 58, 62, 65 })]
    [InlineData("A/C#", 37, new[] { 57, 61, 64 })]
    [InlineData("Bb", 46, new[] { 58, 62, 65 })]
    [InlineData("Asus4", 45, new[] { 57, 62, 64 })]
    public void AChordSymbolGivesItsBassAndTones(string symbol, int bass, int[] tones)
    {
        var chord = Chord.Parse(symbol);

        Assert.Equal(bass, chord.Bass);
        Assert.Equal(tones, chord.Tones);
    }

    public static TheoryData<string> TuneNames() => [.. Tunes.Game.Append(Tunes.Menu).Select(tune => tune.Name)];

    /// <summary>A note too many or too few in a section throws every later bar off its chord.</summary>
    [Theory]
    [MemberData(nameof(TuneNames))]
    public void EverySectionOfATuneIsEightBarsOfMelodyOverEightBarsOfChords(string name)
    {
        var tune = Tunes.Game.Append(Tunes.Menu).Single(tune => tune.Name == name);
        var score = new Score(tune.Tempo, tune.BeatsPerBar);

        foreach (var (chords, melody) in new[] { (tune.ChordsA, tune.MelodyA), (tune.ChordsB, tune.MelodyB) })
        {
            // Melody returns the beats it laid down, so a wrong note length anywhere in the
            // section shows up in this sum.
            Assert.Equal(tune.SectionBeats, score.Melody(Voice.MusicBox, 0, melody), 6);
            var laid = Score.Chords(0, chords);
            // The last chord's start plus its length is where the section ends.
            Assert.Equal(tune.SectionBeats, laid[^1].Beat + laid[^1].Beats, 6);
            // Rests and the blanks left by splitting have no pitch. From a note with a length only
            // the part before the slash is looked up.
            Assert.All(melody.Split(' ', '|').Where(token => token is not ("" or "r") && !token.StartsWith("r/", StringComparison.Ordinal)),
                token => Assert.InRange(Pitch.Key(token.Split('/')[0]), Pitch.Key("a4"), Pitch.Key("g6")));
        }
    }

    [Fact]
    public void TheLimiterHoldsAPeakUnderItsCeilingWithoutAStep()
    {
        // A swell to five times the level within a millisecond, and back: faster than any release, slower than the look-ahead.
        var take = new Take(0.2f);
        for (int i = 0; i < take.Length; i++)
        {
            float swell = 1 + 4 * Envelope.Rise((i - 3000) / 32f) * Envelope.Rise((3300 - i) / 32f);
            take.Left[i] = take.Right[i] = 0.3f * MathF.Sin(i * 0.05f) * swell;
        }

        Limiter.Apply(take, 0.5f);

        // The swell peaks near 0.3 × 5 = 1.5 and must come down to 0.5, while the lower bound
        // shows that the quiet part was not flattened too.
        Assert.InRange(Meter.Peak(take), 0.3f, 0.5f);
        // A sine of amplitude 0.5 moves at most 0.5 × 0.05 = 0.025 a sample, so 0.03 leaves little
        // room for a jump in gain.
        for (int i = 1; i < take.Length; i++)
            Assert.InRange(MathF.Abs(take.Left[i] - take.Left[i - 1]), 0, 0.03f);
    }

    [Fact]
    public void APackedClipReadsBackExactlyAndADamagedOneNotAtAll()
    {
        // Full-scale leaps make the predictor's remainders wrap round, which must still decode exactly.
        var chance = new Random(7);
        // The fixed seed keeps the noise, and so the packed size, the same on every run.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, short.MaxValue, short.MinValue, 1234,
            .. Enumerable.Range(0, 4000).Select(i => (short)(8000 * MathF.Sin(i * 0.05f) + chance.Next(-4, 4)))];
        byte[] packed = PackedSound.Write(samples);

        Assert.Equal(samples, PackedSound.Read(packed, samples.Length));
        // There are 4008 samples in 8016 bytes, so the packed form must take fewer than 4008
        // bytes.
        Assert.True(packed.Length < samples.Length, "a smooth clip should pack into less than half its samples' bytes");
        // The caller's expected length must match too; a mismatch, a cut file and an empty one
        // give null, not an exception.
        Assert.Null(PackedSound.Read(packed, samples.Length + 2));
        Assert.Null(PackedSound.Read(packed[..(packed.Length / 2)], samples.Length));
        Assert.Null(PackedSound.Read([], samples.Length));
    }
}
