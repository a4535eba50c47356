/*
 * Gathers the process's memory figures from /proc, the C allocator and the garbage collector, and
 * writes them to the error stream as one line per call. Print builds the line, with Kinds adding
 * up the mappings under the names KindOf gives them. IfHighest is the cheaper way in: it reads one
 * short file and goes on to Print only when resident size has climbed far enough past the mark
 * kept in highest. Both return at once unless Wanted is true, before any /proc file is opened or
 * libc is called.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvane.Workshop.Bench;

/// <summary>
/// Where the process's resident memory lies, by kind of mapping, beside what the C heap and the managed heap say they hold: the
/// bench's figures count only the whole, and a growth in it is found by comparing these lines. Linux only; printed to the
/// error stream when ORVANE_BENCH_MEMORY is set.
/// </summary>
static class MemoryReport
{
    public static bool Wanted { get; } = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("ORVANE_BENCH_MEMORY") is { Length: > 0 };

    static long highest;

    /// <summary>Prints where the memory lies whenever the resident size has passed its highest yet by a few megabytes, so that a
    /// peak can be told from the moment it came in.</summary>
    public static void IfHighest(string moment, (int Objects, long Bytes)? device)
    {
        if (!Wanted)
            return;
        string[] pages = File.ReadAllText("/proc/self/statm").Split(' ');
        // The second field of statm counts resident pages, not bytes: 50000 pages of 4096 bytes
        // make 204800000.
        long resident = long.Parse(pages[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
        // The mark moves only when a line is printed here, so a slow climb still adds up: after a
        // line at 200 MiB the next comes at 208 MiB.
        if (resident < highest + (8 << 20))
            return;
        highest = resident;
        Print($"highest yet, {moment}", device);
    }

    public static void Print(string moment, (int Objects, long Bytes)? device)
    {
        if (!Wanted)
            return;
        var kinds = Kinds();
        var gc = GC.GetGCMemoryInfo();
        var parts = new List<string> { $"memory {moment}:", $"rss={Status("VmRSS")}", $"hwm={Status("VmHWM")}" };
        parts.AddRange(kinds.OrderByDescending(kind => kind.Value).Select(kind => $"{kind.Key}={Mb(kind.Value)}"));
        if (MallocInfo() is { } malloc)
            parts.Add($"malloc(arena={Mb((long)malloc.arena)} mmapped={Mb((long)malloc.hblkhd)} used={Mb((long)malloc.uordblks)} free={Mb((long)malloc.fordblks)} trimmable={Mb((long)malloc.keepcost)})");
        parts.Add($"gc(heap={Mb(gc.HeapSizeBytes)} committed={Mb(gc.TotalCommittedBytes)} fragmented={Mb(gc.FragmentedBytes)})");
        // The pattern matches only a non-null value, so the device part is left out before a
        // renderer has drawn.
        if (device is var (objects, bytes))
            parts.Add($"device(objects={objects} mb={Mb(bytes)})");
        parts.Add($"threads={Status("Threads")}");
        Console.Error.WriteLine(string.Join(' ', parts));
    }

    /// <summary>Resident bytes by kind of mapping in /proc/self/smaps.</summary>
    static Dictionary<string, long> Kinds()
    {
        var kinds = new Dictionary<string, long>();
        string kind = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's header starts with its address range, as in "7f12a000-7f12b000 rw-p". A
            // hex first character is not enough, since "AnonHugePages:" has one too, so the dash
            // must come before the first space.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-') && line.IndexOf(' ') is > 0 and var space && line[..space].Contains('-'))
                kind = KindOf(line);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                kinds[kind] = kinds.GetValueOrDefault(kind) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        return kinds;
    }

    static string KindOf(string header)
    {
        // At most six fields, so that a path with spaces stays whole in the last; an anonymous
        // mapping has only five.
        var fields = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string perms = fields[1], path = fields.Length > 5 ? fields[5].Trim() : "";
        // The order of these tests matters: "[heap]" would also pass the bracket test below, and
        // "/memfd:doublemapper" would otherwise count as shared.
        if (path == "[heap]")
            return "brk";
        if (path.StartsWith('['))
            return "stack/vdso";
        if (path.Contains("doublemapper", StringComparison.Ordinal))
            return "jit(dotnet)";
        if (path.Contains("LLVM", StringComparison.Ordinal))
            return "lib(llvm)";
        if (path.Contains("gallium", StringComparison.Ordinal) || path.Contains("dri", StringComparison.Ordinal) || path.Contains("libGL", StringComparison.Ordinal) || path.Contains("mesa", StringComparison.Ordinal))
            return "lib(gl)";
        if (path.Contains("Skia", StringComparison.Ordinal))
            return "lib(skia)";
        if (path.Contains("/dotnet/", StringComparison.Ordinal) || path.EndsWith(".dll", StringComparison.Ordinal))
            return "lib(dotnet)";
        if (path.Length > 0)
            return path.StartsWith("/memfd:", StringComparison.Ordinal) || path.StartsWith("/dev/", StringComparison.Ordinal) ? "shared" : "lib(other)";
        return perms.Contains('x') ? "anon-exec" : "anon";
    }

    static string Status(string field)
    {
        // The colon keeps a longer field name with the same beginning from matching. "VmRSS:
        // 204800 kB" comes back as "204800k", and a missing field as "?".
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(field + ":", StringComparison.Ordinal));
        return line?[(field.Length + 1)..].Trim().Replace(" kB", "k", StringComparison.Ordinal) ?? "?";
    }

    static string Mb(long bytes) => (bytes / 1048576.0).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Mirrors the C struct returned by value: the order and the size_t width of the fields set
    /// their offsets, so the unread ones must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Mallinfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern Mallinfo2 mallinfo2();

    static Mallinfo2? MallocInfo()
    {
        // A libc without this entry point gives null, and Print then leaves out the malloc part.
        try
        {
            return mallinfo2();
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
