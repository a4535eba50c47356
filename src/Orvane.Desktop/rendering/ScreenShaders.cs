namespace Orvane.Desktop.Rendering;

/// <summary>The passes that cover the whole picture: the room behind, bloom, the finish, and the interface.</summary>
static class ScreenShaders
{
    /// <summary>One triangle that covers the screen; <c>screenUv</c> runs from 0 to 1 across it.</summary>
    public const string FullScreen = """
        out vec2 screenUv;
        void main()
        {
            screenUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.;
            gl_Position = vec4(screenUv * 2. - 1., 1, 1);
        }
        """;

    const string Common = """
        in vec2 screenUv;
        out vec4 fragColour;
        uniform sampler2D picture, noise, second;
        vec3 compress(vec3 c) { return c / (1. + max(c.r, max(c.g, c.b))); }
        vec3 expand(vec3 c) { return c / max(1. - max(c.r, max(c.g, c.b)), .02); }
        """;

    /// <summary>
    /// The room: a painting on a cylinder round the y axis, and a floor under it. The floor is read at its own size and the wall a
    /// little softer, whatever the view, so each is painted at the size it is read at.
    /// </summary>
    public const string Backdrop = Common + """
        uniform mat4 screenToWorld;
        uniform vec3 eye;
        uniform vec4 room;      // radius, top, bottom, whether there is a floor
        uniform vec4 fog;       // the fog colour, and its strength at the wall
        uniform sampler2D third;

        void main()
        {
            vec4 far = screenToWorld * vec4(screenUv * 2. - 1., 1, 1);
            vec3 way = normalize(far.xyz / far.w - eye);
            float a = dot(way.xz, way.xz), b = dot(eye.xz, way.xz), c = dot(eye.xz, eye.xz) - room.x * room.x;
            float distance = (-b + sqrt(max(b * b - a * c, 0.))) / max(a, 1e-6);
            vec3 hit = eye + way * distance;
            vec3 colour;
            if (hit.y < room.z && room.w > 0. && way.y < 0.)
            {
                vec3 ground = eye + way * ((room.z - eye.y) / way.y);
                colour = textureLod(third, ground.xz * vec2(-.5, .5) / room.x + .5, 0.).rgb;
            }
            else
            {
                float across = atan(-hit.x, -hit.z) / 6.2831853 + .5;
                float down = clamp((room.y - hit.y) / (room.y - room.z), .005, .995);
                colour = textureLod(picture, vec2(across, down), .5).rgb;
            }
            // The brightest painted colours are lamps: they are drawn brighter than white so that they bloom.
            colour = colour * .8 / (1. - .8 * max(colour.r, max(colour.g, colour.b)));
            colour = mix(colour, fog.rgb, fog.a);
            fragColour = vec4(compress(colour), 1);
        }
        """;

    /// <summary>
    /// Averages four taps; the first pass keeps only what is bright, and bright saturated colours most, and lets nothing bloom more
    /// than the brightest painted lamp, so that a broad highlight cannot flood the picture round it and wash out what it holds.
    /// </summary>
    public const string Downsample = Common + """
        uniform vec4 step;      // texel offset (xy), whether to keep only the bright (z), weight (w)
        // Painted white, as the backdrop draws it: .8 / (1 - .8).
        const float brightestLamp = 4.;

        void main()
        {
            vec2 e = step.xy;
            vec3 c = (texture(picture, screenUv + e).rgb + texture(picture, screenUv - e).rgb
                + texture(picture, screenUv + vec2(e.x, -e.y)).rgb + texture(picture, screenUv - vec2(e.x, -e.y)).rgb) * .25;
            if (step.z > 0.)
            {
                c = expand(c);
                float m = max(c.r, max(c.g, c.b));
                c *= smoothstep(.5, 1.8, m) * (1. + 3. * smoothstep(.85, 1., 1. - c.g / (m + 1e-4))) * min(1., brightestLamp / (m + 1e-4));
            }
            fragColour = vec4(c * step.w, 1);
        }
        """;

    /// <summary>
    /// The bloom's wider glows, each gathered in one pass from pictures already drawn, where halving and adding back a level at a
    /// time took a pass for each: a software rasteriser waits on all its threads at every pass, however small. Each takes at once
    /// the taps that the halvings (four taps a texel apart) and the spreads back up (four taps three quarters of a texel apart)
    /// would take one after another, so the glow is the same. Offsets are in texels of the picture read.
    /// WIDE, the thirty-second, from the eighth: halved twice.
    /// MIDDLE, the sixteenth, from the eighth and the thirty-second: the eighth halved, the thirty-second spread over it, and the
    /// sixty-fourth, which no picture holds, spread over it twice.
    /// NEAR, added over the quarter, from the eighth and the sixteenth: the eighth spread over it, and the sixteenth twice.
    /// </summary>
    public const string Gather = Common + """
        uniform vec4 texels;    // one texel of the picture read (xy) and of the second (zw)

        vec3 tap(sampler2D from, vec2 at) { return texture(from, screenUv + at).rgb; }

        // The four diagonal taps round a point, a texel's average of each.
        vec3 four(sampler2D from, vec2 e) { return tap(from, e) + tap(from, -e) + tap(from, vec2(e.x, -e.y)) + tap(from, vec2(-e.x, e.y)); }

        void main()
        {
            vec3 c = vec3(0);
        #if defined(WIDE)
            // Texels at .5 to 4.5 from the middle, weighted 2 2 2 1 1: three taps a side, at 1, 2.83 and 4.5, weighted 4 3 1.
            const vec3 at = vec3(1., 2.8333333, 4.5), weight = vec3(4., 3., 1.) / 16.;
            for (int i = 0; i < 3; i++)
                for (int j = 0; j < 3; j++)
                    c += four(picture, vec2(at[i], at[j]) * texels.xy) * (weight[i] * weight[j]);
        #elif defined(MIDDLE)
            c = four(picture, texels.xy) * .25 + four(second, .75 * texels.zw) * .25;
            // The thirty-second halved, spread at the sixty-fourth and again here: .75 plus or minus 1.65 plus or minus 1.1, a
            // tenth wider than the steps, for the sixty-fourth's texels that are no longer there to be filtered between.
            const vec4 at = vec4(.2, 1.3, 2., 3.5);
            for (int i = 0; i < 4; i++)
                for (int j = 0; j < 4; j++)
                    c += four(second, vec2(at[i], at[j]) * texels.zw) * (1. / 64.);
        #else
            // The sixteenth spread at the eighth and again here: .75 plus or minus .375, a little wider, for the eighth's texels.
            c = four(picture, .75 * texels.xy) * .25;
            const vec2 at = vec2(.39, 1.16);
            for (int i = 0; i < 2; i++)
                for (int j = 0; j < 2; j++)
                    c += four(second, vec2(at[i], at[j]) * texels.zw) * (1. / 16.);
        #endif
            fragColour = vec4(c, 1);
        }
        """;

