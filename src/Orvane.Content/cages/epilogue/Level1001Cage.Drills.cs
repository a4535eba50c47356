using Orvane.Core;
using N = Orvane.Core.LevelBase1001.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// Under the dome hangs a gilded ring on three rods, with two rows of screws round it; lever B1 sets its height. Either side of it a
// jointed drill folds on its bracket on the bars, and unfolds straight to set its bit against the screw in front of it.
public static partial class Level1001Cage
{
    /// <summary>The drills' height, the ring's rest height (its middle) and its rise over lever B1's travel, and its radius.</summary>
    const float DrillHeight = 740, RingRest = 696, RingRise = 60, RingRadius = 126;

    /// <summary>A drill's shoulder, out from the middle, and the length of each of its two links.</summary>
    const float Shoulder = 292, Link = 64;

    /// <summary>How far a screw stands proud of the ring before it is driven home.</summary>
    const float ScrewProud = 8;

    static void Drills(CageBuilder cage)
    {
        Ring(cage);
        Drill(cage, left: true);
        Drill(cage, left: false);
    }

    static void Ring(CageBuilder cage)
    {
        const float Crosshead = 900;
        var hanger = cage.Part(N.empRot1).At(new(0, Crosshead / 1000, 0), Quaternion.Identity);
        hanger.Shape(Verdigris, mesh =>
        {
            mesh.Lathe(FormattableString.Invariant($"M0 {Crosshead - 8} L40 {Crosshead - 8} C46 {Crosshead - 4} 46 {Crosshead + 4} 40 {Crosshead + 8} L0 {Crosshead + 8}"), 32);
            // Three stays up to the dome's ribs carry the crosshead.
            for (int k = 0; k < 3; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (k + 0.5f) / 3);
                mesh.Tube([new(38 * sin, Crosshead, 38 * cos), new(300 * sin, 1010, 300 * cos)], 2.4f, 6);
            }
        });
        var rods = cage.Part(N.empRot2).At(new(0, Crosshead / 1000, 0), Quaternion.Identity);
        rods.Shape(Verdigris, mesh =>
        {
            for (int k = 0; k < 3; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (k + 0.5f) / 3);
                var at = new Vector3(RingRadius * 0.9f * sin, 0, RingRadius * 0.9f * cos);
                mesh.Tube([at + new Vector3(0, Crosshead, 0), at + new Vector3(0, RingRest - 30, 0)], 2.2f, 6);
                mesh.Ball(at + new Vector3(0, RingRest - 32, 0), 3.4f, 8);
            }
        });
        var ring = cage.Part(N.middleRing).At(new(0, RingRest / 1000, 0), Quaternion.Identity);
        ring.Shape(Gold, mesh => mesh.Lathe(FormattableString.Invariant(
            $"M{RingRadius - 14} {RingRest - 26} L{RingRadius} {RingRest - 26} L{RingRadius + 2} {RingRest - 22} L{RingRadius + 2} {RingRest + 22} L{RingRadius} {RingRest + 26} L{RingRadius - 14} {RingRest + 26} L{RingRadius - 14} {RingRest - 26}"), 96));
        ring.Shape(Porcelain, mesh => mesh.Lathe(FormattableString.Invariant(
            $"M{RingRadius + 2.2f} {RingRest - 14} L{RingRadius + 2.2f} {RingRest + 14}"), 96, uvAround: 8));
        ring.Slide(new(0, RingRise, 0), 1);
        // In the run back the hanger lifts the ring half its rise, and the rods let it down half its rise.
        hanger.Slide(new(0, RingRise / 2, 0), 1);
        rods.Slide(new(0, -RingRise / 2, 0), 1);
        hanger.Body.Add(Mechanisms.Drawer());

        // At half its rise the upper row faces the drills, at its full rise the lower row: screw1 and screw2 on the left, the
        // right drill's screw4 and screw3 facing them.
        float upper = DrillHeight - RingRise / 2, lower = DrillHeight - RingRise;
        Screw(cage, N.screw1, left: true, upper);
        Screw(cage, N.screw2, left: true, lower);
        Screw(cage, N.screw3, left: false, lower);
        Screw(cage, N.screw4, left: false, upper);
    }

    /// <summary>A gilded screw with a slotted dome head, standing proud of the ring; its clip drives it home, turning as it goes.</summary>
    static void Screw(CageBuilder cage, string name, bool left, float height)
    {
        var outward = left ? Vector3.UnitX : -Vector3.UnitX;
        var head = outward * (RingRadius + 2 + ScrewProud) + new Vector3(0, height, 0);
        var screw = cage.Part(name).At(head * 0.001f, Rotations.Looking(outward, Vector3.UnitY));
        screw.Own(Gold, mesh =>
        {
            mesh.Boss(new(0, 0, -ScrewProud - 2), FormattableString.Invariant($"M0 0 L3.2 0 L3.2 {ScrewProud + 2} L0 {ScrewProud + 2}"), 12);
            mesh.Boss(Vector3.Zero, "M0 -1 L8 -1 L8 0.5 C8 3 5 5 0 5.6", 20);
        });
        screw.Own(Finishes.DarkMetal, mesh => mesh.Block(new(0, 0, 5.2f), new(11, 1.6f, 1.2f), 0.2f, 0.4f));
        // Short, so that a screw has gone home before its drill has come back.
        screw.Unscrew(-outward, 540, ScrewProud, 0.8f);
        screw.Body.Add(Mechanisms.Dial());
    }

    /// <summary>
    /// A drill on its bracket at the side of the gallery: two links folded up into a peak, which unfold into one straight arm as the
    /// shoulder turns down and the elbow opens, the wrist keeping the bit level; the bit spins against the screw before it.
    /// </summary>
    static void Drill(CageBuilder cage, bool left)
    {
        float side = left ? 1 : -1;
        // Positive turns about the forward axis lift the left drill's links, the other way for the right.
        float lift = side;
        var shoulder = new Vector3(side * Shoulder, DrillHeight, 0);
        var inward = new Vector3(-side, 0, 0);
        var elbow = shoulder + inward * Link * 0.5f + new Vector3(0, Link * 0.866f, 0);
        var wrist = shoulder + inward * Link;

        string holder = left ? N.holderDrill1 : N.holderDrill2;
        string[] joints = left ? [N.pelka1, N.pelka3, N.pelka6, N.pelka8] : [N.drill2_1, N.drill2_2, N.drill2_3, N.drill2_4];
        string[] knuckles = left ? [N.pelka2, N.pelka4, N.pelka5, N.pelka7] : [N.drillHand2_1, N.drillHand2_2, N.drillHand2_3, N.drillHand2_4];

        cage.Part(holder).At(shoulder * 0.001f, Quaternion.Identity).Shape(Verdigris, mesh =>
        {
            var bars = new Vector3(side * 328, DrillHeight, 0);
            mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation((shoulder + bars) / 2), () =>
                mesh.Lathe(FormattableString.Invariant($"M0 -24 L20 -24 L24 -19 L24 19 L20 24 L0 24"), 28));
            foreach (float y in (float[])[-26, 26])
                mesh.Tube([bars + new Vector3(0, y, -12), bars + new Vector3(0, y, 12)], 3, 6);
        }).Shape(Gold, mesh => mesh.Ball(shoulder + new Vector3(side * 4, 0, 20), 6.5f, 12));

        var upper = cage.Part(joints[0]).At(shoulder * 0.001f, Quaternion.Identity);
        var fore = cage.Part(joints[1]).At(elbow * 0.001f, Quaternion.Identity);
        var hand = cage.Part(joints[2]).At(wrist * 0.001f, Quaternion.Identity);
        var bit = cage.Part(joints[3]).At(wrist * 0.001f, Rotations.Looking(inward, Vector3.UnitY));
        cage.Part(knuckles[0]).At(shoulder * 0.001f, Quaternion.Identity).Shape(Gold, mesh => Knuckle(mesh, shoulder, 12));
        cage.Part(knuckles[1]).At(elbow * 0.001f, Quaternion.Identity).Shape(Gold, mesh => Knuckle(mesh, elbow, 10));
        cage.Part(knuckles[2]).At(elbow * 0.001f, Quaternion.Identity).Shape(Verdigris, mesh => mesh.Ball(elbow + new Vector3(0, 0, 13), 4, 10));
        cage.Part(knuckles[3]).At(wrist * 0.001f, Quaternion.Identity).Shape(Gold, mesh => Knuckle(mesh, wrist, 9));
        upper.Shape(Verdigris, mesh => Strut(mesh, shoulder, elbow));
        fore.Shape(Verdigris, mesh => Strut(mesh, elbow, wrist));
        hand.Shape(Verdigris, mesh =>
        {
            mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(wrist + inward * 6), () =>
                mesh.Lathe("M0 -9 L11 -9 L12 -7 L12 7 L11 9 L0 9", 24));
        });
        bit.Own(Finishes.Steel, mesh =>
        {
            mesh.Boss(new(0, 0, 12), "M0 0 L4 0 L4 6 L0 6", 12);
            var flute = Enumerable.Range(0, 17).Select(k =>
            {
                float t = k / 16f;
                var (s, c) = MathF.SinCos(t * MathF.Tau * 2);
                return new Vector3(2.2f * c, 2.2f * s, 18 + 9 * t);
            }).ToList();
            mesh.Tube(flute, t => 1.8f * (1 - 0.6f * t), 6);
        });
        bit.Own(Gold, mesh => mesh.Boss(new(0, 0, 8), "M0 0 L5 0 L5 4 L0 4", 16));

        // One second to unfold, the shoulder down, the elbow open, the wrist level; the bit spins a little shorter on the right.
        upper.Turn(Vector3.UnitZ, lift * 60, 1);
        fore.Turn(Vector3.UnitZ, -lift * 120, 1);
        hand.Turn(Vector3.UnitZ, lift * 60, 1);
        bit.Turn(inward, 720, left ? 1 : 0.9f, eased: false);
        upper.Body.Add(Mechanisms.Gear());
        bit.Body.Add(Mechanisms.Gear());
    }

    static void Knuckle(MeshBuilder mesh, Vector3 at, float radius) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(at), () =>
            mesh.Lathe(FormattableString.Invariant($"M0 -12 L{radius} -12 L{radius + 1} -10 L{radius + 1} 10 L{radius} 12 L0 12"), 24));

    /// <summary>A link of a drill's arm: a pair of flat bars either side of its knuckles.</summary>
    static void Strut(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        foreach (float z in (float[])[-8, 8])
            mesh.Tube([from + new Vector3(0, 0, z), to + new Vector3(0, 0, z)], 3.6f, 8);
    }
}
