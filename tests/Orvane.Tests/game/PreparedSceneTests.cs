/*
 * Checks that a scene prepared ahead is built once, taken over by a later load, and kept out of
 * the running scenes until then. The platform given to Host.Boot runs each build at once but
 * returns a task that stays open until FinishBuilds, so a test decides when a load may complete.
 * Host.Step returns false while a load waits on such a task, and the counts in built show whether
 * a scene was built again.
 */
namespace Orvane.Tests.game;

/// <summary>Scenes built ahead of their load, on a platform whose builds finish only when the test says.</summary>
public sealed class PreparedSceneTests
{
    readonly List<TaskCompletionSource> builds = [];
    readonly Dictionary<string, int> built = [];

    public PreparedSceneTests()
    {
        Host.Boot(new Platform
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests"),
            BuildScene = (scene, build) =>
            {
                build(scene);
                var finished = new TaskCompletionSource();
                builds.Add(finished);
                return finished.Task;
            },
        });
        foreach (string name in new[] { "Room", "Cage", "Menu" })
            Scenes.Define(name, scene => built[name] = built.GetValueOrDefault(name) + 1);
    }

    /// <summary>
    /// Finishes only builds already begun, so it has to follow the Prepare or Load that starts
    /// them. TrySetResult lets it run again over builds finished earlier, which SetResult would
    /// throw on.
    /// </summary>
    void FinishBuilds() => builds.ForEach(build => build.TrySetResult());

    [Theory]
    [InlineData(null, LoadMode.Single, 1)]
    [InlineData("Menu", LoadMode.Additive, 1)]
    // The game went elsewhere: what was built for the way it did not take is let go, and the room is built again when asked.
    [InlineData("Menu", LoadMode.Single, 2)]
    public void ALoadTakesTheSceneBuiltAheadUnlessTheGameWentElsewhere(string? between, LoadMode betweenMode, int roomBuilds)
    {
        Scenes.Prepare("Room");
        Scenes.Prepare("Room");
        Assert.Equal(1, built["Room"]);
        // A build that is only being prepared does not hold up the game, though its task is still
        // open.
        Assert.True(Host.Step());

        if (between is not null)
        {
            Scenes.Load(between, betweenMode);
            FinishBuilds();
            Assert.True(Host.Step());
        }
        // One expected build means the prepared room must have survived the step between; two
        // means it was dropped.
        Assert.Equal(roomBuilds == 1, Scenes.IsPrepared("Room"));
        Scenes.Load("Room");
        FinishBuilds();
        Assert.True(Host.Step());

        Assert.Equal(roomBuilds, built["Room"]);
        // The last load is a single one, so a "Menu" added before it is gone too.
        Assert.Equal(["Room"], Scenes.All.Select(scene => scene.Name));
        Assert.False(Scenes.IsPrepared("Room"));
    }

    [Fact]
    public void ALoadOfASceneStillBuildingAheadWaitsForThatBuildAlone()
    {
        Scenes.Prepare("Cage");
        Scenes.Load("Cage");

        Assert.False(Host.Step());
        Assert.Empty(Scenes.All);
        FinishBuilds();
        Assert.True(Host.Step());
        Assert.Equal(["Cage"], Scenes.All.Select(scene => scene.Name));
        Assert.Equal(1, built["Cage"]);
    }

    [Fact]
    public void AScenePreparedButNeverLoadedStaysOutOfTheGame()
    {
        Scenes.Prepare("Cage");
        FinishBuilds();
        for (int i = 0; i < 3; i++)
            Assert.True(Host.Step());

        Assert.Empty(Scenes.All);
        Assert.True(Scenes.IsPrepared("Cage"));
    }
}
