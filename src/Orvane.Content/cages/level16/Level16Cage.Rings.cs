using Orvane.Core;
using N = Orvane.Core.LevelBase16.Names;
using static Orvane.Content.Kit.Stars;

namespace Orvane.Content;

// The four turrets on the ledge: each a bronze column standing in a stone sleeve, three eight-sided star rings round it under a
// lapis cupola. The sleeve shows the group's number in stars. Solved, the turret rises out of its sleeve and shows the disc that
// its foot held hidden there; the second group's turret holds none, since it opens the feeder.
public static partial class Level16Cage
{
    /// <summary>How far out of the middle the turrets' axes stand, and the rings' corner radius and height.</summary>
    const float TurretRadius = 315, RingRadius = 95, RingHeight = 34;

    /// <summary>The sleeve's top above the ledge, and how far a solved turret rises out of it.</summary>
    const float SleeveTop = 420, TurretRise = 85;

    /// <summary>The rings' middles, ring 1 (the top) first.</summary>
    static readonly float[] RingHeights = [519, 481, 443];

    static string[] Rings(int group) => group switch
    {
        0 => N.r1_rList,
        1 => N.r2_rList,
        2 => N.r3_rList,
        _ => N.r4_rList,
    };

    static readonly string[] Holders = [N.key1Holder, N.key2Holder, N.key3Holder, N.key4Holder];
    static readonly string?[] HeldDiscs = [N.key1, null, N.key2, N.key3];
    static readonly string[] RingZooms = [N.rotator1Zoom, N.rotator2Zoom, N.rotator3Zoom, N.rotator4Zoom];
    static readonly string[] RingCameras = [N.camRotator1, N.camRotator2, N.camRotator3, N.camRotator4];

