using Blackline.Engine;
using Blackline.Engine.Timing;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// When a run stops: a frame count, game seconds, the game quitting, or a stop signal. A run bounded by game
/// seconds also ends once game time has stood still for <see cref="StallRealSeconds"/> of real time, so a result
/// screen (time scale near 0) before the seconds are reached does not hold the run for ever. A run waiting for a
/// screenshot's moment ends when it comes.
/// </summary>
internal sealed class RunLimits(int? frames, double? seconds, StopSignal signal, Func<World, bool>? moment = null)
{
    public const double StallRealSeconds = 10;

    // Less than this share of real time passing as game time counts as standing still.
    private const double StallRate = 0.01;

    private double _windowReal = double.NaN;
    private double _windowGame;

    public StopReason Reason { get; private set; }

    public bool Reached(World world, int framesRun)
    {
        Reason = world.QuitRequested ? StopReason.Quit
            : signal.Requested ? StopReason.Signal
            : moment is not null && framesRun > 0 && moment(world) ? StopReason.ScreenshotMoment
            : frames is { } f && framesRun >= f ? StopReason.Frames
            : seconds is { } s && world.Time.GameTimeAsDouble + 1e-9 >= s ? StopReason.Seconds
            : seconds is not null && Stalled(world.Time) ? StopReason.Stalled
            : StopReason.None;
        return Reason != StopReason.None;
    }

    private bool Stalled(Clock time)
    {
        var real = time.UnscaledTimeAsDouble;
        var game = time.GameTimeAsDouble;
        if (double.IsNaN(_windowReal))
        {
            (_windowReal, _windowGame) = (real, game);
            return false;
        }

        if (real - _windowReal < StallRealSeconds)
        {
            return false;
        }

        if (game - _windowGame < StallRate * (real - _windowReal))
        {
            return true;
        }

        (_windowReal, _windowGame) = (real, game);
        return false;
    }
}
