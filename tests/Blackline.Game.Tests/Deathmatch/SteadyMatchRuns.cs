namespace Blackline.Game.Tests.Deathmatch;

/// <summary>
/// Allocation counts over long stretches of play run alone: beside other tests the runtime recompiles hot code
/// later and on the measured thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyMatchRuns
{
    public const string Name = "Steady match";
}
