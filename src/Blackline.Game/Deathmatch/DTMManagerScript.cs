using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// Runs one team match in a battleground: turns the lobby's rosters into records, counts team scores and each
/// player's kills and deaths, cycles the status line, ends the match at 50 kills, brings the player back 5 s after
/// a death under the spawn shield and every fallen soldier 10 s after its body goes, each returning enemy tougher.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Scenes know the victory banner and its text by these two names.")]
public sealed class DTMManagerScript : Component, ITeamMatchKills, ITeamMatchRespawn, ITeamMateReturn
{
    public const int KillTarget = 50;
    public const float ResultDelay = 2f;
    public const float PlayerReturnDelay = 5f;
    public const float SoldierReturnDelay = 10f;

    /// <summary>The player's record in team A: the lobby puts the player in slot 1.</summary>
    public const int PlayerRecord = 1;

    public const string KillsToWinText = "50 KILLS TO WIN!";
    public const string WinningText = "WINNING";
    public const string LosingText = "LOSING";
    public const string DrawText = "DRAW";

    /// <summary>Rounds for the gun in hand at each return: a match has no pick-ups, and ten minutes empty any magazine.</summary>
    public const int ReturnAmmo = 90;

    /// <summary>The damage overlay's trigger that clears it after a return.</summary>
    public const string IdleTrigger = "isIdle";

    private const float FirstHealthStep = 10f;
    private const int ShortStatusWait = 3;
    private const int LongStatusWait = 4;

    private static readonly WorldLocal<DTMManagerScript?> InstanceSlot = new();
    private static readonly WaitForSeconds ShortWait = new(ShortStatusWait);
    private static readonly WaitForSeconds LongWait = new(LongStatusWait);

    /// <summary>
    /// Copies of each bot and companion template made while the battleground loads: a soldier falls about ten times
    /// a match, one that is unlucky twice as often; a return past them copies its template in play.
    /// </summary>
    public const int ReturnsReady = 20;

    // Every soldier of both teams may be on its way back at once, the player aside.
    private const int ReturnRoom = 2 * MatchRoster.TeamSize;

    public GameObject? OwnPlayer;

    public float playerHealth = 100f;

    public float healthDivider = 10f;

    public GameObject?[] objToDisable = [];

    public GameObject?[] objToEnable = [];

    /// <summary>Team B bot templates by bot id.</summary>
    public GameObject?[] TDMEnemies = [];

    /// <summary>Team A companion templates by team A id.</summary>
    public GameObject?[] companionMembers = [];

    public List<PlayerInfo> teamAplayersData = [];

    public List<PlayerInfo> teamBplayersData = [];

    public Transform?[] teamAPos = [];

    public Transform?[] teamBPos = [];

    public int TeamAKills;

    public int TeamBKills;

    public Text? teamAT;

    public Text? teamBT;

    public Image? teamAResultBar;

    public Image? teamBResultBar;

    public Text? statusTag;

    /// <summary>Logo of the leading side: 0 team A, 1 team B.</summary>
    public GameObject?[] teamLogos = [];

    public GameObject? invincibleObj;

    public GameObject? victoryTAG;

    public GameObject? defeatTAG;

    public Text? victoryTag;

    public Animator? damageScreen;

    public Canvas? mainCanvas;

    /// <summary>The kill feed the kill slide writes to.</summary>
    public KillGuiHandler? killFeed;

    /// <summary>The player's return count-down, shown while the player waits.</summary>
    public GameObject? spawnCountDown;

    [NonSerialized]
    private float healthIncrementAmount = FirstHealthStep;

    [NonSerialized]
    private bool _over;

    [NonSerialized]
    private raycastfire? _playerFire;

    [NonSerialized]
    private readonly List<PendingReturn> _returns = new(ReturnRoom);

    public static DTMManagerScript? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>True once a banner has ended the match, by score or by the clock.</summary>
    public bool IsMatchOver => _over;

    /// <summary>Health the next returning enemy bot gets on top of its own.</summary>
    public float NextHealthBonus => healthIncrementAmount;

    private playercontroller? Player => OwnPlayer?.GetComponent<playercontroller>();

    public void IncreamntInTeamAKillsCounter(int id) => Count(teamAplayersData, id, kill: true);

    public void IncreamntInTeamBKillsCounter(int id) => Count(teamBplayersData, id, kill: true);

    public void IncreamntInTeamADeathsCounter(int id) => Count(teamAplayersData, id, kill: false);

