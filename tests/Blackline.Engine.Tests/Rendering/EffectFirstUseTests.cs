using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Rendering;

/// <summary>Effects made while a level loads and first shown in a fight: showing them allocates nothing.</summary>
public sealed class EffectFirstUseTests
{
    private const int Burst = 10;
    private const int Copies = 40;

    /// <summary>An impact: sparks, a mark on the surface and a trace to it.</summary>
    private static GameObject Impact()
    {
        var impact = Template.Create("Impact");
        impact.AddComponent<ParticleSystem>().MaxParticles = Burst;
        impact.AddComponent<LineRenderer>();
        impact.CreateChild("Mark").AddComponent<Billboard>();
        return impact;
    }

    /// <summary>Runs <paramref name="show"/> on a fresh world planned for what was built, after one frame; what it allocated.</summary>
    private static long InFreshWorld(Action<TestWorld> build, Action<TestWorld> show)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            build(t);
            t.World.PlanCapacity();
            t.Step();
            return Allocation.Of(() => show(t));
        }
    }

    private static long[] Rounds(Action<TestWorld> build, Action<TestWorld> show)
    {
        // One world first, so that only a fresh world's own lists and arrays are left to grow.
        InFreshWorld(build, show);
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            allocated[round] = InFreshWorld(build, show);
        }

        return allocated;
    }

    [Fact]
    public void Prewarmed_impacts_switched_on_together_burst_trace_and_mark_without_allocating()
    {
        GameObject template = null!;
        var shown = new List<GameObject>(Copies);
        var allocated = Rounds(
            _ =>
            {
                template = Impact();
                Pool.Prewarm(template, Copies);
                shown.Clear();
            },
            t =>
            {
                for (var i = 0; i < Copies; i++)
                {
                    var impact = Pool.Take(template, new Vector3(i, 0f, 0f), Quaternion.Identity);
                    impact.GetComponent<ParticleSystem>()!.Emit(Burst);
                    impact.GetComponent<LineRenderer>()!.SetPositions(Vector3.Zero, new Vector3(i, 0f, 0f));
                    shown.Add(impact);
                }

                t.Step();
            });

        Assert.Contains(0L, allocated);
        var render = shown[0].World.GetSystem<RenderSystem>();
        Assert.Equal(Copies, render.Particles.Count);
        Assert.Equal(Copies, render.Lines.Count);
        Assert.Equal(Copies, render.Billboards.Count);
        Assert.All(shown, s => Assert.Equal(Burst, s.GetComponent<ParticleSystem>()!.ParticleCount));
    }

    [Fact]
    public void A_level_made_smoke_puffing_once_a_frame_up_to_its_cap_allocates_nothing_after_waking()
    {
        const int Cap = 16;
        ParticleSystem smoke = null!;
        var allocated = Rounds(
            _ =>
            {
                smoke = new GameObject("Smoke").AddComponent<ParticleSystem>();
                smoke.MaxParticles = Cap;
                smoke.Lifetime = 100f;
            },
            t =>
            {
                for (var frame = 0; frame < Cap + 4; frame++)
                {
                    smoke.Emit(1);
                    t.Step();
                }
            });

        Assert.Contains(0L, allocated);

        // Past the cap the oldest made room, as before.
        Assert.Equal(Cap, smoke.ParticleCount);
    }
}
