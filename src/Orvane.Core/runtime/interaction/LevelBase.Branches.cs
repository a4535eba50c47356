namespace Orvane.Core;

/// <summary>Movers that slide from point to point of a network in the world, along the branch the finger points down.</summary>
public partial class LevelBase
{
    /// <summary>A mover on a chain: from the point nearest to it, it may go to the point before or the point after.</summary>
    public static void dragAlongPointList(Element mover, IReadOnlyList<Element> points, Vector3 planeNormal,
        ICollection<Element>? taken = null, float maxSpeed = float.PositiveInfinity, float snapSpeed = 0, float vibrateLength = -1,
        bool overrideFocusedCheck = false)
    {
        if (getClosestElement(mover, points) is not { } root)
            return;
        int k = indexIn(points, root);
        var nodes = new List<Element>(2);
        if (k >= 1)
            nodes.Add(points[k - 1]);
        if (k + 1 < points.Count)
            nodes.Add(points[k + 1]);
        dragAlongBranch(mover, root, nodes, planeNormal, taken, maxSpeed, snapSpeed, vibrateLength, overrideFocusedCheck);
    }

    /// <summary>A mover on a network: from the point nearest to it, it may go to any of that point's neighbours.</summary>
    public static void dragAlongPointNetwork(Element mover, Dictionary<Element, List<Element>> pointsMap, Vector3 planeNormal,
        ICollection<Element>? taken = null, float maxSpeed = float.PositiveInfinity, float snapSpeed = 1, float vibrateLength = -1,
        bool overrideFocusedCheck = false)
    {
        if (getClosestElement(mover, pointsMap.Keys) is not { } root)
            return;
        dragAlongBranch(mover, root, pointsMap[root], planeNormal, taken, maxSpeed, snapSpeed, vibrateLength, overrideFocusedCheck);
    }

    /// <summary>
    /// Moves the mover, at most <paramref name="maxSpeed"/> a second, along the branch from root to the free node that the finger
    /// points to most nearly; a mover on another branch first goes back to root. Released, it hangs from the nearest point, and
    /// glides to it at <paramref name="snapSpeed"/>. Speeds are a quarter in AR.
    /// </summary>
    public static void dragAlongBranch(Element mover, Element root, IReadOnlyList<Element> nodes, Vector3 planeNormal,
        ICollection<Element>? taken, float maxSpeed, float snapSpeed, float vibrateLength, bool overrideFocusedCheck)
    {
        float scale = arScale;
        var moverObject = mover.gameObject;
        if (isNewDragCall(mover, overrideFocusedCheck))
        {
            if (dragAlongBranch_pointerInitialOffset.IsZero())
                dragAlongBranch_pointerInitialOffset = pointerDownPositionWorldSpace - moverObject.Position;
            var finger = pointerOnPlane(planeNormal, pointerDownPositionWorldSpace);
            var rootPosition = root.gameObject.Position;
            var reach = finger - (rootPosition + dragAlongBranch_pointerInitialOffset);

            if (branchTowards(moverObject.Position, reach, nodes, taken) is { } branch)
            {
                var along = branch.gameObject.Position - rootPosition;
                var direction = along.Normalized();
                bool onBranch = (moverObject.Position - rootPosition).Without(direction).Length() < 0.0001f;
                var target = onBranch ? rootPosition + direction * clampTo(Vector3.Dot(reach, direction), 0, along.Length()) : rootPosition;

                var before = moverObject.Position;
                moverObject.Position = Vectors.StepTowards(before, target, maxSpeed * scale * Clock.Delta);
                Game.syncToDraggedSoundElements(mover, moverObject.Position, 0.01f);
                checkElementVibrationWorldSpace(mover, vibrateLength, Vector3.Distance(before, moverObject.Position));
            }

            if (currentEventType == InteractionEvent.DragEnd)
            {
                dragAlongBranch_pointerInitialOffset = Vector3.Zero;
                mover.worldSpaceVibrateCumulativeDistanceTraveled = 0;
                if (getClosestElement(mover, nodes, root) is { } resting)
                    moverObject.SetParent(resting.gameObject, keepWorldPose: true);
            }
        }

        if (currentEventType == InteractionEvent.Update && snapSpeed != 0 && !mover.focused
            && getClosestElement(mover, nodes, root) is { } nearest)
        {
            moverObject.Position = Vectors.StepTowards(moverObject.Position, nearest.gameObject.Position, snapSpeed * scale * Clock.Delta);
        }
    }

    public static void resetDragAlong()
    {
        dragAlongBranch_moverVelocity = Vector3.Zero;
        dragAlongBranch_pointerInitialOffset = Vector3.Zero;
    }

    /// <summary>The free node whose direction from the mover is nearest to the finger's; the later one of equals.</summary>
    static Element? branchTowards(Vector3 moverPosition, Vector3 reach, IReadOnlyList<Element> nodes, ICollection<Element>? taken)
    {
        Element? best = null;
        float bestAngle = float.PositiveInfinity;
        foreach (var node in nodes)
        {
            if (taken?.Contains(node) == true)
                continue;
            float angle = Vectors.Angle(node.gameObject.Position - moverPosition, reach);
            if (angle <= bestAngle)
                (best, bestAngle) = (node, angle);
        }
        return best;
    }

    static int indexIn(IReadOnlyList<Element> points, Element point)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i] == point)
                return i;
        }
        return -1;
    }
}
