using Blackline.Bench.Game;

namespace Blackline.Bench.Rendering;

/// <summary>
/// Median and 99th percentile of a run's frame times, and the processor time the whole process (the software
/// rasteriser's threads included) and the drawing thread spent per frame: figures that other load on the machine
/// hardly moves; and the bytes allocated drawing and ticking.
/// </summary>
internal sealed record FrameTimes(string Name, double MedianMs, double P99Ms, double CpuMsPerFrame, double MainMsPerFrame, FrameBytes Draw, FrameBytes Tick, string Detail)
{
    public static FrameTimes Of(string name, FrameSamples samples, string detail)
    {
        var sorted = samples.Wall.Order().ToArray();
        return new FrameTimes(
            name,
            sorted[sorted.Length / 2],
            sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))],
            samples.Cpu.TotalMilliseconds / sorted.Length,
            samples.MainCpuMs / sorted.Length,
            samples.Draw,
            samples.Tick,
            detail);
    }
}
