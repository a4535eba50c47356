namespace Orvane.Core;

/// <summary>The flying eagle, which shrinks to 70 % of its size as it leaves.</summary>
public sealed class EagleFly : Component
{
    public Vector3 targetScale;

    protected override void OnStart() => targetScale = 0.7f * Owner.LocalScale;

    protected override void OnUpdate() => Owner.LocalScale = Vectors.StepTowards(Owner.LocalScale, targetScale, 2 * Clock.Delta);
}
