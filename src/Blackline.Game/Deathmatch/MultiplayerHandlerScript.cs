using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The match lobby: a staged search that fills two rosters of five, a slot every half second (blue with the player
/// in slot 1, red all bots), shows the battleground and counts down ten seconds into its scene. The rosters go to
/// the gameplay scene through the session holder's name lists.
/// </summary>
public sealed class MultiplayerHandlerScript : Component
{
    public const int CountFrom = 10;
    public const float SlotSeconds = 0.5f;
    public const string FindingMatch = "Finding Match";
    public const string CompletedText = "Completed!";
    public const string SecondsSuffix = " Sec.";

    private static readonly WaitForSecondsRealtime SlotWait = new(SlotSeconds);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds Second = new(1f);
    private static readonly string[] Dots = [FindingMatch + ".", FindingMatch + "..", FindingMatch + "..."];

    public Sprite?[] RandomImages = [];

    public Image?[] AssingingImages = [];

    public PlayerInfo[] BOTS = [];

    public string ownPlayerName = string.Empty;

    public List<PlayerInfo> TeamBluePlayers = [];

    public List<PlayerInfo> TeamRedPlayers = [];

    public int playerInTeamA;

    public int playerInTeamB;

    public GameObject?[] teamBluePlayerDataHolder = [];

    public GameObject?[] teamBPlayerDataHolder = [];

    public Text?[] teamBluePlayersName = [];

    public Text?[] teamRedPlayersName = [];

    /// <summary>Per-slot flags beside the names.</summary>
    public Image?[] teamBlueFlags = [];

    public Image?[] teamRedFlags = [];

    /// <summary>Flag pictures by flag id.</summary>
    public Sprite?[] flagSprites = [];

    public GameObject?[] processTeamBlue = [];

    public GameObject?[] processTeamRed = [];

    public Image?[] isAssignedTeamBlue = [];

    public Image?[] isAssignedTeamRed = [];

    public Sprite?[] isSelectedSprite = [];

    /// <summary>The highlight of the player's own row, switched on when slot 1 of team A fills.</summary>
    public Component? playerTabAnimator;

    public Text? waitTeamBlue;

    public Text? waitTeamRed;

    public GameObject? findingMatchObj;

    public Text? findingMatchText;

    public Text? countDown;

    public int counter = CountFrom;

    public GameObject? btnStart;

    public CanvasGroup? header;

    public Image? environmentImage;

    public Sprite?[] environmentRenderer = [];

    /// <summary>Battleground scene names by battleground.</summary>
    public string[] sceneNames = [];

    public int rEnv;

    [NonSerialized]
    private readonly List<int> numbers = [];

    [NonSerialized]
    private bool isCompleteAssigning;

    [NonSerialized]
    private bool _started;

    [NonSerialized]
    private MMDataPersistenceHolderScript? msh;

    /// <summary>True once the match has been asked for; a second ask does nothing.</summary>
    public bool HasStarted => _started;

    public void BtnStartOnClick() => StartGameplay();

    /// <summary>The overlay covers the menu and the chosen battleground loads under it; once per opening.</summary>
    public void StartGameplay()
    {
        if (_started || sceneNames.Length == 0)
        {
            return;
        }

        _started = true;
        StopAllCoroutines();
        var scene = sceneNames[Math.Clamp(rEnv, 0, sceneNames.Length - 1)];
        var overlay = LoadingScreen.instance;
        if (Alive(overlay))
        {
            overlay!.ShowLoading(() => SceneManager.LoadScene(scene));
        }
        else
        {
            SceneManager.LoadScene(scene);
        }
    }

    /// <summary>The chosen battleground, or one drawn when none was chosen (or the choice names none).</summary>
    public void SetEnv()
    {
        var e = msh?.selectedEpisode ?? -1;
        if (e < 0 || e >= sceneNames.Length)
        {
            e = sceneNames.Length == 0 ? 0 : Rng.Below(sceneNames.Length);
        }

        rEnv = e;
        if (environmentImage is not null && e < environmentRenderer.Length)
        {
            environmentImage.Sprite = environmentRenderer[e];
        }

        if (msh is not null)
        {
            msh.selectedEpisode = e;
        }
    }

    /// <summary>
    /// A picture index not handed out before. When every index has been handed out (the lobby opened again in the
    /// same menu visit), the hand-out starts over, so the draw always ends.
    /// </summary>
    public int GenerateUniqueRandomNumber()
    {
        var pool = RandomImages.Length;
        if (pool == 0)
        {
            return 0;
        }

        if (numbers.Count >= pool)
        {
            numbers.Clear();
        }

        int k;
        do
        {
            k = Rng.Below(pool);
        }
        while (numbers.Contains(k));

        numbers.Add(k);
        return k;
    }

    protected override void OnEnable()
    {
        foreach (var image in AssingingImages)
        {
            var k = GenerateUniqueRandomNumber();
            if (image is not null && k < RandomImages.Length)
            {
                image.Sprite = RandomImages[k];
            }
        }

        msh = MMDataPersistenceHolderScript.Instance;
        _started = false;
        isCompleteAssigning = false;
        // Each opening counts down from the start again: a count left at 0 by an earlier one would never end.
        counter = CountFrom;
        if (SceneManager.ActiveScene.Name == SceneNames.MainMenu)
        {
            BuildRosters();
            StartCoroutine(Fill(TeamBluePlayers, teamA: true));
            StartCoroutine(Fill(TeamRedPlayers, teamA: false));
        }
        else
        {
            btnStart?.SetActive(false);
        }

        if (msh is not null)
        {
            msh.selectedMode = PlayModes.TeamMatch;
        }

        findingMatchObj?.SetActive(true);
        StartCoroutine(FindingMatchText());
        if (header is not null)
        {
            header.Alpha = 0f;
        }

        SetEnv();
    }

    // Leaving the lobby ends its search: nothing it started may load a match behind the menu.
    protected override void OnDisable() => StopAllCoroutines();

    private void BuildRosters()
    {
        ownPlayerName = Prefs.GetString(PrefKeys.PlayerName, string.Empty);
        playerInTeamA = MatchRoster.TeamSize - 1;
        playerInTeamB = MatchRoster.TeamSize - 1;
        MatchRoster.Build(TeamBluePlayers, TeamRedPlayers, BOTS, ownPlayerName, World.Random);
        TeamBluePlayers[MatchRoster.OwnSlot].playerFlagID = Prefs.GetInt(PrefKeys.SelectedFlagID, 0);
        // The lists hold one fill when the match starts: a second opening in one visit starts them over.
        if (msh is not null)
        {
            msh.TeamBlueNames.Clear();
            msh.TeamRedNames.Clear();
            msh.TeamBlueFlags.Clear();
            msh.TeamRedFlags.Clear();
        }

        for (var i = 0; i < teamBluePlayerDataHolder.Length; i++)
        {
            teamBluePlayerDataHolder[i]?.SetActive(false);
            At(processTeamBlue, i)?.SetActive(true);
        }

        for (var i = 0; i < teamBPlayerDataHolder.Length; i++)
        {
            teamBPlayerDataHolder[i]?.SetActive(false);
            At(processTeamRed, i)?.SetActive(true);
        }

        if (playerTabAnimator is not null)
        {
            playerTabAnimator.Enabled = false;
        }
    }

    private IEnumerator Fill(List<PlayerInfo> roster, bool teamA)
    {
        var last = teamA ? playerInTeamA : playerInTeamB;
        for (var i = 0; i <= last && i < roster.Count; i++)
        {
            yield return SlotWait;
            var player = roster[i];
            At(teamA ? processTeamBlue : processTeamRed, i)?.SetActive(false);
            if (At(teamA ? teamBluePlayersName : teamRedPlayersName, i) is { } label)
            {
                label.Value = player.playerName;
            }

            if (At(teamA ? teamBlueFlags : teamRedFlags, i) is { } flag && player.playerFlagID >= 0 && player.playerFlagID < flagSprites.Length)
            {
                flag.Sprite = flagSprites[player.playerFlagID];
            }

            if (i != 0 && At(teamA ? isAssignedTeamBlue : isAssignedTeamRed, i) is { } marker && isSelectedSprite.Length > 0)
            {
                marker.Sprite = isSelectedSprite[0];
            }

            if (teamA && i == MatchRoster.OwnSlot && playerTabAnimator is not null)
            {
                playerTabAnimator.Enabled = true;
            }

            At(teamA ? teamBluePlayerDataHolder : teamBPlayerDataHolder, i)?.SetActive(true);
            if (msh is not null)
            {
                (teamA ? msh.TeamBlueNames : msh.TeamRedNames).Add(player.playerName);
                (teamA ? msh.TeamBlueFlags : msh.TeamRedFlags).Add(player.playerFlagID);
            }
        }

        var status = teamA ? waitTeamBlue : waitTeamRed;
        if (status is not null)
        {
            status.Value = CompletedText;
            status.Color = Color.Green;
        }

        if (isCompleteAssigning)
        {
            findingMatchObj?.SetActive(false);
            StartCoroutine(CountDown());
        }
        else
        {
            isCompleteAssigning = true;
        }
    }

    private IEnumerator FindingMatchText()
    {
        do
        {
            foreach (var text in Dots)
            {
                if (findingMatchText is not null)
                {
                    findingMatchText.Value = text;
                }

                yield return HalfSecond;
            }
        }
        while (findingMatchObj is { ActiveSelf: true });
    }

    private IEnumerator CountDown()
    {
        yield return Second;
        while (counter > 0)
        {
            if (countDown is not null)
            {
                countDown.Value = NumberText.Of(counter) + SecondsSuffix;
            }

            counter--;
            yield return Second;
        }

        StartGameplay();
    }

    private static T? At<T>(T?[] items, int i)
        where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
