using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Guns;

/// <summary>
/// A built gun: a mesh per surface it has, the meshes per surface of the part that moves when it cycles (a slide, a
/// pump, and the hand on it) with how that part moves, and the points the game needs, in the model's space.
/// </summary>
public sealed record GunModel(
    IReadOnlyDictionary<GunSurface, Mesh> Parts,
    IReadOnlyDictionary<GunSurface, Mesh> ActionParts,
    GunAction? Action,
    Vector3 Muzzle,
    Vector3 ShellPort,
    float SightHeight)
{
    /// <summary>All parts in one mesh, for guns drawn with a single material.</summary>
    public Mesh Merge(string name)
    {
        var b = new MeshBuilder();
        foreach (var part in Parts.Values.Concat(ActionParts.Values))
        {
            b.Add(part, Matrix4x4.Identity, Color.White);
        }

        return b.Build(name);
    }
}
