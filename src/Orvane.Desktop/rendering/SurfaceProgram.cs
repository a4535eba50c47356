using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The mesh shader for one way of shading, one number of shadow taps, full or lean, with a picture or none, with its uniforms
/// looked up once.
/// </summary>
sealed class SurfaceProgram : IDisposable
{
    public SurfaceProgram(GL gl, Shading shading, int shadowTaps, bool lean, bool picture)
    {
        Program = new(gl, SurfaceShaders.Vertex, SurfaceShaders.Fragment,
            $"#define {Define(shading)}\n#define SHADOW_TAPS {shadowTaps}" + (lean ? "\n#define LEAN" : "") + (picture ? "\n#define PICTURE" : ""));
        Model = Program.Location("model");
        NormalModel = Program.Location("normalModel");
        ViewProjection = Program.Location("viewProjection");
        LightProjection = Program.Location("lightProjection");
        BlendWeight = Program.Location("blendWeight");
        Eye = Program.Location("eye");
        KeyPosition = Program.Location("keyPosition");
        KeyColour = Program.Location("keyColour");
        RimDirection = Program.Location("rimDirection");
        RimColour = Program.Location("rimColour");
        FogColour = Program.Location("fogColour");
        Fog = Program.Location("fog");
        Colour = Program.Location("colour");
        Surface = Program.Location("surface");
        GroundColour = Program.Location("groundColour");
        Relief = Program.Location("relief");
        Emission = Program.Location("emission");
        Highlight = Program.Location("highlight");
        HasPicture = Program.Location("hasPicture");
        AmbientCube = Program.Location("ambientCube");
    }

    public ShaderProgram Program { get; }

    /// <summary>The view whose uniforms were last set, so that they are set once a view.</summary>
    public long ViewStamp { get; set; } = -1;

    public int Model { get; }
    public int NormalModel { get; }
    public int ViewProjection { get; }
    public int LightProjection { get; }
    public int BlendWeight { get; }
    public int Eye { get; }
    public int KeyPosition { get; }
    public int KeyColour { get; }
    public int RimDirection { get; }
    public int RimColour { get; }
    public int FogColour { get; }
    public int Fog { get; }
    public int Colour { get; }
    public int Surface { get; }
    public int GroundColour { get; }
    public int Relief { get; }
    public int Emission { get; }
    public int Highlight { get; }

    /// <summary>Only the lean shader asks whether there is a picture; the others are built with one or without.</summary>
    public int HasPicture { get; }

    /// <summary>The room's light from six sides; a shading that takes no ambient light, such as a glow, has no such uniform.</summary>
    public int AmbientCube { get; }

    public void Dispose() => Program.Dispose();

    static string Define(Shading shading) => shading switch
    {
        Shading.Plain => "PLAIN",
        Shading.Metal => "METAL",
        Shading.Engraved => "ENGRAVED",
        Shading.Gem => "GEM",
        Shading.Feather => "FEATHER",
        Shading.Unlit => "UNLIT",
        Shading.Glass => "GLASS",
        _ => "GHOST",
    };
}
