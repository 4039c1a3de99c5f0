namespace Blackline.Bench.Rendering;

/// <summary>Wall-clock time of each timed frame and the process's processor time over all of them.</summary>
internal sealed record FrameSamples(List<double> Wall, TimeSpan Cpu);
