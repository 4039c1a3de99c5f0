using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// What a daily reward pays: coins each day, a weapon on some days and, from the third day on, the equipped weapon.
/// The coins are stored before the main menu's coin label counts up to show them.
/// </summary>
public sealed class DailyRewardHandler : Component
{
    /// <summary>Coins by day of the cycle.</summary>
    public static readonly int[] Coins = [1000, 1000, 2000, 3000, 4000, 5000, 6000];

    /// <summary>The weapon key set to 1 by day, or null.</summary>
    public static readonly string?[] WeaponKeys = [null, "smg3", "pdr", null, "doublepistol", "qkgun", "thumper"];

    /// <summary>The equipped weapon id written by day, or -1 for none.</summary>
    public static readonly int[] EquippedWeapons = [-1, -1, 3, 2, 4, 5, 6];

    private const int SmgDay = 3;
    private const string SmgKey = "smg3";

    /// <summary>Pays day <paramref name="day"/> (0 to 6) of the cycle; any other day pays nothing.</summary>
    public void RewardToBeClaimed(int day)
    {
        if ((uint)day >= (uint)Coins.Length)
        {
            return;
        }

        StoredCoins.Add(Coins[day]);
        if (WeaponKeys[day] is { } key)
        {
            Prefs.SetInt(key, 1);
        }

        var menu = FindObjectOfType<MainMenuHandler>();
        if (Alive(menu))
        {
            menu!.AddRewardAmount(Coins[day]);
        }

        if (day == SmgDay)
        {
            Prefs.SetInt(SmgKey, 1);
        }

        if (EquippedWeapons[day] >= 0)
        {
            Prefs.SetInt(PrefKeys.EquipedWeaponID, EquippedWeapons[day]);
        }
    }
}
