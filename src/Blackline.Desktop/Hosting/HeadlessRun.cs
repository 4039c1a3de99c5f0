using System.Diagnostics;
using Blackline.Desktop.CommandLine;
using Blackline.Engine;

namespace Blackline.Desktop.Hosting;

/// <summary>Runs the game without a window at a fixed 1/60 s step, as fast as the machine allows.</summary>
internal static class HeadlessRun
{
    private const double FrameStep = 1.0 / 60.0;

    public static int Run(DesktopOptions options, World world, RunSummary summary)
    {
        var limits = new RunLimits(options.Frames, options.Seconds);
        var wall = Stopwatch.StartNew();
        var framesRun = 0;
        try
        {
            while (!limits.Reached(world, framesRun))
            {
                world.Tick(FrameStep);
                framesRun++;
            }
        }
        finally
        {
            world.Shutdown();
            summary.Set("frames", framesRun);
            summary.Set("wallSeconds", Math.Round(wall.Elapsed.TotalSeconds, 3));
        }

        return 0;
    }
}
