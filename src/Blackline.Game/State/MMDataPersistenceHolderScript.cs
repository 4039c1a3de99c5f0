using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Launch;
using Blackline.Game.Story;

namespace Blackline.Game.State;

/// <summary>
/// The session data holder: carries the player's choice between the menus and the gameplay scenes. The first holder
/// outlives scene loads; holders in later scenes remove themselves. Nothing here is stored on the device.
/// </summary>
public sealed class MMDataPersistenceHolderScript : Component
{
    private const float CoinTickSeconds = 0.05f;
    private static readonly WorldLocal<MMDataPersistenceHolderScript?> InstanceSlot = new();
    private static readonly WaitForSecondsRealtime CoinTick = new(CoinTickSeconds);

    /// <summary>Zero-based mission within the episode, or index into <see cref="Levels"/> in the story campaign.</summary>
    public int selectedMission;

    /// <summary>Zero-based episode, environment or battleground (negative: the lobby picks one).</summary>
    public int selectedEpisode;

    /// <summary>0 single-player missions, 1 team deathmatch, 2 environment levels.</summary>
    public int selectedMode;

    /// <summary>Gameplay scene per episode.</summary>
    public string[] episodeSceneName = [];

    /// <summary>One-shot: the main menu opens the match lobby.</summary>
    public bool isDTM;

    public List<string> TeamBlueNames = [];

    public List<string> TeamRedNames = [];

    /// <summary>Episode missions, indexed by <see cref="selectedMission"/>.</summary>
    public List<LevelStats> MissionData = [];

    /// <summary>One-shot: the main menu opens the weapon store.</summary>
    public bool isWeaponStore;

    /// <summary>One-shot: the main menu opens the deathmatch screen.</summary>
    public bool isTDMNextMatch;

    public bool isTrailWeapon;

    public int trailWeaponID;

    public int trailWeaponOrgID;

    public int trailMissionCount = 2;

    public int reEquipedAdsCount = 11;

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
    /// coin sound each. The gain is stored when this is called, so it is kept even if the count never runs.
    /// </summary>
    public IEnumerator AddTotalCoins(int amount, Text? achievedCoinsTM)
    {
        Prefs.SetInt(PrefKeys.HaveCoins, Prefs.GetInt(PrefKeys.HaveCoins) + amount);
        return CountCoins(amount, true, achievedCoinsTM);
    }

    /// <summary>Counts a payment down on the label; the caller has already lowered the stored total.</summary>
    public IEnumerator ReductCash(int amount, Text? achievedCoinsTM) => CountCoins(amount, false, achievedCoinsTM);

    /// <summary>Runs the count-down here, so it finishes even when the calling screen closes.</summary>
    public void ReductAmountM(int amount, Text? achievedCoinsTM) => StartCoroutine(ReductCash(amount, achievedCoinsTM));

    public void ResetTrailVideoData()
    {
        isTrailWeapon = false;
        trailWeaponID = 0;
        trailWeaponOrgID = 0;
        trailMissionCount = 2;
        reEquipedAdsCount = 11;
    }

    protected override void Awake()
    {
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

        // Every scene with a holder ends a story-level selection.
        StoryMode_handler.ModeFromMainMenu = StoryModeType.NonStory;
    }

    // Direct play from the command line presets the choice the menus would have made.
    private void TakeLaunchSelection()
    {
        var launch = LaunchOptions.Current;
        selectedMode = launch.Mode ?? selectedMode;
        selectedEpisode = launch.Episode ?? selectedEpisode;
        selectedMission = launch.Mission ?? selectedMission;
    }

    // A tenth of the amount per tick; at least one, so amounts below ten still finish.
    private static IEnumerator CountCoins(int amount, bool up, Text? label)
    {
        var step = Math.Max(1, amount / 10);
        for (long counted = 0; counted < amount; counted += step)
        {
            if (up)
            {
                SoundManagerScript.Instance?.TriggerCoinSFX();
            }

            yield return CoinTick;
            ShiftLabel(label, up ? step : -step);
        }
    }

    // A label that does not show a whole number is left as it is rather than stopping the count.
    private static void ShiftLabel(Text? label, long by)
    {
        if (Alive(label) && long.TryParse(label!.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            label.Value = (shown + by).ToString(CultureInfo.InvariantCulture);
        }
    }
}
