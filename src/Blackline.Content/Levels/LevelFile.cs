using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blackline.Content.Levels;

/// <summary>Reads level layouts from assets/levels; a damaged file is reported with its name and where it broke.</summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new Vector3JsonConverter(), new ColorJsonConverter(), new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    // Shipped layouts do not change while the game runs; both scenes of a mission read the same one.
    private static readonly ConcurrentDictionary<string, LevelData> Loaded = new(StringComparer.Ordinal);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    /// <summary>The level stored as assets/levels/<paramref name="name"/>.json, read once.</summary>
    public static LevelData Load(string name) => Loaded.GetOrAdd(name, n => Read(Path.Combine(Folder, n + ".json")));

    public static LevelData Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (LevelFormatException e)
        {
            throw new LevelFormatException($"{Path.GetFileName(path)}: {e.Message}", e);
        }
    }

    public static LevelData Parse(string json)
    {
        LevelData? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelData>(json, Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(e.Message, e);
        }

        if (level is null)
        {
            throw new LevelFormatException("the file holds no level");
        }

        LevelValidation.Check(level);
        return level;
    }

    public static string Write(LevelData level) => JsonSerializer.Serialize(level, Options);
}
