namespace Orvane.Core;

// Dials turned by dragging, solved when each rests on its target hotspot.
public partial class LevelBase
{
    /// <summary>Sets each dial's value; with a hotspot count, also gives each that many uniform, repeating hotspots over a turn.</summary>
    public static void rotatorPuzzleInit(Element[] rotators, float[] startingPositions, int numHotspots = 0)
    {
        for (int i = 0; i < rotators.Length; i++)
        {
            rotators[i].current = rotators[i].commited = startingPositions[i];
            if (numHotspots != 0)
                hotspotRepeatUniform(rotators[i], numHotspots);
        }
    }

    /// <summary>Turns the held dials on drags; on Update, true when every dial rests on its target (hotspot 0 without targets).</summary>
    public static bool rotatorPuzzleUpdate(Element[] rotators, InteractionEvent type, float rotateSpeed = 1,
        int[]? rotatorSolution = null)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                foreach (var rotator in rotators)
                {
                    // An infinite step means the finger has left the dial's band.
                    if (rotator.focused && float.IsPositiveInfinity(spinRotate(rotator, rotateSpeed, type)))
                        rotator.focused = false;
                }
                return false;
            case InteractionEvent.Update:
                for (int i = 0; i < rotators.Length; i++)
                {
                    if (rotators[i].commitedHotspot != (rotatorSolution?[i] ?? 0))
                        return false;
                }
                return true;
            default:
                return false;
        }
    }
}
