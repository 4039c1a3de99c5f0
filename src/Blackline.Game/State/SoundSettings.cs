using Blackline.Engine;

namespace Blackline.Game.State;

/// <summary>The stored music and sound switches, read the same way everywhere: a key never written reads as on.</summary>
public static class SoundSettings
{
    public const int On = 1;
    public const int Off = 0;

    /// <summary>The stored value of "isMusic" or "isSound", <see cref="On"/> when absent.</summary>
    public static int Stored(string key) => Prefs.GetInt(key, On);

    public static bool MusicOn => Stored(PrefKeys.IsMusic) != Off;

    public static bool SoundOn => Stored(PrefKeys.IsSound) != Off;
}
