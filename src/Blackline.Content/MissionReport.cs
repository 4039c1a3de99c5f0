using Blackline.Engine;
using Blackline.Game.Autoplay;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Content;

/// <summary>What a run tells its host about the mission in play: the outcome and the player's tallies.</summary>
public static class MissionReport
{
    /// <summary>The fields of the run's summary; empty when no mission was played.</summary>
    public static IReadOnlyDictionary<string, object?> Of(World world)
    {
        using var scope = world.Enter();
        if (AutoplayRecord.Played.Count > 0)
        {
            return OfBot(AutoplayRecord.Played);
        }

        var manager = GameManagerScript.Instance;
        if (!EngineObject.Alive(manager) && !MissionOutcome.IsDecided)
        {
            return new Dictionary<string, object?>();
        }

        var holder = MMDataPersistenceHolderScript.Instance;
        return new Dictionary<string, object?>
        {
            ["outcome"] = Name(MissionOutcome.Result),
            ["kills"] = MissionOutcome.IsDecided ? MissionOutcome.Kills : manager?.totalKilledEnemies ?? 0,
            ["headshots"] = MissionOutcome.IsDecided ? MissionOutcome.Headshots : manager?.totalHeadshot ?? 0,
            ["enemies"] = manager?.totalInLevelEnemy ?? 0,
            ["episode"] = holder?.selectedEpisode ?? 0,
            ["mission"] = holder?.selectedMission ?? 0,
        };
    }

    /// <summary>The bot's missions: the last one's outcome, tallies over all of them, and each one.</summary>
    private static Dictionary<string, object?> OfBot(IReadOnlyList<PlayedMission> played)
    {
        var last = played[^1];
        return new Dictionary<string, object?>
        {
            ["outcome"] = Name(last.Result),
            ["kills"] = played.Sum(p => p.Kills),
            ["headshots"] = played.Sum(p => p.Headshots),
            ["enemies"] = played.Sum(p => p.Enemies),
            ["episode"] = last.Episode,
            ["mission"] = last.Mission,
            ["missions"] = played.Select(p => new Dictionary<string, object?>
            {
                ["episode"] = p.Episode,
                ["mission"] = p.Mission,
                ["outcome"] = Name(p.Result),
                ["kills"] = p.Kills,
                ["headshots"] = p.Headshots,
                ["enemies"] = p.Enemies,
            }).ToList(),
        };
    }

    private static string Name(MissionResult result) => result switch
    {
        MissionResult.Victory => "victory",
        MissionResult.Defeat => "defeat",
        _ => "undecided",
    };
}
