using System.Numerics;
using Raylib_cs;
using Color = Blackline.Engine.Rendering.Color;
using Material = Blackline.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>The one lighting program and the raylib material that carries it into instanced draws.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly RlMaterial _material;
    private readonly int _emission;
    private readonly int _secondColor;
    private readonly int _pattern;
    private readonly int _patternScale;
    private readonly int _patternWorld;
    private readonly int _unlit;
    private readonly int _ambient;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _pointCount;
    private readonly int _pointPos;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The lighting shader did not compile.");
        }

        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _secondColor = Raylib.GetShaderLocation(_shader, "secondColor");
        _pattern = Raylib.GetShaderLocation(_shader, "pattern");
        _patternScale = Raylib.GetShaderLocation(_shader, "patternScale");
        _patternWorld = Raylib.GetShaderLocation(_shader, "patternWorld");
        _unlit = Raylib.GetShaderLocation(_shader, "unlit");
        _ambient = Raylib.GetShaderLocation(_shader, "ambient");
        _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _pointCount = Raylib.GetShaderLocation(_shader, "pointCount");
        _pointPos = Raylib.GetShaderLocation(_shader, "pointPos");
        _pointColor = Raylib.GetShaderLocation(_shader, "pointColor");
        _pointRange = Raylib.GetShaderLocation(_shader, "pointRange");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Per-view lighting: set once per camera before its draws.</summary>
    public void SetEnvironment(LightingEnvironment env, Vector3 viewPosition)
    {
        SetVec3(_ambient, env.Ambient);
        SetVec3(_lightDir, env.SunDirection);
        SetVec3(_lightColor, env.SunColor);
        SetVec3(_viewPos, viewPosition);
        SetVec3(_fogColor, env.FogColor);
        var fog = env.FogEnabled ? new Vector2(env.FogStart, env.FogEnd) : new Vector2(1e9f, 2e9f);
        Raylib.SetShaderValue(_shader, _fogRange, fog, ShaderUniformDataType.Vec2);
        var count = Math.Min(env.PointCount, LitShaderSource.MaxPointLights);
        Raylib.SetShaderValue(_shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(_shader, _pointPos, env.PointPositions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(_shader, _pointColor, env.PointColors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(_shader, _pointRange, env.PointRanges, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>
    /// Draws instances of one mesh with one material. Transforms are world matrices already transposed
    /// into raylib's layout; <paramref name="worldPattern"/> is for batches whose vertices are in world space.
    /// </summary>
    public void Draw(RlMesh mesh, Material material, Span<Matrix4x4> transposedTransforms, bool worldPattern)
    {
        var (r, g, b, a) = material.Color.ToBytes();
        _material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color(r, g, b, a);
        SetVec3(_emission, Rgb(material.Emission));
        Raylib.SetShaderValue(_shader, _secondColor, material.SecondColor.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _pattern, (int)material.Texture, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _patternScale, material.TextureScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _patternWorld, worldPattern ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        fixed (Matrix4x4* p = transposedTransforms)
        {
            Raylib.DrawMeshInstanced(mesh, _material, p, transposedTransforms.Length);
        }
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
