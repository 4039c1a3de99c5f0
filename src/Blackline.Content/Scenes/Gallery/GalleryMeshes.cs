/*
 * Merges scaled capsules, cubes and spheres into one mesh, with the colour given per part, so a
 * whole soldier can be drawn with a single white material. The static Lazy runs the build at the
 * first read of Soldier, and later reads return that same Mesh, so a change to it would show
 * wherever it is used.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Scenes.Gallery;

/// <summary>Composite meshes built once from primitives: a low-poly soldier.</summary>
internal static class GalleryMeshes
{
    private static readonly Lazy<Mesh> SoldierMesh = new(BuildSoldier);

    public static Mesh Soldier => SoldierMesh.Value;

    private static Mesh BuildSoldier()
    {
        var uniform = new Color(0.32f, 0.4f, 0.26f);
        var dark = new Color(0.16f, 0.18f, 0.16f);
        var skin = new Color(0.85f, 0.66f, 0.52f);
        var vest = new Color(0.6f, 0.2f, 0.16f);
        // Parts are placed around the soldier's own origin. A leg centred at 0.45 with a y scale
        // of 0.45 reaches down to y = 0 if the capsule is two units high, so callers can position
        // the soldier at floor level.
        return new MeshBuilder()
            .Add(Primitives.Capsule, new Vector3(-0.14f, 0.45f, 0), new Vector3(0.22f, 0.45f, 0.22f), dark)
            .Add(Primitives.Capsule, new Vector3(0.14f, 0.45f, 0), new Vector3(0.22f, 0.45f, 0.22f), dark)
            .Add(Primitives.Cube, new Vector3(0, 1.2f, 0), new Vector3(0.52f, 0.62f, 0.3f), uniform)
            .Add(Primitives.Cube, new Vector3(0, 1.22f, -0.02f), new Vector3(0.56f, 0.42f, 0.34f), vest)
            .Add(Primitives.Capsule, new Vector3(-0.36f, 1.15f, 0.05f), Quaternion.CreateFromYawPitchRoll(0, 0.3f, 0.15f), new Vector3(0.16f, 0.36f, 0.16f), uniform)
            .Add(Primitives.Capsule, new Vector3(0.36f, 1.15f, 0.05f), Quaternion.CreateFromYawPitchRoll(0, 0.3f, -0.15f), new Vector3(0.16f, 0.36f, 0.16f), uniform)
            .Add(Primitives.Sphere, new Vector3(0, 1.72f, 0), new Vector3(0.3f, 0.32f, 0.3f), skin)
            .Add(Primitives.Sphere, new Vector3(0, 1.8f, 0), Quaternion.Identity, new Vector3(0.34f, 0.22f, 0.34f), uniform)
            .Build("Soldier");
    }
}
