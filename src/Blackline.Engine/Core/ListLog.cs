namespace Blackline.Engine;

/// <summary>Keeps every line, for tests that check what was said.</summary>
public sealed class ListLog : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Line(string text) => _lines.Add(text);
}
