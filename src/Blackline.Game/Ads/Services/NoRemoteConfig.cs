namespace Blackline.Game.Ads;

/// <summary>No remote configuration at all: every key gives its default.</summary>
public sealed class NoRemoteConfig : IRemoteConfig
{
    public static NoRemoteConfig Instance { get; } = new();

    public string GetString(string key, string defaultValue) => defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => defaultValue;

    public float GetFloat(string key, float defaultValue) => defaultValue;
}
