using System.Diagnostics;
using Orvane.Core;
using Orvane.Desktop;
using Orvane.Workshop.Commands;
using SkiaSharp;

namespace Orvane.Workshop.Bench;

sealed partial class BenchProbe
{
    /// <summary>
    /// Hurries, undrawn, to the recorded drag, rests a moment, then draws every frame of the drag at the quality, timing the frames
    /// in which the part moves. The window's game is compared with the recorded play at every step, and a drag whose part stood
    /// still through the timed frames fails the bench.
    /// </summary>
    IEnumerable<bool> Motion(ProbePointer pointer, int quality)
    {
        Display.Quality = quality;
        phase = $"dragging at quality {quality}";
        var frames = recording?.Frames ?? Orbit();
        var (dragStart, dragEnd) = recording is { } played ? (played.DragStart, played.DragEnd) : (0, frames.Count);
        int firstStep = Clock.Frame;
        parted = null;
        Compare(0, firstStep);
        drawing = false;
        for (int i = 0; i < dragStart; i++)
        {
            Replay(pointer, frames[i]);
            yield return true;
            Compare(i + 1, firstStep);
        }
        drawing = true;
        bytes = idleBytes;
        for (int i = 0; i < IdleFrames; i++)
            yield return true;
        // The rest is a wait the recording has not got: the game's own clock goes on, and the steps are counted from here.
        firstStep = Clock.Frame - dragStart;

        bytes = dragBytes;
        float? first = null, last = null;
        for (int i = dragStart, moved = 0; i < dragEnd; i++)
        {
            Replay(pointer, frames[i]);
            bool moves = Moves(i, frames[i]);
            moved += moves ? 1 : 0;
            bool timed = moves && moved > WarmFrames && drawTimes[quality].Count < TimedFrames;
            drawn = timed ? drawTimes[quality] : null;
            // Past enough timed frames the rest of the drag is taken undrawn, for a bench that ends in minutes.
            drawing = drawTimes[quality].Count < TimedFrames;
            yield return true;
            Compare(i + 1, firstStep);
            if (timed && DraggedValue() is { } value)
            {
                Picture(quality, first is null ? "first" : "last");
                first ??= value;
                last = value;
            }
        }
        (bytes, drawn, drawing) = (null, null, true);
        if (recording is { } drag && Stood(drag, first, last) is { } stood)
            failure ??= $"the drag at quality {BenchCommand.Qualities[quality]} timed a part that stood still: {stood}";
    }

    /// <summary>
    /// Whether the part moves in this step of the drag, as the recorded play moved it: a hand that feels which way a dial turns,
    /// or presses a slider against its stop, moves and leaves it standing. Without a recorded part, whether the hand moves.
    /// </summary>
    bool Moves(int step, in InputFrame frame) => recording is { Dragged: >= 0 and var e } played
        ? MathF.Abs(played.Moments[step + 1].Values[e] - played.Moments[step].Values[e]) > 1e-5f
        : frame.First is { Phase: TouchPhase.Moved };

    /// <summary>The value of the recorded drag's part, as the window's game has it now.</summary>
    float? DraggedValue() => recording is { Dragged: >= 0 and var e } && e < LevelBase.elementCount ? LevelBase.elements[e].current : null;

    /// <summary>Says what was seen when the dragged part did not move between the first and the last timed frame; none when it moved.</summary>
    string? Stood(Recording drag, float? first, float? last)
    {
        string part = drag.Dragged >= 0 && drag.Dragged < LevelBase.elementCount ? LevelBase.elements[drag.Dragged].localName : "no element";
        var (before, after) = (drag.Moments[drag.DragStart], drag.Moments[drag.DragEnd]);
        string recorded = drag.Dragged < 0 ? "the recorded play moved no element"
            : $"the recorded play took it from {Inv(before.Values[drag.Dragged])} to {Inv(after.Values[drag.Dragged])}";
        if (first is not { } from || last is not { } to)
            return $"{part} was never timed; {recorded}";
        if (MathF.Abs(to - from) > 1e-4f)
            return null;
        string where = parted ?? "the window's game kept with the recording";
        return $"{part} stayed at {Inv(from)} in the window ({Moment.Now(0).View}); {recorded}; {where}";
    }

    /// <summary>
    /// With ORVANE_BENCH_PICTURES naming a folder, the frame just drawn goes there as a picture, named for its quality and for being
    /// the first or the latest timed frame, so that what the figures time can be looked at.
    /// </summary>
    void Picture(int quality, string which)
    {
        if (Environment.GetEnvironmentVariable("ORVANE_BENCH_PICTURES") is not { Length: > 0 } folder || renderer is null)
            return;
        var (width, height) = WindowSize;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, renderer.ReadPixels(width, height));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, $"{BenchCommand.Qualities[quality]}-{which}.png"));
        png.SaveTo(file);
    }

    /// <summary>Compares the window's game with the recorded play after the step, and says the first time they part.</summary>
    void Compare(int step, int firstStep)
    {
        if (parted is not null || recording is not { } played || step >= played.Moments.Count)
            return;
        if (Moment.Now(firstStep).Unlike(played.Moments[step]) is { } unlike)
        {
            parted = $"the window parted from the recording at step {step} of {played.Frames.Count}, in {played.GestureAt(step)}: {unlike}";
            Console.Error.WriteLine($"bench: {parted}");
        }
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
