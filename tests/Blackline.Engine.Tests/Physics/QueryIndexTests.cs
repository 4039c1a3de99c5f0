/*
 * Fills a PhysicsScene with random boxes, spheres and capsules and checks ray casts and sphere
 * overlaps against a plain loop over a list of the same colliders. The list has to mirror what the
 * scene holds, so each move, switch-off and addition is followed through before the two are
 * compared again. A separate test checks the computed segment-to-box distance against dense
 * sampling. Seeds are fixed and one source feeds all draws in a test, so a failure repeats, but
 * adding or reordering a draw changes every later shape and ray.
 */
using System.Numerics;
using Blackline.Engine.Physics;
using Blackline.Engine.Randomness;

namespace Blackline.Engine.Tests.Physics;

/// <summary>The tree-backed queries must agree with testing every collider one by one, fixed and moving, through adds, moves and removals.</summary>
public sealed class QueryIndexTests
{
    [Fact]
    public void Nearest_hits_and_sphere_overlaps_match_a_brute_force_search()
    {
        using var scene = new PhysicsScene();
        var random = new RandomSource(12345);
        var colliders = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            colliders.Add(RandomCollider(scene, random, i));
        }

        Compare(scene, colliders, random, 400);

        // RandomCollider picks the shape by index % 3, so the ones moved here are boxes; those at
        // multiples of 15 ride kinematic bodies, so both kinds of collider move.
        for (var i = 0; i < colliders.Count; i += 3)
        {
            colliders[i].Transform.Position = RandomPoint(random);
            colliders[i].Transform.Rotation = RandomRotation(random);
        }

        // Indices 1, 8, 15 and so on cut across all three shapes, and some, such as 15, were also
        // moved just above.
        for (var i = 1; i < colliders.Count; i += 7)
        {
            colliders[i].Enabled = false;
        }

        // The brute-force loop never looks at Enabled, so the switched-off colliders must leave
        // the list or it would expect hits on them. 43 go and 60 come, leaving 317.
        scene.System.SyncTransforms();
        colliders.RemoveAll(c => !c.Enabled);
        for (var i = 0; i < 60; i++)
        {
            colliders.Add(RandomCollider(scene, random, 1000 + i));
        }

        Compare(scene, colliders, random, 400);
    }

    [Fact]
    public void Segment_to_box_distance_matches_dense_sampling()
    {
        var random = new RandomSource(99);
        var h = new Vector3(1f, 0.5f, 2f);
        for (var i = 0; i < 500; i++)
        {
            // Scaled to within 6, 2 and 6 of the origin per axis, so segments pass near or through
            // the box as well as beside it.
            var p0 = RandomPoint(random) * 0.2f;
            var p1 = RandomPoint(random) * 0.2f;
            var exact = ClosestPoints.SegmentBoxLocal(p0, p1, h, out var onSegment, out var onBox);
            var sampled = float.PositiveInfinity;
            for (var k = 0; k <= 2000; k++)
            {
                var p = Vector3.Lerp(p0, p1, k / 2000f);
                sampled = MathF.Min(sampled, Vector3.DistanceSquared(p, ClosestPoints.OnBoxLocal(p, h)));
            }

            // Sampling can only overestimate the true minimum, so a larger exact value is wrong
            // beyond rounding. The next check bounds the other side: a segment is at most about
            // 17.4 long, so some sample lies within 0.0044 of the closest point. Both values are
            // squared distances, hence the roots.
            Assert.True(exact <= sampled + 1e-4f, $"exact {exact} above sampled {sampled}");
            Assert.Equal(MathF.Sqrt(sampled), MathF.Sqrt(exact), 2);
            // Ties the two returned points to the returned distance, which the sampling alone
            // would not check.
            Assert.Equal(exact, Vector3.DistanceSquared(onSegment, onBox), 3);
        }
    }

    private static void Compare(PhysicsScene scene, List<Collider> colliders, RandomSource random, int rays)
    {
        for (var i = 0; i < rays; i++)
        {
            // Origins reach 1.5 times as far as the colliders' centres, so some rays start outside
            // the crowd and look in.
            var origin = RandomPoint(random) * 1.5f;
            var direction = Vector3.Normalize(RandomPoint(random));
            var reach = 5f + (float)(random.NextDouble() * 40.0);
            var expected = float.PositiveInfinity;
            Collider? nearest = null;
            foreach (var c in colliders)
            {
                if (RayTests.Ray(c.ComputeWorldShape(), origin, direction, reach, out var d, out _) && d < expected)
                {
                    expected = d;
                    nearest = c;
                }
            }

            var hit = scene.System.Raycast(origin, direction, out var info, reach, -1);
            // A null nearest means the loop found nothing within reach, so misses must agree too.
            // Only the distance is compared after that, so either of two equally near colliders
            // may be reported.
            Assert.Equal(nearest is not null, hit);
            if (hit)
            {
                Assert.Equal(expected, info.Distance, 3);
            }

            var center = RandomPoint(random);
            var radius = 1f + (float)(random.NextDouble() * 6.0);
            var inside = colliders.Where(c => ShapeOverlap.Sphere(center, radius, c.ComputeWorldShape())).ToHashSet();
            // Set equality fails on a collider missed as well as on one wrongly included, in
            // whatever order they come back.
            Assert.True(inside.SetEquals(scene.System.OverlapSphere(center, radius)));
        }
    }

    private static Collider RandomCollider(PhysicsScene scene, RandomSource random, int index)
    {
        var go = new GameObject($"c{index}");
        go.Transform.Position = RandomPoint(random);
        go.Transform.Rotation = RandomRotation(random);

        // Some ride bodies, so the level's fixed colliders and the moving ones are searched side by side.
        if (index % 5 == 0)
        {
            go.AddComponent<Rigidbody>().IsKinematic = true;
        }

        // Shape goes by index % 3 and the body by index % 5, so any 15 indices in a row give each
        // shape both with and without a body. The 0.2 added to sizes and radii keeps them above
        // zero.
        switch (index % 3)
        {
            case 0:
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.2f + (float)random.NextDouble() * 3f, 0.2f + (float)random.NextDouble() * 3f, 0.2f + (float)random.NextDouble() * 3f);
                return box;
            case 1:
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = 0.2f + (float)random.NextDouble() * 2f;
                return sphere;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.2f + (float)random.NextDouble();
                capsule.Height = 1f + (float)random.NextDouble() * 3f;
                capsule.Direction = random.Below(3);
                return capsule;
        }
    }

    private static Vector3 RandomPoint(RandomSource random) =>
        new((float)(random.NextDouble() * 60.0 - 30.0), (float)(random.NextDouble() * 20.0 - 10.0), (float)(random.NextDouble() * 60.0 - 30.0));

    /// <summary>
    /// Components fall between -0.5 and 0.5, so they need normalizing to make a unit rotation.
    /// </summary>
    private static Quaternion RandomRotation(RandomSource random) =>
        Quaternion.Normalize(new Quaternion((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));
}
