using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The in-game UI manager: the in-game screens (0 pause, 1 mission complete, 2 mission failed), the HUD groups
/// around them, the victory tag and the HUD coin counter. It freezes the game while a screen is open.
/// </summary>
public sealed partial class GP_UIManagerScript : Component
{
    public const int PauseScreen = 0;
    public const int MissionCompleteScreen = 1;
    public const int MissionFailedScreen = 2;

    /// <summary>Time scale while a screen is open; not 0, so real-time count-ups and tweens still see frames.</summary>
    public const float ScreenTimeScale = 0.00001f;

    private const float VictoryTagDelay = 2.5f;
    private const int CashPerRefresh = 500;
    private const float CashTickSeconds = 0.05f;

    private static readonly WorldLocal<GP_UIManagerScript?> InstanceSlot = new();
    private static readonly WaitForSecondsRealtime CashTick = new(CashTickSeconds);

    public GameObject?[] Screens = [];

    public GameObject? soloVictoryTag;

    public GameObject?[] TDMPlayerUI = [];

    /// <summary>Player controls of missions; hidden during cutscenes.</summary>
    public GameObject?[] controllerUI = [];

    /// <summary>HUD parts faded out while a screen opens; each carries a canvas group.</summary>
    public GameObject?[] HideScreenThingsForPanels = [];

    public GameObject?[] otherUI = [];

    public GameObject?[] soloModeUI = [];

    /// <summary>A screen has paused the game; slow motion waits for it.</summary>
    public bool isGamePause;

    public Text? inGameCashCount;

    public GameObject? cashAnimText;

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

        SetGroupsAlpha(HideScreenThingsForPanels, 0f);
        yield return new WaitForSecondsRealtime(time);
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

    /// <summary>Counts 500 onto the HUD coin display; display only, the result screens pay the coins.</summary>
    public void AddInGameCashCounter()
    {
        StartCoroutine(CountCash(CashPerRefresh));
        if (Alive(cashAnimText) && !cashAnimText!.ActiveSelf)
        {
            cashAnimText.SetActive(true);
        }
    }

    protected override void Awake()
    {
        if (!Alive(instance))
        {
            instance = this;
            PlayerLinks.Hud = this;
        }

        ScheduleDefaultSensitivity();
    }

    protected override void OnEnable() => LabelNumber.Set(inGameCashCount, Prefs.GetInt(PrefKeys.HaveCoins));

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
    }

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var go in objects)
        {
            go?.SetActive(active);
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

    private IEnumerator CountCash(int amount)
    {
        var step = Math.Max(1, amount / 10);
        for (var counted = 0; counted < amount; counted += step)
        {
            yield return CashTick;
            LabelNumber.Add(inGameCashCount, step);
        }
    }
}
