using Orvane.Core;
using N = Orvane.Core.LevelBase4.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Six amber buttons with one to six brass pips, each over a tile with the same die face as the order's plaque, and each lit
/// once pressed at its turn. The first and the sixth flank a little panel with two doors over the screwdriver; the second to the
/// fifth stand in a row on their own plate further round.
/// </summary>
public static partial class Level4Cage
{
    const float Pitch = 76, TileSize = 24;

    /// <summary>The face of the screwdriver niche's velvet, above the panel's plate, in millimetres.</summary>
    const float NicheBack = 7.5f;

    static void Buttons(CageBuilder cage, Spot first, Spot row, Material amber)
    {
        // The panel: button 1 on its left, button 6 on its right, the doors between.
        ButtonPlate(cage, first, 3 * Pitch + 40, 150);
        Button(cage, first.Moved(-Pitch - 20, 0), 1, amber);
        Button(cage, first.Moved(Pitch + 20, 0), 6, amber);
        PanelDoors(cage, first);

        // The row's plate is taller than its buttons, for the order's plaque along its head and the buttons' tiles at its foot.
        var plate = row.Moved(0, 11);
        ButtonPlate(cage, plate, 4 * Pitch + 24, 172);
        for (int n = 2; n <= 5; n++)
            Button(cage, row.Moved((n - 3.5f) * Pitch, 0), n, amber);
        OrderPlaque(cage, row.Moved(0, 64));
        for (int n = 1; n <= 6; n++)
            PressedLamp(cage, row.Moved((n - 3.5f) * PlaqueStep, 64), n, amber);

        Zoom.Frame(cage, N.buttons1Zoom, N.camButtons1, first, new(3 * Pitch + 50, 160), depth: 40);
        Zoom.Frame(cage, N.buttons2Zoom, N.camButtons2, plate, new(4 * Pitch + 34, 182), depth: 40);
    }

