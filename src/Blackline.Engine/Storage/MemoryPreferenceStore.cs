using System.Globalization;

namespace Blackline.Engine.Storage;

/// <summary>
/// The store's map. A key holds one kind of value. Read as another kind, a value gives the number it holds when
/// it holds one exactly ("5000" or 5000.0 read as an int is 5000), else the default, as a fresh key does. Nothing
/// the store could not write back is let in: non-finite floats and text with a lone surrogate half are refused.
/// Also the store that tests use.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    /// <summary>Bumps on every change, so a durable store knows when to write.</summary>
    public long Version { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        return v.Kind switch
        {
            PreferenceKind.Int => v.Int,
            PreferenceKind.Float when v.Float == MathF.Floor(v.Float) && v.Float >= int.MinValue && v.Float < int.MaxValue => (int)v.Float,
            PreferenceKind.String when int.TryParse(v.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        return v.Kind switch
        {
            PreferenceKind.Float => v.Float,
            PreferenceKind.Int => v.Int,
            PreferenceKind.String when float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed) => parsed,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The store keeps finite numbers only ('{key}').");
        }

        Set(key, PreferenceValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        if (!TextRules.IsWellFormed(value))
        {
            throw new ArgumentException($"The store keeps whole text only: '{key}' holds a lone surrogate half.", nameof(value));
        }

        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Version++;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            Version++;
        }
    }

    public virtual void Save()
    {
    }

    protected void Replace(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!TextRules.IsWellFormed(key))
        {
            throw new ArgumentException("A store key holds a lone surrogate half.", nameof(key));
        }

        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        Version++;
    }
}