    public void IncreamntInTeamBDeathsCounter(int id) => Count(teamBplayersData, id, kill: false);

    public void DoIncrementInTeamAKills() => Score(ref TeamAKills, teamAT, teamAResultBar);

    public void DoIncrementInTeamBKills() => Score(ref TeamBKills, teamBT, teamBResultBar);

    /// <summary>The name of a team's record by id; empty when there is none.</summary>
    public string NameOf(int team, int id)
    {
        var records = team == Teams.Player ? teamAplayersData : teamBplayersData;
        return Record(records, id)?.playerName ?? string.Empty;
    }

    /// <summary>
    /// The kill slide of a fallen soldier: a feed line from its killer's record to its own, the killer's team scores,
    /// and a kill by the player shows the point popup and is stored. A death no known side caused does nothing.
    /// </summary>
    public void ShowKillSlide(SoldierHealth dying)
    {
        if (dying.killByTeamID == Teams.Player)
        {
            Feed(NameOf(Teams.Player, dying.hitBy), NameOf(Teams.Opponents, dying.killPerson), Teams.Player);
            DoIncrementInTeamAKills();
            if (PlayerFire is { } fire && fire.playerID == dying.hitBy)
            {
                PlayerScored();
            }
        }
        else if (dying.killByTeamID == Teams.Opponents)
        {
            Feed(NameOf(Teams.Opponents, dying.hitBy), NameOf(Teams.Player, dying.killPerson), Teams.Opponents);
            DoIncrementInTeamBKills();
        }
    }

    /// <summary>
    /// The player fell: team B scores, the soldier that hurt the player last is credited with the kill and named in
    /// the feed, and the player returns 5 s later.
    /// </summary>
    public void RespawnPlayer()
    {
        var player = Player;
        if (player is { lastHitTeam: Teams.Opponents })
        {
            IncreamntInTeamBKillsCounter(player.lastHitBy);
            Feed(NameOf(Teams.Opponents, player.lastHitBy), NameOf(Teams.Player, PlayerRecord), Teams.Opponents);
        }

        DoIncrementInTeamBKills();
        spawnCountDown?.SetActive(true);
        Invoke(nameof(RePosMainPlayer), PlayerReturnDelay);
    }

    /// <summary>The player back at a team A point with full health under the shield.</summary>
    public void RePosMainPlayer()
    {
        var body = World.FindWithTag(Tags.DeadPlayer);
        if (body is not null && !Pool.GiveBack(body))
        {
            Destroy(body);
        }

        damageScreen?.SetTrigger(IdleTrigger);
        invincibleObj?.SetActive(true);
        ResetPlayerHealth();
        PlayerLinks.Hud?.ToSetTDMPlayerUI(true);
        var gm = GameManagerScript.Instance;
        var point = TeamPoint(Teams.Player);
        if (Alive(gm) && point is not null)
        {
            gm!.ResetPlayerFPSPosition(point);
            gm.SwitchToFPSController();
        }

        if (OwnPlayer?.GetComponentInChildren<weaponselector>(includeInactive: true) is { } rack)
        {
            rack.PickAmmo(rack.currentweapon, ReturnAmmo);
        }
    }

    /// <summary>A team B bot's body went: its death counts and it returns.</summary>
    public void SpawnTeamBCompanion(int companionID)
    {
        IncreamntInTeamBDeathsCounter(companionID);
        SpawnObject(At(TDMEnemies, companionID), TeamPoint(Teams.Opponents), Teams.Opponents, companionID);
    }

    /// <summary>A team A companion's body went: its death counts and it returns.</summary>
    public void SpawnTeamACompanion(int companionID)
    {
        IncreamntInTeamADeathsCounter(companionID);
        SpawnObject(At(companionMembers, companionID), TeamPoint(Teams.Player), Teams.Player, companionID);
    }

    /// <summary>
    /// The return itself, 10 s of game time later: a returning enemy bot is tougher than the last, a companion keeps
    /// its name. The copy comes from those made while the battleground loaded, so a return in play copies nothing.
    /// </summary>
    public void SpawnObject(GameObject? template, Transform? point, int teamID, int companionID) =>
        _returns.Add(new PendingReturn(template, point, teamID, companionID, World.Time.GameTime + SoldierReturnDelay));

    /// <summary>Returns waiting for their time.</summary>
    public int PendingReturns => _returns.Count;

