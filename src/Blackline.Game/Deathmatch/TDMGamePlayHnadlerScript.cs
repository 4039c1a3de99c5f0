using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// Places everyone as a battleground starts: the player at a team A point at once, then after 3 s the companions and
/// then the bots, 0.35 s apart. Its two point lists serve every later return.
/// </summary>
public sealed class TDMGamePlayHnadlerScript : Component
{
    public const float FirstWave = 3f;
    public const float Spacing = 0.35f;

    private static readonly WaitForSeconds FirstWaveWait = new(FirstWave);
    private static readonly WaitForSeconds SpacingWait = new(Spacing);

    public Transform?[] teamAPlayerPos = [];

    /// <summary>Team A companion templates, one per companion slot; an empty slot is skipped.</summary>
    public GameObject?[] playerCompanion = [];

    public int companionTeamA;

    public Transform?[] teamBPlayerPos = [];

    /// <summary>Team B bot templates, one per bot slot; an empty slot is skipped.</summary>
    public GameObject?[] teamBCompanion = [];

    public int teamBBots;

    public GameObject?[] objDisableOnStart = [];

    public GameObject?[] objEnableOnStart = [];

    /// <summary>The bot pool a battleground started without the lobby draws its rosters from.</summary>
    public PlayerInfo[] BOTS = [];

    [NonSerialized]
    private MMDataPersistenceHolderScript? msh;

    public void SpawnMainPlayer()
    {
        var point = RandomPoint(teamAPlayerPos);
        var gm = GameManagerScript.Instance;
        if (point is null || !Alive(gm))
        {
            return;
        }

        gm!.ResetPlayerFPSPosition(point);
        if (Alive(gm.player))
        {
            gm.player!.Transform.Rotation = point.Rotation;
        }
    }

    public IEnumerator SpawnEnemyWithDelay()
    {
        yield return FirstWaveWait;
        StartCoroutine(SpawnPlayerCompanions(companionTeamA));
    }

    public IEnumerator SpawnPlayerCompanions(int companionCount)
    {
        companionCount--;
        for (var i = 0; i < companionCount; i++)
        {
            var point = RandomPoint(teamAPlayerPos);
            var template = i < playerCompanion.Length ? playerCompanion[i] : null;
            if (template is not null && point is not null)
            {
                var copy = Pool.Take(template, point.Position, point.Rotation);
                if (copy.GetComponent<PlayerCompanionHandlerScript>() is { } mate)
                {
                    mate.ToSetCompanionName(NameAt(msh?.TeamBlueNames, mate.companionID));
                }
            }

            yield return SpacingWait;
        }

        StartCoroutine(SpawnTeamBCompanions(teamBBots));
    }

    public IEnumerator SpawnTeamBCompanions(int companionCount)
    {
        for (var i = 0; i < companionCount; i++)
        {
            var point = RandomPoint(teamBPlayerPos);
            var template = i < teamBCompanion.Length ? teamBCompanion[i] : null;
            if (template is not null && point is not null)
            {
                Pool.Take(template, point.Position, point.Rotation);
            }

            yield return SpacingWait;
        }
    }

    protected override void Awake()
    {
        msh = MMDataPersistenceHolderScript.Instance;
        if (msh is not null)
        {
            MatchRoster.FillIfEmpty(msh, BOTS, Prefs.GetString(PrefKeys.PlayerName, string.Empty), World.Random);
            companionTeamA = msh.TeamBlueNames.Count;
            teamBBots = msh.TeamRedNames.Count;
        }

        foreach (var o in objDisableOnStart)
        {
            o?.SetActive(false);
        }

        foreach (var o in objEnableOnStart)
        {
            o?.SetActive(true);
        }

        SpawnMainPlayer();
        StartCoroutine(SpawnEnemyWithDelay());
    }

    private static string NameAt(List<string>? names, int i) => names is not null && i >= 0 && i < names.Count ? names[i] : string.Empty;

    private static Transform? RandomPoint(Transform?[] points) => points.Length == 0 ? null : points[Rng.Below(points.Length)];
}
