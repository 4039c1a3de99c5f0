using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>
/// The loading overlay: one for the whole run. A screen about to change scene hands it the change as an action;
/// the overlay covers the screen, runs the paced count, calls the action and, after a short real-time wait in
/// the new scene, uncovers it.
/// </summary>
public sealed class LoadingScreen : Component
{
    private static readonly WorldLocal<LoadingScreen?> InstanceSlot = new();

    /// <summary>The covering picture; shown while a count runs.</summary>
    public GameObject? Loading_BG;

    public Text? txt_Tips;

    public Text? txt_percent;

    public Image? ShortFillbar;

    public Image? LongFillbar;

    public string[] Tips = [];

    /// <summary>Real seconds between two steps of the count.</summary>
    public float loadingstatusTim;

    /// <summary>Real seconds the picture stays up after the action, over the new scene's first frames.</summary>
    public float waitTim = 2f;

    [NonSerialized]
    private int _counts;

    /// <summary>The live overlay: the one created last.</summary>
    public static LoadingScreen? instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>True while a count runs or its closing wait has not passed.</summary>
    public bool IsShowing => _counts > 0;

    /// <summary>Covers the screen, counts, then calls <paramref name="action"/> exactly once.</summary>
    public void ShowLoading(Action action)
    {
        StartCoroutine(Loading(action));
        PacedCount.ClearBars(ShortFillbar, LongFillbar);
    }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    private IEnumerator Loading(Action action)
    {
        _counts++;
        try
        {
            Show(true);
            yield return PacedCount.Run(Tips, txt_Tips, txt_percent, ShortFillbar, LongFillbar, loadingstatusTim);
            action();
            yield return new WaitForSecondsRealtime(waitTim);
        }
        finally
        {
            // Also when the action fails (the engine reports it): a picture left up would hide the game for good.
            // A second count started meanwhile keeps the picture until it ends too.
            _counts--;
            if (_counts == 0)
            {
                Show(false);
            }
        }
    }

    private void Show(bool shown)
    {
        if (Alive(Loading_BG))
        {
            Loading_BG!.SetActive(shown);
        }
    }
}
