namespace Blackline.Bench.Balance;

/// <summary>
/// One mission under one player model, over its seeds: the shares of plays won and of plays the player died in
/// (0 to 1), the mean game seconds to a win and to a death (null without one), the mean damage taken, and the
/// plays whose process failed.
/// </summary>
internal sealed record BalanceRow(
    int Mission,
    string Model,
    int Plays,
    double WinRate,
    double? FinishSeconds,
    double DamageTaken,
    double DeathRate,
    double? DeathSeconds,
    int Failures)
{
    public static BalanceRow Of(int mission, string model, IReadOnlyList<BalanceResult> plays)
    {
        var fine = plays.Where(p => p.Error is null).ToList();
        var won = fine.Where(p => p.Won).ToList();
        var died = fine.Where(p => p.Deaths > 0).ToList();
        double Share(int count) => fine.Count == 0 ? 0 : (double)count / fine.Count;
        return new BalanceRow(
            mission,
            model,
            fine.Count,
            Share(won.Count),
            won.Count == 0 ? null : won.Average(p => p.DecidedAfter ?? p.SimSeconds),
            fine.Count == 0 ? 0 : fine.Average(p => p.DamageTaken),
            Share(died.Count),
            died.Count == 0 ? null : died.Average(p => p.DecidedAfter ?? p.SimSeconds),
            plays.Count - fine.Count);
    }
}
