using System.Diagnostics;

namespace Orvane.Desktop.Rendering;

/// <summary>The renderer's own still life, drawn with no display: pictures to judge it by, and its frame times.</summary>
public static class RenderDemo
{
    /// <summary>Starts an empty engine with the still life loaded.</summary>
    public static void Load()
    {
        Host.Boot(new Platform { DataFolder = "" });
        DemoScene.Define();
        Scenes.Load(DemoScene.Name);
        while (!Host.Step())
            Thread.Sleep(1);
    }

    /// <summary>Writes the still life at each quality, and a closer view, into the folder.</summary>
    public static void SavePictures(string folder, int width, int height)
    {
        Load();
        for (int quality = 0; quality <= 2; quality++)
        {
            Display.Quality = quality;
            Snapshot.Save(Path.Combine(folder, $"still-life-q{quality}.png"), width, height);
        }
        var camera = Camera.Main!.Owner;
        camera.LocalPosition = new(0.05f, 0.42f, 0.75f);
        camera.LocalRotation = Rotations.Looking(new Vector3(0, 0.36f, 0.3f) - camera.LocalPosition, Vector3.UnitY);
        Snapshot.Save(Path.Combine(folder, "still-life-close.png"), width, height);
    }

    /// <summary>The median time of a frame at each quality, in milliseconds, after a few frames to settle.</summary>
    public static double[] FrameTimes(int width, int height, int frames = 21)
    {
        Load();
        var times = new double[3];
        var samples = new double[frames];
        for (int quality = 0; quality <= 2; quality++)
        {
            Display.Quality = quality;
            for (int i = 0; i < 3; i++)
                OffscreenGl.DrawAndWait(width, height);
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                OffscreenGl.DrawAndWait(width, height);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(samples);
            times[quality] = samples[frames / 2];
        }
        return times;
    }
}
