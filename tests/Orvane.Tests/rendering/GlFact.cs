using Orvane.Desktop.Rendering;

namespace Orvane.Tests.rendering;

/// <summary>A test that needs an OpenGL 3.3 context; skipped, saying why, on a machine that cannot make one.</summary>
public sealed class GlFactAttribute : FactAttribute
{
    public GlFactAttribute()
    {
        if (Gpu.Missing is { } why)
            Skip = why;
    }
}

/// <inheritdoc cref="GlFactAttribute"/>
public sealed class GlTheoryAttribute : TheoryAttribute
{
    public GlTheoryAttribute()
    {
        if (Gpu.Missing is { } why)
            Skip = why;
    }
}

static class Gpu
{
    static readonly Lazy<string?> missing = new(() =>
    {
        if (OffscreenGl.TryOpen(out string why))
            return null;
        Console.WriteLine("Rendering tests skipped: " + why);
        return "No OpenGL 3.3 context: " + why;
    });

    public static string? Missing => missing.Value;
}
