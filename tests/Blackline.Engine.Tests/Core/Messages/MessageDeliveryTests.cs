/*
 * Pins down how a message picks an overload, converts its argument, survives a throwing receiver,
 * travels through the hierarchy and avoids allocation. Probe receivers note the overload that ran,
 * and the tests compare those notes with the expected text. Number arguments go through both the
 * object overload and the generic one, which must agree. The order of notes also shows how nested
 * broadcasts interleave.
 */
using System.Reflection;

namespace Blackline.Engine.Tests.Core.Messages;

public class MessageDeliveryTests
{
    /// <summary>
    /// Single makes the class fail to initialise if GameObject ever gains a second generic
    /// SendMessage, rather than silently testing the wrong one.
    /// </summary>
    private static readonly MethodInfo SendUnboxed = typeof(GameObject).GetMethods()
        .Single(m => m.Name == nameof(GameObject.SendMessage) && m.IsGenericMethodDefinition);

    /// <summary>
    /// A null expectation means that nothing may run. Float to int rounds halves to even, so 2.6
    /// gives 3 but 2.5 gives 2; 1e20 and NaN do not fit an int, and IntOnly has no parameterless
    /// Hit to fall back on. With NumberOrNothing, 7L becomes an int while 1e20 skips the int
    /// overload and arrives as a float. A null argument goes to the parameterless overload, or
    /// nowhere if there is none.
    /// </summary>
    [Theory]
    [InlineData(typeof(FloatOrNothing), 2.5f, "float 2.5")]
    [InlineData(typeof(FloatOrNothing), 3, "float 3")]
    [InlineData(typeof(FloatOrNothing), 2.5, "float 2.5")]
    [InlineData(typeof(FloatOrNothing), "1.5", "float 1.5")]
    [InlineData(typeof(FloatOrNothing), "soon", "none")]
    [InlineData(typeof(FloatOrNothing), null, "none")]
    [InlineData(typeof(IntOnly), 2.6f, "int 3")]
    [InlineData(typeof(IntOnly), 2.5f, "int 2")]
    [InlineData(typeof(IntOnly), 1e20f, null)]
    [InlineData(typeof(IntOnly), float.NaN, null)]
    [InlineData(typeof(IntOnly), null, null)]
    [InlineData(typeof(NumberOrNothing), 2.5f, "float 2.5")]
    [InlineData(typeof(NumberOrNothing), 7, "int 7")]
    [InlineData(typeof(NumberOrNothing), 7L, "int 7")]
    [InlineData(typeof(NumberOrNothing), 1e20, "float 1E+20")]
    [InlineData(typeof(NumberOrNothing), "soon", "none")]
    [InlineData(typeof(DerivedHit), 4, "override int 4")]
    [InlineData(typeof(DerivedHit), 2.5f, "base private float 2.5")]
    [InlineData(typeof(ObjectOrString), "x", "string x")]
    [InlineData(typeof(ObjectOrString), 2.5f, "object 2.5")]
    [InlineData(typeof(ObjectOrString), null, null)]
    [InlineData(typeof(ReturnsValues), 2f, "float 2")]
    [InlineData(typeof(ReturnsValues), null, "none")]
    public void Receiver_takes_the_argument_else_a_conversion_else_no_parameter(Type receiver, object? argument, string? expected)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var boxed = Probe(receiver);
            boxed.SendMessage("Hit", argument);
            var probes = new List<MessageProbe> { boxed };
            // Only value types can be boxed, so strings and null take the object path alone. The
            // second send uses a fresh probe to keep the two results apart.
            if (argument is ValueType)
            {
                var unboxed = Probe(receiver);
                // The type argument must be the runtime type of the value, since the theory hands
                // it over as object.
                SendUnboxed.MakeGenericMethod(argument.GetType()).Invoke(unboxed.GameObject, ["Hit", argument]);
                probes.Add(unboxed);
            }

            // A returned routine is not started by the message.
            t.Step(2);

            foreach (var probe in probes)
            {
                // Comparing the whole list also catches a second overload running for the same
                // send.
                Assert.Equal(expected is null ? [] : [expected], probe.Got);
            }

