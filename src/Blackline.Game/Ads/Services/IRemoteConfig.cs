namespace Blackline.Game.Ads;

/// <summary>The remote configuration service as the game asks it: a value by key, or the default when it has none.</summary>
public interface IRemoteConfig
{
    string GetString(string key, string defaultValue);

    bool GetBool(string key, bool defaultValue = false);

    float GetFloat(string key, float defaultValue);
}
