using Orvane.Core;
using N = Orvane.Core.LevelBase2.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Level 2: a six-sided pavilion. On the right pane of its drum a stack of four picture drums hides a half circle behind two
/// small doors; on the left pane three spheres run in their grooves beside four folding doors over the other half circle. Both
/// half circles go into the lab in the roof's lantern, which rises to show three rings round a button; the button sends it back
/// down, and its lids open on the door key, whose four bits must point the four ways of the door's cross-shaped keyhole.
/// </summary>
public static partial class Level2Cage
{

    public static void Build(CageBuilder cage)
    {
        var body = new HexBody(cage, Pack);
        body.Build();
        Pictures(cage, body.OnDrum(-60, 220));
        Spheres(cage, body.OnDrum(60, 220));
        Lab(cage);
        Door(cage, body);
        Gems(cage);
        Items(cage);
    }

    /// <summary>Draws in a spot's own frame, x to the right as seen from outside.</summary>
    static void On(MeshBuilder mesh, Spot spot, Action draw) =>
        mesh.With(Spot.AsSeen * Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), draw);

    /// <summary>
    /// How far a half circle's origin stands over the foot of its rim's two ends, which it stands on; and the touch box round
    /// the half circle alone, so that it reaches nothing beside it.
    /// </summary>
    const float HalfCircleFoot = 14 + 2.2f - 0.2f;

    static readonly Vector3 HalfCircleBox = new(0, 3, 4), HalfCircleSize = new(80, 40, 14);

    // A half circle of ivory in a brass rim, standing up in its own xy plane, its flat edge down: both are alike.
    static void HalfCircle(MeshBuilder mesh)
    {
        var half = Enumerable.Range(0, 17).Select(i => Outline.Direction(MathF.PI * i / 16) * 34).ToList();
        half.Add(new(-34, 0));
        mesh.Use(Ivory).Plate([.. half.Select(p => p + new Vector2(0, -14))], 0, 5, 1);
        mesh.Use(Brass).Tube([.. half.Take(17).Select(p => new Vector3(p.X, p.Y - 14, 3))], 2.2f, 6);
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemCircle1).Own(Ivory, HalfCircle);
        cage.Part(N.itemCircle2).Own(Ivory, HalfCircle);
        cage.Part(N.itemKey).Own(Brass, mesh => KeyBody(mesh, withDials: true)).Own(Dark, mesh => BowCross(mesh));
        cage.TouchSlots();
    }

    // Three gems: on the drum's back pane, in the lantern's back and low on the plinth at the back left.
    static void Gems(CageBuilder cage)
    {
        cage.Gems(Brass, 10,
            (N.gem1, N.gem1Zoom1, Spot.OnCylinder(HexBody.DrumApothem + 2, 180, 290)),
            (N.gem2, N.gem1Zoom2, Spot.OnCylinder(HexBody.CollarRadius * 0.866f + 4, 180, 1070)),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(HexBody.DrumApothem + 2, 120, 290).Moved(130, 0)));
    }
}
