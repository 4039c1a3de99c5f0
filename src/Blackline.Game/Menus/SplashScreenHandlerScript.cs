using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>
/// The first scene's splash: loads the main menu in the background behind the paced count and lets it in only
/// once the count has run out and a pause has passed.
/// </summary>
public sealed class SplashScreenHandlerScript : Component
{
    public const string MainMenuScene = SceneNames.MainMenu;

    /// <summary>Real seconds between the end of the count and the main menu.</summary>
    public float _LoadingTime = 5f;

    /// <summary>Real seconds between two steps of the count.</summary>
    public float loadingstatusTim;

    public string[] Tips = [];

    public Text? txt_Tips;

    public Text? txt_percent;

    public Image? ShortFillbar;

    public Image? LongFillbar;

    [NonSerialized]
    private SceneLoadOperation? a;

    protected override void Start()
    {
        a = SceneManager.LoadSceneAsync(MainMenuScene);
        a.AllowSceneActivation = false;
        StartCoroutine(LoadingStatus());
        PacedCount.ClearBars(ShortFillbar, LongFillbar);
    }

    private IEnumerator LoadingStatus()
    {
        yield return PacedCount.Run(Tips, txt_Tips, txt_percent, ShortFillbar, LongFillbar, loadingstatusTim);
        yield return new WaitForSecondsRealtime(_LoadingTime);
        a!.AllowSceneActivation = true;
    }
}
