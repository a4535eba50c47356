using Orvane.Core;
using N = Orvane.Core.LevelBase1001.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// The egg on its porcelain altar: a lotus of six petals round its foot, two casings that the boxes lift and sink away with their
// holders, and the egg itself, whose shell opens part by part, each part peeling open on its hinge and giving way to its pieces.
public static partial class Level1001Cage
{
    /// <summary>The altar's top, the egg's foot and crown, and the egg's widest radius, in millimetres.</summary>
    const float AltarTop = 460, EggFoot = 470, EggCrown = 632, EggWaist = 56;

    /// <summary>The moat round the egg's stem that the lower casing sinks into, and the ring of the well the holders sink into.</summary>
    const float StemRadius = 40, MoatOuter = 76, WellOuter = 138, WellFloor = 392;

    /// <summary>The upper casing's rise in its two clips; the lower casing's fall. Both casings' clips last alike.</summary>
    const float CasingRise = 66, CasingRiseOn = 50, CasingFall = 25, CasingFallOn = 32, CasingSeconds = 2, CasingOnSeconds = 1.2f;

    /// <summary>
    /// How far above the egg's crown the upper casing hangs, and how far below the shell's first seam the lower one holds the
    /// egg's foot, at rest: the run back brings both home before the egg opens, and there they must stand clear of every piece.
    /// </summary>
    const float CrownRaised = 84, CupLowered = 40;

    /// <summary>The egg's radius at a height: a blunt foot and a narrower crown.</summary>
    static float EggRadius(float y)
    {
        float t = Math.Clamp((y - EggFoot) / (EggCrown - EggFoot), 0, 1);
        // The widest point two fifths of the way up; the crown narrower than the foot.
        float s = t < 0.4f ? MathF.Sqrt(1 - MathF.Pow((0.4f - t) / 0.4f, 2)) : MathF.Sqrt(1 - MathF.Pow((t - 0.4f) / 0.6f, 2));
        return EggWaist * MathF.Max(s, 0.02f);
    }

    /// <summary>A shell of the egg between two heights, outside and in, as a lathe profile.</summary>
    static string Shell(float from, float to, float thickness = 2.6f)
    {
        var path = new System.Text.StringBuilder();
        const int Steps = 14;
        for (int i = 0; i <= Steps; i++)
        {
            float y = from + (to - from) * i / Steps;
            path.Append(FormattableString.Invariant($"{(i == 0 ? "M" : "L")}{EggRadius(y):0.###} {y:0.###} "));
        }
        for (int i = Steps; i >= 0; i--)
        {
            float y = from + (to - from) * i / Steps;
            path.Append(FormattableString.Invariant($"L{MathF.Max(EggRadius(y) - thickness, 0.5f):0.###} {y:0.###} "));
        }
        path.Append(FormattableString.Invariant($"L{EggRadius(from):0.###} {from:0.###}"));
        return path.ToString();
    }

    static void Egg(CageBuilder cage)
    {
        Altar(cage);
        Casings(cage);
        Holders(cage);
        Petals(cage);
        Shells(cage);
        Rays(cage);
    }

    // The altar stands on the gallery's floor: a porcelain drum with verdigris mouldings, a well in its top round the stem on
    // which the egg rests.
    static void Altar(CageBuilder cage)
    {
        var altar = cage.Part(N.CageBaseEmpty);
        altar.Shape(Porcelain, mesh => mesh.Lathe(FormattableString.Invariant(
            $"M{WellOuter} {WellFloor} L{WellOuter} {AltarTop} L{WellOuter + 14} {AltarTop} L{WellOuter + 16} 446 L{WellOuter + 12} 400 L{WellOuter + 20} 383 L{WellOuter} 383"), 96));
        altar.Shape(Verdigris, mesh =>
        {
            mesh.Lathe(FormattableString.Invariant($"M{WellOuter + 12} {AltarTop} L{WellOuter + 19} {AltarTop} C{WellOuter + 23} {AltarTop - 2} {WellOuter + 23} {AltarTop - 8} {WellOuter + 18} {AltarTop - 10} L{WellOuter + 12} {AltarTop - 10}"), 96);
            mesh.Beads(WellOuter + 20, 388, 3.4f, seat: new(-0.2f, -1));
        });
        // The well's floor and its walls are dark, so that what sinks into it is gone; the stem rises out of its middle.
        altar.Shape(Finishes.DarkMetal, mesh => mesh.Lathe(FormattableString.Invariant(
            $"M{StemRadius} {WellFloor} L{WellOuter} {WellFloor}"), 64));
        altar.Shape(Porcelain, mesh => mesh.Lathe(FormattableString.Invariant(
            $"M{StemRadius} {WellFloor} L{StemRadius} 452 C{StemRadius - 8} 458 {StemRadius - 16} 462 26 {EggFoot - 2} L0 {EggFoot - 2}"), 48));
        altar.Shape(Gold, mesh => mesh.Lathe(FormattableString.Invariant($"M{StemRadius} 448 L{StemRadius + 2} 448 L{StemRadius + 2} 452 L{StemRadius} 452"), 48));
        // The closed egg, in porcelain with a gilded girdle; it gives way to its opening parts when the door has opened.
        cage.Part(N.eggWholesome).At(new(0, EggFoot / 1000, 0), Quaternion.Identity)
            .Shape(Porcelain, mesh => mesh.Lathe(Shell(EggFoot, EggCrown), 64))
            .Shape(Gold, mesh => mesh.Lathe(FormattableString.Invariant($"M{EggRadius(505) + 0.6f} 503 L{EggRadius(505) + 0.8f} 507"), 64));
    }

