/*
 * Sets up the splash scene by building the loading view on a fresh canvas and handing its tip,
 * percent text and two fill bars, together with the timings, to a SplashScreenHandlerScript that
 * drives them.
 */
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game;
using Blackline.Game.Menus;

namespace Blackline.Content.Scenes;

/// <summary>The game's first scene: the title over the loading count while the main menu loads behind it.</summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;
    public const string Subtitle = "TACTICAL FIRST-PERSON COMBAT";

    public const float StepSeconds = 0.03f;
    public const float PauseSeconds = 1f;

    public static void Build(Scene scene)
    {
        var canvas = MenuUi.Canvas("Splash canvas", 0);
        var view = LoadingView.Build(canvas, Subtitle);
        var splash = new GameObject("Splash").AddComponent<SplashScreenHandlerScript>();
        splash._LoadingTime = PauseSeconds;
        splash.loadingstatusTim = StepSeconds;
        // The spread makes a new collection, so the handler can reorder or change its tips without
        // touching the shared LoadingTips table.
        splash.Tips = [.. LoadingTips.All];
        splash.txt_Tips = view.Tip;
        splash.txt_percent = view.Percent;
        splash.ShortFillbar = view.ShortBar;
        splash.LongFillbar = view.LongBar;
    }
}
