namespace Orvane.Desktop.Rendering;

/// <summary>
/// The shaders of meshes. One source serves every <see cref="Shading"/> through defines; colours leave it compressed as
/// c / (1 + max(c)), which the later passes undo, so that multisampling resolves edges between bright and dark evenly.
/// </summary>
static class SurfaceShaders
{
    public const string Vertex = """
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec3 inNormal;
        layout(location = 2) in vec2 inUv;
        layout(location = 3) in vec3 inTint;
        layout(location = 4) in vec3 inBlend;
        uniform mat4 model, normalModel, viewProjection;
        uniform float blendWeight;
        centroid out vec3 worldPosition;
        centroid out vec3 worldNormal;
        centroid out vec3 tint;
        out vec3 objectPosition;
        out vec2 uv;
        invariant gl_Position;

        void main()
        {
            objectPosition = inPosition + inBlend * blendWeight;
            vec4 world = model * vec4(objectPosition, 1);
            worldPosition = world.xyz;
            worldNormal = normalize(mat3(normalModel) * inNormal);
            tint = inTint;
            uv = inUv;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>Only depth, for the shadow map.</summary>
    public const string DepthVertex = """
        layout(location = 0) in vec3 inPosition;
        layout(location = 4) in vec3 inBlend;
        uniform mat4 model, viewProjection;
        uniform float blendWeight;
        invariant gl_Position;
        void main() { gl_Position = viewProjection * model * vec4(inPosition + inBlend * blendWeight, 1); }
        """;

    public const string DepthFragment = "void main() { }";

    public const string Fragment = """
        centroid in vec3 worldPosition;
        centroid in vec3 worldNormal;
        centroid in vec3 tint;
        in vec3 objectPosition;
        in vec2 uv;
        out vec4 fragColour;
        // Where the key light sees a pixel is found for the pixel: a software rasteriser sets up every value handed on from the
        // vertices for every triangle, on one thread, and this is four of them fewer.
        uniform mat4 lightProjection;

        uniform vec3 eye, keyPosition, keyColour, rimDirection, rimColour, groundColour, emission, fogColour;
        uniform vec4 colour;
        uniform vec4 surface;   // metalness, roughness, the ground's metalness, the ground's roughness
        uniform vec4 fog;       // start, end, strength
        uniform float relief, highlight;
        uniform sampler2D picture, noise;
        uniform samplerCube environment;
        uniform sampler2DShadow shadowMap;

        const float PI = 3.14159265;

        vec3 compress(vec3 c) { return c / (1. + max(c.r, max(c.g, c.b))); }

        // GGX with a Schlick-weighted Fresnel; the cap keeps tiny highlights from turning into single white pixels.
        vec3 lightFrom(vec3 n, vec3 v, vec3 l, vec3 diffuse, vec3 f0, float alpha)
        {
            vec3 h = normalize(l + v);
            float nl = max(dot(n, l), 0.), nv = max(dot(n, v), 1e-3), nh = max(dot(n, h), 0.);
            float q = nh * nh * (alpha * alpha - 1.) + 1.;
            float k = 1. - max(dot(h, v), 0.);
            k *= k * k * k * k;
            float specular = min(alpha * alpha / (q * q) * .5 / mix(2. * nl * nv, nl + nv, alpha), 24.);
            return (diffuse + (f0 + (1. - f0) * k * .3) * specular) * nl;
        }

        float keyShadow(vec3 s)
        {
        #if SHADOW_TAPS == 0
            return 1.;
        #else
            float lit = 0.;
            for (int i = 0; i < SHADOW_TAPS; i++)
            {
                float angle = float(i) * 2.4;
                vec2 offset = vec2(cos(angle), sin(angle)) * sqrt((float(i) + .5) / float(SHADOW_TAPS)) * .0016;
                lit += texture(shadowMap, s + vec3(SHADOW_TAPS > 1 ? offset : vec2(0), 0));
            }
            return lit / float(SHADOW_TAPS);
        #endif
        }

