namespace Blackline.Game.Tests.Lint;

/// <summary>Fails with every finding on its own line, under a heading that says what the lines have in common.</summary>
internal static class Findings
{
    public static void None(string heading, IEnumerable<object> findings)
    {
        var lines = findings.Select(f => f.ToString()).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
        Assert.True(lines.Length == 0, heading + Environment.NewLine + string.Join(Environment.NewLine, lines.Select(l => "  " + l)));
    }
}
