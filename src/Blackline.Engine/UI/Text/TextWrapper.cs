namespace Blackline.Engine.UI;

/// <summary>Breaks text into lines at spaces (and inside words longer than a line), honouring explicit line breaks.</summary>
public static class TextWrapper
{
    public static void Wrap(string text, float maxWidth, float fontSize, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            WrapParagraph(Paragraph(text, start, end < 0 ? text.Length : end), maxWidth, fontSize, bold, measurer, lines);
            if (end < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    /// <summary>One paragraph without its line break; a text of one paragraph is used as it is, so labels
    /// that change every frame cost no copies.</summary>
    private static string Paragraph(string text, int start, int end)
    {
        while (end > start && text[end - 1] == '\r')
        {
            end--;
        }

        return start == 0 && end == text.Length ? text : text[start..end];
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
