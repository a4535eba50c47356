using static Orvane.Core.LevelBase;

namespace Orvane.Core;

/// <summary>
/// A click on a part that only a drag moves, which moved nothing, is answered with an ivory arrow at the part the way it goes: a
/// straight one along a slider's run or a drawer's pull as it is seen, a curved one round a dial's, a key's or a hinge's axis as
/// it is seen. Strangers at a few frames a second click such parts, see nothing happen and take them for dead; the arrow lasts
/// long enough to be seen at that pace, fades, and goes at the next touch. The kit says which parts are dragged, and how.
/// </summary>
public sealed partial class Game
{
    /// <summary>Seconds the arrow shows, and the last of them over which it fades.</summary>
    public const float dragSignTime = 1.5f, dragSignFade = 0.5f;

    /// <summary>How thick the straight arrow is drawn, in canvas units, and how long at the least, as a share of the stage's height.</summary>
    public const float dragSignThickness = 84, dragSignShortest = 0.2f;

    /// <summary>The share of the stage's height that the pointer may travel between press and release for a click.</summary>
    const float dragSignTravel = 0.012f;

    /// <summary>The straight arrow with a head at each end, and the curved one, which the HUD makes.</summary>
    public UiRect? dragSignAlong, dragSignAround;

    /// <summary>Where the curved arrow's arc runs, as a share of its picture's half width.</summary>
    public float dragArcRadius = 0.8f;

    float dragSignLeft;
    Element? dragSignPart;
    Vector2 dragSignPressedAt;

    /// <summary>The part that the press came down on, and where, when no item was under it.</summary>
    void pressForDragSign(Element? touched, Vector2 at) => (dragSignPart, dragSignPressedAt) = (touched, at);

    /// <summary>Whether the arrow shows; for tests and the hint recorder's view of the HUD.</summary>
    public bool dragSignShown => dragSignLeft > 0;

    /// <summary>
    /// How long after a click the game waits to see whether anything answered it: a script may set a part running home that stood
    /// at home already, or put it out of use for a step, and a button's clip starts a step after the release.
    /// </summary>
    const float dragSignWait = 0.15f;

    Element? dragSignPending;
    float dragSignPendingLeft;

    /// <summary>
    /// At a release: when the press was a click on a part the kit marks as dragged, the game watches it for a moment; when neither
    /// it nor anything else in the cage nor the camera answered, the arrow is posed at the part.
    /// </summary>
    void offerDragSign()
    {
        var part = dragSignPart;
        dragSignPart = null;
        if (part is not null && dragged(part) is not null && !isZoomArea(part) && part.take is null
            && Vector2.Distance(dragSignPressedAt, pointerPosition) <= dragSignTravel * Stage.Height)
            (dragSignPending, dragSignPendingLeft) = (part, dragSignWait);
    }

    /// <summary>
    /// The part that a press on this one drags, when the kit marks it as dragged: the part itself, or the one it is the touch area
    /// of, which the arrow is then drawn at.
    /// </summary>
    static Element? dragged(Element touched)
    {
        if (touched.gameObject?.Get<DragWay>() is not null)
            return touched;
        for (int i = 0; i < elementCount; i++)
        {
            if (elements[i].area == touched && elements[i].gameObject?.Get<DragWay>() is not null)
                return elements[i];
        }
        return null;
    }

    /// <summary>Poses the arrow for the click that waits, once its moment is over and nothing answered it.</summary>
    void settleDragSign(bool touched)
    {
        if (dragSignPending is not { } part || touched)
        {
            dragSignPending = null;
            return;
        }
        dragSignPendingLeft -= Clock.Delta;
        if (dragSignPendingLeft > 0)
            return;
        dragSignPending = null;
        if (dragged(part) is not { } shown || shown.gameObject.Get<DragWay>() is not { } way || sceneCamera is not { } camera
            || levelCompleted || isAnyMenuOpen() || WalkthroughSystem.isPlaying() || !part.visible || cageAnsweredPress(part))
            return;
        // A part that the finger takes by its touch area is measured by that area.
        var measured = hasColliders(shown.gameObject) ? shown.gameObject : part.gameObject;
        if (way.Turns ? poseDragArc(shown.gameObject, measured, way, camera) : poseDragLine(shown.gameObject, measured, way, camera))
            dragSignLeft = dragSignTime;
    }

