namespace Orvane.Desktop;

/// <summary>
/// Gathers what the player did between two frames, in stage pixels, and deals it out to the game's steps: one phase of the
/// finger a step, and movement shared among the steps of a slow frame. A click is over in a tenth of a second, inside one frame
/// when frames are slow: its release waits a step after its press, so that a part which answers the held finger sees it held.
/// </summary>
public sealed class InputQueue
{
    enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
    }

    readonly record struct Event(Kind Kind, Vector2 Position);

    readonly List<Event> pending = [];

    // What the last Next took, to be put back by Undo; kept in one list so that a step allocates nothing.
    readonly List<Event> pendingBefore = [];
    bool down, justPressed;
    Vector2 position;
    float pinch;
    int backs;
    (bool Down, bool JustPressed, Vector2 Position, float Pinch, int Backs) before;

    /// <summary>Where the pointer is, pressed or not; none outside the window.</summary>
    public Vector2? Mouse { get; set; }

    public Keys Held { get; set; }

    public bool IsDown => down || pending.Exists(e => e.Kind == Kind.Press);

    public void Press(Vector2 at)
    {
        pending.Add(new(Kind.Press, at));
        Mouse = at;
    }

    public void MoveTo(Vector2 to)
    {
        Mouse = to;
        // Only where the pointer ends up before the next press or release matters.
        if (pending.Count > 0 && pending[^1].Kind == Kind.Move)
            pending[^1] = new(Kind.Move, to);
        else
            pending.Add(new(Kind.Move, to));
    }

    public void Release(Vector2 at)
    {
        pending.Add(new(Kind.Release, at));
        Mouse = at;
    }

    /// <summary>The finger is taken away without a release: the window lost the focus, say.</summary>
    public void Cancel() => pending.Add(new(Kind.Cancel, pending.Count > 0 ? pending[^1].Position : position));

    public void Pinch(float amount) => pinch += amount;

    public void Back() => backs++;

    /// <summary>Carries every position over to a new stage, so that a resize does not read as movement.</summary>
    public void Rebase(Func<Vector2, Vector2> toNewStage)
    {
        position = toNewStage(position);
        for (int i = 0; i < pending.Count; i++)
            pending[i] = pending[i] with { Position = toNewStage(pending[i].Position) };
        Mouse = Mouse is { } mouse ? toNewStage(mouse) : null;
    }

    /// <summary>The input of the next step, when this frame still owes the game this many steps, that one included.</summary>
    public InputFrame Next(int stepsLeft)
    {
        pendingBefore.Clear();
        pendingBefore.AddRange(pending);
        before = (down, justPressed, position, pinch, backs);
        var touch = NextTouch(stepsLeft);
        var frame = new InputFrame { First = touch, Mouse = touch?.Position ?? Mouse, Pinch = pinch, Back = backs > 0, Held = Held };
        pinch = 0;
        backs = Math.Max(0, backs - 1);
        return frame;
    }

    /// <summary>Takes back the last <see cref="Next"/>, for a step that the game did not take.</summary>
    public void Undo()
    {
        pending.Clear();
        pending.AddRange(pendingBefore);
        (down, justPressed, position, pinch, backs) = before;
    }

    Touch? NextTouch(int stepsLeft)
    {
        if (!down)
            return Begin();
        bool pressedLastStep = justPressed;
        justPressed = false;

        int edges = 0;
        foreach (var e in pending)
            edges += e.Kind != Kind.Move ? 1 : 0;
        if (pending.Count > 0 && pending[0].Kind == Kind.Move)
        {
            var target = pending[0].Position;
            pending.RemoveAt(0);
            // Right after a press the finger rests a step before any release, so the movement may not go with it.
            int shares = Math.Max(stepsLeft - edges, pressedLastStep ? 1 : 0);
            // With no step to spare, the movement goes with the release.
            if (shares >= 1)
            {
                var from = position;
                position = shares == 1 ? target : position + (target - position) / shares;
                if (shares > 1)
                    pending.Insert(0, new(Kind.Move, target));
                return new(TouchPhase.Moved, position, position - from);
            }
        }

        if (pending.Count > 0 && pending[0] is { Kind: Kind.Release or Kind.Cancel } end)
        {
            // A release waits a step after its press; a lost finger is let go at once.
            if (end.Kind == Kind.Release && pressedLastStep)
                return new(TouchPhase.Resting, position);
            pending.RemoveAt(0);
            var from = position;
            (position, down) = (end.Position, false);
            return new(end.Kind == Kind.Release ? TouchPhase.Ended : TouchPhase.Cancelled, position, position - from);
        }

        // A second press while down cannot happen with one button; it is dropped.
        if (pending.Count > 0 && pending[0].Kind == Kind.Press)
            pending.RemoveAt(0);
        return new(TouchPhase.Resting, position);
    }

    Touch? Begin()
    {
        // Where the pointer went while nothing was pressed matters only to Mouse.
        int press = pending.FindIndex(e => e.Kind == Kind.Press);
        if (press < 0)
        {
            pending.Clear();
            return null;
        }

        (position, down, justPressed) = (pending[press].Position, true, true);
        pending.RemoveRange(0, press + 1);
        return new(TouchPhase.Began, position);
    }
}
