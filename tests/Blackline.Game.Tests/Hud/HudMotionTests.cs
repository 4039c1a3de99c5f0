/*
 * Drives the banner and cross-hair components in a bare World, without a mission, and reads back
 * scale, alpha and anchored positions. The banner test runs at normal speed and at a fifth of it,
 * which tells motion on real time from a stay measured in game time. Ticks takes real seconds, so
 * a caller that means game time divides by the time scale first.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Hud;

/// <summary>The HUD's motion: banners burst in on real time and fade out at the end of their stay; the cross-hair opens with its states.</summary>
public class HudMotionTests
{
    private const double Frame = 1 / 60.0;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void A_banner_bursts_in_on_real_time_and_fades_out_before_it_hides(float timeScale)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        using var scope = world.Enter();
        var banner = new GameObject("Banner");
        banner.AddComponent<RectTransform>();
        banner.AddComponent<TimedBanner>().showTime = 1.5f;
        var pop = banner.AddComponent<HudPop>();
        pop.group = banner.AddComponent<CanvasGroup>();
        // Hidden before the first tick, so that the SetActive below is the showing whose burst is
        // measured.
        banner.SetActive(false);
        world.Tick(Frame);
        world.Time.TimeScale = timeScale;

        banner.SetActive(true);
        world.Tick(Frame);
        Assert.True(banner.Transform.LocalScale.X > 1.3f, $"scale {banner.Transform.LocalScale.X} just after it is shown");

        // A kill's slow motion does not hold the burst back.
        Ticks(world, 0.3f);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        Assert.Equal(1f, pop.group.Alpha, 3);

        // Shown again before it hid, it bursts again.
        banner.SetActive(false);
        banner.SetActive(true);
        world.Tick(Frame);
        Assert.True(banner.Transform.LocalScale.X > 1.3f);

        // Towards the end of its stay (game time) it fades, and then it is gone.
        Ticks(world, (1.5f - 0.15f) / timeScale);
        Assert.True(banner.ActiveSelf);
        Assert.InRange(pop.group.Alpha, 0.05f, 0.95f);
        Ticks(world, 0.3f / timeScale);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_cross_hair_opens_while_walking_further_while_firing_and_closes_at_rest()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        using var scope = world.Enter();
        var aim = new GameObject("Cross-hair");
        aim.AddComponent<RectTransform>();
        var animator = aim.AddComponent<Animator>();
        var up = aim.CreateChild("Up").AddComponent<RectTransform>();
        up.AnchoredPosition = new Vector2(0f, 14f);
        var left = aim.CreateChild("Left").AddComponent<RectTransform>();
        left.AnchoredPosition = new Vector2(-14f, 0f);
        var spread = aim.AddComponent<CrossHairSpread>();
        spread.animator = animator;
        spread.ticks = [up, left];
        world.Tick(Frame);

        // Sets both states, lets the motion settle for a second and returns how far the ticks
        // stand from the centre. Both must move outwards equally and without sideways drift. The
        // animator keeps its state between calls, so the order below also tests closing after
        // firing.
        float Settled(bool walk, bool fire)
        {
            animator.SetBool(CrossHairStates.Walk, walk);
            animator.SetBool(CrossHairStates.Fire, fire);
            Ticks(world, 1f);
            Assert.Equal(up.AnchoredPosition.Y, -left.AnchoredPosition.X, 3);
            Assert.Equal(0f, up.AnchoredPosition.X, 3);
            return up.AnchoredPosition.Y;
        }

        var walking = Settled(walk: true, fire: false);
        var firing = Settled(walk: true, fire: true);
        var rest = Settled(walk: false, fire: false);
        Assert.Equal(14f, rest, 2);
        Assert.True(walking > rest + 3f, $"walking {walking}");
        Assert.True(firing > walking + 3f, $"firing {firing}, walking {walking}");
    }

    /// <summary>
    /// Runs whole frames until the span is covered, so a part of a frame rounds up: 0.02 s gives
    /// two ticks.
    /// </summary>
    private static void Ticks(World world, float seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
        {
            world.Tick(Frame);
        }
    }
}
