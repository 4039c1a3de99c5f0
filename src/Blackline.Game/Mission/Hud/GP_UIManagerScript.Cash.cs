using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>The HUD coin counter: a rolling display of the coins the mission is earning.</summary>
public sealed partial class GP_UIManagerScript
{
    private const int CashPerRefresh = 500;
    private const float CashTickSeconds = 0.05f;

    private static readonly WaitForSecondsRealtime CashTick = new(CashTickSeconds);

    public Text? inGameCashCount;

    /// <summary>The "+500" shown beside the counter while coins are added.</summary>
    public GameObject? cashAnimText;

    /// <summary>Test switch for the rewarded videos, read by the companions.</summary>
    public bool isTestingRewardedVideo;

    /// <summary>Counts 500 onto the HUD coin display; display only, the result screens pay the coins.</summary>
    public void AddInGameCashCounter()
    {
        StartCoroutine(CountCash(CashPerRefresh));
        if (Alive(cashAnimText) && !cashAnimText!.ActiveSelf)
        {
            cashAnimText.SetActive(true);
        }
    }

    /// <summary>
    /// Ten real-time ticks of a tenth each onto whatever the label shows, so several count-ups run side by side and
    /// add up.
    /// </summary>
    private IEnumerator CountCash(int amount)
    {
        var step = Math.Max(1, amount / 10);
        for (var counted = 0; counted < amount; counted += step)
        {
            yield return CashTick;
            LabelNumber.Add(inGameCashCount, step);
        }
    }
}
