using System.Numerics;
using Blackline.Desktop.Platform;
using Blackline.Engine;
using Blackline.Engine.Storage;
using Raylib_cs;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// The window's desktop manners: it opens at the size and place it was left, F12 saves a picture of it into the
/// user's pictures folder, and its placement is stored when it closes.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly IPreferenceStore _prefs;
    private readonly ILog _log;
    private readonly WindowPlacement? _stored;

    public WindowKeeper(IPreferenceStore prefs, ILog log, bool sizeGiven)
    {
        _prefs = prefs;
        _log = log;
        _stored = sizeGiven ? null : WindowPlacement.Stored(prefs);
    }

    /// <summary>The size to open at: the command line's when it gave one, else the one the window was left at.</summary>
    public (int Width, int Height) OpeningSize(int width, int height) =>
        _stored is { } s ? (s.Width, s.Height) : (width, height);

    /// <summary>After the window opened: back to where it was, if that place is still on a monitor.</summary>
    public void Restore()
    {
        if (_stored is not { } s)
        {
            return;
        }

        var count = Raylib.GetMonitorCount();
        if (s.Monitor >= count)
        {
            return;
        }

        var origin = Raylib.GetMonitorPosition(s.Monitor);
        if (s.FitsOn(count, (int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(s.Monitor), Raylib.GetMonitorHeight(s.Monitor)))
        {
            Raylib.SetWindowPosition(s.X, s.Y);
        }
    }

    /// <summary>Inside the frame's drawing, after the scene is drawn: F12 saves it.</summary>
    public void ScreenshotOnKey()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            return;
        }

        var folder = PicturesFolder.Path();
        try
        {
            Directory.CreateDirectory(folder);
            var path = ScreenshotFiles.NextFree(folder, File.Exists);
            var image = Raylib.LoadImageFromScreen();
            try
            {
                _log.Line(Raylib.ExportImage(image, path) ? $"Screenshot saved to {path}" : $"Could not save a screenshot to {path}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Line($"Could not save a screenshot to {folder}: {e.Message}");
        }
    }

    /// <summary>Before the window closes: its size and place, unless it fills a screen (then the windowed ones stay).</summary>
    public void StorePlacement()
    {
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized())
        {
            return;
        }

        Vector2 position = Raylib.GetWindowPosition();
        new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y, Raylib.GetCurrentMonitor()).Store(_prefs);
    }
}
