namespace Blackline.Content.Tables.Soldiers;

/// <summary>A team match's red bots, as written: their own numbers, apart from the missions' difficulty.</summary>
public sealed class MatchBotData
{
    /// <summary>Health at a bot's first entry; each return adds the match's growing bonus.</summary>
    public required float Health { get; init; }

    public required float ReactionTime { get; init; }

    public required float Spread { get; init; }

    public required float FireRateScale { get; init; }

    public required float DamageScale { get; init; }
}
