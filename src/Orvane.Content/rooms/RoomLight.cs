namespace Orvane.Content;

/// <summary>Soft boxes placed where the painting has its lamps and windows, so that the metal reflects what the room shows.</summary>
static class RoomLight
{
    /// <summary>A patch of light on the wall, seen from the middle of the cage.</summary>
    /// <param name="orbitDegrees">The orbit angle from which the patch is straight behind the cage.</param>
    /// <param name="height">Its middle's height on the wall.</param>
    /// <param name="width">Its size on the wall, in units.</param>
    public static SoftBox OnWall(float orbitDegrees, float height, float width, float tall, Colour colour)
    {
        const float Eye = 0.5f;
        float Degrees(float length) => 2 * MathF.Atan(length / 2 / WallPainting.Radius) * Maths.RadiansToDegrees;
        float elevation = MathF.Atan2(height - Eye, WallPainting.Radius) * Maths.RadiansToDegrees;
        return new(180 - orbitDegrees, elevation, Degrees(width), Degrees(tall), colour);
    }
}
