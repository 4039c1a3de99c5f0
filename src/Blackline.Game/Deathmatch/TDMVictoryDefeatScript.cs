using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The team match's result screen: both teams' players by kills with the best player marked, the outcome banner,
/// the coins (5000 for a win, 3500 for a draw, 2500 for a loss), the stored match count, and, 30 s later unless the
/// player moves on first, the way back to the menu's deathmatch screen.
/// </summary>
public sealed class TDMVictoryDefeatScript : Component
{
    public const int WinCoins = 5000;
    public const int DrawCoins = 3500;
    public const int LossCoins = 2500;

    /// <summary>Score shown per kill in the table.</summary>
    public const int ScorePerKill = 5;

    /// <summary>Child of a table row that marks the best player.</summary>
    public const int BestMarkChild = 5;

    public const int CountFrom = 10;
    public const float CountStep = 3f;
    public const string SecondsSuffix = " Sec";

    private static readonly WaitForSecondsRealtime Step = new(CountStep);

    public Image? taG;

    /// <summary>Outcome pictures: 0 win, 1 loss, 2 draw.</summary>
    public Sprite?[] tagsSprites = [];

    /// <summary>Outcome banners: 0 a win or a draw, 1 a loss.</summary>
    public GameObject?[] tags = [];

    public DTMManagerScript? dtmManager;

    public GameObject?[] TeamAListHolder = [];

    public GameObject?[] TeamBListHolder = [];

    public Text?[] teamAPlayersName = [];

    public Text?[] teamAPlayerskill = [];

    public Text?[] teamAPlayersScore = [];

    public Text?[] teamBPlayersName = [];

    public Text?[] teamBPlayerskill = [];

    public Text?[] teamBPlayersScore = [];

    public Text? teamAtotalKills;

    public Text? teamBtotalKills;

    public GameObject?[] TeamAWinData = [];

    public GameObject?[] TeamBWinData = [];

    public GameObject?[] DrawData = [];

    public GameObject?[] objToDisable = [];

    public Text? timer;

    public GameObject? Loading;

    public GameObject? tBtnNext;

    public List<PlayerInfo> TeamAPlayers = [];

    public List<PlayerInfo> TeamBPlayers = [];

    [NonSerialized]
    private int counter;

    [NonSerialized]
    private int high_kills;

    [NonSerialized]
    private int savehighkillID = -1;

    [NonSerialized]
    private bool isATeam;

    [NonSerialized]
    private bool _leaving;

    /// <summary>The best player's row, or −1 when nobody made a kill.</summary>
    public int BestRow => savehighkillID;

    /// <summary>True when the best player is in team A.</summary>
    public bool BestInTeamA => isATeam;

    /// <summary>Steps left before the screen moves on.</summary>
    public int Counter => counter;

    /// <summary>The coins for an outcome.</summary>
    public static int CoinsFor(MatchOutcome outcome) => outcome switch
    {
        MatchOutcome.Victory => WinCoins,
        MatchOutcome.Draw => DrawCoins,
        _ => LossCoins,
    };

    public static MatchOutcome OutcomeOf(int teamAKills, int teamBKills) =>
        teamAKills > teamBKills ? MatchOutcome.Victory : teamAKills < teamBKills ? MatchOutcome.Defeat : MatchOutcome.Draw;

    /// <summary>Records sorted by kills, highest first; equal kills keep their record order.</summary>
    public static List<PlayerInfo> Sorted(IEnumerable<PlayerInfo> records) => [.. records.OrderByDescending(p => p.playerKills)];

    public void EnableNextT() => tBtnNext?.SetActive(true);

