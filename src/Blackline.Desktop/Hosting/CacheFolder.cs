namespace Blackline.Desktop.Hosting;

/// <summary>Where the game keeps what it can always make again: XDG_CACHE_HOME/blackline, else ~/.cache/blackline.</summary>
internal static class CacheFolder
{
    public static string Path()
    {
        var cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(cacheHome) || !System.IO.Path.IsPathRooted(cacheHome))
        {
            cacheHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }

        return System.IO.Path.Combine(cacheHome, "blackline");
    }
}
