/*
 * Starts a dotnet program under a wrapper that reports its memory use, waits for it and returns
 * its output with the peak in kilobytes. A non-zero exit throws with the child's error output, so
 * callers only see runs that succeeded. If the memory line is not found the peak is 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Blackline.Bench.Budgets;

/// <summary>
/// One measured child process: run under <c>/usr/bin/time -v</c> for its peak resident memory, and under Xvfb
/// when it opens a window and there is no display.
/// </summary>
internal static partial class ChildRun
{
    private const string Screen = "-screen 0 1280x720x24";

    public static (string Stdout, long PeakKb) Run(string dll, IEnumerable<string> args, bool window)
    {
        var inner = new List<string> { "-v", "dotnet", dll };
        inner.AddRange(args);
        // The timer sits inside xvfb-run, next to dotnet, so the virtual display's own memory
        // stays out of the peak.
        var start = window && Environment.GetEnvironmentVariable("DISPLAY") is null
            ? new ProcessStartInfo("xvfb-run", ["-a", "-s", Screen, "/usr/bin/time", .. inner])
            : new ProcessStartInfo("/usr/bin/time", inner);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs, since a full pipe would stall it and the
        // wait below.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited with {process.ExitCode}:\n{stderr.Result}");
        }

        var peak = PeakPattern().Match(stderr.Result);
        return (stdout.Result, peak.Success ? long.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture) : 0);
    }

    [GeneratedRegex(@"Maximum resident set size \(kbytes\): (\d+)")]
    private static partial Regex PeakPattern();
}
