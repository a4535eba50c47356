namespace Orvane.Engine;

/// <summary>A rectangle of the interface, anchored in its parent's. Lengths are canvas units, y up; positions are stage pixels.</summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>Corners in the parent's rectangle, from (0, 0) at its bottom left to (1, 1).</summary>
    public Rect Anchors { get; set; } = new(Middle, Middle);

    /// <summary>Anchors to the whole window in place of the parent.</summary>
    public bool OnWindow { get; set; }

    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger it is than its anchors: its whole size while they coincide.</summary>
    public Vector2 SizeDelta { get; set; }

    public float Scale { get; set; } = 1;

    /// <summary>Degrees, counter-clockwise about the pivot.</summary>
    public float Angle { get; set; }

    public Vector2 Size => Within.Size * Anchors.Size + SizeDelta;

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>Where the pivot is.</summary>
    public Vector2 Position
    {
        get => LocalToStage.Translation;
        set => AnchoredPosition = Undo(WithinToStage, value) - AnchorPoint;
    }

    public Vector2 Centre => ToStage(Local.Centre);

    /// <summary>What it covers of the stage, as long as it is not turned.</summary>
    public Rect OnStage => new(ToStage(Local.Min), ToStage(Local.Max));

    public UiRect? Parent => Owner.Parent?.Get<UiRect>();

    internal Matrix3x2 LocalToStage =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Angle * Maths.DegreesToRadians)
        * Matrix3x2.CreateTranslation(AnchorPoint + AnchoredPosition) * WithinToStage;

    Rect Within => OnWindow ? new(Stage.WindowOrigin / Canvas.ScaleFactor, (Stage.WindowOrigin + Stage.WindowSize) / Canvas.ScaleFactor)
        : Parent?.Local ?? new(Vector2.Zero, Canvas.ReferenceSize);

    Matrix3x2 WithinToStage => !OnWindow && Parent is { } parent ? parent.LocalToStage : Matrix3x2.CreateScale(Canvas.ScaleFactor);

    Vector2 AnchorPoint
    {
        get
        {
            var within = Within;
            return within.Min + within.Size * (Anchors.Min + Anchors.Size * Pivot);
        }
    }

    public Vector2 ToStage(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToStage);

    public Vector2 ToLocal(Vector2 stagePoint) => Undo(LocalToStage, stagePoint);

    public bool Contains(Vector2 stagePoint) => Scale != 0 && Local.Contains(ToLocal(stagePoint));

    /// <summary>Makes this the last child of the parent, or with none takes it off the canvas. It stays where it is.</summary>
    public void MoveUnder(UiRect? parent)
    {
        var position = Position;
        Owner.SetParent(parent?.Owner, keepWorldPose: false);
        Position = position;
    }

    static Vector2 Undo(Matrix3x2 matrix, Vector2 point) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
}
