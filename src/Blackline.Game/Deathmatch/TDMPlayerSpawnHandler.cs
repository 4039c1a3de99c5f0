using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The dead player's return count-down: 5, 4 ... 0 a second apart on real time, then it hides itself. Timed in its
/// own update, so a death starts nothing that allocates.
/// </summary>
public sealed class TDMPlayerSpawnHandler : Component
{
    /// <summary>At this count the game slows almost to a stop, until the count runs out.</summary>
    public const int SlowAt = 5;

    public const float SlowScale = 0.001f;

    public Text? timerText;

    public int defaultCountDownAmount = 5;

    public int countDown;

    [NonSerialized]
    private double _nextCount;

    protected override void OnEnable()
    {
        countDown = defaultCountDownAmount;
        Show();
        _nextCount = World.Time.RealtimeSinceStartup + 1.0;
    }

    protected override void Update()
    {
        if (countDown <= 0 || World.Time.RealtimeSinceStartup < _nextCount)
        {
            return;
        }

        _nextCount += 1.0;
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

    private void Show()
    {
        if (timerText is not null)
        {
            timerText.Value = NumberText.Of(countDown);
        }
    }
}
