using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>
/// The count behind the splash and the loading overlay. It only paces the picture and never follows a real load:
/// a random tip, then a count from 0 towards a random end it never shows, one step per real-time interval so that
/// a frozen game does not hold it up.
/// </summary>
internal static class PacedCount
{
    public const int LowestEnd = 60;
    public const int HighestEnd = 99;

    // The long bar stays put for the first steps and then trails the count by a few points, so it never fills.
    private const int LongBarStartsAfter = 15;
    private const int LongBarLag = 5;

    /// <summary>Shows a tip, then counts; ends once the last step's wait is over.</summary>
    public static IEnumerator Run(string[] tips, Text? tipLabel, Text? percentLabel, Image? shortBar, Image? longBar, float interval)
    {
        // Without tips the count still runs: the scene change behind it must not depend on a text.
        if (tips.Length > 0 && tipLabel is not null)
        {
            tipLabel.Value = tips[Rng.Below(tips.Length)];
        }

        var end = Rng.RangeInclusive(LowestEnd, HighestEnd);
        var step = new WaitForSecondsRealtime(interval);
        for (var i = 0; end > i; i++)
        {
            if (shortBar is not null)
            {
                shortBar.FillAmount = (float)i / end;
            }

            if (i > LongBarStartsAfter && longBar is not null)
            {
                longBar.FillAmount = (i - LongBarLag) / 100f;
            }

            if (percentLabel is not null)
            {
                percentLabel.Value = i.ToString(CultureInfo.InvariantCulture) + "%";
            }

            yield return step;
        }
    }

    /// <summary>Empties both bars; callers do it right after starting a count, over what an earlier count left.</summary>
    public static void ClearBars(Image? shortBar, Image? longBar)
    {
        if (shortBar is not null)
        {
            shortBar.FillAmount = 0f;
        }

        if (longBar is not null)
        {
            longBar.FillAmount = 0f;
        }
    }
}
