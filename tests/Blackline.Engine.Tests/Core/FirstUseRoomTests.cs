/*
 * Measures what play-time work allocates once its room has been made: parenting to a surface,
 * taking and returning pooled copies, first delayed removals, and lookups by name or tag. Each
 * test does its setup first and runs only the work in question under Allocation.Of, so the order
 * of preparation and measurement is what gives the figure its meaning. Where a test works in
 * rounds, it keeps one figure per round and asks for a zero among them, because a cost that
 * belongs to the work itself would show in all of them.
 */
using System.Numerics;
using Blackline.Engine.Tests.Timing;
using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Core;

/// <summary>Room made before play, so that what play does with it later allocates nothing.</summary>
public class FirstUseRoomTests
{
    /// <summary>
    /// The last row starts with 2 children and declares 10 and 6 more through two declarers, so 16
    /// impacts arrive and the surface holds 18 at once. Room for the larger request alone would
    /// stop at 12 and have to grow.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(3, 30, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(2, 10, 6)]
    public void A_surface_with_declared_room_takes_that_many_more_children_without_growing(int existing, int room, int otherUsersRoom)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var surface = new GameObject("Surface").Transform;
            for (var i = 0; i < existing; i++)
            {
                new GameObject($"part {i}").Transform.SetParent(surface);
            }

            // Several users may parent to the same surface at once: the room is for all of them together.
            Declarer.On(surface.GameObject, plan => plan.Children(surface, room));
            // Zero leaves the surface with a single declaration, so the first three rows test one
            // user alone.
            if (otherUsersRoom > 0)
            {
                Declarer.On(new GameObject("Other user"), plan => plan.Children(surface, otherUsersRoom));
            }

            // Made ahead of the measurement, so that creating the objects is not counted as a cost
            // of parenting them.
            var impacts = Enumerable.Range(0, room + otherUsersRoom).Select(i => new GameObject($"impact {i}").Transform).ToArray();
            // Has to follow the existing children and both declarers, and stay outside the
            // measurement, since making the room is the part that may allocate.
            t.World.PlanCapacity();

            var allocated = new long[Allocation.Rounds];
            for (var round = 0; round < allocated.Length; round++)
            {
                allocated[round] = Allocation.Of(() =>
                {
                    foreach (var impact in impacts)
                    {
                        impact.SetParent(surface, false);
                    }

                    // Detaching brings the surface back to its existing children. Without it,
                    // later rounds would parent impacts that are already there and could report
                    // zero without testing the room.
                    foreach (var impact in impacts)
                    {
                        impact.SetParent(null, false);
                    }
                });
            }

            Assert.Contains(0L, allocated);
            Assert.Equal(existing, surface.ChildCount);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_prewarmed_routine_pool_hands_out_that_many_overlapping_copies_without_making_one(int overlapping)
    {
        // One slot more than is prewarmed: with 4 overlapping copies, slots 0 to 3 hold the
        // prewarmed ones and slot 4 the copy taken past them.
        var copies = new NotingRoutine[overlapping + 1];
        var beyond = 0L;
        var taking = Allocation.Least(() =>
        {
            // A pool of its own for each run of this lambda, so that copies made by an earlier run
            // cannot serve a later one.
            var pool = new RoutinePool<NotingRoutine>();
            pool.Prewarm(overlapping);
            // If a second call added to the first, 4 would become 8 and the fifth Take below would
            // cost nothing, which the check on the extra copy would catch.
            pool.Prewarm(overlapping);
            var taken = Allocation.Of(() =>
            {
                for (var i = 0; i < overlapping; i++)
                {
                    copies[i] = pool.Take();
                }
            });
            // Measured apart and passed out through a captured variable, because the lambda's
            // result is the cost of the prewarmed copies alone.
            beyond = Allocation.Of(() => copies[overlapping] = pool.Take());
            return taken;
        });

        // Asking twice for the same number made no more: the one past them is new.
        Assert.Equal(0L, taking);
        Assert.True(beyond > 0, "a copy past the prewarmed ones is made on taking");
        // Copies still out must be different objects; a pool handing the same one out twice would
        // give a lower count.
        Assert.Equal(overlapping + 1, copies.Distinct().Count());
    }

    [Fact]
    public void Copies_made_in_play_all_come_back_to_the_pool_without_its_shelf_growing()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var template = Template.Create("Spark");
            // Two are made here and twenty taken below, so at least eighteen come into being after
            // loading.
            Pool.Prewarm(template, 2);
            var pool = t.World.GetSystem<InstancePool>();

            // More are out at once than were made while loading; the extra copies are made here, during play.
            var out1 = Enumerable.Range(0, 20).Select(_ => Pool.Take(template, Vector3.Zero, Quaternion.Identity)).ToArray();
            // Measured once, with no further rounds: a second return of the same copies would find
            // a shelf that had already grown.
            var allocated = Allocation.Of(() =>
            {
                foreach (var copy in out1)
                {
                    Assert.True(Pool.GiveBack(copy));
                }
            });

