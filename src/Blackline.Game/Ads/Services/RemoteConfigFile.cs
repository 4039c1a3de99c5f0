using System.Text.Json;
using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>
/// The remote configuration as our offline service keeps it: one JSON object of key to value, read once at start.
/// A file that is missing gives every default; a malformed one is ignored whole, and a value of the wrong kind is
/// ignored for its key, each with one log line naming it.
/// </summary>
public sealed class RemoteConfigFile : IRemoteConfig
{
    private readonly Dictionary<string, JsonElement> _values;
    private readonly HashSet<string> _reported = [];
    private readonly ILog _log;
    private readonly string _path;

    private RemoteConfigFile(string path, Dictionary<string, JsonElement> values, ILog log)
    {
        _path = path;
        _values = values;
        _log = log;
    }

    /// <summary>The keys the file holds (whatever their kind).</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public static RemoteConfigFile Load(string path, ILog log)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return new RemoteConfigFile(path, values, log);
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Line($"Remote configuration {path} ignored: not an object of key to value");
                return new RemoteConfigFile(path, values, log);
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.Clone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Line($"Remote configuration {path} ignored: {OneLineOf(e.Message)}");
            values.Clear();
        }

        return new RemoteConfigFile(path, values, log);
    }

    public string GetString(string key, string defaultValue) =>
        Find(key, JsonValueKind.String, "text") is { } value ? value.GetString() ?? defaultValue : defaultValue;

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        WrongKind(key, "true or false");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (Find(key, JsonValueKind.Number, "a number") is not { } value)
        {
            return defaultValue;
        }

        // A number too large for the game is as wrong as text would be.
        if (value.TryGetSingle(out var number) && float.IsFinite(number))
        {
            return number;
        }

        WrongKind(key, "a finite number");
        return defaultValue;
    }

    private JsonElement? Find(string key, JsonValueKind kind, string what)
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return null;
        }

        if (value.ValueKind == kind)
        {
            return value;
        }

        WrongKind(key, what);
        return null;
    }

    // Once per key: a value read every request would otherwise fill the log.
    private void WrongKind(string key, string wanted)
    {
        if (_reported.Add(key))
        {
            _log.Line($"Remote configuration {_path}: \"{key}\" ignored, it should be {wanted}");
        }
    }

    private static string OneLineOf(string text) => text.ReplaceLineEndings(" ");
}
