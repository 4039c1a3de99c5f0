using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The in-game UI manager: the in-game screens (0 pause, 1 mission complete, 2 mission failed), the HUD groups
/// around them, the controls and settings of play, the victory tag and the HUD coin counter. It freezes the game
/// while a screen is open and frees the mouse for it.
/// </summary>
public sealed partial class GP_UIManagerScript : Component
{
    public const int PauseScreen = 0;
    public const int MissionCompleteScreen = 1;
    public const int MissionFailedScreen = 2;

    /// <summary>Time scale while a screen is open; not 0, so real-time count-ups and tweens still see frames.</summary>
    public const float ScreenTimeScale = 0.00001f;

    private const float VictoryTagDelay = 2.5f;
    private const float StoredStateDelay = 1f;

    private static readonly WorldLocal<GP_UIManagerScript?> InstanceSlot = new();

    public GameObject?[] Screens = [];

    public GameObject? soloVictoryTag;

    public GameObject?[] TDMPlayerUI = [];

    /// <summary>Player controls of missions; hidden during cutscenes.</summary>
    public GameObject?[] controllerUI = [];

    /// <summary>HUD parts faded out while a screen opens; each carries a canvas group.</summary>
    public GameObject?[] HideScreenThingsForPanels = [];

    public GameObject?[] otherUI = [];

    public GameObject?[] soloModeUI = [];

    /// <summary>The touch controls' canvas, switched with the team-match controls.</summary>
    public Canvas? touchRigCanvas;

    /// <summary>A screen has paused the game; slow motion waits for it.</summary>
    public bool isGamePause;

    [NonSerialized]
    private MMDataPersistenceHolderScript? msh;

    /// <summary>Screen openings still waiting for their delay: the pause key must not stack another on them.</summary>
    [NonSerialized]
    private int screensOpening;

    public static GP_UIManagerScript? instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public void TriggerScreen(int screenID, float time) => StartCoroutine(TriggerInGameScreenWithDelay(screenID, time));

    public void TriggerScreenWithoutDelay(int screenID) => TriggerScreen(screenID, 0f);

    /// <summary>Opens an in-game screen after <paramref name="time"/> real seconds; nothing opens over a lost mission.</summary>
    public IEnumerator TriggerInGameScreenWithDelay(int screenID, float time)
    {
        if (screenID == MissionFailedScreen)
        {
            MissionOutcome.ReportDefeat();
        }

        screensOpening++;
        try
        {
            SetGroupsAlpha(HideScreenThingsForPanels, 0f);
            yield return new WaitForSecondsRealtime(time);
        }
        finally
        {
            screensOpening--;
        }

        if (IsShowing(MissionFailedScreen) || screenID < 0 || screenID >= Screens.Length)
        {
            yield break;
        }

        Screens[screenID]?.SetActive(true);
        ToSetTimeScle(false);
        ToSetOtherUI(false);
        if (screenID == MissionFailedScreen)
        {
            SoundManagerScript.Instance?.TriggerMusic(3);
        }
        else if (screenID == MissionCompleteScreen)
        {
            SoundManagerScript.Instance?.TriggerMusic(2);
        }
    }

    /// <summary>The HUD's pause button and the pause key: the pause screen with its ad.</summary>
    public void OnBtnPauseClick()
    {
        if (!CanPause)
        {
            return;
        }

        TriggerBtnSFX(0);
        TriggerScreenWithoutDelay(PauseScreen);
        TriggerOnPauseAd();
    }

    public void BtnOnResumeClick()
    {
        if (PauseScreen < Screens.Length)
        {
            Screens[PauseScreen]?.SetActive(false);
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

    public void ToSetPlayerUI(bool toSet) => SetAll(controllerUI, toSet);

    public void ToSetOtherUI(bool toSet) => SetAll(otherUI, toSet);

    public void DisableUIOnDance() => ToSetOtherUI(false);

    public void DisableSoloModeOtherUI() => SetAll(soloModeUI, false);

    /// <summary>The team-match controls and the touch controls' canvas with them.</summary>
    public void ToSetTDMPlayerUI(bool toSet)
    {
        SetAll(TDMPlayerUI, toSet);
        if (Alive(touchRigCanvas))
        {
            touchRigCanvas!.Enabled = toSet;
        }
    }

    protected override void Awake()
    {
        if (!Alive(instance))
        {
            instance = this;
            PlayerLinks.Hud = this;
        }

        msh = MMDataPersistenceHolderScript.Instance;
        countUps.Prewarm(CountUpsAtOnce);
        SetFireState();
        if (msh is { selectedMode: 0 })
        {
            Invoke(nameof(ToSetState), StoredStateDelay);
        }

        ScheduleDefaultSensitivity();
        OnMusic(false);
        OnSoundClick(false);
        ApplyStoredQuality();
    }

    protected override void OnEnable()
    {
        LabelNumber.Set(inGameCashCount, Prefs.GetInt(PrefKeys.HaveCoins));
        if (Alive(controllerSensitivitySlider))
        {
            controllerSensitivitySlider!.SetValueWithoutNotify(StoredSensitivity);
        }
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(InputNames.Pause))
        {
            if (IsShowing(PauseScreen) && !IsShowing(MissionFailedScreen))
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
            TriggerScreenWithoutDelay(PauseScreen);
        }
    }

    /// <summary>The mouse looks around during play and is free to click whenever a screen holds the game.</summary>
    protected override void LateUpdate() => Input.CursorLocked = !isGamePause;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        if (PlayerLinks.Hud == this)
        {
            PlayerLinks.Hud = null;
        }

        if (World.FindSystem<InputSystem>() is { } input)
        {
            input.State.CursorLocked = false;
        }
    }

    /// <summary>
    /// Play is running and nothing else holds it: no screen open or opening, no freeze by a reward panel or the
    /// victory tag, the mission not yet decided and no scene change under way.
    /// </summary>
    private bool CanPause =>
        !isGamePause
        && screensOpening == 0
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

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var go in objects)
        {
            go?.SetActive(active);
        }
    }

    /// <summary>Shows entry <paramref name="shown"/> of a two-state pair and hides the other.</summary>
    private static void ShowPair(GameObject?[] pair, int shown)
    {
        for (var i = 0; i < pair.Length && i < 2; i++)
        {
            pair[i]?.SetActive(i == shown);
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

    private bool IsShowing(int screenID) =>
        screenID < Screens.Length && Alive(Screens[screenID]) && Screens[screenID]!.ActiveSelf;
}
