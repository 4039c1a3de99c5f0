/*
 * Checks the life of pooled instances: a take reuses a kept copy or makes a new one, and a return
 * switches the copy off and keeps it for the next take. The tests start from MakeWorld, which has
 * scene A loaded, and use the Spark template, whose HookCounter shows how often a copy was woken,
 * enabled and disabled. Pool is called for takes and returns, while the world's InstancePool
 * system is asked for the kept count and given its capacity. Destroyed copies, repeated returns
 * and objects from elsewhere are covered too.
 */
using System.Numerics;
using Blackline.Engine.Scenes;

namespace Blackline.Engine.Tests.Core;

public class InstancePoolTests
{
    /// <summary>
    /// One radian about the vertical axis, so a rotation that was left at identity shows.
    /// </summary>
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

    /// <summary>
    /// Scene B is registered but not loaded; the test that unloads a scene under a kept copy
    /// switches to it.
    /// </summary>
    private static TestWorld MakeWorld()
    {
        var t = new TestWorld();
        t.Catalogue.Register("A", _ => new GameObject("in A")).Register("B", _ => new GameObject("in B"));
        t.World.Scenes.LoadNow("A");
        return t;
    }

    /// <summary>A spark with a child and a hook counter, scaled so a wrong scale on reuse shows.</summary>
    private static GameObject Spark()
    {
        var template = Template.Create("Spark");
        template.Transform.LocalScale = new Vector3(0.5f);
        template.AddComponent<HookCounter>();
        template.CreateChild("Glow").Transform.LocalPosition = new Vector3(0, 1, 0);
        return template;
    }

    [Fact]
    public void With_nothing_kept_a_take_is_a_fresh_copy_placed_like_a_copy_would_be()
    {
        var t = MakeWorld();
        using (t.Enter())
        {
            var template = Spark();
            var holder = new GameObject("Holder");
            // The holder is away from the origin to tell world from local placement: a copy asked
            // for at (4, 5, 6) must have that world position, although its local one is (-6, 5,
            // 6).
            holder.Transform.Position = new Vector3(10, 0, 0);

            var first = Pool.Take(template, new Vector3(1, 2, 3), Turned);
            var second = Pool.Take(template, new Vector3(4, 5, 6), Quaternion.Identity, holder.Transform);

            Assert.NotSame(template, first);
            Assert.NotSame(first, second);
            Assert.Equal("Spark", first.Name);
            Assert.True(first.ActiveInHierarchy);
            Assert.Same(SceneManager.ActiveScene, first.Scene);
            Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
            // The dot product of two equal unit quaternions is 1; the margin allows for rounding.
            Assert.True(Quaternion.Dot(Turned, first.Transform.Rotation) > 0.9999f);
            Assert.Equal(1, first.GetComponent<HookCounter>()!.Awakes);
            Assert.Same(holder.Transform, second.Transform.Parent);
            Assert.Equal(new Vector3(4, 5, 6), second.Transform.Position);
            Assert.Equal(new Vector3(0.5f), second.Transform.LocalScale);
            // Copies that are out do not count as kept.
            Assert.Equal(0, t.World.GetSystem<InstancePool>().KeptCount(template));
        }
    }

    [Fact]
    public void Prewarmed_copies_sleep_until_taken_and_takes_use_them_before_making_new_ones()
    {
        var t = MakeWorld();
        using (t.Enter())
        {
            var template = Spark();
            var pool = t.World.GetSystem<InstancePool>();
            pool.Prewarm(template, 3);
            // Asking for 2 when 3 are kept adds none, so the count stays at 3 and does not become
            // 5.
            pool.Prewarm(template, 2);
            // A frame passes while the copies are kept, and it must not wake them.
            t.World.Tick(0.02);
            Assert.Equal(3, pool.KeptCount(template));

            var taken = new[] { Pool.Take(template, Vector3.One, Quaternion.Identity), Pool.Take(template, Vector3.One, Quaternion.Identity), Pool.Take(template, Vector3.One, Quaternion.Identity) };
            Assert.Equal(0, pool.KeptCount(template));
            Assert.All(taken, go =>
            {
                Assert.True(go.ActiveInHierarchy);
                var hooks = go.GetComponent<HookCounter>()!;
                // Awake and OnEnable run first at the take. Had prewarming switched the copies on
                // and off again, this would read (1, 2, 1).
                Assert.Equal((1, 1, 0), (hooks.Awakes, hooks.Enables, hooks.Disables));
                Assert.Equal(new Vector3(0.5f), go.Transform.LocalScale);
            });

            Assert.DoesNotContain(Pool.Take(template, Vector3.One, Quaternion.Identity), taken);
        }
    }