    // The casings are openwork, a gilded filigree crown and cup, so that the egg is seen between them from the start to the end:
    // the crown of ribs on a porcelain rim hangs over the egg, with the four charge markers up its back rib; the cup of ribs under a
    // porcelain rim holds its foot. The crown rises through the ring into the dome, the cup sinks into the moat; both come home
    // again before the shell opens, clear of it.
    static void Casings(CageBuilder cage)
    {
        const int Ribs = 8;
        var raised = Matrix4x4.CreateTranslation(0, CrownRaised, 0);
        var top = cage.Part(N.topEgg).At(new(0, 0.56f + CrownRaised / 1000, 0), Quaternion.Identity);
        top.Shape(Porcelain, mesh => mesh.With(raised, () => mesh.Lathe("M64 556 L70 556 L70 566 L64 566 L64 556", 64)));
        top.Shape(Gold, mesh => mesh.With(raised, () =>
        {
            for (int k = 0; k < Ribs; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (k + 0.5f) / Ribs);
                mesh.Tube([.. Enumerable.Range(0, 13).Select(i =>
                {
                    float t = i / 12f * MathF.PI / 2, r = CasingRadius * MathF.Cos(t);
                    return new Vector3(r * sin, 566 + 98 * MathF.Sin(t), r * cos);
                })], 2.2f, 6);
            }
            mesh.Lathe("M70 554 L72 556 L72 566 L70 568", 64);
            mesh.Lathe("M0 660 L9 660 C12 668 7 676 0 682", 16);
        }));
        for (int i = 0; i < 4; i++)
        {
            // Up the rib at the back, towards the levers.
            float t = (0.18f + 0.17f * i) * MathF.PI / 2, r = CasingRadius * MathF.Cos(t) + 2.5f, y = 566 + CrownRaised + 98 * MathF.Sin(t);
            var outward = Vector3.Normalize(new Vector3(0, MathF.Sin(t) * CasingRadius / 98, -MathF.Cos(t)));
            var spot = new Spot(new(0, y, -r), Vector3.UnitX, Vector3.Cross(outward, Vector3.UnitX), outward);
            Lamp(cage, N.greenMarkerList[i], spot, GreenLamp, 4);
        }
        top.Slide(new(0, CasingRise, 0), CasingSeconds).Slide(new(0, CasingRiseOn, 0), CasingOnSeconds);
        top.Body.Add(Mechanisms.Lid());

