namespace Orvane.Engine;

/// <summary>A patch of light for metal to reflect. Its direction and size are in degrees, as seen from the middle of the room.</summary>
public readonly record struct SoftBox(float Azimuth, float Elevation, float Width, float Height, Colour Colour);

/// <summary>A room's light: one shadowed key, a rim, and surroundings for reflections.</summary>
public sealed class Lighting : Listed<Lighting>
{
    public Vector3 KeyPosition { get; init; } = new(1.8f, 2.05f, 2.15f);
    public Colour KeyColour { get; init; } = new(1.9f, 1.63f, 1.29f);

    /// <summary>Towards the rim light.</summary>
    public Vector3 RimDirection { get; init; } = new(-0.75f, 0.4f, -0.6f);
    public Colour RimColour { get; init; } = new(0.18f, 0.3f, 0.45f);

    /// <summary>What is reflected between the soft boxes, above and below the horizon.</summary>
    public Colour Above { get; init; } = new(0.09f, 0.085f, 0.08f);
    public Colour Below { get; init; } = new(0.07f, 0.035f, 0.02f);
    public SoftBox[] SoftBoxes { get; init; } = [];

    /// <summary>Surfaces sink into this colour between the two distances from the room's axis.</summary>
    public Colour FogColour { get; init; } = new(0.002f, 0.004f, 0.006f);
    public float FogStart { get; init; } = 0.9f;
    public float FogEnd { get; init; } = 4.5f;
}
