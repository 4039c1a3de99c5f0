using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The HUD coin counter: its label shows the tally's coins and follows them. Every counter refresh counts 500 onto
/// the coins on real time; it is display only, the result screens pay the coins.
/// </summary>
public sealed class HudCashCounter : Component
{
    public const int CashPerRefresh = 500;

    private const float CashTickSeconds = 0.05f;

    // Kills closer together than a count-up's half second each run one of their own.
    private const int CountUpsAtOnce = 3;

    public Text? inGameCashCount;

    /// <summary>The "+500" shown beside the counter while coins are added.</summary>
    public GameObject? cashAnimText;

    [NonSerialized]
    private readonly RoutinePool<CashCountUp> _countUps = new();

    [NonSerialized]
    private Action<MissionTally, TallyChange>? _showCoins;

    [NonSerialized]
    private MissionTally? _observed;

    /// <summary>Between count-up ticks.</summary>
    internal static WaitForSecondsRealtime CashTick { get; } = new(CashTickSeconds);

    private MissionTally Tally => World.GetSystem<MissionTally>();

    /// <summary>Counts 500 onto the tally's coins and shows the "+500" if it is hidden.</summary>
    public void AddInGameCashCounter()
    {
        StartCoroutine(_countUps.Take().For(Tally, CashPerRefresh));
        if (Alive(cashAnimText) && !cashAnimText!.ActiveSelf)
        {
            cashAnimText.SetActive(true);
        }
    }

    /// <summary>Writes the counter's texts for the count-ups of <paramref name="kills"/> kills from the coins it shows now.</summary>
    public void PrepareCashCounter(int kills)
    {
        var step = CashCountUp.StepOf(CashPerRefresh);
        LabelNumber.WriteAhead(Tally.Coins, step, kills * (CashPerRefresh / step));
    }

    protected override void Awake() => _countUps.Prewarm(CountUpsAtOnce);

    /// <summary>The counter starts from the stored coins and follows the tally from here on.</summary>
    protected override void OnEnable()
    {
        var tally = Tally;
        tally.SetCoins(StoredCoins.Read());
        tally.Changed += _showCoins ??= ShowCoins;
        _observed = tally;
        LabelNumber.Set(inGameCashCount, tally.Coins);
    }

    protected override void OnDisable()
    {
        if (_observed is not null)
        {
            _observed.Changed -= _showCoins;
            _observed = null;
        }
    }

    private void ShowCoins(MissionTally tally, TallyChange change)
    {
        if ((change & TallyChange.Coins) != 0)
        {
            LabelNumber.Set(inGameCashCount, tally.Coins);
        }
    }
}