    /// <summary>Back to the menu, which opens its deathmatch screen; once.</summary>
    public void BtnNextTDMMatch()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Loading?.SetActive(true);
        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder))
        {
            holder!.isTDMNextMatch = true;
        }

        var overlay = LoadingScreen.instance;
        if (Alive(overlay))
        {
            overlay!.ShowLoading(() => SceneManager.LoadScene(SceneNames.MainMenu));
        }
        else
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
        }

        AdsLinks.Loader?.GameOver_StartScreenAds();
    }

    protected override void OnEnable()
    {
        Prefs.SetInt(PrefKeys.IsTDMPlayed, Prefs.GetInt(PrefKeys.IsTDMPlayed, 0) + 1);
        Time.TimeScale = 0f;
        var match = Alive(dtmManager) ? dtmManager : DTMManagerScript.Instance;
        TeamAPlayers = Sorted(match?.teamAplayersData ?? []);
        TeamBPlayers = Sorted(match?.teamBplayersData ?? []);
        counter = CountFrom;
        ShowCounter(CountFrom + " Sec.");
        high_kills = 0;
        savehighkillID = -1;
        isATeam = false;
        Fill(TeamAPlayers, TeamAListHolder, teamAPlayersName, teamAPlayerskill, teamAPlayersScore, teamA: true);
        Fill(TeamBPlayers, TeamBListHolder, teamBPlayersName, teamBPlayerskill, teamBPlayersScore, teamA: false);
        if (savehighkillID >= 0)
        {
            var rows = isATeam ? TeamAListHolder : TeamBListHolder;
            var row = savehighkillID < rows.Length ? rows[savehighkillID] : null;
            if (row is not null && row.Transform.ChildCount > BestMarkChild)
            {
                row.Transform.GetChild(BestMarkChild).GameObject.SetActive(true);
            }
        }

        foreach (var o in objToDisable)
        {
            o?.SetActive(false);
        }

        var a = match?.TeamAKills ?? 0;
        var b = match?.TeamBKills ?? 0;
        SetText(teamAtotalKills, NumberText.Of(a));
        SetText(teamBtotalKills, NumberText.Of(b));
        var outcome = OutcomeOf(a, b);
        Pay(outcome, a, b);
        StartCoroutine(CountDown());
    }

    private void Pay(MatchOutcome outcome, int a, int b)
    {
        var (banner, picture, shown) = outcome switch
        {
            MatchOutcome.Victory => (0, 0, TeamAWinData),
            MatchOutcome.Defeat => (1, 1, TeamBWinData),
            _ => (0, 2, DrawData),
        };
        if (banner < tags.Length)
        {
            tags[banner]?.SetActive(true);
        }

        if (taG is not null && picture < tagsSprites.Length)
        {
            taG.Sprite = tagsSprites[picture];
        }

        foreach (var o in shown)
        {
            o?.SetActive(true);
        }

        var coins = CoinsFor(outcome);
        StoredCoins.Add(coins);
        var holder = MMDataPersistenceHolderScript.Instance;
        if (outcome == MatchOutcome.Victory && holder is { selectedMode: PlayModes.TeamMatch })
        {
            var env = (holder.selectedEpisode + 1).ToString(CultureInfo.InvariantCulture);
            RemoteValuesLinks.Values?.LogDesignEvent("Mode_DeathMatch_Env" + env + "_Mission_Complete_-1");
        }

        var own = DTMManagerScript.Instance?.teamAplayersData.Find(p => p.playerID == DTMManagerScript.PlayerRecord);
        MatchResultRecord.Last = new MatchResultRecord(outcome, a, b, own?.playerKills ?? 0, coins);
    }

    private void Fill(List<PlayerInfo> players, GameObject?[] rows, Text?[] names, Text?[] kills, Text?[] scores, bool teamA)
    {
        for (var k = 0; k < players.Count; k++)
        {
            var p = players[k];
            if (k < rows.Length)
            {
                rows[k]?.SetActive(true);
            }

            SetText(At(names, k), p.playerName);
            SetText(At(kills, k), NumberText.Of(p.playerKills));
            SetText(At(scores, k), NumberText.Of(p.playerKills * ScorePerKill));
            // Team A looks first, so a tie goes to team A; within a team the higher row keeps it.
            if (p.playerKills > high_kills)
            {
                high_kills = p.playerKills;
                savehighkillID = k;
                isATeam = teamA;
            }
        }
    }

    private IEnumerator CountDown()
    {
        while (counter > 0)
        {
            yield return Step;
            counter--;
            ShowCounter(NumberText.Of(counter) + SecondsSuffix);
        }

        BtnNextTDMMatch();
    }

    private void ShowCounter(string text) => SetText(timer, text);

    private static Text? At(Text?[] labels, int i) => i < labels.Length ? labels[i] : null;

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}
