using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// How the running mission ended, per world: victory when the victory tag is asked for, defeat when the mission
/// failed screen is. The first decision stands until the next mission manager starts a new mission.
/// </summary>
public static class MissionOutcome
{
    private static readonly WorldLocal<MissionResult> ResultSlot = new();
    private static readonly WorldLocal<double> DecidedAtSlot = new();
    private static readonly WorldLocal<(int Kills, int Headshots)> TallySlot = new();

    public static MissionResult Result => ResultSlot.Value;

    /// <summary>Unscaled seconds since the game started at the moment of the decision.</summary>
    public static double DecidedAt => DecidedAtSlot.Value;

    public static bool IsDecided => Result != MissionResult.Undecided;

    /// <summary>The mission manager's kills at the decision (later kills of the same mission are not added).</summary>
    public static int Kills => TallySlot.Value.Kills;

    /// <summary>The mission manager's headshots at the decision.</summary>
    public static int Headshots => TallySlot.Value.Headshots;

    public static void ReportVictory() => Decide(MissionResult.Victory);

    public static void ReportDefeat() => Decide(MissionResult.Defeat);

    internal static void Reset()
    {
        ResultSlot.Value = MissionResult.Undecided;
        DecidedAtSlot.Value = 0;
        TallySlot.Value = default;
    }

    private static void Decide(MissionResult result)
    {
        if (IsDecided)
        {
            return;
        }

        ResultSlot.Value = result;
        DecidedAtSlot.Value = World.Current.Time.RealtimeSinceStartup;
        var manager = GameManagerScript.Instance;
        TallySlot.Value = EngineObject.Alive(manager) ? (manager!.totalKilledEnemies, manager.totalHeadshot) : default;
    }
}
