using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Combat;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The mission manager of a gameplay scene: arms the content of the chosen mode, keeps the kill, headshot and
/// streak tallies, decides victory by story type, and places the player. The last one created is the live one.
/// </summary>
public sealed class GameManagerScript : Component, IHeadshotBannerOwner, IPlayerMission, ICapacityNeeds
{
    public const int TeamMatchMode = PlayModes.TeamMatch;
    public const int BossMission = 9;

    /// <summary>The episode whose tenth mission has no boss.</summary>
    public const int EpisodeWithoutBoss = 3;

    private const float FirstWaveDelay = 3f;

    private static readonly WorldLocal<GameManagerScript?> InstanceSlot = new();

    [NonSerialized]
    private MissionKillReport? _killReport;

    [NonSerialized]
    private readonly WavePlan _wavePlan = new();

    [NonSerialized]
    private EnemyCountLabel? _countLabel;

    /// <summary>Ordinary enemy templates; fixed spawners use slots 0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle.</summary>
    public GameObject?[] Enemies = [];

    public GameObject?[] FemaleCompanion = [];

    public Transform? fCompanionSpawnPoint;

    public int spawnedEnemies;

    /// <summary>Enemies killed in this mission: the tally's count.</summary>
    public int totalKilledEnemies
    {
        get => Tally.Kills;
        set => Tally.SetKills(value);
    }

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

    /// <summary>The mission's enemy total, taken from the episode handler at creation: the tally's total.</summary>
    public int totalInLevelEnemy
    {
        get => Tally.Total;
        set => Tally.SetTotal(value);
    }

    public MMDataPersistenceHolderScript? mmStatsHolder;

    public static GameManagerScript? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public bool IsHeadshotBannerShown => Alive(headshot) && headshot!.ActiveSelf;

    /// <summary>The running mission's counts.</summary>
    public MissionTally Tally => World.GetSystem<MissionTally>();

    private int SelectedMode => mmStatsHolder?.selectedMode ?? 0;

    private int SelectedEpisode => mmStatsHolder?.selectedEpisode ?? 0;

    private int SelectedMission => mmStatsHolder?.selectedMission ?? 0;

    protected override void Awake()
    {
        Instance = this;
        PlayerLinks.Mission = this;
        mmStatsHolder = MMDataPersistenceHolderScript.Instance;
        MissionOutcome.Reset();
        Tally.Reset();
        _killReport = new MissionKillReport(this);
        _killReport.Subscribe(CombatEvents.Current);
        if (SelectedMode == PlayModes.Missions)
        {
            ArmMission();
        }
        else if (SelectedMode == TeamMatchMode)
        {
            TDMManager?.SetActive(true);
            At(TDMEnvDataHolde, SelectedEpisode)?.SetActive(true);
        }

        SoundManagerScript.Instance?.TriggerMusic(MusicIds.Gameplay);
    }

