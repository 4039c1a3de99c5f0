/*
 * Plays the effects built by EffectTemplates in a bare TestWorld and checks how they end and how
 * they come back. Pool.Take hands out an instance of a template, Life steps the world until that
 * instance is no longer active, and the InstancePool's KeptCount tells whether it was returned. A
 * pooled effect must be switched off and reused in a fresh state, while a plain Instantiate copy
 * must be destroyed. The last test keeps all three kinds in circulation and measures allocation
 * after the pool has grown to its working size.
 */
using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Tests.Player;

/// <summary>The gun's short-lived effects taken from the instance pool: they play, go back and play again alike.</summary>
public sealed class TimedEffectTests
{
    private static readonly Color Dust = new(0.6f, 0.55f, 0.5f);

    /// <summary>
    /// Any kind other than "impact" and "trace" gives the shell.
    /// </summary>
    private static GameObject Effect(string kind) => kind switch
    {
        "impact" => EffectTemplates.Impact("Impact", Dust, 6, "impact_concrete"),
        "trace" => EffectTemplates.Trace(),
        _ => EffectTemplates.Shell(),
    };

    /// <summary>Frames until the effect is switched off or destroyed.</summary>
    private static int Life(TestWorld t, GameObject effect)
    {
        var frames = 0;
        // Both endings stop this loop, switching off and destroying, so the caller has to check
        // which one happened.
        while (effect.ActiveInHierarchy)
        {
            t.Step();
            frames++;
            // A thousand frames is over 16 s, far beyond the longest lifetime used here (3 s,
            // about 181 frames). It turns an effect that never ends into a failure instead of a
            // hang.
            Assert.True(frames < 1000, "the effect never went");
        }

        return frames;
    }

    [Theory]
    [InlineData("impact", 3f)]
    [InlineData("trace", 0.05f)]
    [InlineData("shell", 1.2f)]
    public void A_pooled_effect_lives_its_lifetime_goes_back_and_comes_again_as_the_same_object_re_armed(string kind, float lifetime)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var template = Effect(kind);
            var first = Pool.Take(template, new Vector3(0, 5, 0), Quaternion.Identity);
            // For the impact the expected life is 3 × 60 + 1 = 181 frames, and the tolerance
            // admits 180 to 182. The trace gives 0.05 × 60 + 1 = 4 and the shell 73.
            var firstLife = Life(t, first);
            // It starts on the frame after it is taken, and ends on the first frame its lifetime is over.
            Assert.Equal((lifetime * 60) + 1, firstLife, 1.5);
            Assert.True(first.IsAlive);
            Assert.Equal(1, t.World.GetSystem<InstancePool>().KeptCount(template));

            var again = Pool.Take(template, new Vector3(3, 5, 0), Quaternion.Identity);
            Assert.Same(first, again);
            t.Step();
            if (kind == "impact")
            {
                // Particles and exactly one sound on the second outing show that the effect played
                // again, and that no sound from its first life is still counted.
                Assert.True(again.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0);
                Assert.Equal(1, again.GetComponent<AudioSource>()!.OneShotsPlaying);
            }

