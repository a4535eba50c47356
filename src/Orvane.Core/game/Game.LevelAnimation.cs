namespace Orvane.Core;

public sealed partial class Game
{
    /// <summary>The level's animation file, read at the level's start, for the framework; none before the first level.</summary>
    public static AnimationFile? levelAnimationShared;
}
