using Orvane.Core;
using N = Orvane.Core.LevelBase10.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>How far round the crank's dial the clues stand from its pointer's start, and how far out.</summary>
    const float ClueRadius = 70;

    /// <summary>
    /// How far the crank turns over its whole value: the script turns its value 1.06 of a turn for each turn of the hand round it,
    /// so a crank that turned a whole turn over its value ran ahead of the hand; over this much it stays under the finger.
    /// </summary>
    const float CrankDegrees = 360 / 1.06f;

    /// <summary>The way the crank's arm stands on the dial at the end of its turn, from the top clockwise, as seen.</summary>
    static Vector2 CrankEnd => new(MathF.Sin(CrankDegrees * Maths.DegreesToRadians), MathF.Cos(CrankDegrees * Maths.DegreesToRadians));

    /// <summary>The door's shape buttons, one a clue: square, circle, triangle, rhombus, the order the clues give.</summary>
    static readonly Func<float, List<Vector2>>[] Shapes =
    [
        size => Outline.Polygon(4, size * 0.95f, 45),
        size => Outline.Polygon(32, size * 0.8f),
        size => [.. Outline.Polygon(3, size, 90).Select(p => p + new Vector2(0, -size * 0.15f))],
        size => Outline.Polygon(4, size, 90),
    ];

    // The back of the pipe box: the crank turns clockwise over a dial, opening the shutter of each clue as it passes it.
    static void KeyDial(CageBuilder cage, Spot back, Part box)
    {
        box.Drawn(Steel, back, Vector2.Zero, 0, mesh => mesh.Plate(Outline.Polygon(48, ClueRadius + 26), 0, 2.5f, 0.8f, hole: 34));
        box.Drawn(Dark, back, Vector2.Zero, 0, mesh => mesh.Plate(Outline.Polygon(48, 36), 0, 1, 0.2f));
        // An arrow round the dial, clockwise from a tick at the top, where the key's pointer starts, nearly all the way round to
        // the peg where it ends: the whole turn the key must make.
        box.Drawn(Ivory, back, Vector2.Zero, 0, mesh => mesh.TurnArrow(Vector2.Zero, 48, 90 - 11, -(CrankDegrees - 22), 4, 4));

        for (int i = 0; i < 4; i++)
        {
            float turn = Level10.puzzleBoxKeyHintSolution[i] * CrankDegrees * Maths.DegreesToRadians;
            var at = new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * ClueRadius;
            var clue = cage.Placed(N.empHintList[i], back, at, 2.5f);
            clue.Drawn(Ivory, back, at, 2.5f, mesh => mesh.Plate(Outline.Polygon(32, 17), 0, 2, 0.6f));
            var shape = Shapes[i](9);
            clue.Drawn(Dark, back, at + new Vector2(0, 3), 4.5f, mesh => mesh.Plate(shape, 0, 1.2f, 0.3f));
            // One to four dots under the shape: its place in the order.
            for (int dot = 0; dot <= i; dot++)
                clue.Drawn(Dark, back, at + new Vector2((dot - i / 2f) * 5, -10), 4.5f, mesh => mesh.Ball(Vector3.Zero, 1.6f, 6));
            // The shutter hangs at the clue's outer side and folds flat away from the key as the pointer passes, clear of its sweep.
            float side = MathF.Sign(at.X);
            var hinge = back.Moved(at.X + side * 19, at.Y, 8);
            cage.Hang(N.hintList[i], hinge, leaf: -side * hinge.Right, sound: Mechanisms.Lid).Opens(176, 0.7f).Plate(Steel, 38, 40, 3)
                .Barrel(box, Steel, 30, 2.5f, 3);
        }

        // Two copper pegs, clear of the crank's sweep, whose forks take the arm's ends where its turn leaves it, once it lifts out:
        // it lies there loose.
        var across = new Vector2(CrankEnd.Y, -CrankEnd.X);
        foreach (float end in new[] { -1f, 1f })
            box.Drawn(Copper, back, CrankEnd * (end * 44), 0, mesh =>
            {
                mesh.Tube([new(0, 0, 0), new(0, 0, 52)], 3, 8);
                mesh.Boss(Vector3.Zero, "M0 0 L7 0 L7 3 L4 5 L0 5", 16);
                mesh.Tube([new(across * -7, 62), new(across * -5, 52), new(across * 5, 52), new(across * 7, 62)], 1.8f, 6);
            });
        var key = cage.Dial(N.puzzleBoxKey, back, Vector2.Zero, 2.5f, clockwise: true, degrees: CrankDegrees, seconds: 2.4f);
        // The crank's arm stands upright on the dial; a pointer cut at its upper end, which only the dial's crank has, starts at
        // the top and sweeps past the clues.
        var upright = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        key.Own(Brass, CrankShaft);
        key.Own(Brass, mesh => mesh.With(upright, () => CrankArm(mesh)));
        key.Own(Ivory, mesh => mesh.With(upright, () => CrankGrips(mesh)));
        key.Own(Dark, mesh => mesh.Plate([new(0, CrankReach - 1), new(-4, GripAt + 8.5f), new(4, GripAt + 8.5f)], 5, 5.8f, 0.3f));
        key.Own(Glint, CrankStone);
        key.Slide(back.Out * 50, 0.9f);
        key.Box(new(0, 0, 12), new(36, 2 * CrankReach + 4, 30));
        // Lifted out of the dial, the crank lies loose in the forks, lit from behind by a warm glow round its arm and grips as a
        // thing let go to be taken: face on, its lift alone did not part it from the dial it had turned.
        var glow = Mount(cage, "puzzleBoxKeyGlow", key.Body);
        glow.Lit(LooseGlow, mesh => mesh.With(upright, () => mesh.Plate(Outline.RoundedRectangle(2 * CrankReach + 14, 27, 13), -1.6f, -0.6f, 0.3f)));
        Telltale.Watching(glow, N.puzzleBoxKey, Telltale.MovedFrom(key.Body, 12));
    }

    /// <summary>The warm light behind a loose crank, as behind the other things this game lets go of to be taken.</summary>
    static readonly Material LooseGlow = Finishes.Plain(0xffc070, 0.4f) with { EmissionColor = new Colour(1, 0.7f, 0.3f, 1) };
}
