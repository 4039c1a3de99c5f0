/*
 * Gathers a level's pieces in two forms: a collider object per solid box, made at once, and mesh
 * parts held back until Finish emits them together. Callers therefore add everything first and
 * call Finish last.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Collects a level's solid boxes as colliders and its visible parts as merged static meshes.</summary>
internal sealed class LevelGeometry
{
    private readonly GameObject _colliders;
    private readonly StaticMeshSet _meshes = new();

    public LevelGeometry(GameObject root, LevelMaterials materials)
    {
        Materials = materials;
        _colliders = root.CreateChild("Colliders");
    }

    public LevelMaterials Materials { get; }

    public int ColliderCount { get; private set; }

    public int MeshParts => _meshes.PartCount;

    /// <summary>A box; solid ones stop bodies and bullets and carry their material's surface tag.</summary>
    public void AddBlock(string name, Block block, string material, bool solid = true, bool visible = true)
    {
        // The two flags are independent, so an invisible solid block still needs a known material
        // for its surface tag; an unknown name throws LevelFormatException.
        if (visible)
        {
            AddMesh(Primitives.Cube, block.Matrix, material, Color.White);
        }

        if (solid)
        {
            AddCollider(name, block, Materials.Surface(material));
        }
    }

    public void AddCollider(string name, Block block, string surface)
    {
        var go = _colliders.CreateChild(name);
        go.Tag = surface;
        go.Transform.SetPositionAndRotation(block.Center, block.Rotation);
        // The size goes on the collider and the transform stays unscaled, whereas the visible cube
        // gets its size from the block's matrix.
        go.AddComponent<BoxCollider>().Size = block.Size;
        ColliderCount++;
    }

    public void AddMesh(Mesh mesh, Matrix4x4 transform, string material, Color tint) =>
        _meshes.Add(mesh, transform, Materials.Get(material), tint);

    public void Finish(GameObject root) => _meshes.Emit(root.CreateChild("Geometry"));
}
