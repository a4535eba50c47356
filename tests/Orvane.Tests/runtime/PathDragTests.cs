/*
 * Checks parts that slide along a path under the finger: a straight line between two points, the
 * part's own clip, and a chain of points with corners. dragFromTo and dragAlongPoints return true
 * while they hold the part and false once it is let go. Grab offsets live in static LevelBase
 * fields between calls, so a call at the press comes before the moves, and the release has to
 * clear them. For a chain the caller keeps the segment index and passes it by ref.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

public class PathDragTests
{
    /// <summary>
    /// The line is one unit long and starts at x = -0.5, so current equals x + 0.5.
    /// </summary>
    static readonly Vector3 Start = new(-0.5f, 0, 0), End = new(0.5f, 0, 0);

    [Fact]
    public void ALinePartKeepsItsGrabOffsetAndCommitsOnRelease()
    {
        var cage = new DragCage();
        var bolt = cage.Add("bolt", Start);

        // Grabbed a little to the right of its centre: the part must not jump under the finger.
        cage.PressAt(new(-0.4f, 0.05f, 0));
        Assert.True(LevelBase.dragFromTo(bolt, Start, End, Drag));
        Assert.Equal(0, bolt.current, 4);

        cage.MoveTo(new Vector3(0.1f, 0.05f, 0));
        Assert.True(LevelBase.dragFromTo(bolt, Start, End, Drag));
        // The finger at 0.1 less the grab offset of 0.1 puts the centre at x = 0, half-way along.
        Assert.Equal(0.5f, bolt.current, 4);
        Assert.True(bolt.gameObject.Position.IsNear(Vector3.Zero));

        cage.MoveTo(new Vector3(2, 0.05f, 0));
        LevelBase.dragFromTo(bolt, Start, End, Drag);
        Assert.Equal(1, bolt.current);

        Assert.False(LevelBase.dragFromTo(bolt, Start, End, DragEnd));
        Assert.Equal((1f, false), (bolt.commited, bolt.focused));
        Assert.Equal(Vector3.Zero, LevelBase.pointerDragStartOffsetFromMover);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void AFingerThatStraysFromTheLineLetsGo(float offLine, bool holds)
    {
        var cage = new DragCage();
        var bolt = cage.Add("bolt", Start);
        cage.PressAt(new(-0.45f, 0, 0));
        LevelBase.dragFromTo(bolt, Start, End, Drag, 0.1f);
        cage.MoveTo(new Vector3(-0.15f, 0, 0));
        LevelBase.dragFromTo(bolt, Start, End, Drag, 0.1f);

        cage.MoveTo(new Vector3(0.05f, offLine, 0));
        Assert.Equal(holds, LevelBase.dragFromTo(bolt, Start, End, Drag, 0.1f));
        Assert.Equal(holds, bolt.focused);
        // With a tolerance of 0.1, a finger 0.05 off the line is still followed to 0.5. At 0.2 off
        // the part is dropped and commits 0.3, the value of the last move that held, without
        // taking over the new x.
        Assert.Equal(holds ? 0.5f : 0.3f, bolt.current, 4);
        Assert.Equal(holds ? 0 : 0.3f, bolt.commited, 4);
    }

    [Fact]
    public void APartSlidesAlongItsOwnClipUnderAScaledParent()
    {
        var cage = new DragCage();
        var holder = cage.Add("holder", new(0, 0.1f, 0));
        holder.gameObject.LocalScale = new(2, 2, 2);
        var slider = cage.Add("slider", new(-0.4f, 0.1f, 0), holder.gameObject);
        slider.timelineIndex = 0;
        slider.animationClip = 1;
        Frame At(float x, float time) => new(new(x, 0, 0), Quaternion.Identity, Vector3.One, time);
        // Frames are in the parent's space, and clip 1 runs from the second to the third: local
        // -0.2 to 0.2, which the holder's scale of 2 makes -0.4 to 0.4 in the world.
        Game.levelAnimationShared = new(["slider"], [new([1, 2], [At(0, 0), At(-0.2f, 1), At(0.2f, 2)], 2)]);

        cage.PressAt(new(-0.4f, 0.12f, 0));
        LevelBase.dragElement(slider, Drag);
        cage.MoveTo(new Vector3(0.2f, 0.12f, 0));
        LevelBase.dragElement(slider, Drag);
        // The finger moves 0.6 along a world length of 0.8, hence 0.75; ignoring the scale would
        // give 0.6 / 0.4 and run past the end.
        Assert.Equal(0.75f, slider.current, 4);
        Assert.True(slider.gameObject.Position.IsNear(new(0.2f, 0.1f, 0)));
    }

    /// <summary>
    /// Each row holds the finger, the place the bead must reach and its segment. The first two both
    /// end at the corner (1, 0, 0), but only a finger on the side of the next point moves the index
    /// on to 1. The third finger is dropped straight onto the line.
    /// </summary>
    public static TheoryData<Vector3, Vector3, int> Corners => new()
    {
        { new(1.2f, 0.5f, 0), new(1, 0, 0), 1 },
        { new(1.2f, -0.5f, 0), new(1, 0, 0), 0 },
        { new(0.5f, 0.1f, 0), new(0.5f, 0, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void APointPathTurnsTheCornerTheFingerLeadsTo(Vector3 finger, Vector3 expectedAt, int expectedSegment)
    {
        var cage = new DragCage(cameraAt: new(0.5f, 0.5f, -3));
        Element[] points = [cage.Add("p0", new(0, 0, 0)), cage.Add("p1", new(1, 0, 0)), cage.Add("p2", new(1, 1, 0))];
        var bead = cage.Add("bead", Vector3.Zero);
        int segment = 0;

        cage.PressAt(finger);
        // One call takes the bead no further than the corner: with the finger at y = 0.5 it still
        // stands at y = 0, though already counted on segment 1.
        Assert.True(LevelBase.dragAlongPoints(bead, points, ref segment, Drag));
        Assert.True(bead.gameObject.Position.IsNear(expectedAt), bead.gameObject.Position.ToString());
        Assert.Equal(expectedSegment, segment);
    }

    [Theory]
    [InlineData(0.4f, true, 0)]
    [InlineData(0.6f, true, 1)]
    [InlineData(0.6f, false, 0)]
    public void AReleasedBeadCountsOnTheSegmentWhoseEndItIsNearer(float along, bool snapping, int expectedSegment)
    {
        var cage = new DragCage(cameraAt: new(0.5f, 0.5f, -3));
        Element[] points = [cage.Add("p0", new(0, 0, 0)), cage.Add("p1", new(1, 0, 0)), cage.Add("p2", new(1, 1, 0))];
        var bead = cage.Add("bead", Vector3.Zero);
        int segment = 0;

        cage.PressAt(new(along, 0, 0));
        LevelBase.dragAlongPoints(bead, points, ref segment, Drag);
        // With snapping, a bead 0.6 along is nearer to p1, so its index moves on to the segment
        // that starts there. Without snapping the index stays as the drag left it.
        Assert.False(LevelBase.dragAlongPoints(bead, points, ref segment, DragEnd, snapping));
        Assert.Equal(expectedSegment, segment);
        Assert.False(bead.focused);
        Assert.Equal(Vector3.Zero, LevelBase.pointerInitialOffset);
    }

    // Ten hotspots tick every ninth of a world unit of path: 0.9 along the first segment passes eight of them.
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 0)]
    public void APointPathTicksByTheDistanceTravelled(bool vibrate, int ticks)
    {
        var cage = new DragCage(cameraAt: new(0.5f, 0.5f, -3));
        Element[] points = [cage.Add("p0", new(0, 0, 0)), cage.Add("p1", new(1, 0, 0)), cage.Add("p2", new(1, 1, 0))];
        var bead = cage.Add("bead", Vector3.Zero);
        bead.vibrate = vibrate;
        int segment = 0;
        LevelBase.pointerDownPositionWorldSpace = new(0, 0.01f, 0);

        // Steps of 0.05 are shorter than the tick spacing of about 0.111, so no step can pass two
        // ticks at once.
        for (int step = 0; step <= 18; step++)
        {
            cage.PressAt(new(step * 0.05f, 0.01f, 0));
            LevelBase.dragAlongPoints(bead, points, ref segment, Drag);
        }
        // The bead travels just as far with vibrate off; only the ticks stop.
        Assert.Equal(0.9f, bead.gameObject.Position.X, 4);
        Assert.Equal(ticks, cage.Haptics.Ticks);
    }
}
