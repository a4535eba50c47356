/*
 * Handles taps and movement on separate events: an Up event passes the pieces to tapPieces, which
 * returns the new selection, and an Update event moves each piece and then tests the arrangements.
 * The selection is kept in selected between calls, so a swap can be built from two taps. The
 * script must store the current event before calling process, and must call enable first.
 */
namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>Pieces that change places two at a time, moved by the puzzle itself; solved on any of several arrangements.</summary>
    public sealed class SwapPuzzle
    {
        public bool solved;
        public bool enabled;
        public bool disableOnSolved;
        public float lowerHeight;
        public float heigherHeight;
        public float swapSpeed;
        public Vector3 raiseDirection;
        public Swap? selected;
        public List<Swap> swaps;
        public List<Element> places;

        /// <summary>In arrangement s, entry j is the index of the place where piece j must stand.</summary>
        public List<List<int>> solutions;

        public SwapPuzzle(List<Element> swapElements, List<Element> places, List<int> initialPositions, List<List<int>> solutions,
            float lowerHeight, float heigherHeight, float swapSpeed, Vector3 raiseDirection = default, bool disableOnSolved = true)
        {
            // A default parameter arrives as the zero vector, which has no direction to raise
            // along, so it is replaced by the Z axis before the pieces are built with it.
            if (raiseDirection == Vector3.Zero)
                raiseDirection = Vector3.UnitZ;
            this.lowerHeight = arScaled(lowerHeight);
            this.heigherHeight = arScaled(heigherHeight);
            this.swapSpeed = arScaled(swapSpeed);
            this.places = places;
            this.solutions = solutions;
            this.raiseDirection = raiseDirection;
            this.disableOnSolved = disableOnSolved;
            swaps = [.. swapElements.Select(element => new Swap(element, raiseDirection))];
            // With initialPositions 2, 0, 1, piece 0 starts on place 2. The list needs an entry
            // for each piece, or the indexing throws.
            for (int i = 0; i < swaps.Count; i++)
                swaps[i].snapToTarget(places[initialPositions[i]]);
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        /// <summary>One step for the stored event; the solved state as it stands after it.</summary>
        public bool process()
        {
            // With disableOnSolved set, the step that solves the puzzle returns true and later
            // calls return false, while isSolved stays true. Without it, stepping goes on and
            // solved can fall back to false when pieces are moved.
            if (!enabled || disableOnSolved && solved)
                return false;

            if (LevelBase.currentEventType == InteractionEvent.Up)
                selected = tapPieces(swaps, selected, lowerHeight, heigherHeight, _ => true);
            else if (LevelBase.currentEventType == InteractionEvent.Update)
            {
                foreach (var swap in swaps)
                    swap.update(swapSpeed);
                // A step in which no time passes keeps the previous answer. One matching
                // arrangement is enough, and an empty solutions list never matches.
                if (frameTime != 0)
                    solved = solutions.Any(arrangement => isArrangedAs(arrangement));
            }
            return solved;
        }

        bool isArrangedAs(List<int> arrangement)
        {
            // Only the shorter length is compared, so pieces beyond the end of an arrangement may
            // stand anywhere.
            for (int j = 0; j < arrangement.Count && j < swaps.Count; j++)
            {
                if (!swaps[j].isAtElement(places[arrangement[j]]))
                    return false;
            }
            return true;
        }

        public sealed class Swap(Element element, Vector3 raiseDirection) : RisingPiece(element, raiseDirection);
    }
}
