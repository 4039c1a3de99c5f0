namespace Blackline.Game.Profile;

/// <summary>One entry of the rank board: who, under which flag, with how many kills and headshots.</summary>
public sealed class PlayerRankInfo
{
    public int playerID;

    public string playerName = string.Empty;

    /// <summary>Index into the main menu's flag pictures.</summary>
    public int playerFlagID;

    public int playerKills;

    public int playerHeadshots;
}
