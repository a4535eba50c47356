using Orvane.Content.Sound;

namespace Orvane.Tests.sound;

/// <summary>Every effect, rendered as the game will hear it: under full scale, silent at its edges, seamless when it loops.</summary>
public sealed class ClipTests
{
    /// <summary>A tenth of a percent of full scale: well below anything a start could click with.</summary>
    const float Silent = 1e-3f;

    public static TheoryData<string> Effects() => [.. Catalog.All.Where(recipe => !recipe.Name.StartsWith("music/", StringComparison.Ordinal))
        .Select(recipe => recipe.Name)];

    static Recipe Named(string name) => Catalog.All.Single(recipe => recipe.Name == name);

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsHeardWithoutClippingOrClicking(string name)
    {
        var recipe = Named(name);
        var samples = recipe.Make();

        Assert.Equal(2 * Take.Samples(recipe.Seconds), samples.Length);
        Assert.InRange(Meter.Peak(samples), 0.05f, 0.99f);
        AssertEdges(recipe, samples);
    }

    [Fact]
    public void TheMenuMusicLoopsWithoutASeamAndStaysUnderFullScale()
    {
        var samples = MusicClips.Menu.Make();

        Assert.True(MusicClips.Menu.Loop);
        Assert.InRange(Meter.Peak(samples), 0.05f, 0.99f);
        AssertEdges(MusicClips.Menu, samples);
    }

    [Fact]
    public void AGamePieceStartsAndEndsInSilence()
    {
        var taste = MusicClips.Piece(Tunes.Winter, 12);
        var samples = taste.Make();

        Assert.InRange(Meter.Peak(samples), 0.05f, 0.99f);
        AssertEdges(taste, samples);
    }

    /// <summary>
    /// A one-shot starts at full gain, so its first and last samples must be silence; a loop's last sample must lead on to its
    /// first no more steeply than its neighbours lead on to each other.
    /// </summary>
    static void AssertEdges(Recipe recipe, short[] samples)
    {
        if (recipe.Loop)
        {
            Assert.InRange(Meter.SeamJump(samples), 0, 4 * Meter.TypicalStep(samples) + 1e-4f);
            return;
        }
        Assert.InRange(Meter.Edge(samples, 0), 0, Silent);
        Assert.InRange(Meter.Edge(samples, samples.Length / 2 - 1), 0, Silent);
    }
}
