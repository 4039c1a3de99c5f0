using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Engine.Timing;

namespace Blackline.Engine;

public sealed class WorldOptions
{
    /// <summary>Fixes every random draw of the run; null draws a seed from the host.</summary>
    public ulong? Seed { get; init; }

    public IPreferenceStore? Prefs { get; init; }

    public ILog? Log { get; init; }

    public SceneCatalogue? Catalogue { get; init; }

    /// <summary>The local calendar; the machine's when not given.</summary>
    public ICalendar? Calendar { get; init; }
}
