/*
 * Tests two puzzle helpers of LevelBase: a memory game, where boxes open in pairs, and a row of
 * dials that must rest on given positions. The memory test runs through PuzzleRig, which calls the
 * script as cards are tapped and frames pass, while the dial test calls the helpers directly.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public sealed class DialAndCardHelperTests
{
    readonly PuzzleRig rig = new();

    [Fact]
    public void AListedPairOpensBothBoxesForGoodAndAnyOtherTwoTurnBack()
    {
        foreach (string box in (string[])["boxA", "boxB", "boxC", "boxD"])
            rig.Add(box);
        var cards = new[] { rig.Add("boxA/cardA"), rig.Add("boxB/cardB"), rig.Add("boxC/cardC"), rig.Add("boxD/cardD") };
        // The second list is read in twos: cards 0 and 2 belong together, and so do cards 3 and 1.
        var memory = LevelBase.memoryInit(cards, [cards[0], cards[2], cards[3], cards[1]]);
        rig.Script = type => LevelBase.memoryUpdate(memory, type);

        // Cards 0 and 1 are from different pairs, so both must turn back and stay usable. The
        // frames leave time for the animations to play out before the next tap.
        rig.Tap(cards[0]);
        rig.Tap(cards[1]);
        rig.Frames(150);
        Assert.Equal([0f, 0f, 0f, 0f], cards.Select(card => card.current));
        Assert.All(cards, card => Assert.True(card.usable));

        // The pair is tapped in the opposite order to its listing, which must not matter.
        rig.Tap(cards[2]);
        rig.Tap(cards[0]);
        rig.Frames(150);
        Assert.Equal([false, true, false, true], cards.Select(card => card.usable));
        Assert.Equal(AnimationState.Finished, LevelBase.getParent(cards[0])!.animationState);
        Assert.False(memory.finished);

        rig.Tap(cards[1]);
        rig.Tap(cards[3]);
        rig.Frames(150);
        Assert.True(memory.finished);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, null, true)]
    [InlineData(new[] { 0, 1, 0 }, null, false)]
    [InlineData(new[] { 2, 1, 3 }, new[] { 2, 1, 3 }, true)]
    [InlineData(new[] { 2, 1, 0 }, new[] { 2, 1, 3 }, false)]
    public void DialsAreSolvedOnUpdateWhenEachRestsOnItsTarget(int[] resting, int[]? solution, bool solved)
    {
        var dials = resting.Select((hotspot, i) => rig.Add($"dial{i}")).ToArray();
        LevelBase.rotatorPuzzleInit(dials, [0.25f, 0.5f, 0.75f], numHotspots: 4);
        Assert.Equal([0.25f, 0.5f, 0.75f], dials.Select(dial => dial.commited));
        // The init has set the dials by fraction, so the resting positions of the case are written
        // over it afterwards.
        for (int i = 0; i < dials.Length; i++)
            dials[i].commitedHotspot = resting[i];

        Assert.Equal(solved, LevelBase.rotatorPuzzleUpdate(dials, InteractionEvent.Update, rotatorSolution: solution));
        // combinationLock is given its target outright, whereas rotatorPuzzleUpdate takes a null
        // solution to mean position 0 for each dial.
        Assert.Equal(solved, LevelBase.combinationLock(dials, solution ?? [0, 0, 0]));
        // The answer comes on Update alone, so an Up event gives false even when the dials are
        // right.
        Assert.False(LevelBase.rotatorPuzzleUpdate(dials, InteractionEvent.Up, rotatorSolution: solution));
    }
}
