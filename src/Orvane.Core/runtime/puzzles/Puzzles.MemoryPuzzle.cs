/*
 * Runs a find-the-pairs game in two phases told apart by secondFlipedIndex. While it is -1,
 * presses turn cards over; once a second card is chosen, further presses are ignored until that
 * card has opened fully and judge compares the two. Judging clears both indices, which lets the
 * next turn begin.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>Cards turned two at a time; two with the same pair id stay open. An id of -1 marks a pair already found.</summary>
    public sealed class MemoryPuzzle(Element[] elements, int[] pairs)
    {
        public bool solved;
        public bool enabled;
        public int firstFlipedIndex = -1;
        public int secondFlipedIndex = -1;
        public Element[] elements = elements;
        /// <summary>
        /// The caller's own array, not a copy: judge overwrites the ids of found pairs in it.
        /// </summary>
        public int[] pairs = pairs;

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process()
        {
            if (!enabled || solved)
                return;

            if (secondFlipedIndex == -1)
                turnPressedCards();
            else if (hasEnded(elements[secondFlipedIndex]) && isAtEnd(elements[secondFlipedIndex]))
                judge();
            solved = pairs.All(id => id == -1);
        }

        void turnPressedCards()
        {
            for (int i = 0; i < elements.Length && secondFlipedIndex == -1; i++)
            {
                var card = elements[i];
                // Only a closed, still card may turn, which keeps the first card from being chosen
                // again as the second.
                if (!pressed(card) || !isAtStart(card) || isAnimating(card))
                    continue;
                playTo(card, 1);
                if (firstFlipedIndex == -1)
                    firstFlipedIndex = i;
                else
                    secondFlipedIndex = i;
            }
        }

        void judge()
        {
            if (pairs[firstFlipedIndex] == pairs[secondFlipedIndex])
            {
                pairs[firstFlipedIndex] = pairs[secondFlipedIndex] = -1;
            }
            else
            {
                // Both cards close again, and neither can be picked until it is back at its start.
                playTo(elements[firstFlipedIndex], 1, 0);
                playTo(elements[secondFlipedIndex], 1, 0);
            }
            firstFlipedIndex = secondFlipedIndex = -1;
        }
    }
}