    /// <summary>How much tougher each next returning bot gets, by the number of matches played.</summary>
    public static float HealthStep(int matchesPlayed) => matchesPlayed switch
    {
        3 => 20f,
        5 => 30f,
        7 => 40f,
        9 => 50f,
        _ => 10f,
    };

    public void ToSetWinningSideLogo(int teamID)
    {
        for (var i = 0; i < teamLogos.Length; i++)
        {
            teamLogos[i]?.SetActive(i == teamID);
        }
    }

    /// <summary>The end banner by the score; the match ends once, whichever end comes first.</summary>
    public void EnableResultScreen()
    {
        if (!TryEndMatch())
        {
            return;
        }

        if (TeamAKills < TeamBKills)
        {
            defeatTAG?.SetActive(true);
        }
        else
        {
            if (TeamAKills == TeamBKills && victoryTag is not null)
            {
                victoryTag.Value = DrawText;
                victoryTag.Color = Color.Yellow;
            }

            victoryTAG?.SetActive(true);
        }

        if (mainCanvas is not null)
        {
            mainCanvas.Enabled = true;
        }
    }

    /// <summary>Marks the match as ended; false when it already was.</summary>
    public bool TryEndMatch()
    {
        if (_over)
        {
            return false;
        }

        _over = true;
        return true;
    }

    /// <summary>The status line: the goal, then whether team A is winning, losing or level, every 3 or 4 s.</summary>
    public IEnumerator UpdatingMatchStatus()
    {
        yield return StatusWait();
        while (true)
        {
            SetStatus(KillsToWinText, Color.White);
            yield return StatusWait();
            if (TeamAKills < TeamBKills)
            {
                SetStatus(LosingText, Color.Red);
                ToSetWinningSideLogo(Teams.Opponents);
            }
            else if (TeamAKills > TeamBKills)
            {
                SetStatus(WinningText, Color.Green);
                ToSetWinningSideLogo(Teams.Player);
            }
            else
            {
                SetStatus(DrawText, Color.Yellow);
            }

            yield return StatusWait();
        }
    }

    protected override void Awake()
    {
        Prewarm(TDMEnemies, ReturnsReady);
        Prewarm(companionMembers, ReturnsReady);
        if (Player?.TDM_Deadplayer is { } body)
        {
            Pool.PrewarmMore(body, 1);
        }

        // As a mission does while its level loads: the numbers over hits, and "Damage" ready on all a shot can strike.
        CombatText.Prewarm();
        WavePlan.PrepareDamage(SceneManager.ActiveScene);
        WavePlan.PrepareDamage(GameObject.Scene);
        Instance = this;
        SoldierLinks.TeamMatch = this;
        PlayerLinks.TeamMatch = this;
        CompanionLinks.TeamMatch = this;
    }

    protected override void Start()
    {
        Prefs.SetInt(PrefKeys.IsTDMT, 1);
        Time.TimeScale = 1f;
        teamAplayersData.Clear();
        teamBplayersData.Clear();
        var holder = MMDataPersistenceHolderScript.Instance;
        if (holder is not null)
        {
            Records(holder.TeamBlueNames, teamAplayersData);
            Records(holder.TeamRedNames, teamBplayersData);
        }

        TakeSpawnPoints();
        foreach (var o in objToDisable)
        {
            o?.SetActive(false);
        }

        foreach (var o in objToEnable)
        {
            o?.SetActive(true);
        }

        ResetPlayerHealth();
        StartCoroutine(UpdatingMatchStatus());
    }

