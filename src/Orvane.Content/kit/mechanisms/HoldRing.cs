namespace Orvane.Content.Kit;

/// <summary>
/// A ring of lamp segments on a face round a control that must be held: they light one after another, clockwise from the top, as
/// the control travels, so that the ring fills while it is held and shows that letting go too soon undoes it. Given a track, the
/// whole ring shows in it dimly the moment the control stirs, so that even a quick press shows a gauge left to fill. Given a
/// gauge, the ring's segments are inlaid in it on the host for good, so that before any press the control reads as one to hold.
/// Given <c>lit</c>, each segment and the track is lit by a lamp of the cage's own, made for the share of the ring it stands for
/// (naught for the track), where the control's travel does not show how long it has been held.
/// </summary>
public static class HoldRing
{
    /// <summary>Rings the control with segments on the host's face, at a point and height of the spot, over the control's travel.</summary>
    /// <param name="travel">How far the control slides, in millimetres, when the ring is full.</param>
    public static void Round(CageBuilder cage, Part host, Part control, Spot face, Vector2 at, float z, float travel, Material lamp,
        float radius = 22, float width = 4, int segments = 12, Material? track = null, Material? gauge = null,
        Func<float, Component>? lit = null)
    {
        var stirred = Telltale.MovedFrom(control.Body, 0.05f);
        for (int k = 0; k < segments; k++)
        {
            float from = 90 - 360f * k / segments - 3, to = 90 - 360f * (k + 1) / segments + 3;
            var arc = new List<Vector2>();
            for (int j = 0; j <= 4; j++)
                arc.Add(Outline.Direction((from + (to - from) * j / 4) * Maths.DegreesToRadians) * radius);
            for (int j = 4; j >= 0; j--)
                arc.Add(Outline.Direction((from + (to - from) * j / 4) * Maths.DegreesToRadians) * (radius - width));
            arc.Reverse();
            if (gauge is { } empty)
                host.Drawn(empty, face, at, z, mesh => mesh.Plate(arc, 0, 0.15f, 0.05f));
            var segment = new Part(cage, new SceneObject($"{control.Body.Name}Ring{k}", host.Body))
                .Drawn(lamp, face, at, z, mesh => mesh.Plate(arc, 0, 0.6f, 0.2f));
            if (lit is not null)
                segment.Body.Add(lit((k + 0.5f) / segments));
            else
                Telltale.Watching(segment, control.Body.Name, Telltale.MovedFrom(control.Body, travel * (k + 0.5f) / segments));
            if (track is not { } dim)
                continue;
            var dimmed = new Part(cage, new SceneObject($"{control.Body.Name}Track{k}", host.Body)).Drawn(dim, face, at, z, mesh => mesh.Plate(arc, 0, 0.3f, 0.1f));
            if (lit is not null)
                dimmed.Body.Add(lit(0));
            else
                Telltale.Watching(dimmed, control.Body.Name, stirred);
        }
    }
}
