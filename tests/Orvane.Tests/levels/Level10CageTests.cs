using Orvane.Content;
using N = Orvane.Core.LevelBase10.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 10's spire as built for play: the fluid that shows how far the flow runs through the pipe box.</summary>
public sealed class Level10CageTests : StandingCage
{
    readonly Quaternion[] rests;
    readonly Vector3 leftRest, rightRest, along;

    public Level10CageTests()
        : base(10, Level10Cage.Build)
    {
        rests = [.. N.puzzlePieceList.Select(name => cage[name].LocalRotation)];
        (leftRest, rightRest) = (cage[N.powerSlideLeft].Position, cage[N.powerSlideRight].Position);
        // A millimetre of the box's face to the right, as seen: the top row's ends lie two pitches apart.
        along = (cage[N.puzzlePieceList[2]].Position - cage[N.puzzlePieceList[0]].Position) / (2 * Level10Cage.Pitch);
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
        // The left slider runs to the right along the grid's foot, the right one to the left along its head.
        cage[N.powerSlideLeft].Position = leftRest + along * (left * Level10Cage.SlideTravel);
        cage[N.powerSlideRight].Position = rightRest - along * (right * Level10Cage.SlideTravel);
    }

    IEnumerable<string> Wet() => Level10Cage.FlowGlows.Where(Drawn);

    IEnumerable<string> Dry() => Level10Cage.FlowGlows.Except(Wet());

    bool Drawn(string name) => Own(name).Require<MeshRenderer>().Enabled;

    /// <summary>Every opening of every tile, and the outlet's flange, that the fluid is drawn pouring out of.</summary>
    IEnumerable<string> Spilling() => Enumerable.Range(0, 9)
        .SelectMany(i => new[] { Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX }
            .Where(d => Level10Cage.Network[i].HasFlag(d.X > 0 ? Level10Cage.Ends.Right : d.X < 0 ? Level10Cage.Ends.Left : d.Y > 0 ? Level10Cage.Ends.Up : Level10Cage.Ends.Down))
            .Select(d => Level10Cage.SpillName(i, d)))
        .Append(Level10Cage.FlangeSpill).Where(Drawn);

