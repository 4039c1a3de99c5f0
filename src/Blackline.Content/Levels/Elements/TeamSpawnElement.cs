namespace Blackline.Content.Levels;

/// <summary>Where a team of a team match enters and returns: team A is the player's, team B the opponents'.</summary>
public sealed class TeamSpawnElement : PointElement
{
    public MatchSide Team { get; set; }
}
