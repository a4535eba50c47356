using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Solutions;
using static Orvane.Core.LevelBase12;

namespace Orvane.Tests.levels;

/// <summary>Level 12's lamps that tell what waits on what, in the real cage, as the level's solution plays it.</summary>
public sealed class Level12WayTests
{
    sealed class Reached : Exception;

    // Under the key's four pins a lamp per door rotator lights only while that rotator stands on its stop, the placed ones once
    // they are in; the ring round the key lights only once all four stand there and a tap takes the key, and not once it is taken.
    [Theory]
    [InlineData("Zoom(doorZoom", 0, false)]
    [InlineData("Turn(DoorRotator1", 0, false)]
    [InlineData("Turn(DoorRotator2", 1, false)]
    [InlineData("Turn(DoorRotator3", 2, false)]
    [InlineData("Turn(DoorRotator4", 3, false)]
    [InlineData("Take(keyPickup", 4, true)]
    [InlineData("Use(itemKey", 4, false)]
    public void TheKeysBarLightsALampForEachRotatorOnItsStopAndItsRingOnceTheKeyIsFree(string gesture, int onStop, bool free)
    {
        using var session = LevelSession.Start("level12");
        PlayUpTo(gesture);
        Settle();
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(i < onStop, Level12Cage.OnStop(i));
            Assert.Equal(i < onStop, Lit($"keyPinLamp{i + 1}"));
        }
        Assert.Equal(free, keyPickup.usable && keyPickup.visible);
        Assert.Equal(free, Lit("keyPickupWaits"));
    }

    // Of the big box's selectors only the one chosen whose pattern is still to be done burns amber; a done one goes dark, and the
    // next one chosen takes the lamp.
    [Theory]
    [InlineData("Zoom(ballsZoom", 1, 0)]
    [InlineData("Press(SpherePuzzleButton2", 1, -1)]
    [InlineData("Turn(SpherePuzzleRing1", 2, 1)]
    [InlineData("Press(SpherePuzzleButton3", 1, -1)]
    [InlineData("Turn(SpherePuzzleRing1", 3, 2)]
    [InlineData("Orbit(140", 1, -1)]
    public void OnlyTheChosenSelectorStillToBeDoneBurnsAmber(string gesture, int time, int amber)
    {
        using var session = LevelSession.Start("level12");
        PlayUpTo(gesture, time);
        Settle();
        for (int r = 0; r < 3; r++)
            Assert.Equal(r == amber, Lit($"sphereButton{r + 1}Active"));
    }

    static void Settle()
    {
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);
    }

    /// <summary>Plays the solution up to the given time it makes a gesture that begins with the text given, and stops before it.</summary>
    static void PlayUpTo(string gesture, int time = 1)
    {
        var solution = Solution.ByLevel["level12"]();
        solution.BeforeGesture = (_, text) =>
        {
            if (text.StartsWith(gesture, StringComparison.Ordinal) && --time == 0)
                throw new Reached();
        };
        try
        {
            solution.Play("level12", frame => LevelSession.Step(frame));
        }
        catch (Reached)
        {
            return;
        }
        Assert.Fail($"The solution makes no gesture {gesture}");
    }

    /// <summary>Whether the cage's lamp of that name is lit.</summary>
    static bool Lit(string name) => OwnCage.Find(doors.gameObject,
        body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal))!.Get<MeshRenderer>()!.Enabled;
}
