using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>One player of a team match: its id within its team, its name, and its kills and deaths in this match.</summary>
public sealed class PlayerInfo
{
    /// <summary>The id the player's own record carries in the lobby's rosters.</summary>
    public const int OwnLobbyID = 56;

    public int playerID;

    public string playerName = string.Empty;

    public int playerKills;

    public int playerDeaths;

    /// <summary>The country flag shown beside the name (a flag id of the profile's flags).</summary>
    public int playerFlagID;

    public PlayerInfo()
    {
    }

    public PlayerInfo(int playerID, string playerName)
    {
        this.playerID = playerID;
        this.playerName = playerName;
    }

    /// <summary>Sets the four match fields; the flag picture is the row's to show and is not kept.</summary>
    public void FillInfo(int playerID, string playerName, Sprite? playerFlagSprite, int playerKills, int playerDeaths)
    {
        _ = playerFlagSprite;
        this.playerID = playerID;
        this.playerName = playerName;
        this.playerKills = playerKills;
        this.playerDeaths = playerDeaths;
    }
}
