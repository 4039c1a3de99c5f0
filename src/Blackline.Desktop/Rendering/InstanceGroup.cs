using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Rendering;

/// <summary>The visible instances of one mesh with one material this view, and the box around them.</summary>
internal sealed class InstanceGroup(Mesh mesh, Material material)
{
    public Mesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public List<Matrix4x4> Transforms { get; } = [];
    public Bounds Bounds { get; private set; }

    public void Clear() => Transforms.Clear();

    public void Add(Matrix4x4 world, Bounds bounds)
    {
        Bounds = Transforms.Count == 0 ? bounds : Bounds.Encapsulate(bounds);
        Transforms.Add(Matrix4x4.Transpose(world));
    }
}
