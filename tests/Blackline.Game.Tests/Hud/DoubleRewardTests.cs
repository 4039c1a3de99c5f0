/*
 * Pins what a watched reward video adds to a mission's pay on the end screens. The build callback
 * puts the screen handler in place while the scene is built, then the test kills enemies, triggers
 * the screen and steps one frame so that the normal reward is stored. After that the video is
 * reported, either directly through CounterAfterDoubleEarn or through RewardedVideoListeners. The
 * figures rest on 400 coins a kill, and the stored coins are compared separately from the label,
 * which can show a different sum.
 */
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Hud;

public class DoubleRewardTests
{
    [Fact]
    public void The_watched_video_pays_three_more_rewards_so_the_mission_pays_four_times_in_all()
    {
        GameObject rewarded = null!, holder = null!, noThanks = null!;
        // The callback runs when Start builds the scene, so the three captured objects are null
        // until then and may be read only inside the using block.
        var rig = new HudRig(build: r =>
        {
            var screen = r.Screens[GP_UIManagerScript.MissionCompleteScreen].AddComponent<MissionCompleteHandlerScript>();
            screen.achievedCoinsTM = screen.GameObject.CreateChild("Coins").AddComponent<Text>();
            screen.achievedCoinsTM.Value = "0";
            rewarded = screen.btnRewarded = screen.GameObject.CreateChild("Double reward");
            holder = screen.btnHolder = screen.GameObject.CreateChild("Buttons");
            holder.SetActive(false);
            noThanks = screen.btnNoThanks = screen.GameObject.CreateChild("No thanks");
        });
        rig.T.Prefs.SetInt(PrefKeys.HaveCoins, 1000);
        using (rig.Start())
        {
            rig.Mission.KillNext();
            rig.Mission.KillNext();
            rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionCompleteScreen);
            rig.T.Step();
            var screen = rig.Screens[GP_UIManagerScript.MissionCompleteScreen].GetComponent<MissionCompleteHandlerScript>()!;
            // Two kills at 400 make 800, which one frame on the screen has already added to the
            // stored 1000.
            Assert.Equal(800, screen.RewardedAmount);
            Assert.Equal(1800, Prefs.GetInt(PrefKeys.HaveCoins));

            rig.Ui.CounterAfterDoubleEarn();
            // The bonus is three times 800 on top of the 1800 already stored: 1800 + 2400 = 4200.
            Assert.Equal(1000 + (4 * 800), Prefs.GetInt(PrefKeys.HaveCoins));
            // Once the bonus is paid the video and refusal buttons go away and the holder with the
            // other buttons appears.
            Assert.Equal((false, true, false), (rewarded.ActiveSelf, holder.ActiveSelf, noThanks.ActiveSelf));
            Assert.Same(screen.achievedCoinsTM, rig.Ui.cashTM);

            // A second report of the same video pays nothing more; the label counts the bonus up on real time.
            rig.Ui.CounterAfterDoubleEarn();
            rig.Ui.ToSetTimeScle(false);
            rig.T.Step(90);
            Assert.Equal(4200, Prefs.GetInt(PrefKeys.HaveCoins));
            // AddReward was not called here, so the label starts from "0" and reaches the bonus
            // alone, 2400, while the store holds 4200.
            Assert.Equal(2400, int.Parse(screen.achievedCoinsTM!.Value, CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void A_watched_video_pays_the_double_reward_only_when_this_missions_button_asked_for_it()
    {
        var rig = new HudRig(build: r =>
        {
            var screen = r.Screens[GP_UIManagerScript.MissionCompleteScreen].AddComponent<MissionCompleteHandlerScript>();
            screen.achievedCoinsTM = screen.GameObject.CreateChild("Coins").AddComponent<Text>();
        });
        // Left by an earlier mission whose video never played.
        rig.T.Prefs.SetInt(PrefKeys.MissionCompletDouble, 1);
        using (rig.Start())
        {
            rig.Mission.KillNext();
            rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionCompleteScreen);
            rig.T.Step();
            var paid = Prefs.GetInt(PrefKeys.HaveCoins);
            // Tell reports a watched video. The flag left at 1 in the preferences must not be
            // enough to pay, so the balance has to stay as it was.
            Blackline.Game.Ads.RewardedVideoListeners.Tell();
            Assert.Equal(paid, Prefs.GetInt(PrefKeys.HaveCoins));

            // Asking through the button makes the next report count: it pays 3 * 400 for the
            // single kill and leaves the flag at 0.
            rig.Ui.DoubleCashAd();
            Blackline.Game.Ads.RewardedVideoListeners.Tell();
            Assert.Equal(paid + (3 * 400), Prefs.GetInt(PrefKeys.HaveCoins));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.MissionCompletDouble));
        }
    }

    [Fact]
    public void After_the_screen_counted_the_reward_the_bonus_counts_on_from_it_to_four_times_the_reward()
    {
        var rig = new HudRig(build: r =>
        {
            var screen = r.Screens[GP_UIManagerScript.MissionCompleteScreen].AddComponent<MissionCompleteHandlerScript>();
            screen.achievedCoinsTM = screen.GameObject.CreateChild("Coins").AddComponent<Text>();
        });
        rig.T.Prefs.SetInt(PrefKeys.HaveCoins, 1000);
        using (rig.Start())
        {
            rig.Mission.KillNext();
            rig.Mission.KillNext();
            rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionCompleteScreen);
            rig.T.Step();
            var screen = rig.Screens[GP_UIManagerScript.MissionCompleteScreen].GetComponent<MissionCompleteHandlerScript>()!;
            // Starts the screen's own count to 800. It has to finish before the bonus is reported,
            // so that the bonus run begins at 800 and ends at 800 + 2400 = 3200.
            screen.AddReward();
            rig.Mission.Seconds(1f);
            Assert.Equal("800", screen.achievedCoinsTM!.Value);

            // The label shows what this mission earned, not the balance of 1800.
            rig.Ui.CounterAfterDoubleEarn();
            rig.Mission.Seconds(1f);
            Assert.Equal("3200", screen.achievedCoinsTM.Value);
            Assert.Equal(1000 + 3200, Prefs.GetInt(PrefKeys.HaveCoins));
        }
    }

    [Fact]
    public void On_the_failed_screen_the_bonus_follows_its_reward_and_without_a_screen_nothing_is_paid()
    {
        var rig = new HudRig(build: r =>
        {
            var screen = r.Screens[GP_UIManagerScript.MissionFailedScreen].AddComponent<MissionFailedHandlerScript>();
            screen.achievedCoinsTM = screen.GameObject.CreateChild("Coins").AddComponent<Text>();
        });
        using (rig.Start())
        {
            // No end screen has been triggered yet, so there is no reward to multiply and the
            // balance stays 0.
            rig.Ui.CounterAfterDoubleEarn();
            Assert.Equal(0, Prefs.GetInt(PrefKeys.HaveCoins));

            rig.Mission.KillNext();
            rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionFailedScreen);
            rig.T.Step();
            Assert.Equal(400, Prefs.GetInt(PrefKeys.HaveCoins));
            rig.Ui.CounterAfterDoubleEarn();
            // One kill paid 400 on the failed screen, and three more rewards make 400 + 1200 =
            // 1600.
            Assert.Equal(1600, Prefs.GetInt(PrefKeys.HaveCoins));
        }
    }
}
