namespace Orvane.Workshop.Wander;

/// <summary>
/// The mouse, the wheel, the back key and the window's size, driven carelessly: quick moves, touches cut off by a lost focus, a
/// window resized mid-drag. Each step goes through <paramref name="step"/>, which also runs the watchers.
/// </summary>
sealed class Fingers(Action<InputFrame> step, Vector2 start)
{
    public Vector2 Position { get; private set; } = start;
    public bool IsPressed { get; private set; }

    public void Press(Vector2 at)
    {
        if (IsPressed)
            Release();
        MoveTo(at, 1);
        IsPressed = true;
        Emit(new() { First = new(TouchPhase.Began, at), Mouse = at });
    }

    /// <summary>Moves in a straight line over some steps, dragging if the button is down.</summary>
    public void MoveTo(Vector2 to, int steps)
    {
        var from = Position;
        for (int i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            var movement = point - Position;
            Position = point;
            var phase = movement == Vector2.Zero ? TouchPhase.Resting : TouchPhase.Moved;
            Emit(new() { First = IsPressed ? new Touch(phase, point, movement) : null, Mouse = point });
        }
    }

    /// <summary>Goes round a centre by some degrees with the button down.</summary>
    public void Circle(Vector2 centre, float degrees, int steps)
    {
        var offset = Position - centre;
        for (int i = 1; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(degrees * i / steps * Maths.DegreesToRadians);
            var point = centre + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            var movement = point - Position;
            Position = point;
            Emit(new() { First = IsPressed ? new Touch(TouchPhase.Moved, point, movement) : null, Mouse = point });
        }
    }

    public void Hold(int steps)
    {
        for (int i = 0; i < steps; i++)
            MoveTo(Position, 1);
    }

    public void Release()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Emit(new() { First = new(TouchPhase.Ended, Position), Mouse = Position });
    }

    /// <summary>The window loses focus with the button down: the touch is cancelled, not released.</summary>
    public void Cancel()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Emit(new() { First = new(TouchPhase.Cancelled, Position), Mouse = Position });
    }

    /// <summary>
    /// A second finger comes down beside the first and the two close in, as a pinch on a touch screen; sometimes the second lifts
    /// first and the first goes on alone for a while.
    /// </summary>
    public void TwoFingers(Vector2 second, int steps, bool firstOutlasts)
    {
        if (!IsPressed)
            Press(Position);
        var (first, other) = (Position, second);
        Emit(new() { First = new(TouchPhase.Resting, first), Second = new(TouchPhase.Began, other), Mouse = first });
        for (int i = 1; i <= steps; i++)
        {
            var (a, b) = (Vector2.Lerp(first, (first + second) / 2, i / (float)steps), Vector2.Lerp(second, (first + second) / 2, i / (float)steps));
            Emit(new() { First = new(TouchPhase.Moved, a, a - Position), Second = new(TouchPhase.Moved, b, b - other), Mouse = a });
            (Position, other) = (a, b);
        }
        if (firstOutlasts)
        {
            Emit(new() { First = new(TouchPhase.Resting, Position), Second = new(TouchPhase.Ended, other), Mouse = Position });
            MoveTo(Position + new Vector2(steps, -steps), steps);
        }
        Release();
    }

    public void Pinch() => Emit(new() { Pinch = 1, Mouse = Position, First = IsPressed ? new Touch(TouchPhase.Resting, Position) : null });

    public void Back() => Emit(new() { Back = true, Mouse = Position, First = IsPressed ? new Touch(TouchPhase.Resting, Position) : null });

    /// <summary>The window takes a new size between two steps; the pointer stays where it was on the stage, clamped to it.</summary>
    public void Resize(int width, int height)
    {
        Stage.FitInto(width, height);
        Position = Vector2.Clamp(Position, Vector2.Zero, Stage.Size);
        Hold(1);
    }

    /// <summary>The window knows the mouse only while it is over it.</summary>
    void Emit(InputFrame frame) => step(frame with { Mouse = frame.Mouse is { } mouse && InWindow(mouse) ? mouse : null });

    public static bool InWindow(Vector2 point) => point.X >= Stage.WindowOrigin.X && point.Y >= Stage.WindowOrigin.Y
        && point.X <= Stage.WindowOrigin.X + Stage.WindowSize.X && point.Y <= Stage.WindowOrigin.Y + Stage.WindowSize.Y;
}
