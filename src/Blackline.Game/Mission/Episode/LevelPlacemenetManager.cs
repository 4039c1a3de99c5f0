using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>For scenes whose levels are laid out by hand: shows the level of the selected mission and its enemy count.</summary>
public sealed class LevelPlacemenetManager : Component
{
    private static readonly WorldLocal<LevelPlacemenetManager?> InstanceSlot = new();

    /// <summary>One placed level per mission.</summary>
    public GameObject?[] levels = [];

    /// <summary>Enemies of each mission's level.</summary>
    public int[] EnemiesInLevel = [];

    public int SelectedLevelID;

    public int enemyInSelectedLevel;

    /// <summary>The level last marked kill-based; -1 while none is.</summary>
    public int killBaseLevelID = -1;

    public static LevelPlacemenetManager? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public void SetKIllBAseInLevel(int levelID) => killBaseLevelID = levelID;

    protected override void Awake()
    {
        if (!Alive(Instance))
        {
            Instance = this;
        }

        SelectedLevelID = MMDataPersistenceHolderScript.Instance?.selectedMission ?? 0;
        if (SelectedLevelID >= 0 && SelectedLevelID < levels.Length)
        {
            levels[SelectedLevelID]?.SetActive(true);
        }

        if (SelectedLevelID >= 0 && SelectedLevelID < EnemiesInLevel.Length)
        {
            enemyInSelectedLevel = EnemiesInLevel[SelectedLevelID];
        }
    }
}
