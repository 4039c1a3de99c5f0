using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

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
        // "elements": null and the like are refused by the reader, not met later as a missing list.
        RespectNullableAnnotations = true,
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
            var level = Parse(File.ReadAllText(path));
            LevelValidation.CheckPlayable(level);
            return level;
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
        catch (NotSupportedException e)
        {
            // The reader's word for an element without a "kind" ahead of its other fields (read ahead of them, the
            // reader keeps the exact place of later errors); it says where in its message.
            var where = WhereInMessage.Match(e.Message);
            var at = where.Success
                ? $"line {int.Parse(where.Groups[2].Value, CultureInfo.InvariantCulture) + 1}, position {int.Parse(where.Groups[3].Value, CultureInfo.InvariantCulture) + 1} ({where.Groups[1].Value}): "
                : string.Empty;
            throw new LevelFormatException($"{at}an element needs a \"kind\" before its other fields ({string.Join(", ", Kinds)})", e);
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

    private static IEnumerable<string> Kinds =>
        typeof(LevelElement).GetCustomAttributes(typeof(JsonDerivedTypeAttribute), false).Cast<JsonDerivedTypeAttribute>().Select(a => (string)a.TypeDiscriminator!);

    // Not generated: the lint tests compile this source without the generators.
    private static readonly Regex WhereInMessage = new(@"Path: (\S+) \| LineNumber: (\d+) \| BytePositionInLine: (\d+)", RegexOptions.CultureInvariant);
}
