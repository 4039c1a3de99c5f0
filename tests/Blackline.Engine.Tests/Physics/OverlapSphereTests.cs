/*
 * Places shapes just inside and outside a sphere of radius 3 at the origin, then checks which ones
 * the overlap queries return. One scene serves the layer mask, the trigger option, the yes-or-no
 * check and the form that fills a given list.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

public sealed class OverlapSphereTests
{
    [Fact]
    public void Finds_every_shape_touching_the_sphere_in_the_mask()
    {
        using var scene = new PhysicsScene();
        // The near face is at 2.9, so the box touches although its centre lies outside the sphere.
        var box = scene.Box(new Vector3(3.4f, 0f, 0f), Vector3.One, name: "box");
        var ball = scene.Sphere(new Vector3(0f, 0f, 3.9f), 1f, layer: 26, name: "ball");
        var pillarObject = new GameObject("pillar");
        pillarObject.Transform.Position = new Vector3(-3.2f, 5f, 0f);
        // The capsule's centre is about 5.9 away, and only its long side, at x = -2.9, reaches the
        // sphere.
        var pillar = pillarObject.AddComponent<CapsuleCollider>();
        pillar.Height = 12f;
        pillar.Radius = 0.3f;
        scene.Box(new Vector3(3.6f, 3.6f, 0f), Vector3.One, name: "corner miss");
        scene.Box(new Vector3(0f, 0f, -20f), Vector3.One, name: "far");
        var zone = scene.Box(new Vector3(0f, -2f, 0f), Vector3.One, name: "zone");
        zone.IsTrigger = true;

        var found = scene.System.OverlapSphere(Vector3.Zero, 3f);
        Assert.Equal(new HashSet<Collider> { box, ball, pillar }, found.ToHashSet());

        // The mask is 1 << 26, the ball's layer.
        Assert.Equal([ball], scene.System.OverlapSphere(Vector3.Zero, 3f, 67108864));
        Assert.Contains(zone, scene.System.OverlapSphere(Vector3.Zero, 3f, triggers: QueryTriggerInteraction.Collide));
        Assert.True(scene.System.CheckSphere(Vector3.Zero, 3f));
        Assert.False(scene.System.CheckSphere(new Vector3(0f, 20f, 0f), 3f));

        // The list starts with a wrong entry, which must be gone after the call.
        var reused = new List<Collider> { zone };
        Assert.Equal(3, scene.System.OverlapSphere(Vector3.Zero, 3f, reused));
        Assert.Equal(found.ToHashSet(), reused.ToHashSet());
        Assert.Equal(1, scene.System.OverlapSphere(Vector3.Zero, 3f, reused, 67108864));
        Assert.Equal([ball], reused);
    }
}
