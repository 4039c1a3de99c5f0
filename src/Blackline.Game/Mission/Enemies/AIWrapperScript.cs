using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game.Combat;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// On every enemy and companion: gives a mission enemy its health, shows its health bar after hits, bursts coins,
/// drops its gun and changes layers when it dies, destroys the boss's drone and lights the smoke on the last enemy.
/// </summary>
public sealed class AIWrapperScript : Component, ISoldierWounds
{
    /// <summary>Enemy health above this is redrawn from 1500 to 1999.</summary>
    public const int HealthCap = 2000;

    private const float HealthRecordDelay = 1.5f;
    private const float BarShowTime = 2f;
    private const float DroppedWeaponLifetime = 5f;

    // Enough to set off any explosive: the drone goes with its boss.
    private const float DroneBlast = 1000f;

    /// <summary>The floating health bar.</summary>
    public GameObject? HBCanvas;

    public Image? hBar;

    public float maxAmount = 100f;

    public float currentHealth = 100f;

    public GameObject? coinExplosion;

    public Transform? coinSpawnPoint;

    /// <summary>Smoke markers; one is lit on the last enemy of a mission.</summary>
    public GameObject?[] smokeHolder = [];

    /// <summary>The soldier belongs to a single-player mission, which sets its health.</summary>
    public bool isSolo;

    public bool isFemale;

    public bool onAim;

    /// <summary>The player's companion: its death is no kill.</summary>
    public bool isFCompanion;

    public bool isBoss;

    /// <summary>The boss's drone; carries an explosive that takes "DoDamage".</summary>
    public GameObject? bossDrone;

    public GameObject? mapMarker;

    /// <summary>The gun in the soldier's hands (with a rigidbody).</summary>
    public GameObject? enemyWeapon;

    /// <summary>The soldier's body root, for layer changes.</summary>
    public GameObject? Enemy;

    [NonSerialized]
    private SoldierHealth? playerHealthHandler;

    public SoldierHealth? HealthHandler => playerHealthHandler;

    /// <summary>Health of a mission enemy: 100 to 199 plus 200 a mission plus 300, redrawn from 1500 to 1999 above 2000.</summary>
    public static int MissionHealth(int mission)
    {
        var health = Rng.RangeInclusive(100, 199) + (200 * mission) + 300;
        return health > HealthCap ? Rng.RangeInclusive(1500, 1999) : health;
    }

    /// <summary>Sets <paramref name="go"/> and, depth first, every descendant to <paramref name="layer"/>.</summary>
    public static void ChangeLayers(GameObject go, int layer)
    {
        go.Layer = layer;
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            ChangeLayers(go.Transform.GetChild(i).GameObject, layer);
        }
    }

    public void SetHealthStatus()
    {
        if (playerHealthHandler is not null)
        {
            maxAmount = playerHealthHandler.health;
            currentHealth = playerHealthHandler.health;
        }
    }

    public void EnablingPlayerHBCanvas()
    {
        if (!Alive(HBCanvas))
        {
            return;
        }

        HBCanvas!.SetActive(true);
        CancelInvoke(nameof(AutoDisableCanvas));
        Invoke(nameof(AutoDisableCanvas), BarShowTime);
    }

    public void AutoDisableCanvas() => HBCanvas?.SetActive(false);

    public void CoinExplosionEffect()
    {
        if (Alive(coinExplosion) && Alive(coinSpawnPoint))
        {
            // Its effect gives it back to the pool when it has played.
            Pool.Take(coinExplosion!, coinSpawnPoint!.Position, coinSpawnPoint.Rotation);
        }
    }

    /// <summary>The gun falls free and goes 5 s later; the body and gun leave the hit-volume layers.</summary>
    public void DropEnemyGun()
    {
        if (Alive(enemyWeapon))
        {
            var body = enemyWeapon!.GetComponent<Rigidbody>();
            if (body is not null)
            {
                body.IsKinematic = false;
            }

            enemyWeapon.Transform.SetParent(null, true);
            DestroyEnemyWeapon();
            ChangeLayers(enemyWeapon, 0);
        }

        ChangeEnemyLayer();
        if (isSolo && Alive(enemyWeapon))
        {
            enemyWeapon!.SetActive(false);
        }
    }

    public void DestroyEnemyWeapon()
    {
        if (Alive(enemyWeapon))
        {
            Destroy(enemyWeapon, DroppedWeaponLifetime);
        }
    }

    public void ChangeEnemyLayer()
    {
        if (Alive(Enemy))
        {
            ChangeLayers(Enemy!, 0);
        }
    }

    public void DestroyBossDrone()
    {
        if (Alive(bossDrone))
        {
            bossDrone!.BroadcastMessage(Messages.DoDamage, DroneBlast);
        }
    }

    public void EnableSmokeOnLastEnemy()
    {
        if (smokeHolder.Length > 0)
        {
            smokeHolder[Rng.Below(smokeHolder.Length)]?.SetActive(true);
        }
    }

    public void MapMarkerDisabler() => mapMarker?.SetActive(false);

    void ISoldierWounds.OnHurt(SoldierHealth soldier, in Hit hit)
    {
        if (Alive(HBCanvas) && !HBCanvas!.ActiveSelf)
        {
            EnablingPlayerHBCanvas();
        }
    }

    /// <summary>The gun falls free in an episode; elsewhere the body only leaves the hit layers. The bar and the
    /// map marker go in a mission.</summary>
    void ISoldierWounds.OnFallen(SoldierHealth soldier, in Hit hit)
    {
        if (Alive(EpisodeModeHandler.Instance))
        {
            DropEnemyGun();
        }
        else
        {
            ChangeEnemyLayer();
        }

        if (Alive(GameManagerScript.Instance))
        {
            HBCanvas?.SetActive(false);
            MapMarkerDisabler();
        }
    }

    protected override void Awake()
    {
        playerHealthHandler = GetComponent<SoldierHealth>() ?? GetComponentInChildren<SoldierHealth>(true);
        if (isSolo && playerHealthHandler is not null)
        {
            playerHealthHandler.health = MissionHealth(MMDataPersistenceHolderScript.Instance?.selectedMission ?? 0);
        }

        Invoke(nameof(SetHealthStatus), HealthRecordDelay);
    }

    protected override void Update()
    {
        if (!Alive(hBar) || !Alive(HBCanvas) || !HBCanvas!.ActiveSelf || playerHealthHandler is null || maxAmount == 0f)
        {
            return;
        }

        var fill = playerHealthHandler.health / maxAmount;
        hBar!.FillAmount = fill;
        if (fill <= 0f)
        {
            HBCanvas.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        if (Alive(HBCanvas))
        {
            HBCanvas!.SetActive(false);
        }
    }
}
