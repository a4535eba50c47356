namespace Orvane.Core;

public sealed partial class Game
{
    /// <summary>The running level's animation file, where the framework reads the elements' clips.</summary>
    public static AnimationFile levelAnimationShared;
}
