using Orvane.Content.Kit;
using Orvane.Content.Sound;

namespace Orvane.Content;

// The ledge: a chimney whose lids open and whose holders raise the ball and open it round the key; beside it the magnet box
// turns on its spindle between facing the player and facing the ball.
public static partial class Level5Cage
{
    const float BallRadius = 36, ChimneyRadius = 52, ChimneyTop = TowerBody.LedgeTop + 150, MagnetSide = 110;
    const float WellDegrees = 28, BoxDegrees = 62, LedgeRing = 296;

    static void Magnet(CageBuilder cage)
    {
        var well = TowerBody.OnLedge(LedgeRing, WellDegrees);
        var wellSpot = Spot.OnCylinder(LedgeRing, WellDegrees, TowerBody.LedgeTop);
        Box(cage, Ball(cage, well, wellSpot));
        var ballRaised = well + new Vector3(0, 130 + 95, 0);
        var boxSpot = Spot.OnCylinder(LedgeRing, BoxDegrees, TowerBody.LedgeTop);
        var between = (ballRaised + boxSpot.At(0, 60)) / 2;
        var eye = between + Vector3.Normalize(wellSpot.Out + boxSpot.Out) * 420 + new Vector3(0, 160, 0);
        var camera = cage["camLever2"];
        camera.Position = eye * 0.001f;
        camera.Rotation = Rotations.Looking((between - eye) * 0.001f, Vector3.UnitY);
    }

