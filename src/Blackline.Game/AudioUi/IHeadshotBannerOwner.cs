namespace Blackline.Game.AudioUi;

/// <summary>The mission manager as the enemy-kill announcer sees it: a headshot line takes precedence while its banner shows.</summary>
public interface IHeadshotBannerOwner
{
    bool IsHeadshotBannerShown { get; }
}
