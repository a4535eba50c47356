namespace Orvane.Core;

/// <summary>The small bird of the tutorial and levels 1 to 15, in three colours by level.</summary>
public sealed class Bird : BirdBase
{
    public override int getBirdIndex() => colourVariantOf(Game.currentSelectedLevel);

    /// <summary>0 for the first five levels and the tutorial, 1 for the next five, 2 for the ten after; 0 from then on.</summary>
    public static int colourVariantOf(int level) => level switch
    {
        < 5 or Game.TutorialLevelIndex => 0,
        < 10 => 1,
        < 20 => 2,
        _ => 0,
    };

    /// <summary>The body's materials are, in order: body, ?, ?, beak, feathers, wings.</summary>
    public void setBirdColor(Texture? body, Texture? wings, Colour feathers, Colour beakColor)
    {
        if (Owner.Find("BirdBody")?.Get<MeshRenderer>() is { } bodyRenderer && bodyRenderer.Materials.Count > 5)
        {
            bodyRenderer.OwnMaterial(0).Texture = body;
            bodyRenderer.OwnMaterial(5).Texture = wings;
            bodyRenderer.OwnMaterial(4).Colour = feathers;
            bodyRenderer.OwnMaterial(3).Colour = beakColor;
        }
        foreach (string name in (ReadOnlySpan<string>)["WingClosed", "WingOpened"])
        {
            if (Owner.Find(name)?.Get<MeshRenderer>() is { Materials.Count: > 0 } wing)
                wing.OwnMaterial(0).Texture = wings;
        }
    }

    /// <summary>Raised by the idle motion's tweet events.</summary>
    public void birdTweet() => chirp(Audio.lib?.birdTweet, Audio.lib?.birdTweetChance ?? 0);

    protected override void paint()
    {
        int i = birdIndex;
        if (i < bodyTextures.Length && i < wingTextures.Length && i < featherColors.Length && i < beakColors.Length)
            setBirdColor(bodyTextures[i], wingTextures[i], featherColors[i], beakColors[i]);
    }

    protected override void tookOff() => Log.Info($"{birdIndex} {Game.currentSelectedLevel}");
}
