using Blackline.Engine.Randomness;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The two rosters of a match as the lobby builds them: team A with the player in slot 1 and bots in the other four,
/// team B five bots, each drawn from the pool (a bot may be drawn more than once, into both teams too).
/// </summary>
public static class MatchRoster
{
    public const int TeamSize = 5;

    /// <summary>The player's slot in team A.</summary>
    public const int OwnSlot = 1;

    public static void Build(List<PlayerInfo> blue, List<PlayerInfo> red, IReadOnlyList<PlayerInfo> bots, string ownName, RandomSource random)
    {
        blue.Clear();
        red.Clear();
        for (var i = 0; i < TeamSize; i++)
        {
            blue.Add(i == OwnSlot ? new PlayerInfo(PlayerInfo.OwnLobbyID, ownName) : Draw(bots, random));
        }

        for (var j = 0; j < TeamSize; j++)
        {
            red.Add(Draw(bots, random));
        }
    }

    /// <summary>
    /// A battleground started without the lobby (direct play) gets the lobby's rosters at once, so that the match has
    /// its companions and opponents; rosters the lobby filled, however far, are kept.
    /// </summary>
    public static void FillIfEmpty(MMDataPersistenceHolderScript holder, IReadOnlyList<PlayerInfo> bots, string ownName, RandomSource random)
    {
        if (holder.TeamBlueNames.Count > 0 || holder.TeamRedNames.Count > 0)
        {
            return;
        }

        var blue = new List<PlayerInfo>(TeamSize);
        var red = new List<PlayerInfo>(TeamSize);
        Build(blue, red, bots, ownName, random);
        foreach (var p in blue)
        {
            holder.TeamBlueNames.Add(p.playerName);
            holder.TeamBlueFlags.Add(p.playerFlagID);
        }

        foreach (var p in red)
        {
            holder.TeamRedNames.Add(p.playerName);
            holder.TeamRedFlags.Add(p.playerFlagID);
        }
    }

    private static PlayerInfo Draw(IReadOnlyList<PlayerInfo> bots, RandomSource random) =>
        bots.Count == 0 ? new PlayerInfo() : bots[random.Below(bots.Count)];
}
