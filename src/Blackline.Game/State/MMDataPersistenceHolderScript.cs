using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Launch;

namespace Blackline.Game.State;

/// <summary>
/// The session data holder: carries the player's choice between the menus and the gameplay scenes. The first holder
/// outlives scene loads; holders in later scenes remove themselves. Nothing here is stored on the device.
/// </summary>
public sealed class MMDataPersistenceHolderScript : Component
{
    private const float CoinTickSeconds = 0.05f;
    private const int TrialMissionsAtStart = 2;
    public const int TrialVideosAtStart = 11;
    private static readonly WorldLocal<MMDataPersistenceHolderScript?> InstanceSlot = new();
    private static readonly WaitForSecondsRealtime CoinTick = new(CoinTickSeconds);

    /// <summary>Zero-based mission within the episode, or index into <see cref="Levels"/> in the story campaign.</summary>
    public int selectedMission;

    /// <summary>Zero-based episode, environment or battleground (negative: the lobby picks one).</summary>
    public int selectedEpisode;

    /// <summary>One of <see cref="PlayModes"/>: single-player missions, team deathmatch or environment levels.</summary>
    public int selectedMode;

    /// <summary>Gameplay scene per episode.</summary>
    public string[] episodeSceneName = [];

    /// <summary>One-shot: the main menu opens the match lobby.</summary>
    public bool isDTM;

    public List<string> TeamBlueNames = [];

    public List<string> TeamRedNames = [];

    /// <summary>Flag ids of <see cref="TeamBlueNames"/>, slot by slot.</summary>
    public List<int> TeamBlueFlags = [];

    /// <summary>Flag ids of <see cref="TeamRedNames"/>, slot by slot.</summary>
    public List<int> TeamRedFlags = [];

    /// <summary>Episode missions, indexed by <see cref="selectedMission"/>.</summary>
    public List<LevelStats> MissionData = [];

    /// <summary>One-shot: the main menu opens the weapon store.</summary>
    public bool isWeaponStore;

    /// <summary>One-shot: the main menu opens the deathmatch screen.</summary>
    public bool isTDMNextMatch;

    public bool isTrailWeapon;

    public int trailWeaponID;

    public int trailWeaponOrgID;

    public int trailMissionCount = TrialMissionsAtStart;

    public int reEquipedAdsCount = TrialVideosAtStart;

    /// <summary>Story levels, copied in by the story level list.</summary>
    public Story_Lvldata[] Levels = [];

    public static MMDataPersistenceHolderScript? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Rebuilds <see cref="MissionData"/> as <paramref name="maxLevel"/> missions with a drawn enemy count.</summary>
    public void DesignLevel(int maxLevel)
    {
        MissionData.Clear();
        for (var n = 1; n <= maxLevel; n++)
        {
            MissionData.Add(new LevelStats("Level_" + n.ToString(CultureInfo.InvariantCulture), 0, true));
        }
    }

    /// <summary>
    /// Stores a coin gain at once, then counts <paramref name="achievedCoinsTM"/> up in ten ticks on real time with a
    /// coin sound each. The gain is stored when this is called, so it is kept even if the count never runs. The count
    /// steps the label's own number (<see cref="NumberLabel"/>); a label without one shows the balance, so it counts
    /// on from the balance before the gain.
    /// </summary>
    public IEnumerator AddTotalCoins(int amount, Text? achievedCoinsTM)
    {
        var before = StoredCoins.Read();
        StoredCoins.Add(amount);
        return CountCoins(amount, true, NumberLabel.Of(achievedCoinsTM, before));
    }

    /// <summary>
    /// Counts a payment down on the label; the caller has already lowered the stored total, so a label without a
    /// number of its own counts down from the balance before the payment.
    /// </summary>
    public IEnumerator ReductCash(int amount, Text? achievedCoinsTM) =>
        CountCoins(amount, false, NumberLabel.Of(achievedCoinsTM, StoredCoins.Sum(StoredCoins.Read(), amount)));

    /// <summary>Runs the count-down here, so it finishes even when the calling screen closes.</summary>
    public void ReductAmountM(int amount, Text? achievedCoinsTM) => StartCoroutine(ReductCash(amount, achievedCoinsTM));

    public void ResetTrailVideoData()
    {
        isTrailWeapon = false;
        trailWeaponID = 0;
        trailWeaponOrgID = 0;
        trailMissionCount = TrialMissionsAtStart;
        reEquipedAdsCount = TrialVideosAtStart;
    }

    protected override void Awake()
    {
        // Every scene with a holder ends a story-level selection; a direct story run then makes its own.
        StorySelection.Mode = StoryModeType.NonStory;
        if (!Alive(Instance))
        {
            DontDestroyOnLoad(GameObject);
            Instance = this;
            TakeLaunchSelection();
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    // Direct play from the command line presets the choice the menus would have made.
    private void TakeLaunchSelection()
    {
        var launch = LaunchOptions.Current;
        selectedMode = launch.Mode ?? selectedMode;
        selectedEpisode = launch.Episode ?? selectedEpisode;
        selectedMission = launch.Mission ?? selectedMission;
        if (launch.Autoplay == LaunchOptions.StoryPlan && Levels.Length > 0)
        {
            // The story level as the story panel's select button leaves it: its environment and its objective.
            selectedMode = PlayModes.Missions;
            selectedMission = Math.Clamp(selectedMission, 0, Levels.Length - 1);
            selectedEpisode = Levels[selectedMission].env - 1;
            StorySelection.IsCampaign = true;
            StorySelection.Mode = Levels[selectedMission].type;
        }
    }

    // A tenth of the amount per tick; at least one, so amounts below ten still finish.
    private static IEnumerator CountCoins(int amount, bool up, NumberLabel? shown)
    {
        var step = Math.Max(1, amount / 10);
        for (long counted = 0; counted < amount; counted += step)
        {
            if (up)
            {
                StateLinks.CoinSound?.TriggerCoinSFX();
            }

            yield return CoinTick;
            shown?.Add(up ? step : -step);
        }
    }
}
