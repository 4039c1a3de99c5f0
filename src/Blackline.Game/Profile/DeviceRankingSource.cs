using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Profile;

/// <summary>
/// The rank board's records without a leaderboard service: the device's own field of rivals (drawn once per install,
/// growing with the calendar days since) and the player's stored record, handed to the board a moment after it asks,
/// as a network source would answer.
/// </summary>
public sealed class DeviceRankingSource : Component
{
    /// <summary>Seconds between the board's request and the answer.</summary>
    public const float AnswerDelay = 0.8f;

    /// <summary>The player's own id on the board.</summary>
    public const int PlayerId = 0;

    /// <summary>The rivals' names, in a fixed order.</summary>
    public string[] rivalNames = [];

    /// <summary>How many flags the rivals may carry (the main menu's flag pictures).</summary>
    public int flagCount;

    /// <summary>Calendar days since the field was first drawn on this install.</summary>
    public static int DaysSinceFirstRun => Math.Max(0, Time.Today.DayNumber - Prefs.GetInt(PrefKeys.RankFieldFirstDay, Time.Today.DayNumber));

    /// <summary>Today's records: the rivals, then the player.</summary>
    public List<PlayerRankInfo> Records()
    {
        Stamp();
        var player = new PlayerRankInfo
        {
            playerID = PlayerId,
            playerName = Prefs.GetString(PrefKeys.PlayerName),
            playerFlagID = Prefs.GetInt(PrefKeys.SelectedFlagID),
            playerKills = Prefs.GetInt(PrefKeys.PlayerKills),
            playerHeadshots = Prefs.GetInt(PrefKeys.PlayerHeadshots),
        };
        var records = RankField.Rivals(Prefs.GetInt(PrefKeys.RankFieldSeed), DaysSinceFirstRun, rivalNames, flagCount);

        // The board knows the player by name and flag: a rival who took both would be counted as the player.
        records.RemoveAll(r => r.playerName == player.playerName && r.playerFlagID == player.playerFlagID);
        records.Add(player);
        return records;
    }

    /// <summary>The board's request: the answer follows after <see cref="AnswerDelay"/>.</summary>
    public void FetchRecords()
    {
        CancelInvoke(nameof(Answer));
        Invoke(nameof(Answer), AnswerDelay);
    }

    protected override void Awake() => Stamp();

    // The first visit fixes the install's field and its first day for good.
    private static void Stamp()
    {
        if (!Prefs.HasKey(PrefKeys.RankFieldSeed))
        {
            Prefs.SetInt(PrefKeys.RankFieldSeed, Rng.RangeInclusive(1, int.MaxValue - 1));
        }

        if (!Prefs.HasKey(PrefKeys.RankFieldFirstDay))
        {
            Prefs.SetInt(PrefKeys.RankFieldFirstDay, Time.Today.DayNumber);
        }
    }

    private void Answer()
    {
        var board = RankSystemHandler.Instance;
        if (!Alive(board))
        {
            return;
        }

        board!.PlayerKillsRank.Clear();
        board.PlayerKillsRank.AddRange(Records());
        board.SetUserFetchedDataInScroll();
    }
}