    /// <summary>The chimney, its lids, the telescoping holders and the ball; returns how far the key's carrier rises.</summary>
    static float Ball(CageBuilder cage, Vector3 well, Spot wellSpot)
    {
        float floor = TowerBody.LedgeTop + 8;
        cage.Part("Cylinder").Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(well), () =>
        {
            mesh.Lathe($"M0 0 L{ChimneyRadius + 8} 0 L{ChimneyRadius + 8} 10 L{ChimneyRadius} 14 L{ChimneyRadius} {ChimneyTop - floor - 6} "
                + $"L{ChimneyRadius + 6} {ChimneyTop - floor - 2} L{ChimneyRadius + 6} {ChimneyTop - floor + 8} L{ChimneyRadius - 5} {ChimneyTop - floor + 8} L{ChimneyRadius - 5} 12 L0 12", 48);
            mesh.Beads(ChimneyRadius + 4, ChimneyTop - floor + 3, 2.4f);
        })).Shape(Look.Band, mesh => mesh.With(Matrix4x4.CreateTranslation(well), () =>
            mesh.Lathe($"M{ChimneyRadius + 0.5f} 24 L{ChimneyRadius + 0.5f} {ChimneyTop - floor - 14}", 48, uvAround: 1)));

        // Two lids meet over the chimney, each cut straight at its outer edge and hung there on knuckles standing on the rim.
        var top = well + new Vector3(0, ChimneyTop - floor + 8, 0);
        var (right, outward) = (wellSpot.Right, wellSpot.Out);
        var lidFrame = new Matrix4x4(right.X, right.Y, right.Z, 0, outward.X, outward.Y, outward.Z, 0, 0, 1, 0, 0, top.X, top.Y, top.Z, 1);
        const float LidRadius = ChimneyRadius - 3, LidCut = LidRadius - 4, LidThickness = 5;
        cage.Part("empCircleDoor").At(top * 0.001f);
        foreach (var (name, side) in new[] { ("bottomDoor1", 1f), ("bottomDoor2", -1f) })
        {
            var axis = new Vector3(side * (LidCut + 1), 0, LidThickness);
            cage.Part("Cylinder").Shape(Brass, mesh => mesh.With(lidFrame, () =>
            {
                mesh.Block(new(side * (LidCut + 6.5f), 0, 0.75f), new(11, 40, 3.5f), 0.6f, 1);
                mesh.Knuckles(axis - new Vector3(0, 18, 0), axis + new Vector3(0, 18, 0), 2.4f, 5, leaf: false);
            }));
            var lid = cage.Part(name).At(Vector3.Transform(axis, lidFrame) * 0.001f, wellSpot.Rotation);
            lid.Shape(Brass, mesh => mesh.With(lidFrame, () =>
            {
                mesh.Leaf(Hinges.CutHalfDisc(LidRadius, LidCut, side), LidThickness, 1);
                mesh.Knuckles(axis - new Vector3(0, 18, 0), axis + new Vector3(0, 18, 0), 2.4f, 5, leaf: true);
            }));
            lid.Shape(Ivory, mesh => mesh.Ball(top + new Vector3(0, LidThickness + 2, 0) + right * (side * 20), 4, 8));
            lid.Body.Add(Mechanisms.Lid());
            lid.Turn(outward, side * LuneSense(wellSpot) * 115, 0.8f);
        }

        // Stowed, the ball sits in the chimney; three tubes raise it 130 mm, then its six leaves fold down each side.
        var centre = well + new Vector3(0, 95, 0);
        var up = Vector3.UnitY;
        var h1 = cage.Part("keyHolder1").At(well * 0.001f);
        h1.Shape(Brass, mesh => mesh.Tube([well + up * 8, well + up * 55], 16, 16));
        h1.SlideLater(0.4f, up * 45, 1);
        var h2 = cage.Part("keyHolder2").At(well * 0.001f);
        h2.Shape(Brass, mesh => mesh.Tube([well + up * 8, well + up * 55], 11, 16));
        h2.SlideLater(0.9f, up * 45, 1);
        var h3 = cage.Part("keyHolder3").At(well * 0.001f);
        h3.Shape(Brass, mesh => mesh.Tube([centre - up * 85, centre - up * 30], 7, 12));
        h3.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(well.X, 0, well.Z), () =>
            mesh.Lathe($"M0 {centre.Y - BallRadius - 8} L22 {centre.Y - BallRadius - 6} L26 {centre.Y - BallRadius + 4} L20 {centre.Y - BallRadius + 2} L0 {centre.Y - BallRadius - 2}", 24)));
        h3.SlideLater(1.5f, up * 40, 0.9f);
        // The key's own carrier moves with the ball but ends last, once the ball is open.
        var h4 = cage.Part("keyHolder4").At(well * 0.001f);
        h4.SlideLater(1.5f, up * 40, 0.9f, hold: 1.5f);
        foreach (var holder in new[] { h1, h2, h3 })
            holder.Body.Add(Mechanisms.Slider());

        var open = cage.Part("empBallOpen").At(centre * 0.001f, wellSpot.Rotation);
        open.Shape(Brass, mesh => mesh.With(LuneFrame(centre, wellSpot), () => mesh.Lathe(Shell(BallRadius), 32, fromDegrees: 90, sweepDegrees: 180)));
        float sense = LuneSense(wellSpot);
        foreach (var (prefix, side) in new[] { ("ballOpenR", 1f), ("ballOpenL", -1f) })
        {
            for (int n = 3; n >= 1; n--)
            {
                // Leaf 3 is at the top, leaf 1 at the side; each folds onto the one below it.
                float from = side > 0 ? (3 - n) * 30 : -(4 - n) * 30;
                var leaf = cage.Part(prefix + n).At(centre * 0.001f, wellSpot.Rotation);
                leaf.Shape(n % 2 == 0 ? Brass : Finishes.Gold, mesh => mesh.With(LuneFrame(centre, wellSpot), () => mesh.Lathe(Shell(BallRadius), 8, fromDegrees: from, sweepDegrees: 30)));
                float turn = n == 3 ? 90 : -30;
                leaf.TurnLater(2.4f, wellSpot.Out, side * sense * turn, 1.2f);
            }
        }

        // Upright in the opened ball, its bow and bit face-on to whoever looks in at the well, raised a little so that the bow
        // stays clear of the shell's bottom.
        var key = cage.Part("keyInBall").At((centre + up * 5) * 0.001f, Rotations.Looking(Vector3.UnitY, wellSpot.Right));
        key.Own(Brass, mesh => mesh.DoorKey(44));
        return 130;
    }

    /// <summary>Maps the lathe's axis onto the direction the ball faces, and its angle zero onto up.</summary>
    static Matrix4x4 LuneFrame(Vector3 centre, Spot spot)
    {
        var x = spot.Right;
        return new Matrix4x4(x.X, x.Y, x.Z, 0, spot.Out.X, spot.Out.Y, spot.Out.Z, 0, 0, 1, 0, 0, centre.X, centre.Y, centre.Z, 1);
    }

    /// <summary>+1 when a positive turn about the ball's facing carries its top towards the right-hand leaves.</summary>
    static float LuneSense(Spot spot) => Vector3.Dot(Vector3.Transform(Vector3.UnitY, Rotations.About(spot.Out, 90)), spot.Right) > 0 ? 1 : -1;

    /// <summary>A half circle and its inner wall: turned, a spherical shell of 3 mm.</summary>
    static string Shell(float radius)
    {
        var outer = Enumerable.Range(0, 17).Select(i => { float a = MathF.PI * (i / 16f - 0.5f); return FormattableString.Invariant($"{radius * MathF.Cos(a):0.##} {radius * MathF.Sin(a):0.##}"); });
        var inner = Enumerable.Range(0, 17).Reverse().Select(i => { float a = MathF.PI * (i / 16f - 0.5f); return FormattableString.Invariant($"{(radius - 3) * MathF.Cos(a):0.##} {(radius - 3) * MathF.Sin(a):0.##}"); });
        return "M" + string.Join(" L", outer.Concat(inner));
    }

    static void Box(CageBuilder cage, float rise)
    {
        var spot = Spot.OnCylinder(LedgeRing, BoxDegrees, TowerBody.LedgeTop);
        var centre = spot.At(0, 18 + MagnetSide / 2);
        // The turntable and the spindle's cap stay put while the box turns between them.
        cage.Part("empMagnetBoxRotator").At(spot.World(0, 0));
        cage.Part("magnetRotatorBottom").Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(spot.Origin), () =>
            mesh.Lathe("M0 0 L60 0 L62 6 L56 12 L40 14 L40 18 L0 18", 40)));
        cage.Part("magnetRotatorTop").Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(centre + new Vector3(0, MagnetSide / 2, 0)), () =>
            mesh.Lathe("M0 0 L22 0 L24 6 L12 12 L6 24 L0 28", 24)));

        cage.Part("empMagnetBox").At(centre * 0.001f, spot.Rotation);
        var box = cage.Part("magnetBox").At(centre * 0.001f, spot.Rotation);
        box.Own(Brass, mesh => mesh.Block(Vector3.Zero, new(MagnetSide, MagnetSide, MagnetSide), 3, 8));
        box.Own(Look.Band, mesh =>
        {
            mesh.Block(new(0, 0, MagnetSide / 2 + 0.3f), new(MagnetSide - 14, MagnetSide - 14, 1), 0.3f, 6);
            mesh.Block(new(0, 0, -MagnetSide / 2 - 0.3f), new(MagnetSide - 14, MagnetSide - 14, 1), 0.3f, 6);
        });
        // The body shields the sockets on its far faces; what sticks out of it is touched first.
        box.Box(Vector3.Zero, new(MagnetSide - 4, MagnetSide - 4, MagnetSide - 4));
        box.Body.Add(Mechanisms.Rotator());

        float turn = Vector3.Dot(Vector3.Transform(spot.Out, Rotations.About(Vector3.UnitY, 90)), spot.Right) > 0 ? 90 : -90;
        var toBall = Rotations.About(Vector3.UnitY, turn);

        // Pose A, the front: the magnet with the key's place, and its button under it.
        var face = new Spot(centre + spot.Out * (MagnetSide / 2), spot.Right, Vector3.UnitY, spot.Out);
        var magnetAt = face.Moved(0, 16, 0);
        box.Shape(Finishes.Lacquer, mesh => mesh.With(Frame(magnetAt), () =>
        {
            mesh.Tube([.. Enumerable.Range(0, 13).Select(i => { float a = MathF.PI * i / 12; return new Vector3(22 * MathF.Cos(a), 6 + 22 * MathF.Sin(a), 10); })], 7, 10);
            mesh.Tube([new(22, 6, 10), new(22, -18, 10)], 7, 10);
            mesh.Tube([new(-22, 6, 10), new(-22, -18, 10)], 7, 10);
        }));
        box.Shape(Finishes.Steel, mesh => mesh.With(Frame(magnetAt), () =>
        {
            mesh.Block(new(22, -24, 10), new(15, 10, 15), 1, 2);
            mesh.Block(new(-22, -24, 10), new(15, 10, 15), 1, 2);
        }));
        var pickup = cage.Part("keyPickup").At(magnetAt.World(0, -16, 18), magnetAt.Rotation).Box(Vector3.Zero, new(80, 40, 20));
        // Held flat across the poles, bow and bit face-on.
        var keyOnMagnet = cage.Part("keyPickupable").At(magnetAt.World(0, -16, 20), Rotations.Looking(magnetAt.Right, magnetAt.Up));
        keyOnMagnet.Own(Brass, mesh => mesh.DoorKey(44));
        pickup.Body.Add(Mechanisms.Key());
        Button(cage, "empButtonMagnet", "buttonMagnet", face.Moved(0, -36, 0), Finishes.Lacquer);

        // The key flies from the open ball to where the magnet holds it once the box has turned to the ball.
        var keyPlaceB = Vector3.Transform(keyOnMagnet.Body.Position * 1000 - centre, toBall) + centre;
        var keyTurnB = toBall * keyOnMagnet.Body.Rotation;
        var flight = cage.Part("keyInBall");
        flight.MoveTo(flight.LocalPose((keyPlaceB - new Vector3(0, rise, 0)) * 0.001f, keyTurnB), 1.4f);

        // Pose B's front: the side away from the ball, with the two battery sockets and their button.
        var side = new Spot(centre - spot.Right * (MagnetSide / 2), spot.Out, Vector3.UnitY, -spot.Right);
        foreach (var (area, placed, x) in new[] { ("batteryMagnetArea1", "batteryMagnetPlaced1", -20f), ("batteryMagnetArea2", "batteryMagnetPlaced2", 20f) })
            Socket(cage, area, placed, side.Moved(x, 14, 0), upright: true);
        Button(cage, "empButtonBattery", "buttonBattery", side.Moved(0, -36, 0), Finishes.Gem(0x2a8a3a));

        box.Turn(Vector3.UnitY, turn, 1.8f).Turn(Vector3.UnitY, -turn, 1.8f);
        // Both poses turn their working face to the front, so the close view is face-on to the box.
        Zoom.Frame(cage, "magnetZoom", "camMagnet", new Spot(centre - spot.Out * (MagnetSide / 2), spot.Right, Vector3.UnitY, spot.Out), new(170, 150), depth: MagnetSide + 40);
    }

    /// <summary>A glowing push button in a brass bezel; it sinks a little when pressed and glows as it goes.</summary>
    static void Button(CageBuilder cage, string holder, string name, Spot spot, Material glass)
    {
        cage.Part(holder).At(spot.World(0, 0), spot.Rotation);
        var glow = glass with { EmissionColor = glass.Colour };
        var button = cage.Part(name).At(spot.World(0, 0), spot.Rotation);
        button.Lit(glow, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Lathe("M0 9 L9 9 L10 6 L10 0 L0 0", 24)));
        button.Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Lathe("M10 -1 L15 -1 L16 3 L12 5 L10 4", 24)));
        button.Box(new(0, 0, 6), new(44, 44, 20));
        button.Body.Add(Mechanisms.Button());
        button.Slide(-spot.Out * 5, 0.3f);
    }

    /// <summary>A battery's socket: its outline sunk in the face with two clips, the drop area over it and the battery shown in it.</summary>
    static void Socket(CageBuilder cage, string area, string placed, Spot spot, bool upright)
    {
        var facing = upright ? spot.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) : spot.Rotation;
        var zone = cage.Part(area).At(spot.World(0, 0, 2), facing);
        zone.Own(Dark, mesh => mesh.Block(new(0, 0, 0.5f), new(68, 26, 2), 0.5f, 8));
        zone.Own(Brass, mesh =>
        {
            mesh.Block(new(-26, 0, 4), new(4, 28, 10), 0.8f, 1);
            mesh.Block(new(26, 0, 4), new(4, 28, 10), 0.8f, 1);
        });
        zone.Box(new(0, 0, 8), upright ? new(72, 36, 24) : new(80, 40, 24));
        zone.Body.Add(Mechanisms.Socket());
        cage.Part(placed).At(spot.World(0, 0, 14), facing).Own(Brass, Battery).Box(Vector3.Zero, new(72, 30, 30));
    }
}
