namespace Orvane.Workshop.Pilot;

/// <summary>
/// The first three of the pilot's rules, for one point: it lies on the stage and under no control of the HUD; the picture there
/// shows the target; and a press anywhere in a small disc round it reaches the same thing.
/// </summary>
public static class Checks
{
    /// <summary>The disc that a fingertip or a careless click covers, as a share of the stage's height across.</summary>
    public const float DiscAcross = 0.03f;

    public enum Rule
    {
        InView,
        Seen,
        BigEnough,
    }

    public readonly record struct Refusal(Rule Rule, string Reason);

    /// <summary>Why the point will not do for the target, or none.</summary>
    public static Refusal? Judge(Target target, Vector2 point)
    {
        if (point.X < 0 || point.Y < 0 || point.X > Stage.Width || point.Y > Stage.Height)
            return new(Rule.InView, $"lies off the stage at {PartTarget.Describe(point)}");
        if (Canvas.GraphicAt(point) is { } control)
            return new(Rule.InView, $"lies under the HUD's {control.Owner.Name} at {PartTarget.Describe(point)}");
        if (target.Unseen(point) is { } unseen)
            return new(Rule.Seen, unseen);
        foreach (var near in Disc(point))
        {
            var reach = GameRay.At(near);
            if (!target.IsReachedBy(reach))
            {
                string instead = reach.Item?.localName ?? reach.Element?.localName ?? "nothing";
                return new(Rule.BigEnough, $"is too small: a press at {PartTarget.Describe(near)} reaches {instead}");
            }
        }
        return null;
    }

    /// <summary>The centre, eight points round the rim and four half way out.</summary>
    public static IEnumerable<Vector2> Disc(Vector2 centre)
    {
        float radius = DiscAcross * Stage.Height / 2;
        yield return centre;
        for (int i = 0; i < 8; i++)
            yield return centre + radius * Direction(i * 45);
        for (int i = 0; i < 4; i++)
            yield return centre + radius / 2 * Direction(22.5f + i * 90);

        static Vector2 Direction(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return new(cos, sin);
        }
    }
}