    protected override void Start()
    {
        if (MissionStory.RunningMode is StoryModeType.ClearArea or StoryModeType.OtherMode or StoryModeType.NonStory)
        {
            StartCoroutine(FirstWave());
        }

        var sound = SoundManagerScript.Instance;
        if (sound is not null)
        {
            if (!SoundSettings.MusicOn)
            {
                sound.isMusic = false;
            }

            if (!SoundSettings.SoundOn)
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

        _killReport?.Unsubscribe(CombatEvents.Current);
        _countLabel?.Release(Tally);
    }

    private static GameObject? At(GameObject?[] objects, int index) =>
        index >= 0 && index < objects.Length ? objects[index] : null;

    private void ArmMission()
    {
        Time.TimeScale = 1f;

        // The episode handler under the placement decides the enemy total as it is enabled.
        var placement = At(missionPlacementHolder, SelectedEpisode);
        if (placement is null)
        {
            Log.Line("Mission: this scene has no placement for episode " + SelectedEpisode.ToString(CultureInfo.InvariantCulture) + "; no enemy will come.");
        }

        placement?.SetActive(true);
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

        // The counter shows the mission's total from the start and follows the tally's kills.
        _countLabel = new EnemyCountLabel(enemiesCounter);
        _countLabel.Observe(Tally);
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

    private const float BossCutSceneDelay = 3f;

    /// <summary>Refreshes the enemy counter, decides victory when every enemy is down and sends the next wave.</summary>
    public void SetEnemyCounter(bool _afterCutscene)
    {
        if (SelectedMode != PlayModes.Missions)
        {
            return;
        }

        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.AddInGameCashCounter();
        }

        if (totalKilledEnemies == totalInLevelEnemy)
        {
            OnEveryEnemyKilled();
        }

        var handler = EpisodeModeHandler.Instance;
        if (!Alive(handler))
        {
            return;
        }

        handler!.killedEnemies = totalKilledEnemies;
        handler.aliveEnemies--;
        if (handler.aliveEnemies == 0)
        {
            handler.SpawnEnemy();
        }
    }

    /// <summary>The boss is down: the mission is won.</summary>
    public void ShowVictory()
    {
        DoSlowMotion();
        CounterGreen();
        if (MissionStory.Ending?.Open() ?? false)
        {
            return;
        }

        ShowVictoryTag();
    }

    public void StartBossCutScene()
    {
        if (!Alive(CutSceneData))
        {
            return;
        }

        var place = SelectedEpisode >= 0 && SelectedEpisode < cutSceneTransform.Length ? cutSceneTransform[SelectedEpisode] : null;
        if (Alive(place))
        {
            CutSceneData!.Transform.SetPositionAndRotation(place!.Position, place.Rotation);
        }

        CutSceneData!.SetActive(true);
    }

    /// <summary>A boss mission: the tenth of every episode but one, played outside the story objectives.</summary>
    internal bool IsBossMission => SelectedMission == BossMission && SelectedEpisode != EpisodeWithoutBoss;

    private static void DoSlowMotion()
    {
        var slowMotion = SlomoTimeManagerScript.Instance;
        if (Alive(slowMotion))
        {
            slowMotion!.DoSlowMotion();
        }
    }

    private static void ShowVictoryTag()
    {
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.ShowVictoryTag();
        }
    }

    private void OnEveryEnemyKilled()
    {
        switch (MissionStory.RunningMode)
        {
            case StoryModeType.BombDiffuse:
                // The bomb still has to be defused.
                break;
            case StoryModeType.BombPlant:
                CounterGreen();
                DoSlowMotion();
                ShowVictoryTag();
                break;
            case StoryModeType.RescueMission:
            case StoryModeType.ClearArea:
                ShowVictoryTag();
                break;
            case StoryModeType.CaptureFlag:
                // The flag still has to be taken.
                MissionStory.Objective?.Flag?.SetActive(true);
                break;
            default:
                if (IsBossMission)
                {
                    if (Alive(enemyCounterHolder))
                    {
                        enemyCounterHolder!.Alpha = 0f;
                    }

                    Invoke(nameof(StartBossCutScene), BossCutSceneDelay);
                }
                else
                {
                    DoSlowMotion();
                    CounterGreen();
                    ShowVictoryTag();
                }

                break;
        }
    }

    private void CounterGreen()
    {
        if (Alive(enemiesCounter))
        {
            enemiesCounter!.Color = new Color(0f, 1f, 0f, 1f);
        }
    }

    public const string DoubleKillText = "Double Kill";
    public const string TrippleKillText = "Tripple Kill";

    /// <summary>The headshot banner; it hides itself when done, and a headshot while it shows is not counted.</summary>
    public GameObject? headshot;

    /// <summary>Holder of the floating damage numbers.</summary>
    public GameObject? parentPopupTransform;

    /// <summary>Streak message; its object hides itself when done, which ends the streak.</summary>
    public Text? doubleKillTM;

    public GameObject? normalKillTM;

    public GameObject? criticalKill;

    /// <summary>Kills in the running streak.</summary>
    public int killCount_;

    private Transform? PopupHolder => Alive(parentPopupTransform) ? parentPopupTransform!.Transform : null;

    public void TriggerHeadshot()
    {
        if (IsHeadshotBannerShown || SelectedMode == PlayModes.TeamMatch)
        {
            return;
        }

        totalHeadshot++;
        headshot?.SetActive(true);
        SoundManagerScript.Instance?.TriggerHeadshot();
    }

    /// <summary>A number from 13 to 20 over what was hit: 1 a critical hit, 0 a hit. For show only.</summary>
    public void TriggerFloatingDamage(GameObject gamObj, int id)
    {
        var number = Rng.RangeInclusive(13, 20);
        if (id is not (0 or 1) || !Alive(gamObj))
        {
            return;
        }

        var kind = id == 1 ? CombatTextKind.Critical : CombatTextKind.Hit;
        CombatText.Show(kind, number, gamObj, PopupHolder);
    }

