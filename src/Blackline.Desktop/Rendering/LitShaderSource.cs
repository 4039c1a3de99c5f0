using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// GLSL 330 for every lit surface: one directional light, ambient, up to four point lights, linear fog,
/// emission and procedural patterns worked out from position so no texture memory is needed.
/// Each pattern, and instanced versus world-space (merged) geometry, is its own compiled variant: the software
/// rasteriser pays for every branch it cannot rule out, so nothing is left to a run-time switch.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 4;

    public static string Vertex(bool instanced) => instanced ? InstancedVertex : WorldVertex;

    /// <summary>Merged geometry takes its pattern from world space (its own vertices), saving a varying.</summary>
    public static string Fragment(TextureKind pattern, bool instanced) =>
        FragmentTemplate
        .Replace("PATTERN_INPUT", instanced ? "in vec3 fragPattern;" : string.Empty, StringComparison.Ordinal)
        .Replace("PATTERN_SOURCE", instanced ? "fragPattern" : "fragWorld", StringComparison.Ordinal)
        .Replace("PATTERN_MIX", pattern switch
        {
            TextureKind.Checker => "vec3 c = floor(q); return mod(c.x + c.y + c.z, 2.0);",
            TextureKind.Stripes => "return step(0.5, fract(q.x + q.z));",
            TextureKind.Noise => "return valueNoise(q);",
            _ => "return 0.0;",
        }, StringComparison.Ordinal).Replace("HAS_PATTERN", pattern == TextureKind.None ? "0" : "1", StringComparison.Ordinal);

    /// <summary>Moving meshes: the model matrix is a per-instance attribute; patterns follow the object.</summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 fragWorld;
        out vec3 fragPattern;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 basis = mat3(instanceTransform);
            vec3 scale = vec3(length(basis[0]), length(basis[1]), length(basis[2]));
            fragWorld = world.xyz;
            fragPattern = vertexPosition * scale;
            fragNormal = basis * (vertexNormal / (scale * scale));
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Merged level geometry: vertices are already in world space.</summary>
    private const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;

        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragWorld = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentTemplate = """
        #version 330
        in vec3 fragWorld;
        PATTERN_INPUT
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec4 secondColor;
        uniform float patternScale;
        uniform int unlit;

        uniform vec3 ambient;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float valueNoise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        float patternMix(vec3 p, vec3 n)
        {
            // Nudged off the face so that cells do not flicker on faces lying exactly on a cell border.
            vec3 q = (p - n * 0.001) * patternScale;
            PATTERN_MIX
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 albedo = colDiffuse * fragColor;
        #if HAS_PATTERN
            albedo.rgb = mix(albedo.rgb, secondColor.rgb * fragColor.rgb, patternMix(PATTERN_SOURCE, n));
        #endif
            if (unlit == 1)
            {
                finalColor = vec4(albedo.rgb + emission, albedo.a);
                return;
            }
            vec3 light = ambient * (0.8 + 0.2 * n.y) + lightColor * max(dot(n, -lightDir), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i] - fragWorld;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * (fall * fall) * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
            vec3 lit = albedo.rgb * light + emission;
            float fog = clamp((distance(fragWorld, viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), albedo.a);
        }
        """;
}
