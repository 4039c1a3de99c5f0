/*
 * Checks what copying a template does to the fields of its components: values arrive equal,
 * references into the template's tree point at the matching object of the copy, and references
 * outside it stay as they are. The tests build a template inside a TestWorld, copy it through
 * EngineObject.Instantiate and compare the copy's component with its source. BytesPerCopy and
 * SizeOf measure allocation on the current thread, and CopyRepeatedly gives the threaded test a
 * separate world for each task.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Tests.Core.Copies;

public class CopyFieldTests
{
    [Fact]
    public void ValueFieldsCopyExactlyAndReferencesIntoTheTreeAreRemapped()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var outside = new GameObject("target");
            var root = Template.Create("Carrier");
            var head = root.CreateChild("Head");
            var c = root.AddComponent<Carrier>();
            c.Speed = 3.5f;
            c.Ammo = -12;
            c.Armed = true;
            // Captain is 200 in an enum of one byte, so a copy that read it as signed would give
            // -56.
            c.Rank = Grade.Captain;
            c.Offset = new Vector3(1, -2, 3.25f);
            c.Turn = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 1.1f);
            c.Pose = Matrix4x4.CreateTranslation(4, 5, 6) * Matrix4x4.CreateRotationY(0.7f);
            // 1L << 40 has nothing in its low 32 bits, so half a copy would read 0. The struct
            // also holds a reference, which must come through a value field.
            c.Aim = new Aim { Spread = 0.25f, Shots = 1L << 40, Target = outside };
            c.Reserve = null;
            c.Waypoint = new Vector2(7, -8);
            c.Pay = 1234.5m;
            c.Letter = 'Z';
            c.Head = head;
            c.Path.AddRange([Vector3.UnitX, Vector3.One]);
            c.Boxed = 42;
            c.Charge = 2.5;
            c.Rounds.AddRange([7, 8, 9]);
            c.Scratch = 99;

            var copy = EngineObject.Instantiate(root);
            var k = copy.GetComponent<Carrier>()!;

            Assert.Equal(3.5f, k.Speed);
            Assert.Equal(-12, k.Ammo);
            Assert.True(k.Armed);
            Assert.Equal(Grade.Captain, k.Rank);
            Assert.Equal(c.Offset, k.Offset);
            Assert.Equal(c.Turn, k.Turn);
            Assert.Equal(c.Pose, k.Pose);
            Assert.Equal(0.25f, k.Aim.Spread);
            Assert.Equal(1L << 40, k.Aim.Shots);
            Assert.Same(outside, k.Aim.Target);
            Assert.Null(k.Reserve);
            Assert.Equal(new Vector2(7, -8), k.Waypoint);
            Assert.Equal(1234.5m, k.Pay);
            Assert.Equal('Z', k.Letter);
            Assert.Same(copy.Transform.Find("Head")!.GameObject, k.Head);
            // The list is a new one with equal contents; a shared list would let a change to the
            // copy reach the template.
            Assert.NotSame(c.Path, k.Path);
            Assert.Equal([Vector3.UnitX, Vector3.One], k.Path);
            // A boxed value is shared as the same object, not boxed again.
            Assert.Same(c.Boxed, k.Boxed);
            Assert.Equal(2.5, k.Charge);
            Assert.Equal(c.Serial, k.Serial);
            Assert.NotSame(c.Rounds, k.Rounds);
            Assert.Equal([7, 8, 9], k.Rounds);
            // The source holds 99, so 0 shows that this field is left out of the copy.
            Assert.Equal(0, k.Scratch);
        }
    }

    [Fact]
    public void ACopyAllocatesItsNewObjectsAndNothingForItsValueFields()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var loaded = Template.Create("squad");
            loaded.CreateChild("a").AddComponent<Ballast>().J = Matrix4x4.Identity;
            loaded.CreateChild("b").AddComponent<Ballast>().G = Vector3.One;
            var bare = Template.Create("squad");
            bare.CreateChild("a").AddComponent<Bare>();
            bare.CreateChild("b").AddComponent<Bare>();

            // Both templates have the same names and shape, so the cost of objects and transforms
            // cancels out and only the two components differ. If a Ballast took 200 bytes and a
            // Bare 24, the result would have to be exactly 352.
            var extra = BytesPerCopy(loaded) - BytesPerCopy(bare);

            Assert.Equal(2 * (SizeOf<Ballast>() - SizeOf<Bare>()), extra);
        }
    }

    [Fact]
    public void ArraysOfTwoDimensionsAreCopiedCellByCell()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var outside = new GameObject("outside");
            var root = Template.Create("Board");
            var head = root.CreateChild("Head");
            var grid = root.AddComponent<Grid>();
            grid.Heights = new float[,] { { 1, 2, 3 }, { 4, 5, 6 } };
            // The four cells cover a child of the tree, an object outside it, null and the root
            // itself.
            grid.Cells = new GameObject?[,] { { head, outside }, { null, root } };

            var copy = EngineObject.Instantiate(root);
            var g = copy.GetComponent<Grid>()!;

            Assert.NotSame(grid.Heights, g.Heights);
            Assert.Equal(grid.Heights, g.Heights);
            Assert.NotSame(grid.Cells, g.Cells);
            Assert.Same(copy.Transform.Find("Head")!.GameObject, g.Cells[0, 0]);
            Assert.Same(outside, g.Cells[0, 1]);
            Assert.Null(g.Cells[1, 0]);
            Assert.Same(copy, g.Cells[1, 1]);
        }
    }

    [Fact]
    public void ACopyStartedWhileAnotherIsUnderWayLeavesTheOtherIntact()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var inner = Template.Create("inner");
            var core = inner.CreateChild("core");
            inner.AddComponent<Holder>().Inside = core;
            var outer = Template.Create("outer");
            outer.AddComponent<NestedMaker>().Home = outer;

            EngineObject.Instantiate(inner);
            // Armed only after the outer template is built: adding the component there also runs
            // the constructor, which would use up the request before the copy starts.
            NestedMaker.MakeOnNextConstruction(inner);
            var copy = EngineObject.Instantiate(outer);
            var maker = copy.GetComponent<NestedMaker>()!;

            Assert.NotNull(maker.Made);
            // Each copy must resolve references within its own tree, although the inner one starts
            // and ends inside the outer one.
            Assert.Same(maker.Made.Transform.Find("core")!.GameObject, maker.Made.GetComponent<Holder>()!.Inside);
            Assert.Same(copy, maker.Home);
        }
    }

    [Fact]
    public async Task WorldsOnSeveralThreadsCopyAtTheSameTime()
    {
        // The six tasks use ammo 1 to 6, so a value that strayed from one thread's copy into
        // another's would not match.
        var good = await Task.WhenAll(Enumerable.Range(1, 6).Select(n => Task.Run(() => CopyRepeatedly(n, 200))));

        Assert.All(good, count => Assert.Equal(200, count));
    }

    /// <summary>
    /// Returns how many copies came out right, judged by a plain value, a reference into the tree
    /// and a list element, so that the caller can compare the count with the number asked for.
    /// </summary>
    private static int CopyRepeatedly(int ammo, int copies)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var root = Template.Create("soldier");
            var c = root.AddComponent<Carrier>();
            c.Ammo = ammo;
            c.Head = root.CreateChild("Head");
            c.Path.Add(new Vector3(ammo, 0, 0));
            var good = 0;
            for (var i = 0; i < copies; i++)
            {
                var copy = EngineObject.Instantiate(root);
                var k = copy.GetComponent<Carrier>()!;
                if (k.Ammo == ammo && k.Head == copy.Transform.GetChild(0).GameObject && k.Path[0].X == ammo)
                {
                    good++;
                }

                EngineObject.DestroyImmediate(copy);
            }

            return good;
        }
    }

    // The cheapest of several copies: the world's own lists grow now and then, which is not the copy's doing.
    private static long BytesPerCopy(GameObject template)
    {
        var least = long.MaxValue;
        for (var i = 0; i < 20; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var copy = EngineObject.Instantiate(template);
            // The reading ends before the copy is destroyed, so teardown is not counted. Taking
            // the minimum also drops the one-time costs of the first copies.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            EngineObject.DestroyImmediate(copy);
        }

        return least;
    }

    /// <summary>
    /// Allocates one instance without running its constructor, so lists and other objects made by
    /// field initializers stay out of the figure.
    /// </summary>
    private static long SizeOf<T>()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(RuntimeHelpers.GetUninitializedObject(typeof(T)));
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
