namespace Orvane.Core;

// Pieces on slots: lift one, lift a second, the two change places and drop back. A piece's first child carries its lift clips.
public partial class LevelBase
{
    public enum SwapState
    {
        TakingInput,
        Swapping,
        ReturningToSlots,
        Finished,
    }

    /// <summary>One swap puzzle's state, held by the level script.</summary>
    public sealed class Swap
    {
        public const float speedMulti = 1.5f;

        /// <summary>Entry i is the piece standing on slot i.</summary>
        public Element[] pieces = [];

        /// <summary>Entry i is the piece that belongs on slot i.</summary>
        public Element[] solution = [];

        /// <summary>Groups of interchangeable pieces.</summary>
        public Element[][]? duplicates;

        /// <summary>When the exchange began; -1 when none.</summary>
        public float time = -1;

        public Element? piece1;
        public Element? piece2;
        public Vector3 position1;
        public Vector3 position2;
        public SwapState state;
        public int index1;
        public int index2;
    }

    const float SwapSeconds = 1 / 3f;

    /// <summary>Puts piece <c>original[startingPositions[i]]</c> on slot i, the slots being where the original pieces stand.</summary>
    public static Swap swapInit(Element[] original, int[] startingPositions, Element[][]? duplicates = null)
    {
        var slots = Array.ConvertAll(original, getPosition);
        var swap = new Swap { solution = original, duplicates = duplicates, pieces = new Element[original.Length] };
        for (int i = 0; i < original.Length; i++)
        {
            swap.pieces[i] = original[startingPositions[i]];
            setPosition(swap.pieces[i], slots[i]);
        }
        return swap;
    }

    /// <summary>Advances the puzzle for one event; true once it is solved.</summary>
    public static bool swapUpdate(Swap swap, InteractionEvent type)
    {
        switch (swap.state)
        {
            case SwapState.TakingInput when type == InteractionEvent.Up:
                takeSwapTaps(swap);
                break;
            case SwapState.TakingInput when type == InteractionEvent.Animation && swap.piece1 is { } first
                && swap.piece2 is { } second && isLiftOf(second):
                (swap.time, swap.position1, swap.position2) = (Clock.Now, getPosition(first), getPosition(second));
                swap.state = SwapState.Swapping;
                break;
            case SwapState.Swapping when type == InteractionEvent.Update:
                moveSwappingPieces(swap);
                break;
            case SwapState.ReturningToSlots when type == InteractionEvent.Animation && swap.piece2 is { } second
                && isLiftOf(second):
                settleSwap(swap);
                break;
        }
        return swap.state == SwapState.Finished;
    }

    static void takeSwapTaps(Swap swap)
    {
        foreach (var piece in swap.pieces)
        {
            if (!piece.hit || getFirstChild(piece) is not { } lift || lift.animationState == AnimationState.Playing)
                continue;

            if (piece == swap.piece1 && swap.piece2 is null)
            {
                // Lowered from wherever the lift has got to.
                playLift(lift, 0, -4.5f, 1, resetCurrent: false);
                swap.piece1 = null;
            }
            else if (swap.piece1 is null)
            {
                swap.piece1 = piece;
                playLift(lift, 0, 4.5f, 1, resetCurrent: true);
            }
            else if (piece != swap.piece1 && swap.piece2 is null)
            {
                // Higher than the first, so that the two pass each other.
                swap.piece2 = piece;
                playLift(lift, 0, 9, 2, resetCurrent: true);
            }
        }
    }

    static void moveSwappingPieces(Swap swap)
    {
        var (first, second) = (swap.piece1!, swap.piece2!);
        float f = (Clock.Now - swap.time) / SwapSeconds;
        float c = Maths.Clamp01(f);
        setPosition(first, swap.position1 + (swap.position2 - swap.position1) * c);
        setPosition(second, swap.position2 + (swap.position1 - swap.position2) * c);
        if (f < 1)
            return;

        playLift(getFirstChild(first)!, 0, -4.5f, 1, resetCurrent: true);
        playLift(getFirstChild(second)!, 1, -9, 2, resetCurrent: true);
        swap.state = SwapState.ReturningToSlots;
    }

    static void settleSwap(Swap swap)
    {
        swap.time = -1;
        swap.index1 = Array.IndexOf(swap.pieces, swap.piece1);
        swap.index2 = Array.IndexOf(swap.pieces, swap.piece2);
        (swap.pieces[swap.index1], swap.pieces[swap.index2]) = (swap.pieces[swap.index2], swap.pieces[swap.index1]);

        bool solved = true;
        for (int i = 0; i < swap.solution.Length; i++)
        {
            var group = swap.duplicates?.FirstOrDefault(candidates => candidates.Contains(swap.solution[i]));
            solved &= group is null ? swap.pieces[i] == swap.solution[i] : group.Contains(swap.pieces[i]);
        }

        (swap.piece1, swap.piece2) = (null, null);
        swap.state = solved ? SwapState.Finished : SwapState.TakingInput;
    }

    static bool isLiftOf(Element piece) => animationEnded is { } ended && ended == getFirstChild(piece);

    static void playLift(Element lift, int clip, float speed, int clipCount, bool resetCurrent) =>
        playAnimation(lift, clip, speed, parentAnimation: null, animationClipCount: clipCount, resetCurrent: resetCurrent,
            ignoreWithSameParams: true, animateToHotspot: -1);
}
