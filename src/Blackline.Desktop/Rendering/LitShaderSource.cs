using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// GLSL 330 for every lit surface: one directional light, ambient, up to four point lights, fog, emission and
/// procedural patterns worked out from position, so no texture memory is needed.
/// The software rasteriser pays per pixel for every instruction and every interpolated value, so the sun, the
/// ambient light and the fog are worked out per vertex (exact on flat faces; fog follows eye depth, which
/// interpolates exactly) and, without point lights, so is the whole colour: a pixel only interpolates it or mixes
/// the pattern's two lit ends. A quality level that can pay for it works the sun out per pixel instead, with a
/// highlight and less sky at the foot of upright faces. Each pattern, geometry kind, "has point lights" and "per
/// pixel" is its own compiled variant.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 4;

    /// <summary>
    /// Where every instanced shader takes its per-instance matrix. The step rate of an attribute is kept with the
    /// mesh, so a shader whose matrix landed on the normal's or the colour's slot would leave that mesh's normals or
    /// colours stepping once per instance for the next shader; one fixed slot past the mesh's own keeps them apart.
    /// </summary>
    public const int InstanceLocation = 12;

    public static string Vertex(TextureKind pattern, bool instanced, bool points, bool pixel) =>
        Defines(pattern, instanced, points, pixel) + VertexBody;

    public static string Fragment(TextureKind pattern, bool instanced, bool points, bool pixel) =>
        Defines(pattern, instanced, points, pixel) + FragmentBody.Replace("PATTERN_MIX", pattern switch
        {
            TextureKind.Checker => "vec3 c = floor(q); return mod(c.x + c.y + c.z, 2.0);",
            TextureKind.Stripes => "return step(0.5, fract(q.x + q.z));",
            TextureKind.Noise => "return valueNoise(q);",
            _ => "return 0.0;",
        }, StringComparison.Ordinal);

    private static string Defines(TextureKind pattern, bool instanced, bool points, bool pixel) =>
        "#version 330\n"
        + $"#define HAS_PATTERN {(pattern == TextureKind.None ? 0 : 1)}\n"
        + $"#define PLANAR {(pattern == TextureKind.Noise ? 1 : 0)}\n"
        + $"#define PATTERN_POS {(pattern == TextureKind.Noise ? "vec2" : "vec3")}\n"
        + $"#define INSTANCED {(instanced ? 1 : 0)}\n"
        + $"#define INSTANCE_LOCATION {InstanceLocation}\n"
        + $"#define POINTS {(points ? 1 : 0)}\n"
        + $"#define PIXEL {(pixel ? 1 : 0)}\n"
        + $"#define PER_PIXEL {(points || pixel ? 1 : 0)}\n";

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #if INSTANCED
        layout(location = INSTANCE_LOCATION) in mat4 instanceTransform;
        #endif

        uniform mat4 mvp;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec2 fogRange;
        uniform vec3 eye;
        uniform vec3 rim;

        #if HAS_PATTERN
        out PATTERN_POS fragPattern;
        #endif
        #if PER_PIXEL
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        out vec3 fragRim;
        #else
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec4 secondColor;
        uniform vec3 fogColor;
        #if HAS_PATTERN
        out vec4 fragTint;
        out float fragAlpha;
        #else
        out vec4 fragA;
        #endif
        #endif

        void main()
        {
        #if INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 basis = mat3(instanceTransform);
            vec3 scale = vec3(length(basis[0]), length(basis[1]), length(basis[2]));
            vec3 n = normalize(basis * (vertexNormal / (scale * scale)));
            vec3 patternPos = vertexPosition * scale;
        #else
            vec4 world = vec4(vertexPosition, 1.0);
            vec3 n = vertexNormal;
            vec3 patternPos = vertexPosition;
        #endif
            gl_Position = mvp * world;
        #if HAS_PATTERN
            // Nudged off the face so that cells do not flicker on faces lying exactly on a cell border.
            vec3 p = patternPos - n * 0.001;
        #if PLANAR
            // Noise on the plane the face mostly lies in: the same look as a slice through 3D noise at half the
            // work per pixel, and one value fewer to interpolate.
            vec3 a = abs(n);
            fragPattern = a.y >= max(a.x, a.z) ? p.xz : (a.x >= a.z ? p.zy : p.xy);
        #else
            fragPattern = p;
        #endif
        #endif
            vec3 sky = unlit == 1 ? vec3(1.0) : ambient * (0.8 + 0.2 * n.y);
            vec3 light = unlit == 1 ? sky : sky + lightColor * max(dot(n, -lightDir), 0.0);
            float fog = unlit == 1 ? 0.0 : clamp((gl_Position.w - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        #if !HAS_PATTERN
            // A floor of the rim colour over the whole surface and more of it at grazing angles, stronger where
            // little light falls (a figure in the dark is one a player must still see); the fog takes only a third
            // of it, so a figure still reads in the haze.
            float edge = 1.0 - abs(dot(n, normalize(eye - world.xyz)));
            float dark = 2.0 - 1.6 * min(dot(light, vec3(0.3, 0.59, 0.11)), 1.0);
            vec3 glow = unlit == 1 ? vec3(0.0) : rim * ((0.3 + 0.7 * edge * edge) * dark * (1.0 - 0.35 * fog));
        #endif
        #if PER_PIXEL
            fragWorld = world.xyz;
            fragNormal = n;
            fragColor = vertexColor;
        #if PIXEL
            fragLight = sky;
        #else
            fragLight = light;
        #endif
            fragFog = fog;
        #if HAS_PATTERN
            fragRim = vec3(0.0);
        #else
            fragRim = glow;
        #endif
        #else
            // Lighting, emission and fog are linear in the surface colour, so both ends of the pattern are lit
            // here and a pixel only picks its mix of the two.
            vec3 tint = vertexColor.rgb * light;
        #if HAS_PATTERN
            fragTint = vec4(tint, fog);
            fragAlpha = colDiffuse.a * vertexColor.a;
        #else
            fragA = vec4(mix(colDiffuse.rgb * tint + emission, fogColor, fog) + glow, colDiffuse.a * vertexColor.a);
        #endif
        #endif
        }
        """;

    private const string FragmentBody = """
        #if HAS_PATTERN
        in PATTERN_POS fragPattern;
        uniform float patternScale;
        #endif
        #if PER_PIXEL
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        in vec3 fragRim;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec4 secondColor;
        uniform vec3 fogColor;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointInvRange2[4];
        #if PIXEL
        uniform int unlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 eye;
        #endif
        #else
        #if HAS_PATTERN
        in vec4 fragTint;
        in float fragAlpha;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec4 secondColor;
        uniform vec3 fogColor;
        #else
        in vec4 fragA;
        #endif
        #endif

        out vec4 finalColor;

        #if HAS_PATTERN
        #if PLANAR
        float hash(vec2 p)
        {
            p = fract(p * vec2(0.3183099, 0.3678794) + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * (p.x + p.y));
        }

        float valueNoise(vec2 x)
        {
            vec2 i = floor(x);
            vec2 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }
        #endif

        float patternMix(PATTERN_POS p)
        {
            PATTERN_POS q = p * patternScale;
            PATTERN_MIX
        }
        #endif

        void main()
        {
        #if PER_PIXEL
            vec3 base = colDiffuse.rgb;
        #if HAS_PATTERN
            base = mix(base, secondColor.rgb, patternMix(fragPattern));
        #endif
            vec3 n = normalize(fragNormal);
            vec3 light = fragLight;
            vec3 shine = vec3(0.0);
        #if PIXEL
            if (unlit == 0)
            {
                // Upright faces take less sky near the ground, as a wall's foot or a crate's base does.
                float side = 1.0 - abs(n.y);
                light *= 1.0 - side * 0.5 * (1.0 - smoothstep(0.0, 1.4, fragWorld.y));
                light += lightColor * max(dot(n, -lightDir), 0.0);
                vec3 halfway = normalize(normalize(eye - fragWorld) - lightDir);
                float s = max(dot(n, halfway), 0.0);
                s *= s;
                s *= s;
                s *= s;
                s *= s;
                shine = lightColor * (0.22 * s * s);
            }
        #endif
            for (int i = 0; i < pointCount; i++)
            {
                // Fades by squared distance to nothing at the range: no square root, no division.
                vec3 d = pointPos[i] - fragWorld;
                float d2 = max(dot(d, d), 1e-6);
                float fall = clamp(1.0 - d2 * pointInvRange2[i], 0.0, 1.0);
                light += pointColor[i] * (fall * fall * max(dot(n, d) * inversesqrt(d2), 0.0));
            }
            vec3 lit = base * fragColor.rgb * light + emission + shine;
            finalColor = vec4(mix(lit, fogColor, fragFog) + fragRim, colDiffuse.a * fragColor.a);
        #elif HAS_PATTERN
            vec3 surface = mix(colDiffuse.rgb, secondColor.rgb, patternMix(fragPattern)) * fragTint.rgb + emission;
            finalColor = vec4(mix(surface, fogColor, fragTint.a), fragAlpha);
        #else
            finalColor = fragA;
        #endif
        }
        """;
}
