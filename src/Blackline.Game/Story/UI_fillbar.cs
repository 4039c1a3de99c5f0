using Blackline.Engine;
using Blackline.Engine.UI;

namespace F_storyMode;

/// <summary>
/// The objective panels of the HUD: the progress bars the objective zone fills while the player holds it, and the
/// bomb's clock. A bar fills at <see cref="fillspeed"/> per second; every start not yet full adds its own step each
/// frame, so a bar started again before the last one filled fills faster.
/// </summary>
public class UI_fillbar : Component
{
    public const int DefusePanel = 0;
    public const int CapturePanel = 2;
    public const int BombClockPanel = 3;

    private static readonly WorldLocal<UI_fillbar?> InstanceSlot = new();

    /// <summary>[0] defuse, [2] capture, [3] bomb clock; a bar's picture is its first child, the clock's text its second.</summary>
    public GameObject?[] tasks = [];

    public float fillamount = 0.4f;

    /// <summary>Fill per second: a full bar takes two seconds.</summary>
    public float fillspeed = 0.5f;

    [NonSerialized]
    private GameObject? CurrentThing;

    [NonSerialized]
    private int _running;

    public static UI_fillbar? instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Shows (or hides) panel <paramref name="type2"/> and starts filling its bar from empty.</summary>
    public void SetUI(int type2, float time, bool state)
    {
        CurrentThing = type2 >= 0 && type2 < tasks.Length ? tasks[type2] : null;
        CurrentThing?.SetActive(state);
        ShowUI();
    }

    /// <summary>Starts filling the current panel's bar from empty.</summary>
    public void ShowUI()
    {
        fillamount = 0f;

        // A progress run takes its first step at once and one more each frame until the bar is full.
        if (!showUIbar())
        {
            _running++;
        }
    }

    /// <summary>One step of the bar; true once it is full.</summary>
    public bool showUIbar()
    {
        fillamount += Time.DeltaTime * fillspeed;
        if (Alive(CurrentThing) && CurrentThing!.Transform.ChildCount > 0 && CurrentThing.Transform.GetChild(0).GetComponent<Image>() is { } bar)
        {
            bar.FillAmount = fillamount;
        }

        return fillamount >= 1f;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // Each run still going adds its own step: runs kept as a count, so starting one makes nothing.
    protected override void Update()
    {
        for (var i = 0; i < _running; i++)
        {
            if (showUIbar())
            {
                // The fill is shared: once full, every run still going ends on its next step.
                _running = 0;
            }
        }
    }
}
