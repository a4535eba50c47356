namespace Orvane.Engine;

/// <summary>Beside a camera: while it is enabled, the running <see cref="PostProcessVolume"/> is applied to the picture.</summary>
public sealed class PostProcessLayer : Component;

/// <summary>The finishing touches of one quality level.</summary>
public sealed class PostProcessVolume : Listed<PostProcessVolume>
{
    /// <summary>0 for none, 1 for the usual strength.</summary>
    public float Bloom { get; init; } = 1;

    /// <inheritdoc cref="Bloom"/>
    public float Vignette { get; init; } = 1;
}
