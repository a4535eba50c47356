using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>
/// What a press at a point of the stage reaches, found as the frame loop finds it: every collider on the ray, nearest first; the
/// first visible item's slot, and the first usable, visible element that may be touched in this mode. Walls do not stop it.
/// </summary>
public static class GameRay
{
    public readonly record struct Reach(Element? Item, Element? Element, Vector3 Point);

    static readonly RayHit[] hits = new RayHit[256];

    public static Ray Through(Vector2 stagePoint) =>
        (Camera.Main ?? throw new InvalidOperationException("There is no camera to aim with.")).RayThrough(stagePoint * RenderScale);

    /// <summary>Stage pixels to the camera's, as the game scales them.</summary>
    public static float RenderScale => CustomSizeRenderTarget.screenPercentage > 0 ? CustomSizeRenderTarget.screenPercentage : 1;

    public static Reach At(Vector2 stagePoint)
    {
        int count = Rays.CastAll(Through(stagePoint), hits);
        var found = hits.AsSpan(0, count);
        found.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        Element? item = null, element = null;
        Vector3 point = default;
        foreach (var hit in found)
        {
            var owner = hit.Collider.Owner;
            if (item is null && owner.Get<ItemReference>() is { item: { visible: true } held })
                item = held;
            if (element is null && owner.Get<ElementReference>()?.reference is { usable: true, visible: true } touched
                && (touched.availableInMode == GameMode.Any || touched.availableInMode == Game.gameMode))
                (element, point) = (touched, hit.Point);
        }
        // Left in the buffer, a collider would keep its scene alive after the level is gone.
        found.Clear();
        return new(item, element, point);
    }
}
