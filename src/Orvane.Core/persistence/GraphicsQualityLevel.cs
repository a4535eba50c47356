namespace Orvane.Core;

/// <summary>The saved graphics quality. The save keeps whatever number it holds; the code that applies it clamps.</summary>
public enum GraphicsQualityLevel : short
{
    Low = 0,
    Medium = 1,
    High = 2,
}
