namespace Blackline.Bench.Game;

/// <summary>One measured mission: its result and how fast and how lean its play ran.</summary>
internal sealed record MissionRun(
    ulong Seed,
    string Outcome,
    int Kills,
    double SimSeconds,
    double SetupSeconds,
    double PlaySeconds,
    double MeasuredSimSeconds,
    int Frames,
    long Bytes,
    int AllocatingFrames)
{
    public double Speed => MeasuredSimSeconds / PlaySeconds;

    public double BytesPerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;
}
