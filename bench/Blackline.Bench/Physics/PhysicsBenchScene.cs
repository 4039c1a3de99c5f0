/*
 * Builds the physics level shared by the ray and walker benchmarks, and picks random points inside
 * it. Every box goes through one helper, which must run while the new world is entered. Sizes,
 * places and turns come from that world's own random source, so the same seed and box count repeat
 * the same sequence of draws.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Randomness;

namespace Blackline.Bench.Physics;

/// <summary>A 100 m × 100 m level of boxes on a floor, walled in, with a fixed seed.</summary>
internal static class PhysicsBenchScene
{
    public const float HalfSize = 50f;

    public static World Build(int boxes, ulong seed)
    {
        var world = new World(new WorldOptions { Seed = seed, Log = new ListLog() });
        using (world.Enter())
        {
            var random = world.Random;
            // One metre thick and centred at -0.5, so the floor's top is at y = 0.
            Box(new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfSize, 1f, 2f * HalfSize), Quaternion.Identity, 0);
            Box(new Vector3(HalfSize, 2f, 0f), new Vector3(1f, 4f, 2f * HalfSize), Quaternion.Identity, 0);
            Box(new Vector3(-HalfSize, 2f, 0f), new Vector3(1f, 4f, 2f * HalfSize), Quaternion.Identity, 0);
            Box(new Vector3(0f, 2f, HalfSize), new Vector3(2f * HalfSize, 4f, 1f), Quaternion.Identity, 0);
            Box(new Vector3(0f, 2f, -HalfSize), new Vector3(2f * HalfSize, 4f, 1f), Quaternion.Identity, 0);
            // The floor and four walls count towards the total: 1,000 boxes means 995 random ones.
            // A count below five still yields those five.
            for (var i = 0; i < boxes - 5; i++)
            {
                var size = new Vector3(random.Range(0.3f, 4f), random.Range(0.1f, 3f), random.Range(0.3f, 4f));
                // Half the height as centre makes each box rest on the floor.
                var at = new Vector3(random.Range(-HalfSize, HalfSize), size.Y * 0.5f, random.Range(-HalfSize, HalfSize));
                var yaw = i % 4 == 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.PI)) : Quaternion.Identity;
                Box(at, size, yaw, i % 10 == 0 ? 14 : 0);
            }
        }

        return world;
    }

    /// <summary>
    /// The 2 m margin keeps points within 48 m of the centre on both axes, clear of the walls'
    /// inner faces at 49.5 m. Boxes are not checked, so a point may lie inside one.
    /// </summary>
    public static Vector3 RandomPoint(RandomSource random, float height) =>
        new(random.Range(-HalfSize + 2f, HalfSize - 2f), height, random.Range(-HalfSize + 2f, HalfSize - 2f));

    private static void Box(Vector3 at, Vector3 size, Quaternion rotation, int layer)
    {
        var go = new GameObject("box") { Layer = layer };
        go.Transform.SetPositionAndRotation(at, rotation);
        go.AddComponent<BoxCollider>().Size = size;
    }
}
