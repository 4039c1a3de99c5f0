using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Blackline.Desktop.Tests.Window;

/// <summary>
/// The X display for an in-process window: the one already set, or an Xvfb of our own for the test's length, so
/// window tests run under a plain <c>dotnet test</c>.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private const string XvfbPath = "/usr/bin/Xvfb";

    /// <summary>Longest an Xvfb of ours may live, so a crashed test run cannot leave it behind for good.</summary>
    private const int ServerLifetimeSeconds = 600;

    private readonly Process? _server;

    private XDisplay(Process? server)
    {
        _server = server;
    }

    public static bool CanOpen =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || File.Exists(XvfbPath);

    public static XDisplay Open(string screen = "1280x720x24")
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new XDisplay(null);
        }

        var start = new ProcessStartInfo("/usr/bin/timeout")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { ServerLifetimeSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), XvfbPath, "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display.");
        }

        SetDisplay($":{number.Trim()}");
        return new XDisplay(process);
    }

    /// <summary>Sets DISPLAY for child processes and for the native window library, which reads the C environment.</summary>
    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null)
        {
            _ = UnsetEnv("DISPLAY");
        }
        else
        {
            _ = SetEnv("DISPLAY", value, 1);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        SetDisplay(null);
        _server.Kill(entireProcessTree: true);
        _server.WaitForExit(TimeSpan.FromSeconds(5));
        _server.Dispose();
    }
}
