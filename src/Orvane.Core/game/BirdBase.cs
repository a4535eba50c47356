namespace Orvane.Core;

/// <summary>
/// A caged bird: it breathes while the player works, and takes off once, a moment after the cage opens. Its model answers through
/// <see cref="birdFlightAnimator"/>: the looping idle motion looks about and raises the tweet events (calling the bird's tweet
/// operation); the trigger "FlyAway" starts the flight, whose motion carries the bird out through the door and raises no tweets.
/// </summary>
public abstract class BirdBase : Component
{
    public const string FlyAwayTrigger = "FlyAway";

    public Animator? birdFlightAnimator;
    public SceneObject[] activeWings = [];
    public SceneObject[] closedWings = [];

    /// <summary>One take-off effect per colour variant.</summary>
    public SceneObject[] particleSystems = [];

    /// <summary>Its blend shape is the breath drawn in.</summary>
    public MeshRenderer? breatheMeshRenderer;

    /// <summary>Seconds of one half of a breath.</summary>
    public float breathePeriod = 1.6f;

    public float flyAwayDelay = 0.5f;
    public SoundSource? particlesSource;
    public Texture[] bodyTextures = [];
    public Texture[] wingTextures = [];
    public Colour[] featherColors = [];
    public Colour[] beakColors = [];
    public float timer;
    public bool birdTriggered;
    public int birdIndex;

    /// <summary>The bird has taken off; it chirps no more.</summary>
    public bool flying;

    public void FlyAway() => birdTriggered = true;

    public abstract int getBirdIndex();

    protected override void OnStart()
    {
        foreach (var wing in activeWings)
            wing.Active = false;
        foreach (var effect in particleSystems)
            effect.Active = false;
        birdIndex = getBirdIndex();
        paint();
        (birdTriggered, timer, flying) = (false, 0, false);
    }

    // The bird on stage is the one the cage's end lets go: while a hint plays, the hint's hidden copy of the cage stands in for
    // the cage, and the real bird takes the end back when the cage returns.
    protected override void OnEnabled() => Game.onBirdFlyAway = FlyAway;

    protected override void OnDisabled() => Game.letGoOfBirdFlyAway(FlyAway);

    protected override void OnDestroyed() => Game.letGoOfBirdFlyAway(FlyAway);

    protected override void OnUpdate()
    {
        breathe(breatheMeshRenderer, breathePeriod);
        if (!birdTriggered)
            return;
        timer += Clock.Delta;
        if (timer < flyAwayDelay)
            return;

        birdFlightAnimator?.Trigger(FlyAwayTrigger);
        foreach (var wing in activeWings)
            wing.Active = true;
        foreach (var wing in closedWings)
            wing.Active = false;
        if (birdIndex < particleSystems.Length)
            particleSystems[birdIndex].Active = true;
        tookOff();
        (birdTriggered, timer, flying) = (false, 0, true);
    }

    /// <summary>Paints the bird in its colour variant.</summary>
    protected abstract void paint();

    protected virtual void tookOff() { }

    /// <summary>A chirp from the clips, as likely as the chance in percent; none once the bird is flying.</summary>
    internal bool chirp(LoadedAudioClip[]? clips, float chance)
    {
        float r = Chance.Between(0, 100);
        if (flying || Audio.lib is null || clips is not { Length: > 0 } || r >= chance)
            return false;
        Audio.playRandomSound(clips);
        return true;
    }

    /// <summary>A triangle wave over the blend shape: in for one period, out for the next.</summary>
    internal static void breathe(MeshRenderer? renderer, float period)
    {
        if (renderer is not null && period > 0)
            renderer.BlendWeight = breathWeight(Clock.Now, period);
    }

    /// <summary>The breathing pose's weight, 0 to 100.</summary>
    internal static float breathWeight(float time, float period) => 100 * Maths.PingPong(time / period);
}
