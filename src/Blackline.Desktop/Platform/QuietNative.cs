using System.Runtime.InteropServices;
using Raylib_cs;

namespace Blackline.Desktop.Platform;

/// <summary>
/// Runs a native step with its own chatter kept off the console: the sound library probes every device it knows
/// and prints a line per failure, which a player without a sound card does not need forty of. Our own line says
/// what happened instead. The standard error of the process is pointed at the null device for the step's length.
/// </summary>
internal static partial class QuietNative
{
    private const int StandardError = 2;
    private const int WriteOnly = 1; // O_WRONLY on Linux

    /// <summary>The drawing library's level outside such steps: errors only, its warnings are for its developers.</summary>
    public const TraceLogLevel HostLevel = TraceLogLevel.Error;

    public static T Run<T>(Func<T> step)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var saved = OperatingSystem.IsLinux() ? Hide() : -1;
        try
        {
            return step();
        }
        finally
        {
            if (saved >= 0)
            {
                _ = Duplicate2(saved, StandardError);
                _ = Close(saved);
            }

            Raylib.SetTraceLogLevel(HostLevel);
        }
    }

    /// <summary>Points standard error at the null device; returns a copy of the old one, or -1 when that failed.</summary>
    private static int Hide()
    {
        var sink = Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            return -1;
        }

        var saved = Duplicate(StandardError);
        if (saved >= 0 && Duplicate2(sink, StandardError) < 0)
        {
            _ = Close(saved);
            saved = -1;
        }

        _ = Close(sink);
        return saved;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Duplicate2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
