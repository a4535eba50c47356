using Orvane.Core;
using N = Orvane.Core.LevelBase4.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Four dials in a brass frame, each carrying a piece of one vine that runs on across the frame between them: only with every
/// dial at its rest does the vine run whole. Below, four little doors swing open on the ball's handle.
/// </summary>
public static partial class Level4Cage
{
    const float Spacing = 98, Radius = 36, Span = 4 * Spacing / 2 + 12;
    static readonly Material Vine = Finishes.Plain(0x2f6b2a, 0.35f), Bloom = Finishes.Plain(0xc23b52, 0.3f);

    static void Rotators(CageBuilder cage, Spot face)
    {
        var dials = face.Moved(0, 46, 0);
        // The frame, its enamel ground and the vine's pieces that lie between and beside the dials.
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Frame(dials), () =>
            {
                mesh.Block(new(0, 0, 3), new(2 * Span, 2 * Radius + 26, 6), 1.5f, 8);
                for (int i = 0; i < 4; i++)
                    mesh.Boss(new(DialX(i), 0, 6), FormattableString.Invariant($"M{Radius + 1} 0 L{Radius + 5} 0 L{Radius + 6} 2 L{Radius + 5} 3 L{Radius + 1} 3"), 48);
            }))
            // Over each dial an ivory index on its bezel, pointing down at the dial: a dial is at its rest with its own mark here.
            // Its head, not its foot, where the little doors' frame stands out in front of the frame's lower edge.
            .Shape(Ivory, mesh => mesh.With(Frame(dials), () =>
            {
                for (int i = 0; i < 4; i++)
                    mesh.Plate(Pointer(new(DialX(i), Radius + 0.5f), new(DialX(i), Radius + 12.5f), 6.5f), 6.5f, 10.4f, 0.5f);
            }))
            .Shape(Finishes.Teal, mesh => mesh.With(Frame(dials), () => mesh.Block(new(0, 0, 6.2f), new(2 * Span - 10, 2 * Radius + 16, 0.6f), 0.2f, 6)))
            .Shape(Vine, mesh => mesh.With(Frame(dials), () => VinePieces(mesh, p => DialAt(p) < 0, Vector2.Zero, 7)))
            .Shape(Bloom, mesh => mesh.With(Frame(dials), () => Blooms(mesh, p => DialAt(p) < 0, Vector2.Zero, 7)));

        for (int i = 0; i < 4; i++)
        {
            int n = i + 1;
            var centre = dials.Moved(DialX(i), 0, 8);
            // The middle two dials turn inside holders of their own.
            if (n is 2 or 3)
                cage.Part(N.empRotatorList[n - 2]).At(centre.World(0, 0), centre.Rotation);
            // Raising its value turns the dial counter-clockwise, as the finger circles it.
            var dial = cage.Dial(N.RotatorList[n - 1], dials, new(DialX(i), 0), 8, clockwise: false);
            var own = new Vector2(DialX(i), 0);
            int index = i;
            dial.Own(Brass, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant($"M0 -4 L{Radius} -4 L{Radius} 0 L{Radius - 2} 2 L0 2"), 48,
                    flutes: (a, p) => p.Y < -1 ? 0.8f * MathF.Cos(48 * a) : 0))
                .Own(Finishes.Teal, mesh => mesh.Boss(new(0, 0, 2), FormattableString.Invariant($"M0 0 L{Radius - 5} 0 L{Radius - 5} 0.4 L0 0.4"), 48))
                .Own(Vine, mesh => mesh.With(Spot.AsSeen, () => VinePieces(mesh, p => DialAt(p) == index, own, 2.8f)))
                .Own(Bloom, mesh => mesh.With(Spot.AsSeen, () => Blooms(mesh, p => DialAt(p) == index, own, 2.8f)))
                // The dial's mark, at its head when it is at its rest, tip to tip with the frame's index.
                .Own(Ivory, mesh => mesh.Plate(Pointer(new(0, Radius - 1), new(0, Radius - 16), 6), 1.6f, 5, 0.5f))
                .Box(new(0, 0, 4), new(Spacing - 2, Spacing - 2, 18));
        }

        HandleDoors(cage, face.Moved(0, -56, 0));
        Zoom.Frame(cage, N.rotatorsZoom, N.camRotators, face.Moved(0, 0), new(2 * Span + 10, 210), depth: 30);
        // The gem beside the last dial would lie under the inventory bar.
        Zoom.Aside(cage, N.camRotators, face.World(0, 0), 0.11f);
    }

    static float DialX(int i) => (i - 1.5f) * Spacing;

    /// <summary>A triangle with its tip at one point and its base, of the given half width, square across at the other.</summary>
    static List<Vector2> Pointer(Vector2 tip, Vector2 back, float halfWidth)
    {
        var across = Vector2.Normalize(back - tip);
        var side = new Vector2(-across.Y, across.X) * halfWidth;
        return [tip, back + side, back - side];
    }

    static Matrix4x4 Frame(Spot at) =>
        Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateFromQuaternion(at.Rotation) * Matrix4x4.CreateTranslation(at.Origin);

    /// <summary>The dial whose face a point of the frame's plane lies on, or -1 for the frame.</summary>
    static int DialAt(Vector2 p)
    {
        for (int i = 0; i < 4; i++)
        {
            if (Vector2.Distance(p, new(DialX(i), 0)) < Radius - 5)
                return i;
        }
        return Vector2.Distance(p, new(DialX((int)Math.Clamp(MathF.Round(p.X / Spacing + 1.5f), 0, 3)), 0)) < Radius + 7 ? -2 : -1;
    }

    /// <summary>The vine's line across the frame, x to the right as seen, in millimetres.</summary>
    static Vector2 VineAt(float x) => new(x, 20 * MathF.Sin(x * MathF.Tau / 132 + 0.9f) + 6 * MathF.Sin(x * MathF.Tau / 47));

    // The pieces of the stem whose points pass the test, drawn round the given origin, with the leaves that spring from them.
    static void VinePieces(MeshBuilder mesh, Func<Vector2, bool> on, Vector2 origin, float z)
    {
        var run = new List<Vector3>();
        for (float x = -Span + 8; x <= Span - 8; x += 1.5f)
        {
            var p = VineAt(x);
            if (on(p))
            {
                run.Add(new(p - origin, z));
                continue;
            }
            if (run.Count > 1)
                mesh.Tube(run, 1.9f, 6);
            run.Clear();
        }
        if (run.Count > 1)
            mesh.Tube(run, 1.9f, 6);

        for (int k = 0; k < 20; k++)
        {
            float x = -Span + 18 + k * 21;
            var p = VineAt(x);
            if (!on(p))
                continue;
            var tangent = Vector2.Normalize(VineAt(x + 1) - p);
            float side = k % 2 == 0 ? 1 : -1;
            var tip = p + (tangent * 0.6f + new Vector2(-tangent.Y, tangent.X) * side) * 13;
            if (!on(tip))
                continue;
            mesh.Leaf(new(p - origin, z), new(tip - origin, z), Vector3.UnitZ, 4.5f, 1.1f);
        }
    }

    // A flower at a few places along the vine, on the dials and on the frame, all clear of the dials' heads and their marks.
    static void Blooms(MeshBuilder mesh, Func<Vector2, bool> on, Vector2 origin, float z)
    {
        foreach (float x in new[] { -158f, -70f, 58f, 110f, 165f })
        {
            var p = VineAt(x) + new Vector2(0, 7);
            if (!on(p))
                continue;
            for (int k = 0; k < 5; k++)
            {
                var petal = Outline.Direction(MathF.Tau * k / 5 + 0.3f) * 6;
                mesh.Ball(new(p + petal - origin, z + 1), 3.4f, 8);
            }
            mesh.Ball(new(p - origin, z + 2.5f), 2.6f, 8);
        }
    }

    // Four little brass doors, two pairs one over the other, close a velvet-lined window; the ball's handle lies behind them.
    // Each hangs on a hinge at the window's edge and swings right out past the frame, so that the window stands plainly empty of
    // them once they are open.
    static void HandleDoors(CageBuilder cage, Spot window)
    {
        const float Width = 190, Height = 88, DoorZ = 27, HingeX = 101, DoorWidth = 100, DoorHeight = 47;
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Frame(window), () =>
        {
            mesh.Block(new(0, Height / 2 + 8, 12), new(Width + 24, 10, 24), 1.5f, 3);
            mesh.Block(new(0, -Height / 2 - 8, 12), new(Width + 24, 10, 24), 1.5f, 3);
            mesh.Block(new(Width / 2 + 8, 0, 12), new(10, Height + 26, 24), 1.5f, 3);
            mesh.Block(new(-Width / 2 - 8, 0, 12), new(10, Height + 26, 24), 1.5f, 3);
            // The frame's halves of the hinges: a strap on each stile carrying the outer knuckles.
            foreach (float side in new[] { -1f, 1f })
            {
                foreach (float row in new[] { -1f, 1f })
                {
                    float y = row * (DoorHeight / 2 + 0.5f);
                    mesh.Block(new(side * (HingeX + 2), y, 25.5f), new(6, DoorHeight - 4, 3), 0.5f, 1);
                }
            }
        })).Shape(Brass, mesh => mesh.With(Frame(window), () =>
            // The velvet's face where the knob's round meets it, which lies lower than the stem, so that the handle rests on it.
            mesh.Lining(new(0, 0, 12.25f), new(Width + 6, Height + 6, 23.5f), 2, Velvet, Finishes.Rosewood)));

        for (int i = 0; i < 4; i++)
        {
            // The first pair above, each pair's left door first as seen.
            float side = i % 2 == 0 ? -1 : 1, row = i < 2 ? 1 : -1;
            var hinge = window.Moved(side * HingeX, row * (DoorHeight / 2 + 0.5f), DoorZ);
            var door = cage.Hang(N.RotatorDoorList[i], hinge, leaf: -side * hinge.Right)
                .Barrel(cage.Part(N.CageRotationBase), Brass, DoorHeight, 2.6f, knuckles: 3).Opens(115, 0.9f).Leaf;
            door.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
                    mesh.Block(new(-side * (DoorWidth / 2 + 1), 0, 0), new(DoorWidth, DoorHeight, 4), 0.8f, 2)))
                .Own(Finishes.Teal, mesh => mesh.With(Spot.AsSeen, () =>
                    mesh.Block(new(-side * (DoorWidth / 2 + 3), 0, 2.1f), new(DoorWidth - 18, DoorHeight - 14, 0.6f), 0.2f, 2)))
                .Own(Ivory, mesh => mesh.With(Spot.AsSeen, () => mesh.Ball(new(-side * (DoorWidth - 8), 0, 4.5f), 3.6f, 12)));
        }

        // It lies across the middle of the window on the knob's round and the foot's rim, on the velvet over the window's back:
        // the knob is the wider, so the handle's axis rises a little from foot to knob.
        const float HandleBed = 2.5f;
        var handle = window.Moved(-24, 0, 0);
        float rise = (KnobRadius - FootRadius) / (KnobWidestAt - FootRimAt);
        var along = Vector3.Normalize(handle.Right + handle.Out * rise);
        cage.Part(N.BallHandlePickup).At(handle.World(0, 0, HandleBed + KnobRadius - rise * KnobWidestAt), Rotations.Looking(along, handle.Out))
            .Own(Brass, mesh => HandleShape(mesh)).Own(Ivory, KnobShape)
            .Box(new(0, 0, 24), new(46, 46, 64));
    }
}
