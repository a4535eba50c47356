/*
 * Checks the LevelBase swap helper, which lets the player exchange pieces between slots by tapping
 * two of them. Start gives each piece a lift as its child, creates the swap and hands swapUpdate
 * to the rig as its script; taps and frames from the rig then drive the swap through its states.
 * Exchange performs one complete swap, so Start must have run before it.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public sealed class SwapHelperTests
{
    readonly PuzzleRig rig = new();
    readonly Element[] pieces;
    /// <summary>
    /// Null until Start runs; the script reads this field on each call.
    /// </summary>
    LevelBase.Swap swap = null!;

    public SwapHelperTests() =>
        pieces = [.. Enumerable.Range(0, 3).Select(i => rig.Add($"piece{i}", new(i, 0, 0)))];

    /// <summary>
    /// The lifts are added before swapInit. Each takes the last character of its piece's name as
    /// its number, which works for single digits only.
    /// </summary>
    void Start(int[] startingPositions, Element[][]? duplicates = null)
    {
        foreach (var piece in pieces)
            rig.Add($"{piece.localName}/lift{piece.localName[^1]}");
        swap = LevelBase.swapInit(pieces, startingPositions, duplicates);
        rig.Script = type => LevelBase.swapUpdate(swap, type);
    }

    /// <summary>Taps two pieces and runs the frames until the exchange has settled.</summary>
    void Exchange(int a, int b)
    {
        rig.Tap(pieces[a]);
        // Half a second lets the first lift reach the top before the second tap.
        rig.Frames(30);
        rig.Tap(pieces[b]);
        Assert.NotEqual(-1, rig.FramesUntil(() => swap.state is LevelBase.SwapState.TakingInput or LevelBase.SwapState.Finished
            && swap.piece1 is null));
    }

    [Fact]
    public void PiecesStartOnTheirSlotsAndAWrongArrangementIsPutRightByOneExchange()
    {
        Start([1, 0, 2]);
        Assert.Equal(new Vector3(0, 0, 0), pieces[1].gameObject.Position);
        Assert.Equal(new Vector3(1, 0, 0), pieces[0].gameObject.Position);

        Exchange(0, 1);

        Assert.Equal(LevelBase.SwapState.Finished, swap.state);
        Assert.Equal(pieces, swap.pieces);
        Assert.True(pieces[0].gameObject.Position.IsNear(new(0, 0, 0)));
        Assert.True(pieces[1].gameObject.Position.IsNear(new(1, 0, 0)));
    }

    [Fact]
    public void ASolvedStartIsReportedOnlyAfterAnExchangeThatLeavesItSolved()
    {
        Start([0, 1, 2]);
        rig.Frames(5);
        // The pieces are in order from the beginning, but that alone is not reported; two
        // exchanges that cancel out are needed first.
        Assert.False(LevelBase.swapUpdate(swap, InteractionEvent.Update));

        Exchange(0, 2);
        Assert.Equal(LevelBase.SwapState.TakingInput, swap.state);
        Exchange(2, 0);
        Assert.True(LevelBase.swapUpdate(swap, InteractionEvent.Update));
    }

    [Fact]
    public void AGroupOfDuplicatesAcceptsAnyOfItsPieces()
    {
        // Pieces 0 and 1 may stand in for each other, so this start already counts as right.
        // Exchanging 2 and 0 breaks it, and the second exchange restores it with 0 and 1 still on
        // each other's slots.
        Start([1, 0, 2], duplicates: [[pieces[0], pieces[1]]]);
        Exchange(2, 0);
        Assert.Equal(LevelBase.SwapState.TakingInput, swap.state);
        Exchange(0, 2);
        Assert.Equal(LevelBase.SwapState.Finished, swap.state);
    }

    [Fact]
    public void TappingTheLiftedPieceAgainLowersItFromWhereItIs()
    {
        Start([1, 0, 2]);
        var lift = LevelBase.getFirstChild(pieces[0])!;
        rig.Tap(pieces[0]);
        rig.Frames(30);
        Assert.Same(pieces[0], swap.piece1);
        Assert.Equal(1, lift.current);

        rig.Tap(pieces[0]);
        Assert.Null(swap.piece1);
        Assert.Equal(-4.5f, lift.animationSpeed);
        // The value is still 1 right after the tap, so the lift goes down from the top instead of
        // jumping.
        Assert.Equal(1, lift.current);
    }

    [Fact]
    public void ThePiecesTravelForAThirdOfASecondBetweenTheLiftsAndTheDrops()
    {
        Start([1, 0, 2]);
        rig.Tap(pieces[0]);
        rig.Frames(30);
        rig.Tap(pieces[1]);
        rig.FramesUntil(() => swap.state == LevelBase.SwapState.Swapping);
        int frames = rig.FramesUntil(() => swap.state == LevelBase.SwapState.ReturningToSlots);
        // 20 frames at 60 a second are a third of a second.
        Assert.Equal(20, frames);
    }
}
