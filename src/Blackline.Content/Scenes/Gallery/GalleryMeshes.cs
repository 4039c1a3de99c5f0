using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Scenes.Gallery;

/// <summary>Composite meshes built once from primitives: a low-poly soldier and a rifle.</summary>
internal static class GalleryMeshes
{
    private static readonly Lazy<Mesh> SoldierMesh = new(BuildSoldier);
    private static readonly Lazy<Mesh> RifleMesh = new(BuildRifle);

    public static Mesh Soldier => SoldierMesh.Value;
    public static Mesh Rifle => RifleMesh.Value;

    private static Mesh BuildSoldier()
    {
        var uniform = new Color(0.32f, 0.4f, 0.26f);
        var dark = new Color(0.16f, 0.18f, 0.16f);
        var skin = new Color(0.85f, 0.66f, 0.52f);
        var vest = new Color(0.6f, 0.2f, 0.16f);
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

    private static Mesh BuildRifle()
    {
        var metal = new Color(0.34f, 0.36f, 0.4f);
        var wood = new Color(0.62f, 0.4f, 0.22f);
        var tube = Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2f, 0);
        return new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0, 0, 0), new Vector3(0.07f, 0.1f, 0.42f), metal)
            .Add(Primitives.Cylinder, new Vector3(0, 0.02f, 0.42f), tube, new Vector3(0.035f, 0.2f, 0.035f), metal)
            .Add(Primitives.Cube, new Vector3(0, -0.02f, -0.3f), new Vector3(0.06f, 0.12f, 0.26f), wood)
            .Add(Primitives.Cube, new Vector3(0, -0.12f, 0.04f), Quaternion.CreateFromYawPitchRoll(0, -0.3f, 0), new Vector3(0.05f, 0.14f, 0.06f), metal)
            .Add(Primitives.Cube, new Vector3(0, -0.1f, 0.16f), new Vector3(0.05f, 0.16f, 0.08f), metal)
            .Add(Primitives.Cylinder, new Vector3(0, 0.1f, 0.02f), tube, new Vector3(0.045f, 0.1f, 0.045f), new Color(0.1f, 0.1f, 0.12f))
            .Build("Rifle");
    }
}
