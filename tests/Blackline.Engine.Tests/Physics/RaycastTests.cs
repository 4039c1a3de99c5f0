/*
 * Checks what ray queries report about the colliders in a physics world: which one is hit, where,
 * how far away and with which normal. A test builds its own PhysicsScene, places shapes through
 * its helpers and casts through scene.System, often along +Z from the origin so that the expected
 * distance follows from position and size. Box sizes are full extents, so a unit box centred at z
 * = 3 has its near face at 2.5. Freshly placed colliders are hit without a step, while changed
 * layers and transforms are followed by a frame or a sync before the next cast.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void Reports_the_nearest_hit_with_point_normal_distance_and_objects()
    {
        using var scene = new PhysicsScene();
        var far = scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, name: "far");
        var near = scene.Box(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), name: "near");
        scene.Box(new Vector3(0f, 0f, -5f), Vector3.One, name: "behind");

        // The direction has length 3 but the expected distance is 4, so distance counts world
        // units and not multiples of the direction.
        Assert.True(scene.System.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
        // The near box is 2 deep and centred at z = 5, which puts its front face at 5 - 1 = 4.
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        var all = scene.System.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        // The list must come nearest first, although the far box was added first.
        Assert.Equal([near, far], all.Select(h => h.Collider));
        // A reach of 3.9 ends just short of the face at 4.
        Assert.False(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 3.9f));
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 4.5f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 4.5f, -1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 4.5f, 0f, 1f, 0f)]
    public void Hits_spheres_capsules_and_rotated_boxes_on_their_surface(float dx, float dy, float dz, float expectedDistance, float nx, float ny, float nz)
    {
        using var scene = new PhysicsScene();
        var direction = new Vector3(dx, dy, dz);
        var origin = -direction * 10f;
        // Seen from 10 units back, the sphere centre is 5 away and its surface 5 - 0.5 = 4.5. The
        // capsule lies beyond it on the same line, so this also checks that the nearer shape wins.
        scene.Sphere(-direction * 5f, 0.5f);
        var capsuleObject = new GameObject("capsule");
        capsuleObject.Transform.Position = direction * 5f;
        var capsule = capsuleObject.AddComponent<CapsuleCollider>();
        // Direction 2 lays the capsule along Z, which the two expected capsule distances below
        // depend on.
        capsule.Direction = 2;
        capsule.Height = 3f;
        capsule.Radius = 0.25f;
        var spun = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 1f, 0f)), 0.7f);

        Assert.True(scene.System.Raycast(origin, direction, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal);
        Assert.Equal(origin + (direction * expectedDistance), hit.Point);

        Assert.True(scene.System.Raycast(direction * 10f, -direction, out var fromFront));
        Assert.IsType<CapsuleCollider>(fromFront.Collider);
        // Along Z the ray meets the cap, half the height from the centre: 5 - 1.5 = 3.5. Across it
        // the ray meets the side, one radius out: 5 - 0.25 = 4.75.
        var expectedCapsule = direction.Z != 0f ? 3.5f : 4.75f;
        Assert.Equal(expectedCapsule, fromFront.Distance, 3);

        var box = scene.Box(direction * 20f, Vector3.One, rotation: spun);
        Assert.True(scene.System.Raycast(direction * 30f, -direction, out var boxHit));
        Assert.Same(box, boxHit.Collider);
        // Undoing the box's position and rotation brings the hit into box space, where a point on
        // the surface of a unit box has 0.5 as its largest absolute coordinate.
        var local = Vector3.Transform(boxHit.Point - (direction * 20f), Quaternion.Conjugate(spun));
        Assert.Equal(0.5f, MathF.Max(MathF.Abs(local.X), MathF.Max(MathF.Abs(local.Y), MathF.Abs(local.Z))), 3);
        // The box is turned by only 0.7 radians, so the face that was hit still points largely
        // back at the ray.
        Assert.True(Vector3.Dot(boxHit.Normal, direction) > 0.5f);
    }

    /// <summary>
    /// Mask -1 has all bits set, so the nearest box wins. With bits 3 and 8 the wall at z = 2 hides
    /// the enemy at 4, bit 5 matches no box, and the inverted mask leaves only the box on layer 0.
    /// </summary>
    [Theory]
    [InlineData(-1, "wall")]
    [InlineData(1 << 8, "enemy")]
    [InlineData((1 << 8) | (1 << 3), "wall")]
    [InlineData(1 << 5, null)]
    [InlineData(~((1 << 3) | (1 << 8)), "back")]
    public void Layer_masks_choose_what_a_ray_can_hit(int mask, string? expected)
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0f, 0f, 2f), Vector3.One, layer: 3, name: "wall");
        scene.Box(new Vector3(0f, 0f, 4f), Vector3.One, layer: 8, name: "enemy");
        scene.Box(new Vector3(0f, 0f, 6f), Vector3.One, layer: 0, name: "back");

        var hit = scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out var info, 100f, mask);

        Assert.Equal(expected is not null, hit);
        Assert.Equal(expected, hit ? info.GameObject.Name : null);
    }

    [Fact]
    public void Layer_changes_on_the_object_reach_the_queries_by_the_next_frame()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(0f, 0f, 2f), Vector3.One, layer: 14);
        var enemies = LayerMask.GetMask(14);
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, enemies));

        box.GameObject.Layer = 0;
        // The new layer is only expected to count once a frame has run.
        scene.Frames(1);

        Assert.False(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, enemies));
        Assert.Equal(0, box.Layer);
    }

    [Fact]
    public void Triggers_are_skipped_unless_the_query_asks_for_them()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box(new Vector3(0f, 0f, 2f), Vector3.One, name: "zone");
        zone.IsTrigger = true;
        var wall = scene.Box(new Vector3(0f, 0f, 5f), Vector3.One, name: "wall");

        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out var plain));
        Assert.Same(wall, plain.Collider);
        // The argument on the call wins over the world setting in both directions: Collide finds
        // the zone while the setting is off, and Ignore skips it further down while the setting is
        // on.
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out var asked, triggers: QueryTriggerInteraction.Collide));
        Assert.Same(zone, asked.Collider);
        Assert.Single(scene.System.RaycastAll(Vector3.Zero, Vector3.UnitZ));

        scene.System.QueriesHitTriggers = true;
        Assert.Equal(2, scene.System.RaycastAll(Vector3.Zero, Vector3.UnitZ).Length);
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out var ignored, triggers: QueryTriggerInteraction.Ignore));
        Assert.Same(wall, ignored.Collider);
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_take_no_part_until_switched_back_on()
    {
        using var scene = new PhysicsScene();
        var first = scene.Box(new Vector3(0f, 0f, 2f), Vector3.One, name: "first");
        var parent = new GameObject("parent");
        var second = scene.Box(new Vector3(0f, 0f, 4f), Vector3.One, name: "second");
        second.Transform.SetParent(parent.Transform);
        var third = scene.Box(new Vector3(0f, 0f, 6f), Vector3.One, name: "third");

        first.Enabled = false;
        // Switching off the parent must also take out the child's collider, leaving the box at z =
        // 6. No frame runs before the cast, so both switches have to work at once.
        parent.SetActive(false);
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(third, hit.Collider);

        parent.SetActive(true);
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(second, hit.Collider);

        first.Enabled = true;
        EngineObject.Destroy(second.GameObject);
        scene.Frames(1);
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(first, hit.Collider);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        using var scene = new PhysicsScene();
        var player = scene.Controller(Vector3.Zero);
        var wall = scene.Box(new Vector3(0f, 1f, 5f), new Vector3(2f, 4f, 1f));

        // The start point lies inside the player's own shape, as an eye position would, so that
        // shape must not block the ray. The second cast starts outside and does hit the player,
        // which proves the shape is there at this height.
        Assert.True(scene.System.Raycast(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.True(scene.System.Raycast(new Vector3(0f, 1.6f, -5f), Vector3.UnitZ, out hit));
        Assert.Same(player, hit.Collider);
    }

    [Fact]
    public void A_static_collider_follows_its_transform_when_it_moves()
    {
        using var scene = new PhysicsScene();
        var door = scene.Box(new Vector3(0f, 0f, 3f), Vector3.One);

        door.Transform.Position = new Vector3(0f, 0f, 8f);
        scene.Frames(1);
        Assert.True(scene.System.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The unit box now sits at z = 8, so its front face is at 7.5.
        Assert.Equal(7.5f, hit.Distance, 4);

        // Scaling Z to 3 moves the front face to 8 - 1.5 = 6.5.
        door.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        // SyncTransforms brings the new scale in without running a frame. The full name is needed
        // because inside this namespace a bare Physics means the namespace itself.
        Blackline.Engine.Physics.Physics.SyncTransforms();
        Assert.True(Blackline.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(6.5f, hit.Distance, 4);
    }

    [Fact]
    public void Zero_directions_and_reaches_hit_nothing()
    {
        using var scene = new PhysicsScene();
        scene.Box(Vector3.Zero, new Vector3(10f, 10f, 10f));

        // The box face is 15 units ahead, so a proper direction and reach would hit it. A zero
        // direction, zero reach or NaN reach must give a plain miss and not an exception.
        Assert.False(scene.System.Raycast(new Vector3(0f, 0f, -20f), Vector3.Zero, out _));
        Assert.False(scene.System.Raycast(new Vector3(0f, 0f, -20f), Vector3.UnitZ, out _, 0f));
        Assert.False(scene.System.Raycast(new Vector3(0f, 0f, -20f), Vector3.UnitZ, out _, float.NaN));
        Assert.Empty(scene.System.RaycastAll(new Vector3(0f, 0f, -20f), Vector3.Zero));
    }
}
