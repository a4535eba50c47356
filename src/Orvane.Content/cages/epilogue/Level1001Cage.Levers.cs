using Orvane.Core;
using N = Orvane.Core.LevelBase1001.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// At the back of the drum, the three levers of the key box on a porcelain panel, each under its pair of lamps: B1 sets the ring's
// height at one of three marks, B2 is held down to charge, B3 is pulled to open the key box. At either side of the drum, the
// spring lever of the drill above it.
public static partial class Level1001Cage
{
    static void Levers(CageBuilder cage, PavilionBody body)
    {
        var panel = body.OnDrum(PanelDegrees, Working).Moved(0, 0, 4);
        cage.Part(N.CageBaseEmpty).Drawn(Porcelain, panel, Vector2.Zero, 0, mesh => mesh.Block(new(0, 0, 6), new(200, 170, 12), 2, 8))
            .Drawn(Verdigris, panel, Vector2.Zero, 0, mesh =>
            {
                Rim(mesh, 212, 182, 10, z: 12, radius: 3.4f, sides: 8);
            });
        string[] levers = [N.leverB1, N.leverB2, N.leverB3], areas = [N.leverB1Area, N.leverB2Area, N.leverB3Area];
        string[] reds = [N.red1, N.red2, N.red3], greens = [N.green1, N.green2, N.green3];
        var lamps = cage.Part(N.Cube_005).At(panel.World(0, 58, 12), panel.Rotation);
        _ = lamps;
        for (int i = 0; i < 3; i++)
        {
            float x = -62 + 62 * i;
            var pin = panel.Moved(x, -30, 12);
            PulledLever(cage, levers[i], areas[i], pin);
            Lamp(cage, reds[i], panel.Moved(x, 58, 12), RedLamp);
            Lamp(cage, greens[i], panel.Moved(x, 58, 12.2f), GreenLamp);
            cage.Part(N.CageBaseEmpty).Drawn(Finishes.DarkMetal, panel, new(x, -30), 12, mesh => mesh.Block(new(0, -10, 0.3f), new(12, 58, 1), 0.3f, 5));
        }
        // Lever B1's three marks: the ring low, halfway, high, as a gilded bar that climbs.
        cage.Part(N.CageBaseEmpty).Drawn(Gold, panel, new(-84, -30), 12, mesh =>
        {
            float[] heights = [18, 0, -32];
            for (int k = 0; k < 3; k++)
                mesh.Block(new(0, heights[k], 0.6f), new(6 + 4 * k, 3, 1.2f), 0.3f, 0.8f);
        });
        // Lever B2's charge: four pips that echo the markers on the casing.
        cage.Part(N.CageBaseEmpty).Drawn(Gold, panel, new(22, -30), 12, mesh =>
        {
            for (int k = 0; k < 4; k++)
                mesh.Boss(new(0, -40 + 14 * k, 0.2f), "M0 0 L2.4 0 L2.4 0.8 L0 1.2", 10);
        });
        // Face on and close, so that the three ivory balls are large enough to take; slid aside, clear of the inventory bar.
        Zoom.Frame(cage, N.behindLeversZoom, N.camLevers, panel, new(220, 190), depth: 60, tilt: 8, reach: 100);
        Zoom.Aside(cage, N.camLevers, panel.World(0, 0, 30), 0.08f, farther: 1.1f);

        DrillLever(cage, N.leftBugged, N.hookControllerLeft, N.leverLeft, body.OnDrum(LeftLeverDegrees, Working).Moved(0, 0, 4),
            N.lever1Zoom, N.camLeverDrillLever1);
        DrillLever(cage, N.Cube_008, N.hookController0, N.leverDrill2, body.OnDrum(RightLeverDegrees, Working).Moved(0, 0, 4),
            N.lever2Zoom, N.camLeverDrillLever2);
    }

    /// <summary>A lever that is pulled down, and its touch area round its ivory ball, which the lever carries.</summary>
    static void PulledLever(CageBuilder cage, string lever, string area, Spot pin)
    {
        // A short swing, so that the ball keeps pace with a hand that pulls it down and never runs ahead of it.
        cage.Lever(lever, pin, degrees: 58, seconds: 1);
        var knob = pin.At(0, 46, 16);
        cage.Part(area).At(pin.World(0, 0), pin.Rotation)
            .Sphere(Vector3.Transform(knob * 0.001f - pin.World(0, 0), Quaternion.Inverse(pin.Rotation)) * 1000, 36);
    }

    /// <summary>
    /// How far a spring lever swings, in degrees: the script moves it by a fixed share of the hand's way down the stage, and over
    /// this swing its ball goes down the screen as far as the hand does, neither lagging nor running ahead.
    /// </summary>
    internal const float DrillSwing = 96;

    /// <summary>A drill's spring lever on its plate and bracket, and its close view.</summary>
    static void DrillLever(CageBuilder cage, string plate, string bracket, string lever, Spot face, string zoom, string camera)
    {
        cage.Part(plate).At(face.World(0, 0), face.Rotation).Drawn(Porcelain, face, Vector2.Zero, 0, mesh =>
            mesh.Block(new(0, 0, 5), new(90, 130, 10), 2, 8));
        cage.Part(plate).Drawn(Verdigris, face, Vector2.Zero, 0, mesh =>
        {
            Rim(mesh, 100, 140, 9, z: 10, radius: 3, sides: 8);
            // A drill on the plate, pointing up to the one it works.
            mesh.Tube([new(0, 40, 11), new(0, 60, 11)], 2, 6);
            mesh.Tube([new(-6, 54, 11), new(0, 62, 11), new(6, 54, 11)], 1.6f, 6);
        });
        var pin = face.Moved(0, -10, 10);
        cage.Part(bracket).At(pin.World(0, 0), pin.Rotation).Own(Verdigris, mesh => mesh.Block(new(0, 0, 3), new(26, 30, 6), 1.2f, 3));
        cage.Part(plate).Drawn(Finishes.DarkMetal, face, new(0, -10), 10, mesh => mesh.Block(new(0, -12, 0.3f), new(12, 62, 1), 0.3f, 5));
        cage.Lever(lever, pin.Moved(0, 0, 6), degrees: DrillSwing, seconds: 0.6f);
        Zoom.Frame(cage, zoom, camera, face, new(120, 150), depth: 50, reach: 100);
    }
}
