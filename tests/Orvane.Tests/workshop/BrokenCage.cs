using Orvane.Core;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>
/// A cage built in code with one fair button and a part for each way of being unfair: behind a wall that the game's ray passes
/// through, off the stage, too small to hit, and a slider that runs against the hand. A stand-in for the frame loop drags them.
/// </summary>
sealed class BrokenCage : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-pilot-").FullName;
    SceneObject cage = null!;

    public BrokenCage()
    {
        Host.Boot(new Platform { DataFolder = folder });
        // No game runs here to end an intro flight that an earlier level left under way, and the pilot waits for its end.
        Game.cameraInIntroModeTimer = 0;
        // Nor a scaler to set the render scale, which the pilot aims through: an earlier test may have left a smaller one.
        CustomSizeRenderTarget.screenPercentage = 1;
        Scenes.Define("Broken", Build);
        Scenes.Load("Broken");
        Host.Step();
        LevelBase.cageObject = cage;
        LevelBase.initBase();
        foreach (var name in new[] { "fair", "hidden", "offStage", "tiny", "slider", "contrary", "dial", "contraryDial" })
            LevelBase.registerElement(name);
        Pilot.Attach("broken", frame => Host.Step(frame));
    }

    public Pilot Pilot { get; } = new();

    public Element this[string name] => LevelBase.registered.ToArray().Single(element => element.localName == name);

    public void Dispose()
    {
        LevelBase.cageObject = null;
        LevelBase.initBase();
        Directory.Delete(folder, recursive: true);
    }

    void Build(Scene scene)
    {
        scene.Add(new SceneObject("camera") { LocalPosition = new(0, 0, -2) }).Add(new Camera { FieldOfView = 40 });
        scene.Add(new SceneObject("hand")).Add(new DragStandIn());
        cage = scene.Add(new SceneObject("cage"));
        Box("fair", new(0, 0.3f, 0), 0.1f);
        Box("hidden", new(0.35f, 0.05f, 0.2f), 0.1f);
        Box("wall", new(0.35f, 0.05f, -0.3f), 0.4f, collider: false);
        Box("offStage", new(3, 0, 0), 0.1f);
        Box("tiny", new(-0.3f, 0, 0), 0.004f);
        Box("slider", new(-0.1f, -0.3f, 0), 0.1f).Add(new Travel { Way = Vector3.UnitX });
        Box("contrary", new(0.1f, -0.3f, 0), 0.1f).Add(new Travel { Way = -Vector3.UnitX });
        Box("dial", new(-0.3f, 0.3f, 0), 0.2f).Add(new Turning { Sense = 1 });
        Box("contraryDial", new(-0.35f, -0.3f, 0), 0.2f).Add(new Turning { Sense = -1 });
    }

    SceneObject Box(string name, Vector3 at, float size, bool collider = true)
    {
        var box = new SceneObject(name, cage) { LocalPosition = at };
        box.Add(new MeshRenderer(Cube(size / 2), new Material(Shading.Plain)));
        if (collider)
            box.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new(size))));
        return box;
    }

    /// <summary>A cube whose faces point outwards.</summary>
    internal static Mesh Cube(float half)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            int first = vertices.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                vertices.Add(new((normal + a * u + b * v) * half, normal, default, Vector3.One));
            // Wound so that the front, the side (b - a) x (c - a) points to, faces outwards.
            var (a0, a1, a2) = (vertices[first].Position, vertices[first + 1].Position, vertices[first + 2].Position);
            int[] quad = Vector3.Dot(Vector3.Cross(a1 - a0, a2 - a0), normal) > 0 ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            indices.AddRange(quad.Select(i => first + i));
        }
        return new([.. vertices], [.. indices]);
    }

    /// <summary>How a dragged part moves with its value: along a line in the world, one unit of value a third of a unit.</summary>
    sealed class Travel : Component
    {
        public Vector3 Way;
    }

    /// <summary>How a dial turns with its value, seen from the camera: a whole turn a unit, counter-clockwise for a positive sense.</summary>
    sealed class Turning : Component
    {
        public float Sense;
    }

    /// <summary>The frame loop and the level's rules in small: a press grips what the game's ray reaches, and a drag moves its value.</summary>
    sealed class DragStandIn : Component
    {
        Element? gripped;

        protected override void OnUpdate()
        {
            switch (Input.Frame.First)
            {
                case { Phase: TouchPhase.Began } touch:
                    gripped = GameRay.At(touch.Position).Element;
                    break;
                case { Phase: TouchPhase.Moved } touch when gripped?.gameObject.Get<Travel>() is { } travel:
                    gripped.current = Math.Clamp(gripped.current + touch.Movement.X / Stage.Width * 2, 0, 1);
                    gripped.gameObject.LocalPosition = gripped.originalLocalPosition + travel.Way * gripped.current / 2;
                    break;
                case { Phase: TouchPhase.Moved } touch when gripped?.gameObject.Get<Turning>() is { } turning:
                    var pivot = Camera.Main!.Project(gripped.gameObject.Position).XY();
                    gripped.current += Vectors.SignedAngle(touch.Position - touch.Movement - pivot, touch.Position - pivot) / 360;
                    gripped.gameObject.LocalRotation = Rotations.About(Vector3.UnitZ, turning.Sense * gripped.current * 360);
                    break;
                case { Phase: TouchPhase.Ended }:
                    gripped = null;
                    break;
            }
        }
    }
}
