using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

/// <summary>The selection a test mission starts with.</summary>
internal sealed record MissionSetup
{
    public int Mode { get; init; }

    public int Episode { get; init; }

    public int Mission { get; init; }

    public StoryModeType Story { get; init; } = StoryModeType.NonStory;

    /// <summary>Enemy total of the selected mission's entry.</summary>
    public int Enemies { get; init; } = 5;

    public bool RandomEnemies { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Player spawn points; the first sits at the origin.</summary>
    public int PlayerSpawns { get; init; } = 3;

    public int FallbackSpawns { get; init; } = 2;

    /// <summary>The real player rig on a floor instead of a bare player object.</summary>
    public bool RealPlayer { get; init; }
}
