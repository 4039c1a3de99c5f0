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
}