    static void Turret(CageBuilder cage, int group)
    {
        float degrees = TurretDegrees[group];
        var axis = Spot.OnCylinder(TurretRadius, degrees, 0);
        var foot = axis.Origin with { Y = ObservatoryBody.LedgeTop };
        var around = Matrix4x4.CreateTranslation(foot);

        // The sleeve stays on the ledge; the turret rises out of it.
        var sleeve = cage.Part(N.cageBody);
        sleeve.Shape(Stone, mesh => mesh.With(around, () => mesh.Lathe($"M92 {SleeveTop - ObservatoryBody.LedgeTop} L92 0 L104 0 L104 {SleeveTop - ObservatoryBody.LedgeTop - 6} L102 {SleeveTop - ObservatoryBody.LedgeTop}", 64, uvAround: 2, uvAlong: 0.3f)));
        sleeve.Shape(Bronze, mesh => mesh.With(around, () =>
        {
            float top = SleeveTop - ObservatoryBody.LedgeTop;
            mesh.Lathe($"M90 {top} L90 {top - 2} L106 {top - 2} L107 {top + 1} L105 {top + 3} L90 {top + 3}", 64);
            mesh.Lathe("M100 0 L110 0 L110 4 L104 8 L100 8", 64);
        }));
        var plaque = Spot.OnCylinder(TurretRadius + 104, degrees, 382);
        if (group == 0)
            CluePlate(sleeve, plaque, Vector2.Zero, 1.5f, group, scale: 0.52f);
        else
            NumberStars(sleeve, plaque, Vector2.Zero, 1.5f, group, radius: 7);

        var holder = cage.Part(Holders[group]).At(foot * 0.001f, axis.Rotation);
        holder.Shape(Bronze, mesh => mesh.With(around, () =>
        {
            float top = RingHeights[0] + RingHeight / 2 - ObservatoryBody.LedgeTop;
            mesh.Lathe($"M0 2 L40 2 L40 {top + 4} L0 {top + 4}", 32);
            // The collars between the rings, and over the top one.
            foreach (float y in (ReadOnlySpan<float>)[SleeveTop + 3, 462, 500, 538])
                mesh.Lathe($"M42 {y - ObservatoryBody.LedgeTop - 1.5f} L91 {y - ObservatoryBody.LedgeTop - 1.5f} L92 {y - ObservatoryBody.LedgeTop} L91 {y - ObservatoryBody.LedgeTop + 1.5f} L42 {y - ObservatoryBody.LedgeTop + 1.5f}", 64);
            float cap = top + 4;
            mesh.Lathe($"M0 {cap} L94 {cap} L97 {cap + 4} L94 {cap + 8} L0 {cap + 8}", 64);
            mesh.Beads(95, cap + 10, 2.6f, seat: new(0, -1));
        }));
        holder.Shape(StarLapis, mesh => mesh.With(around, () =>
        {
            float cap = RingHeights[0] + RingHeight / 2 - ObservatoryBody.LedgeTop + 12;
            mesh.Lathe($"M88 {cap} C88 {cap + 34} 50 {cap + 56} 0 {cap + 60}", 48, uvAround: 3, uvAlong: 0.6f);
        }));
        holder.Shape(Gold, mesh => mesh.Ball(foot + new Vector3(0, RingHeights[0] + RingHeight / 2 - ObservatoryBody.LedgeTop + 78, 0), 7, 12));
        // The turret's foot, hidden in the sleeve until it rises: a drum with a niche at its front where the disc stands.
        holder.Shape(Stone, mesh => mesh.With(around, () => mesh.Lathe("M86 4 L86 74 L40 74 L40 4 L86 4", 48, fromDegrees: degrees + 28, sweepDegrees: 304)));
        if (HeldDiscs[group] is { } held)
        {
            var niche = Spot.OnCylinder(TurretRadius + 58, degrees, 383);
            holder.Drawn(Dark, niche, Vector2.Zero, -2, mesh => mesh.Plate(Outline.RoundedRectangle(80, 66, 6), -2, 0, 0.5f));
            var disc = cage.Part(held).At(niche.World(0, 0), niche.Rotation);
            disc.Own(Bronze, mesh => mesh.With(Spot.AsSeen, () => DiscShape(mesh, -90)))
                .Own(StarLapis, mesh => mesh.With(Spot.AsSeen, () => DiscFace(mesh)))
                .Own(Gold, mesh => mesh.With(Spot.AsSeen, () => DiscLug(mesh, -90)))
                .Box(new(0, -4, 8), new(80, 88, 24));
        }
        holder.Slide(Vector3.UnitY * TurretRise, 1.6f);
        holder.Body.Add(Mechanisms.Drawer());

        var rings = Rings(group);
        // The way round about the upright that carries the ring's front to the left as seen, as a rising value does.
        float sense = Vector3.Dot(Rotations.About(Vector3.UnitY, 10).Turn(axis.Out), axis.Right) < 0 ? 1 : -1;
        for (int i = 0; i < 3; i++)
        {
            var centre = foot with { Y = RingHeights[i] };
            var ring = cage.Part(rings[i]).At(centre * 0.001f, axis.Rotation);
            var faces = Finishes.Engraved(RingSigns(group, i).Strip(128, faceAspect: 2 * RingRadius * MathF.Sin(MathF.PI / 8) / (RingHeight - 4), fill: 0.8f), Gold, Lapis);
            ring.Shape(faces, mesh => RingFaces(mesh, centre, axis));
            ring.Shape(Bronze, mesh => mesh.With(Matrix4x4.CreateTranslation(centre), () =>
            {
                float h = RingHeight / 2;
                mesh.Lathe($"M42 {h} L{RingRadius - 2} {h} L{RingRadius} {h - 2} L{RingRadius} {h - 3}", 8, fromDegrees: degrees - 22.5f);
                mesh.Lathe($"M{RingRadius} {-h + 3} L{RingRadius} {-h + 2} L{RingRadius - 2} {-h} L42 {-h}", 8, fromDegrees: degrees - 22.5f);
            }));
            // The finger meets the ring as it is drawn, whichever face it has turned to the front.
            ring.ShapeCollider();
            ring.Turn(Vector3.UnitY, sense * 360, 2, eased: false).TurnedAbout(Vector3.UnitY);
            ring.Body.Add(Mechanisms.Drum());
        }

        // On the collar over each ring's front, a lamp that lights while the ring shows a face its group accepts, whether held or
        // let go: the answer is seen coming before the group opens, and stays lit once it has.
        for (int i = 0; i < 3; i++)
        {
            var mark = Spot.OnCylinder(TurretRadius + RingRadius, degrees, RingHeights[i] + RingHeight / 2 + 2);
            holder.Drawn(Dark, mark, Vector2.Zero, -3, mesh => mesh.Block(Vector3.Zero, new(16, 4, 6), 0.4f, 1));
            var lamp = new Part(cage, new SceneObject($"{rings[i]}Lamp", holder.Body))
                .Drawn(GoalLamp, mark, Vector2.Zero, -2.6f, mesh => mesh.Block(Vector3.Zero, new(16.6f, 4.6f, 6.6f), 0.4f, 1));
            int ring = i;
            Telltale.Watching(lamp, rings[i], _ => ShowsAnAnswer(group, ring));
        }

        // The area takes in the whole turret from the ledge to its dome, so that a tap on it from any side goes to its view before
        // it reaches a ring; two crossed boxes hug its round closer than one would, and leave its neighbours' taps to them.
        var front = Spot.OnCylinder(TurretRadius + RingRadius, degrees, 462);
        float low = ObservatoryBody.LedgeTop - 462, high = 556 - 462;
        var middle = new Vector3(0, (low + high) / 2, -RingRadius);
        var area = Zoomed(cage, RingZooms[group], RingCameras[group], front, new(184, 190), depth: 30, middle, new(2 * RingRadius - 10, high - low, 1.33f * RingRadius))
            .Box(middle, new(1.33f * RingRadius, high - low, 2 * RingRadius - 10));
        // Over the rings, narrowing pairs of boxes up the cupola, so that the air over its shoulders, where a turret behind is
        // seen, is left to that turret.
        foreach (var (from, to, across) in new[] { (556f, 572f, 140f), (572f, 592f, 110f), (592f, 612f, 60f) })
        {
            var tier = new Vector3(0, (from + to) / 2 - 462, -RingRadius);
            area.Box(tier, new(across, to - from, across * 0.68f)).Box(tier, new(across * 0.68f, to - from, across));
        }
    }

