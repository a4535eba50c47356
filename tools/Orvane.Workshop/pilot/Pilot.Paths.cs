using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>Parts led along a groove: the hand follows the path corner after corner, as a finger traces a maze.</summary>
public partial class Pilot
{
    /// <summary>Holds the part by its handle and leads it through the points in order, to the last.</summary>
    public void Trace(Element mover, Element[] points, Element by) =>
        Gesture($"Trace({mover.localName}, by: {by.localName})", by.localName, () =>
        {
            var point = AimAt(Target.Part(by.area ?? by));
            Hand.Reach(point);
            Hand.Press();
            Hand.Hold(0.08f);
            // The finger keeps its offset from the part on the path's plane, so each corner is reached at that offset.
            var held = GameRay.At(point).Point;
            var offset = held - mover.gameObject.Position;
            var follow = new Follow(Hand, mover.gameObject, held, circular: false);
            Hand.Watch = frame => follow.Step(frame);
            for (int k = 1; k < points.Length; k++)
                Hand.Drag(Camera.Main!.Project(points[k].gameObject.Position + offset).XY() / GameRay.RenderScale);
            Hand.Hold(0.1f);
            Hand.Release();
            Hand.Watch = null;
            Stroked?.Invoke(mover, follow);
            if (follow.Fault is { } against)
                throw Failure(by.localName, against);
            // Near its end a path may take the part over and bring it home by itself.
            Hand.Hold(0.8f);
            Settle();
            float remaining = Vector3.Distance(mover.gameObject.Position, points[^1].gameObject.Position);
            if (remaining > 0.001f)
                throw Failure(mover.localName, FormattableString.Invariant($"stops {remaining * 1000:0} mm short of the path's end"));
        });
}
