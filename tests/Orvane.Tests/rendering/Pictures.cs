using Orvane.Desktop.Rendering;
using Silk.NET.OpenGL;

namespace Orvane.Tests.rendering;

/// <summary>Builds a still scene, draws it off screen, and reads its pixels.</summary>
sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width => width;
    public int Height => height;

    /// <summary>How many pixels differ from another picture's of the same size.</summary>
    public int Differing(Picture other)
    {
        Assert.Equal((width, height), (other.Width, other.Height));
        int count = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (!rgba.AsSpan(i, 4).SequenceEqual(other.Rgba.AsSpan(i, 4)))
                count++;
        }
        return count;
    }

    byte[] Rgba => rgba;

    /// <summary>The colour at a window pixel counted from the bottom left, as 0 to 1.</summary>
    public Vector3 At(int x, int y)
    {
        int i = ((height - 1 - y) * width + x) * 4;
        return new(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f);
    }

    /// <summary>The colour where a stage pixel lands in the window.</summary>
    public Vector3 AtStage(Vector2 stagePixel)
    {
        var window = stagePixel - Stage.WindowOrigin;
        return At((int)window.X, (int)window.Y);
    }

    public static float Brightness(Vector3 c) => Vector3.Dot(c, new(0.3f, 0.59f, 0.11f));

    /// <summary>Starts an empty engine, loads a scene built by the action, and draws it.</summary>
    public static Picture Of(Action<Scene> build, int width = 240, int height = 180, int quality = 1)
    {
        Load(build);
        Display.Quality = quality;
        return Draw(width, height);
    }

    public static void Load(Action<Scene> build)
    {
        Host.Boot(new Platform { DataFolder = "" });
        Scenes.Define("Still", build);
        Scenes.Load("Still");
        for (int i = 0; i < 3 && !Host.Step(); i++)
            Thread.Sleep(1);
    }

    public static Picture Draw(int width, int height)
    {
        Stage.FitInto(width, height);
        var pixels = OffscreenGl.Draw(width, height);
        Assert.Equal(GLEnum.NoError, OffscreenGl.LastError);
        return new(width, height, pixels);
    }

    /// <summary>A camera looking along -z, drawing on black.</summary>
    public static SceneObject Camera(Scene scene, Vector3 position, RenderTarget? target = null)
    {
        var camera = scene.Add("Camera");
        camera.LocalPosition = position;
        camera.LocalRotation = Rotations.Looking(-Vector3.UnitZ, Vector3.UnitY);
        camera.Add(new Engine.Camera { FieldOfView = 40, Background = CameraBackground.SolidColour, Target = target });
        return camera;
    }

    public static SceneObject Ball(Scene scene, Vector3 at, Material material, float radius = 0.2f)
    {
        var ball = scene.Add("Ball");
        ball.LocalPosition = at;
        ball.Add(new MeshRenderer(DemoShapes.Ball(radius), material));
        return ball;
    }
}