    [Fact]
    public void A_given_back_instance_is_switched_off_and_the_next_take_re_arms_the_same_object()
    {
        var t = MakeWorld();
        using (t.Enter())
        {
            var template = Spark();
            var pool = t.World.GetSystem<InstancePool>();
            var wall = new GameObject("Wall");
            var spark = Pool.Take(template, Vector3.Zero, Quaternion.Identity, wall.Transform);
            // Changed while out, so that the later check for 0.5 proves that a take restores the
            // template's scale.
            spark.Transform.LocalScale = new Vector3(3f);
            t.Step();

            Assert.True(Pool.GiveBack(spark));
            Assert.False(spark.ActiveInHierarchy);
            Assert.Null(spark.Transform.Parent);
            Assert.Equal(1, pool.KeptCount(template));
            // A kept copy is inactive, so game code that searches by type does not come across it.
            Assert.DoesNotContain(spark, EngineObject.FindObjectsOfType<HookCounter>().Select(c => c.GameObject));

            var crate = new GameObject("Crate");
            var again = Pool.Take(template, new Vector3(7, 0, 0), Turned, crate.Transform);
            var hooks = again.GetComponent<HookCounter>()!;

            Assert.Same(spark, again);
            Assert.True(again.ActiveInHierarchy);
            Assert.Same(crate.Transform, again.Transform.Parent);
            Assert.Equal(new Vector3(7, 0, 0), again.Transform.Position);
            Assert.Equal(new Vector3(0.5f), again.Transform.LocalScale);
            // Awake ran once in all; the take, the return and the second take gave enable,
            // disable, enable.
            Assert.Equal((1, 2, 1), (hooks.Awakes, hooks.Enables, hooks.Disables));
            Assert.Equal(0, pool.KeptCount(template));
        }
    }

    /// <summary>
    /// Death can come while a copy is out, while it is kept, or with its scene. In each case the
    /// pool must drop it and make a new one in the active scene.
    /// </summary>
    [Theory]
    [InlineData("its parent died while it was out")]
    [InlineData("it was destroyed while kept")]
    [InlineData("its scene was unloaded while kept")]
    public void An_instance_that_died_is_never_handed_out_again(string how)
    {
        var t = MakeWorld();
        using (t.Enter())
        {
            var template = Spark();
            var target = new GameObject("Target");
            var spark = Pool.Take(template, Vector3.Zero, Quaternion.Identity, target.Transform);
            switch (how)
            {
                case "its parent died while it was out":
                    // The spark is a child of the target and is destroyed along with it at the end
                    // of the frame.
                    EngineObject.Destroy(target);
                    t.Step();
                    // Returning a dead copy still gives true, because it came from the pool, but
                    // it is not kept.
                    Assert.True(Pool.GiveBack(spark));
                    break;
                case "it was destroyed while kept":
                    Pool.GiveBack(spark);
                    EngineObject.Destroy(spark);
                    t.Step();
                    break;
                default:
                    Pool.GiveBack(spark);
                    SceneManager.LoadScene("B");
                    // The scene change is given a frame to take place, and the kept spark goes
                    // with scene A.
                    t.Step();
                    break;
            }

            Assert.True(spark.IsDestroyed);
            Assert.Equal(0, t.World.GetSystem<InstancePool>().KeptCount(template));
            var next = Pool.Take(template, Vector3.One, Quaternion.Identity);
            Assert.NotSame(spark, next);
            Assert.True(next.IsAlive);
            Assert.True(next.ActiveInHierarchy);
            Assert.Same(SceneManager.ActiveScene, next.Scene);
        }
    }

    [Fact]
    public void An_instance_given_back_twice_is_kept_once_and_past_the_capacity_the_rest_are_destroyed()
    {
        var t = MakeWorld();
        using (t.Enter())
        {
            var template = Spark();
            var pool = t.World.GetSystem<InstancePool>();
            pool.CapacityPerTemplate = 2;
            var taken = Enumerable.Range(0, 3).Select(_ => Pool.Take(template, Vector3.Zero, Quaternion.Identity)).ToArray();

            // Returned in order, the first two fill the capacity of 2, so it is the third that
            // gets destroyed.
            foreach (var spark in taken)
            {
                Pool.GiveBack(spark);
            }

            // Keeping this one twice would hand the same object to two users.
            Pool.GiveBack(taken[0]);
            t.Step();

            Assert.Equal(2, pool.KeptCount(template));
            Assert.True(taken[2].IsDestroyed);
            var again = new[] { Pool.Take(template, Vector3.Zero, Quaternion.Identity), Pool.Take(template, Vector3.Zero, Quaternion.Identity) };
            // Compared as sets, since the order in which kept copies come out does not matter. A
            // copy handed out twice would leave a set of one and fail.
            Assert.Equal(taken[..2].ToHashSet(), again.ToHashSet());
            Assert.DoesNotContain(Pool.Take(template, Vector3.Zero, Quaternion.Identity), taken);
        }
    }

    [Fact]
    public void Objects_that_did_not_come_from_the_pool_are_not_taken_back()
    {
        var t = MakeWorld();
        using (t.Enter())
        {
            var template = Spark();
            // Made from the same template but not by the pool, so the template alone does not
            // decide whether a return is accepted.
            var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var plain = new GameObject("Plain");

            Assert.False(Pool.GiveBack(copy));
            Assert.False(Pool.GiveBack(plain));
            Assert.False(Pool.GiveBack(template));
            // A refused return must leave the object as it was, still switched on.
            Assert.True(copy.ActiveInHierarchy);
            Assert.True(plain.ActiveInHierarchy);
            Assert.NotSame(copy, Pool.Take(template, Vector3.Zero, Quaternion.Identity));
        }
    }
}
