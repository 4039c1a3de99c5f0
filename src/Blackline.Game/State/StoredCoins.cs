using Blackline.Engine;

namespace Blackline.Game.State;

/// <summary>
/// The stored coin total ("haveCoins"). Sums saturate instead of wrapping past the largest int, and a negative total
/// on disk (a sum an older build wrapped, a hand edit) counts as none.
/// </summary>
public static class StoredCoins
{
    public static int Read() => Math.Max(0, Prefs.GetInt(PrefKeys.HaveCoins));

    /// <summary>Stores the total plus <paramref name="amount"/> (minus, for a payment), kept between 0 and the largest int.</summary>
    public static void Add(int amount) => Prefs.SetInt(PrefKeys.HaveCoins, Sum(Read(), amount));

    public static int Sum(int coins, int amount) => (int)Math.Clamp((long)coins + amount, 0, int.MaxValue);
}
