namespace Blackline.Engine.UI;

/// <summary>Breaks text into lines at spaces (and inside words longer than a line), honouring explicit line breaks.</summary>
public static class TextWrapper
{
    public static void Wrap(string text, float maxWidth, float fontSize, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            WrapParagraph(paragraph.TrimEnd('\r'), maxWidth, fontSize, bold, measurer, lines);
        }
    }

    private static void WrapParagraph(string text, float maxWidth, float fontSize, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || measurer.MeasureWidth(text, fontSize, bold) <= maxWidth)
        {
            lines.Add(text);
            return;
        }

        var start = 0;
        while (start < text.Length)
        {
            var end = start;
            var lastBreak = -1;
            while (end < text.Length && measurer.MeasureWidth(text.AsSpan(start, end - start + 1), fontSize, bold) <= maxWidth)
            {
                if (text[end] == ' ')
                {
                    lastBreak = end;
                }

                end++;
            }

            if (end >= text.Length)
            {
                lines.Add(text[start..]);
                return;
            }

            if (text[end] == ' ')
            {
                lastBreak = end;
            }

            // Break at the last space that fits; a word wider than the line is cut, at least one character a line.
            var cut = lastBreak > start ? lastBreak : Math.Max(end, start + 1);
            lines.Add(text[start..cut].TrimEnd());
            start = cut;
            while (start < text.Length && text[start] == ' ')
            {
                start++;
            }
        }
    }
}
