using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Check;

/// <summary>
/// Looks over a level for faults that a play may never show: the level is started in its room and, when it has a solution, played
/// through, so that every part its script moves is seen moving; then each rule looks at what was seen and at the cage as authored.
/// </summary>
public static class ContentCheck
{
    /// <summary>How long a level without a solution is watched after its start, for the parts its start moves.</summary>
    const float WatchedSeconds = 6;

    public static readonly IReadOnlyList<IRule> Rules =
        [new PlayedWithoutClips(), new FirstKeyOffPose(), new ItemWithoutIcon(), new CameraInsideGeometry(), new GlowOffItsFirstMaterial(),
            new PartUnderInventoryBar(), new ShapeNotANumber()];

    /// <summary>What the rules find in the level as it is seen now.</summary>
    public static IEnumerable<Finding> Judge(CheckedLevel level) => Rules.SelectMany(rule => rule.Find(level));

    public static List<Finding> Run(string level)
    {
        var findings = new List<Finding>();
        if (Solution.ByLevel.TryGetValue(level, out var solution))
        {
            PlayCommand.PlayOnce(level, solution(), Watching(level, findings));
            return findings;
        }

        using var session = LevelSession.Start(level);
        var seen = new CheckedLevel(level, session.Index);
        for (int i = 0; i < WatchedSeconds * Clock.StepsPerSecond; i++)
        {
            LevelSession.Step(default);
            seen.Watch();
        }
        findings.AddRange(Judge(seen));
        return findings;
    }

    /// <summary>Watches a play of the level's solution for the rules, which add what they find once the level is solved.</summary>
    internal static PlayCommand.Watch Watching(string level, List<Finding> findings)
    {
        CheckedLevel? seen = null;
        return new(
            Begun: _ => seen = new CheckedLevel(level, Levels.Index(level)!.Value),
            Stepped: _ => seen!.Watch(),
            Solved: () => findings.AddRange(Judge(seen!)));
    }
}
