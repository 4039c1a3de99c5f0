using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Profile;

/// <summary>
/// The rank board: two lists (kills and headshots) built from the records a provider hands over, the player's own
/// place and count under each, medals for places 1 to 3, and an error panel when there is no connection or too few
/// records. A refresh clears the board and asks the provider again; the refresh button rests for five seconds.
/// </summary>
public sealed class RankSystemHandler : Component
{
    public const string RowPrefix = "Rank_";
    public const string OfflineLogLine = "Error. Check internet connection!";

    /// <summary>
    /// The limit every row call passes: a list makes a row while it holds at most this many, so 100 in all; the
    /// player's place is still looked for beyond them.
    /// </summary>
    public const int RowLimit = 99;

    public const float RefreshLockSeconds = 5f;
    public const float ErrorPanelDelay = 2f;
    public const int NoConnectionMessage = 0;
    public const int TooFewMessage = 1;

    /// <summary>The board needs more rows than this to show the player's summaries.</summary>
    public const int FewestRows = 2;

    private static readonly WorldLocal<RankSystemHandler?> InstanceSlot = new();

    /// <summary>The records, filled by the provider before it calls <see cref="SetUserFetchedDataInScroll"/>.</summary>
    [NonSerialized]
    public List<PlayerRankInfo> PlayerKillsRank = [];

    [NonSerialized]
    public List<PlayerRankInfo> PlayerHeadshotRank = [];

    public ScrollRect? scrollViewKillsRank;

    public ScrollRect? scrollViewHeadshotRank;

    public GameObject? scrollContentKillsRank;

    public GameObject? scrollContentHeadshotRank;

    /// <summary>Row templates; each row carries a <see cref="PlayerStatsSetterScript"/>.</summary>
    public GameObject? killsRankItem;

    public GameObject? headshotRankItem;

    public GameObject? killsRankHolder;

    public GameObject? HeadshotRankHolder;

    public GameObject? loadingKill;

    public GameObject? loadingHeadshot;

    public GameObject? networkUnAvailablePanel;

    public Text? errorPanelText;

    /// <summary>0: no connection; 1: not enough entries.</summary>
    public string[] errorMessages = [];

    public Text? killsName;

    public Text? killsCount;

    public Image? killsFlag;

    public Text? killRankID;

    public Text? headshotName;

    public Text? headshotCount;

    public Image? headshotFlag;

    public Text? rankID;

    public GameObject? killPlayerDataHolder;

    public GameObject? headshotPlayerDataHolder;

    /// <summary>The summary's medal for the player's own place 1, 2, 3.</summary>
    public GameObject?[] killRanks = [];

    public GameObject?[] headshotRanks = [];

    public GameObject? killFlair;

    public GameObject? headshotFlair;

    public Button? btnRefresh;

    /// <summary>Asked for records after each refresh with a connection; the provider answers through <see cref="SetUserFetchedDataInScroll"/>.</summary>
    public UiEvent recordsWanted = new();

    [NonSerialized]
    private int killLimit;

    [NonSerialized]
    private int headshotLimit;

    [NonSerialized]
    private bool _listsWanted;

    public static RankSystemHandler? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Rows on the kills list now.</summary>
    public int KillRows => killLimit;

    /// <summary>Rows on the headshots list now.</summary>
    public int HeadshotRows => headshotLimit;

    public void BtnRefreshUserRanks()
    {
        killLimit = 0;
        headshotLimit = 0;
        CancelInvoke(nameof(EnableBtnRefresh));
        Invoke(nameof(EnableBtnRefresh), RefreshLockSeconds);
        SetRefreshUsable(false);

        SetActive(killFlair, false);
        SetActive(headshotFlair, false);
        HideAll(killRanks);
        HideAll(headshotRanks);

        ClearRows(scrollContentKillsRank);
        ClearRows(scrollContentHeadshotRank);
        PlayerKillsRank.Clear();
        PlayerHeadshotRank.Clear();
        _listsWanted = false;

        SetActive(killsRankHolder, false);
        SetActive(HeadshotRankHolder, false);
        SetActive(killPlayerDataHolder, false);
        SetActive(headshotPlayerDataHolder, false);
        SetActive(networkUnAvailablePanel, false);
        SetActive(loadingKill, true);
        SetActive(loadingHeadshot, true);

        if (Device.IsNetworkReachable)
        {
            recordsWanted.Invoke();
        }
        else
        {
            Offline();
        }
    }

