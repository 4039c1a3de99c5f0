using System.Diagnostics;

namespace Blackline.Desktop.Tests.Window;

/// <summary>Starts the real desktop host, under Xvfb when there is no display.</summary>
internal static class DesktopProcess
{
    public static string HostDll => Path.Combine(AppContext.BaseDirectory, "Blackline.Desktop.dll");

    /// <summary>The run's JSON summary: its last line that is one, since the native layer may print after it.</summary>
    public static string Summary(string stdout) =>
        stdout.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith('{')) ?? stdout.Trim();

    /// <summary>Starts the host on the display in DISPLAY, its output read as it comes, for a test that drives it itself.</summary>
    public static HostRun Start(string args) => new(HostDll, args);

    /// <summary>Runs xdotool on the display in DISPLAY and returns what it printed.</summary>
    public static string Xdotool(string args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>Runs the host with <paramref name="args"/> and a shell snippet beside it (xdotool), both under one X server.</summary>
    public static (int ExitCode, string Stdout, string Stderr) Run(string args, string? alongside = null, int timeoutSeconds = 60, IReadOnlyDictionary<string, string>? environment = null)
    {
        var host = $"timeout {timeoutSeconds} dotnet \"{HostDll}\" {args}";
        var script = alongside is null ? host : $"{host} & pid=$!; {alongside}; wait $pid";
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "bash", "-c", script })
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds + 30)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop host did not finish: {args}");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
