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

    /// <param name="pictures">The atlas the UI's pictures come from: the world's, uploaded once.</param>
    public SceneDrawer(PictureAtlas pictures)
    {
        _page = new UiTexturePage(pictures);
        _fonts = new FontCache(GameFonts.RegularPath, GameFonts.BoldPath, GameFonts.Measurer, _page);
        _ui = new UiRenderer(_fonts, _world.Targets, _page);
    }

    public FrameStats Stats => _world.Stats;

    public void BeforeFrame(World world, int width, int height)
    {
        var ui = world.GetSystem<UiSystem>();
        ui.ScreenWidth = width;
        ui.ScreenHeight = height;
        ui.TextMeasurer = _fonts.Metrics;
        ui.WorldToScreen = point =>
        {
            var camera = world.GetSystem<RenderSystem>().MainCamera;
            if (camera is null)
            {
                return null;
            }

            var p = camera.WorldToScreenPoint(point, width, height);
            return p.Z > camera.Near ? p : null;
        };
        ui.ViewRotation = world.GetSystem<RenderSystem>().MainCamera?.Transform.Rotation;
    }

    public void Draw(World world, int width, int height)
    {
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _world.Render(world, width, height);
        _ui.Draw(world, width, height);
        Stats.UiQuads = _ui.Quads;
    }

    public void Dispose()
    {
        _ui.Dispose();
        _fonts.Dispose();
        _page.Dispose();
        _world.Dispose();
    }
}
