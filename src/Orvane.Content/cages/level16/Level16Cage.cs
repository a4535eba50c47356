using Orvane.Content.Birds;
using Orvane.Core;
using SkiaSharp;
using N = Orvane.Core.LevelBase16.Names;
using static Orvane.Content.Kit.Stars;

namespace Orvane.Content;

/// <summary>
/// Level 16: the observatory, in bronze, dressed stone and lapis. A domed gallery stands on a broad drum; four turrets on the
/// ledge carry the star rings, each turret's sleeve marked with its number in stars. The door at the front carries the four
/// gate discs over a fixed screen, the key hole between them. The bird feeder rises out of a well at the back; the single dial
/// and the mover board are clue panels on the drum's sides, the gem sliders under the door.
/// </summary>
public static partial class Level16Cage
{
    static readonly Style Pack = Style.Stars;

    /// <summary>Where round the ledge each group's turret stands, in degrees from the door, group 1 first.</summary>
    static readonly float[] TurretDegrees = [60, -60, 120, -120];

    /// <summary>
    /// Where round the drum the clue panels, the feeder and the gem sliders stand: each panel under the turret whose clue it
    /// shuts, the dial's (group 2) on the right as seen from the door, the board's (group 3) on the left.
    /// </summary>
    const float DialPanelDegrees = -90, BoardDegrees = 90, FeederDegrees = 180;

    /// <summary>The perch's bar, where the eagle's feet grip it, in millimetres above the table.</summary>
    const float PerchTop = 500;

    /// <summary>
    /// The signs each group's rings show at their answer, ring 1 (the top) first, by their number in <see cref="Symbols.Sky"/>:
    /// sun 0, moon 1, star 2, comet 3, planet 4, arrow 5, fish 6, crown 7.
    /// </summary>
    static readonly int[][] ClueSigns = [[2, 1, 3], [4, 5, 0], [6, 7, 2], [1, 0, 5]];

    public static void Build(CageBuilder cage)
    {
        // The door hangs on its right as seen and swings out that way: the whole cage is seen from its left.
        var body = new ObservatoryBody(cage, Pack, N.cageBody) { WholeCageDegrees = 24 };
        body.Build();
        Perch(cage);
        for (int g = 0; g < 4; g++)
            Turret(cage, g);
        Gate(cage);
        DialPanel(cage, body.OnDrum(DialPanelDegrees, 220));
        Board(cage, body.OnDrum(BoardDegrees, 220));
        Feeder(cage);
        GemPanel(cage, body.OnDrum(0, 220));
        Gems(cage);
        Note(cage);
        Items(cage);
    }

    /// <summary>
    /// The eagle's perch: a turned bronze column on a stone foot in the gallery's middle, and across its head a bar wound with
    /// leather that the talons grip.
    /// </summary>
    static void Perch(CageBuilder cage)
    {
        float bar = PerchTop - EagleShape.GripDepth * 1000, grip = EagleShape.GripRadius * 1000;
        Skeleton.StandEagle(cage, PerchTop);
        cage.Part(N.cageFloor)
            .Shape(Stone, mesh => mesh.Lathe($"M0 {ObservatoryBody.GalleryFloor} L70 {ObservatoryBody.GalleryFloor} L70 {ObservatoryBody.GalleryFloor + 14} C70 {ObservatoryBody.GalleryFloor + 22} 50 {ObservatoryBody.GalleryFloor + 24} 40 {ObservatoryBody.GalleryFloor + 28} L0 {ObservatoryBody.GalleryFloor + 28}", 32))
            .Shape(Bronze, mesh =>
            {
                mesh.Lathe($"M0 {ObservatoryBody.GalleryFloor + 28} L30 {ObservatoryBody.GalleryFloor + 28} C30 {ObservatoryBody.GalleryFloor + 40} 14 {ObservatoryBody.GalleryFloor + 44} 12 {ObservatoryBody.GalleryFloor + 60} L9 {bar - 20} L14 {bar - 14} L12 {bar - 8} L0 {bar - 8}", 24);
                mesh.Tube([new(-70, bar, 0), new(70, bar, 0)], 7, 12);
                foreach (float x in (ReadOnlySpan<float>)[-74, 74])
                    mesh.Ball(new(x, bar, 0), 9, 12);
            })
            .Shape(Finishes.Plain(0x3a2414, 0.8f), mesh => mesh.Tube([new(-48, bar, 0), new(48, bar, 0)], grip, 14));
    }

