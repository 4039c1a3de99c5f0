using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Story;

namespace Blackline.Game.Mission;

/// <summary>
/// The mission manager of a gameplay scene: arms the content of the chosen mode, keeps the kill, headshot and
/// streak tallies, decides victory by story type, and places the player. The last one created is the live one.
/// </summary>
public sealed partial class GameManagerScript : Component, IHeadshotBannerOwner
{
    public const int TeamMatchMode = 1;
    public const int BossMission = 9;

    /// <summary>The episode whose tenth mission has no boss.</summary>
    public const int EpisodeWithoutBoss = 3;

    private const float FirstWaveDelay = 3f;

    private static readonly WorldLocal<GameManagerScript?> InstanceSlot = new();

    /// <summary>Ordinary enemy templates; fixed spawners use slots 0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle.</summary>
    public GameObject?[] Enemies = [];

    public GameObject?[] FemaleCompanion = [];

    public Transform? fCompanionSpawnPoint;

    public int spawnedEnemies;

    public int totalKilledEnemies;

    public int totalHeadshot;

    /// <summary>While set the player takes no damage.</summary>
    public bool isInvincible;

    public GameObject? player;

    public GameObject?[] missionPlacementHolder = [];

    public GameObject?[] episodeModeUIData = [];

    public Text? missionCounter;

    public Text? enemiesCounter;

    /// <summary>Hidden before the boss cutscene.</summary>
    public CanvasGroup? enemyCounterHolder;

    public GameObject?[] TDMEnvDataHolde = [];

    public GameObject? TDMManager;

    /// <summary>Handed out for the last enemy of every mission after the first.</summary>
    public GameObject? miniBossModel;

    public GameObject? bossAIModel;

    /// <summary>The boss cutscene rig.</summary>
    public GameObject? CutSceneData;

    /// <summary>Where the boss cutscene rig goes, per episode.</summary>
    public Transform?[] cutSceneTransform = [];

    /// <summary>The mission's enemy total, taken from the episode handler at creation.</summary>
    public int totalInLevelEnemy;

    public MMDataPersistenceHolderScript? mmStatsHolder;

    public static GameManagerScript? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public bool IsHeadshotBannerShown => Alive(headshot) && headshot!.ActiveSelf;

    private int SelectedMode => mmStatsHolder?.selectedMode ?? 0;

    private int SelectedEpisode => mmStatsHolder?.selectedEpisode ?? 0;

    private int SelectedMission => mmStatsHolder?.selectedMission ?? 0;

    protected override void Awake()
    {
        Instance = this;
        PlayerLinks.Mission = this;
        mmStatsHolder = MMDataPersistenceHolderScript.Instance;
        MissionOutcome.Reset();
        if (SelectedMode == 0)
        {
            ArmMission();
        }
        else if (SelectedMode == TeamMatchMode)
        {
            TDMManager?.SetActive(true);
            At(TDMEnvDataHolde, SelectedEpisode)?.SetActive(true);
        }

        SoundManagerScript.Instance?.TriggerMusic(1);
    }

    protected override void Start()
    {
        if (StoryMode_handler.RunningMode is StoryModeType.ClearArea or StoryModeType.OtherMode or StoryModeType.NonStory)
        {
            StartCoroutine(FirstWave());
        }

        var sound = SoundManagerScript.Instance;
        if (sound is not null)
        {
            if (Prefs.GetInt(PrefKeys.IsMusic) == 0)
            {
                sound.isMusic = false;
            }

            if (Prefs.GetInt(PrefKeys.IsSound) == 0)
            {
                sound.isSound = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (PlayerLinks.Mission == this)
        {
            PlayerLinks.Mission = null;
        }
    }

    private static GameObject? At(GameObject?[] objects, int index) =>
        index >= 0 && index < objects.Length ? objects[index] : null;

    private void ArmMission()
    {
        Time.TimeScale = 1f;

        // The episode handler under the placement decides the enemy total as it is enabled.
        At(missionPlacementHolder, SelectedEpisode)?.SetActive(true);
        foreach (var part in episodeModeUIData)
        {
            part?.SetActive(true);
        }

        if (Alive(missionCounter))
        {
            missionCounter!.Value = NumberText.Pair(SelectedEpisode + 1, '-', SelectedMission + 1);
        }

        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            totalInLevelEnemy = handler!.enemiesInSelectedLevel;
        }

        PrepareWaves();

        // The counter reads the mission's total from the start; each refresh then counts the kills up.
        ShowEnemyCount();
    }

    private static IEnumerator FirstWave()
    {
        yield return new WaitForSeconds(FirstWaveDelay);
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.SpawnEnemy();
        }
    }
}
