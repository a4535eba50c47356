using Orvane.Core;

namespace Orvane.Content.Birds;

/// <summary>The scene "Bird": the songbird on its perch, which the game moves into the cage and frees when the cage opens.</summary>
public static class Birds
{
    public const string SceneName = "Bird";

    /// <summary>Where the perch stands from the cage's turning base: a little towards the door, so that the bird is seen through it.</summary>
    public static readonly Vector3 FromTurningBase = new(0, 0, 0.03f);

    public static void Define() => Scenes.Define(SceneName, scene => scene.Add(Songbird()));

    /// <summary>The object "Bird", with its perch, its parts, its take-off puffs, its animator and the game's component.</summary>
    public static SceneObject Songbird()
    {
        var root = new SceneObject("Bird") { LocalPosition = FromTurningBase };
        var look = SongbirdMaterials.Make();

        var body = Part(root, "BirdBody", SongbirdShape.Body(look, out var bodyMaterials), bodyMaterials);
        var bodyRenderer = body.Require<MeshRenderer>();
        var head = Part(body, "Head", SongbirdShape.Head(look, out var headMaterials), headMaterials);
        head.LocalPosition = SongbirdShape.HeadPivot;
        head.Add(new SharedLook(bodyRenderer, 0, 1, -1, 3, 4));
        var jaw = Part(head, "Jaw", SongbirdShape.Jaw(look.Beak), look.Beak);
        jaw.LocalPosition = SongbirdShape.JawPivot;
        jaw.Add(new SharedLook(bodyRenderer, 3));
        var throat = Part(head, "Throat", SongbirdShape.Throat(look.Body), look.Body);
        throat.LocalPosition = SongbirdShape.ThroatPivot;
        throat.Add(new SharedLook(bodyRenderer, 0));

        var folded = Part(root, "WingClosed", SongbirdShape.FoldedWings(look.Wings), look.Wings);
        var left = Part(root, "WingOpened", SongbirdShape.SpreadWing(look.Wings, -1), look.Wings);
        var right = Part(root, "WingOpenedRight", SongbirdShape.SpreadWing(look.Wings, 1), look.Wings);
        right.Add(new SharedLook(bodyRenderer, 5));

        Perch(root);
        var puffs = Plumage.All.Select((plumage, i) =>
        {
            var puff = new SceneObject($"FeatherPuff{i}", root) { LocalPosition = SongbirdMotion.PerchTop + new Vector3(0, 0.04f, 0) };
            puff.Add(FeatherPuff.Make(Colour.Linear(plumage.Back)));
            return puff;
        }).ToArray();

        var animator = root.Add(new Animator(SongbirdMotion.Idle())
        {
            Joints = [body, head, jaw, throat, folded, left, right],
            Triggers = new Dictionary<string, Motion> { [BirdBase.FlyAwayTrigger] = SongbirdMotion.Flight() },
        });
        root.Add(new Bird
        {
            birdFlightAnimator = animator,
            activeWings = [left, right],
            closedWings = [folded],
            particleSystems = puffs,
            breatheMeshRenderer = bodyRenderer,
            breathePeriod = 1.3f,
            // Long enough for the door to open and the camera to set off for the whole cage before the wings spread.
            flyAwayDelay = 1.6f,
            bodyTextures = SongbirdMaterials.BodyPictures,
            wingTextures = SongbirdMaterials.WingPictures,
            featherColors = [.. Plumage.All.Select(plumage => Colour.Linear(plumage.Crest))],
            beakColors = [.. Plumage.All.Select(plumage => Colour.Linear(plumage.Beak))],
        });
        foreach (var wing in (ReadOnlySpan<SceneObject>)[left, right])
            wing.Active = false;
        return root;
    }

    /// <summary>A turned brass stand with a wooden dowel across it, gold knobs at its ends, turned to match the bird.</summary>
    static void Perch(SceneObject root)
    {
        var stand = new MeshBuilder(Finishes.Brass);
        stand.Lathe("M30 0 L30 3 Q30 7 20 9 Q8 12 6 24 Q10 31 5 38 L3.6 134 L6.5 138 L6.5 141 L0 145", 32);
        stand.With(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateRotationY(SongbirdMotion.RestingYaw * Maths.DegreesToRadians)
            * Matrix4x4.CreateTranslation(SongbirdMotion.PerchTop * 1000), () =>
        {
            stand.Use(Finishes.Rosewood);
            stand.Lathe("M3.6 -66 L3.6 66", 16);
            stand.Use(Finishes.Gold);
            stand.Ball(new(0, 68, 0), 5.5f, 14);
            stand.Ball(new(0, -68, 0), 5.5f, 14);
        });
        var (mesh, materials) = stand.Build();
        Part(root, "Perch", mesh, materials);
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, params Material[] materials)
    {
        var part = new SceneObject(name, parent);
        part.Add(new MeshRenderer(mesh, materials));
        return part;
    }
}
