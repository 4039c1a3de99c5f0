namespace Blackline.Content.Levels;

/// <summary>A level layout as authored in assets/levels: its look and every element placed in it.</summary>
public sealed class LevelData
{
    public string Name { get; set; } = "Level";

    /// <summary>What the player is told the place is called, as the episode's intro lands.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>
    /// Another level whose look, surfaces and geometry this one takes, without that level's mission points: a
    /// battleground reuses an environment and adds its own team spawns, cover and heights.
    /// </summary>
    public string? Base { get; set; }

    public LevelEnvironment Environment { get; set; } = new();

    /// <summary>Surface looks by the name elements refer to them with.</summary>
    public Dictionary<string, LevelMaterialData> Materials { get; set; } = [];

    public List<LevelElement> Elements { get; set; } = [];

    /// <summary>The elements of one kind, in file order.</summary>
    public IEnumerable<T> Of<T>()
        where T : LevelElement => Elements.OfType<T>();
}
