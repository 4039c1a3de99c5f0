using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The match clock: ten minutes counted down in game time; when it runs out the match ends on the score (a loss, or
/// the completion banner, with "Draw" on equal scores), unless 50 kills ended it first.
/// </summary>
public sealed class TDMTimeHandlerScript : Component
{
    public const float MatchLength = 600f;
    public const string DrawWord = "Draw";

    public Text? timerText;

    public float time = MatchLength;

    public bool timesUp;

    public GameObject? TDMCompletaionScreen;

    public GameObject? TDMDefeatTag;

    public Text? victoryTag;

    public Color drawColor = Color.Yellow;

    public Canvas? mainCanvas;

    [NonSerialized]
    private ClockText? _texts;

    [NonSerialized]
    private string? _shown;

    /// <summary>
    /// One tick: the frame's scaled time off the clock. Ticked once per frame, so the match lasts its length at any
    /// frame rate.
    /// </summary>
    public void UpdateTimer()
    {
        if (timerText is null || timesUp)
        {
            return;
        }

        time -= Time.DeltaTime;
        if (time <= 0f)
        {
            time = 0f;
            timesUp = true;
            Show();
            TimeOut();
            return;
        }

        Show();
    }

    // The first text is the real length of the match.
    protected override void Start()
    {
        if (timerText is null)
        {
            return;
        }

        _texts = new ClockText(time);
        Show();
    }

    protected override void Update() => UpdateTimer();

    private void Show()
    {
        var text = (_texts ??= new ClockText(time)).Of(time);
        if (!ReferenceEquals(text, _shown) && timerText is not null)
        {
            _shown = text;
            timerText.Value = text;
        }
    }

    private void TimeOut()
    {
        var match = DTMManagerScript.Instance;
        if (Alive(match) && !match!.TryEndMatch())
        {
            return;
        }

        var a = match?.TeamAKills ?? 0;
        var b = match?.TeamBKills ?? 0;
        if (a < b)
        {
            TDMDefeatTag?.SetActive(true);
        }
        else
        {
            if (a == b && victoryTag is not null)
            {
                victoryTag.Value = DrawWord;
                victoryTag.Color = drawColor;
            }

            TDMCompletaionScreen?.SetActive(true);
        }

        if (mainCanvas is not null)
        {
            mainCanvas.Enabled = true;
        }
    }
}
