using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace F_storyMode;

/// <summary>
/// The objective zone of the defuse, rescue and capture missions: the player must stay inside for
/// <see cref="CaptureTime"/> without leaving to win. A mission clock runs from the start; with two seconds or less
/// left the mission is lost (the bomb by its blast cutscene). Leaving the zone loses the progress.
/// </summary>
public class mode_CaptureFlag : Component
{
    public const string WireCutName = "wirecut diffuse sound";

    /// <summary>Clock seconds left at which the mission is lost.</summary>
    public const float LostAt = 2f;

    /// <summary>The value "1st_time" takes once the first objective is done: the menu's first-play prompts stop.</summary>
    public const int FirstObjectiveDone = 10;

    private static readonly WorldLocal<List<mode_CaptureFlag>> LiveSlot = new(() => []);

    /// <summary>Mission clock, seconds.</summary>
    public float FlagStayTime = 300f;

    /// <summary>Seconds the player must stay inside without leaving.</summary>
    public float CaptureTime = 2f;

    public AudioClip? diffusing;

    public AudioClip? bombwirecut;

    public AudioClip? bombdiffused;

    public AudioClip? flagcapture;

    public AudioClip? arecleared;

    /// <summary>Not played by the zone: the blast cutscene carries the explosion.</summary>
    public AudioClip? bombexplosion;

    [NonSerialized]
    private float staytime;

    [NonSerialized]
    private float capturetime;

    [NonSerialized]
    private bool fail_Compelet;

    [NonSerialized]
    private bool _inside;

    [NonSerialized]
    private AudioSource? onecall;

    [NonSerialized]
    private AudioSource? toastsound;

    [NonSerialized]
    private AudioSource? wirecutsound;

    // The clock's texts, one per whole second, made once so the clock shows its time without making strings.
    [NonSerialized]
    private string[] _clockTexts = [];

    [NonSerialized]
    private int _shownSecond = -1;

    /// <summary>The zones of the running world that are in play, for the bot that walks into them.</summary>
    public static IReadOnlyList<mode_CaptureFlag> Live => LiveSlot.Value;

    /// <summary>The zone has been won or lost.</summary>
    public bool IsFinished => fail_Compelet;

    /// <summary>Seconds of the mission clock left.</summary>
    public float ClockLeft => staytime;

    /// <summary>Seconds the player still has to stay inside.</summary>
    public float CaptureLeft => capturetime;

    /// <summary>True while the player stands inside.</summary>
    public bool PlayerInside => _inside;

