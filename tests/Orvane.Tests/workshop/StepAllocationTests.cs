using Orvane.Workshop;

namespace Orvane.Tests.workshop;

/// <summary>A level's steps allocate nothing once warm, at rest and while the finger drags, so that play never waits for the collector.</summary>
public sealed class StepAllocationTests
{
    // Warm for a whole round of the idle bird, so that its song has filled the pools of sounds.
    const int Warm = 600, Counted = 300, Windows = 3;

    public static TheoryData<string> Levels => [.. Orvane.Workshop.Solutions.Solution.ByLevel.Keys];

    /// <summary>Every cage: the bird's song, the scripts' questions after every step, the keys' door lists.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void AStepAllocatesNothing(string level)
    {
        using var session = LevelSession.Start(level);
        var at = new Vector2(Stage.Width * 0.3f, Stage.Height * 0.15f);
        for (int i = 0; i < Warm; i++)
            LevelSession.Step(default);
        // The idle bird sings in these seconds, so that a sound is started too.
        var idle = Allocated(() => LevelSession.Step(new() { Mouse = at }));

        // The finger goes steadily across the stage, turning the view round the cage.
        LevelSession.Step(new() { First = new(TouchPhase.Began, at), Mouse = at });
        void Drag()
        {
            at += new Vector2(0.5f, 0);
            LevelSession.Step(new() { First = new(TouchPhase.Moved, at, new(0.5f, 0)), Mouse = at });
        }
        for (int i = 0; i < Warm; i++)
            Drag();
        var dragging = Allocated(Drag);

        // The first step that allocated, and what the game logged meanwhile, say where to look.
        Assert.True(idle.Bytes == 0 && dragging.Bytes == 0,
            $"at rest {idle.Bytes} bytes (first at step {idle.First}), dragging {dragging.Bytes} bytes (first at step {dragging.First}); "
            + $"logged: {string.Join(" | ", session.Logged)}");
    }

    /// <summary>
    /// What a window of steps allocates, or the first window that allocates nothing: on a loaded machine the runtime now and then
    /// allocates once on the game's thread, which a steady leak would do in every window.
    /// </summary>
    static (long Bytes, int First) Allocated(Action step)
    {
        (long Bytes, int First) window = default;
        for (int tries = 0; tries < Windows; tries++)
        {
            window = (0, -1);
            for (int i = 0; i < Counted; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0 && window.First < 0)
                    window.First = i;
                window.Bytes += bytes;
            }
            if (window.Bytes == 0)
                break;
        }
        return window;
    }
}
