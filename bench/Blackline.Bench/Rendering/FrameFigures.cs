namespace Blackline.Bench.Rendering;

/// <summary>One render scenario's figures as the render bench writes them out.</summary>
internal sealed record FrameFigures(string Name, double MedianMs, double P99Ms, double DrawBytesPerFrame, double TickBytesPerFrame);
