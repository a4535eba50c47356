namespace Orvane.Core;

/// <summary>The scale between stage pixels and the game camera's picture, which is rendered smaller on large screens.</summary>
public static class CustomSizeRenderTarget
{
    public static float screenPercentage = 1;
}
