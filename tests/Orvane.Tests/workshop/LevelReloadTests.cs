using System.Runtime.CompilerServices;
using Orvane.Core;
using Orvane.Workshop;

namespace Orvane.Tests;

/// <summary>Levels loaded one after another let go of the cages before them, so that level after level does not grow.</summary>
public sealed class LevelReloadTests
{
    [Fact]
    public void TheLevelBeforeIsLetGo()
    {
        using var session = LevelSession.Start("level04");
        var before = Remember();
        // The level just left may still be held for a load; past that, nothing may keep it.
        Load("level01");
        Load("level02");
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(before.TryGetTarget(out _), "the first cage is still held");
    }

    // Kept out of line, so that no local of this frame holds the cage.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<SceneObject> Remember() => new(LevelBase.cageObject!);

    static void Load(string level)
    {
        int index = Levels.Index(level)!.Value;
        Game.currentSelectedLevel = index;
        var before = Game.instance;
        Scenes.Load(Levels.StartScene(index));
        for (int i = 0; i < 600 && (ReferenceEquals(Game.instance, before) || Game.instance is not { IsRunning: true }); i++)
            LevelSession.Step(default);
        Assert.NotSame(before, Game.instance);
    }
}
