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
        StopMarks(cage, panel);
        ChargeGauge(cage, panel);
        RingGauge(cage, panel);
        for (int i = 0; i < 3; i++)
            Latch(cage, reds[i], greens[i], panel.Moved(-62 + 62 * i, -30, 12));
        // Face on and close, so that the three ivory balls are large enough to take; slid aside, clear of the inventory bar.
        Zoom.Frame(cage, N.behindLeversZoom, N.camLevers, panel, new(220, 190), depth: 60, tilt: 8, reach: 100);
        Zoom.Aside(cage, N.camLevers, panel.World(0, 0, 30), 0.08f, farther: 1.1f);

        DrillLever(cage, N.leftBugged, N.hookControllerLeft, N.leverLeft, body.OnDrum(LeftLeverDegrees, Working).Moved(0, 0, 4),
            N.lever1Zoom, N.camLeverDrillLever1, (N.pelka1, N.screw1, N.screw2), LeftDrillNumeral);
        DrillLever(cage, N.Cube_008, N.hookController0, N.leverDrill2, body.OnDrum(RightLeverDegrees, Working).Moved(0, 0, 4),
            N.lever2Zoom, N.camLeverDrillLever2, (N.drill2_1, N.screw4, N.screw3), RightDrillNumeral);
    }

    /// <summary>
    /// Beside lever B1's middle and top marks, the two screws that the drills reach with the ring at that mark, each on the side of
    /// its drill: a screw's head lights once a drill has driven it home and stays lit, and a gilded bracket lights round the row
    /// that faces the drills now. So a pull of B1 shows where the ring went, and a pull of a drill lever what it turned.
    /// </summary>
    /// <summary>Lever B1's ball above its pin at its three stops, as seen face on: it swings out towards the eye as it comes down.</summary>
    static readonly float[] StopHeights = [44, 27, 0];

    /// <summary>The numerals of the left and the right drill's plates, and over their screws on the lever panel.</summary>
    const string LeftDrillNumeral = "I", RightDrillNumeral = "II";

    static void RingGauge(CageBuilder cage, Spot panel)
    {
        // The left drill stands at the cage's +x, which from behind the drum is on the panel's right, or its left if it turns so.
        float leftDrill = MathF.Sign(Vector3.Dot(panel.Right, Vector3.UnitX));
        (float Mark, float Rise, string Left, string Right)[] rows =
            [(StopHeights[1], RingRise / 2, N.screw1, N.screw4), (StopHeights[2], RingRise, N.screw2, N.screw3)];
        var ring = cage[N.middleRing];
        var rest = ring.LocalPosition;
        var litGold = Glass(Gold);
        foreach (var (mark, rise, left, right) in rows)
        {
            var row = new Vector2(-34, -30 + mark);
            cage.Part(N.CageBaseEmpty).Drawn(Finishes.DarkMetal, panel, row, 12, mesh => Rim(mesh, 36, 17, 4, z: 0.6f, radius: 0.9f, sides: 5));
            Shows(cage, N.CageBaseEmpty, N.middleRing, body => MathF.Abs((body.LocalPosition - rest).Y * 1000 - rise) < 4, litGold, panel, row, 12,
                mesh => Rim(mesh, 36, 17, 4, z: 1, radius: 1.1f, sides: 5));
            foreach (var (screw, side) in ((string, float)[])[(left, leftDrill), (right, -leftDrill)])
            {
                var at = row + new Vector2(8 * side, 0);
                cage.Part(N.CageBaseEmpty).Drawn(Finishes.DarkMetal, panel, at, 12, mesh => ScrewHead(mesh, 0));
                Shows(cage, N.CageBaseEmpty, screw, Telltale.MovedFrom(cage[screw], ScrewProud / 2), litGold, panel, at, 12, mesh => ScrewHead(mesh, 0.4f));
                if (mark == StopHeights[1])
                    cage.Part(N.CageBaseEmpty).Drawn(Gold, panel, at + new Vector2(0, 13), 12,
                        mesh => mesh.Numeral(side == leftDrill ? LeftDrillNumeral : RightDrillNumeral, 6, 1.3f));
                // Outside each head, a point towards the side of the drum whose drill drives it.
                cage.Part(N.CageBaseEmpty).Drawn(Gold, panel, row + new Vector2(15 * side, 0), 12, mesh =>
                    mesh.Plate([new(-1.6f * side, -3), new(1.8f * side, 0), new(-1.6f * side, 3)], 0.6f, 1.6f, 0.2f));
            }
        }
    }

    /// <summary>Where lever B1's pin stands on the panel, and lever B2's.</summary>
    static readonly Vector2 B1Pin = new(-62, -30), B2Pin = new(0, -30);

    /// <summary>
    /// Lever B1's three stops, beside where its ball comes to rest at each: a gilded detent block with a notch that the ball sits
    /// against, the ring low, halfway, high. Left of the two lower notches, a lamp that stays lit until the drills have turned both
    /// screws of the row the ring faces from that stop: the lever is left there, not pulled through like its neighbours, and the
    /// lamp that is still lit says where to leave it next. The stops were told by thin bars a few pixels long, and players pulled
    /// the lever to its end and never found its middle.
    /// </summary>
    static void StopMarks(CageBuilder cage, Spot panel)
    {
        var comb = B1Pin + new Vector2(-22, 0);
        cage.Part(N.CageBaseEmpty).Drawn(Gold, panel, comb, 12, mesh =>
        {
            // At each stop a block whose notch opens towards the ball.
            foreach (float y in StopHeights)
                mesh.Plate([new(-2, y - 5), new(8, y - 5), new(8, y - 2.2f), new(4, y), new(8, y + 2.2f), new(8, y + 5), new(-2, y + 5)], 0, 2.4f, 0.4f);
        });
        (float Stop, string Left, string Right)[] rows = [(StopHeights[1], N.screw1, N.screw4), (StopHeights[2], N.screw2, N.screw3)];
        foreach (var (stop, left, right) in rows)
        {
            var at = comb + new Vector2(-8.5f, stop);
            cage.Part(N.CageBaseEmpty).Drawn(Finishes.DarkMetal, panel, at, 12, mesh => mesh.Boss(Vector3.Zero, "M0 0 L5 0 L5 0.6 L4 1.6 L0 1.6", 16));
            // A lamp for each screw of the row, one a little prouder than the other so that they never fight: the row's lamp is lit
            // while either screw still stands out. The outlines are turned from the face up: one turned from the top down showed
            // its inside, and the panel through it.
            foreach (var (screw, proud) in ((string, float)[])[(left, 2.2f), (right, 2.6f)])
            {
                var turned = Telltale.MovedFrom(cage[screw], ScrewProud / 2);
                Shows(cage, N.CageBaseEmpty, screw, body => !turned(body), AmberLamp, panel, at, 12,
                    mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant($"M0 0 L4.4 0 L4.4 1.4 L3.8 {proud} L0 {proud}"), 16), tag: "Stop");
            }
        }
    }

    /// <summary>The glass of lever B1's stop lamps: amber, which stands out on the porcelain where lit gold was pale beside it.</summary>
    static readonly Material AmberLamp = Finishes.Plain(0xc07010, 0.3f) with { EmissionColor = new Colour(1, 0.55f, 0.08f) };

    /// <summary>How many of lever B2's charge lamps there are, one for each marker on the casing.</summary>
    const int ChargeLamps = 4;

    /// <summary>
    /// Lever B2 is held, not pulled and let go, and the panel says so before it is touched: right under its pin, in the lever's own
    /// slot, a column of four large lamps that the held lever fills from the bottom up, one with each marker on the casing, and
    /// beside them an ivory hourglass. Four pips off to the side, a few millimetres each, were missed.
    /// </summary>
    static void ChargeGauge(CageBuilder cage, Spot panel)
    {
        var pips = B2Pin + new Vector2(0, -13);
        cage.Part(N.CageBaseEmpty).Drawn(Finishes.DarkMetal, panel, pips, 12, mesh =>
        {
            mesh.Block(new(0, -ChargeStep * 1.5f, 1), new(15, ChargeStep * (ChargeLamps - 1) + 12, 0.6f), 0.3f, 6);
            for (int k = 0; k < ChargeLamps; k++)
                mesh.Boss(new(0, ChargeY(k), 1.3f), "M0 0 L4.8 0 L4.8 0.4 L4.2 1.2 L0 1.2", 16);
        });
        cage.Part(N.CageBaseEmpty).Drawn(Gold, panel, pips, 12, mesh =>
        {
            // A gilded frame round the column, hung from the lever's hub: the lamps are the lever's.
            mesh.With(Matrix4x4.CreateTranslation(0, -ChargeStep * 1.5f, 0), () =>
                Rim(mesh, 18, ChargeStep * (ChargeLamps - 1) + 15, 2, z: 1.3f, radius: 0.9f, sides: 5));
            // The frame's top is joined to the lever's hub by a gilded strap.
            mesh.Block(new(0, 7.5f, 1.3f), new(4, 4, 1.2f), 0.3f, 1);
            for (int k = 0; k < ChargeLamps; k++)
                mesh.Boss(new(0, ChargeY(k), 1.3f), "M4.8 0 L5.8 0 L5.8 1.3 L4.8 1.4", 16);
        });
        for (int k = 0; k < ChargeLamps; k++)
            Shows(cage, N.CageBaseEmpty, N.greenMarkerList[k], _ => true, GreenLamp, panel, pips + new Vector2(0, ChargeY(k)), 13.3f,
                mesh => mesh.Boss(Vector3.Zero, "M0 0 L4.6 0 C4.6 1.4 2.8 2.2 0 2.3", 16));
        cage.Part(N.CageBaseEmpty).Drawn(Finishes.Ivory, panel, pips + new Vector2(21, ChargeY(2) + 4), 12, mesh =>
        {
            // Two bulbs of glass meeting at a waist, between a cap and a foot.
            mesh.Plate([new(-1, 0.8f), new(1, 0.8f), new(6, 9), new(-6, 9)], 0, 1.4f, 0.3f);
            mesh.Plate([new(-6, -9), new(6, -9), new(1, -0.8f), new(-1, -0.8f)], 0, 1.4f, 0.3f);
            foreach (float y in new[] { -10.5f, 10.5f })
                mesh.Block(new(0, y, 0.7f), new(15, 2.2f, 1.4f), 0.3f, 1);
        });
    }

    /// <summary>The spacing of lever B2's charge lamps, and how far below the top of their gauge each stands, the lowest first.</summary>
    const float ChargeStep = 11.5f;

    static float ChargeY(int k) => -ChargeStep * (ChargeLamps - 1 - k);

    /// <summary>A small domed screw head with its slot, as the panel's lamps draw the ring's screws.</summary>
    static void ScrewHead(MeshBuilder mesh, float z)
    {
        mesh.Boss(new(0, 0, z), "M0 0 L5 0 L5 0.8 C5 2.2 3 3 0 3.2", 16);
        mesh.Block(new(0, 0, z + 3), new(6.4f, 1.2f, 0.8f), 0.2f, 0.3f);
    }

    /// <summary>
    /// A staple across a lever's stem, glowing red with the lever's red lamp: a locked lever is seen to be held where it is touched.
    /// When the lamp turns green the staple is gone and its two sockets glow green either side of the free stem.
    /// </summary>
    static void Latch(CageBuilder cage, string red, string green, Spot pin)
    {
        Shows(cage, N.CageBaseEmpty, red, _ => true, RedLamp, pin, new(0, 26), 0, mesh =>
        {
            mesh.Tube([new(-11, 0, 0), new(-11, 0, 10), new(11, 0, 10), new(11, 0, 0)], 1.8f, 6);
            mesh.Ball(new(-11, 0, 0.5f), 3, 8);
            mesh.Ball(new(11, 0, 0.5f), 3, 8);
        });
        Shows(cage, N.CageBaseEmpty, green, _ => true, GreenLamp, pin, new(0, 26), 0, mesh =>
        {
            mesh.Ball(new(-11, 0, 0.5f), 2.4f, 8);
            mesh.Ball(new(11, 0, 0.5f), 2.4f, 8);
        });
    }

    /// <summary>
    /// An arrow on a plate beside its lever, from the ball's rest down to where a hand has pulled enough, pointing the way the
    /// lever is pulled to run the drill out; clear of the lever's stem and ball, which would hide it.
    /// </summary>
    static void DrillSign(MeshBuilder mesh, float z)
    {
        const float Pin = -10;
        float top = Pin + SpringBall(0), tip = Pin + ArrowTip;
        mesh.Tube([new(26, top, z), new(26, tip + 2, z)], 2, 6);
        mesh.Tube([new(20, tip + 10, z), new(26, tip, z), new(32, tip + 10, z)], 1.8f, 6);
    }

    /// <summary>A lamp's glowing copy of a material.</summary>
    static Material Glass(Material material) => material with { EmissionColor = material.Colour * 1.5f };

    /// <summary>
    /// A shape of the cage's own, drawn at a point of a spot, that shows only while a part of the outline answers the test: what a
    /// control has done is seen where the control is.
    /// </summary>
    static Part Shows(CageBuilder cage, string parent, string watched, Func<SceneObject, bool> test, Material material, Spot spot, Vector2 at,
        float z, Action<MeshBuilder> draw, string tag = "")
    {
        var name = FormattableString.Invariant($"{watched}Shows{tag}{at.X:0}_{at.Y:0}_{spot.Origin.X:0}_{spot.Origin.Z:0}");
        var part = new Part(cage, new SceneObject(name, cage[parent])).Drawn(material, spot, at, z, draw);
        return Telltale.Watching(part, watched, test);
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

    /// <summary>
    /// How far a spring lever leans out towards the player at rest, in degrees. Stood up straight, its ball first came out at the
    /// eye and hardly down the screen, and a slow hand was left well ahead of it; leaned, the ball goes down with the hand from the
    /// first, and the way that counts runs from above the pin's level to below it.
    /// </summary>
    const float SpringLean = 18;

    /// <summary>A spring lever's pin turned about its axis so that the lever leans out towards the player at rest.</summary>
    static Spot Leaned(Spot pin)
    {
        var (sin, cos) = MathF.SinCos(SpringLean * Maths.DegreesToRadians);
        return pin with { Up = pin.Up * cos + pin.Out * sin, Out = pin.Out * cos - pin.Up * sin };
    }

    /// <summary>
    /// Where a spring lever's arrow ends, in millimetres above its pin, as seen face on: well below the ball's lowest. In the window
    /// a slow hand's ball comes only about 0.86 of the hand's way, and the pull counts once the hand has gone about 75 mm down from
    /// the ball's rest, near where the ball ends its swing: a hand brought to an arrow's head level with the ball where the pull
    /// counts, or at the ball's lowest, had pulled too little and the lever sprang back. From the ball's rest to this head is about
    /// 85 mm, or 0.9 of the pull, and the ball stops just above it under the hand.
    /// </summary>
    static float ArrowTip => SpringBall(1) - 12.5f;

    /// <summary>
    /// How high above its pin a spring lever's ball is seen face on at a share of its swing, in millimetres: the kit's ball stands
    /// 46 up the lever and 16 out, and the lever leans and swings out and down about the pin.
    /// </summary>
    static float SpringBall(float share)
    {
        float rest = MathF.Atan2(16, 46) * Maths.RadiansToDegrees;
        return MathF.Sqrt(46 * 46 + 16 * 16) * MathF.Cos((rest + SpringLean + share * DrillSwing) * Maths.DegreesToRadians);
    }

    /// <summary>
    /// A drill's spring lever on its plate and bracket, and its close view. The drill drawn on the plate lights while the drill is
    /// out, and under it the heads of the two screws it can reach, the ring's upper row over its lower, light as they are driven.
    /// </summary>
    static void DrillLever(CageBuilder cage, string plate, string bracket, string lever, Spot face, string zoom, string camera,
        (string Shoulder, string Upper, string Lower) drill, string numeral)
    {
        cage.Part(plate).At(face.World(0, 0), face.Rotation).Drawn(Porcelain, face, Vector2.Zero, 0, mesh =>
            mesh.Block(new(0, 0, 5), new(90, 130, 10), 2, 8));
        cage.Part(plate).Drawn(Verdigris, face, Vector2.Zero, 0, mesh =>
        {
            Rim(mesh, 100, 140, 9, z: 10, radius: 3, sides: 8);
            DrillSign(mesh, 11);
        });
        // The two drill plates look alike but for their numerals, which the lever panel repeats over each drill's screws.
        cage.Part(plate).Drawn(Gold, face, new(0, 52), 10, mesh => mesh.Numeral(numeral, 12, 2.4f));
        var shoulder = cage[drill.Shoulder];
        var folded = shoulder.LocalRotation;
        Shows(cage, plate, drill.Shoulder, body => Rotations.Angle(body.LocalRotation, folded) > 4, Glass(Gold), face, Vector2.Zero, 0,
            mesh => DrillSign(mesh, 11.6f));
        foreach (var (screw, y) in ((string, float)[])[(drill.Upper, 46), (drill.Lower, 30)])
        {
            cage.Part(plate).Drawn(Finishes.DarkMetal, face, new(-26, y), 10, mesh => ScrewHead(mesh, 0));
            Shows(cage, plate, screw, Telltale.MovedFrom(cage[screw], ScrewProud / 2), Glass(Gold), face, new(-26, y), 10, mesh => ScrewHead(mesh, 0.4f));
        }
        var pin = face.Moved(0, -10, 10);
        cage.Part(bracket).At(pin.World(0, 0), pin.Rotation).Own(Verdigris, mesh => mesh.Block(new(0, 0, 3), new(26, 30, 6), 1.2f, 3));
        cage.Part(plate).Drawn(Finishes.DarkMetal, face, new(0, -10), 10, mesh => mesh.Block(new(0, -12, 0.3f), new(12, 62, 1), 0.3f, 5));
        cage.Lever(lever, Leaned(pin.Moved(0, 0, 6)), degrees: DrillSwing, seconds: 0.6f);
        // The area stands out just past the touch area round the lever's ball, and no farther: it is met before the lever, and does
        // not take a tap meant for a panel seen beyond it.
        Zoom.Frame(cage, zoom, camera, face, new(120, 150), depth: 50, reach: 80);
    }
}
