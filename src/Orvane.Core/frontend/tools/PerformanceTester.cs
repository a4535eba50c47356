namespace Orvane.Core;

/// <summary>Switches groups of a scene's objects on and off, to see what each costs.</summary>
public sealed class PerformanceTester : Component
{
    public SceneObject? birds;
    public SceneObject[] particles = [], leafs = [], swings = [], terrain = [];
    public SceneObject[][] gameObjects = [];

    protected override void OnStart() => gameObjects = [birds is null ? [] : [birds], particles, leafs, swings, terrain];

    public void Toggle(int num)
    {
        if (num < 0 || num >= gameObjects.Length)
            return;
        foreach (var member in gameObjects[num])
            member.Active = !member.Active;
    }
}

/// <summary>Writes a line whenever the level or its hint step changes.</summary>
public sealed class DebugLog : Component
{
    public int lastCurrentLevel = -1, lastCurrentPuzzle = -1;

    protected override void OnStart() => (lastCurrentLevel, lastCurrentPuzzle) = (-1, -1);

    protected override void OnUpdate()
    {
        if (Game.currentSelectedLevel == lastCurrentLevel && Game.currentPuzzle == lastCurrentPuzzle)
            return;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Current hint video: Level{0}: {1}",
            Game.currentSelectedLevel + 1, Game.currentPuzzle));
        (lastCurrentLevel, lastCurrentPuzzle) = (Game.currentSelectedLevel, Game.currentPuzzle);
    }
}

/// <summary>Marks a scene as carrying the developers' tools.</summary>
public sealed class DebugFeatures : Component;
