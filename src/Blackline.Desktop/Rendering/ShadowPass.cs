using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Shadows cast along the sun onto the ground: each caster is drawn again flattened onto the ground plane in a
/// translucent dark colour. The stencil lets each pixel darken once, however many flattened faces overlap there;
/// the depth test lets what stands on the ground hide the shadow behind it.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    /// <summary>A sun lower than this over the horizon would stretch shadows across the level: none then.</summary>
    public const float LowestSun = 0.25f;

    private readonly Program _instanced = new(instanced: true);
    private readonly Program _world = new(instanced: false);

    /// <summary>How dark a shadow is: the sun's share of the light on the ground, so a night sun casts faint ones.</summary>
    public static float Strength(Vector3 sun, Vector3 ambient)
    {
        var s = Luminance(sun);
        var a = Luminance(ambient);
        return s + a <= 1e-4f ? 0f : 0.5f * s / (s + a);
    }

    /// <summary>Casts nothing when the sun is low or gives no light; else sets the view's sun, ground and fog for the draws.</summary>
    public bool Begin(LightingEnvironment env, float groundHeight)
    {
        var strength = Strength(env.SunColor, env.Ambient);
        if (-env.SunDirection.Y < LowestSun || strength <= 0.01f)
        {
            return false;
        }

        var fog = env.FogEnabled ? new Vector2(env.FogStart, env.FogEnd) : new Vector2(1e9f, 2e9f);
        _instanced.Set(env.SunDirection, groundHeight, strength, fog);
        _world.Set(env.SunDirection, groundHeight, strength, fog);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        GlNative.ClearStencil(0);
        GlNative.Clear(GlNative.StencilBufferBit);
        GlNative.Enable(GlNative.StencilTest);
        GlNative.StencilFunc(GlNative.Equal, 0, 0xFF);
        GlNative.StencilOp(GlNative.Keep, GlNative.Keep, GlNative.Increment);
        return true;
    }

    public void DrawInstances(RlMesh[] parts, Span<Matrix4x4> transposedTransforms)
    {
        fixed (Matrix4x4* p = transposedTransforms)
        {
            foreach (var part in parts)
            {
                Raylib.DrawMeshInstanced(part, _instanced.Material, p, transposedTransforms.Length);
            }
        }
    }

    public void DrawWorld(RlMesh[] parts)
    {
        foreach (var part in parts)
        {
            Raylib.DrawMesh(part, _world.Material, Matrix4x4.Identity);
        }
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.Disable(GlNative.StencilTest);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _instanced.Dispose();
        _world.Dispose();
    }

    private static float Luminance(Vector3 c) => (0.3f * c.X) + (0.59f * c.Y) + (0.11f * c.Z);

    private const string VertexBody = """
        in vec3 vertexPosition;
        #if INSTANCED
        layout(location = INSTANCE_LOCATION) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform float ground;
        uniform vec2 fogRange;
        out float height;
        out float fade;
        void main()
        {
        #if INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        #else
            vec4 world = vec4(vertexPosition, 1.0);
        #endif
            height = world.y - ground;
            // Slid along the sun to the ground, a hair above it so it wins over the ground it lies on.
            vec3 onGround = world.xyz - lightDir * (height / lightDir.y);
            onGround.y = ground + 0.02;
            gl_Position = mvp * vec4(onGround, 1.0);
            fade = 1.0 - clamp((gl_Position.w - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in float height;
        in float fade;
        uniform float strength;
        out vec4 finalColor;
        void main()
        {
            // What lies on the ground (the floor itself, the foot of a wall) casts nothing.
            if (height < 0.06)
            {
                discard;
            }

            finalColor = vec4(0.0, 0.0, 0.0, strength * fade);
        }
        """;

    /// <summary>The pass's shader in one geometry kind with its uniform locations.</summary>
    private sealed class Program : IDisposable
    {
        private readonly Shader _shader;
        private readonly int _lightDir;
        private readonly int _ground;
        private readonly int _strength;
        private readonly int _fogRange;

        public Program(bool instanced)
        {
            var vertex = $"#version 330\n#define INSTANCED {(instanced ? 1 : 0)}\n#define INSTANCE_LOCATION {LitShaderSource.InstanceLocation}\n" + VertexBody;
            _shader = Raylib.LoadShaderFromMemory(vertex, FragmentSource);
            if (!Raylib.IsShaderValid(_shader))
            {
                throw new InvalidOperationException($"The shadow shader (instanced {instanced}) did not compile.");
            }

            if (instanced)
            {
                _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
            }

            _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
            _ground = Raylib.GetShaderLocation(_shader, "ground");
            _strength = Raylib.GetShaderLocation(_shader, "strength");
            _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
            var material = Raylib.LoadMaterialDefault();
            material.Shader = _shader;
            Material = material;
        }

        public RlMaterial Material { get; }

        public void Set(Vector3 sun, float ground, float strength, Vector2 fog)
        {
            Raylib.SetShaderValue(_shader, _lightDir, sun, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _ground, ground, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _strength, strength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _fogRange, fog, ShaderUniformDataType.Vec2);
        }

        public void Dispose() => Raylib.UnloadShader(_shader);
    }
}
