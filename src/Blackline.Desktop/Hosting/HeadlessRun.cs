using System.Diagnostics;
using Blackline.Desktop.CommandLine;
using Blackline.Engine;
using Blackline.Engine.Hosting;

namespace Blackline.Desktop.Hosting;

/// <summary>Runs the game without a window through the engine's headless host, until a limit or the game quits.</summary>
internal static class HeadlessRun
{
    public static int Run(DesktopOptions options, HeadlessHost host, RunSummary summary, StopSignal signal, Func<World, IReadOnlyDictionary<string, object?>> report)
    {
        var limits = new RunLimits(options.Frames, options.Seconds, signal);
#pragma warning disable RS0030 // The host's wall clock, for the run summary only: the game reads the engine's clock.
        var wall = Stopwatch.StartNew();
#pragma warning restore RS0030
        try
        {
            host.RunUntil(
                () =>
                {
                    if (host.Frames == 1)
                    {
                        summary.Set("firstFrameSeconds", ProcessAge.Seconds());
                    }

                    return limits.Reached(host.World, host.Frames);
                },
                int.MaxValue);
        }
        finally
        {
            // The game's own fields are read while its scenes are still up.
            summary.SetAll(report(host.World));
            host.Shutdown();
            summary.Set("frames", host.Frames);
            summary.Set("stopped", limits.Reason.ToString());
#pragma warning disable RS0030 // The host's wall clock, as above.
            summary.Set("wallSeconds", Math.Round(wall.Elapsed.TotalSeconds, 3));
#pragma warning restore RS0030
        }

        return 0;
    }
}
