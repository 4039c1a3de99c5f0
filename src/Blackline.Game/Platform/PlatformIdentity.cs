using Blackline.Engine;

namespace Blackline.Game.Platform;

/// <summary>
/// The platform the running world reports: the desktop unless the host asked for a phone profile, on which the
/// (simulated) ad networks serve and the offers that only a rewarded video pays are shown.
/// </summary>
public static class PlatformIdentity
{
    private static readonly WorldLocal<RuntimePlatform> CurrentSlot = new(() => RuntimePlatform.Desktop);

    public static RuntimePlatform Current
    {
        get => CurrentSlot.Value;
        set => CurrentSlot.Value = value;
    }

    /// <summary>Android or iOS.</summary>
    public static bool IsPhone => Current is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>The platform a command-line word names ("desktop", "android", "ios"); null for any other word.</summary>
    public static RuntimePlatform? Parse(string name) => name.ToUpperInvariant() switch
    {
        "DESKTOP" => RuntimePlatform.Desktop,
        "ANDROID" => RuntimePlatform.Android,
        "IOS" => RuntimePlatform.IPhonePlayer,
        _ => null,
    };
}
