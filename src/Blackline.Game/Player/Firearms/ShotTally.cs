using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>Shots the player fired in this world, by weapon slot, for the run's summary.</summary>
public static class ShotTally
{
    private static readonly WorldLocal<int[]?> Counts = new();

    /// <summary>Makes the counts while the level loads, so the first shot of a fight makes nothing.</summary>
    public static void Prepare() => Counts.Value ??= new int[WeaponSlots.Count];

    /// <summary>One shot of the weapon in slot <paramref name="weapon"/>; shots of no known slot are not counted.</summary>
    public static void Count(int weapon)
    {
        if (weapon is < 0 or >= WeaponSlots.Count)
        {
            return;
        }

        var counts = Counts.Value ??= new int[WeaponSlots.Count];
        counts[weapon]++;
    }

    /// <summary>The slots that fired, with their shots.</summary>
    public static IReadOnlyDictionary<int, int> ByWeapon()
    {
        var counts = Counts.Value ?? [];
        return Enumerable.Range(0, counts.Length).Where(i => counts[i] > 0).ToDictionary(i => i, i => counts[i]);
    }
}
