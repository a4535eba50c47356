using Orvane.Core;
using Orvane.Workshop.Pilot;

namespace Orvane.Workshop.Check;

/// <summary>
/// Watches the close views a play stops in: each time the camera has come to rest on a zoom camera, it looks for the parts that
/// view is for (usable, drawn where they are pressed) at the points of the stage that the inventory bar covers when it is shown,
/// or, for a small part, lies within half a fingertip of, when the bar covers a good share of them.
/// </summary>
public sealed class CloseViews
{
    /// <summary>
    /// A part of a close view that a press through the bar would reach, the first such point found, the part's rectangle and the
    /// bar's, in stage pixels.
    /// </summary>
    public readonly record struct Covered(string Camera, Element Part, Vector2 Point, Rect Seen, Rect Bar);

    /// <summary>Steps between two looks at the same view: a part seldom comes into sight for fewer.</summary>
    const int LookEvery = 20;

    /// <summary>Points tried across the part's rectangle under the bar, each way.</summary>
    const int Across = 5;

    /// <summary>
    /// The share of a part's rectangle on the stage that the bar may cover: a door that fills the view reaches under the bar
    /// and is still plain to see, a lock a quarter under it is not.
    /// </summary>
    const float Covering = 0.2f;

    /// <summary>The share of a part's rectangle that lies on the stage when the view frames it: less, and it is only glimpsed at the edge.</summary>
    const float Framed = 0.5f;

    /// <summary>The size, in fingertips, below which a part is small: a gem, a knob, a narrow lever.</summary>
    const float SmallPart = 3;

    /// <summary>The window shapes the game is played in: its own 4:3, a wide screen and an upright one.</summary>
    static readonly (int Width, int Height)[] Windows = [(1280, 960), (1920, 1080), (2560, 1080), (960, 1280)];

    readonly List<Covered> covered = [];
    readonly HashSet<(Element Camera, Element Part)> named = [];
    int stepsSinceLook = LookEvery;

    public IReadOnlyList<Covered> UnderBar => covered;

    /// <summary>The bar's rectangle as a share of the stage, shown, over every window shape.</summary>
    public static Rect BarOnStage(UiRect bar)
    {
        var window = Stage.WindowSize;
        Vector2 min = new(1), max = Vector2.Zero;
        try
        {
            foreach (var (width, height) in Windows)
            {
                Stage.FitInto(width, height);
                // Slid out, the bar lies its offset to the right; a part is judged where the shown bar would cover it.
                var shown = bar.OnStage;
                var slide = new Vector2(bar.AnchoredPosition.X * Canvas.ScaleFactor, 0);
                (min, max) = (Vector2.Min(min, (shown.Min - slide) / Stage.Size), Vector2.Max(max, (shown.Max - slide) / Stage.Size));
            }
        }
        finally
        {
            Stage.FitInto((int)window.X, (int)window.Y);
        }
        return new(min, max);
    }

