/*
 * Wraps an in-memory store and answers integer reads of the quality key itself, so a world given
 * it reads one fixed level whatever is written or deleted.
 */
using Blackline.Engine.Storage;
using Blackline.Game.State;

namespace Blackline.Bench.Rendering;

/// <summary>A store whose graphics quality stays at one level: the first run's defaults cannot lower it.</summary>
internal sealed class QualityHeldStore(int quality) : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public int GetInt(string key, int defaultValue = 0) =>
        key == PrefKeys.GameQuality ? quality : _inner.GetInt(key, defaultValue);

    /// <summary>
    /// A write to the quality key lands in the inner store, but GetInt never reads it back.
    /// </summary>
    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => _inner.SetString(key, value);

    /// <summary>
    /// The quality key counts as present even before any write.
    /// </summary>
    public bool HasKey(string key) => key == PrefKeys.GameQuality || _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Save() => _inner.Save();
}
