namespace Orvane.Workshop.Pilot;

/// <summary>Finds where a hand would press a target, or why there is nowhere.</summary>
public static class Aim
{
    /// <summary>The first candidate point that passes every check; otherwise the refusal that got furthest.</summary>
    public static Vector2 At(Target target, out Checks.Refusal? refusal, Func<Vector2, bool>? preferred = null)
    {
        refusal = new(Checks.Rule.InView, "shows nothing that could be pressed: no collider of its own in front of the camera");
        foreach (var point in target.Candidates().Where(point => preferred?.Invoke(point) ?? true))
        {
            if (Checks.Judge(target, point) is not { } why)
            {
                refusal = null;
                return point;
            }
            if (refusal is not { } best || why.Rule > best.Rule || best.Reason.StartsWith("shows nothing", StringComparison.Ordinal))
                refusal = why;
        }
        return default;
    }
}
