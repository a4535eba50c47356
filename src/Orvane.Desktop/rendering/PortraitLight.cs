namespace Orvane.Desktop.Rendering;

/// <summary>
/// The light an item's portrait is drawn in, set round the portrait's camera rather than the room: a warm key raking in from the
/// upper left, a soft fill from the right, a cool rim from behind, and dark neutral surroundings. A room's soft boxes, seen
/// head-on in a flat face of metal, wash brass and steel alike out to cream; here what a face facing the eye reflects is dark, and
/// the bright boxes sit where the faces of a turned item reflect them at an angle, so that metal keeps its own colour.
/// </summary>
static class PortraitLight
{
    /// <summary>
    /// The key stands far off, so that it falls on every part of the item alike and the item lies well inside the light's cone,
    /// which is aimed at the cage.
    /// </summary>
    const float KeyDistance = 20;

    public static Lighting Round(Camera camera, Vector3 centre)
    {
        var turn = camera.Owner.Rotation;
        var (right, up, forward) = (turn.Turn(Vector3.UnitX), turn.Turn(Vector3.UnitY), turn.Turn(Vector3.UnitZ));
        // Along the view's right, up and away from the eye.
        Vector3 Way(float across, float upward, float away) => Vector3.Normalize(across * right + upward * up + away * forward);

        // The portrait turns an item's broadest face up and to the left, by some 28 degrees, so that face mirrors what lies about
        // 55 degrees up and to the left of the eye: there the key's box has its lower edge, for a gradient across a flat face,
        // and the key itself stands further round, so that its highlight falls on the item's curves rather than filling the face.
        return new()
        {
            KeyPosition = centre + Way(-0.85f, 0.5f, 0.15f) * KeyDistance,
            KeyColour = new(2f, 1.74f, 1.4f),
            RimDirection = Way(0.75f, 0.45f, 0.7f),
            RimColour = new(0.3f, 0.37f, 0.46f),
            Above = new(0.05f, 0.05f, 0.052f),
            Below = new(0.018f, 0.018f, 0.02f),
            SoftBoxes =
            [
                Box(Way(-0.62f, 0.72f, -0.3f), 56, 44, new(0.74f, 0.69f, 0.6f)),
                // The fill, dimmer and neutral, low on the right.
                Box(Way(0.85f, 0.05f, -0.45f), 60, 50, new(0.2f, 0.21f, 0.22f)),
                // A strip behind, for the rim of what is round.
                Box(Way(0.3f, 0.55f, 0.8f), 80, 24, new(0.3f, 0.36f, 0.45f)),
            ],
            // Nothing of the room's haze, which would sink an item standing far out.
            FogStart = 1000,
            FogEnd = 1001,
        };
    }

    /// <summary>A soft box seen along a direction, as the room's reflections name them: by azimuth and elevation in degrees.</summary>
    static SoftBox Box(Vector3 way, float width, float height, Colour colour) =>
        new(MathF.Atan2(-way.X, way.Z) * Maths.RadiansToDegrees, MathF.Asin(Math.Clamp(way.Y, -1, 1)) * Maths.RadiansToDegrees, width, height, colour);
}
