/*
 * Opens a raylib window and runs the world in it until the window is closed or a limit is reached.
 * Run creates the window first, then connects audio, drawing, input and the device, and then
 * loops: display options, one world tick by the measured frame time, drawing. The finally block
 * tears down in a fixed order, with the report taken before the world shuts down and CloseWindow
 * last, after the window's state has been read. The result is 0, or 1 when a screenshot could not
 * be written.
 */
using System.Diagnostics;
using Blackline.Desktop.AudioOut;
using Blackline.Desktop.CommandLine;
using Blackline.Desktop.InputIn;
using Blackline.Desktop.Platform;
using Blackline.Desktop.Rendering;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Platform;
using Raylib_cs;

namespace Blackline.Desktop.Hosting;

/// <summary>Runs the game in a real window: real frame time, drawing, the screenshot option.</summary>
internal static class DesktopHost
{
    private const int DefaultScreenshotFrames = 5;

    public static int Run(DesktopOptions options, World world, RunSummary summary, StopSignal signal, Func<World, IReadOnlyDictionary<string, object?>> report)
    {
        using var trim = new LoadTrim(world.Scenes);
        Raylib.SetTraceLogLevel(QuietNative.HostLevel);
        var keeper = new WindowKeeper(world.Prefs, world.Log, options.SizeGiven || options.ScreenshotPath is not null);
        var (width, height) = keeper.OpeningSize(options.Width, options.Height);
        var display = new DisplayOptions(world.Prefs);
        // raylib reads these flags when it creates the window, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | display.OpeningFlags());
        Raylib.InitWindow(width, height, "Blackline");
        keeper.Restore();
        // raylib closes the window on Escape by default; with no exit key, Escape is left to the
        // game.
        Raylib.SetExitKey(KeyboardKey.Null);
        world.GetSystem<AudioSystem>().Backend = RaylibAudioBackend.Open(world.Log);
        // The default of 5 applies only when a screenshot is wanted and nothing else decides the
        // end. With --screenshot a.png alone the run stops after 5 frames; adding --seconds 10 or
        // --screenshot-when objective leaves this null, and that limit ends the run instead.
        var frames = options.Frames ?? (options.ScreenshotPath is null || options.Seconds is not null || options.ScreenshotWhen != ScreenshotMoment.LastFrame ? null : DefaultScreenshotFrames);
        var limits = new RunLimits(frames, options.Seconds, signal, options.ScreenshotPath is null ? null : ScreenshotMoments.Of(options.ScreenshotWhen));
        ISceneDrawer drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
        world.GetSystem<InputSystem>().Source = new RaylibInputSource(world.Prefs);
        using (world.Enter())
        {
            Device.Current = new DesktopDevice(world.Log);
        }

#pragma warning disable RS0030 // The host's wall clock, for the run summary only: the game reads the engine's clock.
        var wall = Stopwatch.StartNew();
#pragma warning restore RS0030
        var framesRun = 0;
        var exitCode = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !limits.Reached(world, framesRun))
            {
                display.Apply();
                ToggleFullscreenKeys();
                drawer.BeforeFrame(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                world.Tick(Raylib.GetFrameTime());
                // Counted before the screenshot test below: with a limit of 5, the fifth tick
                // makes this 5, the test holds while that frame is still being drawn, and the loop
                // then ends. Counting later would end the run without a picture.
                framesRun++;
                Raylib.BeginDrawing();
                drawer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                // The last frame of the run is the one written, whether the run is cut by frames or by seconds.
                if (options.ScreenshotPath is not null && limits.Reached(world, framesRun))
                {
                    exitCode = WriteScreenshot(options.ScreenshotPath);
                }

                keeper.ScreenshotOnKey();
                Raylib.EndDrawing();
                trim.AfterFrame();
                if (framesRun == 1)
                {
                    summary.Set("firstFrameSeconds", ProcessAge.Seconds());
                }
            }
        }
        finally
        {
            keeper.StorePlacement();
            // The game's own fields are read while its scenes are still up.
            summary.SetAll(report(world));
            world.Shutdown();
            // GPU resources go before the context that owns them.
            drawer.Dispose();
            summary.Set("frames", framesRun);
            summary.Set("cursorHidden", (bool)Raylib.IsCursorHidden());
            summary.Set("fullscreen", (bool)Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            summary.Set("vsync", (bool)Raylib.IsWindowState(ConfigFlags.VSyncHint));
            // With no limit reached, the run is recorded as ended by the window closing.
            summary.Set("stopped", (limits.Reason == StopReason.None ? StopReason.WindowClosed : limits.Reason).ToString());
#pragma warning disable RS0030 // The host's wall clock, as above.
            summary.Set("wallSeconds", Math.Round(wall.Elapsed.TotalSeconds, 3));
#pragma warning restore RS0030
            Raylib.CloseWindow();
        }

        return exitCode;
    }

    private static void ToggleFullscreenKeys()
    {
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        // IsKeyPressed is true only in the frame the key goes down, so holding it toggles once.
        // The stored option is not written here, and DisplayOptions leaves fullscreen alone until
        // that option changes.
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static int WriteScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            // Makes missing folders before the export; folders that already exist are left as they
            // are.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full))
            {
                Console.Error.WriteLine($"Could not write the screenshot to {full}.");
                return 1;
            }

            return 0;
        }
        finally
        {
            // The pixels are in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }
}