            // A message that finds no usable overload is dropped silently, so even the null
            // expectations must leave the log empty.
            Assert.Empty(t.Log.Lines);
        }
    }

    [Fact]
    public void A_throwing_receiver_is_reported_and_the_others_still_receive()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var target = new GameObject("target");
            var thrower = target.AddComponent<Thrower>();
            var after = target.AddComponent<FloatOrNothing>();

            // The first send binds to the generic overload and the cast forces the object one, so
            // both paths must contain the exception.
            target.SendMessage("Hit", 2.5f);
            target.SendMessage("Hit", (object)2.5f);

            // The receiver's own overflow is its failure, not a failed conversion that would fall back to Hit().
            Assert.Empty(thrower.Got);
            Assert.Equal(["float 2.5", "float 2.5"], after.Got);
            // 2.5 is rounded to 2 before Thrower.Hit(int) sees it, hence "rejects 2". One failure
            // is expected per send.
            var failures = t.Log.Lines.Where(l => l.StartsWith("Hit of Thrower on 'target' failed: OverflowException: receiver rejects 2", StringComparison.Ordinal));
            Assert.Equal(2, failures.Count());
            // The log must also carry a stack trace line naming the receiver's method, so that the
            // failure can be located.
            Assert.Contains(t.Log.Lines, l => l.Contains(nameof(Thrower.Hit), StringComparison.Ordinal) && l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Upwards_skips_levels_without_a_receiver_and_converts_on_the_way()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = new GameObject("root");
            var middle = root.CreateChild("middle");
            middle.AddComponent<IntOnly>();
            var leaf = middle.CreateChild("leaf");
            var sibling = root.CreateChild("sibling");
            foreach (var go in new[] { root, leaf, sibling })
            {
                go.AddComponent<Receiver>();
            }

            // IntOnly on middle has no Damage method, so the message must pass over that level and
            // still reach root.
            leaf.SendMessageUpwards("Damage", 5f);
            // The same upward send started from a component, with an int that has to be converted
            // to float.
            leaf.GetComponent<Receiver>()!.SendMessageUpwards("Damage", 2);

            Assert.Equal(["leaf:Damage(5)", "leaf:Damage(2)"], leaf.GetComponent<Receiver>()!.Got);
            Assert.Equal(["root:Damage(5)", "root:Damage(2)"], root.GetComponent<Receiver>()!.Got);
            Assert.Empty(middle.GetComponent<IntOnly>()!.Got);
            Assert.Empty(sibling.GetComponent<Receiver>()!.Got);
        }
    }

    [Fact]
    public void Broadcast_reaches_the_tree_as_it_stood_while_a_receiver_broadcasts_and_reparents()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = new GameObject("root");
            root.AddComponent<Receiver>();
            var relay = root.CreateChild("a").AddComponent<Relay>();
            var b = root.CreateChild("b").AddComponent<Receiver>();
            var c = root.CreateChild("c").AddComponent<Receiver>();

            // Delivery runs root, relay, b, c. The relay's nested doNormal completes for root, b
            // and c before the outer Damage resumes, so b and c note doNormal first. The relay
            // then detaches itself, which must not make the outer walk skip b or c.
            root.BroadcastMessage("Damage", 1f);

            Assert.Equal(["root:Damage(1)", "root:doNormal"], root.GetComponent<Receiver>()!.Got);
            Assert.Equal(["relay 1"], relay.Got);
            Assert.Equal(["b:doNormal", "b:Damage(1)"], b.Got);
            Assert.Equal(["c:doNormal", "c:Damage(1)"], c.Got);
            Assert.Null(relay.Transform.Parent);
        }
    }

    [Fact]
    public void Steady_sends_of_numbers_allocate_nothing()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = new GameObject("root");
            var rootTally = root.AddComponent<Tally>();
            var middle = root.CreateChild("middle");
            middle.AddComponent<IntOnly>();
            var leaf = middle.CreateChild("leaf");
            leaf.AddComponent<IntOnly>();
            var leafTally = leaf.AddComponent<Tally>();

            // The runtime's own tiered recompilation can allocate on this thread now and then; a real per-send
            // allocation shows in every round, so one clean round out of a few proves there is none.
            var allocated = new long[3];
            for (var round = 0; round < allocated.Length; round++)
            {
                // A send before the first reading keeps one-time costs, such as preparing the
                // call, out of the measurement.
                SendOnce(root, leaf);
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < 1000; i++)
                {
                    SendOnce(root, leaf);
                }

                allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            // Each SendOnce adds 2 + 1 = 3 to both tallies, and each round makes 1 + 1000 calls,
            // so the total is 3 * 1001 * 3 = 9009. This proves the measured sends were really
            // delivered.
            Assert.Equal(3 * 1001 * 3f, rootTally.Total);
            Assert.Equal(3 * 1001 * 3f, leafTally.Total);
            Assert.Contains(0L, allocated);
        }
    }

    /// <summary>
    /// Covers both directions and both number types: the float matches Damage directly, while the
    /// int needs conversion. The IntOnly components add receivers that have no such method.
    /// </summary>
    private static void SendOnce(GameObject root, GameObject leaf)
    {
        leaf.SendMessageUpwards("Damage", 2f);
        root.BroadcastMessage("Damage", 1);
    }

    private static MessageProbe Probe(Type receiver) => (MessageProbe)new GameObject("target").AddComponent(receiver);
}