    /// <summary>Whole seconds as the clock shows them: two-digit minutes, a colon, two-digit seconds.</summary>
    public static string ClockText(float seconds)
    {
        var whole = Math.Max(0, (int)MathF.Floor(seconds));
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the clock and the capture time again.</summary>
    public void ResetThings()
    {
        staytime = FlagStayTime;
        capturetime = CaptureTime;
    }

    protected override void OnEnable() => LiveSlot.Value.Add(this);

    protected override void OnDisable()
    {
        LiveSlot.Value.Remove(this);
        _inside = false;
    }

    protected override void Start()
    {
        ResetThings();
        var toast = new GameObject("toast");
        toast.Transform.SetParent(Transform, false);
        toast.Transform.SetAsFirstSibling();
        onecall = toast.AddComponent<AudioSource>();
        onecall.PlayOnAwake = false;
        toastsound = GameObject.AddComponent<AudioSource>();
        toastsound.PlayOnAwake = false;
        var wire = toast.CreateChild(WireCutName);
        wirecutsound = wire.AddComponent<AudioSource>();
        wirecutsound.PlayOnAwake = false;

        var seconds = Math.Max(0, (int)MathF.Ceiling(FlagStayTime));
        _clockTexts = new string[seconds + 1];
        for (var s = 0; s <= seconds; s++)
        {
            _clockTexts[s] = ClockText(s);
        }

        if (Mode == StoryModeType.BombDiffuse)
        {
            Panel(UI_fillbar.BombClockPanel)?.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (fail_Compelet || staytime <= 0f)
        {
            return;
        }

        // A mission decided elsewhere (the player fell, the last enemy dropped) leaves the zone with nothing to do.
        if (MissionOutcome.IsDecided)
        {
            fail_Compelet = true;
            return;
        }

        staytime -= Time.DeltaTime;
        var mode = Mode;
        if (mode == StoryModeType.BombDiffuse)
        {
            ShowClock();
        }

        if (staytime > LostAt)
        {
            return;
        }

        var selectedMode = MMDataPersistenceHolderScript.Instance?.selectedMode ?? PlayModes.Missions;
        if (selectedMode is PlayModes.Missions or PlayModes.EnvironmentLevels)
        {
            if (mode == StoryModeType.BombDiffuse)
            {
                CutsceneManager.Instance?.BlastCutsceneplay();
                GameObject.SetActive(false);
            }
            else
            {
                GP_UIManagerScript.instance?.TriggerScreen(InGameScreens.MissionFailed, 0f);
            }
        }

        fail_Compelet = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (fail_Compelet || !other.CompareTag(Tags.Player))
        {
            return;
        }

        _inside = true;
        capturetime -= Time.DeltaTime;
        switch (Mode)
        {
            case StoryModeType.CaptureFlag:
                OneShot(onecall, flagcapture);
                UI_fillbar.instance?.SetUI(UI_fillbar.CapturePanel, 0f, true);
                break;
            case StoryModeType.RescueMission:
                OneShot(onecall, arecleared);
                break;
            case StoryModeType.BombDiffuse:
                OneShot(onecall, diffusing);
                OneShot(wirecutsound, bombwirecut);
                UI_fillbar.instance?.SetUI(UI_fillbar.DefusePanel, 0f, true);
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (fail_Compelet || !other.CompareTag(Tags.Player))
        {
            return;
        }

        capturetime -= Time.DeltaTime;
        if (capturetime > 0f)
        {
            return;
        }

        switch (Mode)
        {
            case StoryModeType.CaptureFlag:
                fail_Compelet = true;
                ShowVictoryTag();
                OneShot(toastsound, flagcapture);
                UI_fillbar.instance?.SetUI(UI_fillbar.CapturePanel, 0f, false);
                break;
            case StoryModeType.RescueMission:
                fail_Compelet = true;
                ShowVictoryTag();
                break;
            case StoryModeType.BombDiffuse:
                fail_Compelet = true;
                ShowVictoryTag();
                OneShot(toastsound, bombdiffused);
                UI_fillbar.instance?.SetUI(UI_fillbar.DefusePanel, 0f, false);
                Panel(UI_fillbar.BombClockPanel)?.SetActive(false);
                wirecutsound?.Stop();
                Prefs.SetInt(PrefKeys.FirstTime, FirstObjectiveDone);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (fail_Compelet || !other.CompareTag(Tags.Player))
        {
            return;
        }

        _inside = false;
        capturetime = CaptureTime;
        switch (Mode)
        {
            case StoryModeType.CaptureFlag:
                UI_fillbar.instance?.SetUI(UI_fillbar.CapturePanel, 0f, false);
                break;
            case StoryModeType.BombDiffuse:
                UI_fillbar.instance?.SetUI(UI_fillbar.DefusePanel, 0f, false);
                wirecutsound?.Stop();
                break;
        }
    }

    private static StoryModeType Mode => StoryMode_handler.RunningMode;

    private static GameObject? Panel(int index)
    {
        var bars = UI_fillbar.instance;
        return Alive(bars) && index < bars!.tasks.Length ? bars.tasks[index] : null;
    }

    private static void ShowVictoryTag()
    {
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.ShowVictoryTag();
        }
    }

    private static void OneShot(AudioSource? source, AudioClip? clip)
    {
        if (source is not null && clip is not null)
        {
            source.PlayOneShot(clip);
        }
    }

    private void ShowClock()
    {
        var second = Math.Clamp((int)MathF.Floor(Math.Max(0f, staytime)), 0, _clockTexts.Length - 1);
        if (second == _shownSecond || _clockTexts.Length == 0)
        {
            return;
        }

        _shownSecond = second;
        var panel = Panel(UI_fillbar.BombClockPanel);
        if (Alive(panel) && panel!.Transform.ChildCount > 1 && panel.Transform.GetChild(1).GetComponent<Text>() is { } label)
        {
            label.Value = _clockTexts[second];
        }
    }
}
