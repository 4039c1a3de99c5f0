namespace Blackline.Desktop.Tests.Window;

/// <summary>Raylib keeps one window per process, so tests that open one never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
