/*
 * Compiles one shader variant and feeds it in three layers: per view (Prepare), per set of point
 * lights (UseLights) and per draw (SetMaterial, called by both draw methods). The first two
 * remember what they last uploaded and return early when nothing changed, while material values go
 * up on every draw. Prepare has to come before UseLights, since a new view discards the remembered
 * light mask, and both before drawing.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Raylib_cs;
using Material = Blackline.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader with its uniform locations.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly RlMaterial _material;
    private readonly int _emission;
    private readonly int _secondColor;
    private readonly int _patternScale;
    private readonly int _unlit;
    private readonly int _ambient;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _pointCount;
    private readonly int _pointPos;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _rim;
    private readonly int _eye;
    /// <summary>
    /// Scratch space reused by UseLights; entries past the current count are left over from earlier
    /// calls and are not uploaded.
    /// </summary>
    private readonly Vector3[] _lightPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _lightColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _lightInvRange2 = new float[LitShaderSource.MaxPointLights];
    /// <summary>
    /// LitShader's stamps start at 0 and count up, so -1 makes the first Prepare upload.
    /// </summary>
    private int _environmentStamp = -1;
    /// <summary>
    /// Masks use the low 16 bits at most, one per candidate, so -1 matches none and forces an
    /// upload.
    /// </summary>
    private int _lightMask = -1;

    public LitProgram(TextureKind pattern, bool instanced, bool points, bool pixel)
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(pattern, instanced, points, pixel), LitShaderSource.Fragment(pattern, instanced, points, pixel));
        if (!Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException($"The lighting shader ({pattern}, instanced {instanced}, point lights {points}, per pixel {pixel}) did not compile.");
        }

        if (instanced)
        {
            // DrawMeshInstanced reads the matrix attribute's slot from this entry, so it must hold
            // an attribute location here, not a uniform's.
            _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        }

        // A uniform the variant does not declare or use gets location -1, which OpenGL ignores on
        // upload, so the setters below need no checks per variant.
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _secondColor = Raylib.GetShaderLocation(_shader, "secondColor");
        _patternScale = Raylib.GetShaderLocation(_shader, "patternScale");
        _unlit = Raylib.GetShaderLocation(_shader, "unlit");
        _ambient = Raylib.GetShaderLocation(_shader, "ambient");
        _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _pointCount = Raylib.GetShaderLocation(_shader, "pointCount");
        _pointPos = Raylib.GetShaderLocation(_shader, "pointPos");
        _pointColor = Raylib.GetShaderLocation(_shader, "pointColor");
        _pointRange = Raylib.GetShaderLocation(_shader, "pointInvRange2");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _rim = Raylib.GetShaderLocation(_shader, "rim");
        _eye = Raylib.GetShaderLocation(_shader, "eye");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Uploads the view's lights and fog unless this program already has that view's (same stamp).</summary>
    public void Prepare(LightingEnvironment env, int stamp)
    {
        if (stamp == _environmentStamp)
        {
            return;
        }

        _environmentStamp = stamp;
        // Mask bits number this view's candidates, so an equal mask from the last view may mean
        // other lights.
        _lightMask = -1;
        SetVec3(_ambient, env.Ambient);
        SetVec3(_lightDir, env.SunDirection);
        SetVec3(_lightColor, env.SunColor);
        SetVec3(_fogColor, env.FogColor);
        SetVec3(_eye, env.Eye);
        // With fog off the range starts at a depth of 1e9, so the shader's clamped fog factor
        // comes out as 0 without a switch of its own.
        var fog = env.FogEnabled ? new Vector2(env.FogStart, env.FogEnd) : new Vector2(1e9f, 2e9f);
        Raylib.SetShaderValue(_shader, _fogRange, fog, ShaderUniformDataType.Vec2);
    }

    /// <summary>Uploads the point lights picked by <paramref name="mask"/> (bits of the environment's candidates).</summary>
    public void UseLights(LightingEnvironment env, int mask)
    {
        if (mask == _lightMask)
        {
            return;
        }

        _lightMask = mask;
        var count = 0;
        for (var i = 0; i < env.PointCount && count < LitShaderSource.MaxPointLights; i++)
        {
            // Packs the chosen candidates to the front: mask 0b1010 puts candidates 1 and 3 in
            // slots 0 and 1, with a count of 2.
            if ((mask & (1 << i)) != 0)
            {
                _lightPositions[count] = env.PointPositions[i];
                _lightColors[count] = env.PointColors[i];
                // The shader fades by 1 - d² times this value: a range of 5 gives 0.04, which
                // reaches 0 at distance 5. The floor keeps a zero range from dividing by zero.
                _lightInvRange2[count] = 1f / MathF.Max(env.PointRanges[i] * env.PointRanges[i], 1e-6f);
                count++;
            }
        }

        Raylib.SetShaderValue(_shader, _pointCount, count, ShaderUniformDataType.Int);
        // With a count of 0 the shader's loop does not run, so old array contents can stay.
        if (count > 0)
        {
            Raylib.SetShaderValueV(_shader, _pointPos, _lightPositions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(_shader, _pointColor, _lightColors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(_shader, _pointRange, _lightInvRange2, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>Instanced variant: world matrices already transposed into raylib's layout.</summary>
    public void DrawInstances(RlMesh mesh, Material material, Span<Matrix4x4> transposedTransforms)
    {
        SetMaterial(material);
        fixed (Matrix4x4* p = transposedTransforms)
        {
            Raylib.DrawMeshInstanced(mesh, _material, p, transposedTransforms.Length);
        }
    }

    /// <summary>World-space variant: one plain draw of a merged batch.</summary>
    public void DrawWorld(RlMesh mesh, Material material)
    {
        SetMaterial(material);
        // Vertices are already in world space and this variant applies no model matrix, so the
        // transform stays identity.
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void SetMaterial(Material material)
    {
        var (r, g, b, a) = material.Color.ToBytes();
        // Goes through the material map because raylib uploads colDiffuse from it when the mesh is
        // drawn; the other values are set directly on the shader.
        _material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color(r, g, b, a);
        SetVec3(_emission, new Vector3(material.Emission.R, material.Emission.G, material.Emission.B));
        SetVec3(_rim, new Vector3(material.Rim.R, material.Rim.G, material.Rim.B));
        Raylib.SetShaderValue(_shader, _secondColor, material.SecondColor.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _patternScale, material.TextureScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
