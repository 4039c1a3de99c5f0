namespace Blackline.Game.Platform;

/// <summary>The kind of device the game reports it runs on; the ad networks serve only on phones.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhonePlayer,
}
