using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>Walking round the cage: a sideways drag on empty ground, stroke after stroke, until the camera stands at the angle.</summary>
public partial class Pilot
{
    const float OrbitWithinDegrees = 4;

    /// <summary>Orbits the camera to an angle round the cage, in degrees from the door: negative is round to the viewer's right.</summary>
    public void Orbit(float degrees) => Gesture(FormattableString.Invariant($"Orbit({degrees:0.#})"), "", () => OrbitTo(degrees));

    /// <summary>The angle round the cage at which a point of the world stands, measured like the camera's.</summary>
    static float Azimuth(Vector3 world) => MathF.Atan2(world.X, world.Z) * Maths.RadiansToDegrees;

    static float CameraAzimuth => Azimuth(Camera.Main!.Owner.Position);

    static float Shortest(float degrees) => Maths.Repeat(degrees + 180, 360) - 180;

    void OrbitTo(float degrees)
    {
        LeaveZoom();
        float? rate = null;
        float firstWay = 1;
        for (int stroke = 0; stroke < 12 && MathF.Abs(Shortest(degrees - CameraAzimuth)) > OrbitWithinDegrees; stroke++)
        {
            float before = CameraAzimuth;
            float pixels = rate is { } r ? Shortest(degrees - before) / r : firstWay * 0.1f * Stage.Width;
            var ground = EmptyGround(pixels) ?? throw Failure("", "finds no empty ground to drag the view round by: " + WhatCovers(Stage.Size * new Vector2(0.5f, 0.12f)));
            float room = pixels > 0 ? Stage.Width * 0.95f - ground.X : ground.X - Stage.Width * 0.05f;
            pixels = Math.Clamp(pixels, -MathF.Abs(room), MathF.Abs(room));
            Hand.Reach(ground);
            Hand.Press();
            Hand.Drag(ground + new Vector2(pixels, 0));
            Hand.Release();
            Settle();
            float turned = Shortest(CameraAzimuth - before);
            // A view that a guide holds to one way round stays put the other way: a hand tries the other way once.
            if (MathF.Abs(turned) < 0.1f && rate is null && firstWay > 0)
            {
                firstWay = -1;
                continue;
            }
            if (MathF.Abs(turned) < 0.1f)
                throw Failure("", "drags the view sideways, but the camera does not go round");
            rate = turned / pixels;
        }
        if (MathF.Abs(Shortest(degrees - CameraAzimuth)) > OrbitWithinDegrees)
            throw Failure("", FormattableString.Invariant($"cannot bring the camera round to {degrees:0.#} degrees; it stays at {CameraAzimuth:0.#}"));
    }

    static string WhatCovers(Vector2 point) => Canvas.GraphicAt(point) is { } control ? $"the control {control.Owner.Name} covers the stage"
        : GameRay.At(point) is { Element: { } element } ? $"{element.localName} lies under the stage's foot" : "nothing is under the stage's foot";

    /// <summary>
    /// A point low on the stage, or at its sides, where a press reaches nothing. Given the way a drag will go, the point leaves it
    /// the most room that way: a stroke from the wrong side is a tenth of the stage long, and a turn takes many of them.
    /// </summary>
    internal static Vector2? EmptyGround(float way = 0)
    {
        float[] across = way > 0 ? [0.15f, 0.3f, 0.5f, 0.7f, 0.85f] : way < 0 ? [0.85f, 0.7f, 0.5f, 0.3f, 0.15f] : [0.5f, 0.3f, 0.7f, 0.15f, 0.85f];
        foreach (var y in new[] { 0.12f, 0.2f, 0.5f, 0.8f })
        {
            foreach (var x in across)
            {
                var point = Stage.Size * new Vector2(x, y);
                if (Canvas.GraphicAt(point) is null && Checks.Disc(point).All(near => GameRay.At(near) is { Element: null, Item: null }))
                    return point;
            }
        }
        return null;
    }
}