        // The room's blurriest light from six sides, blended by the normal: no cube to sample for each pixel. The blurriest level of
        // the cube is four texels a side, whose light varies too slowly across it for the blend to be told from it.
        uniform vec3 ambientCube[6];
        vec3 ambientAt(vec3 n)
        {
            vec3 q = n * n, below = step(n, vec3(0));
            return q.x * mix(ambientCube[0], ambientCube[1], below.x) + q.y * mix(ambientCube[2], ambientCube[3], below.y)
                + q.z * mix(ambientCube[4], ambientCube[5], below.z);
        }

        // Whether there is a picture is known when the program is built: a software rasteriser takes both sides of a branch, and a
        // picture's filtered taps are dear for every pixel of the surfaces that have none. The lean shader still asks a uniform:
        // its pixels are few, and one program for both keeps the lowest quality's switches between programs as they were.
        #if defined(PICTURE)
        const float hasPicture = 1.;
        #elif defined(LEAN)
        uniform float hasPicture;
        #else
        const float hasPicture = 0.;
        #endif
        vec4 pictureAt(vec2 at) { return hasPicture > 0. ? texture(picture, at) : vec4(1); }

        // Haze towards the walls of the room, and the glows that no light or fog may dim.
        vec3 finish(vec3 c, float nv)
        {
            c = mix(c, fogColour, smoothstep(fog.x, fog.y, length(worldPosition.xz)) * fog.z);
            c += emission;
            c += vec3(1., .6, .22) * highlight * (.35 + 1.2 * pow(1. - nv, 2.));
            return c;
        }

