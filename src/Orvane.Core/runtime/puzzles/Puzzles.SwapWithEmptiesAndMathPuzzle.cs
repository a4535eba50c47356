/*
 * Builds each piece with its number and its placeholder flag, puts it on its starting place, and
 * leaves the rest to stepMathSwap. That call receives the pieces, the current selection and the
 * constraints, returns the next selection, and reports success through solved by reference. Once
 * solved is true, process does nothing more and selected keeps its last value.
 */
namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>
    /// The math-swap puzzle with placeholders, which can be swapped with but never picked first. Each piece hangs under the place it
    /// stands on or travels to.
    /// </summary>
    public sealed class SwapWithEmptiesAndMathPuzzle
    {
        public bool solved;
        public bool enabled;
        public float lowerHeight;
        public float heigherHeight;
        public float swapSpeed;
        public List<Swap> swaps;
        public List<Element> places;
        public List<MathSwapPuzzleConstraint> constraints;
        public Swap? selected;

        /// <param name="disableOnSolved">Accepted for the scripts' sake: the puzzle always stops once solved.</param>
        public SwapWithEmptiesAndMathPuzzle(List<Element> swapElements, List<Element> places, List<bool> empties,
            List<MathSwapPuzzleConstraint> constraints, List<int> swapValues, List<int> initialPositions, float lowerHeight,
            float heigherHeight, float swapSpeed, Vector3 raiseDirection, bool disableOnSolved)
        {
            this.lowerHeight = arScaled(lowerHeight);
            this.heigherHeight = arScaled(heigherHeight);
            this.swapSpeed = arScaled(swapSpeed);
            this.places = places;
            this.constraints = constraints;
            swaps = [];
            for (int i = 0; i < swapElements.Count; i++)
            {
                // The four lists are read in parallel: entry i of swapValues, empties and
                // initialPositions belongs to element i. A shorter list throws here, and surplus
                // entries are ignored.
                var swap = new Swap(swapElements[i], raiseDirection, swapValues[i], empties[i]);
                swap.setOrigin(places[initialPositions[i]]);
                swaps.Add(swap);
            }
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process()
        {
            // The first lambda marks the pieces that are not placeholders, and the second supplies
            // the number that a piece contributes. Both read the piece's fields on each call, so a
            // changed value or flag counts from the next step.
            if (enabled && !solved)
                selected = stepMathSwap(swaps, selected, constraints, lowerHeight, heigherHeight, swapSpeed, swap => !swap.empty,
                    swap => swap.value, ref solved);
        }

        public sealed class Swap(Element element, Vector3 raiseDirection, int value, bool empty) : RisingPiece(element, raiseDirection)
        {
            /// <summary>
            /// The initializer reads the constructor parameter of the same name, while getValue
            /// reads this field, so a later write to the field is what callers see. The empty flag
            /// works the same way.
            /// </summary>
            public int value = value;
            public bool empty = empty;

            public void setOrigin(Element newTarget) => snapToTarget(newTarget);

            public int getValue() => value;

            public bool isEmpty() => empty;

            /// <summary>
            /// Keeping the world pose means that the change of parent does not shift the piece on
            /// screen; from then on it follows its place when that moves.
            /// </summary>
            protected override void arrivedAt(Element place) => element.gameObject.SetParent(place.gameObject, keepWorldPose: true);
        }
    }
}
