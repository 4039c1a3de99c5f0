namespace Blackline.Bench.Balance;

/// <summary>One play of the harness: a mission of an episode, a seed, and the player model at the controls.</summary>
internal sealed record BalanceCase(int Episode, int Mission, int Seed, string Model);
