using System.Diagnostics;
using Orvane.Desktop;
using Orvane.Desktop.Rendering;

namespace Orvane.Workshop.Bench;

/// <summary>Closes the window once the game's first scene has been drawn, and says how long after the process began that was.</summary>
sealed class FirstFrameProbe : FrameProbe
{
    public double? Milliseconds { get; private set; }

    public override (int Width, int Height) WindowSize => (960, 720);

    public override bool BeforeFrame(ProbePointer pointer) => Milliseconds is null;

    public override void Drew(double seconds, Renderer renderer)
    {
        if (Milliseconds is not null || Scenes.All.Count == 0 || Camera.Main is null)
            return;
        using var process = Process.GetCurrentProcess();
        Milliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
