/*
 * Start sets the level up once and schedules the enemy wake-up; Update then polls the kill total
 * in GameManagerScript against the selected mission's count in LevelPlacemenetManager. Both
 * managers are looked up again each frame, and the check waits while either is missing.
 */
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// One hand-placed level: places the player, shows and hides its objects, wakes its enemies after a delay and
/// reveals objects once every enemy is dead.
/// </summary>
public sealed class LevelHandlerScript : Component
{
    public Transform? fpsPlayerPos;

    public GameObject?[] objDisableOnStart = [];

    public GameObject?[] objEnableOnStart = [];

    public GameObject?[] objToEnableOnAllKills = [];

    /// <summary>
    /// While true, Update returns at once and objToEnableOnAllKills stays untouched here.
    /// </summary>
    public bool isEnableOnClear;

    /// <summary>Seconds before the level's enemies wake.</summary>
    public float enemiesDelay = 4f;

    [NonSerialized]
    private bool isOnce;

    protected override void Start()
    {
        SetAll(objDisableOnStart, false);
        // Runs after the disabling pass, so an object in both lists ends up active.
        SetAll(objEnableOnStart, true);
        var gm = GameManagerScript.Instance;
        if (Alive(gm))
        {
            gm!.SwitchToFPSController();
            if (Alive(fpsPlayerPos))
            {
                gm.ResetPlayerFPSPosition(fpsPlayerPos!);
            }
        }

        Invoke(nameof(WakeEnemies), enemiesDelay);
    }

    protected override void Update()
    {
        if (isEnableOnClear || isOnce)
        {
            return;
        }

        var gm = GameManagerScript.Instance;
        var placement = LevelPlacemenetManager.Instance;
        // The match is exact: with a count of 5, only a frame that sees 5 kills reveals the
        // objects. A count of 0 matches while the kill total is still 0.
        if (Alive(gm) && Alive(placement) && gm!.totalKilledEnemies == placement!.enemyInSelectedLevel)
        {
            isOnce = true;
            SetAll(objToEnableOnAllKills, true);
        }
    }

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var go in objects)
        {
            go?.SetActive(active);
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Invoke finds it by name among instance methods.")]
    private void WakeEnemies() => GameManagerScript.ActivateEnemyContainer();
}