    /// <summary>
    /// The eight faces of ring i of a group, face 0 showing the group's sign for that ring, the faces that the level also accepts
    /// showing it again, and the rest the other signs of the sky in turn.
    /// </summary>
    static Symbols RingSigns(int group, int ring)
    {
        int answer = ClueSigns[group][ring];
        var accepted = Level16.ringAnswers[group][ring];
        return Symbols.Sky.Arranged([.. Enumerable.Range(0, 8).Select(k => Array.IndexOf(accepted, k) >= 0 ? answer : (answer + k) % 8)]);
    }

    /// <summary>
    /// A ring's eight faces, face k a k-th of a turn round from the front towards the right as seen, so that a turn carrying the
    /// front to the left brings it round at k eighths; each face shows its sign upright.
    /// </summary>
    static void RingFaces(MeshBuilder mesh, Vector3 centre, Spot axis)
    {
        float h = RingHeight / 2 - 3;
        for (int k = 0; k < 8; k++)
        {
            Vector3 Corner(float eighths) => centre + (axis.Out * MathF.Cos(eighths * MathF.PI / 4) + axis.Right * MathF.Sin(eighths * MathF.PI / 4)) * RingRadius;
            var (left, right) = (Corner(k - 0.5f), Corner(k + 0.5f));
            var normal = axis.Out * MathF.Cos(k * MathF.PI / 4) + axis.Right * MathF.Sin(k * MathF.PI / 4);
            float u0 = k / 8f, u1 = (k + 1) / 8f;
            int a = mesh.Vertex(left + new Vector3(0, -h, 0), normal, new(u0, 1));
            int b = mesh.Vertex(right + new Vector3(0, -h, 0), normal, new(u1, 1));
            int c = mesh.Vertex(right + new Vector3(0, h, 0), normal, new(u1, 0));
            int d = mesh.Vertex(left + new Vector3(0, h, 0), normal, new(u0, 0));
            mesh.Triangle(a, c, b);
            mesh.Triangle(a, d, c);
        }
    }

    /// <summary>Whether a ring stands within a fraction of a face its group accepts; it only reads the level.</summary>
    static bool ShowsAnAnswer(int group, int ring)
    {
        Element[] rings = group switch { 0 => Level16.r1_rList, 1 => Level16.r2_rList, 2 => Level16.r3_rList, _ => Level16.r4_rList };
        if (rings is not { Length: 3 } || rings[ring] is not { } element)
            return false;
        float faces = element.current * Level16.numHotspots8;
        int face = (int)MathF.Round(faces) % Level16.numHotspots8;
        return MathF.Abs(faces - MathF.Round(faces)) < 0.3f && Array.IndexOf(Level16.ringAnswers[group][ring], face) >= 0;
    }
}
