using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>Counters on HUD labels: the label is the tally, so a count-up adds to whatever it shows.</summary>
internal static class LabelNumber
{
    public static void Set(Text? label, long value)
    {
        if (EngineObject.Alive(label))
        {
            label!.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Adds to the number shown, taking its text from <paramref name="written"/> when it is there; a label that shows
    /// no number is left as it is.
    /// </summary>
    public static void Add(Text? label, long by, IReadOnlyDictionary<long, string>? written = null)
    {
        if (EngineObject.Alive(label)
            && long.TryParse(label!.Value.AsSpan().Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            var value = shown + by;
            label.Value = written is not null && written.TryGetValue(value, out var text) ? text : value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The texts of <paramref name="count"/> steps of <paramref name="step"/> up from <paramref name="from"/>.</summary>
    public static void Write(Dictionary<long, string> into, long from, long step, int count)
    {
        into.Clear();
        for (var i = 1; i <= count; i++)
        {
            var value = from + (i * step);
            into[value] = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
