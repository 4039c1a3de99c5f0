/*
 * Runs the real first mission and checks two store panels inside it: the weapon pick behind the
 * cart button and the trial offer on the mission complete screen. Objects are looked up and
 * clicked inside a scope from run.Enter, and the scope is closed before the host runs further
 * frames in the first test. That test follows one purchase from button to weapon in hand; the
 * second opens the screen by hand and inspects what the trial panel drew.
 */
using Blackline.Content.Scenes.Hud;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Store;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Store;

public sealed class StoreInPlayTests
{
    private static GameRun Mission() =>
        new("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0 }, seed: 1);

    [Fact]
    public void The_cart_button_opens_the_weapon_pick_over_a_standing_game_and_a_bought_pump_comes_up_in_hand()
    {
        var run = Mission();
        run.Host.RunSeconds(3);
        using (run.Enter())
        {
            // The first run's defaults are written as the mission starts; the coins come after them.
            StoredCoins.Add(4000);
            var open = GameObject.Find(WeaponPickView.OpenButtonName)!.GetComponent<Button>()!;
            open.OnClick.Invoke();
        }

        run.Host.RunFrames(2);
        using (run.Enter())
        {
            var pick = EngineObject.FindObjectOfType<InventoryWeaponSelectionScript>()!;
            Assert.True(pick.GameObject.ActiveInHierarchy);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(GP_UIManagerScript.instance!.isGamePause);
            Assert.Equal("4000", pick.haveCashTM!.Value);
            // The method takes an offer index, not a weapon ID, so weapon 2 is looked up in Offers
            // first.
            pick.OnBtnGunSelect(Array.IndexOf(WeaponPickView.Offers, 2));
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(GP_UIManagerScript.instance.isGamePause);
        }

        run.Host.RunSeconds(2);
        // 4000 coins less a price of 3000 leaves 1000.
        Assert.Equal(1000, run.Prefs.GetInt(PrefKeys.HaveCoins));
        using (run.Enter())
        {
            Assert.Equal(2, EngineObject.FindObjectOfType<Blackline.Game.Player.weaponselector>()!.currentweapon);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void The_mission_complete_screen_offers_a_trial_of_a_weapon_the_player_does_not_own()
    {
        var run = Mission();
        run.Host.RunFrames(10);
        using var scope = run.Enter();
        var trial = EngineObject.FindObjectOfType<WeaponTrailHandlerScript>(includeInactive: true)!;
        var screen = GP_UIManagerScript.instance!.Screens[GP_UIManagerScript.MissionCompleteScreen]!;
        Assert.True(trial.Transform.IsChildOf(screen.Transform));
        Assert.False(trial.GameObject.ActiveSelf);
        // The trial sits under this screen, so the screen must be active first; otherwise
        // activating the trial would leave it inactive in the hierarchy and it would not open.
        screen.SetActive(true);
        trial.GameObject.SetActive(true);
        Assert.Contains(trial.trailWeaponID, WeaponTrialView.Candidates);
        Assert.Equal(0, run.Prefs.GetInt(trial.weaponTags[trial.r]));
        Assert.Single(trial.trailWeapons, d => d!.ActiveSelf);
    }
}
