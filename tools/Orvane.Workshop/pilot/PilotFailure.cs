namespace Orvane.Workshop.Pilot;

/// <summary>A solution that the pilot could not play as a player would, named by its level, its step and the part.</summary>
public sealed class PilotFailure(string level, int step, string gesture, string part, string reason)
    : Exception($"{level} step {step} {gesture}: {part} {reason}")
{
    public string Level => level;
    public int Step => step;
    public string Gesture => gesture;
    public string Part => part;
    public string Reason => reason;
}
