using System.Numerics;
using Blackline.Desktop.Rendering;
using Blackline.Engine.Rendering;
using Raylib_cs;

namespace Blackline.Bench.Rendering;

/// <summary>
/// The machine's reference figure, measured in the same run: 2,000 unit cubes merged into one mesh and drawn
/// once with raylib's default material, no lighting, sky or floor. Shows what the load on the machine is doing
/// to every other figure of the run.
/// </summary>
internal sealed class ReferenceCubes : IDisposable
{
    private readonly Raylib_cs.Mesh _mesh;
    private readonly Raylib_cs.Material _material;

    public ReferenceCubes()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < 2000; i++)
        {
            builder.Add(Primitives.Cube, new Vector3((i % 50 * 1.5f) - 37f, (i % 3) * 0.5f, (i / 50 * 1.5f) + 3f), new Vector3(0.8f), Blackline.Engine.Rendering.Color.White);
        }

        _mesh = MeshUpload.Upload(builder.Build("Reference cubes"));
        _material = Raylib.LoadMaterialDefault();
    }

    public void Draw()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(100, 120, 150, 255));
        GlState.Begin3D(ViewMath.View(new Vector3(0, 12, -20), Quaternion.CreateFromYawPitchRoll(0, 0.45f, 0)), ViewMath.Perspective(60, 16f / 9f, 0.1f, 500));
        Raylib.DrawMesh(_mesh, _material, Matrix4x4.Identity);
        GlState.End3D();
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