    // Kept out of the step's own method, whose every call would otherwise make the lambda's closure.
    static bool hasColliders(SceneObject body) => body.AllInFamily<Collider>().Any(collider => collider.Owner == body);

    /// <summary>
    /// Whether the cage or the camera answered the press: a part shown, hidden, put out of use or handed over, the part pressed or a
    /// part in use that stood still moved, or a flight to a close view. A part already running by itself, or a ghost that runs to
    /// show the way, is left to run.
    /// </summary>
    bool cageAnsweredPress(Element pressed)
    {
        if (elementCount != elementsBefore || (cameraZoomed ? currentZoomCamera : null) != zoomBefore)
            return true;
        for (int i = 0; i < elementCount; i++)
        {
            var (element, before) = (elements[i], cageBefore[i]);
            var now = Standing.Of(element);
            // A ghost that shows the way is out of use, and runs, shown, and hides again by itself.
            bool ghost = !before.Usable && !now.Usable && (before.State == AnimationState.Playing || now.State == AnimationState.Playing);
            if (before.Visible != now.Visible && !ghost || before.Usable != now.Usable || before.Take != now.Take
                || !before.Animating && (before.Usable || element == pressed || element.area == pressed)
                    && MathF.Abs(now.Current - before.Current) > 1e-3f)
                return true;
        }
        return false;
    }

    /// <summary>Shows the arrow while what is left of it lasts, fading at its end; the next touch, a menu or a hint ends it.</summary>
    void poseDragSign(bool touched)
    {
        settleDragSign(touched);
        bool over = touched || isAnyMenuOpen() || WalkthroughSystem.isPlaying();
        dragSignLeft = over ? 0 : MathF.Max(0, dragSignLeft - Clock.Delta);
        float opacity = Maths.Clamp01(dragSignLeft / dragSignFade);
        fadeDragSign(dragSignAlong, opacity);
        fadeDragSign(dragSignAround, opacity);
    }

    void fadeDragSign(UiRect? sign, float opacity)
    {
        if (sign is not { Owner.Active: true })
            return;
        if (dragSignLeft <= 0)
            sign.Owner.Active = false;
        else if (sign.Owner.Get<CanvasGroup>() is { } group)
            group.Opacity = opacity;
    }

    /// <summary>
    /// The straight arrow beside the part, along the way it slides as seen, at least as long as the part is across that way and
    /// clear of it to the side that is higher on the stage, unless that side runs off the stage.
    /// </summary>
    bool poseDragLine(SceneObject body, SceneObject touched, DragWay way, Camera camera)
    {
        if (dragSignAlong is not { } sign || partOnStage(touched, camera) is not { } seen)
            return false;
        var centre = seen.Centre;
        var along = onStage(camera, seen.World + body.Rotation.Turn(way.Axis) * 0.01f) is { } ahead ? ahead - centre : Vector2.Zero;
        // A way straight at the eye is seen as hardly any way: a drawer pulled towards the player reads as pulled down.
        along = along.LengthSquared() > 0.25f ? Vector2.Normalize(along) : -Vector2.UnitY;
        var side = new Vector2(-along.Y, along.X);
        if (side.Y < 0 || side.Y == 0 && side.X < 0)
            side = -side;
        float scale = Canvas.ScaleFactor, thickness = dragSignThickness * scale;
        float length = MathF.Min(MathF.Max(2 * seen.Reach(along), dragSignShortest * Stage.Height), 0.45f * Stage.Height);
        float clear = 0.45f * thickness + 0.012f * Stage.Height;
        var at = centre + side * (seen.Reach(side) + clear);
        if (at.Y + thickness > Stage.Height)
            at = centre - side * (seen.Reach(-side) + clear);
        sign.Owner.Active = true;
        setActive(dragSignAround?.Owner, false);
        (sign.Position, sign.SizeDelta, sign.Angle) = (at, new(length / scale, dragSignThickness), MathF.Atan2(along.Y, along.X) * Maths.RadiansToDegrees);
        return true;
    }

