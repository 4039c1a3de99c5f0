using System.Numerics;
using Blackline.Content.Fonts;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Desktop.Rendering;

/// <summary>The window's drawing: every camera of the world, then the UI canvases over everything.</summary>
internal sealed class SceneDrawer : ISceneDrawer
{
    private readonly WorldRenderer _world = new();
    private readonly UiTexturePage _page;
    private readonly FontCache _fonts;
    private readonly UiRenderer _ui;
    private readonly Func<Vector3, Vector3?> _worldToScreen;

    // The frame the UI is laid out for, read by the projection it is given once.
    private World? _frameWorld;
    private int _width;
    private int _height;

    // The world and the version of its capacity plan the draw lists were last readied for.
    private World? _preparedWorld;
    private int _preparedVersion;

    /// <param name="pictures">The atlas the UI's pictures come from: the world's, uploaded once.</param>
    public SceneDrawer(PictureAtlas pictures)
    {
        _page = new UiTexturePage(pictures);
        _fonts = new FontCache(GameFonts.RegularPath, GameFonts.BoldPath, GameFonts.Measurer, _page);
        _ui = new UiRenderer(_fonts, _world.Targets, _page);
        _worldToScreen = WorldToScreen;
    }

    public FrameStats Stats => _world.Stats;

    public void BeforeFrame(World world, int width, int height)
    {
        var ui = world.GetSystem<UiSystem>();
        ui.ScreenWidth = width;
        ui.ScreenHeight = height;
        ui.TextMeasurer = _fonts.Metrics;
        _frameWorld = world;
        _width = width;
        _height = height;
        ui.WorldToScreen = _worldToScreen;
        ui.ViewRotation = world.GetSystem<RenderSystem>().MainCamera?.Transform.Rotation;
    }

    public void Draw(World world, int width, int height)
    {
        if (world != _preparedWorld || world.Capacity.Version != _preparedVersion)
        {
            _preparedWorld = world;
            _preparedVersion = world.Capacity.Version;
            _world.Prepare(world);
            _ui.Prepare(world);
        }

        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _world.Render(world, width, height);
        _ui.Draw(world, width, height);
        Stats.UiQuads = _ui.Quads;
    }

    private Vector3? WorldToScreen(Vector3 point)
    {
        var camera = _frameWorld?.GetSystem<RenderSystem>().MainCamera;
        if (camera is null)
        {
            return null;
        }

        var p = camera.WorldToScreenPoint(point, _width, _height);
        return p.Z > camera.Near ? p : null;
    }

    public void Dispose()
    {
        // The UI renderer goes first because it borrows from the three disposed after it.
        _ui.Dispose();
        _fonts.Dispose();
        _page.Dispose();
        _world.Dispose();
    }
}
