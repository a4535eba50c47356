using Orvane.Content.Kit;
using Orvane.Content.Sound;
using Orvane.Core;

namespace Orvane.Content;

// The crane's controller on the drum: the head's dial with the grab button in its middle, the arm's lever, and the power panel with
// its lamp and the master switch. The dial's rim marks the two stops that matter: a key where the holder is, a gate at the gap.
public static partial class Level9Cage
{
    const float DialRadius = 42, RimRadius = 74;

    static void Controller(CageBuilder cage, Spot face)
    {
        var box = Mount(cage, "empHookController", face, 0, 0, 2);
        box.Own(Walnut, mesh => mesh.Block(new(0, 0, -14), new(272, 180, 52), 2, 10))
            .Own(Copper, mesh => mesh.Plate(Outline.RoundedRectangle(260, 168, 8), 12, 14, 0.6f));
        // The controller stays seated in the drum as the crane unfolds: all that it carries is fixed to it, and a face that came
        // out towards the view would seem to spread, its dial and its lamps drifting apart. Its clip only waits.
        box.Hold(0.5f);
        var plate = Mount(cage, "hookController", face, 0, 0, 16);
        var dialAt = new Vector2(-56, 4);
        // The rim: a blackened ring with 24 steel ticks, a brass key at the holder's stop and a brass gap in bars at the pickup's.
        plate.Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
            mesh.With(Matrix4x4.CreateTranslation(dialAt.X, dialAt.Y, 0), () => mesh.Plate(Outline.Polygon(48, RimRadius), 0, 2, 0.6f, hole: DialRadius + 1))));
        plate.Own(Steel, mesh => mesh.With(Spot.AsSeen, () =>
        {
            for (int k = 0; k < 24; k++)
            {
                var d = StopDirection(k);
                float length = k % 6 == 0 ? 9 : 5;
                var p = dialAt + d * (DialRadius + 3 + length / 2);
                mesh.With(Matrix4x4.CreateRotationZ(MathF.Atan2(d.Y, d.X)) * Matrix4x4.CreateTranslation(p.X, p.Y, 2.2f), () =>
                    mesh.Block(Vector3.Zero, new(length, 2, 1.2f), 0.3f, 0.4f));
            }
        }));
        plate.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            RimGlyph(mesh, dialAt, Level9.HolderStop, KeyGlyph, new(-0.75f, 0.25f), new(32, 17));
            RimGlyph(mesh, dialAt, Level9.PickupStop, GapGlyph, Vector2.Zero, new(30, 27));
        }));

        // The head: a steel dial with a copper pointer at the top; it turns clockwise a whole round over its value.
        var dial = Mount(cage, "rotateHook", face, dialAt.X, dialAt.Y, 18);
        dial.Own(Steel, mesh => mesh.Disc(Vector3.Zero, $"M0 0 L{DialRadius} 0 L{DialRadius} 4 L{DialRadius - 4} 7 L20 8 L18 10 L0 10", 48,
            flutes: (a, p) => p.X > DialRadius - 5 ? 0.8f * MathF.Cos(a * 48) : 0));
        dial.Own(Ivory, mesh => mesh.Plate([new(-5, 14), new(0, DialRadius - 1), new(5, 14)], 10, 12.5f, 0.6f));
        dial.Turn(face.Out, 360, 4, eased: false);
        dial.Body.Add(Mechanisms.Dial());
        Mount(cage, "rotateHookZoom", face, dialAt.X, dialAt.Y, 18).Box(new(0, 0, 6), new(2 * DialRadius + 4, 2 * DialRadius + 4, 12));
        var button = Mount(cage, "takeHook", face, dialAt.X, dialAt.Y, 28);
        // Its ivory cap glows while it is pressed, the level's sign that the hook was told to take.
        button.Own(Copper, mesh => mesh.Disc(Vector3.Zero, "M0 0 L15 0 L15 4 L0 4", 24))
            .Lit(Ivory with { EmissionColor = Ivory.Colour }, mesh => mesh.Disc(new(0, 0, 4), "M0 0 L11 0 L11 2 C10 5 6 6 0 6", 24))
            .Sphere(new(0, 0, 6), 15);
        button.Slide(-face.Out * 4, 0.2f).Body.Add(Mechanisms.Button());

        // The arm's lever runs in an upright slot: up pushes the arm out, down draws it in; it rests in the middle.
        var leverAt = new Vector2(40, 4);
        plate.Own(Dark, mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(leverAt.X, leverAt.Y, 1), new(10, 90, 2), 0.3f, 4)));
        // Two steel ticks either side of the slot's middle, where the lever springs back to.
        plate.Own(Steel, mesh => mesh.With(Spot.AsSeen, () =>
        {
            foreach (float side in new[] { -1f, 1f })
                mesh.Block(new(leverAt.X + side * 8, leverAt.Y, 2), new(4, 2.4f, 1.6f), 0.3f, 0.4f);
        }));
        plate.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            // An arrow out above the slot and one in below it, read against the arm.
            mesh.Plate([new(leverAt.X - 7, leverAt.Y + 52), new(leverAt.X, leverAt.Y + 62), new(leverAt.X + 7, leverAt.Y + 52)], 2, 3.4f, 0.3f);
            mesh.Plate([new(leverAt.X - 7, leverAt.Y - 52), new(leverAt.X + 7, leverAt.Y - 52), new(leverAt.X, leverAt.Y - 62)], 2, 3.4f, 0.3f);
        }));
        var lever = Mount(cage, "extendHook", face, leverAt.X, leverAt.Y + 36, 18);
        lever.Own(Steel, mesh => mesh.Block(new(0, 0, 2), new(8, 8, 8), 1, 1)).Own(Ivory, mesh => mesh.Knob(Ivory, Steel, 8, seat: new(0, 0, 6)))
            .Sphere(new(0, 0, 10), 16);
        lever.Slide(-face.Up * 72, 0.6f, eased: false).Body.Add(Mechanisms.Lever());

        Gauge(cage, face, plate, new(60, -40));

        // The power panel: a red square lamp that goes out and a round green one that lights, and the master switch below them.
        var power = Mount(cage, "hookController2", face, 98, 4, 16);
        // Both lamps show in one brass bezel on the panel, the square red one until the power comes, then the round green one.
        power.Own(Steel, mesh => mesh.Block(new(0, 0, 2), new(46, 150, 4), 0.8f, 4))
            .Own(Dark, mesh => mesh.Block(new(0, -20, 4.2f), new(10, 70, 1), 0.3f, 4))
            .Own(Brass, mesh => mesh.Disc(new(0, 52, 6.5f), "M12.5 3 L12.5 0 L17 0 L17 3", 24));
        Mount(cage, "redPower", face, 98, 56, 22).Own(RedLamp, mesh => mesh.Block(Vector3.Zero, new(16, 16, 6), 1.5f, 2));
        Mount(cage, "greenPower", face, 98, 56, 22).Own(GreenLamp, mesh => mesh.Ball(Vector3.Zero, 10, 14));
        var master = Mount(cage, "mainPowerSwitch", face, 98, 8, 22);
        master.Own(Steel, mesh => mesh.Block(Vector3.Zero, new(20, 12, 8), 1.5f, 2)).Own(Ivory, mesh => mesh.Knob(Ivory, Steel, 7, seat: new(0, 0, 4)))
            .Box(new(0, 0, 8), new(40, 40, 24));
        master.Slide(-face.Up * 56, 0.5f, eased: false).Body.Add(Mechanisms.Lever());

        Zoom.Frame(cage, "hookZoom", "camHook", face, new(260, 190), depth: 44);
        // The view stands back and up far enough to see the crane behind the bars answer the controller, and a little to the door's
        // side, so that the key handed out at the gap across the cage stands clear of the bird and of the girders before it.
        Skeleton.StandCamera(cage, "camHook", face.World(40, 190, 760), face.World(0, 200, -330));
        Skeleton.StandCamera(cage, "camHookLook", face.World(0, 400, 900), Vector3.Zero);
    }

    // Beside the lever, a column of nine lamps fills from the bottom as the arm's segments go out, and a round lamp under a hook
    // sign lights while the hooks hold the key: the lever springs back to its middle, and these keep what it did in view.
    static void Gauge(CageBuilder cage, Spot face, Part plate, Vector2 at)
    {
        const float Pitch = 10;
        var hookAt = at + new Vector2(0, 9 * Pitch + 8);
        plate.Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Block(new(at.X, at.Y + 4 * Pitch, 1.5f), new(18, 9 * Pitch + 6, 3), 0.6f, 2);
            mesh.With(Matrix4x4.CreateTranslation(hookAt.X, hookAt.Y, 2), () => mesh.Plate(Outline.Polygon(20, 7.5f), 0, 1.5f, 0.3f));
        }));
        plate.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.With(Matrix4x4.CreateTranslation(hookAt.X, hookAt.Y, 2), () => mesh.Plate(Outline.Polygon(20, 9.5f), 0, 2, 0.3f, hole: 7.5f));
            // A hook's sign over its lamp: a shank and a curl.
            var hook = new List<Vector3>();
            for (int s = 0; s <= 10; s++)
            {
                float t = s / 10f, a = MathF.PI * Math.Max(0, t - 0.5f) * 2;
                hook.Add(t <= 0.5f ? new(hookAt.X + 2, hookAt.Y + 24 - 16 * t, 3) : new(hookAt.X + 2 - 3 + 3 * MathF.Cos(a), hookAt.Y + 16 - 3 * MathF.Sin(a), 3));
            }
            mesh.Tube(hook, 1.1f, 5);
        }));
        // Dark lenses under the lamps, so that the nine can be counted before any is lit.
        plate.Own(DarkLens, mesh => mesh.With(Spot.AsSeen, () =>
        {
            for (int k = 0; k < 9; k++)
                mesh.Plate([new(at.X - 5.5f, at.Y + k * Pitch - 2.5f), new(at.X + 5.5f, at.Y + k * Pitch - 2.5f),
                    new(at.X + 5.5f, at.Y + k * Pitch + 2.5f), new(at.X - 5.5f, at.Y + k * Pitch + 2.5f)], 3, 4.2f, 0.3f);
        }));
        for (int k = 1; k <= 9; k++)
        {
            var segment = cage[$"extend{k}"];
            var lamp = Mount(cage, $"armLamp{k}", face, at.X, at.Y + (k - 1) * Pitch, 19, under: "hookController")
                .Own(Glow, mesh => mesh.Block(new(0, 0, 1.5f), new(12, 6, 3), 0.8f, 1));
            Telltale.Watching(lamp, segment.Name, Telltale.MovedFrom(segment, Stroke / 2));
        }
        var grip = Mount(cage, "gripLamp", face, hookAt.X, hookAt.Y, 19, under: "hookController").Own(Glow, mesh => mesh.Ball(Vector3.Zero, 6.5f, 14));
        Telltale.Watching(grip, "keyPickupSolved", _ => true);
    }

    /// <summary>
    /// A brass sign laid on the rim beyond a stop, upright as seen, for the stop that it names; it is larger than the rim is wide,
    /// so a blackened tab of the rim's own, round the sign's middle and size, carries it where it runs over.
    /// </summary>
    static void RimGlyph(MeshBuilder mesh, Vector2 dialAt, int stop, Action<MeshBuilder> glyph, Vector2 middle, Vector2 size)
    {
        var at = dialAt + StopDirection(stop) * ((DialRadius + RimRadius) / 2 + 6);
        mesh.With(Matrix4x4.CreateScale(1.35f, 1.35f, 1) * Matrix4x4.CreateTranslation(at.X, at.Y, 0), () =>
        {
            mesh.Use(Dark).With(Matrix4x4.CreateTranslation(middle.X, middle.Y, 0), () =>
                mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 3, stepsPerCorner: 3), 0, 1.9f, 0.4f));
            mesh.Use(Brass).With(Matrix4x4.CreateTranslation(0, 0, 2), () => glyph(mesh));
        });
    }

    // A key: ring bow, shank and a bit, about 26 mm long.
    static void KeyGlyph(MeshBuilder mesh)
    {
        mesh.With(Matrix4x4.CreateTranslation(-8, 0, 0), () => mesh.Plate(Outline.Polygon(20, 6.5f), 0, 1.8f, 0.4f, hole: 3.5f));
        mesh.Block(new(4, 0, 0.9f), new(18, 3, 1.8f), 0.3f, 0.5f);
        mesh.Block(new(10, -3.5f, 0.9f), new(5, 5, 1.8f), 0.3f, 0.5f);
    }

    // A stretch of bars with a framed gap in its middle, as the gallery has where the key is handed out.
    static void GapGlyph(MeshBuilder mesh)
    {
        foreach (float x in new[] { -11f, -7f, 7f, 11f })
            mesh.Block(new(x, 0, 0.9f), new(1.8f, 20, 1.8f), 0.3f, 0.4f);
        foreach (float y in new[] { -10f, 10f })
            mesh.Block(new(0, y, 0.9f), new(26, 2.4f, 1.8f), 0.3f, 0.4f);
        foreach (float x in new[] { -4.5f, 4.5f })
            mesh.Block(new(x, 0, 1.2f), new(1.4f, 17, 2.4f), 0.3f, 0.4f);
    }

    /// <summary>The direction of a stop of the head on its face, as seen: stop 0 at the top, going clockwise.</summary>
    static Vector2 StopDirection(int stop)
    {
        float a = stop * MathF.Tau / 24;
        return new(MathF.Sin(a), MathF.Cos(a));
    }
}