            // One frame was already spent by the step above, hence the minus one. Unlike the first
            // check there is no tolerance: both lives must match to the frame.
            Assert.Equal(firstLife - 1, Life(t, again));
            Assert.True(again.IsAlive);
        }
    }

    public static TheoryData<string> ImpactNames() => [.. SurfaceImpacts.Keys];

    /// <summary>
    /// Keyed by name so that a theory case carries just a string. Two looks with the same name
    /// would make ToDictionary throw, and a new look is tested once it is added to this list.
    /// </summary>
    private static readonly Dictionary<string, ImpactLook> SurfaceImpacts = new[]
    {
        ImpactLooks.Dust, ImpactLooks.DustWithoutMark, ImpactLooks.Sparks, ImpactLooks.Splinters, ImpactLooks.Splash, ImpactLooks.Glass, ImpactLooks.Blood, ImpactLooks.KnifeDust, ImpactLooks.KnifeBlood,
    }.ToDictionary(l => l.Name);

    // Placed as the firer places it: up on the normal of a wall facing +X. Every particle leaves off the wall.
    [Theory]
    [MemberData(nameof(ImpactNames))]
    public void An_impact_bursts_off_the_surface_it_hit(string name)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var normal = Vector3.UnitX;
            // Minus 90 degrees about Z carries +Y onto +X, so the effect's up direction points out
            // of the wall; the next line confirms it before anything depends on it.
            var onWall = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, onWall), normal) < 1e-4f);
            var impact = Pool.Take(EffectTemplates.Impact(SurfaceImpacts[name]), new Vector3(0, 5, 0), onWall);
            t.Step();

            var particles = impact.GetComponentInChildren<ParticleSystem>()!.Particles.ToArray();
            // Needed before the check on all particles, which would pass on an empty array.
            Assert.NotEmpty(particles);
            // Velocities are normalised, so speed does not matter. A dot product of 0.2 is about
            // 78 degrees from the normal, so each particle must rise at least some 11 degrees off
            // the wall.
            Assert.All(particles, p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), normal) > 0.2f, $"a particle flies along {p.Velocity}"));
        }
    }

    [Fact]
    public void A_thrown_shell_comes_back_at_rest_and_falls_straight_from_where_it_is_taken()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var template = EffectTemplates.Shell();
            var shell = Pool.Take(template, new Vector3(0, 5, 0), Quaternion.Identity);
            t.Step();
            var body = shell.GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(4, 3, 0);
            body.AngularVelocity = new Vector3(0, 20, 0);
            Life(t, shell);

            Assert.Same(shell, Pool.Take(template, new Vector3(10, 5, 0), Quaternion.Identity));
            // Read straight after the take, with no step between, so the reset has to happen in
            // the pool's round trip and not in a later physics step.
            Assert.Equal(Vector3.Zero, body.Velocity);
            Assert.Equal(Vector3.Zero, body.AngularVelocity);
            t.Step(20);
            // A leftover sideways speed of 4 would have carried the shell 4 × 20 / 60, about 1.3
            // units, away from X = 10.
            Assert.Equal(10f, shell.Transform.Position.X, 3);
            Assert.True(shell.Transform.Position.Y < 5f);
        }
    }

    [Fact]
    public void A_plain_copy_of_an_effect_is_destroyed_after_its_lifetime()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var template = EffectTemplates.Trace();
            // Instantiate goes round the pool, so the effect has nowhere to return to and its end
            // is destruction.
            var trace = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            Life(t, trace);

            Assert.True(trace.IsDestroyed);
            Assert.Equal(0, t.World.GetSystem<InstancePool>().KeptCount(template));
        }
    }

    [Fact]
    public void A_steady_stream_of_pooled_effects_allocates_nothing_once_the_pool_has_filled()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var impact = Effect("impact");
            var trace = Effect("trace");
            var shell = Effect("shell");
            var wall = new GameObject("Wall");

            // Ten shots a second, as a rifle fires: each leaves a trace, an impact on the wall and a shell.
            void Shots(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    var x = i % 5;
                    Pool.Take(trace, Vector3.Zero, Quaternion.Identity).GetComponent<LineRenderer>()!.SetPositions(Vector3.Zero, new Vector3(x, 1, 10));
                    Pool.Take(impact, new Vector3(x, 1, 10), Quaternion.Identity, wall.Transform);
                    Pool.Take(shell, new Vector3(0.2f, 1.5f, 0), Quaternion.Identity);
                    t.Step(6);
                }
            }

            // Sixty shots six frames apart last 6 s, twice an impact's life. By then returns
            // balance takes, with about 30 impacts and 12 shells out at once, and no new instance
            // is needed.
            Shots(60);

            // Runtime recompilation can allocate on this thread now and then; a real cost shows in every round.
            var allocated = new long[3];
            for (var round = 0; round < allocated.Length; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Shots(20);
                allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Contains(0L, allocated);
        }
    }
}
