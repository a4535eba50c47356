namespace Orvane.Core;

/// <summary>Arms that turn about a centre over part of a circle only, kept in line with the finger.</summary>
public partial class LevelBase
{
    /// <summary>Within this share of the stage's height from the centre the finger's direction means nothing, and the arm waits.</summary>
    const float TrackHub = 0.02f;

    /// <summary>The arm being turned, and where on screen its value 0 lies as the finger holds it, in degrees from the stage's right.</summary>
    static Element? trackHeld;

    static float trackZero;

    /// <summary>
    /// Turns a clamped dial as <see cref="dragRotate"/> does, <paramref name="dragSpeed"/> of its whole travel for each turn that
    /// the finger circles its on-screen centre, but keeps it in line with the finger instead of adding up each frame's angle: a
    /// finger that runs on past an end and comes back, or cuts straight across the middle, finds the arm still under it, and the
    /// arm is left where the finger lets go. The part of a turn that the travel leaves over is the gap between the ends, split
    /// between them: a finger in it holds the arm at the nearer end.
    /// </summary>
    public static void dragRotateAlongTrack(Element element, float dragSpeed, InteractionEvent type)
    {
        var offset = pointerOffsetFrom(element);
        float travel = 360 / dragSpeed, gap = MathF.Max(0, 360 - travel);
        if (trackHeld != element)
        {
            // Taken where the finger was before this frame's move, so that the first move turns the arm as much as the finger.
            trackZero = degreesOf(offset - changeInPixels) - element.current * travel;
            trackHeld = element;
        }

        float previous = element.current;
        if (offset.Length() > TrackHub * Stage.Height)
        {
            float along = Maths.Repeat(degreesOf(offset) - trackZero + gap / 2, 360) - gap / 2;
            element.current = clampTo(along / travel, 0, 1);
        }
        if (type == InteractionEvent.DragEnd)
        {
            element.commited = element.current;
            trackHeld = null;
            return;
        }
        Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
        checkElementVibration(element, previous);
    }

    static float degreesOf(Vector2 offset) => MathF.Atan2(offset.Y, offset.X) * Maths.RadiansToDegrees;
}
