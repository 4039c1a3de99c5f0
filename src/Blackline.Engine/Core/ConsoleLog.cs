/*
 * Passes log lines to one text writer fixed at construction.
 */
namespace Blackline.Engine;

public sealed class ConsoleLog : ILog
{
    private readonly TextWriter _writer;

#pragma warning disable RS0030 // The engine's default log sink: the one place outside the host that writes to stderr.
    /// <summary>
    /// Console.Error is read once here, so later Console.SetError calls have no effect.
    /// </summary>
    public ConsoleLog(TextWriter? writer = null) => _writer = writer ?? Console.Error;
#pragma warning restore RS0030

    public void Line(string text) => _writer.WriteLine(text);
}
