using System.Globalization;

namespace Blackline.Desktop.Hosting;

/// <summary>Names the F12 screenshots: numbered in the pictures folder, never over an earlier one.</summary>
internal static class ScreenshotFiles
{
    public const string Prefix = "blackline-";
    public const string Extension = ".png";

    /// <summary>The first free numbered name in <paramref name="folder"/>.</summary>
    public static string NextFree(string folder, Func<string, bool> exists)
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, Prefix + n.ToString("D4", CultureInfo.InvariantCulture) + Extension);
            if (!exists(path))
            {
                return path;
            }
        }
    }
}
