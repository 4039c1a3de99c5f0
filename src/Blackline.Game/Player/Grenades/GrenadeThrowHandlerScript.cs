using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>
/// The HUD's grenade button: shows the grenades the player owns, spends one per throw and refills its indicator
/// (in real time, so slow motion does not slow it) before it can be pressed again.
/// </summary>
public sealed class GrenadeThrowHandlerScript : Component, IGrenadeButton
{
    /// <summary>Refill steps: 0.005 of the indicator every 0.05 s, ten seconds from empty.</summary>
    public const float RefillStep = 0.005f;

    public const float RefillInterval = 0.05f;

    private static readonly WaitForSecondsRealtime RefillWait = new(RefillInterval);

    public int grenadeCounter = 5;
    public Button? btnGrenade;
    public Image? filler;
    public Text? grenadeCounterTM;
    public GameObject? grenadeBlocker;
    public GameObject? grenadePickupEffect;

    [NonSerialized]
    private Coroutine? _refill;

    public bool CanThrow => grenadeCounter > 0 && btnGrenade is not { Interactable: false };

    /// <summary>A throw: one grenade fewer on the button, which stays blocked while it refills.</summary>
    public void OnGrenadeClick()
    {
        grenadeCounter -= 1;
        Block();
        if (grenadeCounter > 0)
        {
            StopCoroutine(_refill);
            _refill = StartCoroutine(Refill());

            // The last grenade of the stored count is not taken from the store.
            Prefs.SetInt(PrefKeys.HaveGrenades, Prefs.GetInt(PrefKeys.HaveGrenades, 0) - 1);
        }

        ShowCount();
    }

    /// <summary>After grenades were picked up: the button follows the stored count again.</summary>
    public void RefreshGrenadeStatus()
    {
        grenadeCounter = Prefs.GetInt(PrefKeys.HaveGrenades, 0);
        if (grenadeCounter != 0)
        {
            Ready();
        }
        else
        {
            Block();
        }

        ShowCount();
        grenadePickupEffect?.SetActive(true);
    }

    protected override void Awake()
    {
        grenadeCounter = Prefs.GetInt(PrefKeys.HaveGrenades, 0);
        if (grenadeCounter == 0)
        {
            Block();
        }

        ShowCount();
    }

    private IEnumerator Refill()
    {
        while (filler is not null && filler.FillAmount < 1)
        {
            yield return RefillWait;
            filler.FillAmount = Math.Min(1, filler.FillAmount + RefillStep);
        }

        Ready();
        _refill = null;
    }

    private void Block()
    {
        if (btnGrenade is not null)
        {
            btnGrenade.Interactable = false;
        }

        grenadeBlocker?.SetActive(true);
        if (filler is not null)
        {
            filler.FillAmount = 0;
        }
    }

    private void Ready()
    {
        if (btnGrenade is not null)
        {
            btnGrenade.Interactable = true;
        }

        grenadeBlocker?.SetActive(false);
        if (filler is not null)
        {
            filler.FillAmount = 1;
        }
    }

    private void ShowCount()
    {
        if (grenadeCounterTM is not null)
        {
            grenadeCounterTM.Value = NumberText.Of(grenadeCounter);
        }
    }
}
