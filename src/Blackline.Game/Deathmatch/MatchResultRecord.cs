using Blackline.Engine;

namespace Blackline.Game.Deathmatch;

/// <summary>The last team match's result in this game, as its result screen paid it: for the run's summary.</summary>
public sealed class MatchResultRecord
{
    private static readonly WorldLocal<MatchResultRecord?> Slot = new();

    public MatchResultRecord(MatchOutcome outcome, int teamAKills, int teamBKills, int playerKills, int coins)
    {
        Outcome = outcome;
        TeamAKills = teamAKills;
        TeamBKills = teamBKills;
        PlayerKills = playerKills;
        Coins = coins;
    }

    public static MatchResultRecord? Last
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    public MatchOutcome Outcome { get; }

    public int TeamAKills { get; }

    public int TeamBKills { get; }

    public int PlayerKills { get; }

    public int Coins { get; }
}
