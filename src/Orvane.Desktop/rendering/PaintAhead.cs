using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Paints the textures of a scene while it is built, side by side, so that the frame that first draws them only uploads them and
/// the window keeps answering while a level loads.
/// </summary>
static class PaintAhead
{
    /// <summary>
    /// Two at once: each large picture holds its canvas and its bytes while it is painted, and each painter's drawing leaves its own
    /// holes in the C heap. The game's memory is highest while a level loads, and two painters keep that lower than four.
    /// </summary>
    static readonly ParallelOptions Painters = new() { MaxDegreeOfParallelism = 2 };

    /// <summary>
    /// Painted ahead, with their scene and when, in milliseconds of the machine's clock; held weakly, as a scene gone before the
    /// wait is over must not keep its pictures, and with them its place on the device, alive.
    /// </summary>
    static readonly ConcurrentQueue<(WeakReference<Texture> Texture, WeakReference<Scene> Scene, long Painted)> waiting = new();

    /// <summary>Found on the device when painted ahead, and so let go of in memory, with the scene built ahead that draws them.</summary>
    static readonly ConditionalWeakTable<Texture, WeakReference<Scene>> sharedAhead = [];

    /// <summary>
    /// Whether a scene built but not yet loaded draws the texture, which was on the device when it was painted ahead: uploading it
    /// again would mean painting it again, in the new scene's first frame.
    /// </summary>
    public static bool IsWantedAhead(Texture texture) =>
        sharedAhead.TryGetValue(texture, out var scene) && scene.TryGetTarget(out var owner) && !owner.IsLoaded && owner.Roots.Count > 0;

    public static void Textures(Scene scene)
    {
        var wanted = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        bool surfaces = false;
        foreach (var root in scene.Roots)
        {
            foreach (var renderer in root.AllInFamily<MeshRenderer>())
            {
                surfaces = true;
                foreach (var material in renderer.Materials)
                    Want(wanted, material.Texture);
            }
            foreach (var backdrop in root.AllInFamily<Backdrop>())
            {
                Want(wanted, backdrop.Wall);
                Want(wanted, backdrop.Floor);
            }
        }
        if (surfaces)
            Want(wanted, NoiseTexture.Shared);

        var owner = new WeakReference<Scene>(scene);
        Parallel.ForEach(wanted, Painters, texture =>
        {
            _ = texture.Pixels;
            // Drawn meanwhile by a scene still on the screen: the device has the bytes already.
            if (texture.OnDevice)
            {
                texture.Forget();
                sharedAhead.AddOrUpdate(texture, owner);
            }
            else
                waiting.Enqueue((new(texture), owner, Environment.TickCount64));
            // What the drawing library took for the picture goes back at once, rather than after the load, so that the next
            // picture's room is not added to it.
            NativeHeap.Trim();
        });
    }

    /// <summary>
    /// Prefilters what the scene's lights give metal to reflect, which its first frame would otherwise do while the window waits:
    /// on a cold start that is half a second, in the frame that also draws the level's title.
    /// </summary>
    public static void Reflections(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var lighting in root.AllInFamily<Lighting>())
                Renderer.RoomReflections.For(lighting);
        }
    }

    /// <summary>
    /// Lets go of the bytes painted ahead for what has not been drawn since, such as a part hidden until a step shows it, or a
    /// scene that was never shown: they are painted again if they are drawn. A scene built ahead of its load keeps its pictures
    /// until it is loaded, however long the title before it lasts on a slow machine.
    /// </summary>
    public static void ForgetUndrawn(long now, long afterMilliseconds)
    {
        while (waiting.TryPeek(out var entry) && now - entry.Painted > afterMilliseconds
            && !(entry.Scene.TryGetTarget(out var scene) && scene.IsAwaited)
            && waiting.TryDequeue(out _))
        {
            if (entry.Texture.TryGetTarget(out var texture) && !texture.OnDevice && !texture.KeepsPixels)
                texture.Forget();
        }
    }

    static void Want(HashSet<Texture> wanted, Texture? texture)
    {
        if (texture is { OnDevice: false })
            wanted.Add(texture);
    }
}
