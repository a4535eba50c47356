using Orvane.Core;
using N = Orvane.Core.LevelBase11.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The button board: a wheel that turns by itself under an ivory pointer, carrying two, one, four and three pips past it in turn;
// four buttons marked with one to four pips; and a lid of leaves over the square that swing back into its dish.
public static partial class Level11Cage
{
    /// <summary>The wheel's middle and radius, the middle of the buttons' square and their pitch, and the square's lid.</summary>
    static readonly Vector2 WheelAt = new(-92, 8), ButtonsAt = new(0, 8), LidAt = new(96, 8);

    const float WheelRadius = 44, ButtonPitch = 46, LidRadius = 44;

    static void ButtonBoard(CageBuilder cage, Spot face)
    {
        var host = cage.Part(N.empSquareHolder).At(face.World(0, 0), face.Rotation);
        cage.Part(N.squareHolder).At(face.World(0, 0), face.Rotation);
        Cabinet(host, face, Vector2.Zero, new(300, 180));
        Bays(host, face, new(0, -80), ButtonsDegrees);
        var (wheel, centre) = Wheel(cage, host, face);
        for (int i = 0; i < 4; i++)
        {
            var at = ButtonsAt + new Vector2((i % 2 == 0 ? -1 : 1) * ButtonPitch / 2, (i < 2 ? 1 : -1) * ButtonPitch / 2);
            host.Drawn(Silver, face, at, Face, mesh => mesh.Boss(Vector3.Zero, "M0 0 L19 0 L20 3 L17 5 L14 5 L14 1 L0 1", 32));
            var button = PushButton.Round(cage, N.buttonList[i], face.Moved(at.X, at.Y, Face), cap: new(Finishes.Ivory, "M0 -6 L13 -6 L13 6 L10 9 L0 10"),
                press: 6, seconds: 0.3f, pad: 3);
            int pips = i + 1;
            // Each cap carries a small copy of the wheel's tile: its lacquer cartouche and dark pips in an upright row, as a tile stands
            // under the pointer, so that the tile shown and the button to press are plainly one mark.
            button.Own(Lacquer, mesh => mesh.Block(new(0, 0, 10.2f), new(11, 22, 1.2f), 0.3f, 3));
            button.Own(Dark, mesh => Pips(mesh, pips, Vector2.UnitY, 11, radius: 2.5f, pitch: 5.4f));
            EnteredLamp(cage, button);
        }
        PressedTileLamps(cage, wheel, face, centre);
        // The square lies under a four-leaf lid on a silver dish.
        host.Drawn(Silver, face, LidAt, Face, mesh =>
        {
            mesh.Boss(Vector3.Zero, $"M0 0 L{LidRadius + 6} 0 L{LidRadius + 6} 12 L{LidRadius + 2} 16 L{LidRadius - 2} 16 L{LidRadius - 2} 4 L0 4", 48);
        });
        // Opened, the leaves swing back into the dish and down into the block, standing against the dish's wall: the lid lies near
        // the board's edge, where leaves swung forward would stand out past the board's side as spikes and cast a wedge of shadow.
        Iris.Hinged(cage, N.sqDoorList, face, LidAt, Face + 16, LidRadius - 2, Silver, swing: -95, seconds: 1.2f, thickness: 2.4f, rivets: true);
        cage.Pickup(N.squarePickup, face.Moved(LidAt.X, LidAt.Y, Face + 4), Touch, item: mesh => Symbol(mesh, SquareOutline));
        Zoom.Frame(cage, N.buttonZoom, N.camButton, face, new(300, 190), depth: 50);
        Zoom.Aside(cage, N.camButton, face.World(0, 0, 25), ClearOfBar);
    }

