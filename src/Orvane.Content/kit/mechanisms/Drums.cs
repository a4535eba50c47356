
namespace Orvane.Content.Kit;

/// <summary>
/// Symbol drums, which the level turns about one of their own axes: a face for every sign of a set, face k in the window at value
/// k over the count, the near face rolling down as the value rises, the signs upright and reading left to right from outside.
/// </summary>
public static class Drums
{
    /// <summary>The bevel round a drum's faces, which the signs must keep clear of.</summary>
    const float Bevel = 1.5f;

    /// <summary>
    /// A row of drums on a face, the first at the left as seen, their axles along the face's x: the face's out is where the face
    /// that counts looks, and its up where that face's sign stands. The drums stand <paramref name="depth"/> out of the face round
    /// <paramref name="at"/> on it, <paramref name="pitch"/> apart. Each is stood so that <paramref name="turnsAbout"/>, the axis
    /// of its own that the level turns it about, lies along its axle, and its faces are drawn to run the right way round it.
    /// </summary>
    /// <param name="radius">From the axle to a face's edges, in millimetres: for six faces, also a face's height.</param>
    /// <param name="length">Along the axle, in millimetres, without the hubs that stand two out of either end.</param>
    /// <param name="fill">The share of a face's height that its sign fills.</param>
    public static Part[] SymbolDrums(this CageBuilder cage, IReadOnlyList<string> names, Spot face, Symbols signs, Vector3 turnsAbout,
        float pitch, Vector2 at = default, float depth = 0, float radius = 20, float length = 34, float fill = 0.9f)
    {
        int count = signs.Count;
        float height = 2 * radius * MathF.Sin(MathF.PI / count);
        var faces = Finishes.Engraved(signs.Strip(faceAspect: (length - 2 * Bevel) / height, fill: fill), Finishes.Brass, Finishes.Ivory);
        // The finger meets the drum it aims at, with a hair between one drum's reach and the next.
        float along = MathF.Min(length + 10, pitch - 2), across = 2 * radius + 8;
        var reach = new Vector3(across) + (along - across) * Vector3.Abs(Vector3.Normalize(turnsAbout));

        var drums = new Part[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            var place = face.Moved(at.X + (i - (names.Count - 1) / 2f) * pitch, at.Y, depth);
            var turn = place.Rotation * Along(turnsAbout);
            var drum = cage.Part(names[i]).At(place.World(0, 0), turn);
            // Drawn as a prism whose own z runs along the axle to the right and whose first face looks out; a turn about the
            // level's axis then rolls the face nearest the player down.
            var drawn = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn) * Rotations.Looking(place.Right, place.Out));
            drum.Own(faces, mesh => mesh.With(drawn, () =>
                mesh.Prism(count, radius, length, k => new((count - k) % count / (float)count, 1, ((count - k) % count + 1) / (float)count, 0), Bevel)));
            drum.Own(Finishes.Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * drawn, () =>
            {
                float half = length / 2, hub = radius * 5 / 7;
                mesh.Lathe(FormattableString.Invariant($"M0 {-half - 2} L{hub - 2} {-half - 2} L{hub} {-half} L{hub - 2} {-half + 2} L0 {-half + 2}"), 20);
                mesh.Lathe(FormattableString.Invariant($"M0 {half - 2} L{hub - 2} {half - 2} L{hub} {half} L{hub - 2} {half + 2} L0 {half + 2}"), 20);
            }));
            drum.Box(Vector3.Zero, reach);
            drum.Body.Add(Mechanisms.Drum());
            drum.TurnedAbout(place.Right);
            drums[i] = drum;
        }
        return drums;
    }

    /// <summary>
    /// The turn of a drum's own axes from a spot's: its axle, along the spot's x, is the level's axis, so that a turn about that
    /// axis by a rising value rolls the face that looks out down.
    /// </summary>
    static Quaternion Along(Vector3 turnsAbout)
    {
        var from = Vector3.Normalize(turnsAbout);
        float cos = Vector3.Dot(from, Vector3.UnitX);
        if (cos > 0.99999f)
            return Quaternion.Identity;
        // Half a turn about any axis across the axle, for an axis that runs the other way along it.
        if (cos < -0.99999f)
            return Rotations.About(Vector3.UnitY, 180);
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, Vector3.UnitX), 1 + cos));
    }
}