    /// <summary>
    /// Bloom, vignette, the ACES fit, a cool lift of the blacks, and dither. Below the highest quality it also smooths edges
    /// (SMOOTH), and with bloom it adds the bloom's picture (BLOOM): chosen when the program is built, not by a uniform, because a
    /// software rasteriser runs both sides of a branch for every pixel, and the smoothing alone is nine taps of each.
    /// </summary>
    public const string Finish = Common + """
        uniform vec4 finish;    // bloom, vignette, unused, the picture's aspect

        vec3 scene(vec2 at) { return textureLod(picture, at, 0.).rgb; }
        float luma(vec3 c) { return dot(c, vec3(.299, .587, .114)); }

        // Blends across an edge along its own direction, from four diagonal taps; cheap enough for a software rasteriser.
        vec3 smoothed(vec2 at)
        {
            vec2 texel = 1. / vec2(textureSize(picture, 0));
            vec3 middle = scene(at);
            float nw = luma(scene(at + vec2(-.5, .5) * texel)), ne = luma(scene(at + vec2(.5, .5) * texel));
            float sw = luma(scene(at + vec2(-.5, -.5) * texel)), se = luma(scene(at + vec2(.5, -.5) * texel));
            float m = luma(middle);
            float lowest = min(m, min(min(nw, ne), min(sw, se))), highest = max(m, max(max(nw, ne), max(sw, se)));
            if (highest - lowest < max(.04, highest * .12))
                return middle;
            vec2 way = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * .03125, 1. / 128.);
            way = clamp(way / (min(abs(way.x), abs(way.y)) + reduce), -8., 8.) * texel;
            vec3 near = .5 * (scene(at + way * (1. / 3. - .5)) + scene(at + way * (2. / 3. - .5)));
            vec3 wide = near * .5 + .25 * (scene(at - way * .5) + scene(at + way * .5));
            float l = luma(wide);
            return l < lowest || l > highest ? near : wide;
        }

        void main()
        {
        #ifdef SMOOTH
            vec3 c = expand(smoothed(screenUv));
        #else
            vec3 c = expand(scene(screenUv));
        #endif
            // Without bloom its pictures are never drawn: neither read nor trusted to be zero.
        #ifdef BLOOM
            c += texture(second, screenUv).rgb * finish.x;
        #endif
            vec2 q = (screenUv - .5) * vec2(finish.w * .75, 1);
            c *= 1. - .8 * finish.y * smoothstep(.25, .8, length(q * vec2(.9, 1.05)));
            c *= .88;
            c = clamp(c * (2.51 * c + .03) / (c * (2.43 * c + .59) + .14), 0., 1.);
            c = pow(c, vec3(1. / 2.2));
            float dither = fract(52.98 * fract(dot(gl_FragCoord.xy, vec2(.0671, .00584)))) - .5;
            c += vec3(.004, .012, .018) * (1. - c) + dither / 255.;
            fragColour = vec4(c, 1);
        }
        """;

    /// <summary>A quad of the interface, placed in window pixels, drawn as it is shown on screen.</summary>
    public const string UiVertex = """
        uniform vec2 corner, across, upward, window;
        uniform vec4 uvRect;    // the texture coordinates at the bottom left (xy) and top right (zw)
        out vec2 uv;
        void main()
        {
            vec2 f = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            vec2 at = corner + across * f.x + upward * f.y;
            uv = mix(uvRect.xy, uvRect.zw, f);
            gl_Position = vec4(at / window * 2. - 1., 0, 1);
        }
        """;

    public const string UiFragment = """
        in vec2 uv;
        out vec4 fragColour;
        uniform sampler2D picture;
        uniform vec4 colour;
        uniform float source;   // 0 a plain colour, 1 an sRGB picture, 2 a picture that is already as shown

        vec3 encode(vec3 c) { return mix(c * 12.92, 1.055 * pow(c, vec3(1. / 2.4)) - .055, step(.0031308, c)); }

        void main()
        {
            vec4 p = source > 0. ? texture(picture, uv) : vec4(1);
            if (source == 1.)
                p.rgb = encode(p.rgb);
            fragColour = p * vec4(colour.rgb * colour.a, colour.a);
        }
        """;
}
