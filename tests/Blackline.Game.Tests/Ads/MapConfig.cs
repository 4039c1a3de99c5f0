/*
 * Answers remote settings from a dictionary that a test fills, giving the caller's default for an
 * absent key.
 */
using Blackline.Game.Ads;

namespace Blackline.Game.Tests.Ads;

/// <summary>A remote configuration held in a dictionary.</summary>
internal sealed class MapConfig : IRemoteConfig
{
    public Dictionary<string, object> Values { get; } = [];

    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    /// <summary>
    /// The type must match exactly: a boxed int 1 is not a float, so the default is returned.
    /// </summary>
    public float GetFloat(string key, float defaultValue) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
}
