using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

/// <summary>
/// Level 8: a barrel of bowed steel bars under a broad walnut deck. Round the drum stand four code boxes, a lever, twelve
/// dominoes, two rows of dials and a run of swinging pipes; each raises a button that slides a small casket out from under its
/// hood on the deck. The dial on the deck carries a lens along its arm, which shows each casket's code symbol enlarged. The door
/// carries a drawer of four symbol drums with the key behind them, a wing nut that winds a shutter off the keyhole, and a plate
/// with the order of the codes.
/// </summary>
public static partial class Level8Cage
{

    /// <summary>Where on the drum each code box stands, in degrees round from the door.</summary>
    const float LeverAt = 55, MemoryAt = 135, RotatorAt = -135, TubesAt = -55;

    /// <summary>The height of the middle of the drum's boxes.</summary>
    const float BoxHeight = 215;

    public static void Build(CageBuilder cage)
    {
        var body = new DeckBody(cage, Pack);
        body.Build();
        LeverBox(cage, Panel(cage, N.boxLever, body.OnDrum(LeverAt, BoxHeight), new(250, 200)));
        MemoryBox(cage, Panel(cage, N.boxMemory, body.OnDrum(MemoryAt, BoxHeight), new(290, 206)));
        RotatorBox(cage, Panel(cage, N.boxRotator, body.OnDrum(RotatorAt, BoxHeight), new(270, 206)));
        TubesBox(cage, Panel(cage, N.boxTubes, body.OnDrum(TubesAt, BoxHeight), new(270, 206)));
        TopDial(cage);
        Door(cage);
        Gems(cage, body);
        Note(cage);
        cage.Part(N.cageFloor);
        cage.Part(N.Cylinder);
        cage.Part(N.itemKey).Own(Brass, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }

    /// <summary>A walnut board with a copper face standing off the drum, for a box's mechanism; returns its face.</summary>
    static Spot Panel(CageBuilder cage, string box, Spot drum, Vector2 size)
    {
        // The board stands far enough out that its flat back clears the round drum at its edges.
        float sag = DeckBody.DrumRadius - MathF.Sqrt(DeckBody.DrumRadius * DeckBody.DrumRadius - size.X * size.X / 4);
        var face = drum.Moved(0, 0, 12);
        cage.Part(box).At(face.World(0, 0), face.Rotation)
            .Drawn(Walnut, face, Vector2.Zero, -sag / 2 - 6, mesh => mesh.Block(Vector3.Zero, new(size.X + 12, size.Y + 12, sag + 12), 2, 6))
            .Drawn(Copper, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 8), -2, 1.5f, 0.5f))
            .Drawn(Walnut, face, Vector2.Zero, 1.6f, mesh => mesh.Block(Vector3.Zero, new(size.X - 20, size.Y - 20, 0.4f), 0.1f, 4));
        return face.Moved(0, 0, 2);
    }

    /// <summary>
    /// A box's button, sunk in a ring of six steel bolts: rising (clip 0) it draws the bolts back, pressed (clip 1) it goes half
    /// way down and glows.
    /// </summary>
    static void Button(CageBuilder cage, string holder, string name, string[] bolts, Spot face, Vector2 at)
    {
        cage.Placed(holder, face, at, 0).Drawn(Dark, face, at, 0, mesh => mesh.Outward("M0 0 L20 0 L20 1 L0 1", 28))
            .Drawn(Dark, face, at, 0, mesh => mesh.Outward("M19 0 L34 0 L34 3 L31 5 L19 5", 36));
        var glowing = Finishes.Copper with { EmissionColor = new Colour(0.9f, 0.45f, 0.15f, 1) };
        // Sunk out of sight under the dark disc until it rises; pressed, its glowing collar and ivory dome still show in the ring.
        var button = PushButton.Round(cage, name, face.Moved(at.X, at.Y, -18), cap: new(Ivory, "M0 11 L13 11 L13 16 L12 17 L0 17"),
            collar: new(glowing, "M0 0 L16 0 L17 8 L15 12 L0 13", 28), rise: 22, press: 8, touch: PushButton.Touch.Box(new(0, 0, 12), new(40, 40, 26)));
        // Risen, it stands proud of its ring with a lit rim round a flat cap that shows a finger pressing it: the next thing to
        // press. Sunk, the rim and the sign lie out of sight under the dark disc.
        button.Own(TubesLamp, mesh => mesh.Boss(Vector3.Zero, "M12.5 13 L18 13 L18 15.5 L17 16.5 L12.5 16.5", 28))
            .Own(Finishes.Engraved(PressSigns.Finger(), Dark, Ivory), mesh => mesh.Plate(Outline.Polygon(28, 11.5f), 16.6f, 17.2f, 0.2f, uvSize: new(23, 23)));
        for (int k = 0; k < 6; k++)
        {
            var along = Outline.Direction(MathF.Tau * k / 6 + MathF.PI / 2);
            var bolt = cage.Placed(bolts[k], face, at + along * 14, 6);
            float angle = MathF.Atan2(along.Y, along.X);
            bolt.Own(Steel, mesh => mesh.With(Matrix4x4.CreateRotationZ(-angle), () => mesh.Block(Vector3.Zero, new(14, 6, 5), 1, 1.5f)));
            bolt.Slide((face.Right * along.X + face.Up * along.Y) * 10, 0.5f);
            if (k == 0)
                bolt.Body.Add(Mechanisms.Button());
        }
    }

    /// <summary>A disc of a lathe profile that stands out of the surface it is drawn on, towards the viewer.</summary>
    static void Outward(this MeshBuilder mesh, string profile, int segments, Func<float, Vector2, float>? flutes = null) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI), () => mesh.Disc(Vector3.Zero, profile, segments, flutes: flutes));


    // Three stones: on the lever box's corner, on the deck's rim at the back, and low on the drum beside the door.
    static void Gems(CageBuilder cage, DeckBody body)
    {
        var places = new[]
        {
            // The first sits in the lever box's corner, on the board's face rather than standing off it.
            (N.gem1, N.gem1Zoom1, body.OnDrum(LeverAt, BoxHeight).Moved(108, -88, 13.8f)),
            (N.gem2, N.gem1Zoom2, Spot.OnCylinder(DeckBody.DeckRadius, 180, DeckBody.DeckTop - 16)),
            (N.gem3, N.gem1Zoom3, body.OnDrum(-18, 160)),
        };
        // The bezel's foot lies a millimetre under the stone's: on the spot, so that it sits on the surface.
        foreach (var (gem, area, spot) in places)
            cage.Gem(gem, area, spot, Copper, lift: 1);
    }

    // The letter lies on the deck at the back, inside the ring that the arm's roller runs round.
    static void Note(CageBuilder cage)
    {
        var pin = DeckBody.OnDeck(160, 285).Moved(0, 0, 1);
        cage.Letter(N.note, pin.World(0, 0), Rotations.Looking(pin.Up, pin.Out), touch: (new(0, 8, 0), new(130, 20, 100)));
    }
}
