/*
 * Each process call measures how far the rotator turned, then either adds that turn to
 * currentDelta or, while squares are still travelling, moves them onward. Once enough turn has
 * gathered, spinSquares rewrites squarePositions at once, and later calls carry the elements to
 * the places it names. The buttons toggle the blockers, and isBlocked reads the blockers' current
 * values when the next spin is worked out. Nothing is stepped before enable is called or after
 * solved is set.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>Squares on a ring of places, moved a place at a time by one rotator; raised blockers hold some of them back.</summary>
    public sealed class SquareRotatorPuzzle
    {
        public bool solved, enabled;
        public float currentDelta;
        public Element rotator;
        public Element[] places, squares, blockers;

        /// <summary>One a blocker, or none for a blocker that moves with every button.</summary>
        public Element?[] buttons;
        public List<Element> autoBlockers;
        public int[] blockIndexes, squarePositions, solution;
        public float moveSpeed;
        public bool[] movedThisSpin, movedThisSpinIteration;

        public SquareRotatorPuzzle(Element rotator, Element[] places, Element[] squares, Element?[] buttons, Element[] blockers,
            int[] blockIndexes, int[] startingPositions, int[] solution, float moveSpeed)
        {
            (this.rotator, this.places, this.squares, this.blockers) = (rotator, places, squares, blockers);
            this.buttons = buttons;
            (this.blockIndexes, this.solution) = (blockIndexes, solution);
            // Entry i is the index in places where square i belongs. It is copied because
            // spinSquares writes into it, and the caller's array must keep its values.
            squarePositions = (int[])startingPositions.Clone();
            this.moveSpeed = arScaled(moveSpeed);
            movedThisSpin = new bool[squares.Length];
            movedThisSpinIteration = new bool[squares.Length];
            setHotspots(rotator, 6, isCircular: true, autoSnapToHotspots: 1);
            autoBlockers = [.. blockers.Where((_, k) => k >= buttons.Length || buttons[k] is null)];
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process()
        {
            if (!enabled || solved)
                return;

            float before = rotator.current;
            rotateAbove(rotator, -1);
            float change = wrappedChange(before, rotator.current);
            if (allAtRest())
            {
                // Turn is gathered only while the squares rest, so turning during their travel is
                // dropped, not saved for later. Three turns of 0.04 reach 0.12 and give one step;
                // a single turn of 0.35 also gives just one, because only the sign is passed on
                // and the sum restarts at zero.
                currentDelta += change;
                if (MathF.Abs(currentDelta) > 0.1f)
                {
                    spinSquares(MathF.Sign(currentDelta));
                    currentDelta = 0;
                }
            }
            else
            {
                for (int i = 0; i < squares.Length; i++)
                    moveTowards(squares[i], places[squarePositions[i]], moveSpeed);
            }

            for (int k = 0; k < buttons.Length; k++)
            {
                if (buttons[k] is not { } button)
                    continue;
                if (pressed(button))
                    playTo(button, 1);
                // The isAtEnd test separates the end of the press from the end of the return to
                // hotspot 0, so one press toggles the blockers once.
                if (hasEnded(button) && isAtEnd(button))
                {
                    playTo(button, 1, 0);
                    if (k < blockers.Length)
                        toggle(blockers[k]);
                    foreach (var blocker in autoBlockers)
                        toggle(blocker);
                }
            }

            // Squares are interchangeable here: each place in solution needs some square on it,
            // and surplus squares may stand anywhere. A spin that has just moved a square leaves
            // allAtRest false, so solved waits for its arrival.
            solved = allAtRest() && solution.All(place => squarePositions.Contains(place));
        }

        bool allAtRest()
        {
            for (int i = 0; i < squares.Length; i++)
            {
                if (squares[i].gameObject.Position != places[squarePositions[i]].gameObject.Position)
                    return false;
            }
            return true;
        }

        /// <summary>Every square moves at most one place; a queue behind a free place all advance, pass after pass.</summary>
        public void spinSquares(int direction)
        {
            int n = places.Length;
            Array.Clear(movedThisSpin);
            bool moved;
            do
            {
                moved = false;
                Array.Clear(movedThisSpinIteration);
                // With squares on 0, 1 and 2, place 3 free and direction 1, the first pass moves
                // only the square on 2, the second the one on 1, the third the one on 0. A pass
                // without a move ends the loop, and so does a full ring, where each next place is
                // taken.
                for (int i = 0; i < squares.Length; i++)
                {
                    if (movedThisSpin[i])
                        continue;
                    // Adding n keeps the remainder from going negative: on 8 places, a step of -1
                    // from 0 gives 7.
                    int next = (squarePositions[i] + direction + n) % n;
                    if (squarePositions.Contains(next) || isBlocked(squarePositions[i], direction))
                        continue;
                    squarePositions[i] = next;
                    movedThisSpin[i] = movedThisSpinIteration[i] = true;
                    moved = true;
                }
            }
            while (moved);
        }

        bool isBlocked(int position, int direction)
        {
            for (int k = 0; k < blockers.Length && k < blockIndexes.Length; k++)
            {
                bool raised = blockers[k].current > 0.001f;
                // A raised blocker with index 2 holds a square on place 2 from going forward to 3,
                // and one on place 3 from going back to 2.
                int barred = direction > 0 ? blockIndexes[k] : blockIndexes[k] + 1;
                if (raised && position == barred)
                    return true;
            }
            return false;
        }
    }
}
