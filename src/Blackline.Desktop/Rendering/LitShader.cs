using System.Numerics;
using Blackline.Engine.Rendering;
using Material = Blackline.Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Blackline.Desktop.Rendering;

/// <summary>The lighting shader's variants, compiled on first use, and the current view's environment.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly Dictionary<(TextureKind, bool, bool, bool), LitProgram> _programs = [];
    private LightingEnvironment _env = new();
    private int _stamp;

    /// <summary>Sets the lights and fog for the draws that follow (one view).</summary>
    public void SetEnvironment(LightingEnvironment env)
    {
        _env = env;
        _stamp++;
    }

    /// <summary>Instances of one mesh under the environment's point lights picked by <paramref name="lights"/>.</summary>
    public void DrawInstances(RlMesh[] parts, Material material, Span<Matrix4x4> transposedTransforms, int lights)
    {
        var program = Program(material.Texture, instanced: true, lights);
        foreach (var part in parts)
        {
            program.DrawInstances(part, material, transposedTransforms);
        }
    }

    public void DrawWorld(RlMesh[] parts, Material material, int lights)
    {
        var program = Program(material.Texture, instanced: false, lights);
        foreach (var part in parts)
        {
            program.DrawWorld(part, material);
        }
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values)
        {
            p.Dispose();
        }

        _programs.Clear();
    }

    private LitProgram Program(TextureKind pattern, bool instanced, int lights)
    {
        var points = lights != 0;
        var pixel = _env.PixelLighting;
        if (!_programs.TryGetValue((pattern, instanced, points, pixel), out var program))
        {
            program = new LitProgram(pattern, instanced, points, pixel);
            _programs.Add((pattern, instanced, points, pixel), program);
        }

        program.Prepare(_env, _stamp);
        program.UseLights(_env, lights);
        return program;
    }
}
