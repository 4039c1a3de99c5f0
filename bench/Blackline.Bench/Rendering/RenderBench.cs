using System.Diagnostics;
using Blackline.Content;
using Blackline.Desktop.Rendering;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Raylib_cs;

namespace Blackline.Bench.Rendering;

/// <summary>
/// Frame times of the real window drawing at 1280×720: 60 frames of warm-up, then 600 timed frames of
/// tick + draw + present, vsync off. Run under Xvfb: <c>xvfb-run -a dotnet run -c Release -- render</c>.
/// </summary>
internal static class RenderBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUp = 60;
    private const int Timed = 600;

    public static int Run(string[] args)
    {
        var only = args.Length > 0 ? args[0] : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Blackline bench");
        Raylib.SetTargetFPS(0);
        var results = new List<FrameTimes>();
        var assets = new GameAssets();
        try
        {
            if (only is null || "reference".Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                results.Add(MeasureReference());
            }

            foreach (var (name, build) in Scenarios())
            {
                if (only is null || name.Contains(only, StringComparison.OrdinalIgnoreCase))
                {
                    results.Add(Measure(name, build, assets));
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        var empty = results.Find(r => r.Name == "empty frame");
        Console.WriteLine($"{"scenario",-28} {"median ms",10} {"p99 ms",8} {"over empty",11} {"cpu ms",8} {"main ms",8}  detail");
        foreach (var r in results)
        {
            var over = empty is null ? "" : $"{r.MedianMs - empty.MedianMs:+0.00;-0.00}";
            Console.WriteLine($"{r.Name,-28} {r.MedianMs,10:0.00} {r.P99Ms,8:0.00} {over,11} {r.CpuMsPerFrame,8:0.0} {r.MainMsPerFrame,8:0.00}  {r.Detail}");
        }

        return 0;
    }

    private static IEnumerable<(string Name, Action<Scene> Build)> Scenarios()
    {
        yield return ("empty frame", _ => { });
        yield return ("2,000 lit meshes (level)", _ => MeshFieldScene.Build(isStatic: true, mixed: false, lamps: 0));
        yield return ("2,000 lit meshes, moving", _ => MeshFieldScene.Build(isStatic: false, mixed: false, lamps: 0));
        yield return ("2,000 lit meshes, 4 lamps", _ => MeshFieldScene.Build(isStatic: true, mixed: false, lamps: 4));
        yield return ("2,000 lit meshes, eye level", _ => MeshFieldScene.Build(isStatic: true, mixed: false, lamps: 4, playerView: true));
        yield return ("2,000 mixed primitives", _ => MeshFieldScene.Build(isStatic: true, mixed: true, lamps: 0));
        yield return ("gallery", Blackline.Content.Scenes.GalleryScene.Build);
        yield return ("gallery, 300 UI elements", BusyGalleryScene.Gallery);
        yield return ("300 UI elements alone", BusyGalleryScene.CardsOnly);
    }

    private static FrameTimes MeasureReference()
    {
        using var cubes = new ReferenceCubes();
        var samples = Time(cubes.Draw);
        return FrameTimes.Of("reference: 2,000 plain cubes", samples, "one merged mesh, raylib default material (the machine notes' figure)");
    }

    private static FrameSamples Time(Action draw)
    {
        var samples = new List<double>(Timed);
        var watch = new Stopwatch();
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var cpuStart = TimeSpan.Zero;
        var mainStart = 0.0;
        for (var frame = 0; frame < WarmUp + Timed; frame++)
        {
            if (frame == WarmUp)
            {
                process.Refresh();
                cpuStart = process.TotalProcessorTime;
                mainStart = ThreadClock.NowMs();
            }

            watch.Restart();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            if (frame >= WarmUp)
            {
                samples.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        process.Refresh();
        return new FrameSamples(samples, process.TotalProcessorTime - cpuStart, ThreadClock.NowMs() - mainStart);
    }

    private static FrameTimes Measure(string name, Action<Scene> build, GameAssets assets)
    {
        var catalogue = new SceneCatalogue().Register("Bench", build);
        var world = new World(new WorldOptions { Seed = 1, Catalogue = catalogue, Log = new ListLog() });
        assets.HandTo(world);
        using (world.Enter())
        {
            world.Scenes.LoadNow("Bench", LoadSceneMode.Single);
        }

        using var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
        var samples = Time(() =>
        {
            drawer.BeforeFrame(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Tick(1.0 / 60.0);
            drawer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        });

        var ui = world.FindSystem<UiSystem>();
        var elements = ui?.Canvases.Sum(c => c.DrawList.Count(g => g.IsDrawn)) ?? 0;
        world.Shutdown();
        return FrameTimes.Of(name, samples, $"{drawer.Stats}, UI elements drawn {elements}");
    }
}
