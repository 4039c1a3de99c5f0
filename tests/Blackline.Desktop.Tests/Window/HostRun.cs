using System.Diagnostics;

namespace Blackline.Desktop.Tests.Window;

/// <summary>A running desktop host; disposing it ends one that is still running.</summary>
internal sealed class HostRun : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;

    public HostRun(string hostDll, string args)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{hostDll}\" {args}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start)!;
        _stdout = _process.StandardOutput.ReadToEndAsync();
        _stderr = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Waits for the host to end by itself and returns its exit code and output.</summary>
    public (int ExitCode, string Stdout, string Stderr) WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not end within {limit.TotalSeconds} s: {_stderr.Result}");
        }

        return (_process.ExitCode, _stdout.Result, _stderr.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
