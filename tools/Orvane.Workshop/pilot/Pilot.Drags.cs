using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>
/// Sliders, drums and dials. A hand does not know which way a part goes: it tries a little, watches the value, then moves the
/// rest of the way, stroke after stroke if the stage is too small for one.
/// </summary>
public partial class Pilot
{
    /// <summary>A first try: a short drag, or a short circle.</summary>
    const float ProbeShare = 0.035f, ProbeDegrees = 25;

    /// <summary>The most of a drum's round that one stroke rolls: about a face of six.</summary>
    const float DrumStroke = 1 / 6f;

    /// <summary>A dial is held at least this far from its pivot, as a share of the stage's height, so that circling it is plain.</summary>
    const float DialReach = 0.05f;

    /// <summary>Drags a part along its line to a value; by its handle, where the part is moved through another that the finger holds.</summary>
    public void Slide(Element part, float to, Element? by = null, float within = 0.02f) =>
        Gesture(FormattableString.Invariant($"Slide({part.localName}, to: {to})"), part.localName,
            () => Drive(part, to, within, circular: false, [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY], by));

    /// <summary>Drags a part along its line to a value and holds it there for a while before letting go, as a lever that charges.</summary>
    public void Hold(Element part, float to, float seconds, float within = 0.02f) =>
        Gesture(FormattableString.Invariant($"Hold({part.localName}, to: {to}, seconds: {seconds})"), part.localName,
            () => Drive(part, to, within, circular: false, [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY], hold: seconds));

    /// <summary>Rolls a drum to a value by dragging across it.</summary>
    public void Spin(Element drum, float to, float within = 0.02f) =>
        Gesture(FormattableString.Invariant($"Spin({drum.localName}, to: {to})"), drum.localName,
            () => Drive(drum, to, within, circular: false, [-Vector2.UnitY, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX], wheel: true));

    /// <summary>Turns a dial to a value by circling round its pivot on screen; by its handle, where a key set in it or a crank's
    /// area is what the finger holds.</summary>
    public void Turn(Element dial, float to, Element? by = null, float within = 0.02f) =>
        Gesture(FormattableString.Invariant($"Turn({dial.localName}, to: {to})"), dial.localName,
            () => Drive(dial, to, within, circular: true, [Vector2.UnitX, -Vector2.UnitX], by, wheel: true));

    /// <param name="probes">For a line, directions on screen; for a circle, the sign of the first turn in x.</param>
    /// <param name="wheel">Whether the part goes round, a drum or a dial, rather than along a line.</param>
    /// <param name="hold">How long the hand keeps the part where it brought it before it lets go.</param>
    void Drive(Element part, float to, float within, bool circular, Vector2[] probes, Element? handle = null, bool wheel = false,
        float hold = 0)
    {
        // Repeating stops make a wheel of a part that turns; a lever with repeating stops still ends where its travel does.
        bool wraps = part.circular || (part.hotspotType == HotspotType.RepeatUniform && wheel);
        float Gap() => wraps ? Maths.Repeat(to - part.current + 0.5f, 1) - 0.5f : to - part.current;
        // A wheel that passes 0 has moved the short way round, not nearly a whole turn.
        float Since(float before) => wraps ? Maths.Repeat(part.current - before + 0.5f, 1) - 0.5f : part.current - before;
        if (MathF.Abs(Gap()) <= within)
            return;

        // A part that the level takes out of the hand on its way, as a key that turns home by itself or a ball that springs back
        // once it has opened its drawer, has done what the hand wanted of it, at whatever step of a drawn frame that happened.
        bool usable = part.usable, takenOn = false;
        bool Held() => !(takenOn |= usable && !part.usable);
        var follow = Grip(part, circular, !wheel, handle, Held);
        float rate = 0;
        Vector2 way = default;
        foreach (var probe in probes)
        {
            float before = part.current, amount = circular ? ProbeDegrees * probe.X : ProbeShare * Stage.Height;
            var tally = follow.Tally;
            Move(part, circular, probe, amount);
            float change = Since(before);
            if (MathF.Abs(change) > 1e-4f)
            {
                (rate, way) = (change / amount, probe);
                break;
            }
            Move(part, circular, probe, -amount);
            follow.Forget(tally);
        }
        if (rate == 0)
            throw Failure(part.localName, circular ? "does not turn when circled" : "does not move under the hand in any direction");

        for (int round = 0; round < 12 && !takenOn && MathF.Abs(Gap()) > within; round++)
        {
            float amount = Gap() / rate, before = part.current;
            float room = Room(part, circular, way, amount);
            if (MathF.Abs(room) < (circular ? 10 : 0.02f * Stage.Height))
            {
                follow = Regrip(part, circular, !wheel, follow, handle, Held);
                continue;
            }
            amount = Math.Clamp(amount, -MathF.Abs(room), MathF.Abs(room));
            // A drum's face runs with the finger only while it faces the player: a hand rolls it a face at a time.
            bool rolls = wraps && !circular;
            if (rolls && MathF.Abs(amount * rate) > DrumStroke + 1e-4f)
            {
                Move(part, circular, way, MathF.Sign(amount) * DrumStroke / MathF.Abs(rate));
                follow = Regrip(part, circular, !wheel, follow, handle, Held);
                continue;
            }
            Move(part, circular, way, amount);
            float change = Since(before);
            if (MathF.Abs(change) < 1e-4f)
                break;
            if (change * amount * rate > 0)
                rate = change / amount;
        }
        // A part may also be taken on once the hand lets go, as a crank that runs on to its end: reaching the value first is what counts.
        bool reached = takenOn || MathF.Abs(Gap()) <= within;
        // A part held at the end of its travel is pressed a little past it, against its stop.
        if (hold > 0 && !takenOn && rate != 0)
            Move(part, circular, way, MathF.Sign(Gap() == 0 ? to - 0.5f : Gap()) * 0.05f / rate);
        Hand.Hold(0.1f + hold);
        Hand.Release();
        Hand.Watch = null;
        Stroked?.Invoke(part, follow);
        if (follow.Fault is { } against)
            throw Failure(part.localName, against);
        Settle();
        if (!reached && MathF.Abs(Gap()) > within)
            throw Failure(part.localName, FormattableString.Invariant($"stops at {part.current:0.###}, short of {to}"));
    }

