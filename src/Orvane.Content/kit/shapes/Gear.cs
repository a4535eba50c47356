namespace Orvane.Content.Kit;

public static class GearShape
{
    /// <summary>
    /// A spur gear facing +z round its own origin: teeth with rounded flanks on a rim, spokes and a turned hub. The pitch radius is
    /// half the module times the teeth, so that two gears of one module mesh at the sum of their pitch radii.
    /// </summary>
    public static void Gear(this MeshBuilder mesh, int teeth, float module = 3, float thickness = 6, int spokes = 5)
    {
        float pitch = module * teeth / 2, tip = pitch + module, root = pitch - 1.25f * module;
        var outline = new List<Vector2>();
        const int PerTooth = 8;
        for (int i = 0; i < teeth * PerTooth; i++)
        {
            // A tooth's flank rises along a smooth curve from root to tip, narrowing towards the tip as an involute does.
            float phase = (float)i / PerTooth % 1, wave = 0.5f + 0.5f * MathF.Cos(phase * MathF.Tau);
            float radius = root + (tip - root) * MathF.Pow(Maths.SmoothStep(0.25f, 0.75f, wave), 0.7f);
            outline.Add(Outline.Direction(MathF.Tau * i / (teeth * PerTooth)) * radius);
        }
        float rim = root - Math.Max(2.5f, module);
        mesh.Plate(outline, -thickness / 2, thickness / 2, 0.8f, hole: rim);
        float hub = Math.Max(5, pitch * 0.28f);
        if (rim > hub + 6)
        {
            for (int k = 0; k < spokes; k++)
            {
                var along = Outline.Direction(MathF.Tau * k / spokes + 0.3f);
                var middle = along * (hub + rim) / 2;
                float angle = MathF.Atan2(along.Y, along.X);
                mesh.With(Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(middle.X, middle.Y, 0), () =>
                    mesh.Block(Vector3.Zero, new(rim - hub + 2, Math.Max(3, module * 1.2f), thickness * 0.7f), 0.6f, 0.8f));
            }
        }
        else
        {
            mesh.Plate(Outline.Polygon(24, rim + 0.5f), -thickness * 0.35f, thickness * 0.35f, 0.4f, hole: hub - 1);
        }
        float half = thickness / 2 + 1.5f;
        mesh.Disc(Vector3.Zero, $"M0 {-half} L{hub} {-half} L{hub} {half - 1} L{hub * 0.6f} {half} L0 {half}", 20);
    }

    /// <summary>The pitch radius of a gear, in millimetres.</summary>
    public static float Pitch(int teeth, float module = 3) => module * teeth / 2;
}