    /// <summary>The provider's answer: <see cref="PlayerKillsRank"/> holds the records.</summary>
    public void SetUserFetchedDataInScroll()
    {
        // An answer that comes while the panel is away (or leaves before the lists are up) is built when it is back.
        _listsWanted = true;
        if (GameObject.ActiveInHierarchy)
        {
            BuildLists();
        }
    }

    public IEnumerator SetKillsRank()
    {
        yield return null;
        SetActive(killsRankHolder, true);
        var sorted = ByDescending(PlayerKillsRank, r => r.playerKills);
        PlayerKillsRank.Clear();
        PlayerKillsRank.AddRange(sorted);
        for (var k = 1; k <= PlayerKillsRank.Count; k++)
        {
            var r = PlayerKillsRank[k - 1];
            GenerateKillsRankItem(k, r.playerName, r.playerFlagID, r.playerKills, RowLimit);
        }

        ScrollToTop(scrollViewKillsRank);
        // The list may come back sooner than the refresh button's rest ends; the rest still holds.
        if (!IsInvoking(nameof(EnableBtnRefresh)))
        {
            SetRefreshUsable(true);
        }

        SetActive(loadingKill, false);
    }

    public IEnumerator SetHeadshotsRank()
    {
        // A list of its own: sorting it by headshots must not reorder the kills list.
        PlayerHeadshotRank = [.. PlayerKillsRank];
        yield return null;
        SetActive(HeadshotRankHolder, true);
        PlayerHeadshotRank = ByDescending(PlayerHeadshotRank, r => r.playerHeadshots);
        for (var k = 1; k <= PlayerHeadshotRank.Count; k++)
        {
            var r = PlayerHeadshotRank[k - 1];
            GenerateHeadshotRankItem(k, r.playerName, r.playerFlagID, r.playerHeadshots, RowLimit);
        }

        if (PlayerHeadshotRank.Count == 0)
        {
            ShowSummariesOrTooFew();
        }

        ScrollToTop(scrollViewHeadshotRank);
        SetActive(loadingHeadshot, false);
        _listsWanted = false;
    }

    public void GenerateKillsRankItem(int itemNumber, string playerName, int playerFlagID, int playerKills, int limit)
    {
        if (limit >= killLimit)
        {
            killLimit++;
            MakeRow(killsRankItem, scrollContentKillsRank, itemNumber, playerName, playerFlagID, playerKills, headshots: false);
        }

        if (IsPlayer(playerName, playerFlagID))
        {
            Prefs.SetInt(PrefKeys.PlayerKillRank, itemNumber);
        }

        ShowSummary(killsName, killsCount, killsFlag, killRankID, PrefKeys.PlayerKills, PrefKeys.PlayerKillRank, killFlair, killRanks);
    }

    public void GenerateHeadshotRankItem(int itemNumber, string playerName, int playerFlagID, int playerKills, int limit)
    {
        if (limit >= headshotLimit)
        {
            headshotLimit++;
            MakeRow(headshotRankItem, scrollContentHeadshotRank, itemNumber, playerName, playerFlagID, playerKills, headshots: true);
        }

        // Looked for beyond the rows too, as on the kills list: a place past them is still the player's place.
        if (IsPlayer(playerName, playerFlagID))
        {
            Prefs.SetInt(PrefKeys.PlayerHeadshotRank, itemNumber);
        }

        ShowSummary(headshotName, headshotCount, headshotFlag, rankID, PrefKeys.PlayerHeadshots, PrefKeys.PlayerHeadshotRank, headshotFlair, headshotRanks);
        ShowSummariesOrTooFew();
    }

    public void EnableBtnRefresh() => SetRefreshUsable(true);

    public void TriggerNetworkUnAvaiablePanel()
    {
        SetActive(networkUnAvailablePanel, true);
        SetActive(killsRankHolder, false);
        SetActive(HeadshotRankHolder, false);
    }

    protected override void Awake()
    {
        Instance = this;
        if (Device.IsNetworkReachable)
        {
            BtnRefreshUserRanks();
        }
        else
        {
            Offline();
            SetRefreshUsable(true);
        }
    }

