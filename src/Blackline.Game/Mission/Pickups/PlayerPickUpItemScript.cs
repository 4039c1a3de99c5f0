using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// An objective item picked up by holding a HUD button until its bar fills. Every frame the button is held starts
/// one more filler, and each filler adds to the bar every 0.15 s while the button stays down, so the bar fills
/// faster the longer it is held; letting go stops them all and empties the bar.
/// </summary>
public sealed class PlayerPickUpItemScript : Component
{
    public const float FillerInterval = 0.15f;

    public const float FillerStep = 0.001f;

    /// <summary>The kill-base level the placement marks once the item is taken.</summary>
    public const int KillBaseAfterPickUp = 6;

    public GameObject? objToPick;
    public bool isPress;
    public bool isTap;
    public Image? filler;
    public GameObject? btnPressButton;
    public GameObject? effect;
    public GameObject? bombIcon;
    public string messageOnPickup = string.Empty;

    private bool isComplete;

    // When each running filler next adds to the bar, in game time.
    [NonSerialized]
    private readonly List<float> _fillers = [];

    public bool IsComplete => isComplete;

    // The bar starts empty, whatever fill its picture was drawn with.
    protected override void Awake() => SetFill(0f);

    public void OnButtonDown()
    {
        isPress = true;
        isTap = true;
    }

    public void OnButtonUp() => isPress = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isComplete || !other.CompareTag(Tags.Player))
        {
            return;
        }

        btnPressButton?.SetActive(true);
        filler?.GameObject.SetActive(true);
        effect?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isComplete || !other.CompareTag(Tags.Player))
        {
            return;
        }

        SetFill(0f);
        btnPressButton?.SetActive(false);
        filler?.GameObject.SetActive(false);
        effect?.SetActive(true);
    }

    protected override void Update()
    {
        if (isComplete || !isTap)
        {
            return;
        }

        var now = Time.GameTime;
        if (!isPress)
        {
            isTap = false;
            _fillers.Clear();
            SetFill(0f);
            return;
        }

        _fillers.Add(now + FillerInterval);
        var fill = filler?.FillAmount ?? 0f;
        for (var i = 0; i < _fillers.Count; i++)
        {
            if (now >= _fillers[i])
            {
                fill = Math.Min(1f, fill + FillerStep);
                _fillers[i] += FillerInterval;
            }
        }

        SetFill(fill);
        if (fill >= 1f)
        {
            Complete();
        }
    }

    private void Complete()
    {
        isComplete = true;
        _fillers.Clear();
        if (objToPick is not null)
        {
            objToPick.SetActive(true);
            objToPick.SetActive(false);
        }

        LevelPlacemenetManager.Instance?.SetKIllBAseInLevel(KillBaseAfterPickUp);
        GameObject.SetActive(false);
        btnPressButton?.SetActive(false);
        filler?.GameObject.SetActive(false);
        bombIcon?.SetActive(true);
        GP_UIManagerScript.instance?.TriggerPopUpMessage(messageOnPickup);
    }

    private void SetFill(float value)
    {
        if (filler is not null)
        {
            filler.FillAmount = value;
        }
    }
}
