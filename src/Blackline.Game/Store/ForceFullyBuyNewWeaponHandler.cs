using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Store;

/// <summary>
/// The one-time gift panel: at the second and the fifth mission of the stored count it presents a new weapon once,
/// hands it over for good and sets it as the gift weapon.
/// </summary>
public sealed class ForceFullyBuyNewWeaponHandler : Component
{
    public const int FirstGiftAt = 2;
    public const int SecondGiftAt = 5;

    /// <summary>The gift slot of the weapon rack.</summary>
    public const int Cq16EquipID = 24;

    public const int SpectreEquipID = 13;

    /// <summary>The store keys of the two gifts; a gift is only worth its name if the player then owns the weapon.</summary>
    public const string Cq16Key = "CQ-16";

    public const string SpectreKey = "SPECTRE-M4";

    public GameObject? CQ16;
    public GameObject? Spectre;

    /// <summary>Hidden while a gift shows.</summary>
    public GameObject? adsHolder;

    /// <summary>The gift's leave button: the ad holder comes back.</summary>
    public void SwitchToMM() => adsHolder?.SetActive(true);

    protected override void OnEnable()
    {
        adsHolder?.SetActive(false);
        var count = Prefs.GetInt(PrefKeys.LevelCount);
        if (count == FirstGiftAt && Prefs.GetInt(PrefKeys.Cq16Offer) == 0)
        {
            Give(CQ16, PrefKeys.Cq16Offer, Cq16Key, Cq16EquipID);
        }
        else if (count == SecondGiftAt && Prefs.GetInt(PrefKeys.SpectreM4Offer) == 0)
        {
            Give(Spectre, PrefKeys.SpectreM4Offer, SpectreKey, SpectreEquipID);
        }

        adsHolder?.SetActive(false);
    }

    private static void Give(GameObject? display, string offerKey, string weaponKey, int equipID)
    {
        display?.SetActive(true);
        Prefs.SetInt(offerKey, 1);
        Prefs.SetInt(weaponKey, 1);
        Prefs.SetInt(PrefKeys.EquipedWeaponID, equipID);
    }
}
