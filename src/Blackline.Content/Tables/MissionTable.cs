using System.Globalization;
using Blackline.Game.State;

namespace Blackline.Content.Tables;

/// <summary>
/// The 25 missions of an episode: how many enemies each holds. Most draw their total at every start (3 or 4,
/// plus one for every third mission); every fifth mission is a set-piece with a fixed, larger force.
/// </summary>
public static class MissionTable
{
    public const int MissionCount = 25;

    /// <summary>Fixed totals by mission index; every other mission draws its own.</summary>
    private static readonly Dictionary<int, int> Fixed = new()
    {
        [4] = 6,
        [14] = 9,
        [19] = 11,
        [24] = 14,
    };

    /// <summary>A fresh copy: the session holder writes drawn totals into its entries.</summary>
    public static List<LevelStats> Missions()
    {
        var missions = new List<LevelStats>(MissionCount);
        for (var i = 0; i < MissionCount; i++)
        {
            var name = "Level_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            missions.Add(Fixed.TryGetValue(i, out var total) ? new LevelStats(name, total, false) : new LevelStats(name, 0, true));
        }

        return missions;
    }
}
