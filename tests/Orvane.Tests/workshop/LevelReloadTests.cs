using System.Runtime.CompilerServices;
using Orvane.Core;
using Orvane.Workshop;

namespace Orvane.Tests.workshop;

/// <summary>Levels loaded one after another let go of the cages before them, so that level after level does not grow.</summary>
public sealed class LevelReloadTests
{
    [Fact]
    public void TheLevelBeforeIsLetGo()
    {
        using var session = LevelSession.Start("level04");
        // A touch on the cage, so that the rays' hits have named its parts.
        var middle = new Vector2(Stage.Width / 2f, Stage.Height / 2f);
        LevelSession.Step(new InputFrame { First = new(TouchPhase.Began, middle), Mouse = middle });
        LevelSession.Step(new InputFrame { First = new(TouchPhase.Ended, middle), Mouse = middle });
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

    [Fact]
    public void ASessionCutsItsLevelsTableFromTheCageWhenItEnds()
    {
        // The workshop starts level after level in one process, the bench's window after them all: a level's own table of
        // elements lasts for the process, and while it leads to the cage's objects every level started stays in memory.
        using (LevelSession.Start("level04"))
            Assert.Contains(Table(typeof(LevelBase4)), element => element.gameObject is not null);
        Assert.All(Table(typeof(LevelBase4)), element => Assert.Null(element.gameObject));
    }

    static IEnumerable<Element> Table(Type table) =>
        table.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(field => field.FieldType == typeof(Element))
            .Select(field => (Element?)field.GetValue(null))
            .OfType<Element>();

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
