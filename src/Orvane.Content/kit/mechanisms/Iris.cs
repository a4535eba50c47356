
namespace Orvane.Content.Kit;

/// <summary>Leaves that close an opening and part to uncover it; all move at once, so the first-voiced leaf carries the sound.</summary>
public static class Iris
{
    /// <summary>
    /// Triangular leaves, one for each name given (six, or twelve for a flower), meeting at a point of a face, each hinged on its
    /// outer edge: opened, they swing out of the way, back into a well behind them (a negative swing) or forward out of the face. With <paramref name="rivets"/>, a low rivet of the
    /// leaf's own metal, since bright balls on the leaves were taken for buttons; <paramref name="hold"/> keeps them open a while
    /// at the end of their clip.
    /// </summary>
    public static void Hinged(CageBuilder cage, IReadOnlyList<string> leaves, Spot face, Vector2 centre, float z, float radius, Material metal,
        float swing, float seconds, float thickness = 2.4f, float bevel = 0.5f, bool rivets = true, bool eased = true, float hold = 0, int voiced = 0)
    {
        float share = 360f / leaves.Count;
        for (int k = 0; k < leaves.Count; k++)
        {
            float a0 = (90 - share + share * k) * Maths.DegreesToRadians, a1 = (90 + share * k) * Maths.DegreesToRadians;
            Vector2 p0 = Outline.Direction(a0) * radius, p1 = Outline.Direction(a1) * radius, mid = (p0 + p1) / 2;
            var leaf = cage.Placed(leaves[k], face, centre + mid, z);
            leaf.Drawn(metal, face, centre, z, mesh => mesh.Plate([Vector2.Zero, p0 * 0.97f, p1 * 0.97f], -thickness / 2, thickness / 2, bevel));
            if (rivets)
                leaf.Drawn(metal, face, centre + mid * 0.55f, z + thickness / 2, mesh => mesh.Disc(new(0, 0, 0.7f), "M0 0 L1.2 0 L1.8 0.5 L1.8 0.7 L0 0.7", 10));
            var hinge = Vector2.Normalize(new Vector2(mid.Y, -mid.X));
            leaf.Turn(face.Right * hinge.X + face.Up * hinge.Y, swing, seconds, eased);
            if (hold > 0)
                leaf.Hold(hold);
            if (k == voiced)
                leaf.Body.Add(Mechanisms.Iris());
        }
    }

    /// <summary>
    /// Six leaves under a round opening of <paramref name="radius"/>, each on a pin at the opening's rim and stepped a little over
    /// the one before: a sixth of a turn about its pin swings each out under the rim.
    /// </summary>
    public static void Pivoted(CageBuilder cage, IReadOnlyList<string> leaves, Spot opening, float radius, Material leafMetal, Material pinMetal,
        float seconds = 1)
    {
        var facing = Rotations.Looking(Vector3.UnitY, opening.Out);
        var middle = opening.World(0, 0);
        for (int i = 0; i < 6; i++)
        {
            float from = MathF.Tau * i / 6;
            var pin = new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
            var outline = new List<Vector2> { -pin };
            for (int k = 0; k <= 8; k++)
                outline.Add(Outline.Direction(from + (66 * Maths.DegreesToRadians) * k / 8) * (radius + 5) - pin);
            float lift = i * 0.35f;
            var leaf = cage.Part(leaves[i]).At(middle + Vector3.Transform(new Vector3(pin, 0) * 0.001f, facing), facing);
            leaf.Own(leafMetal, mesh => mesh.Plate(outline, lift, lift + 1.2f, 0.4f));
            leaf.Own(pinMetal, mesh => mesh.Ball(new(0, 0, lift + 1.2f), 2, 8));
            leaf.Turn(Vector3.UnitY, -60, seconds, eased: false);
            if (i == 0)
                leaf.Body.Add(Mechanisms.Iris());
        }
    }
}
