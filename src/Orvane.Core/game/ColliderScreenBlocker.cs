namespace Orvane.Core;

/// <summary>Covers the screen, and holds the player's input back, while the camera is inside the cage's geometry.</summary>
public sealed class ColliderScreenBlocker : Component
{
    public float fadeTime = 0.3f;
    public Image? screenCover;
    public Text? screenCoverText;

    /// <summary>What must not come inside this object's volume: the camera's collider.</summary>
    public Collider? triggerCollider;

    public float fadeTimer;
    public bool isTriggerColliderInside;

    public bool isBlocking() => fadeTimer != 0;

    public void setBlockerGraphicsAlpha(float alpha)
    {
        if (screenCover is not null)
            screenCover.Opacity = alpha;
        if (screenCoverText is not null)
            screenCoverText.Colour = screenCoverText.Colour with { A = alpha };
    }

    protected override void OnStart()
    {
        isTriggerColliderInside = false;
        setBlockerGraphicsAlpha(0);
        fadeTimer = 0;
    }

    protected override void OnUpdate()
    {
        isTriggerColliderInside = triggerCollider.Exists() && Owner.Get<Collider>() is { } volume
            && volume.Contains(triggerCollider.Owner.Position);
        fadeTimer = Math.Clamp(fadeTimer + (isTriggerColliderInside ? Clock.Delta : -Clock.Delta), 0, fadeTime);
        setBlockerGraphicsAlpha(fadeTimer / fadeTime * 0.66f);
    }
}
