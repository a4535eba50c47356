using N = Orvane.Core.LevelBase5.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// The ledge: a chimney whose lids open and whose holders raise the ball and open it round the key; beside it the magnet box
// turns on its spindle between facing the player and facing the ball.
public static partial class Level5Cage
{
    const float BallRadius = 41, ChimneyRadius = 52, ChimneyTop = TowerBody.LedgeTop + 150, MagnetSide = 110;
    const float WellDegrees = 28, BoxDegrees = 62, LedgeRing = 296;

    /// <summary>How high the ball's middle stands over the chimney's foot, stowed.</summary>
    const float BallCentre = 95;

    /// <summary>The battery face's well: how deep, its half width, its top and bottom; and where the sockets' middles stand.</summary>
    const float BatteryRecess = 28, RecessHalf = 38, RecessTop = 48, RecessBottom = -21, SocketY = 12;

    /// <summary>The cage key's length, and how far its middle lies from its origin towards the bit.</summary>
    const float KeyLength = 60, KeyMiddle = -8.6f;

    /// <summary>How far the magnet first lifts the key out of its clasp and how far it draws it out over the bowl's rim, in
    /// millimetres; and where along the key from its origin the clasp takes its shank.</summary>
    const float KeyLift = 70, KeyOver = 95, ClaspAlong = -4;

    /// <summary>How far above the ball's middle the key lies in it.</summary>
    const float KeyRaised = 7;

    static void Magnet(CageBuilder cage)
    {
        var well = TowerBody.OnLedge(LedgeRing, WellDegrees);
        var wellSpot = Spot.OnCylinder(LedgeRing, WellDegrees, TowerBody.LedgeTop);
        Box(cage, well, Ball(cage, well, wellSpot));
        var ballRaised = well + new Vector3(0, 130 + BallCentre, 0);
        var boxSpot = Spot.OnCylinder(LedgeRing, BoxDegrees, TowerBody.LedgeTop);
        // High enough to see into the open bowl, where the key lies strapped down, and a little nearer the ball than the box, so
        // that the open lids stand in the picture.
        var between = Vector3.Lerp(boxSpot.At(0, 60), ballRaised, 0.56f);
        var eye = between + Vector3.Normalize(wellSpot.Out + boxSpot.Out) * 330 + new Vector3(0, 240, 0);
        var camera = cage[N.camLever2];
        camera.Position = eye * 0.001f;
        camera.Rotation = Rotations.Looking((between - eye) * 0.001f, Vector3.UnitY);
    }

