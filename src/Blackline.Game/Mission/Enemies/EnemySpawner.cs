using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>
/// A fixed spawn point of a level: creates one enemy of its kind after a delay, either once enabled or once the
/// player has made enough kills, then switches itself off.
/// </summary>
public sealed class EnemySpawner : Component
{
    /// <summary>Delays above this are taken as 3 s.</summary>
    public const float LongestDelay = 50f;

    /// <summary>Health below this is replaced by a random 250 to 399.</summary>
    public const float LowestHealth = 200f;

    private const float ReplacedDelay = 3f;

    public float spawnTime;

    public float health = 50f;

    public bool isKillBaseEnabler;

    public int spawnAfterNoOfKills;

    /// <summary>Slot 0 or 1 at random; no idle behaviour is given then.</summary>
    public bool isRandom;

    public bool isPistol;

    public bool isShotgun;

    public bool isAssault;

    public bool isRifle;

    public bool isBoss;

    public bool isPatrol;

    public bool isSearch = true;

    public bool isWander;

    [NonSerialized]
    private GameObject? _lastTemplate;

    [NonSerialized]
    private bool isOnce;

    [NonSerialized]
    private GameManagerScript? GM;

    // The random slot of the first firing, drawn at the first frame so that its copy is made then.
    [NonSerialized]
    private int _plannedSlot = -1;

    /// <summary>The enemy slot of the kind flags, in the order assault, pistol, shotgun, boss, rifle; -1 with none set.</summary>
    public int KindSlot =>
        isAssault ? 2 : isPistol ? 0 : isShotgun ? 1 : isBoss ? 3 : isRifle ? 4 : -1;

    protected override void Awake() => GM = GameManagerScript.Instance;

    /// <summary>Makes the copy of this spawner's kind before play, for the firing to hand out.</summary>
    protected override void Start()
    {
        GM ??= GameManagerScript.Instance;
        if (!Alive(GM))
        {
            return;
        }

        if (isRandom)
        {
            _plannedSlot = Rng.Below(2);
        }

        var slot = isRandom ? _plannedSlot : KindSlot;
        if (slot >= 0 && slot < GM!.Enemies.Length && GM.Enemies[slot] is { IsDestroyed: false } template)
        {
            Pool.PrewarmMore(template, 1);
        }
    }

    protected override void OnEnable()
    {
        if (!isKillBaseEnabler)
        {
            StartCoroutine(Spawn());
        }
    }

    protected override void Update()
    {
        if (isKillBaseEnabler && !isOnce && Alive(GM) && GM!.totalKilledEnemies >= spawnAfterNoOfKills)
        {
            isOnce = true;
            StartCoroutine(Spawn());
        }
    }

    private IEnumerator Spawn()
    {
        if (spawnTime > LongestDelay)
        {
            spawnTime = ReplacedDelay;
        }

        yield return new WaitForSeconds(spawnTime);
        GM ??= GameManagerScript.Instance;
        var template = ChooseTemplate();
        if (template is not null)
        {
            var enemy = EnemyHandOut.Take(template, Transform.Position, Transform.Rotation);
            if (health < LowestHealth)
            {
                health = Rng.RangeInclusive(250, 399);
            }

            var soldierHealth = enemy.GetComponent<SoldierHealth>() ?? enemy.GetComponentInChildren<SoldierHealth>(true);
            if (soldierHealth is not null)
            {
                soldierHealth.health = health;
            }
        }

        GameObject.SetActive(false);
    }

    private GameObject? ChooseTemplate()
    {
        if (!Alive(GM))
        {
            return _lastTemplate;
        }

        if (isRandom)
        {
            var drawn = _plannedSlot >= 0 ? _plannedSlot : Rng.Below(2);
            _plannedSlot = -1;
            _lastTemplate = GM!.GetEnemyWithID(drawn);
            return _lastTemplate;
        }

        var slot = KindSlot;
        if (slot >= 0)
        {
            _lastTemplate = GM!.GetEnemyWithID(slot);
        }

        SetIdleBehaviour(_lastTemplate);
        return _lastTemplate;
    }

    // Written into the template itself, so later copies of it inherit the behaviour.
    private void SetIdleBehaviour(GameObject? template)
    {
        var ai = template?.GetComponent<SoldierAI>();
        if (ai is null)
        {
            return;
        }

        if (isPatrol)
        {
            ai.idleBehaviour = IdleBehaviour.Patrol;
        }
        else if (isSearch)
        {
            ai.idleBehaviour = IdleBehaviour.Search;
        }
        else if (isWander)
        {
            ai.idleBehaviour = IdleBehaviour.Wander;
        }
    }
}
