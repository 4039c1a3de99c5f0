using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Ads;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace F_storyMode;

/// <summary>
/// Runs the story objective of a gameplay scene: takes the objective the menus chose, reports the mission's start
/// and sets the objective up — the ticking bomb to defuse, the planting scene and the wait for the blast, the
/// hostage or the flag. The objective zone and the mission manager decide the rest.
/// </summary>
public class StoryMode_handler : Component, IStoryObjective, IStoryWeaponLink
{
    public const float PlantingSeconds = 3f;

    private static readonly WorldLocal<StoryMode_handler?> InstanceSlot = new();

    /// <summary>The running objective; taken from <see cref="ModeFromMainMenu"/> when the handler is created.</summary>
    public StoryModeType CurrentMode = StoryModeType.OtherMode;

    /// <summary>The flag of a capture mission; shown again once every enemy is down.</summary>
    public GameObject? Flag;

    /// <summary>The planting scene of a plant mission, with the audio source the planting sound plays on.</summary>
    public GameObject? Planing_Anim;

    public AudioClip? plantingbomb;

    public GameObject? BombBlast;

    /// <summary>Seconds from the end of the planting to the blast that wins a plant mission.</summary>
    public float _BlastAfter = 150f;

    /// <summary>The ticking bomb of a defuse mission, with the audio source it beeps on.</summary>
    public GameObject? Diffuse;

    public AudioClip? beep;

    /// <summary>Seconds the defuse bomb ticks before its blast shows.</summary>
    public float _diffuseBefore = 150f;

    /// <summary>The hostage of a rescue mission.</summary>
    public GameObject? Rescue;

    public weaponselector? wSelector { get; set; }

    [NonSerialized]
    private AudioSource? bs;

    // The plant's countdown on the bomb clock: when the charge goes off, and its texts made once, one a second.
    [NonSerialized]
    private float _blastAt = float.PositiveInfinity;

    [NonSerialized]
    private string[] _countdown = [];

    [NonSerialized]
    private int _shownSecond = -1;

    /// <summary>The story objective picked in the menus; it outlives scene loads.</summary>
    public static StoryModeType ModeFromMainMenu
    {
        get => StorySelection.Mode;
        set => StorySelection.Mode = value;
    }

    public static StoryMode_handler? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>The objective of the running mission: the live handler's, else the menu's choice.</summary>
    public static StoryModeType RunningMode => MissionStory.RunningMode;

    StoryModeType IStoryObjective.CurrentMode => CurrentMode;

    GameObject? IStoryObjective.Flag => Flag;

    /// <summary>The analytics label of a mission start: "story", "Endless" or "DeathMatch"; null for any other mode.</summary>
    public static string? ModeLabel(int selectedMode) =>
        StorySelection.IsCampaign ? DesignEvents.StoryLabel
        : selectedMode == PlayModes.Missions ? DesignEvents.EndlessLabel
        : selectedMode == PlayModes.TeamMatch ? DesignEvents.DeathMatchLabel
        : null;

    /// <summary>The progression name of a mission start: "Mode_story_Env2_Mission_Start_4".</summary>
    public static string StartEvent(string mode, int env, int mission) =>
        "Mode_" + mode + "_Env" + env.ToString(CultureInfo.InvariantCulture) + "_Mission_Start_" + mission.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        Instance = this;
        MissionStory.Objective = this;
        PlayerLinks.Story = this;
        CurrentMode = ModeFromMainMenu;
    }

    protected override void Start()
    {
        LogStart();
        switch (CurrentMode)
        {
            case StoryModeType.BombPlant:
                StartCoroutine(Planting());
                bs = Planing_Anim?.GetComponent<AudioSource>();
                if (bs is not null && plantingbomb is not null)
                {
                    bs.PlayOneShot(plantingbomb);
                }

                break;
            case StoryModeType.BombDiffuse:
                StartCoroutine(BombTimer());
                Diffuse?.SetActive(true);
                bs = Diffuse?.GetComponent<AudioSource>();
                if (bs is not null)
                {
                    bs.Clip = beep;
                    bs.Loop = true;
                    bs.Play();
                }

                break;
            case StoryModeType.RescueMission:
                Rescue?.SetActive(true);
                break;
            case StoryModeType.CaptureFlag:
                Flag?.SetActive(true);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (ReferenceEquals(MissionStory.Objective, this))
        {
            MissionStory.Objective = null;
        }

        if (ReferenceEquals(PlayerLinks.Story, this))
        {
            PlayerLinks.Story = null;
        }
    }

    private static void LogStart()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        var mode = ModeLabel(holder?.selectedMode ?? PlayModes.Missions);
        if (mode is not null)
        {
            RemoteValuesLinks.Values?.LogDesignEvent(StartEvent(mode, (holder?.selectedEpisode ?? 0) + 1, holder?.selectedMission ?? 0));
        }
    }

    /// <summary>The bomb goes down with the controls hidden, the first wave comes, and the blast wins the mission.</summary>
    private IEnumerator Planting()
    {
        var ui = GP_UIManagerScript.instance;
        ui?.ToSetPlayerUI(false);
        Planing_Anim?.SetActive(true);
        yield return new WaitForSeconds(PlantingSeconds);
        ui?.ToSetPlayerUI(true);
        wSelector?.SwitchWeaponWithIndex(Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        Planing_Anim?.SetActive(false);
        ShowCountdown();
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.SpawnEnemy();
        }

        yield return new WaitForSeconds(_BlastAfter);

        // A mission already decided (the player fell, or every enemy is down) is not decided again by the blast.
        if (MissionOutcome.IsDecided)
        {
            yield break;
        }

        BombBlast?.SetActive(true);
        Clock()?.SetActive(false);
        SlomoTimeManagerScript.Instance?.DoSlowMotion();
        handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.ShowVictoryTag();
        }
    }

    /// <summary>The seconds left to the planted charge's blast, on the bomb clock, so the player knows how long to hold.</summary>
    protected override void Update()
    {
        if (_countdown.Length == 0)
        {
            return;
        }

        if (MissionOutcome.IsDecided)
        {
            Clock()?.SetActive(false);
            _countdown = [];
            return;
        }

        var second = Math.Clamp((int)MathF.Ceiling(_blastAt - Time.GameTime), 0, _countdown.Length - 1);
        var clock = Clock();
        if (second == _shownSecond || clock is null || clock.Transform.ChildCount < 2 || clock.Transform.GetChild(1).GetComponent<Text>() is not { } label)
        {
            return;
        }

        _shownSecond = second;
        label.Value = _countdown[second];
    }

    private static GameObject? Clock()
    {
        var bars = UI_fillbar.instance;
        return Alive(bars) && UI_fillbar.BombClockPanel < bars!.tasks.Length ? bars.tasks[UI_fillbar.BombClockPanel] : null;
    }

    private void ShowCountdown()
    {
        var seconds = Math.Max(0, (int)MathF.Ceiling(_BlastAfter));
        _countdown = new string[seconds + 1];
        for (var i = 0; i <= seconds; i++)
        {
            _countdown[i] = mode_CaptureFlag.ClockText(i);
        }

        _blastAt = Time.GameTime + _BlastAfter;
        Clock()?.SetActive(true);
    }

    /// <summary>The defuse bomb's own clock: its blast shows when it runs out; the zone's clock decides the defeat.</summary>
    private IEnumerator BombTimer()
    {
        yield return new WaitForSeconds(_diffuseBefore);
        BombBlast?.SetActive(true);
    }
}
