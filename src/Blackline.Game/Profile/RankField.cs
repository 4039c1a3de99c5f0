using Blackline.Engine.Randomness;

namespace Blackline.Game.Profile;

/// <summary>
/// The rivals of the device's rank board: one stable field per install seed, each rival with a flag, a starting
/// record and a pace, so that a day's board is the same on every visit and every count grows with the days.
/// </summary>
public static class RankField
{
    /// <summary>Rival ids start after the player's own id 0.</summary>
    public const int FirstRivalId = 1;

    private const int FewestStartKills = 40;
    private const int MostExtraStartKills = 9000;

    // Most rivals have a few hundred kills, a handful several thousand: the top of the board stands apart.
    private const float StartSpread = 6f;
    private const float SlowestPace = 1.5f;
    private const float PaceSpread = 50f;
    private const float LowestHeadshotShare = 0.12f;
    private const float HeadshotShareSpread = 0.3f;

    /// <summary>The field on day <paramref name="days"/> since the first draw (0 on the first day).</summary>
    public static List<PlayerRankInfo> Rivals(int seed, int days, IReadOnlyList<string> names, int flagCount)
    {
        // The draws never depend on the day: only the counts do, so every rival keeps its flag and pace.
        var random = new RandomSource((ulong)(uint)seed);
        var field = new List<PlayerRankInfo>(names.Count);
        days = Math.Max(0, days);
        for (var i = 0; i < names.Count; i++)
        {
            var flag = random.Below(Math.Max(1, flagCount));
            var veteran = random.Value();
            var start = FewestStartKills + (int)(MostExtraStartKills * MathF.Pow(veteran, StartSpread));

            // Those who have played most keep playing most.
            var keen = (veteran + random.Value()) / 2f;
            var pace = SlowestPace + (PaceSpread * keen * keen);
            var share = LowestHeadshotShare + (HeadshotShareSpread * random.Value());
            var kills = start + (int)(pace * days);
            field.Add(new PlayerRankInfo
            {
                playerID = FirstRivalId + i,
                playerName = names[i],
                playerFlagID = flag,
                playerKills = kills,
                playerHeadshots = (int)(kills * share),
            });
        }

        return field;
    }
}
