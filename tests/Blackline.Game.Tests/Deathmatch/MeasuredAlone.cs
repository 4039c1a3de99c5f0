namespace Blackline.Game.Tests.Deathmatch;

/// <summary>
/// Whole matches measured frame by frame for allocations run on their own: beside the other long runs of the suite a
/// few of their frames show stray kilobytes that a match alone never does.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
