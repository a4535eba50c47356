using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>
    /// A piece of the swap puzzles: it rests on a place, rises along its raise axis, travels to another place at its height and
    /// settles. Its goal point is its place plus its height along the axis turned by the piece's own rotation.
    /// </summary>
    public abstract class RisingPiece(Element element, Vector3 raiseDirection)
    {
        public Element element = element;
        public Element targetElement = null!;
        public float height;
        public Vector3 raiseDirection = raiseDirection;
        public float nextHeight;
        public Element nextTarget = null!;

        Vector3 goal => getPosition(targetElement) + element.gameObject.Rotation.Turn(raiseDirection) * height;

        /// <summary>Rests on the place at once.</summary>
        public void snapToTarget(Element target)
        {
            targetElement = nextTarget = target;
            setPosition(element, getPosition(target));
            arrivedAt(target);
        }

        public void setNextTarget(Element target) => nextTarget = target;

        /// <summary>Rising sounds its first activation set, settling its first reverse set.</summary>
        public void setHeight(float newHeight)
        {
            height = nextHeight = newHeight;
            if (element.gameObject.Get<AudioTag>() is { } tag)
                (newHeight != 0 ? tag.activate1 : tag.activateRev1).play();
        }

        public void setNextHeight(float newHeight) => nextHeight = newHeight;

        public bool isFocused() => element.focused;

        public void swapTargetsWith(RisingPiece other) =>
            (nextTarget, other.nextTarget) = (other.targetElement, targetElement);

        public bool isAtElement(Element testElement) => getPosition(element).IsNear(getPosition(testElement));

        public bool isAtTarget() => getPosition(element).IsNear(goal);

        public bool isAnimating() => !isAtTarget() || nextHeight != height || nextTarget != targetElement;

        public void update(float moveSpeed)
        {
            if (isAtTarget())
            {
                if (nextTarget != targetElement)
                {
                    targetElement = nextTarget;
                    arrivedAt(targetElement);
                }
                else if (nextHeight != height)
                {
                    setHeight(nextHeight);
                }
            }
            setPosition(element, Vectors.StepTowards(getPosition(element), goal, frameTime * moveSpeed));
        }

        /// <summary>Called as the piece takes a place as its own.</summary>
        protected virtual void arrivedAt(Element place) { }
    }

    /// <summary>
    /// The taps of the swap puzzles: the first raises a piece high, a tap on it again lowers it, a tap on another raises that one
    /// lower and sends both to each other's place. Pieces on the move ignore taps. Returns the new selection.
    /// </summary>
    internal static T? tapPieces<T>(List<T> swaps, T? selected, float lowerHeight, float heigherHeight, Func<T, bool> canLead)
        where T : RisingPiece
    {
        foreach (var swap in swaps)
        {
            if (!swap.isFocused() || swap.isAnimating())
                continue;

            if (selected is null)
            {
                if (!canLead(swap))
                    continue;
                selected = swap;
                swap.setHeight(heigherHeight);
            }
            else if (swap == selected)
            {
                selected = null;
                swap.setHeight(0);
            }
            else
            {
                swap.setHeight(lowerHeight);
                swap.swapTargetsWith(selected);
                swap.nextHeight = selected.nextHeight = 0;
                selected = null;
            }
        }
        return selected;
    }
}
