using System.Diagnostics;
using Blackline.Bench.Game;
using Blackline.Content;
using Blackline.Desktop.Rendering;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Raylib_cs;

namespace Blackline.Bench.Rendering;

/// <summary>
/// Frame times of the real window drawing at 1280×720: 60 frames of warm-up (the first mission's fight needs four
/// seconds to begin), then 600 timed frames of tick + draw + present, vsync off; and the bytes each timed frame
/// allocated on the drawing thread, apart for the world's tick and for the drawing (the UI's screen set-up, the
/// world and the UI drawn, the present), over the frames of steady play (a mission's result screen is not).
/// Run under Xvfb: <c>xvfb-run -a dotnet run -c Release -- render [name ...] [--json FILE]</c>.
/// </summary>
internal static class RenderBench
{
    // Painted and synthesised once for every scenario, as one run of the game hands them to each of its worlds.
    private static readonly GameAssets Assets = new();

    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUp = 60;
    private const int FightWarmUp = 240;
    private const int Timed = 600;

    // Everyone is in the field 5.8 s into a match.
    private const int MatchWarmUp = 420;

    private const int LowQuality = 0;
    private const int HighQuality = 2;

    public static int Run(string[] args)
    {
        var json = BenchArgs.TakeJson(ref args);
        var wanted = args;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Blackline bench");
        Raylib.SetTargetFPS(0);
        var results = new List<FrameTimes>();
        try
        {
            if (Wanted(wanted, "reference"))
            {
                results.Add(MeasureReference());
            }

            foreach (var (name, make, warmUp) in Scenarios())
            {
                if (Wanted(wanted, name))
                {
                    results.Add(Measure(name, make, warmUp));
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        var empty = results.Find(r => r.Name == "empty frame");
        Console.WriteLine($"{"scenario",-28} {"median ms",10} {"p99 ms",8} {"over empty",11} {"cpu ms",8} {"main ms",8} {"draw B/f",9} {"draws>0",8} {"tick B/f",9}  detail");
        foreach (var r in results)
        {
            var over = empty is null ? "" : $"{r.MedianMs - empty.MedianMs:+0.00;-0.00}";
            Console.WriteLine($"{r.Name,-28} {r.MedianMs,10:0.00} {r.P99Ms,8:0.00} {over,11} {r.CpuMsPerFrame,8:0.0} {r.MainMsPerFrame,8:0.00} {r.Draw.PerFrame,9:0.0} {r.Draw.AllocatingFrames,8} {r.Tick.PerFrame,9:0.0}  {r.Detail}");
        }

        BenchArgs.WriteJson(json, results.Select(r => new FrameFigures(r.Name, r.MedianMs, r.P99Ms, r.Draw.PerFrame, r.Tick.PerFrame)).ToArray());
        return 0;
    }

    /// <summary>Every scenario when no names are given, else those whose name holds one of them.</summary>
    private static bool Wanted(string[] names, string scenario) =>
        names.Length == 0 || names.Any(n => scenario.Contains(n, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<(string Name, Func<World> Make, int WarmUp)> Scenarios()
    {
        yield return ("empty frame", () => Bench(_ => { }), WarmUp);
        yield return ("2,000 lit meshes (level)", () => Bench(_ => MeshFieldScene.Build(isStatic: true, mixed: false, lamps: 0)), WarmUp);
        yield return ("2,000 lit meshes, moving", () => Bench(_ => MeshFieldScene.Build(isStatic: false, mixed: false, lamps: 0)), WarmUp);
        yield return ("2,000 lit meshes, 4 lamps", () => Bench(_ => MeshFieldScene.Build(isStatic: true, mixed: false, lamps: 4)), WarmUp);
        yield return ("2,000 lit meshes, eye level", () => Bench(_ => MeshFieldScene.Build(isStatic: true, mixed: false, lamps: 4, playerView: true)), WarmUp);
        yield return ("2,000 mixed primitives", () => Bench(_ => MeshFieldScene.Build(isStatic: true, mixed: true, lamps: 0)), WarmUp);
        yield return ("gallery", () => Bench(Blackline.Content.Scenes.GalleryScene.Build), WarmUp);
        yield return ("gallery, 300 UI elements", () => Bench(BusyGalleryScene.Gallery), WarmUp);
        yield return ("300 UI elements alone", () => Bench(BusyGalleryScene.CardsOnly), WarmUp);
        yield return ("main menu", MainMenu, WarmUp);
        yield return ("Episode_1, bot playing", PlayingEpisode, FightWarmUp);
        yield return ("Battleground_B, team match", () => PlayingMatch(null), MatchWarmUp);
        yield return ("team match at HIGH", () => PlayingMatch(HighQuality), MatchWarmUp);
        yield return ("team match at LOW", () => PlayingMatch(LowQuality), MatchWarmUp);
    }

    private static World Bench(Action<Scene> build)
    {
        var catalogue = new SceneCatalogue().Register("Bench", build);
        var world = new World(new WorldOptions { Seed = 1, Catalogue = catalogue, Log = new ListLog() });
        Assets.HandTo(world);
        using (world.Enter())
        {
            world.Scenes.LoadNow("Bench", LoadSceneMode.Single);
        }

        return world;
    }

    /// <summary>
    /// The first mission with the built-in bot on the controls, as the game starts it, after one unmeasured play of
    /// it as the headless figure has: code first run in this process and its one-off set-up are then behind it.
    /// </summary>
    private static World PlayingEpisode()
    {
        var warm = NewEpisode();
        for (var frame = 0; frame < FightWarmUp + Timed; frame++)
        {
            warm.Tick(1.0 / 60.0);
        }

        warm.Shutdown();
        return NewEpisode();
    }

    private static World NewEpisode()
    {
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
        return GameBoot.CreateWorld(BlacklineGame.Definition(launch, Assets), new HostOptions { Seed = 1, Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
    }

    /// <summary>Whether the world's mission has been won or lost: the result screen that follows is not steady play.</summary>
    private static bool Decided(World world)
    {
        using (world.Enter())
        {
            return MissionOutcome.IsDecided;
        }
    }

    /// <summary>
    /// A team match on battleground B with the built-in bot as the player, all ten soldiers in the field; at the
    /// stored quality the first run writes, or held at <paramref name="quality"/> as the player's stored choice.
    /// </summary>
    private static World PlayingMatch(int? quality)
    {
        var launch = new LaunchOptions { Mode = PlayModes.TeamMatch, Episode = 1, Autoplay = MatchAutoplayDriver.MatchPlan };
        IPreferenceStore prefs = quality is { } level ? new QualityHeldStore(level) : new MemoryPreferenceStore();
        return GameBoot.CreateWorld(BlacklineGame.Definition(launch, Assets), new HostOptions { Seed = 1, Prefs = prefs, Log = new ListLog() });
    }

    /// <summary>The main menu as the game opens it after the splash.</summary>
    private static World MainMenu() =>
        GameBoot.CreateWorld(BlacklineGame.Definition(new LaunchOptions(), Assets), new HostOptions { Seed = 1, Scene = SceneNames.MainMenu, Prefs = new MemoryPreferenceStore(), Log = new ListLog() });

    private static FrameTimes MeasureReference()
    {
        using var cubes = new ReferenceCubes();
        var samples = Time(static () => { }, cubes.Draw, WarmUp);
        return FrameTimes.Of("reference: 2,000 plain cubes", samples, "one merged mesh, raylib default material (the machine notes' figure)");
    }

    /// <summary>
    /// Frames of <paramref name="tick"/> then <paramref name="draw"/> (its first part before the drawing begins); the
    /// bytes of the frames <paramref name="inPlay"/> calls steady play (the frame that decides a mission still is).
    /// </summary>
    private static FrameSamples Time(Action tick, Action draw, int warmUp, Action? beforeTick = null, Func<bool>? inPlay = null)
    {
        var samples = new List<double>(Timed);
        var watch = new Stopwatch();
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var cpuStart = TimeSpan.Zero;
        var mainStart = 0.0;
        FrameBytes drawn = default, ticked = default;
        for (var frame = 0; frame < warmUp + Timed; frame++)
        {
            if (frame == warmUp)
            {
                process.Refresh();
                cpuStart = process.TotalProcessorTime;
                mainStart = ThreadClock.NowMs();
            }

            var counted = inPlay?.Invoke() ?? true;
            watch.Restart();
            var start = GC.GetAllocatedBytesForCurrentThread();
            beforeTick?.Invoke();
            var tickStart = GC.GetAllocatedBytesForCurrentThread();
            tick();
            var drawStart = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            var end = GC.GetAllocatedBytesForCurrentThread();
            if (frame >= warmUp)
            {
                samples.Add(watch.Elapsed.TotalMilliseconds);
                if (counted)
                {
                    drawn = drawn.Add(tickStart - start + (end - drawStart));
                    ticked = ticked.Add(drawStart - tickStart);
                }
            }
        }

        process.Refresh();
        return new FrameSamples(samples, process.TotalProcessorTime - cpuStart, ThreadClock.NowMs() - mainStart, drawn, ticked);
    }

    private static FrameTimes Measure(string name, Func<World> make, int warmUp)
    {
        var world = make();
        using var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
        var samples = Time(
            () => world.Tick(1.0 / 60.0),
            () => drawer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            warmUp,
            () => drawer.BeforeFrame(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            () => !Decided(world));

        var ui = world.FindSystem<Blackline.Engine.UI.UiSystem>();
        var elements = ui?.Canvases.Sum(c => c.DrawList.Count(g => g.IsDrawn)) ?? 0;
        world.Shutdown();
        return FrameTimes.Of(name, samples, $"{drawer.Stats}, UI elements drawn {elements}");
    }
}
