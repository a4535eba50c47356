/*
 * Drives three puzzles through a PuzzleRig and checks when they refuse to act. The rig supplies
 * the elements, and a test then either calls a move directly or sets up input state and calls
 * process. Pointer input lives in the static LevelBase.currentEventType and in each element's
 * focused flag.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public sealed class FurtherPuzzleTests
{
    readonly PuzzleRig rig = new();

    /// <summary>
    /// Spreads the elements evenly in the XZ plane; with a count of 6, neighbours are 60 degrees
    /// apart.
    /// </summary>
    Element[] Ring(string name, int count, float radius = 0.1f) =>
        [.. Enumerable.Range(0, count).Select(i => rig.Add($"{name}{i}", new Vector3(radius * MathF.Cos(i * MathF.Tau / count), 0, radius * MathF.Sin(i * MathF.Tau / count))))];

    Puzzles.SquareRotatorPuzzle SquareRotator(int squareCount)
    {
        var places = Ring("place", 6);
        var squares = Enumerable.Range(0, squareCount).Select(i => rig.Add($"square{i}", places[i].gameObject.Position)).ToArray();
        return new(rig.Add("rotator"), places, squares, [], [], [], [.. Enumerable.Range(0, squareCount)], [], moveSpeed: 1);
    }

    [Theory]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(6, new[] { 0, 1, 2, 3, 4, 5 })]
    public void ASpinMovesEverySquareThatHasAFreePlaceAheadOfItsQueue(int squares, int[] after)
    {
        var puzzle = SquareRotator(squares);
        // With five squares on six places, the square at 4 can enter place 5 and the others
        // follow, giving 1 to 5. With six squares no place is free and the positions stay.
        puzzle.spinSquares(+1);
        Assert.Equal(after, puzzle.squarePositions);
    }

    [Fact]
    public void APuzzleDoesNothingUntilEnabled()
    {
        var cards = new[] { rig.Add("a"), rig.Add("b") };
        var memory = new Puzzles.MemoryPuzzle(cards, [-1, -1]);
        memory.process();
        Assert.False(memory.isSolved());
        memory.enable();
        memory.process();
        Assert.True(memory.isSolved());
    }

    [Fact]
    public void AGridMoverButtonDoesNothingWhileAnotherIsStillReturning()
    {
        var places = new Element[2, 2];
        var cells = new Element[2, 2];
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 2; x++)
            {
                places[y, x] = rig.Add($"place{x}{y}", new Vector3(x * 0.1f, 0, y * 0.1f));
                cells[y, x] = rig.Add($"cell{x}{y}");
            }
        }
        var buttons = new[] { rig.Add("up"), rig.Add("down"), rig.Add("left"), rig.Add("right") };
        var mover = rig.Add("mover");
        var puzzle = new Puzzles.squareGridMover(mover, places, cells, new bool[2, 2], buttons[0], buttons[1], buttons[2], buttons[3], 0, 0, 1, 1);
        puzzle.enable();

        // A button away from 0 is still returning, so the release on the right button is ignored.
        buttons[0].current = 0.5f;
        (buttons[3].focused, LevelBase.currentEventType) = (true, InteractionEvent.Up);
        puzzle.process();
        Assert.Equal(0, puzzle.moverX);

        // Focus and event type are still set, so the same release now moves the mover from column
        // 0 to 1.
        buttons[0].current = 0;
        puzzle.process();
        Assert.Equal(1, puzzle.moverX);
    }
}