    public void Watch()
    {
        if (Game.instance is not { sceneCamera: { } camera, inventoryBar: { } bar } || !Game.cameraZoomed
            || Game.currentZoomCamera is not { } zoom || ++stepsSinceLook < LookEvery)
            return;
        // Only a view at rest shows the player what it is for; on the way there the parts drift across the bar.
        if (Vector3.Distance(camera.Owner.Position, zoom.gameObject.Position) > 1e-3f
            || Rotations.Angle(camera.Owner.Rotation, zoom.gameObject.Rotation) > 0.1f)
            return;
        stepsSinceLook = 0;

        // The stage is 3:4 in every window and the camera's field of view follows the stage, so a part lies at the same share of
        // the stage in every window: the bar's share, gathered over the windows, is judged in this one.
        var share = BarOnStage(bar);
        var covers = new Rect(share.Min * Stage.Size, share.Max * Stage.Size);
        // A small part has no room to be pressed clear of the bar's edge, and a press within half a fingertip of it may meet the
        // bar instead: it is judged against the bar grown by that much.
        float fingertip = Checks.DiscAcross * Stage.Height;
        var nearly = new Rect(covers.Min - new Vector2(fingertip / 2), covers.Max + new Vector2(fingertip / 2));
        foreach (var part in LevelBase.registered.ToArray())
        {
            if (named.Contains((zoom, part)) || !MayBePressed(part) || Projected(camera, part) is not { } seen)
                continue;
            var under = MathF.Max(seen.Size.X, seen.Size.Y) < SmallPart * fingertip ? nearly : covers;
            var min = Vector2.Max(seen.Min, under.Min);
            var max = Vector2.Min(seen.Max, under.Max);
            var onStage = new Rect(Vector2.Max(seen.Min, Vector2.Zero), Vector2.Min(seen.Max, Stage.Size));
            float shown = Area(onStage.Min, onStage.Max);
            if (min.X > max.X || min.Y > max.Y || Area(min, max) < Covering * shown || shown < Framed * Area(seen.Min, seen.Max))
                continue;
            if (FirstPressed(part, min, max) is { } point)
            {
                named.Add((zoom, part));
                covered.Add(new(zoom.name, part, point, seen, covers));
            }
        }
    }

    /// <summary>
    /// A usable part with a collider of its own, other than the item slots and the zoom areas: the way into this view or on to
    /// another is not what this view is for.
    /// </summary>
    static bool MayBePressed(Element part) =>
        part is { usable: true, visible: true } && part.gameObject.Parent?.Get<ItemReference>() is null
        && Array.IndexOf(LevelBase.zoomAreas, part, 0, LevelBase.zoomAreasCount) < 0 && OwnColliders(part).Any();

    static float Area(Vector2 min, Vector2 max) => MathF.Max(0, max.X - min.X) * MathF.Max(0, max.Y - min.Y);

    static IEnumerable<Collider> OwnColliders(Element part) =>
        part.gameObject.AllInFamily<Collider>().Where(c => c.Owner == part.gameObject && c.IsRunning);

    /// <summary>
    /// The stage rectangle of what the player aims at, or none when any of it lies behind the camera: for a tap area that stands
    /// for other parts, such as a gem's, the meshes of those parts, since the area reaches well round the small thing it is for
    /// and a gem half under the bar is a small share of it; for any other part, its colliders.
    /// </summary>
    static Rect? Projected(Camera camera, Element part)
    {
        var standsFor = LevelBase.registered.ToArray().Where(other => other.area == part && other.visible).ToArray();
        var boxes = standsFor.Length > 0
            ? standsFor.SelectMany(other => other.gameObject.AllInFamily<MeshRenderer>().Where(r => r.IsRunning))
                .Select(renderer => renderer.Mesh.Bounds.Transformed(renderer.Owner.LocalToWorld))
            : OwnColliders(part).Select(collider => collider.WorldBounds);
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var box in boxes)
        {
            for (int i = 0; i < 8; i++)
            {
                var projected = camera.Project(box.Corner(i));
                if (projected.Z <= 0)
                    return null;
                var onStage = projected.XY() / GameRay.RenderScale;
                (min, max) = (Vector2.Min(min, onStage), Vector2.Max(max, onStage));
            }
        }
        return min.X > max.X ? null : new(min, max);
    }

    /// <summary>The first point of the rectangle where a press reaches the part and the picture shows it, as the pilot demands.</summary>
    static Vector2? FirstPressed(Element part, Vector2 min, Vector2 max)
    {
        var target = Target.Part(part);
        for (int i = 0; i < Across; i++)
        {
            for (int j = 0; j < Across; j++)
            {
                var point = min + (max - min) * new Vector2((i + 0.5f) / Across, (j + 0.5f) / Across);
                if (target.IsReachedBy(GameRay.At(point)) && target.Unseen(point) is null)
                    return point;
            }
        }
        return null;
    }
}
