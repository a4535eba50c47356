using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>
/// Plays a level with a player's means only: press, move, release, back, wait, and the wheel's pinch. It reads the scene to aim
/// and to know when to stop, never writes to it, and never calls the level's code. Each gesture is a step; a gesture that a
/// player could not make the same way fails, naming the level, the step and the part. One file a kind of gesture.
/// </summary>
public partial class Pilot
{
    /// <summary>Past this the scene is taken to be stuck rather than busy.</summary>
    const float LongestSettleSeconds = 20;

    readonly HashSet<Element> loops = [];
    Hand? hand;
    string level = "";

    /// <summary>The number of the gesture being made, from 1.</summary>
    public int StepNumber { get; private set; }

    /// <summary>Told, once the scene is still, before each gesture begins: the picture sheet draws the view here.</summary>
    public Action<int, string>? BeforeGesture { get; set; }

    public Hand Hand => hand ?? throw new InvalidOperationException("The pilot has not been given a game to play.");

    /// <summary>Told after each stroke of a drag, once the hand has let go, with the part and how it followed the hand.</summary>
    public Action<Element, Follow>? Stroked { get; set; }

    /// <summary>Puts the pilot's hand on a game: <paramref name="step"/> runs the game one step with the frame.</summary>
    public void Attach(string levelName, Action<InputFrame> step)
    {
        (level, StepNumber, hand) = (levelName, 0, new Hand(step, Stage.Size / 2));
        loops.Clear();
    }

    /// <summary>A part that moves for ever, such as a pendulum, is not waited for.</summary>
    public void Ignore(Element looping) => loops.Add(looping);

    /// <summary>Waits and looks for a while.</summary>
    public void Wait(float seconds) => Gesture($"Wait({seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)})", "", () => Hand.Hold(seconds));

    /// <summary>Waits until nothing moves any more, then rests a moment so that the end of it is seen.</summary>
    void Settle()
    {
        var camera = Camera.Main?.Owner;
        var (position, rotation) = (camera?.Position ?? default, camera?.Rotation ?? default);
        int still = 0;
        for (int waited = 0; still < 3;)
        {
            if (waited > LongestSettleSeconds * Clock.StepsPerSecond)
                throw Failure("", $"the scene never comes to rest: {string.Join(", ", Busy().Select(e => e.localName).DefaultIfEmpty("the camera"))} keeps moving");
            // At a low frame rate one step's wait lasts a whole frame: the scene is looked at once a frame, and counted in steps.
            int before = Hand.Frames.Count;
            Hand.Hold(Clock.Delta);
            int stepped = Hand.Frames.Count - before;
            waited += stepped;
            camera = Camera.Main?.Owner;
            // Once the level is over its closing view may drift on for as long as it likes: there is nothing left to wait for.
            bool cameraStill = camera is null || LevelBase.levelCompleted
                || (camera.Position.IsNear(position) && MathF.Abs(Quaternion.Dot(camera.Rotation, rotation)) > 0.999999f);
            (position, rotation) = (camera?.Position ?? default, camera?.Rotation ?? default);
            // The intro flight may hold the camera still for a while, and taps do nothing until it is over.
            still = cameraStill && Busy().Count == 0 && !Game.isCamInIntroMode() ? still + stepped : 0;
        }
        Hand.Hold(Pace.PauseSeconds);
    }

    List<Element> Busy()
    {
        var busy = new List<Element>();
        foreach (var element in LevelBase.registered)
        {
            if ((element.animating || element.animationState == AnimationState.Playing) && !loops.Contains(element))
                busy.Add(element);
        }
        return busy;
    }

    /// <summary>One gesture: the scene at rest before it, the gesture, and the scene at rest after it.</summary>
    protected void Gesture(string text, string part, Action body)
    {
        StepNumber++;
        try
        {
            Settle();
            BeforeGesture?.Invoke(StepNumber, text);
            body();
            if (Hand.IsPressed)
                Hand.Release();
            Hand.Watch = null;
            Settle();
        }
        catch (Refused refused)
        {
            throw new PilotFailure(level, StepNumber, text, refused.Part ?? part, refused.Message);
        }
    }

    /// <summary>The first point of the target that passes the checks.</summary>
    protected Vector2 AimAt(Target target, Func<Vector2, bool>? preferred = null)
    {
        var point = Aim.At(target, out var refusal, preferred);
        if (refusal is not null && preferred is not null)
            point = Aim.At(target, out refusal);
        return refusal is { } no ? throw Failure(target.Name, no.Reason) : point;
    }

    private protected static Exception Failure(string part, string reason) => new Refused(part, reason);

    /// <summary>A refusal inside a gesture; the gesture names it.</summary>
    sealed class Refused(string part, string reason) : Exception(reason)
    {
        public string? Part => part.Length > 0 ? part : null;
    }
}
