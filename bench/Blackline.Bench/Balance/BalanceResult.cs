namespace Blackline.Bench.Balance;

/// <summary>
/// What one play ended with, read from the game's summary line; <c>DecidedAfter</c> is the game seconds from the
/// level's start to the win or the death, null when neither came.
/// </summary>
internal sealed record BalanceResult(
    BalanceCase Case,
    string Outcome,
    double? DecidedAfter,
    double DamageTaken,
    int Deaths,
    int Kills,
    int Enemies,
    string StateHash,
    double SimSeconds,
    double WallSeconds,
    string? Error)
{
    public bool Won => Outcome == "victory";
}
