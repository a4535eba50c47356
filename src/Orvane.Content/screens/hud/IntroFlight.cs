using Orvane.Core;
namespace Orvane.Content;

/// <summary>
/// The flight at a level's start: from high over the cage and far off, a sweep a third of the way round it, easing down to the
/// orbit's resting place in front of the door.
/// </summary>
public static class IntroFlight
{
    /// <summary>Radians round the cage, from behind its left shoulder to the door.</summary>
    public static Curve Angle() => new((0, -2.1f), (0.5f, -0.75f), (1, 0));

    /// <summary>Above 1.4 the camera is on the sphere over the cage, looking down.</summary>
    public static Curve Height() => new((0, 2.05f), (0.4f, 1.75f), (0.8f, 1.12f), (1, 1));

    public static Curve Distance() => new((0, 3.1f), (0.55f, 2.2f), (1, 1.75f));

    /// <summary>Gives the controller the three curves, and stands its camera where the flight begins, for the still moment before it.</summary>
    public static void Apply(Game game)
    {
        (game.introCameraAngleAnimation, game.introCameraHeightAnimation, game.introCameraDistanceAnimation) = (Angle(), Height(), Distance());
        if (game.sceneCamera?.Owner is { } camera)
            (camera.Position, camera.Rotation) = Pose(0);
    }

    /// <summary>Where the flight has the camera at a point of its progress, as the controller places it.</summary>
    public static (Vector3 Position, Quaternion Rotation) Pose(float progress)
    {
        float a = Angle().At(progress), h = Height().At(progress), d = Distance().At(progress);
        float limit = Game.cameraHeightTopCageLimit;
        bool over = h > limit;
        var position = over ? Game.polarToTopCage(a, h, d) : Game.polarToCartesian(a, h, d);
        float steep = over ? MathF.Pow((h - limit) / (Game.cameraMaxHeight - limit), 1.5f) : 0;
        float pitch = Game.cameraLookDownAngle + steep * (Game.cameraTopMaxLookDownAngle - Game.cameraLookDownAngle);
        return (position, Rotations.Euler(pitch, a * Maths.RadiansToDegrees + 180, 0));
    }
}
