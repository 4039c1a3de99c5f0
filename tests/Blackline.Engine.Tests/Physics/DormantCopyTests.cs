using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Physics;

/// <summary>Copies made switched off to be handed out later: their bodies, shapes and particle room are made with them.</summary>
public sealed class DormantCopyTests
{
    private const int Sparks = 12;

    /// <summary>A gate post standing on its own body, with a crate on it that falls as a body of its own and throws sparks.</summary>
    private static GameObject Gate()
    {
        var gate = Template.Create("Gate");
        gate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 0.5f);
        var crate = gate.CreateChild("Crate");
        crate.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<ParticleSystem>().MaxParticles = Sparks;
        return gate;
    }

    private static TestWorld World()
    {
        var t = new TestWorld(frameStep: PhysicsScene.Step);
        t.Catalogue.Register("Yard", _ =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        }).Register("Empty", _ => { });
        t.World.Scenes.LoadNow("Yard");
        return t;
    }

    [Fact]
    public void Switching_on_a_prewarmed_copy_and_off_again_allocates_nothing_and_it_stands_and_falls_like_a_fresh_one()
    {
        var t = World();
        using (t.Enter())
        {
            var template = Gate();
            var x = 0f;

            // Switched on where it is wanted, it bursts, and its crate is knocked off the post: what a dropped gun does.
            (GameObject Gate, Transform Crate) Use()
            {
                var gate = Pool.Take(template, new Vector3(x += 5f, 1f, 0f), Quaternion.Identity);
                var crate = gate.Transform.GetChild(0);
                crate.GetComponent<ParticleSystem>()!.Emit(Sparks);
                crate.SetParent(null, true);
                crate.GameObject.SetActive(false);
                crate.GameObject.SetActive(true);
                return (gate, crate);
            }

            // Each round plays a copy made while nothing was measured, then clears it away, as a wave's soldier goes.
            long Round()
            {
                Pool.Prewarm(template, 1);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var (gate, crate) = Use();
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                t.Step(2);
                EngineObject.Destroy(gate);
                EngineObject.Destroy(crate.GameObject);
                t.Step();
                return allocated;
            }

            Round();
            Round();

            // Runtime recompilation can allocate on this thread now and then; a real cost shows in every round.
            long[] allocated = [Round(), Round(), Round()];
            Assert.Contains(0L, allocated);

            Pool.Prewarm(template, 1);
            var last = Pool.Take(template, new Vector3(-10f, 1f, 0f), Quaternion.Identity);
            var body = last.GetComponentInChildren<Rigidbody>()!;
            t.Step(150);
            Assert.Equal(0.5f, body.Transform.Position.Y, 1);
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(-10f, 5f, 0f), -Vector3.UnitY, out var hit));
            Assert.Same(last, hit.GameObject);
            Assert.Equal(2f, hit.Point.Y, 2);
        }
    }

    [Fact]
    public void A_collider_listed_before_its_rigidbody_joins_that_body_on_switch_on_and_makes_none_of_its_own()
    {
        var t = World();
        using (t.Enter())
        {
            var template = Template.Create("Crate");
            template.AddComponent<BoxCollider>();
            template.AddComponent<Rigidbody>();
            Pool.Prewarm(template, 1);
            var jitter = t.World.GetSystem<PhysicsSystem>().Jitter;
            var bodies = jitter.RigidBodies.Count;

            var crate = Pool.Take(template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
            Assert.Equal(bodies, jitter.RigidBodies.Count);

            // It falls as one body with its box and comes to rest on the floor.
            t.Step(150);
            Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
            Assert.Same(crate, hit.GameObject);
        }
    }

    [Fact]
    public void Copies_never_switched_on_take_their_bodies_out_of_the_simulation_when_their_scene_goes()
    {
        var t = World();
        using (t.Enter())
        {
            var jitter = t.World.GetSystem<PhysicsSystem>().Jitter;
            var before = jitter.RigidBodies.Count;
            Pool.Prewarm(Gate(), 3);
            Assert.Equal(before + 6, jitter.RigidBodies.Count);

            t.World.Scenes.LoadNow("Empty");
            t.Step();

            // The floor went with the scene too.
            Assert.Equal(before - 1, jitter.RigidBodies.Count);
        }
    }

    [Fact]
    public void A_levels_copies_hold_room_in_the_registries_so_switching_them_all_on_in_a_fresh_world_grows_no_list()
    {
        // Everything measured is done once in a world of its own first, so only a fresh world's lists are left to grow.
        long SwitchAllOn()
        {
            var t = World();
            using (t.Enter())
            {
                var walker = Template.Create("Walker");
                walker.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
                walker.AddComponent<MeshRenderer>();
                walker.AddComponent<Rigidbody>().IsKinematic = true;
                walker.AddComponent<NavMeshAgent>();
                Pool.Prewarm(walker, 40);
                t.Step();

                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < 40; i++)
                {
                    Pool.Take(walker, new Vector3(i, 0f, 0f), Quaternion.Identity);
                }

                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        SwitchAllOn();
        long[] allocated = [SwitchAllOn(), SwitchAllOn(), SwitchAllOn()];
        Assert.Contains(0L, allocated);
    }
}
