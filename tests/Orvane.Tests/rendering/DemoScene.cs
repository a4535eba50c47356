/*
 * Fills a scene that the caller owns with a fixed still life: Build adds the light, backdrop and
 * post-processing, then the solid parts, then a camera. Each solid goes through Part, which pairs
 * a mesh from DemoShapes with one of the static materials. Those materials and their texture
 * objects are made once and shared by every scene built in the process, so changing one changes it
 * for all of them; meshes, lighting and backdrop are made anew on each call.
 */
namespace Orvane.Tests.rendering;

/// <summary>
/// A still life for judging the renderer: a turned wooden base with brass mouldings, an enamel drum, brass columns and a dome,
/// an engraved numeral plate, a red gem, a ghost, a glowing bead, on a table in a painted library.
/// </summary>
static class DemoScene
{
    static readonly Material Brass = new(Shading.Metal) { Colour = Colour.Linear(0xd8b060), Metalness = 1, Roughness = 0.28f };
    static readonly Material Enamel = new(Shading.Plain) { Colour = Colour.Linear(0x123a40), Roughness = 0.16f };
    static readonly Material Rosewood = new(Shading.Plain) { Colour = Colour.Linear(0xc08870), Roughness = 0.22f, Texture = DemoPictures.Wood() };
    static readonly Material Table = new(Shading.Plain) { Colour = Colour.Linear(0x8a5a40), Roughness = 0.3f, Texture = DemoPictures.Wood() };
    static readonly Material Ruby = new(Shading.Gem) { Colour = new(0.8f, 0.02f, 0.03f) };
    static readonly Material Ghost = new(Shading.Ghost) { Colour = new(0.35f, 0.6f, 1f, 0.45f) };
    static readonly Material Ember = new(Shading.Plain) { Colour = Colour.Linear(0x501010), EmissionColor = new(2.4f, 0.12f, 0.06f) };
    /// <summary>
    /// The texture holds slopes, a figure mask and openness rather than colours, so the figure and
    /// its ground take their colours from here.
    /// </summary>
    static readonly Material Numeral = new(Shading.Engraved)
    {
        Colour = Colour.Linear(0xe0b868),
        Metalness = 1,
        Roughness = 0.3f,
        GroundColour = Colour.Linear(0x0e2c32),
        GroundRoughness = 0.2f,
        Texture = DemoPictures.EngravedNumeral("7"),
    };

    /// <summary>The library's soft boxes: a warm key window, warm fills low down, cool panels behind.</summary>
    public static Lighting Library() => new()
    {
        SoftBoxes =
        [
            new(-42, 24, 30, 68, new(2.8f, 2.4f, 1.9f)),
            new(-34, -32, 40, 28, new(0.8f, 0.64f, 0.46f)),
            new(48, -6, 18, 84, new(1, 0.85f, 0.7f)),
            new(125, 18, 32, 60, new(0.95f, 1.48f, 2.1f)),
            new(180, 12, 28, 36, new(0.5f, 0.78f, 1.1f)),
            new(-120, 4, 18, 52, new(2, 1.2f, 0.56f)),
            new(0, 80, 360, 30, new(0.9f, 0.83f, 0.72f)),
            new(8, -18, 36, 44, new(0.26f, 0.22f, 0.17f)),
        ],
    };

