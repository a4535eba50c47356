namespace Orvane.Engine;

/// <summary>One thing that an animator can be doing. The pose is a function of the seconds since it began.</summary>
/// <param name="Seconds">Its length; a looping motion then starts again, any other holds its last pose.</param>
public sealed record Motion(float Seconds, Action<Animator, float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>Called as the motion passes each time.</summary>
    public (float Time, Action<Animator> Raise)[] Events { get; init; } = [];
}

/// <summary>
/// Plays its idle motion until a trigger starts another. Motions reach the objects they move through the animator they are
/// given, never through a captured reference, so that a copy of the animator moves the copy.
/// </summary>
public sealed class Animator(Motion idle) : Component
{
    Dictionary<string, float> floats = [];
    Motion motion = idle;
    float time;

    public IReadOnlyDictionary<string, Motion> Triggers { get; init; } = new Dictionary<string, Motion>();

    /// <summary>The objects that the motions move.</summary>
    public SceneObject[] Joints { get; init; } = [];

    public void Trigger(string name)
    {
        if (Triggers.TryGetValue(name, out var next))
            (motion, time) = (next, 0);
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    protected internal override void OnCopied() => floats = new(floats);

    protected override void OnUpdate()
    {
        float before = time;
        time += Clock.Delta;
        foreach (var (at, raise) in motion.Events)
        {
            if (before <= at && at < time)
                raise(this);
        }

        if (motion.Loops && time >= motion.Seconds)
            time = 0;
        motion.Pose(this, MathF.Min(time, motion.Seconds));
    }
}
