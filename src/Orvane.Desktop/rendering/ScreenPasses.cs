/*
 * Builds the GL programs for the depth, backdrop, bloom, finish and interface passes, and issues
 * the draws that need no vertex buffer. The constructor compiles all but the finishes, which
 * Finish builds on demand and keeps until Dispose. A caller selects a program by its Handle, sets
 * uniforms at the locations held here, then calls DrawFullScreen or DrawQuad, neither of which
 * selects a program itself.
 */
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>The full-screen programs and the interface's, with their uniforms looked up once.</summary>
sealed class ScreenPasses : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Indexed by Finish's two bits. While a slot is null, the same slot of finishSettings holds no
    /// real location.
    /// </summary>
    readonly ShaderProgram?[] finishes = new ShaderProgram?[4];
    readonly int[] finishSettings = new int[4];

    public ScreenPasses(GL gl)
    {
        this.gl = gl;
        // Core profile GL will not draw without a bound vertex array, even when the shader reads
        // no attributes.
        EmptyVertices = gl.GenVertexArray();
        Depth = new(gl, SurfaceShaders.DepthVertex, SurfaceShaders.DepthFragment);
        (DepthModel, DepthViewProjection, DepthBlendWeight) =
            (Depth.Location("model"), Depth.Location("viewProjection"), Depth.Location("blendWeight"));
        Backdrop = new(gl, ScreenShaders.FullScreen, ScreenShaders.Backdrop);
        Downsample = new(gl, ScreenShaders.FullScreen, ScreenShaders.Downsample);
        Interface = new(gl, ScreenShaders.UiVertex, ScreenShaders.UiFragment);
        (ScreenToWorld, BackdropEye, Room, BackdropFog) =
            (Backdrop.Location("screenToWorld"), Backdrop.Location("eye"), Backdrop.Location("room"), Backdrop.Location("fog"));
        DownsampleStep = Downsample.Location("step");
        (GatherWide, GatherMiddle, GatherNear) = (Gathers("WIDE"), Gathers("MIDDLE"), Gathers("NEAR"));
        (Corner, Across, Upward, Window, UvRect, QuadColour, Source) = (Interface.Location("corner"), Interface.Location("across"),
            Interface.Location("upward"), Interface.Location("window"), Interface.Location("uvRect"), Interface.Location("colour"),
            Interface.Location("source"));
    }

    /// <summary>The full-screen passes make their corners from the vertex index alone.</summary>
    public uint EmptyVertices { get; }

    /// <summary>Only depth, for the shadow map.</summary>
    public ShaderProgram Depth { get; }
    public int DepthModel { get; }
    public int DepthViewProjection { get; }
    public int DepthBlendWeight { get; }

    public ShaderProgram Backdrop { get; }
    public int ScreenToWorld { get; }
    public int BackdropEye { get; }
    public int Room { get; }
    public int BackdropFog { get; }

    public ShaderProgram Downsample { get; }
    public int DownsampleStep { get; }

    /// <summary>The bloom's wider levels, each gathered in one pass, with the location of the texel sizes it reads at.</summary>
    public (ShaderProgram Program, int Texels) GatherWide { get; }
    public (ShaderProgram Program, int Texels) GatherMiddle { get; }
    public (ShaderProgram Program, int Texels) GatherNear { get; }

    (ShaderProgram, int) Gathers(string which)
    {
        // The gather shader tests only for WIDE and MIDDLE, so NEAR, like any other name, takes
        // its last branch.
        var program = new ShaderProgram(gl, ScreenShaders.FullScreen, ScreenShaders.Gather, $"#define {which}\n");
        return (program, program.Location("texels"));
    }

    /// <summary>The finish that smooths edges or not and adds bloom or not, with the location of its settings; each is built when first wanted.</summary>
    public (ShaderProgram Program, int Settings) Finish(bool smoothsEdges, bool blooms)
    {
        // Smoothing is bit 0 and bloom bit 1: smoothing alone gives 1, bloom alone 2, both 3.
        int which = (smoothsEdges ? 1 : 0) | (blooms ? 2 : 0);
        if (finishes[which] is not { } program)
        {
            string defines = (smoothsEdges ? "#define SMOOTH\n" : "") + (blooms ? "#define BLOOM\n" : "");
            // Building makes the new program current, so call Finish before selecting a program
            // and setting its uniforms, not between. The first request for each combination also
            // pays for compiling and linking.
            finishes[which] = program = new(gl, ScreenShaders.FullScreen, ScreenShaders.Finish, defines);
            finishSettings[which] = program.Location("finish");
        }
        return (program, finishSettings[which]);
    }

    public ShaderProgram Interface { get; }
    public int Corner { get; }
    public int Across { get; }
    public int Upward { get; }
    public int Window { get; }
    public int UvRect { get; }
    public int QuadColour { get; }
    public int Source { get; }

    public void DrawFullScreen()
    {
        gl.BindVertexArray(EmptyVertices);
        // Indices 0, 1 and 2 become clip corners (-1, -1), (3, -1) and (-1, 3); the overhang is
        // clipped, leaving the viewport covered with no diagonal seam.
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void DrawQuad()
    {
        gl.BindVertexArray(EmptyVertices);
        // Indices 0 to 3 become corner, corner + across, corner + upward and corner + across +
        // upward, the order a strip needs.
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Dispose()
    {
        Depth.Dispose();
        Backdrop.Dispose();
        Downsample.Dispose();
        GatherWide.Program.Dispose();
        GatherMiddle.Program.Dispose();
        GatherNear.Program.Dispose();
        // Combinations that were never requested are still null.
        foreach (var finish in finishes)
            finish?.Dispose();
        Interface.Dispose();
        gl.DeleteVertexArray(EmptyVertices);
    }
}
