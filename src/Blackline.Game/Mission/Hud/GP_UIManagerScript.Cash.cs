using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>The HUD coin counter: a rolling display of the coins the mission is earning.</summary>
public sealed partial class GP_UIManagerScript
{
    private const int CashPerRefresh = 500;
    private const float CashTickSeconds = 0.05f;

    // Kills closer together than a count-up's half second each run one of their own.
    private const int CountUpsAtOnce = 3;

    private static readonly WaitForSecondsRealtime CashTick = new(CashTickSeconds);

    public Text? inGameCashCount;

    /// <summary>The "+500" shown beside the counter while coins are added.</summary>
    public GameObject? cashAnimText;

    /// <summary>Test switch for the rewarded videos, read by the companions.</summary>
    public bool isTestingRewardedVideo;

    /// <summary>The result screen's coin label that the double-reward count-up drives; set when it is paid.</summary>
    public Text? cashTM;

    [NonSerialized]
    private readonly RoutinePool<CashCountUp> countUps = new();

    /// <summary>The double reward is paid at most once a mission, however often the video reports its end.</summary>
    [NonSerialized]
    private bool doubleRewardPaid;

    /// <summary>
    /// The double-reward video was watched: three times the mission's reward on top of the one the result screen
    /// already paid, so the player ends with four times it. Stored at once, then counted up on the screen's label.
    /// </summary>
    public void CounterAfterDoubleEarn()
    {
        if (doubleRewardPaid)
        {
            return;
        }

        var amount = 0;
        GameObject? rewardedButton = null;
        var failed = FindObjectOfType<MissionFailedHandlerScript>();
        var complete = FindObjectOfType<MissionCompleteHandlerScript>();
        if (Alive(failed))
        {
            amount = failed!.RewardedAmount;
            cashTM = failed.achievedCoinsTM;
        }
        else if (Alive(complete))
        {
            amount = complete!.RewardedAmount;
            cashTM = complete.achievedCoinsTM;
            rewardedButton = complete.btnRewarded;
            complete.btnHolder?.SetActive(true);
            complete.btnNoThanks?.SetActive(false);
        }
        else
        {
            return;
        }

        doubleRewardPaid = true;
        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder))
        {
            StartCoroutine(holder!.AddTotalCoins(3 * amount, cashTM));
        }

        rewardedButton?.SetActive(false);
    }

    /// <summary>Counts 500 onto the HUD coin display; display only, the result screens pay the coins.</summary>
    public void AddInGameCashCounter()
    {
        StartCoroutine(countUps.Take().For(this, CashPerRefresh));
        if (Alive(cashAnimText) && !cashAnimText!.ActiveSelf)
        {
            cashAnimText.SetActive(true);
        }
    }

    /// <summary>Writes the counter's texts for the count-ups of <paramref name="kills"/> kills from what it shows now.</summary>
    public void PrepareCashCounter(int kills)
    {
        if (Alive(inGameCashCount)
            && long.TryParse(inGameCashCount!.Value.AsSpan().Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            var step = CashStep(CashPerRefresh);
            LabelNumber.WriteAhead(shown, step, kills * (CashPerRefresh / step));
        }
    }

    private static int CashStep(int amount) => Math.Max(1, amount / 10);
}
