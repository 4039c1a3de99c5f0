using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The HUD's health-kit button: shows the kits the player owns; a kit heals the player step by step while the
/// player cannot be hurt and the health bars glow green, and the button refills for ten seconds of real time.
/// </summary>
public sealed class HealthKitHandlerScript : Component, IHealthKitButton
{
    /// <summary>Refill steps: 0.005 of the indicator every 0.05 s, ten seconds from empty.</summary>
    public const float RefillStep = 0.005f;

    public const float StepInterval = 0.05f;

    private static readonly WaitForSecondsRealtime StepWait = new(StepInterval);

    public int healthKitCounter = 5;
    public Button? btnHealthKit;
    public Image? filler;
    public Text? healthKitCounterTM;
    public Image?[] playerHealthBar = [];
    public GameObject? healthFullMessage;
    public playercontroller? playerHandler;
    public GameObject? insulinBlocker;
    public GameObject? insulinPickUpEffect;
    public MMDataPersistenceHolderScript? statsHolder;

    private float amountToAdd;

    [NonSerialized]
    private Color[] _barColours = [];

    [NonSerialized]
    private Coroutine? _refill;

    [NonSerialized]
    private Coroutine? _healing;

    /// <summary>True from a kit's use until its healing has ended.</summary>
    public bool IsHealing => _healing is { IsDone: false };

    /// <summary>True while the button refills after a kit.</summary>
    public bool IsRefilling => _refill is { IsDone: false };

    /// <summary>Uses a kit. The guns call this on "Melee" whatever the button shows, so a kit is only spent while the
    /// button is ready: a press while it refills or while none is left costs nothing and heals nothing.</summary>
    public void OnHealthKitClick()
    {
        var player = Player();
        if (player is null || player.hitpoints >= player.maxhitpoints)
        {
            healthFullMessage?.SetActive(true);
            return;
        }

        if (IsRefilling || healthKitCounter <= 0)
        {
            return;
        }

        healthKitCounter -= 1;
        Block();
        _refill = StartCoroutine(Refill());
        if (!IsHealing)
        {
            KeepBarColours();
        }

        StopCoroutine(_healing);
        _healing = StartCoroutine(Heal(player));
        Prefs.SetInt(PrefKeys.HaveHealthKit, Math.Max(0, Prefs.GetInt(PrefKeys.HaveHealthKit, 0) - 1));
        ShowCount();
    }

    /// <summary>After a kit was picked up: the button follows the stored count again.</summary>
    public void RefreshInsulinStatus()
    {
        healthKitCounter = Prefs.GetInt(PrefKeys.HaveHealthKit, 0);
        if (healthKitCounter != 0 && !IsRefilling)
        {
            Ready();
        }
        else if (healthKitCounter == 0)
        {
            Block();
        }

        ShowCount();
        insulinPickUpEffect?.SetActive(true);
    }

    /// <summary>Tells the player that health is already full.</summary>
    public void CheckMediKit()
    {
        if (Player() is { } player && player.hitpoints >= player.maxhitpoints)
        {
            healthFullMessage?.SetActive(true);
        }
    }

    /// <summary>The healing step and the health at which healing ends, for a play mode.</summary>
    public static (float Step, float EndMark) HealingFor(int mode, float maxHitpoints) => mode switch
    {
        PlayModes.TeamMatch => (50f, 250f),

        // Environment levels heal at the mission pace up to the player's own maximum.
        PlayModes.EnvironmentLevels => (5f, maxHitpoints),
        _ => (5f, 1000f),
    };

    protected override void Awake()
    {
        statsHolder = MMDataPersistenceHolderScript.Instance;
        healthKitCounter = Prefs.GetInt(PrefKeys.HaveHealthKit, 0);
        if (healthKitCounter == 0)
        {
            Block();
        }

        ShowCount();
    }

    protected override void OnDisable()
    {
        // A healing cut short (the HUD went away) must not leave the player unhurtable.
        if (IsHealing)
        {
            EndHealing(null);
        }
    }

    private playercontroller? Player()
    {
        if (!Alive(playerHandler))
        {
            playerHandler = FindObjectOfType<playercontroller>();
        }

        // Without bars of its own the button tints the player's.
        if (playerHealthBar.Length == 0 && Alive(playerHandler))
        {
            playerHealthBar = playerHandler!.healthBar;
        }

        return Alive(playerHandler) ? playerHandler : null;
    }

    private IEnumerator Heal(playercontroller player)
    {
        if (PlayerLinks.Mission is { } mission)
        {
            mission.isInvincible = true;
        }

        Tint(Color.Green);
        if (!Alive(statsHolder))
        {
            statsHolder = MMDataPersistenceHolderScript.Instance;
        }

        var mode = statsHolder?.selectedMode ?? PlayModes.Missions;
        (amountToAdd, var endMark) = HealingFor(mode, player.maxhitpoints);
        while (Alive(player) && player.hitpoints < endMark)
        {
            player.hitpoints += amountToAdd;
            yield return StepWait;
        }

        EndHealing(player);
    }

    private void EndHealing(playercontroller? player)
    {
        RestoreBarColours();
        if (Alive(player))
        {
            player!.hitpoints = player.maxhitpoints;
        }

        if (PlayerLinks.Mission is { } mission)
        {
            mission.isInvincible = false;
        }

        _healing = null;
    }

    private IEnumerator Refill()
    {
        var fill = 0f;
        while (fill < 1f)
        {
            yield return StepWait;
            fill = Math.Min(1f, fill + RefillStep);
            if (filler is not null)
            {
                filler.FillAmount = fill;
            }
        }

        if (healthKitCounter > 0)
        {
            Ready();
        }

        _refill = null;
    }

    // The bars go back to the colours they had before the kit, not to plain white, so a tinted bar stays itself.
    private void KeepBarColours()
    {
        if (_barColours.Length != playerHealthBar.Length)
        {
            _barColours = new Color[playerHealthBar.Length];
        }

        for (var i = 0; i < playerHealthBar.Length; i++)
        {
            _barColours[i] = playerHealthBar[i]?.Color ?? Color.White;
        }
    }

    private void RestoreBarColours()
    {
        for (var i = 0; i < playerHealthBar.Length && i < _barColours.Length; i++)
        {
            if (playerHealthBar[i] is { } bar)
            {
                bar.Color = _barColours[i];
            }
        }
    }

    private void Tint(Color color)
    {
        foreach (var bar in playerHealthBar)
        {
            if (bar is not null)
            {
                bar.Color = color;
            }
        }
    }

    private void Block()
    {
        if (btnHealthKit is not null)
        {
            btnHealthKit.Interactable = false;
        }

        insulinBlocker?.SetActive(true);
        if (filler is not null)
        {
            filler.FillAmount = 0;
        }
    }

    private void Ready()
    {
        if (btnHealthKit is not null)
        {
            btnHealthKit.Interactable = true;
        }

        insulinBlocker?.SetActive(false);
        if (filler is not null)
        {
            filler.FillAmount = 1;
        }
    }

    private void ShowCount()
    {
        if (healthKitCounterTM is not null)
        {
            healthKitCounterTM.Value = NumberText.Of(healthKitCounter);
        }
    }
}
