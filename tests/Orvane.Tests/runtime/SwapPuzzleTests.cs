/*
 * Runs the swap puzzle classes on a PuzzleRig: how they scale with the game mode, when they count
 * as solved and which piece may be tapped first. The script calls process, so taps and frames from
 * the rig move the puzzle along, and a puzzle takes taps only after enable.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public sealed class SwapPuzzleTests
{
    [Theory]
    [InlineData(GameMode.Normal, 0.2f, 0.1f, 1f)]
    [InlineData(GameMode.AR, 0.05f, 0.025f, 0.25f)]
    public void PuzzlesShrinkTheirHeightsAndSpeedWithTheCage(GameMode mode, float higher, float lower, float speed)
    {
        // The rig is given the mode, so it has to exist before the puzzles are built. AR divides
        // both heights and the speed by four: 0.2 becomes 0.05.
        var rig = new PuzzleRig(mode);
        var piece = rig.Add("piece");
        var puzzle = new Puzzles.SwapPuzzle([piece], [rig.Add("place")], [0], [[0]], 0.1f, 0.2f, 1);
        var math = new Puzzles.MathSwapPuzzle([piece], [1], [rig.Add("spot")], [0], [], 0.1f, 0.2f, 1);
        Assert.Equal((higher, lower, speed), (puzzle.heigherHeight, puzzle.lowerHeight, puzzle.swapSpeed));
        Assert.Equal((higher, lower, speed), (math.heigherHeight, math.lowerHeight, math.swapSpeed));
    }

    [Fact]
    public void ASwapSettlesOnASolutionAndReportsItOnceWhileStayingSolved()
    {
        var rig = new PuzzleRig();
        var places = new List<Element> { rig.Add("a", new(0, 0, 0)), rig.Add("b", new(1, 0, 0)) };
        var pieces = new List<Element> { rig.Add("p", new(5, 0, 0)), rig.Add("q", new(5, 0, 0)) };
        var puzzle = new Puzzles.SwapPuzzle(pieces, places, [1, 0], [[0, 1]], 0.1f, 0.2f, 2);
        int reports = 0;
        // Counts each time process returns true; with 300 frames run below, a solved puzzle that
        // kept reporting would count far past 1.
        rig.Script = _ => reports += puzzle.process() ? 1 : 0;

        // A tap before enable must do nothing. Were it taken, the next tap on the same piece would
        // no longer be a first tap.
        rig.Tap(pieces[0]);
        Assert.Equal(0, reports);
        puzzle.enable();
        rig.Tap(pieces[0]);
        rig.Frames(30);
        Assert.False(puzzle.isSolved());
        rig.Tap(pieces[1]);
        rig.Frames(300);

        Assert.True(puzzle.isSolved());
        Assert.Equal(1, reports);
        Assert.True(pieces[0].gameObject.Position.IsNear(places[0].gameObject.Position));
    }

    [Fact]
    public void TheSumsHoldOnlyForPiecesRestingOnTheirPlacesAndAPlaceholderCannotLead()
    {
        var rig = new PuzzleRig();
        var places = new List<Element> { rig.Add("A", new(0, 0, 0)), rig.Add("B", new(1, 0, 0)), rig.Add("C", new(2, 0, 0)) };
        var pieces = new List<Element> { rig.Add("two"), rig.Add("three"), rig.Add("five") };
        // The pieces on A and B must add up to 5. The start puts 2 on A, 5 on B and 3 on C, giving
        // 7; exchanging the three and the five gives 2 + 3.
        var rule = new Puzzles.MathSwapPuzzleConstraint([places[0], places[1]], 5);
        var puzzle = new Puzzles.SwapWithEmptiesAndMathPuzzle(pieces, places, [false, false, true], [rule], [2, 3, 5], [0, 2, 1],
            0.1f, 0.2f, 2, Vector3.UnitY, true);
        puzzle.enable();
        rig.Script = _ => puzzle.process();

        // The third flag marks the five as a placeholder: tapped first it selects nothing, but it
        // can be the second piece of an exchange, as below.
        rig.Tap(pieces[2]);
        Assert.Null(puzzle.selected);
        rig.Frames();
        Assert.False(puzzle.isSolved());

        rig.Tap(pieces[1]);
        rig.Frames(30);
        rig.Tap(pieces[2]);
        rig.Frames(300);
        Assert.True(puzzle.isSolved());
        // A piece that has come to rest is a child of its place.
        Assert.Same(places[1].gameObject, pieces[1].gameObject.Parent);
    }
}
