using Orvane.Content;
using N = Orvane.Core.LevelBase10.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 10's spire as built for play: the fluid that shows how far the flow runs through the pipe box.</summary>
public sealed class Level10CageTests : StandingCage
{
    readonly Quaternion[] rests;
    readonly Vector3 leftRest, rightRest;

    public Level10CageTests()
        : base(10, Level10Cage.Build)
    {
        rests = [.. N.puzzlePieceList.Select(name => cage[name].LocalRotation)];
        (leftRest, rightRest) = (cage[N.powerSlideLeft].LocalPosition, cage[N.powerSlideRight].LocalPosition);
        Host.Step();
    }

    /// <summary>Stands the tiles turned by the quarters given and each slider at its share of its slot, as the game would.</summary>
    void Stand(int[] quarters, float left, float right)
    {
        for (int i = 0; i < 9; i++)
        {
            var axis = rests[i].Turn(-Vector3.UnitX);
            cage[N.puzzlePieceList[i]].LocalRotation = Rotations.About(axis, 90 * quarters[i]) * rests[i];
        }
        // The sliders face each other across the box, both resting at the far ends of their slots.
        float span = 2 * (Level10Cage.Contact + 0.9f * Level10Cage.SlideTravel);
        cage[N.powerSlideLeft].LocalPosition = leftRest + (rightRest - leftRest) * (left * Level10Cage.SlideTravel / span);
        cage[N.powerSlideRight].LocalPosition = rightRest + (leftRest - rightRest) * (right * Level10Cage.SlideTravel / span);
    }

    IEnumerable<string> Wet() => Level10Cage.FlowGlows.Where(name => Own(name).Require<MeshRenderer>().Enabled);

    IEnumerable<string> Dry() => Level10Cage.FlowGlows.Except(Wet());

    public static TheoryData<int[], float, float, string> Flows => new()
    {
        // Right, and right with the straight middle tile turned half round: the fluid fills everything.
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f, "" },
        { [0, 0, 0, 0, 2, 0, 0, 0, 0], 0.9f, 0.9f, "" },
        // A wrong tile that one of its pipes still joins fills but spills, and the outlet stays dry though the ring goes round it.
        { [0, 1, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f, "flowOutlet flowStubRight" },
        // The first tile wrong: the fluid stops in it.
        { [0, 0, 0, 1, 0, 0, 0, 0, 0], 0.9f, 0.9f, "flowTile1 flowTile2 flowTile3 flowTile5 flowTile6 flowTile7 flowTile8 flowTile9 flowOutlet flowStubRight" },
        // The two right-hand corners wrong stop the flow in them, short of the last tile, which only they join.
        { [0, 0, 1, 0, 0, 0, 0, 0, 3], 0.9f, 0.9f, "flowTile6 flowOutlet flowStubRight" },
        // A left slider short of its flange feeds nothing; a right one a notch short of its own or pushed past it leaves the outlet dry.
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.8f, 0.9f, string.Join(" ", Level10Cage.FlowGlows) },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.8f, "flowOutlet flowStubRight" },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 1, "flowOutlet flowStubRight" },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void TheFluidFillsWhatJoinsTheInletStopsInAWrongTileAndReachesTheOutletOnlyWhenRight(int[] quarters, float left, float right, string dry)
    {
        Stand(quarters, left, right);
        for (int step = 0; step < 120; step++)
            Host.Step();
        Assert.Equal(dry.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Dry().Order());
    }

    // The fluid runs a ring of tiles at a time from the inlet, and falls back at once when a tile on its way is turned.
    [Fact]
    public void TheFluidRunsTileByTileAndFallsBackWhenItsWayIsCut()
    {
        Stand([0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f);
        Host.Step();
        Assert.Equal(["flowInlet", "flowStubLeft"], Wet().Order());
        for (int step = 0; step < 24; step++)
            Host.Step();
        Assert.Equal(["flowInlet", "flowStubLeft", "flowTile1", "flowTile4", "flowTile7"], Wet().Order());
        for (int step = 0; step < 120; step++)
            Host.Step();
        Assert.Empty(Dry());

        // Half a quarter turn joins nothing: the tile is on its way between openings.
        cage[N.puzzlePieceList[3]].LocalRotation = Rotations.About(rests[3].Turn(-Vector3.UnitX), 45) * rests[3];
        Host.Step();
        Assert.Equal(["flowInlet", "flowStubLeft"], Wet().Order());
    }

    /// <summary>
    /// Fed, the flow meets tiles turned to open off the board's edge, as the scrambled start may stand them: the top left tile open to
    /// the left, after two openings that its neighbours meet. They spill, and nothing is read off the board.
    /// </summary>
    [Fact]
    public void ATileOpeningOffTheBoardsEdgeSpillsTheFlow()
    {
        var all = Level10Cage.Ends.Up | Level10Cage.Ends.Right | Level10Cage.Ends.Down | Level10Cage.Ends.Left;
        Level10Cage.Ends[] turned = [.. Enumerable.Repeat(all, 9)];
        turned[0] = Level10Cage.Ends.Right | Level10Cage.Ends.Down | Level10Cage.Ends.Left;
        var stage = new int[13];
        Level10Cage.Flow.Trace(turned, fed: true, drained: true, stage);
        // The first tile fills, as do those it joins; the outlet stays dry, the network spilling at every edge.
        Assert.Equal(1, stage[1 + 3]);
        Assert.All(Enumerable.Range(1, 9), part => Assert.True(stage[part] >= 0));
        Assert.Equal(-1, stage[10]);
    }

    // The shutter's studs count the lock buttons in: each lights with its own button, and only while that is in.
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    public void EachShutterStudLightsWhileItsLockButtonIsIn(int[] pressed)
    {
        var back = cage[N.keyButtonLockList[0]].Rotation.Turn(Vector3.UnitZ);
        foreach (int i in pressed)
            cage[N.keyButtonLockList[i]].LocalPosition -= back * 0.008f;
        Host.Step();
        var lit = Enumerable.Range(0, 4).Where(i => Own(N.keyButtonLockList[i] + "Lamp").Require<MeshRenderer>().Enabled);
        Assert.Equal(pressed, lit);
    }

    /// <summary>
    /// From the lock's close view, where the door's own area can be tapped, a ray at the socket or at a shape button meets that part
    /// before the door's area: a drop or a press there reaches it, and does not fly back to the door's view.
    /// </summary>
    [Theory]
    [InlineData(N.mainDoorKeyPlace)]
    [InlineData(N.squareButton)]
    [InlineData(N.circleButton)]
    [InlineData(N.triangleButton)]
    [InlineData(N.rombButton)]
    public void FromTheLocksViewTheDoorsPartsStandBeforeTheDoorsArea(string part)
    {
        Host.Step();
        var eye = cage[N.camLock].Position;
        var hits = new RayHit[32];
        int count = Rays.CastAll(new Ray(eye, Vector3.Normalize(cage[part].Position - eye)), hits);
        var first = hits.AsSpan(0, count).ToArray().OrderBy(hit => hit.Distance)
            .First(hit => hit.Collider.Owner == cage[part] || hit.Collider.Owner == cage[N.doorZoom]);
        Assert.Same(cage[part], first.Collider.Owner);
    }
}