            Assert.Equal(0L, allocated);
            // The pool keeps the extra copies as well, not just the two it was prewarmed with.
            Assert.Equal(20, pool.KeptCount(template));
        }
    }

    [Fact]
    public void Copies_shown_under_a_holder_in_another_scene_go_back_among_the_roots_they_left()
    {
        var t = new TestWorld();
        t.Catalogue.Register("Level", _ => new GameObject("in level"));
        t.World.Scenes.LoadNow("Level");
        using (t.Enter())
        {
            var level = t.World.Scenes.ActiveScene;
            var template = Template.Create("Label");
            Pool.Prewarm(template, 8);
            var holder = new GameObject("Holder");
            EngineObject.DontDestroyOnLoad(holder);
            var persistent = t.World.Scenes.Persistent;
            // Both counts are taken with the eight copies idle and the holder already moved, so a
            // full return must restore exactly these numbers.
            var persistentRoots = persistent.RootObjects.Count;
            var levelRoots = level.RootObjects.Count;
            var shown = new GameObject[8];

            var allocated = new long[Allocation.Rounds];
            for (var round = 0; round < allocated.Length; round++)
            {
                for (var i = 0; i < shown.Length; i++)
                {
                    // The holder lives in the persistent scene, so taking a copy under it moves
                    // that copy out of the level. This happens outside the measurement, which
                    // covers the return alone.
                    shown[i] = Pool.Take(template, Vector3.UnitY, Quaternion.Identity, holder.Transform);
                }

                // Without this check the test could pass on copies that had not changed scene, and
                // the return would prove nothing.
                Assert.All(shown, label => Assert.Same(persistent, label.Scene));
                allocated[round] = Allocation.Of(() =>
                {
                    foreach (var label in shown)
                    {
                        Pool.GiveBack(label);
                    }
                });

                Assert.Equal(persistentRoots, persistent.RootObjects.Count);
                Assert.Equal(levelRoots, level.RootObjects.Count);
                Assert.All(shown, label => Assert.Same(level, label.Scene));
                Assert.All(shown, label => Assert.Null(label.Transform.Parent));
                Assert.Equal(0, holder.Transform.ChildCount);
            }

            Assert.Contains(0L, allocated);

            // The level going takes its kept copies with it; none is handed out again.
            t.World.Scenes.LoadNow("Level");
            Assert.All(shown, label => Assert.True(label.IsDestroyed));
            Assert.DoesNotContain(Pool.Take(template, Vector3.Zero, Quaternion.Identity), shown);
        }
    }

    [Fact]
    public void A_new_worlds_first_delayed_removals_and_nested_routines_find_room()
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            // First use happens once per world, so each round needs a new one; a reused world
            // would already have grown its lists.
            var t = new TestWorld();
            using (t.Enter())
            {
                var owner = new GameObject("Owner").AddComponent<Waiter>();
                var doomed = Enumerable.Range(0, 12).Select(i => new GameObject($"doomed {i}")).ToArray();
                var pool = new RoutinePool<NestingRoutine>();
                // Done before the measurement, so up to three routine copies can be taken below
                // without being made there.
                pool.Prewarm(3);

                // A level's own start-up routines leave a run record behind; this one stands for them.
                owner.StartCoroutine(owner.WaitOn(null));
                t.Step(2);

                allocated[round] = Allocation.Of(() =>
                {
                    for (var i = 0; i < doomed.Length; i++)
                    {
                        // Six objects go with no delay and six after 0.1, so both kinds of removal
                        // are in the measurement.
                        EngineObject.Destroy(doomed[i], i % 2 == 0 ? 0f : 0.1f);
                    }

                    owner.StartCoroutine(pool.Take().For(pool, 2));
                    // Stepping belongs inside the measurement, as the delayed removals and the
                    // routine run on during these frames. Ten steps take the world past the 0.1
                    // delay, which the checks below confirm.
                    t.Step(10);
                });

                Assert.All(doomed, go => Assert.True(go.IsDestroyed));
                Assert.Equal(0, t.World.Routines.Count);
            }
        }

        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void Setting_a_world_value_and_finding_objects_by_name_or_tag_allocate_nothing()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            // Matches neither the name nor the tag looked for, so the searches have an object to
            // pass over.
            new GameObject("Decoy") { Tag = "Enemy" };
            var found = new GameObject("Target") { Tag = "Player" };
            // Puts the target below a root, so finding it means going down into children.
            found.Transform.SetParent(new GameObject("Holder").Transform);
            var counter = new WorldLocal<int>();
            // Written once beforehand, so the measured writes are to a value this world already
            // holds.
            counter.Value = 1;

            var allocated = new long[Allocation.Rounds];
            for (var round = 0; round < allocated.Length; round++)
            {
                allocated[round] = Allocation.Of(() =>
                {
                    counter.Value += 1;
                    Assert.Same(found, t.World.Find("Target"));
                    Assert.Same(found, t.World.FindWithTag("Player"));
                    // A miss must be free as well, though no match ends the search early.
                    Assert.Null(t.World.FindWithTag("Nobody"));
                });
            }

            Assert.Contains(0L, allocated);
            // One from the first write plus one per round, which shows that each measured block
            // ran exactly once.
            Assert.Equal(1 + Allocation.Rounds, counter.Value);
        }
    }
}
