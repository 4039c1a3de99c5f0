namespace Blackline.Bench.Rendering;

/// <summary>Median and 99th percentile of a run's frame times.</summary>
internal sealed record FrameTimes(string Name, double MedianMs, double P99Ms, string Detail)
{
    public static FrameTimes Of(string name, List<double> samples, string detail)
    {
        var sorted = samples.Order().ToArray();
        return new FrameTimes(name, sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))], detail);
    }
}