    public void SetDoubleKillCount()
    {
        var k = killCount_;
        killCount_ = k + 1;
        switch (k)
        {
            case 0:
                SetStreakText(string.Empty);
                if (OneInThree())
                {
                    normalKillTM?.SetActive(true);
                }

                if (!(Alive(normalKillTM) && normalKillTM!.ActiveSelf) && OneInThree())
                {
                    criticalKill?.SetActive(true);
                }

                break;
            case 1:
                ShowStreak(DoubleKillText);
                break;
            case 2:
                ShowStreak(TrippleKillText);
                break;
            default:
                killCount_ = 0;
                break;
        }
    }

    private static bool OneInThree() => Rng.Below(3) == 0;

    private void SetStreakText(string text)
    {
        if (Alive(doubleKillTM))
        {
            doubleKillTM!.Value = text;
        }
    }

    private void ShowStreak(string text)
    {
        SetStreakText(text);
        if (Alive(doubleKillTM))
        {
            doubleKillTM!.GameObject.SetActive(true);
        }
    }

    /// <summary>The head rig; its animator takes the trigger "ExplosionShake".</summary>
    public GameObject? playerHead;

    /// <summary>Everything that makes up the first-person controller, switched as a group.</summary>
    public GameObject?[] FPSPlayerData = [];

    /// <summary>Its sensitivity is the touch look sensitivity.</summary>
    public HorizontalLook? playerRotator;

    bool IPlayerMission.isInvincible
    {
        get => isInvincible;
        set => isInvincible = value;
    }

    /// <summary>Teleports the player onto <paramref name="playerPos"/> and brings up the primary weapon.</summary>
    public void ResetPlayerFPSPosition(Transform playerPos)
    {
        if (!Alive(player))
        {
            return;
        }

        player!.SetActive(false);
        player.Transform.SetPositionAndRotation(playerPos.Position, playerPos.Rotation);
        ToSetFpsController(true);
        player.SetActive(true);
        player.GetComponentInChildren<weaponselector>()?.EquipPrimaryWeapon();
    }

    /// <summary>Copies placement; a player body is hidden during the move so its controller does not sweep there.</summary>
    public void ResetPlayerModelPosition(Transform _object, Transform toSetPos)
    {
        var isPlayer = _object.GetComponent<playercontroller>() is not null;
        if (isPlayer)
        {
            _object.GameObject.SetActive(false);
        }

        _object.SetPositionAndRotation(toSetPos.Position, toSetPos.Rotation);
        if (isPlayer && !_object.GameObject.ActiveSelf)
        {
            _object.GameObject.SetActive(true);
        }
    }

    public void ToSetFpsController(bool toSet)
    {
        foreach (var part in FPSPlayerData)
        {
            part?.SetActive(toSet);
        }
    }

    public void SwitchToFPSController() => ToSetFpsController(true);

    public void ToSetTouchSensitivity(float amount)
    {
        if (Alive(playerRotator))
        {
            playerRotator!.normalSens = amount;
        }
    }

    /// <summary>Kills the player from outside; the controller runs its death on its next frame.</summary>
    public void DoPlayerDie()
    {
        var body = player?.GetComponent<playercontroller>();
        if (body is not null)
        {
            body.hitpoints = -1;
        }
    }

    public void DoPlayerExplosionShake() => playerHead?.GetComponent<Animator>()?.SetTrigger("ExplosionShake");

    private const int RewardCount = 8;
    private const float RewardScreenDelay = 1f;

    // The reward screen waits a second of real time after it is offered; kept as a due time rather than a routine,
    // so that a win starts nothing that allocates.
    [NonSerialized]
    private bool _rewardScreenDue;

    [NonSerialized]
    private float _rewardScreenAt;

    /// <summary>Item reward id (0 to 7) offered after the current mission.</summary>
    public int rewardeditemID;

    /// <summary>Entry i is the mission whose completion offers reward i.</summary>
    public int[] rewardLevelIDs = [];

    /// <summary>The picture of each reward id on the reward screen.</summary>
    public GameObject?[] rewardedItemObj = [];

    public Text? rewardItemText;

    public GameObject? rewardPanel;

    /// <summary>Offers this mission's item reward if it has one.</summary>
    public bool giveReward()
    {
        for (var i = 0; i < RewardCount; i++)
        {
            if (i < rewardLevelIDs.Length && rewardLevelIDs[i] == SelectedMission)
            {
                rewardeditemID = i;
                _rewardScreenAt = Time.RealtimeSinceStartup + RewardScreenDelay;
                _rewardScreenDue = true;
                return true;
            }
        }

        return false;
    }

