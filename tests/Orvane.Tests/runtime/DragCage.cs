using Orvane.Core;

namespace Orvane.Tests.runtime;

/// <summary>
/// A bare cage with a camera on -z looking at the origin, its elements registered as a level's table would, and the pointer
/// written the way the frame loop writes it before each event.
/// </summary>
sealed class DragCage
{
    public readonly Camera Camera;
    readonly SceneObject cage;

    /// <param name="boot">False when the test has booted the engine its own way.</param>
    public DragCage(Vector3? cameraAt = null, bool boot = true)
    {
        if (boot)
            Host.Boot(new Platform { DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests"), Haptics = Haptics });
        var cameraObject = Scenes.Lasting.Add("camera");
        cameraObject.Position = cameraAt ?? new Vector3(0, 0, -2);
        Camera = cameraObject.Add(new Camera());
        cage = Scenes.Lasting.Add("cage");
        LevelBase.cageObject = cage;
        LevelBase.initBase();

        (LevelBase.pointerPosition, LevelBase.changeInPixels, LevelBase.changeRelative) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        LevelBase.pointerDownPositionWorldSpace = Vector3.Zero;
        LevelBase.resetDragState();
        CustomSizeRenderTarget.screenPercentage = 1;
        (PlayerSave.current ??= new PlayerSave()).gameMode = GameMode.Normal;
        Game.draggedSoundElements.Clear();
    }

    public StepCage.TickCounter Haptics { get; } = new();

    public Element Add(string name, Vector3 position, SceneObject? parent = null)
    {
        var part = new SceneObject(name, parent ?? cage) { Position = position };
        part.Add(new LevelObjectId { id = LevelBase.elementCount + 1 });
        string path = string.Join('/', Path(part));
        var element = LevelBase.registerElement(path) ?? throw new InvalidOperationException(path);
        element.focused = true;
        return element;

        IEnumerable<string> Path(SceneObject o) => o.Parent == cage || o.Parent is null ? [o.Name] : [.. Path(o.Parent), o.Name];
    }

    /// <summary>Puts the finger over a world point without reporting a movement, as in the frame it went down.</summary>
    public void PressAt(Vector3 world)
    {
        LevelBase.pointerPosition = OnStage(world);
        LevelBase.changeInPixels = Vector2.Zero;
    }

    /// <summary>Moves the finger to a stage point, reporting the movement as a moving frame does.</summary>
    public void MoveTo(Vector2 stagePoint)
    {
        LevelBase.changeInPixels = stagePoint - LevelBase.pointerPosition;
        LevelBase.pointerPosition = stagePoint;
    }

    public void MoveTo(Vector3 world) => MoveTo(OnStage(world));

    public Vector2 OnStage(Vector3 world) => Camera.Project(world).XY() / CustomSizeRenderTarget.screenPercentage;

    /// <summary>Circles the finger about the element's on-screen centre, one Drag per step of 5 degrees.</summary>
    public void Circle(Element element, float radius, float fromDegrees, float toDegrees, Action drag)
    {
        var centre = OnStage(element.gameObject.Position);
        LevelBase.pointerPosition = centre + Around(fromDegrees);
        int steps = (int)MathF.Round(MathF.Abs(toDegrees - fromDegrees) / 5);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(centre + Around(fromDegrees + (toDegrees - fromDegrees) * i / steps));
            drag();
        }

        Vector2 Around(float degrees) =>
            radius * new Vector2(MathF.Cos(degrees * Maths.DegreesToRadians), MathF.Sin(degrees * Maths.DegreesToRadians));
    }
}