    static void ButtonPlate(CageBuilder cage, Spot at, float width, float height) =>
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Placed(at), () => mesh.Block(new(0, 0, 3), new(width, height, 6), 1.5f, 10)))
            .Shape(Finishes.Engraved(Motifs.VinePanel(512, 512 * (int)height / (int)width, 4), Brass, Finishes.Teal),
                mesh => mesh.With(Placed(at), () => mesh.Block(new(0, 0, 6.3f), new(width - 14, height - 14, 0.8f), 0.2f, 6)));

    static Matrix4x4 Placed(Spot at) => Matrix4x4.CreateFromQuaternion(at.Rotation) * Matrix4x4.CreateTranslation(at.Origin);

    // The tap area carries the bezel, so that what the finger aims at is what it sees; the cap inside presses in and glows.
    static void Button(CageBuilder cage, Spot at, int pips, Material amber)
    {
        var seat = at.Moved(0, 0, 6);
        cage.Part(N.buttonClickList[pips - 1]).At(seat.World(0, 0), seat.Rotation)
            .Own(Brass, mesh => mesh.Boss(Vector3.Zero, "M23 0 L34 0 L35 3 L33 6 L27 7 L23 5", 48))
            .Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationZ(0), () => Beads(mesh)))
            .Box(new(0, 0, 12), new(Pitch - 1, Pitch - 1, 26));

        // Deep enough that a pressed cap sits below its bezel's lip.
        PushButton.Round(cage, N.ButtonList[pips - 1], seat, cap: new(amber, "M0 0 L21 0 L21 6 C21 9 18 11 12 11.5 L0 12", 40), press: 10, seconds: 0.25f)
            // Laid out as the plaque lays them, so that a two or a three slants the same way on both; ivory and standing well proud
            // of the glossy cap, so that no pip is taken for the cap's highlight nor a highlight for a pip.
            .Own(Finishes.Ivory, mesh => Pips(mesh, pips, 3.4f, 8.5f));

        // Under each button the plaque's own die face, so that the plaque's order is read off the buttons wherever they stand.
        DieTile(cage, at.Moved(0, -52), pips, TileSize, 7.5f);
    }

    /// <summary>A dark tile with a die's brass pips, as the order's plaque shows them, its face at the given height.</summary>
    static void DieTile(CageBuilder cage, Spot at, int pips, float size, float face) =>
        cage.Part(N.CageRotationBase).Shape(Dark, mesh => mesh.With(Placed(at), () => mesh.Block(new(0, 0, face - 0.4f), new(size, size, 0.8f), 0.3f, 3)))
            .Shape(Brass, mesh => mesh.With(Matrix4x4.CreateScale(size / 32f, size / 32f, 1) * Matrix4x4.CreateTranslation(0, 0, face - 12.1f) * Placed(at),
                () => Pips(mesh, pips)));

    const float PlaqueDie = 28, PlaqueStep = 48;

    /// <summary>
    /// Each die of the plaque lights in the same amber while its button is in, so the plaque reads as the count so far: the first
    /// button lights as the view leaves it for the row, where it is out of sight, and the plaque shows there that it has counted.
    /// All go dark again when the buttons spring back.
    /// </summary>
    static void PressedLamp(CageBuilder cage, Spot die, int button, Material amber)
    {
        // As bright as a cap pressed right in, which the level lights at 1.75 times its glass's glow.
        var lit = amber with { EmissionColor = amber.EmissionColor * 1.75f };
        string name = "Button" + button.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lamp = new Part(cage, new SceneObject(name + "Lamp", cage[N.CageRotationBase]))
            .Shape(lit, mesh => mesh.With(Placed(die), () => mesh.Block(new(0, 0, 10.6f), new(PlaqueDie - 1, PlaqueDie - 1, 0.8f), 0.3f, 3)));
        Telltale.Watching(lamp, name, Telltale.MovedFrom(cage[name], 4));
    }

    /// <summary>
    /// A plaque of six little die faces, one pip to six, left to right with an arrow after each: the order the buttons go in.
    /// </summary>
    static void OrderPlaque(CageBuilder cage, Spot at)
    {
        const float Die = PlaqueDie, Step = PlaqueStep;
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Placed(at), () =>
        {
            mesh.Block(new(0, 0, 8), new(6 * Step + 8, Die + 10, 4), 1, 4);
            // The part's own x runs to the viewer's left, so the plaque counts from its right-hand end.
            for (int n = 1; n < 6; n++)
            {
                // An arrow with a shaft, so that it reads as "then" and not as a sign between numbers.
                float x = -(n - 3.5f) * Step, from = x - Step / 2 + 9, to = x - Step / 2 - 8;
                mesh.Tube([new(from, 0, 10.6f), new(to, 0, 10.6f)], 1.3f, 6);
                mesh.Tube([new(to + 6, 5, 10.6f), new(to, 0, 10.6f), new(to + 6, -5, 10.6f)], 1.3f, 6);
            }
        }));
        for (int n = 1; n <= 6; n++)
            DieTile(cage, at.Moved((n - 3.5f) * Step, 0), n, Die, 10.6f);
    }

    static void Beads(MeshBuilder mesh)
    {
        for (int i = 0; i < 16; i++)
        {
            var d = Outline.Direction(MathF.Tau * i / 16) * 30;
            mesh.Ball(new(d.X, d.Y, 7), 1.6f, 6);
        }
    }

    /// <summary>The pips of a die's face, raised on the cap, <paramref name="spread"/> from its middle along each side.</summary>
    static void Pips(MeshBuilder mesh, int count, float radius = 2.8f, float spread = 7.5f)
    {
        float s = spread;
        Vector2[] at = count switch
        {
            1 => [new(0, 0)],
            2 => [new(-s, s), new(s, -s)],
            3 => [new(-s, s), new(0, 0), new(s, -s)],
            4 => [new(-s, s), new(s, s), new(-s, -s), new(s, -s)],
            5 => [new(-s, s), new(s, s), new(0, 0), new(-s, -s), new(s, -s)],
            _ => [new(-s, s), new(s, s), new(-s, 0), new(s, 0), new(-s, -s), new(s, -s)],
        };
        foreach (var p in at)
            mesh.Ball(new(p.X, p.Y, 12), radius, 12);
    }

    // Two rosewood doors meet over a velvet-lined niche; the screwdriver lies inside in two brass clips, its handle on a rest.
    static void PanelDoors(CageBuilder cage, Spot centre)
    {
        // Deep enough for the handle to lie clear of the doors, with the lining between the back and the shut doors' inner face.
        const float Width = 116, Height = 110, Deep = 36, Shaft = 22, Lining = NicheBack - 2.5f, Top = Deep + 1;
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Placed(centre), () =>
            {
                mesh.Block(new(0, Height / 2 + 5, 4 + Deep / 2), new(Width + 20, 10, Deep), 1.5f, 3);
                mesh.Block(new(0, -Height / 2 - 5, 4 + Deep / 2), new(Width + 20, 10, Deep), 1.5f, 3);
                mesh.Block(new(Width / 2 + 5, 0, 4 + Deep / 2), new(10, Height + 20, Deep), 1.5f, 3);
                mesh.Block(new(-Width / 2 - 5, 0, 4 + Deep / 2), new(10, Height + 20, Deep), 1.5f, 3);
            }))
            // The velvet's face as low as the handle's fullest round needs, over the plate, so that the tool lies on it.
            .Shape(Brass, mesh => mesh.With(Placed(centre), () => mesh.Lining(new(0, 0, (Lining + Top) / 2), new(Width, Height, Top - Lining), 2.5f, Velvet, Finishes.Rosewood)))
            .Shape(Brass, mesh => mesh.With(Placed(centre), () => ToolRests(mesh, Shaft)));

        var lying = centre.Moved(0, 0, Shaft);
        cage.Part(N.ScrewdriverPickup).At(lying.World(0, 0), Rotations.Looking(-lying.Right, lying.Out))
            .Own(Finishes.Ivory, mesh => mesh.With(Lying, () => ScrewdriverShape(mesh, handle: true)))
            .Own(Brass, mesh => mesh.With(Lying, () => ScrewdriverShape(mesh, handle: false)))
            .Box(new(0, 0, -10), new(44, 40, 110));

        foreach (var (name, side) in new[] { (N.ButtonPanelDoor1, -1f), (N.ButtonPanelDoor2, 1f) })
        {
            var hinge = centre.Moved(side * Width / 2, 0, 4 + Deep);
            var door = cage.Hang(name, hinge, leaf: -side * hinge.Right).Opens(105, 1.2f)
                .Plate(Finishes.Rosewood, Width / 2 - 1, Height, 5).Leaf;
            door.Own(Brass, mesh => mesh.Tube([new(0, -Height / 2, 0), new(0, Height / 2, 0)], 2.6f, 8))
                .Own(Finishes.Ivory, mesh => mesh.Ball(new(side * (Width / 2 - 9), 0, 4), 4, 10));
        }
    }

    /// <summary>
    /// What holds the screwdriver in its niche, in the niche's own axes (x to the viewer's left): two spring clips round the
    /// shaft, open to the front, and a rosewood rest under the handle; they stay when the tool is gone and tell of it.
    /// </summary>
    static void ToolRests(MeshBuilder mesh, float shaft)
    {
        // The tip lies to the right as seen, which is -x here; the handle to the left, +x.
        foreach (float x in new[] { -14f, -40f })
        {
            mesh.Block(new(x, 0, (NicheBack + shaft - 3) / 2), new(8, 8, shaft - 3 - NicheBack), 1, 1.5f);
            var clip = Enumerable.Range(0, 15).Select(k =>
            {
                float a = (140 + 260 * k / 14f) * Maths.DegreesToRadians;
                return new Vector3(x, 4.4f * MathF.Cos(a), shaft + 4.4f * MathF.Sin(a));
            }).ToList();
            mesh.Tube(clip, 1.7f, 8);
        }
        mesh.Use(Finishes.Rosewood).Block(new(34, -17, (NicheBack + shaft + 6) / 2), new(30, 6, shaft + 6 - NicheBack), 1, 1.5f);
    }

    // Small enough to lie across the niche, its middle at the part's origin.
    static Matrix4x4 Lying => Matrix4x4.CreateScale(0.78f) * Matrix4x4.CreateTranslation(0, 0, -52);

    /// <summary>The screwdriver, its tip at 0 and its handle towards +z: its ivory handle, or its brass shaft.</summary>
    static void ScrewdriverShape(MeshBuilder mesh, bool handle)
    {
        if (handle)
        {
            mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 88), () =>
                // A straight fluted grip with a domed end, as a tool's is turned, and not a bulb, which on its thin shank read
                // as a baby's rattle.
                mesh.Lathe("M0 0 L10 0 C14 1 16.5 4 17 9 L17 36 C17 41 13 44 7 44 L0 44", 24, flutes: (a, p) => p.Y is > 8 and < 38 ? 1.4f * MathF.Cos(10 * a) : 0));
            return;
        }
        mesh.Tube([new(0, 0, 8), new(0, 0, 92)], 3.4f, 8);
        mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 86), () => mesh.Lathe("M0 0 L8 0 L9 4 L0 6", 16));
        // The blade, flattened and flared to its tip, which is what makes it a screwdriver.
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationZ(MathF.PI / 2), () => mesh.Plate([new(-6, 0), new(6, 0), new(3.4f, 14), new(-3.4f, 14)], -1, 1, 0.3f));
    }
}
