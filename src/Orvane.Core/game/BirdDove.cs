namespace Orvane.Core;

/// <summary>The dove of levels 21 to 25: the small bird's ways in its own, single look.</summary>
public sealed class Dove : BirdBase
{
    public override int getBirdIndex() => 0;

    /// <summary>The dove keeps its authored look.</summary>
    public void setBirdColor(Texture? body, Texture? wings, Colour feathers, Colour beakColor) { }

    /// <summary>Raised by the idle motion's tweet events.</summary>
    public void birdTweet() => chirp(Audio.lib?.doveTweet, Audio.lib?.birdTweetChance ?? 0);

    protected override void paint() { }
}
