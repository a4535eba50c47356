using System.Globalization;
using System.Text;

namespace Orvane.Tests.desktop;

/// <summary>
/// A hand's frames as an xdotool script for the real window, a frame each sixtieth of a second. xdotool's own time per command
/// only slows the script, which a game that waits for the player bears, where a script that ran ahead would not.
/// </summary>
static class MouseScript
{
    public static string Write(IEnumerable<InputFrame> frames, Vector2 stage, (int X, int Y, int Width, int Height) window)
    {
        var script = new StringBuilder();
        foreach (var frame in frames)
        {
            var (x, y) = MenuSpots.OnScreen((frame.Mouse ?? stage / 2) / stage, window);
            script.Append(CultureInfo.InvariantCulture, $"mousemove {x} {y}\n");
            if (frame.First?.Phase == TouchPhase.Began)
                script.Append("mousedown 1\n");
            if (frame.First?.Phase == TouchPhase.Ended)
                script.Append("mouseup 1\n");
            // A right click is the desktop's pinch, as a notch of the wheel is.
            if (frame.Pinch > 0)
                script.Append("click 3\n");
            if (frame.Back)
                script.Append("key Escape\n");
            script.Append("sleep 0.0167\n");
        }
        return script.ToString();
    }
}
