namespace Blackline.Game.Ads;

/// <summary>A part of the game that pays for a watched rewarded video by a flag of its own (the double reward).</summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoWatched();
}
