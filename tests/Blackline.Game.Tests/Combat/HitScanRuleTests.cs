/*
 * Checks two rules of HitScan: a cast can leave out the shooter's own colliders, and scattered
 * directions stay within their cone. Both tests run inside an entered TestWorld; one lines up unit
 * cubes along +Z, the other draws 2000 directions and measures how far they lean from +Z.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Combat;

namespace Blackline.Game.Tests.Combat;

public class HitScanRuleTests
{
    private static GameObject Box(string name, Vector3 center, Transform? parent = null)
    {
        var box = new GameObject(name);
        if (parent is not null)
        {
            box.Transform.SetParent(parent, false);
        }

        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        return box;
    }

    [Fact]
    public void A_shot_passes_through_its_own_shooter_and_strikes_what_lies_beyond()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var shooter = new GameObject("Shooter");
            Box("Own arm", new Vector3(0, 0, 1), shooter.Transform);
            var wall = Box("Wall", new Vector3(0, 0, 5));
            t.Step();

            Assert.True(HitScan.Cast(Vector3.Zero, Vector3.UnitZ, 20f, Physics.DefaultRaycastLayers, shooter.Transform, out var hit));
            Assert.Same(wall, hit.GameObject);
            Assert.True(HitScan.Cast(Vector3.Zero, Vector3.UnitZ, 20f, Physics.DefaultRaycastLayers, null, out var blocked));
            Assert.Equal("Own arm", blocked.GameObject.Name);
            // Three units stop short of the wall, whose near face is at z = 4.5, and the arm from
            // 0.5 to 1.5 is skipped, so nothing is left to hit.
            Assert.False(HitScan.Cast(Vector3.Zero, Vector3.UnitZ, 3f, Physics.DefaultRaycastLayers, shooter.Transform, out _));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(10f)]
    public void Soldiers_spread_stays_inside_its_cone_and_fills_it(float degrees)
    {
        var t = new TestWorld(seed: 5);
        using (t.Enter())
        {
            var spread = HitScan.SpreadOfCone(degrees);
            var widest = 0f;
            for (var i = 0; i < 2000; i++)
            {
                var d = Vector3.Normalize(HitScan.Scatter(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, spread));
                // For a unit vector, Z is the cosine of its angle to +Z. Rounding can push it just
                // past 1, where Acos gives NaN, hence the clamp.
                var off = MathF.Acos(Math.Clamp(d.Z, -1f, 1f)) * 180f / MathF.PI;
                Assert.True(off <= degrees + 1e-3f, $"{off} degrees off a {degrees} degree cone");
                widest = MathF.Max(widest, off);
            }

            // The upper bound alone would pass if spread did nothing; at 10 degrees, some
            // direction must lean 9 or more.
            Assert.True(widest >= degrees * 0.9f, $"widest {widest} of {degrees}");
        }
    }
}
