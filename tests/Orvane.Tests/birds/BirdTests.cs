/*
 * Drives the bird and eagle components on a booted engine, moving time on with Host.Step. The
 * constructor builds a small bird by hand for each test, with two wings and a flight motion that
 * counts its take-offs, and Dispose takes it out of the shared Scenes.Lasting again. Tests free
 * the bird through the static Game.onBirdFlyAway or by calling FlyAway, then step past the delay
 * and look at the wings, the count or the chirp.
 */
using Orvane.Core;

namespace Orvane.Tests.birds;

public sealed class BirdTests : IDisposable
{
    readonly SceneObject root;
    readonly SceneObject openWing, closedWing;
    readonly Bird bird;
    int takeOffs;

    public BirdTests()
    {
        Host.Boot(new Platform { DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests") });
        PlayerSave.init();
        Audio.init(new AudioLib(), new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        root = Scenes.Lasting.Add("Bird");
        openWing = new SceneObject("WingOpened", root);
        closedWing = new SceneObject("WingClosed", root);
        // The event stands at time 0 of the flight, so takeOffs counts how often the flight
        // starts, not how often it ends.
        var flight = new Motion(2, (_, _) => { }) { Events = [(0, _ => takeOffs++)] };
        var animator = root.Add(new Animator(new Motion(1, (_, _) => { }) { Loops = true })
        {
            Triggers = new Dictionary<string, Motion> { [BirdBase.FlyAwayTrigger] = flight },
        });
        bird = root.Add(new Bird
        {
            birdFlightAnimator = animator,
            activeWings = [openWing],
            closedWings = [closedWing],
            flyAwayDelay = 0.5f,
        });
        Host.Step();
    }

    public void Dispose() => root.Destroy();

    [Fact]
    public void TheBirdTakesOffOnceAfterItsDelayWhenTheLevelEnds()
    {
        // Nothing in the constructor hides this wing, so the bird must have done it by the end of
        // the first step.
        Assert.False(openWing.Active);
        Game.onBirdFlyAway!();
        // At sixty steps a second 29 steps are 0.48 s, just short of the 0.5 s delay.
        for (int i = 0; i < 29; i++)
            Host.Step();
        Assert.Equal(0, takeOffs);

        for (int i = 0; i < 120; i++)
            Host.Step();
        Assert.Equal(1, takeOffs);
        Assert.True(openWing.Active);
        Assert.False(closedWing.Active);
    }

    [Fact]
    public void AfterAHintHasShownTheCagesCopyTheEndStillFreesTheBirdOnStage()
    {
        // As a hint plays: the cage gives way to a hidden copy made at the start, and comes back when the hint ends.
        var copy = root.Copy();
        copy.Active = false;
        Scenes.Lasting.Add(copy);
        root.Active = false;
        copy.Active = true;
        Host.Step();
        root.Active = true;
        copy.Active = false;
        Host.Step();

        Game.onBirdFlyAway!();
        Assert.True(bird.birdTriggered);
        Assert.False(copy.Require<Bird>().birdTriggered);
        copy.Destroy();
    }

    [Fact]
    public void AFlyingBirdNoLongerChirpsWhateverTheChance()
    {
        LoadedAudioClip[] tweets = [new()];
        // Chances of 100 and 0 give a sure yes and a sure no, so the refusal after the flight can
        // only come from the flight.
        Assert.True(bird.chirp(tweets, 100));
        Assert.False(bird.chirp(tweets, 0));

        bird.FlyAway();
        for (int i = 0; i < 60; i++)
            Host.Step();
        Assert.False(bird.chirp(tweets, 100));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(20, 0)]
    [InlineData(Game.TutorialLevelIndex, 0)]
    [InlineData(Game.SecretLevelIndex, 0)]
    public void TheColourFollowsTheLevel(int level, int variant) => Assert.Equal(variant, Bird.colourVariantOf(level));

    /// <summary>
    /// With a period of 2 the weight climbs from 0 to 100 in the first two seconds and is back at 0
    /// after four; the last argument of Equal is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(4, 0)]
    public void BreathingRisesAndFallsOverTwoPeriods(float time, float weight) =>
        Assert.Equal(weight, BirdBase.breathWeight(time, 2), 3);

    [Fact]
    public void TheEagleGivesWayToItsFlyingTwinAFifthOfASecondAfterItsDelay()
    {
        var standing = Scenes.Lasting.Add("EagleStanding");
        var flying = Scenes.Lasting.Add("EagleFly");
        flying.Active = false;
        var eagle = standing.Add(new Eagle { flyAwayDelay = 0.5f, flyObject = flying });
        Host.Step();
        eagle.FlyAway();
        // Delay and fifth of a second make 0.7 s, or 42 steps: after 40 the standing eagle is
        // still there, after 44 it has gone.
        for (int i = 0; i < 40; i++)
            Host.Step();
        Assert.True(eagle.isDuckTriggered);
        Assert.True(standing.Active);
        for (int i = 0; i < 4; i++)
            Host.Step();
        Assert.False(standing.Active);
        Assert.True(flying.Active);
        standing.Destroy();
        flying.Destroy();
    }
}
