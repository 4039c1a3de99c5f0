/*
 * Runs the game from the command line, in a window or headless, and turns the outcome into an exit
 * code. Main first passes a row of checks, each of which prints one problem to standard error and
 * returns before a world exists. It then opens the preference store, and one of two hosts runs the
 * world while filling a shared summary. Afterwards it retries an unsaved store, prints the summary
 * if JSON was asked for, and picks the exit code.
 */
using Blackline.Content;
using Blackline.Desktop.CommandLine;
using Blackline.Desktop.Hosting;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;

namespace Blackline.Desktop;

internal static class Program
{
    /// <summary>
    /// Returned when the request itself is refused: bad options, a failed file check, an unknown
    /// scene or a refused direct start.
    /// </summary>
    private const int UsageExitCode = 2;
    /// <summary>
    /// Returned when the level or tuning check reports a problem, whatever the options were.
    /// </summary>
    private const int DataExitCode = 3;

    private static int Main(string[] args)
    {
        var (options, error) = OptionParser.Parse(args);
        if (error is not null)
        {
            Console.Error.WriteLine($"Blackline: {error}");
            Console.Error.WriteLine(OptionParser.Usage);
            return UsageExitCode;
        }

        // Tested before the file, level and tuning checks, so the usage text still prints when one
        // of those would fail.
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }

        if (RunFiles.Check(options) is { } fileError)
        {
            Console.Error.WriteLine($"Blackline: {fileError}");
            return UsageExitCode;
        }

        if (LevelCheck.FirstProblem() is { } levelError)
        {
            Console.Error.WriteLine($"Blackline: {OneLine.Of(levelError)}");
            return DataExitCode;
        }

        if (TuningCheck.FirstProblem() is { } tuningError)
        {
            Console.Error.WriteLine($"Blackline: {OneLine.Of(tuningError)}");
            return DataExitCode;
        }

        // Declared before the store, so it is disposed after it: the signal is still being
        // listened for while the store closes.
        using var signal = StopSignal.Listen();
        var log = new ConsoleLog();
        var assets = new GameAssets(log.Line);
        if (options.Headless)
        {
            // Nothing is heard: a clip is made only when something needs its samples, and its length is kept for
            // the next run, so a silent run synthesises nothing it has seen before.
            assets.Sounds.MakeOnFirstUse(CacheFolder.Path());
        }

        var game = BlacklineGame.Definition(options.Launch, assets);
        // Without a scene option the game's own first scene is used, and it goes through the same
        // two checks below.
        var scene = options.Scene ?? game.FirstScene;
        if (!game.Catalogue.Contains(scene))
        {
            Console.Error.WriteLine($"Blackline: unknown scene '{OneLine.Of(scene)}'. Scenes: {string.Join(", ", game.Catalogue.Names.Order(StringComparer.Ordinal))}");
            return UsageExitCode;
        }

        if (DirectPlay.Refusal(scene, options.Launch) is { } refusal)
        {
            Console.Error.WriteLine($"Blackline: {refusal}");
            return UsageExitCode;
        }

        using var prefs = new JsonFilePreferenceStore(options.PrefsPath ?? JsonFilePreferenceStore.DefaultPath(), log) { SyncFolder = FolderSync.Sync };
        var hostOptions = new HostOptions
        {
            Seed = options.Seed,
            Log = log,
            Scene = scene,
            Prefs = prefs,
        };

        var summary = new RunSummary();
        // Set in both branches because the summary reads the world after the run; the headless
        // host brings its own, the window is given one.
        World world;
        int code;
        if (options.Headless)
        {
            var host = new HeadlessHost(game, hostOptions);
            world = host.World;
            code = HeadlessRun.Run(options, host, summary, signal, BlacklineGame.Report);
        }
        else
        {
            world = GameBoot.CreateWorld(game, hostOptions);
            code = DesktopHost.Run(options, world, summary, signal, BlacklineGame.Report);
        }

        // The world's last flush waits out a back-off after failures; the end of the run tries once more regardless.
        if (prefs.Status.Unsaved)
        {
            prefs.Save();
        }

        // The status is read again because the save above may have cleared it. A failure here is
        // logged and leaves the exit code as it was.
        if (prefs.Status.Unsaved)
        {
            log.Line($"Progress of this run could not be saved to {prefs.Path}.");
        }

        if (options.Json)
        {
            // The scene active at the end, which can differ from the one the run started in.
            summary.Set("scene", world.Scenes.ActiveScene.Name);
            // Rounded to milliseconds: 12.34567 is written as 12.346.
            summary.Set("simSeconds", Math.Round(world.Time.GameTimeAsDouble, 3));
            summary.Set("seed", world.Random.Seed);
            summary.Set("prefsPath", prefs.Path);
            summary.Set("prefsSaved", !prefs.Status.Unsaved);
            summary.Set("prefsTroubles", prefs.Status.Notices.Select(n => n.Trouble.ToString()).ToArray());
            Console.WriteLine(summary.ToJson());
        }

        // A requested stop outranks the host's own code, even when that code reports a failure.
        return signal.Requested ? signal.ExitCode : code;
    }
}
