using System.Globalization;

namespace Blackline.Game.Deathmatch;

/// <summary>The popup's texts ("50+", "100+" ...), made once per amount so that a kill streak builds no strings.</summary>
internal static class PointsText
{
    private static readonly Dictionary<int, string> Made = [];

    public static string Of(int points)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(points, out var text))
            {
                text = points.ToString(CultureInfo.InvariantCulture) + "+";
                Made[points] = text;
            }

            return text;
        }
    }
}
