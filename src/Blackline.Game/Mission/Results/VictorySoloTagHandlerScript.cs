using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The tag that ends a mission: it freezes the game, hides the HUD, plays the closing line, and when its animation
/// (on real time, since the game stands still) ends, opens the result screen. Marked as failed it is a defeat banner.
/// </summary>
public sealed class VictorySoloTagHandlerScript : Component
{
    /// <summary>Result screen of single-player missions.</summary>
    public GameObject? missionCompleteScreen;

    /// <summary>Result screen of the team match.</summary>
    public GameObject? tdmScreen;

    /// <summary>Shown at once outside single-player missions.</summary>
    public GameObject? resultPanel;

    /// <summary>HUD canvases hidden while the tag shows.</summary>
    public CanvasGroup?[] canvases = [];

    /// <summary>This tag announces a defeat.</summary>
    public bool isMissionFailed;

    private static bool IsSinglePlayer => (MMDataPersistenceHolderScript.Instance?.selectedMode ?? 0) == 0;

    /// <summary>
    /// The end of the tag's animation: the tag gives way to the result screen. In a mission the screen opens through
    /// the in-game UI manager when it is one of its screens, so the screen rules hold: nothing opens over a lost
    /// mission, and the game stays frozen.
    /// </summary>
    public void TriggerMCScreen()
    {
        GameObject.SetActive(false);
        if (!IsSinglePlayer)
        {
            tdmScreen?.SetActive(true);
            return;
        }

        var ui = GP_UIManagerScript.instance;
        var index = Alive(ui) && missionCompleteScreen is not null ? Array.IndexOf(ui!.Screens, missionCompleteScreen) : -1;
        if (index >= 0)
        {
            ui!.TriggerScreenWithoutDelay(index);
        }
        else
        {
            missionCompleteScreen?.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.isGamePause = true;
        }

        foreach (var group in canvases)
        {
            if (Alive(group))
            {
                group!.Alpha = 0f;
                group.Interactable = false;
            }
        }

        var sound = SoundManagerScript.Instance;
        if (isMissionFailed)
        {
            sound?.TriggerAtMissionFailedVO();
        }
        else
        {
            sound?.TriggerAtMissionComplteVO();
        }

        if (!IsSinglePlayer)
        {
            resultPanel?.SetActive(true);
        }
    }
}
