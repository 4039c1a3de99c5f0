using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// Numbers written onto HUD labels, never read back from them. Texts come from the shared number strings, so a
/// value shown before costs no new text.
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

    /// <summary>Writes the texts of <paramref name="count"/> steps of <paramref name="step"/> up from <paramref name="from"/> ahead of a count-up.</summary>
    public static void WriteAhead(long from, long step, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            NumberText.Of(from + (i * step));
        }
    }
}
