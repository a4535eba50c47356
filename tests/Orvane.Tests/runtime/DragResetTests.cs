/*
 * Checks that LevelBase.resetDragState clears what an abandoned drag leaves behind, for five kinds
 * of drag. Drags holds a pair of actions for each kind: one begins a drag on part A, the other
 * drags part B once with the finger still. The test drops A's focus, resets, and expects B to stay
 * where it is. The offset between finger and part lives in static state shared by the parts, which
 * is why A can disturb B.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

/// <summary>
/// A drag can end without its DragEnd: the touch is cancelled, or the script drops the focus mid-drag. The next touch must start
/// clean, or the next part jumps under the finger.
/// </summary>
public class DragResetTests
{
    /// <summary>
    /// Grab and Nudge differ on purpose. If A's offset were kept, B would be shifted by the
    /// difference, 0.08 along x, and the test would see it.
    /// </summary>
    static readonly Vector3 Grab = new(0.1f, 0.05f, 0);
    static readonly Vector3 Nudge = new(0.02f, 0.01f, 0);

    /// <summary>Starts a drag on part A and abandons it; then drags part B once with the finger resting where it went down.</summary>
    record Abandoned(Action<DragCage, Element> Begin, Action<DragCage, Element> DragOnce);

    /// <summary>
    /// The actions set the pointer with PressAt, which reports no movement, so any shift of part B
    /// can only come from leftover state.
    /// </summary>
    static readonly Dictionary<string, Abandoned> Drags = new()
    {
        ["line"] = new(
            (cage, a) => { cage.PressAt(a.gameObject.Position + Grab); LevelBase.dragFromTo(a, Line(a).Start, Line(a).End, Drag); },
            (cage, b) => { cage.PressAt(b.gameObject.Position + Nudge); LevelBase.dragFromTo(b, Line(b).Start, Line(b).End, Drag); }),
        ["newer line"] = new(
            (cage, a) => { cage.PressAt(a.gameObject.Position + Grab); LevelBase.dragFromTo(a, Drag, -1, Line(a).Start, Line(a).End); },
            (cage, b) => { cage.PressAt(b.gameObject.Position + Nudge); LevelBase.dragFromTo(b, Drag, -1, Line(b).Start, Line(b).End); }),
        ["point path"] = new(
            (cage, a) => PathDrag(cage, a, Grab),
            (cage, b) => PathDrag(cage, b, Nudge)),
        ["rim"] = new(
            (cage, a) => { cage.PressAt(a.gameObject.Position + Grab); LevelBase.rotateFacing(a, Vector3.UnitY); },
            (cage, b) => { cage.PressAt(b.gameObject.Position + Nudge); LevelBase.rotateFacing(b, Vector3.UnitY); }),
        ["branch"] = new(
            (cage, a) => BranchDrag(cage, a, Grab),
            (cage, b) => BranchDrag(cage, b, Nudge)),
    };

    /// <summary>
    /// Only the names go to the theory, and the test looks the actions up, so a new entry in Drags
    /// is tested without further changes.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Drags.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheNextPartDoesNotJumpAfterADragThatNeverEnded(string kind)
    {
        var cage = new DragCage();
        var (a, b) = (cage.Add("a", new(-0.2f, -0.3f, 0)), cage.Add("b", new(0.2f, 0.3f, 0)));
        (a.current, b.current) = (0.5f, 0.5f);
        LevelBase.currentEventType = Drag;
        Drags[kind].Begin(cage, a);
        // The focus goes without a DragEnd being sent, so the drag code gets no chance to tidy up
        // after itself.
        a.focused = false;

        LevelBase.resetDragState();
        var before = b.gameObject.Position;
        Drags[kind].DragOnce(cage, b);
        // B started at 0.5 and sits at the middle of its path, so both its progress and its
        // position must be unchanged.
        Assert.Equal(0.5f, b.current, 4);
        Assert.True(b.gameObject.Position.IsNear(before), b.gameObject.Position.ToString());
    }

    [Fact]
    public void TheResetFreesTheCameraAndTheRotationModeButLeavesTheFingersLastMovement()
    {
        var cage = new DragCage();
        var gear = cage.Add("gear", Vector3.Zero);
        gear.dragRotateMode = DragRotateMode.Facing;
        Game.preventNonArCamMovement = true;
        LevelBase.changeRelative = new(0.01f, -0.02f);

        LevelBase.resetDragState();
        Assert.False(Game.preventNonArCamMovement);
        Assert.Equal(DragRotateMode.None, gear.dragRotateMode);
        // The last movement must survive the reset, unlike the camera lock and the rotation mode.
        Assert.Equal(new(0.01f, -0.02f), LevelBase.changeRelative);
    }

    /// <summary>
    /// The line reaches one unit to either side of the part, which puts the part at 0.5. For B at
    /// (0.2, 0.3) it runs from x -0.8 to 1.2.
    /// </summary>
    static (Vector3 Start, Vector3 End) Line(Element part) => (part.gameObject.Position - Vector3.UnitX, part.gameObject.Position + Vector3.UnitX);

    /// <summary>
    /// Lays a path of one segment with the bead at its middle. The press position and the pointer
    /// are the same point, so the finger has not travelled. The point names include the bead's own,
    /// which keeps those of A and B apart in the one cage.
    /// </summary>
    static void PathDrag(DragCage cage, Element bead, Vector3 grab)
    {
        var at = bead.gameObject.Position;
        Element[] points = [cage.Add("from" + bead.localName, at - Vector3.UnitX), cage.Add("to" + bead.localName, at + Vector3.UnitX)];
        LevelBase.pointerDownPositionWorldSpace = at + grab;
        cage.PressAt(at + grab);
        int segment = 0;
        LevelBase.dragAlongPoints(bead, points, ref segment, Drag);
    }

    /// <summary>
    /// Builds a single branch with the mover halfway along it. As in PathDrag, the finger rests
    /// where it went down, so a clean start leaves the mover in place.
    /// </summary>
    static void BranchDrag(DragCage cage, Element mover, Vector3 grab)
    {
        var at = mover.gameObject.Position;
        var root = cage.Add("root" + mover.localName, at - Vector3.UnitX);
        var end = cage.Add("end" + mover.localName, at + Vector3.UnitX);
        LevelBase.pointerDownPositionWorldSpace = at + grab;
        cage.PressAt(at + grab);
        LevelBase.dragAlongBranch(mover, root, [end], Vector3.UnitZ, null, float.PositiveInfinity, 0, -1, false);
    }
}
