using System.Runtime.InteropServices;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// SIGINT and SIGTERM ask the run to stop after the frame in hand, so the store is written and the summary printed;
/// the process then exits with the shell's code for the signal. A second signal ends the process at once, unless it
/// follows the first within a moment: a signal sent to the process and to its group (as timeout does) arrives twice.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private const int InterruptExitCode = 130;
    private const int TerminateExitCode = 143;

#pragma warning disable RS0030 // Real time between two signals, not game time: the run may be paused.
    private static readonly long RepeatWindow = System.Diagnostics.Stopwatch.Frequency / 2;
#pragma warning restore RS0030

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _exitCode;
    private long _firstAt;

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
#pragma warning disable RS0030 // Real time between two signals, not game time: the run may be paused.
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
#pragma warning restore RS0030
        if (Requested && now - _firstAt > RepeatWindow)
        {
            return;
        }

        context.Cancel = true;
        if (!Requested)
        {
            _firstAt = now;
            _exitCode = exitCode;
        }
    }
}
