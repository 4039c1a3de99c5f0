/*
 * Gives each physics test its own world, made current so that the objects its helpers create
 * belong to it. Colliders are placed with the helpers, then moved either directly through Walk or
 * by whole world frames through Frames. Disposing ends the world, so a test should hold the scene
 * in a using statement.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

/// <summary>A world with helpers to place colliders and run physics steps; the world stays current while it lives.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Seconds per frame, used by both Walk and Frames, so 50 frames are one second.
    /// </summary>
    public const float Step = 0.02f;
    private readonly WorldScope _scope;

    public PhysicsScene()
    {
        // Log is set by its property initialiser, which runs before this body, so it can be passed
        // on here.
        World = new World(new WorldOptions { Seed = 7, Log = Log });
        _scope = World.Enter();
        System = World.GetSystem<PhysicsSystem>();
    }

    public World World { get; }

    public PhysicsSystem System { get; }

    public ListLog Log { get; } = new();

    public BoxCollider Box(Vector3 center, Vector3 size, int layer = 0, string name = "box", Quaternion? rotation = null)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        // A null rotation becomes the identity, since a default Quaternion is all zeros and not a
        // valid rotation.
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A floor whose top face lies at y = 0.</summary>
    public BoxCollider Floor(float size = 40f) => Box(new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size), name: "floor");

    public SphereCollider Sphere(Vector3 center, float radius, int layer = 0, string name = "sphere")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public CharacterController Controller(Vector3 feet, string name = "player")
    {
        var go = new GameObject(name);
        go.Transform.Position = feet;
        var controller = go.AddComponent<CharacterController>();
        // With the 2 m standing height, a centre 1 m up puts the transform's position at the feet.
        controller.Center = new Vector3(0f, 1f, 0f);
        return controller;
    }

    /// <summary>Moves the controller once per frame of <see cref="Step"/> seconds by velocity × step.</summary>
    public void Walk(CharacterController controller, Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Only the controller moves: the world isn't ticked, so no component's Update runs.
            controller.Move(velocity * Step);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Tick(Step);
        }
    }

    public void Dispose()
    {
        // The world shuts down while it is still current, and only then is the scope released.
        World.Shutdown();
        _scope.Dispose();
    }
}
