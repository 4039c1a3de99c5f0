using Blackline.Engine.Storage;
using Blackline.Game.Desktop;
using Raylib_cs;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// The display options applied to the window as they change: its size, fullscreen, vsync and a frame-rate cap.
/// Each is applied once per change, so a player who also presses F11 or drags the window keeps what they did.
/// </summary>
internal sealed class DisplayOptions
{
    private readonly IPreferenceStore _prefs;
    private int _size = -1;
    private int _fullscreen = -1;
    private int _vsync = -1;
    private int _cap = -1;

    public DisplayOptions(IPreferenceStore prefs)
    {
        _prefs = prefs;
    }

    /// <summary>The stored choices as the window's flags before it opens: vsync is a hint the window is made with.</summary>
    public ConfigFlags OpeningFlags() =>
        PlayerOptions.IsOn(_prefs, PlayerOptions.VSync) ? ConfigFlags.VSyncHint : 0;

    /// <summary>Before a frame: whatever changed since the last one. The first call takes the stored state as it is.</summary>
    public void Apply()
    {
        var size = (int)PlayerOptions.Get(_prefs, PlayerOptions.WindowSize);
        var fullscreen = (int)PlayerOptions.Get(_prefs, PlayerOptions.Fullscreen);
        var vsync = (int)PlayerOptions.Get(_prefs, PlayerOptions.VSync);
        var cap = (int)PlayerOptions.Get(_prefs, PlayerOptions.FrameCap);

        if (fullscreen != _fullscreen)
        {
            // The first frame only goes fullscreen when asked; leaving it needs it to have been entered.
            if (fullscreen == 1 != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !(_fullscreen < 0 && fullscreen == 0))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            _fullscreen = fullscreen;
        }

        if (size != _size)
        {
            var (width, height) = PlayerOptions.WindowSizes[size];
            if (_size < 0 || width == 0)
            {
                _size = size;
            }
            else if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            {
                Raylib.SetWindowSize(width, height);
                _size = size;
            }

            // A size picked while the window fills the screen waits for it to leave fullscreen.
        }

        if (vsync != _vsync)
        {
            if (_vsync >= 0)
            {
                if (vsync == 1)
                {
                    Raylib.SetWindowState(ConfigFlags.VSyncHint);
                }
                else
                {
                    Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                }
            }

            _vsync = vsync;
        }

        if (cap != _cap)
        {
            Raylib.SetTargetFPS(PlayerOptions.FrameCaps[cap]);
            _cap = cap;
        }
    }
}
