using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>Keeps the sound library's complaints about a missing card off stderr: the game says so itself, in one line.</summary>
static unsafe class QuietAlsa
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // The real handler is variadic; the caller tidies the stack, so one that reads only the fixed arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
