/*
 * Plays whole missions with the bot and follows them over several scene loads. The condition given
 * to RunUntil is used as an observer: it enters the world, looks for a result screen that has
 * paid, notes it once and returns false, so that the game decides when to quit. The notes are then
 * compared with the report and the preference store, which must agree on wins and coins.
 */
using Blackline.Content;
using Blackline.Engine;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Autoplay;

public class MissionRunTests
{
    /// <summary>
    /// 21,600 frames, or six minutes at 60 frames a second, shared by all the missions or tries of
    /// one run.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 6;

    [Fact]
    public void From_the_splash_the_bot_plays_two_missions_in_a_row_and_the_store_holds_both_rewards()
    {
        var run = new GameRun("Splash", new LaunchOptions { Autoplay = AutoplayDriver.MissionPlan, Missions = 2 }, seed: 1);
        var paid = new List<(int Episode, int Mission, int Reward)>();
        MissionCompleteHandlerScript? counted = null;

        run.Host.RunUntil(
            () =>
            {
                using var scope = run.Enter();
                var ui = GP_UIManagerScript.instance;
                // The screens belong to a loaded scene and can be destroyed between two calls, so
                // each step goes through EngineObject.Alive before the object is used.
                var screen = EngineObject.Alive(ui) ? ui!.Screens[GP_UIManagerScript.MissionCompleteScreen] : null;
                var complete = EngineObject.Alive(screen) ? screen!.GetComponent<MissionCompleteHandlerScript>() : null;
                // A screen stays up for a while after it has paid. Comparing it with the last one
                // counted adds each payment once, and the next mission brings a new handler.
                if (EngineObject.Alive(complete) && complete!.IsActiveAndEnabled && complete.HasPaid && !ReferenceEquals(complete, counted))
                {
                    counted = complete;
                    var holder = MMDataPersistenceHolderScript.Instance!;
                    // For example, tKIlls of 3 and tHeadshot of 1 must pay 1200 + 600 = 1800.
                    Assert.Equal((400 * complete.tKIlls) + (600 * complete.tHeadshot), complete.RewardedAmount);
                    paid.Add((holder.selectedEpisode, holder.selectedMission, complete.RewardedAmount));
                }

                return false;
            },
            MaxFrames);

        Assert.True(run.World.QuitRequested, "the run ends itself after the last result screen has paid");
        // The selection must move on to the next mission of the same episode after the first win.
        Assert.Equal([(0, 0), (0, 1)], paid.Select(p => (p.Episode, p.Mission)));
        Assert.All(paid, p => Assert.True(p.Reward > 0));
        var rewards = paid.Sum(p => p.Reward);
        // The stored episode progress equals the number of missions won, here 2.
        Assert.Equal(2, run.Prefs.GetInt(PrefKeys.Episode(0)));
        // The store starts empty, so the balance must be exactly the sum of the rewards seen on
        // screen.
        Assert.Equal(rewards, run.Prefs.GetInt(PrefKeys.HaveCoins));

        var report = BlacklineGame.Report(run.World);
        Assert.Equal("victory", report["outcome"]);
        Assert.Equal(2, report["missionsWon"]);
        Assert.Equal(rewards, report["coinsEarned"]);
        Assert.Equal(rewards, report["haveCoins"]);
        run.AssertNoFailures();
    }

    /// <summary>
    /// Two deaths leave a third try, which the bot wins. A third death ends the run as a defeat.
    /// </summary>
    [Theory]
    [InlineData(2, "victory", 1)]
    [InlineData(3, "defeat", 0)]
    public void A_lost_mission_is_restarted_until_won_at_most_three_tries(int deaths, string outcome, int won)
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan }, seed: 1);
        var failedScreens = new List<MissionFailedHandlerScript>();
        playercontroller? killed = null;

        run.Host.RunUntil(
            () =>
            {
                using var scope = run.Enter();
                var ui = GP_UIManagerScript.instance;
                var screen = EngineObject.Alive(ui) ? ui!.Screens[GP_UIManagerScript.MissionFailedScreen] : null;
                var failed = EngineObject.Alive(screen) ? screen!.GetComponent<MissionFailedHandlerScript>() : null;
                // Waits for HasPaid, so a failed screen counts only once its payment is done. The
                // list keeps it from being counted again on later frames.
                if (EngineObject.Alive(failed) && failed!.IsActiveAndEnabled && failed.HasPaid && !failedScreens.Contains(failed))
                {
                    failedScreens.Add(failed);
                }

                // Each try's player falls a few seconds in, until the wanted number of deaths.
                var player = run.World.FindWithTag(SoldierSystem.PlayerTag)?.GetComponent<playercontroller>();
                // Remembering the killed player gives one death per try, since a restart brings a
                // new player object. Once enough failed screens are counted, the bot is left to
                // win.
                if (EngineObject.Alive(player) && !ReferenceEquals(player, killed) && failedScreens.Count < deaths && Time.TimeSinceLevelLoad > 3f)
                {
                    killed = player;
                    // Ten times the full health makes the hit fatal whatever health the player has
                    // left.
                    player!.Damage(player.maxhitpoints * 10f);
                }

                return false;
            },
            MaxFrames);

        Assert.True(run.World.QuitRequested);
        // Exactly as many failed screens as deaths means that no extra try was lost, and that none
        // followed the third.
        Assert.Equal(deaths, failedScreens.Count);
        var report = BlacklineGame.Report(run.World);
        Assert.Equal(outcome, report["outcome"]);
        Assert.Equal(won, report["missionsWon"]);
        Assert.Equal(report["haveCoins"], report["coinsEarned"]);
        // Lost tries must not advance the stored episode progress.
        Assert.Equal(won, run.Prefs.GetInt(PrefKeys.Episode(0)));
        run.AssertNoFailures();
    }
}