    /// <summary>
    /// The wheel turns once in a little under six seconds; each cartouche is drawn where it stands when the wheel has turned a
    /// quarter more, so that they reach the pointer in the order of the code.
    /// </summary>
    static (Part Wheel, Vector3 Centre) Wheel(CageBuilder cage, Part host, Spot face)
    {
        host.Drawn(Ivory, face, WheelAt + new Vector2(0, WheelRadius + 8), Face + 6,
            mesh => mesh.Plate([new(0, -7), new(7, 5), new(-7, 5)], -2, 2, 0.6f));
        // An ivory line inlaid from the pointer over the whole square of buttons, a bracket turned down a little at both its ends
        // and over none of them: the tiles the pointer shows are the buttons, to be pressed in the order the wheel brings them.
        host.Drawn(Ivory, face, Vector2.Zero, Face, mesh =>
        {
            var start = WheelAt + new Vector2(10, WheelRadius + 8);
            float left = ButtonsAt.X - ButtonPitch * 0.95f, right = ButtonsAt.X + ButtonPitch * 0.95f, foot = start.Y - 7;
            mesh.Tube([new(start, 0.6f), new(left, start.Y, 0.6f), new(right, start.Y, 0.6f), new(right, foot, 0.6f)], 1.3f, 6);
            mesh.Tube([new(left, start.Y, 0.6f), new(left, foot, 0.6f)], 1.3f, 6);
        });
        // An ivory arrow curved round the wheel's upper left, the way it turns, up to the pointer: the tiles reach the pointer from
        // that side, one after another, and that is the buttons' order.
        host.Drawn(Ivory, face, WheelAt, Face, mesh =>
        {
            const float Radius = WheelRadius + 9, From = 165, To = 108;
            static Vector2 At(float degrees, float radius) => Outline.Direction(degrees * Maths.DegreesToRadians) * radius;
            mesh.Tube([.. Enumerable.Range(0, 9).Select(k => new Vector3(At(From + (To - From) * k / 8f, Radius), 0.6f))], 1.3f, 6);
            var tip = At(To - 9, Radius);
            mesh.Plate([tip, At(To, Radius + 4.5f), At(To, Radius - 4.5f)], 0, 1.2f, 0.3f);
        });
        host.Drawn(Silver, face, WheelAt, Face, mesh => mesh.Boss(Vector3.Zero, $"M0 0 L{WheelRadius + 6} 0 L{WheelRadius + 6} 3 L0 3", 48));
        var wheel = cage.Part(N.rotator).At(face.World(WheelAt.X, WheelAt.Y, Face + 3), face.Rotation);
        wheel.Own(Silver, mesh => mesh.Boss(Vector3.Zero, $"M0 0 L{WheelRadius} 0 L{WheelRadius} 4 L{WheelRadius - 3} 6 L0 6", 48));
        wheel.Own(Ivory, mesh => mesh.Boss(new(0, 0, 6), "M0 0 L7 0 L7 3 L0 4", 16));
        var centre = face.At(WheelAt.X, WheelAt.Y, Face + 9);
        for (int k = 0; k < 4; k++)
        {
            var turn = Rotations.About(face.Out, -90 * k);
            Vector3 outward = Vector3.Transform(face.Up, turn), across = Vector3.Transform(face.Right, turn);
            int pips = Level11.symbolCorrectSequence[k] + 1;
            wheel.Shape(Lacquer, mesh => mesh.With(Frame(across, outward, face.Out, centre + outward * 27), () =>
                mesh.Block(Vector3.Zero, new(22, 30, 2), 0.5f, 4)));
            // Large dark pips, raised over the tile and its lamp, so that they read on the lit tile as on the unlit ones.
            wheel.Shape(Dark, mesh => mesh.With(Frame(across, outward, face.Out, centre + outward * 27 + face.Out), () =>
                Pips(mesh, pips, Vector2.UnitY, 0.6f, radius: 3.4f, pitch: 7.6f)));
        }
        wheel.Turn(face.Out, 360, 1 / Level11.rotatorSpeed, eased: false);
        return (wheel, centre);
    }

    /// <summary>
    /// Each cartouche's face glows amber while its button is in, and rides round lit with the wheel: the presses taken so far stand
    /// lit side by side on the wheel, in the order it brings them, for as long as the player takes over the next, so that the board
    /// reads as an order to follow and not as a moment to meet. A wrong press lets the buttons out and the tiles go dark with them.
    /// </summary>
    static void PressedTileLamps(CageBuilder cage, Part wheel, Spot face, Vector3 centre)
    {
        var amber = Lacquer with { Colour = new Colour(0.55f, 0.36f, 0.12f), EmissionColor = new Colour(0.9f, 0.55f, 0.18f) };
        for (int k = 0; k < 4; k++)
        {
            var turn = Rotations.About(face.Out, -90 * k);
            Vector3 outward = Vector3.Transform(face.Up, turn), across = Vector3.Transform(face.Right, turn);
            var lamp = new Part(cage, new SceneObject($"rotatorFace{k}", wheel.Body))
                .Shape(amber, mesh => mesh.With(Frame(across, outward, face.Out, centre + outward * 27), () =>
                    mesh.Block(new(0, 0, 1.05f), new(20, 28, 0.3f), 0.1f, 3)));
            var button = cage[N.buttonList[Level11.symbolCorrectSequence[k]]];
            Telltale.Watching(lamp, button.Name, Telltale.MovedFrom(button, 0.5f));
        }
    }

    // A deep amber of its own, not the ivory's glow, so that a lit cap stands apart from the unlit ivory ones beside it.
    static readonly Material EnteredAmber = Finishes.Plain(0xd8761c, 0.3f) with { EmissionColor = new Colour(1f, 0.45f, 0.08f) };

    /// <summary>
    /// A code button's whole cap glows amber, under its pips, as soon as it starts in, so that a press is lit at once even on a slow
    /// frame; it stays plainly lit beside the others while in, and all go dark together when a wrong one lets them spring out.
    /// </summary>
    static void EnteredLamp(CageBuilder cage, Part button)
    {
        var lamp = new Part(cage, new SceneObject($"{button.Body.Name}Lamp", button.Body)).At(button.Body.Position, button.Body.Rotation)
            .Own(EnteredAmber, mesh =>
            {
                mesh.Boss(Vector3.Zero, "M0 -5.8 L13.3 -5.8 L13.3 6.1 L10.2 9.2 L0 10.2", 32);
                // The cap's red tile lights too, under its dark pips: a pressed button is a whole amber face, not a thin ring.
                mesh.Block(new(0, 0, 11), new(11.6f, 22.6f, 1), 0.3f, 3);
            });
        Telltale.Watching(lamp, button.Body.Name, Telltale.MovedFrom(button.Body, 0.5f));
    }

    /// <summary>A row of round pips along a direction, centred, standing on a face at a height.</summary>
    static void Pips(MeshBuilder mesh, int count, Vector2 along, float z, float radius = 2.6f, float pitch = 7)
    {
        for (int j = 0; j < count; j++)
        {
            var at = along * pitch * (j - (count - 1) / 2f);
            mesh.Boss(new(at, z), $"M0 0 L{radius} 0 L{radius} 1.2 L0 1.6", 12);
        }
    }

    /// <summary>Axes and an origin in the cage's upright space, as a drawing frame.</summary>
    static Matrix4x4 Frame(Vector3 right, Vector3 up, Vector3 outward, Vector3 origin) =>
        new(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, outward.X, outward.Y, outward.Z, 0, origin.X, origin.Y, origin.Z, 1);
}
