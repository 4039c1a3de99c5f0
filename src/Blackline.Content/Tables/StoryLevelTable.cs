using System.Text.Json;
using System.Text.Json.Serialization;
using Blackline.Content.Scenes;
using Blackline.Game.State;

namespace Blackline.Content.Tables;

/// <summary>
/// The story campaign, read once from assets/story_levels.json: 25 levels, each with the environment it plays in,
/// the objective that wins it and its briefing. The last level is the team match the campaign ends on.
/// </summary>
public static class StoryLevelTable
{
    public const int LevelCount = 25;

    /// <summary>The longest briefing: it types out at ten characters a second under the level list, so twenty seconds at most.</summary>
    public const int MaxBriefing = 200;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    private static readonly Lazy<Story_Lvldata[]> Table = new(() => Read(File.ReadAllText(FilePath)));

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "assets", "story_levels.json");

    /// <summary>A fresh copy of the levels: each holder and list keeps its own.</summary>
    public static Story_Lvldata[] Levels() => [.. Table.Value];

    /// <summary>The levels from the file's text.</summary>
    /// <exception cref="FormatException">The text is no campaign, or a level in it cannot be played.</exception>
    public static Story_Lvldata[] Read(string json)
    {
        Entry[]? entries;
        try
        {
            entries = JsonSerializer.Deserialize<Entry[]>(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"story_levels.json: {e.Message}", e);
        }

        if (entries is null || entries.Length != LevelCount)
        {
            throw new FormatException($"story_levels.json holds {entries?.Length ?? 0} levels, not {LevelCount}");
        }

        var levels = new Story_Lvldata[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            if (e.Env < 1 || e.Env > EpisodeScene.Names.Count)
            {
                throw new FormatException($"story_levels.json: level {i + 1} plays in environment {e.Env}; the environments are 1 to {EpisodeScene.Names.Count}");
            }

            if (string.IsNullOrWhiteSpace(e.Briefing) || e.Briefing.Length > MaxBriefing)
            {
                throw new FormatException($"story_levels.json: level {i + 1} needs a briefing of 1 to {MaxBriefing} characters");
            }

            if (e.Type == StoryModeType.NonStory)
            {
                throw new FormatException($"story_levels.json: level {i + 1} is marked as no story level");
            }

            levels[i] = new Story_Lvldata(e.Env, e.Type, e.Briefing);
        }

        return levels;
    }

    private sealed class Entry
    {
        public int Env { get; set; }

        public StoryModeType Type { get; set; }

        public string Briefing { get; set; } = string.Empty;
    }
}
