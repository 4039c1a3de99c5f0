/*
 * Builds a test yard from scaled cubes, then adds a tagged main camera and a light. Build places
 * everything through Box, which picks one of two shared materials from the object's name. Sizes
 * are in world units with the ground's top face at y = 0, so each box's centre is raised by half
 * its height.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;

namespace Blackline.Content.Scenes;

/// <summary>A small walled yard with crates: the scene the hosts start in until the game's own boot scene exists.</summary>
public static class RangeScene
{
    public const string Name = "Range";

    private static readonly Material WallMaterial = new(new Color(0.55f, 0.56f, 0.6f)) { Name = "Concrete", Texture = TextureKind.Noise, TextureScale = 1.5f, SecondColor = new Color(0.45f, 0.46f, 0.5f) };
    private static readonly Material CrateMaterial = new(new Color(0.6f, 0.42f, 0.22f)) { Name = "Crate", Texture = TextureKind.Stripes, TextureScale = 2f, SecondColor = new Color(0.5f, 0.34f, 0.17f) };

    public static void Build(Scene scene)
    {
        // Centred at -0.5 and 1 high, the slab spans y -1 to 0; the walls, 3 high and centred at
        // 1.5, stand exactly on it.
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("North wall", new Vector3(0, 1.5f, 20), new Vector3(40, 3, 1));
        Box("South wall", new Vector3(0, 1.5f, -20), new Vector3(40, 3, 1));
        Box("East wall", new Vector3(20, 1.5f, 0), new Vector3(1, 3, 40));
        Box("West wall", new Vector3(-20, 1.5f, 0), new Vector3(1, 3, 40));
        for (var i = 0; i < 6; i++)
        {
            // Six crates stand 60 degrees apart on a circle of radius 8: i = 0 gives (8, 0.75, 0)
            // and i = 1 about (4, 0.75, 6.93).
            var angle = i * MathF.Tau / 6f;
            Box($"Crate {i + 1}", new Vector3(MathF.Cos(angle) * 8f, 0.75f, MathF.Sin(angle) * 8f), new Vector3(1.5f, 1.5f, 1.5f));
        }

        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 6, -16);
        // LookAt works from the current position, so the position is set first.
        eye.Transform.LookAt(Vector3.Zero);
        eye.AddComponent<Camera>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.85f);
    }

    private static void Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        var renderer = go.AddComponent<MeshRenderer>();
        // The name decides the material: a name starting with "Crate" gets the crate look, and any
        // other, the ground included, gets concrete.
        renderer.Material = name.StartsWith("Crate", StringComparison.Ordinal) ? CrateMaterial : WallMaterial;
        renderer.Static = true;
    }
}
