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
    internal const float CrankDegrees = 360 / 1.06f;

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
        // An arrow round the dial, clockwise from a tick at the top, where the crank's pointer starts, to a bar across its tip where
        // the pointer ends: the whole turn the crank must make. A head with no bar, short of the end, read as the end itself, and a
        // crank left at the head as turned.
        box.Drawn(Ivory, back, Vector2.Zero, 0, mesh => mesh.TurnArrow(Vector2.Zero, 48, 90, -CrankDegrees, 4, 4, stop: true));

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

        // Two copper pegs whose forks take the arm where its turn leaves it, once it lifts out: it lies there loose.
        var across = new Vector2(CrankEnd.Y, -CrankEnd.X);
        foreach (float end in new[] { -1f, 1f })
            box.Drawn(Copper, back, CrankEnd * (end * ForkAt), 0, mesh =>
            {
                mesh.Tube([new(0, 0, 0), new(0, 0, ForkFoot)], 3, 8);
                mesh.Boss(Vector3.Zero, "M0 0 L7 0 L7 3 L4 5 L0 5", 16);
                Fork(mesh, across, 1.8f);
            });
        var key = cage.Dial(N.puzzleBoxKey, back, Vector2.Zero, 2.5f, clockwise: true, degrees: CrankDegrees, seconds: 2.4f);
        var (rest, turned) = (key.Body.LocalRotation, key.Timeline.Keys[^1].Pose.Rotation);
        // The crank's arm stands upright on the dial; its pointed upper end, inlaid ivory as the arrow it follows, starts at the top
        // tick and sweeps past the clues to the arrow's stop bar.
        var upright = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        key.Own(Brass, CrankShaft);
        key.Own(Brass, mesh => mesh.With(upright, () => CrankArm(mesh)));
        key.Own(Ivory, mesh => mesh.With(upright, () => CrankGrips(mesh)));
        key.Own(Ivory, mesh => mesh.Plate([new(0, CrankReach + 3), new(-4, GripAt + 8.5f), new(4, GripAt + 8.5f)], 5, 5.8f, 0.3f));
        key.Own(Glint, CrankStone);
        key.Slide(back.Out * 50, 0.9f);
        key.Box(new(0, 0, 12), new(36, 2 * CrankReach + 4, 30));
        // Lifted out of the dial, the crank lies loose in the forks, lit from behind by a warm glow round its arm and grips as a
        // thing let go to be taken: face on, its lift alone did not part it from the dial it had turned.
        var glow = Mount(cage, "puzzleBoxKeyGlow", key.Body);
        glow.Lit(LooseGlow, mesh => mesh.With(upright, () => mesh.Plate(Outline.RoundedRectangle(2 * CrankReach + 14, 27, 13), -1.6f, -0.6f, 0.3f)));
        Telltale.Watching(glow, N.puzzleBoxKey, Telltale.MovedFrom(key.Body, 12));

        // A crank let go short of its end looks at rest, as a handle bolted on: while it stands part way round, the forks and their
        // cups light amber, where its arm is to go, and go dark once it lies there, or before it has moved at all.
        var forks = Mount(cage, "puzzleBoxKeyForks", box.Body);
        foreach (float end in new[] { -1f, 1f })
            forks.Drawn(Finishes.WaitingLamp, back, CrankEnd * (end * ForkAt), 0, mesh =>
            {
                Fork(mesh, across, 2.3f);
                mesh.Disc(new(0, 0, ForkFoot - 1), "M0 0 L4.5 0 L4.5 1.5 L0 1.5", 16);
            });
        var (offRest, offEnd) = (Telltale.TurnedFrom(rest, 2), Telltale.TurnedFrom(turned, 2));
        Telltale.Watching(forks, N.puzzleBoxKey, body => offRest(body) && offEnd(body));
    }

    /// <summary>
    /// How far out from the dial's centre the forks stand, under the arm between its hub and its grips, and how high their foot
    /// stands. Out under the arm's ends, seen from the box's view they stood over the arrow's stop and hid it.
    /// </summary>
    const float ForkAt = 24, ForkFoot = 52;

    /// <summary>A fork at the top of a peg, open outwards, wide enough across the arm that the arm lies between its prongs.</summary>
    static void Fork(MeshBuilder mesh, Vector2 across, float thickness) =>
        mesh.Tube([new(across * -10, ForkFoot + 10), new(across * -8, ForkFoot), new(across * 8, ForkFoot), new(across * 10, ForkFoot + 10)], thickness, 6);

    /// <summary>The warm light behind a loose crank, as behind the other things this game lets go of to be taken.</summary>
    static readonly Material LooseGlow = Finishes.Plain(0xffc070, 0.4f) with { EmissionColor = new Colour(1, 0.7f, 0.3f, 1) };
}
