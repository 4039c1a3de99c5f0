using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Bench.Rendering;

/// <summary>A yard of 2,000 lit props in a few materials under a sun, with fog, as level geometry or moving.</summary>
internal static class MeshFieldScene
{
    public const int Count = 2000;

    /// <summary>
    /// Boxes of many sizes, as levels are made; <paramref name="mixed"/> adds every rounder primitive;
    /// <paramref name="lamps"/> point lights along the middle of the yard; <paramref name="playerView"/> looks
    /// from a soldier's eye height inside the yard instead of from above it (so frustum culling has work to do).
    /// </summary>
    public static void Build(bool isStatic, bool mixed, int lamps, bool playerView = false)
    {
        Material[] materials =
        [
            new(new Color(0.62f, 0.6f, 0.56f)) { Name = "Concrete", Texture = TextureKind.Noise, TextureScale = 1.5f, SecondColor = new Color(0.5f, 0.5f, 0.48f) },
            new(new Color(0.55f, 0.38f, 0.2f)) { Name = "Wood", Texture = TextureKind.Stripes, TextureScale = 3f, SecondColor = new Color(0.45f, 0.3f, 0.16f) },
            new(new Color(0.3f, 0.42f, 0.3f)) { Name = "Paint" },
            new(new Color(0.7f, 0.7f, 0.72f)) { Name = "Tiles", Texture = TextureKind.Checker, TextureScale = 1f, SecondColor = new Color(0.35f, 0.35f, 0.4f) },
        ];
        var meshes = mixed
            ? new[] { Primitives.Cube, Primitives.Cylinder, Primitives.Sphere, Primitives.Cube, Primitives.Cone, Primitives.Capsule }
            : new[] { Primitives.Cube };

        var ground = Prop("Ground", Primitives.Plane, materials[3], isStatic: true);
        ground.Transform.LocalScale = new Vector3(200, 1, 200);
        for (var i = 0; i < Count; i++)
        {
            var x = i % 50;
            var z = i / 50;
            var prop = Prop($"Prop {i}", meshes[i % meshes.Length], materials[i % materials.Length], isStatic);
            prop.Transform.Position = new Vector3((x * 2f) - 49f, 0.5f + (((x + z) % 3) * 0.25f), (z * 2f) + 2f);
            prop.Transform.LocalScale = new Vector3(0.9f, 0.9f + ((i % 5) * 0.2f), 0.9f);
            prop.Transform.EulerAngles = new Vector3(0, (i * 37) % 360, 0);
        }

        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = playerView ? new Vector3(-10, 1.7f, 30) : new Vector3(0, 14, -18);
        eye.Transform.LookAt(playerView ? new Vector3(20, 1.5f, 60) : new Vector3(0, 0, 30));
        eye.AddComponent<Camera>();
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45, 30, 0);
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.85f);
        for (var i = 0; i < lamps; i++)
        {
            var lamp = new GameObject($"Lamp {i}");
            lamp.Transform.Position = new Vector3((i * 25f) - 37f, 3f, 20f);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.6f, 0.3f);
            light.Range = 14f;
            light.Intensity = 1.5f;
        }

        if (!isStatic)
        {
            eye.AddComponent<Spinner>();
        }
    }

    private static GameObject Prop(string name, Mesh mesh, Material material, bool isStatic)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.Static = isStatic;
        return go;
    }
}
