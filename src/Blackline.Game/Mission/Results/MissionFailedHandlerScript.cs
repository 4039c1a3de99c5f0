using Blackline.Engine;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Mission;

/// <summary>The mission failed screen: a lost mission still pays for its kills and headshots.</summary>
public sealed class MissionFailedHandlerScript : MissionResultScreen
{
    /// <summary>Hidden when the screen is shown.</summary>
    public GameObject?[] objDisableOnStart = [];

    protected override void OnEnable()
    {
        SoundManagerScript.Instance?.TriggerImmortalSFX(SoundIds.StingerMissionFailed);
        TakeTally();
        Show(headshotTM, tHeadshot);
        Show(totalKillTM, tKIlls);
        foreach (var go in objDisableOnStart)
        {
            go?.SetActive(false);
        }
    }
}
