/*
 * Checks how many particles a burst creates, how they move and age, and that a seed repeats them.
 * NewSystem must be called inside an entered World and ticks it once before the test emits. After
 * that, particles change only as the test ticks the world.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem NewSystem(World world)
    {
        var p = new GameObject("Sparks").AddComponent<ParticleSystem>();
        p.Lifetime = 1f;
        p.MaxParticles = 50;
        world.Tick(1 / 60.0);
        return p;
    }

    /// <summary>
    /// At quality 2 all 20 particles appear, while quality 0 cuts 20 to 7. The last case asks for
    /// 80 and stops at the MaxParticles of 50 set in NewSystem.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 20)]
    [InlineData(0, 20, 7)]
    [InlineData(2, 80, 50)]
    public void Emission_is_scaled_by_quality_and_capped(int quality, int emitted, int expected)
    {
        var world = new World(new WorldOptions { Seed = 3 });
        using var scope = world.Enter();
        world.GetSystem<RenderSystem>().Settings.QualityIndex = quality;
        var p = NewSystem(world);

        p.Emit(emitted);

        Assert.Equal(expected, p.ParticleCount);
    }

    [Fact]
    public void Particles_leave_inside_the_cone_fall_and_die_on_game_time()
    {
        var world = new World(new WorldOptions { Seed = 11 });
        using var scope = world.Enter();
        var p = NewSystem(world);
        p.SpreadAngle = 20f;
        p.StartSpeed = 10f;
        p.GravityModifier = 1f;
        p.Transform.EulerAngles = new Vector3(0, 90, 0);
        p.Emit(30);

        var cos = MathF.Cos(20f * MathF.PI / 180f);
        foreach (var particle in p.Particles)
        {
            // The yaw of 90 degrees aims the emitter along +X. A direction within 20 degrees of it
            // has a dot product of at least cos 20, about 0.94; the small margin absorbs rounding.
            Assert.True(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitX) >= cos - 1e-4f);
        }

        // With time scale 0 a tick still runs but game time stands still, so ages stay at 0.
        world.Time.TimeScale = 0f;
        world.Tick(0.1);
        Assert.All(p.Particles.ToArray(), x => Assert.Equal(0f, x.Age));

        world.Time.TimeScale = 1f;
        var startY = p.Particles[0].Velocity.Y;
        world.Tick(0.1);
        Assert.True(p.Particles[0].Velocity.Y < startY);
        // Twenty ticks of 0.1 make 2 seconds, well past the 1 second lifetime.
        for (var i = 0; i < 20; i++)
        {
            world.Tick(0.1);
        }

        Assert.False(p.HasParticles);
    }

    [Fact]
    public void Same_seed_gives_the_same_burst()
    {
        // Each call builds its own world from the same seed; a second burst in one world would
        // continue the random sequence instead of restarting it.
        Vector3[] Burst()
        {
            var world = new World(new WorldOptions { Seed = 99 });
            using var scope = world.Enter();
            var p = NewSystem(world);
            p.Emit(10);
            return [.. p.Particles.ToArray().Select(x => x.Velocity)];
        }

        Assert.Equal(Burst(), Burst());
    }
}
