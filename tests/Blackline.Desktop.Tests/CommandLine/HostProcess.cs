using System.Diagnostics;

namespace Blackline.Desktop.Tests.CommandLine;

/// <summary>The desktop host as a plain process with no display, for runs that never open a window.</summary>
internal sealed class HostProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;

    public HostProcess(params string[] args)
        : this(Path.Combine(AppContext.BaseDirectory, "Blackline.Desktop.dll"), args)
    {
    }

    private HostProcess(string hostDll, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(hostDll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment.Remove("DISPLAY");
        _process = Process.Start(start)!;
        _stdout = _process.StandardOutput.ReadToEndAsync();
        _stderr = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    public static (int ExitCode, string Stdout, string Stderr) Run(params string[] args)
    {
        using var host = new HostProcess(args);
        return host.Wait(TimeSpan.FromSeconds(120));
    }

    /// <summary>Runs the host kept in another folder (a copy with files of a test's own).</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunAt(string hostDll, params string[] args)
    {
        using var host = new HostProcess(hostDll, args);
        return host.Wait(TimeSpan.FromSeconds(120));
    }

    public (int ExitCode, string Stdout, string Stderr) Wait(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("The host did not end.");
        }

        return (_process.ExitCode, _stdout.Result, _stderr.Result);
    }

    /// <summary>Sends a signal by name (TERM, INT) the way a shell or a service manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }
}