        void main()
        {
            vec3 n = normalize(worldNormal), v = normalize(eye - worldPosition);
            float nv = max(dot(n, v), 0.);

        #if defined(UNLIT) || defined(GHOST)
            vec4 p = pictureAt(uv);
            vec3 c = colour.rgb * tint * p.rgb;
        #ifdef GHOST
            // A glow adds light and hardly covers what lies behind it, so that it never reads as a milky shell: brightest where it
            // faces the eye and fading to nothing at its silhouette, so that a rod of it reads as a soft line of light.
            float glow = nv * nv;
            float strength = colour.a * p.a;
            fragColour = vec4(compress(c * 3. * glow) * strength, .5 * strength * glow);
        #else
            fragColour = vec4(compress(finish(c, nv)), 1);
        #endif

        #elif defined(GEM)
            // A cut stone: facets from the refracted view, each lit or dark by a hash of its ring and sector.
            vec3 r = refract(-v, n, .55);
            vec2 q = uv + r.xy * vec2(-1, 1) * .9;
            float sector = floor(atan(q.y, q.x) * 2.546);
            float ring = floor(length(q) * 2.6 + .5 * mod(sector, 2.));
            float facet = fract(sin(sector * 12.9 + ring * 7.3 + dot(floor(n * 9.), vec3(1.7, 3.1, .7))) * 437.5);
            vec3 hue = colour.rgb / max(max(colour.r, max(colour.g, colour.b)), 1e-3);
            vec3 c = colour.rgb * tint * (.05 + pow(facet, 4.) * 7. + 4. * facet * exp(-4. * dot(uv, uv)))
                + mix(hue, vec3(1), .05) * pow(facet, 18.) * 7.
                + textureLod(environment, reflect(-v, n), 0.).rgb * .07;
            fragColour = vec4(compress(finish(c, nv)), 1);

        #else
            vec3 albedo = colour.rgb * tint;
            float metalness = surface.x, roughness = surface.y, occlusion = 1.;

        #if defined(METAL) || defined(ENGRAVED)
            // Patina in the object's own space, so that it travels with a moving part.
            vec3 grain = texture(noise, vec2(objectPosition.x + objectPosition.z * .7, objectPosition.y + objectPosition.z * .45) * 2.3).rgb;
            float tarnish = smoothstep(.45, .75, grain.r);
        #endif

        #ifdef ENGRAVED
            vec4 figure = hasPicture > 0. ? texture(picture, uv) : vec4(.5, .5, 1, 1);
            vec3 dx = dFdx(worldPosition), dy = dFdy(worldPosition);
            vec2 ux = dFdx(uv), uy = dFdy(uv);
            float handedness = sign(ux.x * uy.y - ux.y * uy.x);
            vec3 tangentU = normalize((dx * uy.y - dy * ux.y) * handedness + 1e-20);
            vec3 tangentV = normalize((dy * ux.x - dx * uy.x) * handedness + 1e-20);
            vec2 slope = (figure.xy * 2. - 1.) * relief * 1.5;
            n = normalize(n + tangentU * slope.x + tangentV * slope.y);
            albedo = mix(groundColour * (.7 + .6 * grain.b), colour.rgb, figure.z) * figure.w * tint;
            metalness = mix(surface.z, surface.x, figure.z);
            roughness = mix(surface.w, surface.y, figure.z);
            occlusion = .5 + .5 * figure.w;
        #elif defined(PLAIN) || defined(FEATHER) || defined(METAL)
            vec4 p = pictureAt(uv);
            albedo *= p.rgb;
        #endif

        #if defined(METAL) || defined(ENGRAVED)
            albedo *= mix(vec3(1), vec3(.6, .58, .5), tarnish * (.25 + .6 * metalness));
            roughness += tarnish * .13 + (grain.g - .5) * .1 + (grain.b - .5) * .08;
        #endif

        #ifdef LEAN
            // A fixed floor under the highlights' width in place of the normal's turn across the pixel, and one blur of the
            // reflection for the whole surface, from the material's own roughness: a level shared by every pixel is far cheaper
            // for a software rasteriser to sample than a level of each pixel's own.
            float alpha = sqrt(min(1., pow(clamp(roughness, 0., 1.), 4.) + .02));
            float blur = sqrt(sqrt(min(1., pow(clamp(surface.y, 0., 1.), 4.) + .02))) * 5.;
        #else
            // Wider highlights where the normal turns fast across a pixel, so thin bars do not sparkle.
            vec3 nx = dFdx(n), ny = dFdy(n);
            float alpha = sqrt(min(1., pow(clamp(roughness, 0., 1.), 4.) + min(.35 * (dot(nx, nx) + dot(ny, ny)), .12)));
            float blur = sqrt(alpha) * 5.;
        #endif
            roughness = sqrt(alpha);
            vec3 diffuse = albedo * (1. - metalness), f0 = mix(vec3(.04), albedo, metalness);

            // Pushed out along the normal so that a surface does not shadow itself.
            vec4 shadowCoord = lightProjection * vec4(worldPosition + normalize(worldNormal) * .0022, 1);
            vec3 s = shadowCoord.xyz / shadowCoord.w * .5 + .5;
            s.z -= .0006;
            float shadow = keyShadow(s);
        #ifdef FEATHER
            shadow = .62 + .2 * shadow;
        #endif
            float spot = smoothstep(.5, .2, length(s.xy - .5));
            float axis = length(worldPosition.xz);
            // The table darkens under and around the cage that stands on it.
            occlusion *= mix(1., mix(.12, 1., smoothstep(.38, .59, axis)) * mix(1., .25, smoothstep(.62, 1.16, axis)),
                smoothstep(.045, 0., abs(worldPosition.y)));

            vec3 c = lightFrom(n, v, normalize(keyPosition - worldPosition), diffuse, f0, max(alpha, .07)) * keyColour * shadow * spot;
            c += lightFrom(n, v, normalize(rimDirection), diffuse, f0, max(alpha, .12)) * rimColour * occlusion;

            // Reflections of the soft boxes, with the grazing ones tinted by the metal so thin bars get no pale outline.
            vec4 k = roughness * vec4(-1, -.0275, -.572, .022) + vec4(1, .0425, 1.04, -.04);
            vec2 ab = vec2(-1.04, 1.04) * (min(k.x * k.x, exp2(-9.28 * nv)) * k.x + k.y) + k.zw;
            vec3 reflected = textureLod(environment, reflect(-v, n), blur).rgb;
            vec3 glossy = reflected * (f0 * ab.x + ab.y * mix(vec3(.55), f0, metalness)) * (.55 + .45 * shadow);

        #ifdef GLASS
            // Blended as premultiplied: what it reflects adds, what it shows of itself covers by its opacity.
            float opacity = colour.a;
            fragColour = vec4(compress(finish(c * opacity + glossy * occlusion, nv)), opacity);
        #else

            c += (glossy + diffuse * ambientAt(n) * .8) * occlusion;
        #ifdef FEATHER
            c += albedo * (.06 + .4 * pow(1. - nv, 2.5));
        #endif
            fragColour = vec4(compress(finish(c, nv)), 1);
        #endif
        #endif
        }
        """;
}
