/*
 * Runs a bounding-box tree through inserts, removals and moves while two dictionaries mirror it:
 * one holds each item's exact box, the other its leaf handle in the tree. After each round, random
 * box queries and rays are answered both by the tree and by a plain scan of the mirrored boxes.
 * The mirrors must change together with the tree, since the scan is the reference.
 */
using System.Numerics;
using Blackline.Engine.Physics;
using Blackline.Engine.Randomness;

namespace Blackline.Engine.Tests.Physics;

/// <summary>The tree grown and reshaped item by item (no full rebuild) must find exactly what a scan of all boxes finds.</summary>
public sealed class AabbTreeTests
{
    /// <summary>
    /// Both cases draw the same random sequence, as no draw depends on the tree, so they differ
    /// only in the rebuild.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Incremental_changes_keep_box_and_ray_searches_exact(bool rebuildFirst)
    {
        var random = new RandomSource(4242);
        var tree = new AabbTree();
        var boxes = new Dictionary<int, Aabb>();
        var leaves = new Dictionary<int, int>();
        for (var item = 0; item < 400; item++)
        {
            Add(tree, boxes, leaves, item, RandomBox(random));
        }

        if (rebuildFirst)
        {
            // The handles in leaves are not refreshed here or after Update, so the test relies on
            // them staying valid through both.
            tree.Rebuild();
        }

        for (var round = 0; round < 6; round++)
        {
            // The keys are copied to a list because the loop removes entries from the dictionary
            // they come from.
            foreach (var item in boxes.Keys.Where(k => k % 5 == round % 5).ToList())
            {
                tree.Remove(leaves[item]);
                boxes.Remove(item);
                leaves.Remove(item);
            }

            foreach (var item in boxes.Keys.Where(k => k % 3 == round % 3).ToList())
            {
                var moved = RandomBox(random);
                tree.Update(leaves[item], moved, 0.1f);
                // The mirror keeps the exact box, without the 0.1 margin given to the tree.
                boxes[item] = moved;
            }

            for (var i = 0; i < 80; i++)
            {
                // Rounds are 100 apart and add 80 items each, so ids never collide: round 0 uses
                // 1000 to 1079, round 1 starts at 1100.
                Add(tree, boxes, leaves, 1000 + (round * 100) + i, RandomBox(random));
            }

            Check(tree, boxes, random);
        }
    }

    private static void Add(AabbTree tree, Dictionary<int, Aabb> boxes, Dictionary<int, int> leaves, int item, Aabb box)
    {
        boxes[item] = box;
        leaves[item] = tree.Insert(box, item);
    }

    private static void Check(AabbTree tree, Dictionary<int, Aabb> boxes, RandomSource random)
    {
        Assert.Equal(boxes.Count, tree.Count);
        for (var i = 0; i < 100; i++)
        {
            var query = RandomBox(random);
            var found = new List<int>();
            var collector = new BoxCollector(found);
            tree.Query(query, ref collector);
            // Moved items keep a margin, so the tree may offer more; it must never miss one.
            var expected = boxes.Where(b => b.Value.Overlaps(query)).Select(b => b.Key).ToHashSet();
            // The first argument is the superset, so extra finds pass and a missing one fails.
            Assert.Subset(found.ToHashSet(), expected);

            var origin = new Vector3(random.Range(-40f, 40f), random.Range(-10f, 10f), random.Range(-40f, 40f));
            var direction = Vector3.Normalize(random.OnUnitSphere());
            // Best starts at -1 because 0 is a real item, and -1 is also what the scan below
            // reports for no hit.
            var visitor = new NearestBox { Boxes = boxes, Origin = origin, Direction = direction, Best = -1 };
            tree.RayCast(origin, direction, 60f, ref visitor);
            var nearest = -1;
            var distance = 60f;
            foreach (var (item, box) in boxes)
            {
                // The limit shrinks with each hit, as it does in Visit, so the last item accepted
                // is the nearest.
                if (NearestBox.Hit(box, origin, direction, distance, out var t))
                {
                    distance = t;
                    nearest = item;
                }
            }

            Assert.Equal(nearest, visitor.Best);
        }
    }

    private static Aabb RandomBox(RandomSource random)
    {
        var center = new Vector3(random.Range(-40f, 40f), random.Range(-10f, 10f), random.Range(-40f, 40f));
        // Half extents are at least 0.1, so no box is flat or inverted.
        var half = new Vector3(random.Range(0.1f, 3f), random.Range(0.1f, 3f), random.Range(0.1f, 3f));
        return new Aabb(center - half, center + half);
    }

    /// <summary>Treats each item's own box as its shape, entered from outside.</summary>
    private struct NearestBox : IRayVisitor
    {
        public Dictionary<int, Aabb> Boxes;
        public Vector3 Origin;
        public Vector3 Direction;
        public int Best;

        public static bool Hit(Aabb box, Vector3 origin, Vector3 direction, float maxDistance, out float distance)
        {
            var shape = WorldShape.Box(box.Center, Quaternion.Identity, (box.Max - box.Min) * 0.5f);
            // The strict comparison drops a hit exactly at the limit, so an equally distant later
            // box doesn't replace an earlier one.
            return RayTests.Ray(shape, origin, direction, maxDistance, out distance, out _) && distance < maxDistance;
        }

        /// <summary>
        /// Returns the new search limit: the hit distance if this box is nearer, otherwise the
        /// limit unchanged. The visitor is passed by reference, so the caller can read Best
        /// afterwards.
        /// </summary>
        public float Visit(int item, float maxDistance)
        {
            if (Hit(Boxes[item], Origin, Direction, maxDistance, out var distance))
            {
                Best = item;
                return distance;
            }

            return maxDistance;
        }
    }
}
