using Blackline.Engine;
using Blackline.Game.Autoplay;
using Blackline.Game.Deathmatch;
using Blackline.Game.State;

namespace Blackline.Content;

/// <summary>What a run tells its host about the team match in play: the outcome, both scores, the player's kills and the coins paid.</summary>
public static class MatchReport
{
    /// <summary>The fields of the run's summary; empty when no match was played.</summary>
    public static IReadOnlyDictionary<string, object?> Of(World world)
    {
        using var scope = world.Enter();
        var paid = MatchResultRecord.Last;
        var live = DTMManagerScript.Instance;
        if (paid is null && !EngineObject.Alive(live) && !MatchAutoplayDriver.Requested)
        {
            return new Dictionary<string, object?>();
        }

        var own = live?.teamAplayersData.Find(p => p.playerID == DTMManagerScript.PlayerRecord);
        return new Dictionary<string, object?>
        {
            ["outcome"] = paid is null ? "undecided" : Word(paid.Outcome),
            ["teamAKills"] = paid?.TeamAKills ?? live?.TeamAKills ?? 0,
            ["teamBKills"] = paid?.TeamBKills ?? live?.TeamBKills ?? 0,
            ["playerKills"] = paid?.PlayerKills ?? own?.playerKills ?? 0,
            ["coinsEarned"] = paid?.Coins ?? 0,
            ["haveCoins"] = StoredCoins.Read(),
            ["episode"] = MMDataPersistenceHolderScript.Instance?.selectedEpisode ?? 0,
        };
    }

    private static string Word(MatchOutcome outcome) => outcome switch
    {
        MatchOutcome.Victory => "victory",
        MatchOutcome.Defeat => "defeat",
        _ => "draw",
    };
}
