using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>The dead player's return count-down: 5, 4 ... 0 on real time, then it hides itself.</summary>
public sealed class TDMPlayerSpawnHandler : Component
{
    /// <summary>At this count the game slows almost to a stop, until the count runs out.</summary>
    public const int SlowAt = 5;

    public const float SlowScale = 0.001f;

    private static readonly WaitForSecondsRealtime Second = new(1f);

    public Text? timerText;

    public int defaultCountDownAmount = 5;

    public int countDown;

    protected override void OnEnable()
    {
        countDown = defaultCountDownAmount;
        Show();
        StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (countDown > 0)
        {
            yield return Second;
            countDown--;
            Show();
            // The time scale is the result screen's once the match is over.
            var over = DTMManagerScript.Instance?.IsMatchOver ?? false;
            if (countDown == SlowAt && !over)
            {
                Time.TimeScale = SlowScale;
            }

            if (countDown == 0)
            {
                GameObject.SetActive(false);
                if (!over)
                {
                    Time.TimeScale = 1f;
                }
            }
        }
    }

    private void Show()
    {
        if (timerText is not null)
        {
            timerText.Value = NumberText.Of(countDown);
        }
    }
}
