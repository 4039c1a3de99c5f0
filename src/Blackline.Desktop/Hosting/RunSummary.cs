/*
 * Collects named results of a run, where a later write under the same key replaces the earlier
 * one, and serializes them as one JSON object.
 */
using System.Text.Json;

namespace Blackline.Desktop.Hosting;

/// <summary>The machine-readable line printed on exit with --json.</summary>
internal sealed class RunSummary
{
    private readonly Dictionary<string, object?> _fields = [];

    public void Set(string key, object? value) => _fields[key] = value;

    public void SetAll(IReadOnlyDictionary<string, object?> fields)
    {
        foreach (var (key, value) in fields)
        {
            _fields[key] = value;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(_fields);
}
