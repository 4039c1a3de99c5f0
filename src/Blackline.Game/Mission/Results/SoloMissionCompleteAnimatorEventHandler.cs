using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// Receives a result screen's entry animation events and starts its count-ups. The screen the animation belongs
/// to answers first, so a failed screen shown over a complete one still counts its own numbers; otherwise the
/// scene's complete screen, else its failed screen.
/// </summary>
public sealed class SoloMissionCompleteAnimatorEventHandler : Component
{
    public void AddKillCounter() => Screen()?.AddKills();

    public void AddHeadshotCounter() => Screen()?.AddHeadshot();

    public void AddRewardCounter() => Screen()?.AddReward();

    private MissionResultScreen? Screen() =>
        GetComponentInParent<MissionResultScreen>()
        ?? FindObjectOfType<MissionCompleteHandlerScript>()
        ?? (MissionResultScreen?)FindObjectOfType<MissionFailedHandlerScript>();
}
