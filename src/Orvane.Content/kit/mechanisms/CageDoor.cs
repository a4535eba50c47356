
namespace Orvane.Content.Kit;

/// <summary>The cage's own front door, through which the bird flies out.</summary>
public static class CageDoor
{
    /// <summary>An arch across the door's top, dropping from under its top rail and rising by its bow at the middle.</summary>
    public readonly record struct Arch(float Drop, float Bow);

    /// <summary>
    /// A door of upright bars between rails that follow the gallery's curve, hung at the edge <paramref name="doorDegrees"/> / 2
    /// round from the front and swinging out about that edge. <paramref name="gallery"/> gives a place on the bars at an angle and
    /// a height; <paramref name="rails"/> are the heights of the rails between the two at its foot and head. What else the door
    /// carries (stiles, a pull, a post) is drawn by <paramref name="dress"/> in the same metal.
    /// </summary>
    public static Part Barred(this CageBuilder cage, string doors, Func<float, float, Spot> gallery, float floor, float top, float doorDegrees,
        Material metal, float barPitch, float[] rails, Arch? arch = null, Action<MeshBuilder>? dress = null)
    {
        float bottom = floor + 6, head = top - 10, half = doorDegrees / 2;
        var door = cage.Part(doors).At(gallery(half, bottom).World(0, 0), Quaternion.Identity);
        door.Shape(metal, mesh =>
        {
            for (float degrees = -half + 3; degrees < half - 1; degrees += barPitch)
                mesh.Tube([gallery(degrees, bottom).At(0, 0, 2), gallery(degrees, head).At(0, 0, 2)], 3, 6);
            foreach (float y in (float[])[bottom + 6, .. rails, head - 4])
                mesh.Tube([.. Enumerable.Range(0, 13).Select(i => gallery(-half + 1 + (doorDegrees - 2) * i / 12f, y).At(0, 0, 4))], 4.5f, 8);
            if (arch is { } bow)
                mesh.Tube([.. Enumerable.Range(0, 17).Select(i =>
                {
                    float t = i / 16f;
                    return gallery(-half + 2 + (doorDegrees - 4) * t, head - bow.Drop + bow.Bow * MathF.Sin(t * MathF.PI)).At(0, 0, 4);
                })], 3, 6);
            dress?.Invoke(mesh);
        });
        door.Body.Add(Mechanisms.Door());
        return door.Turn(Vector3.UnitY, 105, 1.8f);
    }
}
