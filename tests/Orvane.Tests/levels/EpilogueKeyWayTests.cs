using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Tests.workshop;
using Orvane.Workshop;
using static Orvane.Core.LevelBase1001;

namespace Orvane.Tests.levels;

/// <summary>The door key's way to its lock in the hinge, in the real pavilion, as the level's solution plays it.</summary>
public sealed class EpilogueKeyWayTests
{
    [Theory]
    [InlineData("Take(keyPickup", false)]
    [InlineData("Zoom(middleKeyZoom", true)]
    [InlineData("Use(itemKey", true)]
    [InlineData("Turn(keyPlaced", false)]
    public void TheLockLightsOnlyWhileTheKeyIsInTheBar(string gesture, bool lit)
    {
        Level1001.currnetCode = "";
        using var session = LevelSession.Start("epilogue");
        Played.UpTo("epilogue", gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);

        Assert.Equal(lit, LevelBase.hasItem(itemKey));
        var sign = Assert.Single(Signs());
        Assert.Equal(lit, sign.Get<MeshRenderer>()!.Enabled);
    }

    /// <summary>The lit ring round the lock.</summary>
    static List<SceneObject> Signs()
    {
        var root = keyPlace.gameObject;
        while (root.Parent is not null)
            root = root.Parent;
        return [.. root.Family().Where(body => body.Name.StartsWith("keyPlaceShowsHeld", StringComparison.Ordinal))];
    }
}
