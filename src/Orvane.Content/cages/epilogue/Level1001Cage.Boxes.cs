using Orvane.Core;
using N = Orvane.Core.LevelBase1001.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// The two button boxes on the drum either side of the door. Each press of a button pushes a gilded bead a little way along the
// groove cut in the box's porcelain face; let be, the bead runs back to the last corner it reached. Box 2's buttons sit on the
// four faces of a turning box, one showing at a time, each with the feather that points its way; the lever beside it turns it.
public static partial class Level1001Cage
{
    /// <summary>
    /// Box 1's track, right then down; box 2's, a snake right, up, left, up, right; in millimetres of the face. A press carries the
    /// bead about 18 and it slides back at 40 a second once the push is spent, so a segment of 14 is one press: the bead runs to the
    /// next corner and stays there. Longer segments took two presses within half a second, and players who pressed once and looked
    /// saw the bead start and come back, and took the button for broken.
    /// </summary>
    static readonly Vector2[] Track1 = [new(-21, 23), new(-7, 23), new(-7, 9)];
    static readonly Vector2[] Track2 = [new(-65, -35), new(-51, -35), new(-51, -21), new(-65, -21), new(-65, -7), new(-51, -7)];

    /// <summary>The ways the buttons push, as seen: right, up, down, left, for the faces 0 to 3 of the turning box.</summary>
    static readonly Vector2[] FaceWays = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX];

    static void Boxes(CageBuilder cage, PavilionBody body)
    {
        var face1 = body.OnDrum(Box1Degrees, Working).Moved(0, 0, 4);
        var box1 = Box(cage, N.box1, face1, new(170, 130), N.empP1_List, Track1, N.p1Mover);
        Arrow(cage, N.p1_right, face1.Moved(44, -40), Vector2.UnitX);
        Arrow(cage, N.p1_down, face1.Moved(-30, -40), -Vector2.UnitY);
        _ = box1;
        Zoom.Frame(cage, N.p1Zoom, N.camP1, face1, new(180, 140), depth: 40, reach: 90);

        var face2 = body.OnDrum(Box2Degrees, Working).Moved(0, 0, 4);
        // Box 2's groove doubles back on itself a bead's width away, and lips along it crowded into a grille: it is the dark
        // channel alone, plain on the porcelain.
        var box2 = Box(cage, N.box2, face2, new(200, 150), N.empP2_List, Track2, N.p2Mover, lips: false);
        ButtonBox(cage, box2, face2.Moved(22, 18, BoxFace));
        Cells(cage, box2, face2);
        Walls(cage, face2);
        Trail(cage, face2);
        var pin = face2.Moved(74, LeverPin, BoxFace);
        cage.Part(N.hookController2).At(pin.World(0, 0), pin.Rotation).Own(Verdigris, mesh =>
            mesh.Block(new(0, 0, 3), new(26, 30, 6), 1.2f, 3));
        // The touch ball keeps clear of the turning box's bearing beside the ball: a drag begun on the box pulled the lever.
        cage.Lever(N.leverMorvel, Leaned(pin.Moved(0, 0, 6)), degrees: DrillSwing, seconds: 0.6f, reach: 14);
        SwingArrow(box2, pin);
        // The area reaches out past the turning box and the lever, which stand out of the face farther than the view's depth.
        Zoom.Frame(cage, N.p2Zoom, N.camP2, face2, new(210, 160), depth: 50, reach: 80);
    }

    /// <summary>
    /// How far below the middle of box 2's face its lever's pin stands, in millimetres: high enough that the arrow of its pull, which
    /// ends well below the ball's lowest, stays on the face.
    /// </summary>
    const float LeverPin = -22;

    /// <summary>How far a box's porcelain face stands out of the drum.</summary>
    const float BoxFace = 16;

    /// <summary>
    /// A box on the drum: a verdigris frame round a porcelain face with a gilded groove along its track, the track's points and the
    /// bead on the first. The box's own axes run up the face along z and to the left along y, which are the ways the buttons push.
    /// </summary>
    static Part Box(CageBuilder cage, string name, Spot face, Vector2 size, string[] points, Vector2[] track, string mover, bool lips = true)
    {
        var box = cage.Part(name).At(face.World(0, 0, BoxFace), Rotations.Looking(face.Up, -face.Right));
        box.Drawn(Porcelain, face, Vector2.Zero, 0, mesh => mesh.Block(new(0, 0, BoxFace / 2), new(size.X, size.Y, BoxFace), 2, 6));
        box.Drawn(Verdigris, face, Vector2.Zero, 0, mesh =>
        {
            // The frame runs round the face's edge, half over it, so that it sits on the box and never stands off it.
            Rim(mesh, size.X - 2, size.Y - 2, 6, z: BoxFace - 1, radius: 3.2f, sides: 8);
            foreach (var corner in (Vector2[])[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
                mesh.Ball(new Vector3(corner * (size / 2 - new Vector2(8)), BoxFace + 1.5f), 3, 8);
        });
        // The groove: a low dark channel between gilded lips, from point to point, rounded where it turns. A full round tube stood
        // out of the face as a row of black blocks, and the bead's way along it was hard to follow.
        box.Drawn(Finishes.DarkMetal, face, Vector2.Zero, BoxFace, mesh => mesh.With(Matrix4x4.CreateScale(1, 1, GrooveFlat), () =>
        {
            for (int i = 1; i < track.Length; i++)
                mesh.Tube([new(track[i - 1], 0.2f), new(track[i], 0.2f)], 5, 8);
            foreach (var point in track)
                mesh.Ball(new(point, 0.2f), 5, 10);
        }));
        box.Drawn(Gold, face, Vector2.Zero, BoxFace, mesh =>
        {
            for (int i = 1; i < track.Length && lips; i++)
            {
                var along = Vector2.Normalize(track[i] - track[i - 1]);
                var across = new Vector2(-along.Y, along.X) * 6.5f;
                foreach (var side in (Vector2[])[across, -across])
                    mesh.Tube([new(track[i - 1] + side - along * 6, 0.8f), new(track[i] + side + along * 6, 0.8f)], 1.3f, 6);
            }
            // A notch across the groove at every point where the bead stays, so that the way still to go to the next one is seen
            // after each press; the goal is a full ring round the last point.
            for (int i = 0; i < track.Length - 1; i++)
                Notch(mesh, track[i], i == 0 ? track[1] - track[0] : track[i] - track[i - 1], lips ? 8.5f : 6);
            var goal = track[^1];
            mesh.With(Matrix4x4.CreateTranslation(goal.X, goal.Y, 0.6f), () => mesh.Boss(Vector3.Zero, "M8 0 L10 0 L10 1.5 L8 1.5", 24));
        });
        for (int i = 0; i < points.Length; i++)
            cage.Part(points[i]).At(face.World(track[i].X, track[i].Y, BoxFace + 4), box.Body.Rotation);
        cage.Part(mover).At(face.World(track[0].X, track[0].Y, BoxFace + 4), box.Body.Rotation).Own(Gold, mesh => mesh.Ball(Vector3.Zero, 5.6f, 16));
        return box;
    }

    /// <summary>How much of its width the groove stands out of the face.</summary>
    const float GrooveFlat = 0.3f;

    /// <summary>A gilded bar across the groove at a point, square to the way the bead arrives there, reaching out to either side.</summary>
    static void Notch(MeshBuilder mesh, Vector2 at, Vector2 arriving, float half)
    {
        var across = Vector2.Normalize(new Vector2(-arriving.Y, arriving.X)) * half;
        mesh.Tube([new(at - across, 1.2f), new(at + across, 1.2f)], 1.5f, 6);
    }

    /// <summary>
    /// A momentary button's one clip: in and straight back out, so that each press is seen as a click even in a slow picture. The
    /// level plays it at ten times its speed.
    /// </summary>
    static void Clicks(Part button, Spot seat, float press = 3, float seconds = 2.4f)
    {
        var rest = button.Rest;
        var pressed = button.LocalPose(button.Body.Position - seat.Out * press * 0.001f, button.Body.Rotation);
        button.Timeline.Key(0, rest).Key(seconds * 0.25f, pressed).Key(seconds * 0.6f, pressed).Key(seconds, rest).EndClip(seconds);
    }

    /// <summary>A round button on box 1, its cap inlaid with the arrow of the way it pushes.</summary>
    static void Arrow(CageBuilder cage, string name, Spot seat, Vector2 way)
    {
        var button = PushButton.Round(cage, name, seat.Moved(0, 0, BoxFace), new(Ivory, "M0 0 L12 0 L12 4 C12 6 10 7 0 7"),
            new(Verdigris, "M0 -1 L16 -1 L16 2 L13 3 L0 3"));
        Clicks(button, seat.Moved(0, 0, BoxFace));
        button.Own(Gold, mesh => mesh.With(Spot.AsSeen, () => mesh.With(ArrowTurn(way), () =>
            mesh.Plate([new(-7, -1.6f), new(2, -1.6f), new(2, -4.5f), new(7.5f, 0), new(2, 4.5f), new(2, 1.6f), new(-7, 1.6f)], 7, 7.7f, 0.2f))));
    }

    /// <summary>Turns a drawing that points right, as seen, to point along <paramref name="way"/>.</summary>
    static Matrix4x4 ArrowTurn(Vector2 way) => Matrix4x4.CreateRotationZ(MathF.Atan2(way.Y, way.X));

    /// <summary>
    /// The turning box of box 2: a gilded cube on an axle across the face, each of its four faces carrying a button with a feather
    /// that points the way it pushes; a full turn of its clip brings the faces round in the order of their numbers.
    /// </summary>
    static void ButtonBox(CageBuilder cage, Part box2, Spot middle)
    {
        const float Half = 22;
        var axle = middle.Right;
        var turning = cage.Carrier(N.boxButtons, middle.Moved(0, 0, Half + 6), axle: axle, sound: Mechanisms.Rotator).Shields(new(0, 0, 0), new(2 * Half, 2 * Half, 2 * Half));
        turning.Box.Own(Porcelain, mesh => mesh.Block(Vector3.Zero, new(2 * Half, 2 * Half, 2 * Half), 2.5f, 4));
        turning.Box.Own(Gold, mesh =>
        {
            // Gilded edges on the four faces that come round.
            foreach (float y in (float[])[-Half, Half])
                foreach (float z in (float[])[-Half, Half])
                    mesh.Tube([new(-Half - 1, y, z), new(Half + 1, y, z)], 1.6f, 6);
        });
        // A four-toothed ratchet on the axle turns with the box, and the rod from the lever's boss bears on its lowest tooth: the
        // lever is what turns the box, and the buttons on its faces are what enter.
        turning.Box.Own(Gold, mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(-Half - 4, 0, 0),
            () => mesh.Plate(Ratchet(teeth: 4, radius: 17), -2.5f, 2.5f, 0.6f)));
        // The bearings either side, and the axle through them: a post up from the face to a flat bush along the axle, with the
        // steel axle's end showing through it, so that they read as what carries the box and not as knobs to press.
        var centre = middle.Moved(0, 0, Half + 6);
        cage.Part(N.Cylinder).Shape(Verdigris, mesh =>
        {
            foreach (float side in (float[])[-1, 1])
            {
                var at = centre.At(side * (Half + 9), 0);
                mesh.Tube([at - middle.Out * (Half + 6), at], 4.5f, 10);
                mesh.Tube([at - axle * 4, at + axle * 4], 6.5f, 12);
            }
        });
        cage.Part(N.Cylinder).Shape(Finishes.Steel, mesh => mesh.Tube([centre.At(-Half - 15, 0), centre.At(Half + 15, 0)], 2.4f, 10));
        cage.Part(N.Cylinder).Shape(Gold, mesh =>
        {
            var (boss, tooth) = (middle.At(52, LeverPin - 12, 10), middle.At(Half + 4, -15, Half + 2));
            mesh.Tube([boss, tooth], 2.2f, 8);
            mesh.Ball(boss, 3.6f, 10);
            mesh.Ball(tooth, 3.2f, 10);
        });
        string[] buttons = [N.p2_right, N.p2_top, N.p2_down, N.p2_left];
        for (int k = 0; k < 4; k++)
        {
            var face = Rotations.About(axle, -90 * k).Turn(middle.Out);
            var seat = turning.Face(face, Half);
            var button = PushButton.Round(cage, buttons[k], seat, new(Ivory, "M0 0 L12 0 L12 4 C12 6 10 7 0 7"),
                new(Verdigris, "M0 -1 L15 -1 L15 2 L13 3 L0 3"));
            Clicks(button, seat);
            var way = FaceWays[k];
            button.Own(Gold, mesh => mesh.With(Spot.AsSeen, () => mesh.With(ArrowTurn(way), () => CapFeather(mesh, 7.9f))));
            // The hand is brass, apart from the gold of the feather that the code is read from.
            button.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => CapFinger(mesh, 7.3f)));
        }
        // An even turn: the box stops on its faces at quarters of its clip, and each must stand square to the front there.
        // A face takes a second and a half to come round, so that the turn is seen even in a slow picture.
        turning.Box.Turn(axle, 360, 6, eased: false);
        _ = box2;
    }

    /// <summary>
    /// Beside box 2's lever, an arrow of its swing: from a tick at the ball's rest over and down to below the pin, where a hand
    /// that brings the ball there has pulled enough and the box turns a face. A pull that stops short springs back and turns nothing.
    /// </summary>
    static void SwingArrow(Part box2, Spot pin)
    {
        // Seen face on the ball comes straight down towards the hand, so the arrow is a narrow half round that bulges out to the
        // side, as the turn of a key's arrow seen aslant, from the ball's rest to its head where a hand has pulled enough.
        const float Bulge = 19;
        float top = SpringBall(0), bottom = ArrowTip;
        var centre = new Vector2(0, (top + bottom) / 2);
        float radius = (top - bottom) / 2;
        box2.Drawn(Gold, pin, Vector2.Zero, 0, mesh =>
            mesh.With(Matrix4x4.CreateScale(Bulge / radius, 1, 1) * Matrix4x4.CreateTranslation(new Vector3(centre, 0)), () =>
                mesh.TurnArrow(Vector2.Zero, radius, 90, -180, 0.8f, 3.2f)));
    }

    /// <summary>
    /// On a button's cap, a brass outline of a hand that comes in from the upper left and points down at the middle, where the
    /// feather is: the button on the turning box's face is what is pressed, where a hand under the box was read as "press below it".
    /// Aslant, it lies clear of a feather that points along either axis.
    /// </summary>
    static void CapFinger(MeshBuilder mesh, float z)
    {
        // The hand's outline points up in a 128 by 160 box with its fingertip at (62, 8), y down; laid here 14 long.
        const float Scale = 14 / 160f;
        var (sin, cos) = MathF.SinCos(-135 * Maths.DegreesToRadians);
        var outline = Outline.Svg(HudArt.FingerOutline, 3).Select(p =>
        {
            var (x, y) = ((p.X - 62) * Scale, -(p.Y - 8) * Scale);
            return new Vector3(-1.2f + x * cos - y * sin, 1.2f + x * sin + y * cos, z);
        }).ToList();
        outline.Add(outline[0]);
        mesh.Tube(outline, 0.55f, 4);
    }

    /// <summary>A ratchet wheel's outline: a tooth for each face of the box, each a ramp up to a sheer drop.</summary>
    static List<Vector2> Ratchet(int teeth, float radius)
    {
        var outline = new List<Vector2>();
        for (int t = 0; t < teeth; t++)
        {
            for (int k = 0; k <= 6; k++)
            {
                float angle = MathF.Tau * (t + k / 6f) / teeth, r = radius * (0.62f + 0.38f * k / 6f);
                outline.Add(new(r * MathF.Cos(angle), r * MathF.Sin(angle)));
            }
        }
        return outline;
    }

    /// <summary>
    /// A feather pointing right, as the letters draw it: a quill along x, and a vane each side curving back to its tip. The vane's
    /// full end reads to some as the tail, so the way it points is told by an arrowhead past the vane's tip; the quill's end is plain.
    /// </summary>
    static void Feather(MeshBuilder mesh, float z)
    {
        mesh.Tube([new(-8, 0, z), new(-3, 0.2f, z + 0.3f), new(8, 0.6f, z + 0.2f)], t => 0.9f - 0.5f * t, 5);
        mesh.Leaf(new(-4, 0.4f, z), new(8.5f, 0.8f, z), Vector3.UnitZ, 3.4f, 0.5f, 0.6f);
        mesh.Tube([new(9.6f, -3.2f, z), new(13.4f, 0.6f, z), new(9.6f, 4.4f, z)], 1.1f, 5);
    }

    /// <summary>
    /// The feather on a button of the turning box, as large as the cap allows: the quill and vane of the letters' feather behind a
    /// broad solid arrowhead, which is what the close view reads the way from. The thin head of the letters' feather was lost
    /// there, and players could not tell which way a press would send the bead.
    /// </summary>
    static void CapFeather(MeshBuilder mesh, float z)
    {
        mesh.Tube([new(-8, 0, z), new(-3, 0.2f, z + 0.3f), new(4, 0.3f, z + 0.2f)], t => 1.3f - 0.5f * t, 5);
        mesh.Leaf(new(-5, 0.3f, z), new(3, 0.5f, z), Vector3.UnitZ, 3.6f, 0.5f, 0.6f);
        mesh.Plate([new(2.5f, -6.5f), new(11, 0), new(2.5f, 6.5f), new(4.5f, 0)], z - 0.3f, z + 1.1f, 0.3f);
    }

    /// <summary>
    /// Above box 2's groove, a row of eight lamps after the feather: the code's progress. Each letter the buttons enter lights the
    /// next lamp, left to right, with its feather pointing the way its button pushes, and a wrong one puts the row out: the row fills
    /// as the eight feathers drawn in the old letters are entered in order. Unlit, each is a round glass in a gilded bezel, so that
    /// the row reads as lamps waiting to fill and not as a record of moves.
    /// </summary>
    static void Cells(CageBuilder cage, Part box2, Spot face)
    {
        // The lamps stand a little proud of the box's face, whose plate drawn through a lamp's glass tore it.
        const float Lens = 5.6f, Seat = BoxFace + 1.6f;
        box2.Drawn(Finishes.DarkMetal, face, new(0, 56), Seat, mesh =>
        {
            for (int i = 0; i < 8; i++)
                mesh.Boss(new(-52 + 15 * i, 0, 0), FormattableString.Invariant($"M0 1.6 L{Lens - 1} 1.6 L{Lens} 0.6 L{Lens} 0 L0 0"), 16);
        });
        box2.Drawn(Gold, face, new(0, 56), Seat, mesh =>
        {
            for (int i = 0; i < 8; i++)
                mesh.Boss(new(-52 + 15 * i, 0, 0), FormattableString.Invariant($"M{Lens} 0 L{Lens + 1.4f} 0 L{Lens + 1.4f} 1.4 L{Lens} 1.6"), 16);
        });
        box2.Drawn(Gold, face, new(-80, 56), BoxFace, mesh => Feather(mesh, 1));
        var lit = Glass(Gold);
        for (int i = 0; i < Level1001.neededCode.Length; i++)
        {
            for (int k = 0; k < FaceLetters.Length; k++)
            {
                var (cell, letter, way) = (i, FaceLetters[k], FaceWays[k]);
                var at = new Vector2(-52 + 15 * i, 56);
                Shows(cage, N.box2, N.box2, _ => Level1001.currnetCode.Length > cell && Level1001.currnetCode[cell] == letter, lit, face,
                    at, Seat, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant($"M0 2 L{Lens - 0.8f} 2 L{Lens + 0.2f} 0.8 L{Lens + 0.2f} 0 L0 0"), 16),
                    tag: letter.ToString())
                    .Drawn(Finishes.DarkMetal, face, at, Seat + 2.3f, mesh => mesh.With(Matrix4x4.CreateScale(0.4f) * ArrowTurn(way), () => Feather(mesh, 0)));
            }
        }
    }

    /// <summary>How long a press against the end of the groove is shown, in seconds: long enough to be seen in a slow picture.</summary>
    const float BlockShown = 2.5f;

    /// <summary>
    /// A press whose way the groove does not go from the bead's point moves nothing, so a red bar lights across the bead's path on
    /// that side, carried with the bead, and stays a moment: the groove's wall is seen to stop it, where otherwise the press seems lost.
    /// </summary>
    static void Walls(CageBuilder cage, Spot face)
    {
        string[] buttons = [N.p2_right, N.p2_top, N.p2_down, N.p2_left];
        for (int k = 0; k < buttons.Length; k++)
        {
            var way = FaceWays[k];
            var across = new Vector2(-way.Y, way.X) * 6;
            var at = Track2[0] + way * 9;
            var pressed = Telltale.MovedFrom(cage[buttons[k]], 1);
            bool wasPressed = false;
            float until = float.NegativeInfinity;
            Shows(cage, N.p2Mover, buttons[k], button =>
            {
                bool now = pressed(button);
                if (now && !wasPressed && Blocked(Level1001.iSnap2, way))
                    until = Clock.Now + BlockShown;
                wasPressed = now;
                return Clock.Now < until;
            }, RedLamp, face, at, BoxFace + 4, mesh => mesh.Tube([new(-across, 0), new(across, 0)], 1.6f, 6), tag: "Wall");
        }
    }

    /// <summary>How long the way the bead last went is lit, in seconds: a slow picture shows where it came from and where it is.</summary>
    const float TrailShown = 2.5f;

    /// <summary>
    /// Each move of box 2's bead from one point of its groove to the next lights the groove between them, with a chevron the way
    /// it went and a ring round the point it came to, for a moment. The bead's step is short and quick: a slow picture showed it
    /// at one point and then at the next, and players did not see that their press had moved it.
    /// </summary>
    static void Trail(CageBuilder cage, Spot face)
    {
        var lit = Glass(Gold);
        for (int s = 0; s < Track2.Length - 1; s++)
        {
            foreach (int from in (int[])[s, s + 1])
            {
                int to = from == s ? s + 1 : s;
                var (start, end) = (Track2[from], Track2[to]);
                var along = Vector2.Normalize(end - start);
                var across = new Vector2(-along.Y, along.X);
                // Nothing is lit for where the bead stands when the cage is first seen.
                int last = -1;
                float until = float.NegativeInfinity;
                bool Moved(SceneObject _)
                {
                    int now = Level1001.iSnap2;
                    if (last == from && now == to)
                        until = Clock.Now + TrailShown;
                    else if (now != last)
                        until = float.NegativeInfinity;
                    last = now;
                    return Clock.Now < until;
                }
                var middle = (start + end) / 2;
                Shows(cage, N.box2, N.p2Mover, Moved, lit, face, middle, BoxFace, mesh =>
                {
                    var (a, b) = (start - middle, end - middle);
                    mesh.With(Matrix4x4.CreateScale(1, 1, 0.5f), () => mesh.Tube([new(a, 2.4f), new(b, 2.4f)], 2.6f, 8));
                    mesh.Ball(new(a, 1.6f), 3.2f, 10);
                    var tip = along * 1.5f;
                    mesh.Tube([new(tip - along * 4 + across * 5, 2.6f), new(tip, 2.6f), new(tip - along * 4 - across * 5, 2.6f)], 1.2f, 6);
                    mesh.With(Matrix4x4.CreateTranslation(b.X, b.Y, 0.4f), () => mesh.Boss(Vector3.Zero, "M8.5 0 L11 0 L11 1.6 L8.5 1.6", 24));
                }, tag: FormattableString.Invariant($"Trail{from}{to}"));
            }
        }
    }

    /// <summary>Whether the groove leads nowhere from a point of box 2's track in a way, as seen.</summary>
    static bool Blocked(int point, Vector2 way) =>
        !((int[])[point - 1, point + 1]).Any(next => next >= 0 && next < Track2.Length && Vector2.Dot(Vector2.Normalize(Track2[next] - Track2[point]), way) > 0.9f);

    /// <summary>The letters the buttons of the faces 0 to 3 enter.</summary>
    const string FaceLetters = "rudl";
}
