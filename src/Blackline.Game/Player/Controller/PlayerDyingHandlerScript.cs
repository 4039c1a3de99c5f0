using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>On the dead body left behind: hides the touch controls and opens the mission failed screen 3 s later.</summary>
public sealed class PlayerDyingHandlerScript : Component
{
    /// <summary>Seconds of game time from the death to the mission failed screen.</summary>
    public const float FailedScreenDelay = 3f;

    public IInGameHud? UIM;

    public void TriggerMissionFailedScreen()
    {
        Log.Line("Level Failed");
        var mode = MMDataPersistenceHolderScript.Instance?.selectedMode ?? PlayModes.Missions;
        if (mode is PlayModes.Missions or PlayModes.EnvironmentLevels)
        {
            UIM?.TriggerScreen(InGameScreens.MissionFailed, 0f);
        }
    }

    public void HideOtherUI() => UIM?.ToSetOtherUI(false);

    protected override void Awake()
    {
        UIM = PlayerLinks.Hud;
        foreach (var control in UIM?.controllerUI ?? [])
        {
            if (control?.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0;
            }
        }

        Invoke(nameof(TriggerMissionFailedScreen), FailedScreenDelay);
    }
}
