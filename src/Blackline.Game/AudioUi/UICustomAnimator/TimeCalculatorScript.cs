using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.AudioUi.UICustomAnimator;

/// <summary>
/// An elapsed-time label, "minutes : seconds" in game time. The text shows the count before this frame's roll-over,
/// so the label reads "m : 60" for one frame before turning to the next minute; hours are kept and never shown.
/// </summary>
public sealed class TimeCalculatorScript : Component
{
    private const float SecondsPerMinute = 60f;
    private const int MinutesPerHour = 60;
    private const string Separator = " : ";

    public Text? timerText;

    [NonSerialized]
    private float secondsCount;

    [NonSerialized]
    private int minuteCount;

    [NonSerialized]
    private int hourCount;

    public int Hours => hourCount;

    protected override void Update()
    {
        secondsCount += Time.DeltaTime;
        if (timerText is not null)
        {
            timerText.Value = minuteCount.ToString(CultureInfo.InvariantCulture) + Separator
                + ((int)secondsCount).ToString(CultureInfo.InvariantCulture);
        }

        if (secondsCount >= SecondsPerMinute)
        {
            secondsCount = 0f;
            minuteCount++;
        }
        else if (minuteCount >= MinutesPerHour)
        {
            minuteCount = 0;
            hourCount++;
        }
    }
}
