using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;
using LevelScenes = Orvane.Content.LevelScene;

namespace Orvane.Tests.levels;

/// <summary>
/// The orbit's picture holds every level's whole cage, base included, at every height a drag may take it to and where the way back
/// from each of the level's close views leaves it.
/// </summary>
public sealed class OrbitFramingTests : IDisposable
{
    public static TheoryData<int> Levels
    {
        get
        {
            GameContent.Define();
            return [.. LevelScenes.Cages.Keys];
        }
    }

    readonly string folder = Directory.CreateTempSubdirectory("orvane-orbit").FullName;

    public void Dispose()
    {
        (Game.instance, PlayerSave.current) = (null, null);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheOrbitHoldsTheWholeCage(int level)
    {
        Host.Boot(new Platform { DataFolder = folder });
        var cage = new CageBuilder(level);
        LevelScenes.Cages[level](cage);
        cage.Finish();
        Scenes.Define($"Orbit{level}", scene => scene.Add(cage.Cage));
        Scenes.Load($"Orbit{level}");
        var (standing, upright, _) = cage.Timeline(cage["CageBaseEmpty"]).Keys[^1].Pose;
        (cage["CageBaseEmpty"].LocalPosition, cage["CageBaseEmpty"].LocalRotation) = (standing, upright);
        Host.Step();

        var heights = new List<(float Height, string From)>();
        for (float h = Game.cameraMinHeight; h < Game.cameraMaxHeight; h += 0.05f)
            heights.Add((h, "a drag"));
        heights.Add((Game.cameraMaxHeight, "a drag"));
        heights.AddRange(cage.Cage.Family().Where(body => body.Name.StartsWith("cam", StringComparison.Ordinal))
            .Select(view => (HeightAfterTheWayBackFrom(view), "the way back from " + view.Name)));

        var outline = TurnedOutline(cage.Cage);
        var eye = new SceneObject("eye").Add(new Camera { FieldOfView = StageFieldOfView });
        var faults = new List<string>();
        foreach (var (height, from) in heights)
        {
            // The outline is the same from every side, so one turn stands for them all.
            (eye.Owner.Position, eye.Owner.Rotation) = (Game.orbitPosition(0, height, Game.cameraUnzoomedDistance), Game.orbitRotation(0, height));
            var cut = outline.Select(eye.Project).FirstOrDefault(p => p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X > Stage.Width || p.Y > Stage.Height,
                new(float.NaN));
            if (!float.IsNaN(cut.X))
                faults.Add($"at height {height:0.00}, after {from}, the picture cuts the cage at stage pixel ({cut.X:0}, {cut.Y:0})");
        }
        Assert.Empty(faults);
    }

    /// <summary>The game's vertical field of view on its 3:4 stage, which holds the horizontal one at 40 degrees.</summary>
    static readonly float StageFieldOfView = 2 * MathF.Atan(MathF.Tan(20 * Maths.DegreesToRadians) / 0.75f) * Maths.RadiansToDegrees;

    /// <summary>Where the orbit's height comes to rest after the way back from a close view, by the game's own unzoom.</summary>
    static float HeightAfterTheWayBackFrom(SceneObject view)
    {
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        var game = new SceneObject("controller").Add(new Game());
        game.sceneCamera = new SceneObject("camera").Add(new Camera());
        (game.sceneCamera.Owner.Position, game.sceneCamera.Owner.Rotation) = (view.Position, view.Rotation);
        (Game.instance, Game.cameraZoomed) = (game, true);
        Game.UnzoomCamera();
        return Game.normalCameraHeightTarget;
    }

    /// <summary>
    /// The cage's drawn points swept round its upright axis: rings at each centimetre of height, as wide as the cage is there, so
    /// that the outline holds the cage at whatever turn the orbit sees it from.
    /// </summary>
    static List<Vector3> TurnedOutline(SceneObject cage)
    {
        var widest = new SortedDictionary<int, float>();
        foreach (var body in cage.Family().Where(body => body.IsLive))
        {
            if (body.Get<MeshRenderer>() is not { } renderer)
                continue;
            foreach (var vertex in renderer.Mesh.Vertices)
            {
                var p = body.ToWorld(vertex.Position);
                int band = (int)MathF.Round(p.Y * 100);
                widest[band] = MathF.Max(widest.GetValueOrDefault(band), MathF.Sqrt(p.X * p.X + p.Z * p.Z));
            }
        }
        const int Spokes = 24;
        return [.. widest.SelectMany(ring => Enumerable.Range(0, Spokes).Select(k =>
        {
            float turn = k * MathF.Tau / Spokes;
            return new Vector3(ring.Value * MathF.Sin(turn), ring.Key / 100f, ring.Value * MathF.Cos(turn));
        }))];
    }
}
