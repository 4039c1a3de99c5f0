using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Menus;

namespace Blackline.Game.Tests.Menus;

/// <summary>
/// One of the two paced counts in a headless world, from the game's own scenes: the splash (which ends by letting
/// the main menu in) or the loading overlay (which ends by calling its action).
/// </summary>
internal sealed class CountRig
{
    public const string Splash = "splash";
    public const string Overlay = "overlay";

    private readonly SplashScreenHandlerScript? _splash;
    private readonly LoadingScreen? _overlay;
    private int _actions;

    public CountRig(string kind, ulong seed, float interval, float pause = 0f)
    {
        Kind = kind;
        T = new TestWorld(seed: seed);
        T.Catalogue.Register(LoadingOverlayScene.Name, LoadingOverlayScene.Build);
        T.Catalogue.Register(SplashScene.Name, SplashScene.Build);
        T.Catalogue.Register(SplashScreenHandlerScript.MainMenuScene, _ => new GameObject("Menu stand-in"));
        T.Catalogue.Register("Field", _ => new GameObject("Field stand-in"));
        T.Catalogue.Register("Next", _ => new GameObject("Next stand-in"));
        using var scope = T.Enter();
        if (kind == Splash)
        {
            T.World.Scenes.LoadNow(SplashScene.Name);
            _splash = EngineObject.FindObjectOfType<SplashScreenHandlerScript>()!;
            _splash.loadingstatusTim = interval;
            _splash._LoadingTime = pause;
        }
        else
        {
            T.World.Scenes.LoadNow(LoadingOverlayScene.Name, LoadSceneMode.Additive);
            T.World.Scenes.LoadNow("Field");
            _overlay = LoadingScreen.instance!;
            _overlay.loadingstatusTim = interval;
        }
    }

    public string Kind { get; }

    /// <summary>The overlay (overlay rigs only).</summary>
    public LoadingScreen Screen => _overlay!;

    public TestWorld T { get; }

    public string Percent => (_splash?.txt_percent ?? _overlay!.txt_percent)!.Value;

    public float ShortBar => (_splash?.ShortFillbar ?? _overlay!.ShortFillbar)!.FillAmount;

    public float LongBar => (_splash?.LongFillbar ?? _overlay!.LongFillbar)!.FillAmount;

    public string Tip => (_splash?.txt_Tips ?? _overlay!.txt_Tips)!.Value;

    public string[] Tips => _splash?.Tips ?? _overlay!.Tips;

    /// <summary>The splash lets the main menu in; the overlay calls its action.</summary>
    public bool Ended => _splash is not null ? T.World.Scenes.ActiveScene.Name == SplashScreenHandlerScript.MainMenuScene : _actions > 0;

    public int Actions => _actions;

    /// <summary>Starts the count: the splash on its first frame, the overlay when asked.</summary>
    public void Begin()
    {
        if (_splash is not null)
        {
            T.Step();
            return;
        }

        using var scope = T.Enter();
        _overlay!.ShowLoading(() => _actions++);
    }

    /// <summary>Steps until the count has ended; returns the percentage and both bars after every step, starting with the first.</summary>
    public List<(string Percent, float Short, float Long)> RunToEnd(int maxFrames = 2_000)
    {
        var seen = new List<(string, float, float)> { (Percent, ShortBar, LongBar) };
        for (var i = 0; i < maxFrames && !Ended; i++)
        {
            T.Step();
            seen.Add((Percent, ShortBar, LongBar));
        }

        Assert.True(Ended, $"the {Kind} count did not end within {maxFrames} frames");
        return seen;
    }
}
