using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// What metal reflects: a small cube map of a room's soft boxes over a dim gradient, prefiltered for GGX so that each level of
/// detail stands for a roughness.
/// </summary>
static class ReflectedRoom
{
    public const int Size = 128, Levels = 6;

    /// <summary>The radiance seen along a direction, in linear light.</summary>
    public static Vector3 Radiance(Lighting lighting, Vector3 way)
    {
        float azimuth = MathF.Atan2(-way.X, way.Z) * Maths.RadiansToDegrees;
        float elevation = MathF.Asin(Math.Clamp(way.Y, -1, 1)) * Maths.RadiansToDegrees;
        var colour = Vector3.Lerp(lighting.Below.Rgb, lighting.Above.Rgb, Edge(-0.4f, 0.4f, way.Y));
        foreach (var box in lighting.SoftBoxes)
        {
            // The edges soften by a few degrees, more for large boxes.
            float soft = MathF.Max(6, MathF.Min(box.Width, box.Height) * 0.15f);
            float across = MathF.Abs((azimuth - box.Azimuth + 540) % 360 - 180);
            float upright = MathF.Abs(elevation - box.Elevation);
            colour += box.Colour.Rgb * Edge(box.Width / 2 + soft, box.Width / 2 - soft, across)
                * Edge(box.Height / 2 + soft, box.Height / 2 - soft, upright);
        }
        return colour;
    }

    /// <summary>Each face of each level, as RGB floats, in the device's order of faces.</summary>
    public static float[][] Prefilter(Lighting lighting)
    {
        var faces = new float[Levels * 6][];
        Parallel.For(0, Levels * 6, k =>
        {
            int level = k / 6, face = k % 6, size = Size >> level;
            float roughness = MathF.Pow(level / (Levels - 1f), 2);
            int samples = level == 0 ? 1 : level == 1 ? 24 : 128;
            var pixels = faces[k] = new float[size * size * 3];
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float u = (x + 0.5f) / size * 2 - 1, v = (y + 0.5f) / size * 2 - 1;
                    var normal = Vector3.Normalize(FaceDirection(face, u, v));
                    var colour = Convolve(lighting, normal, roughness, samples);
                    colour.CopyTo(pixels, (y * size + x) * 3);
                }
            }
        });
        return faces;
    }

    /// <summary>The mean of each face of the blurriest level, in the device's order of faces: light from six sides.</summary>
    public static Vector3[] AmbientCube(float[][] faces)
    {
        var sides = new Vector3[6];
        for (int face = 0; face < 6; face++)
        {
            var pixels = faces[(Levels - 1) * 6 + face];
            for (int i = 0; i < pixels.Length; i += 3)
                sides[face] += new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]);
            sides[face] /= pixels.Length / 3;
        }
        return sides;
    }

    /// <summary>
    /// The prefiltered faces of the last few rooms. Each load brings its room's light afresh, alike in all that is reflected,
    /// and prefiltering it again would hold up the load's first frame. A scene being built may fill it from its own thread.
    /// </summary>
    public sealed class Cache
    {
        const int Rooms = 4;

        readonly List<(Lighting Lighting, float[][] Faces)> kept = [];
        readonly Lock keeping = new();

        public float[][] For(Lighting lighting)
        {
            lock (keeping)
            {
                if (Find(lighting) is { } faces)
                    return faces;
            }
            // Prefiltered outside the lock, so that a frame asking for another room's light does not wait for this one.
            var made = Prefilter(lighting);
            lock (keeping)
            {
                if (Find(lighting) is { } faces)
                    return faces;
                if (kept.Count == Rooms)
                    kept.RemoveAt(Rooms - 1);
                kept.Insert(0, (lighting, made));
                return made;
            }
        }

        /// <summary>The kept faces for a lighting alike, brought to the front, or none.</summary>
        float[][]? Find(Lighting lighting)
        {
            int found = kept.FindIndex(entry => ReflectsAlike(entry.Lighting, lighting));
            if (found < 0)
                return null;
            var entry = kept[found];
            kept.RemoveAt(found);
            kept.Insert(0, entry);
            return entry.Faces;
        }

        /// <summary>Whether two lightings give one reflection: <see cref="Radiance"/> reads nothing else.</summary>
        static bool ReflectsAlike(Lighting a, Lighting b) =>
            a.Above == b.Above && a.Below == b.Below && a.SoftBoxes.AsSpan().SequenceEqual(b.SoftBoxes);
    }

    public static unsafe uint Upload(GL gl, float[][] faces)
    {
        uint handle = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.EnvironmentUnit);
        gl.BindTexture(TextureTarget.TextureCubeMap, handle);
        for (int k = 0; k < faces.Length; k++)
        {
            uint size = (uint)(Size >> k / 6);
            fixed (float* pixels = faces[k])
                gl.TexImage2D(TextureTarget.TextureCubeMapPositiveX + k % 6, k / 6, InternalFormat.Rgb16f, size, size, 0, PixelFormat.Rgb, PixelType.Float, pixels);
        }
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMaxLevel, Levels - 1);
        gl.Enable(EnableCap.TextureCubeMapSeamless);
        return handle;
    }

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, eased between, as shaders have it.</summary>
    public static float Edge(float from, float to, float x)
    {
        float t = Maths.Clamp01((x - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    static Vector3 FaceDirection(int face, float u, float v) => face switch
    {
        0 => new(1, -v, -u),
        1 => new(-1, -v, u),
        2 => new(u, 1, v),
        3 => new(u, -1, -v),
        4 => new(u, -v, 1),
        _ => new(-u, -v, -1),
    };

    // Importance-sampled GGX lobes around the normal, weighted by the cosine, with the view taken along the normal.
    static Vector3 Convolve(Lighting lighting, Vector3 normal, float roughness, int samples)
    {
        var tangent = Vector3.Normalize(Vector3.Cross(normal, new(0.01f, 1, 0.02f)));
        var bitangent = Vector3.Cross(normal, tangent);
        var sum = Vector3.Zero;
        float weight = 0;
        for (int i = 0; i < samples; i++)
        {
            float e = (i + 0.5f) / samples;
            float cosTheta = MathF.Sqrt((1 - e) / (1 + (roughness * roughness - 1) * e));
            float sinTheta = MathF.Sqrt(MathF.Max(0, 1 - cosTheta * cosTheta));
            float phi = i * 2.39996f;
            var half = normal * cosTheta + (tangent * MathF.Cos(phi) + bitangent * MathF.Sin(phi)) * sinTheta;
            var light = 2 * cosTheta * half - normal;
            float nl = Vector3.Dot(normal, light);
            if (nl > 0)
            {
                sum += Radiance(lighting, light) * nl;
                weight += nl;
            }
        }
        return sum / weight;
    }
}