    protected override void Update()
    {
        var now = World.Time.GameTime;
        for (var i = 0; i < _returns.Count; i++)
        {
            if (_returns[i].Due <= now)
            {
                var due = _returns[i];
                _returns.RemoveAt(i--);
                Return(due);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (ReferenceEquals(SoldierLinks.TeamMatch, this))
        {
            SoldierLinks.TeamMatch = null;
        }

        if (ReferenceEquals(PlayerLinks.TeamMatch, this))
        {
            PlayerLinks.TeamMatch = null;
        }

        if (ReferenceEquals(CompanionLinks.TeamMatch, this))
        {
            CompanionLinks.TeamMatch = null;
        }
    }

    // The spawner's lists serve every return; a spawner that woke after the match started is found at the first return.
    private void TakeSpawnPoints()
    {
        var spawner = FindObjectOfType<TDMGamePlayHnadlerScript>();
        if (spawner is not null)
        {
            teamAPos = spawner.teamAPlayerPos;
            teamBPos = spawner.teamBPlayerPos;
        }
    }

    private Transform? TeamPoint(int team)
    {
        if (teamAPos.Length == 0 || teamBPos.Length == 0)
        {
            TakeSpawnPoints();
        }

        return RandomPoint(team == Teams.Player ? teamAPos : teamBPos);
    }

    private raycastfire? PlayerFire => _playerFire ??= OwnPlayer?.GetComponentInChildren<raycastfire>(includeInactive: true);

    private static PlayerInfo? Record(List<PlayerInfo> records, int id)
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].playerID == id)
            {
                return records[i];
            }
        }

        return null;
    }

    private static void Count(List<PlayerInfo> records, int id, bool kill)
    {
        if (Record(records, id) is not { } record)
        {
            return;
        }

        if (kill)
        {
            record.playerKills++;
        }
        else
        {
            record.playerDeaths++;
        }
    }

    private static void Records(List<string> names, List<PlayerInfo> records)
    {
        for (var i = 0; i < names.Count; i++)
        {
            records.Add(new PlayerInfo(i, names[i]));
        }
    }

    private static void Prewarm(GameObject?[] templates, int count)
    {
        foreach (var template in templates)
        {
            if (template is not null)
            {
                Pool.PrewarmMore(template, count);
                template.PrepareMessage<Combat.Hit>(Messages.Damage, withChildren: true);
            }
        }
    }

    private void Return(in PendingReturn due)
    {
        if (due.Template is null || due.Point is null)
        {
            return;
        }

        var copy = Pool.Take(due.Template, due.Point.Position, due.Point.Rotation);
        if (due.TeamID == Teams.Opponents && copy.GetComponent<TDM_EnemyController>() is { } bot)
        {
            if (copy.GetComponent<SoldierHealth>() is { } health)
            {
                health.health += healthIncrementAmount;
            }

            bot.companionID = due.CompanionID;
            healthIncrementAmount += HealthStep(Prefs.GetInt(PrefKeys.IsTDMPlayed));
        }

        if (copy.GetComponent<PlayerCompanionHandlerScript>() is { } mate)
        {
            mate.companionID = due.CompanionID;
            mate.ToSetCompanionName(NameOf(Teams.Player, due.CompanionID));
        }
    }

    private static GameObject? At(GameObject?[] templates, int id) => id >= 0 && id < templates.Length ? templates[id] : null;

    private static Transform? RandomPoint(Transform?[] points) => points.Length == 0 ? null : points[Rng.Below(points.Length)];

    private static WaitForSeconds StatusWait() => Rng.Below(2) == 0 ? ShortWait : LongWait;

    private void Score(ref int kills, Text? label, Image? bar)
    {
        kills++;
        if (label is not null)
        {
            label.Value = NumberText.Of(kills);
        }

        if (kills >= KillTarget)
        {
            Invoke(nameof(EnableResultScreen), ResultDelay);
        }

        if (bar is not null)
        {
            bar.FillAmount = (float)kills / KillTarget;
        }
    }

    private void Feed(string killer, string victim, int killerTeam)
    {
        if (Alive(killFeed) && killer.Length > 0 && victim.Length > 0)
        {
            killFeed!.ShowKillLine(killer, victim, killerTeam);
        }
    }

    private void PlayerScored()
    {
        var holder = World.FindWithTag(Tags.PointAdderHolder);
        if (holder is not null && holder.Transform.ChildCount > 0)
        {
            var popup = holder.Transform.GetChild(0).GameObject;
            if (!popup.ActiveSelf)
            {
                popup.SetActive(true);
            }
            else
            {
                popup.GetComponent<TDMKillCalcScipt>()?.InCreaseDamagepoint();
            }
        }

        Prefs.SetInt(PrefKeys.PlayerKills, Prefs.GetInt(PrefKeys.PlayerKills, 0) + 1);
    }

    private void ResetPlayerHealth()
    {
        if (Player is { } player)
        {
            player.hitpoints = playerHealth;
            player.maxhitpoints = playerHealth;
            player.playerHealthDiveder = healthDivider;
            player.lastHitBy = Combat.Hit.Unknown;
            player.lastHitTeam = Teams.None;
        }
    }

    private void SetStatus(string text, Color color)
    {
        if (statusTag is not null)
        {
            statusTag.Value = text;
            statusTag.Color = color;
        }
    }
}