    /// <summary>Presses the part where it is seen, and watches it follow, told at each step whether the hand still <paramref name="holds"/> it;
    /// a <paramref name="slid"/> part must keep pace with the hand.</summary>
    Follow Grip(Element part, bool circular, bool slid, Element? handle, Func<bool> holds)
    {
        var pivot = Camera.Main!.Project(part.gameObject.Position).XY() / GameRay.RenderScale;
        var point = AimAt(Target.Part(handle ?? part.area ?? part), circular ? p => Vector2.Distance(p, pivot) > DialReach * Stage.Height : null);
        Hand.Reach(point);
        Hand.Press();
        Hand.Hold(0.08f);
        var seen = Sight.Nearest(GameRay.Through(point));
        var grabbed = seen is { } s && s.Renderer.Owner.IsWithin(part.gameObject) ? s.Point : GameRay.At(point).Point;
        var follow = new Follow(Hand, part.gameObject, grabbed, circular, slid);
        // A slid part pressed against an end of its travel cannot go with the hand, and lags none for that.
        Hand.Watch = frame => follow.Step(frame, holds() && !(slid && part.current is <= 0 or >= 1));
        return follow;
    }

    /// <summary>Lets go, brings the hand back and takes hold again, when the stage has no room left for the next move.</summary>
    Follow Regrip(Element part, bool circular, bool slid, Follow follow, Element? handle, Func<bool> holds)
    {
        Hand.Release();
        Hand.Watch = null;
        Stroked?.Invoke(part, follow);
        if (follow.Fault is { } against)
            throw Failure(part.localName, against);
        Hand.Hold(Pace.PauseSeconds);
        return Grip(part, circular, slid, handle, holds);
    }

    void Move(Element part, bool circular, Vector2 way, float amount)
    {
        if (circular)
            Hand.Circle(PivotOnStage(part), amount);
        else
            Hand.Drag(Hand.Position + way * amount);
    }

    /// <summary>How far the hand may go in the wanted sense before it leaves the stage: pixels for a line, degrees for a circle.</summary>
    float Room(Element part, bool circular, Vector2 way, float amount)
    {
        const float LongestCircle = 400;
        if (circular)
            return MathF.Sign(amount) * LongestCircle;
        var margin = 0.03f * Stage.Size;
        var step = way * MathF.Sign(amount);
        float room = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (step[axis] > 0)
                room = MathF.Min(room, (Stage.Size[axis] - margin[axis] - Hand.Position[axis]) / step[axis]);
            else if (step[axis] < 0)
                room = MathF.Min(room, (Hand.Position[axis] - margin[axis]) / -step[axis]);
        }
        return MathF.Sign(amount) * MathF.Max(room, 0);
    }

    static Vector2 PivotOnStage(Element part) => Camera.Main!.Project(part.gameObject.Position).XY() / GameRay.RenderScale;
}