        var lowered = Matrix4x4.CreateTranslation(0, -CupLowered, 0);
        var cup = cage.Part(N.downEgg).At(new(0, 0.485f - CupLowered / 1000, 0), Quaternion.Identity);
        cup.Shape(Porcelain, mesh => mesh.With(lowered, () => mesh.Lathe("M64 530 L70 530 L70 540 L64 540 L64 530", 64)));
        cup.Shape(Gold, mesh => mesh.With(lowered, () =>
        {
            for (int k = 0; k < Ribs; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * k / Ribs);
                mesh.Tube([.. Enumerable.Range(0, 9).Select(i =>
                {
                    float t = i / 8f, r = 24 + (CasingRadius - 24) * MathF.Sin(t * MathF.PI / 2);
                    return new Vector3(r * sin, 486 + 44 * t, r * cos);
                })], 2.2f, 6);
            }
            mesh.Lathe("M22 484 L27 484 L27 490 L22 490 L22 484", 32);
            mesh.Lathe("M70 528 L72 530 L72 540 L70 542", 64);
        }));
        cup.Slide(new(0, -CasingFall, 0), CasingSeconds).Slide(new(0, -CasingFallOn, 0), CasingOnSeconds);
        cup.Body.Add(Mechanisms.Drawer());
    }

    /// <summary>The radius of the openwork casings' ribs, clear of the egg's shell as it cracks open inside them.</summary>
    const float CasingRadius = 68;

    // The upper casing is held by a clasp on a post at the back; the cup by two claws on the ring in the well, which sinks with
    // them under the petals once the cup has gone down.
    static void Holders(CageBuilder cage)
    {
        const float PostZ = -112, ClaspHeight = 566 + CrownRaised;
        cage.Part(N.topEggHolder3).At(new(0, AltarTop / 1000, PostZ / 1000), Quaternion.Identity).Shape(Verdigris, mesh =>
        {
            mesh.Tube([new(0, AltarTop, PostZ), new(0, ClaspHeight - 6, PostZ)], 5, 10);
            mesh.Lathe(FormattableString.Invariant($"M0 {AltarTop} L12 {AltarTop} L10 {AltarTop + 8} L6 {AltarTop + 12} L0 {AltarTop + 12}"), 16);
        });
        var clasp = cage.Part(N.topEggHolder2).At(new(0, ClaspHeight / 1000, PostZ / 1000), Quaternion.Identity);
        clasp.Shape(Verdigris, mesh =>
        {
            mesh.Knuckles(new(-10, ClaspHeight, PostZ), new(10, ClaspHeight, PostZ), 4.5f, 3, leaf: true);
            mesh.Tube([new(0, ClaspHeight, PostZ), new(0, ClaspHeight + 6, PostZ + 30), new(0, ClaspHeight + 4, -64)], 3.2f, 8);
        });
        cage.Part(N.topEggHolder1).At(new(0, (570 + CrownRaised) / 1000, -0.064f), Quaternion.Identity).Shape(Gold, mesh =>
            mesh.Tube([new(-9, ClaspHeight + 4, -66), new(0, ClaspHeight + 2, -62), new(9, ClaspHeight + 4, -66)], 2.4f, 6));
        // The clasp swings back off the casing's rim, down behind its post.
        clasp.Turn(Vector3.UnitX, -70, 1);
        clasp.Body.Add(Mechanisms.Lever());

        var hider = cage.Part(N.empEggHider).At(new(0, AltarTop / 1000, 0), Quaternion.Identity);
        hider.Shape(Patina, mesh => mesh.Lathe(FormattableString.Invariant($"M{MoatOuter + 4} {AltarTop - 14} L{WellOuter - 2} {AltarTop - 14} L{WellOuter - 2} {AltarTop - 1} L{MoatOuter + 4} {AltarTop - 1}"), 96));
        foreach (var (name, jaw, degrees) in new[] { (N.downEggHolder2, N.downEggHolder1, 120f), (N.downEggHolder3, "", 240f) })
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var radial = new Vector3(sin, 0, cos);
            var foot = radial * 104 + new Vector3(0, AltarTop, 0);
            var claw = cage.Part(name).At(foot * 0.001f, Rotations.Looking(radial, Vector3.UnitY));
            claw.Shape(Verdigris, mesh =>
            {
                mesh.Tube([foot, foot + new Vector3(0, 38, 0), foot + new Vector3(0, 44, 0) - radial * 10], 4, 8);
                mesh.Tube([foot + new Vector3(0, 44, 0) - radial * 10, radial * 70 + new Vector3(0, AltarTop + 44, 0)], 3.2f, 8);
                mesh.Knuckles(foot - Vector3.Cross(radial, Vector3.UnitY) * 8, foot + Vector3.Cross(radial, Vector3.UnitY) * 8, 4, 3, leaf: true);
            });
            if (jaw.Length > 0)
                cage.Part(jaw).At((radial * 70 + new Vector3(0, AltarTop + 44, 0)) * 0.001f, Quaternion.Identity)
                    .Shape(Gold, mesh => mesh.Ball(radial * 70 + new Vector3(0, AltarTop + 44, 0), 4.2f, 10));
            else
                claw.Shape(Gold, mesh => mesh.Ball(radial * 70 + new Vector3(0, AltarTop + 44, 0), 4.2f, 10));
            // About the tangent at its foot the claw leans back out of the cup's way.
            var tangent = Vector3.Cross(Vector3.UnitY, radial);
            claw.Turn(tangent, 38, 1);
            claw.Body.Add(Mechanisms.Lever());
        }
        // The ring sinks with its claws into the well; its second clip only stands it back up, for the run back.
        hider.Slide(new(0, -56, 0), 1).MoveTo(hider.Rest, 0.4f);
        hider.Body.Add(Mechanisms.Drawer());
    }

    // Six porcelain petals round the moat, hinged at their inner edge; standing, they lean out round the egg's foot, and closing,
    // they fold out flat over the well the claws have sunk into.
    static void Petals(CageBuilder cage)
    {
        const float Hinge = MoatOuter, Reach = WellOuter - 2;
        for (int k = 0; k < 6; k++)
        {
            float middle = 30 + 60 * k;
            var (sin, cos) = MathF.SinCos(middle * Maths.DegreesToRadians);
            var radial = new Vector3(sin, 0, cos);
            var along = new Vector3(cos, 0, -sin);
            var hinge = radial * Hinge + new Vector3(0, AltarTop + 1, 0);
            var petal = cage.Part(N.downDoorList[k]).At(hinge * 0.001f, Quaternion.Identity);
            var outline = new List<Vector2>();
            for (int i = 0; i <= 8; i++)
            {
                float a = (middle - 29 + 58 * i / 8f) * Maths.DegreesToRadians;
                outline.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * Hinge);
            }
            for (int i = 8; i >= 0; i--)
            {
                float a = (middle - 29 + 58 * i / 8f) * Maths.DegreesToRadians;
                // A petal's tip: the outer edge swells to a point at its middle.
                float r = Reach - 10 + 10 * MathF.Cos((i - 4) / 4f * MathF.PI / 2);
                outline.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * r);
            }
            petal.Shape(Porcelain, mesh => mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, AltarTop + 1, 0), () =>
                mesh.Plate([.. outline.Select(p => new Vector2(p.X, p.Y))], -1.5f, 1.5f, 0.6f)));
            petal.Shape(Gold, mesh => mesh.Tube([hinge + along * 20 + radial * 30, hinge + radial * 52], 1.1f, 5));
            // Standing, leaning out a fifth of a right angle; the clip lays it down flat.
            petal.Body.Rotation = Rotations.About(along, -70);
            petal.Turn(along, 70, 1);
            if (k == 0)
                petal.Body.Add(Mechanisms.Iris());
        }
    }

    /// <summary>Where a part of the egg stands once its predecessors have opened: a turn, then a move.</summary>
    readonly record struct Frame(Quaternion Turn, Vector3 Move)
    {
        public static Frame Closed => new(Quaternion.Identity, Vector3.Zero);

        public Vector3 Apply(Vector3 point) => Turn.Turn(point) + Move;

        /// <summary>This frame after a turn about a hinge, both given where the egg is closed.</summary>
        public Frame Hinged(Vector3 hinge, Vector3 axis, float degrees)
        {
            var q = Rotations.About(axis, degrees);
            return new(Turn * q, Turn.Turn(hinge - q.Turn(hinge)) + Move);
        }
    }

    /// <summary>A part of the egg: its shell between two heights and round a span of degrees from the front, its hinge and how far it opens.</summary>
    /// <param name="Stage">Which note of the opening the piece sounds as it opens.</param>
    /// <param name="Held">How long the piece stands open before its clip ends.</param>
    readonly record struct Piece(string Name, float From, float To, float FirstDegrees, float Degrees, float Outward, float Seconds, int Stage, float Held = 0);

    // The shell opens as a bud (its clips play at twice their speed, with a pause of two seconds after each part): the upper shell lifts and twists, then splits front and back; each half peels out and splits again,
    // until every piece has opened out round the heart. A piece is drawn where the egg is closed and stood where its predecessor
    // ended, so that it takes over from it without a jump.
    static void Shells(CageBuilder cage)
    {
        var centre = new Vector3(0, 505, 0);
        var foot = cage.Part(N.egg2_1).At(new Vector3(0, EggFoot, 0) * 0.001f, Quaternion.Identity);
        foot.Shape(Porcelain, mesh => mesh.Lathe(Shell(EggFoot, 505), 64));
        foot.Shape(Gold, mesh => mesh.Lathe(FormattableString.Invariant($"M{EggRadius(505) + 0.8f} 503 L{EggRadius(505) + 0.8f} 507"), 64));
        foot.Lit(Heart, mesh => mesh.Ball(new(0, 56, 0), 30, 20));
        // A slow rock to and fro that ends where it began, so that it can play again and again without a seam.
        var rest = foot.Rest;
        var timeline = foot.Timeline;
        timeline.Key(0, rest);
        for (int i = 1; i <= 24; i++)
        {
            float t = i / 24f, a = 3 * MathF.Sin(t * MathF.Tau), b = 2 * MathF.Sin(2 * t * MathF.Tau);
            timeline.Key(2 * t, foot.LocalPose(foot.Body.Position, Rotations.Euler(a, 0, b)));
        }
        timeline.EndClip(2);

        var top = cage.Part(N.egg2_2).At(centre * 0.001f, Quaternion.Identity);
        top.Shape(Porcelain, mesh => mesh.Lathe(Shell(505, EggCrown), 64));
        var lifted = new Frame(Rotations.About(Vector3.UnitY, 20), new(0, 8, 0));
        top.MoveTo(top.LocalPose((centre + lifted.Move) * 0.001f, lifted.Turn), 1.2f);
        top.Body.Add(Mechanisms.Shell(0));

        var r505 = EggRadius(505);
        // The halves hinge at the front and back of the rim, each quarter at its own rim, each smaller piece where it meets the rim.
        var front = Open(cage, lifted, new(N.egg3_1, 505, EggCrown, -90, 180, 7, 1.2f, 1));
        var back = Open(cage, lifted, new(N.egg3_2, 505, EggCrown, 90, 180, 7, 1.2f, 1));
        var quarterLeft = Open(cage, front, new(N.egg4_1, 505, EggCrown, 0, 90, 6, 2, 2));
        var quarterRight = Open(cage, front, new(N.egg4_2, 505, EggCrown, -90, 90, 6, 1.2f, 2));
        Open(cage, back, new(N.egg5_1, 505, EggCrown, 90, 90, 8, 1.2f, 2));
        Open(cage, back, new(N.egg5_2, 505, EggCrown, 180, 90, 8, 1.2f, 2));
        Open(cage, quarterRight, new(N.egg6_1, 505, EggCrown, -90, 45, 6, 1.2f, 3));
        var eighth = Open(cage, quarterRight, new(N.egg6_2, 505, EggCrown, -45, 45, 5, 1.2f, 3));
        Open(cage, eighth, new(N.egg8_1, 505, 570, -45, 45, 6, 1.2f, 4));
        Open(cage, eighth, new(N.egg8_2, 570, EggCrown, -45, 45, 10, 1.2f, 4));
        // The last three open slowly, and the first of them ends the game: it stands open a while before its clip ends, so that the
        // egg is seen whole and open, and still, with its light, for three and a half seconds before the game fades out; at two or
        // three pictures a second a shorter hold went by in a picture or two, and the ending read as cut off. The quarter before
        // them and their own opening are a little quicker, so that the ending as a whole is hardly longer for it.
        Open(cage, quarterLeft, new(N.egg7_1, 505, EggCrown, 60, 30, 9, 3, 5, Held: 7));
        Open(cage, quarterLeft, new(N.egg7_2, 505, EggCrown, 0, 30, 9, 3, 3));
        Open(cage, quarterLeft, new(N.egg7_3, 505, EggCrown, 30, 30, 9, 3, 3));
        _ = r505;
    }

    /// <summary>
    /// Draws a piece where the egg is closed, stands it where its predecessor's frame has carried it, and gives it its opening: a
    /// turn out about the tangent of the rim at its middle. Returns the frame it ends in, for its own pieces.
    /// </summary>
    static Frame Open(CageBuilder cage, Frame after, Piece piece)
    {
        float middle = piece.FirstDegrees + piece.Degrees / 2;
        var (sin, cos) = MathF.SinCos(middle * Maths.DegreesToRadians);
        var radial = new Vector3(sin, 0, cos);
        var tangent = Vector3.Cross(Vector3.UnitY, radial);
        var hinge = radial * EggRadius(piece.From) + new Vector3(0, piece.From, 0);
        var part = cage.Part(piece.Name).At(hinge * 0.001f, Quaternion.Identity);
        part.Shape(Porcelain, mesh =>
        {
            mesh.Lathe(Shell(piece.From, piece.To), 24, fromDegrees: piece.FirstDegrees, sweepDegrees: piece.Degrees);
            if (piece.Degrees < 360)
            {
                CutFace(mesh, piece.From, piece.To, piece.FirstDegrees, facingOn: false);
                CutFace(mesh, piece.From, piece.To, piece.FirstDegrees + piece.Degrees, facingOn: true);
            }
        });
        part.Shape(Gold, mesh => mesh.Lathe(Seam(piece.From, piece.To), 2, fromDegrees: piece.FirstDegrees, sweepDegrees: piece.Degrees));
        // Lined inside with the heart's light, so that every crack that opens glows.
        part.Shape(Heart, mesh => mesh.Lathe(Lining(piece.From, piece.To), 12, fromDegrees: piece.FirstDegrees, sweepDegrees: piece.Degrees));
        // Stood where the frame carries it, its shape turning with it.
        (part.Body.Position, part.Body.Rotation) = (after.Apply(hinge) * 0.001f, after.Turn);
        var opened = after.Hinged(hinge, tangent, piece.Outward);
        part.Turn(after.Turn.Turn(tangent), piece.Outward, piece.Seconds, held: piece.Held);
        part.Body.Add(Mechanisms.Shell(piece.Stage));
        return opened;
    }

    /// <summary>
    /// Closes a piece's shell where it broke from its neighbour: the band between its outside and inside at that angle, facing on
    /// round the egg at the end of its sweep and back at the start, so that a piece that swings open shows solid porcelain.
    /// </summary>
    static void CutFace(MeshBuilder mesh, float from, float to, float degrees, bool facingOn)
    {
        const int Steps = 14;
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        var normal = new Vector3(cos, 0, -sin) * (facingOn ? 1 : -1);
        Vector3 At(float r, float y) => new(r * sin, y, r * cos);
        int[] outside = new int[Steps + 1], inside = new int[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float y = from + (to - from) * i / Steps, r = EggRadius(y);
            outside[i] = mesh.Vertex(At(r, y), normal, new(0, i / (float)Steps));
            inside[i] = mesh.Vertex(At(MathF.Max(r - 2.6f, 0.5f), y), normal, new(0.05f, i / (float)Steps), 0.8f);
        }
        for (int i = 0; i < Steps; i++)
        {
            mesh.Triangle(outside[i], outside[i + 1], inside[i + 1]);
            mesh.Triangle(outside[i], inside[i + 1], inside[i]);
        }
    }

    /// <summary>The inside face of a shell between two heights, drawn from the top down so that it faces in.</summary>
    static string Lining(float from, float to)
    {
        var path = new System.Text.StringBuilder();
        const int Steps = 10;
        for (int i = Steps; i >= 0; i--)
        {
            float y = from + (to - from) * i / Steps;
            path.Append(FormattableString.Invariant($"{(i == Steps ? "M" : "L")}{MathF.Max(EggRadius(y) - 2.8f, 0.5f):0.###} {y:0.###} "));
        }
        return path.ToString();
    }

    /// <summary>A gilded edge along a piece's rim, so that each break reads as a seam of the shell.</summary>
    static string Seam(float from, float to) =>
        FormattableString.Invariant($"M{EggRadius(from) + 0.4f} {from} L{EggRadius(from) + 0.6f} {from + 2} L{EggRadius(from) - 2} {from + 2}");

    // The rays of light from the heart, out through the gaps as the shell opens; each stage lets out its own.
    static void Rays(CageBuilder cage)
    {
        var heart = new Vector3(0, 522, 0);
        // Up and out to the sides and the back, where they do not stand between the closing view and the egg.
        (float Degrees, float Rise)[] ways = [(100, 40), (250, 55), (165, 60), (290, 35), (70, 65), (200, 30), (120, 70), (240, 45), (60, 30)];
        for (int i = 0; i < 9; i++)
        {
            var (degrees, rise) = ways[i];
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var (up, flat) = MathF.SinCos(rise * Maths.DegreesToRadians);
            var way = new Vector3(sin * flat, up, cos * flat);
            cage.Part(N.eggRayList[i]).At(heart * 0.001f, Quaternion.Identity)
                .Lit(Ray, mesh => mesh.Tube([way * 30, way * 140, way * 280], t => 1.5f + 13 * t * t, 12));
        }
    }
}
