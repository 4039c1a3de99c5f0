using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The seven-day reward cycle by local calendar day: one claim a day; the day after a claim pays the next reward of
/// the cycle, a missed day starts the cycle again, and a calendar moved back before the last claim pays nothing
/// until that day has passed again. The claim state is stored under the daily reward's own keys.
/// </summary>
public static class DailyRewardCycle
{
    public const int Days = 7;
    private const int NeverClaimed = -1;

    /// <summary>The calendar day of the last claim, or -1.</summary>
    public static int LastClaimDay => Prefs.GetInt(PrefKeys.DailyRewardLastDay, NeverClaimed);

    /// <summary>True when a claim may be made on <paramref name="today"/>.</summary>
    public static bool CanClaim(DateOnly today) => LastClaimDay == NeverClaimed || today.DayNumber > LastClaimDay;

    /// <summary>The day of the cycle (0 to 6) that a claim on <paramref name="today"/> pays, or would pay once allowed.</summary>
    public static int DueDay(DateOnly today)
    {
        var last = LastClaimDay;
        if (last == NeverClaimed || today.DayNumber > last + 1)
        {
            return 0;
        }

        return Math.Clamp(Prefs.GetInt(PrefKeys.DailyRewardNextDay), 0, Days - 1);
    }

    /// <summary>
    /// Takes today's claim: the cycle's state is stored (and the store written) before anything is paid, so a
    /// crash between the two can lose a reward but never pay one twice. Returns the day paid, or -1 when none.
    /// </summary>
    public static int Claim(DateOnly today)
    {
        if (!CanClaim(today))
        {
            return NeverClaimed;
        }

        var day = DueDay(today);
        Prefs.SetInt(PrefKeys.DailyRewardLastDay, today.DayNumber);
        Prefs.SetInt(PrefKeys.DailyRewardNextDay, (day + 1) % Days);
        Prefs.Save();
        return day;
    }
}
