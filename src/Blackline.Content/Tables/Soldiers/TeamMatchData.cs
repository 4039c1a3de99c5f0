namespace Blackline.Content.Tables.Soldiers;

/// <summary>The soldiers of a team match, as written: the red bots and how the blue companions' stats play.</summary>
public sealed class TeamMatchData
{
    public required MatchBotData Bots { get; init; }

    public required CompanionStatsData Companions { get; init; }
}