    public static void Build(Scene scene)
    {
        var room = scene.Add("Room");
        room.Add(Library());
        room.Add(new Backdrop { Wall = DemoPictures.Wall(), Floor = DemoPictures.Floor() });
        room.Add(new PostProcessVolume());
        Part(scene, "Table", DemoShapes.Lathe([new(0, -0.06f), new(1.3f, -0.06f), new(1.3f, 0), new(0, 0)], 96), Table);

        // Heights are written into the profiles, so the turned parts stack without being moved:
        // each starts where the one below ends, or slightly inside it, as the band does at 0.455
        // in a drum that ends at 0.46.
        Part(scene, "Base", DemoShapes.Lathe([new(0, 0), new(0.42f, 0), new(0.44f, 0.03f), new(0.42f, 0.06f), new(0.39f, 0.08f),
            new(0.4f, 0.11f), new(0.38f, 0.12f), new(0, 0.12f)]), Rosewood);
        Part(scene, "Moulding", DemoShapes.Lathe([new(0, 0.12f), new(0.385f, 0.12f), new(0.395f, 0.135f), new(0.385f, 0.15f),
            new(0.37f, 0.16f), new(0, 0.16f)]), Brass);
        Part(scene, "Drum", DemoShapes.Lathe([new(0, 0.16f), new(0.36f, 0.16f), new(0.36f, 0.46f), new(0, 0.46f)]), Enamel);
        Part(scene, "Band", DemoShapes.Lathe([new(0, 0.455f), new(0.37f, 0.455f), new(0.385f, 0.475f), new(0.37f, 0.5f), new(0, 0.5f)]), Brass);
        for (int i = 0; i < 6; i++)
        {
            // The half step puts the columns at 30, 90, 150 degrees and so on, so column 1 stands
            // straight in front, at z = 0.3.
            float angle = MathF.Tau * (i + 0.5f) / 6;
            var column = Part(scene, $"Column{i}", DemoShapes.Lathe([new(0, 0.5f), new(0.018f, 0.5f), new(0.012f, 0.53f), new(0.01f, 0.95f),
                new(0.016f, 0.97f), new(0.012f, 1f), new(0, 1f)], 16), Brass);
            column.LocalPosition = new(0.3f * MathF.Cos(angle), 0, 0.3f * MathF.Sin(angle));
        }
        Part(scene, "Dome", DemoShapes.Lathe(DomeProfile(), 64), Brass);

        var plate = Part(scene, "NumeralPlate", DemoShapes.Plate(0.16f, 0.2f), Numeral);
        // The drum's radius is 0.36, so the plate clears it by 0.002 and is not buried. Its 0.16
        // by 0.2 matches the texture's 256 by 320, which keeps the numeral unstretched.
        plate.LocalPosition = new(0, 0.31f, 0.362f);
        var gem = Part(scene, "Gem", DemoShapes.Ball(0.035f, depth: 0.5f), Ruby);
        gem.LocalPosition = new(0.22f, 0.31f, 0.29f);
        // (0.6, 0, 0.8) is the direction from the axis to the gem, so its flattened side lies
        // against the drum.
        gem.LocalRotation = Rotations.Looking(new(0.6f, 0, 0.8f), Vector3.UnitY);
        var ember = Part(scene, "Ember", DemoShapes.Ball(0.03f), Ember);
        ember.LocalPosition = new(-0.22f, 0.31f, 0.3f);
        var ghost = Part(scene, "Ghost", DemoShapes.Ball(0.1f, depth: 0.7f), Ghost);
        ghost.LocalPosition = new(0, 0.72f, 0);

        var camera = scene.Add("Camera");
        camera.LocalPosition = new(0, 1.12f, 1.97f);
        // The half turn faces the camera back towards the plate, and the tilt meets the axis near
        // y = 0.59.
        camera.LocalRotation = Rotations.Euler(15, 180, 0);
        camera.Add(new Camera { FieldOfView = 51.8f });
        camera.Add(new PostProcessLayer());
    }

    /// <summary>
    /// Returns the object so that the caller can place it; see-through materials cast no shadow.
    /// </summary>
    static SceneObject Part(Scene scene, string name, Mesh mesh, Material material)
    {
        var part = scene.Add(name);
        part.Add(new MeshRenderer(mesh, material) { CastsShadow = !material.IsSeeThrough });
        return part;
    }

    static Vector2[] DomeProfile()
    {
        var profile = new List<Vector2> { new(0, 1f), new(0.34f, 1f), new(0.35f, 1.02f) };
        for (int i = 0; i <= 16; i++)
        {
            // Runs from the rim at (0.33, 1.02) to the axis at (0, 1.22), where the finial begins.
            float t = i / 16f * MathF.PI / 2;
            profile.Add(new(0.33f * MathF.Cos(t), 1.02f + 0.2f * MathF.Sin(t)));
        }
        profile.AddRange([new(0.03f, 1.24f), new(0.05f, 1.27f), new(0.03f, 1.3f), new(0, 1.3f)]);
        return [.. profile];
    }
}
