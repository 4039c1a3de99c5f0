namespace Blackline.Game.Player;

/// <summary>Clip and reserve arithmetic shared by every gun that reloads from a reserve.</summary>
public static class ClipMath
{
    /// <summary>
    /// A reload swaps in a fresh magazine: the clip becomes clamp(size, size − rounds left, reserve) and the reserve
    /// gives up a full clip (or all it has). Rounds still in the old magazine are not returned.
    /// </summary>
    public static (int Clip, int Reserve) Refill(int clipSize, int clip, int reserve)
    {
        var low = clipSize - clip;
        var filled = clipSize < low ? low : clipSize > reserve ? reserve : clipSize;
        return (filled, reserve - Math.Min(clipSize, reserve));
    }

    /// <summary>The low-ammunition warning: half the capacity (whole rounds) or less left in the clip.</summary>
    public static bool IsLow(int clipSize, int clip) => clipSize / 2 >= clip;
}