    protected override void OnEnable()
    {
        if (_listsWanted)
        {
            BuildLists();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void BuildLists()
    {
        killLimit = 0;
        headshotLimit = 0;
        ClearRows(scrollContentKillsRank);
        ClearRows(scrollContentHeadshotRank);
        StartCoroutine(SetKillsRank());
        StartCoroutine(SetHeadshotsRank());
    }

    private void Offline()
    {
        SetError(NoConnectionMessage);
        Invoke(nameof(TriggerNetworkUnAvaiablePanel), ErrorPanelDelay);
        Log.Line(OfflineLogLine);
    }

    private void ShowSummariesOrTooFew()
    {
        if (killLimit > FewestRows)
        {
            SetActive(killPlayerDataHolder, true);
            SetActive(headshotPlayerDataHolder, true);
        }
        else
        {
            SetError(TooFewMessage);
            SetActive(networkUnAvailablePanel, true);
        }
    }

    private void SetError(int message)
    {
        if (Alive(errorPanelText) && message < errorMessages.Length)
        {
            errorPanelText!.Value = errorMessages[message];
        }
    }

    private static bool IsPlayer(string name, int flag) =>
        name == Prefs.GetString(PrefKeys.PlayerName) && flag == Prefs.GetInt(PrefKeys.SelectedFlagID);

    private static void MakeRow(GameObject? template, GameObject? content, int place, string name, int flag, int count, bool headshots)
    {
        if (!Alive(template) || !Alive(content))
        {
            return;
        }

        var row = Instantiate(template!, content!.Transform);
        row.Name = RowPrefix + place.ToString(CultureInfo.InvariantCulture);
        row.SetActive(true);
        if (row.GetComponent<PlayerStatsSetterScript>() is not { } setter)
        {
            return;
        }

        setter.SetPlayerData(place, name, Flag(flag), count);
        var medal = place <= Medals ? place - 1 : -1;

        // The headshot list's second place wears the third place's highlight under its own medal.
        setter.Mark(medal, headshots && place == 2 ? 2 : medal);
    }

    private const int Medals = 3;

    private static void ShowSummary(Text? name, Text? count, Image? flag, Text? place, string countKey, string placeKey, GameObject? flair, GameObject?[] medals)
    {
        if (Alive(name))
        {
            name!.Value = Prefs.GetString(PrefKeys.PlayerName);
        }

        if (Alive(count))
        {
            count!.Value = Prefs.GetInt(countKey).ToString(CultureInfo.InvariantCulture);
        }

        if (Alive(flag))
        {
            flag!.Sprite = Flag(Prefs.GetInt(PrefKeys.SelectedFlagID));
        }

        var stored = Prefs.GetInt(placeKey);
        if (Alive(place))
        {
            place!.Value = stored.ToString(CultureInfo.InvariantCulture);
        }

        // Only the medal of the place stored now: a place from an earlier board gives way as the rows go by.
        SetActive(flair, stored is >= 1 and <= Medals);
        for (var i = 0; i < medals.Length; i++)
        {
            SetActive(medals[i], i == stored - 1);
        }
    }

    /// <summary>The main menu's flag picture of <paramref name="id"/>, or none for an id it has no picture for.</summary>
    private static Sprite? Flag(int id)
    {
        var flags = MainMenuHandler.instance?.flagsSprites;
        return flags is not null && (uint)id < (uint)flags.Length ? flags[id] : null;
    }

    // Highest first; equal counts keep the order they came in.
    private static List<PlayerRankInfo> ByDescending(List<PlayerRankInfo> records, Func<PlayerRankInfo, int> count) =>
        [.. records.OrderByDescending(count)];

    private static void ClearRows(GameObject? content)
    {
        if (!Alive(content))
        {
            return;
        }

        for (var i = content!.Transform.ChildCount - 1; i >= 0; i--)
        {
            Destroy(content.Transform.GetChild(i).GameObject);
        }
    }

    private void SetRefreshUsable(bool usable)
    {
        if (Alive(btnRefresh))
        {
            btnRefresh!.Interactable = usable;
        }
    }

    private static void ScrollToTop(ScrollRect? view)
    {
        if (Alive(view))
        {
            view!.VerticalNormalizedPosition = 1f;
        }
    }

    private static void HideAll(GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            SetActive(o, false);
        }
    }

    private static void SetActive(GameObject? o, bool on)
    {
        if (Alive(o))
        {
            o!.SetActive(on);
        }
    }
}
