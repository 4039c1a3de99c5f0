using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// Counters on HUD labels: the label is the tally, so a count-up adds to whatever it shows. Texts come from the
/// shared number strings, so a value shown before costs no new text.
/// </summary>
internal static class LabelNumber
{
    public static void Set(Text? label, long value)
    {
        if (EngineObject.Alive(label))
        {
            label!.Value = NumberText.Of(value);
        }
    }

    /// <summary>Adds to the number shown; a label that shows no number is left as it is.</summary>
    public static void Add(Text? label, long by)
    {
        if (EngineObject.Alive(label)
            && long.TryParse(label!.Value.AsSpan().Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            label.Value = NumberText.Of(shown + by);
        }
    }

    /// <summary>Writes the texts of <paramref name="count"/> steps of <paramref name="step"/> up from <paramref name="from"/> ahead of a count-up.</summary>
    public static void WriteAhead(long from, long step, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            NumberText.Of(from + (i * step));
        }
    }
}
