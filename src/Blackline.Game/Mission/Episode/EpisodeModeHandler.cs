using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.AudioUi;
using Blackline.Game.Combat;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The episode handler of a mission placement: fixes the enemy total as it is enabled, places the player, sends the
/// enemies in waves of up to two and forwards victory to the in-game UI.
/// </summary>
public sealed partial class EpisodeModeHandler : Component, ICapacityNeeds
{
    public const string SpawnedPointName = "Spawned POINT";

    /// <summary>Configured totals above this become a random 25 to 29.</summary>
    public const int MaxEnemies = 25;

    private const int WaveSize = 2;
    private const float BossDelay = 2f;
    private const float MissionCompleteDelay = 4f;

    private static readonly WorldLocal<EpisodeModeHandler?> InstanceSlot = new();

    public int selectedLevelCount;

    public int enemiesInSelectedLevel;

    /// <summary>Its children are the player spawn points.</summary>
    public GameObject? PSpawnHolder;

    /// <summary>Its children are the fallback enemy spawn points.</summary>
    public GameObject? SSpawnHolder;

    /// <summary>Finds the spawn points near the player before each wave; the scene's detector when not set.</summary>
    public EnemySpawningPointDetector? spawningPointDetector;

    /// <summary>Enemies of the mission on the field now: the tally's count.</summary>
    public int aliveEnemies
    {
        get => MissionTally.Current.Alive;
        set => MissionTally.Current.SetAlive(value);
    }

    /// <summary>Enemies of the mission killed so far: the tally's count.</summary>
    public int killedEnemies
    {
        get => MissionTally.Current.Kills;
        set => MissionTally.Current.SetKills(value);
    }

    /// <summary>Enemies still to be created.</summary>
    public int onHoldEnemies;

    public List<GameObject> EnemiesSpawnPoints = [];

    public bool allEnemiesSpawned;

    [NonSerialized]
    private GameManagerScript? GM;

    [NonSerialized]
    private MMDataPersistenceHolderScript? msh;

    [NonSerialized]
    private bool isOnceFCompanion;

    [NonSerialized]
    private KillHandler? _onKill;

    public static EpisodeModeHandler? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>The single-player companion has been called in.</summary>
    public bool IsCompanionSpawned => isOnceFCompanion;

    private int SelectedEpisode => msh?.selectedEpisode ?? 0;

    private EnemySpawningPointDetector? Detector
    {
        get
        {
            if (!Alive(spawningPointDetector))
            {
                spawningPointDetector = FindObjectOfType<EnemySpawningPointDetector>();
            }

            return spawningPointDetector;
        }
    }

    /// <summary>Sends the next wave: up to two enemies while any are left to create.</summary>
    public void SpawnEnemy()
    {
        if (allEnemiesSpawned)
        {
            return;
        }

        UpdateEnemySpawnPoints();
        for (var i = 0; i < WaveSize && !allEnemiesSpawned; i++)
        {
            if (onHoldEnemies == 0)
            {
                allEnemiesSpawned = true;
                break;
            }

            onHoldEnemies--;
            InstantiateEnemy();
        }
    }

    public void UpdateEnemySpawnPoints()
    {
        EnemiesSpawnPoints.Clear();
        if (Detector is { } detector)
        {
            EnemiesSpawnPoints.AddRange(detector.GetEnemiesSpawningPoints());
        }
    }

    public void InstantiateEnemy()
    {
        var point = EnemySpawnPoint();
        var template = GM?.GetRandomEnemy();
        if (point is null || template is null)
        {
            return;
        }

        // A copy made while the level loaded when one is kept, else a fresh one; either as the template is now.
        var enemy = EnemyHandOut.Take(template, point.Position, point.Rotation);
        if (IsTacticalMission(selectedLevelCount, SelectedEpisode) && Rng.Below(3) != 0)
        {
            MakeTactical(enemy);
        }

        aliveEnemies++;
    }

    public void InstantiateBoss()
    {
        var point = EnemySpawnPoint();
        var boss = GM?.bossAIModel;
        if (point is not null && boss is not null)
        {
            EnemyHandOut.Take(boss, point.Position, point.Rotation);
        }
    }

    public void InstantiateBossWithDelay() => Invoke(nameof(InstantiateBoss), BossDelay);

