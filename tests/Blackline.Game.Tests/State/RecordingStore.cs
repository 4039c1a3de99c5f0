/*
 * Records keys only for writes made through IPreferenceStore, as the explicit methods log the key
 * and then call the inherited setter; calls on the class type itself store without being recorded.
 */
using Blackline.Engine.Storage;

namespace Blackline.Game.Tests.State;

/// <summary>An in-memory store that remembers the order of its writes.</summary>
internal sealed class RecordingStore : MemoryPreferenceStore, IPreferenceStore
{
    public List<string> Writes { get; } = [];

    void IPreferenceStore.SetInt(string key, int value)
    {
        Writes.Add(key);
        SetInt(key, value);
    }

    void IPreferenceStore.SetFloat(string key, float value)
    {
        Writes.Add(key);
        SetFloat(key, value);
    }

    void IPreferenceStore.SetString(string key, string value)
    {
        Writes.Add(key);
        SetString(key, value);
    }
}
