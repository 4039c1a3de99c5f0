using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Store;

/// <summary>
/// The weapon-trial offer between missions: it picks a weapon the player does not own, lets the player try it in
/// the next missions after a rewarded video, or own it for good after a series of videos. The trial itself lives
/// in the session holder, which the store and the weapon rack read.
/// </summary>
public sealed class WeaponTrailHandlerScript : Component
{
    /// <summary>Draws of a candidate before the panel settles for an owned one.</summary>
    public const int MaxDraws = 30;

    public const string UnlockHeader = "Unlock This Weapon After Watching Videos";
    public const string CongratulationHeader = "Congratulation!";

    private const string WatchPrefix = "Watch ";
    private const string WatchSuffix = " Video";

    /// <summary>One display per candidate.</summary>
    public GameObject?[] trailWeapons = [];

    /// <summary>Store weapon id of each candidate.</summary>
    public int[] trailWeaponIDs = [];

    /// <summary>Ownership key of each candidate.</summary>
    public string[] weaponTags = [];

    public GameObject? btnLetsTry;
    public GameObject? btnWatchVideo;
    public GameObject? unlockWeaponTag;
    public Text? headerTag_1;
    public Text? watchVideoCount;

    /// <summary>Store id of the candidate shown.</summary>
    public int trailWeaponID;

    /// <summary>Index of the candidate shown.</summary>
    public int r;

    /// <summary>True when the candidate was never offered for trial before.</summary>
    public bool isTrail;

    public void UpdateTextVideoCount(int count) => SetText(watchVideoCount, WatchPrefix + NumberText.Of(count) + WatchSuffix);

    /// <summary>The video was watched: the candidate can be tried, and it is marked as offered for good.</summary>
    public void EnableLetsTryButton()
    {
        SetText(headerTag_1, CongratulationHeader);
        Prefs.SetInt(PrefKeys.Trial(Key(r)), 1);
        btnWatchVideo?.SetActive(false);
        btnLetsTry?.SetActive(true);
    }

    /// <summary>Starts the trial and goes on to the next mission.</summary>
    public void LetsTry()
    {
        WeaponOnTrialContinue();
        GP_UIManagerScript.instance?.OnBtnNextLevelCkick();
    }

    /// <summary>Starts or continues the trial without leaving the panel.</summary>
    public void WeaponOnTrialContinue()
    {
        if (MMDataPersistenceHolderScript.Instance is not { } holder)
        {
            return;
        }

        holder.trailMissionCount -= 1;
        holder.isTrailWeapon = true;
        holder.trailWeaponID = trailWeaponID;
    }

    /// <summary>The videos were watched: the candidate is the player's and equipped as the primary weapon.</summary>
    public void UnlockSelectedWeaponAfterVideos()
    {
        Prefs.SetInt(Key(r), 1);
        Prefs.SetInt(PrefKeys.PrimaryWeaponID, trailWeaponID);
        btnWatchVideo?.SetActive(false);
        SetText(headerTag_1, CongratulationHeader);
        unlockWeaponTag?.SetActive(true);
    }

    protected override void OnEnable()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (holder is { isTrailWeapon: true, reEquipedAdsCount: not 0 } && holder.trailWeaponOrgID < trailWeaponIDs.Length)
        {
            r = holder.trailWeaponOrgID;
            Show(r);
            trailWeaponID = trailWeaponIDs[r];
            Unlockable(holder.reEquipedAdsCount);
            isTrail = false;
            return;
        }

        PickCandidate(holder);
    }

    private void PickCandidate(MMDataPersistenceHolderScript? holder)
    {
        if (holder is not null)
        {
            holder.isTrailWeapon = false;
            holder.reEquipedAdsCount = MMDataPersistenceHolderScript.TrialVideosAtStart;
        }

        if (trailWeaponIDs.Length == 0)
        {
            return;
        }

        for (var draw = 0; draw < MaxDraws; draw++)
        {
            r = Rng.Below(trailWeaponIDs.Length);
            if (Prefs.GetInt(Key(r)) != 0)
            {
                continue;
            }

            isTrail = Prefs.GetInt(PrefKeys.Trial(Key(r))) == 0;
            if (!isTrail)
            {
                Unlockable(MMDataPersistenceHolderScript.TrialVideosAtStart);
            }

            break;
        }

        // After every draw came up owned, the last one drawn is shown all the same.
        Show(r);
        trailWeaponID = trailWeaponIDs[r];
        if (holder is not null)
        {
            holder.trailWeaponOrgID = r;
        }
    }

    private void Unlockable(int videos)
    {
        SetText(headerTag_1, UnlockHeader);
        UpdateTextVideoCount(videos);
    }

    private void Show(int index)
    {
        for (var i = 0; i < trailWeapons.Length; i++)
        {
            trailWeapons[i]?.SetActive(i == index);
        }
    }

    private string Key(int index) => index >= 0 && index < weaponTags.Length ? weaponTags[index] : string.Empty;

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