    /// <summary>
    /// The mission is won. A mission with an item reward offers it first, and the reward screen's claim button brings
    /// up the victory tag; any other asks the in-game UI for the tag, 2.5 s later.
    /// </summary>
    public void ShowVictoryTag()
    {
        GM ??= GameManagerScript.Instance;
        if (Alive(GM) && GM!.giveReward())
        {
            MissionOutcome.ReportVictory();
            return;
        }

        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.EnableSoloTagWithDelay();
        }
    }

    public void ShowMissionCompleteScreen() => GP_UIManagerScript.instance?.TriggerScreen(InGameScreens.MissionComplete, MissionCompleteDelay);

    public void ShowMissionCompleteWithOutDelay() => GP_UIManagerScript.instance?.TriggerScreenWithoutDelay(InGameScreens.MissionComplete);

    /// <summary>Puts the player on a random player spawn point, with the start voice-over.</summary>
    public void SpawnPlayerOnRandomPlace()
    {
        var point = RandomChild(PSpawnHolder);
        if (point is null)
        {
            return;
        }

        point.Name = SpawnedPointName;
        GM?.ResetPlayerFPSPosition(point);
        SoundManagerScript.Instance?.TriggerATStartVO();
    }

    public void ResetPlayerPos_()
    {
        if (PSpawnHolder is not null && PSpawnHolder.Transform.ChildCount > 0)
        {
            GM?.ResetPlayerFPSPosition(PSpawnHolder.Transform.GetChild(0));
        }
    }

    /// <summary>Episode 0 turns tactical after mission 7, the other episodes after mission 1.</summary>
    internal static bool IsTacticalMission(int mission, int episode) =>
        (mission > 7 && episode == 0) || (mission > 1 && episode != 0);

    /// <summary>
    /// The total of a mission: an entry that asks for a random one draws it again at every start and keeps the
    /// last draw; the others give their own.
    /// </summary>
    internal static int EnemyTotal(LevelStats level, int mission)
    {
        if (level.isRandonEnemies)
        {
            level.FillInfo(Rng.Below(2) + (mission / 3) + 3);
        }

        var total = level.enemiesInLevel;
        return total > MaxEnemies ? Rng.RangeInclusive(MaxEnemies, MaxEnemies + 4) : total;
    }

    protected override void Awake()
    {
        Instance = this;
        CombatEvents.Current.Subscribe(KillStage.Objective, _onKill = MarkLastEnemy);
    }

    protected override void OnEnable()
    {
        msh = MMDataPersistenceHolderScript.Instance;
        GM = GameManagerScript.Instance;
        selectedLevelCount = msh?.selectedMission ?? 0;
        var missions = msh?.MissionData;
        var total = missions is not null && selectedLevelCount >= 0 && selectedLevelCount < missions.Count
            ? EnemyTotal(missions[selectedLevelCount], selectedLevelCount)
            : 0;
        enemiesInSelectedLevel = total;
        onHoldEnemies = total;
        SpawnPlayerOnRandomPlace();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (_onKill is not null)
        {
            CombatEvents.Current.Unsubscribe(_onKill);
        }
    }

    /// <summary>Room for every spawn point of this placement in the lists a wave's search fills.</summary>
    public void DeclareNeeds(CapacityPlan plan)
    {
        var points = GetComponentsInChildren<Collider>(includeInactive: true).Count(c => c.GameObject.Layer == Layers.EnemySpawnPoint);
        plan.Room(EnemiesSpawnPoints, points);
        Detector?.DeclareNeeds(plan, points);
    }

    // The mission's last enemy falls where its smoke rises; the count does not yet include this kill.
    private void MarkLastEnemy(in Kill kill)
    {
        if (enemiesInSelectedLevel == MissionTally.Current.Kills + 1)
        {
            var wrapper = kill.Victim.GetComponent<AIWrapperScript>() ?? kill.Victim.GetComponentInParent<AIWrapperScript>();
            wrapper?.EnableSmokeOnLastEnemy();
        }
    }

    private static Transform? RandomChild(GameObject? holder) =>
        holder is not null && holder.Transform.ChildCount > 0 ? holder.Transform.GetChild(Rng.Below(holder.Transform.ChildCount)) : null;

    /// <summary>Where an enemy comes into play: a spawn point near the player when the last search found any, else a fallback one.</summary>
    internal Transform? EnemySpawnPoint() =>
        EnemiesSpawnPoints.Count > 0 ? EnemiesSpawnPoints[Rng.Below(EnemiesSpawnPoints.Count)].Transform : RandomChild(SSpawnHolder);
}
