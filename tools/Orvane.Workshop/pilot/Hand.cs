namespace Orvane.Workshop.Pilot;

/// <summary>
/// The mouse and its button, as a hand moves them: every path is eased and takes a human time, and each step becomes one
/// <see cref="InputFrame"/> for the game. It keeps every frame it gave, for the pace to be judged and the hints to be cut.
/// </summary>
public sealed class Hand(Action<InputFrame> step, Vector2 start)
{
    readonly List<InputFrame> frames = [];

    /// <summary>Runs after every step, with the pointer's movement in that step; the pilot watches dragged parts with it.</summary>
    public Action<Vector2>? Watch { get; set; }

    public Vector2 Position { get; private set; } = start;
    public bool IsPressed { get; private set; }
    public IReadOnlyList<InputFrame> Frames => frames;

    /// <summary>Moves the mouse with the button up.</summary>
    public void Reach(Vector2 to, float? seconds = null)
    {
        if (IsPressed)
            throw new InvalidOperationException("The hand reaches with the button up; a pressed hand drags.");
        Travel(to, seconds);
    }

    public void Press()
    {
        if (IsPressed)
            throw new InvalidOperationException("The button is already down.");
        IsPressed = true;
        Emit(new() { First = new(TouchPhase.Began, Position), Mouse = Position }, Vector2.Zero);
    }

    /// <summary>Drags in a straight line, easing in and out.</summary>
    public void Drag(Vector2 to, float? seconds = null)
    {
        RequirePressed();
        Travel(to, seconds);
    }

    /// <summary>Drags round a centre by some degrees, counter-clockwise positive, keeping the distance from it.</summary>
    public void Circle(Vector2 centre, float degrees, float? seconds = null)
    {
        RequirePressed();
        var offset = Position - centre;
        int steps = Pace.Steps(seconds ?? Pace.CircleSeconds(degrees));
        for (int i = 1; i <= steps; i++)
        {
            float angle = degrees * Pace.Ease(i / (float)steps) * Maths.DegreesToRadians;
            var (sin, cos) = MathF.SinCos(angle);
            MoveTo(centre + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos));
        }
    }

    /// <summary>Keeps still, the button held or not.</summary>
    public void Hold(float seconds)
    {
        for (int i = Pace.Steps(seconds); i > 0; i--)
            MoveTo(Position);
    }

    public void Release()
    {
        RequirePressed();
        IsPressed = false;
        Emit(new() { First = new(TouchPhase.Ended, Position), Mouse = Position }, Vector2.Zero);
    }

    /// <summary>A press held for a moment where the hand is.</summary>
    public void Tap()
    {
        Press();
        Hold(Pace.TapSeconds);
        Release();
    }

    /// <summary>One notch of the wheel towards the player: the desktop's pinch.</summary>
    public void Pinch() => Emit(new() { Pinch = 1, Mouse = Position }, Vector2.Zero);

    public void Back() => Emit(new() { Back = true, Mouse = Position }, Vector2.Zero);

    void Travel(Vector2 to, float? seconds)
    {
        var from = Position;
        int steps = Pace.Steps(seconds ?? Pace.MoveSeconds(Vector2.Distance(from, to)));
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, Pace.Ease(i / (float)steps)));
    }

    void MoveTo(Vector2 point)
    {
        var movement = point - Position;
        Position = point;
        var phase = movement == Vector2.Zero ? TouchPhase.Resting : TouchPhase.Moved;
        Emit(new() { First = IsPressed ? new Touch(phase, point, movement) : null, Mouse = point }, movement);
    }

    void Emit(InputFrame frame, Vector2 movement)
    {
        frames.Add(frame);
        step(frame);
        Watch?.Invoke(movement);
    }

    void RequirePressed()
    {
        if (!IsPressed)
            throw new InvalidOperationException("The hand drags only with the button down.");
    }
}
