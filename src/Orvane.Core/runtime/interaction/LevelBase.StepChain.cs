namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>
    /// How many of a level's steps, taken in chain order, are solved before the first unsolved one. A later step solved early does
    /// not count, because the hint recordings are made for a chain solved from its start.
    /// </summary>
    /// <remarks>Every script calls it at the end of every event, so the steps are passed on the stack.</remarks>
    public static int leadingSolved(params ReadOnlySpan<bool> steps)
    {
        int solved = 0;
        while (solved < steps.Length && steps[solved])
            solved++;
        return solved;
    }
}
