namespace Blackline.Game.Player;

/// <summary>Clip and reserve arithmetic shared by every gun that reloads from a reserve.</summary>
public static class ClipMath
{
    /// <summary>
    /// Tops the clip up from the reserve. Rounds still in the clip stay there, so a reload never leaves the gun
    /// with fewer rounds than it had, and bringing up a full gun costs nothing.
    /// </summary>
    public static (int Clip, int Reserve) Refill(int clipSize, int clip, int reserve)
    {
        var room = Math.Max(0, clipSize - Math.Max(0, clip));
        var taken = Math.Min(room, Math.Max(0, reserve));
        return (Math.Max(0, clip) + taken, reserve - taken);
    }

    /// <summary>The low-ammunition warning: half the capacity (whole rounds) or less left in the clip.</summary>
    public static bool IsLow(int clipSize, int clip) => clipSize / 2 >= clip;
}
