namespace Orvane.Engine;

public static class Input
{
    /// <summary>What the player does during the current step.</summary>
    public static InputFrame Frame { get; internal set; }
}
