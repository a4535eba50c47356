using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>
/// Keeps the C heap from holding on to what the game has let go. A software device keeps textures and render targets there; by
/// default the C library raises its threshold for mapping a block of its own to the largest block freed so far, so after the
/// first level's textures have gone every later texture lands in the shared heap, and the holes it leaves stay resident, level
/// after level, unless they are handed back.
/// </summary>
static unsafe class NativeHeap
{
    /// <summary>Blocks of this size or more are mapped on their own and go back to the system as soon as they are freed.</summary>
    const int OwnMappingFrom = 1 << 20;

    const int MmapThreshold = -3;

    static readonly nint libc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) ? library : 0;

    /// <summary>Fixes the threshold; before the device is opened, so that its first blocks follow it too.</summary>
    public static void Configure()
    {
        if (libc != 0 && NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThreshold, OwnMappingFrom);
    }

    /// <summary>Hands the free pages inside the heap back; does nothing where the C library has no such call.</summary>
    public static void Trim()
    {
        if (libc != 0 && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }
}
