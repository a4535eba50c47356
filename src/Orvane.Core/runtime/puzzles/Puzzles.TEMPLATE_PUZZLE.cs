namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>The bare shape of the family, to start a new puzzle from.</summary>
    public sealed class TEMPLATE_PUZZLE
    {
        public bool solved;
        public bool enabled;

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process() { }
    }
}
