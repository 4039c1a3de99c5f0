using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// The running mission's counts: enemies killed, the mission's total, enemies alive on the field, and the coins the
/// HUD shows. The HUD labels and the waves observe it; nothing reads a count back from a label.
/// </summary>
public sealed class MissionTally : WorldSystem
{
    /// <summary>Raised after any count changes, with what changed.</summary>
    public event Action<MissionTally, TallyChange>? Changed;

    public int Kills { get; private set; }

    public int Total { get; private set; }

    public int Alive { get; private set; }

    public long Coins { get; private set; }

    /// <summary>The tally of the running game.</summary>
    public static MissionTally Current => World.Current.GetSystem<MissionTally>();

    /// <summary>A new mission: nothing killed, nothing on the field; the coins shown stay until the HUD sets them.</summary>
    public void Reset()
    {
        Kills = 0;
        Total = 0;
        Alive = 0;
        Raise(TallyChange.Kills | TallyChange.Total | TallyChange.Alive);
    }

    public void SetKills(int kills)
    {
        if (Kills != kills)
        {
            Kills = kills;
            Raise(TallyChange.Kills);
        }
    }

    public void SetTotal(int total)
    {
        if (Total != total)
        {
            Total = total;
            Raise(TallyChange.Total);
        }
    }

    public void SetAlive(int alive)
    {
        if (Alive != alive)
        {
            Alive = alive;
            Raise(TallyChange.Alive);
        }
    }

    public void AddKill() => SetKills(Kills + 1);

    public void SetCoins(long coins)
    {
        if (Coins != coins)
        {
            Coins = coins;
            Raise(TallyChange.Coins);
        }
    }

    public void AddCoins(long coins) => SetCoins(Coins + coins);

    private void Raise(TallyChange change) => Changed?.Invoke(this, change);
}
