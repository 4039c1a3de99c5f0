/*
 * Writes log lines to the given writer, or standard error without one.
 */
namespace Blackline.Engine;

public sealed class ConsoleLog : ILog
{
    private readonly TextWriter _writer;

    public ConsoleLog(TextWriter? writer = null) => _writer = writer ?? Console.Error;

    public void Line(string text) => _writer.WriteLine(text);
}