    /// <summary>The chimney, its lids, the telescoping holders and the ball; returns how far the key's carrier rises.</summary>
    static float Ball(CageBuilder cage, Vector3 well, Spot wellSpot)
    {
        float floor = TowerBody.LedgeTop + 8;
        cage.Part(N.Cylinder).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(well), () =>
        {
            mesh.Lathe($"M0 0 L{ChimneyRadius + 8} 0 L{ChimneyRadius + 8} 10 L{ChimneyRadius} 14 L{ChimneyRadius} {ChimneyTop - floor - 6} "
                + $"L{ChimneyRadius + 6} {ChimneyTop - floor - 2} L{ChimneyRadius + 6} {ChimneyTop - floor + 8} L{ChimneyRadius - 5} {ChimneyTop - floor + 8} L{ChimneyRadius - 5} 12 L0 12", 48);
            mesh.Beads(ChimneyRadius + 4, ChimneyTop - floor + 3, 2.4f);
        })).Shape(Pack.Band, mesh => mesh.With(Matrix4x4.CreateTranslation(well), () =>
            mesh.Lathe($"M{ChimneyRadius + 0.5f} 24 L{ChimneyRadius + 0.5f} {ChimneyTop - floor - 14}", 48, uvAround: 1)));

        // Two lids meet over the chimney, each cut straight at its outer edge and hung there on knuckles standing on a strap on the
        // rim; a strap on the lid runs into its knuckles, and open, each stands upright on its hinge.
        var top = well + new Vector3(0, ChimneyTop - floor + 8, 0);
        var (right, outward) = (wellSpot.Right, wellSpot.Out);
        var lidFrame = new Matrix4x4(right.X, right.Y, right.Z, 0, outward.X, outward.Y, outward.Z, 0, 0, 1, 0, 0, top.X, top.Y, top.Z, 1);
        const float LidRadius = ChimneyRadius - 3, LidCut = LidRadius - 4, LidThickness = 5, Knuckle = 3.2f;
        cage.Part(N.empCircleDoor).At(top * 0.001f);
        foreach (var (name, side) in new[] { (N.bottomDoor1, 1f), (N.bottomDoor2, -1f) })
        {
            // The lid's part is turned as the chimney's face is; its hinge runs out from the cage across the chimney's top.
            var hinge = wellSpot with { Origin = Vector3.Transform(new Vector3(side * (LidCut + 1), 0, LidThickness), lidFrame) };
            var lid = cage.Hang(name, hinge, leaf: -side * right, along: outward, outward: Vector3.UnitY, sound: Mechanisms.Lid)
                .Barrel(cage.Part(N.Cylinder), Brass, 38, Knuckle).Opens(92, 0.8f).Leaf;
            cage.Part(N.Cylinder).Shape(Brass, mesh => mesh.With(lidFrame, () =>
                mesh.Block(new(side * (LidCut + 6.5f), 0, 1.25f), new(11, 42, 4.5f), 0.6f, 1)));
            lid.Shape(Brass, mesh => mesh.With(lidFrame, () =>
            {
                mesh.Leaf(Hinges.CutHalfDisc(LidRadius, LidCut, side), LidThickness, 1);
                mesh.Block(new(side * (LidCut - 7), 0, LidThickness + 0.6f), new(16, 34, 1.2f), 0.4f, 1);
            }));
            lid.Shape(Ivory, mesh => mesh.Ball(top + new Vector3(0, LidThickness + 2, 0) + right * (side * 20), 4, 8));
        }

        // Stowed, the ball sits in the chimney; three tubes raise it 130 mm, then its six leaves fold down each side.
        var centre = well + new Vector3(0, BallCentre, 0);
        var up = Vector3.UnitY;
        var h1 = cage.Part(N.keyHolder1).At(well * 0.001f);
        h1.Shape(Brass, mesh => mesh.Tube([well + up * 8, well + up * 55], 16, 16));
        h1.SlideLater(0.4f, up * 45, 1);
        var h2 = cage.Part(N.keyHolder2).At(well * 0.001f);
        h2.Shape(Brass, mesh => mesh.Tube([well + up * 8, well + up * 55], 11, 16));
        h2.SlideLater(0.9f, up * 45, 1);
        var h3 = cage.Part(N.keyHolder3).At(well * 0.001f);
        h3.Shape(Brass, mesh => mesh.Tube([centre - up * 85, centre - up * (BallRadius + 2)], 7, 12));
        h3.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(well.X, 0, well.Z), () =>
            mesh.Lathe($"M0 {centre.Y - BallRadius - 8} L22 {centre.Y - BallRadius - 6} L26 {centre.Y - BallRadius + 4} L20 {centre.Y - BallRadius + 2} L0 {centre.Y - BallRadius - 2}", 24)));
        h3.SlideLater(1.5f, up * 40, 0.9f);
        // The key's own carrier moves with the ball but ends last, once the ball is open.
        var h4 = cage.Part(N.keyHolder4).At(well * 0.001f);
        h4.SlideLater(1.5f, up * 40, 0.9f, hold: 1.5f);
        foreach (var holder in new[] { h1, h2, h3 })
            holder.Body.Add(Mechanisms.Slider());

        var open = cage.Part(N.empBallOpen).At(centre * 0.001f, wellSpot.Rotation);
        open.Shape(Brass, mesh => mesh.With(LuneFrame(centre, wellSpot), () => mesh.Lathe(Shell(BallRadius), 32, fromDegrees: 90, sweepDegrees: 180)));
        float sense = LuneSense(wellSpot);
        foreach (var (leaves, side) in new[] { (N.ballOpenRList, 1f), (N.ballOpenLList, -1f) })
        {
            for (int n = 3; n >= 1; n--)
            {
                // Leaf 3 is at the top, leaf 1 at the side; each folds onto the one below it.
                float from = side > 0 ? (3 - n) * 30 : -(4 - n) * 30;
                var leaf = cage.Part(leaves[n - 1]).At(centre * 0.001f, wellSpot.Rotation);
                leaf.Shape(n % 2 == 0 ? Brass : Finishes.Gold, mesh => mesh.With(LuneFrame(centre, wellSpot), () => mesh.Lathe(Shell(BallRadius), 8, fromDegrees: from, sweepDegrees: 30)));
                float turn = n == 3 ? 90 : -30;
                leaf.TurnLater(2.4f, wellSpot.Out, side * sense * turn, 1.2f);
            }
        }

        // The key lies across the ball's middle, a little above it so that its ends stand clear of the bowl it is left in; the
        // magnet box lays it the way it will fly.
        cage.Part(N.keyInBall).At((centre + up * KeyRaised) * 0.001f).Own(Brass, mesh => mesh.DoorKey(KeyLength));
        return 130;
    }

    /// <summary>
    /// What holds the key in the bowl until the magnet draws it: a post from the bowl's floor with a saddle and two cheeks under
    /// the shank, and a leather strap riveted to the far cheek that runs up over the shank and down through a brass buckle on the
    /// near one, so that the key is plainly strapped to its rest and not lying loose to be picked up. As the key begins to rise the
    /// strap slips its buckle and flicks back, and once the key has gone it hangs limp from its rivet beside the post, below the
    /// key's way out.
    /// </summary>
    static void Clasp(CageBuilder cage, Vector3 centre, Vector3 key, Vector3 along, Vector3 towards)
    {
        const float Yoke = -7;
        // The clasp takes the shank between the bow and the bit, in the key's middle.
        var at = key + along * ClaspAlong;
        var frame = new Matrix4x4(towards.X, towards.Y, towards.Z, 0, 0, 1, 0, 0, along.X, along.Y, along.Z, 0, at.X, at.Y, at.Z, 1);
        float off = Vector3.Distance(at with { Y = 0 }, centre with { Y = 0 }), rim = centre.Y - at.Y;
        float floor = rim - MathF.Sqrt(MathF.Pow(BallRadius - 3, 2) - off * off);
        var bowl = cage.Part(N.empBallOpen);
        bowl.Shape(Brass, mesh => mesh.With(frame, () =>
        {
            mesh.Tube([new(0, floor - 1, 0), new(0, Yoke - 1.5f, 0)], 3, 10);
            mesh.Lathe(FormattableString.Invariant($"M0 {floor - 1} L7 {floor - 1} L7 {floor + 0.5f} L4 {floor + 2} L0 {floor + 2}"), 16);
            mesh.Block(new(0, Yoke - 1.5f, 0), new(2 * Shank + 9, 3, 9), 0.6f, 1);
            // The saddle the shank lies on, between the cheeks.
            mesh.Block(new(0, (Yoke - Shank) / 2, 0), new(2 * Shank + 1, -Shank - Yoke, 7), 0.4f, 0.6f);
            foreach (float x in new[] { -Cheek, Cheek })
                mesh.Block(new(x, (Yoke + 0.5f) / 2, 0), new(2.4f, -Yoke, 9), 0.4f, 0.6f);
            // The strap's rivet on the far cheek, and the buckle on the near one: a frame that the strap runs down through, on a
            // tab from the cheek, with its tongue through the strap.
            mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-StrapSide - StrapThickness / 2, StrapRivet, 0), () =>
                mesh.Lathe("M0 -0.2 L1.6 -0.2 L1.3 0.8 L0 1", 10));
            mesh.Block(new(Cheek + 2.3f, BuckleY, 0), new(2.4f, 1.4f, 5), 0.3f, 0.4f);
            var (inner, outer, half) = (StrapSide - StrapThickness / 2 - 0.7f, StrapSide + StrapThickness / 2 + 2.6f, StrapWidth / 2 + 1);
            mesh.Tube([new(inner, BuckleY, -half), new(outer, BuckleY, -half), new(outer, BuckleY, half), new(inner, BuckleY, half), new(inner, BuckleY, -half)], 0.55f, 6);
            mesh.Tube([new(outer, BuckleY, 0), new(StrapSide + StrapThickness / 2 - 0.2f, BuckleY + 1.2f, 0)], 0.45f, 5);
        }));

        // The strap at rest: up the far cheek from its rivet, over the shank, down the near cheek through the buckle to
        // its tip.
        var rest = new List<Vector2> { new(-StrapSide, StrapRivet - 1), new(-StrapSide, StrapRivet) };
        foreach (var (x, y, r, from, to) in new[] { (-StrapSide + 2.2f, Shank + StrapThickness / 2 - 2.2f, 2.2f, 180f, 90f), (StrapSide - 2.2f, Shank + StrapThickness / 2 - 2.2f, 2.2f, 90f, 0f) })
        {
            for (int i = 0; i <= 4; i++)
            {
                float a = (from + (to - from) * i / 4) * Maths.DegreesToRadians;
                rest.Add(new(x + r * MathF.Cos(a), y + r * MathF.Sin(a)));
            }
        }
        rest.Add(new(StrapSide, BuckleY));
        rest.Add(new(StrapSide, StrapTip));
        float length = Enumerable.Range(1, rest.Count - 1).Sum(i => Vector2.Distance(rest[i - 1], rest[i]));
        // Let go, it hangs from its rivet, falling a little away from the cheek below the yoke.
        var hanging = new List<Vector2> { new(-StrapSide + 0.3f, StrapRivet + 2), new(-StrapSide, StrapRivet), new(-StrapSide - 0.4f, Yoke - 3.5f) };
        float left = length - Vector2.Distance(hanging[0], hanging[1]) - Vector2.Distance(hanging[1], hanging[2]);
        hanging.Add(hanging[^1] + new Vector2(-0.12f, -1) * (left / new Vector2(-0.12f, -1).Length()));

        var rivet = Vector3.Transform(new Vector3(-StrapSide, StrapRivet, 0), frame);
        var strap = new Part(cage, new SceneObject("keyStrap", bowl.Body)).At(rivet * 0.001f, Quaternion.Identity);
        strap.Shape(Leather, mesh => mesh.With(frame, () => Ribbon(mesh, rest)));
        var loose = new Part(cage, new SceneObject("keyStrapLoose", bowl.Body)).At(rivet * 0.001f, Quaternion.Identity);
        loose.Shape(Leather, mesh => mesh.With(frame, () => Ribbon(mesh, hanging)));
        var turn = Vector3.Transform(-along, Quaternion.Inverse(bowl.Body.Rotation));
        strap.Body.Add(new LetsGo(N.keyInBall, turn, ClaspOpens, "keyStrapLoose"));
    }

    /// <summary>The key's shank's half thickness, and where the cheeks either side of it stand from its middle, in millimetres.</summary>
    const float Shank = 3 * KeyLength / 70, Cheek = Shank + 3.2f;

    /// <summary>The strap: its width and thickness; how far its middle runs from the shank's, down the cheeks; the heights of its
    /// rivet, of the buckle and of its tip, from the shank's middle.</summary>
    const float StrapWidth = 8, StrapThickness = 1.3f, StrapSide = Cheek + 1.2f + StrapThickness / 2, StrapRivet = -4, BuckleY = -2.5f, StrapTip = -6.5f;

    /// <summary>Brown leather, a little worn.</summary>
    static readonly Material Leather = Finishes.Plain(0x6a3a1c, 0.7f);

    /// <summary>
    /// A flat band along a line in the xy plane, its width across z, its ends rounded off as a strap's are.
    /// </summary>
    static void Ribbon(MeshBuilder mesh, List<Vector2> line)
    {
        // Even steps along the line, so that the tip's rounding takes the same length however the line was drawn.
        var points = new List<Vector2> { line[0] };
        for (int i = 1; i < line.Count; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(line[i - 1], line[i]) / 1.2f));
            for (int k = 1; k <= steps; k++)
                points.Add(Vector2.Lerp(line[i - 1], line[i], k / (float)steps));
        }
        int last = points.Count - 1;
        mesh.Grid(8, last, (i, j) =>
        {
            var direction = Vector2.Normalize(points[Math.Min(j + 1, last)] - points[Math.Max(j - 1, 0)]);
            var normal = new Vector2(-direction.Y, direction.X);
            float a = MathF.Tau * (i + 0.5f) / 8, c = MathF.Cos(a), s = MathF.Sin(a);
            // A flat section with rounded edges; near either end the band rounds off.
            float fromEnd = Math.Min(j, last - j) * 1.2f, narrow = fromEnd >= 3 ? 1 : MathF.Sqrt(MathF.Max(0.05f, fromEnd / 3));
            var across = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.35f) * StrapWidth / 2 * narrow;
            var through = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.35f) * StrapThickness / 2;
            var point = points[j] + normal * through;
            return mesh.Vertex(new(point, across), new(normal * s, c), new(j / (float)last, i / 8f), i is 1 or 2 or 5 or 6 ? 1 : 0.8f);
        });
    }

    /// <summary>How far the strap flicks back as it slips its buckle, in degrees, and over how much of the key's rise, in millimetres.</summary>
    const float ClaspOpens = 70, ClaspTravel = 3;

    /// <summary>
    /// Turns its own object open about an axis of its parent's space as a watched object leaves where it lay, all the way once
    /// that has moved <see cref="ClaspTravel"/>, and then shows the second object in its place: a strap that slips its buckle,
    /// flicks back and hangs loose. It reads the watched object and writes only its own two.
    /// </summary>
    sealed class LetsGo(string watched, Vector3 axis, float degrees, string hanging) : Component
    {
        SceneObject? target;
        MeshRenderer? taut, loose;
        Vector3 from;
        Quaternion rest;
        bool placed;

        // A copy opens for its own cage's key, from its own rest.
        protected override void OnCopied() => (target, taut, loose, placed) = (null, null, null, false);

        protected override void OnLateUpdate()
        {
            if (target is null || target.IsDestroyed || loose is null || taut is null)
            {
                target = OwnCage.Find(Owner, body => body.Name == watched || body.Name.StartsWith(watched + "#", StringComparison.Ordinal));
                loose = OwnCage.Find(Owner, body => body.Name == hanging)?.Get<MeshRenderer>();
                taut = Owner.Get<MeshRenderer>();
                if (target is null || loose is null || taut is null)
                    return;
            }
            if (!placed)
                (rest, from, placed) = (Owner.LocalRotation, target.LocalPosition, true);
            float open = Maths.Clamp01(Vector3.Distance(target.LocalPosition, from) / (ClaspTravel * 0.001f));
            var turned = Rotations.About(axis, degrees * open) * rest;
            // Written only when it changes, so that a strap at rest does not count as moving.
            if (turned != Owner.LocalRotation)
                Owner.LocalRotation = turned;
            bool gone = open >= 1;
            if (taut.Enabled == gone)
                taut.Enabled = !gone;
            if (loose.Enabled != gone)
                loose.Enabled = gone;
        }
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

    static void Box(CageBuilder cage, Vector3 well, float rise)
    {
        var ledge = Spot.OnCylinder(LedgeRing, BoxDegrees, TowerBody.LedgeTop);
        float turn = Vector3.Dot(Vector3.Transform(ledge.Out, Rotations.About(Vector3.UnitY, 90)), ledge.Right) > 0 ? 90 : -90;
        // The box stands turned a little from the cage's axis, so that turned it looks straight at the ball, and from its close
        // view the bird stands aside of it rather than on it.
        var toWell = Vector3.Normalize((well - ledge.Origin) with { Y = 0 });
        var spot = new Spot(ledge.Origin, toWell, Vector3.UnitY, Vector3.Transform(toWell, Rotations.About(Vector3.UnitY, -turn)));
        var centre = spot.At(0, 18 + MagnetSide / 2);
        // The turntable and the spindle's cap stay put while the box turns between them.
        cage.Part(N.empMagnetBoxRotator).At(spot.World(0, 0));
        cage.Part(N.magnetRotatorBottom).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(spot.Origin), () =>
            mesh.Lathe("M0 0 L60 0 L62 6 L56 12 L40 14 L40 18 L0 18", 40)));
        cage.Part(N.magnetRotatorTop).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(centre + new Vector3(0, MagnetSide / 2, 0)), () =>
            mesh.Lathe("M0 0 L20 0 L21 3 L15 6 L8 8 L0 8.5", 24)));

        cage.Part(N.empMagnetBox).At(centre * 0.001f, spot.Rotation);
        var carrier = cage.Carrier(N.magnetBox, spot.Moved(0, 18 + MagnetSide / 2));
        var box = carrier.Box;
        // The body, with the battery face sunk round its sockets so that the batteries lie within the box's sides; its own x
        // points to the battery face.
        const float Floor = MagnetSide / 2 - BatteryRecess, Wall = MagnetSide / 2 - RecessHalf;
        box.Own(Brass, mesh =>
        {
            mesh.Block(new(-BatteryRecess / 2, 0, 0), new(MagnetSide - BatteryRecess, MagnetSide, MagnetSide), 3, 8);
            float middle = (RecessTop + RecessBottom) / 2, tall = RecessTop - RecessBottom;
            mesh.Block(new(Floor + BatteryRecess / 2, (RecessTop + MagnetSide / 2) / 2, 0), new(BatteryRecess, MagnetSide / 2 - RecessTop, MagnetSide), 1.5f, 2);
            mesh.Block(new(Floor + BatteryRecess / 2, (RecessBottom - MagnetSide / 2) / 2, 0), new(BatteryRecess, RecessBottom + MagnetSide / 2, MagnetSide), 1.5f, 2);
            foreach (float z in new[] { -1f, 1f })
                mesh.Block(new(Floor + BatteryRecess / 2, middle, z * (RecessHalf + Wall / 2)), new(BatteryRecess, tall, Wall), 1.5f, 2);
        });
        // A double arrow inlaid in ivory round the spindle on the top, that tells a stranger the box turns.
        box.Own(Ivory, mesh =>
        {
            const float Radius = 40, Top = MagnetSide / 2 + 0.8f;
            var arc = Enumerable.Range(0, 17).Select(i => (-55 + 110 * i / 16f) * Maths.DegreesToRadians).Select(a => new Vector3(Radius * MathF.Sin(a), Top, Radius * MathF.Cos(a))).ToList();
            mesh.Tube(arc, 2.2f, 6);
            foreach (var (tip, back) in new[] { (arc[^1], arc[^3]), (arc[0], arc[2]) })
            {
                var across = Vector3.Normalize(tip with { Y = 0 }) * 7;
                mesh.Tube([back + across + (back - tip) * 0.3f, tip + (tip - back) * 0.35f, back - across + (back - tip) * 0.3f], 2.2f, 6);
            }
        });
        box.Own(Pack.Band, mesh =>
        {
            mesh.Block(new(0, 0, MagnetSide / 2 + 0.3f), new(MagnetSide - 14, MagnetSide - 14, 1), 0.3f, 6);
            mesh.Block(new(0, 0, -MagnetSide / 2 - 0.3f), new(MagnetSide - 14, MagnetSide - 14, 1), 0.3f, 6);
        });
        // The body shields the sockets on its far faces; what sticks out of it is touched first.
        carrier.Shields(new(-BatteryRecess / 2, 0, 0), new(MagnetSide - BatteryRecess - 4, MagnetSide - 4, MagnetSide - 4));

        var toBall = Rotations.About(Vector3.UnitY, turn);

        // Pose A, the front: the magnet with the key's place, and its button under it.
        var face = carrier.Face(spot.Out, MagnetSide / 2);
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
        // The key hangs from the pole faces with its shank across both, its bow beyond the one pole and its bit under the other,
        // laid flat to the player; the collar by the bow, the shank's thickest part, touches.
        const float Poles = -29, Collar = 4.5f * KeyLength / 70;
        var keyOnMagnet = cage.Part(N.keyPickupable).At(magnetAt.World(-1.5f, Poles - Collar, 10), Rotations.Looking(magnetAt.Right, magnetAt.Up));
        var pickup = cage.Pickup(N.keyPickup, magnetAt.Moved(0, Poles - 3, 10), Bounds.Around(Vector3.Zero, new(90, 24, 24)), shows: keyOnMagnet,
            item: mesh => mesh.DoorKey(KeyLength));
        pickup.Body.Add(Mechanisms.Key());
        Button(cage, N.empButtonMagnet, N.buttonMagnet, face.Moved(0, -36, 0), Finishes.Lacquer);
        TurnArrows(box, face.Moved(0, -36, 0), centre, turn);

        // The key flies from the open ball to where the magnet holds it once the box has turned to the ball: drawn straight up out
        // of the clasp that holds it in the bowl, out over the bowl's rim and the chimney's lid, and down onto the poles.
        var keyPlaceB = Vector3.Transform(keyOnMagnet.Body.Position * 1000 - centre, toBall) + centre;
        var keyTurnB = toBall * keyOnMagnet.Body.Rotation;
        var flight = cage.Part(N.keyInBall);
        var along = Vector3.Transform(Vector3.UnitZ, keyTurnB);
        flight.At(flight.Body.Position - along * (KeyMiddle * 0.001f), keyTurnB);
        var from = flight.Body.Position * 1000;
        var to = keyPlaceB - new Vector3(0, rise, 0);
        var across = (to - from) with { Y = 0 };
        var towards = Vector3.Normalize(across - along * Vector3.Dot(across, along));
        var (lifted, over) = (from + Vector3.UnitY * KeyLift, from + Vector3.UnitY * KeyLift + towards * KeyOver);
        flight.Later(0, 1.6f, t =>
        {
            float u = 1 - t;
            var at = u * u * u * from + 3 * u * u * t * lifted + 3 * u * t * t * over + t * t * t * to;
            return flight.LocalPose(at * 0.001f, keyTurnB);
        });
        Clasp(cage, well + new Vector3(0, BallCentre, 0), from, along, towards);

        // Pose B's front: the side away from the ball, with the two battery sockets and their button.
        var side = carrier.Face(-spot.Right, MagnetSide / 2);
        foreach (var (area, placed, x) in new[] { (N.batteryMagnetArea1, N.batteryMagnetPlaced1, -20f), (N.batteryMagnetArea2, N.batteryMagnetPlaced2, 20f) })
            Socket(cage, area, placed, side.Moved(x, SocketY, -BatteryRecess), upright: true);
        Button(cage, N.empButtonBattery, N.buttonBattery, side.Moved(0, -38, 0), Finishes.Gem(0x2a8a3a));
        TurnArrows(box, side.Moved(0, -38, 0), centre, -turn);

        carrier.Shows(-spot.Right, 1.8f).Shows(spot.Out, 1.8f);
        // Both poses turn their working face to the front, so the close view is face-on to the box.
        Zoom.Frame(cage, N.magnetZoom, N.camMagnet, new Spot(centre - spot.Out * (MagnetSide / 2), spot.Right, Vector3.UnitY, spot.Out), new(170, 150), depth: MagnetSide + 40, tilt: 12);
    }

    /// <summary>
    /// A glowing push button in a brass bezel; it sinks a little when pressed and glows as it goes. It answers across the band of
    /// the face its arrows lie on, below the sockets and the magnet, so that a finger on an arrow turns the box too.
    /// </summary>
    static void Button(CageBuilder cage, string holder, string name, Spot spot, Material glass)
    {
        cage.Part(holder).At(spot.World(0, 0), spot.Rotation);
        // Pressed, the glass sinks just below its bezel's lip.
        PushButton.Round(cage, name, spot, cap: new(PushButton.Glowing(glass), "M0 0 L10 0 L10 6 L9 9 L0 9"),
            collar: new(Brass, "M10 -1 L15 -1 L16 3 L12 5 L10 4"), press: 5, touch: PushButton.Touch.Box(new(0, 0, 6), new(2 * ArrowsReach, 30, 20)));
    }

    /// <summary>How far out from a button its arrows reach, in millimetres.</summary>
    const float ArrowsReach = 46;

    /// <summary>
    /// Two ivory arrows, one either side of a face's button, pointing the way the face goes when its button turns the box by
    /// <paramref name="degrees"/> about the spindle: a bare glowing button was not seen to be what turns the box.
    /// </summary>
    static void TurnArrows(Part box, Spot button, Vector3 centre, float degrees)
    {
        var from = button.Origin - centre;
        var moved = Vector3.Transform(from, Rotations.About(Vector3.UnitY, MathF.Sign(degrees) * 5)) - from;
        float way = MathF.Sign(Vector3.Dot(moved, button.Right));
        const float Lift = 1.6f, Half = 10, Head = 6;
        box.Shape(Ivory, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (ArrowsReach - Half - 3);
                mesh.Tube([button.At(x - way * Half, 0, Lift), button.At(x + way * Half, 0, Lift)], 1.6f, 6);
                mesh.Tube([button.At(x + way * (Half - Head), Head, Lift), button.At(x + way * (Half + 1), 0, Lift), button.At(x + way * (Half - Head), -Head, Lift)], 1.6f, 6);
            }
        });
    }

    /// <summary>The outline of a battery lying along x, a little inside its own, and the bolt on its band, inlaid on a socket's bed.</summary>
    static void BatteryOutline(MeshBuilder mesh)
    {
        const float Half = 27, Across = 8, Corner = 3, Top = 1.7f;
        var loop = new List<Vector3>();
        foreach (var (x, y, from) in new[] { (Half, Across, 0f), (-Half, Across, 90f), (-Half, -Across, 180f), (Half, -Across, 270f) })
        {
            for (int i = 0; i <= 4; i++)
            {
                float a = (from + 22.5f * i) * Maths.DegreesToRadians;
                loop.Add(new(x - MathF.Sign(x) * Corner + Corner * MathF.Cos(a), y - MathF.Sign(y) * Corner + Corner * MathF.Sin(a), Top));
            }
        }
        loop.Add(loop[0]);
        mesh.Tube(loop, 0.8f, 5);
        // The cap at the end where the battery's stud is, and its bolt.
        mesh.Tube([new(-Half, 3.5f, Top), new(-Half - 4, 3.5f, Top), new(-Half - 4, -3.5f, Top), new(-Half, -3.5f, Top)], 0.8f, 5);
        mesh.Tube([new(-5, 3.5f, Top), new(1.5f, 0.8f, Top), new(-1.5f, -0.8f, Top), new(5, -3.5f, Top)], 0.9f, 5);
    }

    /// <summary>
    /// A battery's socket: its outline sunk in the face with two clips, the drop area over it and the battery shown in it. Given a
    /// latch to watch, the clips fall open and the battery rises out of them as the latch turns.
    /// </summary>
    static void Socket(CageBuilder cage, string area, string placed, Spot spot, bool upright, string? letGoWith = null)
    {
        // Upright, the battery lies along the face's up, its own x up the face.
        var bed = (upright ? new Spot(spot.Origin, -spot.Up, spot.Right, spot.Out) : spot).Moved(0, 0, 2);
        var facing = bed.Rotation;
        var (zone, battery) = cage.Socket(area, placed, bed, touch: upright ? new(72, 36, 24) : new(80, 40, 24), seat: 12, item: Battery,
            grip: Bounds.Around(Vector3.Zero, new(72, 30, 30)));
        zone.Own(Dark, mesh => mesh.Block(new(0, 0, 0.5f), new(68, 26, 2), 0.5f, 8));
        // The battery's outline and its bolt inlaid in the bed: an empty socket asks for a battery, so that of the magnet box's
        // two, the one still empty once the second battery is in sends the player back for the first. The magnet box's outlines
        // glow, calling for batteries from wherever they are; the wire box's, whose battery is to be taken away again, does not.
        zone.Own(letGoWith is null ? GlowingOutline : Ivory, BatteryOutline);
        foreach (float end in new[] { -1f, 1f })
        {
            if (letGoWith is null)
            {
                zone.Own(Brass, mesh => mesh.Block(new(end * 26, 0, 4), new(4, 28, 10), 0.8f, 1));
                continue;
            }
            // Each clip hangs on its foot and falls outwards, away from the battery's end.
            var foot = spot.At(0, 0, 2) - spot.Right * (end * 26);
            var clip = new Part(cage, new SceneObject($"{area}Clip{(end < 0 ? 1 : 2)}", zone.Body)).At(foot * 0.001f, facing);
            clip.Own(Brass, mesh => mesh.Block(new(0, 0, 4), new(4, 28, 10), 0.8f, 1));
            var latch = cage[letGoWith];
            TurnsWith.Geared(clip, latch, Vector3.Transform(Vector3.UnitZ, latch.Rotation), spot.Up, end * 0.9f);
        }
        if (letGoWith is not null)
        {
            // Let go, the battery stands well out of its clips, lit from behind by a warm glow round its edges.
            var outward = Vector3.Transform(spot.Out, Quaternion.Inverse(battery.Body.Parent!.Rotation));
            string glow = placed + "Glow";
            var lamp = new Part(cage, new SceneObject(glow, battery.Body)).At(battery.Body.Position, battery.Body.Rotation);
            lamp.Lit(Finishes.Plain(0xffc070, 0.4f) with { EmissionColor = new Colour(1, 0.7f, 0.3f, 1) }, mesh =>
                mesh.Plate(Outline.RoundedRectangle(76, 34, 8), -12.5f, -11.5f, 0.3f));
            battery.Body.Add(new StandsProud(letGoWith, cage[letGoWith].LocalRotation,
                (outward * ProudBy + Vector3.Transform(spot.Up, Quaternion.Inverse(battery.Body.Parent!.Rotation)) * 10) * 0.001f, glow));
        }
    }

    /// <summary>How far the let-go battery stands out of its seat, in millimetres: well clear of its clips.</summary>
    const float ProudBy = 24;

    /// <summary>The magnet box's battery outlines: ivory that glows, so that an empty socket calls for its battery.</summary>
    static readonly Material GlowingOutline = Ivory with { EmissionColor = new Colour(2.4f, 1.5f, 0.5f, 1) };
}
