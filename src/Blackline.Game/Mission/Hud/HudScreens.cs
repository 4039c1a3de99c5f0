using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;

namespace Blackline.Game.Mission;

/// <summary>
/// The in-game screens (<see cref="InGameScreens"/>) and the pause that opens the first of them: a screen opens after
/// a real-time delay, freezes play and frees the mouse; the HUD parts around the screens are faded and hidden while
/// one is open. Also the victory tag and the pause key, which a lost window focus presses too.
/// </summary>
public sealed class HudScreens : Component
{
    /// <summary>Time scale while a screen is open; not 0, so real-time count-ups and tweens still see frames.</summary>
    public const float ScreenTimeScale = 0.00001f;

    private const float VictoryTagDelay = 2.5f;

    public GameObject?[] Screens = [];

    public GameObject? soloVictoryTag;

    /// <summary>HUD parts faded out while a screen opens; each carries a canvas group.</summary>
    public GameObject?[] HideScreenThingsForPanels = [];

    /// <summary>HUD parts hidden while a screen is open.</summary>
    public GameObject?[] otherUI = [];

    /// <summary>HUD parts of single-player missions.</summary>
    public GameObject?[] soloModeUI = [];

    /// <summary>A screen has paused the game; slow motion waits for it.</summary>
    public bool isGamePause;

    /// <summary>Screen openings still waiting for their delay: the pause key must not stack another on them.</summary>
    [NonSerialized]
    private int _screensOpening;

    /// <summary>
    /// Play is running and nothing else holds it: no screen open or opening, no freeze by a reward panel or the
    /// victory tag, the mission not yet decided and no scene change under way.
    /// </summary>
    private bool CanPause =>
        !isGamePause
        && _screensOpening == 0
        && !AnyScreenShowing
        && Time.TimeScale > 0f
        && !MissionOutcome.IsDecided
        && !(Alive(LoadingScreen.instance) && LoadingScreen.instance!.IsShowing);

    private bool AnyScreenShowing
    {
        get
        {
            for (var i = 0; i < Screens.Length; i++)
            {
                if (IsShowing(i))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void TriggerScreen(int screenID, float time) => StartCoroutine(TriggerInGameScreenWithDelay(screenID, time));

    public void TriggerScreenWithoutDelay(int screenID) => TriggerScreen(screenID, 0f);

    /// <summary>Opens an in-game screen after <paramref name="time"/> real seconds; nothing opens over a lost mission.</summary>
    public IEnumerator TriggerInGameScreenWithDelay(int screenID, float time)
    {
        if (screenID == InGameScreens.MissionFailed)
        {
            MissionOutcome.ReportDefeat();
        }

        _screensOpening++;
        try
        {
            SetGroupsAlpha(HideScreenThingsForPanels, 0f);
            yield return new WaitForSecondsRealtime(time);
        }
        finally
        {
            _screensOpening--;
        }

        if (IsShowing(InGameScreens.MissionFailed) || screenID < 0 || screenID >= Screens.Length)
        {
            yield break;
        }

        Screens[screenID]?.SetActive(true);
        ToSetTimeScle(false);
        ToSetOtherUI(false);
        if (screenID == InGameScreens.MissionFailed)
        {
            SoundManagerScript.Instance?.TriggerMusic(MusicIds.MissionFailed);
        }
        else if (screenID == InGameScreens.MissionComplete)
        {
            SoundManagerScript.Instance?.TriggerMusic(MusicIds.MissionComplete);
        }
    }

    /// <summary>The HUD's pause button and the pause key: the pause screen with its ad.</summary>
    public void OnBtnPauseClick()
    {
        if (!CanPause)
        {
            return;
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        TriggerScreenWithoutDelay(InGameScreens.Pause);
        TriggerOnPauseAd();
    }

    public void BtnOnResumeClick()
    {
        if (InGameScreens.Pause < Screens.Length)
        {
            Screens[InGameScreens.Pause]?.SetActive(false);
        }

        ToSetTimeScle(true);
        ToSetOtherUI(true);
    }

    /// <summary>True: play at normal speed with the HUD back. False: freeze for a screen.</summary>
    public void ToSetTimeScle(bool toSet)
    {
        if (toSet)
        {
            Time.TimeScale = 1f;
            isGamePause = false;
            SetGroupsAlpha(HideScreenThingsForPanels, 1f);
        }
        else
        {
            Time.TimeScale = ScreenTimeScale;
            isGamePause = true;
        }
    }

    public void IsGameStatus(bool toSet) => isGamePause = toSet;

    public void EnableSoloTag()
    {
        MissionOutcome.ReportVictory();
        soloVictoryTag?.SetActive(true);
    }

    /// <summary>The victory tag 2.5 s later on game time; the mission counts as won from this request.</summary>
    public void EnableSoloTagWithDelay()
    {
        MissionOutcome.ReportVictory();
        Invoke(nameof(EnableSoloTag), VictoryTagDelay);
    }

    public void ToSetOtherUI(bool toSet) => HudObjects.SetAll(otherUI, toSet);

    public void DisableUIOnDance() => ToSetOtherUI(false);

    public void DisableSoloModeOtherUI() => HudObjects.SetAll(soloModeUI, false);

    public void TriggerOnPauseAd() => AdsLinks.Loader?.MainMenu_Ads();

    public bool IsShowing(int screenID) =>
        screenID >= 0 && screenID < Screens.Length && Alive(Screens[screenID]) && Screens[screenID]!.ActiveSelf;

    protected override void Update()
    {
        if (Input.GetButtonDown(InputNames.Pause))
        {
            if (IsShowing(InGameScreens.Pause) && !IsShowing(InGameScreens.MissionFailed))
            {
                BtnOnResumeClick();
            }
            else
            {
                OnBtnPauseClick();
            }
        }
        else if (Input.FocusLost && CanPause)
        {
            // Leaving the window must not leave the soldiers shooting at an unattended player.
            TriggerScreenWithoutDelay(InGameScreens.Pause);
        }
    }

    /// <summary>
    /// The mouse looks around during play and is free to click whenever a screen holds the game, or while the
    /// pointer plays on the touch layout.
    /// </summary>
    protected override void LateUpdate() => Input.CursorLocked = !isGamePause && !TouchLayout.PointerPlays;

    protected override void OnDestroy()
    {
        if (World.FindSystem<InputSystem>() is { } input)
        {
            input.State.CursorLocked = false;
        }
    }

    private static void SetGroupsAlpha(GameObject?[] holders, float alpha)
    {
        foreach (var go in holders)
        {
            var group = go?.GetComponent<CanvasGroup>();
            if (group is not null)
            {
                group.Alpha = alpha;
            }
        }
    }
}
