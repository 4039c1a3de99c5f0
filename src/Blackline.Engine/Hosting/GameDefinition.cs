using Blackline.Engine.Scenes;

namespace Blackline.Engine.Hosting;

/// <summary>What a host needs to run a game: its scenes, the first one, and the services to set up in a new world.</summary>
public sealed class GameDefinition
{
    public required SceneCatalogue Catalogue { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>Runs once in every new world before the first scene loads.</summary>
    public Action<World>? Configure { get; init; }
}
