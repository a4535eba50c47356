using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>
/// Asks the system to put a file's bytes, or a folder's names, on the disk, and throws when it says it could not: the runtime's own
/// flush to the disk lets a failed fsync pass in silence, and it cannot flush a folder at all.
/// </summary>
static class DiskSync
{
    const int ReadOnly = 0, Interrupted = 4, Invalid = 22, ReadOnlyFileSystem = 30;

    /// <summary>What the system says when this kind of file has nothing to flush.</summary>
    static readonly int NotSupported = OperatingSystem.IsMacOS() ? 45 : 95;

    static readonly Lazy<Calls?> libc = new(Load);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    delegate int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    delegate int DescriptorCall(int descriptor);

    sealed record Calls(OpenCall Open, DescriptorCall Fsync, DescriptorCall Close);

    public static void File(FileStream file)
    {
        if (libc.Value is not { } calls)
        {
            file.Flush(flushToDisk: true);
            return;
        }
        Fsync(calls, (int)file.SafeFileHandle.DangerousGetHandle(), file.Name);
    }

    /// <summary>Does nothing where the system keeps a folder's names safe by itself, as Windows does.</summary>
    public static void Folder(string path)
    {
        if (libc.Value is not { } calls)
            return;
        int folder = calls.Open(path, ReadOnly);
        if (folder < 0)
            throw Refusal($"The folder {path} could not be opened to flush it", Marshal.GetLastPInvokeError());
        try
        {
            Fsync(calls, folder, path);
        }
        finally
        {
            calls.Close(folder);
        }
    }

    static void Fsync(Calls calls, int descriptor, string name)
    {
        while (calls.Fsync(descriptor) < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == Interrupted)
                continue;
            // Such a file keeps nothing in the cache to flush.
            if (error is Invalid or ReadOnlyFileSystem || error == NotSupported)
                return;
            throw Refusal($"{name} could not be flushed to the disk", error);
        }
    }

    static IOException Refusal(string what, int error) => new($"{what}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    static Calls? Load()
    {
        if (OperatingSystem.IsWindows())
            return null;
        string[] names = OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libc.so"];
        foreach (string name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var library))
                continue;
            if (NativeLibrary.TryGetExport(library, "open", out var open) && NativeLibrary.TryGetExport(library, "fsync", out var fsync)
                && NativeLibrary.TryGetExport(library, "close", out var close))
            {
                return new(Marshal.GetDelegateForFunctionPointer<OpenCall>(open), Marshal.GetDelegateForFunctionPointer<DescriptorCall>(fsync),
                    Marshal.GetDelegateForFunctionPointer<DescriptorCall>(close));
            }
        }
        return null;
    }
}
