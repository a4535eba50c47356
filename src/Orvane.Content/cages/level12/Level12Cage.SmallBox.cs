using Orvane.Core;
using N = Orvane.Core.LevelBase12.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The small box: a lacquered barrel on the drum's right. Its front carries the dial and the element sphere that it turns, with
// the element wanted shown on a plaque over the sphere; rolled over, its back carries the two power wheels, each wired to its
// lamp button, and a six-leaf iris over the first rotator part.
public static partial class Level12Cage
{
    const float SmallLength = 270, SmallSection = 130;

    const float DialX = -62, DialRadius = 32, BallX = 68, BallRadius = 24;

    const float PowerX = 90, PowerRow = 24, ButtonRow = -36, PowerRadius = 22;

    /// <summary>
    /// How long the small box holds its dial face once set, and how long it then takes to roll over: slow enough that a player on a
    /// slow machine sees the sphere's answer and then the barrel turning, not a panel that has simply changed.
    /// </summary>
    const float RollWait = 1.5f, RollSeconds = 4.5f;

    static void SmallBox(CageBuilder cage, GlobeBody body)
    {
        var (box, front, back) = Barrel(cage, body.OnDrum(SmallBoxDegrees, AxleHeight), 430, N.empPuzzleBoxSmall, N.smallBox, SmallLength,
            SmallSection, RollSeconds, N.balls2Zoom, N.camBalls2, after: RollWait);
        DialFace(cage, box, front);
        PowerFace(cage, box, back);
    }

    static void DialFace(CageBuilder cage, Part box, Spot face)
    {
        var raised = face.Moved(0, 0, 1.5f);
        cage.Dial(N.smallDial, raised, new(DialX, 0)).Knurled(Silver, DialRadius, thickness: 9, hub: 7).Pointer(Ivory, 9, DialRadius - 3, 9);
        cage.Placed(N.smallDialZoom, raised, new(DialX, 0)).Box(new(0, 0, 8), new(2 * DialRadius + 16, 2 * DialRadius + 16, 20));
        // Round the dial, at each quarter it stops on, the element the sphere then shows.
        for (int k = 0; k < 4; k++)
        {
            var at = new Vector2(DialX, 0) + Outline.Direction(MathF.PI / 2 - k * MathF.PI / 2) * (DialRadius + 12);
            box.Drawn(ElementColours[k], raised, at, 0, mesh => mesh.Plate(Outline.Polygon(20, 7), 0, 1.2f, 0.3f));
            box.Drawn(Ivory, raised, at, 1.2f, mesh => Sign(mesh, (Essence)k, Vector2.Zero, 8, 0.3f, 0.7f));
        }
        // The way the dial turns, between the stops at its top and its right: it is turned round, not pushed aside.
        box.Drawn(Ivory, raised, new(DialX, 0), 0, mesh => mesh.TurnArrow(Vector2.Zero, DialRadius + 12, 76, -62, 0.6f, 2.4f, tick: false));
        ElementBall(cage, N.SmallDialSphere, raised.Moved(BallX, -6, BallRadius * 0.5f), BallRadius);
        // The shaft by which the dial turns the sphere, under a silver sleeve between them.
        cage.Placed(N.Cylinder, raised, new((DialX + BallX) / 2, -6), 6)
            .Drawn(Silver, raised, new((DialX + BallX) / 2, -6), 6, mesh =>
                mesh.Tube([new(-(BallX - DialX) / 2 + DialRadius, 0, 0), new((BallX - DialX) / 2 - BallRadius, 0, 0)], 4, 10));
        // The plaque over the sphere shows the element it must turn to.
        var wanted = Showing(4);
        box.Drawn(Silver, raised, new(BallX, 44), 0, mesh => mesh.Plate(Outline.RoundedRectangle(34, 20, 4), 0, 2, 0.4f));
        box.Drawn(ElementColours[(int)wanted], raised, new(BallX, 44), 2, mesh => mesh.Plate(Outline.Polygon(20, 8), 0, 1, 0.3f));
        box.Drawn(Ivory, raised, new(BallX, 44), 3, mesh => Sign(mesh, wanted, Vector2.Zero, 10, 0.3f, 0.8f));
        box.Drawn(Silver, raised, new(BallX, 31), 0, mesh => mesh.Plate(Outline.Polygon(3, 5, -90), 0, 2, 0.3f));
    }

    /// <summary>How far a lamp button goes in when pressed; it starts in and pops out when both wheels are set.</summary>
    const float ButtonPress = 8;

