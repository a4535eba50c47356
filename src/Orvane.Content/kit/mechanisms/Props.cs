namespace Orvane.Content.Kit;

/// <summary>Small things that many cages carry: keys, gems, letters, knobs and their bezels. All are drawn round their own origin.</summary>
public static class Props
{
    /// <summary>
    /// A door key, its bit towards +z: an oval bow, a turned shank, a toothed bit. About 70 mm long. The bow lies in the bit's
    /// plane, as a real key's does, so that a key seen straight into its lock shows the bow's edge standing over the keyhole and
    /// turning with it; across the shank, face-on, it read as a ring lying in the hole.
    /// </summary>
    /// <param name="bow">The thickness of the bow's wire: bolder for a key that must read at a glance as an icon, none for a key
    /// that carries a bow of its own.</param>
    public static void DoorKey(this MeshBuilder mesh, float length = 70, float bow = 4.4f)
    {
        float s = length / 70;
        mesh.With(Matrix4x4.CreateScale(s), () =>
        {
            mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -32), () =>
                mesh.Lathe("M0 -4 L3.5 -4 L4.5 -2 L3.5 0 L4.5 2 L3.5 4 L0 4", 16));
            // Shorter along the shank than across it, so that the key is hardly longer than when its bow stood across.
            if (bow > 0)
                mesh.Tube([.. Enumerable.Range(0, 29).Select(i => { var d = Outline.Direction(MathF.Tau * i / 28); return new Vector3(0, d.X * 13, -43 + d.Y * 9); })], bow, 8);
            mesh.Tube([new(0, 0, -34), new(0, 0, 30)], 3, 8);
            mesh.Block(new(0, -6, 24), new(4, 9, 12), 1, 1);
            mesh.Block(new(0, -9, 18), new(4, 5, 4), 0.8f, 0.8f);
        });
    }

    /// <summary>
    /// A bead on the door key's bow at its head, opposite the bit: seen down the shank the bow is a bar that looks the same turned
    /// half round, and the bead shows how far the key has gone along its lock's arrow.
    /// </summary>
    public static void DoorKeyMark(this MeshBuilder mesh, float length = 70, float bow = 4.4f) =>
        mesh.Ball(new Vector3(0, 13 + bow * 0.5f, -43) * (length / 70), (bow + 0.6f) * (length / 70), 10);

    /// <summary>
    /// A cut stone in a brass bezel, its table towards +z, its back on the face at the origin. Give the stone and the bezel their
    /// own materials. Both lathes' heights are turned onto +z: onto -z the table faces into the part and only the stone's back and
    /// the bezel's flat underside show.
    /// </summary>
    public static void GemStone(this MeshBuilder mesh, float radius = 11) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () =>
            mesh.Lathe($"M0 0 L{radius * 0.9f} {radius * 0.1f} L{radius} {radius * 0.35f} L{radius * 0.62f} {radius * 0.7f} L0 {radius * 0.72f}", 8));

    public static void Bezel(this MeshBuilder mesh, float radius = 11) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () =>
            mesh.Lathe($"M{radius * 0.9f} -1 L{radius + 3} -1 L{radius + 3.5f} {radius * 0.2f} L{radius + 1.5f} {radius * 0.45f} L{radius * 0.95f} {radius * 0.3f}", 24));

    /// <summary>The stone and its bezel on a part, as every cage hides its gems: the stone in one material, its setting in another.</summary>
    public static Part GemInBezel(this Part part, Material stone, Material bezel, float radius) =>
        part.Own(stone, mesh => mesh.GemStone(radius)).Own(bezel, mesh => mesh.Bezel(radius));

    /// <summary>A folded letter lying flat, its fold towards +z; with a seal, drawn in the second material.</summary>
    public static void Letter(this MeshBuilder mesh, Material paper, Material seal)
    {
        mesh.Use(paper).Block(new(0, 2, 0), new(90, 3, 60), 0.6f, 1);
        mesh.With(Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0, 4.5f, 8), () => mesh.Block(Vector3.Zero, new(88, 1.6f, 40), 0.4f, 0.5f));
        mesh.Use(seal).With(Matrix4x4.CreateTranslation(0, 6.5f, 4), () => mesh.Lathe("M0 -1 L8 -1 C10 -1 10 1 8 2 L0 2", 16));
    }

    /// <summary>
    /// An ivory knob on a brass stem, standing out along +z from the face it sits on, at <paramref name="seat"/> (the origin unless
    /// given): its collar on the face, the ball resting on the stem. What a finger knows to pull.
    /// </summary>
    public static void Knob(this MeshBuilder mesh, Material ivory, Material brass, float radius = 9, Vector3 seat = default) =>
        mesh.With(Matrix4x4.CreateTranslation(seat), () =>
        {
            // The lathe's height turned onto +z, out of the face; onto -z the stem sinks into the part and the ball floats.
            mesh.Use(brass).With(Matrix4x4.CreateRotationX(MathF.PI / 2), () =>
                mesh.Lathe($"M0 0 L{radius * 0.8f} 0 L{radius * 0.9f} 2 L{radius * 0.45f} 4 L{radius * 0.4f} {radius}", 20));
            mesh.Use(ivory).Ball(new(0, 0, radius * 1.5f), radius, 16);
        });
}
