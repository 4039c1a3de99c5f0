namespace Blackline.Engine.UI;

/// <summary>Text metrics from a regular and a bold TrueType face.</summary>
public sealed class FontMeasurer : ITextMeasurer
{
    public FontMeasurer(TrueTypeMetrics regular, TrueTypeMetrics bold)
    {
        Regular = regular;
        BoldFace = bold;
    }

    public TrueTypeMetrics Regular { get; }

    public TrueTypeMetrics BoldFace { get; }

    /// <summary>Reads the two faces from files.</summary>
    public static FontMeasurer Load(string regularPath, string boldPath) =>
        new(TrueTypeMetrics.Load(regularPath), TrueTypeMetrics.Load(boldPath));

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => (bold ? BoldFace : Regular).Width(text, fontSize);

    public float LineHeight(float fontSize) => Regular.LineHeight(fontSize);
}
