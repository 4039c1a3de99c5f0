namespace Blackline.Bench.Game;

/// <summary>Bytes allocated over a stretch of frames, and how many of those frames allocated anything.</summary>
internal readonly record struct FrameBytes(int Frames, long Bytes, int AllocatingFrames)
{
    public double PerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;

    public FrameBytes Add(long allocated) => new(Frames + 1, Bytes + allocated, AllocatingFrames + (allocated > 0 ? 1 : 0));

    public static FrameBytes Sum(IEnumerable<FrameBytes> parts) =>
        parts.Aggregate(default(FrameBytes), (a, b) => new FrameBytes(a.Frames + b.Frames, a.Bytes + b.Bytes, a.AllocatingFrames + b.AllocatingFrames));
}
