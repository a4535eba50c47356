using Orvane.Core;
using N = Orvane.Core.LevelBase1001.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// The epilogue: a garden pavilion of porcelain and verdigris under a dome of glass, an egg on a porcelain altar inside. The two
/// button boxes stand on the drum either side of the door, the drill levers at the sides under their drills, the three levers at
/// the back and the key box beside them. The drills and the ring of screws hang under the dome above the egg.
/// </summary>
public static partial class Level1001Cage
{
    static readonly Style Pack = Style.Pavilion;

    /// <summary>Lamps and rays give off their own light, so that they read from the orbit; a lamp that is out is a dark lens.</summary>
    static readonly Material GreenLamp = Finishes.Plain(0x3f9a52, 0.3f) with { EmissionColor = new Colour(0.25f, 0.95f, 0.35f) };
    static readonly Material RedLamp = Finishes.Plain(0x8a1a14, 0.3f) with { EmissionColor = new Colour(0.9f, 0.12f, 0.05f) };
    // A ray is a shaft of light, not a rod: unlit, see-through, brighter at its edges, so that the egg is seen through it.
    static readonly Material Ray = new(Shading.Ghost) { Colour = new(1.5f, 1.2f, 0.7f, 0.3f) };
    static readonly Material Heart = Finishes.Plain(0xf6e2a0, 0.2f) with { EmissionColor = new Colour(1.1f, 0.8f, 0.35f) };

    /// <summary>Where round the drum the mechanisms stand, in degrees from the door.</summary>
    const float Box1Degrees = 42, Box2Degrees = 318, LeftLeverDegrees = 90, RightLeverDegrees = 270, PanelDegrees = 180, KeyBoxDegrees = 134;

    /// <summary>The drum's working height, where the boxes' middles are.</summary>
    const float Working = 220;

    public static void Build(CageBuilder cage)
    {
        var body = new PavilionBody(cage, Pack);
        body.Build();
        Egg(cage);
        Drills(cage);
        Boxes(cage, body);
        Levers(cage, body);
        KeyBox(cage, body);
        Door(cage, body);
        Views(cage);
        Items(cage);
    }

    /// <summary>The views the script flies to by itself, and the camera no script uses.</summary>
    static void Views(CageBuilder cage)
    {
        // The casings move where the views after each box can see them, the egg in the middle.
        Skeleton.StandCamera(cage, N.camAction2, new(0.42f, 0.9f, 0.62f), new(0, 0.68f, 0));
        Skeleton.StandCamera(cage, N.camAction1, new(-0.42f, 0.72f, 0.62f), new(0, 0.48f, 0));
        Skeleton.StandCamera(cage, N.camKey, new(0, 0.62f, 0.9f), new(0, 0.55f, 0.3f));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemKey).Own(Gold, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }

    /// <summary>A rounded rectangle of wire, a height out of the face it is drawn on: a frame, a bead round a plate.</summary>
    static void Rim(MeshBuilder mesh, float width, float height, float corner, float z, float radius, int sides)
    {
        var rim = Outline.RoundedRectangle(width, height, corner);
        mesh.Tube([.. rim.Select(p => new Vector3(p, z)), new Vector3(rim[0], z)], radius, sides);
    }

    /// <summary>A small round lens in its bezel, lit or dark, facing out of the spot.</summary>
    static void Lamp(CageBuilder cage, string name, Spot spot, Material glass, float radius = 7)
    {
        cage.Placed(name, spot, Vector2.Zero)
            .Own(Verdigris, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant($"M{radius - 1} 0 L{radius + 3} 0 L{radius + 3} 3 L{radius - 1} 4"), 24))
            .Lit(glass, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant($"M0 0 L{radius} 0 C{radius} 3 {radius * 0.6f} 5 0 5.5"), 24));
    }
}
