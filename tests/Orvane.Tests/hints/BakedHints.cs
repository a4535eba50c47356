using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Check;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.hints;

/// <summary>An object's pose in the world and whether it is shown.</summary>
public readonly record struct PartPose(Vector3 Position, Quaternion Rotation, bool Active)
{
    public static PartPose Of(SceneObject target) => new(target.Position, target.Rotation, target.Active);

    public bool IsNear(PartPose other) => Active == other.Active && Vector3.Distance(Position, other.Position) < 2e-3f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 0.9999f;
}

/// <summary>
/// The hints of every level with a solution, baked once into a throw-away folder; the play that records them keeps the cage's poses
/// where each step begins and ends and which objects the asides (gems, the letter) change, and the content check looks it over.
/// </summary>
public static class BakedHints
{
    static readonly Lazy<(string Folder, Dictionary<string, Reference> Levels)> baked = new(Bake);

    public static string Folder => baked.Value.Folder;

    public static Reference Of(string level) => baked.Value.Levels[level];

    /// <summary>The marked objects of the running level's cage, in the order in which the hint tracks are matched to them.</summary>
    public static SceneObject[] CageObjects() => [.. Game.instance!.cage!.AllInFamily<LevelObjectId>().Select(marker => marker.Owner)];

    public static PartPose[] Snapshot(SceneObject[] objects) => [.. objects.Select(PartPose.Of)];

    /// <summary>
    /// The play that recorded a level's hints: the poses at the start and end of each step, the objects the asides touch, what the
    /// content check found, and the result.
    /// </summary>
    public sealed class Reference
    {
        public List<PartPose[]> Starts { get; } = [];
        public List<PartPose[]> Ends { get; } = [];
        public HashSet<int> Aside { get; } = [];

        /// <summary>What the content check finds in the same play.</summary>
        public List<Finding> Findings { get; } = [];
        public string Result { get; set; } = "";

        /// <summary>The objects that step <paramref name="step"/> moves, leaving out what the asides touch.</summary>
        public IEnumerable<int> MovedBy(int step) =>
            Enumerable.Range(0, Starts[step].Length).Where(j => !Aside.Contains(j) && !Starts[step][j].IsNear(Ends[step][j]));
    }

    static (string, Dictionary<string, Reference>) Bake()
    {
        string folder = Directory.CreateTempSubdirectory("orvane-baked-hints").FullName;
        return (folder, Solution.ByLevel.ToDictionary(pair => pair.Key, pair => Play(folder, pair.Key, pair.Value())));
    }

    static Reference Play(string folder, string level, Solution solution)
    {
        var reference = new Reference();
        SceneObject[] objects = [];
        PartPose[]? last = null;

        // A step ends once the scene has settled after it: before the next gesture, or when the level is solved.
        void EndSteps(PartPose[] now)
        {
            // A solved level has solved the step it stood on as well.
            int solved = LevelBase.levelCompleted ? Game.currentPuzzle + 1 : Game.currentPuzzle;
            while (reference.Ends.Count < solved)
            {
                reference.Ends.Add(now);
                if (reference.Starts.Count < solved + (LevelBase.levelCompleted ? 0 : 1))
                    reference.Starts.Add(now);
            }
        }

        var poses = new PlayCommand.Watch(
            Begun: pilot => pilot.BeforeGesture += (_, _) =>
            {
                if (objects.Length == 0)
                {
                    objects = CageObjects();
                    reference.Starts.Add(Snapshot(objects));
                }
                EndSteps(Snapshot(objects));
            },
            Stepped: _ =>
            {
                if (objects.Length == 0)
                    return;
                var now = Snapshot(objects);
                if (solution.IsAside && last is not null)
                {
                    for (int j = 0; j < now.Length; j++)
                    {
                        if (!now[j].IsNear(last[j]))
                            reference.Aside.Add(j);
                    }
                }
                last = now;
                if (LevelBase.levelCompleted)
                    EndSteps(now);
            });
        reference.Result = BakeCommand.BakeHints(folder, level, solution, poses.And(ContentCheck.Watching(level, reference.Findings)));
        return reference;
    }
}
