namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>A sum rule of the math-swap puzzles: the pieces resting on these places add up to the value.</summary>
    public sealed class MathSwapPuzzleConstraint(List<Element> elements, int value)
    {
        public List<Element> elements = elements;
        public int value = value;

        /// <summary>A place with no piece resting on it breaks the rule, whatever the sum.</summary>
        internal bool holds(Func<Element, int?> valueOn)
        {
            int sum = 0;
            foreach (var place in elements)
            {
                if (valueOn(place) is not { } piece)
                    return false;
                sum += piece;
            }
            return sum == value;
        }
    }

    /// <summary>One step of a math-swap puzzle for the stored event: taps on Up, travel and the sums on Update.</summary>
    internal static T? stepMathSwap<T>(List<T> swaps, T? selected, List<MathSwapPuzzleConstraint> constraints, float lowerHeight,
        float heigherHeight, float swapSpeed, Func<T, bool> canLead, Func<T, int> valueOf, ref bool solved) where T : RisingPiece
    {
        if (LevelBase.currentEventType == InteractionEvent.Up)
            return tapPieces(swaps, selected, lowerHeight, heigherHeight, canLead);
        if (LevelBase.currentEventType != InteractionEvent.Update)
            return selected;

        foreach (var swap in swaps)
            swap.update(swapSpeed);
        if (frameTime == 0)
            return selected;

        int? valueOn(Element place) => swaps.FirstOrDefault(swap => swap.isAtElement(place)) is { } piece ? valueOf(piece) : null;
        solved = constraints.All(constraint => constraint.holds(valueOn));
        return selected;
    }
}
