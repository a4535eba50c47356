using Orvane.Content.Kit;
using Orvane.Content.Sound;

namespace Orvane.Content;

// The breaker box on the drum's right: a row of six breakers, the two ends empty sockets under copper shutters that slide outward,
// a lamp on every breaker's toggle (a green bar up, a red ring down) and the quarter-turn switch below. At the back, the cupboard
// whose walnut door slides aside off the second breaker.
public static partial class Level9Cage
{
    static readonly float[] BreakerColumns = [-125, -75, -25, 25, 75, 125];

    const float BreakerRow = 25, Toggle = 24;

    static void BreakerBox(CageBuilder cage, Spot face)
    {
        cage.Part("empSecureBox").At(face.World(0, 0), face.Rotation);
        var box = Mount(cage, "secureBox", face, 0, 0, 0);
        box.Own(Walnut, mesh => mesh.Block(new(0, 0, 4), new(330, 190, 8), 2, 10))
            .Own(Copper, mesh => mesh.Plate(Outline.RoundedRectangle(318, 178, 8), 8, 10, 0.6f))
            .Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
            {
                foreach (float x in BreakerColumns)
                    mesh.Block(new(x, BreakerRow + Toggle / 2, 10.5f), new(12, Toggle + 22, 1), 0.3f, 3);
            }));
        string[] fixedBreakers = ["secure3", "secure4", "secure5", "secure6"];
        for (int i = 0; i < 4; i++)
            BreakerToggle(cage, face, fixedBreakers[i], BreakerColumns[i + 1], i + 3);
        BreakerToggle(cage, face, "secure1Placed", BreakerColumns[0], 1, placed: true);
        BreakerToggle(cage, face, "secure2Placed", BreakerColumns[5], 2, placed: true);

        foreach (var (area, x) in new[] { ("securePlacement1Area", BreakerColumns[0]), ("securePlacement2Area", BreakerColumns[5]) })
        {
            // An empty socket in the breaker's own outline, with its two copper terminals.
            Mount(cage, area, face, x, BreakerRow, 10).Box(new(0, 0, 4), new(40, 60, 8))
                .Own(Dark, mesh => mesh.Block(new(0, 0, 1), new(32, 48, 2), 0.4f, 3))
                .Own(Copper, mesh =>
                {
                    mesh.Plate(Outline.RoundedRectangle(36, 52, 3), 1.5f, 2.5f, 0.3f, hole: 0);
                    foreach (float y in new[] { -17f, 17f })
                        mesh.Disc(new(0, y, 2), "M0 0 L4 0 L4 2 L0 3", 12);
                });
        }
        foreach (var (gate, x, side) in new[] { ("secureGate1", BreakerColumns[0], -1f), ("secureGate2", BreakerColumns[5], 1f) })
        {
            var shutter = Mount(cage, gate, face, x, BreakerRow, 24);
            shutter.Own(Copper, mesh => mesh.Block(Vector3.Zero, new(46, 74, 4), 1, 3))
                .Own(Ivory, mesh => mesh.Ball(new(-side * 14, 0, 4), 4, 10))
                .Box(Vector3.Zero, new(64, 92, 16));
            shutter.Slide(face.Right * side * 56, 0.6f, eased: false).Body.Add(Mechanisms.Slider());
        }
        // Rails above and below the shutters, long enough for them to run out on.
        box.Own(Steel, mesh => mesh.With(Spot.AsSeen, () =>
        {
            foreach (float side in new[] { -1f, 1f })
                foreach (float y in new[] { BreakerRow + 41, BreakerRow - 41 })
                    mesh.Block(new(side * 150, y, 22), new(96, 4, 6), 0.5f, 1);
        }));

        var knob = Mount(cage, "switchPower", face, 0, -55, 10);
        knob.Own(Steel, mesh => mesh.Disc(Vector3.Zero, "M0 0 L24 0 L24 4 L20 6 L0 6", 32))
            .Own(Ivory, mesh => mesh.Block(new(0, 0, 10), new(8, 40, 8), 2, 2))
            .Own(Copper, mesh => mesh.Plate([new(-4, 20), new(0, 26), new(4, 20)], 14, 15, 0.2f));
        knob.Turn(face.Out, -90, 0.6f, eased: false).Body.Add(Mechanisms.Lever());
        Mount(cage, "switchPowerZoom", face, 0, -55, 10).Box(new(0, 0, 8), new(70, 70, 20));
        // Off at the top, on a quarter turn counter-clockwise: a bar and a bolt on the box's face.
        box.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Block(new(0, -55 + 34, 9), new(3, 8, 1.4f), 0.2f, 0.3f);
            mesh.Plate([new(-38, -50), new(-30, -58), new(-34, -58), new(-28, -66), new(-38, -56), new(-34, -56)], 8, 9.4f, 0.2f);
        }));

        Zoom.Frame(cage, "lockerZoom", "camLocker", face, new(340, 190), depth: 40);
    }

    /// <summary>A breaker's toggle, down at rest and up at the end of its clip, with its two lamps riding on it.</summary>
    static void BreakerToggle(CageBuilder cage, Spot face, string name, float x, int number, bool placed = false)
    {
        var toggle = Mount(cage, name, face, x, BreakerRow, 12);
        toggle.Own(Walnut, mesh => mesh.Block(new(0, 0, 2), new(24, 30, 4), 1, 2))
            .Own(Steel, mesh => mesh.Block(new(0, 0, 7), new(12, 14, 8), 1, 1.5f))
            .Sphere(new(0, 0, 8), 18);
        toggle.Slide(face.Up * Toggle, 0.3f).Body.Add(placed ? Mechanisms.Socket() : Mechanisms.Button());
        string suffix = placed ? $"{number}Placed" : $"{number}";
        Mount(cage, "secureGreen" + suffix, face, x, BreakerRow + 10, 23).Own(Lit, mesh => mesh.Block(Vector3.Zero, new(3, 8, 2), 0.4f, 0.5f));
        Mount(cage, "secureRed" + suffix, face, x, BreakerRow + 10, 23).Own(Unlit, mesh => mesh.Plate(Outline.Polygon(16, 4.5f), -1, 1, 0.3f, hole: 2.5f));
    }

    static void Cupboard(CageBuilder cage, Spot face)
    {
        // A box standing out of the drum: a dark back, a copper frame round it, and rails for the door to run out on.
        var housing = Mount(cage, "Cube", face, 0, 0, 0);
        housing.Own(Dark, mesh => mesh.Block(new(0, 0, 3), new(150, 110, 4), 0.5f, 4))
            .Own(Copper, mesh =>
            {
                foreach (float y in new[] { 61f, -61f })
                    mesh.Block(new(0, y, 14), new(176, 12, 28), 1, 2);
                foreach (float x in new[] { 82f, -82f })
                    mesh.Block(new(x, 0, 14), new(12, 110, 28), 1, 2);
            })
            .Own(Steel, mesh =>
            {
                foreach (float y in new[] { 60f, -60f })
                    mesh.Block(new(80, y, 34), new(330, 5, 5), 0.8f, 1);
            });
        cage.Part("Cylinder").At(face.World(0, 78, 20), face.Rotation).Own(Copper, mesh =>
            mesh.Tube([new(-120, 0, 0), new(120, 0, 0)], 4, 10));
        var door = Mount(cage, "doorBack2", face, 0, 0, 31);
        door.Slide(-face.Right * 160, 0.8f, eased: false);
        var panel = Mount(cage, "doorback1", face, 0, 0, 31);
        panel.Own(Walnut, mesh => mesh.Block(Vector3.Zero, new(156, 116, 6), 1.2f, 3))
            .Own(Ivory, mesh => mesh.Ball(new(60, 0, 5), 5, 12))
            .Box(Vector3.Zero, new(156, 116, 10));
        panel.Hold(0.8f).Body.Add(Mechanisms.Slider());

        var spare = Mount(cage, "secureTake2", face, 0, 0, 6);
        spare.Own(Walnut, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => Breaker(mesh))).Sphere(new(0, 0, 6), 20);
        Zoom.Frame(cage, "cupboardZoom", "camCupboard", face, new(300, 160), depth: 44);
    }
}
