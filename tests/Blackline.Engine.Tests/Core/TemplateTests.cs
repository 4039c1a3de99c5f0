/*
 * Tests copying object trees, from templates and from live objects. BuildSoldier wires a Holder
 * with references into the tree, out of it and through nested data; the copy tests then check that
 * inside references point to the copy's own counterparts while outside ones stay shared. Other
 * tests check that a template stays dormant and that later edits to it reach only later copies.
 */
using System.Numerics;

namespace Blackline.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// Must be called inside an entered test world, as its callers do. The returned holder is the
    /// root's; the one on Head is reachable through Peer.
    /// </summary>
    private static (GameObject Root, GameObject Head, Holder Holder, GameObject Outside) BuildSoldier()
    {
        var outside = new GameObject("world marker");
        var root = Template.Create("Soldier");
        var head = root.CreateChild("Head");
        head.Tag = "Headshot";
        head.Layer = 14;
        var holder = root.AddComponent<Holder>();
        var peer = head.AddComponent<Holder>();
        holder.Inside = head;
        holder.InsideTransform = head.Transform;
        holder.Peer = peer;
        holder.Outside = outside;
        // Child before root, so the copy has to preserve element order as well as remap each
        // entry.
        holder.InsideArray = [head, root];
        // One inside and one outside reference in the same array, so remapping must be decided per
        // element.
        holder.Mixed = [peer, outside.Transform];
        holder.Numbers = [1, 2, 3];
        // Marker sits inside a plain data object, so remapping has to follow nested data and not
        // just the component's own members.
        holder.Data = new Stats { Health = 80, Marker = head };
        return (root, head, holder, outside);
    }

    [Fact]
    public void ATemplateIsInactiveAndOutsideEveryScene()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var (root, head, holder, _) = BuildSoldier();
            // Stepping gives the world a chance to pick the template up before its absence is
            // checked.
            t.Step();
            Assert.Null(root.Scene);
            Assert.False(head.ActiveInHierarchy);
            Assert.False(holder.SawWiredAtAwake);
            Assert.Null(GameObject.Find("Soldier"));
        }
    }

    [Fact]
    public void CopiesRemapInsideReferencesAndKeepOutsideOnes()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var (root, head, holder, outside) = BuildSoldier();
            // The copy goes through the overload that also places it, which the Position check
            // below relies on.
            var copy = EngineObject.Instantiate(root, new Vector3(1, 2, 3), Quaternion.Identity);
            var h = copy.GetComponent<Holder>()!;
            var copiedHead = copy.Transform.Find("Head")!.GameObject;

            Assert.NotSame(head, copiedHead);
            Assert.Same(copiedHead, h.Inside);
            Assert.Same(copiedHead.Transform, h.InsideTransform);
            Assert.Same(copiedHead.GetComponent<Holder>(), h.Peer);
            Assert.Same(outside, h.Outside);
            Assert.Equal([copiedHead, copy], h.InsideArray);
            Assert.Same(copiedHead.GetComponent<Holder>(), h.Mixed[0]);
            Assert.Same(outside.Transform, h.Mixed[1]);
            // Lists and data objects must be duplicated; sharing them would let one copy's changes
            // leak into the template and its other copies.
            Assert.NotSame(holder.Numbers, h.Numbers);
            Assert.Equal([1, 2, 3], h.Numbers);
            Assert.NotSame(holder.Data, h.Data);
            Assert.Equal(80, h.Data.Health);
            Assert.Same(copiedHead, h.Data.Marker);
            Assert.Equal("Headshot", copiedHead.Tag);
            Assert.Equal(14, copiedHead.Layer);
            Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
            // The template is inactive, but its copy comes out active.
            Assert.True(copiedHead.ActiveInHierarchy);
            Assert.True(h.SawWiredAtAwake);
        }
    }

    [Fact]
    public void AChangedTemplatePassesTheChangeToLaterCopies()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var (root, _, holder, _) = BuildSoldier();
            var before = EngineObject.Instantiate(root);
            holder.Speed = 7f;
            // One change is a direct value and the other is inside nested data, so a shared Data
            // object would show up as 30 in the earlier copy.
            holder.Data.Health = 30;
            var after = EngineObject.Instantiate(root);

            Assert.Equal(1f, before.GetComponent<Holder>()!.Speed);
            Assert.Equal(80, before.GetComponent<Holder>()!.Data.Health);
            Assert.Equal(7f, after.GetComponent<Holder>()!.Speed);
            Assert.Equal(30, after.GetComponent<Holder>()!.Data.Health);
        }
    }

    [Fact]
    public void ALiveObjectCanBeCopiedToo()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var live = new GameObject("live");
            var child = live.CreateChild("child");
            live.AddComponent<Holder>().Inside = child;
            var copy = EngineObject.Instantiate(live);
            // The reference must lead to the copy's own child, as it does for templates.
            Assert.Same(copy.Transform.GetChild(0).GameObject, copy.GetComponent<Holder>()!.Inside);
            // Both the live object and its copy belong to the world, so two holders are found; a
            // template would not be counted.
            Assert.Equal(2, t.World.FindObjectsOfType<Holder>().Length);
        }
    }
}
