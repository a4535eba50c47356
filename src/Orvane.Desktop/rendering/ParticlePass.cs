/*
 * Each visible particle becomes one quad, blended into whatever framebuffer is bound. Draw sets
 * the view and camera axes once, then the blending and picture for each swarm, then the place,
 * size, turn and colour for each particle. The vertex shader builds the corners from those values,
 * so no particle data is kept in buffers here. Depth writes and culling are off only during the
 * loop.
 */
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>Draws the running swarms as pictures that face the camera: feathers that cover, dust that adds light.</summary>
sealed class ParticlePass(GL gl, ScreenPasses screen, GpuTextures textures) : IDisposable
{
    /// <summary>
    /// Vertex numbers 0 to 3 give the corners (0,0), (1,0), (0,1) and (1,1); less a half and times
    /// a size of 2, they lie 1 either side of the centre.
    /// </summary>
    const string Vertex = """
        uniform mat4 viewProjection;
        uniform vec3 centre, right, up;
        uniform vec2 sizeAngle;    // the picture's width in the world, and its turn in radians
        out vec2 uv;
        void main()
        {
            vec2 f = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            vec2 c = (f - .5) * sizeAngle.x;
            float s = sin(sizeAngle.y), k = cos(sizeAngle.y);
            vec2 turned = vec2(c.x * k - c.y * s, c.x * s + c.y * k);
            uv = vec2(f.x, 1. - f.y);
            gl_Position = viewProjection * vec4(centre + right * turned.x + up * turned.y, 1);
        }
        """;

    // The scene's colours are compressed before they are blended, as the surfaces write them.
    const string Fragment = """
        in vec2 uv;
        out vec4 fragColour;
        uniform sampler2D picture;
        uniform vec4 colour;
        void main()
        {
            vec4 p = texture(picture, uv);
            vec3 c = p.rgb * colour.rgb * colour.a;
            fragColour = vec4(c / (1. + max(c.r, max(c.g, c.b))), p.a * colour.a);
        }
        """;

    readonly ShaderProgram program = new(gl, Vertex, Fragment);
    /// <summary>
    /// A negative viewProjection means that none of these locations has been looked up yet.
    /// </summary>
    int viewProjection = -1, centre, right, up, sizeAngle, colour;

    public unsafe void Draw(in Matrix4x4 view, Camera camera, long frame)
    {
        var swarms = Running<Particles>.All;
        if (swarms.Length == 0)
            return;
        if (viewProjection < 0)
        {
            (viewProjection, centre, right, up) = (program.Location("viewProjection"), program.Location("centre"), program.Location("right"), program.Location("up"));
            (sizeAngle, colour) = (program.Location("sizeAngle"), program.Location("colour"));
        }

        gl.UseProgram(program.Handle);
        // A local copy, because the address of an in parameter cannot be taken without pinning it.
        var matrix = view;
        gl.UniformMatrix4(viewProjection, 1, false, (float*)&matrix);
        gl.Uniform3(right, camera.Owner.Right);
        gl.Uniform3(up, camera.Owner.Up);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        foreach (var swarm in swarms)
        {
            // The shader has already multiplied by the particle's alpha, hence One for the source.
            // At an output alpha of 0.25, a covering swarm keeps 0.75 of what is behind; a glowing
            // one keeps it all.
            gl.BlendFunc(BlendingFactor.One, swarm.Glows ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
            textures.Bind(ShaderProgram.PictureUnit, swarm.Picture, frame, forScene: true);
            for (int i = 0; i < swarm.Count; i++)
            {
                var particle = swarm[i];
                if (particle.Size <= 0 || particle.Colour.A <= 0)
                    continue;
                gl.Uniform3(centre, particle.Position);
                gl.Uniform2(sizeAngle, particle.Size, particle.Angle * Maths.DegreesToRadians);
                gl.Uniform4(colour, particle.Colour.R, particle.Colour.G, particle.Colour.B, particle.Colour.A);
                screen.DrawQuad();
            }
        }
        // Left off, the depth mask would also stop later depth clears.
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose() => program.Dispose();
}