    /// <summary>
    /// Three ivory arrowheads round a lamp button pointing in at it, there from the start, and inside them an amber ring that is lit
    /// while the button stands out, once both wheels are set, and goes out when it is pressed home.
    /// </summary>
    static void PressSign(CageBuilder cage, Part box, string button, Spot seat)
    {
        foreach (float degrees in new[] { 90f, 210f, 330f })
        {
            var way = Outline.Direction(degrees * MathF.PI / 180);
            var side = new Vector2(-way.Y, way.X);
            box.Drawn(Ivory, seat, Vector2.Zero, 0, mesh => mesh.Plate([way * 23, way * 30 + side * 4.5f, way * 30 - side * 4.5f], 0, 1.2f, 0.3f));
        }
        var ready = new Part(cage, new SceneObject($"{button}Ready", box.Body)).At(seat.World(0, 0), seat.Rotation)
            .Own(Finishes.WaitingLamp, mesh => mesh.Disc(new(0, 0, 2.4f), "M17.5 0 L20.5 0 L20.5 2.4 L17.5 2.4", 32));
        var pressed = Telltale.MovedFrom(cage[button], ButtonPress / 2);
        Telltale.Watching(ready, button, body => !pressed(body));
    }

    static void PowerFace(CageBuilder cage, Part box, Spot face)
    {
        var raised = face.Moved(0, 0, 1.5f);
        foreach (var (wheel, button, lamp, side) in new[]
        {
            (N.smallPowerRotator1, N.smallButtonLeft, N.smallButtonLeftRed, -1f), (N.smallPowerRotator2, N.smallButtonRight, N.smallButtonRightRed, 1f),
        })
        {
            var at = new Vector2(side * PowerX, PowerRow);
            cage.Dial(wheel, raised, at).Knurled(Silver, PowerRadius, thickness: 8, hub: 5).Pointer(Ivory, 6, PowerRadius - 2, 8);
            // Six stops round the wheel, the first marked in red at its top, where the wheel is joined up.
            for (int k = 0; k < 6; k++)
            {
                var dot = at + Outline.Direction(MathF.PI / 2 - k * MathF.Tau / 6) * (PowerRadius + 6);
                if (k == 0)
                    box.Drawn(Lacquer, raised, dot + new Vector2(0, 2), 0, mesh => mesh.Plate(Outline.Polygon(3, 5, -90), 0, 1.4f, 0.3f));
                else
                    box.Drawn(Ivory, raised, dot, 0, mesh => mesh.Ball(Vector3.Zero, 1.6f, 8));
            }
            // The wire from the top of the wheel over and down to its button.
            box.Drawn(Brass, raised, Vector2.Zero, 1.2f, mesh => mesh.Tube(
                [new(at.X, at.Y + PowerRadius + 12, 0), new(at.X - side * 30, at.Y + PowerRadius + 12, 0), new(at.X - side * 30, ButtonRow, 0),
                    new(at.X - side * 14, ButtonRow, 0)], 1.3f, 6));
            var seat = raised.Moved(at.X, ButtonRow);
            // A domed cap that stands proud of its collar even when in, crowned by its lamp's glass, so that it reads as a button
            // to be pressed and not as a socket waiting for a plug.
            var pushed = PushButton.Round(cage, button, seat, cap: new(Ivory, "M0 0 L11 0 L11 9 L10 12 L8 14 L0 14"),
                collar: new(Silver, "M0 0 L13 0 L13 3 L0 3"), press: ButtonPress, touch: PushButton.Touch.Ball(new(0, 0, 8), 18));
            var light = cage.Placed(lamp, seat, Vector2.Zero, 14);
            // A disc's profile runs back from its face: the glass's crown stands 5 mm above the cap.
            light.Lit(LampRed, mesh => mesh.Disc(new(0, 0, 5), "M0 0 L2.5 0.3 L5 1.2 L7 3 L7.5 5 L0 5", 20));
            PushButton.Glow(light, pushed);
            box.Drawn(Silver, seat, Vector2.Zero, 0, mesh => mesh.Disc(new(0, 0, 2), "M13 0 L17 0 L17 2 L13 2", 24));
            PressSign(cage, box, button, seat);
        }

        var centre = new Vector2(0, 4);
        box.Drawn(Silver, raised, centre, 0, mesh => mesh.Disc(new(0, 0, 14), "M30 0 L35 0 L38 2 L38 14 L30 14", 36));
        box.Drawn(Dark, raised, centre, 0, mesh => mesh.Disc(new(0, 0, 1), "M0 0 L30 0 L30 1 L0 1", 28));
        Iris.Hinged(cage, [N.smallDoorLeft, N.smallDoorRight, N.smallDoorLeft1, N.smallDoorLeft2, N.smallDoorLeft3, N.smallDoorLeft4], raised,
            centre, 13, 31, Silver, swing: 100, seconds: 1);
        cage.Placed(N.collectRotHolder, raised, centre, 2);
        cage.Placed(N.collectRot1, raised, centre, 2).Own(Silver, mesh => RotatorPart(mesh, 22, Silver, Gold, 0)).Box(new(0, 0, 4), new(48, 48, 14));
    }
}
