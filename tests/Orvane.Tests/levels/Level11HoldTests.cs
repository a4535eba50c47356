using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Tests.workshop;
using static Orvane.Core.LevelBase11;

namespace Orvane.Tests.levels;

/// <summary>The square station's button under a hand in the real cage, the solution played up to its hold.</summary>
public sealed class Level11HoldTests
{
    // A short click fills a small arc of the ring, the dim track whole round it, and both are out again soon after the release;
    // pressed again and held the second the button takes, the ring fills all the way, the petals open, and it stays full.
    [Fact]
    public void TheSquareButtonsRingGrowsWhileHeldAndFallsBackAfterAnEarlyRelease()
    {
        using var session = LevelSession.Start("level11");
        var hand = Played.UpTo("level11", "Hold(buttonSquare");
        hand.Reach(Camera.Main!.Project(buttonSquare.gameObject.Position).XY() / GameRay.RenderScale);
        Assert.Equal((0, 0), (Filled("Ring"), Filled("Track")));

        hand.Press();
        hand.Hold(0.15f);
        int early = Filled("Ring");
        Assert.InRange(early, 1, 3);
        Assert.Equal(12, Filled("Track"));
        hand.Hold(0.25f);
        Assert.InRange(Filled("Ring"), early + 2, 6);
        hand.Release();
        hand.Hold(0.5f);
        Assert.Equal((0, 0), (Filled("Ring"), Filled("Track")));
        Assert.Equal(0, d1.current);

        hand.Press();
        hand.Hold(1.1f);
        Assert.Equal(12, Filled("Ring"));
        hand.Release();
        hand.Hold(1);
        Assert.Equal(12, Filled("Ring"));
        Assert.True(d1.current > 0.5f);
    }

    /// <summary>How many of the square button's ring lamps, of one kind, are lit.</summary>
    static int Filled(string kind)
    {
        var top = buttonSquare.gameObject;
        while (top.Parent is not null)
            top = top.Parent;
        return top.Family().Count(body => body.Name.StartsWith(buttonSquare.gameObject.Name + kind, StringComparison.Ordinal)
            && body.Get<MeshRenderer>() is { Enabled: true });
    }
}
