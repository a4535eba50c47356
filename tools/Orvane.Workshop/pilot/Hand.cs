using Orvane.Desktop;

namespace Orvane.Workshop.Pilot;

/// <summary>
/// The mouse and its button, as a hand moves them: every path is eased and takes a human time, and each step becomes one
/// <see cref="InputFrame"/> for the game. It keeps every frame it gave, for the pace to be judged and the hints to be cut.
/// </summary>
public sealed class Hand(Action<InputFrame> step, Vector2 start)
{
    readonly List<InputFrame> frames = [];

    // Below the game's own rate the hand plays through the desktop window's own queue, which deals a frame's input out to its steps.
    readonly InputQueue window = new();
    int stepsPerFrame = 1, gathered;

    /// <summary>Runs after every step with the input the game got in it; the pilot watches dragged parts with it.</summary>
    public Action<InputFrame>? Watch { get; set; }

    /// <summary>
    /// How often the window that the hand plays through draws. Below the game's 60 steps a second each drawn frame owes the game
    /// several steps, and what the hand did during the frame reaches them as the desktop window deals it out: the frame's
    /// movement shared among its steps. Every gesture ends with its frame.
    /// </summary>
    public int FramesPerSecond
    {
        get => Clock.StepsPerSecond / stepsPerFrame;
        set
        {
            EndFrame();
            stepsPerFrame = Math.Clamp(Clock.StepsPerSecond / Math.Max(1, value), 1, Clock.StepsPerSecond);
        }
    }

    public Vector2 Position { get; private set; } = start;
    public bool IsPressed { get; private set; }
    public IReadOnlyList<InputFrame> Frames => frames;

    /// <summary>Moves the mouse with the button up.</summary>
    public void Reach(Vector2 to, float? seconds = null)
    {
        if (IsPressed)
            throw new InvalidOperationException("The hand reaches with the button up; a pressed hand drags.");
        Travel(to, seconds);
        EndFrame();
    }

    public void Press()
    {
        if (IsPressed)
            throw new InvalidOperationException("The button is already down.");
        IsPressed = true;
        Emit(new() { First = new(TouchPhase.Began, Position), Mouse = Position });
        EndFrame();
    }

    /// <summary>Drags in a straight line, easing in and out.</summary>
    public void Drag(Vector2 to, float? seconds = null)
    {
        RequirePressed();
        Travel(to, seconds);
        EndFrame();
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
        EndFrame();
    }

    /// <summary>Keeps still, the button held or not.</summary>
    public void Hold(float seconds)
    {
        for (int i = Pace.Steps(seconds); i > 0; i--)
            MoveTo(Position);
        EndFrame();
    }

    public void Release()
    {
        RequirePressed();
        IsPressed = false;
        Emit(new() { First = new(TouchPhase.Ended, Position), Mouse = Position });
        EndFrame();
    }

    /// <summary>A press held for a moment where the hand is.</summary>
    public void Tap()
    {
        Press();
        Hold(Pace.TapSeconds);
        Release();
    }

    /// <summary>One notch of the wheel towards the player: the desktop's pinch.</summary>
    public void Pinch()
    {
        Emit(new() { Pinch = 1, Mouse = Position });
        EndFrame();
    }

    public void Back()
    {
        Emit(new() { Back = true, Mouse = Position });
        EndFrame();
    }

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
        Emit(new() { First = IsPressed ? new Touch(phase, point, movement) : null, Mouse = point });
    }

    /// <summary>What the hand does in one step: given to the game at once, or gathered into the window's frame.</summary>
    void Emit(InputFrame frame)
    {
        if (stepsPerFrame == 1)
        {
            Give(frame);
            return;
        }

        switch (frame.First?.Phase)
        {
            case TouchPhase.Began:
                window.Press(frame.First.Value.Position);
                break;
            case TouchPhase.Ended:
                window.Release(frame.First.Value.Position);
                break;
            default:
                window.MoveTo(frame.Mouse ?? Position);
                break;
        }
        if (frame.Pinch > 0)
            window.Pinch(frame.Pinch);
        if (frame.Back)
            window.Back();
        if (++gathered == stepsPerFrame)
            DealFrame();
    }

    /// <summary>A gesture ends with its frame: the hand keeps still until the window has dealt out what it gathered.</summary>
    void EndFrame()
    {
        if (gathered == 0)
            return;
        while (gathered < stepsPerFrame)
        {
            window.MoveTo(Position);
            gathered++;
        }
        DealFrame();
    }

    void DealFrame()
    {
        for (int taken = 0; taken < stepsPerFrame; taken++)
            Give(window.Next(stepsPerFrame - taken));
        gathered = 0;
    }

    void Give(InputFrame frame)
    {
        frames.Add(frame);
        step(frame);
        Watch?.Invoke(frame);
    }

    void RequirePressed()
    {
        if (!IsPressed)
            throw new InvalidOperationException("The hand drags only with the button down.");
    }
}
