/*
 * Turns rings of coloured squares by reassigning which place each square belongs to, then letting
 * the squares travel there. process serves the rotators on every event and adds up their turning;
 * past a quarter turn, spin shifts that ring's squares by one place. On Update the squares move,
 * and the colours are checked once all have arrived. Turning counts only while every square is at
 * rest, so one shift finishes before the next begins.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    public enum ColorSquareColor
    {
        Gold,
        Blue,
    }

    /// <summary>Rings of coloured squares, each ring turned a place at a time by its rotator, until every place holds its colour.</summary>
    public sealed class RotatingColorPuzzle
    {
        /// <summary>A square and the place it belongs to now.</summary>
        public sealed class ColorSquare(Element empty, Element square, ColorSquareColor color)
        {
            public Element empty = empty;
            public Element square = square;
            public ColorSquareColor color = color;
        }

        public Element[] rotators;
        public Element[][] empties;
        public Element[] squareElements;
        public ColorSquareColor[][] solution;
        public ColorSquare[] colorSquares;
        /// <summary>
        /// currentDelta is in turns and is shared by all the rotators; a spin sets it back to 0.
        /// </summary>
        public float moveSpeed, currentDelta;
        /// <summary>
        /// solvedDirty starts true so that the opening arrangement is checked too.
        /// </summary>
        public bool solvedDirty = true, solved, enabled;

        public RotatingColorPuzzle(Element[] rotators, Element[][] empties, Element[] squareElements, ColorSquareColor[] colors,
            ColorSquareColor[][] solution, float moveSpeed)
        {
            (this.rotators, this.empties, this.squareElements, this.solution) = (rotators, empties, squareElements, solution);
            this.moveSpeed = arScaled(moveSpeed);
            var places = empties.SelectMany(ring => ring).ToArray();
            // Each square takes the nearest place as its own. They must start near different
            // places, since exchange counts on one square to a place.
            colorSquares = [.. squareElements.Select((square, i) => new ColorSquare(getClosestElement(square, places)!, square, colors[i]))];
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process()
        {
            if (!enabled || solved)
                return;

            for (int i = 0; i < rotators.Length; i++)
            {
                float before = rotators[i].current;
                rotateAbove(rotators[i], -1);
                // A move from 0.95 to 0.05 reads as +0.1, not -0.9.
                float change = wrappedChange(before, rotators[i].current);
                // The rotator still turns while squares travel, but that turning is dropped.
                if (!allAtRest())
                    continue;
                currentDelta += change;
                // Three changes of 0.1 make 0.3, which spins the ring by -1; the 0.05 beyond the
                // quarter is discarded.
                if (MathF.Abs(currentDelta) > 0.25f)
                {
                    spin(i, -MathF.Sign(currentDelta));
                    currentDelta = 0;
                }
            }

            // Travel is measured by frame time, so it runs on Update alone and other events add no
            // extra steps.
            if (currentEventType != InteractionEvent.Update)
                return;
            foreach (var square in colorSquares)
                moveTowards(square.square, square.empty, moveSpeed);
            if (solvedDirty && allAtRest())
            {
                solvedDirty = false;
                solved = isInSolution();
            }
        }

        bool allAtRest() => colorSquares.All(square => restsOn(square.square, square.empty));

        bool isInSolution()
        {
            for (int i = 0; i < empties.Length; i++)
            {
                for (int j = 0; j < empties[i].Length; j++)
                {
                    if (colorSquares.FirstOrDefault(square => square.empty == empties[i][j]) is not { } held || held.color != solution[i][j])
                        return false;
                }
            }
            return true;
        }

        /// <summary>+1 moves every square of the ring one place back, the first to the last place; -1 the other way.</summary>
        void spin(int ring, int direction)
        {
            var places = empties[ring];
            int last = places.Length - 1;
            // Exchanging neighbours along the ring carries one square all the way round. For
            // squares a, b, c, +1 gives b, a, c and then b, c, a; -1 starts from the far end and
            // gives c, a, b.
            for (int k = 0; k < last; k++)
            {
                int a = direction > 0 ? k : last - k, b = direction > 0 ? k + 1 : last - k - 1;
                exchange(places[a], places[b]);
            }
            solvedDirty = true;
        }

        void exchange(Element a, Element b)
        {
            foreach (var square in colorSquares)
            {
                if (square.empty == a)
                    square.empty = b;
                else if (square.empty == b)
                    square.empty = a;
            }
        }
    }
}
