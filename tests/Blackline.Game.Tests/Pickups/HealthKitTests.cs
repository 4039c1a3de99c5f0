/*
 * Checks how a health kit is spent and what it does to the player in team matches, missions and
 * levels. Make builds a player scene with a hand-wired kit button, and the tests press it by
 * calling OnHealthKitClick, then step the scene while the healing runs. Results are read from the
 * player's hit points, the invincibility flag, the bar colour and the kit count, which is held
 * both in the button and in the saved preferences.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Player;

namespace Blackline.Game.Tests.Pickups;

public sealed class HealthKitTests
{
    private static readonly Color BarColour = new(0.9f, 0.2f, 0.2f);

    private sealed record Kit(PlayerScene Scene, HealthKitHandlerScript Button, Image Bar);

    /// <summary>
    /// Builds the scene with regeneration off, so that only the kit raises health. The play mode
    /// travels through a persistence holder object and the kit count through the preferences. The
    /// button and bar are assigned inside the scene callback, which has to run before Create
    /// returns for the record to hold them.
    /// </summary>
    private static Kit Make(int kits, int mode = PlayModes.Missions, float max = 1000f, float health = 500f)
    {
        HealthKitHandlerScript? button = null;
        Image? bar = null;
        var s = PlayerScene.Create(
            sc =>
            {
                sc.Player.maxhitpoints = max;
                sc.Player.hitpoints = health;
                sc.Player.regen = 0f;
                var obj = new GameObject("Kit button");
                obj.AddComponent<RectTransform>();
                var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
                holder.selectedMode = mode;
                bar = new GameObject("Health bar").AddComponent<Image>();
                bar.Color = BarColour;
                button = obj.AddComponent<HealthKitHandlerScript>();
                button.btnHealthKit = obj.AddComponent<Button>();
                button.filler = obj.AddComponent<Image>();
                button.healthKitCounterTM = new GameObject("Count").AddComponent<Text>();
                button.healthFullMessage = new GameObject("Health full");
                button.healthFullMessage.SetActive(false);
                button.playerHealthBar = [bar];
            },
            prefs: p => p.SetInt(PrefKeys.HaveHealthKit, kits));
        return new Kit(s, button!, bar!);
    }

    /// <summary>Every health value the player passes through until the kit's healing has ended.</summary>
    private static List<float> HealthUntilHealed(Kit k)
    {
        var seen = new List<float> { k.Scene.Player.hitpoints };
        k.Button.OnHealthKitClick();
        // A count of one means health hasn't changed yet, so the loop also waits through frames
        // before the first step of healing. The cap of 1800 steps ends it if nothing ever happens.
        for (var frame = 0; frame < 60 * 30 && (k.Button.IsHealing || seen.Count == 1); frame++)
        {
            if (k.Scene.Player.hitpoints != seen[^1])
            {
                seen.Add(k.Scene.Player.hitpoints);
            }

            k.Scene.Step();
        }

        // The step that ends the healing can also change health after the last comparison, so the
        // final value is added here. It may repeat the previous entry, which is why the caller
        // compares distinct values.
        seen.Add(k.Scene.Player.hitpoints);
        return seen;
    }

    [Fact]
    public void In_a_team_match_a_kit_used_at_60_takes_four_steps_of_50_past_the_maximum_then_sets_the_maximum()
    {
        var k = Make(kits: 2, mode: PlayModes.TeamMatch, max: 100f, health: 60f);
        using var scope = k.Scene.Enter();
        var seen = HealthUntilHealed(k);
        // Four steps of 50 lead from 60 to 260, well past the maximum of 100, and only the end of
        // the healing brings health back to 100.
        Assert.Equal([60f, 110f, 160f, 210f, 260f, 100f], seen.Distinct());
        Assert.False(k.Scene.Mission.isInvincible);
        Assert.Equal(1, k.Scene.Prefs.GetInt(PrefKeys.HaveHealthKit));
    }

    [Theory]
    [InlineData(PlayModes.Missions, 1000f, 5f)]
    [InlineData(PlayModes.EnvironmentLevels, 1000f, 5f)]
    [InlineData(PlayModes.EnvironmentLevels, 600f, 5f)]
    public void In_missions_and_levels_a_kit_adds_five_a_step_with_the_player_unhurtable_and_green_bars_then_ends_full(int mode, float max, float step)
    {
        var k = Make(kits: 3, mode: mode, max: max, health: 400f);
        using var scope = k.Scene.Enter();
        k.Button.OnHealthKitClick();
        k.Scene.Seconds(1f);
        Assert.True(k.Button.IsHealing);
        Assert.True(k.Scene.Mission.isInvincible);
        Assert.Equal(Color.Green, k.Bar.Color);
        var before = k.Scene.Player.hitpoints;
        // Health started at 400, so any whole number of steps leaves a gain divisible by five;
        // 435, for example, gives 35 and a remainder of zero.
        Assert.Equal(0f, (before - 400f) % step);
        k.Scene.Player.Damage(300f);
        // No step runs between the damage and this check, so healing can't hide a loss.
        Assert.Equal(before, k.Scene.Player.hitpoints);

        k.Scene.StepUntil(() => !k.Button.IsHealing, 60 * 20);
        Assert.Equal(max, k.Scene.Player.hitpoints);
        Assert.False(k.Scene.Mission.isInvincible);
        Assert.Equal(BarColour, k.Bar.Color);
        Assert.Equal(2, k.Scene.Prefs.GetInt(PrefKeys.HaveHealthKit));
        Assert.Equal("2", k.Button.healthKitCounterTM!.Value);
    }

    [Fact]
    public void A_kit_asked_for_at_full_health_costs_nothing_and_only_says_health_is_full()
    {
        // Health equals the default maximum of 1000, which makes the player full from the start.
        var k = Make(kits: 2, health: 1000f);
        using var scope = k.Scene.Enter();
        k.Button.OnHealthKitClick();
        k.Scene.Seconds(0.5f);
        Assert.True(k.Button.healthFullMessage!.ActiveSelf);
        Assert.False(k.Button.IsHealing);
        Assert.False(k.Scene.Mission.isInvincible);
        Assert.Equal(2, k.Scene.Prefs.GetInt(PrefKeys.HaveHealthKit));
        Assert.Equal(2, k.Button.healthKitCounter);
    }

    [Fact]
    public void The_button_refills_in_ten_seconds_and_presses_meanwhile_or_with_no_kit_left_spend_nothing()
    {
        var k = Make(kits: 1, health: 100f);
        using var scope = k.Scene.Enter();
        k.Button.OnHealthKitClick();
        k.Scene.Seconds(1f);
        // Lowering health again rules out full health as the reason the second press is refused.
        // The handler is called directly, past the button's Interactable state, so the refusal
        // must come from the handler itself.
        k.Scene.Player.hitpoints = 100f;
        k.Button.OnHealthKitClick();
        Assert.Equal(0, k.Button.healthKitCounter);
        Assert.Equal(0, k.Scene.Prefs.GetInt(PrefKeys.HaveHealthKit));
        Assert.False(k.Button.btnHealthKit!.Interactable);

        k.Scene.Seconds(9.5f);
        // By now 10.5 seconds have passed since the first press. The range leaves room for timing
        // drift; one second later the filler must be exactly full.
        Assert.InRange(k.Button.filler!.FillAmount, 0.9f, 1f);
        k.Scene.Seconds(1f);
        Assert.Equal(1f, k.Button.filler.FillAmount);

        // The last kit is gone: the button stays blocked and a press does nothing.
        Assert.False(k.Button.btnHealthKit.Interactable);
        // The refill is over and health is low, so having no kits is what remains to stop this
        // press.
        k.Scene.Player.hitpoints = 100f;
        k.Button.OnHealthKitClick();
        Assert.False(k.Button.IsHealing);
        Assert.Equal("0", k.Button.healthKitCounterTM!.Value);
    }
}
