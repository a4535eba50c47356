namespace Orvane.Workshop.Pilot;

/// <summary>Judges a stream of input frames by what a hand can do: no jumps, no flicked presses, a breath between presses.</summary>
public static class PaceJudge
{
    /// <summary>What in the stream no hand would do, or none.</summary>
    public static string? Fault(IReadOnlyList<InputFrame> frames)
    {
        float fastest = Pace.FastestSweep * Stage.Height * Clock.Delta;
        Vector2? last = null;
        int pressedAt = -1, releasedAt = -Pace.StepsBetweenPresses;
        for (int i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            var here = frame.First?.Position ?? frame.Mouse;
            if (here is { } point && last is { } before && Vector2.Distance(point, before) > fastest)
                return $"the pointer jumps {Vector2.Distance(point, before):0} pixels in one step at step {i}";
            last = here ?? last;

            switch (frame.First?.Phase)
            {
                case TouchPhase.Began when i - releasedAt < Pace.StepsBetweenPresses:
                    return $"a press {i - releasedAt} steps after the last release, at step {i}";
                case TouchPhase.Began:
                    pressedAt = i;
                    break;
                case TouchPhase.Ended when i - pressedAt < Pace.StepsOfPress:
                    return $"a press held only {i - pressedAt} steps, at step {i}";
                case TouchPhase.Ended:
                    releasedAt = i;
                    break;
            }
        }
        return null;
    }
}
