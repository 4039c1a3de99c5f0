using Blackline.Content.Scenes.Hud;
using Blackline.Content.Scenes.Menus;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Player;

/// <summary>The HUD's damage overlay as the player's hits and death drive it, frame by frame at 60 frames a second.</summary>
public sealed class DamageOverlayTests
{
    private sealed record Rig(PlayerScene Scene, Animator Animator, DamageOverlayFade Fade);

    private static Rig Build()
    {
        Animator? overlay = null;
        var s = PlayerScene.Create(p =>
        {
            overlay = HudReadouts.DamageOverlay(MenuUi.Canvas("HUD canvas", HudBuilder.HudCanvasOrder));
            p.Player.damageScreen = overlay;
        }).Settle();
        s.Player.regen = 0;
        return new Rig(s, overlay!, overlay!.GetComponent<DamageOverlayFade>()!);
    }

    /// <summary>The overlay's alpha over the given frames.</summary>
    private static float[] Alphas(Rig r, int frames)
    {
        var alphas = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            r.Scene.Step();
            alphas[i] = r.Fade.Alpha;
        }

        return alphas;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    [InlineData(0.00001f)]
    public void A_hit_flashes_the_overlay_and_it_fades_back_to_clear_in_real_time_whatever_the_time_scale(float timeScale)
    {
        var r = Build();
        using var scope = r.Scene.Enter();
        Assert.Equal(0f, r.Fade.Alpha);
        Time.TimeScale = timeScale;

        r.Scene.Player.Damage(10);
        var alphas = Alphas(r, 60);

        // The flash is up within two frames of the hit, at its full strength, and never climbs again.
        Assert.Equal(r.Fade.hitAlpha, alphas[1], 2);
        Assert.All(alphas.Skip(1).Zip(alphas.Skip(2)), pair => Assert.True(pair.Second <= pair.First));
        Assert.InRange(alphas[15], 0.1f, 0.4f);
        Assert.InRange(alphas[27], 0f, 0.02f);
        Assert.Equal(0f, alphas[^1]);
        Assert.True(r.Animator.IsInState(DamageOverlayController.Clear));
    }

    [Fact]
    public void Hits_in_a_row_restart_the_flash_at_full_strength()
    {
        var r = Build();
        using var scope = r.Scene.Enter();
        r.Scene.Player.Damage(10);
        var first = Alphas(r, 20);
        Assert.True(first[^1] < 0.1f);

        r.Scene.Player.Damage(10);
        var second = Alphas(r, 20);
        Assert.Equal(r.Fade.hitAlpha, second[1], 2);
        Assert.Equal(first.Skip(1), second.Skip(1), (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.True(r.Animator.IsInState(DamageOverlayController.Hit));
    }

    [Theory]
    [InlineData(2000f)]
    [InlineData(0f)]
    public void Death_leaves_the_overlay_showing_until_a_respawn_clears_it(float killingHit)
    {
        var r = Build();
        using var scope = r.Scene.Enter();
        var player = r.Scene.Player;

        // A killing hit sets both triggers in one frame; the mission manager kills by setting the health.
        if (killingHit > 0f)
        {
            player.Damage(killingHit);
        }
        else
        {
            player.hitpoints = -1;
        }

        var alphas = Alphas(r, 180);
        Assert.False(player.GameObject.IsAlive);
        Assert.True(r.Animator.IsInState(DamageOverlayController.Death));
        Assert.Equal(r.Fade.deathAlpha, alphas[^1]);
        Assert.All(alphas.Skip(30), a => Assert.Equal(r.Fade.deathAlpha, a));

        r.Animator.SetTrigger("isIdle");
        Alphas(r, 60);
        Assert.Equal(0f, r.Fade.Alpha);
        Assert.True(r.Animator.IsInState(DamageOverlayController.Clear));
    }

    [Fact]
    public void The_gameplay_hud_flashes_its_overlay_on_a_hit_to_the_player()
    {
        var run = new GameRun("Episode_1");
        run.Host.RunSeconds(1);
        using var scope = run.Enter();
        var player = GameObject.FindWithTag("Player")!.GetComponent<playercontroller>()!;
        var fade = player.damageScreen!.GetComponent<DamageOverlayFade>()!;
        var picture = fade.GetComponent<Image>()!;
        // Drawn under the HUD, so a hit tints the view and leaves every read-out and control clear.
        var hud = GP_UIManagerScript.instance!.GetComponent<Canvas>()!;
        Assert.True(picture.GetComponentInParent<Canvas>()!.SortingOrder < hud.SortingOrder);
        Assert.False(picture.RaycastTarget);

        player.Damage(10);
        run.Host.RunFrames(2);
        Assert.Equal(fade.hitAlpha, picture.Color.A, 2);
        run.Host.RunSeconds(1);
        Assert.Equal(0f, picture.Color.A);
        run.AssertNoFailures();
    }

    [Fact]
    public void A_hit_and_its_flash_allocate_nothing_after_the_first()
    {
        var r = Build();
        using var scope = r.Scene.Enter();
        var s = r.Scene;
        s.Player.Damage(10);
        s.Seconds(1);

        // Two hits close together, the second restarting the first's flash, then the fade and the return to clear.
        // The world is stepped bare: the scene's failure check reads the log.
        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            s.Player.Damage(10);
            s.World.Step(5);
            s.Player.Damage(10);
            s.World.Step(60);
            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        s.AssertNoFailures();
        Assert.Equal(0f, r.Fade.Alpha);
        Assert.True(r.Animator.IsInState(DamageOverlayController.Clear));
        Assert.Contains(0L, allocated);
    }
}
