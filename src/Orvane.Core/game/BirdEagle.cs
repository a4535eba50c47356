namespace Orvane.Core;

/// <summary>
/// The eagle of levels 16 to 20. It breathes like the small birds; when the cage opens it ducks, then gives way to its flying
/// twin. Its idle motion raises the tweet events, calling <see cref="eagleTweet"/>.
/// </summary>
public sealed class Eagle : Component
{
    /// <summary>The duck before the swap.</summary>
    const float DuckSeconds = 0.2f;

    public Animator? animator;
    public MeshRenderer? breatheMeshRenderer;
    public float breathePeriod = 2;
    public float flyAwayDelay = 0.5f;
    public bool shouldFly;
    public bool isDuckTriggered;
    public float timer;

    /// <summary>The flying eagle, the object "EagleFly"; this one is "EagleStanding".</summary>
    public SceneObject? flyObject;

    public void FlyAway() => shouldFly = true;

    public void addFlyObject(SceneObject flyObject) => this.flyObject = flyObject;

    /// <summary>Raised by the idle motion's tweet events; silent once the eagle has flown.</summary>
    public void eagleTweet()
    {
        float r = Chance.Between(0, 100);
        if (!isDuckTriggered && Audio.lib is { eagleTweet.Length: > 0 } lib && r < lib.eagleTweetChance)
            Audio.playRandomSound(lib.eagleTweet);
    }

    protected override void OnStart()
    {
        (shouldFly, timer) = (false, 0);
    }

    // As with the small birds, the eagle on stage answers the cage's end, never the hint's hidden copy.
    protected override void OnEnabled() => Game.onBirdFlyAway = FlyAway;

    protected override void OnDisabled() => Game.letGoOfBirdFlyAway(FlyAway);

    protected override void OnDestroyed() => Game.letGoOfBirdFlyAway(FlyAway);

    protected override void OnUpdate()
    {
        BirdBase.breathe(breatheMeshRenderer, breathePeriod);
        if (!shouldFly)
            return;
        timer += Clock.Delta;
        if (timer >= flyAwayDelay)
            isDuckTriggered = true;
        if (timer < flyAwayDelay + DuckSeconds)
            return;
        flyObject?.Active = true;
        Owner.Active = false;
    }
}
