namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>True when every dial rests on its answer; <paramref name="correct"/> is read as far as there are dials.</summary>
    public static bool combinationLock(Element[] locks, int[] correct)
    {
        for (int i = 0; i < locks.Length; i++)
        {
            if (locks[i].commitedHotspot != correct[i])
                return false;
        }
        return true;
    }
}