    /// <summary>The claim button: grants the offered reward and goes on to the victory tag.</summary>
    public void GiveMissionCompleteReward()
    {
        if (rewardeditemID is >= 0 and < RewardCount)
        {
            ItemReward.Table[rewardeditemID].Grant();
        }

        rewardPanel?.SetActive(false);
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.EnableSoloTag();
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonRewardClaim);
    }

    protected override void Update()
    {
        if (_rewardScreenDue && Time.RealtimeSinceStartup >= _rewardScreenAt)
        {
            _rewardScreenDue = false;
            ShowRewardScreen(rewardeditemID);
        }
    }

    /// <summary>Freezes the game and shows the reward screen with the offer of reward <paramref name="id"/>.</summary>
    private void ShowRewardScreen(int id)
    {
        Time.TimeScale = 0f;
        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.isGamePause = true;
        }

        if (id is >= 0 and < RewardCount)
        {
            var reward = ItemReward.Table[id];
            var picture = reward.PictureFor(id);
            if (picture < rewardedItemObj.Length)
            {
                rewardedItemObj[picture]?.SetActive(true);
            }

            if (Alive(rewardItemText))
            {
                rewardItemText!.Value = reward.Offer;
            }
        }

        rewardPanel?.SetActive(true);
    }

    public const string EnemyContainerTag = Tags.EnemyContainer;

    private const float EnemyContainerDelay = 0.5f;

    /// <summary>Moved to a killed enemy; carries <see cref="weaponPickUp"/>.</summary>
    public GameObject? weaponPickHolder;

    public GameObject? weaponPickUp;

    /// <summary>The template for an enemy slot; the last enemy of every mission after the first is the mini-boss.</summary>
    public GameObject? GetEnemyWithID(int enemiyID)
    {
        var result = totalInLevelEnemy == spawnedEnemies + 1 && SelectedMission > 0
            ? miniBossModel
            : enemiyID >= 0 && enemiyID < Enemies.Length ? Enemies[enemiyID] : null;
        spawnedEnemies++;
        return result;
    }

    /// <summary>The template for a slot drawn uniformly; the waves' slots are drawn while the level loads.</summary>
    public GameObject? GetRandomEnemy() =>
        GetEnemyWithID(_wavePlan.NextSlot(Enemies.Length));

    /// <summary>Drops the weapon pick-up where an enemy died; one pick-up at a time.</summary>
    public void EnablingWeaponPickUp(Transform pos)
    {
        if (!Alive(weaponPickUp) || weaponPickUp!.ActiveSelf)
        {
            return;
        }

        if (Alive(weaponPickHolder))
        {
            weaponPickHolder!.Transform.Position = pos.Position;
        }

        weaponPickUp.SetActive(true);
    }

    /// <summary>Wakes the enemies of a hand-placed level half a second later.</summary>
    public void EnablingEnemies() => StartCoroutine(WakeEnemyContainer(EnemyContainerDelay));

    internal static void ActivateEnemyContainer()
    {
        var container = GameObject.FindWithTag(EnemyContainerTag);
        if (container is not null && container.Transform.ChildCount > 0)
        {
            container.Transform.GetChild(0).GameObject.SetActive(true);
        }
    }

    private static IEnumerator WakeEnemyContainer(float delay)
    {
        yield return new WaitForSeconds(delay);
        ActivateEnemyContainer();
    }

    /// <summary>The combat numbers show under the popup holder.</summary>
    public void DeclareNeeds(CapacityPlan plan) => CombatText.DeclareNeeds(plan, PopupHolder);

    /// <summary>
    /// Plans the waves and makes their soldiers ready; the HUD's coin counter writes the texts its count-ups will
    /// show, the combat numbers over hits are made ready, and whatever a shot can strike is readied for "Damage".
    /// </summary>
    private void PrepareWaves()
    {
        if (Alive(GP_UIManagerScript.instance))
        {
            GP_UIManagerScript.instance!.PrepareCashCounter(totalInLevelEnemy);
        }

        CombatText.Prewarm();
        WavePlan.PrepareDamage(SceneManager.ActiveScene);
        WavePlan.PrepareDamage(GameObject.Scene);
        _wavePlan.Prepare(Enemies, totalInLevelEnemy, miniBossModel, IsBossMission ? bossAIModel : null, SelectedMission > 0);
    }
}
