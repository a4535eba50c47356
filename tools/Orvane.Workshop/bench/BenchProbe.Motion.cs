using System.Diagnostics;
using Orvane.Desktop;

namespace Orvane.Workshop.Bench;

sealed partial class BenchProbe
{
    /// <summary>
    /// Hurries, undrawn, to the recorded drag, rests a moment, then draws every frame of the drag at the quality, timing the frames
    /// in which the part moves.
    /// </summary>
    IEnumerable<bool> Motion(ProbePointer pointer, int quality)
    {
        Display.Quality = quality;
        phase = $"dragging at quality {quality}";
        var frames = recording?.Frames ?? Orbit();
        var (dragStart, dragEnd) = recording is { } played ? (played.DragStart, played.DragEnd) : (0, frames.Count);
        drawing = false;
        for (int i = 0; i < dragStart; i++)
        {
            Replay(pointer, frames[i]);
            yield return true;
        }
        drawing = true;
        bytes = idleBytes;
        for (int i = 0; i < IdleFrames; i++)
            yield return true;

        bytes = dragBytes;
        for (int i = dragStart, moved = 0; i < dragEnd; i++)
        {
            Replay(pointer, frames[i]);
            bool moves = frames[i].First is { Phase: TouchPhase.Moved };
            moved += moves ? 1 : 0;
            drawn = moves && moved > WarmFrames ? drawTimes[quality] : null;
            // Past enough timed frames the rest of the drag is taken undrawn, for a bench that ends in minutes.
            drawing = drawTimes[quality].Count < TimedFrames;
            yield return true;
        }
        (bytes, drawn, drawing) = (null, null, true);
    }

    /// <summary>Without a recorded drag, the camera is turned round the cage by a drag, to and fro.</summary>
    static List<InputFrame> Orbit()
    {
        var at = new Vector2(Stage.Width * 0.5f, Stage.Height * 0.2f);
        var frames = new List<InputFrame> { new() { First = new(TouchPhase.Began, at), Mouse = at } };
        for (int i = 1; i <= 90; i++)
        {
            var to = at + new Vector2(Stage.Width * 0.3f * MathF.Sin(i / 90f * MathF.Tau), 0);
            frames.Add(new() { First = new(TouchPhase.Moved, to, to - frames[^1].Mouse!.Value), Mouse = to });
        }
        frames.Add(new() { First = new(TouchPhase.Ended, frames[^1].Mouse!.Value), Mouse = frames[^1].Mouse });
        return frames;
    }

    /// <summary>Gives the window's input what the hand did in one recorded step.</summary>
    static void Replay(ProbePointer pointer, in InputFrame frame)
    {
        switch (frame.First)
        {
            case { Phase: TouchPhase.Began } touch:
                pointer.Press(touch.Position);
                break;
            case { Phase: TouchPhase.Moved } touch:
                pointer.MoveTo(touch.Position);
                break;
            case { Phase: TouchPhase.Ended or TouchPhase.Cancelled } touch:
                pointer.Release(touch.Position);
                break;
            case null when frame.Mouse is { } mouse:
                pointer.MoveTo(mouse);
                break;
        }
        if (frame.Pinch != 0)
            pointer.Pinch(frame.Pinch);
        if (frame.Back)
            pointer.Back();
    }

    (long Managed, long Device, int Objects, long Resident) Weigh()
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        var (objects, device) = renderer!.Held;
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), device, objects, process.WorkingSet64);
    }

    void Summarise()
    {
        for (int q = 0; q < 3; q++)
            SummariseDrawing(q);
        figures["draw_samples"] = Inv(drawTimes.Min(times => times.Count));
        figures["step_ms"] = Inv(Math.Round(Median(stepTimes), 3));
        long idle = idleBytes[0] / Math.Max(1, idleBytes[1]), drag = dragBytes[0] / Math.Max(1, dragBytes[1]);
        figures["step_bytes_idle"] = Inv(idle);
        figures["step_bytes_drag"] = Inv(drag);
        figures["step_bytes"] = Inv(Math.Max(idle, drag));
        figures["level_load_ms"] = Inv(Math.Round(Median(loadTimes)));
        figures["load_longest_frame_ms"] = Inv(Math.Round(longestFrames.Max()));
        using var process = Process.GetCurrentProcess();
        figures["peak_mb"] = Inv(process.PeakWorkingSet64 / 1048576);
    }

    /// <summary>The median frame at the quality, and with it the quartiles, whose spread says how far a busy machine moved it.</summary>
    void SummariseDrawing(int quality)
    {
        var times = drawTimes[quality];
        string name = Commands.BenchCommand.Qualities[quality];
        figures[$"draw_{name}_ms"] = Inv(Math.Round(Median(times), 1));
        if (only is null || times.Count == 0)
            return;
        figures[$"draw_{name}_quartiles_ms"] = $"{Inv(Math.Round(times[times.Count / 4], 1))} {Inv(Math.Round(times[times.Count * 3 / 4], 1))}";
        figures["draw_samples"] = Inv(times.Count);
    }

    static double Median(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }
}
