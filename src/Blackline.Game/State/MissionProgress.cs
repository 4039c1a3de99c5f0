using Blackline.Engine;

namespace Blackline.Game.State;

/// <summary>How a completed mission moves the stored progress of an episode or of the story campaign.</summary>
public static class MissionProgress
{
    /// <summary>Highest progress value: index of the last mission.</summary>
    public const int LastMission = 24;

    /// <summary>
    /// Raises the value under <paramref name="key"/> by one when <paramref name="finishedMission"/> is the mission it
    /// points at and not the last one. Replays of earlier missions change nothing. Returns whether it moved.
    /// </summary>
    public static bool Complete(string key, int finishedMission)
    {
        var stored = Prefs.GetInt(key);
        if (finishedMission != stored || finishedMission >= LastMission)
        {
            return false;
        }

        Prefs.SetInt(key, stored + 1);
        return true;
    }

    /// <summary>
    /// Raises the missions-won count under "LevelCount" (what direct play starts and the gift weapons wait for) to
    /// one past <paramref name="finishedMission"/>; replays of earlier missions leave it. Returns whether it moved.
    /// </summary>
    public static bool RaiseLevelCount(int finishedMission)
    {
        var next = Math.Min(finishedMission + 1, LastMission);
        if (next <= Prefs.GetInt(PrefKeys.LevelCount))
        {
            return false;
        }

        Prefs.SetInt(PrefKeys.LevelCount, next);
        return true;
    }
}
