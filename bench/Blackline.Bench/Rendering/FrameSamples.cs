namespace Blackline.Bench.Rendering;

/// <summary>Wall-clock time of each timed frame, and the processor time of the process and of the drawing thread over all of them.</summary>
internal sealed record FrameSamples(List<double> Wall, TimeSpan Cpu, double MainCpuMs);
