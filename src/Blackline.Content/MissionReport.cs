/*
 * Gathers a mission's result into a dictionary for the host, reading static game state while the
 * given world is entered. Of returns early when there is nothing to tell, then adds the common
 * fields, the autoplay fields when a bot was requested, and the state hash. Outcome turns the
 * result into a word, by stricter rules for a bot's run.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Content;

/// <summary>What a run tells its host about the mission in play: the outcome and the player's tallies.</summary>
public static class MissionReport
{
    /// <summary>The fields of the run's summary; empty when no mission was played.</summary>
    public static IReadOnlyDictionary<string, object?> Of(World world)
    {
        using var scope = world.Enter();
        var manager = GameManagerScript.Instance;
        // A decided mission is still reported after its manager is gone. The ?. reads below test
        // only for null, so a destroyed manager still gives its tallies, while a missing one gives
        // 0.
        if (!EngineObject.Alive(manager) && !MissionOutcome.IsDecided)
        {
            return new Dictionary<string, object?>();
        }

        var holder = MMDataPersistenceHolderScript.Instance;
        var report = new Dictionary<string, object?>
        {
            ["outcome"] = Outcome(),
            ["kills"] = manager?.totalKilledEnemies ?? 0,
            ["headshots"] = manager?.totalHeadshot ?? 0,
            ["enemies"] = manager?.totalInLevelEnemy ?? 0,
            ["episode"] = holder?.selectedEpisode ?? 0,
            ["mission"] = holder?.selectedMission ?? 0,
            ["jumps"] = JumpTally.Jumps,
            ["shotsByWeapon"] = ShotTally.ByWeapon().ToDictionary(s => NumberText.Of(s.Key), s => s.Value),
            ["storyType"] = MissionStory.RunningMode.ToString(),
        };

        // These keys are absent, not null, in a run without a bot; decidedAfter alone may be
        // present and null, when nothing was decided.
        if (AutoplayDriver.Requested)
        {
            var run = AutoplayRun.Current;
            report["missionsWon"] = run.MissionsWon;
            report["coinsEarned"] = run.CoinsEarned;
            report["haveCoins"] = StoredCoins.Read();
            report["model"] = LaunchOptions.Current.Autoplay;
            report["defeats"] = run.Defeats;
            report["decidedAfter"] = run.FirstDecisionAfter is { } after ? Math.Round(after, 3) : null;
            report["damageTaken"] = Math.Round(PlayerHarm.Taken, 1);
        }

        report["stateHash"] = RunState.Text(world);

        return report;
    }

    // A bot's run is won only when every mission it was asked for was won and paid.
    private static string Outcome()
    {
        if (AutoplayDriver.Requested && AutoplayRun.Current.AllWon)
        {
            return "victory";
        }

        // For a bot, one victory is not enough: with three missions asked for and one won this
        // gives "undecided", while a defeat is reported at once.
        return MissionOutcome.Result switch
        {
            MissionResult.Victory when !AutoplayDriver.Requested => "victory",
            MissionResult.Defeat => "defeat",
            _ => "undecided",
        };
    }
}
