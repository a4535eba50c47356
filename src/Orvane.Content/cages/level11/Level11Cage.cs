using Orvane.Core;
using N = Orvane.Core.LevelBase11.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

/// <summary>
/// Level 11: an alembic in silver, oxblood lacquer and ivory. Round the drum stand the button board with its turning wheel and
/// five stations, each a lacquered block with a symbol's socket and its control beside a silver well under twelve petals. The
/// door carries a tumbler: its front takes the rod, its top is a sphere over the turning cylinder; the key waits behind the
/// tumbler's round casing. The bird perches high on a stand, where the tumbler does not hide it.
/// </summary>
public static partial class Level11Cage
{
    /// <summary>Where on the drum the buttons and the four stations stand, in degrees round from the door.</summary>
    const float ButtonsDegrees = 60, SquareDegrees = 120, StarDegrees = 180, TriangleDegrees = 240, CircleDegrees = 300;

    /// <summary>The height of the middle of the drum, where every station is centred.</summary>
    const float StationHeight = 220;

    /// <summary>The perch's stand, tall enough that the bird stands clear above the tumbler on the door.</summary>
    const float PerchStand = 190;

    public static void Build(CageBuilder cage)
    {
        var body = new AlembicBody(cage, Pack, PerchStand);
        body.Build();

        ButtonBoard(cage, body.OnDrum(ButtonsDegrees, StationHeight));
        SquareStation(cage, body.OnDrum(SquareDegrees, StationHeight));
        StarStation(cage, body.OnDrum(StarDegrees, StationHeight));
        TriangleStation(cage, body.OnDrum(TriangleDegrees, StationHeight));
        CircleStation(cage, body.OnDrum(CircleDegrees, StationHeight));
        Door(cage, body);
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    // Three rubies: under the button board's wheel, on the star station's face under the far side of its well, where the triangle
    // station's view sees it only past the stage's edge and never behind the inventory bar, and low on the drum beside the door,
    // out of the button board's view.
    static void Gems(CageBuilder cage, AlembicBody body)
    {
        cage.Gem(N.gem1, N.gem1Zoom1, body.OnDrum(ButtonsDegrees, StationHeight).Moved(-120, -78, 8), Silver, 8, touch: 60);
        cage.Gem(N.gem2, N.gem1Zoom2, body.OnDrum(StarDegrees, StationHeight).Moved(96, -90, 8), Silver, 8, touch: 60);
        cage.Gem(N.gem3, N.gem1Zoom3, body.OnDrum(-32, 140).Moved(0, 0, 2), Silver, 8, touch: 60);
    }

    // The letter is tucked under a silver clip on the drum, between the circle station and the door.
    static void Note(CageBuilder cage, AlembicBody body)
    {
        var pin = body.OnDrum(-25, 205).Moved(0, 0, 4);
        cage.Part(N.Cube).At(pin.World(0, 0), pin.Rotation).Own(Silver, mesh =>
        {
            mesh.Block(new(0, 2, 1), new(7, 26, 1.6f), 0.5f, 2.5f);
            mesh.Ball(new(0, 12, 2), 2.6f, 8);
        });
        cage.Letter(N.note, pin.World(0, -10, 8), Rotations.Looking(pin.Up, pin.Out), seal: Finishes.RedWax);
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemSquare).Own(Silver, mesh => Symbol(mesh, SquareOutline));
        cage.Part(N.itemStar).Own(Silver, mesh => Symbol(mesh, StarOutline));
        cage.Part(N.itemTri).Own(Silver, mesh => Symbol(mesh, TriangleOutline));
        cage.Part(N.itemCircle).Own(Silver, mesh => Symbol(mesh, CircleOutline));
        cage.Part(N.itemRod).Own(Silver, Rod);
        cage.Part(N.itemKey).Own(Gold, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }

    /// <summary>The four symbols' outlines, about 40 millimetres across, their middles at the origin.</summary>
    static readonly List<Vector2> SquareOutline = Outline.RoundedRectangle(34, 34, 3), CircleOutline = Outline.Polygon(40, 19),
        TriangleOutline = Outline.Polygon(3, 23), StarOutline = Star(5, 23, 10);

    static List<Vector2> Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => Outline.Direction((90 + 180f * i / points) * Maths.DegreesToRadians) * (i % 2 == 0 ? outer : inner))];

    /// <summary>A symbol as a silver token: a plate of its outline with a raised ivory boss, so that it reads as a piece to carry.</summary>
    static void Symbol(MeshBuilder mesh, IReadOnlyList<Vector2> outline)
    {
        mesh.Use(Silver).Plate(outline, 0, 6, 1.2f);
        mesh.Use(Ivory).Boss(new(0, 0, 6), "M0 0 L5 0 L5 1.5 L3.5 2.5 L0 2.5", 16);
    }

    /// <summary>The rod: a silver shaft with a square end that fits the tumbler, and an ivory knob to hold it by.</summary>
    static void Rod(MeshBuilder mesh)
    {
        mesh.Use(Silver).Tube([new(0, 0, 0), new(0, 0, 46)], 4, 12);
        mesh.Use(Silver).Block(new(0, 0, 3), new(10, 10, 6), 0.8f, 1);
        mesh.Use(Silver).Boss(new(0, 0, 44), "M0 0 L8 0 L9 2 L7 4 L0 4", 16);
        mesh.Use(Ivory).Ball(new(0, 0, 54), 8, 16);
    }

    /// <summary>The rod as it sits in the tumbler's socket: the shaft sunk in the casing's bore, the collar and knob in front.</summary>
    static void SeatedRod(MeshBuilder mesh)
    {
        mesh.Use(Silver).Tube([new(0, 0, -7), new(0, 0, 4)], 4, 12);
        mesh.Use(Silver).Boss(new(0, 0, 0), "M0 0 L8 0 L9 2 L7 4 L0 4", 16);
        mesh.Use(Ivory).Ball(new(0, 0, 10), 7, 16);
    }
}
