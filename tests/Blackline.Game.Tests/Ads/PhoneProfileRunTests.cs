/*
 * Follows a mission from the bot's win to the result screen, once on the phone profile and once on
 * the desktop one. WinMission writes the remote configuration, lets the autoplay driver play and
 * returns when the result screen has paid its reward. The test then takes over, pressing buttons
 * through BotPress and ticking the world with Step. What it checks is the ad screen, the saved
 * coins and flags, and the analytics events.
 */
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Scenes.Hud;
using Blackline.Engine;
using Blackline.Game.Ads;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Platform;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Ads;

/// <summary>The whole game, headless: the bot wins a mission, then the test plays the result screen as a player.</summary>
public sealed class PhoneProfileRunTests : IDisposable
{
    /// <summary>
    /// Six minutes of play at 60 frames a second, 21,600 frames, after which the mission counts as
    /// not won.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 6;

    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-phone-").FullName;

    [Fact]
    public void On_the_phone_profile_a_won_mission_shows_its_result_ad_and_the_watched_double_reward_video_pays_three_more_rewards()
    {
        var (run, screen) = WinMission(RuntimePlatform.Android);
        using var scope = run.Enter();
        var ads = EngineObject.FindObjectOfType<HouseAdScreen>()!;
        var reward = screen.RewardedAmount;
        Assert.True(reward > 0);
        // The saved coins equal the reward, so the run started with none and the sum further down
        // needs no starting balance.
        Assert.Equal(reward, run.Prefs.GetInt(PrefKeys.HaveCoins));

        // The result screen's own ad: network 0's interstitial (GameOver_StartScreenAds tries 0 first), closable after 3 s.
        Assert.True(ads.IsShowing);
        Assert.Equal(AdKind.Interstitial, ads.Kind);
        Assert.Equal(1, AdsLoader.instance!.Placement(AdPlacements.GameOverStartScreen).Counter);
        // Just past the 3 seconds after which the interstitial may be closed.
        Step(run, 3.1f);
        ads.Close();
        Assert.False(ads.IsShowing);

        Assert.True(screen.btnRewarded!.ActiveInHierarchy, "the double reward is offered on a phone");
        Assert.True(BotPress.Press(screen.GameObject, nameof(RewardedVideos.DoubleCashAd)));
        Assert.True(ads.IsShowing);
        Assert.Equal(AdKind.Rewarded, ads.Kind);
        Assert.Equal("Reward in 5", ads.CountDown!.Value);
        // The flag is stored when the video starts and is back at 0 after the payment, which ties
        // the video to the mission's double reward.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MissionCompletDouble));

        Step(run, HouseAdScreen.RewardedSeconds + 0.2f);
        Assert.False(ads.IsShowing);
        // The bonus comes on top of the reward already paid. With a bonus of three rewards, a
        // reward of 200 ends as 200 + 600 = 800 coins.
        Assert.Equal(reward + (RewardedVideos.DoubleRewardBonus * reward), run.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MissionCompletDouble));
        // ActiveSelf checks that the button itself was switched off, and not merely hidden along
        // with a parent.
        Assert.False(screen.btnRewarded.ActiveSelf);

        var analytics = (AnalyticsMemory)AnalyticsLinks.Service;
        // The name is built from the launch options: mode 0 is Endless, episode 0 is Env1 and the
        // final 0 is the mission.
        Assert.Contains(analytics.Events, e => e is { Kind: AnalyticsKind.Progression, Name: "Mode_Endless_Env1_Mission_Complete_0", Status: ProgressionStatus.Complete });
        run.AssertNoFailures();
    }

    [Fact]
    public void On_the_desktop_profile_the_result_screen_shows_no_ad_and_hides_the_offer_only_a_video_pays()
    {
        var (run, screen) = WinMission(RuntimePlatform.Desktop);
        using var scope = run.Enter();
        Assert.False(EngineObject.FindObjectOfType<HouseAdScreen>()!.IsShowing);
        // Counters still at 0 show that the requests were turned away before they reached a
        // sequence, not that the networks had no ad.
        Assert.All(AdsLoader.instance!.Placements, p => Assert.Equal(0, p.Counter));
        Assert.False(screen.btnRewarded!.ActiveInHierarchy);

        // The weapon trial and the companion call-in are paid by a video too.
        Assert.False(GameObject.Find(WeaponTrialView.OpenButtonName)?.ActiveInHierarchy ?? false);
        Assert.False(GameObject.Find(CompanionCallInView.PanelName)?.ActiveInHierarchy ?? false);
        Assert.Contains(((AnalyticsMemory)AnalyticsLinks.Service).Events, e => e.Name == "Mode_Endless_Env1_Mission_Complete_0");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void Step(GameRun run, float seconds)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            run.World.Tick(1.0 / 60.0);
        }
    }

    // Two missions asked for, so the bot does not end the run at the first result screen; it is told to read the
    // screen for longer than the test takes.
    private (GameRun Run, MissionCompleteHandlerScript Screen) WinMission(RuntimePlatform platform)
    {
        var config = Path.Combine(_folder, "remote-config.json");
        // Only network 0 gets a fixed fill rate and load time. It is the first one the result
        // screen tries, so its ad is certain, and half a second of loading is over long before the
        // mission ends.
        File.WriteAllText(config, """{ "admobStatus": true, "applovinStatus": true, "unityStatus": true, "admobFillRate": 1, "admobLoadSeconds": 0.5 }""");
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan, Missions = 2, Platform = platform, RemoteConfigPath = config };
        // A fixed seed makes the bot's mission repeatable.
        var run = new GameRun("Episode_1", launch, seed: 1);
        MissionCompleteHandlerScript? paid = null;
        var done = run.Host.RunUntil(
            () =>
            {
                // Checked on each poll, because the driver may not exist yet when the run starts.
                if (EngineObject.FindObjectOfType<AutoplayDriver>() is { } driver)
                {
                    driver.readSeconds = 600f;
                }

                var ui = GP_UIManagerScript.instance;
                // The manager and its screen may be missing or destroyed while scenes load, so
                // each is tested before use.
                var screen = EngineObject.Alive(ui) ? ui!.Screens[GP_UIManagerScript.MissionCompleteScreen] : null;
                var complete = EngineObject.Alive(screen) ? screen!.GetComponent<MissionCompleteHandlerScript>() : null;
                // Being visible is not enough: the screen must also have paid, or the reward and
                // the saved coins could be read too early.
                paid = complete is { IsActiveAndEnabled: true, HasPaid: true } ? complete : null;
                return paid is not null;
            },
            MaxFrames);
        // Stops here on a timeout, so the screen returned below is not null.
        Assert.True(done, "the bot won the mission");
        return (run, paid!);
    }
}
