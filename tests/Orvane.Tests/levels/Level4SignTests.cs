using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Tests.workshop;
using Orvane.Workshop;
using static Orvane.Core.LevelBase4;

namespace Orvane.Tests.levels;

/// <summary>Level 4 played by its solution up to a moment: what the cage then tells a player of where to go on.</summary>
public sealed class Level4SignTests
{
    // The handle's shape lights in the ball's crown only while the ball is in the maze and the handle is in the bar: not while
    // the handle waits with the ball still in its box, where the maze would not take it, and dark once it is in.
    [Theory]
    [InlineData("Take(BallHandlePickup", false, false)]
    [InlineData("Use(itemBall,", true, false)]
    [InlineData("Use(itemBallHandle", true, true)]
    [InlineData("Trace(ballPlacer", false, false)]
    public void TheHandlesPlaceLightsWhileTheBallWaitsInTheMazeAndTheHandleIsInTheBar(string gesture, bool had, bool lit)
    {
        using var session = LevelSession.Start("level04");
        Played.UpTo("level04", gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);

        Assert.Equal(had, LevelBase.hasItem(itemBallHandle));
        var lamp = OwnCage.Find(Maze.gameObject, body => body.Name == "MazeLit")!;
        Assert.Equal(lit, lamp.Get<MeshRenderer>()!.Enabled);
    }
}
