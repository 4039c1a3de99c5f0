namespace Blackline.Engine.Tests.Navigation;

/// <summary>
/// The cache tests build many grids, some on several threads at once: run by themselves, their collections do not
/// land inside another test's allocation measurement.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NavGridCacheRunsAlone
{
    public const string Name = "navigation grid cache";
}
