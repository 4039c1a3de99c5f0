namespace Blackline.Bench.Game;

/// <summary>The missions bench's totals: warm speed, bytes per frame in play, and the median world set-up of a mission.</summary>
internal sealed record MissionBenchFigures(double Speed, double BytesPerFrame, int Frames, double SetupMedianSeconds);
