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

    [ThreadStatic]
    private static HashSet<string>? _reading;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    /// <summary>The level stored as assets/levels/<paramref name="name"/>.json, read once.</summary>
    public static LevelData Load(string name)
    {
        if (Loaded.TryGetValue(name, out var known))
        {
            return known;
        }

        // Levels laid over each other in a circle would read one another without end.
        var reading = _reading ??= [];
        if (!reading.Add(name))
        {
            throw new LevelFormatException($"level '{name}' is laid over itself through its bases");
        }

        try
        {
            return Loaded.GetOrAdd(name, n => Read(Path.Combine(Folder, n + ".json")));
        }
        finally
        {
            reading.Remove(name);
        }
    }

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

        if (level.Base is { } baseName)
        {
            level = OnBase(level, baseName);
        }

        LevelValidation.Check(level);
        return level;
    }

    /// <summary>
    /// <paramref name="level"/> laid over its base: the base's environment, surfaces and geometry without its mission
    /// points, then this level's own surfaces and elements.
    /// </summary>
    private static LevelData OnBase(LevelData level, string baseName)
    {
        if (string.Equals(baseName, level.Name, StringComparison.OrdinalIgnoreCase))
        {
            throw new LevelFormatException($"level '{level.Name}' cannot be its own base");
        }

        LevelData under;
        try
        {
            under = Load(baseName);
        }
        catch (FileNotFoundException e)
        {
            throw new LevelFormatException($"no base level is called '{baseName}'", e);
        }

        var materials = new Dictionary<string, LevelMaterialData>(under.Materials);
        foreach (var (name, material) in level.Materials)
        {
            materials[name] = material;
        }

        return new LevelData
        {
            Name = level.Name,
            Title = level.Title.Length > 0 ? level.Title : under.Title,
            Base = null,
            Environment = under.Environment,
            Materials = materials,
            Elements = [.. under.Elements.Where(e => e is not (PlayerStartElement or EnemySpawnElement or FallbackElement or TeamSpawnElement)), .. level.Elements],
        };
    }

    public static string Write(LevelData level) => JsonSerializer.Serialize(level, Options);
}
