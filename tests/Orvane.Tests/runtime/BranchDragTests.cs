/*
 * Drives the LevelBase helpers that slide a part along connected points, either a network given as
 * neighbour lists or a plain list of points. DragCage supplies the camera, the elements and the
 * pointer, and Junction adds a small network on top of it. The helpers read the pointer and the
 * event type from static fields of LevelBase, so these must be written before each call. Expected
 * positions follow from the finger's travel since the grab, not from where the finger is.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

public class BranchDragTests
{
    /// <summary>A junction at the origin with branches to +x and +y, and a mover on it.</summary>
    sealed class Junction
    {
        public readonly DragCage Cage = new(cameraAt: new(0, 0, -3));
        public readonly Element Root, East, North, Mover;
        public readonly Dictionary<Element, List<Element>> Network;

        public Junction(Vector3 moverAt)
        {
            Root = Cage.Add("root", Vector3.Zero);
            East = Cage.Add("east", Vector3.UnitX);
            North = Cage.Add("north", Vector3.UnitY);
            Mover = Cage.Add("mover", moverAt);
            // Neighbours are listed in both directions. Without the entries for East and North, a
            // mover out on a branch would have no listed way back to the root.
            Network = new() { [Root] = [East, North], [East] = [Root], [North] = [Root] };

            // Grabbed a little off its centre.
            LevelBase.pointerDownPositionWorldSpace = moverAt + new Vector3(0.01f, 0.01f, 0);
        }

        /// <summary>One Drag with the finger at the grab point moved by <paramref name="by"/>.</summary>
        public void DragBy(Vector3 by, float maxSpeed = float.PositiveInfinity, ICollection<Element>? taken = null)
        {
            // The offset is counted from the grab point and not from the previous call, so
            // repeated calls do not add up.
            Cage.MoveTo(LevelBase.pointerDownPositionWorldSpace + by);
            LevelBase.currentEventType = Drag;
            LevelBase.dragAlongPointNetwork(Mover, Network, Vector3.UnitZ, taken, maxSpeed);
        }
    }

    [Fact]
    public void AMoverSlidesDownTheBranchTheFingerPointsTo()
    {
        var junction = new Junction(Vector3.Zero);
        junction.DragBy(new(0.5f, 0.05f, 0));
        // Of the travel (0.5, 0.05) only the part along the branch to the east counts, so y stays
        // 0.
        Assert.True(junction.Mover.gameObject.Position.IsNear(new(0.5f, 0, 0)));
    }

    [Fact]
    public void ATakenBranchIsClosed()
    {
        var junction = new Junction(Vector3.Zero);
        // With the east taken, only the branch to the north is left, and the same finger travel is
        // worth its y part, 0.05.
        junction.DragBy(new(0.5f, 0.05f, 0), taken: [junction.East]);
        Assert.True(junction.Mover.gameObject.Position.IsNear(new(0, 0.05f, 0)));
    }

    [Fact]
    public void AMoverOnAnotherBranchFirstGoesBackToTheJunctionAtItsTopSpeed()
    {
        var junction = new Junction(new(0.5f, 0, 0));
        // The finger ends near the branch to the north, but the mover must first return along x. A
        // speed of 6 units a second is 0.1 in a frame of 1/60 second, hence 0.5 to 0.4.
        junction.DragBy(new(-0.5f, 0.6f, 0), maxSpeed: 6);
        Assert.True(junction.Mover.gameObject.Position.IsNear(new(0.4f, 0, 0)));
    }

    [Fact]
    public void AMoverAtTheHeadOfAListHasOnlyTheNextPointToGoTo()
    {
        var cage = new DragCage(cameraAt: new(0, 0, -3));
        // The third point lies to the east of the first, but is not its neighbour in the list.
        List<Element> points = [cage.Add("p0", Vector3.Zero), cage.Add("p1", Vector3.UnitY), cage.Add("p2", Vector3.UnitX)];
        var mover = cage.Add("mover", Vector3.Zero);
        LevelBase.pointerDownPositionWorldSpace = new(0.01f, 0.01f, 0);
        LevelBase.currentEventType = Drag;

        // The finger goes 0.5 to the east of the grab point, straight towards p2. The only way on
        // from p0 is up to p1, so none of that travel counts.
        cage.MoveTo(new Vector3(0.51f, 0.01f, 0));
        LevelBase.dragAlongPointList(mover, points, Vector3.UnitZ);
        Assert.True(mover.gameObject.Position.IsNear(Vector3.Zero));
        // Measured from the grab point at (0.01, 0.01), this is 0.3 straight up, which the segment
        // to p1 takes in full.
        cage.MoveTo(new Vector3(0.01f, 0.31f, 0));
        LevelBase.dragAlongPointList(mover, points, Vector3.UnitZ);
        Assert.True(mover.gameObject.Position.IsNear(new(0, 0.3f, 0)));
    }

    [Theory]
    [InlineData(GameMode.Normal, 1f)]
    [InlineData(GameMode.AR, 0.25f)]
    public void AReleasedMoverHangsFromTheNearestPointAndGlidesToIt(GameMode mode, float unitsPerSecond)
    {
        var junction = new Junction(Vector3.Zero);
        (PlayerSave.current ??= new()).gameMode = mode;
        // At 0.3 along a branch of length 1 the mover is nearer to the root than to the east
        // point, so the root must become its parent on release.
        junction.DragBy(new(0.3f, 0, 0));
        LevelBase.currentEventType = DragEnd;
        LevelBase.dragAlongPointNetwork(junction.Mover, junction.Network, Vector3.UnitZ);
        Assert.Same(junction.Root.gameObject, junction.Mover.gameObject.Parent);
        Assert.Equal(Vector3.Zero, LevelBase.dragAlongBranch_pointerInitialOffset);

        // DragCage hands out elements already focused, so the focus is dropped here for the glide
        // to run as it does after a release.
        junction.Mover.focused = false;
        LevelBase.currentEventType = Update;
        LevelBase.dragAlongPointNetwork(junction.Mover, junction.Network, Vector3.UnitZ, snapSpeed: 1);
        // One frame at snapSpeed 1 covers 1/60 in Normal mode, leaving about 0.2833, and a quarter
        // of that in AR, leaving about 0.2958.
        Assert.Equal(0.3f - unitsPerSecond / 60, junction.Mover.gameObject.Position.X, 5);
    }
}
