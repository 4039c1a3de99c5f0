using Blackline.Engine.Timing;

namespace Blackline.Game.Mission;

/// <summary>
/// Ten real-time ticks of a tenth each onto the tally's coins, so several count-ups run side by side and add up.
/// Each count-up is a reusable routine, so a kill starts one without making a new routine.
/// </summary>
internal sealed class CashCountUp : ReusableRoutine
{
    /// <summary>Ticks of a count-up of a multiple of ten.</summary>
    public const int Ticks = 10;

    private MissionTally _tally = null!;
    private int amount;

    /// <summary>The coins one tick adds; at least one, so a count-up of less than ten still ends.</summary>
    public static int StepOf(int amount) => Math.Max(1, amount / Ticks);

    public CashCountUp For(MissionTally coins, int total)
    {
        _tally = coins;
        amount = total;
        return this;
    }

    protected override bool Step(int step)
    {
        var tick = StepOf(amount);
        if (step > 0)
        {
            _tally.AddCoins(tick);
        }

        return step * tick < amount && Then(HudCashCounter.CashTick);
    }
}
