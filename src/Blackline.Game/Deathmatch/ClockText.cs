using System.Globalization;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The match clock's texts: minutes and seconds, two digits each, of the time left rounded to the second. Made once
/// for the whole length when the clock starts, so that a running clock builds no strings.
/// </summary>
public sealed class ClockText
{
    private readonly string[] _texts;

    public ClockText(float seconds)
    {
        var count = (int)MathF.Ceiling(MathF.Max(0f, seconds)) + 1;
        _texts = new string[count];
        for (var s = 0; s < count; s++)
        {
            _texts[s] = Format(s);
        }
    }

    /// <summary>599.4 s left shows "09:59"; 59.6 s shows "01:00", never "00:60".</summary>
    public static string Format(float secondsLeft) => Format((int)MathF.Round(MathF.Max(0f, secondsLeft), MidpointRounding.AwayFromZero));

    public string Of(float secondsLeft)
    {
        var whole = (int)MathF.Round(MathF.Max(0f, secondsLeft), MidpointRounding.AwayFromZero);
        return whole < _texts.Length ? _texts[whole] : Format(whole);
    }

    private static string Format(int whole) =>
        (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
}
