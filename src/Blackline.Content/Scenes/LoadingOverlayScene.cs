using Blackline.Content.Scenes.Menus;
using Blackline.Content.Tables;
using Blackline.Engine.Scenes;
using Blackline.Game.Menus;

namespace Blackline.Content.Scenes;

/// <summary>
/// The loading overlay's scene. The overlay outlives every later scene and removes no duplicates, so the game loads
/// this scene once per run, at boot, before the first scene.
/// </summary>
public static class LoadingOverlayScene
{
    public const string Name = "LoadingOverlay";
    public const string Subtitle = "PREPARING THE OPERATION";

    /// <summary>Above every other canvas, so the covered scene can neither show nor take clicks.</summary>
    public const int SortingOrder = 1000;

    public const float StepSeconds = 0.012f;
    public const float CloseSeconds = 1f;

    public static void Build(Scene scene)
    {
        var canvas = MenuUi.Canvas("Loading overlay", SortingOrder);
        var overlay = canvas.GameObject.AddComponent<LoadingScreen>();
        var cover = MenuUi.Fill(canvas, "Loading_BG");
        var view = LoadingView.Build(cover, Subtitle);
        cover.GameObject.SetActive(false);
        overlay.Loading_BG = cover.GameObject;
        overlay.loadingstatusTim = StepSeconds;
        overlay.waitTim = CloseSeconds;
        overlay.Tips = [.. LoadingTips.All];
        overlay.txt_Tips = view.Tip;
        overlay.txt_percent = view.Percent;
        overlay.ShortFillbar = view.ShortBar;
        overlay.LongFillbar = view.LongBar;

        // The store's toast lives as long as the overlay and, like it, is made once per run.
        StoreNoticeView.Build();
    }
}
