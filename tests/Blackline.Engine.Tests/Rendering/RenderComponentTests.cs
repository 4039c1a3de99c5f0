/*
 * Checks which components RenderSystem lists and when, the version counter of its static set,
 * renderer bounds and the choice of main camera. NewWorld returns a seeded world with its
 * RenderSystem, and the test must enter that world before creating objects. Some checks follow a
 * tick and others deliberately follow the change directly.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Rendering;

public class RenderComponentTests
{
    private static (World World, RenderSystem System) NewWorld()
    {
        var world = new World(new WorldOptions { Seed = 7 });
        return (world, world.GetSystem<RenderSystem>());
    }

    /// <summary>
    /// Gives the renderer a mesh, a material and its static flag. Call it only inside an entered
    /// world, since it creates a GameObject.
    /// </summary>
    private static MeshRenderer AddRenderer(string name, bool isStatic)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        var r = go.AddComponent<MeshRenderer>();
        r.Material = new Material();
        r.Static = isStatic;
        return r;
    }

    [Fact]
    public void Components_are_registered_only_while_enabled_and_active()
    {
        var (world, system) = NewWorld();
        using var scope = world.Enter();
        var go = new GameObject("Lamp");
        var light = go.AddComponent<Light>();
        var camera = go.AddComponent<Camera>();
        var line = go.AddComponent<LineRenderer>();
        var dynamicRenderer = AddRenderer("Crate", isStatic: false);
        world.Tick(1 / 60.0);

        Assert.Contains(light, system.Lights);
        Assert.Contains(camera, system.Cameras);
        Assert.Contains(line, system.Lines);
        Assert.Contains(dynamicRenderer, system.DynamicRenderers);

        // The light is switched off by itself, while the camera and line go with their object. The
        // crate covers deactivation for a renderer.
        light.Enabled = false;
        go.SetActive(false);
        dynamicRenderer.GameObject.SetActive(false);
        world.Tick(1 / 60.0);

        Assert.Empty(system.Lights);
        Assert.Empty(system.Cameras);
        Assert.Empty(system.Lines);
        Assert.Empty(system.DynamicRenderers);
    }

    [Fact]
    public void Static_set_changes_bump_the_version_and_move_renderers_between_lists()
    {
        var (world, system) = NewWorld();
        using var scope = world.Enter();
        var wall = AddRenderer("Wall", isStatic: true);
        var crate = AddRenderer("Crate", isStatic: false);
        var before = system.StaticVersion;

        crate.Static = true;
        // No tick has run since the switch, so the version and both lists must change as soon as
        // Static is set.
        Assert.True(system.StaticVersion > before);
        Assert.Equal([wall, crate], system.StaticRenderers);
        Assert.Empty(system.DynamicRenderers);

        var afterSwitch = system.StaticVersion;
        EngineObject.Destroy(wall.GameObject);
        // The destroyed wall is checked only after a tick, and its removal must raise the version
        // again.
        world.Tick(1 / 60.0);
        Assert.True(system.StaticVersion > afterSwitch);
        Assert.Equal([crate], system.StaticRenderers);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        var (world, _) = NewWorld();
        using var scope = world.Enter();
        var r = AddRenderer("Crate", isStatic: false);
        r.Transform.Position = new Vector3(10, 0, 0);
        r.Transform.LocalScale = new Vector3(2, 4, 2);

        // The unit cube scaled by (2, 4, 2) has half extents (1, 2, 1), so around (10, 0, 0) its
        // minimum is (9, -2, -1).
        Assert.Equal(new Vector3(9, -2, -1), r.WorldBounds.Min);
        r.Transform.Position = new Vector3(0, 5, 0);
        // The move is seen without a tick: (0, 5, 0) plus the same half extents gives (1, 7, 1).
        Assert.Equal(new Vector3(1, 7, 1), r.WorldBounds.Max);
    }

    [Fact]
    public void Main_camera_prefers_the_tag_and_skips_texture_cameras()
    {
        var (world, system) = NewWorld();
        using var scope = world.Enter();
        // The minimap is created first and has the lowest depth, so a choice by either would pick
        // it. The tagged eye is created last.
        var minimap = new GameObject("Minimap").AddComponent<Camera>();
        minimap.TargetTexture = new RenderTexture(128, 128);
        minimap.Depth = -5;
        var weapon = new GameObject("Weapon").AddComponent<Camera>();
        weapon.Depth = 1;
        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        eye.Depth = 0;

        Assert.Same(eye, system.MainCamera);
        Assert.Same(eye, Camera.Main);
        // The texture camera is passed over as main camera but still takes its place in the
        // ascending depth order: -5, 0, 1.
        Assert.Equal([minimap, eye, weapon], system.CamerasByDepth);
    }
}
