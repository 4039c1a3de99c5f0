/*
 * Checks that once a level has loaded, the world's lists are large enough for what it holds and
 * what its components declare. Levels are registered as callbacks, loaded with LoadNow and stepped
 * so that their hooks run. One test then measures the allocation of switching on pooled copies;
 * the others look at how often declarers are asked and what their counts include.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Core;

/// <summary>The world's lists are sized once a level has loaded, from what it holds and what its components declare.</summary>
public class CapacityPlanTests
{
    /// <summary>
    /// Used both for the number stocked and the number taken, so the pool can serve every Take
    /// without making a new copy.
    /// </summary>
    private const int Copies = 40;

    /// <summary>Something a fight sends in: drawn, solid, walking, ticking, with sparks, a trace and a mark.</summary>
    private static GameObject Walker()
    {
        var walker = Template.Create("Walker");
        walker.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        walker.AddComponent<MeshRenderer>();
        walker.AddComponent<BoxCollider>();
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.AddComponent<NavMeshAgent>();
        walker.AddComponent<Ticker>();
        walker.AddComponent<ParticleSystem>().MaxParticles = 4;
        walker.AddComponent<LineRenderer>();
        walker.CreateChild("Mark").AddComponent<Billboard>();
        return walker;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void Copies_made_in_a_levels_first_start_hooks_or_later_in_play_are_switched_on_together_without_growing_a_list(int afterFrames)
    {
        // A fresh world each time, so only the lists of a new level are left to grow; one first, unmeasured.
        long SwitchAllOn()
        {
            var t = new TestWorld();
            // Set by the level callback, which LoadNow runs before the value is first read.
            GameObject template = null!;
            t.Catalogue.Register("Level", _ =>
            {
                new GameObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
                template = Walker();
                var stocker = new GameObject("Stocker").AddComponent<Stocker>();
                (stocker.Template, stocker.Copies, stocker.AfterFrames) = (template, Copies, afterFrames);
            });
            t.World.Scenes.LoadNow("Level");
            // The extra two frames let the stocker finish before the pool is checked, also when it
            // waits for afterFrames.
            t.Step(afterFrames + 2);
            using (t.Enter())
            {
                Assert.Equal(Copies, t.World.GetSystem<InstancePool>().KeptCount(template));

                // The walkable ground is built before play, as a level's first path query builds it.
                Assert.NotNull(t.World.GetSystem<NavigationSystem>().Grid);
                return Allocation.Of(() =>
                {
                    for (var i = 0; i < Copies; i++)
                    {
                        Pool.Take(template, new Vector3(i * 2f, 1f, 0f), Quaternion.Identity);
                    }

                    // The step is measured too, since lists may grow only when the systems first
                    // handle the new copies.
                    t.Step();
                });
            }
        }

        SwitchAllOn();
        long[] allocated = [SwitchAllOn(), SwitchAllOn(), SwitchAllOn()];
        // A single run at zero shows that the lists had room; a stray allocation in another run
        // does not fail the test.
        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void Each_load_asks_every_declarer_its_scenes_hold_once_switched_off_ones_too_and_reports_one_that_fails()
    {
        var t = new TestWorld();
        var declarers = new List<Declarer>();
        t.Catalogue.Register("Level", _ =>
        {
            declarers.Add(Declarer.On(new GameObject("On"), _ => { }));
            var off = new GameObject("Off");
            // Switched off before the declarer is added, so this one is never active and must
            // still be asked.
            off.SetActive(false);
            declarers.Add(Declarer.On(off, _ => { }));
            declarers.Add(Declarer.On(new GameObject("Broken"), _ => throw new InvalidOperationException("no room")));
        });

        t.World.Scenes.LoadNow("Level");
        // Ten frames give a repeated request the chance to show; each count must still be 1,
        // including that of the declarer that throws.
        t.Step(10);
        Assert.All(declarers, d => Assert.Equal(1, d.Asked));
        Assert.Contains(t.Log.Lines, l => l.Contains("DeclareNeeds of Declarer on 'Broken' failed", StringComparison.Ordinal));

        // The second load's callback refills the list, so the first load's declarers are copied
        // out to check that they are not asked again.
        var first = declarers.ToArray();
        declarers.Clear();
        t.World.Scenes.LoadNow("Level");
        t.Step(10);
        Assert.All(declarers, d => Assert.Equal(1, d.Asked));
        Assert.All(first, d => Assert.Equal(1, d.Asked));
    }

    [Fact]
    public void The_counts_take_in_what_is_switched_off_or_kept_by_a_pool_and_derived_types_but_nothing_destroyed()
    {
        var t = new TestWorld();
        // -1 can never be a count, so it would show that the declarer was not asked.
        var (colliders, boxes) = (-1, -1);
        t.Catalogue.Register("Level", _ =>
        {
            new GameObject("Wall").AddComponent<BoxCollider>();
            new GameObject("Crate").AddComponent<BoxCollider>();
            var off = new GameObject("Ball");
            off.AddComponent<SphereCollider>();
            off.SetActive(false);
            new GameObject("Walker").AddComponent<CharacterController>();
            EngineObject.DestroyImmediate(new GameObject("Gone").AddComponent<BoxCollider>());
            var kept = Template.Create("Kept");
            kept.AddComponent<BoxCollider>();
            Pool.Prewarm(kept, 3);
            Declarer.On(new GameObject("Counter"), plan => (colliders, boxes) = (plan.Count<Collider>(), plan.Count<BoxCollider>()));
        });

        t.World.Scenes.LoadNow("Level");
        t.Step();

        // Two boxes, the switched-off sphere, the character controller and three pooled copies
        // make 7. The template itself and the destroyed box add nothing.
        Assert.Equal(2 + 1 + 1 + 3, colliders);
        // Counting by the derived type leaves out the sphere and the controller: two placed boxes
        // and three pooled ones make 5.
        Assert.Equal(2 + 3, boxes);
    }
}
