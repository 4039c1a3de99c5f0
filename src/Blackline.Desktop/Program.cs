using Blackline.Content;
using Blackline.Desktop.CommandLine;
using Blackline.Desktop.Hosting;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;

namespace Blackline.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, error) = OptionParser.Parse(args);
        if (error is not null)
        {
            Console.Error.WriteLine($"Blackline: {error}");
            Console.Error.WriteLine(OptionParser.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }

        var log = new ConsoleLog();
        var assets = new GameAssets(log.Line);
        if (options.Headless)
        {
            // Nothing is heard: a clip is made only when something needs its samples, and its length is kept for
            // the next run, so a silent run synthesises nothing it has seen before.
            assets.Sounds.MakeOnFirstUse(CacheFolder.Path());
        }

        var game = BlacklineGame.Definition(options.Launch, assets);
        var scene = options.Scene ?? game.FirstScene;
        if (!game.Catalogue.Contains(scene))
        {
            Console.Error.WriteLine($"Blackline: unknown scene '{scene}'. Scenes: {string.Join(", ", game.Catalogue.Names.Order(StringComparer.Ordinal))}");
            return 2;
        }

        var hostOptions = new HostOptions
        {
            Seed = options.Seed,
            Log = log,
            Scene = scene,
            Prefs = new JsonFilePreferenceStore(options.PrefsPath ?? JsonFilePreferenceStore.DefaultPath(), log),
        };

        var summary = new RunSummary();
        World world;
        int code;
        if (options.Headless)
        {
            var host = new HeadlessHost(game, hostOptions);
            world = host.World;
            code = HeadlessRun.Run(options, host, summary, BlacklineGame.Report);
        }
        else
        {
            world = GameBoot.CreateWorld(game, hostOptions);
            code = DesktopHost.Run(options, world, summary, BlacklineGame.Report);
        }

        if (options.Json)
        {
            summary.Set("scene", world.Scenes.ActiveScene.Name);
            summary.Set("simSeconds", Math.Round(world.Time.GameTimeAsDouble, 3));
            summary.Set("seed", world.Random.Seed);
            Console.WriteLine(summary.ToJson());
        }

        return code;
    }
}
