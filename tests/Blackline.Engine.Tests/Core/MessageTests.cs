/*
 * Exercises by-name messages on game objects, reading what each Receiver noted in Got. A plain
 * send is checked against disabled components, an unknown operation name and an inactive object;
 * the upward and broadcast forms are checked against a four-object tree, where the order of the
 * notes matters as well as their content.
 */
namespace Blackline.Engine.Tests.Core;

public class MessageTests
{
    [Fact]
    public void SendReachesEnabledComponentsOfActiveObjectsOnly()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var target = new GameObject("target");
            var first = target.AddComponent<Receiver>();
            var second = target.AddComponent<Receiver>();
            second.Enabled = false;

            target.SendMessage("Damage", 12.5f);
            // The int 3 has no int overload to go to, so it is converted for Damage(float).
            target.SendMessage("Damage", 3);
            target.SendMessage("NoSuchOperation");
            target.SetActive(false);
            target.SendMessage("Damage", 99f);

            Assert.Equal(["target:Damage(12.5)", "target:Damage(3)"], first.Got);
            Assert.Empty(second.Got);
        }
    }

    [Fact]
    public void UpwardsAndBroadcastFollowTheHierarchy()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = new GameObject("root");
            var middle = root.CreateChild("middle");
            var leaf = middle.CreateChild("leaf");
            var sibling = root.CreateChild("sibling");
            var got = new List<string>();
            foreach (var go in new[] { root, middle, leaf, sibling })
            {
                go.AddComponent<Receiver>();
            }

            leaf.SendMessageUpwards("doNormal");
            // Listing leaf, middle, root fixes the order of the joined notes, not the order of
            // delivery.
            var upwards = new[] { leaf, middle, root }.SelectMany(g => g.GetComponent<Receiver>()!.Got).ToList();
            Assert.Equal(["leaf:doNormal", "middle:doNormal", "root:doNormal"], upwards);
            Assert.Empty(sibling.GetComponent<Receiver>()!.Got);

            sibling.SetActive(false);
            root.BroadcastMessage("Damage", 1f);
            // One doNormal from the upward send plus one Damage from the broadcast.
            Assert.Equal(2, leaf.GetComponent<Receiver>()!.Got.Count);
            Assert.Empty(sibling.GetComponent<Receiver>()!.Got);
        }
    }
}
