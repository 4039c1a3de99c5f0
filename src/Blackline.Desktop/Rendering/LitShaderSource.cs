namespace Blackline.Desktop.Rendering;

/// <summary>
/// GLSL 330 for every lit surface: one directional light, ambient, up to four point lights, linear fog,
/// emission and procedural patterns worked out from position so no texture memory is needed.
/// Every draw is instanced (static batches as one instance), so one program serves all meshes.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform int patternWorld;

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
            fragPattern = patternWorld == 1 ? world.xyz : vertexPosition * scale;
            fragNormal = normalize(basis * (vertexNormal / (scale * scale)));
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragPattern;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec4 secondColor;
        uniform int pattern;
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
            // Nudge off the face so that cells do not flicker on surfaces lying exactly on a cell border.
            vec3 q = (p - n * 0.001) * patternScale;
            if (pattern == 1)
            {
                vec3 c = floor(q);
                return mod(c.x + c.y + c.z, 2.0);
            }
            if (pattern == 2)
            {
                return step(0.5, fract(q.x + q.z));
            }
            return valueNoise(q) * 0.6 + valueNoise(q * 3.1) * 0.4;
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 albedo = colDiffuse * fragColor;
            if (pattern != 0)
            {
                albedo.rgb = mix(albedo.rgb, secondColor.rgb * fragColor.rgb, patternMix(fragPattern, n));
            }
            if (unlit == 1)
            {
                finalColor = vec4(albedo.rgb + emission, albedo.a);
                return;
            }
            vec3 light = ambient * (0.8 + 0.2 * n.y);
            light += lightColor * max(dot(n, -lightDir), 0.0);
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
