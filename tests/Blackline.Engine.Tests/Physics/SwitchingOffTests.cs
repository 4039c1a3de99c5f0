/*
 * Checks that objects can be switched off, changed, switched on again or destroyed without leaving
 * stale shapes or bodies in the simulation. The tests toggle objects with SetActive, run frames so
 * that the physics can react, and judge the result by where other bodies come to rest, by a ray,
 * by the number of engine bodies or by allocated bytes. Unit crates rest with their centre at 0.5,
 * which is the height many checks look for.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

/// <summary>Objects switched off and on again (pooled effects, toggled props) leave the simulation and come back whole.</summary>
public sealed class SwitchingOffTests
{
    private static Rigidbody Crate(PhysicsScene scene, Vector3 at, string name)
    {
        var box = scene.Box(at, Vector3.One, name: name);
        return box.GameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_body_switched_off_lets_what_rests_on_it_fall_and_switched_on_elsewhere_falls_and_is_hit_there()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var bottom = Crate(scene, new Vector3(0, 0.5f, 0), "bottom");
        var top = Crate(scene, new Vector3(0, 1.5f, 0), "top");
        scene.Frames(60);
        // This confirms that the stack is standing before its support is taken away.
        Assert.Equal(1.5f, top.Transform.Position.Y, 1);

        bottom.GameObject.SetActive(false);
        scene.Frames(90);
        // The top crate had come to rest, so it has to be set moving again when its support
        // vanishes.
        Assert.Equal(0.5f, top.Transform.Position.Y, 1);

        // The crate is moved while it is off, so it must come back at the new place and not where
        // it left the world.
        bottom.Transform.Position = new Vector3(5, 3, 0);
        bottom.GameObject.SetActive(true);
        scene.Frames(10);
        Assert.True(bottom.Velocity.Y < -1f);
        scene.Frames(120);
        Assert.Equal(new Vector3(5, 0.5f, 0), bottom.Transform.Position, new Near(0.05f));
        Assert.True(scene.System.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(bottom, hit.Rigidbody);
    }

    [Fact]
    public void A_floor_switched_off_drops_what_stood_on_it_and_switched_on_again_holds_what_lands_next()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var first = Crate(scene, new Vector3(0, 0.5f, 0), "first");
        scene.Frames(30);

        floor.GameObject.SetActive(false);
        scene.Frames(30);
        Assert.True(first.Transform.Position.Y < 0f);

        floor.GameObject.SetActive(true);
        // The second crate is dropped at x = 8, well away from the first, which has already sunk
        // into or below the floor's level.
        var second = Crate(scene, new Vector3(8, 2, 0), "second");
        scene.Frames(150);
        Assert.Equal(0.5f, second.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_collider_resized_while_switched_off_comes_back_with_its_new_size()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var block = scene.Box(new Vector3(0, 0.5f, 0), Vector3.One, name: "block");
        scene.Frames(1);
        block.GameObject.SetActive(false);
        // The size changes while the collider is out of the world, so the new shape has to be used
        // on return.
        block.Size = new Vector3(4, 1, 4);
        block.GameObject.SetActive(true);

        var ball = scene.Sphere(new Vector3(1.5f, 3, 0), 0.25f).GameObject.AddComponent<Rigidbody>();
        scene.Frames(150);
        // The widened block reaches x = 2 with its top at 1, so a ball of radius 0.25 at x = 1.5
        // rests at 1.25. With the old size, which ended at x = 0.5, it would drop to the floor.
        Assert.Equal(1.25f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Switching_a_body_off_and_on_again_allocates_nothing_once_it_has_been_done()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var crate = Crate(scene, new Vector3(0, 2, 0), "crate");
        scene.Frames(2);

        void Cycle()
        {
            crate.GameObject.SetActive(false);
            crate.Transform.Position = new Vector3(0, 2, 0);
            crate.GameObject.SetActive(true);
        }

        // One cycle runs unmeasured so that the costs of first use stay out of the numbers.
        Cycle();

        // Runtime recompilation can allocate on this thread now and then; a real cost shows in every round.
        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                Cycle();
            }

            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void Bodies_kept_for_switched_off_objects_leave_the_simulation_when_the_objects_are_destroyed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The count is taken after the floor is built, so the floor belongs to the baseline and
        // only the crate and the wall have to disappear again.
        var before = scene.System.Jitter.RigidBodies.Count;
        var crate = Crate(scene, new Vector3(0, 2, 0), "crate");
        var wall = scene.Box(new Vector3(5, 1, 0), Vector3.One, name: "wall");
        scene.Frames(2);
        crate.GameObject.SetActive(false);
        wall.GameObject.SetActive(false);
        scene.Frames(1);

        // Both objects are destroyed while switched off, one with a Rigidbody and one with only a
        // collider, as each could leave a body behind.
        EngineObject.Destroy(crate.GameObject);
        EngineObject.Destroy(wall.GameObject);
        scene.Frames(1);

        Assert.Equal(before, scene.System.Jitter.RigidBodies.Count);
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors whose distance is within the tolerance, so one small error
    /// spread over the axes does not fail the test.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
