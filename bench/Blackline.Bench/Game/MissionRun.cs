namespace Blackline.Bench.Game;

/// <summary>
/// One measured mission: its result, how fast it ran, and what it allocated in play (up to the moment the mission
/// is won or lost) and after it (the result screen, until the bot leaves it).
/// </summary>
internal sealed record MissionRun(
    ulong Seed,
    string Outcome,
    int Kills,
    double SimSeconds,
    double SetupSeconds,
    double PlaySeconds,
    double MeasuredSimSeconds,
    FrameBytes InPlay,
    FrameBytes AtEnd)
{
    public double Speed => MeasuredSimSeconds / PlaySeconds;
}
