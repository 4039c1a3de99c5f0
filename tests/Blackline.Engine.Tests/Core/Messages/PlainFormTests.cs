/*
 * Checks how a Blow sent as a message finds its receiver: by its own type first, else as its plain
 * float, else not at all. Probes note each call they get, and a second test measures repeated
 * sends up a hierarchy.
 */
namespace Blackline.Engine.Tests.Core.Messages;

public class PlainFormTests
{
    [Theory]
    [InlineData(typeof(BlowOrFloat), "blow 40 from gun")]
    [InlineData(typeof(FloatOrNothing), "float 40")]
    [InlineData(typeof(IntOnly), null)]
    public void A_rich_argument_reaches_its_own_overload_else_its_plain_form_once(Type receiver, string? expected)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var target = new GameObject("Target");
            var probe = (MessageProbe)target.AddComponent(receiver);
            target.SendMessage("Hit", new Blow(40f, "gun"));
            // Typed as object, the argument hides its type from the compiler, so the outcome must
            // come from its runtime type.
            target.SendMessage("Hit", (object)new Blow(40f, "gun"));

            // Two sends give exactly two notes, so neither ran both overloads; null means that no
            // overload was called.
            Assert.Equal(expected is null ? [] : [expected, expected], probe.Got);
        }
    }

    [Fact]
    public void Sending_a_rich_argument_upwards_allocates_nothing_once_the_call_is_made()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = new GameObject("Root");
            var rich = root.AddComponent<BlowSum>();
            var child = root.CreateChild("Child");
            var plain = child.AddComponent<Tally>();
            var blow = new Blow(1f, "gun");
            // Left out of the measurement, because the first send prepares the call.
            child.SendMessageUpwards("Damage", blow);

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                child.SendMessageUpwards("Damage", blow);
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // One send beforehand and 100 measured make 101. The child adds the plain amount and
            // the root the Blow, so both forms travel in one send.
            Assert.Equal((101f, 101f), (rich.Total, plain.Total));
        }
    }
}
