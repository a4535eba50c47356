using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvane.Desktop.Rendering;

/// <summary>What the device holds for one mesh or texture: the original, held weakly, and the frame that last drew it.</summary>
abstract class DeviceCopy<T>(T original) where T : class
{
    public readonly WeakReference<T> Original = new(original);
    public long LastDrawn;

    /// <summary>Uploaded for a scene's own part, rather than for the interface: it goes with the scenes that drew it.</summary>
    public bool ForScene;

    /// <summary>The last look through the loaded scenes that found something there that draws it.</summary>
    public long KeptAt;
}

/// <summary>
/// The device's copies of meshes or textures, each found by its original and held weakly, so that a copy is no reason for the
/// original to live on. A copy goes once nothing has drawn it for a while, or as soon as its original is garbage: a level's
/// meshes and pictures are made anew for every load of it, so once its scene is gone nobody can draw them again.
/// </summary>
abstract class DeviceCopies<T, TCopy> : IDisposable where T : class where TCopy : DeviceCopy<T>
{
    readonly ConditionalWeakTable<T, TCopy> byOriginal = [];
    readonly List<TCopy> held = [];

    public int Count => held.Count;

    public bool Holds(T original) => byOriginal.TryGetValue(original, out _);

    protected bool TryGet(T original, [MaybeNullWhen(false)] out TCopy copy) => byOriginal.TryGetValue(original, out copy);

    protected void Add(T original, TCopy copy)
    {
        byOriginal.Add(original, copy);
        held.Add(copy);
    }

    /// <summary>Gives the device's memory back; the original is there to be told, unless it is already garbage.</summary>
    protected abstract void Release(TCopy copy, T? original);

    /// <summary>Lets go of the copies that nothing has drawn lately or can draw again, and says whether there were any.</summary>
    public bool Sweep(long frame, int keptUnused) => LetGoOf(Unused, frame, keptUnused);

    /// <summary>Says that something still loaded draws the original, in the look numbered so.</summary>
    public void Keep(T? original, long look)
    {
        if (original is not null && byOriginal.TryGetValue(original, out var copy))
            copy.KeptAt = look;
    }

    /// <summary>
    /// Lets go at once of what was uploaded for scenes and that the last look through the loaded scenes did not find, and says
    /// whether there was any: once its scene has gone, nothing draws it again, and the next scene's uploads must not come on top.
    /// </summary>
    public bool LetGoOfUnkept(long look) => LetGoOf(Unkept, look, 0);

    const bool Unused = false, Unkept = true;

    /// <summary>
    /// Lets go of the copies that are garbage or unused since the frame by more than the frames kept, or else of the scenes' copies
    /// not kept in the look and not wanted by a scene built ahead; says whether there was any.
    /// </summary>
    bool LetGoOf(bool unkept, long at, int keptUnused)
    {
        bool any = false;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var copy = held[i];
            bool alive = copy.Original.TryGetTarget(out var original);
            bool goes = unkept
                ? copy.ForScene && copy.KeptAt != at && !(alive && WantedAhead(original!))
                : !alive || at - copy.LastDrawn > keptUnused;
            if (!goes)
                continue;
            if (alive)
                byOriginal.Remove(original!);
            Release(copy, original);
            held[i] = held[^1];
            held.RemoveAt(held.Count - 1);
            any = true;
        }
        return any;
    }

    /// <summary>Whether a scene built ahead and not yet loaded draws the original, which would cost it more to upload again than to keep.</summary>
    protected virtual bool WantedAhead(T original) => false;

    /// <summary>Lets go of one copy now, if the device holds it.</summary>
    public void Forget(T original)
    {
        if (!byOriginal.TryGetValue(original, out var copy))
            return;
        byOriginal.Remove(original);
        held.Remove(copy);
        Release(copy, original);
    }

    public void Dispose()
    {
        foreach (var copy in held)
            Release(copy, copy.Original.TryGetTarget(out var original) ? original : null);
        held.Clear();
        byOriginal.Clear();
    }
}
