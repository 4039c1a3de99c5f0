using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// What the mission complete and mission failed screens share: the coin reward for the mission's kills and
/// headshots, and the count-ups their entry animations start. Every wait is real time, so the counts run while
/// the game is frozen under the screen. Each count steps its label's own number (<see cref="NumberLabel"/>), which
/// the double reward then counts on from.
/// </summary>
public abstract class MissionResultScreen : Component
{
    public const int DefaultKillMultiplier = 400;
    public const int DefaultHeadshotMultiplier = 600;
    public const float TickSeconds = 0.05f;

    /// <summary>The coin count-up shows the reward in this many ticks.</summary>
    public const int CoinTicks = 10;

    private static readonly WaitForSecondsRealtime Tick = new(TickSeconds);

    public Text? headshotTM;

    public Text? totalKillTM;

    public Text? achievedCoinsTM;

    public int killMultiplier = DefaultKillMultiplier;

    public int headshotMultiplier = DefaultHeadshotMultiplier;

    /// <summary>Coins this mission earned; worked out when the screen is shown.</summary>
    public int RewardedAmount;

    public int tKIlls;

    public int tHeadshot;

    [NonSerialized]
    private bool _paid;

    /// <summary>True once this screen has stored its reward.</summary>
    public bool HasPaid => _paid;

    /// <summary>Counts the kills up on <see cref="totalKillTM"/>, one per tick.</summary>
    public void AddKills() => CountFromZero(totalKillTM, tKIlls);

    /// <summary>Counts the headshots up on <see cref="headshotTM"/>, one per tick.</summary>
    public void AddHeadshot() => CountFromZero(headshotTM, tHeadshot);

    /// <summary>Counts the reward up on <see cref="achievedCoinsTM"/> in ten ticks; the coins are already stored.</summary>
    public void AddReward() => StartCoroutine(CountUp(Shown(achievedCoinsTM), RewardedAmount, RewardedAmount / CoinTicks));

    /// <summary>
    /// Takes the mission manager's kills and headshots, works out the reward and stores it, once per screen: the
    /// coins are in the store before anything shows them, so leaving the screen early loses none and a count-up
    /// run twice pays nothing twice.
    /// </summary>
    protected void TakeTally()
    {
        var manager = GameManagerScript.Instance;
        tHeadshot = Alive(manager) ? manager!.totalHeadshot : 0;
        tKIlls = Alive(manager) ? manager!.totalKilledEnemies : 0;
        RewardedAmount = (killMultiplier * tKIlls) + (headshotMultiplier * tHeadshot);

        // The coins this showing counts start from none.
        Show(achievedCoinsTM, 0);
        if (!_paid)
        {
            _paid = true;
            StoredCoins.Add(RewardedAmount);
        }
    }

    /// <summary>Shows <paramref name="value"/> on a label of this screen's counts.</summary>
    protected static void Show(Text? label, int value) => Shown(label)?.Set(value);

    private static NumberLabel? Shown(Text? label) => NumberLabel.Of(label, 0);

    /// <summary>
    /// Adds <paramref name="amount"/> to the label's number, <paramref name="step"/> per tick with a coin sound.
    /// The last tick adds only what is left, and a step below one counts in ones, so every count ends exactly.
    /// </summary>
    private static IEnumerator CountUp(NumberLabel? shown, int amount, int step)
    {
        step = Math.Max(1, step);
        for (var counted = 0; counted < amount;)
        {
            yield return Tick;
            SoundManagerScript.Instance?.TriggerCoinSFX();
            var by = Math.Min(step, amount - counted);
            shown?.Add(by);
            counted += by;
        }
    }

    // A tally label counts from nothing, so one that already shows the total ends on it rather than at twice it.
    private void CountFromZero(Text? label, int amount)
    {
        var shown = Shown(label);
        shown?.Set(0);
        StartCoroutine(CountUp(shown, amount, 1));
    }
}
