namespace Blackline.Engine.Navigation;

/// <summary>
/// The eight grid directions: 0 +X, 1 +Z, 2 −X, 3 −Z, then the diagonals 4 (+X+Z), 5 (−X+Z), 6 (−X−Z), 7 (+X−Z).
/// </summary>
internal static class NavDirections
{
    public static bool IsDiagonal(int dir) => dir >= 4;

    public static int Opposite(int dir) => dir < 4 ? (dir + 2) & 3 : 4 + ((dir - 2) & 3);

    /// <summary>The X half of a diagonal.</summary>
    public static int XPart(int diagonal) => diagonal is 4 or 7 ? 0 : 2;

    /// <summary>The Z half of a diagonal.</summary>
    public static int ZPart(int diagonal) => diagonal is 4 or 5 ? 1 : 3;

    /// <summary>The diagonal made of two straight directions, one along X and one along Z.</summary>
    public static int Diagonal(int a, int b)
    {
        var x = (a & 1) == 0 ? a : b;
        var z = (a & 1) == 0 ? b : a;
        return x == 0 ? (z == 1 ? 4 : 7) : (z == 1 ? 5 : 6);
    }
}
