using System.Diagnostics;
using Blackline.Content;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Input;
using Blackline.Engine.Storage;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Deathmatch;
using Blackline.Game.Launch;

namespace Blackline.Bench.Game;

/// <summary>
/// Whole team matches played headless with the built-in bot as the player:
/// <c>dotnet run -c Release -- matches [count] [battleground 0-2] [--idle] [--json FILE]</c>. Each seed plays the
/// match to its end (50 kills or the ten-minute clock) and its result table; with --idle a player who never touches
/// a control stands in for the bot. Reported per run: the score, the player's kills and deaths, the companions'
/// kills and the red kills of companions; simulated seconds per wall second of play; bytes allocated per frame from
/// the first 6 s (everyone is in the field by then) to the frame that ends the match, with how many of those frames
/// allocated at all; and the most sampled allocation types.
/// </summary>
internal static class MatchBench
{
    private const int MaxFrames = 60 * 60 * 13;
    private const int WarmUpMatches = 3;
    private const double FieldFilled = 6.0;
    private const string IdleOption = "--idle";

    public static int Run(string[] args)
    {
        var json = BenchArgs.TakeJson(ref args);
        var idle = args.Contains(IdleOption);
        args = [.. args.Where(a => a != IdleOption)];
        var count = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 5;
        var battleground = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        var assets = new GameAssets();
        for (ulong warm = 0; warm < WarmUpMatches; warm++)
        {
            Play(1000 + warm, battleground, idle, assets, null);
        }

        using var ticks = new AllocationTicks();
        var results = new List<Played>();
        for (var seed = 1; seed <= count; seed++)
        {
            results.Add(Play((ulong)seed, battleground, idle, assets, ticks));
        }

        Console.WriteLine($"{"seed",4} {"outcome",-9} {"score",7} {"player",7} {"mates",6} {"red>mate",8} {"sim s",7} {"play s",7} {"sim/wall",9} {"B/frame",9} {"frames",7} {"frames>0",9}");
        foreach (var r in results)
        {
            Console.WriteLine($"{r.Seed,4} {r.Outcome,-9} {r.A,3}-{r.B,-3} {r.PlayerKills,3}/{r.PlayerDeaths,-3} {r.MateKills,6} {r.B - r.PlayerDeaths,8} {r.Sim,7:0.0} {r.Wall,7:0.000} {r.Sim / r.Wall,9:0} {r.InPlay.PerFrame,9:0.0} {r.InPlay.Frames,7} {r.InPlay.AllocatingFrames,9}");
        }

        var sim = results.Sum(r => r.Sim);
        var wall = results.Sum(r => r.Wall);
        var inPlay = FrameBytes.Sum(results.Select(r => r.InPlay));
        Console.WriteLine($"all: {sim:0.0} simulated s in {wall:0.000} s: {sim / wall:0} simulated s per wall s; " +
            $"{inPlay.PerFrame:0.0} B per frame in play ({inPlay.AllocatingFrames} of {inPlay.Frames} frames allocate)");
        BenchArgs.WriteJson(json, new MissionBenchFigures(sim / wall, inPlay.PerFrame, inPlay.Frames, 0));
        Console.WriteLine("most sampled allocations (type: samples, about 100 KB each):");
        foreach (var (type, samples) in ticks.Top(12))
        {
            Console.WriteLine($"  {type}: {samples}");
        }

        return 0;
    }

    private static Played Play(ulong seed, int battleground, bool idle, GameAssets assets, AllocationTicks? ticks)
    {
        var launch = new LaunchOptions { Mode = PlayModes.TeamMatch, Episode = battleground, Autoplay = MatchAutoplayDriver.MatchPlan };
        var host = new HeadlessHost(BlacklineGame.Definition(launch, assets), new HostOptions { Seed = seed, Scene = BattlegroundScene.Names[battleground], Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
        if (idle)
        {
            // The driver puts the bot on the controls at its first frame; the idle player takes them over from the next.
            host.Step();
            host.Step();
            host.World.GetSystem<InputSystem>().Source = new IdlePlayer();
        }

        host.RunSeconds(FieldFilled);
        var world = host.World;
        var frames = 0;
        FrameBytes inPlay = default;
        var over = false;
        ticks?.Start();
        var watch = Stopwatch.StartNew();
        var simStart = world.Time.GameTimeAsDouble;
        while (!world.QuitRequested && frames < MaxFrames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!over)
            {
                inPlay = inPlay.Add(allocated);
                using (world.Enter())
                {
                    over = DTMManagerScript.Instance?.IsMatchOver ?? true;
                }
            }

            frames++;
        }

        watch.Stop();
        ticks?.Stop();
        var report = BlacklineGame.Report(world);
        var sim = world.Time.GameTimeAsDouble - simStart + FieldFilled;
        int playerKills, playerDeaths;
        using (world.Enter())
        {
            var records = DTMManagerScript.Instance!.teamAplayersData;
            playerKills = records[DTMManagerScript.PlayerRecord].playerKills;
            playerDeaths = records[DTMManagerScript.PlayerRecord].playerDeaths;
        }

        host.Shutdown();
        var a = (int)report["teamAKills"]!;
        return new Played(seed, report["outcome"] as string ?? "?", a, (int)report["teamBKills"]!, playerKills, playerDeaths, a - playerKills, sim, watch.Elapsed.TotalSeconds, inPlay);
    }

    private readonly record struct Played(ulong Seed, string Outcome, int A, int B, int PlayerKills, int PlayerDeaths, int MateKills, double Sim, double Wall, FrameBytes InPlay);
}
