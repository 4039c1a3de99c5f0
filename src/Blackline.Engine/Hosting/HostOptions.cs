using Blackline.Engine.Storage;

namespace Blackline.Engine.Hosting;

public sealed class HostOptions
{
    public ulong? Seed { get; init; }

    public IPreferenceStore? Prefs { get; init; }

    public ILog? Log { get; init; }

    /// <summary>Scene to start in instead of the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Real seconds per headless frame.</summary>
    public double FrameStep { get; init; } = 1.0 / 60.0;
}
