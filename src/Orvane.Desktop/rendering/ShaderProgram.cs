/*
 * Compiles and links a vertex and fragment pair into one GL program, and looks up its uniforms.
 * The constructor creates Handle first, because Compile attaches each shader to it, then links,
 * drops the shader objects and sets the samplers. A failed compile or link throws with the
 * driver's log. The new program is left current.
 */
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader. Its samplers are tied to fixed texture units once, at link time.</summary>
sealed class ShaderProgram : IDisposable
{
    public const int PictureUnit = 0, NoiseUnit = 1, SecondUnit = 2, ThirdUnit = 3, EnvironmentUnit = 4, ShadowUnit = 5;

    readonly GL gl;

    public ShaderProgram(GL gl, string vertex, string fragment, string defines = "")
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        uint vertexShader = Compile(ShaderType.VertexShader, vertex, defines);
        uint fragmentShader = Compile(ShaderType.FragmentShader, fragment, defines);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
            throw new InvalidOperationException("A shader did not link: " + gl.GetProgramInfoLog(Handle));
        gl.DetachShader(Handle, vertexShader);
        gl.DetachShader(Handle, fragmentShader);
        gl.DeleteShader(vertexShader);
        gl.DeleteShader(fragmentShader);

        // Uniform1 writes to the current program, so this must come before the loop.
        gl.UseProgram(Handle);
        foreach (var (name, unit) in (ReadOnlySpan<(string, int)>)[("picture", PictureUnit), ("noise", NoiseUnit), ("second", SecondUnit),
            ("third", ThirdUnit), ("environment", EnvironmentUnit), ("shadowMap", ShadowUnit)])
        {
            int location = gl.GetUniformLocation(Handle, name);
            // The location is -1 for a sampler the program does not use.
            if (location >= 0)
                gl.Uniform1(location, unit);
        }
    }

    public uint Handle { get; }

    /// <summary>
    /// Gives -1 for a name that is not an active uniform; GL ignores values set there.
    /// </summary>
    public int Location(string name) => gl.GetUniformLocation(Handle, name);

    public void Dispose() => gl.DeleteProgram(Handle);

    uint Compile(ShaderType type, string source, string defines)
    {
        uint shader = gl.CreateShader(type);
        // The version must come first and the defines before the code that tests them; the line
        // directive makes errors count from the source's own first line.
        gl.ShaderSource(shader, "#version 330 core\n" + defines + "\n#line 1\n" + source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0)
            throw new InvalidOperationException($"A {type} did not compile ({defines.Trim()}): " + gl.GetShaderInfoLog(shader));
        gl.AttachShader(Handle, shader);
        return shader;
    }
}
