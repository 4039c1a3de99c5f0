using Blackline.Desktop.CommandLine;

namespace Blackline.Desktop.Hosting;

/// <summary>The files a run names, checked before it starts so that a bad path is a plain message, not a failure mid-run.</summary>
internal static class RunFiles
{
    /// <summary>Null when every named file can be used; else what is wrong, in one line.</summary>
    public static string? Check(DesktopOptions options)
    {
        var problem = (options.PrefsPath is { } prefs ? Problem("--prefs", prefs, makeFolder: false) : null)
            ?? (options.ScreenshotPath is { } shot ? Problem("--screenshot", shot, makeFolder: true) : null)
            ?? (options.RemoteConfigPath is { } config ? Problem("--remote-config", config, makeFolder: false) : null)
            ?? (options.AnalyticsPath is { } analytics ? Problem("--analytics", analytics, makeFolder: false) : null);
        return problem is null ? null : OneLine.Of(problem);
    }

    private static string? Problem(string option, string path, bool makeFolder)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"{option} {path}: is a folder, not a file";
            }

            if (makeFolder)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option} {path}: {e.Message}";
        }
    }
}
