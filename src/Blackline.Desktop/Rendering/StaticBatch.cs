using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Rendering;

/// <summary>One merged world-space mesh of level geometry: one material, one layer, one grid cell.</summary>
internal sealed record StaticBatch(Mesh Mesh, Material Material, int Layer, Bounds Bounds)
{
    public float Radius { get; } = Bounds.Extents.Length();

    public Vector3 Center => Bounds.Center;
}
