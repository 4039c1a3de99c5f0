using System.Diagnostics;
using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Bench.Game;

/// <summary>
/// Whole missions played headless by the built-in bot: <c>dotnet run -c Release -- missions [count] [mission] [--json FILE]</c>.
/// Each seed plays episode 0, mission 8 (five or six enemies) to its end. Reported per run: simulated seconds per
/// wall second of play (world set-up excluded, shown apart); bytes allocated per frame after the first second up to
/// the frame that decides the mission, and apart from them the bytes of the result screen that follows; and the
/// types most often sampled by the runtime's allocation ticks.
/// </summary>
internal static class MissionBench
{
    private const int MaxFrames = 60 * 60 * 15;
    private const int WarmUpMissions = 8;

    public static int Run(string[] args)
    {
        var json = BenchArgs.TakeJson(ref args);
        var count = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
        var mission = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 8;

        // Unmeasured missions first, so that code compiled on first use (and recompiled once it runs hot) and the
        // run's pictures and sounds are ready. Three were too few: the runtime was still recompiling, and the first
        // measured seeds ran at two thirds of the later ones' speed.
        var assets = new GameAssets();
        for (ulong warm = 0; warm < WarmUpMissions; warm++)
        {
            Play(1000 + warm, mission, assets, null);
        }

        using var ticks = new AllocationTicks();
        var results = new List<MissionRun>();
        for (var seed = 1; seed <= count; seed++)
        {
            results.Add(Play((ulong)seed, mission, assets, ticks));
        }

        Console.WriteLine($"{"seed",4} {"outcome",-9} {"kills",5} {"sim s",7} {"setup s",8} {"play s",7} {"sim/wall",9} {"B/frame",9} {"frames",7} {"frames>0",9} {"end B",8}");
        foreach (var r in results)
        {
            Console.WriteLine($"{r.Seed,4} {r.Outcome,-9} {r.Kills,5} {r.SimSeconds,7:0.0} {r.SetupSeconds,8:0.000} {r.PlaySeconds,7:0.000} {r.Speed,9:0} {r.InPlay.PerFrame,9:0.0} {r.InPlay.Frames,7} {r.InPlay.AllocatingFrames,9} {r.AtEnd.Bytes,8}");
        }

        var sim = results.Sum(r => r.SimSeconds);
        var play = results.Sum(r => r.PlaySeconds);
        var inPlay = FrameBytes.Sum(results.Select(r => r.InPlay));
        var atEnd = FrameBytes.Sum(results.Select(r => r.AtEnd));
        Console.WriteLine($"all: {sim:0.0} simulated s in {play:0.000} s of play: {sim / play:0} simulated s per wall s; " +
            $"{inPlay.PerFrame:0.0} B per frame in play after the first second ({inPlay.AllocatingFrames} of {inPlay.Frames} frames allocate); " +
            $"after the mission is decided: {atEnd.PerFrame:0.0} B per frame over {atEnd.Frames} frames of result screen");
        var setups = results.Select(r => r.SetupSeconds).Order().ToArray();
        BenchArgs.WriteJson(json, new MissionBenchFigures(sim / play, inPlay.PerFrame, inPlay.Frames, setups[setups.Length / 2]));
        Console.WriteLine("most sampled allocations (type: samples, about 100 KB each):");
        foreach (var (type, samples) in ticks.Top(12))
        {
            Console.WriteLine($"  {type}: {samples}");
        }

        return 0;
    }

    private static MissionRun Play(ulong seed, int mission, GameAssets assets, AllocationTicks? ticks)
    {
        var setup = Stopwatch.StartNew();
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = mission, Autoplay = "mission" };
        var host = new HeadlessHost(BlacklineGame.Definition(launch, assets), new HostOptions { Seed = seed, Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
        setup.Stop();

        // The first second holds the scene's own start-up work: warm up through it, then measure.
        host.RunSeconds(1.0);
        var world = host.World;
        var frames = 0;
        FrameBytes inPlay = default, atEnd = default;
        var decided = false;
        ticks?.Start();
        var play = Stopwatch.StartNew();
        var simStart = world.Time.GameTimeAsDouble;
        while (!world.QuitRequested && frames < MaxFrames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // The frame that decides the mission is still play; the result screen comes after it.
            if (decided)
            {
                atEnd = atEnd.Add(allocated);
            }
            else
            {
                inPlay = inPlay.Add(allocated);
                using (world.Enter())
                {
                    decided = MissionOutcome.IsDecided;
                }
            }

            frames++;
        }

        play.Stop();
        ticks?.Stop();
        var report = BlacklineGame.Report(world);
        host.Shutdown();
        return new MissionRun(
            seed,
            report.TryGetValue("outcome", out var outcome) ? outcome as string ?? "?" : MissionResult.Undecided.ToString(),
            report.TryGetValue("kills", out var kills) ? (int)kills! : 0,
            world.Time.GameTimeAsDouble - simStart + 1.0,
            setup.Elapsed.TotalSeconds,
            play.Elapsed.TotalSeconds,
            world.Time.GameTimeAsDouble - simStart,
            inPlay,
            atEnd);
    }
}
