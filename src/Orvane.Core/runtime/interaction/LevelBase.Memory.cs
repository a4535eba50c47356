namespace Orvane.Core;

// Cards turned over two at a time: a listed pair stays open, any other two turn back.
public partial class LevelBase
{
    /// <summary>One memory puzzle's state, held by the level script.</summary>
    public sealed class Memory
    {
        /// <summary>The cards; each turns over with its own clip 0.</summary>
        public Element[] pieces = [];

        /// <summary>Entries 2k and 2k + 1 are a pair, in either order.</summary>
        public Element[] pairs = [];

        public Element? piece1;
        public Element? piece2;

        /// <summary>No card is usable any more.</summary>
        public bool finished;
    }

    public static Memory memoryInit(Element[] pieces, Element[] pairs) => new() { pieces = pieces, pairs = pairs };

    /// <summary>Advances the puzzle for one event; true once every pair is open.</summary>
    public static bool memoryUpdate(Memory memory, InteractionEvent type)
    {
        if (type == InteractionEvent.Up)
            turnTappedCards(memory);
        else if (type == InteractionEvent.Animation && memory.piece2 is { } second && animationEnded == second)
            judgeCards(memory, memory.piece1!, second);
        return memory.finished;
    }

    static void turnTappedCards(Memory memory)
    {
        foreach (var card in memory.pieces)
        {
            if (!card.hit || card.animationState == AnimationState.Playing)
                continue;
            if (memory.piece1 is null)
                memory.piece1 = card;
            else if (card != memory.piece1 && memory.piece2 is null)
                memory.piece2 = card;
            else
                continue;
            playAnimation(card, 0, 1, animationClipCount: 1, resetCurrent: true, ignoreWithSameParams: true, animateToHotspot: -1);
        }
    }

    static void judgeCards(Memory memory, Element first, Element second)
    {
        bool paired = false;
        for (int k = 0; 2 * k + 1 < memory.pairs.Length && !paired; k++)
        {
            var (a, b) = (memory.pairs[2 * k], memory.pairs[2 * k + 1]);
            paired = a == first && b == second || a == second && b == first;
        }

        if (paired)
        {
            foreach (var card in (ReadOnlySpan<Element>)[first, second])
            {
                if (getParent(card) is { } parent)
                    playAnimation(parent, 0, 1, animationClipCount: 1, resetCurrent: true, ignoreWithSameParams: true,
                        animateToHotspot: -1);
                card.usable = false;
            }
            memory.finished = !memory.pieces.Any(card => card.usable);
        }
        else
        {
            playReversed(first, resetCurrent: true);
            playReversed(second, resetCurrent: true);
        }
        (memory.piece1, memory.piece2) = (null, null);
    }
}
