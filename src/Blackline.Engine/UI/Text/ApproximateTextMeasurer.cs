/*
 * Adds up a fixed advance per character, as a fraction of the font size, and scales the sum; it
 * keeps no state, so one shared instance is enough.
 */
namespace Blackline.Engine.UI;

/// <summary>Width classes of a sans-serif face; stands in for real metrics where no font is loaded (headless runs).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c);
        }

        // "Hi" at size 20 is (0.68 + 0.28) * 20 = 19.2, or about 20.7 in bold.
        return width * fontSize * (bold ? 1.08f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.17f;

    /// <summary>
    /// Arms are tried in order, so 'I', 'M' and 'W' must stand before the capital range.
    /// </summary>
    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' or 'I' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.38f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.88f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.58f,
    };
}
