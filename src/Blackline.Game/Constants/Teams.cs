namespace Blackline.Game;

/// <summary>The sides a shooter fights for.</summary>
public static class Teams
{
    /// <summary>No side: the scenery, a blast, a hit of unknown origin.</summary>
    public const int None = -1;

    /// <summary>The player, the companions and the player's team in a team match (team A).</summary>
    public const int Player = 0;

    /// <summary>The soldiers the player fights (team B in a team match).</summary>
    public const int Opponents = 1;
}