    public static TheoryData<int[], float, float, string, string> Flows => new()
    {
        // Right, and right with the straight middle tile turned half round: the fluid fills everything and spills nowhere.
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f, "", "" },
        { [0, 0, 0, 0, 2, 0, 0, 0, 0], 0.9f, 0.9f, "", "" },
        // A wrong tile that its pipes still join fills and the run goes on round to the outlet, but the water pours out of the
        // tile's opening off the board's head and out of its neighbour's opening that it no longer meets.
        { [0, 1, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f, "", "flowSpill2Left flowSpill3Left" },
        // The first tile wrong: it still passes the water up and down, and spills where it meets the straight tile's side, as
        // does the corner below, whose pipe it no longer meets.
        { [0, 0, 0, 1, 0, 0, 0, 0, 0], 0.9f, 0.9f, "", "flowSpill4Up flowSpill7Up" },
        // The two right-hand corners wrong: the run stops in them, each spilling off the board, short of the last tile, which only they join.
        { [0, 0, 1, 0, 0, 0, 0, 0, 3], 0.9f, 0.9f, "flowTile6 flowOutlet flowStubRight", "flowSpill3Left flowSpill9Left" },
        // A left slider short of its flange feeds nothing; a right one a notch short of its own or pushed past it leaves the water
        // pouring out of the outlet's flange.
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.8f, 0.9f, string.Join(" ", Level10Cage.FlowGlows), "" },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.8f, "flowStubRight", Level10Cage.FlangeSpill },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 1, "flowStubRight", Level10Cage.FlangeSpill },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void TheFluidFillsWhatJoinsTheInletAndPoursOutWhereverItIsLost(int[] quarters, float left, float right, string dry, string spilling)
    {
        Stand(quarters, left, right);
        for (int step = 0; step < 120; step++)
            Host.Step();
        Assert.Equal(dry.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Dry().Order());
        Assert.Equal(spilling.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Spilling().Order());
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
    /// the left, after two openings that its neighbours meet. They spill there, and nothing is read off the board.
    /// </summary>
    [Fact]
    public void ATileOpeningOffTheBoardsEdgeSpillsTheFlow()
    {
        var all = Level10Cage.Ends.Up | Level10Cage.Ends.Right | Level10Cage.Ends.Down | Level10Cage.Ends.Left;
        Level10Cage.Ends[] turned = [.. Enumerable.Repeat(all, 9)];
        turned[0] = Level10Cage.Ends.Right | Level10Cage.Ends.Down | Level10Cage.Ends.Left;
        var (stage, spills) = (new int[13], new Level10Cage.Ends[10]);
        Level10Cage.Flow.Trace(turned, fed: true, drained: true, stage, spills);
        // The first tile fills, as do those it joins, and the outlet; every opening onto the board's edge spills, the inlet's
        // and the outlet's excepted.
        Assert.Equal(1, stage[1 + 3]);
        Assert.All(Enumerable.Range(1, 12), part => Assert.True(stage[part] >= 0));
        Assert.Equal(Level10Cage.Ends.Left, spills[0]);
        Assert.Equal(Level10Cage.Ends.Up | Level10Cage.Ends.Right, spills[2]);
        Assert.Equal((Level10Cage.Ends)0, spills[3] | spills[4] | spills[5]);
        Assert.Equal(Level10Cage.Ends.Down | Level10Cage.Ends.Left, spills[6]);
        Assert.Equal((Level10Cage.Ends)0, spills[Level10Cage.Flow.OutletFlange]);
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
    /// The crank's forks light amber while it stands part way round its dial, short of its end as a hand that stops at the arrow's
    /// head leaves it, and are dark before it has moved and once its arm lies in them, at the end of its turn and lifted out.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.06f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.94f, true)]
    [InlineData(1f, false)]
    [InlineData(float.PositiveInfinity, false)]
    public void TheCranksForksLightOnlyWhileItStandsPartWayRound(float share, bool lit)
    {
        var crank = cage[N.puzzleBoxKey];
        var timeline = cage.Timeline(crank);
        if (float.IsInfinity(share))
            AtEndOfClip(crank, 1);
        else
        {
            // The turn's keys run evenly from its rest to its end.
            int last = timeline.Keys.Count(key => key.Time <= timeline.ClipEnds[0] + 1e-4f) - 1;
            (crank.LocalPosition, crank.LocalRotation, _) = timeline.Keys[(int)MathF.Round(share * last)].Pose;
            Host.Step();
        }
        Assert.Equal(lit, Drawn("puzzleBoxKeyForks"));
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
    /// <summary>
    /// From the lock's close view, a press anywhere on the arrow of the door key's turn round its hole, where a hand circling the
    /// key begins, meets the key home in its hole: seen down its axis its bow is a narrow bar, and a drag begun off it took nothing.
    /// </summary>
    [Fact]
    public void FromTheLocksViewAPressOnTheKeysArrowTakesTheKey()
    {
        var view = cage[N.camLock];
        var (eye, forward, right, up) = (view.Position, view.Rotation.Turn(Vector3.UnitZ), view.Rotation.Turn(Vector3.UnitX), view.Rotation.Turn(Vector3.UnitY));
        var key = cage[N.keySolved];
        // Slid home: it is shown out of its hole, and goes in along the view's line.
        key.Position += forward * (Vector3.Dot(cage[N.keyPlace].Position - key.Position, forward) - 0.002f);
        Host.Step();
        // The arrow runs a little outside the hole's rim, on the lock's face.
        float arrow = (Level10Cage.KeyholeRadius + 6) * 0.001f;
        var hits = new RayHit[32];
        for (int k = 0; k < 12; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * k / 12);
            var point = cage[N.keyPlace].Position + (right * cos + up * sin) * arrow;
            int count = Rays.CastAll(new Ray(eye, Vector3.Normalize(point - eye)), hits);
            Assert.True(hits.AsSpan(0, count).ToArray().Any(hit => hit.Collider.Owner == key), $"a press at {30 * k} degrees round the arrow misses the key");
        }
    }
}
