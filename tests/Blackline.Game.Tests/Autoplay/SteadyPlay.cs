using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>The bot plays a launch's mission headless, and each frame of play is watched for allocations.</summary>
internal static class SteadyPlay
{
    /// <summary>
    /// Runs <paramref name="startUp"/> (the level's own start-up, which may allocate), then plays to the decision;
    /// the frames of play that allocated, and how many were measured.
    /// </summary>
    public static (int Allocating, int Frames, MissionResult Result) Play(LaunchOptions launch, ulong seed, int maxFrames, Action<HeadlessHost> startUp)
    {
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = seed, Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
        startUp(host);
        var world = host.World;
        var (allocating, frames) = (0, 0);
        var result = MissionResult.Undecided;
        while (result == MissionResult.Undecided && !world.QuitRequested && frames < maxFrames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
            frames++;
            using (world.Enter())
            {
                result = MissionOutcome.Result;
            }
        }

        host.Shutdown();
        return (allocating, frames, result);
    }
}
