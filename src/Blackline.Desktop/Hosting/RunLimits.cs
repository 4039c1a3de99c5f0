using Blackline.Engine;

namespace Blackline.Desktop.Hosting;

/// <summary>When a run stops: a frame count, game seconds, or the game quitting.</summary>
internal sealed class RunLimits(int? frames, double? seconds)
{
    public bool Reached(World world, int framesRun) =>
        world.QuitRequested
        || (frames is { } f && framesRun >= f)
        || (seconds is { } s && world.Time.GameTimeAsDouble + 1e-9 >= s);

    public bool Unlimited => frames is null && seconds is null;
}
