using Blackline.Bench.Game;

namespace Blackline.Bench.Rendering;

/// <summary>
/// Wall-clock time of each timed frame, the processor time of the process and of the drawing thread over all of
/// them, and the bytes the drawing thread allocated drawing and ticking them.
/// </summary>
internal sealed record FrameSamples(List<double> Wall, TimeSpan Cpu, double MainCpuMs, FrameBytes Draw, FrameBytes Tick);
