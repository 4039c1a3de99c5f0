/*
 * Opens one window, plays two bot-driven worlds in it one after the other, and saves a low and a
 * high quality PNG of each. Run owns the window and the assets both worlds share; Shoot creates a
 * world, steps it through Frame for a set count, stops its game time, then changes the quality and
 * draws again for each picture. Drawing, and disposing of the drawer, must happen before Run
 * closes the window.
 */
using Blackline.Content;
using Blackline.Desktop.Rendering;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Rendering;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Raylib_cs;

namespace Blackline.Bench.Rendering;

/// <summary>
/// One moment of play drawn at the lowest and at the highest quality, side by side in pictures for the eye: the
/// first mission and a team match, each frozen after the built-in bot has played a while.
/// Run under Xvfb: <c>xvfb-run -a dotnet run -c Release -- quality-shots FOLDER</c>.
/// </summary>
internal static class QualityShots
{
    private const int Width = 1280;
    private const int Height = 720;
    private const double Step = 1.0 / 60.0;

    public static int Run(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        Directory.CreateDirectory(folder);
        var assets = new GameAssets();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Blackline quality shots");
        Raylib.SetTargetFPS(0);
        try
        {
            // At a sixtieth of a second each, 330 frames are 5.5 simulated seconds of play and the
            // match's 480 are 8, however long they take to draw.
            Shoot(folder, "episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan }, assets, frames: 330);
            Shoot(folder, "tdm_match", new LaunchOptions { Mode = PlayModes.TeamMatch, Episode = 1, Autoplay = MatchAutoplayDriver.MatchPlan }, assets, frames: 480);
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static void Shoot(string folder, string name, LaunchOptions launch, GameAssets assets, int frames)
    {
        var world = GameBoot.CreateWorld(BlacklineGame.Definition(launch, assets), new HostOptions { Seed = 1, Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
        // Disposed on leaving the method, after the finally block has shut the world down and
        // while Run still holds the window open.
        using var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                Frame(world, drawer, null);
            }

            // Frozen, so both pictures show the same moment.
            using (world.Enter())
            {
                world.Time.TimeScale = 0f;
            }

            foreach (var (quality, label) in (ReadOnlySpan<(int, string)>)[(0, "low"), (2, "high")])
            {
                using (world.Enter())
                {
                    world.GetSystem<RenderSystem>().Settings.QualityIndex = quality;
                }

                // The first frame at the new quality goes unsaved, so the picture is never taken
                // in the frame right after the switch.
                Frame(world, drawer, null);
                var file = Path.Combine(folder, $"quality_{label}_{name}.png");
                Frame(world, drawer, file);
                Console.WriteLine(file);
            }
        }
        finally
        {
            world.Shutdown();
        }
    }

    private static void Frame(World world, SceneDrawer drawer, string? shot)
    {
        drawer.BeforeFrame(world, Width, Height);
        world.Tick(Step);
        Raylib.BeginDrawing();
        drawer.Draw(world, Width, Height);
        if (shot is not null)
        {
            // The screen is read before EndDrawing, which swaps the buffers. The image lives in
            // unmanaged memory, so it has to be unloaded by hand.
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
    }
}