    /// <summary>
    /// The curved arrow round the turning axis where it is seen: its arc on the circle that the part turns in, as the eye sees it,
    /// flattened no further than keeps the heads readable and reaching at least past the part, on the side higher on the stage.
    /// </summary>
    bool poseDragArc(SceneObject body, SceneObject touched, DragWay way, Camera camera)
    {
        if (dragSignAround is not { } sign || partOnStage(touched, camera, body.ToWorld(way.Through)) is not { } seen)
            return false;
        var axis = body.Rotation.Turn(way.Axis);
        var centre = seen.Centre;
        var seenAxis = onStage(camera, seen.World + axis * 0.01f) is { } end ? end - centre : Vector2.Zero;
        float facing = MathF.Abs(Vector3.Dot(axis, Vector3.Normalize(seen.World - camera.Owner.Position)));
        // The arc stands out from the centre along the axis as seen; an axis at the eye, as a dial's seen face-on, puts it above,
        // since there the way the axis leans on the stage is only the perspective's.
        var outward = facing < 0.7f && seenAxis.LengthSquared() > 0.25f ? Vector2.Normalize(seenAxis) : Vector2.UnitY;
        if (outward.Y < 0 || outward.Y == 0 && outward.X < 0)
            outward = -outward;
        // An arm that swings out from its hub has the arc over the arm, not over the empty side of the hub.
        if (seen.Reach(-outward) > 1.5f * seen.Reach(outward))
            outward = -outward;
        var across = new Vector2(outward.Y, -outward.X);
        float gap = 0.03f * Stage.Height, scale = Canvas.ScaleFactor;
        // A leaf or a lever lies to one side of its axis: the arc spans the part, from its axis to its free end, and not the empty
        // side beyond the axis as well.
        var (ahead, behind) = (seen.Reach(across), seen.Reach(-across));
        if (MathF.Min(ahead, behind) < 0.3f * MathF.Max(ahead, behind))
        {
            centre += across * ((ahead - behind) / 2);
            (ahead, behind) = ((ahead + behind) / 2, (ahead + behind) / 2);
        }
        float wide = MathF.Max(MathF.Max(ahead, behind), 0.07f * Stage.Height) + gap;
        float high = MathF.Max(MathF.Max(wide * facing, 0.45f * wide), seen.Reach(outward) + gap);
        sign.Owner.Active = true;
        setActive(dragSignAlong?.Owner, false);
        (sign.Position, sign.SizeDelta, sign.Angle) = (centre, new Vector2(wide, high) * 2 / dragArcRadius / scale,
            MathF.Atan2(across.Y, across.X) * Maths.RadiansToDegrees);
        return true;
    }

    /// <summary>Where a point of the world falls on the stage, or nothing when it lies behind the camera.</summary>
    static Vector2? onStage(Camera camera, Vector3 world)
    {
        var seen = camera.Project(world);
        return seen.Z <= 0 ? null : new Vector2(seen.X, seen.Y) * Stage.Size / camera.PixelSize;
    }

    /// <summary>
    /// A part as the stage shows it: a point of it (its middle, or the one given) and the corners of what the finger meets on it,
    /// to tell how far it reaches from that point along a way of the stage.
    /// </summary>
    static Seen? partOnStage(SceneObject body, Camera camera, Vector3? point = null)
    {
        var colliders = body.AllInFamily<Collider>().Where(collider => collider.Owner == body).ToList();
        if (colliders.Count == 0)
            return null;
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var collider in colliders)
            (low, high) = (Vector3.Min(low, collider.WorldBounds.Min), Vector3.Max(high, collider.WorldBounds.Max));
        var world = point ?? (low + high) / 2;
        if (onStage(camera, world) is not { } centre)
            return null;
        var corners = new List<Vector2>();
        foreach (var collider in colliders)
        {
            var box = collider.LocalBounds;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
                if (onStage(camera, body.ToWorld(corner)) is { } seen)
                    corners.Add(seen - centre);
            }
        }
        return new(world, centre, corners);
    }

    sealed record Seen(Vector3 World, Vector2 Centre, List<Vector2> Corners)
    {
        /// <summary>How far the part reaches from its point along a way of the stage, in stage pixels.</summary>
        public float Reach(Vector2 way) => Corners.Count == 0 ? 0 : MathF.Max(0, Corners.Max(corner => Vector2.Dot(corner, way)));
    }
}
