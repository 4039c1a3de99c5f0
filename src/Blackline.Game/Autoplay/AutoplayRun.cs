using Blackline.Engine;
using Blackline.Game.Launch;

namespace Blackline.Game.Autoplay;

/// <summary>
/// The bot's run across missions, per world: each mission's driver lives only as long as its scene, so what the
/// run has won and been paid is kept here.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>Tries a mission gets before the run gives up on it.</summary>
    public const int MaxTries = 3;

    private static readonly WorldLocal<AutoplayRun> Slot = new(() => new AutoplayRun());

    public static AutoplayRun Current => Slot.Value;

    /// <summary>Missions the run asks for in a row; at least one.</summary>
    public static int MissionsWanted => Math.Max(1, LaunchOptions.Current.Missions);

    public int MissionsWon { get; private set; }

    /// <summary>Coins the result screens paid over the run, won or lost.</summary>
    public int CoinsEarned { get; private set; }

    /// <summary>Failed tries of the mission in play.</summary>
    public int FailedTries { get; private set; }

    public bool AllWon => MissionsWon >= MissionsWanted;

    /// <summary>Missions lost over the run: each is a death of the player or a failed objective.</summary>
    public int Defeats { get; private set; }

    /// <summary>Game seconds from the level's start to the first decision of the run, or null before it.</summary>
    public float? FirstDecisionAfter { get; private set; }

    /// <summary>True when the mission just failed was its last try.</summary>
    public bool OutOfTries => FailedTries >= Math.Max(1, LaunchOptions.Current.Tries);

    /// <summary>The mission was just decided, <paramref name="afterSeconds"/> of game time after its level started.</summary>
    public void NoteDecision(float afterSeconds) => FirstDecisionAfter ??= afterSeconds;

    public void RecordVictory(int coins)
    {
        CoinsEarned += coins;
        MissionsWon++;
        FailedTries = 0;
    }

    public void RecordDefeat(int coins)
    {
        CoinsEarned += coins;
        FailedTries++;
        Defeats++;
    }
}