    /// <summary>
    /// A zoom area that hugs its part, a box in millimetres round the spot, and its camera, standing as the kit's zoom frames do
    /// for the size and depth given: the kit's own area is wider than the framed size, and here it would take its neighbours' taps.
    /// </summary>
    static Part Zoomed(CageBuilder cage, string area, string camera, Spot spot, Vector2 frame, float depth, Vector3 centre, Vector3 size, float tilt = 0)
    {
        Zoom.Camera(cage, camera, spot, frame, depth, tilt);
        return cage.Part(area).At(spot.World(0, 0), spot.Rotation).Box(centre, size);
    }

    /// <summary>
    /// A clue plate's picture, drawn as the turret it is for: under a cupola holding the group's number in stars, its three rings
    /// one above the other, ring 1 at the top, each with the sign it must bring to the front on its middle face between two faces
    /// turned away.
    /// </summary>
    static Texture ClueRelief(int group) => Engraving.Relief(128, 448, 2, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRect(6, 6, 116, 436, Scrollwork.Stroke(5));
        Cupola(canvas, fill, new(12, 12, 116, 88), group);
        for (int i = 0; i < 3; i++)
        {
            float top = 96 + i * 114;
            RingFront(canvas, new(12, top, 116, top + 104));
            Symbols.Sky.Draw(canvas, ClueSigns[group][i], 31, top + 19, 66);
        }
    }, repeats: false);

    /// <summary>A turret's cupola in outline over its number in stars, filling the box.</summary>
    static void Cupola(SKCanvas canvas, SKPaint fill, SKRect box, int group)
    {
        using var dome = new SKPath();
        dome.MoveTo(box.Left, box.Bottom);
        dome.CubicTo(box.Left, box.Top + box.Height * 0.3f, box.MidX - box.Width * 0.3f, box.Top, box.MidX, box.Top);
        dome.CubicTo(box.MidX + box.Width * 0.3f, box.Top, box.Right, box.Top + box.Height * 0.3f, box.Right, box.Bottom);
        dome.Close();
        using var stroke = Scrollwork.Stroke(4);
        canvas.DrawPath(dome, stroke);
        float pitch = (box.Width - 10) / (group + 1);
        for (int k = 0; k <= group; k++)
            StarsMotifs.Star(canvas, fill, new(box.Left + 5 + pitch * (k + 0.5f), box.Bottom - box.Height * 0.3f), MathF.Min(14, pitch * 0.42f));
    }

    /// <summary>A ring's front as seen, filling the box: its middle face square on, and a face either side of it turned away.</summary>
    static void RingFront(SKCanvas canvas, SKRect box)
    {
        using var stroke = Scrollwork.Stroke(4);
        float side = box.Width * 0.13f, inset = box.Height * 0.1f;
        canvas.DrawRect(box.Left + side, box.Top, box.Width - 2 * side, box.Height, stroke);
        foreach (var (outer, inner) in new[] { (box.Left, box.Left + side), (box.Right, box.Right - side) })
        {
            using var face = new SKPath();
            face.MoveTo(inner, box.Top);
            face.LineTo(outer, box.Top + inset);
            face.LineTo(outer, box.Bottom - inset);
            face.LineTo(inner, box.Bottom);
            canvas.DrawPath(face, stroke);
        }
    }

    /// <summary>
    /// A small badge for a lid that shuts a group's clue: the turret's outline, cupola and three bands, with the group's number in
    /// stars under its cupola, as its clue plate and its turret's sleeve show it.
    /// </summary>
    static void TurretBadge(Part part, Spot spot, Vector2 at, float z, int group)
    {
        var relief = Engraving.Relief(96, 144, 2, canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            Cupola(canvas, fill, new(8, 6, 88, 62), group);
            for (int i = 0; i < 3; i++)
                RingFront(canvas, new(8, 70 + i * 23, 88, 88 + i * 23));
        }, repeats: false);
        var size = new Vector2(28, 42);
        part.Drawn(Finishes.Engraved(relief, Gold, Lapis), spot, at, z, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 2), -0.5f, 1, 0.3f, uvSize: size));
        part.Drawn(Bronze, spot, at, z, mesh => mesh.Plate(Outline.RoundedRectangle(size.X + 6, size.Y + 6, 3), -1, 0.4f, 0.4f));
    }

    /// <summary>The size of a clue plate, in millimetres.</summary>
    static readonly Vector2 ClueSize = new(36, 126);

    /// <summary>A clue plate for a group, engraved gold on lapis in a bronze frame, drawn on the part at a point of the spot.</summary>
    static void CluePlate(Part part, Spot spot, Vector2 at, float z, int group, float scale = 1)
    {
        var size = ClueSize * scale;
        var clue = Finishes.Engraved(ClueRelief(group), Gold, Lapis);
        part.Drawn(clue, spot, at, z, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 2), -1, 1.5f, 0.4f, uvSize: size));
        part.Drawn(Bronze, spot, at, z, mesh => mesh.Plate(Outline.RoundedRectangle(size.X + 10, size.Y + 10, 4), -2, 0.5f, 0.8f));
    }

    /// <summary>The group's number, in small gold stars in a row, at a point of the spot.</summary>
    static void NumberStars(Part part, Spot spot, Vector2 at, float z, int group, float radius = 6, Material? finish = null, float pitch = 0)
    {
        for (int k = 0; k <= group; k++)
        {
            var star = Outline.Polygon(10, radius).Select((p, i) => i % 2 == 0 ? p : p * 0.42f).ToList();
            part.Drawn(finish ?? Gold, spot, at + new Vector2((k - group / 2f) * (pitch > 0 ? pitch : radius * 2.6f), 0), z, mesh => mesh.Plate(star, 0, 2, 0.5f));
        }
    }

    static void Gems(CageBuilder cage)
    {
        // One on the dome's back between two ribs, facing out and a little up as the dome does there; one low on the plinth's
        // stone at the back left.
        var (sin, cos) = MathF.SinCos(200 * Maths.DegreesToRadians);
        var outward = Vector3.Normalize(new Vector3(sin, 0.3f, cos));
        var right = new Vector3(-cos, 0, sin);
        var dome = new Spot(new Vector3(sin * 226, 846, cos * 226), right, Vector3.Normalize(Vector3.Cross(right, outward)), outward);
        cage.Gem(N.gem1, N.gem1Zoom1, dome, Gold, 9, touch: 70);
        cage.Gem(N.gem2, N.gem1Zoom2, Spot.OnCylinder(434, 235, 18).Moved(0, 0, 1), Bronze, 8, touch: 60);
    }

    /// <summary>
    /// The letter, lying on the ledge beside the door, tied with a lapis ribbon: the ribbon is what the finger takes it by, and
    /// goes with it.
    /// </summary>
    static void Note(CageBuilder cage)
    {
        var at = ObservatoryBody.OnLedge(312, 31);
        var facing = Rotations.About(Vector3.UnitY, 31);
        cage.Letter(N.note, (at + new Vector3(0, 1, 0)) * 0.001f, facing, seal: Gold, scale: 0.9f, touch: (new(0, 4, 0), new(86, 10, 58)));
        cage.Part(N.letterZoom).At((at + new Vector3(0, 1, 0)) * 0.001f, facing)
            .Own(Lapis, mesh =>
            {
                mesh.Block(new(0, 5, 0), new(14, 1.4f, 56), 0.3f, 0.4f);
                mesh.Block(new(0, 5, 0), new(84, 1.4f, 12), 0.3f, 0.4f);
            })
            .Box(new(0, 14, 0), new(112, 40, 88));
    }

    static void Items(CageBuilder cage)
    {
        foreach (var item in N.itemRotatorList)
            cage.Part(item).Own(Bronze, mesh => DiscShape(mesh, true)).Own(Lapis, mesh => DiscFace(mesh)).Own(Gold, mesh => DiscLug(mesh, true));
        cage.Part(N.itemKey).Own(Gold, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }
}
