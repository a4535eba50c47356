/*
 * Holds the pieces, places and sum rules of a swap puzzle and hands each event to stepMathSwap,
 * which handles taps on Up and travel and sums on Update. The selection it returns is stored and
 * passed in again at the next event. Once solved is set, process does nothing more, so the pieces
 * no longer move or take taps.
 */
namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>Numbered pieces that change places two at a time, rising along their own forward axis; solved when every sum holds.</summary>
    public sealed class MathSwapPuzzle
    {
        public bool solved;
        public bool enabled;
        public float lowerHeight;
        public float heigherHeight;
        public float swapSpeed;
        public List<Swap> swaps;
        public List<Element> places;
        public List<MathSwapPuzzleConstraint> constraints;
        /// <summary>
        /// The piece raised first and waiting for a partner, or null.
        /// </summary>
        public Swap? selected;

        /// <summary>
        /// The first two lists and initialPositions run in parallel; initialPositions[i] is the
        /// index in places where piece i starts.
        /// </summary>
        public MathSwapPuzzle(List<Element> swapElements, List<int> swapValues, List<Element> places, List<int> initialPositions,
            List<MathSwapPuzzleConstraint> constraints, float lowerHeight, float heigherHeight, float swapSpeed)
        {
            this.lowerHeight = arScaled(lowerHeight);
            this.heigherHeight = arScaled(heigherHeight);
            this.swapSpeed = arScaled(swapSpeed);
            this.places = places;
            this.constraints = constraints;
            swaps = [];
            for (int i = 0; i < swapElements.Count; i++)
            {
                var swap = new Swap(swapElements[i], swapValues[i]);
                swap.setOrigin(places[initialPositions[i]]);
                swaps.Add(swap);
            }
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process()
        {
            // Any piece may be raised first here, hence the canLead that accepts all.
            if (enabled && !solved)
                selected = stepMathSwap(swaps, selected, constraints, lowerHeight, heigherHeight, swapSpeed, _ => true,
                    swap => swap.value, ref solved);
        }

        public sealed class Swap(Element element, int value) : RisingPiece(element, Vector3.UnitZ)
        {
            public int value = value;

            public void setOrigin(Element newTarget) => snapToTarget(newTarget);

            public int getValue() => value;
        }
    }
}
