using Orvane.Core;
using Orvane.Tests.runtime;

namespace Orvane.Tests.levels;

public class PointNetworkTests
{
    /// <summary>
    /// Four points: a track 0-1-2 along x, one unit a line, with a siding from 1 up to 3; one or two movers standing on points.
    /// </summary>
    sealed class Network
    {
        public readonly DragCage Cage = new();
        public readonly Element[] Grid;
        public readonly int[][] Lines = [[0], [0, 1, 2], [1], [2]];
        public readonly int[][] Points = [[0, 1], [1, 2], [1, 3]];
        public int[]? Layout;

        public Network()
        {
            Vector3[] at = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, Vector3.UnitX + Vector3.UnitY];
            Grid = [.. at.Select((p, i) => Cage.Add($"point{i}", p))];
        }

        public Mover Put(int point) => new(this, point);
    }

    sealed class Mover(Network network, int point)
    {
        public readonly Element Part = network.Cage.Add($"mover{point}", network.Grid[point].gameObject.Position);
        public int IPoint = point, ILine = -1, Closest = point;

        public Vector3 Position => Part.gameObject.Position;

        public int Drag(Vector3 movement, float? time = 1, PointNetwork.Ticks? ticks = null) => Closest = PointNetwork.dragAlongFork(
            network.Grid, Part, network.Lines, network.Points, network.Layout, movement, ref IPoint, ref ILine, 0.001f, time, ticks);

        /// <summary>Let go: glides to its closest point frame by frame, as the scripts do on Update.</summary>
        public void Release()
        {
            for (int frame = 0; frame < 600 && IPoint != Closest; frame++)
                PointNetwork.glide(network.Grid, Part, Closest, 0.5f, ref IPoint, ref ILine);
        }
    }

    public static TheoryData<Vector3, int[]?, int> LineChoices => new()
    {
        // Along the track, back along it, up the siding.
        { new(1, 0.2f, 0), null, 1 },
        { new(-1, 0.3f, 0), null, 0 },
        { new(0.1f, 1, 0), null, 2 },
        // Equal angles to two lines: the one listed first at the point.
        { new(1, 1, 0), null, 1 },
        // Square to every line, or away from each: nothing is entered.
        { new(0, 0, 1), null, -1 },
        // A line whose far end is held is never entered; the best free one is, even at a wide angle.
        { new(1, 0.2f, 0), [2], 2 },
        { new(1, 0, 0), [2], -1 },
        // The point the mover stands on does not block its own lines, and -1 holds nothing.
        { new(1, 0.2f, 0), [1, -1], 1 },
    };

    [Theory]
    [MemberData(nameof(LineChoices))]
    public void AtAPointTheDragPicksTheFreeLineNearestItsDirection(Vector3 drag, int[]? layout, int line)
    {
        var network = new Network { Layout = layout };
        var mover = network.Put(1);

        int closest = mover.Drag(drag * 0.01f);

        Assert.Equal(line, mover.ILine);
        Assert.Equal(line == -1 ? 1 : -1, mover.IPoint);
        if (line == -1)
        {
            Assert.Equal(1, closest);
            Assert.True(mover.Position.IsNear(Vector3.UnitX));
        }
        else
        {
            Assert.False(mover.Position.IsNear(Vector3.UnitX));
        }
    }

    [Fact]
    public void OnALineTheMoverSlidesByTheDragsShareAlongItAndStopsOnTheEnd()
    {
        var network = new Network();
        var mover = network.Put(0);

        // Drawn aslant, only the share along the line carries: cos 45 degrees of the step.
        mover.Drag(new(0.3f, 0.3f, 0));
        Assert.Equal((-1, 0), (mover.IPoint, mover.ILine));
        Assert.Equal(0.3f * MathF.Sqrt(2) * MathF.Sqrt(0.5f), mover.Position.X, 4);
        Assert.Equal(0, mover.Position.Y, 6);

        Assert.Equal(1, mover.Drag(new(0.4f, 0, 0)));
        // Far past the end it stops on the point, stands there, and the next step chooses again from it.
        Assert.Equal(1, mover.Drag(new(5, 0, 0)));
        Assert.True(mover.Position.IsNear(Vector3.UnitX));
        Assert.Equal((1, -1), (mover.IPoint, mover.ILine));
        mover.Drag(new(0, 0.2f, 0));
        Assert.Equal(2, mover.ILine);
    }

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.6f)]
    public void TheStepCarriesTheLineOverTimeTimesTheDragLength(float time, float travelled)
    {
        var network = new Network();
        var mover = network.Put(0);
        mover.Drag(new(0.3f, 0, 0), time);
        Assert.Equal(travelled, mover.Position.X, 5);
    }

    [Fact]
    public void WithoutATimeTheStepIsTheDragLengthWhateverTheLine()
    {
        var network = new Network();
        // Twice as long a track: the same drag carries the mover the same distance.
        network.Grid[2].gameObject.Position = 3 * Vector3.UnitX;
        var mover = network.Put(1);
        mover.Drag(new(0.2f, 0, 0), time: null);
        Assert.Equal(1.2f, mover.Position.X, 5);
    }

    [Fact]
    public void HalfwayBothEndsAreAsNearAndTheSecondIsTheClosest()
    {
        var network = new Network();
        var mover = network.Put(0);
        Assert.Equal(1, mover.Drag(new(0.5f, 0, 0)));
        Assert.Equal(0, mover.Drag(new(-0.01f, 0, 0)));
    }

    [Fact]
    public void AMoverCannotEnterThePointTheOtherMoverIsGoingTo()
    {
        var network = new Network { Layout = [-1, 0, 2] };
        var first = network.Put(0);
        var second = network.Put(2);

        // The second mover leaves its point towards the junction and is let go there, nearer it than its own point.
        network.Layout[2] = second.Drag(new(-0.8f, 0, 0));
        second.Release();
        Assert.Equal((1, -1), (second.IPoint, second.ILine));

        network.Layout[1] = first.Drag(new(0.3f, 0, 0));
        Assert.Equal(-1, first.ILine);
        Assert.True(first.Position.IsNear(Vector3.Zero));
    }

    [Fact]
    public void AMoverLetGoShortOfAPointDoesNotGoOnAlongItsOldLineThroughAShutGate()
    {
        var network = new Network { Layout = [-1] };
        var mover = network.Put(1);
        mover.Drag(new(0.3f, 0, 0));
        mover.Release();
        Assert.True(mover.Position.IsNear(Vector3.UnitX));

        // The gate shuts the far end; a drag towards it must find no way, not the line it was let go on.
        network.Layout[0] = 2;
        int closest = mover.Drag(new(0.3f, 0, 0));

        Assert.Equal((1, -1, 1), (mover.IPoint, mover.ILine, closest));
        Assert.True(mover.Position.IsNear(Vector3.UnitX));
    }

    [Fact]
    public void ALongStepTicksOnceAndAZeroDragAddsNothing()
    {
        var network = new Network();
        PlayerSave.current!.hapticFeedback = true;
        var ticks = new PointNetwork.Ticks();
        var mover = network.Put(0);

        mover.Drag(Vector3.Zero, ticks: ticks);
        Assert.Equal((0, 0f), (network.Cage.Haptics.Ticks, ticks.counter));

        mover.Drag(new(0.04f, 0, 0), ticks: ticks);
        Assert.Equal(0, network.Cage.Haptics.Ticks);
        mover.Drag(new(0.3f, 0, 0), ticks: ticks);
        Assert.Equal((1, 0f), (network.Cage.Haptics.Ticks, ticks.counter));
    }

    [Fact]
    public void LocalPointsAreReadAndTheMoverPlacedInTheirParentsSpace()
    {
        var cage = new DragCage();
        var board = new SceneObject("board", LevelBase.cageObject) { Position = new(5, 0, 0) };
        board.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Element[] grid = [cage.Add("p0", Vector3.Zero, board), cage.Add("p1", Vector3.Zero, board)];
        grid[1].gameObject.LocalPosition = Vector3.UnitX;
        var mover = cage.Add("mover", Vector3.Zero, board);
        mover.gameObject.LocalPosition = Vector3.Zero;
        int iPoint = 0, iLine = -1;

        PointNetwork.dragAlongFork(grid, mover, [[0], [0]], [[0, 1]], [], new(0.25f, 0, 0), ref iPoint, ref iLine, 0.001f,
            time: 1, local: true);

        Assert.True(mover.gameObject.LocalPosition.IsNear(new(0.25f, 0, 0)));
        Assert.True(mover.gameObject.Position.IsNear(new(5, 0.25f, 0)));
    }
}
