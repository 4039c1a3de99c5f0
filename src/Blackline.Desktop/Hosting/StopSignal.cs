using System.Runtime.InteropServices;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// SIGINT and SIGTERM ask the run to stop after the frame in hand, so the store is written and the summary printed;
/// the process then exits with the shell's code for the signal. A second signal ends the process at once.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private const int InterruptExitCode = 130;
    private const int TerminateExitCode = 143;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _exitCode;

    private StopSignal()
    {
    }

    public bool Requested => _exitCode != 0;

    /// <summary>The exit code the signal calls for; 0 when none came.</summary>
    public int ExitCode => _exitCode;

    public static StopSignal Listen()
    {
        var signal = new StopSignal();
        signal._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, c => signal.Take(c, InterruptExitCode)));
        signal._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => signal.Take(c, TerminateExitCode)));
        return signal;
    }

    /// <summary>A signal that never comes, for runs driven from tests.</summary>
    public static StopSignal None() => new();

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
    }

    private void Take(PosixSignalContext context, int exitCode)
    {
        if (Requested)
        {
            return;
        }

        context.Cancel = true;
        _exitCode = exitCode;
    }
}
