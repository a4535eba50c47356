using Orvane.Core;
using Orvane.Workshop.Pilot;

namespace Orvane.Workshop.Solutions;

/// <summary>A level's solution: a short script of gestures for the pilot.</summary>
public abstract class Solution : Pilot.Pilot
{
    /// <summary>Plays the whole level on a game that <paramref name="step"/> advances.</summary>
    public void Play(string level, Action<InputFrame> step)
    {
        Attach(level, step);
        Script();
    }

    protected abstract void Script();

    /// <summary>The parts of the level that move for ever from its start, which a hand does not wait for.</summary>
    protected virtual IEnumerable<Element> Loops => [];

    /// <summary>Stops waiting for the level's endless movers; the level must have started.</summary>
    public void IgnoreLoops()
    {
        foreach (var looping in Loops)
            Ignore(looping);
    }

    /// <summary>The solutions by level name; a level with none cannot be played yet.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Solution>> ByLevel = new Dictionary<string, Func<Solution>>
    {
        ["tutorial"] = () => new TutorialSolution(),
        ["level01"] = () => new Level1Solution(),
        ["level02"] = () => new Level2Solution(),
        ["level03"] = () => new Level3Solution(),
        ["level04"] = () => new Level4Solution(),
        ["level05"] = () => new Level5Solution(),
        ["level06"] = () => new Level6Solution(),
        ["level07"] = () => new Level7Solution(),
        ["level08"] = () => new Level8Solution(),
        ["level09"] = () => new Level9Solution(),
        ["level10"] = () => new Level10Solution(),
        ["level11"] = () => new Level11Solution(),
        ["level12"] = () => new Level12Solution(),
        ["level13"] = () => new Level13Solution(),
        ["level16"] = () => new Level16Solution(),
        ["epilogue"] = () => new EpilogueSolution(),
    };
}
