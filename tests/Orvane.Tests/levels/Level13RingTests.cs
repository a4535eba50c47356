using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Tests.workshop;
using static Orvane.Core.LevelBase13;

namespace Orvane.Tests.levels;

/// <summary>
/// The ring of swapers under a hand, in the real cage: the level's solution is played up to the swapers, and a stroke is made
/// through a window of five or sixty frames a second, as a player who does not know the ring makes it.
/// </summary>
public sealed class Level13RingTests
{
    public static TheoryData<string, int, int, int, float, int> Strokes => new()
    {
        // A straight drag from the upper left across the middle to the lower right, once carried the other way round onto the
        // lower left's slot and left there on top of it.
        { "across the middle", 60, 4, 0, 1, 0 },
        { "across the middle", 5, 4, 0, 1, 0 },
        // Let go short of the middle, the swaper goes back to its own slot.
        { "across the middle", 5, 4, 0, 0.35f, 4 },
        { "across the middle", 60, 4, 0, 0.35f, 4 },
        // From the lower right straight across the gap to the lower left, once ignored.
        { "across the gap", 5, 0, 6, 1, 6 },
        { "across the gap", 60, 0, 6, 1, 6 },
        // Up and round, the long way over the top.
        { "round the top", 5, 0, 3, 1, 3 },
        // Run on past the last slot into the gap and brought back a slot: it stays under the finger.
        { "past the end and back", 5, 5, -1, 1, 6 },
        { "past the end and back", 60, 5, -1, 1, 6 },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void ADraggedSwaperLandsWhereTheFingerLetsGoAndTheOneThereTakesTheSlotItLeft(string stroke, int framesPerSecond, int from,
        int toward, float share, int lands)
    {
        using var session = LevelSession.Start("level13");
        var hand = ReachTheSwapers();
        hand.FramesPerSecond = framesPerSecond;
        var centre = OnStage(swaperBig1.gameObject.Position);
        var start = SignOf(swaperBigList[from]);
        hand.Reach(start);
        hand.Press();
        hand.Hold(0.1f);
        if (toward < 0)
        {
            hand.Circle(centre, 110);
            hand.Circle(centre, -50);
        }
        else
        {
            // The slot's line at the big signs' radius, where a player aims.
            var end = centre + (SignOf(swaperSmallList[toward]) - centre) * (SignOf(swaperBigList[toward]) - centre).Length()
                / (SignOf(swaperSmallList[toward]) - centre).Length();
            if (stroke == "round the top")
                hand.Drag(centre + new Vector2(0, 1.1f * (start - centre).Length()));
            hand.Drag(Vector2.Lerp(hand.Position, end, share));
        }
        hand.Release();
        hand.Hold(2.5f);

        var slots = swaperBigList.Select(swaper => swaper.commitedHotspot).ToArray();
        int[] expected = [0, 1, 2, 3, 4, 5, 6];
        (expected[from], expected[lands]) = (lands, from);
        Assert.Equal(expected, slots);
        Assert.All(swaperBigList, swaper => Assert.Equal(swaper.commitedHotspot / 6f, swaper.current, 4));
        Assert.All(swaperBigList, swaper => Assert.True(swaper.usable, $"{swaper.localName} is left unusable"));
    }

    [Fact]
    public void ASwaperWhoseTouchIsLostIsDroppedWhereItStandsAndTheOneThereTakesTheSlotItLeft()
    {
        using var session = LevelSession.Start("level13");
        var hand = ReachTheSwapers();
        hand.Reach(SignOf(swaperBig5));
        hand.Press();
        hand.Drag(SignOf(swaperBig7));
        // A second finger, or the window losing focus: the script is sent no DragEnd.
        LevelSession.Step(new InputFrame { First = new Touch(TouchPhase.Cancelled, hand.Position) });
        for (int i = 0; i < 3 * Clock.StepsPerSecond; i++)
            LevelSession.Step(default);

        Assert.Equal([0, 1, 2, 3, 6, 5, 4], swaperBigList.Select(swaper => swaper.commitedHotspot));
        Assert.All(swaperBigList, swaper => Assert.Equal(swaper.commitedHotspot / 6f, swaper.current, 4));
    }

    [Theory]
    [InlineData(5, 4, 3)]
    [InlineData(60, 4, 3)]
    [InlineData(5, 0, 1)]
    public void ASwaperInTheHandShowsLiftedAndLightsTheSlotItWouldLandOnUntilLetGo(int framesPerSecond, int from, int toward)
    {
        using var session = LevelSession.Start("level13");
        var hand = ReachTheSwapers();
        hand.FramesPerSecond = framesPerSecond;
        hand.Reach(SignOf(swaperBigList[from]));
        hand.Press();
        hand.Hold(0.1f);
        Assert.True(Lit($"{Names.swaperBigList[from]}Lifted"), "the swaper taken does not show lifted");
        Assert.Equal([$"swaperTarget{from}"], LitTargets());
        hand.Drag(SignOf(swaperBigList[toward]));
        hand.Hold(0.3f);
        Assert.True(Lit($"{Names.swaperBigList[from]}Lifted"), "the swaper carried round does not show lifted");
        Assert.Equal([$"swaperTarget{toward}"], LitTargets());
        Assert.All(Names.swaperBigList.Where((_, k) => k != from), other => Assert.False(Lit($"{other}Lifted"), $"{other} shows lifted"));

        hand.Release();
        hand.Hold(2.5f);
        Assert.All(Names.swaperBigList, swaper => Assert.False(Lit($"{swaper}Lifted"), $"{swaper} still shows lifted"));
        Assert.Empty(LitTargets());
    }

    static bool Lit(string name) => Level13WayTests.Lit(name);

    static string[] LitTargets() => [.. Enumerable.Range(0, 7).Select(slot => $"swaperTarget{slot}").Where(Lit)];

    /// <summary>The ring as the solution leaves it once the plug has set the swapers out, each big one on its own slot.</summary>
    static Hand ReachTheSwapers()
    {
        var hand = Played.UpTo("level13", "Turn(swaperBig");
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], swaperBigList.Select(swaper => swaper.commitedHotspot));
        return hand;
    }

    static Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;

    /// <summary>Where a swaper's sign is seen: the middle of the plate that the finger takes.</summary>
    static Vector2 SignOf(Element swaper) =>
        OnStage(swaper.gameObject.ToWorld(swaper.gameObject.Get<BoxCollider>()!.LocalBounds.Centre));
}
